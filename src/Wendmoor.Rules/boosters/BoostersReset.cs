namespace Orvanthe.Wendmoor.Assets.Engine;

public static partial class RulesReset
{
    /// <summary>Fresh catalogues at level 0 and no remembered achievements.</summary>
    private static void ResetBoosters()
    {
        SkillMetadataGenerator.Reset();
        AchievementMetadataGenerator.Reset();
        AchievementsExtensions.Reset();
        SkillActivation.Reset();
        SkillSignals.Reset();
    }
}
