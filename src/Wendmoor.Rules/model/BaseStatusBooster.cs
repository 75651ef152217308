using System.Globalization;

namespace Orvanthe.Wendmoor.Assets.Model;

/// <summary>
/// A levelled bonus to one statistic of the hero: the common ground of skills and achievements.
/// The field order is part of the save format.
/// </summary>
[Serializable]
public abstract class BaseStatusBooster
{
    private string _name = string.Empty;
    private string _description = string.Empty;
    private int _tier;
    private int _currentLevel;
    private int _maxLevel;
    private float _baseValue;
    private float _currentValue;
    private float _progressionValue;
    private int _progressionRequirement;
    private bool _isFlatValue;
    private PropertyMatcher _propertyMatcher;

    /// <summary>Display name, also the key boosters are found by.</summary>
    public string Name
    {
        get => _name;
        set => _name = value;
    }

    /// <summary>Composite-format template of the effect text.</summary>
    public string Description
    {
        get => _description;
        set => _description = value;
    }

    public int Tier
    {
        get => _tier;
        set => _tier = value;
    }

    /// <summary>0 means not acquired yet.</summary>
    public int CurrentLevel
    {
        get => _currentLevel;
        set => _currentLevel = value;
    }

    public int MaxLevel
    {
        get => _maxLevel;
        set => _maxLevel = value;
    }

    /// <summary>Value at level 1.</summary>
    public float BaseValue
    {
        get => _baseValue;
        set => _baseValue = value;
    }

    /// <summary>Value at the current level; 0 while not acquired.</summary>
    public float CurrentValue
    {
        get => _currentValue;
        set => _currentValue = value;
    }

    /// <summary>Added for each level after the first.</summary>
    public float ProgressionValue
    {
        get => _progressionValue;
        set => _progressionValue = value;
    }

    /// <summary>Achievements: the unit their level costs are counted in.</summary>
    public int ProgressionRequirement
    {
        get => _progressionRequirement;
        set => _progressionRequirement = value;
    }

    /// <summary>True: an absolute amount of the statistic; false: a percentage of it.</summary>
    public bool IsFlatValue
    {
        get => _isFlatValue;
        set => _isFlatValue = value;
    }

    public PropertyMatcher PropertyMatcher
    {
        get => _propertyMatcher;
        set => _propertyMatcher = value;
    }

    /// <summary>Cost of the next level in the booster's statistic.</summary>
    public virtual float GetNextLevelCost() => 0;

    /// <summary>The effect text; at level 0 it shows what level 1 would give.</summary>
    public virtual string GetDescription()
    {
        var value = CurrentValue > 0 ? CurrentValue : BaseValue;
        return string.Format(CultureInfo.CurrentCulture, Description, FormatNumber(value), PercentSign());
    }

    /// <summary>Whether the bonus counts now.</summary>
    public abstract bool IsActive();

    /// <summary>
    /// The value of the next level: the base value for the first one, then the previous value plus
    /// the step, rounded up to a whole number.
    /// </summary>
    public float GetNextProgression() =>
        CurrentValue > 0 ? (CurrentValue + ProgressionValue).RoundUp() : BaseValue;

    /// <summary>The name without blanks, as scene objects and sprites are named (Sword Mastery → SwordMastery).</summary>
    public string GetSpacelessName() => Name.Replace(" ", string.Empty, StringComparison.Ordinal);

    /// <summary>"" for a flat value, "%" for a percentage.</summary>
    protected string PercentSign() => IsFlatValue ? string.Empty : "%";

    /// <summary>A single-precision number as the game shows it: at most 7 significant digits, exponent form from ten million on.</summary>
    protected static string FormatNumber(float value) => value.ToString("G7", CultureInfo.CurrentCulture);
}
