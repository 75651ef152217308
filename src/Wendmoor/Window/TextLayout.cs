using System.Text;
using Wendmoor.Engine.Widgets;

namespace Wendmoor.App.Window;

/// <summary>A coloured piece of one line, with its distance from the line's start in pixels.</summary>
public readonly record struct LineSegment(string Text, Color Color, float X);

public sealed record TextLine(IReadOnlyList<LineSegment> Segments, float Width);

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

        foreach (var token in KeepLevelsWithNames(Tokens(runs)))
        {
            if (token.Text == "\n")
            {
                lines.Add(Finish(pieces, measure, spacing));
                pieces.Clear();
                lineText.Clear();
                continue;
            }

            if (wrap && token.Text != " " && lineText.Length > 0)
            {
                var candidate = lineText + token.Text;
                if (measure(candidate.TrimEnd()) > maxWidth)
                {
                    TrimTrailingBlanks(pieces);
                    lines.Add(Finish(pieces, measure, spacing));
                    pieces.Clear();
                    lineText.Clear();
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

        lines.Add(Finish(pieces, measure, spacing));
        return lines;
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

    private static TextLine Finish(List<(string Text, Color Color)> pieces, Func<string, float> measure, float spacing)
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
        return new TextLine(segments, width);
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
