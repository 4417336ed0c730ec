using System.Numerics;

namespace Tangloom.Engine.Rendering;

/// <summary>
/// Puts a draw list into an order that changes the texture less often, for backends that
/// pay for every texture change, without changing the picture: a quad moves back to join
/// an earlier run of its texture (and clip) only past runs it does not overlap on screen.
/// Text is never moved and nothing moves past it. Looks back a few runs only, so the cost
/// stays linear; all storage is kept between frames. Given the surface size, it also leaves
/// out everything before the last opaque quad (flat, or of an opaque texture) that covers the whole surface: a screen
/// drawn over a screen (two views, each clearing its background) costs only the top one.
/// Quads wholly outside their clip or the surface are left out too.
/// </summary>
public sealed class DrawBatcher
{
    private const int LookBack = 24;
    private int[] _next = new int[256];
    private int[] _head = new int[256];
    private int[] _tail = new int[256];
    private Rect[] _box = new Rect[256];
    private Texture?[] _texture = new Texture?[256];
    private Rect[] _clip = new Rect[256];
    private bool[] _barrier = new bool[256];
    private int[] _order = new int[256];

    /// <summary>How many texture runs the last ordered list has.</summary>
    public int RunCount { get; private set; }

    /// <summary>Indices into <paramref name="list"/> in drawing order; valid until the next call.</summary>
    public ReadOnlySpan<int> Order(DrawList list) => Order(list, default);

    /// <summary>
    /// Indices into <paramref name="list"/> in drawing order, without the commands hidden under
    /// a later opaque quad over all of <paramref name="surface"/>; valid until the next call.
    /// </summary>
    public ReadOnlySpan<int> Order(DrawList list, Core.Point surface)
        => Order(list, FirstShown(list.Commands, surface), list.Count, surface);

    /// <summary>
    /// Indices of the commands from <paramref name="first"/> up to <paramref name="end"/> of
    /// <paramref name="list"/> in drawing order, without the quads that fall wholly outside
    /// <paramref name="surface"/> (when it has a size) or outside their clip; valid until the next call.
    /// </summary>
    public ReadOnlySpan<int> Order(DrawList list, int first, int end, Core.Point surface)
    {
        var whole = new Rect(0f, 0f, surface.X, surface.Y);
        var commands = list.Commands[first..end];
        var n = commands.Length;
        Grow(ref _next, n);
        Grow(ref _order, n);
        Grow(ref _head, n);
        Grow(ref _tail, n);
        Grow(ref _box, n);
        Grow(ref _texture, n);
        Grow(ref _clip, n);
        Grow(ref _barrier, n);

        var runs = 0;
        for (var i = 0; i < n; i++)
        {
            ref readonly var c = ref commands[i];
            _next[i] = -1;
            var text = c.Kind != DrawCommandKind.Quad;
            var box = text ? default : Box(c);
            if (!text && !Shows(box, c.Clip, whole))
            {
                continue;
            }

            var joined = -1;
            if (!text)
            {
                for (var b = runs - 1; b >= 0 && b >= runs - LookBack; b--)
                {
                    if (!_barrier[b] && ReferenceEquals(_texture[b], c.Texture) && _clip[b] == c.Clip)
                    {
                        joined = b;
                        break;
                    }

                    if (_barrier[b] || _box[b].Overlaps(box))
                    {
                        break;
                    }
                }
            }

            if (joined >= 0)
            {
                _next[_tail[joined]] = i;
                _tail[joined] = i;
                _box[joined] = Union(_box[joined], box);
                continue;
            }

            _head[runs] = i;
            _tail[runs] = i;
            _box[runs] = box;
            _texture[runs] = c.Texture;
            _clip[runs] = c.Clip;
            _barrier[runs] = text;
            runs++;
        }

        var k = 0;
        for (var b = 0; b < runs; b++)
        {
            for (var i = _head[b]; i >= 0; i = _next[i])
            {
                _order[k++] = first + i;
            }

            _texture[b] = null;
        }

        RunCount = runs;
        return _order.AsSpan(0, k);
    }

    /// <summary>The last command that paints the whole <paramref name="surface"/> opaque (nothing before it shows), or 0.</summary>
    public static int FirstShown(ReadOnlySpan<DrawCommand> commands, Core.Point surface)
    {
        if (surface.X <= 0 || surface.Y <= 0)
        {
            return 0;
        }

        var whole = new Rect(0f, 0f, surface.X, surface.Y);
        for (var i = commands.Length - 1; i > 0; i--)
        {
            ref readonly var c = ref commands[i];
            if (c.Kind == DrawCommandKind.Quad && c.Color.A8 == 255 && (c.Texture == null || c.Texture.IsOpaque) && Covers(c, whole)
                && (c.Clip.Width <= 0f || c.Clip.Height <= 0f || Contains(c.Clip, whole)))
            {
                return i;
            }
        }

        return 0;
    }

    // A quad scrolled out of its list or off the window costs a draw call's setup for nothing.
    private static bool Shows(Rect box, Rect clip, Rect whole)
        => (clip.Width <= 0f || clip.Height <= 0f || box.Overlaps(clip)) && (whole.Width <= 0f || whole.Height <= 0f || box.Overlaps(whole));

    // Only an upright rectangle: a turned quad that covers the surface is too rare to be worth the test.
    private static bool Covers(in DrawCommand c, Rect whole)
        => c.P0.X == c.P3.X && c.P1.X == c.P2.X && c.P0.Y == c.P1.Y && c.P3.Y == c.P2.Y
            && Contains(Rect.FromMinMax(Vector2.Min(c.P0, c.P2), Vector2.Max(c.P0, c.P2)), whole);

    private static bool Contains(Rect outer, Rect inner)
        => outer.X <= inner.X && outer.Y <= inner.Y && outer.XMax >= inner.XMax && outer.YMax >= inner.YMax;

    internal static Rect Box(in DrawCommand c)
    {
        var min = Vector2.Min(Vector2.Min(c.P0, c.P1), Vector2.Min(c.P2, c.P3));
        var max = Vector2.Max(Vector2.Max(c.P0, c.P1), Vector2.Max(c.P2, c.P3));
        return Rect.FromMinMax(min, max);
    }

    private static Rect Union(Rect a, Rect b) => Rect.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    private static void Grow<T>(ref T[] array, int size)
    {
        if (array.Length < size)
        {
            array = new T[Math.Max(size, array.Length * 2)];
        }
    }
}
