/*
 * Adds the hero's skills, achievements and current booster bonuses to the JSON summary.
 * WriteBoosters writes three properties into the root object that ToJson holds open, using
 * WriteStatusBonus for each group of combat stats and WriteGameSeconds for each date. The bonuses
 * are computed when the summary is written, so they reflect the hero at the end of the run, not an
 * average over it.
 */
using System.Text.Json;
using Orvanthe.Wendmoor.Assets.Boosters;
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Model;
using Wendmoor.Engine.Timing;

namespace Wendmoor.App;

public sealed partial class SimulationSummary
{
    /// <summary>
    /// The hero's skills (name, level, value, dates) and achievements (name, level, value, progress).
    /// Dates are game seconds from the run's clock start, or null when not set, so a seed always prints the same.
    /// </summary>
    private static void WriteBoosters(Utf8JsonWriter json)
    {
        var hero = PlayerScript.Instance;
        json.WriteStartArray("skills");
        // A missing list is printed as an empty array, so the key is there either way.
        foreach (var skill in hero.SkillList ?? [])
        {
            json.WriteStartObject();
            json.WriteString("name", skill.Name);
            json.WriteNumber("level", skill.CurrentLevel);
            json.WriteNumber("value", skill.CurrentValue);
            WriteGameSeconds(json, "availableAt", skill.SpellAvailableDate);
            WriteGameSeconds(json, "lastActivatedAt", skill.SpellLastActivatedDate);
            json.WriteEndObject();
        }

        json.WriteEndArray();

        json.WriteStartArray("achievements");
        foreach (var achievement in hero.Achievements ?? [])
        {
            json.WriteStartObject();
            json.WriteString("name", achievement.Name);
            json.WriteNumber("level", achievement.CurrentLevel);
            json.WriteNumber("value", achievement.CurrentValue);
            json.WriteNumber("progress", achievement.CurrentProgress);
            json.WriteEndObject();
        }

        json.WriteEndArray();

        // What the boosters add right now: to the hero's combat stats and to the next monster's rewards.
        json.WriteStartObject("boosterBonuses");
        // Flat and percent bonuses are kept apart because they are different units and cannot be
        // added up.
        WriteStatusBonus(json, "flatSkills", SkillsExtensions.GetStatusBonus(hero.SkillList, flat: true));
        WriteStatusBonus(json, "flatAchievements", SkillsExtensions.GetStatusBonus(hero.Achievements, flat: true));
        WriteStatusBonus(json, "percentSkills", SkillsExtensions.GetStatusBonus(hero.SkillList, flat: false));
        var rewards = SkillsExtensions.GetMonsterRewardBoosters(hero);
        json.WriteStartObject("monsterRewards");
        // The two flat sources are summed into one figure, so 5 from achievements and 3 from
        // skills print as 8. The percentages below are written as the game returns them.
        json.WriteNumber("flatExp", rewards.FlatExpAchievements + rewards.FlatExpSkills);
        json.WriteNumber("flatGold", rewards.FlatGoldAchievements + rewards.FlatGoldSkills);
        json.WriteNumber("percentExp", rewards.PercentExp);
        json.WriteNumber("percentGold", rewards.PercentGold);
        json.WriteEndObject();
        json.WriteNumber("diamondChance", hero.Achievements.GetDiamondDropBonus());
        json.WriteEndObject();
    }

    /// <summary>
    /// Opens and closes its own object, so the caller must be inside an object and need not close
    /// anything.
    /// </summary>
    private static void WriteStatusBonus(Utf8JsonWriter json, string name, StatusBonus bonus)
    {
        json.WriteStartObject(name);
        json.WriteNumber("hp", bonus.HP);
        json.WriteNumber("mp", bonus.MP);
        json.WriteNumber("damage", bonus.Dmg);
        json.WriteNumber("defense", bonus.Def);
        json.WriteNumber("luck", bonus.Luck);
        json.WriteEndObject();
    }

    private static void WriteGameSeconds(Utf8JsonWriter json, string name, DateTime date)
    {
        // An unset date is DateTime's default, the year 1; subtracting the clock start from it
        // would print a huge negative number.
        if (date == default)
        {
            json.WriteNull(name);
            return;
        }

        // With a clock start of 12:00:00, a date of 12:01:30 prints as 90. A date before the start
        // comes out negative, and a skill still cooling down can lie beyond the run's length.
        json.WriteNumber(name, (date - Time.Clock.StartUtc).TotalSeconds);
    }
}
