using System.Numerics;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;

namespace Tangloom.Engine.UI;

/// <summary>
/// Builds UI elements for layout code, one line per element. New elements sit centred in
/// their parent at 100 x 100 until told otherwise. Looks (colours, sprites, sizes) come
/// from the caller; nothing here knows a palette.
/// </summary>
public static class UiBuilder
{
    /// <summary>A root canvas with a scaler for the design size (1080 x 1920 by default).</summary>
    public static UiElement Canvas(string name, int sortingOrder = 0, Vector2? designSize = null)
    {
        var entity = new Entity(name, new RectTransform());
        var scaler = entity.AddComponent<CanvasScaler>();
        if (designSize is { } size)
        {
            scaler.ReferenceResolution = size;
        }

        entity.AddComponent<Canvas>().SortingOrder = sortingOrder;
        var rt = (RectTransform)entity.Transform;
        rt.Pivot = Vector2.Zero;
        rt.SizeDelta = scaler.ReferenceResolution;
        return new UiElement(entity);
    }

    /// <summary>
    /// A canvas of its own under <paramref name="parent"/> that covers the whole window in any
    /// shape with <paramref name="color"/> and takes every press, so nothing below reacts: the
    /// dim behind an overlay.
    /// </summary>
    public static UiElement Dim(Transform parent, string name, int sortingOrder, Color color)
    {
        var canvas = Canvas(name, sortingOrder);
        canvas.Rect.SetParent(parent, false);
        canvas.Get<CanvasScaler>().CoversWindow = true;
        Panel(canvas.Rect, name).Stretch().Color(color).RaycastTarget(true);
        return canvas;
    }

    /// <summary>
    /// A root canvas under <paramref name="parent"/> for content of the portrait design that a
    /// wide window shows whole and unstretched: landscape, scaled so <paramref name="fit"/> design
    /// units fit the window (see <see cref="CanvasScaler.LandscapeFit"/>).
    /// </summary>
    public static UiElement FittedCanvas(Transform parent, string name, int sortingOrder, Vector2 fit)
    {
        var canvas = Canvas(name, sortingOrder);
        canvas.Rect.SetParent(parent, false);
        var scaler = canvas.Get<CanvasScaler>();
        scaler.Landscape = LandscapeMode.FillHeight;
        scaler.LandscapeFit = fit;
        return canvas;
    }

    public static EventSystem EventSystem(string name = "EventSystem") => new Entity(name).AddComponent<EventSystem>();

    /// <summary>An empty element (a group or layout holder).</summary>
    public static UiElement Node(Transform parent, string name)
    {
        var entity = new Entity(name, new RectTransform());
        entity.Transform.SetParent(parent, false);
        return new UiElement(entity);
    }

    /// <summary>An element with a flat white image, to be coloured or given a sprite.</summary>
    public static UiElement Panel(Transform parent, string name)
    {
        var element = Node(parent, name);
        element.Entity.AddComponent<Image>();
        return element;
    }

    public static UiElement Image(Transform parent, string name, Sprite? sprite, ImageType type = ImageType.Simple)
        => Panel(parent, name).Sprite(sprite, type);

    /// <summary>A label filling its parent unless sized otherwise; labels do not catch the pointer.</summary>
    public static UiElement Label(Transform parent, string name, string text, float size = 40f)
    {
        var element = Node(parent, name).Stretch();
        var label = element.Entity.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.RaycastTarget = false;
        return element;
    }

    public static UiElement Button(Transform parent, string name, Action? onClick = null)
    {
        var element = Panel(parent, name);
        var button = element.Entity.AddComponent<Button>();
        if (onClick != null)
        {
            button.Clicked += onClick;
        }

        return element;
    }

    /// <summary>
    /// A left-to-right slider: a background, a fill that stretches to the value and a
    /// handle of <paramref name="handleSize"/> at it. Colour the parts through the children
    /// "Background", "Fill Area/Fill" and "Handle Area/Handle".
    /// </summary>
    public static UiElement Slider(Transform parent, string name, float min = 0f, float max = 1f, float value = 0f, float handleSize = 60f)
    {
        var element = Node(parent, name);
        Panel(element.Rect, "Background").Stretch().RaycastTarget(true);
        var fillArea = Node(element.Rect, "Fill Area").Stretch();
        var fill = Panel(fillArea.Rect, "Fill").Stretch().RaycastTarget(false);
        var handleArea = Node(element.Rect, "Handle Area").Stretch();
        var handle = Panel(handleArea.Rect, "Handle").Anchor(0f, 0f, 0f, 1f).Size(handleSize, 0f);
        var slider = element.Entity.AddComponent<Slider>();
        slider.TargetGraphic = handle.Entity.GetComponent<Image>();
        slider.FillRect = fill.Rect;
        slider.HandleRect = handle.Rect;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.SetValueWithoutNotify(value);
        return element;
    }

    /// <summary>
    /// A vertical scroll view that masks its content. <paramref name="content"/> is anchored
    /// to the top, full width, pivot at its top; give it the list's height.
    /// </summary>
    public static UiElement ScrollView(Transform parent, string name, out RectTransform content)
    {
        var element = Panel(parent, name).Color(Rendering.Color.Clear).Mask();
        content = Node(element.Rect, "Content").Anchor(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 0f).Rect;
        var view = element.Entity.AddComponent<ScrollView>();
        view.Content = content;
        return element;
    }
}
