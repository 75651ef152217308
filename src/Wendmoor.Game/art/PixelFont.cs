/*
 * Paints text straight onto a canvas by looking up each character's bit string and setting pixels,
 * shadow first and letter second. Text stays on one line, and pixels beyond the canvas are dropped
 * by Set.
 */
namespace Orvanthe.Wendmoor.Assets.Art;

/// <summary>A tiny 3x5 capital font for the few words painted into the art itself (tooltip cards).</summary>
public static class PixelFont
{
    /// <summary>
    /// Fifteen cells per glyph, three per row from the top; a shorter string would make Write
    /// throw. In 'L', index 13 is column 1 of row 4, part of its foot.
    /// </summary>
    private static readonly Dictionary<char, string> Glyphs = new()
    {
        ['A'] = "010101111101101",
        ['B'] = "110101110101110",
        ['C'] = "011100100100011",
        ['D'] = "110101101101110",
        ['E'] = "111100110100111",
        ['F'] = "111100110100100",
        ['G'] = "011100101101011",
        ['H'] = "101101111101101",
        ['I'] = "111010010010111",
        ['J'] = "001001001101010",
        ['K'] = "101101110101101",
        ['L'] = "100100100100111",
        ['M'] = "101111111101101",
        ['N'] = "110101101101101",
        ['O'] = "010101101101010",
        ['P'] = "110101110100100",
        ['Q'] = "010101101110011",
        ['R'] = "110101110101101",
        ['S'] = "011100010001110",
        ['T'] = "111010010010010",
        ['U'] = "101101101101111",
        ['V'] = "101101101101010",
        ['W'] = "101101111111101",
        ['X'] = "101101010101101",
        ['Y'] = "101101010010010",
        ['Z'] = "111001010100111",
        [' '] = "000000000000000",
    };

    /// <summary>Writes <paramref name="text"/> with its top-left at (x, y), with a dark drop shadow.</summary>
    public static void Write(PixelCanvas canvas, int x, int y, string text, Rgba colour)
    {
        foreach (var ch in text)
        {
            // The lookup is case-sensitive: lowercase letters, digits and punctuation draw nothing
            // but still take up a cell.
            if (Glyphs.TryGetValue(ch, out var glyph))
            {
                for (var i = 0; i < 15; i++)
                {
                    if (glyph[i] == '1')
                    {
                        canvas.Set(x + (i % 3) + 1, y + (i / 3) + 1, Palette.Outline);
                    }
                }

                // Runs after the shadow pass so that lit pixels win where both fall, as on the
                // foot of 'L'.
                for (var i = 0; i < 15; i++)
                {
                    if (glyph[i] == '1')
                    {
                        canvas.Set(x + (i % 3), y + (i / 3), colour);
                    }
                }
            }

            // Three glyph columns plus one gap, which the shadow may fill without touching the
            // next letter.
            x += 4;
        }
    }
}
