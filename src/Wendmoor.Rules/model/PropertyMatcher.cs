namespace Orvanthe.Wendmoor.Assets.Model;

/// <summary>The statistic a booster or an item property acts on. The names are shown to the player.</summary>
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
