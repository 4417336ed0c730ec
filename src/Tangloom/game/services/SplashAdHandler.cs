using Kestrune;
using StateGame;
using Tangloom.Engine.Core;

namespace Tangloom.Game;

/// <summary>
/// The splash ad shows only once the player has completed the first level pack and has
/// reached the home screen (the flow keeps it once it has opened).
/// </summary>
public sealed class SplashAdHandler : ISplashAdHandler
{
    public bool WillShow() => HomeIsKnown() && FirstPackComplete();

    public bool CustomAction() => false;

    public void Execute(Action action) => action?.Invoke();

    private static bool HomeIsKnown()
        => GFlow.HasInstance && GFlow.Instance.GetScene(GameDefine.SCENE_NAME_HOME) != null;

    private static bool FirstPackComplete()
    {
        var cells = PackLibrary.Of(GameEngine.Current).Cells;
        return cells.Count > 0 && cells[0].Package.IsComplete();
    }
}
