/*
 * Paints equipment icons on a 32 by 32 canvas. Paint fetches the material of the grade and passes
 * it to the method for the kind, which switches on the grade again to choose shapes. Pieces are
 * stacked back to front: MainPart layers receive the material's finish before they are merged,
 * while trim, gems and rivets are added without it. The fallback arm of each grade switch holds
 * the crystal design used for diamond. SlotSilhouette reuses Paint and only recolours the result.
 */
namespace Orvanthe.Wendmoor.Assets.Art;

/// <summary>
/// Equipment icons: five kinds in four grades. Each grade changes the material and the shape a little,
/// so metal, wooden, golden and diamond pieces are told apart at a glance even in a small bag slot.
/// </summary>
public static class ItemArt
{
    public const int Size = 32;

    public static PixelCanvas Paint(EquipmentKind kind, Grade grade)
    {
        var canvas = new PixelCanvas(Size, Size);
        var material = Material.Of(grade);
        switch (kind)
        {
            case EquipmentKind.Head:
                Head(canvas, material);
                break;
            case EquipmentKind.Chest:
                Chest(canvas, material);
                break;
            case EquipmentKind.Weapon:
                Weapon(canvas, material);
                break;
            case EquipmentKind.Boots:
                Boots(canvas, material);
                break;
            // Wristguards have no case of their own, so a newly added kind would be drawn as a
            // wristguard until it gets one.
            default:
                Wristguard(canvas, material);
                break;
        }

        // Sparkles go on after the piece is complete, so no later part can cover them.
        if (grade == Grade.Diamond)
        {
            Material.Sparkle(canvas, 4, 5, big: true);
            Material.Sparkle(canvas, 27, 26);
        }

        return canvas;
    }

    /// <summary>The faint shape shown in an empty equipment slot.</summary>
    public static PixelCanvas SlotSilhouette(EquipmentKind kind)
    {
        var canvas = Paint(kind, Grade.Metal);
        // Each pixel gets the same pale colour, and the shape survives in the alpha alone. The old
        // alpha is scaled by 0.16 plus up to 0.14 for brightness: an opaque pixel with a Luma of
        // 0.5 ends at 255 * 0.23, cut to 58. Empty pixels stay empty.
        canvas.Recolour(p => new Rgba(210, 214, 230, (byte)(p.A * (0.16f + (0.14f * p.Luma)))));
        return canvas;
    }

    /// <summary>A main-material part: drawn, given the grade's surface, outlined and laid on top.</summary>
    private static void MainPart(PixelCanvas canvas, Material material, Action<PixelCanvas> draw) =>
        canvas.Part(layer =>
        {
            // Drawing has to come first because the finish works on the pixels in this layer. As
            // it is given the layer and not the canvas, pieces merged earlier keep their look.
            draw(layer);
            material.Finish(layer);
        });

    private static void Gem(PixelCanvas canvas, Ramp gem, float x, float y, float r) =>
        canvas.Part(l =>
        {
            l.FillEllipse(x, y, r, r, Shade.Sphere(gem, x - 0.5f, y - 0.5f, r, r, 0.3f));
            // One white glint up and left of the centre, at 0.4 of the radius. A gem at (16, 16)
            // with radius 3 gets it at 14.8, cut to pixel (14, 14).
            l.Set((int)(x - (r * 0.4f)), (int)(y - (r * 0.4f)), Palette.White);
        });

    /// <summary>
    /// A bright pixel with a dark one diagonally below it reads as a raised dot. It is set straight
    /// on the canvas, without an outline, so call it after the part it sits on.
    /// </summary>
    private static void Rivet(PixelCanvas canvas, Ramp ramp, int x, int y)
    {
        canvas.Set(x, y, ramp[4]);
        canvas.Set(x + 1, y + 1, ramp[1]);
    }

    private static void Head(PixelCanvas c, Material m)
    {
        var main = m.Main;
        switch (m.Grade)
        {
            case Grade.Metal:
                MainPart(c, m, l =>
                {
                    l.FillEllipse(16, 15, 11, 11, Shade.Sphere(main, 14, 12, 11, 11));
                    // The straight lower half begins at the dome's middle row and spans the same x
                    // 5 to 27, so both join without a step.
                    l.FillRect(5, 15, 22, 11, Shade.Tube(main, 5, 20, 27, 20, 11));
                    l.FillCapsule(16, 4, 16, 24, 1.2f, main[4]);
                });
                c.FillRect(7, 16, 18, 2, Palette.Outline);
                c.FillRect(7, 18, 18, 1, main[0]);
                // Five breathing holes, two pixels high, at x 10, 13, 16, 19 and 22, centred below
                // the eye slit.
                for (var x = 10; x <= 22; x += 3)
                {
                    c.Set(x, 21, Palette.Outline);
                    c.Set(x, 22, Palette.Outline);
                }

                Rivet(c, main, 8, 12);
                Rivet(c, main, 23, 12);
                break;
            case Grade.Wooden:
                MainPart(c, m, l =>
                {
                    l.FillEllipse(16, 17, 12, 11, Shade.Sphere(main, 13, 13, 12, 11));
                    for (var y = 0; y < 32; y++)
                    {
                        for (var x = 0; x < 32; x++)
                        {
                            // Removes rows 22 and below, turning the ellipse into a cap with a
                            // flat bottom. This happens inside the layer, before the finish and
                            // the outline, so both follow the cut edge.
                            if (y > 21)
                            {
                                l.Set(x, y, Rgba.Clear);
                            }
                        }
                    }

                    // Plank seams at x 8, 13, 18 and 23. They end at row 21, the last one the cut
                    // leaves.
                    for (var x = 8; x < 26; x += 5)
                    {
                        l.Line(x, 8, x - 1, 21, main[1], insideOnly: true);
                    }
                });
                c.Part(l =>
                {
                    // The brim fills rows 19 to 22 and so hides the cut edge of the cap; move the
                    // two together.
                    l.FillRect(3, 19, 26, 4, Shade.Linear(m.Trim, 3, 19, 29, 23));
                    l.FillRect(14, 22, 4, 7, Shade.Linear(m.Trim, 14, 22, 18, 29));
                });
                Rivet(c, m.Trim, 6, 20);
                Rivet(c, m.Trim, 24, 20);
                Rivet(c, m.Trim, 15, 24);
                Gem(c, m.Gem, 16, 7, 1.8f);
                break;
            case Grade.Golden:
                // A hood of gold cloth, with a dark face opening and a ruby clasp.
                MainPart(c, m, l =>
                {
                    l.FillPolygon(Shade.Linear(main, 6, 4, 26, 30), 16, 1, 24, 7, 27, 17, 29, 29, 3, 29, 5, 17, 8, 7);
                    l.FillEllipse(16, 17, 10, 10, Shade.Sphere(main, 13, 13, 10, 10));
                });
                // Two nested ellipses darken the opening towards its middle. They are painted
                // straight on the canvas, and the glowing eyes must follow them or they would be
                // covered.
                c.FillEllipse(16, 19, 6.5f, 7, Palette.Outline.Mix(Palette.Cloth[0], 0.3f));
                c.FillEllipse(16, 21, 5, 4.5f, Rgba.Hex("#0a0810"));
                c.FillRect(12, 19, 2, 1, Palette.EyeGlow);
                c.FillRect(18, 19, 2, 1, Palette.EyeGlow);
                // The collar hides the lower edge of the hood, and the clasp comes last to sit on
                // its middle.
                c.Part(l => l.FillPolygon(Shade.Linear(m.Trim, 4, 26, 28, 30), 3, 27, 12, 25, 16, 28, 20, 25, 29, 27, 29, 30, 3, 30));
                Gem(c, m.Gem, 16, 27, 2.2f);
                break;
            default:
                // A crystal helm crowned with three shards.
                c.Part(l =>
                {
                    // The shards are drawn before the helm so that their bases tuck in behind the
                    // dome. They are a plain part and do not get the material's finish.
                    l.FillPolygon(Shade.Facet(main, -0.4f, -0.5f), 9, 9, 11, 1, 14, 9);
                    l.FillPolygon(Shade.Facet(main, -0.2f, -0.7f), 13, 8, 16, 0, 19, 8);
                    l.FillPolygon(Shade.Facet(main, 0.4f, -0.3f), 18, 9, 21, 1, 23, 9);
                });
                MainPart(c, m, l =>
                {
                    l.FillEllipse(16, 17, 11, 10, Shade.Sphere(main, 13, 13, 11, 10));
                    l.FillRect(5, 17, 22, 10, Shade.Tube(main, 5, 21, 27, 21, 11));
                });
                c.FillRect(8, 16, 16, 2, Palette.Outline);
                c.FillRect(14, 17, 4, 8, Palette.Outline);
                c.Part(l => l.FillRect(5, 12, 22, 2, Shade.Linear(m.Trim, 5, 12, 27, 14)));
                // The diamond pieces name their gem colours directly, ruby here and mana
                // elsewhere, so changing the material's own gem ramp does not affect them.
                Gem(c, Palette.Ruby, 16, 12.5f, 1.8f);
                break;
        }
    }

    private static void Chest(PixelCanvas c, Material m)
    {
        var main = m.Main;
        // Pairs of x and y, mirrored around x 16, with the neck notch at (16, 9). The metal,
        // wooden and golden pieces share this outline.
        var torso = new float[] { 8, 7, 13, 6, 16, 9, 19, 6, 24, 7, 25, 17, 23, 27, 9, 27, 7, 17 };
        switch (m.Grade)
        {
            case Grade.Metal:
                MainPart(c, m, l =>
                {
                    l.FillPolygon(Shade.Tube(main, 7, 16, 25, 16, 9), torso);
                    l.Line(16, 10, 16, 24, main[4], insideOnly: true);
                    l.Line(10, 18, 22, 18, main[1], insideOnly: true);
                });
                c.Part(l =>
                {
                    // Shoulder plates follow the body so that they overlap its upper corners.
                    // Their centres, 7 and 25, are equally far from the middle at 16.
                    l.FillEllipse(7, 10, 5, 4.5f, Shade.Sphere(main, 6, 9, 5, 4.5f, 0.35f));
                    l.FillEllipse(25, 10, 5, 4.5f, Shade.Sphere(main, 24, 9, 5, 4.5f, 0.35f));
                });
                c.Part(l => l.FillRect(8, 23, 16, 3, Shade.Linear(m.Trim, 8, 23, 24, 26)));
                c.FillRect(15, 23, 2, 3, Palette.Metal[3]);
                break;
            case Grade.Wooden:
                MainPart(c, m, l =>
                {
                    l.FillPolygon(Shade.Tube(main, 7, 16, 25, 16, 9), torso);
                    for (var x = 10; x < 25; x += 4)
                    {
                        l.Line(x, 6, x, 27, main[1], insideOnly: true);
                    }
                });
                c.Part(l =>
                {
                    // The two straps cross at (16, 16), where the boss drawn next covers the
                    // crossing. Sharing a layer gives them one common outline.
                    l.FillCapsule(9, 8, 23, 24, 1.3f, m.Trim[2]);
                    l.FillCapsule(23, 8, 9, 24, 1.3f, m.Trim[2]);
                });
                c.Part(l => l.FillEllipse(16, 16, 2.5f, 2.5f, Shade.Sphere(m.Trim, 15, 15, 2.5f, 2.5f)));
                c.Part(l =>
                {
                    l.FillEllipse(7, 10, 4, 3.5f, Shade.Sphere(Palette.Leather, 6, 9, 4, 3.5f));
                    l.FillEllipse(25, 10, 4, 3.5f, Shade.Sphere(Palette.Leather, 24, 9, 4, 3.5f));
                });
                break;
            case Grade.Golden:
                MainPart(c, m, l =>
                {
                    l.FillPolygon(Shade.Tube(main, 7, 16, 25, 16, 9), torso);
                    l.Line(10, 21, 16, 25, main[1], insideOnly: true);
                    l.Line(22, 21, 16, 25, main[1], insideOnly: true);
                    l.Line(11, 12, 14, 14, main[4], insideOnly: true);
                });
                MainPart(c, m, l =>
                {
                    // Unlike the metal plates, these are a main part of their own: they get the
                    // gold finish as well as an outline that sets them off from the body.
                    l.FillEllipse(6, 10, 6, 5, Shade.Sphere(main, 5, 8, 6, 5));
                    l.FillEllipse(26, 10, 6, 5, Shade.Sphere(main, 25, 8, 6, 5));
                });
                c.Line(2, 12, 10, 12, main[1]);
                c.Line(22, 12, 30, 12, main[1]);
                c.Part(l => l.FillRect(9, 24, 14, 3, Shade.Linear(m.Trim, 9, 24, 23, 27)));
                Gem(c, m.Gem, 16, 16, 3);
                break;
            default:
                c.Part(l =>
                {
                    // Spikes first, body second, shoulder crystals last: each step hides the base
                    // of the one before it.
                    l.FillPolygon(Shade.Facet(main, -0.6f, -0.3f), 4, 9, 6, 1, 9, 8);
                    l.FillPolygon(Shade.Facet(main, 0.6f, -0.3f), 23, 8, 26, 1, 28, 9);
                });
                MainPart(c, m, l =>
                {
                    // The torso outline again, split along x 16. The halves face different ways
                    // and so differ in brightness, which makes the crease down the middle. A
                    // change to the shared outline has to be repeated here.
                    l.FillPolygon(Shade.Facet(main, -0.5f, -0.3f), 8, 7, 13, 6, 16, 9, 16, 27, 9, 27, 7, 17);
                    l.FillPolygon(Shade.Facet(main, 0.45f, 0.1f), 16, 9, 19, 6, 24, 7, 25, 17, 23, 27, 16, 27);
                });
                c.Part(l =>
                {
                    l.FillPolygon(Shade.Facet(main, -0.6f, -0.5f), 1, 12, 3, 7, 8, 6, 10, 9, 9, 14, 4, 15);
                    l.FillPolygon(Shade.Facet(main, 0.6f, -0.3f), 31, 12, 29, 7, 24, 6, 22, 9, 23, 14, 28, 15);
                });
                // A glow at alpha 90 of 255, about 35 percent. It is wider than the gem, 5 against
                // 2.6, and has to lie beneath it.
                c.FillEllipse(16, 16, 5, 5, Palette.Diamond[3].WithAlpha(90));
                Gem(c, Palette.Mana, 16, 16, 2.6f);
                break;
        }

        // The neck opening.
        c.FillEllipse(16, 7, 3.2f, 2, Palette.Outline);
    }

    private static void Weapon(PixelCanvas c, Material m)
    {
        var main = m.Main;
        switch (m.Grade)
        {
            case Grade.Metal:
                // Blade and Hilt take the same base point, and the hilt follows so that its guard
                // hides the blade's blunt end. Move both calls together.
                Blade(c, m, 11, 21, 27, 5, 2.3f);
                Hilt(c, m.Trim, Palette.Metal, 11, 21, 4.5f);
                break;
            case Grade.Wooden:
                // A gnarled club studded with iron.
                MainPart(c, m, l =>
                {
                    // Handle and head overlap around (15, 17) and share one layer, so the club is
                    // finished and outlined as a single piece of wood.
                    l.FillCapsule(7, 25, 15, 17, 2, Shade.Tube(main, 7, 25, 15, 17, 2));
                    l.FillCapsule(14, 18, 23, 9, 4.8f, Shade.Tube(main, 14, 18, 23, 9, 4.8f));
                    l.FillEllipse(23, 9, 5.5f, 5.5f, Shade.Sphere(main, 21, 7, 5.5f, 5.5f));
                });
                foreach (var (x, y) in new[] { (20, 6), (26, 9), (18, 13), (23, 14), (25, 4) })
                {
                    // Each stud is its own part, so each gets an outline. The list gives its
                    // middle; the triangle runs from 1.5 below that to 2 above.
                    c.Part(l => l.FillPolygon(Shade.Facet(m.Trim, -0.5f, -0.5f), x - 1.5f, y + 1.5f, x, y - 2, x + 1.5f, y + 1.5f));
                }

                c.Part(l => l.FillCapsule(6, 26, 9, 23, 2.3f, Palette.Leather[2]));
                c.Line(6, 24, 8, 26, Palette.Leather[1]);
                break;
            case Grade.Golden:
                // A golden battle axe on a dark haft.
                c.Part(l => l.FillCapsule(6, 27, 22, 7, 1.6f, Shade.Tube(Palette.Wood.Tinted(Palette.Outline, 0.3f), 6, 27, 22, 7, 1.6f)));
                MainPart(c, m, l =>
                {
                    // The first polygon is the broad cutting blade, the second the short spike on
                    // the back of the haft.
                    l.FillPolygon(Shade.Linear(main, 14, 2, 30, 20), 18, 9, 17, 4, 22, 1, 30, 3, 30, 9, 28, 18, 24, 19, 20, 14);
                    l.FillPolygon(Shade.Linear(main, 16, 4, 22, 14), 21, 8, 16, 11, 14, 7, 18, 5);
                });
                c.Line(23, 2, 29, 4, main[4]);
                c.Line(29, 5, 28, 15, main[4]);
                Gem(c, m.Gem, 21, 9.5f, 2.2f);
                c.Part(l => l.FillEllipse(6, 27, 2, 2, Shade.Sphere(main, 5, 26, 2, 2)));
                break;
            default:
                // A broad crystal blade with a winged silver guard.
                Blade(c, m, 10, 22, 28, 4, 3.4f);
                Hilt(c, Palette.Mana, Palette.Silver, 10, 22, 6);
                break;
        }
    }

    /// <summary>A straight blade from its base (x0, y0) to its tip, two-faced with a bright edge.</summary>
    private static void Blade(PixelCanvas c, Material m, float x0, float y0, float x1, float y1, float halfWidth)
    {
        var length = MathF.Sqrt(((x1 - x0) * (x1 - x0)) + ((y1 - y0) * (y1 - y0)));
        var ax = (x1 - x0) / length;
        var ay = (y1 - y0) / length;
        // The blade's direction turned by a quarter and scaled to half its width. For the metal
        // sword, which rises to the right, this is about (1.6, 1.6), so adding it leads to the
        // lower right edge and subtracting it to the upper left one.
        var px = -ay * halfWidth;
        var py = ax * halfWidth;
        // The edges begin to close in 2.2 half widths before the tip. With a half width of 2.3
        // that is about 5 pixels, so wider blades get longer points.
        var nearTipX = x1 - (ax * halfWidth * 2.2f);
        var nearTipY = y1 - (ay * halfWidth * 2.2f);
        MainPart(c, m, l =>
        {
            // The upper-left face catches the light, the other face is in shade.
            l.FillPolygon(Shade.Facet(m.Main, -0.55f, -0.55f), x0 - px, y0 - py, x0, y0, x1, y1, nearTipX - px, nearTipY - py);
            l.FillPolygon(Shade.Facet(m.Main, 0.3f, 0.3f), x0, y0, x0 + px, y0 + py, nearTipX + px, nearTipY + py, x1, y1);
        });
        // The ridge where both faces meet is drawn on the canvas after the main part, so the
        // material's finish does not alter it.
        c.Line((int)x0, (int)y0, (int)x1, (int)y1, m.Main[4].Mix(m.Main[3], 0.3f), insideOnly: true);
    }

    /// <summary>Guard, grip and pommel of a sword whose blade starts at (x, y).</summary>
    private static void Hilt(PixelCanvas c, Ramp grip, Ramp guard, float x, float y, float guardHalf)
    {
        // 0.7071 is one over the square root of two and splits the guard's half length evenly
        // between x and y: 4.5 becomes about 3.2 each way. The directions are fixed, so the hilt
        // fits only a blade that rises to the right at 45 degrees.
        var k = guardHalf * 0.7071f;
        c.Part(l => l.FillCapsule(x - 4, y + 4, x - 1, y + 1, 1.7f, Shade.Tube(grip, x - 4, y + 4, x - 1, y + 1, 1.7f)));
        // The guard covers the upper end of the grip, and the pommel after it covers the lower
        // end.
        c.Part(l => l.FillCapsule(x - k, y - k, x + k, y + k, 1.6f, Shade.Tube(guard, x - k, y - k, x + k, y + k, 1.6f)));
        c.Part(l => l.FillEllipse(x - 5, y + 5, 2.2f, 2.2f, Shade.Sphere(guard, x - 5.5f, y + 4.5f, 2.2f, 2.2f)));
    }

    private static void Boots(PixelCanvas c, Material m)
    {
        // The far boot first, a little darker, then the near one.
        Boot(c, m, 9, 3, far: true);
        Boot(c, m, 3, 7, far: false);
    }

    /// <summary>
    /// All shapes are offsets from (ox, oy), the boot's upper left reference point. The far boot is
    /// shifted by 6 right and 4 up, and its toe already reaches about x 30, which leaves hardly any
    /// room to move it further right.
    /// </summary>
    private static void Boot(PixelCanvas c, Material m, int ox, int oy, bool far)
    {
        // Darkened copies replace both ramps for the far boot. Colours taken straight from the
        // palette further down are not darkened by this, so they need their own choice by the far
        // flag.
        var main = far ? m.Main.Tinted(Palette.Outline, 0.3f) : m.Main;
        var trim = far ? m.Trim.Tinted(Palette.Outline, 0.3f) : m.Trim;
        var rounded = m.Grade == Grade.Wooden;
        MainPart(c, m, l =>
        {
            l.FillPolygon(Shade.Tube(main, ox + 6.5f, oy, ox + 6.5f, oy + 20, 6.5f, 0.25f), ox + 2, oy, ox + 12, oy, ox + 12, oy + 11, ox + 12, oy + 20, ox + 1, oy + 20, ox + 1, oy + 14);
            l.FillEllipse(ox + 14, oy + 16.5f, rounded ? 6.5f : 6, rounded ? 4.5f : 4, Shade.Sphere(main, ox + 13, oy + 15.5f, 7, 5, 0.25f));
            // Fills the corner between shaft and toe. It repeats the toe's shading exactly, so the
            // join does not show; change both together.
            l.FillRect(ox + 8, oy + 15, 6, 6, Shade.Sphere(main, ox + 13, oy + 15.5f, 7, 5, 0.25f));
        });

        // Sole and heel.
        c.Part(l =>
        {
            l.FillRect(ox + 1, oy + 20, rounded ? 20 : 19, 2, m.Grade == Grade.Wooden ? Palette.Iron[2] : Palette.Leather[1]);
            // The heel starts one row below the top of the sole and ends one row lower, which
            // lifts the front of the boot slightly.
            l.FillRect(ox + 1, oy + 21, 5, 2, m.Grade == Grade.Wooden ? Palette.Iron[1] : Palette.Leather[0]);
        });

        switch (m.Grade)
        {
            case Grade.Metal:
                c.Part(l => l.FillRect(ox + 1, oy - 1, 12, 3, Shade.Linear(trim, ox + 1, oy - 1, ox + 13, oy + 2)));
                c.Line(ox + 2, oy + 7, ox + 11, oy + 7, main[1], insideOnly: true);
                c.Line(ox + 2, oy + 12, ox + 11, oy + 12, main[1], insideOnly: true);
                c.Line(ox + 13, oy + 13, ox + 14, oy + 19, main[1], insideOnly: true);
                Rivet(c, main, ox + 4, oy + 9);
                break;
            case Grade.Wooden:
                c.Part(l =>
                {
                    // The far boot takes ramp step 1 instead of 3, the darkening that a fixed
                    // leather colour would otherwise miss.
                    l.FillRect(ox + 1, oy + 4, 12, 2, Palette.Leather[far ? 1 : 3]);
                    l.FillRect(ox + 1, oy + 11, 12, 2, Palette.Leather[far ? 1 : 3]);
                });
                c.Set(ox + 10, oy + 4, Palette.Iron[4]);
                c.Set(ox + 10, oy + 11, Palette.Iron[4]);
                break;
            case Grade.Golden:
                c.Part(l => l.FillRect(ox + 1, oy - 1, 12, 4, Shade.Linear(trim, ox + 1, oy - 1, ox + 13, oy + 3)));
                // On the far boot the wing would span x 6 to 13 and y 5 to 15, which the near boot
                // mostly covers afterwards. On the near boot it reaches x 0, so there is no room
                // to its left.
                if (!far)
                {
                    // A little wing at the ankle.
                    c.Part(l =>
                    {
                        l.FillPolygon(Palette.White, ox + 2, oy + 12, ox - 3, oy + 6, ox, oy + 7, ox - 2, oy + 3, ox + 2, oy + 6, ox + 2, oy + 2, ox + 4, oy + 8, ox + 4, oy + 12);
                        l.Line(ox + 2, oy + 11, ox - 1, oy + 6, Palette.Silver[3], insideOnly: true);
                    });
                    Gem(c, m.Gem, ox + 9, oy + 8, 1.8f);
                }

                break;
            default:
                c.Part(l =>
                {
                    l.FillPolygon(Shade.Facet(main, -0.4f, -0.6f), ox + 1, oy + 1, ox + 3, oy - 6, ox + 6, oy + 1);
                    l.FillPolygon(Shade.Facet(main, 0.3f, -0.6f), ox + 6, oy + 1, ox + 9, oy - 4, ox + 12, oy + 1);
                });
                // The band goes on after the crystal points and hides their flat bases.
                c.Part(l => l.FillRect(ox + 1, oy, 12, 2, trim[3]));
                if (!far)
                {
                    Gem(c, Palette.Mana, ox + 7, oy + 9, 1.8f);
                }

                break;
        }
    }

    private static void Wristguard(PixelCanvas c, Material m)
    {
        var main = m.Main;
        // Corners of the tube, 12 wide at the top and 18 at the bottom. The ellipse below has half
        // that lower width as its radius and rounds off the end.
        var tube = new float[] { 10, 6, 22, 6, 25, 26, 7, 26 };
        MainPart(c, m, l =>
        {
            l.FillPolygon(Shade.Tube(main, 16, 4, 16, 28, 9, 0.2f), tube);
            l.FillEllipse(16, 26, 9, 2.5f, Shade.Tube(main, 16, 4, 16, 28, 9, 0.2f));
            if (m.Grade == Grade.Wooden)
            {
                for (var x = 9; x < 25; x += 3)
                {
                    // The seams fan out with the tube. Integer division drops the fraction, so x 9
                    // runs from 9 - 1 = 8 at the top to 9 - 2 = 7 at the bottom, while those near
                    // the middle stay upright.
                    l.Line(x + ((x - 16) / 6), 7, x + ((x - 16) / 3), 27, main[1], insideOnly: true);
                }
            }
        });
        c.FillEllipse(16, 6, 6, 1.8f, Palette.Outline);
        c.Part(l => l.FillEllipse(16, 6, 7, 2.5f, Rgba.Clear));

        switch (m.Grade)
        {
            case Grade.Metal:
                c.Part(l =>
                {
                    // The lower band is two pixels wider than the upper one because the tube
                    // widens downwards.
                    l.FillRect(8, 11, 16, 3, Shade.Linear(m.Trim, 8, 11, 24, 14));
                    l.FillRect(7, 19, 18, 3, Shade.Linear(m.Trim, 7, 19, 25, 22));
                });
                c.FillRect(15, 11, 2, 3, Palette.Metal[3]);
                c.FillRect(15, 19, 2, 3, Palette.Metal[3]);
                Rivet(c, main, 11, 16);
                Rivet(c, main, 20, 16);
                break;
            case Grade.Wooden:
                c.Part(l =>
                {
                    l.FillRect(9, 10, 14, 2, Palette.Leather[3]);
                    l.FillRect(8, 20, 16, 2, Palette.Leather[3]);
                });
                break;
            case Grade.Golden:
                c.Line(10, 10, 22, 10, main[1]);
                c.Line(8, 22, 24, 22, main[1]);
                // A bright line directly below the dark one makes the upper edge look engraved.
                c.Line(9, 11, 23, 11, main[4]);
                Gem(c, m.Gem, 16, 16, 3);
                Rivet(c, main, 11, 16);
                Rivet(c, main, 20, 16);
                break;
            default:
                c.Part(l =>
                {
                    // The crystals, two on the left and one on the right, start at the tube's
                    // edges and point outwards, almost to the canvas border. They are laid over
                    // the finished tube as a plain part.
                    l.FillPolygon(Shade.Facet(main, -0.7f, -0.2f), 8, 12, 1, 10, 8, 16);
                    l.FillPolygon(Shade.Facet(main, -0.7f, 0.2f), 7, 18, 0, 20, 7, 22);
                    l.FillPolygon(Shade.Facet(main, 0.7f, -0.2f), 24, 12, 31, 11, 24, 17);
                });
                c.Part(l => l.FillRect(8, 24, 17, 2, m.Trim[3]));
                Gem(c, Palette.Mana, 16, 15, 2.4f);
                break;
        }
    }
}
