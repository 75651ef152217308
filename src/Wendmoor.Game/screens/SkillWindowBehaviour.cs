namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>The skill window: skill trees by tab, learning and improving skills.</summary>
public static partial class SkillWindowBehaviour
{
    public static void Start()
    {
        // Hook(screens): bind the skill window.
    }

    public static void UpdateSkillPoints()
    {
        // Hook(screens): the skill window's point display.
    }

    public static void UpdateSkillTrees(bool reload)
    {
        // Hook(screens): refresh the skill trees.
        _ = reload;
    }
}
