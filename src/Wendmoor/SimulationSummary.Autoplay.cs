/*
 * Writes the autoplayer's report into the run's summary, as padded lines for the text form and as
 * an `autoplay` object for the JSON form. Both methods read the static Simulation.LastAutoplayer,
 * which is set or cleared as each run begins to advance, so they must be called after the run they
 * describe. The JSON form carries more detail, such as gold from sales and activations by skill.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Wendmoor.App;

public sealed partial class SimulationSummary
{
    /// <summary>What the autoplayer did, as lines of the text summary; nothing when the run was not autoplayed.</summary>
    private static void WriteAutoplayText(StringBuilder text)
    {
        // One pattern covers both a missing autoplayer and a missing report.
        if (Simulation.LastAutoplayer?.Report is not { } report)
        {
            return;
        }

        // Names are padded to 30 characters so the values line up: "items sold" takes 10 and gets
        // 20 spaces. A longer name is not cut but pushes its value right.
        void Line(string name, object value) => text.AppendLine(CultureInfo.InvariantCulture, $"{name,-30}{value}");
        Line("points spent", report.PointsSpent);
        Line("skills learned", report.SkillsLearned);
        Line("skill levels learned", report.SkillLevelsLearned);
        Line("skill activations", report.Activations);
        Line("items equipped", report.ItemsEquipped);
        Line("items sold", report.ItemsSold);
        Line("items upgraded", report.ItemsUpgraded);
        Line("caves back / forward", $"{report.CavesBack} / {report.CavesForward}");
    }

    /// <summary>What the autoplayer did; absent when the run was not autoplayed.</summary>
    private static void WriteAutoplay(Utf8JsonWriter json)
    {
        // The key is left out altogether here, unlike `offline`, which is written as null when
        // there is nothing to tell.
        if (Simulation.LastAutoplayer?.Report is not { } report)
        {
            return;
        }

        json.WriteStartObject("autoplay");
        json.WriteNumber("pointsSpent", report.PointsSpent);
        json.WriteNumber("skillsLearned", report.SkillsLearned);
        json.WriteNumber("skillLevelsLearned", report.SkillLevelsLearned);
        json.WriteNumber("activations", report.Activations);
        // The keys in this object are data, taken from the report, so a reader cannot rely on a
        // fixed set of them. With no activations it is an empty object.
        json.WriteStartObject("activationsBySkill");
        foreach (var (skill, count) in report.ActivationsBySkill)
        {
            json.WriteNumber(skill, count);
        }

        json.WriteEndObject();
        json.WriteNumber("itemsEquipped", report.ItemsEquipped);
        json.WriteNumber("itemsSold", report.ItemsSold);
        json.WriteNumber("goldFromSales", report.GoldFromSales);
        json.WriteNumber("itemsUpgraded", report.ItemsUpgraded);
        json.WriteNumber("goldSpentOnUpgrades", report.GoldSpentOnUpgrades);
        json.WriteNumber("diamondsSpentOnUpgrades", report.DiamondsSpentOnUpgrades);
        json.WriteNumber("upgradesDeclined", report.UpgradesDeclined);
        json.WriteNumber("cavesBack", report.CavesBack);
        json.WriteNumber("cavesForward", report.CavesForward);
        // Written even when no button was missing, as an empty array.
        json.WriteStartArray("missingButtons");
        foreach (var name in report.MissingButtons)
        {
            json.WriteStringValue(name);
        }

        json.WriteEndArray();
        json.WriteEndObject();
    }
}
