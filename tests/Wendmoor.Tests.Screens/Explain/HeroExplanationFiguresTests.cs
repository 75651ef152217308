/*
 * Compares the numbers written in the hero window's explanations with what the game's rules then
 * do. The tests share one pattern: read the text first, pull its figures out with Gain or Numbers,
 * act on the game, and compare the change. The order matters, because the explanations are worded
 * from the hero's present state and would describe the next step if read after the action. The
 * hero and the monster are shared instances, reached through PlayerScript.Instance and
 * EnemyScript.Instance.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Orvanthe.Wendmoor.Assets.Boosters;
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Explain;
using Orvanthe.Wendmoor.Assets.Model;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Orvanthe.Wendmoor.Assets.Statistics;
using Ui = Wendmoor.Tests.Screens.Hud.Ui;

namespace Wendmoor.Tests.Explain;

/// <summary>
/// The figures the hero window's explanations give are what the rules then do: a point spent changes the
/// figures by what its row said, a bonus changes a monster's reward by what its row said, a blow falls in
/// the range the damage row gave, a level gives the points the level box said.
/// </summary>
[Collection("Game")]
public sealed partial class HeroExplanationFiguresTests : IDisposable
{
    private readonly HeadlessGame _game = HeadlessGame.Start();

    public void Dispose() => _game.Dispose();

    private static PlayerScript Hero => PlayerScript.Instance;

    /// <summary>
    /// Group 1 is the signed amount and group 2 the figure it belongs to: "+1,208 max HP" gives
    /// "+1,208" and "max HP". The thousands commas stay in the match, so the caller strips them
    /// before parsing.
    /// </summary>
    [GeneratedRegex(@"([+-][\d,]+) (max HP|damage|defense|MP|luck)")]
    private static partial Regex Gain();

    /// <summary>
    /// The cast drops fractions, so "2.1" becomes 2, and the pattern behind it reads no sign.
    /// Callers pick numbers by position, so a number added to an explanation's wording shifts the
    /// indexes they use.
    /// </summary>
    private static long[] Numbers(string text) => [.. Said.Numbers(text).Select(n => (long)n)];

    private static void LevelUpTo(int level) => Said.LevelUpTo(level);

    private static HeroFigures Figures() => new(Hero.MaxHP, Hero.MaxMP, Hero.Damage, Hero.Defense, Hero.Luck);

    [Fact]
    public void APointSpentChangesTheFiguresByWhatItsRowSaid()
    {
        LevelUpTo(20);

        // A percentage bonus on damage counting all the time, so a point's worth is not just the attribute's own.
        Hero.SkillList.Add(new Skill { Name = "Test Fury", PropertyMatcher = PropertyMatcher.Dmg, IsFlatValue = false, CurrentValue = 15, CurrentLevel = 1 });
        // The skill went straight into the list without being learned, so the figures are
        // recalculated here before any of them is read.
        Hero.CalculateStatus();
        Ui.Tap(MainScreenNames.HeroButton);

        foreach (var (key, _, attribute) in HeroExplanations.Attributes)
        {
            // Read inside the loop, since the points spent in earlier rounds have already changed
            // the figures this text starts from.
            var said = HeroExplanations.Attribute(attribute).Body;
            var before = Figures();
            Ui.Tap(HeroWindowNames.PlusButton(key));
            Ui.Tap(HeroWindowNames.HeroConfirmAttributesButton);
            var after = Figures();

            // A figure the row leaves out has no entry, and GetValueOrDefault then gives 0, so the
            // checks below also prove that unmentioned figures stay as they were. ToDictionary
            // throws if a row names the same figure twice.
            var gains = Gain().Matches(said).ToDictionary(m => m.Groups[2].Value, m => int.Parse(m.Groups[1].Value.Replace(",", string.Empty, StringComparison.Ordinal), CultureInfo.InvariantCulture));
            Assert.Equal(gains.GetValueOrDefault("max HP"), after.MaxHP - before.MaxHP);
            Assert.Equal(gains.GetValueOrDefault("damage"), after.Damage - before.Damage);
            Assert.Equal(gains.GetValueOrDefault("defense"), after.Defense - before.Defense);
            Assert.Equal(gains.GetValueOrDefault("MP"), after.MaxMP - before.MaxMP);
            Assert.Equal(gains.GetValueOrDefault("luck"), after.Luck - before.Luck);
            if (gains.Count == 0)
            {
                Assert.Contains("Changes nothing in play", said, StringComparison.Ordinal);
            }
        }

        Assert.Contains("nothing in the game uses MP", HeroExplanations.Attribute(StatusAttributesEnum.Intelligence).Body, StringComparison.Ordinal);
        Assert.Contains("no rule reads luck", HeroExplanations.Attribute(StatusAttributesEnum.Luck).Body, StringComparison.Ordinal);
    }

    [Fact]
    public void TheBonusRowsReadZeroWhileTheGoldAndExperienceTheySayCountDo()
    {
        Assert.Contains("No gold bonus counts yet", HeroExplanations.BonusGold().Body, StringComparison.Ordinal);
        Assert.Contains("Bargain", HeroExplanations.BonusGold().Body, StringComparison.Ordinal);
        Assert.Contains("Knowledge", HeroExplanations.BonusExp().Body, StringComparison.Ordinal);
        LevelUpTo(16);

        var bargain = SkillLearning.ResolveSkill("Bargain")!;
        Assert.True(SkillLearning.TryLearnLevel(bargain));
        var avarice = Hero.Achievements.Single(a => a.Name == AchievementMetadataGenerator.TotalGoldEarned);
        avarice.CurrentValue = avarice.GetNextProgression();
        avarice.CurrentLevel = 1;

        Ui.Tap(MainScreenNames.HeroButton);
        // The row still shows 0% with both bonuses in force; the real amounts stand in the
        // explanation after "What counts", the flat one first and the percentage second.
        Assert.Equal("0%", Ui.Text(HeroWindowNames.HeroBonusGoldText));
        var said = Numbers(HeroExplanations.BonusGold().Body.Split("What counts", StringSplitOptions.None)[1]);
        var (flat, percent) = (said[0], said[1]);

        // The monster's gold with each bonus taken away in turn.
        var enemy = EnemyScript.Instance;
        // Keeping the same monster leaves the hero's bonuses as the only thing changed between
        // readings. SetMonsterValues must run again after each change, because Gold keeps the
        // value worked out on the last call.
        enemy.MonsterMetadata = MonsterMetadataGenerator.Metadata[0];
        enemy.SetMonsterValues();
        var withBoth = enemy.Gold;
        Hero.SkillList.Remove(bargain);
        enemy.SetMonsterValues();
        var flatOnly = enemy.Gold;
        avarice.CurrentLevel = 0;
        enemy.SetMonsterValues();
        var none = enemy.Gold;

        Assert.Equal(flat, flatOnly - none);
        // The percentage applies to the gold that already includes the flat bonus. With 45 gold, a
        // flat 5 and 12%, flatOnly is 50, the percentage adds 6 and withBoth is 56.
        Assert.Equal(flatOnly + Extensions.RoundUp(percent * flatOnly * 0.01), withBoth);
    }

    [Fact]
    public void ABlowFallsInTheRangeTheDamageAndDefenseRowsGive()
    {
        // The rows are worded for the monster being fought, so turns are played until a battle is
        // on.
        while (BattleEngine.BattleIsOver)
        {
            _game.NextTurn();
        }

        var damage = Numbers(HeroExplanations.Damage().Body.Split("On this monster:")[1]);
        var defense = HeroExplanations.Defense().Body;
        var taken = Numbers(defense.Split("This monster hits")[1]);
        var enemy = EnemyScript.Instance;
        var dealt = Enumerable.Range(0, 3000).Select(_ => BattleEngine.RollDamage(Hero.Damage, enemy.Defense)).ToList();
        var received = Enumerable.Range(0, 3000).Select(_ => BattleEngine.RollDamage(enemy.Damage, Hero.Defense)).ToList();

        // The ends must match exactly, not just contain the rolls, so the 3000 rolls have to hit
        // both the lowest and the highest blow. The first number after the marker is the low end
        // and the last one the high end.
        Assert.Equal((damage[0], damage[^1]), (dealt.Min(), (long)dealt.Max()));
        Assert.Equal((taken[0], taken[^1]), (received.Min(), (long)received.Max()));
        // The share that passes is 100 / (100 + defense): a defense of 25 gives 100 / 125, written
        // as "80% gets through".
        Assert.Contains((100.0 / (100 + Hero.Defense) * 100).ToString("0.#", CultureInfo.InvariantCulture) + "% gets through", defense, StringComparison.Ordinal);
    }

    [Fact]
    public void ALevelGivesThePointsTheLevelBoxSaysAndComesWhenTheExperienceRowSays()
    {
        LevelUpTo(3);
        Hero.Exp += 40;
        // The points promised and the points held are both taken before the level-up, so the
        // differences at the end cover just this one level.
        var gives = Numbers(ProgressExplanations.Level().Body);
        var (attributePoints, skillPoints) = (Hero.AvailableStatusPoints, Hero.AvailableSkillPoints);

        var experience = Numbers(ProgressExplanations.Experience().Body);
        Assert.Equal(Hero.Exp, experience[0]);
        // By position, the row's numbers hold the present experience at 0, the amount still
        // missing at 2 and the next level at 3.
        var more = experience[2];
        Assert.Equal(Hero.Level + 1, experience[3]);
        // Stops one point short to prove the threshold is exact: level 3 must hold here, and the
        // single point added next must bring level 4. The level rises as soon as Exp is set.
        Hero.Exp += (int)more - 1;
        Assert.Equal(3, Hero.Level);
        Hero.Exp += 1;
        Assert.Equal(4, Hero.Level);

        Assert.Equal(gives[0], Hero.AvailableStatusPoints - attributePoints);
        Assert.Equal(gives[1], Hero.AvailableSkillPoints - skillPoints);
    }

    [Fact]
    public void TheTimeToTheNextLevelFollowsTheRateOfTheLastMinutes()
    {
        // Goes just past one sampling interval, where the history is still too short for a rate
        // and the row says so. The start of the measurement is taken from this moment.
        _game.AdvanceTo(HistoryThinning.SampleSeconds + 0.5);
        Assert.Contains("A few minutes of play", ProgressExplanations.Experience().Body, StringComparison.Ordinal);
        var (startAt, startExp) = (PlayHistory.TotalPlaySeconds, HistorySample.TotalExp(Hero.Level, Hero.Exp));

        _game.Advance(ExperienceRate.MinimumSeconds + 120);
        // Experience gained over seconds played, worked out apart from ExperienceRate and compared
        // within 5%. TotalExp takes the level as well as the experience.
        var rate = (HistorySample.TotalExp(Hero.Level, Hero.Exp) - startExp) / (PlayHistory.TotalPlaySeconds - startAt);
        Assert.Equal(rate, ExperienceRate.PerSecond()!.Value, rate * 0.05);

        var left = PlayerEngine.GetRequiredExpToLevel(Hero.Level) - Hero.Exp;
        var time = ExperienceRate.ToNextLevel()!.Value;
        // The time left is the missing experience divided by the rate: 300 missing at 2 a second
        // is 150 s, accepted within 7.5 s either way.
        Assert.Equal(left / rate, time.TotalSeconds, left / rate * 0.05);
        Assert.Contains("about " + Words.Duration(time), ProgressExplanations.Experience().Body, StringComparison.Ordinal);
    }
}
