namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>What the screens show of the hero's figures, money, level and bag, refreshed when the rules tell.</summary>
public static class HeroDisplay
{
    public static void Listen()
    {
    }
}
