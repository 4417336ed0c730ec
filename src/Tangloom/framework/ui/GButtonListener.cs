using Tangloom.Engine.Core;
using Tangloom.Engine.UI;

namespace Kestrune;

/// <summary>
/// A look add-on of a <see cref="GButton"/> on the button's object or below it. The
/// button finds it once, then sends it every state change; it initialises itself on the
/// first one.
/// </summary>
public abstract class GButtonListener : Component
{
    private bool _initialized;

    public GButton? Button { get; private set; }

    public virtual void InitializeButton(GButton button) => Button = button;

    public virtual void OnSubmit()
    {
    }

    public virtual void InstantClearState()
    {
    }

    public virtual void DoStateTransition(SelectionState state, bool instant) => InitializeIfNeeded();

    public void InitializeIfNeeded()
    {
        if (!_initialized)
        {
            _initialized = true;
            Initialize();
        }
    }

    protected virtual void Initialize()
    {
    }
}
