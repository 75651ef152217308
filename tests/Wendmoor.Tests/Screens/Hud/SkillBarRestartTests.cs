/*
 * Plays two games in a row on one data folder to check what the skill bar shows after a restart.
 * PlayAndClose learns the skill, plays to 30 seconds, stops the host and returns the folder. Each
 * test then starts a second game from that folder and reads the positions, countdown and status
 * effect from the scene.
 */
using Orvanthe.Wendmoor.Assets.Boosters;
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Model;
using Orvanthe.Wendmoor.Assets.Screens;
using Wendmoor.Engine.Widgets;

namespace Wendmoor.Tests.Screens.Hud;

/// <summary>The skill bar of a hero who comes back from the save with his skills.</summary>
[Collection("Game")]
public sealed class SkillBarRestartTests
{
    /// <summary>Plays a first game with Call To Arms learned (and activated when asked), saved on closing; returns its data folder.</summary>
    private static string PlayAndClose(bool activate)
    {
        var first = HeadlessGame.Start();
        var skill = SkillMetadataGenerator.Metadata.Single(s => s.Name == "Call To Arms");
        SkillLearning.AddSkillToHero(skill);
        // The level and value are set by hand, so the hero owns the skill at level 1 without
        // spending anything.
        skill.CurrentLevel = 1;
        skill.CurrentValue = skill.BaseValue;
        first.AdvanceTo(1);
        if (activate)
        {
            Ui.Tap("CallToArmsSkillButton");
            Ui.Tap("CallToArmsSkillButton");
        }

        first.AdvanceTo(30);
        // Stopping comes before the folder is handed on, since the second game loads what was
        // saved on closing.
        GameHost.Stop();
        return first.DataDir;
    }

    /// <summary>
    /// Looked up anew at each read, so it belongs to the scene of the game now running.
    /// </summary>
    private static Label Countdown => Ui.Object("CallToArmsSkillButton").FindChild("icon/SkillText")!.GetComponentInChildren<Label>()!;

    [Fact]
    public void A_hero_with_an_activatable_skill_starts_with_the_log_raised_and_the_skill_in_view()
    {
        using var game = HeadlessGame.Start(dataDir: PlayAndClose(activate: false));

        Assert.NotNull(PlayerScript.Instance.GetPlayerSkill("Call To Arms"));
        Assert.Equal(60f, Ui.Object("ChatCanvas").GetComponent<RectTransform>()!.AnchoredPosition.Y);
        Assert.Equal(-10f, Ui.Object("SkillCanvas").GetComponent<RectTransform>()!.AnchoredPosition.Y);
        Assert.Equal(30f, Ui.Object("CallToArmsSkillButton").LocalPosition.Y);
        // Only the learned skill's button stands at 30; the other must be elsewhere.
        Assert.NotEqual(30f, Ui.Object("RegenerationSkillButton").LocalPosition.Y);
    }

    [Fact]
    public void A_cooldown_saved_before_closing_counts_on_after_the_restart()
    {
        using var game = HeadlessGame.Start(dataDir: PlayAndClose(activate: true), clockStartUtc: new DateTime(2026, 1, 1, 0, 1, 0, DateTimeKind.Utc));

        game.AdvanceTo(1.5);
        // The pattern fixes the minutes at 09 and leaves the seconds open, so the test does not
        // hang on an exact frame.
        Assert.Matches("^09:[0-9][0-9]$", Countdown.Text);
        Assert.Equal(Color.Red, Countdown.Color);
        // The cooldown goes on, but the effect itself is no longer listed.
        Assert.Equal(string.Empty, Ui.Text("PlayerStatusEffectName1"));
        Assert.Equal(Color.Clear, Ui.Image("PlayerStatusEffectValue1-1").Color);
    }
}
