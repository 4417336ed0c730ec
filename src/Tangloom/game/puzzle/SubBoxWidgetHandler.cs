/*
 * Keeps the outline and shadow of one piece cell in line with the piece it belongs to. SetData
 * binds the cell to a piece and an index into its Points, then UpdateOutline picks the shadow for
 * the shape and lets each outline decide its own visibility. UpdateOutline must run again when the
 * piece's points change, since nothing here watches them.
 */
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;

namespace StateGame;

/// <summary>The decoration of one cell of a piece: its outline segments and its drop shadow.</summary>
public sealed class SubBoxWidgetHandler : Component
{
    public SubBoxWidgetOutline[] Outlines = [];
    public SpriteRenderer? Shadow;
    public Sprite? ShadowSquare;
    public Sprite? ShadowUp;
    public Sprite? ShadowDown;
    public Sprite? ShadowHexa;
    public BoxRootWidgetHandler? m_BoxRootWidget;
    public int m_Index;

    public void SetData(BoxRootWidgetHandler boxRootWidget, int index)
    {
        m_BoxRootWidget = boxRootWidget;
        m_Index = index;
        foreach (var outline in Outlines)
        {
            // A hint fades a piece's outline away; a rebuilt piece starts with it whole.
            if (outline.SpriteRenderer != null)
            {
                outline.SpriteRenderer.Color = outline.SpriteRenderer.Color.WithAlpha(1f);
            }
        }

        UpdateOutline();
    }

    public void UpdateOutline()
    {
        // An unbound cell or an index outside Points leaves the shadow and outlines as they were.
        if (m_BoxRootWidget == null || m_Index < 0 || m_Index >= m_BoxRootWidget.Points.Count)
        {
            return;
        }

        var point = m_BoxRootWidget.Points[m_Index];
        if (Shadow != null)
        {
            // Only triangles depend on the cell itself, as they alternate between up and down; a
            // shape other than square or triangle gets the hexagon shadow.
            Shadow.Sprite = GameMode.gameMode switch
            {
                GameType.SQUARE => ShadowSquare,
                GameType.TRIANGLE => Placement.IsUp(point) ? ShadowUp : ShadowDown,
                _ => ShadowHexa,
            };
        }

        foreach (var outline in Outlines)
        {
            outline.Apply(point, m_BoxRootWidget.Points);
        }
    }
}
