namespace Orvanthe.Wendmoor.Assets.Engine;

public static partial class GameReset
{
    /// <summary>Fresh catalogues at level 0 and no remembered achievements.</summary>
    static partial void ResetBoosters()
    {
        SkillMetadataGenerator.Reset();
        AchievementMetadataGenerator.Reset();
        AchievementsExtensions.Reset();
        SkillActivation.Reset();
    }
}
