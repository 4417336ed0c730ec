/*
 * Turns a label's string into positioned text and sprite runs in two passes. Tokenize cuts the
 * string into words, spaces, newlines, sprites and break points, and Build then measures those
 * tokens, chooses where lines end and has each line emitted as runs before aligning them all in
 * the area. Tokenize must run first, because Build reads only the token list. The class keeps no
 * state: the caller supplies the lists and string builders, which are cleared and refilled on each
 * call.
 */
using System.Numerics;
using System.Text;
using Tangloom.Engine.Rendering;

namespace Tangloom.Engine.UI;

/// <summary>Parsing and line breaking for <see cref="Label"/>; runs only when a label's layout is rebuilt.</summary>
internal static class LabelLayout
{
    /// <summary>
    /// Characters that must not begin a line. They stay attached to the piece before them, so the
    /// list only matters where a break without a space is possible.
    /// </summary>
    private const string NonStarters = "、。，．！？：；」』）】〉》・ー…ぁぃぅぇぉっゃゅょァィゥェォッャュョ々％),.!?:;%";

    /// <summary>
    /// Scans once, gathering characters in piece and flushing them as a token whenever a space,
    /// newline, recognised tag or break point comes up. A Piece therefore has a single weight and
    /// no break opportunity inside it.
    /// </summary>
    public static void Tokenize(string text, bool allBold, bool richText, List<LabelToken> tokens, StringBuilder piece)
    {
        tokens.Clear();
        piece.Clear();
        // Counts open b tags, so nested ones stay bold until the outermost closes.
        var depth = 0;
        var i = 0;
        // True once a wide character has been added, so that a following narrow one can also start
        // a new line.
        var afterWide = false;
        while (i < text.Length)
        {
            var c = text[i];
            var bold = allBold || depth > 0;
            if (c == '\n')
            {
                Flush(tokens, piece, bold);
                tokens.Add(new LabelToken(LabelTokenKind.Newline, null, bold, null));
                i++;
                continue;
            }

            if (c is ' ' or '\t')
            {
                afterWide = false;
                Flush(tokens, piece, bold);
                tokens.Add(new LabelToken(LabelTokenKind.Space, " ", bold, null));
                i++;
                continue;
            }

            if (c == '<' && richText)
            {
                var close = text.IndexOf('>', i + 1);
                // With no closing bracket, or with a tag none of the branches below recognise,
                // control falls through and the '<' is kept as ordinary text.
                if (close > i)
                {
                    var tag = text.AsSpan(i + 1, close - i - 1).Trim();
                    if (tag.Equals("b", StringComparison.OrdinalIgnoreCase))
                    {
                        // Flushed before depth changes, so the text already gathered keeps the
                        // weight it was written in.
                        Flush(tokens, piece, bold);
                        depth++;
                        i = close + 1;
                        continue;
                    }

                    if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase))
                    {
                        Flush(tokens, piece, bold);
                        // Clamped at zero so that a stray closing tag can't cancel a later opening
                        // one.
                        depth = Math.Max(0, depth - 1);
                        i = close + 1;
                        continue;
                    }

                    if (TrySpriteName(tag, out var name))
                    {
                        Flush(tokens, piece, bold);
                        // A well-formed sprite tag with an unknown name is still consumed: nothing
                        // is drawn and the tag text doesn't show.
                        if (InlineSprites.TryGet(name, out var sprite))
                        {
                            tokens.Add(new LabelToken(LabelTokenKind.Sprite, null, bold, sprite));
                        }

                        i = close + 1;
                        continue;
                    }
                }
            }

            // Lines may break between the square CJK characters, which have no spaces, but
            // not before closing punctuation or small kana.
            if (Font.IsWide(c) && !NoBreakBefore(c))
            {
                // The flush has to come first, since BreakHere looks for a Piece at the end of the
                // list. For "日本。A" the tokens are 日, Break, 本。, Break, A: the full stop stays with
                // 本, and the A gets its break from afterWide.
                Flush(tokens, piece, bold);
                BreakHere(tokens);
                afterWide = true;
            }
            else if (afterWide && !NoBreakBefore(c))
            {
                Flush(tokens, piece, bold);
                BreakHere(tokens);
                afterWide = false;
            }

            piece.Append(c);
            i++;
        }

        Flush(tokens, piece, allBold || depth > 0);
    }

    /// <summary>
    /// Adds a break only directly after a Piece, so none appears at the start, after a space,
    /// newline or sprite, or twice in a row.
    /// </summary>
    private static void BreakHere(List<LabelToken> tokens)
    {
        if (tokens.Count > 0 && tokens[^1].Kind == LabelTokenKind.Piece)
        {
            tokens.Add(new LabelToken(LabelTokenKind.Break, string.Empty, false, null));
        }
    }

    private static bool NoBreakBefore(char c) => NonStarters.Contains(c, StringComparison.Ordinal);

    /// <summary>
    /// Fills runs and returns the line count with the widest line and total height. An empty token
    /// list gives zero lines, while a trailing newline adds an empty last line that counts towards
    /// the height.
    /// </summary>
    public static (int Lines, Vector2 Size) Build(List<LabelToken> tokens, List<LabelRun> runs, StringBuilder builder, Style style, Vector2 area)
    {
        runs.Clear();
        if (tokens.Count == 0)
        {
            return (0, Vector2.Zero);
        }

        // One height, taken from the regular font, serves every line, so bold text and sprites
        // don't alter the spacing.
        var textHeight = style.Regular.Measure("Ag", style.Size).Y;
        var lineStep = textHeight * style.LineSpacing;
        // An infinite limit turns wrapping off through the same loop, as no width can exceed it.
        var maxWidth = style.Wrap && area.X > 0f ? area.X : float.PositiveInfinity;

        var line = 0;
        var lineStart = 0;
        var widest = 0f;
        while (true)
        {
            // One line: tokens from lineStart up to a newline, the end, or the word that no longer fits.
            var x = 0f;
            var end = lineStart;
            var hasWord = false;
            var j = lineStart;
            while (j < tokens.Count && tokens[j].Kind != LabelTokenKind.Newline)
            {
                var spaces = 0f;
                var k = j;
                while (k < tokens.Count && tokens[k].Kind is LabelTokenKind.Space or LabelTokenKind.Break)
                {
                    spaces += Width(tokens[k], style);
                    k++;
                }

                var wordEnd = k;
                // A word is the whole stretch of pieces and sprites up to the next space or break,
                // so a change of weight inside it can't split it.
                var word = 0f;
                while (wordEnd < tokens.Count && tokens[wordEnd].Kind is LabelTokenKind.Piece or LabelTokenKind.Sprite)
                {
                    word += Width(tokens[wordEnd], style);
                    wordEnd++;
                }

                // The first word is accepted however wide it is, which guarantees progress on each
                // line. With a limit of 100, a 60 wide word, a 5 wide space and a 40 wide word
                // make 105, so the second word moves down and end stays before the space.
                if (hasWord && wordEnd > k && x + spaces + word > maxWidth)
                {
                    break;
                }

                x += spaces + word;
                hasWord |= wordEnd > k;
                j = wordEnd;
                end = wordEnd;
            }

            widest = MathF.Max(widest, EmitLine(tokens, lineStart, end, runs, builder, style, line * lineStep, textHeight, line));
            line++;
            if (end < tokens.Count && tokens[end].Kind == LabelTokenKind.Newline)
            {
                lineStart = end + 1;
                continue;
            }

            // A wrapped line drops the spaces at its break.
            var next = end;
            while (next < tokens.Count && tokens[next].Kind is LabelTokenKind.Space or LabelTokenKind.Break)
            {
                next++;
            }

            if (next >= tokens.Count)
            {
                break;
            }

            lineStart = next;
        }

        // The last line adds only its text height, not a full step: three lines of height 20 at
        // spacing 1.5 take 2 * 30 + 20 = 80.
        var height = ((line - 1) * lineStep) + textHeight;
        Align(runs, style, area, height);
        return (line, new Vector2(widest, height));
    }

    /// <summary>
    /// Joins neighbouring tokens of equal weight into one run and returns the line's right edge.
    /// The range must hold no Newline token.
    /// </summary>
    private static float EmitLine(List<LabelToken> tokens, int start, int end, List<LabelRun> runs, StringBuilder builder, Style style, float top, float textHeight, int line)
    {
        var x = 0f;
        builder.Clear();
        var runBold = false;
        for (var i = start; i < end; i++)
        {
            var t = tokens[i];
            if (t.Kind == LabelTokenKind.Sprite)
            {
                // Pending text goes out first, because its measured width decides where the sprite
                // starts.
                x = FlushRun(runs, builder, style, runBold, x, top, textHeight, line);
                var size = SpriteSize(t.Sprite!, style.Size);
                // Centres the sprite on the text height; a taller one sticks out equally above and
                // below.
                runs.Add(new LabelRun(null, t.Sprite, new Vector2(x, top + ((textHeight - size.Y) * 0.5f)), size, t.Bold, line));
                x += size.X;
                continue;
            }

            if (builder.Length > 0 && t.Bold != runBold)
            {
                x = FlushRun(runs, builder, style, runBold, x, top, textHeight, line);
            }

            runBold = t.Bold;
            builder.Append(t.Text);
        }

        return FlushRun(runs, builder, style, runBold, x, top, textHeight, line);
    }

    private static float FlushRun(List<LabelRun> runs, StringBuilder builder, Style style, bool bold, float x, float top, float textHeight, int line)
    {
        if (builder.Length == 0)
        {
            return x;
        }

        var text = builder.ToString();
        builder.Clear();
        var width = (bold ? style.Bold : style.Regular).Measure(text, style.Size).X;
        runs.Add(new LabelRun(text, null, new Vector2(x, top), new Vector2(width, textHeight), bold, line));
        return x + width;
    }

    /// <summary>
    /// Shifts runs that were laid out from the top left. It relies on runs of one line being
    /// adjacent, as Build emits them. Content larger than the area gets a negative shift when
    /// centred or aligned right or bottom, so it overflows rather than being clipped here.
    /// </summary>
    private static void Align(List<LabelRun> runs, Style style, Vector2 area, float height)
    {
        var dy = style.Vertical switch
        {
            VerticalAlignment.Middle => (area.Y - height) * 0.5f,
            VerticalAlignment.Bottom => area.Y - height,
            _ => 0f,
        };

        var first = 0;
        while (first < runs.Count)
        {
            var line = runs[first].Line;
            var last = first;
            while (last + 1 < runs.Count && runs[last + 1].Line == line)
            {
                last++;
            }

            // Runs go left to right, so the last one's right edge is the line's width. A 120 wide
            // line centred in 200 moves by 40.
            var width = runs[last].Position.X + runs[last].Size.X;
            var dx = style.Horizontal switch
            {
                HorizontalAlignment.Center => (area.X - width) * 0.5f,
                HorizontalAlignment.Right => area.X - width,
                _ => 0f,
            };

            for (var i = first; i <= last; i++)
            {
                var r = runs[i];
                runs[i] = r with { Position = r.Position + new Vector2(dx, dy) };
            }

            first = last + 1;
        }
    }

    /// <summary>
    /// Must not be given a Newline, whose text is null; Build's loops stop before one.
    /// </summary>
    private static float Width(LabelToken token, Style style) => token.Kind switch
    {
        LabelTokenKind.Sprite => SpriteSize(token.Sprite!, style.Size).X,
        _ => (token.Bold ? style.Bold : style.Regular).Measure(token.Text!, style.Size).X,
    };

    /// <summary>
    /// Scales the sprite to the font size in height and keeps its proportions: a 64 x 32 rect at
    /// size 20 becomes 40 x 20. A rect without height becomes a square, which avoids dividing by
    /// zero.
    /// </summary>
    private static Vector2 SpriteSize(Sprite sprite, float size)
        => sprite.Rect.Height > 0f ? new Vector2(size * sprite.Rect.Width / sprite.Rect.Height, size) : new Vector2(size, size);

    /// <summary>
    /// Accepts both sprite=coin and sprite name="coin", with the keywords in any case and the
    /// quotes optional. A missing equals sign or an empty name returns false, which leaves the tag
    /// as visible text.
    /// </summary>
    private static bool TrySpriteName(ReadOnlySpan<char> tag, out string name)
    {
        name = string.Empty;
        if (!tag.StartsWith("sprite", StringComparison.OrdinalIgnoreCase))
        {
            return false;
        }

        var rest = tag["sprite".Length..].Trim();
        if (rest.StartsWith("name", StringComparison.OrdinalIgnoreCase))
        {
            rest = rest["name".Length..].TrimStart();
        }

        if (rest.Length == 0 || rest[0] != '=')
        {
            return false;
        }

        rest = rest[1..].Trim().Trim('"');
        if (rest.Length == 0)
        {
            return false;
        }

        name = rest.ToString();
        return true;
    }

    /// <summary>
    /// Does nothing when no text is pending, so callers can flush freely without creating empty
    /// pieces.
    /// </summary>
    private static void Flush(List<LabelToken> tokens, StringBuilder piece, bool bold)
    {
        if (piece.Length > 0)
        {
            tokens.Add(new LabelToken(LabelTokenKind.Piece, piece.ToString(), bold, null));
            piece.Clear();
        }
    }

    /// <summary>
    /// LineSpacing multiplies the measured text height, and Wrap has an effect only when the area's
    /// width is above zero.
    /// </summary>
    public readonly record struct Style(Font Regular, Font Bold, float Size, float LineSpacing, bool Wrap, HorizontalAlignment Horizontal, VerticalAlignment Vertical);
}
