using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;

namespace StateGame;

/// <summary>One segment of a cell's outline, shown when the listed neighbours are (or are not) cells of the same piece.</summary>
public sealed class SubBoxWidgetOutline : Component
{
    public SpriteRenderer? m_SpriteRenderer;
    public Data[] m_DataList = [];

    public SpriteRenderer? SpriteRenderer => m_SpriteRenderer;

    public void Apply(Point point, List<Point> points)
    {
        var show = true;
        foreach (var d in m_DataList)
        {
            if (points.Contains(point + d.Offset) != d.IsExist)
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
