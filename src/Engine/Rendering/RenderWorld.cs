using System.Numerics;
using Tangloom.Engine.Core;

namespace Tangloom.Engine.Rendering;

/// <summary>
/// The engine's world drawing: the enabled sprite renderers and masks, and the frame
/// build that fills <see cref="GameEngine.DrawList"/> from the visible layers. One per
/// engine, kept among its systems; all storage is reused, so a steady frame allocates nothing.
/// </summary>
public sealed class RenderWorld : EngineSystem
{
    private readonly List<SpriteRenderer> _renderers = new();
    private readonly List<SpriteMask> _masks = new();

    // Every renderer in last frame's draw order: the next frame's order barely differs, so
    // sorting from it stays near linear where sorting from registration order would not.
    private SpriteRenderer[] _order = new SpriteRenderer[64];
    private int _orderCount;
    private bool _orderStale;
    private long _sequence;
    private Entry[] _sorted = new Entry[64];
    private MaskEntry[] _maskScratch = new MaskEntry[64];
    private IRenderLayer[] _layers = new IRenderLayer[16];

    public IReadOnlyList<SpriteRenderer> Renderers => _renderers;

    public IReadOnlyList<SpriteMask> Masks => _masks;

    public static RenderWorld Of(GameEngine engine) => engine.GetSystem<RenderWorld>() ?? engine.AddSystem(new RenderWorld());

    /// <summary>
    /// Clears the engine's draw list and draws every visible layer into it, in ascending
    /// sorting order (equal orders keep their registration order). Backends call this once a frame.
    /// </summary>
    public static void BuildFrame(GameEngine engine)
    {
        var list = engine.DrawList;
        list.Clear();
        list.Strips = engine.ReservedStrips;
        Of(engine).DrawLayers(engine.Layers.All, list, engine.ScreenSize);
    }

    /// <summary>Draws the visible layers of <paramref name="layers"/> in sorting order into <paramref name="list"/>.</summary>
    public void DrawLayers(IReadOnlyList<IRenderLayer> layers, DrawList list, Point screen)
    {
        var n = 0;
        for (var i = 0; i < layers.Count; i++)
        {
            var layer = layers[i];
            if (!layer.IsVisible)
            {
                continue;
            }

            if (n == _layers.Length)
            {
                Array.Resize(ref _layers, n * 2);
            }

            // Insertion keeps equal orders in registration order.
            var j = n++;
            while (j > 0 && _layers[j - 1].SortingOrder > layer.SortingOrder)
            {
                _layers[j] = _layers[j - 1];
                j--;
            }

            _layers[j] = layer;
        }

        for (var i = 0; i < n; i++)
        {
            _layers[i].Draw(list, screen);
            list.Clip = default;
            _layers[i] = null!;
        }
    }

    /// <summary>Draws every visible sprite renderer through <paramref name="view"/>, back to front.</summary>
    public void DrawSprites(DrawList list, in ViewTransform view)
    {
        var count = SortRenderers();
        var maskCount = CollectMasks();
        var visible = view.WorldRect;
        var viewClip = list.Clip;
        for (var i = 0; i < count; i++)
        {
            var r = _sorted[i].Renderer;
            _sorted[i].Renderer = null!;
            var shown = visible;
            if (r.ClipBy is { Active: true } area)
            {
                // Cut to the area on screen as well as culled by it in the world.
                shown = visible.Intersect(area.World);
                if (shown.Width <= 0f || shown.Height <= 0f)
                {
                    continue;
                }

                var a = view.WorldToScreen(new Vector2(shown.X, shown.YMax));
                var b = view.WorldToScreen(new Vector2(shown.XMax, shown.Y));
                var screen = Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
                list.Clip = viewClip.Width > 0f && viewClip.Height > 0f ? viewClip.Intersect(screen) : screen;
            }

            if (r.MaskInteraction == SpriteMaskInteraction.VisibleInsideMask)
            {
                DrawMasked(list, view, r, maskCount);
            }
            else
            {
                DrawWhole(list, view, r, shown);
            }

            list.Clip = viewClip;
        }

        for (var i = 0; i < maskCount; i++)
        {
            _maskScratch[i] = default;
        }
    }

    internal void Add(SpriteRenderer renderer)
    {
        renderer.RenderSequence = ++_sequence;
        _renderers.Add(renderer);
        _orderStale = true;
    }

    internal void Remove(SpriteRenderer renderer)
    {
        _renderers.Remove(renderer);
        _orderStale = true;
    }

    internal void Add(SpriteMask mask) => _masks.Add(mask);

    internal void Remove(SpriteMask mask) => _masks.Remove(mask);

    private static void DrawWhole(DrawList list, in ViewTransform view, SpriteRenderer r, Rect visible)
    {
        var sprite = r.Sprite!;
        r.GetWorldCorners(out var tl, out var tr, out var br, out var bl);
        var min = Vector2.Min(Vector2.Min(tl, tr), Vector2.Min(br, bl));
        var max = Vector2.Max(Vector2.Max(tl, tr), Vector2.Max(br, bl));
        if (!Rect.FromMinMax(min, max).Overlaps(visible))
        {
            return;
        }

        // Flipping swaps corners, so the source region stays as the sprite gives it.
        if (r.FlipX)
        {
            (tl, tr) = (tr, tl);
            (bl, br) = (br, bl);
        }

        if (r.FlipY)
        {
            (tl, bl) = (bl, tl);
            (tr, br) = (br, tr);
        }

        list.AddQuad(sprite.Texture, sprite.Rect, view.WorldToScreen(tl), view.WorldToScreen(tr), view.WorldToScreen(br), view.WorldToScreen(bl), r.Color);
    }

    private void DrawMasked(DrawList list, in ViewTransform view, SpriteRenderer r, int maskCount)
    {
        var sprite = r.Sprite!;
        var group = MaskGroup.Of(r.Entity);
        r.GetWorldCorners(out var c0, out var c1, out var c2, out var c3);
        var rMin = Vector2.Min(Vector2.Min(c0, c1), Vector2.Min(c2, c3));
        var rMax = Vector2.Max(Vector2.Max(c0, c1), Vector2.Max(c2, c3));
        var rw = rMax.X - rMin.X;
        var rh = rMax.Y - rMin.Y;
        if (rw <= 0f || rh <= 0f)
        {
            return;
        }

        var src = sprite.Rect;
        for (var m = 0; m < maskCount; m++)
        {
            ref var mask = ref _maskScratch[m];
            if (mask.Group != group)
            {
                continue;
            }

            var x0 = MathF.Max(rMin.X, mask.Min.X);
            var y0 = MathF.Max(rMin.Y, mask.Min.Y);
            var x1 = MathF.Min(rMax.X, mask.Max.X);
            var y1 = MathF.Min(rMax.Y, mask.Max.Y);
            if (x1 <= x0 || y1 <= y0)
            {
                continue;
            }

            // Fractions of the sprite covered, u from the left, v from the top.
            var u0 = (x0 - rMin.X) / rw;
            var u1 = (x1 - rMin.X) / rw;
            var v0 = (rMax.Y - y1) / rh;
            var v1 = (rMax.Y - y0) / rh;
            if (r.FlipX)
            {
                (u0, u1) = (1f - u1, 1f - u0);
            }

            if (r.FlipY)
            {
                (v0, v1) = (1f - v1, 1f - v0);
            }

            var source = new Rect(src.X + (u0 * src.Width), src.Y + (v0 * src.Height), (u1 - u0) * src.Width, (v1 - v0) * src.Height);
            var tl = view.WorldToScreen(new Vector2(x0, y1));
            var tr = view.WorldToScreen(new Vector2(x1, y1));
            var br = view.WorldToScreen(new Vector2(x1, y0));
            var bl = view.WorldToScreen(new Vector2(x0, y0));
            if (r.FlipX)
            {
                (tl, tr) = (tr, tl);
                (bl, br) = (br, bl);
            }

            if (r.FlipY)
            {
                (tl, bl) = (bl, tl);
                (tr, br) = (br, tr);
            }

            list.AddQuad(sprite.Texture, source, tl, tr, br, bl, r.Color);
        }
    }

    private int SortRenderers()
    {
        if (_orderStale)
        {
            RebuildOrder();
        }

        if (_sorted.Length < _orderCount)
        {
            Array.Resize(ref _sorted, Math.Max(_orderCount, _sorted.Length * 2));
        }

        // Sort every renderer (hidden ones too, so the kept order stays whole), then keep the visible.
        for (var i = 0; i < _orderCount; i++)
        {
            var r = _order[i];
            var entry = new Entry(r, r.SortingLayer, r.SortingOrder, r.Transform.WorldZ());
            var j = i;
            while (j > 0 && Before(entry, _sorted[j - 1]))
            {
                _sorted[j] = _sorted[j - 1];
                j--;
            }

            _sorted[j] = entry;
        }

        var n = 0;
        for (var i = 0; i < _orderCount; i++)
        {
            var r = _sorted[i].Renderer;
            _order[i] = r;
            if (r.IsVisible)
            {
                _sorted[n++] = _sorted[i];
            }
        }

        for (var i = n; i < _orderCount; i++)
        {
            _sorted[i] = default;
        }

        return n;
    }

    private void RebuildOrder()
    {
        _orderStale = false;
        Array.Clear(_order, 0, _orderCount);
        if (_order.Length < _renderers.Count)
        {
            _order = new SpriteRenderer[Math.Max(_renderers.Count, _order.Length * 2)];
        }

        _renderers.CopyTo(_order);
        _orderCount = _renderers.Count;
    }

    private int CollectMasks()
    {
        var n = 0;
        for (var i = 0; i < _masks.Count; i++)
        {
            var mask = _masks[i];
            if (!mask.IsActiveAndEnabled)
            {
                continue;
            }

            if (n == _maskScratch.Length)
            {
                Array.Resize(ref _maskScratch, n * 2);
            }

            mask.GetWorldBox(out var min, out var max);
            _maskScratch[n++] = new MaskEntry(MaskGroup.Of(mask.Entity), min, max);
        }

        return n;
    }

    private static bool Before(in Entry a, in Entry b)
    {
        if (a.Layer != b.Layer)
        {
            return a.Layer < b.Layer;
        }

        if (a.Order != b.Order)
        {
            return a.Order < b.Order;
        }

        // Farther (larger Z) first, so nearer sprites land on top.
        if (a.Z != b.Z)
        {
            return a.Z > b.Z;
        }

        // Equal keys keep the order the renderers came in.
        return a.Renderer.RenderSequence < b.Renderer.RenderSequence;
    }

    private struct Entry(SpriteRenderer renderer, int layer, int order, float z)
    {
        public SpriteRenderer Renderer = renderer;
        public int Layer = layer;
        public int Order = order;
        public float Z = z;
    }

    private readonly record struct MaskEntry(MaskGroup? Group, Vector2 Min, Vector2 Max);
}
