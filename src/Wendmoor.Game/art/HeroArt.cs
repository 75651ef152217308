/*
 * Draws the hero on a 48 by 48 canvas from one parametric pose. Walk turns a frame number into leg
 * swing, knee lift, body bob and cape wave, Idle passes zero for all four, and Pose does the
 * painting with help from Leg and Arm. Pose works from back to front, so its order of calls is the
 * depth order: cape, far limbs, torso, near leg, head, plume, sword, near arm.
 */
namespace Orvanthe.Wendmoor.Assets.Art;

/// <summary>
/// The hero: a warrior in a steel helm with a red plume and cape, sword in hand, facing right.
/// One idle pose and a six-frame walk cycle whose legs, arms, cape and bob loop seamlessly.
/// </summary>
public static class HeroArt
{
    public const int Width = 48;
    public const int Height = 48;
    public const int WalkFrames = 6;

    public static PixelCanvas Idle() => Pose(swing: 0, lift: 0, bob: 0, capeWave: 0);

    public static PixelCanvas Walk(int frame)
    {
        // One full turn is spread over the six frames, so frame 6 would match frame 0. The product
        // is already a float when divided, so no fraction is lost.
        var phase = 2 * MathF.PI * frame / WalkFrames;
        var swing = MathF.Sin(phase);
        var lift = MathF.Cos(phase);
        // Sine is about 0.87 in size for frames 1, 2, 4 and 5 and near 0 for 0 and 3. The body
        // thus sits one pixel lower whenever the legs are apart.
        var bob = MathF.Abs(swing) > 0.5f ? 1 : 0;
        return Pose(swing, lift, bob, frame % 3);
    }

    private static PixelCanvas Pose(float swing, float lift, int bob, int capeWave)
    {
        var c = new PixelCanvas(Width, Height);
        var skin = Palette.HeroSkin;
        var steel = Palette.HeroSteel;
        var cloth = Palette.Cloth;
        // Y grows downwards. Body parts take their height from these two values or add bob
        // themselves; a new part must do the same or it will jitter against the rest.
        float hipX = 22, hipY = 31 + bob;
        var shoulderY = 20 + bob;

        // Cape, streaming back behind the hero.
        c.Part(l => l.FillPolygon(
            Shade.Linear(cloth.Tinted(Palette.Outline, 0.2f), 18, 20, 10, 40),
            19, shoulderY, 24, shoulderY + 1, 22, shoulderY + 14, 15 - capeWave, shoulderY + 20, 11 - capeWave, shoulderY + 18, 13, shoulderY + 9));

        // The far leg and arm, in shade.
        Leg(c, hipX + 1, hipY, -swing, Math.Max(0, -lift), far: true);
        Arm(c, 21, shoulderY + 2, -swing * 0.5f, far: true);

        // Torso: breastplate over a leather tunic, a belt with a gold buckle.
        c.Part(l =>
        {
            l.FillPolygon(Shade.Linear(Palette.Leather, 17, shoulderY + 8, 28, shoulderY + 14), 17, shoulderY + 8, 28, shoulderY + 8, 29, shoulderY + 14, 16, shoulderY + 14);
            l.FillEllipse(23, shoulderY + 5, 7, 7, Shade.Sphere(steel, 21, shoulderY + 2, 7, 7, 0.2f));
        });
        c.Line(19, shoulderY + 3, 22, shoulderY + 6, steel[4]);
        c.Part(l => l.FillRect(16, shoulderY + 9, 13, 2, Palette.Leather[1]));
        c.FillRect(23, shoulderY + 9, 2, 2, Palette.Gold[3]);

        Leg(c, hipX - 1, hipY, swing, Math.Max(0, lift), far: false);

        // Head: an open-faced steel helm over a lit face, red plume streaming back.
        c.Part(l =>
        {
            l.FillEllipse(25.5f, 13 + bob, 4.5f, 4.5f, Shade.Sphere(skin, 25, 11 + bob, 5.5f, 5.5f, 0.4f));
            l.FillRect(21, 10 + bob, 4, 7, skin[1]);
        });
        c.FillRect(27, 12 + bob, 1, 2, Palette.Pupil);
        c.Set(26, 11 + bob, skin[1]);
        c.Set(27, 11 + bob, skin[1]);
        c.Set(29, 15 + bob, skin[1]);
        c.Part(l =>
        {
            l.FillEllipse(23.5f, 10 + bob, 6, 5.5f, Shade.Sphere(steel, 22, 7 + bob, 6, 5.5f, 0.2f));
            l.FillRect(16, 10 + bob, 6, 7, Shade.Linear(steel, 16, 10 + bob, 22, 17 + bob));
            // Cuts the front of the helm out of its own layer so the face painted earlier shows
            // through. The brim and nose guard are drawn after the cut, otherwise it would remove
            // them too.
            for (var y = 11 + bob; y < 18; y++)
            {
                for (var x = 22; x < 32; x++)
                {
                    l.Set(x, y, Rgba.Clear);
                }
            }

            l.FillRect(17, 10 + bob, 13, 2, Shade.Linear(steel, 17, 10, 30, 12));
            l.FillRect(27, 11 + bob, 1, 3, steel[3]);
        });
        c.Line(19, 6 + bob, 23, 5 + bob, steel[4]);
        c.Part(l => l.FillPolygon(Shade.Linear(cloth, 18, 1, 24, 8), 22, 5 + bob, 19, 1 + bob, 14 - capeWave, 3 + bob, 11 - capeWave, 8 + bob, 16, 7 + bob, 19, 7 + bob));

        // Near arm holding the sword upright.
        var handX = 29 + (swing * 1.5f);
        var handY = shoulderY + 9;
        c.Part(l =>
        {
            l.FillPolygon(Palette.Metal[3], handX - 0.5f, handY - 2, handX + 1, handY - 2, handX + 8.5f, handY - 19.5f, handX + 6, handY - 17);
            l.FillPolygon(Palette.Metal[2], handX + 1, handY - 2, handX + 2.5f, handY - 2, handX + 9, handY - 17, handX + 8.5f, handY - 19.5f);
            l.Line((int)handX, (int)handY - 3, (int)handX + 7, (int)handY - 17, Palette.Metal[4], insideOnly: true);
        });
        c.Part(l => l.FillCapsule(handX - 2, handY - 1, handX + 4, handY - 3, 1.3f, Palette.Gold[3]));
        Arm(c, 24, shoulderY + 2, swing * 0.3f, far: false, handX, handY);
        return c;
    }

    private static void Leg(PixelCanvas c, float hipX, float hipY, float swing, float lift, bool far)
    {
        var skin = far ? Palette.HeroSteel.Tinted(Palette.Outline, 0.35f) : Palette.HeroSteel;
        var boots = far ? Palette.Leather.Tinted(Palette.Outline, 0.35f) : Palette.Leather;
        var thigh = swing * 0.6f;
        // Angles are measured from straight down, hence sine for x and cosine for y. A swing of
        // 0.87 gives about 0.52 radians and moves the knee some 3.5 pixels forward.
        var kneeX = hipX + (MathF.Sin(thigh) * 7);
        var kneeY = hipY + (MathF.Cos(thigh) * 7);
        var shin = thigh - (lift * 0.9f);
        var footX = kneeX + (MathF.Sin(shin) * 7);
        // Holds the foot at the ground line. A straight leg in the idle pose would reach 31 + 14 =
        // 45 and is held at 44.
        var footY = MathF.Min(kneeY + (MathF.Cos(shin) * 7), 44);
        c.Part(l =>
        {
            l.FillCapsule(hipX, hipY, kneeX, kneeY, 2.6f, Shade.Tube(skin, hipX, hipY, kneeX, kneeY, 2.6f));
            l.FillCapsule(kneeX, kneeY, footX, footY, 2.4f, Shade.Tube(boots, kneeX, kneeY, footX, footY, 2.4f));
            l.FillEllipse(footX + 2, footY + 1, 3.6f, 2, Shade.Sphere(boots, footX + 1, footY, 3.6f, 2));
        });
    }

    /// <summary>
    /// The hand hangs 8 pixels from the shoulder at the swing angle unless a position is given,
    /// which takes precedence.
    /// </summary>
    private static void Arm(PixelCanvas c, float x, float y, float swing, bool far, float? handX = null, float? handY = null)
    {
        var steel = far ? Palette.HeroSteel.Tinted(Palette.Outline, 0.35f) : Palette.HeroSteel;
        var skin = far ? Palette.HeroSkin.Tinted(Palette.Outline, 0.35f) : Palette.HeroSkin;
        var hx = handX ?? (x + (MathF.Sin(swing) * 8));
        var hy = handY ?? (y + (MathF.Cos(swing) * 8));
        c.Part(l =>
        {
            l.FillCapsule(x, y, hx, hy, 2.2f, Shade.Tube(steel, x, y, hx, hy, 2.2f));
            l.FillEllipse(hx, hy, 2.2f, 2.2f, Shade.Sphere(skin, hx - 1, hy - 1, 2.2f, 2.2f));
            l.FillEllipse(x, y, far ? 3.2f : 4, far ? 3 : 3.6f, Shade.Sphere(steel, x - 1, y - 1.5f, 4, 3.6f, 0.2f));
        });
    }
}
