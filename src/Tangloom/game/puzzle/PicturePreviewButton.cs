using Kestrune;
using Tangloom.Engine.Input;
using Tangloom.Engine.UI;

namespace StateGame;

/// <summary>The lid's button: the picture shows while it is held down, by the pointer or by Enter or Space while it has the focus.</summary>
public sealed class PicturePreviewButton : GButton
{
    public PicturePreview? Preview { get; set; }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.Button == PointerButton.Left && IsActiveAndEnabled && IsInteractable())
        {
            Preview?.HoldByPointer();
        }
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        Preview?.LetGoPointer();
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        Preview?.LetGoPointer();
    }

    public override void OnSubmit(BaseEventData eventData)
    {
        base.OnSubmit(eventData);
        var input = Entity.Engine.Input;
        Preview?.HoldByKey(input.GetKey(Key.Enter) ? Key.Enter : Key.Space);
    }
}
