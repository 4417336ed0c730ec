using Tangloom.Engine.UI;

namespace Tangloom.Platform.Text;

/// <summary>Keeps the stand-ins' texts inside their boxes in every language.</summary>
internal static class Fitting
{
    /// <summary>A one-line text drawn smaller, down to <paramref name="smallest"/>, when it is long, and ending in "…" if it still does not fit.</summary>
    public static UiElement OneLine(this UiElement text, float smallest)
    {
        var label = text.Wrap(false).Get<Label>();
        label.MinFontSize = smallest;
        label.Ellipsis = true;
        return text;
    }

    /// <summary>A text that wraps, drawn smaller, down to <paramref name="smallest"/>, before it spills out of its box.</summary>
    public static UiElement Shrinking(this UiElement text, float smallest)
    {
        var label = text.Get<Label>();
        label.MinFontSize = smallest;
        label.Ellipsis = true;
        return text;
    }
}
