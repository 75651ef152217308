namespace Orvanthe.Wendmoor.Assets.Art;

/// <summary>
/// The names the game's catalogues give their pictures: the monster resource names, the skills and the
/// achievement badges (the items' names are in <see cref="ItemNames"/>). The art library draws one
/// picture for each.
/// </summary>
public static class ArtNames
{
    /// <summary>Every monster picture name: each kind with each modifier the catalogue gives it, in catalogue order.</summary>
    public static readonly string[] Monsters =
        [.. MonsterKinds.All.SelectMany(kind => kind.Modifiers().Select(modifier => kind.Create(modifier).ResourceName))];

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
