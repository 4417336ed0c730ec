/*
 * Turns a laid-out puzzle level into text by walking the controller's lists in index order and
 * appending to one StringBuilder. Of writes the header and cell lines, then passes the same
 * builder to Pieces once per piece role; positions, scales and grid sizes all end in F. The grids
 * come from the static BlocksCoordinate.coordinate and the rest from the given controller, so both
 * must hold the same level at the time of the call.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using StateGame;
using Tangloom.Engine.Core;

namespace Tangloom.Tests.Puzzle;

/// <summary>
/// Every world placement a laid-out level has, one line each with exact (round-trip) floats:
/// the grids, the controller and the start-area anchor, every board and obstacle cell, and
/// each piece's four objects with their cells and points. Two layouts are the same when
/// their snapshots are equal to the last bit.
/// </summary>
internal static class LayoutSnapshot
{
    /// <summary>
    /// The title is part of the result, so snapshots meant to compare equal need the same title.
    /// </summary>
    public static string Of(PuzzleCtrl ctrl, string title)
    {
        var s = new StringBuilder();
        var set = BlocksCoordinate.coordinate;
        s.Append("# ").Append(title).Append('\n');
        s.Append("board ").Append(Grid(set.coordinate)).Append(" start ").Append(Grid(set.initCoordinate))
            .Append(" picture ").Append(F(ctrl.LevelSpriteScale)).Append(" at ").Append(V(ctrl.LevelSpritePosition)).Append('\n');
        s.Append("ctrl ").Append(V(ctrl.Transform.Position)).Append(" init ").Append(V(ctrl.initPoint!.Transform.Position)).Append('\n');
        for (var i = 0; i < ctrl.boardWidgets.Count; i++)
        {
            var t = ctrl.boardWidgets[i].Transform;
            // Only the X scale is written, so a change in Y or Z scale alone does not show. A cell
            // at (1.5, -2, 0) with scale 0.5 gives "cell 0 1.5,-2,0 0.5".
            s.Append("cell ").Append(i).Append(' ').Append(V(t.Position)).Append(' ').Append(F(t.LossyScale.X)).Append('\n');
        }

        for (var i = 0; i < ctrl.hinderWidgets.Count; i++)
        {
            var t = ctrl.hinderWidgets[i].Transform;
            s.Append("hinder ").Append(i).Append(' ').Append(V(t.Position)).Append(' ').Append(F(t.LossyScale.X)).Append('\n');
        }

        // The role word keeps the four lists apart, as their lines otherwise share one format.
        Pieces(s, "piece", ctrl.boxRootWidgets);
        Pieces(s, "shadow", ctrl.boxShadowRootWidgets);
        Pieces(s, "slot", ctrl.boxInitRootWidgets);
        Pieces(s, "ghost", ctrl.boxHintRootWidgets);
        return s.ToString();
    }

    private static void Pieces(StringBuilder s, string role, List<BoxRootWidgetHandler> list)
    {
        for (var k = 0; k < list.Count; k++)
        {
            var root = list[k];
            var t = root.Transform;
            // The flags appear only when they apply: " off" reads the entity's own active switch,
            // not its parents'.
            s.Append(role).Append(' ').Append(k).Append(' ').Append(V(t.Position)).Append(' ').Append(F(t.LossyScale.X))
                .Append(root.IsSet ? " set" : string.Empty).Append(root.Entity.ActiveSelf ? string.Empty : " off").Append(" points");
            foreach (var p in root.Points)
            {
                s.Append(' ').Append(p.X).Append(',').Append(p.Y);
            }

            s.Append('\n');
            foreach (var box in root.BoxWidgets)
            {
                s.Append("  box ").Append(V(box.Transform.Position)).Append(' ').Append(F(box.Transform.LossyScale.X)).Append('\n');
            }

            if (root.SpriteRenderer != null)
            {
                var r = root.SpriteRenderer.Transform;
                s.Append("  picture ").Append(V(r.Position)).Append(' ').Append(F(r.LossyScale.X)).Append('\n');
            }
        }
    }

    private static string Grid(BlockCoordinate g) => $"{g.width}x{g.height}@{F(g.size)}";

    private static string V(Vector3 v) => $"{F(v.X)},{F(v.Y)},{F(v.Z)}";

    private static string V(Vector2 v) => $"{F(v.X)},{F(v.Y)}";

    /// <summary>
    /// The invariant culture keeps the decimal point a dot, since a comma would blur into V's
    /// separators.
    /// </summary>
    private static string F(float f) => f.ToString("R", CultureInfo.InvariantCulture);
}
