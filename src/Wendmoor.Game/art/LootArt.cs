namespace Orvanthe.Wendmoor.Assets.Art;

/// <summary>The loot pop-up pictures: a heap of gold, a treasure chest and a diamond.</summary>
public static class LootArt
{
    public static PixelCanvas Gold()
    {
        var c = new PixelCanvas(UiArt.LootSize, UiArt.LootSize);
        c.Part(l => l.FillEllipse(16, 24, 13, 6, Shade.Sphere(Palette.Gold, 13, 21, 13, 7)));
        Symbols.CoinStack(c, 9, 26, 5, 3);
        Symbols.CoinStack(c, 23, 26, 5, 4);
        Symbols.Coin(c, 16, 16, 6.5f);
        Symbols.Coin(c, 22, 9, 4);
        c.Set(6, 8, Palette.White);
        c.Set(27, 17, Palette.White);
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
