namespace Orvanthe.Wendmoor.Assets.Art;

/// <summary>
/// The scrolling cave backdrops and the floor strip. Every shape is periodic in x, so each picture
/// tiles seamlessly when it wraps around. Cave 1 glows with blue crystals, cave 2 with lava, cave 3
/// with violet amethyst.
/// </summary>
public static class BackgroundArt
{
    public const int Width = 320;
    public const int Height = 180;
    public const int GroundWidth = 128;
    public const int GroundHeight = 32;

    public static PixelCanvas Cave(int cave)
    {
        var theme = Theme.Of(cave);
        var c = new PixelCanvas(Width, Height);

        // The far air: a vertical gradient with a glow low in the middle distance.
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var t = y / (float)Height;
                var glow = MathF.Max(0, 1 - MathF.Abs(t - 0.62f) * 3.2f) * 0.55f;
                var n = Geometry.PeriodicNoise(x / 16f, y / 16f, Width / 16, cave) * 0.08f;
                c.Set(x, y, theme.Air[0].Mix(theme.Air[2], (t * 0.6f) + glow + n).WithAlpha(255));
            }
        }

        // Three layers of rock, far to near, each darker and more detailed.
        Layer(c, theme, depth: 0, seed: cave * 10);
        Layer(c, theme, depth: 1, seed: (cave * 10) + 1);
        Features(c, theme, cave);
        Layer(c, theme, depth: 2, seed: (cave * 10) + 2);
        return c;
    }

    public static PixelCanvas Ground()
    {
        var c = new PixelCanvas(GroundWidth, GroundHeight);
        var rock = Palette.Rock;
        for (var y = 0; y < GroundHeight; y++)
        {
            for (var x = 0; x < GroundWidth; x++)
            {
                var n = Geometry.PeriodicNoise(x / 6f, y / 4f, GroundWidth / 6 == 0 ? 1 : GroundWidth / 6, 3);
                var stone = Geometry.PeriodicNoise(x / 12f, y / 6f, GroundWidth / 12, 9);
                var tone = 0.25f + (n * 0.35f) - (y / (float)GroundHeight * 0.3f);
                var colour = rock.At(tone);
                if (stone > 0.62f && y > 5)
                {
                    colour = rock.At(tone + 0.25f);
                }

                c.Set(x, y, colour);
            }
        }

        // A lit rim of moss-tinted stone along the top edge.
        for (var x = 0; x < GroundWidth; x++)
        {
            var lip = 2 + (int)(2 * Geometry.PeriodicNoise(x / 5f, 0, GroundWidth / 5 == 0 ? 1 : GroundWidth / 5, 5));
            for (var y = 0; y < lip; y++)
            {
                c.Set(x, y, Rgba.Clear);
            }

            c.Set(x, lip, Palette.Leaf[2].Mix(rock[3], 0.4f));
            c.Set(x, lip + 1, Palette.Leaf[1].Mix(rock[2], 0.5f));
            c.Set(x, lip + 2, rock[1]);
            if (Geometry.Hash(x, 0, 11) < 0.18f)
            {
                c.Set(x, lip - 1, Palette.Leaf[3]);
            }
        }

        // Pebbles.
        for (var i = 0; i < 18; i++)
        {
            var x = (int)(Geometry.Hash(i, 1, 4) * GroundWidth);
            var y = 8 + (int)(Geometry.Hash(i, 2, 4) * (GroundHeight - 10));
            c.Set(x, y, rock[4]);
            c.Set((x + 1) % GroundWidth, y, rock[3]);
            c.Set(x, y + 1, rock[0]);
        }

        return c;
    }

    /// <summary>A band of ceiling and floor rock at one depth, with stalactites and stalagmites.</summary>
    private static void Layer(PixelCanvas c, Theme theme, int depth, int seed)
    {
        var rock = theme.Rock[depth];
        var ceiling = new int[Width];
        var floor = new int[Width];
        for (var x = 0; x < Width; x++)
        {
            var u = 2 * MathF.PI * x / Width;
            var wave = (MathF.Sin((u * (2 + depth)) + seed) * 0.5f) + (MathF.Sin((u * (5 + depth)) + (seed * 2)) * 0.3f) + (MathF.Sin((u * 11) + seed) * 0.15f);
            ceiling[x] = (int)(10 + (depth * 6) + (wave * (6 + (depth * 3))));
            floor[x] = (int)(Height - 30 + (depth * 8) - (wave * (5 + (depth * 2))) - (depth == 0 ? 26 : depth == 1 ? 12 : 0));
        }

        // Hanging and standing spikes, placed by a repeatable hash and wrapped around the edges.
        var spikes = 7 + (depth * 3);
        for (var i = 0; i < spikes; i++)
        {
            var x = (int)(Geometry.Hash(i, depth, seed) * Width);
            var w = 4 + (int)(Geometry.Hash(i, 5, seed) * (5 + (depth * 3)));
            var len = 10 + (int)(Geometry.Hash(i, 6, seed) * (20 + (depth * 8)));
            for (var dx = -w; dx <= w; dx++)
            {
                var xx = (((x + dx) % Width) + Width) % Width;
                var reach = (int)(len * (1 - (MathF.Abs(dx) / (w + 1f))));
                if (i % 2 == 0)
                {
                    ceiling[xx] = Math.Max(ceiling[xx], ceiling[x] + reach);
                }
                else
                {
                    floor[xx] = Math.Min(floor[xx], floor[x] - (reach / 2));
                }
            }
        }

        for (var x = 0; x < Width; x++)
        {
            for (var y = 0; y < Height; y++)
            {
                var inCeiling = y <= ceiling[x];
                var inFloor = y >= floor[x];
                if (!inCeiling && !inFloor)
                {
                    continue;
                }

                var edge = inCeiling ? ceiling[x] - y : y - floor[x];
                var n = (Geometry.PeriodicNoise(x / 10f, y / 8f, Width / 10, seed + 50) * 0.7f) + (Geometry.PeriodicNoise(x / 4f, y / 4f, Width / 4, seed + 51) * 0.3f);
                var tone = edge <= 1 ? 0.75f : 0.3f + (n * 0.3f) - (MathF.Min(edge, 40) / 160f);
                var colour = rock.At(tone);

                // Far rock fades into the cave air.
                colour = colour.Mix(theme.Air[1], (2 - depth) * 0.22f);
                if (edge == 0)
                {
                    // The rim facing the glow catches its colour.
                    colour = colour.Mix(theme.Glow[2], 0.35f - (depth * 0.08f));
                }

                c.Set(x, y, colour);
            }
        }
    }

    /// <summary>The glowing things of each cave, on the middle layer: crystals, lava falls or amethysts.</summary>
    private static void Features(PixelCanvas c, Theme theme, int cave)
    {
        for (var i = 0; i < 6; i++)
        {
            var x = (int)(Geometry.Hash(i, 9, cave) * Width);
            var baseY = Height - 36 + (int)(Geometry.Hash(i, 8, cave) * 14);
            if (cave == 2 && i % 2 == 0)
            {
                LavaFall(c, x, theme);
                continue;
            }

            Crystal(c, x, baseY, 4 + (int)(Geometry.Hash(i, 7, cave) * 4), theme);
        }

        // Drifting motes of light.
        for (var i = 0; i < 40; i++)
        {
            var x = (int)(Geometry.Hash(i, 21, cave) * Width);
            var y = 30 + (int)(Geometry.Hash(i, 22, cave) * (Height - 70));
            c.Blend(x, y, theme.Glow[3].WithAlpha((byte)(80 + (Geometry.Hash(i, 23, cave) * 150))));
        }
    }

    private static void Crystal(PixelCanvas c, int x, int baseY, int size, Theme theme)
    {
        var glow = theme.Glow;
        for (var r = size * 3; r > 0; r--)
        {
            var alpha = (byte)(30 * (1 - (r / (size * 3f))));
            for (var dx = -r; dx <= r; dx++)
            {
                for (var dy = -r; dy <= r; dy++)
                {
                    if ((dx * dx) + (dy * dy) <= r * r)
                    {
                        Wrap(c, x + dx, baseY - size + dy, glow[2].WithAlpha(alpha), blend: true);
                    }
                }
            }
        }

        for (var k = -1; k <= 1; k++)
        {
            var h = (size * 2) + ((1 - Math.Abs(k)) * size);
            var cx = x + (k * size / 1.5f);
            for (var y = 0; y < h; y++)
            {
                var halfWidth = Math.Max(0, (int)((size / 2f) * Math.Min(1, (h - y) / (size * 0.8f))));
                for (var dx = -halfWidth; dx <= halfWidth; dx++)
                {
                    var tone = dx < 0 ? glow[3] : dx == 0 ? glow[4] : glow[1];
                    Wrap(c, (int)cx + dx + (k * y / 4), baseY - y, tone);
                }
            }
        }
    }

    private static void LavaFall(PixelCanvas c, int x, Theme theme)
    {
        for (var y = 20; y < Height - 30; y++)
        {
            var wobble = (int)(MathF.Sin(y * 0.3f) * 1.2f);
            for (var dx = -3; dx <= 3; dx++)
            {
                var tone = Math.Abs(dx) <= 1 ? theme.Glow[4] : theme.Glow[2];
                Wrap(c, x + dx + wobble, y, tone);
            }

            for (var dx = 4; dx <= 9; dx++)
            {
                Wrap(c, x + dx + wobble, y, theme.Glow[2].WithAlpha((byte)(60 - (dx * 5))), blend: true);
                Wrap(c, x - dx + wobble, y, theme.Glow[2].WithAlpha((byte)(60 - (dx * 5))), blend: true);
            }
        }

        for (var dx = -12; dx <= 12; dx++)
        {
            for (var dy = 0; dy < 4; dy++)
            {
                Wrap(c, x + dx, Height - 31 + dy, dy == 0 ? theme.Glow[4] : theme.Glow[2]);
            }
        }
    }

    private static void Wrap(PixelCanvas c, int x, int y, Rgba colour, bool blend = false)
    {
        var xx = ((x % Width) + Width) % Width;
        if (blend)
        {
            c.Blend(xx, y, colour);
        }
        else
        {
            c.Set(xx, y, colour);
        }
    }

    private sealed record Theme(Ramp Air, Ramp[] Rock, Ramp Glow)
    {
        public static Theme Of(int cave) => cave switch
        {
            2 => new Theme(
                new Ramp("#1a0a0c", "#3a1210", "#7a2a14"),
                [new Ramp("#2e1414", "#40201a", "#563026", "#6a4032"), new Ramp("#1e0e10", "#2e1616", "#442420", "#5a3228"), new Ramp("#0e0608", "#1a0c0e", "#2a1614", "#3a201c")],
                Palette.Magma),
            3 => new Theme(
                new Ramp("#0e0a1c", "#1e1238", "#3e2466"),
                [new Ramp("#221a36", "#2e2446", "#3e3258", "#50426c"), new Ramp("#16102a", "#221a3a", "#30264e", "#403462"), new Ramp("#0a0816", "#141024", "#1e1834", "#2a2244")],
                Palette.Violet),
            _ => new Theme(
                new Ramp("#081420", "#0e2434", "#1c4a5c"),
                [new Ramp("#16283a", "#1e3448", "#2a4458", "#3a566a"), new Ramp("#0e1c2a", "#162838", "#20384a", "#2e4a5c"), new Ramp("#060e16", "#0c1822", "#142432", "#1e3242")],
                Palette.Diamond),
        };
    }
}
