using System.Diagnostics;
using Kestrune;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;
using Tangloom.Tests.Layout;
using Xunit.Abstractions;

namespace Tangloom.Tests.Screens;

/// <summary>
/// Every screen and popup of the tour, in every language and the development one, in a
/// portrait and a landscape window: each text fits its box, nothing overlaps or leaves what
/// the window shows, and none is cut short where it could shrink or wrap. One game per
/// language and window walks them all. The headless font measures every character as 0.55 of
/// its size, wider than the faces a window draws with, so what fits here fits there.
/// </summary>
[Collection("Engine")]
public sealed class LanguageLayoutTests(ITestOutputHelper output)
{
    public static TheoryData<string, int, int> Cases()
    {
        var cases = new TheoryData<string, int, int>();
        foreach (var language in GText.Languages.Append(GText.Pseudo))
        {
            cases.Add(language, 540, 960);
            cases.Add(language, 1600, 900);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_screen_and_popup_is_laid_out_cleanly(string language, int width, int height)
    {
        var watch = Stopwatch.StartNew();
        var faults = new List<string>();
        using (var tour = new ScreenTour(language, width, height, (name, root) => Check(name, root, faults)))
        {
            foreach (var group in ScreenTour.Groups)
            {
                tour.Run(group);
            }
        }

        output.WriteLine($"{language} {width} x {height}: {watch.ElapsedMilliseconds} ms");
        Assert.True(faults.Count == 0, $"{language} {width} x {height}:\n  " + string.Join("\n  ", faults));
    }

    private static void Check(string name, Entity root, List<string> faults)
    {
        foreach (var fault in LayoutCheck.WindowFaults(root))
        {
            faults.Add($"{name}: {fault}");
        }

        // A text that fits only cut short ("…") loses its words: it should shrink or wrap first.
        var labels = new List<Label>();
        root.GetComponentsInChildren(labels);
        foreach (var label in labels)
        {
            if (label.Entity.ActiveInHierarchy && label.LayoutText != label.Text && label.LayoutText.EndsWith('…'))
            {
                faults.Add($"{name}: {label.Entity.Name} \"{label.Text}\" is cut short to \"{label.LayoutText}\" at {label.LayoutFontSize:0}");
            }
        }
    }
}
