/*
 * Builds the entity trees behind the puzzle widgets and registers them by name. Register must run
 * before Widget.Create asks for one of these names, because a missing template makes Create log an
 * error and return null. Each builder takes its sprites from the shared WidgetSprites and stores
 * them, with the renderers it adds, in the handler's fields. The handlers later choose among those
 * sprites by shape, which is why each template carries the art of squares, triangles and hexagons
 * together.
 */
using System.Numerics;
using Tangloom.Engine.Core;
using Tangloom.Engine.Physics;
using Tangloom.Engine.Rendering;

namespace StateGame;

/// <summary>
/// The puzzle's templates "widgets/BoardWidget", "HinderWidget", "BoxRootWidget", "BoxWidget"
/// and "SubBoxWidget", built from the generated widget sprites. Sorting keeps board,
/// obstacle and slot cells under shadows, and shadows under pieces; among pieces depth decides.
/// </summary>
public static class WidgetTemplates
{
    /// <summary>
    /// The three orders must stay ascending, as a higher order draws over a lower one whatever the
    /// depth.
    /// </summary>
    public const int BoardOrder = -2;
    public const int ShadowOrder = -1;
    public const int PieceOrder = 0;

    private const string Art = "Sprites/Widgets/";

    public static void Register(ResourceStore resources)
    {
        // Each builder is passed as a delegate that makes a new tree per call. The name after the
        // folder must equal the handler's type name without "Handler", as BoardWidgetHandler gives
        // "BoardWidget", or Widget.Create will not find it.
        resources.RegisterTemplate(Widget.Folder + "BoardWidget", () => BuildBoard(resources));
        resources.RegisterTemplate(Widget.Folder + "HinderWidget", () => BuildHinder(resources));
        resources.RegisterTemplate(Widget.Folder + "BoxRootWidget", BuildBoxRoot);
        resources.RegisterTemplate(Widget.Folder + "BoxWidget", () => BuildBox(resources));
        resources.RegisterTemplate(Widget.Folder + "SubBoxWidget", () => BuildSubBox(resources));
    }

    private static Entity BuildBoard(ResourceStore resources)
    {
        var art = WidgetSprites.Of(resources);
        var entity = new Entity("BoardWidget");
        var handler = entity.AddComponent<BoardWidgetHandler>();
        handler.sprite = entity.AddComponent<SpriteRenderer>();
        handler.sprite.SortingOrder = BoardOrder;
        handler.square_bg_block_in = art.Get(Art + "square_bg_block_in");
        handler.square_bg_block_out = art.Get(Art + "square_bg_block_out");
        handler.bg_block_in = art.Get(Art + "bg_block_in");
        handler.bg_block_in_flip = art.Get(Art + "bg_block_in_flip");
        handler.hexa_bg_block_in = art.Get(Art + "hexa_bg_block_in");
        var measure = new Entity("Measure");
        measure.Transform.SetParent(entity.Transform, false);
        handler.sprite2 = measure.AddComponent<SpriteRenderer>();
        // This second renderer holds the square cell sprite but is disabled just below, so it
        // never draws while the handler can still read the sprite from it.
        handler.sprite2.Sprite = handler.square_bg_block_in;
        handler.sprite2.Enabled = false;
        return entity;
    }

    private static Entity BuildHinder(ResourceStore resources)
    {
        var entity = new Entity("HinderWidget");
        var handler = entity.AddComponent<HinderWidgetHandler>();
        handler.sprite = entity.AddComponent<SpriteRenderer>();
        handler.sprite.SortingOrder = BoardOrder;
        var art = WidgetSprites.Of(resources);
        handler.square_block_locked = art.Get(Art + "square_block_locked");
        handler.block_locked = art.Get(Art + "block_locked");
        handler.block_locked_flip = art.Get(Art + "block_locked_flip");
        handler.hexa_block_locked = art.Get(Art + "hexa_block_locked");
        return entity;
    }

    private static Entity BuildBoxRoot()
    {
        var entity = new Entity("BoxRootWidget");
        // The mask group sits on the piece's root, above the cells whose SpriteMask components
        // BuildBox adds.
        entity.AddComponent<MaskGroup>();
        var handler = entity.AddComponent<BoxRootWidgetHandler>();
        var spriteParent = new Entity("SpriteParent");
        spriteParent.Transform.SetParent(entity.Transform, false);
        // The handler gets a separate child as parent for sprites, so they can be moved apart from
        // the root.
        handler.SpriteParent = spriteParent.Transform;
        return entity;
    }

    private static Entity BuildBox(ResourceStore resources)
    {
        var art = WidgetSprites.Of(resources);
        var entity = new Entity("BoxWidget");
        var handler = entity.AddComponent<BoxWidgetHandler>();
        handler.boxCollider = entity.AddComponent<BoxCollider>();
        handler.SpriteMask = entity.AddComponent<SpriteMask>();
        handler.SpriteRenderer = entity.AddComponent<SpriteRenderer>();
        // The cell's own renderer draws at the shadow order, above board cells and below pieces.
        handler.SpriteRenderer.SortingOrder = ShadowOrder;
        Load(handler.Init, art, "Init/");
        Load(handler.Mask, art, "Mask/");
        Load(handler.Shadow, art, "Shadow/");
        handler.shadowColor = Color.FromHex(0x5B3F7A, 0.42f);
        return entity;
    }

    /// <summary>
    /// Fills the passed object for one role. The role is a subfolder, so "Mask/" reads
    /// "Sprites/Widgets/Mask/square_block_blank" and its siblings, and the file names must be the
    /// same in all three folders.
    /// </summary>
    private static void Load(BoxWidgetHandler.SpriteData data, WidgetSprites art, string role)
    {
        data.square_block_blank = art.Get(Art + role + "square_block_blank");
        data.block_blank = art.Get(Art + role + "block_blank");
        data.block_blank_flip = art.Get(Art + role + "block_blank_flip");
        data.hexa_block_blank = art.Get(Art + role + "hexa_block_blank");
    }

    private static Entity BuildSubBox(ResourceStore resources)
    {
        var art = WidgetSprites.Of(resources);
        var entity = new Entity("SubBoxWidget");
        var handler = entity.AddComponent<SubBoxWidgetHandler>();

        // A soft shadow under the cell, behind every picture, a little down and to the right.
        var shadow = new Entity("Shadow");
        shadow.Transform.SetParent(entity.Transform, false);
        // The depth of 0.4 moves the shadow away from the camera. It shares PieceOrder with the
        // pictures, so depth alone puts it behind them.
        shadow.Transform.LocalPosition = new Vector3(0.05f, -0.08f, 0.4f);
        handler.Shadow = shadow.AddComponent<SpriteRenderer>();
        handler.ShadowSquare = art.Get(Art + "cell_shadow");
        handler.ShadowUp = art.Get(Art + "tri_cell_shadow");
        handler.ShadowDown = art.Get(Art + "tri_cell_shadow_flip");
        handler.ShadowHexa = art.Get(Art + "hexa_cell_shadow");
        // The square is only a starting value; SubBoxWidgetHandler.UpdateOutline replaces it by
        // the current shape.
        handler.Shadow.Sprite = handler.ShadowSquare;
        handler.Shadow.Color = new Color(1f, 1f, 1f, 0.55f);
        handler.Shadow.SortingOrder = PieceOrder;

        // Every shape's segments: a pooled cell may serve a pack of another shape next, and
        // each segment shows only on its own shape.
        var segments = new List<(GameType Shape, SubBoxOutlineSet.Segment Segment)>();
        // Segments are gathered shape by shape into one list, each paired with its shape, because
        // the segment itself does not record it. A shape whose file fails to load simply adds
        // none.
        foreach (var shape in (ReadOnlySpan<GameType>)[GameType.SQUARE, GameType.TRIANGLE, GameType.HEXA])
        {
            foreach (var segment in SubBoxOutlineSet.Of(resources, shape).Segments)
            {
                segments.Add((shape, segment));
            }
        }

        var outlines = new SubBoxWidgetOutline[segments.Count];
        for (var i = 0; i < segments.Count; i++)
        {
            var (shape, segment) = segments[i];
            var child = new Entity("Outline" + i);
            child.Transform.SetParent(entity.Transform, false);
            // Slightly nearer the camera than the cell, so the outline draws over the picture at
            // the same sorting order.
            child.Transform.LocalPosition = new Vector3(0f, 0f, -0.05f);
            var renderer = child.AddComponent<SpriteRenderer>();
            renderer.Sprite = art.Get(segment.Sprite);
            renderer.SortingOrder = PieceOrder;
            outlines[i] = child.AddComponent<SubBoxWidgetOutline>();
            outlines[i].m_SpriteRenderer = renderer;
            // The condition array is the one held by the cached segment set, not a copy, so
            // changing it through an outline would change the set as well.
            outlines[i].m_DataList = segment.Data;
            outlines[i].Shape = shape;
            // Shape and Cells must both be set: Apply shows the segment only when the shape
            // matches the game mode and the cell is of the named kind.
            outlines[i].Cells = segment.Cells;
        }

        // Assigned after the loop has filled every slot, since the handler walks the array without
        // checking for null elements.
        handler.Outlines = outlines;
        return entity;
    }
}
