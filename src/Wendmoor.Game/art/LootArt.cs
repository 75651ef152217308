/*
 * Paints three square loot pictures of side UiArt.LootSize, one per static method, each on a fresh
 * canvas that the caller receives. The Symbols helpers draw the coins, the chest and the gem, and
 * the sparkles come afterwards so they stay on top. Positions are fixed pixel numbers, so a new
 * LootSize would not rescale them.
 */
namespace Orvanthe.Wendmoor.Assets.Art;

/// <summary>The loot pop-up pictures: a heap of gold, a treasure chest and a diamond.</summary>
public static class LootArt
{
    public static PixelCanvas Gold()
    {
        var c = new PixelCanvas(UiArt.LootSize, UiArt.LootSize);

        // A heap of coins: a shaded mound dotted with coin rims.
        c.Part(l =>
        {
            l.FillEllipse(16, 27, 14, 9, Shade.Sphere(Palette.Gold, 13, 22, 14, 9, 0.25f));
            // The mound's ellipse reaches down to y 36, so wiping rows 29 to 31 cuts it off and
            // leaves a heap with a flat base at row 28.
            for (var y = 29; y < 32; y++)
            {
                for (var x = 0; x < 32; x++)
                {
                    l.Set(x, y, Rgba.Clear);
                }
            }

            for (var i = 0; i < 14; i++)
            {
                var x = 4 + (int)(Geometry.Hash(i, 1, 3) * 24);
                var y = 20 + (int)(Geometry.Hash(i, 2, 3) * 8);
                l.Line(x - 1, y, x + 1, y, Palette.Gold[1], insideOnly: true);
                l.Line(x - 1, y - 1, x + 1, y - 1, Palette.Gold[4], insideOnly: true);
            }
        });
        Symbols.Coin(c, 11, 18, 4.5f);
        Symbols.Coin(c, 20, 14, 6.5f);
        c.Set(6, 9, Palette.White);
        c.Set(28, 12, Palette.White);
        c.Set(27, 11, Palette.Gold.Lightest);
        return c;
    }

    public static PixelCanvas Chest()
    {
        var c = new PixelCanvas(UiArt.LootSize, UiArt.LootSize);
        Symbols.Chest(c, 16, 17, 26);
        c.Set(4, 5, Palette.White);
        c.Set(27, 4, Palette.Gold.Lightest);
        return c;
    }

    public static PixelCanvas Diamond()
    {
        var c = new PixelCanvas(UiArt.LootSize, UiArt.LootSize);
        Symbols.Gem(c, 16, 16, 26, Palette.Diamond);
        Material.Sparkle(c, 25, 6, big: true);
        Material.Sparkle(c, 6, 24);
        return c;
    }
}
