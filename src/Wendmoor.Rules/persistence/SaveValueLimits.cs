using System.Globalization;

namespace Orvanthe.Wendmoor.Assets.Persistence;

/// <summary>
/// Values a save file can hold but the game never makes and cannot run with: negative amounts and
/// points, levels beyond a skill's or achievement's last one, a cooldown ending later than any the game
/// can start, a text the game cannot fill in. Each is brought to the nearest value the game can hold
/// when the save loads, so that play never trips over it later; values the game can hold stay as they are.
/// </summary>
internal static class SaveValueLimits
{
    /// <summary>No hero has more attribute points than three for each level after the first.</summary>
    public const int MaxAttribute = 3 * (PlayerEngine.MaxLevel - 1);

    /// <summary>Brings every value into range; returns what was changed, as "what: stored → loaded".</summary>
    public static List<string> Apply(SaveDataBackup_V0_60 save, DateTime utcNow)
    {
        var changes = new List<string>();
        save.Money = Clamp(save.Money, 0, int.MaxValue, "gold", changes);
        save.Diamonds = Clamp(save.Diamonds, 0, int.MaxValue, "diamonds", changes);
        save.Exp = Clamp(save.Exp, 0, int.MaxValue, "experience", changes);
        Attributes(save.PlayerAttributes, "attribute", changes);
        Attributes(save.Equipment?.Attributes, "equipment attribute", changes);
        Items(save, changes);
        foreach (var skill in save.Skills ?? [])
        {
            var catalogue = SkillMetadataGenerator.Metadata.Find(s => s.Name == skill.Name);
            Levels(skill, catalogue, changes);
            Cooldown(skill, utcNow, changes);
            Description(skill, catalogue, changes);
        }

        foreach (var achievement in (save as SaveData)?.Achievements ?? [])
        {
            var catalogue = AchievementMetadataGenerator.Metadata.Find(a => a.Name == achievement.Name);
            Levels(achievement, catalogue, changes);
            Description(achievement, catalogue, changes);
        }

        return changes;
    }

    private static void Attributes(StatusAttributes? attributes, string what, List<string> changes)
    {
        if (attributes is null)
        {
            return;
        }

        attributes.Vitality = Clamp(attributes.Vitality, 0, MaxAttribute, what + " Vitality", changes);
        attributes.Strength = Clamp(attributes.Strength, 0, MaxAttribute, what + " Strength", changes);
        attributes.Intelligence = Clamp(attributes.Intelligence, 0, MaxAttribute, what + " Intelligence", changes);
        attributes.Luk = Clamp(attributes.Luk, 0, MaxAttribute, what + " Luk", changes);
        attributes.Agility = Clamp(attributes.Agility, 0, MaxAttribute, what + " Agility", changes);
    }

    /// <summary>A stack may be empty (an upgrade can use it up), never below.</summary>
    private static void Items(SaveDataBackup_V0_60 save, List<string> changes)
    {
        var equipment = save.Equipment;
        BaseItem?[] equipped = [equipment?.Head, equipment?.Weapon, equipment?.Chest, equipment?.Boots, equipment?.Wristguard];
        foreach (var item in (save.BagItems ?? []).Concat(equipped))
        {
            if (item is not null)
            {
                item.Quantity = Clamp(item.Quantity, 0, int.MaxValue, item.Name + " quantity", changes);
            }
        }
    }

    /// <summary>The last level is the catalogue's for a booster the game knows, never above it.</summary>
    private static void Levels(BaseStatusBooster booster, BaseStatusBooster? catalogue, List<string> changes)
    {
        booster.MaxLevel = Clamp(booster.MaxLevel, 0, catalogue?.MaxLevel ?? int.MaxValue, booster.Name + " last level", changes);
        booster.CurrentLevel = Clamp(booster.CurrentLevel, 0, booster.MaxLevel, booster.Name + " level", changes);
    }

    /// <summary>A skill used just now is ready again after its effect and cooldown; never later.</summary>
    private static void Cooldown(Skill skill, DateTime utcNow, List<string> changes)
    {
        var latest = SaturatingDate.Add(SaturatingDate.Add(utcNow, skill.SpellCooldown), skill.SpellTotalDuration);
        if (skill.SpellAvailableDate > latest)
        {
            changes.Add($"{skill.Name} ready at {Stamp(skill.SpellAvailableDate)} → {Stamp(latest)}");
            skill.SpellAvailableDate = latest;
        }
    }

    /// <summary>The text is a template the screens fill in; one they cannot fill in becomes the catalogue's.</summary>
    private static void Description(BaseStatusBooster booster, BaseStatusBooster? catalogue, List<string> changes)
    {
        try
        {
            _ = booster.GetDescription();
        }
        catch (FormatException)
        {
            changes.Add($"{booster.Name} text \"{booster.Description}\" → the game's own");
            booster.Description = catalogue?.Description ?? string.Empty;
        }
    }

    private static int Clamp(int value, int min, int max, string what, List<string> changes)
    {
        var clamped = Math.Clamp(value, min, Math.Max(min, max));
        if (clamped != value)
        {
            changes.Add(string.Create(CultureInfo.InvariantCulture, $"{what} {value} → {clamped}"));
        }

        return clamped;
    }

    private static string Stamp(DateTime date) => date.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
}
