using Tangloom.Engine.Core;

namespace Tangloom.Engine.UI;

/// <summary>
/// The UI's input dispatcher. While it is disabled no UI element receives pointer or
/// selection input. Exactly one is expected to be enabled in a running game.
/// </summary>
public class EventSystem : Component
{
    public static EventSystem? Current { get; private set; }

    /// <summary>The element that has the selection (the last one pressed), if any.</summary>
    public Entity? CurrentSelected { get; private set; }

    public void SetSelected(Entity? selected) => CurrentSelected = selected;

    protected override void OnEnable() => Current = this;

    protected override void OnDisable()
    {
        if (Current == this)
        {
            Current = null;
        }
    }
}
