using Tangloom.Engine.Core;

namespace Tangloom.Engine.Rendering;

/// <summary>
/// Scopes sprite masks: a masked renderer is revealed only by the masks that share its
/// nearest <see cref="MaskGroup"/> ancestor (or, with none above either, by the other
/// ungrouped masks). Put one on each puzzle piece so a piece's picture shows through its
/// own cells and never through a neighbour's.
/// </summary>
public sealed class MaskGroup : Component
{
    /// <summary>The group that scopes <paramref name="entity"/>: its nearest enabled one up the hierarchy.</summary>
    public static MaskGroup? Of(Entity entity)
    {
        for (var t = entity.Transform; t != null; t = t.Parent)
        {
            var group = t.Entity.GetComponent<MaskGroup>();
            if (group != null && group.Enabled)
            {
                return group;
            }
        }

        return null;
    }
}
