using System.Text.Json;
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
    static partial void WriteBoosters(Utf8JsonWriter json)
    {
        var hero = PlayerScript.Instance;
        json.WriteStartArray("skills");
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
    }

    private static void WriteGameSeconds(Utf8JsonWriter json, string name, DateTime date)
    {
        if (date == default)
        {
            json.WriteNull(name);
            return;
        }

        json.WriteNumber(name, (date - Time.Clock.StartUtc).TotalSeconds);
    }
}
