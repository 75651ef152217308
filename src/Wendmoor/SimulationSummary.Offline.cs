/*
 * Reports the catch-up on the time away, as a timing line, a JSON object and lines of text. All
 * three read the static OfflineReplay.Last and treat null as no catch-up. Wall time appears only
 * in the timing line, which the simulation sends to stderr, because it differs between runs and
 * would make equal runs print different JSON.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Orvanthe.Wendmoor.Assets.Model;
using Orvanthe.Wendmoor.Assets.Offline;

namespace Wendmoor.App;

public sealed partial class SimulationSummary
{
    /// <summary>The catch-up's wall time for stderr, or null when there was none.</summary>
    public static string? OfflineTimingLine() => OfflineReplay.Last is { } report
        ? string.Format(
            CultureInfo.InvariantCulture,
            "offline replay {0:0} game-seconds in {1:0.000} s wall time, {2:0} game-seconds per wall-second",
            report.Replayed.TotalSeconds,
            report.WallSeconds,
            report.WallSeconds > 0 ? report.Replayed.TotalSeconds / report.WallSeconds : double.PositiveInfinity)
        : null;

    /// <summary>The catch-up on the time away before the run, or null.</summary>
    private static void WriteOffline(Utf8JsonWriter json)
    {
        if (OfflineReplay.Last is not { } report)
        {
            // Written as null and not left out, so readers find the key in every summary.
            json.WriteNull("offline");
            return;
        }

        var c = report.Counters;
        json.WriteStartObject("offline");
        // Rounded to milliseconds: 3723.45678 prints as 3723.457.
        json.WriteNumber("awaySeconds", Math.Round(report.Away.TotalSeconds, 3));
        json.WriteNumber("replayedSeconds", Math.Round(report.Replayed.TotalSeconds, 3));
        json.WriteNumber("kills", c.Kills);
        json.WriteStartObject("killsByKind");
        // The enum's numeric value is the index into KillsByKind, so the counters need an entry
        // for every value. A kind added to the enum appears here by itself, with a zero when none
        // was killed.
        foreach (var kind in Enum.GetValues<MonsterTypeEnum>())
        {
            json.WriteNumber(kind.ToString(), c.KillsByKind[(int)kind]);
        }

        json.WriteEndObject();
        json.WriteNumber("deaths", c.Deaths);
        json.WriteNumber("levelsGained", report.LevelsGained);
        json.WriteNumber("exp", c.Exp);
        json.WriteNumber("gold", c.Gold);
        json.WriteNumber("diamonds", c.Diamonds);
        json.WriteNumber("itemsFound", c.ItemsFound);
        json.WriteNumber("itemsKept", c.ItemsKept);
        json.WriteNumber("itemsLost", c.ItemsLost);
        json.WriteNumber("achievementLevels", report.AchievementLevels);
        json.WriteNumber("stage", report.Stage);
        json.WriteNumber("cave", report.Cave);
        json.WriteEndObject();
    }

    /// <summary>The catch-up on the time away, as lines of the text summary.</summary>
    private static void WriteOfflineText(StringBuilder text)
    {
        // The text form drops the whole section when there was no catch-up.
        if (OfflineReplay.Last is not { } report)
        {
            return;
        }

        void Line(string name, object value) => text.AppendLine(CultureInfo.InvariantCulture, $"{name,-30}{value}");
        Line("offline: away", AwayText.Duration(report.Away));
        // Whole seconds are enough for reading; the JSON form keeps three decimals.
        Line("offline: replayed (s)", Math.Round(report.Replayed.TotalSeconds));
        Line("offline: kills", report.Counters.Kills);
        Line("offline: deaths", report.Counters.Deaths);
        Line("offline: levels gained", report.LevelsGained);
        Line("offline: gold", report.Counters.Gold);
        Line("offline: items found / lost", $"{report.Counters.ItemsFound} / {report.Counters.ItemsLost}");
    }
}
