/*
 * Checks the two steps that turn marked-up text into drawn lines: RichText splits it into coloured
 * runs, and TextLayout places those runs on lines. The parsing tests join the pieces and colour
 * names with bars so that one string shows the whole result. The layout tests use a made-up glyph
 * width, so that expected breaks and positions can be worked out by hand.
 */
using Wendmoor.App.Window;
using Wendmoor.Engine.Widgets;

namespace Wendmoor.Tests.Window;

public class RichTextTests
{
    /// <summary>
    /// Grey matches none of the colours used in the tags, so untagged text is told apart from
    /// coloured text.
    /// </summary>
    private static readonly Color Base = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>
    /// Colours nest: closing blue goes back to red, then to the base. Bold and size tags vanish
    /// without splitting the run, unknown tags and bad colours stay as text, and a stray closing
    /// tag still starts a new run.
    /// </summary>
    [Theory]
    [InlineData("Hit <color=\"green\">12</color> now", "Hit |12| now", "base|green|base")]
    [InlineData("<color=green>all green", "all green", "green")]
    [InlineData("a<color=#FF0000>b<color=\"blue\">c</color>d</color>e", "a|b|c|d|e", "base|red|blue|red|base")]
    [InlineData("<b>bold</b> <size=20>big</size>", "bold big", "base")]
    [InlineData("1 < 2 and <unknown> tag", "1 < 2 and <unknown> tag", "base")]
    [InlineData("stray </color> end", "stray | end", "base|base")]
    [InlineData("<color=#zzzzzz>bad hex", "<color=#zzzzzz>bad hex", "base")]
    public void ColourTagsSplitTheText(string text, string pieces, string colours)
    {
        var runs = RichText.Parse(text, Base);
        Assert.Equal(pieces, string.Join("|", runs.Select(r => r.Text)));
        Assert.Equal(colours, string.Join("|", runs.Select(r => Name(r.Color))));
    }

    [Fact]
    public void HexColoursMayCarryAlpha()
    {
        // The last two of the eight digits are the alpha, here 0x80.
        Assert.True(RichText.TryColor("#11223380", out var color));
        Assert.Equal(Color.FromRgb(0x11, 0x22, 0x33, 0x80), color);
    }

    /// <summary>
    /// A colour outside the table is named by its own text, so a failed comparison shows what came
    /// out.
    /// </summary>
    private static string Name(Color color) =>
        color == Base ? "base"
        : color == Color.FromRgb(0, 128, 0) ? "green"
        : color == Color.FromRgb(255, 0, 0) ? "red"
        : color == Color.FromRgb(0, 0, 255) ? "blue"
        : color.ToString();
}

public class TextLayoutTests
{
    // Every glyph is 10 pixels wide, with 1 pixel between glyphs, as with the window's font at its design size.
    private static float Measure(string text) => text.Length == 0 ? 0 : (text.Length * 10) + (text.Length - 1);

    private static List<string> Lines(string text, float width, bool wrap) =>
        TextLayout.Layout(RichText.Parse(text, Color.White), Measure, 1, width, wrap)
            .Select(l => string.Concat(l.Segments.Select(s => s.Text)))
            .ToList();

    /// <summary>
    /// "one two" measures 7 * 10 + 6 = 76 and fits in 80; a word wider than the line stays whole.
    /// "Rare Metal Armor +" measures 197 and would fit in 200, yet the break comes before Armor,
    /// because the name's last word, the plus and the number stay together.
    /// </summary>
    [Theory]
    [InlineData("one two three", 1000, true, "one two three")]
    [InlineData("one two three", 80, true, "one two|three")]
    [InlineData("one two three", 40, true, "one|two|three")]
    [InlineData("one two three", 40, false, "one two three")]
    [InlineData("first\nsecond", 1000, false, "first|second")]
    [InlineData("unbreakable word", 30, true, "unbreakable|word")]
    [InlineData("Rare Metal Armor + 10", 200, true, "Rare Metal|Armor + 10")]
    [InlineData("Metal Armor + 10 -> +11", 200, true, "Metal Armor + 10|-> +11")]
    [InlineData("Costs 5 + 3 gold", 1000, true, "Costs 5 + 3 gold")]
    public void LinesBreakBetweenWordsAndAtLineBreaks(string text, float width, bool wrap, string expected)
    {
        Assert.Equal(expected, string.Join("|", Lines(text, width, wrap)));
    }

    [Fact]
    public void ColouredPiecesOfALineSitSideBySide()
    {
        var lines = TextLayout.Layout(RichText.Parse("ab<color=red>cd</color>", Color.White), Measure, 1, 1000, false);
        var segments = lines.Single().Segments;
        Assert.Equal(2, segments.Count);
        Assert.Equal(0, segments[0].X);
        // "ab" measures 21 and the gap between glyphs adds 1, so the second piece starts at 22.
        // The line is then 22 + 21 = 43 wide, the same as "abcd" in one piece.
        Assert.Equal(Measure("ab") + 1, segments[1].X);
        Assert.Equal(Measure("abcd"), lines.Single().Width);
    }
}
