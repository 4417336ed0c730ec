using System.Numerics;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;

namespace StateGame;

/// <summary>
/// The world around the puzzle, set to its frame: the camera (the portrait design area, or the
/// whole window in a landscape frame), the backdrop and the curtain over the view, the tray
/// (its backdrop and the start area's anchor) on the frame's tray. <see cref="Apply"/> then
/// lays the level in play out again in the new frame (<see cref="PuzzleCtrl.Relayout"/>).
/// The scene that builds the stage sets its references and applies its first frame.
/// </summary>
public sealed class PuzzleStage : Component
{
    // Editor references.
    public PuzzleCtrl? Controller;
    public Camera? Camera;
    public SpriteRenderer? Backdrop;
    public float BackdropBleed;
    public Transform? Tray;

    /// <summary>A start-area anchor that does not move with <see cref="Tray"/>: it is put its own height below the tray's centre.</summary>
    public Transform? StartArea;
    public SpriteRenderer? TrayBackdrop;
    public SpriteRenderer? Curtain;

    public PuzzleFrame Frame { get; private set; } = PuzzleFrame.Portrait;

    public void Apply(PuzzleFrame frame)
    {
        Frame = frame;
        if (Camera != null)
        {
            Camera.OrthographicSize = frame.View.Y * 0.5f;
            Camera.FillScreen = frame.IsLandscape;
        }

        Backdrop?.Size = new Vector2(frame.View.X + BackdropBleed, frame.View.Y);
        Curtain?.Size = new Vector2(frame.View.X + BackdropBleed, frame.View.Y);
        TrayBackdrop?.Size = frame.TraySize;
        if (Tray != null)
        {
            Tray.LocalPosition = new Vector3(frame.TrayCentre.X, frame.TrayCentre.Y, Tray.LocalPosition.Z);
        }

        if (StartArea != null)
        {
            StartArea.LocalPosition = new Vector3(frame.TrayCentre.X, frame.TrayCentre.Y, StartArea.LocalPosition.Z) - new Vector3(0f, PuzzleCtrl.InitPointY, 0f);
        }

        Controller?.Relayout(frame);
    }
}
