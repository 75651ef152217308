namespace Orvanthe.Wendmoor.Assets.Model;

/// <summary>
/// A booster that counts one statistic of play and levels up by itself when the count passes
/// unit × level². The field order is part of the save format.
/// </summary>
[Serializable]
public class Achievement : BaseStatusBooster
{
    private string _resourceName = string.Empty;
    private ulong _currentProgress;

    /// <summary>Key of the album tile and picture.</summary>
    public string ResourceName
    {
        get => _resourceName;
        set => _resourceName = value;
    }

    /// <summary>The counted statistic: a running total, a running maximum or a value set from outside.</summary>
    public ulong CurrentProgress
    {
        get => _currentProgress;
        set => _currentProgress = value;
    }

    /// <summary>The progress needed for the next level: unit × (level + 1)².</summary>
    public override float GetNextLevelCost()
    {
        var next = CurrentLevel + 1;
        return unchecked(ProgressionRequirement * ((double)next * next).RoundUp());
    }

    public override string GetDescription()
    {
        var value = CurrentValue > 0 ? CurrentValue : BaseValue;
        return string.Format(
            System.Globalization.CultureInfo.CurrentCulture,
            Description,
            FormatNumber(GetNextLevelCost()),
            FormatNumber(value),
            PercentSign());
    }

    public override bool IsActive() => CurrentLevel > 0;

    /// <summary>Gains at most one level when the progress has reached the next threshold.</summary>
    public void EvaluateAndLevelUp()
    {
        if (CurrentLevel >= MaxLevel)
        {
            return;
        }

        if (GetNextLevelCost() > (float)(double)CurrentProgress)
        {
            return;
        }

        var wasLocked = CurrentLevel == 0;
        CurrentValue = GetNextProgression();
        CurrentLevel += 1;
        HeroSignals.AchievementLevelGained.Raise(this, wasLocked);
    }
}
