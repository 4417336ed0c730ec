using System.Numerics;

namespace Tangloom.Engine.UI;

/// <summary>
/// Lays out its active child rects in reading order (left to right, then down) in as many
/// columns as its width holds cells of <see cref="CellSize"/> with <see cref="Spacing"/>
/// between them, kept within <see cref="MinColumns"/> and <see cref="MaxColumns"/>. Cells are
/// <see cref="CellSize"/> wide, the block centred, or share the whole width with
/// <see cref="StretchCells"/>; each child is anchored to the top left at its cell's size (its
/// pivot kept). With <see cref="FitHeight"/> (as a scroll view's content) this element's
/// height becomes that of its rows. Inside a scroll view whose content it is, a change of
/// column count keeps the row of the child that was first in sight at the same place in the
/// view; until the list is scrolled, further changes keep that same child (so a window
/// resized to and fro comes back to where it was).
/// Children's scale is not taken into account. Applies as <see cref="ArrangedLayout"/> says.
/// </summary>
public sealed class GridLayout : ArrangedLayout
{
    private int _minColumns = 1;
    private int _maxColumns = 12;
    private Vector2 _cellSize = new(100f, 100f);
    private Vector2 _spacing;
    private float _paddingTop;
    private float _paddingBottom;
    private float _paddingLeft;
    private float _paddingRight;
    private bool _stretchCells;
    private bool _fitHeight;
    private int _keptChild = -1;
    private float _keptOffset;
    private float _keptAt;

    /// <summary>A cell's size: its width the least a column takes.</summary>
    public Vector2 CellSize
    {
        get => _cellSize;
        set => Set(ref _cellSize, value);
    }

    /// <summary>Between columns (X) and rows (Y).</summary>
    public Vector2 Spacing
    {
        get => _spacing;
        set => Set(ref _spacing, value);
    }

    public float PaddingTop
    {
        get => _paddingTop;
        set => Set(ref _paddingTop, value);
    }

    public float PaddingBottom
    {
        get => _paddingBottom;
        set => Set(ref _paddingBottom, value);
    }

    public float PaddingLeft
    {
        get => _paddingLeft;
        set => Set(ref _paddingLeft, value);
    }

    public float PaddingRight
    {
        get => _paddingRight;
        set => Set(ref _paddingRight, value);
    }

    public int MinColumns
    {
        get => _minColumns;
        set => Set(ref _minColumns, Math.Max(1, value));
    }

    public int MaxColumns
    {
        get => _maxColumns;
        set => Set(ref _maxColumns, Math.Max(1, value));
    }

    /// <summary>Cells widen to share the whole width instead of keeping <see cref="CellSize"/>'s.</summary>
    public bool StretchCells
    {
        get => _stretchCells;
        set => Set(ref _stretchCells, value);
    }

    /// <summary>Sets this element's height to hold its rows.</summary>
    public bool FitHeight
    {
        get => _fitHeight;
        set => Set(ref _fitHeight, value);
    }

    /// <summary>Columns as last laid out.</summary>
    public int Columns { get; private set; }

    /// <summary>Rows as last laid out.</summary>
    public int Rows { get; private set; }

    /// <summary>The columns a width of <paramref name="width"/> design units holds, padding included.</summary>
    public int ColumnsFor(float width)
    {
        var inner = width - PaddingLeft - PaddingRight;
        var fits = (int)MathF.Floor((inner + Spacing.X) / MathF.Max(1f, CellSize.X + Spacing.X));
        return Math.Clamp(fits, Math.Min(MinColumns, MaxColumns), MaxColumns);
    }

    /// <summary>Distance from this element's top to the top of row <paramref name="row"/>.</summary>
    public float RowTop(int row) => PaddingTop + (row * (CellSize.Y + Spacing.Y));

    /// <summary>The height the rows of <paramref name="count"/> children take in <paramref name="columns"/> columns, padding included.</summary>
    public float HeightFor(int count, int columns)
    {
        var rows = count > 0 ? ((count - 1) / Math.Max(1, columns)) + 1 : 0;
        return PaddingTop + PaddingBottom + (rows * CellSize.Y) + (Math.Max(0, rows - 1) * Spacing.Y);
    }

    protected override void Apply(bool landscape)
    {
        var self = RectTransform;
        var width = self.Size.X;
        var columns = ColumnsFor(width);
        var count = ActiveCount();
        var scroll = Transform.Parent?.Entity.GetComponent<ScrollView>() is { } s && s.Content == self ? s : null;
        var keep = -1;
        if (scroll != null && Columns > 0 && columns != Columns)
        {
            // Not scrolled since the last change: the same child as then, not the first of its row now.
            if (_keptChild < 0 || self.AnchoredPosition.Y != _keptAt)
            {
                _keptChild = FirstInSight();
                _keptOffset = _keptChild >= 0 ? self.AnchoredPosition.Y - RowTop(_keptChild / Columns) : 0f;
            }

            keep = _keptChild;
        }

        var inner = width - PaddingLeft - PaddingRight;
        var cellWidth = StretchCells ? (inner - ((columns - 1) * Spacing.X)) / columns : CellSize.X;
        var block = (columns * cellWidth) + ((columns - 1) * Spacing.X);
        var left = PaddingLeft + (StretchCells ? 0f : MathF.Max(0f, (inner - block) * 0.5f));
        var topLeft = new Vector2(0f, 1f);
        var index = 0;
        for (var i = 0; i < self.ChildCount; i++)
        {
            if (self.GetChild(i) is not RectTransform child || !child.Entity.ActiveSelf)
            {
                continue;
            }

            var column = index % columns;
            var row = index / columns;
            var pivot = child.Pivot;
            child.AnchorMin = topLeft;
            child.AnchorMax = topLeft;
            child.SizeDelta = new Vector2(cellWidth, CellSize.Y);
            child.AnchoredPosition = new Vector2(
                left + (column * (cellWidth + Spacing.X)) + (pivot.X * cellWidth),
                -RowTop(row) - ((1f - pivot.Y) * CellSize.Y));
            index++;
        }

        Columns = columns;
        Rows = count > 0 ? ((count - 1) / columns) + 1 : 0;
        if (FitHeight)
        {
            var height = HeightFor(count, columns);
            if (MathF.Abs(self.Size.Y - height) > 0.001f)
            {
                self.SetSizeWithCurrentAnchors(1, height);
            }
        }

        if (scroll != null && keep >= 0)
        {
            var room = MathF.Max(0f, self.Size.Y - scroll.ViewRect.Rect.Height);
            scroll.Velocity = 0f;
            self.AnchoredPosition = self.AnchoredPosition with { Y = Math.Clamp(RowTop(keep / columns) + _keptOffset, 0f, room) };
            _keptAt = self.AnchoredPosition.Y;
        }
    }

    private int ActiveCount()
    {
        var count = 0;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i) is RectTransform && Transform.GetChild(i).Entity.ActiveSelf)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>The first child of the row at the view's top in the layout as it stands (the content scrolled down by its Y position).</summary>
    private int FirstInSight()
    {
        var top = MathF.Max(0f, RectTransform.AnchoredPosition.Y);
        var pitch = CellSize.Y + Spacing.Y;
        var row = pitch > 0f ? (int)MathF.Floor(MathF.Max(0f, top - PaddingTop + Spacing.Y) / pitch) : 0;
        var rows = Rows;
        return rows > 0 ? Math.Min(row, rows - 1) * Columns : -1;
    }
}
