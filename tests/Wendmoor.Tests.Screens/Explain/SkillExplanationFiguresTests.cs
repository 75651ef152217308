/*
 * Checks the skills' explanations against the running game: the bar button through a whole cycle
 * of reading, activating, running and waiting, the tree button against the learn rule, and each
 * bonus against its claimed effect. Learn goes through the real rule, while the bonus test puts
 * skills on the hero directly and compares Observe's snapshot with one taken beforehand. Those
 * skills and achievements are shared objects changed in place, so each round has to undo its
 * changes before the next.
 */
using Orvanthe.Wendmoor.Assets.Boosters;
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Explain;
using Orvanthe.Wendmoor.Assets.Model;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Orvanthe.Wendmoor.Assets.Screens;
using Ui = Wendmoor.Tests.Screens.Hud.Ui;

namespace Wendmoor.Tests.Explain;

/// <summary>
/// The skills' explanations say what the rules then do: a skill-bar button's effect, length and wait and
/// its two taps, a status slot's running effect, a tree button's needs; and every bonus said to act in play
/// changes something there, while every bonus said to change nothing changes nothing.
/// </summary>
[Collection("Game")]
public sealed class SkillExplanationFiguresTests : IDisposable
{
    private readonly HeadlessGame _game = HeadlessGame.Start();

    public void Dispose() => _game.Dispose();

    private static PlayerScript Hero => PlayerScript.Instance;

    /// <summary>
    /// Learns one level of each skill in the order given, which matters because a skill can need
    /// another one first. A refusal fails the test with the skill's name, so the hero must already
    /// have the level and points.
    /// </summary>
    private static void Learn(params string[] names)
    {
        foreach (var name in names)
        {
            Assert.True(SkillLearning.TryLearnLevel(SkillLearning.ResolveSkill(name)), name);
        }

        Hero.CalculateStatus();
    }

    [Fact]
    public void ASkillBarButtonTellsItsEffectItsLengthItsWaitAndTheTwoTaps()
    {
        Said.LevelUpTo(15);
        Learn("Sword Mastery", "Call To Arms");
        var skill = Hero.GetPlayerSkill("Call To Arms")!;
        var button = skill.GetActivateableSkillButtonName();
        var said = SkillExplanations.BarButton(skill.Name)!.Body;
        // By position: the effect in percent, the length in seconds, the wait in minutes.
        var n = Said.Numbers(said);
        Assert.Equal(skill.CurrentValue, n[0]);
        Assert.Equal(skill.SpellTotalDuration.TotalSeconds, n[1]);
        Assert.Equal(skill.SpellCooldown.TotalMinutes, n[2]);
        Assert.Contains("Tap once to read about it, tap again to activate.", said, StringComparison.Ordinal);

        Ui.Tap(button);
        Assert.Contains("its description is open, tap again to activate", SkillExplanations.BarButton(skill.Name)!.Body, StringComparison.Ordinal);
        // Read between the two taps: the first only opened the description, so this is still the
        // damage without the effect.
        var damage = Hero.Damage;
        Ui.Tap(button);
        // The bonus is rounded up and added to the damage: 25% on 40 adds 10 and gives 50.
        Assert.Equal(damage + Extensions.RoundUp(n[0] * damage * 0.01), Hero.Damage);
        Assert.Contains("Running: 10 s left.", SkillExplanations.BarButton(skill.Name)!.Body, StringComparison.Ordinal);

        // The status slot it lit says the same.
        var slot = SkillExplanations.StatusSlot(Ui.Label(MainScreenNames.StatusName(1)));
        Assert.Equal("DMG", slot.Title);
        Assert.StartsWith("Call To Arms is running: +" + n[0] + "% damage", slot.Body, StringComparison.Ordinal);
        Assert.Equal("Status slot", SkillExplanations.StatusSlot(Ui.Label(MainScreenNames.StatusName(2))).Title);

        // Stops half a second before the end and then goes half a second past it: with a length of
        // 10 s, the skill is checked at 9.5 s and at 10.5 s.
        _game.Advance(n[1] - 0.5);
        Assert.True(skill.IsActive());
        _game.Advance(1);
        Assert.False(skill.IsActive());
        Assert.Equal(damage, Hero.Damage);
        var wait = Said.NumbersAfter(SkillExplanations.BarButton(skill.Name)!.Body, "Ready again in");
        // The text gives minutes and seconds, turned into seconds here: 4 and 59 make 299. Being
        // within 2 s of the full wait shows that the wait starts when the effect ends, not at
        // activation.
        Assert.InRange((wait[0] * 60) + wait[1], (n[2] * 60) - 2, n[2] * 60);

        // Leaves about 30 s of the wait, so the button must still refuse; the 31 s that follow
        // carry it past the end.
        _game.Advance((n[2] * 60) - 30);
        Assert.False(Ui.CanTap(button));
        _game.Advance(31);
        Assert.True(Ui.CanTap(button));
        Assert.Contains("Ready.", SkillExplanations.BarButton(skill.Name)!.Body, StringComparison.Ordinal);
    }

    [Fact]
    public void ATreeButtonTellsWhatItNeedsAndTheLearnRuleAgrees()
    {
        Said.LevelUpTo(14);
        var knowledge = SkillLearning.ResolveSkill("Knowledge")!;
        var said = SkillExplanations.TreeButton(knowledge.Name)!;
        Assert.Equal("Knowledge · level 0 of 25", said.Title);
        Assert.Contains("Passive: counts all the time.", said.Body, StringComparison.Ordinal);
        var level = Said.NumbersAfter(said.Body, "Needs hero level")[0];
        Assert.Contains("and Bargain learned", said.Body, StringComparison.Ordinal);
        Assert.False(SkillLearning.CanLearn(knowledge));

        Learn("Bargain");
        // Bargain alone is not enough, which shows the hero level is a separate need. The level
        // read from the text is then reached, and the rule must agree at exactly that level.
        Assert.False(SkillLearning.CanLearn(knowledge));
        Said.LevelUpTo((int)level);
        Assert.DoesNotContain("Bargain learned", SkillExplanations.TreeButton(knowledge.Name)!.Body, StringComparison.Ordinal);
        Assert.True(SkillLearning.CanLearn(knowledge));

        Learn("Knowledge");
        var next = Said.NumbersAfter(SkillExplanations.TreeButton(knowledge.Name)!.Body, "Next level: +")[0];
        Assert.Equal(knowledge.GetNextProgression(), next);
        Assert.Contains("Activated from the skill bar", SkillExplanations.TreeButton("Regeneration")!.Body, StringComparison.Ordinal);
    }

    /// <summary>What a bonus could change: the hero's figures, a monster's rewards, the diamond bonus, the healing.</summary>
    private static (HeroFigures Figures, int Gold, int Exp, int Diamonds, bool Healing) Observe()
    {
        // The same monster is set up again on each call, so its gold and experience reflect the
        // bonuses in force now and two snapshots differ only through them.
        var enemy = EnemyScript.Instance;
        enemy.MonsterMetadata = MonsterMetadataGenerator.Metadata[0];
        enemy.SetMonsterValues();
        return (Hero.FiguresWith(Hero.StatusAttributes), enemy.Gold, enemy.Exp, Hero.Achievements.GetDiamondDropBonus(), Hero.IsRegenerating);
    }

    [Fact]
    public void EveryBonusSaidToActChangesSomethingAndEveryOtherChangesNothing()
    {
        var before = Observe();
        foreach (var skill in SkillMetadataGenerator.Metadata)
        {
            // Bypasses the learn rule, so no level, points or earlier skills are needed and each
            // skill acts alone on the hero.
            SkillLearning.AddSkillToHero(skill);
            skill.CurrentLevel = 1;
            skill.CurrentValue = skill.BaseValue;
            if (skill.IsActivateable())
            {
                // Called twice because the first call only opens the description and the second
                // activates, as with taps on the bar.
                MainWindowBehaviour.ActivateSkill(Ui.Button(skill.GetActivateableSkillButtonName()), skill.Name);
                MainWindowBehaviour.ActivateSkill(Ui.Button(skill.GetActivateableSkillButtonName()), skill.Name);
                Assert.True(skill.IsActive(), skill.Name);
            }

            // Works both ways: a bonus said to act must change the snapshot, and one said not to
            // act must leave it equal.
            Assert.True(BoosterEffects.ActsInPlay(skill) == (Observe() != before), $"{skill.Name}: {BoosterEffects.DescribeNow(skill)}");
            Hero.SkillList.Remove(skill);
            // Observe reports this flag, so it is cleared by hand along with the skill. The check
            // after the reset stops a leftover effect from being blamed on the next skill.
            Hero.IsRegenerating = false;
            skill.CurrentLevel = 0;
            skill.CurrentValue = 0;
            Assert.Equal(before, Observe());
        }

        foreach (var achievement in Hero.Achievements)
        {
            achievement.CurrentLevel = 1;
            achievement.CurrentValue = achievement.BaseValue;
            var acts = BoosterEffects.ActsInPlay(achievement);
            Assert.True(acts == (Observe() != before), $"{achievement.Name}: {BoosterEffects.DescribeNow(achievement)}");
            // The wording must agree with ActsInPlay too: "changes nothing in play" appears
            // exactly when the achievement does not act.
            Assert.Equal(acts, !BoosterEffects.DescribeNow(achievement).Contains("changes nothing in play", StringComparison.Ordinal));
            achievement.CurrentLevel = 0;
            achievement.CurrentValue = 0;
        }
    }
}
