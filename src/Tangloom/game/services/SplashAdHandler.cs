using Kestrune;
using Tangloom.Engine.Core;

namespace Tangloom.Game;

/// <summary>The splash ad shows only once the player has completed the first level pack.</summary>
public sealed class SplashAdHandler : ISplashAdHandler
{
    /// <summary>The home screen's scene.</summary>
    public const string HomeScene = "Home";

    /// <summary>
    /// Whether the first item of the home screen's pack list is complete. The pack model
    /// answers this once it exists; until then no pack is complete.
    /// </summary>
    internal static Func<bool> FirstPackComplete { get; set; } = static () => false;

    public bool WillShow()
        => GameEngine.Current.Scenes.IsLoaded(HomeScene) && FirstPackComplete();

    public bool CustomAction() => false;

    public void Execute(Action action) => action?.Invoke();

    internal static void ResetStatics() => FirstPackComplete = static () => false;
}
