using Tangloom.Engine.Core;
using Tangloom.Engine.UI;

namespace StateGame;

/// <summary>On the controller's object: a piece that can be picked up under the pointer makes the cursor a hand.</summary>
public sealed class PuzzleHover : Component
{
    public PuzzleCtrl? Controller { get; set; }

    protected override void Update()
    {
        var events = EventSystem.Current;
        if (Controller != null && events != null && !events.IsPointerOverUI && Controller.IsPieceUnderPointer())
        {
            events.MarkPressableOutsideUI();
        }
    }
}
