/*
 * Checks how the skill buttons, tooltip, countdown labels and status slots follow one another in a
 * running headless game. The constructor gives the hero two activatable skills, then the tests tap
 * buttons by name and move the game's clock by hand. The results are read back from the scene and
 * from PlayerScript.Instance, which is shared static state, so the game has to be disposed after
 * each test. Timings rest on an effect of 10 seconds followed by a cooldown of 10 minutes.
 */
using Orvanthe.Wendmoor.Assets.Boosters;
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Model;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Orvanthe.Wendmoor.Assets.Screens;
using Wendmoor.Engine.Widgets;

namespace Wendmoor.Tests.Screens.Hud;

/// <summary>The skill bar in a running game: tooltip first, activation on the second tap, countdowns and status slots.</summary>
[Collection("Game")]
public sealed class SkillBarTests : IDisposable
{
    private static readonly Color ReadyYellow = new(1, 235 / 255f, 4 / 255f, 1);

    /// <summary>
    /// Field initialisers run before the constructor body, so the game is already up when the
    /// skills are learned.
    /// </summary>
    private readonly HeadlessGame _game = HeadlessGame.Start();

    public SkillBarTests()
    {
        Learn("Call To Arms");
        Learn("Regeneration");
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Puts the skill on the hero directly, without the skill window. Level and value are set
    /// before CalculateStatus, so that the hero's figures are worked out from the new values.
    /// </summary>
    private static Skill Learn(string name)
    {
        var skill = SkillMetadataGenerator.Metadata.Single(s => s.Name == name);
        SkillLearning.AddSkillToHero(skill);
        skill.CurrentLevel = 1;
        skill.CurrentValue = skill.BaseValue;
        PlayerScript.Instance.CalculateStatus();
        return skill;
    }

    /// <summary>
    /// The tooltip is shown and hidden by moving it: 70 is in view, -410 is out of view.
    /// </summary>
    private static float TooltipY => Ui.Object(MainScreenNames.MainSkillTooltipCanvas).LocalPosition.Y;

    private static Label CountdownLabel(string button) => Ui.Object(button).FindChild("icon/SkillText")!.GetComponentInChildren<Label>()!;

    private static Color Highlight(string button) => Ui.Object(button).FindChild("Image")!.GetComponent<Image>()!.Color;

    private static string Slot(int row) => Ui.Text($"PlayerStatusEffectName{row}");

    /// <summary>
    /// Rows and columns count from 1, so row 2, column 1 is "PlayerStatusEffectValue2-1".
    /// </summary>
    private static Color Indicator(int row, int column) => Ui.Image($"PlayerStatusEffectValue{row}-{column}").Color;

    [Fact]
    public void TheFirstTapShowsTheTooltipTheOtherSkillReplacesItAndASecondTapActivates()
    {
        var callToArms = PlayerScript.Instance.GetPlayerSkill("Call To Arms")!;
        Assert.Equal(-410f, TooltipY);

        Ui.Tap("CallToArmsSkillButton");
        Assert.Equal(70f, TooltipY);
        Assert.StartsWith("Call To Arms" + Environment.NewLine + Environment.NewLine, Ui.Text(MainScreenNames.MainSkillTooltipText), StringComparison.Ordinal);
        Assert.False(callToArms.IsActive());

        Ui.Tap("RegenerationSkillButton");
        Assert.StartsWith("Regeneration" + Environment.NewLine, Ui.Text(MainScreenNames.MainSkillTooltipText), StringComparison.Ordinal);
        Assert.False(PlayerScript.Instance.IsRegenerating);

        // The tooltip now belongs to Regeneration, so the first of these taps only brings Call To
        // Arms back and the second activates it. The earlier tap on this button no longer counts.
        Ui.Tap("CallToArmsSkillButton");
        Ui.Tap("CallToArmsSkillButton");
        Assert.True(callToArms.IsActive());
        Assert.Equal(-410f, TooltipY);
        Assert.Equal(string.Empty, Ui.Text(MainScreenNames.MainSkillTooltipText));
        Assert.False(Ui.CanTap("CallToArmsSkillButton"));
        Assert.Equal(StaticObjects.YellowActivatedSkillColor, Highlight("CallToArmsSkillButton"));
    }

    [Fact]
    public void TheTooltipButtonHidesTheTooltipSoTheNextTapShowsItAgain()
    {
        Ui.Tap("CallToArmsSkillButton");
        // Hiding the tooltip also forgets the first tap; otherwise the next tap on the skill would
        // activate it.
        Ui.Tap(MainScreenNames.MainSkillTooltipButton);
        Assert.Equal(-410f, TooltipY);

        Ui.Tap("CallToArmsSkillButton");
        Assert.Equal(70f, TooltipY);
        Assert.False(PlayerScript.Instance.GetPlayerSkill("Call To Arms")!.IsActive());
    }

    [Fact]
    public void BothSkillsRunningFillTwoSlotsThatEmptyOneByOneAndTheButtonsCountDown()
    {
        var hero = PlayerScript.Instance;
        // Taken after both skills are learned but before either is activated, so it is the figure
        // the damage must return to at the end.
        var passiveDamage = hero.Damage;
        _game.AdvanceTo(1.0);

        Ui.Tap("RegenerationSkillButton");
        Ui.Tap("RegenerationSkillButton");
        Assert.True(hero.IsRegenerating);
        Assert.Equal("HP REGEN", Slot(1));
        Assert.Equal(Color.White, Indicator(1, 1));
        // Just after activation only the first indicator of the row is lit.
        Assert.Equal(Color.Clear, Indicator(1, 2));

        // Call To Arms starts two seconds later, so it ends two seconds later too.
        _game.Advance(2.0);
        Ui.Tap("CallToArmsSkillButton");
        Ui.Tap("CallToArmsSkillButton");
        Assert.Equal("DMG", Slot(2));
        Assert.Equal(Color.White, Indicator(2, 1));
        Assert.True(hero.Damage > passiveDamage);

        _game.Advance(1.0);
        // At 4 s Call To Arms has about 9 seconds left and Regeneration about 7. The pattern
        // leaves the last digit open, so rounding does not matter.
        Assert.Matches("^00:0[0-9]$", CountdownLabel("CallToArmsSkillButton").Text);
        Assert.Matches("^00:0[0-9]$", CountdownLabel("RegenerationSkillButton").Text);

        // Regeneration has ended, Call To Arms still runs.
        _game.Advance(8.0);
        // The clock stands at 12 s: Regeneration ran from 1 to 11, Call To Arms runs from 3 to 13.
        Assert.False(hero.IsRegenerating);
        Assert.Equal(string.Empty, Slot(1));
        Assert.Equal(Color.Clear, Indicator(1, 1));
        // Call To Arms keeps its second slot; it does not move up when the first one empties.
        Assert.Equal("DMG", Slot(2));
        Assert.Equal(Color.White, Indicator(2, 1));
        Assert.Equal(Color.Clear, Highlight("RegenerationSkillButton"));
        // One second into the cooldown, the label counts down from ten minutes in red.
        Assert.Matches("^09:5[0-9]$", CountdownLabel("RegenerationSkillButton").Text);
        Assert.Equal(Color.Red, CountdownLabel("RegenerationSkillButton").Color);

        _game.Advance(2.5);
        Assert.Equal(string.Empty, Slot(2));
        Assert.Equal(Color.Clear, Indicator(2, 1));
        // At 14.5 s the bonus has gone without the test calling CalculateStatus, so the game
        // itself must recalculate when the effect ends.
        Assert.Equal(passiveDamage, hero.Damage);
        Assert.Matches("^09:5[0-9]$", CountdownLabel("CallToArmsSkillButton").Text);
        Assert.Equal(StaticObjects.DefaultGreyColor, Ui.Object("CallToArmsSkillButton").FindChild("icon")!.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void TenMinutesAfterTheEffectTheButtonIsReadyAgainAndOneTapShowsTheTooltip()
    {
        _game.AdvanceTo(1.0);
        Ui.Tap("CallToArmsSkillButton");
        Ui.Tap("CallToArmsSkillButton");
        // Activated at 1 s, the effect ends at 11 s and the clock is now at 11.5 s, inside the
        // cooldown.
        _game.Advance(10.5);
        Assert.False(Ui.CanTap("CallToArmsSkillButton"));

        // This reaches 611.5 s, half a second past the end of the cooldown at 611 s.
        _game.Advance(600);
        var label = CountdownLabel("CallToArmsSkillButton");
        Assert.True(Ui.CanTap("CallToArmsSkillButton"));
        Assert.Equal(string.Empty, label.Text);
        Assert.Equal(ReadyYellow, label.Color);
        Assert.Equal(Color.White, Ui.Object("CallToArmsSkillButton").FindChild("icon")!.GetComponent<Image>()!.Color);
        Assert.Equal(Color.Black, Ui.Image("CallToArmsSkillButton").Color);

        Ui.Tap("CallToArmsSkillButton");
        Assert.Equal(70f, TooltipY);
        Assert.False(PlayerScript.Instance.GetPlayerSkill("Call To Arms")!.IsActive());
    }

    [Fact]
    public void ASkillNotLearnedIgnoresItsButton()
    {
        // Undoes what the constructor learned; the button is still in the scene, but a tap must
        // not even open the tooltip.
        PlayerScript.Instance.SkillList.Clear();
        Ui.Tap("CallToArmsSkillButton");
        Assert.Equal(-410f, TooltipY);
    }
}
