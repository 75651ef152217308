/*
 * Gives chosen kill achievements a known progress in a started game, then reads the statistics
 * rows back by name and compares their text. Expected texts use N0 in the current culture, as
 * group separators vary between cultures.
 */
using Orvanthe.Wendmoor.Assets.Boosters;
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Statistics;

namespace Wendmoor.Tests.Statistics;

/// <summary>The statistics count each kind's kills from its kill achievements, golden ones apart, and the bosses together.</summary>
[Collection("Game")]
public sealed class StatisticsKillRowsTests
{
    [Fact]
    public void EachKindHasItsLineAndTheBossesTheirSum()
    {
        using var game = HeadlessGame.Start();
        // Keys must match the achievement names exactly, including the plural in Dragons Slayer
        // beside Golden Dragon Slayer; an unknown name fails at the lookup below.
        var progress = new Dictionary<string, ulong>
        {
            ["Orc Slayer"] = 7,
            ["Golden Orc Slayer"] = 2,
            ["DinoEgg Slayer"] = 5,
            ["Golden DinoEgg Slayer"] = 0,
            ["Magma Golem Slayer"] = 1_234,
            ["Golden Magma Golem Slayer"] = 1,
            ["Dragons Slayer"] = 3,
            ["Golden Dragon Slayer"] = 1,
            ["Brutus Slayer"] = 4,
            ["Golden Brutus Slayer"] = 2,
        };
        foreach (var (name, count) in progress)
        {
            PlayerScript.Instance.Achievements.GetAchievementByName(name)!.CurrentProgress = count;
        }

        var rows = StatisticsFigures.Rows().ToDictionary(r => r.Name, r => r.Value);

        // The first number includes the golden kills: 7 + 2 = 9.
        Assert.Equal($"{9:N0} ({2:N0} golden)", rows["Orcs"]);
        Assert.Equal($"{5:N0} ({0:N0} golden)", rows["Dino eggs"]);
        Assert.Equal($"{1_235:N0} ({1:N0} golden)", rows["Magma golems"]);
        Assert.Equal($"{4:N0} ({1:N0} golden)", rows["Dragons (boss)"]);
        Assert.Equal($"{6:N0} ({2:N0} golden)", rows["Brutus (boss)"]);
        // Dragons 3 + 1 and Brutus 4 + 2 make 10; the magma golems stay out.
        Assert.Equal($"{10:N0}", rows["Bosses killed"]);
    }
}
