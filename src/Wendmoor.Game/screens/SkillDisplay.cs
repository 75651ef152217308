namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>What the screens show of the skills that run and wait, refreshed when the rules tell.</summary>
public static class SkillDisplay
{
    public static void Listen()
    {
    }
}
