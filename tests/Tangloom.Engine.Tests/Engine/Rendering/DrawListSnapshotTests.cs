/*
 * Checks how a snapshot of one draw list decides whether a later list is the same frame. Most
 * tests build frames with Frame, which puts a quad at index 0 and a text at index 1, hand one to
 * Take and ask Matches about another. The edits in Changes address those two indices, so the order
 * of commands in Frame must stay as it is. No engine is booted, since the lists are filled by
 * hand.
 */
using System.Numerics;
using Tangloom.Engine.Rendering;

namespace Tangloom.Tests.Engine.Rendering;

/// <summary>Whether a frame's draw list shows anything the last shown frame did not.</summary>
public sealed class DrawListSnapshotTests
{
    private static readonly Texture Picture = new("picture", 4, 4, new byte[64]);
    private static readonly Texture Other = new("other", 4, 4, new byte[64]);
    private static readonly Font Font = new("test");

    /// <summary>
    /// Each edit writes through the list's indexer into the stored command and alters one property,
    /// so a failing row names the property that the comparison misses.
    /// </summary>
    public static TheoryData<string, Action<DrawList>> Changes => new()
    {
        { "a quad moved", l => l[0].P1 += new Vector2(0.5f, 0f) },
        { "another texture", l => l[0].Texture = Other },
        { "another source rect", l => l[0].Source = new Rect(1f, 0f, 2f, 2f) },
        { "a colour", l => l[0].Color = Color.Black },
        { "a clip", l => l[0].Clip = new Rect(0f, 0f, 10f, 10f) },
        { "a text", l => l[1].Text = "Level 2" },
        { "a font size", l => l[1].FontSize = 21f },
        { "bold", l => l[1].Bold = true },
        { "one more command", l => l.AddRect(null, default, new Rect(0f, 0f, 1f, 1f), Color.White) },
    };

    [Fact]
    public void The_same_frame_built_again_matches_even_with_a_new_string_of_the_same_text()
    {
        var snapshot = new DrawListSnapshot();
        // Before the first Take there is nothing to match, so even an ordinary frame counts as
        // new.
        Assert.False(snapshot.Matches(Frame("Level 1")));

        snapshot.Take(Frame("Level 1"));

        // Building the string from a char array gives a different object with equal characters, so
        // this fails if texts are compared by reference.
        Assert.True(snapshot.Matches(Frame(new string("Level 1".ToCharArray()))));
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void Any_change_to_a_command_does_not_match(string name, Action<DrawList> change)
    {
        _ = name;
        var snapshot = new DrawListSnapshot();
        snapshot.Take(Frame("Level 1"));
        var next = Frame("Level 1");

        change(next);

        Assert.False(snapshot.Matches(next));
    }

    [Fact]
    public void New_pixels_in_a_drawn_texture_do_not_match_and_invalidating_forgets_the_frame()
    {
        var texture = new Texture("live", 2, 2, new byte[16]);
        var list = new DrawList();
        list.AddRect(texture, new Rect(0f, 0f, 2f, 2f), new Rect(0f, 0f, 20f, 20f), Color.White);
        var snapshot = new DrawListSnapshot();
        snapshot.Take(list);

        // The list and its texture reference stay the same here; only the texture's own change
        // mark can reveal the difference.
        texture.MarkChanged();
        Assert.False(snapshot.Matches(list));

        snapshot.Take(list);
        Assert.True(snapshot.Matches(list));
        snapshot.Invalidate();
        Assert.False(snapshot.Matches(list));
    }

    [Fact]
    public void A_shorter_frame_after_a_longer_one_is_compared_on_its_own_length()
    {
        var snapshot = new DrawListSnapshot();
        var longer = Frame("Level 1");
        longer.AddRect(Picture, default, new Rect(5f, 5f, 5f, 5f), Color.White);
        snapshot.Take(longer);

        // The snapshot goes from three commands to two. The third one from the earlier Take must
        // neither spoil the match with two commands nor make the longer list match.
        snapshot.Take(Frame("Level 1"));

        Assert.True(snapshot.Matches(Frame("Level 1")));
        Assert.False(snapshot.Matches(longer));
    }

    private static DrawList Frame(string text)
    {
        var list = new DrawList();
        list.AddRect(Picture, new Rect(0f, 0f, 4f, 4f), new Rect(10f, 10f, 100f, 100f), Color.White);
        list.AddText(text, Font, 20f, new Vector2(30f, 40f), Color.White);
        return list;
    }
}
