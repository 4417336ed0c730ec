using Kestrune;
using Tangloom.Engine.UI;

namespace Tangloom.Tests.Engine.UI;

/// <summary>
/// Texts whose length changes with the language stay inside their boxes: the look's texts
/// (buttons, titles, rows) shrink to a readable least and then end in "…", and CJK text,
/// which has no spaces, wraps between its characters.
/// </summary>
[Collection("Engine")]
public sealed class TextFitTests
{
    private readonly UiFixture _ui = new();

    [Theory]
    [InlineData("Play", 1, false)]
    [InlineData("Weiterspielenohnewerbung", 1, false)]
    [InlineData("Ein sehr langer Knopftext, der auch klein nicht in seinen Knopf passt. ", 4, true)]
    public void A_button_text_shrinks_to_its_least_and_then_ends_in_an_ellipsis(string piece, int times, bool cut)
    {
        var text = string.Concat(Enumerable.Repeat(piece, times)).Trim();
        var label = LookBuilder.PrimaryButton(_ui.Root.Rect, "Button", text, null).Rect.GetChild(0).Entity.GetComponent<Label>()!;
        var box = label.RectTransform.Rect.Size;

        Assert.InRange(label.PreferredSize.X, 0f, box.X + 0.5f);
        Assert.InRange(label.PreferredSize.Y, 0f, box.Y + 0.5f);
        Assert.InRange(label.LayoutFontSize, Look.ShrinkLimit(Look.BodySize), Look.BodySize);
        Assert.Equal(cut, label.LayoutText.EndsWith('…'));
        Assert.Equal(text.Length <= 8, label.LayoutFontSize == Look.BodySize);
        Assert.Equal(cut, label.LayoutFontSize == Look.ShrinkLimit(Look.BodySize));
    }

    [Fact]
    public void Japanese_wraps_between_characters_and_no_line_starts_with_closing_punctuation()
    {
        var label = UiBuilder.Label(_ui.Root.Rect, "Label", "レベルをクリアしました。次のパックへ進みましょう。", 40f).Anchor(0.5f, 0.5f).Size(300f, 400f).Get<Label>();

        Assert.True(label.LineCount > 1, $"{label.LineCount} line(s)");
        Assert.InRange(label.PreferredSize.X, 0f, 300.5f);
        foreach (var run in label.Runs)
        {
            Assert.False(run.Text!.StartsWith('。'), run.Text);
        }

        Assert.Equal("レベルをクリアしました。次のパックへ進みましょう。", string.Concat(label.Runs.Select(r => r.Text)));
    }
}
