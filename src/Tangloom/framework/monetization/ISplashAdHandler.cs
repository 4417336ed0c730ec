namespace Kestrune;

/// <summary>The game's say over the splash ad: whether it may show, and whether the game opens it itself.</summary>
public interface ISplashAdHandler
{
    bool WillShow();

    bool CustomAction();

    void Execute(Action action);
}
