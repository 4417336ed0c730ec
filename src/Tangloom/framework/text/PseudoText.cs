using System.Text;

namespace Kestrune;

/// <summary>
/// The development language: each text accented and lengthened by about 40 %, between
/// brackets, so that a text that does not fit or never went through the tables stands out.
/// Placeholders ({0}), tags (&lt;b&gt;, &lt;sprite=0&gt;) and line breaks are kept as they are.
/// </summary>
public static class PseudoText
{
    public const char Open = '⟦';
    public const char Close = '⟧';

    private const string Plain = "abcdeghiklnorstuyzACDEGILNORSUYZ";
    private const string Accented = "àƀçđéĝĥíķļñöŕšţüýžÀÇĐÉĜÏĽÑÖŘŠÜÝŽ";

    public static bool IsPseudo(string text) => text.Length >= 2 && text[0] == Open && text[^1] == Close;

    public static string From(string text)
    {
        var builder = new StringBuilder((text.Length * 3 / 2) + 2);
        builder.Append(Open);
        var letters = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c is '{' or '<')
            {
                var end = text.IndexOf(c == '{' ? '}' : '>', i);
                if (end > i)
                {
                    builder.Append(text, i, end - i + 1);
                    i = end;
                    continue;
                }
            }

            var at = Plain.IndexOf(c, StringComparison.Ordinal);
            builder.Append(at >= 0 ? Accented[at] : c);
            if (char.IsLetter(c))
            {
                letters++;

                // Every second or third letter is doubled: about 40 % longer for typical words.
                if (letters % 5 is 1 or 3)
                {
                    builder.Append(at >= 0 ? Accented[at] : c);
                }
            }
        }

        builder.Append(Close);
        return builder.ToString();
    }
}
