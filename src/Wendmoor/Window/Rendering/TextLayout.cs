using System.Text;
using Wendmoor.Engine.Widgets;

namespace Wendmoor.App.Window.Rendering;

/// <summary>A coloured piece of one line, with its distance from the line's start in pixels.</summary>
public readonly record struct LineSegment(string Text, Color Color, float X);

/// <param name="StartsMessage">Whether the line begins the text or follows a line break, rather than a wrap.</param>
public sealed record TextLine(IReadOnlyList<LineSegment> Segments, float Width, bool StartsMessage = true);

/// <summary>
/// Breaks coloured runs into lines: at line breaks of the text, and, when wrapping, between words so that
/// a line fits the width (a single word longer than the width keeps a line of its own).
/// </summary>
public static class TextLayout
{
    /// <param name="measure">Width in pixels of a text drawn in one go.</param>
    /// <param name="spacing">Extra pixels between two glyphs, also between two pieces drawn side by side.</param>
    public static List<TextLine> Layout(IReadOnlyList<TextRun> runs, Func<string, float> measure, float spacing, float maxWidth, bool wrap)
    {
        var lines = new List<TextLine>();
        var pieces = new List<(string Text, Color Color)>();
        var lineText = new StringBuilder();
        var startsMessage = true;

        foreach (var token in KeepLevelsWithNames(Tokens(runs)))
        {
            if (token.Text == "\n")
            {
                lines.Add(Finish(pieces, measure, spacing, startsMessage));
                pieces.Clear();
                lineText.Clear();
                startsMessage = true;
                continue;
            }

            if (wrap && token.Text != " " && lineText.Length > 0)
            {
                var candidate = lineText + token.Text;
                if (measure(candidate.TrimEnd()) > maxWidth)
                {
                    TrimTrailingBlanks(pieces);
                    lines.Add(Finish(pieces, measure, spacing, startsMessage));
                    pieces.Clear();
                    lineText.Clear();
                    startsMessage = false;
                }
            }

            if (token.Text == " " && lineText.Length == 0 && lines.Count > 0 && wrap)
            {
                continue; // a wrapped line does not start with the blank it broke at
            }

            lineText.Append(token.Text);
            if (pieces.Count > 0 && pieces[^1].Color == token.Color)
            {
                pieces[^1] = (pieces[^1].Text + token.Text, token.Color);
            }
            else
            {
                pieces.Add(token);
            }
        }

        lines.Add(Finish(pieces, measure, spacing, startsMessage));
        return lines;
    }

    /// <summary>
    /// The lines of the newest messages that fit <paramref name="maxLines"/> whole: older messages leave
    /// first, a whole message at a time, so nothing shows cut. A newest message longer than the room shows
    /// its first lines. Empty lines at the end (after the last line break) take no room.
    /// </summary>
    public static List<TextLine> NewestThatFit(IReadOnlyList<TextLine> lines, int maxLines)
    {
        var end = lines.Count;
        while (end > 0 && lines[end - 1].Segments.Count == 0 && lines[end - 1].StartsMessage)
        {
            end--;
        }

        var first = end;
        for (var start = end - 1; start >= 0; start--)
        {
            if (!lines[start].StartsMessage)
            {
                continue;
            }

            if (end - start > maxLines)
            {
                break;
            }

            first = start;
        }

        if (first == end && end > 0)
        {
            // Not even the newest message fits: its beginning shows.
            first = end - 1;
            while (first > 0 && !lines[first].StartsMessage)
            {
                first--;
            }

            return [.. lines.Skip(first).Take(Math.Max(0, maxLines))];
        }

        return [.. lines.Skip(first).Take(end - first)];
    }

    private static void TrimTrailingBlanks(List<(string Text, Color Color)> pieces)
    {
        while (pieces.Count > 0)
        {
            var trimmed = pieces[^1].Text.TrimEnd(' ');
            if (trimmed.Length > 0)
            {
                pieces[^1] = (trimmed, pieces[^1].Color);
                return;
            }

            pieces.RemoveAt(pieces.Count - 1);
        }
    }

    private static TextLine Finish(List<(string Text, Color Color)> pieces, Func<string, float> measure, float spacing, bool startsMessage)
    {
        var segments = new List<LineSegment>(pieces.Count);
        var before = new StringBuilder();
        foreach (var (text, color) in pieces)
        {
            var x = before.Length == 0 ? 0 : measure(before.ToString()) + spacing;
            segments.Add(new LineSegment(text, color, x));
            before.Append(text);
        }

        var width = before.Length == 0 ? 0 : measure(before.ToString());
        return new TextLine(segments, width, startsMessage);
    }

    /// <summary>
    /// Glues an item's level to the word before it ("Armor + 10"), so a wrapped name never leaves its
    /// "+ 10" alone on the next line.
    /// </summary>
    private static IEnumerable<(string Text, Color Color)> KeepLevelsWithNames(IEnumerable<(string Text, Color Color)> tokens)
    {
        var held = new List<(string Text, Color Color)>(5);
        foreach (var token in tokens)
        {
            held.Add(token);
            if (held.Count == 5)
            {
                if (IsLevelAfterWord(held))
                {
                    yield return (string.Concat(held.Select(t => t.Text)), held[0].Color);
                    held.Clear();
                    continue;
                }

                yield return held[0];
                held.RemoveAt(0);
            }
        }

        foreach (var token in held)
        {
            yield return token;
        }
    }

    private static bool IsLevelAfterWord(List<(string Text, Color Color)> t) =>
        t[0].Text is not (" " or "\n") && t[1].Text == " " && t[2].Text == "+" && t[3].Text == " "
        && t[4].Text.Length > 0 && t[4].Text.All(char.IsAsciiDigit)
        && t.All(x => x.Color == t[0].Color);

    /// <summary>Words, single blanks and line breaks, each with its colour.</summary>
    private static IEnumerable<(string Text, Color Color)> Tokens(IReadOnlyList<TextRun> runs)
    {
        foreach (var run in runs)
        {
            var word = new StringBuilder();
            foreach (var c in run.Text.Replace("\r\n", "\n"))
            {
                if (c is ' ' or '\n' or '\t')
                {
                    if (word.Length > 0)
                    {
                        yield return (word.ToString(), run.Color);
                        word.Clear();
                    }

                    yield return (c == '\n' ? "\n" : " ", run.Color);
                }
                else
                {
                    word.Append(c);
                }
            }

            if (word.Length > 0)
            {
                yield return (word.ToString(), run.Color);
            }
        }
    }
}
