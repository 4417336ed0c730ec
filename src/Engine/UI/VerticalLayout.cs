using System.Numerics;

namespace Tangloom.Engine.UI;

/// <summary>
/// Stacks the active children from the top down in sibling order, each at its own height,
/// with padding and spacing; optionally stretches them to the full width and sizes this
/// element to hold them all (a scroll view's content). Runs in late update and on
/// <see cref="Apply"/>; children's scale is not taken into account.
/// </summary>
public sealed class VerticalLayout : UIBehaviour
{
    public float Spacing { get; set; }

    public float PaddingTop { get; set; }

    public float PaddingBottom { get; set; }

    public float PaddingLeft { get; set; }

    public float PaddingRight { get; set; }

    /// <summary>Stretches every child across the width, inside the side padding.</summary>
    public bool ControlChildWidth { get; set; } = true;

    /// <summary>Sets this element's height to the stacked height.</summary>
    public bool FitHeight { get; set; } = true;

    public void Apply()
    {
        var self = RectTransform;
        var y = PaddingTop;
        var placed = 0;
        for (var i = 0; i < self.ChildCount; i++)
        {
            if (self.GetChild(i) is not UI.RectTransform child || !child.Entity.ActiveSelf)
            {
                continue;
            }

            var height = child.SizeDelta.Y;
            if (ControlChildWidth)
            {
                child.AnchorMin = new Vector2(0f, 1f);
                child.AnchorMax = new Vector2(1f, 1f);
                child.Pivot = child.Pivot with { Y = 1f };
                child.SizeDelta = new Vector2(-(PaddingLeft + PaddingRight), height);
                child.AnchoredPosition = new Vector2((PaddingLeft * (1f - child.Pivot.X)) - (PaddingRight * child.Pivot.X), -y);
            }
            else
            {
                child.AnchorMin = child.AnchorMin with { Y = 1f };
                child.AnchorMax = child.AnchorMax with { Y = 1f };
                child.Pivot = child.Pivot with { Y = 1f };
                child.AnchoredPosition = child.AnchoredPosition with { Y = -y };
            }

            y += height + Spacing;
            placed++;
        }

        if (placed > 0)
        {
            y -= Spacing;
        }

        y += PaddingBottom;
        if (FitHeight && MathF.Abs(self.Size.Y - y) > 0.001f)
        {
            self.SetSizeWithCurrentAnchors(1, y);
        }
    }

    protected override void OnEnable() => Apply();

    protected override void LateUpdate() => Apply();
}
