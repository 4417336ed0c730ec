namespace Tangloom.Levels.Cutting;

/// <summary>One candidate start-area grid: columns, rows and cell size.</summary>
public readonly record struct StartArea(int Width, int Height, float Size)
{
    /// <summary>The square set's candidates, smallest first, as the layout tries them.</summary>
    public static readonly StartArea[] Candidates =
    [
        new(18, 8, 0.66f),
        new(21, 10, 0.6f),
        new(25, 14, 0.5f),
    ];

    /// <summary>The triangle set's candidates.</summary>
    public static readonly StartArea[] TriangleCandidates =
    [
        new(24, 6, 1.0f),
        new(27, 7, 0.85f),
        new(34, 8, 0.73f),
    ];

    /// <summary>The hexagon set's candidates: each as wide and tall as the square ones in the tray.</summary>
    public static readonly StartArea[] HexagonCandidates =
    [
        new(20, 8, 0.76f),
        new(23, 9, 0.68f),
        new(28, 11, 0.56f),
    ];

    public static StartArea[] For(CellShape shape) => shape switch
    {
        CellShape.Triangle => TriangleCandidates,
        CellShape.Hexagon => HexagonCandidates,
        _ => Candidates,
    };

    /// <summary>Most cells a generated tray grid holds: the game looks cells up by a linear search, so smaller cells are not tried.</summary>
    public const int MaxTrayCells = 1200;

    /// <summary>Each generated candidate's cells are this much smaller than the one before.</summary>
    public const float TrayStep = 0.9f;

    /// <summary>
    /// The largest grid of cells of <paramref name="size"/> that lies wholly inside a tray of
    /// <paramref name="width"/> by <paramref name="height"/> world units: squares are a size
    /// wide and high; triangles a size wide and 0.866 high, their columns half a size apart;
    /// hexagons a size across and 0.866 high, columns 0.75 apart and odd columns half a row up.
    /// </summary>
    public static StartArea Within(CellShape shape, float width, float height, float size)
    {
        const float slack = 1e-4f;
        var w = width / size;
        var h = height / size;
        var (columns, rows) = shape switch
        {
            CellShape.Triangle => ((2f * w) - 1f, h / CellGeometry.RowStep),
            CellShape.Hexagon => (((w - 1f) / 0.75f) + 1f, (h / CellGeometry.RowStep) - 0.5f),
            _ => (w, h),
        };
        return new StartArea(Math.Max(0, (int)MathF.Floor(columns + slack)), Math.Max(0, (int)MathF.Floor(rows + slack)), size);
    }

    /// <summary>
    /// Start-area candidates made for a tray of the given size in world units, for a layout
    /// whose tray is not the portrait strip: cells of <paramref name="largest"/> first, each
    /// next one <see cref="TrayStep"/> smaller, as the layout tries them, until a grid would
    /// hold more than <see cref="MaxTrayCells"/> cells. Each grid keeps <paramref name="padding"/>
    /// of its own cell size free inside every edge of the tray.
    /// </summary>
    public static StartArea[] ForTray(CellShape shape, float width, float height, float largest, float padding = 0f)
    {
        var list = new List<StartArea>();
        for (var size = largest; size > 0f; size *= TrayStep)
        {
            var area = Within(shape, width - (2f * padding * size), height - (2f * padding * size), size);
            if (area.Width * area.Height > MaxTrayCells)
            {
                break;
            }

            if (area.Width > 0 && area.Height > 0)
            {
                list.Add(area);
            }
        }

        return [.. list];
    }

    public override string ToString() => $"{Width}x{Height}";
}
