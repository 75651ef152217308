/*
 * Paints small pictograms onto a canvas the caller supplies, keeping no state of its own. Most
 * methods halve the size into h and place their corners as fractions of h from the centre, with y
 * growing downward, so one drawing serves several scales. Shapes go down back to front through
 * Part, shaded by Shade from a Ramp, and single-pixel glints or dark details follow, so reordering
 * the calls hides details. SkillArt layers several emblems on one tile, while UiArt borrows just
 * the star outline.
 */
namespace Orvanthe.Wendmoor.Assets.Art;

/// <summary>
/// Small emblems shared by the icons, skill buttons and achievement badges: sword, gem, coin, heart,
/// star, skull and friends. Each is drawn around a centre at a given size, outlined.
/// </summary>
public static class Symbols
{
    /// <summary>A sword pointing to the upper right: a two-faced blade with a bright edge, gold guard, grip and pommel.</summary>
    public static void Sword(PixelCanvas c, float cx, float cy, float size, Ramp blade, Ramp grip)
    {
        var h = size / 2;
        // Cosine of 45 degrees: it splits a length measured along or across the diagonal blade
        // into equal x and y parts.
        var k = 0.7071f;
        // The guard's centre, down and left of the middle. For centre (16, 16) and size 22, h is
        // 11, the guard sits near (11.1, 21.0) and the tip near (25.9, 6.1).
        float hx = cx - (h * 0.45f), hy = cy + (h * 0.45f);
        float tx = cx + (h * 0.9f), ty = cy - (h * 0.9f);
        // The floor holds the half-width at 1.2 once size drops below about 14, so a tiny blade
        // doesn't thin away.
        var w = MathF.Max(1.2f, size * 0.085f);
        float px = w * k, py = w * k;
        // The point where the taper starts, 2.2 half-widths back from the tip along the blade.
        float nx = tx - (w * 2.2f * k), ny = ty + (w * 2.2f * k);
        c.Part(l =>
        {
            // The two faces share the centre line from guard to tip. This one turns towards the
            // light and gets an intensity near 0.99; the other turns away and gets about 0.26,
            // which makes the ridge readable.
            l.FillPolygon(Shade.Facet(blade, -0.55f, -0.55f), hx - px, hy - py, hx, hy, tx, ty, nx - px, ny - py);
            l.FillPolygon(Shade.Facet(blade, 0.3f, 0.3f), hx, hy, hx + px, hy + py, nx + px, ny + py, tx, ty);
            l.Line((int)hx, (int)hy, (int)tx, (int)ty, blade[4], insideOnly: true);
        });
        var guard = h * 0.36f;
        // The shader's end points reach farther than the capsule's, but they lie on the same
        // diagonal. Tube uses only that line's position and direction, so the shading still
        // centres on the guard.
        c.Part(l => l.FillCapsule(hx - (guard * k), hy - (guard * k), hx + (guard * k), hy + (guard * k), MathF.Max(1, size * 0.06f), Shade.Tube(Palette.Gold, hx - guard, hy - guard, hx + guard, hy + guard, 1.5f)));
        c.Part(l => l.FillCapsule(hx - 1, hy + 1, hx - (h * 0.4f), hy + (h * 0.4f), MathF.Max(1, size * 0.06f), grip[2]));
        c.Part(l => l.FillEllipse(hx - (h * 0.48f), hy + (h * 0.48f), MathF.Max(1.2f, size * 0.08f), MathF.Max(1.2f, size * 0.08f), Shade.Sphere(Palette.Gold, hx - (h * 0.5f), hy + (h * 0.45f), 2, 2)));
    }

    public static void Gem(PixelCanvas c, float cx, float cy, float size, Ramp ramp)
    {
        var h = size / 2;
        c.Part(l =>
        {
            l.FillPolygon(Shade.Facet(ramp, -0.3f, -0.8f), cx - h, cy - (h * 0.3f), cx - (h * 0.5f), cy - (h * 0.8f), cx + (h * 0.5f), cy - (h * 0.8f), cx + h, cy - (h * 0.3f));
            l.FillPolygon(Shade.Facet(ramp, -0.6f, 0.1f), cx - h, cy - (h * 0.3f), cx, cy - (h * 0.3f), cx, cy + h);
            // The right face takes a fixed blend between two low tones instead of a computed one,
            // so it ignores the light set in Shade.
            l.FillPolygon((_, _) => ramp[1].Mix(ramp[2], 0.6f), cx, cy - (h * 0.3f), cx + h, cy - (h * 0.3f), cx, cy + h);
        });
        c.Set((int)(cx - (h * 0.4f)), (int)(cy - (h * 0.55f)), Palette.White);
    }

    /// <summary>
    /// Takes a radius, unlike the emblems that take a full size.
    /// </summary>
    public static void Coin(PixelCanvas c, float cx, float cy, float r)
    {
        c.Part(l =>
        {
            l.FillEllipse(cx, cy, r, r, Shade.Sphere(Palette.Gold, cx - 1, cy - 1, r, r, 0.25f));
            // Moving the shader's centre down and right tilts the inner disc's normals towards the
            // light, while the outer disc is shifted the opposite way. At the middle of a coin of
            // radius 4.5 that gives about 0.83 inside against 0.45 for the outer shading, so the
            // face stands out from the rim.
            l.FillEllipse(cx, cy, r * 0.6f, r * 0.6f, Shade.Sphere(Palette.Gold, cx + 1, cy + 1, r, r, 0.2f));
        });
        // Below radius 4 the stamped mark is left out, as the inner disc has little room for it.
        if (r >= 4)
        {
            c.Line((int)cx, (int)(cy - (r * 0.35f)), (int)cx, (int)(cy + (r * 0.35f)), Palette.Gold[1]);
        }

        c.Set((int)(cx - (r * 0.5f)), (int)(cy - (r * 0.5f)), Palette.White);
    }

    /// <summary>A coin seen edge-on, for stacks.</summary>
    public static void CoinEdge(PixelCanvas c, float cx, float cy, float r) =>
        c.Part(l =>
        {
            // The flat disc one pixel lower stays visible under the lit one as the coin's
            // thickness.
            l.FillEllipse(cx, cy + 1, r, r * 0.45f, Palette.Gold[2]);
            l.FillEllipse(cx, cy, r, r * 0.45f, Shade.Sphere(Palette.Gold, cx - 1, cy - 1, r, r * 0.45f, 0.55f));
        });

    /// <summary>
    /// Here bottom is the centre height of the lowest coin, not its lower edge. Three coins from 20
    /// are centred at 20, 17.5 and 15, each painted over the one below; a count of zero or less
    /// draws nothing.
    /// </summary>
    public static void CoinStack(PixelCanvas c, float cx, float bottom, float r, int count)
    {
        for (var i = 0; i < count; i++)
        {
            CoinEdge(c, cx, bottom - (i * 2.5f), r);
        }
    }

    public static void Heart(PixelCanvas c, float cx, float cy, float size, Ramp ramp)
    {
        var h = size / 2;
        c.Part(l =>
        {
            // One shader covers both lobes and the point, so the light runs across the joins
            // without a seam.
            var shade = Shade.Sphere(ramp, cx - (h * 0.3f), cy - (h * 0.3f), h * 1.1f, h * 1.1f, 0.2f);
            l.FillEllipse(cx - (h * 0.48f), cy - (h * 0.3f), h * 0.55f, h * 0.55f, shade);
            l.FillEllipse(cx + (h * 0.48f), cy - (h * 0.3f), h * 0.55f, h * 0.55f, shade);
            l.FillPolygon(shade, cx - h, cy - (h * 0.2f), cx + h, cy - (h * 0.2f), cx, cy + (h * 0.9f));
        });
        c.Set((int)(cx - (h * 0.55f)), (int)(cy - (h * 0.5f)), Palette.White);
    }

    /// <summary>
    /// Returns ten corners as x, y pairs, the flat order FillPolygon takes.
    /// </summary>
    public static float[] StarPoints(float cx, float cy, float outer, float inner)
    {
        var points = new float[20];
        for (var i = 0; i < 10; i++)
        {
            // Starts straight up, since y grows downward, and turns 36 degrees per corner. Corner
            // 0 is the top tip at (cx, cy - outer), and corner 5 is the inner notch straight below
            // the centre.
            var angle = (-MathF.PI / 2) + (i * MathF.PI / 5);
            var radius = i % 2 == 0 ? outer : inner;
            points[2 * i] = cx + (radius * MathF.Cos(angle));
            points[(2 * i) + 1] = cy + (radius * MathF.Sin(angle));
        }

        return points;
    }

    public static void Star(PixelCanvas c, float cx, float cy, float size, Ramp ramp) =>
        c.Part(l => l.FillPolygon(Shade.Sphere(ramp, cx - 1, cy - 1, size * 0.55f, size * 0.55f, 0.3f), StarPoints(cx, cy, size / 2, size / 4.4f)));

    public static void Skull(PixelCanvas c, float cx, float cy, float size)
    {
        var h = size / 2;
        c.Part(l =>
        {
            l.FillEllipse(cx, cy - (h * 0.15f), h * 0.85f, h * 0.75f, Shade.Sphere(Palette.Tusk, cx - 1, cy - 2, h * 0.85f, h * 0.75f, 0.3f));
            l.FillRect((int)(cx - (h * 0.45f)), (int)(cy + (h * 0.4f)), (int)(h * 0.9f) + 1, (int)(h * 0.5f), Palette.Tusk[1]);
        });
        c.FillEllipse(cx - (h * 0.35f), cy - (h * 0.05f), h * 0.22f, h * 0.22f, Palette.Outline);
        c.FillEllipse(cx + (h * 0.35f), cy - (h * 0.05f), h * 0.22f, h * 0.22f, Palette.Outline);
        c.Set((int)cx, (int)(cy + (h * 0.3f)), Palette.Outline);
        // Marks every second column as a gap between teeth. With cx 16 and size 22 the columns are
        // 12, 14, 16 and 18.
        for (var x = (int)(cx - (h * 0.3f)); x <= cx + (h * 0.3f); x += 2)
        {
            c.Set(x, (int)(cy + (h * 0.7f)), Palette.Outline);
        }
    }

    public static void Shield(PixelCanvas c, float cx, float cy, float size, Ramp ramp, Ramp rim)
    {
        var h = size / 2;
        var outline = new[] { cx - h, cy - (h * 0.8f), cx + h, cy - (h * 0.8f), cx + (h * 0.9f), cy + (h * 0.1f), cx, cy + h, cx - (h * 0.9f), cy + (h * 0.1f) };
        c.Part(l =>
        {
            l.FillPolygon(Shade.Facet(rim, -0.3f, -0.4f), outline);
        });
        // Half-width of the inner field as a share of h, leaving 0.28 h of rim on either side at
        // the top.
        var k = 0.72f;
        c.Part(l =>
        {
            // The field is split at cx into two faces, lit at about 0.92 on the left and 0.27 on
            // the right, so the shield seems to bulge along its middle.
            l.FillPolygon(Shade.Facet(ramp, -0.5f, -0.3f), cx - (h * k), cy - (h * 0.6f), cx, cy - (h * 0.6f), cx, cy + (h * 0.75f), cx - (h * 0.65f), cy + (h * 0.05f));
            l.FillPolygon(Shade.Facet(ramp, 0.4f, 0.2f), cx, cy - (h * 0.6f), cx + (h * k), cy - (h * 0.6f), cx + (h * 0.65f), cy + (h * 0.05f), cx, cy + (h * 0.75f));
        });
    }

    public static void Lightning(PixelCanvas c, float cx, float cy, float size, Ramp ramp)
    {
        var h = size / 2;
        c.Part(l => l.FillPolygon(
            Shade.Linear(ramp, cx - h, cy - h, cx + h, cy + h),
            cx + (h * 0.15f), cy - h, cx - (h * 0.6f), cy + (h * 0.15f), cx - (h * 0.05f), cy + (h * 0.15f),
            cx - (h * 0.3f), cy + h, cx + (h * 0.65f), cy - (h * 0.25f), cx + (h * 0.05f), cy - (h * 0.25f), cx + (h * 0.45f), cy - h));
    }

    public static void Hourglass(PixelCanvas c, float cx, float cy, float size)
    {
        var h = size / 2;
        c.Part(l =>
        {
            // The outline passes through the centre twice, which pinches one polygon into two
            // bulbs meeting at the neck.
            l.FillPolygon(Palette.Diamond[3].WithAlpha(230), cx - (h * 0.6f), cy - (h * 0.75f), cx + (h * 0.6f), cy - (h * 0.75f), cx, cy, cx + (h * 0.6f), cy + (h * 0.75f), cx - (h * 0.6f), cy + (h * 0.75f), cx, cy);
            l.FillPolygon(Palette.Gold[3], cx - (h * 0.35f), cy + (h * 0.75f), cx + (h * 0.35f), cy + (h * 0.75f), cx, cy + (h * 0.3f));
            // The upper sand points down and the lower heap points up; both must follow the glass
            // or it would tint them.
            l.FillPolygon(Palette.Gold[3], cx - (h * 0.3f), cy - (h * 0.45f), cx + (h * 0.3f), cy - (h * 0.45f), cx, cy - (h * 0.1f));
        });
        c.Part(l =>
        {
            l.FillRect((int)(cx - (h * 0.8f)), (int)(cy - h), (int)(h * 1.6f) + 1, 2, Shade.Linear(Palette.Wood, cx - h, cy - h, cx + h, cy - h + 2));
            l.FillRect((int)(cx - (h * 0.8f)), (int)(cy + h) - 2, (int)(h * 1.6f) + 1, 2, Shade.Linear(Palette.Wood, cx - h, cy + h - 2, cx + h, cy + h));
        });
    }

    public static void Book(PixelCanvas c, float cx, float cy, float size, Ramp cover)
    {
        var h = size / 2;
        c.Part(l =>
        {
            // The top and bottom edges dip by 0.2 h at the spine, which makes the book look open.
            l.FillPolygon(Shade.Facet(cover, -0.3f, -0.3f), cx - h, cy - (h * 0.6f), cx, cy - (h * 0.4f), cx + h, cy - (h * 0.6f), cx + h, cy + (h * 0.7f), cx, cy + (h * 0.9f), cx - h, cy + (h * 0.7f));
        });
        c.Part(l =>
        {
            l.FillPolygon(Palette.Paper[3], cx - (h * 0.85f), cy - (h * 0.65f), cx, cy - (h * 0.45f), cx, cy + (h * 0.65f), cx - (h * 0.85f), cy + (h * 0.5f));
            l.FillPolygon(Palette.Paper[2], cx, cy - (h * 0.45f), cx + (h * 0.85f), cy - (h * 0.65f), cx + (h * 0.85f), cy + (h * 0.5f), cx, cy + (h * 0.65f));
        });
        for (var i = 0; i < 3; i++)
        {
            // Text rows sit 0.3 h apart: for cy 17 and size 20 they start at 15, 18 and 21. Each
            // line drops one pixel towards the spine to follow the page's slant.
            var y = (int)(cy - (h * 0.2f) + (i * h * 0.3f));
            c.Line((int)(cx - (h * 0.65f)), y, (int)(cx - (h * 0.2f)), y + 1, Palette.Paper[1]);
            c.Line((int)(cx + (h * 0.2f)), y + 1, (int)(cx + (h * 0.65f)), y, Palette.Paper[1]);
        }
    }

    public static void Bag(PixelCanvas c, float cx, float cy, float size)
    {
        var h = size / 2;
        c.Part(l =>
        {
            l.FillEllipse(cx, cy + (h * 0.25f), h * 0.9f, h * 0.72f, Shade.Sphere(Palette.Leather, cx - 2, cy, h * 0.9f, h * 0.72f));
            l.FillPolygon(
                Shade.Linear(Palette.Leather, cx - h, cy - h, cx + h, cy),
                cx - (h * 0.3f), cy - (h * 0.4f), cx - (h * 0.65f), cy - (h * 0.9f), cx - (h * 0.3f), cy - (h * 0.72f), cx, cy - h,
                cx + (h * 0.3f), cy - (h * 0.72f), cx + (h * 0.65f), cy - (h * 0.9f), cx + (h * 0.3f), cy - (h * 0.4f));
        });
        // The tie lies across the overlap of neck and body, so it has to come after both.
        c.Part(l => l.FillRect((int)(cx - (h * 0.4f)), (int)(cy - (h * 0.5f)), (int)(h * 0.8f) + 1, 2, Palette.Gold[3]));
        c.Set((int)(cx - (h * 0.45f)), (int)(cy + (h * 0.05f)), Palette.Leather[4]);
    }

    public static void Chest(PixelCanvas c, float cx, float cy, float size)
    {
        var h = size / 2;
        c.Part(l =>
        {
            l.FillRect((int)(cx - h), (int)(cy - (h * 0.1f)), (int)size, (int)(h * 0.95f), Shade.Linear(Palette.Wood, cx - h, cy, cx + h, cy + h));
            // The lid is a whole ellipse whose lower half overlaps the box, so it is painted after
            // it.
            l.FillEllipse(cx, cy - (h * 0.1f), h, h * 0.6f, Shade.Sphere(Palette.Wood, cx - 2, cy - (h * 0.4f), h, h * 0.6f));
        });
        c.Line((int)(cx - h), (int)(cy - (h * 0.05f)), (int)(cx + h), (int)(cy - (h * 0.05f)), Palette.Gold[2], insideOnly: true);
        c.Part(l =>
        {
            l.FillRect((int)(cx - (h * 0.55f)), (int)(cy - (h * 0.7f)), 2, (int)(h * 1.55f), Palette.Gold[3]);
            l.FillRect((int)(cx + (h * 0.55f)) - 1, (int)(cy - (h * 0.7f)), 2, (int)(h * 1.55f), Palette.Gold[2]);
        });
        c.Part(l => l.FillRect((int)cx - 1, (int)(cy - (h * 0.15f)), 3, 3, Palette.Gold[4]));
        c.Set((int)cx, (int)(cy + (h * 0.05f)), Palette.Outline);
    }

    public static void Plus(PixelCanvas c, float cx, float cy, float size, Ramp ramp)
    {
        var h = size / 2;
        // Half the bar's thickness, at least 1, so a bar never gets thinner than two pixels.
        var t = MathF.Max(1, h * 0.32f);
        c.Part(l =>
        {
            l.FillRect((int)(cx - h), (int)(cy - t), (int)size, (int)(2 * t), Shade.Linear(ramp, cx - h, cy - h, cx + h, cy + h));
            // Both bars use the same gradient line, so their tones agree where they cross.
            l.FillRect((int)(cx - t), (int)(cy - h), (int)(2 * t), (int)size, Shade.Linear(ramp, cx - h, cy - h, cx + h, cy + h));
        });
    }

    public static void ArrowUp(PixelCanvas c, float cx, float cy, float size, Ramp ramp)
    {
        var h = size / 2;
        // The head fills the upper half, and the shaft below is 0.8 h wide.
        c.Part(l => l.FillPolygon(
            Shade.Linear(ramp, cx - h, cy - h, cx + h, cy + h),
            cx, cy - h, cx + h, cy, cx + (h * 0.4f), cy, cx + (h * 0.4f), cy + h, cx - (h * 0.4f), cy + h, cx - (h * 0.4f), cy, cx - h, cy));
    }
}
