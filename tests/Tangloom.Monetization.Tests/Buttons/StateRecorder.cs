using Kestrune;
using Tangloom.Engine.UI;

namespace Tangloom.Tests.Buttons;

/// <summary>A listener that writes down every state the button sends it.</summary>
internal sealed class StateRecorder : GButtonListener
{
    public List<SelectionState> States { get; } = new();

    public int ClearCount { get; private set; }

    public override void DoStateTransition(SelectionState state, bool instant)
    {
        base.DoStateTransition(state, instant);
        States.Add(state);
    }

    public override void InstantClearState() => ClearCount++;
}
