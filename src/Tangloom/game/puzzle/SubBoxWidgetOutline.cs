using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;

namespace StateGame;

/// <summary>One segment of a cell's outline, shown when the listed neighbours are (or are not) cells of the same piece.</summary>
public sealed class SubBoxWidgetOutline : Component
{
    public SpriteRenderer? m_SpriteRenderer;
    public Data[] m_DataList = [];

    /// <summary>The shape whose cells show this segment.</summary>
    public GameType Shape = GameType.SQUARE;

    /// <summary>"Up"/"Down" (triangles) or "Even"/"Odd" (hexagon columns): the cells it belongs to; null for all.</summary>
    public string? Cells;

    public SpriteRenderer? SpriteRenderer => m_SpriteRenderer;

    public void Apply(Point point, List<Point> points)
    {
        var show = Shape == GameMode.gameMode && Cells switch
        {
            "Up" => Placement.IsUp(point),
            "Down" => !Placement.IsUp(point),
            "Even" => (point.X & 1) == 0,
            "Odd" => (point.X & 1) != 0,
            _ => true,
        };
        foreach (var d in m_DataList)
        {
            if (show && points.Contains(point + d.Offset) != d.IsExist)
            {
                show = false;
                break;
            }
        }

        Entity.SetActive(show);
    }

    public struct Data
    {
        public Point Offset;
        public bool IsExist;
    }
}
