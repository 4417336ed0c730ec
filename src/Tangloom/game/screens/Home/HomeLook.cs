using Kestrune;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.UI;

namespace StateHome;

/// <summary>Layout pieces shared by the home, splash and level screens: sprites by name, icons and the progress bar.</summary>
public static class HomeLook
{
    /// <summary>A UI sprite with the slice border the sprite manifest gives it.</summary>
    public static Sprite? Ui(string name)
    {
        var resources = GameEngine.Current.Resources;
        var path = "Sprites/UI/" + name;
        return StateGame.WidgetSprites.Of(resources).Get(path) ?? resources.Load<Sprite>(path);
    }

    public static UiElement Icon(Transform parent, string name, string sprite, float size)
        => UiBuilder.Image(parent, name, Ui(sprite)).Size(size, size).RaycastTarget(false).With<Image>(image => image.PreserveAspect = true);

    /// <summary>Edges inside the current anchors (left, bottom, right, top).</summary>
    public static UiElement Inset(this UiElement element, float left, float bottom, float right, float top)
    {
        element.Rect.OffsetMin = new System.Numerics.Vector2(left, bottom);
        element.Rect.OffsetMax = new System.Numerics.Vector2(-right, -top);
        return element;
    }

    /// <summary>A progress bar that only shows (no handle, no touches): a rounded track and fill.</summary>
    public static UiElement Bar(Transform parent, string name, float width, float height, Color fill)
    {
        var element = UiBuilder.Slider(parent, name, 0f, 1f, 0f, 0f).Size(width, height);
        var slider = element.Get<Slider>();
        slider.Interactable = false;
        Style(element.Rect.Find("Background"), LookArt.ButtonSprite, Look.Secondary);
        Style(element.Rect.Find("Fill Area/Fill"), LookArt.ButtonSprite, fill);
        element.Rect.Find("Handle Area")?.Entity.SetActive(false);
        return element;
    }

    /// <summary>
    /// The label of a button built by <see cref="LookBuilder"/>, whose text depends on the
    /// language: where it does not fit it is laid out smaller, down to <paramref name="min"/>
    /// (a text of its own does this with <see cref="UiElement.Fit"/>), and past that cut short with "…".
    /// </summary>
    public static UiElement Fit(UiElement button, float min)
    {
        if (button.Rect.Find("Label")?.Entity.GetComponent<Label>() is { } label)
        {
            label.MinFontSize = min;
            label.Ellipsis = true;
        }

        return button;
    }

    /// <summary>A small red dot with a mark, top right of its parent.</summary>
    public static UiElement Badge(Transform parent, string name)
    {
        var badge = UiBuilder.Image(parent, name, Ui("badge")).Anchor(1f, 1f).Size(60f, 60f).Pos(-12f, -12f).RaycastTarget(false);
        LookBuilder.Text(badge.Rect, "Mark", "!", Look.CaptionSize, Color.White, bold: true).Stretch();
        return badge;
    }

    private static void Style(Transform? part, Sprite? sprite, Color color)
    {
        var image = part?.Entity.GetComponent<Image>();
        if (image == null)
        {
            return;
        }

        image.Sprite = sprite;
        image.Type = ImageType.Sliced;
        image.Color = color;
        image.RaycastTarget = false;
    }
}
