using Orvanthe.Wendmoor.Assets.Boosters;
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Model;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Orvanthe.Wendmoor.Assets.Screens;
using Wendmoor.Engine.Widgets;

namespace Wendmoor.Tests.Screens.Hud;

/// <summary>The skill bar of a hero who comes back from the save with his skills.</summary>
[Collection("Game")]
public sealed class SkillBarRestartTests
{
    /// <summary>Plays a first game with the skill learned (and activated at 1 s when asked), saved on closing; returns its data folder.</summary>
    private static string PlayAndClose(bool activate, double closeAt = 30, string skillName = "Call To Arms")
    {
        var first = HeadlessGame.Start();
        var skill = SkillMetadataGenerator.Metadata.Single(s => s.Name == skillName);
        SkillLearning.AddSkillToHero(skill);
        skill.CurrentLevel = 1;
        skill.CurrentValue = skill.BaseValue;
        first.AdvanceTo(1);
        if (activate)
        {
            Ui.Tap(skill.GetActivateableSkillButtonName());
            Ui.Tap(skill.GetActivateableSkillButtonName());
        }

        first.AdvanceTo(closeAt);
        GameHost.Stop();
        return first.DataDir;
    }

    private static Label Countdown => CountdownOf("CallToArmsSkillButton");

    private static Label CountdownOf(string button) => Ui.Object(button).FindChild("icon/SkillText")!.GetComponentInChildren<Label>()!;

    [Fact]
    public void AHeroWithAnActivatableSkillStartsWithTheLogRaisedAndTheSkillInView()
    {
        using var game = HeadlessGame.Start(dataDir: PlayAndClose(activate: false));

        Assert.NotNull(PlayerScript.Instance.GetPlayerSkill("Call To Arms"));
        Assert.Equal(60f, Ui.Object(MainScreenNames.ChatCanvas).GetComponent<RectTransform>()!.AnchoredPosition.Y);
        Assert.Equal(-10f, Ui.Object(MainScreenNames.SkillCanvas).GetComponent<RectTransform>()!.AnchoredPosition.Y);
        Assert.Equal(30f, Ui.Object("CallToArmsSkillButton").LocalPosition.Y);
        Assert.NotEqual(30f, Ui.Object("RegenerationSkillButton").LocalPosition.Y);
    }

    [Fact]
    public void ACooldownSavedBeforeClosingCountsOnAfterTheRestart()
    {
        using var game = HeadlessGame.Start(dataDir: PlayAndClose(activate: true), clockStartUtc: new DateTime(2026, 1, 1, 0, 1, 0, DateTimeKind.Utc));

        game.AdvanceTo(1.5);
        Assert.Matches("^09:[0-9][0-9]$", Countdown.Text);
        Assert.Equal(Color.Red, Countdown.Color);
        Assert.Equal(string.Empty, Ui.Text("PlayerStatusEffectName1"));
        Assert.Equal(Color.Clear, Ui.Image("PlayerStatusEffectValue1-1").Color);
    }

    [Theory]
    [InlineData("Call To Arms")]
    [InlineData("Regeneration")]
    public void AnEffectInterruptedByClosingIsNotRestoredAndItsBonusEndsOnTime(string skillName)
    {
        // Activated at 1 s of a game that starts at midnight, closed at 5 s; the restart comes 4 s after
        // the activation, with 6 of the effect's 10 seconds to run.
        var dataDir = PlayAndClose(activate: true, closeAt: 5, skillName);
        using var game = HeadlessGame.Start(dataDir: dataDir, clockStartUtc: new DateTime(2026, 1, 1, 0, 0, 5, DateTimeKind.Utc));
        var hero = PlayerScript.Instance;
        var skill = hero.GetPlayerSkill(skillName)!;
        var button = skill.GetActivateableSkillButtonName();
        var boosted = hero.Damage;
        var healed = HealthRegenerated();

        // No seconds countdown, no lit slot, no healing: the button counts down to ready, as after any restart.
        game.AdvanceTo(1.5);
        Assert.Matches("^10:0[0-9]$", CountdownOf(button).Text);
        Assert.Equal(TextColors.Red, CountdownOf(button).Color);
        Assert.NotEqual(StaticObjects.YellowActivatedSkillColor, Ui.Object(button).FindChild("Image")!.GetComponent<Image>()!.Color);
        Assert.All(MainWindowBehaviour.PlayerStatusEffectKeys, (_, slot) => Assert.Equal(string.Empty, Ui.Text($"PlayerStatusEffectName{slot + 1}")));
        Assert.All(MainWindowBehaviour.PlayerStatusEffectImageList.Values, indicator => Assert.Equal(Color.Clear, indicator!.Color));
        Assert.False(hero.IsRegenerating);

        // The bonus the dates still count ends when the effect's time is up.
        game.AdvanceTo(7);
        var withoutEffect = hero.Damage;
        hero.CalculateStatus();
        Assert.Equal(hero.Damage, withoutEffect);
        if (skillName == "Call To Arms")
        {
            Assert.True(boosted > withoutEffect, $"The bonus counts while the effect's time lasts: {boosted} against {withoutEffect}.");
        }

        game.AdvanceTo(30);
        Assert.Equal(healed, HealthRegenerated());
        Assert.Matches("^09:[0-9][0-9]$", CountdownOf(button).Text);
    }

    private static ulong HealthRegenerated() =>
        PlayerScript.Instance.Achievements.Single(a => a.Name == AchievementMetadataGenerator.TotalHealthRegenerated).CurrentProgress;
}
