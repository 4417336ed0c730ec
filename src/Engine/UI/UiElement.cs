using System.Numerics;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;

namespace Tangloom.Engine.UI;

/// <summary>
/// Fluent handle on one UI element while a screen is laid out in code, for example
/// <c>UiBuilder.Panel(root, "Card").Anchor(0.5f, 0.5f).Size(960, 600).Color(panel).Shadow(shade)</c>.
/// Each call changes the element and returns the same handle.
/// </summary>
public readonly struct UiElement
{
    public UiElement(Entity entity)
    {
        Entity = entity;
    }

    public Entity Entity { get; }

    /// <summary>
    /// The cast throws when the entity carries a plain Transform; the constructor does not check
    /// for this.
    /// </summary>
    public RectTransform Rect => (RectTransform)Entity.Transform;

    /// <summary>
    /// Lets a handle be passed straight to a builder method as the parent of new elements.
    /// </summary>
    public static implicit operator RectTransform(UiElement element) => element.Rect;

    public static implicit operator Entity(UiElement element) => element.Entity;

    public T Get<T>()
        where T : Component, new() => Entity.RequireComponent<T>();

    public UiElement With<T>(Action<T> setup)
        where T : Component, new()
    {
        // Runs the callback at once, so its changes are in place before the next call in the
        // chain.
        setup(Get<T>());
        return this;
    }

    /// <summary>Anchors min and max on one point of the parent (0..1).</summary>
    public UiElement Anchor(float x, float y) => Anchor(new Vector2(x, y), new Vector2(x, y));

    public UiElement Anchor(float minX, float minY, float maxX, float maxY) => Anchor(new Vector2(minX, minY), new Vector2(maxX, maxY));

    /// <summary>
    /// Anchors are fractions of the parent with y counted upwards: (0, 1) to (1, 1) spans its whole
    /// top edge.
    /// </summary>
    public UiElement Anchor(Vector2 min, Vector2 max)
    {
        Rect.AnchorMin = min;
        Rect.AnchorMax = max;
        return this;
    }

    /// <summary>Fills the parent, inset by the given margins.</summary>
    public UiElement Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        var r = Rect;
        r.AnchorMin = Vector2.Zero;
        r.AnchorMax = Vector2.One;
        r.OffsetMin = new Vector2(left, bottom);
        // Offsets are taken from the top right anchor, so insets are negated: a right margin of 30
        // and a top margin of 40 give (-30, -40).
        r.OffsetMax = new Vector2(-right, -top);
        return this;
    }

    public UiElement Pivot(float x, float y)
    {
        Rect.Pivot = new Vector2(x, y);
        return this;
    }

    public UiElement Size(float width, float height)
    {
        // SizeDelta is added to the span between the anchors, so it is the real size just when
        // they meet in a point. With anchors (0, 0) to (0, 1), Size(60, 0) is 60 wide and as tall
        // as the parent.
        Rect.SizeDelta = new Vector2(width, height);
        return this;
    }

    public UiElement Pos(float x, float y)
    {
        Rect.AnchoredPosition = new Vector2(x, y);
        return this;
    }

    public UiElement Scale(float scale)
    {
        Rect.LocalScale = new Vector3(scale, scale, 1f);
        return this;
    }

    public UiElement Rotate(float degrees)
    {
        Rect.LocalRotation = degrees;
        return this;
    }

    public UiElement Active(bool active)
    {
        Entity.SetActive(active);
        return this;
    }

    /// <summary>Colour of the element's graphic; an element without one gets a flat image.</summary>
    public UiElement Color(Color color)
    {
        (Entity.GetComponent<Graphic>() ?? Entity.AddComponent<Image>()).Color = color;
        return this;
    }

    public UiElement Sprite(Sprite? sprite, ImageType type = ImageType.Simple, bool preserveAspect = false)
    {
        var image = Get<Image>();
        // A null sprite is assigned as well, which clears an earlier one.
        image.Sprite = sprite;
        image.Type = type;
        image.PreserveAspect = preserveAspect;
        return this;
    }

    public UiElement Sliced(Sprite sprite) => Sprite(sprite, ImageType.Sliced);

    public UiElement RaycastTarget(bool on)
    {
        var graphic = Entity.GetComponent<Graphic>();
        // An element without a graphic is left as it is; unlike Color, this adds no image.
        if (graphic != null)
        {
            graphic.RaycastTarget = on;
        }

        return this;
    }

    public UiElement Text(string text)
    {
        Get<Label>().Text = text;
        return this;
    }

    public UiElement Font(float size, bool bold = false)
    {
        var label = Get<Label>();
        label.FontSize = size;
        // Font(40) after Font(40, true) turns bold off again.
        label.Bold = bold;
        return this;
    }

    public UiElement Align(HorizontalAlignment horizontal, VerticalAlignment vertical = VerticalAlignment.Middle)
    {
        var label = Get<Label>();
        label.HorizontalAlignment = horizontal;
        label.VerticalAlignment = vertical;
        return this;
    }

    /// <summary>A text too big for its box shrinks, down to <paramref name="smallest"/>, and then (with <paramref name="ellipsis"/>) is cut short with "…".</summary>
    public UiElement Fit(float smallest, bool ellipsis = true)
    {
        var label = Get<Label>();
        label.MinFontSize = smallest;
        label.Ellipsis = ellipsis;
        return this;
    }

    public UiElement Wrap(bool wrap, float lineSpacing = 1f)
    {
        var label = Get<Label>();
        label.WordWrap = wrap;
        label.LineSpacing = lineSpacing;
        return this;
    }

    public UiElement Shadow(Color color, float x = 0f, float y = -12f, float softness = 0f)
    {
        var shadow = Get<Shadow>();
        shadow.EffectColor = color;
        shadow.EffectDistance = new Vector2(x, y);
        shadow.Softness = softness;
        return this;
    }

    public UiElement Group(float alpha = 1f, bool interactable = true, bool blocksRaycasts = true)
    {
        var group = Get<CanvasGroup>();
        // All three switches are written: Group(alpha: 0.5f) after Group(interactable: false)
        // makes the group interactable again.
        group.Alpha = alpha;
        group.Interactable = interactable;
        group.BlocksRaycasts = blocksRaycasts;
        return this;
    }

    public UiElement Mask()
    {
        // Called for its effect on the entity; the mask needs no settings, so the returned
        // component is dropped.
        Get<RectMask>();
        return this;
    }

    /// <summary>Makes the element a button (tinting its graphic) and adds a click handler.</summary>
    public UiElement OnClick(Action handler)
    {
        // Handlers add up over repeated calls; an earlier one is not replaced.
        Get<Button>().Clicked += handler;
        return this;
    }
}
