namespace Orvanthe.Wendmoor.Assets.Engine;

/// <summary>The hero's booster sums that act on a monster's rewards, rounded up per list as the rewards need them.</summary>
public readonly record struct MonsterRewardBoosters(
    int FlatExpAchievements,
    int FlatExpSkills,
    int FlatGoldAchievements,
    int FlatGoldSkills,
    int PercentExp,
    int PercentGold)
{
    public static readonly MonsterRewardBoosters Empty = default;
}
