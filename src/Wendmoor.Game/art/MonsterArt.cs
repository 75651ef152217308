/*
 * Paints a monster picture from its resource name. Paint finds the design for the first part of
 * the name and runs it on an empty canvas; the design draws the plain monster from back to front
 * and returns a MonsterLook, which tells the later steps where glints and the anger mark go and
 * how wide the shadow is. The golden and berserk changes then work on the finished body, and
 * WithShadow lays it over a shadow on a second canvas. Each step builds on what the last one left,
 * so their order matters.
 */
namespace Orvanthe.Wendmoor.Assets.Art;

/// <summary>
/// The five monsters of the caves, facing left towards the hero: an orc with a club, a dino hatching
/// from its egg, a magma golem, and the two bosses, a dragon and the horned brute Brutus. Modifiers
/// in the picture name ("Orc-Golden-Berserk") pick the golden and berserk forms.
/// </summary>
public static class MonsterArt
{
    /// <summary>
    /// Side of the square picture in pixels. The designs place their shapes with fixed numbers
    /// chosen for 64, so a change here resizes the canvas but not the monsters.
    /// </summary>
    public const int Size = 64;

    /// <summary>Each kind's design, painted in its plain form.</summary>
    private static readonly Dictionary<MonsterTypeEnum, Func<PixelCanvas, MonsterLook>> Designs = new()
    {
        [MonsterTypeEnum.Orc] = Orc,
        [MonsterTypeEnum.DinoEgg] = DinoEgg,
        [MonsterTypeEnum.MagmaGolem] = MagmaGolem,
        [MonsterTypeEnum.Dragon] = Dragon,
        [MonsterTypeEnum.Brutus] = Brutus,
    };

    /// <summary>
    /// Splits the name at its hyphens. The first piece must equal a kind's name without spaces; the
    /// modifiers may follow in either order and are matched with exact case. "Orc-Golden-Berserk"
    /// gives an orc with both flags set, while "Orc-golden" gives a plain orc, because an unknown
    /// modifier is ignored.
    /// </summary>
    public static PixelCanvas Paint(string resourceName)
    {
        var parts = resourceName.Split('-');
        var golden = parts.Contains("Golden");
        var berserk = parts.Contains("Berserk");
        var canvas = new PixelCanvas(Size, Size);
        var kind = MonsterKinds.All.FirstOrDefault(k => ArtNames.Spaceless(k.Name) == parts[0]);
        // A name that matches no kind leaves kind null, and a kind may also lack an entry in
        // Designs. Both cases end in the same ArgumentException, so a new monster type needs its
        // design in that table before it can be painted.
        if (kind is null || !Designs.TryGetValue(kind.Type, out var design))
        {
            throw new ArgumentException($"No monster design for {resourceName}.", nameof(resourceName));
        }

        var look = design(canvas);

        // Gilding runs before the shadow exists, so the shadow keeps its own colour. The glints
        // follow the recolouring so that they land on the gilded body.
        if (golden)
        {
            MonsterVariants.Gild(canvas);
            MonsterVariants.Glint(canvas, look.Glints);
        }

        // The two forms can be combined, so Enrage is told whether the body it receives has
        // already been gilded.
        if (berserk)
        {
            MonsterVariants.Enrage(canvas, look.AngerMark, golden);
        }

        // Everything stands on the same soft shadow, drawn last so it sits under the feet.
        return WithShadow(canvas, look.ShadowWidth);
    }

    /// <summary>
    /// The body canvas is already painted, so the shadow goes on a new canvas first and the body is
    /// drawn over it. Both ellipses share the centre (32, 60.5), and the inner one is 4 narrower on
    /// each side: a half width of 20 gives x 12 to 52 outside and 16 to 48 inside. The half width
    /// must therefore stay above 4; the designs pass 18 to 27.
    /// </summary>
    private static PixelCanvas WithShadow(PixelCanvas body, int halfWidth)
    {
        var result = new PixelCanvas(Size, Size);
        result.FillEllipse(32, 60.5f, halfWidth, 3, Rgba.Hex("#0a060e").WithAlpha(90));
        result.FillEllipse(32, 60.5f, halfWidth - 4, 2, Rgba.Hex("#0a060e").WithAlpha(70));
        result.Draw(body, 0, 0);
        return result;
    }

    /// <summary>
    /// The pupil takes the bottom left pixel, which turns the gaze left. Eye(c, 20, 14, 3, 2)
    /// whitens x 20 to 22 on rows 14 and 15, then sets the pupil at (20, 15); the white has to come
    /// first or it would cover the pupil.
    /// </summary>
    private static void Eye(PixelCanvas c, int x, int y, int width = 2, int height = 2)
    {
        c.FillRect(x, y, width, height, Palette.EyeWhite);
        c.Set(x, y + height - 1, Palette.Pupil);
    }

    /// <summary>
    /// Later parts cover earlier ones, so the order of the blocks is the depth order, from the far
    /// arm to the near arm. Moving a block changes what hides what.
    /// </summary>
    private static MonsterLook Orc(PixelCanvas c)
    {
        var skin = Palette.OrcSkin;
        // Limbs on the far side use this darker ramp, which sets them back from the near ones. The
        // other designs with far limbs do the same with a tint of 0.3.
        var darkSkin = skin.Tinted(Palette.Outline, 0.25f);

        // Far arm, behind the body.
        c.Part(l =>
        {
            l.FillCapsule(46, 30, 50, 42, 4, Shade.Tube(darkSkin, 46, 30, 50, 42, 4));
            l.FillEllipse(50.5f, 44, 4.5f, 4, Shade.Sphere(darkSkin, 50, 43, 4.5f, 4));
        });

        // Legs and boots.
        c.Part(l =>
        {
            l.FillCapsule(26, 46, 24, 55, 4.5f, Shade.Tube(skin, 26, 46, 24, 55, 4.5f));
            l.FillCapsule(39, 46, 41, 55, 4.5f, Shade.Tube(darkSkin, 39, 46, 41, 55, 4.5f));
        });
        c.Part(l =>
        {
            l.FillEllipse(22, 57.5f, 6, 3, Shade.Sphere(Palette.Leather, 21, 56, 6, 3));
            l.FillEllipse(41, 57.5f, 6, 3, Shade.Sphere(Palette.Leather, 40, 56, 6, 3));
        });

        // Torso with a lighter belly.
        c.Part(l =>
        {
            l.FillEllipse(33, 35, 15, 13, Shade.Sphere(skin, 31, 33, 15, 13));
            l.FillEllipse(31, 39, 8, 6, Shade.Sphere(skin.Tinted(Palette.Belly[3], 0.2f), 29, 37, 8, 6));
            l.Line(27, 33, 31, 34, skin[1], insideOnly: true);
            l.Line(35, 34, 39, 33, skin[1], insideOnly: true);
        });

        // Loincloth and belt with a bone buckle.
        c.Part(l =>
        {
            l.FillPolygon(Shade.Linear(Palette.Leather, 20, 42, 44, 54), 19, 43, 46, 43, 44, 52, 37, 50, 32, 54, 27, 50, 21, 52);
            l.FillRect(19, 42, 28, 3, Shade.Linear(Palette.Leather.Tinted(Palette.Outline, 0.3f), 19, 42, 47, 45));
            l.FillRect(30, 42, 4, 3, Palette.Tusk[2]);
        });

        // Shoulder strap.
        c.Part(l => l.FillCapsule(22, 26, 42, 42, 1.6f, Palette.Leather[2]));

        // Head: pointed ears, brow, heavy jaw, tusks and a topknot.
        c.Part(l =>
        {
            l.FillPolygon(Shade.Facet(skin, -0.4f, -0.4f), 11, 10, 19, 14, 18, 19);
            l.FillPolygon(Shade.Facet(darkSkin, 0.5f, 0.2f), 41, 9, 35, 14, 36, 19);
            l.FillEllipse(27, 17, 10, 9, Shade.Sphere(skin, 25, 15, 10, 9));
            l.FillEllipse(25, 22, 9, 5, Shade.Sphere(skin, 24, 20, 9, 5));
        });
        c.FillRect(19, 13, 5, 1, skin[0]);
        c.FillRect(26, 13, 5, 1, skin[0]);
        Eye(c, 20, 14, 3, 2);
        Eye(c, 27, 14, 3, 2);
        c.Set(24, 18, skin[1]);
        c.Set(25, 19, skin[1]);
        c.Line(20, 23, 30, 23, skin[0]);
        // The tusks follow the mouth line on row 23 so that they stand in front of the lip.
        c.Part(l =>
        {
            l.FillPolygon(Shade.Linear(Palette.Tusk, 18, 17, 22, 24), 18, 24, 21.5f, 24, 19, 18);
            l.FillPolygon(Shade.Linear(Palette.Tusk, 28, 17, 32, 24), 28, 24, 31.5f, 24, 30, 18);
        });
        c.Part(l => l.FillPolygon(Shade.Linear(Palette.HeroHair, 26, 4, 30, 10), 24, 9, 27, 3, 30, 2, 32, 8, 29, 10));

        // Near arm and the spiked club.
        c.Part(l =>
        {
            l.FillPolygon(Shade.Linear(Palette.Wood, 4, 10, 14, 30), 5, 8, 11, 6, 15, 38, 12, 38);
            l.Line(8, 10, 12, 32, Palette.Wood[1], insideOnly: true);
        });
        // Iron spikes driven through the club's head.
        foreach (var (x, y, dx, dy) in new[] { (5, 12, -1, 0), (12, 9, 1, 0), (6, 19, -1, 0), (13, 16, 1, 0), (8, 6, 0, -1) })
        {
            // Each spike is a triangle built from a unit direction (dx, dy): two base corners 1.8
            // to either side of (x, y) and a tip 4.5 out along the direction. For (5, 12, -1, 0)
            // the corners are (5, 10.2) and (5, 13.8) and the tip is (0.5, 12), pointing left. A
            // direction that is not of length one would stretch the spike.
            c.Part(l => l.FillPolygon(
                Shade.Facet(Palette.Metal, 0.1f, -0.2f, 0.3f),
                x - (1.8f * dy), y + (1.8f * dx), x + (4.5f * dx), y + (4.5f * dy), x + (1.8f * dy), y - (1.8f * dx)));
        }

        // Painted after the club, so the fist, which covers rows 35.5 to 44.5, hides the club's
        // lower end at row 38 and seems to grip it.
        c.Part(l =>
        {
            l.FillEllipse(21, 31, 5, 4.5f, Shade.Sphere(skin, 20, 29, 5, 4.5f));
            l.FillCapsule(20, 32, 15, 39, 4.2f, Shade.Tube(skin, 20, 32, 15, 39, 4.2f));
            l.FillEllipse(14, 40, 5, 4.5f, Shade.Sphere(skin, 13, 39, 5, 4.5f));
        });
        c.Line(11, 39, 16, 39, skin[1]);

        // A design does not know which forms Paint will apply, so it hands back all the positions.
        // The glints are read only for a golden picture and the anger mark only for a berserk one;
        // the shadow width is needed for both and for the plain form.
        return new MonsterLook([(24, 30), (40, 36), (10, 16)], (42, 6), 20);
    }

    /// <summary>
    /// The egg is layered like a sandwich: dark inside, hatchling, then the front of the shell, so
    /// the head seems to rise out of the hole. The hands and the cap come last because they lie
    /// over the rim and the head.
    /// </summary>
    private static MonsterLook DinoEgg(PixelCanvas c)
    {
        var shell = Palette.EggShell;
        var skin = Palette.DinoSkin;

        // Little feet under the egg.
        c.Part(l =>
        {
            l.FillEllipse(22, 57, 5, 3, Shade.Sphere(skin, 21, 56, 5, 3));
            l.FillEllipse(42, 57, 5, 3, Shade.Sphere(skin, 41, 56, 5, 3));
        });

        // The dark inside of the shell, seen above the broken rim.
        c.FillEllipse(32, 30, 15, 6, Palette.EggShell[0].Mix(Palette.Outline, 0.5f));

        // The hatchling's head and snout.
        c.Part(l =>
        {
            l.FillEllipse(31, 20, 11, 10, Shade.Sphere(skin, 29, 18, 11, 10));
            l.FillEllipse(21, 24, 8, 5.5f, Shade.Sphere(skin, 19, 22, 8, 5.5f));
            l.FillEllipse(28, 29, 9, 3, skin[1]);
        });
        c.FillRect(15, 22, 1, 1, skin[0]);
        c.Line(15, 27, 25, 27, skin[0]);
        c.Set(18, 27, Palette.White);
        c.Set(21, 27, Palette.White);
        c.FillRect(24, 15, 5, 5, Palette.EyeWhite);
        c.FillRect(24, 17, 2, 3, Palette.Pupil);
        c.Set(27, 16, Palette.White);
        c.Line(34, 11, 40, 14, skin[1], insideOnly: true);
        c.Line(36, 17, 40, 18, skin[1], insideOnly: true);

        // The egg's front, broken along a zigzag.
        c.Part(l =>
        {
            l.FillEllipse(32, 41, 18, 19, Shade.Sphere(shell, 28, 36, 18, 19, 0.35f));
            foreach (var (x, y, r) in new[] { (24, 41, 4f), (37, 36, 3f), (40, 49, 4.5f), (28, 53, 2.5f), (45, 40, 2f), (19, 50, 2.5f) })
            {
                // Spots are shaded with the shell's sphere numbers instead of their own, so light
                // and shade run across them just as they do across the egg.
                var spot = Shade.Sphere(Palette.EggSpot, 28, 36, 18, 19, 0.35f);
                // Giving back clear wherever the layer is still clear keeps a spot from spilling
                // past the edge of the shell.
                l.FillEllipse(x, y, r, r * 0.85f, (px, py) => l.Get(px, py).IsClear ? Rgba.Clear : spot(px, py));
            }

            for (var x = 0; x < Size; x++)
            {
                // The rim repeats every 6 columns: x % 6 from 0 to 5 gives edges at rows 34, 33,
                // 32, 31, 32 and 33. Rows above the edge are wiped on this layer only, so the
                // hatchling already on the canvas shows through the gap.
                var edge = 31 + (Math.Abs((x % 6) - 3) * 1);
                for (var y = 0; y < edge; y++)
                {
                    l.Set(x, y, Rgba.Clear);
                }
            }
        });
        c.Line(44, 33, 41, 38, shell[0], insideOnly: true);
        c.Line(41, 38, 44, 42, shell[0], insideOnly: true);
        c.Line(19, 34, 22, 37, shell[0], insideOnly: true);

        // Tiny hands gripping the rim.
        c.Part(l =>
        {
            l.FillEllipse(17, 32, 3.5f, 2.5f, Shade.Sphere(skin, 16, 31, 3.5f, 2.5f));
            l.FillEllipse(46, 32, 3.5f, 2.5f, Shade.Sphere(skin, 45, 31, 3.5f, 2.5f));
        });

        // A shell cap still sitting on the head.
        c.Part(l =>
        {
            l.FillEllipse(33, 12, 9, 6, Shade.Sphere(shell, 31, 9, 9, 6, 0.35f));
            for (var x = 20; x < 46; x++)
            {
                // Here the lower half is wiped instead. The cut repeats every 4 columns, at rows
                // 14, 13, 12 and 13, and the loops run past the ellipse (x 24 to 42, down to y 18)
                // so that no shell is left below the teeth.
                var edge = 12 + Math.Abs((x % 4) - 2);
                for (var y = edge; y < 20; y++)
                {
                    l.Set(x, y, Rgba.Clear);
                }
            }

            l.FillEllipse(37, 9, 2, 1.6f, Palette.EggSpot[2]);
        });

        return new MonsterLook([(26, 44), (38, 52), (30, 10)], (44, 8), 18);
    }

    private static MonsterLook MagmaGolem(PixelCanvas c)
    {
        var rock = Palette.Rock;
        var farRock = rock.Tinted(Palette.Outline, 0.3f);

        // Draws one joined line through a flat list of x, y pairs. Stepping by 2 while reading 4
        // numbers makes each segment start where the last one ended: 49, 24, 52, 28, 51, 31 gives
        // (49, 24) to (52, 28), then (52, 28) to (51, 31). Fewer than four numbers draw nothing.
        // Call it after the rock is filled, as the lines are drawn with insideOnly.
        void Cracks(PixelCanvas l, params int[] xy)
        {
            for (var i = 0; i + 3 < xy.Length; i += 2)
            {
                l.Line(xy[i], xy[i + 1], xy[i + 2], xy[i + 3], Palette.Magma[3], insideOnly: true);
            }
        }

        // Far arm.
        c.Part(l =>
        {
            l.FillEllipse(50, 27, 7, 7, Shade.Sphere(farRock, 48, 25, 7, 7, 0.28f));
            l.FillCapsule(51, 31, 53, 42, 5, Shade.Tube(farRock, 51, 31, 53, 42, 5, 0.28f));
            l.FillEllipse(54, 45, 7, 6.5f, Shade.Sphere(farRock, 52, 43, 7, 6.5f, 0.28f));
            Cracks(l, 49, 24, 52, 28, 51, 31);
            Cracks(l, 53, 42, 56, 46);
        });

        // Legs.
        c.Part(l =>
        {
            l.FillEllipse(25, 52, 7, 7, Shade.Sphere(rock, 23, 50, 7, 7, 0.28f));
            l.FillEllipse(40, 52, 7, 7, Shade.Sphere(farRock, 38, 50, 7, 7, 0.28f));
            l.FillRect(18, 55, 14, 4, Shade.Linear(rock, 18, 55, 32, 59));
            l.FillRect(33, 55, 14, 4, Shade.Linear(farRock, 33, 55, 47, 59));
            Cracks(l, 23, 48, 26, 52, 24, 56);
        });

        // Boulder torso with a magma heart.
        c.Part(l =>
        {
            l.FillEllipse(33, 34, 18, 15, Shade.Sphere(rock, 30, 31, 18, 15, 0.28f));
            l.FillEllipse(31, 35, 6, 5.5f, Shade.Sphere(Palette.Magma, 30, 34, 6, 5.5f, 0.45f));
            Cracks(l, 31, 30, 28, 24, 24, 21);
            Cracks(l, 36, 34, 43, 30, 47, 31);
            Cracks(l, 32, 40, 30, 46);
            Cracks(l, 26, 37, 19, 40);
        });
        c.FillEllipse(30, 33, 2, 1.5f, Palette.Magma[4]);

        // Head block with glowing eye slits.
        c.Part(l =>
        {
            l.FillPolygon(Shade.Facet(rock, -0.3f, -0.6f), 21, 12, 25, 8, 36, 8, 39, 13, 38, 21, 22, 21);
            // This second facet repeats the right-hand corners of the first and paints over that
            // side, which turns the flat block into one with a front and a side face.
            l.FillPolygon(Shade.Facet(rock, 0.5f, 0.1f), 36, 8, 39, 13, 38, 21, 34, 21);
        });
        c.FillRect(22, 12, 15, 1, rock[1]);
        c.FillRect(23, 13, 12, 1, rock[0]);
        // Each socket is 6 by 3 and the white slit set into it is 4 by 1, so a rim of magma one
        // pixel wide stays visible all round as the glow.
        c.FillRect(23, 14, 6, 3, Palette.Magma[1]);
        c.FillRect(29, 14, 6, 3, Palette.Magma[1]);
        c.FillRect(24, 15, 4, 1, Palette.EyeWhite);
        c.FillRect(30, 15, 4, 1, Palette.EyeWhite);
        c.Line(25, 19, 32, 19, Palette.Magma[2]);
        c.Line(26, 20, 31, 20, Palette.Magma[0]);

        // Near arm: shoulder boulder, forearm and a huge fist.
        c.Part(l =>
        {
            l.FillEllipse(15, 27, 8, 7.5f, Shade.Sphere(rock, 13, 25, 8, 7.5f, 0.28f));
            l.FillCapsule(13, 31, 11, 42, 5.5f, Shade.Tube(rock, 13, 31, 11, 42, 5.5f, 0.28f));
            l.FillEllipse(10, 46, 8, 7, Shade.Sphere(rock, 8, 44, 8, 7, 0.28f));
            Cracks(l, 12, 23, 16, 28, 14, 32);
            Cracks(l, 6, 44, 10, 47, 14, 45);
        });

        // Embers rising off the shoulders.
        foreach (var (x, y) in new[] { (12, 15), (16, 11), (45, 16), (50, 12), (9, 19) })
        {
            c.Set(x, y, Palette.Magma[3]);
            c.Set(x, y + 1, Palette.Magma[1].WithAlpha(180));
        }

        return new MonsterLook([(20, 30), (40, 40), (12, 44)], (44, 7), 21);
    }

    /// <summary>
    /// The far wing, tail and far legs come first, then the body, neck and head. The near wing and
    /// near fore leg are painted after all of these because they pass in front.
    /// </summary>
    private static MonsterLook Dragon(PixelCanvas c)
    {
        var scale = Palette.DragonScale;
        var farScale = scale.Tinted(Palette.Outline, 0.3f);
        var wing = Palette.DragonWing;
        var farWing = wing.Tinted(Palette.Outline, 0.35f);

        // Far wing, raised behind the back.
        c.Part(l =>
        {
            l.FillPolygon(Shade.Linear(farWing, 46, 4, 62, 30), 44, 31, 50, 14, 60, 3, 63, 17, 59, 21, 60, 28, 53, 28);
            l.Line(50, 14, 63, 17, farWing[4], insideOnly: true);
            l.Line(50, 14, 60, 28, farWing[4], insideOnly: true);
        });
        c.Part(l =>
        {
            l.FillCapsule(44, 31, 50, 14, 1.6f, farScale[2]);
            l.FillCapsule(50, 14, 60, 3, 1.2f, farScale[2]);
        });

        // Tail, curling down behind.
        c.Part(l =>
        {
            // Three capsules run end to end through (57, 46) and (60, 52) with radii 4.5, 3.2 and
            // 2.2, so the tail tapers. A moved joint has to change in both capsules that share it,
            // and in the shading numbers too.
            l.FillCapsule(50, 42, 57, 46, 4.5f, Shade.Tube(scale, 50, 42, 57, 46, 4.5f));
            l.FillCapsule(57, 46, 60, 52, 3.2f, Shade.Tube(scale, 57, 46, 60, 52, 3.2f));
            l.FillCapsule(60, 52, 57, 57, 2.2f, Shade.Tube(scale, 60, 52, 57, 57, 2.2f));
            l.FillPolygon(Shade.Facet(scale, -0.3f, -0.4f), 57, 55, 52, 58, 55, 61, 59, 59);
        });

        // Far legs, in shade.
        c.Part(l =>
        {
            l.FillCapsule(33, 44, 32, 56, 3.2f, Shade.Tube(farScale, 33, 44, 32, 56, 3.2f));
            l.FillCapsule(52, 46, 53, 56, 3.2f, Shade.Tube(farScale, 52, 46, 53, 56, 3.2f));
            l.FillEllipse(30.5f, 57.5f, 4, 2, farScale[1]);
            l.FillEllipse(51.5f, 57.5f, 4, 2, farScale[1]);
        });

        // Body with the pale belly plates underneath.
        c.Part(l =>
        {
            l.FillEllipse(39, 39, 15, 10, Shade.Sphere(scale, 36, 35, 15, 10));
            var belly = Shade.Sphere(Palette.Belly, 36, 40, 14, 9);
            // The belly ellipse is wider than the body near the bottom. At row 47 it starts at
            // about x 27 while the body starts at about x 30, so without the test for clear pixels
            // it would hang out in front.
            l.FillEllipse(37, 44.5f, 12, 4.5f, (x, y) => l.Get(x, y).IsClear ? Rgba.Clear : belly(x, y));
            for (var x = 28; x < 50; x += 3)
            {
                l.Line(x, 41, x, 49, Palette.Belly[1], insideOnly: true);
            }
        });

        // Near hind leg: a big thigh, shin and clawed foot.
        c.Part(l =>
        {
            l.FillEllipse(46, 43, 6, 7, Shade.Sphere(scale, 44, 40, 6, 7));
            l.FillCapsule(47, 48, 45, 56, 3.2f, Shade.Tube(scale, 47, 48, 45, 56, 3.2f));
            l.FillEllipse(43, 57.5f, 5, 2.2f, Shade.Sphere(scale, 42, 56, 5, 2.2f));
        });
        c.Set(38, 58, Palette.White);
        c.Set(40, 59, Palette.White);

        // Spines along the back.
        foreach (var (x, y) in new[] { (46, 29), (40, 28), (34, 29), (27, 27), (23, 21) })
        {
            // A spine leans back, with its tip at x + 1 and its base from x - 2 to x + 3. The neck
            // is painted afterwards and covers the bases of the two front spines, so they seem to
            // grow out of it.
            c.Part(l => l.FillPolygon(Shade.Facet(Palette.Horn, -0.4f, -0.4f), x - 2, y + 2, x + 1, y - 3, x + 3, y + 2));
        }

        // Neck curving up to the head, pale throat in front.
        c.Part(l =>
        {
            l.FillCapsule(30, 36, 21, 24, 6, Shade.Tube(scale, 30, 36, 21, 24, 6));
            l.FillCapsule(21, 24, 17, 15, 4.8f, Shade.Tube(scale, 21, 24, 17, 15, 4.8f));
            var throat = Shade.Tube(Palette.Belly, 26, 38, 16, 22, 3);
            // The throat stripe is clipped to the neck in the same way as the belly is to the
            // body, which only works because both neck capsules are already on this layer.
            l.FillCapsule(26, 38, 16, 22, 2.6f, (x, y) => l.Get(x, y).IsClear ? Rgba.Clear : throat(x, y));
        });

        // Horns sweeping back.
        c.Part(l =>
        {
            // The horns are painted before the skull, whose ellipse then hides their roots.
            l.FillPolygon(Shade.Linear(Palette.Horn, 18, 2, 28, 10), 17, 10, 21, 7, 28, 1, 25, 8, 21, 12);
            l.FillPolygon(Shade.Linear(Palette.Horn.Tinted(Palette.Outline, 0.3f), 22, 8, 30, 14), 20, 12, 25, 10, 31, 7, 27, 13, 22, 15);
        });

        // Head: skull, long snout, jaw with teeth, glaring eye under a heavy brow.
        c.Part(l =>
        {
            l.FillEllipse(16, 13, 7, 6, Shade.Sphere(scale, 14, 11, 7, 6));
            l.FillPolygon(Shade.Facet(scale, -0.2f, -0.7f), 3, 12, 9, 9, 15, 9, 15, 16, 3, 16);
            l.FillPolygon(Shade.Facet(scale, 0.1f, 0.6f), 4, 17, 15, 16, 19, 20, 8, 21);
        });
        c.Line(4, 16, 15, 16, scale[0]);
        // The teeth are set after the mouth line on row 16: three hang below it on row 17 and one
        // stands above it on row 15.
        c.Set(6, 17, Palette.White);
        c.Set(9, 17, Palette.White);
        c.Set(12, 17, Palette.White);
        c.Set(7, 15, Palette.White);
        c.Set(5, 12, scale[0]);
        c.FillRect(13, 11, 3, 2, Palette.EyeWhite);
        c.Set(13, 12, Palette.Pupil);
        c.Set(14, 12, Palette.Pupil);
        c.Line(11, 10, 17, 9, scale[0]);

        // Smoke curling from the nostril.
        c.FillEllipse(2, 9, 1.6f, 1.6f, Rgba.Hex("#9a8a9a").WithAlpha(150));
        // The higher puff is smaller and fainter than the one at the nostril, so the smoke seems
        // to thin out as it rises.
        c.FillEllipse(4, 6, 1.2f, 1.2f, Rgba.Hex("#9a8a9a").WithAlpha(100));

        // Near wing, raised from the shoulder: membrane, finger bones, then the strong leading bone.
        c.Part(l =>
        {
            l.FillPolygon(Shade.Linear(wing, 34, 2, 52, 30), 38, 30, 34, 12, 44, 1, 53, 10, 48, 14, 52, 22, 45, 23, 46, 30);
            // The three finger bones fan out from the wing's knuckle at (34, 12) to corners of the
            // membrane polygon. If a corner moves, its bone has to move with it.
            l.Line(34, 12, 53, 10, wing[4], insideOnly: true);
            l.Line(34, 12, 52, 22, wing[4], insideOnly: true);
            l.Line(34, 12, 46, 30, wing[4], insideOnly: true);
        });
        c.Part(l =>
        {
            l.FillCapsule(38, 30, 34, 12, 2, Shade.Tube(scale, 38, 30, 34, 12, 2));
            l.FillCapsule(34, 12, 44, 1, 1.5f, Shade.Tube(scale, 34, 12, 44, 1, 1.5f));
            // A round knuckle covers the joint at (34, 12), where the two bones meet with
            // different radii, 2 and 1.5.
            l.FillEllipse(34, 12, 2.2f, 2.2f, scale[3]);
        });

        // Near fore leg with claws.
        c.Part(l =>
        {
            l.FillEllipse(29, 43, 4.5f, 5, Shade.Sphere(scale, 28, 41, 4.5f, 5));
            l.FillCapsule(28, 46, 25, 56, 3.2f, Shade.Tube(scale, 28, 46, 25, 56, 3.2f));
            l.FillEllipse(23, 57.5f, 5, 2.2f, Shade.Sphere(scale, 22, 56, 5, 2.2f));
        });
        c.Set(18, 58, Palette.White);
        c.Set(20, 59, Palette.White);

        return new MonsterLook([(30, 40), (44, 12), (16, 14), (46, 46)], (28, 5), 27);
    }

    /// <summary>
    /// The axe is painted first and the far arm next, so the fist closes over the haft. The chest
    /// then hides the arm's shoulder end.
    /// </summary>
    private static MonsterLook Brutus(PixelCanvas c)
    {
        var skin = Palette.BrutusSkin;
        var farSkin = skin.Tinted(Palette.Outline, 0.3f);

        // The great axe, held upright on the far side.
        c.Part(l =>
        {
            l.FillCapsule(52, 6, 55, 58, 1.8f, Shade.Tube(Palette.Wood, 52, 6, 55, 58, 1.8f));
        });
        c.Part(l =>
        {
            // The two blades share the edge from (53, 8) to (54, 14), which lies along the haft,
            // so they meet without a gap.
            l.FillPolygon(Shade.Linear(Palette.Iron, 44, 2, 62, 22), 53, 8, 46, 2, 44, 10, 46, 19, 54, 14);
            l.FillPolygon(Shade.Linear(Palette.Iron, 54, 4, 64, 20), 53, 8, 60, 3, 63, 11, 61, 19, 54, 14);
            l.Line(46, 3, 44, 11, Palette.Iron[4], insideOnly: true);
            l.Line(60, 4, 62, 12, Palette.Iron[4], insideOnly: true);
        });

        // Far arm gripping the haft.
        c.Part(l =>
        {
            l.FillCapsule(47, 26, 52, 36, 5, Shade.Tube(farSkin, 47, 26, 52, 36, 5));
            l.FillEllipse(53, 38, 5, 4.5f, Shade.Sphere(farSkin, 52, 37, 5, 4.5f));
        });

        // Legs with iron greaves.
        c.Part(l =>
        {
            l.FillCapsule(25, 46, 23, 55, 5.5f, Shade.Tube(skin, 25, 46, 23, 55, 5.5f));
            l.FillCapsule(40, 46, 42, 55, 5.5f, Shade.Tube(farSkin, 40, 46, 42, 55, 5.5f));
        });
        c.Part(l =>
        {
            l.FillRect(16, 53, 14, 6, Shade.Linear(Palette.Iron, 16, 53, 30, 59));
            l.FillRect(35, 53, 14, 6, Shade.Linear(Palette.Iron.Tinted(Palette.Outline, 0.25f), 35, 53, 49, 59));
        });

        // Huge chest.
        c.Part(l =>
        {
            l.FillEllipse(33, 34, 19, 14, Shade.Sphere(skin, 30, 31, 19, 14));
            l.Line(33, 27, 33, 38, skin[0], insideOnly: true);
            l.Line(24, 31, 32, 33, skin[0], insideOnly: true);
            l.Line(34, 33, 43, 31, skin[0], insideOnly: true);
            l.Line(29, 37, 37, 37, skin[1], insideOnly: true);
            l.Line(29, 40, 37, 40, skin[1], insideOnly: true);
        });

        // Belt with a gold skull buckle and a hide kilt.
        c.Part(l =>
        {
            l.FillPolygon(Shade.Linear(Palette.Leather, 17, 44, 50, 54), 16, 44, 50, 44, 48, 52, 40, 50, 33, 54, 26, 50, 18, 52);
            l.FillRect(16, 42, 35, 4, Shade.Linear(Palette.Iron, 16, 42, 51, 46));
            l.FillEllipse(33, 44, 3.5f, 3, Shade.Sphere(Palette.Gold, 32, 43, 3.5f, 3));
        });

        // Spiked iron pauldron on the near shoulder.
        c.Part(l =>
        {
            l.FillEllipse(18, 25, 9, 7, Shade.Sphere(Palette.Iron, 16, 23, 9, 7));
            l.FillPolygon(Shade.Facet(Palette.Iron, -0.4f, -0.6f), 12, 20, 10, 12, 16, 18);
            l.FillPolygon(Shade.Facet(Palette.Iron, -0.2f, -0.7f), 18, 18, 19, 9, 23, 19);
        });

        // Horns sweeping out and up.
        c.Part(l =>
        {
            // Each horn is a thick capsule and a thinner one that share a joint. The roots at (20,
            // 11) and (34, 10) lie inside the head ellipse painted next, which hides them.
            l.FillCapsule(20, 11, 13, 9, 2.5f, Shade.Tube(Palette.Horn, 20, 11, 13, 9, 2.5f));
            l.FillCapsule(13, 9, 10, 3, 1.5f, Shade.Tube(Palette.Horn, 13, 9, 10, 3, 1.5f));
            l.FillCapsule(34, 10, 41, 7, 2.5f, Shade.Tube(Palette.Horn, 34, 10, 41, 7, 2.5f));
            l.FillCapsule(41, 7, 43, 1, 1.5f, Shade.Tube(Palette.Horn, 41, 7, 43, 1, 1.5f));
        });

        // Bull head: a dark forelock, a broad pale muzzle with flared nostrils and a gold nose ring.
        c.Part(l =>
        {
            l.FillEllipse(28, 14, 10, 8.5f, Shade.Sphere(skin, 26, 11, 10, 8.5f));
            l.FillEllipse(22.5f, 21, 8, 5.5f, Shade.Sphere(skin.Tinted(Palette.Belly[3], 0.4f), 21, 19, 8, 5.5f, 0.25f));
        });
        c.Part(l => l.FillPolygon(Shade.Linear(Palette.HeroHair, 24, 4, 32, 10), 23, 8, 26, 3, 30, 4, 33, 3, 33, 8, 28, 10));
        c.FillRect(17, 20, 2, 2, skin[0]);
        c.FillRect(23, 20, 2, 2, skin[0]);
        for (var y = 22; y <= 28; y++)
        {
            for (var x = 17; x <= 25; x++)
            {
                var d = MathF.Sqrt(((x + 0.5f - 21) * (x + 0.5f - 21)) + ((y + 0.5f - 25) * (y + 0.5f - 25)));
                // Keeps pixels whose centre is 1.6 to 2.8 from (21, 25). Pixel (18, 25) has its
                // centre at (18.5, 25.5), a distance of about 2.55, and turns gold; (20, 24) is
                // only about 0.7 away and stays as it was. The test on y drops the top row, which
                // leaves the ring open where it meets the muzzle.
                if (d is >= 1.6f and <= 2.8f && y >= 23)
                {
                    // Rows 23 and 24 take the lighter gold and the rows below the darker one, as
                    // if lit from above.
                    c.Set(x, y, y <= 24 ? Palette.Gold[4] : Palette.Gold[2]);
                }
            }
        }

        // Both brows slope down to row 12 at their inner ends, just above the eyes on rows 13 and
        // 14, which gives the scowl.
        c.Line(20, 10, 25, 12, skin[0]);
        c.Line(29, 12, 34, 10, skin[0]);
        Eye(c, 21, 13, 3, 2);
        Eye(c, 29, 13, 3, 2);

        // Near arm with an iron bracer and a fist.
        c.Part(l =>
        {
            l.FillCapsule(16, 30, 12, 42, 5.5f, Shade.Tube(skin, 16, 30, 12, 42, 5.5f));
            l.FillEllipse(11, 46, 6, 5.5f, Shade.Sphere(skin, 10, 45, 6, 5.5f));
        });
        // The bracer is a part of its own, painted after the arm, so it wraps across the forearm
        // on rows 37 to 40.
        c.Part(l => l.FillRect(7, 37, 11, 4, Shade.Linear(Palette.Iron, 7, 37, 18, 41)));

        // The last glint, at (55, 10), falls on the axe head and not on the body.
        return new MonsterLook([(26, 34), (40, 30), (16, 22), (55, 10)], (44, 14), 24);
    }

    /// <summary>Where a design's glints and anger mark go, and how wide its shadow is.</summary>
    private sealed record MonsterLook((int X, int Y)[] Glints, (int X, int Y) AngerMark, int ShadowWidth);
}
