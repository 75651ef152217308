namespace Orvanthe.Wendmoor.Assets.SceneLayout;

/// <summary>
/// The names of the skill window's scene objects, shared by its builder, its behaviour, the autoplayer
/// and the tests.
/// </summary>
public static class SkillWindowNames
{
    public const string SkillScreenCanvas = "SkillScreenCanvas";
    public const string SkillWindow = "SkillWindow";
    public const string AvailableSkillPointsText = "AvailableSkillPointsText";
    public const string SkillDescriptionCanvas = "SkillDescriptionCanvas";
    public const string SkillTitle = "SkillTitle";
    public const string SkillDescription = "SkillDescription";
    public const string NextLevelText = "NextLevelText";
    public const string RequiredLevelText = "RequiredLevelText";
    public const string RequiredSkillText = "RequiredSkillText";
    public const string LearnButton = "LearnButton";

    /// <summary>The tab of one skill tree, for example DefenseTabButton.</summary>
    public static string TreeTab(string tree) => tree + "TabButton";

    /// <summary>The panel that holds one skill tree's buttons.</summary>
    public static string TreeCanvas(string tree) => tree + "Canvas";
}
