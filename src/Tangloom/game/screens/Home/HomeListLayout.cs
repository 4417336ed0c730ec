using System.Numerics;
using Tangloom.Engine.UI;

namespace StateHome;

/// <summary>
/// The home list in both arrangements, on the list's scroll view. Portrait: the list between
/// the title row and the bottom bar, one column of full-size cells. Landscape: the list right
/// of the side column, two to four columns of the same cells drawn smaller (the grid lays out
/// slots of the drawn size, each cell keeps its portrait layout and is scaled into its slot):
/// at <see cref="LandscapeScale"/> where two columns fit at it, smaller where the window is
/// nearer square, down to <see cref="LeastLandscapeScale"/>, and in one column below that.
/// When the cells' size changes (a switch, a squeezed width) the row that headed the view
/// stays at its top, as far into it as before (in proportion); while that row heads the view,
/// switching back and forth keeps the same cell. At one size the grid keeps its row itself
/// when its column count changes.
/// </summary>
public sealed class HomeListLayout : ArrangedLayout
{
    private bool m_Arranged;
    private bool m_InLandscape;
    private float m_Scale;
    private RectPlacement m_Portrait;
    private int m_KeptSlot = -1;
    private float m_KeptShare;
    private Canvas? m_Canvas;
    private Action<Canvas>? m_OnArrangement;
    private Action<Tangloom.Engine.Core.Point>? m_OnScreenSize;

    public ScrollView? ScrollView { get; set; }

    public GridLayout? Grid { get; set; }

    /// <summary>Where the list sits in landscape; the placement it was built with is the portrait one.</summary>
    public RectPlacement Landscape { get; set; }

    /// <summary>A cell's portrait size.</summary>
    public Vector2 CellSize { get; set; }

    /// <summary>The scale cells are drawn at in landscape where two columns fit at it.</summary>
    public float LandscapeScale { get; set; } = 1f;

    /// <summary>The least scale two landscape columns are squeezed to before the list takes one column.</summary>
    public float LeastLandscapeScale { get; set; } = 0.4f;

    public float Spacing { get; set; }

    public float Padding { get; set; }

    public int LandscapeMaxColumns { get; set; } = 4;

    /// <summary>A cell that hangs in another slot than the one it is shown on (to be drawn later), and that slot.</summary>
    public RectTransform? Borrowed { get; set; }

    public RectTransform? BorrowedSlot { get; set; }

    /// <summary>The scale the cells are drawn at now (1 in portrait).</summary>
    public float CellScale => m_Scale;

    protected override int ChildrenKey() => 0;

    // A switch or a new window size is laid out as it is announced, at the start of the frame:
    // before the scroll view or the grid move anything, the list is still as it was laid out.
    protected override void OnEnable()
    {
        m_OnArrangement ??= _ => Refresh();
        m_OnScreenSize ??= _ => Refresh();
        m_Canvas = Entity.GetComponentInParent<Canvas>()?.RootCanvas;
        if (m_Canvas != null)
        {
            m_Canvas.ArrangementChanged += m_OnArrangement;
        }

        Entity.Engine.ScreenSizeChanged += m_OnScreenSize;
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        if (m_Canvas != null && m_OnArrangement != null)
        {
            m_Canvas.ArrangementChanged -= m_OnArrangement;
        }

        if (m_OnScreenSize != null)
        {
            Entity.Engine.ScreenSizeChanged -= m_OnScreenSize;
        }

        m_Canvas = null;
        base.OnDisable();
    }

    protected override void Apply(bool landscape)
    {
        var content = ScrollView?.Content;
        if (Grid == null || content == null)
        {
            return;
        }

        var kept = m_Arranged ? Keep(content) : -1;
        Place(landscape);
        var inner = RectTransform.Size.X - (2f * Padding);
        var scale = 1f;
        var fewest = 1;
        if (landscape)
        {
            scale = MathF.Min(LandscapeScale, (inner - Spacing) / (2f * CellSize.X));
            fewest = 2;
            if (scale < LeastLandscapeScale)
            {
                scale = MathF.Max(0.01f, MathF.Min(LandscapeScale, inner / CellSize.X));
                fewest = 1;
            }
        }

        // The same cells at a new width: the grid lays out again (keeping its row), the borrowed cell follows.
        if (m_Arranged && landscape == m_InLandscape && scale == m_Scale)
        {
            Grid.Refresh();
            Follow();
            return;
        }

        m_Arranged = true;
        m_InLandscape = landscape;
        m_Scale = scale;
        var grid = Grid;
        grid.CellSize = CellSize * scale;
        grid.Spacing = new Vector2(Spacing, Spacing);
        grid.PaddingTop = Padding;
        grid.PaddingBottom = Padding;
        grid.PaddingLeft = landscape ? Padding : 0f;
        grid.PaddingRight = landscape ? Padding : 0f;
        grid.MinColumns = fewest;
        grid.MaxColumns = landscape ? LandscapeMaxColumns : 1;
        grid.FitHeight = true;
        var cellScale = new Vector3(scale, scale, 1f);
        for (var i = 0; i < content.ChildCount; i++)
        {
            var slot = content.GetChild(i);
            for (var j = 0; j < slot.ChildCount; j++)
            {
                slot.GetChild(j).LocalScale = cellScale;
            }
        }

        grid.Refresh();
        Follow();
        if (kept >= 0 && content.GetChild(kept) is RectTransform slotRect)
        {
            var room = MathF.Max(0f, content.Size.Y - ScrollView!.ViewRect.Rect.Height);
            var y = Math.Clamp(TopOf(slotRect) + (m_KeptShare * slotRect.Size.Y), 0f, room);
            content.AnchoredPosition = content.AnchoredPosition with { Y = y };
            ScrollView.Velocity = 0f;
        }
    }

    /// <summary>
    /// The slot to keep at the view's top, and how far into it the view starts, as a share of
    /// its height: the first of the row in sight, or the slot kept last time while its row is
    /// still the one in sight (so switching to and fro keeps the same cell, not its row's first).
    /// </summary>
    private int Keep(RectTransform content)
    {
        var scrolled = content.AnchoredPosition.Y;
        var first = -1;
        for (var i = 0; i < content.ChildCount; i++)
        {
            if (content.GetChild(i) is RectTransform slot && slot.Entity.ActiveSelf)
            {
                first = i;
                if (TopOf(slot) + slot.Size.Y + Spacing > scrolled)
                {
                    break;
                }
            }
        }

        if (first < 0)
        {
            return -1;
        }

        var top = TopOf((RectTransform)content.GetChild(first));
        var kept = m_KeptSlot >= 0 && m_KeptSlot < content.ChildCount && content.GetChild(m_KeptSlot) is RectTransform last
            && last.Entity.ActiveSelf && MathF.Abs(TopOf(last) - top) < 0.5f ? m_KeptSlot : first;
        var height = ((RectTransform)content.GetChild(kept)).Size.Y;
        m_KeptSlot = kept;
        m_KeptShare = height > 0f ? (scrolled - top) / height : 0f;
        return kept;
    }

    /// <summary>Puts the borrowed cell over its own slot: both slots hang from the content's top left, pivots alike.</summary>
    private void Follow()
    {
        if (Borrowed?.Parent is RectTransform holder && BorrowedSlot != null)
        {
            Borrowed.AnchoredPosition = BorrowedSlot.AnchoredPosition - holder.AnchoredPosition;
        }
    }

    private void Place(bool landscape)
    {
        var rect = RectTransform;
        if (landscape && !m_InLandscape)
        {
            m_Portrait = RectPlacement.Of(rect);
            Landscape.ApplyTo(rect);
        }
        else if (!landscape && m_InLandscape)
        {
            m_Portrait.ApplyTo(rect);
        }
    }

    /// <summary>How far below the content's top a slot's top edge is.</summary>
    public static float TopOf(RectTransform slot) => -slot.AnchoredPosition.Y - ((1f - slot.Pivot.Y) * slot.Size.Y);
}
