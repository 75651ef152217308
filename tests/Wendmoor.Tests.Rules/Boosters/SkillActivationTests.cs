/*
 * Drives the skill buttons through the main window as a player would and checks model, labels,
 * colours and hero together. The constructor starts a game at a fixed time, learns two passive and
 * two activatable skills and runs two seconds, so each test begins with the skill timer already
 * ticking. A skill is then tapped twice, once for its tooltip and once to activate it, and Step
 * moves the clock through the ten-second effect and the ten-minute cooldown. Expected times are
 * counted from that second tap.
 */
using Orvanthe.Wendmoor.Assets.Boosters;
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Model;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Orvanthe.Wendmoor.Assets.Screens;
using Wendmoor.Engine.SceneGraph;
using Wendmoor.Engine.Services;
using Wendmoor.Engine.Timing;
using Wendmoor.Engine.Widgets;

namespace Wendmoor.Tests.Boosters;

/// <summary>The skill bar on the virtual clock: the skill timer ticks every 0.25 s from 1 s on.</summary>
[Collection("Game")]
public sealed class SkillActivationTests : IDisposable
{
    private static readonly DateTime Noon = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);
    private readonly HeadlessGame _game;

    /// <summary>
    /// Runs before each test, since xUnit builds a new instance per test. The order of names
    /// matters: Call To Arms needs Sword Mastery and Regeneration needs Longevity, and the
    /// assertion stops a test whose setup failed.
    /// </summary>
    public SkillActivationTests()
    {
        _game = HeadlessGame.Start(clockStartUtc: Noon);
        var hero = PlayerScript.Instance;
        hero.Level = 30;
        foreach (var name in new[] { "Sword Mastery", "Call To Arms", "Longevity", "Regeneration" })
        {
            Assert.True(SkillLearning.Learn(SkillLearning.ResolveSkill(name)));
        }

        Step(2.0);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Buttons are found by scene name; a missing one fails the test here.
    /// </summary>
    private static Button ButtonOf(string name) => Scene.Current!.Find(name)!.GetComponent<Button>()!;

    private static Label Countdown(string button) => MainWindowBehaviour.GetSkillText(MainWindowBehaviour.GetIcon(ButtonOf(button)))!;

    private static Label Slot(int row) => Scene.Current!.Find("PlayerStatusEffectName" + row)!.GetComponent<Label>()!;

    private static Color Indicator(int row, int column) => Scene.Current!.Find($"PlayerStatusEffectValue{row}-{column}")!.GetComponent<Image>()!.Color;

    /// <summary>Advances in quarter seconds, so every skill-timer tick falls exactly on a frame end.</summary>
    private static void Step(double seconds) => GameHost.Advance(seconds, 0.25);

    /// <summary>
    /// Takes the button name from the skill itself, so the naming rule is exercised along with the
    /// tap.
    /// </summary>
    private static void Tap(string skill) =>
        MainWindowBehaviour.ActivateSkill(ButtonOf(SkillLearning.ResolveSkill(skill)!.GetActivateableSkillButtonName()), skill);

    [Fact]
    public void FirstTapShowsTheTooltipSecondTapActivates()
    {
        var callToArms = PlayerScript.Instance.GetPlayerSkill("Call To Arms")!;
        var tooltip = Scene.Current!.Find(MainScreenNames.MainSkillTooltipCanvas)!;

        Tap("Call To Arms");
        Assert.Same(callToArms, SkillActivation.CurrentActiveSkillTooltip);
        // 70 is the tooltip's shown position; -410, checked below, is its hidden one.
        Assert.Equal(70, tooltip.LocalPosition.Y);
        Assert.StartsWith("Call To Arms" + Environment.NewLine + Environment.NewLine, Scene.Current.Find(MainScreenNames.MainSkillTooltipText)!.GetComponent<Label>()!.Text, StringComparison.Ordinal);

        // Tapping another skill moves the tooltip to it, so the next tap on Call To Arms counts as
        // a first tap again and must not activate.
        Tap("Regeneration");
        Assert.Equal("Regeneration", SkillActivation.CurrentActiveSkillTooltip!.Name);
        Tap("Call To Arms");
        Assert.False(callToArms.IsActive());

        Tap("Call To Arms");
        Assert.True(callToArms.IsActive());
        Assert.Null(SkillActivation.CurrentActiveSkillTooltip);
        Assert.Equal(-410, tooltip.LocalPosition.Y);
        Assert.Equal(1UL, PlayerScript.Instance.Achievements.Single(a => a.Name == "Skill Master").CurrentProgress);
    }

    [Fact]
    public void EffectCountsSecondsThenTheCooldownRunsUntilReady()
    {
        var hero = PlayerScript.Instance;
        // Damage with passive skills only, taken before activation as the base for the 15% bonus
        // and for the check that it is gone afterwards.
        var passive = hero.Damage;
        var button = ButtonOf("CallToArmsSkillButton");
        var label = Countdown("CallToArmsSkillButton");
        Tap("Call To Arms");
        Tap("Call To Arms");
        Assert.Equal(passive + (passive * 15 * 0.01).RoundUp(), hero.Damage);
        Assert.False(button.IsClickable);
        Assert.Equal(StaticObjects.YellowActivatedSkillColor, MainWindowBehaviour.GetImage(button)!.Color);
        Assert.Equal(("DMG", Color.White), (Slot(1).Text, Indicator(1, 1)));

        var shown = new List<string>();
        // 39 quarter seconds make 9.75 s, just short of the end. Part seconds are dropped, so the
        // label goes from 00:09 down to 00:00, each text staying for several steps.
        for (var i = 0; i < 39; i++)
        {
            Step(0.25);
            shown.Add(label.Text);
        }

        Assert.Equal(Enumerable.Range(0, 10).Reverse().Select(s => "00:0" + s), shown.Distinct());

        // The fortieth step reaches 10 s exactly: the effect is over and the label switches to the
        // full cooldown.
        Step(0.25);
        Assert.Equal("10:00", label.Text);
        Step(0.25);
        Assert.Equal(("09:59", Color.Red), (label.Text, label.Color));
        Assert.Equal(passive, hero.Damage);
        Assert.Equal((string.Empty, Color.Clear), (Slot(1).Text, Indicator(1, 1)));
        Assert.Equal(Color.Clear, MainWindowBehaviour.GetImage(button)!.Color);
        Assert.Equal(StaticObjects.DefaultGreyColor, MainWindowBehaviour.GetIcon(button)!.Color);

        // Since activation 10.25 + 599.5 = 609.75 s have passed. With a quarter second left the
        // label already reads 00:00, but the button must stay locked.
        Step(599.5);
        // The 2 s run by the constructor are included: 2 + 609.75 = 611.75 s after noon.
        Assert.Equal(Noon.AddMinutes(10).AddSeconds(11.75), Time.UtcNow);
        Assert.False(button.IsClickable);
        Assert.Equal("00:00", label.Text);

        Step(0.25);
        Assert.True(button.IsClickable);
        Assert.Equal(string.Empty, label.Text);
        Assert.Equal(Color.White, MainWindowBehaviour.GetIcon(button)!.Color);
        Assert.True(hero.GetPlayerSkill("Call To Arms")!.CanActivate());

        // Activation closed the tooltip, so after the cooldown the two-tap sequence starts over.
        Tap("Call To Arms");
        Assert.Equal("Call To Arms", SkillActivation.CurrentActiveSkillTooltip!.Name);
        Assert.False(hero.GetPlayerSkill("Call To Arms")!.IsActive());
    }

    [Fact]
    public void ASecondTapWhileCoolingDownOnlyHidesTheTooltip()
    {
        Tap("Call To Arms");
        Tap("Call To Arms");
        // 20 s is past the effect but well inside the cooldown.
        Step(20);

        Tap("Call To Arms");
        Tap("Call To Arms");

        Assert.Null(SkillActivation.CurrentActiveSkillTooltip);
        // Progress is still 1, from the first activation, so the refused one was not counted.
        Assert.Equal(1UL, PlayerScript.Instance.Achievements.Single(a => a.Name == "Skill Master").CurrentProgress);
        Assert.Contains(Log.Recent, line => line.Message == "Cannot Activate.");
    }

    [Fact]
    public void RegenerationHealsUntilTheFirstTickAfterItsEffect()
    {
        var hero = PlayerScript.Instance;
        Tap("Regeneration");
        Tap("Regeneration");
        Assert.True(hero.IsRegenerating);
        Assert.Same(hero.GetPlayerSkill("Regeneration"), hero.RegenerationSkill);

        // At 9.75 s healing still runs; the tick at 10 s switches it off.
        Step(9.75);
        Assert.True(hero.IsRegenerating);
        Step(0.25);
        Assert.False(hero.IsRegenerating);
    }

    [Fact]
    public void BothSkillsRunningHoldTwoSlots()
    {
        Tap("Call To Arms");
        Tap("Call To Arms");
        Step(3);
        Tap("Regeneration");
        Tap("Regeneration");
        Assert.Equal(("DMG", "HP REGEN", string.Empty), (Slot(1).Text, Slot(2).Text, Slot(3).Text));
        Assert.Equal((Color.White, Color.White, Color.Clear), (Indicator(1, 1), Indicator(2, 1), Indicator(1, 2)));

        // 10.25 s after Call To Arms but only 7.25 s after Regeneration, so just the first has
        // ended. Regeneration keeps the second slot and does not move up into the freed one.
        Step(7.25);

        Assert.Equal((string.Empty, "HP REGEN"), (Slot(1).Text, Slot(2).Text));
        Assert.Equal((Color.Clear, Color.White), (Indicator(1, 1), Indicator(2, 1)));
    }

    // The statistic counts the whole value even when the hero stands at full health and gains nothing.
    [Theory]
    [InlineData(10)]
    [InlineData(int.MaxValue)]
    public void RegenerationHealsItsWholeValueAndCountsIt(int startHp)
    {
        var hero = PlayerScript.Instance;
        // Plays on until a battle is under way with a living enemy, which the direct DealDamage
        // call below relies on.
        while (BattleEngine.BattleIsOver || EnemyScript.Instance.HP <= 0)
        {
            _game.NextTurn();
        }

        var regeneration = hero.GetPlayerSkill("Regeneration")!;
        // The fraction is cut off, not rounded: 7.9 heals and counts 7.
        regeneration.CurrentValue = 7.9f;
        hero.IsRegenerating = true;
        hero.RegenerationSkill = regeneration;
        // The int.MaxValue row is capped here and so means full health.
        hero.HP = Math.Min(startHp, hero.MaxHP);
        var healed = Math.Min(hero.HP + 7, hero.MaxHP);
        var received = hero.Achievements.Single(a => a.Name == "Punching Bag");
        var before = received.CurrentProgress;

        BattleEngine.DealDamage();

        Assert.Equal(7UL, hero.Achievements.Single(a => a.Name == "Regenerator").CurrentProgress);
        // The enemy also hits within the same call. How hard is read from the growth of Punching
        // Bag, so the test need not know the damage. The heal is capped first and the hit then
        // subtracted; the other order would give a different result at full health.
        Assert.Equal(healed - (int)(received.CurrentProgress - before), hero.HP);
    }
}
