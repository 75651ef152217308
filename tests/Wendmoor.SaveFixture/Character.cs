/*
 * Groups the worn items with their attributes, and numbers the properties that a BaseStatusBooster
 * can point to. Each slot is typed BaseItem, so the compiler accepts a Boots object in Head.
 */
namespace Orvanthe.Wendmoor.Model.Character;

using Orvanthe.Wendmoor.Assets.Behaviour;
using Orvanthe.Wendmoor.Assets.Model.Base;

[Serializable]
public class Equipment
{
    public StatusAttributes? Attributes { get; set; } = new();

    public BaseItem? Head { get; set; }

    public BaseItem? Weapon { get; set; }

    public BaseItem? Chest { get; set; }

    public BaseItem? Boots { get; set; }

    public BaseItem? Wristguard { get; set; }
}

/// <summary>
/// The explicit numbers keep stored values readable: inserting or renumbering a member would change
/// what an already saved number means.
/// </summary>
public enum PropertyMatcher
{
    None = 0,
    Dmg = 1,
    Def = 2,
    HP = 3,
    Luck = 4,
    MP = 5,
    Sta = 6,
    Exp = 7,
    Gold = 8,
    VIT = 9,
    STR = 10,
    INT = 11,
    AGI = 12,
    LUK = 13,
    HP_Regen = 14,
    MP_Regen = 15,
    ST_Regen = 16,
    LootChance = 17,
    BattleSpeed = 18,
    GoldUpgradeCosts = 19,
    DiamondDropChance = 20,
}
