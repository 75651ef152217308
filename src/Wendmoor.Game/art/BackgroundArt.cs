namespace Orvanthe.Wendmoor.Assets.Art;

/// <summary>
/// The scrolling cave behind the fight, in three parallax layers and a floor strip: Cave1 is the far
/// backdrop (opaque: cave air and distant rock), Cave2 the middle layer (ceiling with stalactites,
/// floor mounds and blue crystals) and Cave3 the near layer (big dark rocks and violet crystals rising
/// from the floor). Every shape is periodic in x, so each picture tiles seamlessly when it wraps.
/// </summary>
public static class BackgroundArt
{
    public const int Width = 320;
    public const int Height = 180;
    public const int GroundWidth = 128;
    public const int GroundHeight = 32;

    private static readonly Ramp Air = new("#070f1a", "#0e2232", "#1e4658");
    private static readonly Ramp FarRock = new("#16283a", "#1e3448", "#2a4458", "#3a566a");
    private static readonly Ramp MidRock = new("#0e1a28", "#172838", "#22384a", "#30495c", "#42606e");
    private static readonly Ramp GroundRock = new("#10161e", "#1e2832", "#303c48", "#46545e", "#627078");
    private static readonly Ramp NearRock = new("#070c14", "#0d1620", "#16222e", "#203040", "#2e4252");

    /// <summary>The height of each layer's picture; the scene stretches each to its band.</summary>
    public static int LayerHeight(int cave) => cave switch
    {
        1 => Height,
        2 => 140,
        _ => 100,
    };

    public static PixelCanvas Cave(int cave) => cave switch
    {
        1 => Far(),
        2 => Mid(),
        _ => Near(),
    };

    /// <summary>The far backdrop: cave air with a glow in the depth and two bands of distant rock.</summary>
    public static PixelCanvas Far()
    {
        var c = new PixelCanvas(Width, Height);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var t = y / (float)Height;
                var glow = MathF.Max(0, 1 - (MathF.Abs(t - 0.6f) * 3f)) * 0.6f;
                var n = Geometry.PeriodicNoise(x / 20f, y / 20f, Width / 20, 1) * 0.1f;
                c.Set(x, y, Air[0].Mix(Air[2], (t * 0.45f) + glow + n).WithAlpha(255));
            }
        }

        var haze = Air[1];
        Band(c, FarRock, haze, 0.55f, ceiling: (8, 6), floor: (118, 8), spikes: 9, spikeLength: 22, seed: 11);
        Band(c, FarRock, haze, 0.3f, ceiling: (14, 8), floor: (132, 8), spikes: 12, spikeLength: 30, seed: 12);
        Motes(c, Palette.Diamond[3], 50, 20, 120, 3);
        return c;
    }

    /// <summary>The middle layer: a ceiling fringed with stalactites and a floor of mounds, with blue crystals.</summary>
    public static PixelCanvas Mid()
    {
        var height = LayerHeight(2);
        var c = new PixelCanvas(Width, height);
        Band(c, MidRock, null, 0, ceiling: (10, 6), floor: (100, 8), spikes: 16, spikeLength: 34, seed: 21);
        foreach (var i in Enumerable.Range(0, 5))
        {
            var x = LowestFloorNear(c, (int)(Geometry.Hash(i, 9, 2) * Width));
            Crystal(c, x, FloorAt(c, x) + 2, 3 + (int)(Geometry.Hash(i, 7, 2) * 3), Palette.Diamond);
        }

        // The ceiling fades out at the very top, so the layer's upper edge never shows as a line.
        const int fade = 14;
        c.Recolour((x, y, p) => y < fade ? p.WithAlpha((byte)(p.A * (y + 1) / (fade + 1))) : p);
        return c;
    }

    /// <summary>The near layer: big dark boulders and stalagmites rising from below, with violet crystals.</summary>
    public static PixelCanvas Near()
    {
        var height = LayerHeight(3);
        var c = new PixelCanvas(Width, height);
        Band(c, NearRock, null, 0, ceiling: null, floor: (70, 10), spikes: 7, spikeLength: 34, seed: 31, spikeWidth: 12);
        foreach (var i in Enumerable.Range(0, 4))
        {
            var x = LowestFloorNear(c, (int)(Geometry.Hash(i, 9, 3) * Width));
            Crystal(c, x, FloorAt(c, x) + 3, 4 + (int)(Geometry.Hash(i, 7, 3) * 3), Palette.Violet);
        }

        return c;
    }

    public static PixelCanvas Ground()
    {
        var c = new PixelCanvas(GroundWidth, GroundHeight);
        var rock = GroundRock;
        for (var y = 0; y < GroundHeight; y++)
        {
            for (var x = 0; x < GroundWidth; x++)
            {
                var n = Geometry.PeriodicNoise(x / 8f, y / 5f, GroundWidth / 8, 3);
                var stone = Geometry.PeriodicNoise(x / 16f, y / 8f, GroundWidth / 16, 9);
                var tone = 0.3f + (n * 0.25f) - (y / (float)GroundHeight * 0.3f);
                var colour = rock.At(tone);
                if (stone > 0.6f && y > 6)
                {
                    colour = rock.At(tone + 0.2f);
                }

                c.Set(x, y, colour);
            }
        }

        // A lit rim of moss-tinted stone along the top edge.
        for (var x = 0; x < GroundWidth; x++)
        {
            var lip = 2 + (int)(2 * Geometry.PeriodicNoise(x / 8f, 0, GroundWidth / 8, 5));
            for (var y = 0; y < lip; y++)
            {
                c.Set(x, y, Rgba.Clear);
            }

            c.Set(x, lip, Palette.Leaf[2].Mix(rock[3], 0.45f));
            c.Set(x, lip + 1, Palette.Leaf[1].Mix(rock[2], 0.55f));
            c.Set(x, lip + 2, rock[1]);
            if (Geometry.Hash(x, 0, 11) < 0.15f)
            {
                c.Set(x, lip - 1, Palette.Leaf[3].Mix(rock[3], 0.3f));
            }
        }

        // Pebbles.
        for (var i = 0; i < 16; i++)
        {
            var x = (int)(Geometry.Hash(i, 1, 4) * (GroundWidth - 1));
            var y = 9 + (int)(Geometry.Hash(i, 2, 4) * (GroundHeight - 12));
            c.Set(x, y, rock[4]);
            c.Set(x + 1, y, rock[3]);
            c.Set(x, y + 1, rock[0]);
            c.Set(x + 1, y + 1, rock[1]);
        }

        return c;
    }

    /// <summary>
    /// A band of rock: an optional ceiling coming down from the top and a floor rising from the bottom,
    /// each with a wavy edge and spikes, textured, lit along its rim and faded into the haze.
    /// </summary>
    private static void Band(PixelCanvas c, Ramp rock, Rgba? haze, float hazeAmount, (int Base, int Amplitude)? ceiling, (int Base, int Amplitude) floor, int spikes, int spikeLength, int seed, int spikeWidth = 6)
    {
        var top = new int[Width];
        var bottom = new int[Width];
        for (var x = 0; x < Width; x++)
        {
            var u = 2 * MathF.PI * x / Width;
            var wave = (MathF.Sin((u * 2) + seed) * 0.5f) + (MathF.Sin((u * 5) + (seed * 2)) * 0.3f) + (MathF.Sin((u * 13) + seed) * 0.2f);
            top[x] = ceiling is { } ce ? (int)(ce.Base + (wave * ce.Amplitude)) : -1;
            bottom[x] = (int)(floor.Base - (MathF.Sin((u * 3) + (seed * 3)) * floor.Amplitude * 0.6f) - (wave * floor.Amplitude * 0.4f));
        }

        // Spikes, placed by a repeatable hash and wrapped around the edges: stalactites alternate with stalagmites.
        for (var i = 0; i < spikes; i++)
        {
            var x = (int)(Geometry.Hash(i, 1, seed) * Width);
            var halfWidth = 3 + (int)(Geometry.Hash(i, 2, seed) * spikeWidth);
            var length = (spikeLength / 3) + (int)(Geometry.Hash(i, 3, seed) * spikeLength * 2 / 3);
            var hanging = ceiling is not null && i % 2 == 0;
            for (var dx = -halfWidth; dx <= halfWidth; dx++)
            {
                var xx = Wrap(x + dx);
                var reach = (int)(length * MathF.Pow(1 - (MathF.Abs(dx) / (halfWidth + 1f)), 1.6f));
                if (hanging)
                {
                    top[xx] = Math.Max(top[xx], top[Wrap(x)] + reach);
                }
                else
                {
                    bottom[xx] = Math.Min(bottom[xx], bottom[Wrap(x)] - reach);
                }
            }
        }

        for (var x = 0; x < Width; x++)
        {
            for (var y = 0; y < c.Height; y++)
            {
                var inTop = y <= top[x];
                var inBottom = y >= bottom[x];
                if (!inTop && !inBottom)
                {
                    continue;
                }

                var depth = inTop ? top[x] - y : y - bottom[x];
                var n = (Geometry.PeriodicNoise(x / 10f, y / 7f, Width / 10, seed) * 0.7f) + (Geometry.PeriodicNoise(x / 4f, y / 4f, Width / 4, seed + 1) * 0.3f);
                var tone = depth == 0 ? 0.92f : depth == 1 ? 0.7f : 0.25f + (n * 0.3f) - (MathF.Min(depth, 40) / 200f);

                // Light falls from the upper left: left flanks of spikes are a step brighter.
                if (!inTop && x > 0 && bottom[x - 1] > bottom[x] && depth < 3)
                {
                    tone += 0.2f;
                }

                var colour = rock.At(tone);
                if (haze is { } h)
                {
                    colour = colour.Mix(h, hazeAmount);
                }

                c.Set(x, y, colour);
            }
        }
    }

    /// <summary>Near x, the column where the floor lies lowest: crystals grow in hollows, not on spike tips.</summary>
    private static int LowestFloorNear(PixelCanvas c, int x) =>
        Enumerable.Range(x - 16, 33).Select(Wrap).MaxBy(xx => FloorAt(c, xx));

    /// <summary>The top of the floor at x: the highest row of the rock that rises from the bottom edge.</summary>
    private static int FloorAt(PixelCanvas c, int x)
    {
        var y = c.Height - 1;
        while (y > 0 && !c.Get(x, y - 1).IsClear)
        {
            y--;
        }

        return y;
    }

    /// <summary>A cluster of three glowing crystals with a soft halo.</summary>
    private static void Crystal(PixelCanvas c, int x, int baseY, int size, Ramp glow)
    {
        var halo = size * 3;
        for (var dy = -halo; dy <= halo; dy++)
        {
            for (var dx = -halo; dx <= halo; dx++)
            {
                var d = MathF.Sqrt((dx * dx) + (dy * dy)) / halo;
                if (d < 1 && !c.Get(Wrap(x + dx), baseY - size + dy).IsClear)
                {
                    var px = Wrap(x + dx);
                    var py = baseY - size + dy;
                    c.Set(px, py, c.Get(px, py).Mix(glow[3], 0.35f * (1 - d)));
                }
            }
        }

        for (var k = -1; k <= 1; k++)
        {
            var h = (size * 2) + ((1 - Math.Abs(k)) * size);
            var cx = x + (k * size * 2 / 3);
            for (var y = 0; y < h; y++)
            {
                var halfWidth = Math.Max(0, (int)(size / 2f * Math.Min(1, (h - y) / (size * 0.8f))));
                for (var dx = -halfWidth; dx <= halfWidth; dx++)
                {
                    var tone = dx < 0 ? glow[3] : dx == 0 ? glow[4] : glow[2];
                    c.Set(Wrap(cx + dx + (k * y / 4)), baseY - y, tone);
                }

                c.Set(Wrap(cx - halfWidth - 1 + (k * y / 4)), baseY - y, glow[0]);
                c.Set(Wrap(cx + halfWidth + 1 + (k * y / 4)), baseY - y, glow[0]);
            }
        }
    }

    private static void Motes(PixelCanvas c, Rgba colour, int count, int top, int bottom, int seed)
    {
        for (var i = 0; i < count; i++)
        {
            var x = (int)(Geometry.Hash(i, 21, seed) * Width);
            var y = top + (int)(Geometry.Hash(i, 22, seed) * (bottom - top));
            c.Blend(x, y, colour.WithAlpha((byte)(60 + (Geometry.Hash(i, 23, seed) * 140))));
        }
    }

    private static int Wrap(int x) => ((x % Width) + Width) % Width;
}
