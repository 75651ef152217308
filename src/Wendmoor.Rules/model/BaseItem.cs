using System.Globalization;

namespace Orvanthe.Wendmoor.Assets.Model;

/// <summary>
/// A piece of loot: its own combat stats live in the inherited stat block. A random quality rolled at
/// creation decides the rarity and scales the catalogue stats between zero and twice their base value.
/// The order of the auto-properties is part of the save format.
/// </summary>
[Serializable]
public abstract class BaseItem : BaseStatus
{
    /// <summary>Quality is drawn from 0 to this value inclusive.</summary>
    public const int MaxQuality = 10000;

    protected BaseItem(string name)
    {
        Name = name;
        Quantity = 1;
        ResourceName = name.Replace(" ", string.Empty, StringComparison.Ordinal);
        SetBaseStatus();
        SetQuality();
    }

    public ItemTier Tier { get; set; }

    public string? Description { get; set; }

    public ItemRarityEnum ItemRarityEnum { get; set; }

    public string Name { get; set; }

    public string ResourceName { get; set; }

    public ItemTypeEnum ItemType { get; set; }

    public float Quality { get; set; }

    public float BaseProgressionValue { get; set; }

    public float BaseQualityProgressionPercent { get; set; }

    public int Quantity { get; set; }

    /// <summary>The sell value.</summary>
    public override int Gold => GetGoldValue();

    /// <summary>For example "Rare Metal Sword + 1".</summary>
    public string DisplayName => BuildDisplayName();

    /// <summary>For example "Rare Metal Sword + 1 -> +2".</summary>
    public string UpgradeName =>
        string.Format(CultureInfo.CurrentCulture, "{0} -> +{1}", DisplayName, Level + 1);

    /// <summary>The rarity a rolled quality falls into.</summary>
    public static ItemRarityEnum RarityOf(float quality) => quality switch
    {
        < 1000 => ItemRarityEnum.Broken,
        < 3000 => ItemRarityEnum.Damaged,
        < 4500 => ItemRarityEnum.Rusty,
        < 6000 => ItemRarityEnum.Normal,
        < 7500 => ItemRarityEnum.Uncommon,
        < 8500 => ItemRarityEnum.Rare,
        < 9500 => ItemRarityEnum.Unique,
        < 9900 => ItemRarityEnum.Legendary,
        _ => ItemRarityEnum.Mythical,
    };

    /// <summary>One upgrade: every non-zero stat grows by the fixed step plus its quality share, and the level rises.</summary>
    public void UpgradeItem()
    {
        if (Damage != 0)
        {
            Damage = Extensions.RoundUp(GetUpgradedValue(Damage));
        }

        if (Defense != 0)
        {
            Defense = Extensions.RoundUp(GetUpgradedValue(Defense));
        }

        if (Luck != 0)
        {
            Luck = Extensions.RoundUp(GetUpgradedValue(Luck));
        }

        if (HP != 0)
        {
            HP = Extensions.RoundUp(GetUpgradedValue(HP));
        }

        Level++;
    }

    /// <summary>The unrounded value a stat of <paramref name="value"/> has after one upgrade.</summary>
    public float GetUpgradedValue(int value)
    {
        var qualityShare = (float)(BaseQualityProgressionPercent * value);
        var grown = (float)(qualityShare + value);
        return (float)(BaseProgressionValue + grown);
    }

    /// <summary>The stat a bag-window status row shows.</summary>
    public int GetPropertyByName(PropertyMatcher prop) => prop switch
    {
        PropertyMatcher.Dmg => Damage,
        PropertyMatcher.Def => Defense,
        PropertyMatcher.HP => HP,
        PropertyMatcher.Luck => Luck,
        _ => throw new ArgumentOutOfRangeException(nameof(prop), prop, "An item has no such property."),
    };

    /// <summary>Writes the catalogue base stats of the item's name.</summary>
    protected abstract void SetBaseStatus();

    /// <summary>The base stats the kind's grade of the item's name gives; a name the kind lacks leaves every stat 0.</summary>
    protected void SetCatalogueStats(EquipmentKind kind)
    {
        if (ItemGrades.Find(kind, Name) is not { } grade)
        {
            return;
        }

        HP = grade.HP;
        Damage = grade.Damage;
        Defense = grade.Defense;
        BaseProgressionValue = grade.BaseProgressionValue;
        Tier = grade.Tier;
    }

    private void GenerateQuality()
    {
        var quality = StaticObjects.Random.Next(0, MaxQuality + 1);
        Quality = quality;
        ItemRarityEnum = RarityOf(quality);
        BaseQualityProgressionPercent = quality / 100000f;
    }

    private void SetQuality()
    {
        GenerateQuality();
        var factor = Quality / 5000f;
        HP = Extensions.RoundUp((float)(factor * HP));
        Damage = Extensions.RoundUp((float)(factor * Damage));
        Defense = Extensions.RoundUp((float)(factor * Defense));
        Luck = Extensions.RoundUp((float)(factor * Luck));
    }

    private int GetGoldValue()
    {
        var tierValue = (float)((int)Tier + 2) * 0.5f * 25f;
        var levelFactor = (float)(Level + 2) * 0.5f;
        return Extensions.RoundUp((float)(tierValue * levelFactor));
    }

    private string BuildDisplayName() =>
        string.Format(CultureInfo.CurrentCulture, "{0} {1} + {2}", ItemRarityEnum, Name, Level);
}
