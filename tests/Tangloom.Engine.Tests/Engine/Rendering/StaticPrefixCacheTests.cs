using System.Numerics;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;

namespace Tangloom.Tests.Engine.Rendering;

/// <summary>
/// Which part of a frame may come from kept pictures. The pictures are modelled by what was
/// drawn into them (a description of each command as it was), so a test sees at once when a
/// plan would show a picture that no longer matches the frame.
/// </summary>
public sealed class StaticPrefixCacheTests
{
    private static readonly Point Surface = new(540, 960);
    private static readonly Texture Board = new("board", 4, 4, new byte[64]);
    private static readonly Texture Piece = new("piece", 4, 4, new byte[64]);
    private static readonly Font Font = new("test");

    public static TheoryData<string, Action<DrawList, int>> Changes => new()
    {
        { "moved", (l, i) => l[i].P2 += new Vector2(1f, 0f) },
        { "another texture", (l, i) => l[i].Texture = Piece },
        { "new pixels in its texture (the board's, for a text)", (l, i) => (l[i].Texture ?? Board).MarkChanged() },
        { "another source", (l, i) => l[i].Source = new Rect(1f, 1f, 2f, 2f) },
        { "faded", (l, i) => l[i].Color = new Color(1f, 1f, 1f, 0.5f) },
        { "clipped", (l, i) => l[i].Clip = new Rect(0f, 0f, 100f, 100f) },
        { "another text", (l, i) => l[i].Text = "Level 2" },
    };

    [Fact]
    public void A_dragged_piece_over_a_still_board_is_drawn_alone_over_the_kept_picture()
    {
        var cache = new StaticPrefixCache();
        var pictures = new Pictures();
        for (var frame = 0; frame < 10; frame++)
        {
            var list = Scene(board: 60, dragX: frame * 7f);
            var plan = pictures.Run(cache, list);
            if (frame >= 1)
            {
                // From the second frame on, only the piece on top is drawn directly.
                Assert.Equal(60, plan.DrawFrom);
                Assert.Equal(frame == 1, plan.BuildTop);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_in_the_kept_part_is_never_shown_from_the_old_picture(string name, Action<DrawList, int> change)
    {
        _ = name;
        var cache = new StaticPrefixCache();
        var pictures = new Pictures();
        foreach (var at in new[] { 0, 32, 59 })
        {
            for (var frame = 0; frame < 4; frame++)
            {
                pictures.Run(cache, Scene(board: 60, dragX: frame));
            }

            var list = Scene(board: 60, dragX: 9f);
            change(list, at);
            var plan = pictures.Run(cache, list);
            Assert.True(plan.DrawFrom <= at || plan.BuildTop, $"{name} at {at}: drawn from {plan.DrawFrom}");

            // The frame after, with the change kept, is checked against the pictures as well.
            pictures.Run(cache, list);
        }
    }

    [Fact]
    public void A_lifted_piece_keeps_what_lay_under_it_as_the_base_and_draws_only_above_it()
    {
        var cache = new StaticPrefixCache();
        var pictures = new Pictures();
        for (var frame = 0; frame < 3; frame++)
        {
            pictures.Run(cache, Scene(board: 60, dragX: frame));
        }

        // The resting piece at 40 is lifted: it leaves its place and goes on top.
        var lifted = Scene(board: 60, dragX: 3f, lift: 40);
        var plan = pictures.Run(cache, lifted);
        Assert.True(plan.BuildBase);
        Assert.Equal(40, plan.BaseEnd);
        Assert.Equal(40, plan.DrawFrom);

        plan = pictures.Run(cache, Scene(board: 60, dragX: 4f, lift: 40));
        Assert.False(plan.BuildBase);
        Assert.True(plan.BuildTop);
        Assert.Equal(40, plan.BaseEnd);
        Assert.Equal(59, plan.DrawFrom);
        Assert.Equal(3, pictures.Builds);

        // Placed again: the base holds on; then its last cell changes, and the base goes.
        plan = pictures.Run(cache, Scene(board: 60, dragX: 5f));
        Assert.Equal(40, plan.DrawFrom);
        var changed = Scene(board: 60, dragX: 6f);
        changed[39].Color = Color.Black;
        plan = pictures.Run(cache, changed);
        Assert.Equal(0, plan.BaseEnd);
        Assert.Equal(39, plan.DrawFrom);
    }

    [Fact]
    public void Another_surface_size_drops_the_pictures_and_hidden_commands_do_not_count()
    {
        var cache = new StaticPrefixCache();
        var pictures = new Pictures();
        for (var frame = 0; frame < 3; frame++)
        {
            pictures.Run(cache, Scene(board: 60, dragX: frame));
        }

        var plan = pictures.Run(cache, Scene(board: 60, dragX: 5f), new Point(600, 960));
        Assert.Equal(0, plan.DrawFrom);
        Assert.False(plan.BuildTop);

        // A second view drawn first and covered by the first command of the shown one: it
        // changes every frame and grows, and the shown part is kept all the same.
        for (var frame = 0; frame < 5; frame++)
        {
            var list = new DrawList();
            for (var i = 0; i <= frame; i++)
            {
                list.AddRect(Piece, default, new Rect(frame, i, 30f, 30f), Color.White);
            }

            var first = list.Count;
            Append(Scene(board: 60, dragX: frame), list);
            plan = pictures.Run(cache, list, new Point(600, 960), first);
            if (frame >= 1)
            {
                Assert.Equal(first + 60, plan.DrawFrom);
            }
        }
    }

    [Fact]
    public void A_steady_drag_plans_without_allocating()
    {
        var cache = new StaticPrefixCache();
        var lists = new[] { Scene(board: 300, dragX: 1f), Scene(board: 300, dragX: 2f) };
        for (var i = 0; i < 10; i++)
        {
            cache.Plan(lists[i % 2], Surface, 0);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        var drawn = 0;
        for (var i = 0; i < 200; i++)
        {
            drawn += cache.Plan(lists[i % 2], Surface, 0).DrawFrom;
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(200 * 300, drawn);
    }

    [Fact]
    public void Bars_drawn_above_the_dragged_piece_stay_in_the_picture_while_the_piece_keeps_clear_of_them()
    {
        var cache = new StaticPrefixCache();
        var pictures = new Pictures();
        KeptPlan plan = default;
        DrawList list = new();
        for (var frame = 0; frame < 3; frame++)
        {
            list = Scene(board: 60, dragX: frame, bars: true);
            plan = pictures.Run(cache, list);
        }

        Assert.Equal((60, 61, 5), (plan.DrawFrom, plan.DrawEnd(list.Count), plan.Tail));

        // A bar changes: the picture does not show the old one.
        list = Scene(board: 60, dragX: 3f, bars: true);
        list[61].Color = Color.Black;
        pictures.Run(cache, list);

        // Up into the bars, or onto the label under them: the piece must be drawn under them
        // again, in order (the pictures check that nothing is drawn over what it overlaps).
        foreach (var (x, y) in new[] { (3f, 10f), (4f, 10f), (430f, 80f), (431f, 80f) })
        {
            pictures.Run(cache, Scene(board: 60, dragX: x, pieceY: y, bars: true));
        }

        // And clear of them again.
        for (var frame = 5; frame < 8; frame++)
        {
            list = Scene(board: 60, dragX: frame, bars: true);
            plan = pictures.Run(cache, list);
        }

        Assert.Equal((60, 61, 5), (plan.DrawFrom, plan.DrawEnd(list.Count), plan.Tail));
    }

    /// <summary>
    /// The frame: a full-surface background, board cells with a label among them, a dragged
    /// piece on top and, with <paramref name="bars"/>, a bar with a label along the top above it. <paramref name="lift"/> takes the cell at that index off the board and
    /// puts it on top, as lifting a resting piece does.
    /// </summary>
    private static DrawList Scene(int board, float dragX, int lift = -1, float pieceY = 400f, bool bars = false)
    {
        var list = new DrawList();
        list.AddRect(Board, new Rect(0f, 0f, 4f, 4f), new Rect(0f, 0f, Surface.X, Surface.Y), Color.White);
        for (var i = 1; i < board; i++)
        {
            if (i == lift)
            {
                continue;
            }

            if (i == 32)
            {
                list.AddText("Level 1", Font, 20f, new Vector2(10f, 10f), Color.White);
                continue;
            }

            list.AddRect(Board, new Rect(0f, 0f, 4f, 4f), new Rect(i * 8f % 500f, i * 8f / 500f * 40f, 30f, 30f), Color.White);
        }

        if (lift >= 0)
        {
            list.AddRect(Board, new Rect(0f, 0f, 4f, 4f), new Rect(dragX, 500f, 30f, 30f), Color.White);
        }

        list.AddRect(Piece, new Rect(0f, 0f, 4f, 4f), new Rect(dragX, pieceY, 40f, 40f), Color.White);
        if (bars)
        {
            for (var i = 0; i < 4; i++)
            {
                list.AddRect(Board, new Rect(0f, 0f, 4f, 4f), new Rect(i * 130f, 0f, 120f, 60f), Color.White);
            }

            list.AddText("25", Font, 30f, new Vector2(420f, 70f), Color.White);
        }

        return list;
    }

    private static void Append(DrawList from, DrawList to)
    {
        foreach (var c in from.Commands)
        {
            to.AddRect(null, default, default, Color.White);
            to[to.Count - 1] = c;
        }
    }

    /// <summary>What a backend's two pictures hold, checked against each frame that uses them.</summary>
    private sealed class Pictures
    {
        private string[] _base = [];
        private string[] _top = [];

        public int Builds { get; private set; }

        public KeptPlan Run(StaticPrefixCache cache, DrawList list, Point? surface = null, int first = 0)
        {
            var plan = cache.Plan(list, surface ?? Surface, first);
            Assert.Equal(first, plan.First);
            if (plan.BuildBase)
            {
                _base = Describe(list, plan.First, plan.BaseEnd);
                Builds++;
            }

            if (plan.BuildTop)
            {
                var over = plan.BaseEnd > 0 ? _base : [];
                Assert.Equal(Describe(list, plan.First, plan.BaseEnd > 0 ? plan.BaseEnd : plan.First), over);
                _top = [.. over, .. Describe(list, plan.BaseEnd > 0 ? plan.BaseEnd : plan.First, plan.TopEnd), .. Describe(list, list.Count - plan.Tail, list.Count)];
                Builds++;
            }

            // The picture shown must hold exactly the frame's commands it stands for, and what is
            // drawn over it out of order must not meet its tail.
            if (plan.TopEnd > 0)
            {
                Assert.Equal([.. Describe(list, plan.First, plan.TopEnd), .. Describe(list, list.Count - plan.Tail, list.Count)], _top);
                for (var m = plan.TopEnd; m < list.Count - plan.Tail; m++)
                {
                    for (var t = list.Count - plan.Tail; t < list.Count; t++)
                    {
                        Assert.False(Box(list[m]).Overlaps(Box(list[t])), $"{m} is drawn after {t}, which it overlaps");
                    }
                }
            }
            else if (plan.BaseEnd > 0)
            {
                Assert.Equal(Describe(list, plan.First, plan.BaseEnd), _base);
            }

            Assert.InRange(plan.DrawFrom, plan.First, list.Count);
            return plan;
        }

        private static Rect Box(in DrawCommand c)
        {
            if (c.Kind == DrawCommandKind.Text)
            {
                var size = c.Font!.Measure(c.Text!, c.FontSize);
                return new Rect(c.P0.X, c.P0.Y, size.X, size.Y);
            }

            var min = Vector2.Min(Vector2.Min(c.P0, c.P1), Vector2.Min(c.P2, c.P3));
            var max = Vector2.Max(Vector2.Max(c.P0, c.P1), Vector2.Max(c.P2, c.P3));
            return Rect.FromMinMax(min, max);
        }

        private static string[] Describe(DrawList list, int from, int end)
        {
            var result = new string[end - from];
            for (var i = from; i < end; i++)
            {
                var c = list[i];
                result[i - from] = $"{c.Kind} {c.Texture?.Name}@{c.Texture?.Version} {c.Source} {c.P0} {c.P1} {c.P2} {c.P3} {c.Color} {c.Clip} {c.Text} {c.FontSize} {c.Bold}";
            }

            return result;
        }
    }
}
