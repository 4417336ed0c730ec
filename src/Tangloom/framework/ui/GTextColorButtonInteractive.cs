using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.UI;

namespace Kestrune;

/// <summary>
/// Colours a text by whether a button's own interactable switch is on (canvas groups are
/// not asked), at the GUI refresh while enabled; recolours only when the switch changed.
/// </summary>
public sealed class GTextColorButtonInteractive : Component, IGUI
{
    public GButton? Button { get; set; }

    public Label? Text { get; set; }

    public Color ActiveColor { get; set; } = Color.White;

    public Color InActiveColor { get; set; } = new(1f, 1f, 1f, 0.5f);

    public bool IsReferenceValid { get; private set; }

    /// <summary>0 before the first refresh, 1 active colour applied, 2 inactive colour applied.</summary>
    public int LastState { get; private set; }

    public void DoGUI()
    {
        if (!IsReferenceValid)
        {
            return;
        }

        var state = Button!.Interactable ? 1 : 2;
        if (state == LastState)
        {
            return;
        }

        LastState = state;
        Text!.Color = state == 1 ? ActiveColor : InActiveColor;
    }

    protected override void Awake() => IsReferenceValid = Button != null && Text != null;

    protected override void OnEnable() => GUpdateManager.Instance?.AddGUI(this);

    protected override void OnDisable() => GUpdateManager.Instance?.RemoveGUI(this);
}
