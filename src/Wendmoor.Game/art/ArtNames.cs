namespace Orvanthe.Wendmoor.Assets.Art;

/// <summary>
/// The names the game's catalogues give their pictures: the monster resource names, the skills and the
/// achievement badges (the items' names are in <see cref="ItemNames"/>). The art library draws one
/// picture for each.
/// </summary>
public static class ArtNames
{
    public static readonly string[] MonsterKinds = ["Orc", "DinoEgg", "MagmaGolem", "Dragon", "Brutus"];

    /// <summary>All twenty monster picture names: every kind with the modifiers it can carry.</summary>
    public static readonly string[] Monsters =
    [
        "Orc", "Orc-Golden", "Orc-Berserk", "Orc-Golden-Berserk",
        "DinoEgg", "DinoEgg-Golden", "DinoEgg-Berserk", "DinoEgg-Golden-Berserk",
        "MagmaGolem", "MagmaGolem-Golden", "MagmaGolem-Berserk", "MagmaGolem-Golden-Berserk",
        "Dragon-Boss", "Dragon-Golden-Boss", "Dragon-Berserk-Boss", "Dragon-Golden-Berserk-Boss",
        "Brutus-Boss", "Brutus-Golden-Boss", "Brutus-Berserk-Boss", "Brutus-Golden-Berserk-Boss",
    ];

    public static readonly string[] Skills = ["Sword Mastery", "Call To Arms", "Longevity", "Regeneration", "Bargain", "Knowledge"];

    /// <summary>The achievement pictures that are not monster pictures: each gets a badge of its own.</summary>
    public static readonly string[] AchievementBadges =
    [
        "MonstersKilled", "DiamondFinder", "ItemLooter", "MoneyFinder", "MoneyLooter", "XPEarned",
        "GoldSpender", "DiamondSpender", "HardcoreGamer", "HPRegenerated", "TotalDamageDealt",
        "MaxDamageDealt", "TotalDamageReceived", "MaxDamageReceived", "Suicidal", "SkillActivator",
    ];

    /// <summary>A display name as a sprite name: every blank removed ("Metal Sword" → MetalSword).</summary>
    public static string Spaceless(string name) => name.Replace(" ", string.Empty, StringComparison.Ordinal);
}

/// <summary>The five equipment kinds that have pictures.</summary>
public enum EquipmentKind
{
    Head,
    Chest,
    Weapon,
    Boots,
    Wristguard,
}

/// <summary>The four grades of equipment, each its own material.</summary>
public enum Grade
{
    Metal,
    Wooden,
    Golden,
    Diamond,
}
