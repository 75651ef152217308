using System.Globalization;
using System.Text;

namespace Orvanthe.Wendmoor.Assets.Model;

/// <summary>A monster template: the kind's base stats, its name and its modifier.</summary>
public abstract class BaseMonster : BaseStatus
{
    private string _displayName = string.Empty;
    private string _resourceName = string.Empty;
    public string Description = string.Empty;
    public string Name = string.Empty;

    public MonsterModifierEnum Modifier { get; set; }

    /// <summary>Writes the kind's base stats.</summary>
    public abstract void SetBaseStatus();

    /// <summary>The kind's loot rows; empty for any combination of two or more modifier flags.</summary>
    public abstract List<MonsterLoot> GetMonsterLoot();

    /// <summary>The shown name: "Berserk ", "Golden ", the kind's name, " Boss" — each part only with its flag.</summary>
    public string DisplayName
    {
        get
        {
            if (_displayName.Length == 0)
            {
                _displayName = FlagPart(MonsterModifierEnum.Berserk, "{0} ")
                    + FlagPart(MonsterModifierEnum.Golden, "{0} ")
                    + Name
                    + FlagPart(MonsterModifierEnum.Boss, " {0}");
            }

            return _displayName;
        }
    }

    /// <summary>The sprite name: the kind's name without spaces, then "-Golden", "-Berserk", "-Boss" for each flag.</summary>
    public string ResourceName
    {
        get
        {
            if (_resourceName.Length == 0)
            {
                var name = new StringBuilder(Name.Replace(" ", string.Empty, StringComparison.Ordinal));
                foreach (var flag in new[] { MonsterModifierEnum.Golden, MonsterModifierEnum.Berserk, MonsterModifierEnum.Boss })
                {
                    name.Append(FlagPart(flag, "-{0}"));
                }

                _resourceName = name.ToString();
            }

            return _resourceName;
        }
    }

    /// <summary>True when the modifier is exactly one of Neutral, Golden, Berserk or Boss.</summary>
    protected bool HasSingleModifier => Modifier is MonsterModifierEnum.Neutral or MonsterModifierEnum.Golden
        or MonsterModifierEnum.Berserk or MonsterModifierEnum.Boss;

    /// <summary>A new list of the mappers' loot rows in order; empty for combined modifiers.</summary>
    protected List<MonsterLoot> LootFrom(IReadOnlyList<BaseEquipmentMapper> mappers)
    {
        var loot = new List<MonsterLoot>();
        if (!HasSingleModifier)
        {
            return loot;
        }

        foreach (var mapper in mappers)
        {
            loot.AddRange(mapper.DefaultMonsterLoot);
        }

        return loot;
    }

    private string FlagPart(MonsterModifierEnum flag, string format) =>
        Modifier.HasFlag(flag) ? string.Format(CultureInfo.InvariantCulture, format, flag.ToString()) : string.Empty;

    /// <summary>A new template of the kind with the modifier; null for a value outside the enumeration.</summary>
    public static BaseMonster? FromType(MonsterTypeEnum type, MonsterModifierEnum modifier) => MonsterKinds.Find(type)?.Create(modifier);
}
