/*
 * Carries the state common to Achievement and Skill: texts, tier, level range, values and the
 * property they apply to. It only holds data: setting CurrentLevel neither checks MaxLevel nor
 * recalculates CurrentValue, so callers set each value themselves.
 */
namespace Orvanthe.Wendmoor.Assets.Model.Base;

using Orvanthe.Wendmoor.Model.Character;

[Serializable]
public abstract class BaseStatusBooster
{
    /// <summary>
    /// The private fields are the stored members under field-based serialization; the properties
    /// can be renamed without changing that layout, the fields cannot.
    /// </summary>
    private string? _name;
    private string? _description;
    private int _tier;
    private int _currentLevel;
    private int _maxLevel;
    private float _baseValue;
    private float _currentValue;
    private float _progressionValue;
    private int _progressionRequirement;
    private bool _isFlatValue;
    /// <summary>
    /// Stays PropertyMatcher.None (0) until set, since no initializer gives it another value.
    /// </summary>
    private PropertyMatcher _propertyMatcher;

    public string? Name { get => _name; set => _name = value; }

    public string? Description { get => _description; set => _description = value; }

    public int Tier { get => _tier; set => _tier = value; }

    public int CurrentLevel { get => _currentLevel; set => _currentLevel = value; }

    public int MaxLevel { get => _maxLevel; set => _maxLevel = value; }

    public float BaseValue { get => _baseValue; set => _baseValue = value; }

    public float CurrentValue { get => _currentValue; set => _currentValue = value; }

    public float ProgressionValue { get => _progressionValue; set => _progressionValue = value; }

    public int ProgressionRequirement { get => _progressionRequirement; set => _progressionRequirement = value; }

    public bool IsFlatValue { get => _isFlatValue; set => _isFlatValue = value; }

    public PropertyMatcher PropertyMatcher { get => _propertyMatcher; set => _propertyMatcher = value; }
}
