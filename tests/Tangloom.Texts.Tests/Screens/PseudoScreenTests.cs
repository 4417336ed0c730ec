using System.Text.RegularExpressions;
using Kestrune;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;

namespace Tangloom.Tests.Screens;

/// <summary>
/// In the development language every text a player sees went through the tables, so every
/// label drawn on every screen and popup reads as a pseudo text: one that does not was built in
/// code. Left out: what is no text of the game's own (numbers and counters, a price, the
/// player's own pictures' names).
/// </summary>
[Collection("Engine")]
public sealed partial class PseudoScreenTests(Xunit.Abstractions.ITestOutputHelper output)
{
    public static TheoryData<string> Groups => new(ScreenTour.Groups);

    [Theory]
    [MemberData(nameof(Groups))]
    public void Every_label_drawn_comes_from_the_tables(string group)
    {
        var found = new SortedSet<string>(StringComparer.Ordinal);
        var seen = new List<string>();
        using (var tour = new ScreenTour(GText.Pseudo, 540, 960, (name, _) => seen.Add(Gather(name, found) > 0 ? name : name + " (no table text drawn)")))
        {
            tour.Run(group);
        }

        output.WriteLine(group + ": " + string.Join(", ", seen));
        Assert.DoesNotContain(seen, s => s.EndsWith("(no table text drawn)", StringComparison.Ordinal));

        Assert.True(found.Count == 0, "texts not from the tables:\n  " + string.Join("\n  ", found));
    }

    /// <summary>Every label the engine draws now, wherever it is: a screen under a popup shows as well.</summary>
    private static int Gather(string screen, SortedSet<string> found)
    {
        var pseudo = 0;
        foreach (var entity in GameEngine.Current.Entities)
        {
            if (entity.GetComponent<Label>() is not { } label || !Drawn(label))
            {
                continue;
            }

            var text = label.Text.Trim();
            if (Whole(text))
            {
                pseudo++;
            }
            else if (text.Length > 0 && !Exempt(text))
            {
                found.Add($"{screen}: {Path(label.Entity)} \"{text}\"");
            }
        }

        return pseudo;
    }

    /// <summary>The letters the pseudo-language always accents: one left plain came from outside the tables.</summary>
    private static readonly HashSet<char> Plain = [.. Enumerable.Range(32, 95).Select(c => (char)c).Where(c => !PseudoText.From(c.ToString()).Contains(c, StringComparison.Ordinal))];

    /// <summary>
    /// One table text: a pseudo text whose brackets close only at its end (another table's text
    /// may fill a placeholder inside it), so that two put side by side in code do not pass, and
    /// with no letter left plain outside its tags, so that a word from outside the tables (an
    /// English name, say) filling a placeholder does not pass either. What no table holds may
    /// fill one: the player's own pictures' and files' names, and a file's format.
    /// </summary>
    private static bool Whole(string text)
    {
        if (!PseudoText.IsPseudo(text))
        {
            return false;
        }

        var depth = 0;
        for (var i = 0; i < text.Length; i++)
        {
            depth += text[i] == PseudoText.Open ? 1 : text[i] == PseudoText.Close ? -1 : 0;
            if (depth == 0 && i < text.Length - 1)
            {
                return false;
            }
        }

        var words = Tag().Replace(text, string.Empty);
        foreach (var name in ScreenTour.PictureNames.Append(ScreenTour.CutFile).Append("PNG"))
        {
            words = words.Replace(name, string.Empty, StringComparison.Ordinal);
        }

        return depth == 0 && !words.Any(Plain.Contains);
    }

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tag();

    /// <summary>
    /// No words: numbers and counters (with separators, signs, a currency: counts, times,
    /// prices), marks ("!", "×"). Names that are no table text: the player's own pictures',
    /// and the languages' own names in the language choice.
    /// </summary>
    private static bool Exempt(string text)
        => Counter().IsMatch(text) || !text.Any(char.IsLetter) || Array.IndexOf(ScreenTour.PictureNames, text) >= 0
        || GText.Languages.Append(GText.Pseudo).Any(code => LanguageNames.Of(code) == text);

    [GeneratedRegex(@"^[\p{Sc}+\-x×]?[\d\s.,:/%\u00A0\u202F]*\d[\d\s.,:/%\u00A0\u202F]*\p{Sc}?$")]
    private static partial Regex Counter();

    private static bool Drawn(Label label)
    {
        if (!label.Entity.ActiveInHierarchy || !label.Enabled || label.DrawColor.A <= 0.01f)
        {
            return false;
        }

        for (Transform? t = label.Entity.Transform; t != null; t = t.Parent)
        {
            if (t.Entity.GetComponent<CanvasGroup>() is { Alpha: <= 0.01f } || t.Entity.GetComponent<Canvas>() is { Enabled: false })
            {
                return false;
            }
        }

        return true;
    }

    private static string Path(Entity entity)
    {
        var names = new List<string>();
        for (Transform? t = entity.Transform; t != null; t = t.Parent)
        {
            names.Add(t.Entity.Name);
        }

        names.Reverse();
        return string.Join("/", names);
    }
}
