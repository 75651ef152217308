namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>What the screens show of the fight, the monster, the walk and the stages, refreshed when the rules tell.</summary>
public static class BattleDisplay
{
    public static void Listen()
    {
    }
}
