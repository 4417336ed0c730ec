/*
 * Checks the order in which sprites and render layers reach the draw list of a running headless
 * engine. Sprite tests place renderers before a camera at z -10, run a frame and let
 * DrawnRenderers turn the draw commands back into renderers by their textures. The layer test
 * instead has each layer write its name to a shared list when drawn. Every engine is created
 * before the entities of its test and disposed at the end.
 */
using System.Numerics;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;

namespace Tangloom.Tests.Engine.Rendering;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters because DrawnRenderers
/// reads the static GameEngine.Current.
/// </summary>
[Collection("Engine")]
public sealed class DrawOrderTests
{
    [Fact]
    public void World_sprites_draw_by_sorting_order_then_far_to_near()
    {
        using var host = new HeadlessEngine();
        LookingCamera();

        var near = Sprite("near z-9", -9f, 0);
        var far = Sprite("far z0", 0f, 0);
        var middle = Sprite("middle z-2", -2f, 0);
        var raised = Sprite("far but order 1", 3f, 1);
        host.Frames(1);

        // Distances from the camera are 10, 8 and 1 for the first three. The raised sprite is
        // farthest at 13 and would come first by depth, but its sorting order of 1 puts it last.
        Assert.Equal([far, middle, near, raised], DrawnRenderers(host.Engine.DrawList));

        // Moving a sprite nearer changes the order on the next frame.
        far.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        // At z -10 the sprite is level with the camera, nearer than the one at z -9, yet still
        // below the higher sorting order.
        host.Frames(1);
        Assert.Equal([middle, near, far, raised], DrawnRenderers(host.Engine.DrawList));
    }

    [Fact]
    public void Equal_keys_draw_in_the_order_the_renderers_came_in_whatever_the_order_of_earlier_frames()
    {
        using var host = new HeadlessEngine();
        LookingCamera();
        var first = Sprite("first", 0f, 0);
        var second = Sprite("second", -1f, 0);
        var third = Sprite("third", -2f, 0);
        var parent = new Entity("parent");
        parent.Transform.LocalPosition = new Vector3(0f, 0f, -4f);
        parent.Transform.LocalScale = new Vector3(1f, 1f, 2f);
        var child = Sprite("child at z -4 + 2 * 1.5, level with second", 1.5f, 0);
        // Without keeping the world position, the local z of 1.5 goes through the parent's scale
        // and offset: -4 + 2 * 1.5 = -1.
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        host.Frames(1);
        Assert.Equal([first, second, child, third], DrawnRenderers(host.Engine.DrawList));

        // All at one depth: back to the order they came in, not last frame's.
        third.Transform.LocalPosition = Vector3.Zero;
        second.Transform.LocalPosition = Vector3.Zero;
        // The child's world z becomes -4 + 2 * 2 = 0, level with the other three.
        child.Transform.LocalPosition = new Vector3(0f, 0f, 2f);
        host.Frames(1);
        // The last frame drew child before third, so a stable sort applied to that old order would
        // give the wrong result here.
        Assert.Equal([first, second, third, child], DrawnRenderers(host.Engine.DrawList));

        // Disabled and enabled again, it comes in anew: after the others of its depth.
        second.Enabled = false;
        host.Frames(1);
        Assert.Equal([first, third, child], DrawnRenderers(host.Engine.DrawList));
        second.Enabled = true;
        host.Frames(1);
        Assert.Equal([first, third, child, second], DrawnRenderers(host.Engine.DrawList));
    }

    [Fact]
    public void Layers_draw_in_ascending_sorting_order_and_hidden_ones_not_at_all()
    {
        using var host = new HeadlessEngine();
        var drawn = new List<string>();
        host.Engine.Layers.Add(new Layer("ui", 0, true, drawn));
        host.Engine.Layers.Add(new Layer("overlay", 50, true, drawn));
        host.Engine.Layers.Add(new Layer("hidden", -5, false, drawn));
        host.Engine.Layers.Add(new Layer("world", -100, true, drawn));
        host.Engine.Layers.Add(new Layer("ui second", 0, true, drawn));
        host.Frames(1);

        // The two layers of order 0 keep the order they were added in; the hidden one would
        // otherwise stand between "world" and "ui".
        Assert.Equal(["world", "ui", "ui second", "overlay"], drawn);
    }

    private static void LookingCamera()
    {
        var camera = new Entity("Camera").AddComponent<Camera>();
        camera.ClearsBackground = false;
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
    }

    private static SpriteRenderer Sprite(string name, float z, int order)
    {
        var renderer = new Entity(name).AddComponent<SpriteRenderer>();
        // Each sprite gets a texture of its own, which is what lets DrawnRenderers tell them
        // apart. The full type name is needed because this method is also called Sprite.
        renderer.Sprite = global::Tangloom.Engine.Rendering.Sprite.Create(new Texture(name, 4, 4), 4f);
        renderer.SortingOrder = order;
        renderer.Transform.LocalPosition = new Vector3(0f, 0f, z);
        return renderer;
    }

    private static List<SpriteRenderer> DrawnRenderers(DrawList list)
    {
        var result = new List<SpriteRenderer>();
        // The outer loop follows the commands, so the result is in draw order; a command whose
        // texture belongs to no renderer adds nothing.
        foreach (var c in list.Commands)
        {
            foreach (var r in GameEngine.Current.Entities)
            {
                var renderer = r.GetComponent<SpriteRenderer>();
                // For an entity without a SpriteRenderer the left side is null and would equal the
                // texture of an untextured command, so the null check keeps null out of the
                // result.
                if (renderer?.Sprite?.Texture == c.Texture && renderer != null)
                {
                    result.Add(renderer);
                }
            }
        }

        return result;
    }

    private sealed class Layer(string name, int order, bool visible, List<string> drawn) : IRenderLayer
    {
        public int SortingOrder => order;

        public bool IsVisible => visible;

        /// <summary>
        /// Only the call is recorded and nothing is added to the draw list.
        /// </summary>
        public void Draw(DrawList list, Point screenSize) => drawn.Add(name);
    }
}
