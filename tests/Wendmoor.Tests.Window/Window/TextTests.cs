/*
 * Follows text on its way to the screen: markup is parsed into coloured runs, the runs are laid
 * out in lines by a measuring function, and the newest log lines that fit a given room are picked.
 * The glyph tests then check the rim drawn around a glyph and the scaling of a glyph to a text
 * size. Expected texts are joined with "|", so that one theory row states a whole result. Glyph
 * pictures are written in "#" and "." and turned into grids indexed [x, y]. The static fields are
 * only read, so the tests can run in any order.
 */
using System.Globalization;
using Orvanthe.Wendmoor.Assets.Screens;
using Wendmoor.App.Window.Rendering;
using Wendmoor.Engine.Widgets;

namespace Wendmoor.Tests.Window;

public class RichTextTests
{
    private static readonly Color Base = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>
    /// A colour tag starts a new run, and its closing tag returns to the colour outside it: once
    /// blue closes, "d" is red again, and "e" is back to base. Bold and size tags vanish without
    /// splitting the run, while an unknown tag or a bad hex value stays in the text as typed. A
    /// closing tag with nothing open still splits the text, with base on both sides. No empty run
    /// is made in front of a leading tag.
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
        // The eight digits are read in the order red, green, blue, alpha, so the last pair becomes
        // the alpha byte 0x80.
        Assert.True(RichText.TryColor("#11223380", out var color));
        Assert.Equal(Color.FromRgb(0x11, 0x22, 0x33, 0x80), color);
    }

    /// <summary>
    /// Turns a run's colour into the word used in the theory rows. The green expected here is (0,
    /// 128, 0), not the full 255. Any other colour falls through to its own text, so a failed
    /// comparison shows the value that came back.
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

    /// <summary>
    /// Joins the segments of a line back into plain text, so that colour splits do not show and
    /// only the line breaks are compared.
    /// </summary>
    private static List<string> Lines(string text, float width, bool wrap) =>
        TextLayout.Layout(RichText.Parse(text, Color.White), Measure, 1, width, wrap)
            .Select(l => string.Concat(l.Segments.Select(s => s.Text)))
            .ToList();

    /// <summary>
    /// A text of n characters measures 11n - 1 pixels: "one two" takes 76 and fits in 80, while all
    /// 13 characters need 142. A word wider than the line, such as "three" with 54 in a width of
    /// 40, stays whole on a line of its own. "Rare Metal Armor" would fit in 200 with its 175, yet
    /// "Armor" moves down, because "+ 10" must stay with the word before it. With wrapping off,
    /// only a line break in the text starts a new line.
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
        // The next segment starts one glyph gap after the first: "ab" is 21 wide, so "cd" begins
        // at 22. The line then measures 43, the same as "abcd" in one colour, so colouring must
        // not shift the text.
        Assert.Equal(Measure("ab") + 1, segments[1].X);
        Assert.Equal(Measure("abcd"), lines.Single().Width);
    }
}

public class BattleLogFitTests
{
    /// <summary>
    /// By this rule 45 characters (494 pixels) fit in a width of 498, and 22 characters (241
    /// pixels) fit in 250.
    /// </summary>
    private static float Measure(string text) => text.Length == 0 ? 0 : (text.Length * 10) + (text.Length - 1);

    /// <summary>Every kind of message the log writes, with the longest names and figures the game makes.</summary>
    private static readonly string[] EveryKind =
    [
        string.Format(CultureInfo.InvariantCulture, ChatBehaviour.DealtDamage, 1234567, "Golden Magma Golem of the Deepest Cave"),
        string.Format(CultureInfo.InvariantCulture, ChatBehaviour.ReceivedDamage, 7654321),
        string.Format(CultureInfo.InvariantCulture, ChatBehaviour.LootItem, "<color=#FFA500>Legendary Metal Wristguard + 10</color>"),
        string.Format(CultureInfo.InvariantCulture, ChatBehaviour.LootRewards, 123456789, 987654321),
        ChatBehaviour.BagFull,
        string.Format(CultureInfo.InvariantCulture, ChatBehaviour.PlayerDead, "Golden Brutus, Keeper of the Tenth Stage"),
    ];

    private static List<TextLine> LaidOut(string text, float width) =>
        TextLayout.Layout(RichText.Parse(text, Color.White), Measure, 1, width, wrap: true);

    /// <summary>
    /// Flattens lines into one string for comparing. A space goes between lines because wrapping
    /// drops the one it breaks at. Doubled spaces are then reduced and the ends trimmed, so two
    /// layouts of the same words compare equal.
    /// </summary>
    private static string Words(IEnumerable<TextLine> lines) =>
        string.Join(" ", lines.Select(l => string.Concat(l.Segments.Select(s => s.Text)))).Replace("  ", " ", StringComparison.Ordinal).Trim();

    [Theory]
    [InlineData(498, 11)] // unfolded, as the log stands in a 1280 x 720 window
    [InlineData(498, 2)] // folded
    [InlineData(250, 11)]
    [InlineData(250, 2)]
    [InlineData(250, 1)]
    public void TheLogShowsTheNewestMessagesThatFitWholeAndTheOldestLeaveFirst(float width, int room)
    {
        // With six kinds and twelve rounds, each kind is the newest message twice, first with
        // fewer messages behind it and then with more. From round 9 on, TakeLast drops the oldest,
        // so that at most eight are laid out.
        for (var newest = 1; newest <= EveryKind.Length * 2; newest++)
        {
            var messages = Enumerable.Range(0, newest).Select(i => EveryKind[i % EveryKind.Length]).TakeLast(8).ToList();
            // The messages are joined without a separator, so the line breaks between them have to
            // come from the message texts.
            var shown = TextLayout.NewestThatFit(LaidOut(string.Concat(messages), width), room);

            // The most messages, counted from the newest, whose wrapped lines all fit.
            var fitting = 0;
            var used = 0;
            // Walks back from the newest and stops at the first message that does not fit, even if
            // an older and shorter one would. If all took 2 lines in a room of 11, five would fit
            // with 10 lines used, and the sixth would be left out whole.
            for (var i = messages.Count - 1; i >= 0; i--)
            {
                // The closing line break is trimmed so that it cannot count as a line of its own.
                var lines = LaidOut(messages[i].TrimEnd('\n'), width).Count;
                if (used + lines > room)
                {
                    break;
                }

                used += lines;
                fitting++;
            }

            Assert.True(shown.Count <= room, $"{shown.Count} lines in a room of {room}");
            // A line may pass the width only when it is a single segment, as happens with a word
            // too long for the log.
            Assert.True(shown.All(l => l.Width <= width || l.Segments.Count == 1), "a line wider than the log");
            if (fitting > 0)
            {
                // Both checks are needed: the count alone would accept lines of the wrong
                // messages, and the words alone would accept different wrapping, since Words hides
                // the line breaks.
                Assert.Equal(used, shown.Count);
                Assert.Equal(Words(messages.TakeLast(fitting).SelectMany(m => LaidOut(m.TrimEnd('\n'), width))), Words(shown));
            }
            else
            {
                // A newest message taller than the room shows its beginning.
                Assert.Equal(Words(LaidOut(messages[^1].TrimEnd('\n'), width).Take(room)), Words(shown));
            }
        }
    }
}

public class GlyphRingTests
{
    /// <summary>
    /// The first row sets the width, so a longer row below it would run past the array, while a
    /// shorter one leaves its missing pixels empty.
    /// </summary>
    private static bool[,] Picture(params string[] rows)
    {
        var picture = new bool[rows[0].Length, rows.Length];
        for (var y = 0; y < rows.Length; y++)
        {
            for (var x = 0; x < rows[y].Length; x++)
            {
                picture[x, y] = rows[y][x] == '#';
            }
        }

        return picture;
    }

    /// <summary>
    /// Draws ink and rim in one picture. The ring grid has one more pixel on each side, so ring
    /// pixel (x, y) lies over ink pixel (x - 1, y - 1), and the bounds are checked before the ink
    /// is read. The ring is asked first, so a rim lying over a stroke would show as "o" and fail
    /// the comparison.
    /// </summary>
    private static string[] Rows(bool[,] ink, bool[,] ring)
    {
        var rows = new string[ring.GetLength(1)];
        for (var y = 0; y < rows.Length; y++)
        {
            rows[y] = string.Concat(Enumerable.Range(0, ring.GetLength(0)).Select(x =>
                ring[x, y] ? 'o'
                : x >= 1 && y >= 1 && x <= ink.GetLength(0) && y <= ink.GetLength(1) && ink[x - 1, y - 1] ? '#'
                : '.'));
        }

        return rows;
    }

    [Fact]
    public void TheRimRingsTheStrokesOnePixelWideAndLeavesTheHolesOpen()
    {
        // A "6" of the pixel font: its hole is one pixel high, which a rim drawn by shifting the glyph would fill.
        var six = Picture(
            ".###.",
            "#....",
            "####.",
            "#...#",
            ".###.");
        // The 5 x 5 glyph gives a 7 x 7 picture. Rim pixels touch the ink by a side or a corner.
        // The notch at the upper right is open to the outside and is rimmed, while the closed hole
        // in the glyph's fourth row stays empty.
        Assert.Equal(
            [
                ".ooooo.",
                "oo###o.",
                "o#oooo.",
                "o####oo",
                "o#...#o",
                "oo###oo",
                ".ooooo.",
            ],
            Rows(six, GlyphRing.Of(six)));
    }

    /// <summary>
    /// Empty pixels are counted over the glyph's whole box, so gaps open to the outside must be
    /// rimmed for the number to come out. In the "0" the four empty corners are rimmed and the 3 x
    /// 3 hole is left, giving 9. In the cross, the four gaps lie on the edge of the box, giving 0.
    /// </summary>
    [Theory]
    [InlineData(".###.|#...#|#...#|#...#|.###.", 9)] // "0": the hole of nine pixels stays open
    [InlineData("#.#|.#.|#.#", 0)] // holes that touch the outside at a corner are outside
    [InlineData("###|#.#|###", 1)]
    public void EveryPixelOfAHoleStaysOpen(string rows, int holePixels)
    {
        var ink = Picture(rows.Split('|'));
        var ring = GlyphRing.Of(ink);
        var open = 0;
        for (var x = 0; x < ring.GetLength(0); x++)
        {
            for (var y = 0; y < ring.GetLength(1); y++)
            {
                var inked = x >= 1 && y >= 1 && x <= ink.GetLength(0) && y <= ink.GetLength(1) && ink[x - 1, y - 1];
                Assert.False(inked && ring[x, y], "the rim covers a stroke");
                var inside = x >= 1 && y >= 1 && x <= ink.GetLength(0) && y <= ink.GetLength(1);
                open += inside && !inked && !ring[x, y] ? 1 : 0;
            }
        }

        Assert.Equal(holePixels, open);
    }
}

/// <summary>The pixel font sampled at any text height: its own pixels at whole multiples, even strokes between them.</summary>
public class GlyphSamplingTests
{
    /// <summary>
    /// The wanted height is rounded to a whole pixel and kept between 10 and 160: 9.33 would round
    /// to 9 and is raised to 10, and 500 is cut to 160.
    /// </summary>
    [Theory]
    [InlineData(4, 10)] // never under the font's own size
    [InlineData(9.33f, 10)] // the smallest text in the smallest view
    [InlineData(18.67f, 19)] // whole pixels, the nearest
    [InlineData(21.3f, 21)]
    [InlineData(500, 160)]
    public void TextIsDrawnAtTheWantedHeightInWholePixelsNeverUnderTheFontsOwn(float wanted, float drawn)
    {
        Assert.Equal(drawn, TextRenderer.DrawSize(wanted));
    }

    /// <summary>
    /// Eleven of the 25 pixels are ink, and column 3 is inked in the top row. The ink test below
    /// uses both numbers, so a change to this picture must be carried over there.
    /// </summary>
    private static readonly bool[,] Four = Picture("#..#.", "#..#.", "#####", "...#.", "...#.");

    private static bool[,] Picture(params string[] rows)
    {
        var picture = new bool[rows[0].Length, rows.Length];
        for (var y = 0; y < rows.Length; y++)
        {
            for (var x = 0; x < rows[y].Length; x++)
            {
                picture[x, y] = rows[y][x] == '#';
            }
        }

        return picture;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AtWholeMultiplesEachFontPixelIsASquareOfWholePixels(int scale)
    {
        // Integer division finds the font pixel behind a drawn one: at scale 3, drawn columns 9 to
        // 11 all belong to font column 3. Coverage there must be 1 or 0, with no soft edges.
        var (coverage, lead) = GlyphSampling.Sample(Four, 0, scale);
        Assert.Equal(0, lead);
        Assert.Equal((5 * scale, 5 * scale), (coverage.GetLength(0), coverage.GetLength(1)));
        for (var x = 0; x < coverage.GetLength(0); x++)
        {
            for (var y = 0; y < coverage.GetLength(1); y++)
            {
                Assert.Equal(Four[x / scale, y / scale] ? 1f : 0f, coverage[x, y], 4);
            }
        }
    }

    [Theory]
    [InlineData(1.1f)]
    [InlineData(1.5f)]
    [InlineData(1.9f)]
    [InlineData(2.4f)]
    [InlineData(4.3f)]
    public void BetweenThemTheInkIsKeptAndEveryStrokeKeepsItsFullPixels(float scale)
    {
        var (coverage, _) = GlyphSampling.Sample(Four, 0, scale);
        // The coverage added up is the ink area in drawn pixels, which grows with the square of
        // the scale: at 1.5, eleven font pixels must give 11 x 2.25 = 24.75.
        var total = 0f;
        foreach (var c in coverage)
        {
            Assert.InRange(c, 0f, 1.0001f);
            total += c;
        }

        // As much ink as the glyph has, scaled: nothing lost, nothing smeared in.
        Assert.Equal(11 * scale * scale, total, 2);

        // Across the upright stroke of font column 3, in its top row: the whole pixels the scale holds, less at most one edge pixel.
        var row = (int)(0.5f * scale);
        // At 4.3 the stroke spans 12.9 to 17.2, so the scan covers pixels 12 to 16, and at least 3
        // of them must be full.
        var full = Enumerable.Range((int)(3 * scale), (int)MathF.Ceiling(scale)).Count(x => coverage[x, row] > 0.999f);
        Assert.True(full >= (int)MathF.Floor(scale) - 1, $"{full} full pixels across a stroke at {scale}");
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2.1f)]
    [InlineData(3.7f)]
    public void TheRimAndItsGlyphLineUpWhereBothAreDrawnAtTheSamePlace(float scale)
    {
        var ring = GlyphRing.Of(Four);
        var (glyph, glyphLead) = GlyphSampling.Sample(Four, 0, scale);
        // The ring grid begins one font pixel before the glyph, hence the margin of 1 here against
        // 0 for the glyph. The lead is that margin in drawn pixels, rounded up: 3 at scale 2.1.
        // Adding it to a glyph position gives the matching rim position.
        var (rim, rimLead) = GlyphSampling.Sample(ring, 1, scale);
        Assert.Equal(0, glyphLead);
        // Taking off 1e-4 keeps float noise just above a whole scale from adding a pixel to the
        // lead.
        Assert.Equal((int)MathF.Ceiling(scale - 1e-4f), rimLead);

        // Where the glyph is fully inked, its rim (which never covers a stroke) is empty.
        for (var x = 0; x < glyph.GetLength(0); x++)
        {
            for (var y = 0; y < glyph.GetLength(1); y++)
            {
                if (glyph[x, y] > 0.999f)
                {
                    Assert.Equal(0f, rim[x + rimLead, y + rimLead], 3);
                }
            }
        }
    }
}
