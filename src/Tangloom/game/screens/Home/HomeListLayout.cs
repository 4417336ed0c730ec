using System.Numerics;
using Tangloom.Engine.UI;

namespace StateHome;

/// <summary>
/// The home list in both arrangements, on the list's scroll view. Portrait: the list between
/// the title row and the bottom bar, one column of full-size cells. Landscape: the list right
/// of the side column, two to four columns of the same cells drawn smaller (the grid lays out
/// slots of the drawn size, each cell keeps its portrait layout and is scaled into its slot).
/// On a switch the row that headed the view stays at the view's top, as far into it as before
/// (in proportion); while that row heads the view, switching back and forth keeps the same cell.
/// Within one arrangement the grid keeps its row itself when its column count changes.
/// </summary>
public sealed class HomeListLayout : ArrangedLayout
{
    private bool m_Arranged;
    private bool m_InLandscape;
    private RectPlacement m_Portrait;
    private int m_KeptSlot = -1;
    private float m_KeptShare;
    private Canvas? m_Canvas;
    private Action<Canvas>? m_OnArrangement;

    public ScrollView? ScrollView { get; set; }

    public GridLayout? Grid { get; set; }

    /// <summary>Where the list sits in landscape; the placement it was built with is the portrait one.</summary>
    public RectPlacement Landscape { get; set; }

    /// <summary>A cell's portrait size, and the scale it is drawn at in landscape.</summary>
    public Vector2 CellSize { get; set; }

    public float LandscapeScale { get; set; } = 1f;

    public float Spacing { get; set; }

    public float Padding { get; set; }

    public int LandscapeMinColumns { get; set; } = 2;

    public int LandscapeMaxColumns { get; set; } = 4;

    /// <summary>A cell that hangs in another slot than the one it is shown on (to be drawn later), and that slot.</summary>
    public RectTransform? Borrowed { get; set; }

    public RectTransform? BorrowedSlot { get; set; }

    /// <summary>The drawn size of a cell in the current arrangement.</summary>
    public Vector2 SlotSize => CellSize * (m_InLandscape ? LandscapeScale : 1f);

    protected override int ChildrenKey() => 0;

    // The switch is made as the canvas announces it, at the start of the frame: before the
    // scroll view or the grid move anything, the list is still as it was laid out.
    protected override void OnEnable()
    {
        m_OnArrangement ??= _ => Refresh();
        m_Canvas = Entity.GetComponentInParent<Canvas>()?.RootCanvas;
        if (m_Canvas != null)
        {
            m_Canvas.ArrangementChanged += m_OnArrangement;
        }

        base.OnEnable();
    }

    protected override void OnDisable()
    {
        if (m_Canvas != null && m_OnArrangement != null)
        {
            m_Canvas.ArrangementChanged -= m_OnArrangement;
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

        // A new size within the arrangement: the grid lays out again (keeping its row), the borrowed cell follows.
        if (m_Arranged && landscape == m_InLandscape)
        {
            Grid.Refresh();
            Follow();
            return;
        }

        var kept = m_Arranged ? Keep(content) : -1;
        Place(landscape);
        m_Arranged = true;
        m_InLandscape = landscape;

        var scale = landscape ? LandscapeScale : 1f;
        var grid = Grid;
        grid.CellSize = CellSize * scale;
        grid.Spacing = new Vector2(Spacing, Spacing);
        grid.PaddingTop = Padding;
        grid.PaddingBottom = Padding;
        grid.PaddingLeft = landscape ? Padding : 0f;
        grid.PaddingRight = landscape ? Padding : 0f;
        grid.MinColumns = landscape ? LandscapeMinColumns : 1;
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
