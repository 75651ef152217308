/*
 * Checks which monsters drop loot and when a kill pays a diamond, by giving the shared EnemyScript
 * a catalogue entry and scripting the draws. Both tests replace static state (generator, enemy,
 * hero achievements), so they run inside the "Game" collection on a fresh headless game.
 */
using Orvanthe.Wendmoor.Assets.Boosters;
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Model;

namespace Wendmoor.Tests.Items;

[Collection("Game")]
public sealed class EnemyLootTests : IDisposable
{
    private readonly HeadlessGame _game = HeadlessGame.Start();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void OnlySingleModifierNonBossMonstersDropAndOnlyTheBasicGrade()
    {
        var enemy = EnemyScript.Instance;
        foreach (var entry in MonsterMetadataGenerator.Metadata)
        {
            enemy.MonsterMetadata = entry;
            StaticObjects.Random = new ScriptedRandom(); // every draw at its lowest: 1 of 9999, quality 0

            var loot = enemy.GenerateLoot();

            var modifier = entry.MonsterModifier;
            var drops = modifier is MonsterModifierEnum.Neutral or MonsterModifierEnum.Golden or MonsterModifierEnum.Berserk;
            // With the lowest draw each row of a dropping monster succeeds, so the count equals
            // the length of its loot table. Other modifiers must give nothing even on that best
            // draw.
            Assert.Equal(drops ? entry.Monster.GetMonsterLoot().Count : 0, loot.Count);
            Assert.All(loot, item => Assert.StartsWith("Metal ", item.Name, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void DiamondBonusFromAchievementsMakesEveryKillPay()
    {
        var enemy = EnemyScript.Instance;
        enemy.MonsterMetadata = MonsterMetadataGenerator.Metadata[0];
        var hero = PlayerScript.Instance;

        // A draw of 11 just misses the unaided chance. With the bonus in place even 9999 pays,
        // because any bonus counts as a whole chance.
        StaticObjects.Random = new ScriptedRandom(11);
        Assert.Equal(0, enemy.GenerateDiamonds());

        var bonus = AchievementMetadataGenerator.Metadata.Single(a => a.Name == AchievementMetadataGenerator.TotalDiamondsSpent);
        bonus.CurrentValue = 0.0002f; // the first level of the diamond spender
        hero.Achievements = [bonus];
        StaticObjects.Random = new ScriptedRandom(9999);
        Assert.Equal(1, enemy.GenerateDiamonds());
    }
}
