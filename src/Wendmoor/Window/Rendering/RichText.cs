using System.Globalization;
using Wendmoor.Engine.Widgets;

namespace Wendmoor.App.Window.Rendering;

/// <summary>A piece of text in one colour.</summary>
public readonly record struct TextRun(string Text, Color Color);

/// <summary>
/// Reads the colour tags of label texts: &lt;color="green"&gt;…&lt;/color&gt; (or up to the end of the text),
/// &lt;color=green&gt;, &lt;color=#RRGGBB&gt; and &lt;color=#RRGGBBAA&gt;. Tags nest; the bold, italic,
/// underline and size tags are dropped; anything else that looks like a tag stays as written.
/// </summary>
public static class RichText
{
    private static readonly string[] DroppedTags = ["b", "/b", "i", "/i", "u", "/u", "/size"];

    /// <summary>Splits a text into runs; text outside any tag takes the label's own colour.</summary>
    public static List<TextRun> Parse(string text, Color baseColor)
    {
        var runs = new List<TextRun>();
        var colors = new Stack<Color>();
        var current = new System.Text.StringBuilder();
        var color = baseColor;
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                var end = text.IndexOf('>', i + 1);
                if (end > i)
                {
                    var tag = text.Substring(i + 1, end - i - 1).Trim();
                    if (TryColorTag(tag, out var tagColor))
                    {
                        Flush();
                        colors.Push(color);
                        color = tagColor.WithAlpha(tagColor.A * baseColor.A);
                        i = end + 1;
                        continue;
                    }

                    if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
                    {
                        Flush();
                        color = colors.Count > 0 ? colors.Pop() : baseColor;
                        i = end + 1;
                        continue;
                    }

                    if (IsDropped(tag))
                    {
                        i = end + 1;
                        continue;
                    }
                }
            }

            current.Append(text[i]);
            i++;
        }

        Flush();
        return runs;

        void Flush()
        {
            if (current.Length > 0)
            {
                runs.Add(new TextRun(current.ToString(), color));
                current.Clear();
            }
        }
    }

    /// <summary>The text without its tags, as the player reads it.</summary>
    public static string Plain(string text) => string.Concat(Parse(text, Color.White).Select(r => r.Text));

    private static bool IsDropped(string tag) =>
        DroppedTags.Contains(tag, StringComparer.OrdinalIgnoreCase) || tag.StartsWith("size=", StringComparison.OrdinalIgnoreCase);

    private static bool TryColorTag(string tag, out Color color)
    {
        color = default;
        if (!tag.StartsWith("color", StringComparison.OrdinalIgnoreCase))
        {
            return false;
        }

        var rest = tag[5..].TrimStart();
        if (!rest.StartsWith('='))
        {
            return false;
        }

        var value = rest[1..].Trim().Trim('"', '\'').Trim();
        return TryColor(value, out color);
    }

    public static bool TryColor(string value, out Color color)
    {
        color = default;
        if (value.StartsWith('#'))
        {
            var hex = value[1..];
            if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgba))
            {
                return false;
            }

            if (hex.Length == 6)
            {
                rgba = (rgba << 8) | 0xFF;
            }

            color = Color.FromRgb((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
            return true;
        }

        return TextColors.TryGet(value, out color);
    }
}
