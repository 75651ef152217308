/*
 * Reads the numbers out of an album tile's text, then plays the achievement forward and compares
 * what happens with what was said. Said extracts the figures in the order they appear, so the
 * wording order of the tile is part of what these tests depend on. Achievements and hero are
 * reached through PlayerScript.Instance, which belongs to the game started for the test.
 */
using Orvanthe.Wendmoor.Assets.Boosters;
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Explain;
using Orvanthe.Wendmoor.Assets.Model;

namespace Wendmoor.Tests.Explain;

/// <summary>An album tile's count, next level and bonus are what the achievement then does; the tiles said uncounted stay so.</summary>
[Collection("Game")]
public sealed class AlbumExplanationFiguresTests : IDisposable
{
    private readonly HeadlessGame _game = HeadlessGame.Start();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Single throws if the name is missing or occurs twice, so a renamed achievement fails here.
    /// </summary>
    private static Achievement Named(string name) => PlayerScript.Instance.Achievements.Single(a => a.Name == name);

    [Fact]
    public void ATileTellsItsCountTheLevelItBringsAndWhatTheBonusDoes()
    {
        var slayer = Named("Dragons Slayer");
        var said = AchievementExplanations.Tile(slayer);
        Assert.Equal("Dragons Slayer · locked", said.Title);
        // The first three numbers in the body are the current count, the count needed for the next
        // level and that level.
        var (count, next, level) = (Said.Numbers(said.Body)[0], Said.Numbers(said.Body)[1], Said.Numbers(said.Body)[2]);
        var bonus = Said.NumbersAfter(said.Body, "Bonus at level 1: +")[0];
        Assert.Equal(slayer.CurrentProgress, count);
        Assert.Contains("damage", said.Body, StringComparison.Ordinal);

        var damage = PlayerScript.Instance.Damage;
        // Stops one kill short of the goal. With a count of 0 and a goal of 10 it adds nine, and
        // the tenth is added after the check that the level is still 0.
        for (var kill = count; kill < next - 1; kill++)
        {
            AchievementsExtensions.AddMonsterKilled(PlayerScript.Instance.Achievements, "Dragon Boss");
        }

        Assert.Equal(0, slayer.CurrentLevel);
        AchievementsExtensions.AddMonsterKilled(PlayerScript.Instance.Achievements, "Dragon Boss");
        Assert.Equal(level, slayer.CurrentLevel);
        // The hero's damage is a computed figure, so it is worked out again before the bonus is
        // compared.
        PlayerScript.Instance.CalculateStatus();
        Assert.Equal(damage + bonus, PlayerScript.Instance.Damage);
        Assert.StartsWith("Dragons Slayer · level 1 of 10", AchievementExplanations.Tile(slayer).Title, StringComparison.Ordinal);

        var orcs = AchievementExplanations.Tile(Named("Orc Slayer")).Body;
        Assert.Contains("STR: changes nothing in play", orcs, StringComparison.Ordinal);
    }

    [Fact]
    public void TheTilesSaidUncountedStayAtZeroThroughPlay()
    {
        _game.Advance(1800);
        // Shows that monsters did fall in the half hour, without which the zeros below would prove
        // nothing.
        Assert.True(Named(AchievementMetadataGenerator.TotalMonstersKilled).CurrentProgress > 0);
        foreach (var name in AchievementsExtensions.Uncounted)
        {
            Assert.Equal(0UL, Named(name).CurrentProgress);
            Assert.Contains("Nothing in the game counts toward it", AchievementExplanations.Tile(Named(name)).Body, StringComparison.Ordinal);
        }
    }
}
