/*
 * Paints a 24 by 24 interface icon chosen by name. Paint either calls a shared symbol, draws a few
 * shapes itself or hands the canvas to a helper such as Reset or Gear, which draws on it in place.
 * A name without a case ends in the fallback and shows a lock, so a misspelt name gives a wrong
 * picture, not an exception.
 */
namespace Orvanthe.Wendmoor.Assets.Art;

/// <summary>The small interface icons: navigation buttons, currencies, plus and minus, the lock.</summary>
public static class IconArt
{
    public const int Size = 24;

    /// <summary>
    /// These strings must match the cases in Paint. Lock is the one name here with no case of its
    /// own; it relies on the fallback.
    /// </summary>
    public static readonly string[] Names = ["Bag", "Hero", "Album", "Reset", "Close", "Coin", "Diamond", "Plus", "Minus", "Settings", "Lock", "Chart", "Muted"];

    public static PixelCanvas Paint(string name)
    {
        var c = new PixelCanvas(Size, Size);
        switch (name)
        {
            case "Bag":
                Symbols.Bag(c, 12, 12, 20);
                break;
            case "Hero":
                Helmet(c);
                break;
            case "Album":
                Symbols.Book(c, 12, 12, 20, Palette.Cloth);
                Symbols.Star(c, 17, 7, 7, Palette.Gold);
                break;
            case "Reset":
                Reset(c);
                break;
            case "Close":
                // Both strokes share one layer, so the cross is outlined as a single shape, with
                // no line where the strokes meet.
                c.Part(l =>
                {
                    l.FillCapsule(6, 6, 18, 18, 2.4f, Shade.Tube(Palette.Blood, 6, 6, 18, 18, 2.4f));
                    l.FillCapsule(18, 6, 6, 18, 2.4f, Shade.Tube(Palette.Blood, 18, 6, 6, 18, 2.4f));
                });
                break;
            case "Coin":
                Symbols.Coin(c, 12, 12, 9);
                break;
            case "Diamond":
                Symbols.Gem(c, 12, 12, 20, Palette.Diamond);
                break;
            case "Plus":
                Symbols.Plus(c, 12, 12, 16, Palette.Emerald);
                break;
            case "Minus":
                c.Part(l => l.FillRect(4, 10, 16, 5, Shade.Linear(Palette.Blood, 4, 10, 20, 15)));
                break;
            case "Chart":
                Chart(c);
                break;
            case "Settings":
                Gear(c);
                break;
            case "Muted":
                Muted(c);
                break;
            default:
                Lock(c);
                break;
        }

        return c;
    }

    private static void Helmet(PixelCanvas c)
    {
        var steel = Palette.HeroSteel;
        // The plume comes first so that the dome covers its lower end.
        c.Part(l => l.FillPolygon(Shade.Linear(Palette.Cloth, 10, 0, 16, 8), 11, 4, 14, 0, 19, 1, 15, 5));
        c.Part(l =>
        {
            l.FillEllipse(12, 12, 9, 9, Shade.Sphere(steel, 10, 9, 9, 9));
            // Continues the dome downwards: it starts at the ellipse's middle row and has the same
            // span, x 3 to 21, so the sides run on without a step.
            l.FillRect(3, 12, 18, 9, Shade.Tube(steel, 3, 16, 21, 16, 9));
        });
        c.FillRect(5, 13, 14, 2, Palette.Outline);
        c.FillRect(11, 13, 2, 7, Palette.Outline);
        c.Line(12, 4, 12, 11, steel[4]);
    }

    /// <summary>A clockwise circular arrow in gold.</summary>
    private static void Reset(PixelCanvas c)
    {
        const float cx = 12, cy = 12.5f, radius = 6.5f, half = 1.9f;
        // Radians, growing clockwise because y points down. The arc covers 4.25 radians, about 243
        // degrees, and the rest is the gap.
        const float start = -0.7f, end = 3.55f;
        c.Part(l =>
        {
            var gold = Shade.Linear(Palette.Gold, 4, 4, 20, 21);
            l.FillRect(0, 0, Size, Size, (x, y) =>
            {
                // Half a pixel is added to measure from the pixel's centre, which keeps the ring
                // even on all sides.
                var dx = x + 0.5f - cx;
                var dy = y + 0.5f - cy;
                var d = MathF.Sqrt((dx * dx) + (dy * dy));
                var angle = MathF.Atan2(dy, dx);
                // Atan2 returns at most pi, but the arc ends at 3.55. Angles below the start are
                // moved up a turn, so -3 becomes 3.28 and counts as inside; without this the last
                // stretch of the arc would be missing.
                if (angle < start)
                {
                    angle += 2 * MathF.PI;
                }

                return Math.Abs(d - radius) <= half && angle >= start && angle <= end ? gold(x, y) : Rgba.Clear;
            });
            var (ex, ey) = (cx + (radius * MathF.Cos(end)), cy + (radius * MathF.Sin(end)));
            // The first vector points outwards at the arc's end, and the next is that vector
            // turned by a quarter, the clockwise direction of travel. The head is 9.2 wide across
            // the ring, with its tip 6.5 ahead.
            var (rx, ry) = (MathF.Cos(end), MathF.Sin(end));
            var (tx, ty) = (-ry, rx);
            l.FillPolygon(Shade.Flat(Palette.Gold[4]), ex + (rx * 4.6f), ey + (ry * 4.6f), ex - (rx * 4.6f), ey - (ry * 4.6f), ex + (tx * 6.5f), ey + (ty * 6.5f));
        });
    }

    /// <summary>Three rising bars on a base line, for the statistics.</summary>
    private static void Chart(PixelCanvas c)
    {
        c.Part(l =>
        {
            l.FillRect(3, 20, 19, 2, Shade.Linear(Palette.Silver, 3, 20, 22, 22));
            // Each bar's top and height add up to 20, the top of the base line, so change both
            // together: 13 + 7, 8 + 12, 3 + 17.
            l.FillRect(4, 13, 4, 7, Shade.Linear(Palette.Emerald, 4, 13, 8, 20));
            l.FillRect(10, 8, 4, 12, Shade.Linear(Palette.Gold, 10, 8, 14, 20));
            l.FillRect(16, 3, 4, 17, Shade.Linear(Palette.Ruby, 16, 3, 20, 20));
        });
    }

    /// <summary>A silver speaker crossed out in red, for the sound being off.</summary>
    private static void Muted(PixelCanvas c)
    {
        c.Part(l =>
        {
            l.FillRect(2, 9, 5, 7, Shade.Linear(Palette.Silver, 2, 9, 7, 16));
            l.FillPolygon(Shade.Linear(Palette.Silver, 6, 4, 13, 20), 6, 9, 12, 3.5f, 12, 21.5f, 6, 16);
        });
        c.Part(l =>
        {
            l.FillCapsule(15, 8, 21, 17, 1.5f, Shade.Tube(Palette.Blood, 15, 8, 21, 17, 1.5f));
            l.FillCapsule(21, 8, 15, 17, 1.5f, Shade.Tube(Palette.Blood, 21, 8, 15, 17, 1.5f));
        });
    }

    /// <summary>A silver cog with eight teeth and a hole.</summary>
    private static void Gear(PixelCanvas c)
    {
        const float cx = 12, cy = 12, body = 7.6f, tip = 10.6f, hole = 3.2f;
        c.Part(l =>
        {
            var silver = Shade.Sphere(Palette.Silver, 10, 9, 11, 11);
            l.FillRect(0, 0, Size, Size, (x, y) =>
            {
                var dx = x + 0.5f - cx;
                var dy = y + 0.5f - cy;
                var d = MathF.Sqrt((dx * dx) + (dy * dy));
                // The cosine of eight times the angle peaks eight times per turn, one peak per
                // tooth. The 0.2 threshold makes a tooth fill about 44 percent of its 45 degree
                // share; raising it narrows the teeth.
                var reach = MathF.Cos(8 * MathF.Atan2(dy, dx)) > 0.2f ? tip : body;
                return d <= reach && d >= hole ? silver(x, y) : Rgba.Clear;
            });
        });
    }

    private static void Lock(PixelCanvas c)
    {
        c.Part(l =>
        {
            // The left post and the bar use a brighter ramp step than the right post, so the
            // shackle looks lit from the left.
            l.FillCapsule(8, 11, 8, 6, 1.6f, Palette.Silver[3]);
            l.FillCapsule(16, 11, 16, 6, 1.6f, Palette.Silver[2]);
            l.FillCapsule(8, 6, 16, 6, 1.6f, Palette.Silver[3]);
        });
        c.FillRect(10, 6, 4, 5, Rgba.Clear);
        // The body starts at y 11, where the posts end, and is laid on afterwards so that it
        // covers their rounded ends.
        c.Part(l => l.FillRect(4, 11, 16, 11, Shade.Linear(Palette.Gold, 4, 11, 20, 22)));
        c.FillRect(11, 14, 2, 4, Palette.Outline);
        c.Set(11, 13, Palette.Outline);
        c.Set(12, 13, Palette.Outline);
    }
}
