/*
 * Works the skill window through its buttons in a headless game and checks icons, description
 * panel, learning and tabs. Setting PlayerScript.Instance.Level is enough to change what the
 * window offers, as no test refreshes it by hand. A click on a skill fills the description panel,
 * and the learn button then acts on that chosen skill. The hero and the scene are static, so the
 * tests share the "Game" collection and start a fresh game each.
 */
using Orvanthe.Wendmoor.Assets.Boosters;
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Orvanthe.Wendmoor.Assets.Screens;
using Wendmoor.Engine.SceneGraph;
using Wendmoor.Engine.Widgets;

namespace Wendmoor.Tests.Screens.Windows;

[Collection("Game")]
public sealed class SkillWindowTests
{
    private static GameObject Obj(string name) => Scene.Current!.Find(name) ?? throw new InvalidOperationException(name);

    private static string Text(string name) => Obj(name).GetComponent<Label>()!.Text;

    /// <summary>
    /// Ignores whether the button accepted the click, so a disabled button can be clicked to prove
    /// that nothing happens.
    /// </summary>
    private static void Click(string name) => Obj(name).GetComponent<Button>()!.Click();

    private static Color IconOf(string skillButton) => Obj(skillButton).FindChild("icon")!.GetComponent<Image>()!.Color;

    private static bool LearnEnabled => Obj(SkillWindowNames.LearnButton).GetComponent<Button>()!.IsClickable;

    [Fact]
    public void IconsUnlockWithTheHeroLevel()
    {
        using var game = HeadlessGame.Start();
        // A new hero's level is too low for any skill in the metadata, so the whole tree starts
        // grey.
        foreach (var skill in SkillMetadataGenerator.Metadata)
        {
            Assert.Equal(StaticObjects.DefaultGreyColor, IconOf(skill.GetSkillTreeButtonName()));
        }

        PlayerScript.Instance.Level = 10;
        foreach (var name in new[] { "SwordMasteryButton", "LongevityButton", "BargainButton" })
        {
            Assert.Equal(StaticObjects.DefaultWhiteColor, IconOf(name));
        }

        // These skills ask for more than level 10 and must stay grey while the others light up.
        foreach (var name in new[] { "CallToArmsButton", "RegenerationButton", "KnowledgeButton" })
        {
            Assert.Equal(StaticObjects.DefaultGreyColor, IconOf(name));
        }
    }

    [Fact]
    public void LearningSwordMasteryFromTheDescriptionPanel()
    {
        using var game = HeadlessGame.Start();
        PlayerScript.Instance.Level = 10;
        Click("SwordMasteryButton");
        Assert.Equal("Sword Mastery (0/25)", Text(SkillWindowNames.SkillTitle));
        // At level 0 there is no improvement to announce, so the line stays empty until the first
        // point is spent.
        Assert.Equal(string.Empty, Text(SkillWindowNames.NextLevelText));
        Assert.Equal("Learn", Obj(SkillWindowNames.LearnButton).GetComponentInChildren<Label>()!.Text);
        Assert.Contains("green", Text(SkillWindowNames.RequiredLevelText));
        Assert.Equal(string.Empty, Text(SkillWindowNames.RequiredSkillText));
        // A hero raised to level 10 has 9 points, and learning takes one, which leaves the 8
        // checked below.
        Assert.Equal("9", Text(SkillWindowNames.AvailableSkillPointsText));
        Assert.True(LearnEnabled);

        Click(SkillWindowNames.LearnButton);
        Assert.Equal("Sword Mastery (1/25)", Text(SkillWindowNames.SkillTitle));
        Assert.Equal("Next Level: <color=\"green\">+15", Text(SkillWindowNames.NextLevelText));
        Assert.Equal("Improve", Obj(SkillWindowNames.LearnButton).GetComponentInChildren<Label>()!.Text);
        Assert.Equal("8", Text(SkillWindowNames.AvailableSkillPointsText));
        Assert.Equal(StaticObjects.DefaultOrangeColor, Obj("OffenseConnector1").GetComponent<Image>()!.Color);
        // GetDamage(10) is the damage of the level alone, so the difference is the skill's share:
        // 10 at its first level, where the panel promises 15 for the next.
        Assert.Equal(10, PlayerScript.Instance.Damage - PlayerEngine.GetDamage(10));
    }

    [Fact]
    public void ATierTwoSkillNeedsItsTreeAndPoints()
    {
        using var game = HeadlessGame.Start();
        PlayerScript.Instance.Level = 20;
        Click("CallToArmsButton");
        // The missing skill is named in red, and it alone is reason enough to refuse learning,
        // whatever the points.
        Assert.Equal("Requires:<color=\"red\"> Sword Mastery", Text(SkillWindowNames.RequiredSkillText));
        Assert.False(LearnEnabled);

        PlayerScript.Instance.AvailableSkillPoints = 0;
        Click("SwordMasteryButton");
        Assert.False(LearnEnabled);
        // Clicked although disabled: the title must still read 0/25, so the refusal is more than a
        // matter of looks.
        Click(SkillWindowNames.LearnButton);
        Assert.Equal("Sword Mastery (0/25)", Text(SkillWindowNames.SkillTitle));
    }

    [Fact]
    public void ChangingTabsHidesThePanelAndRestoresTheFrame()
    {
        using var game = HeadlessGame.Start();
        Click("SwordMasteryButton");
        Assert.Equal(StaticObjects.DefaultYellowColor, Obj("SwordMasteryButton").GetComponent<Image>()!.Color);
        Assert.Equal(1, Obj(SkillWindowNames.SkillDescriptionCanvas).GetComponent<CanvasGroup>()!.Alpha);

        // Changing tabs also drops the selection: the panel turns transparent and the yellow frame
        // goes back to black.
        Click(SkillWindowNames.TreeTab("Defense"));
        Assert.Equal(0, Obj(SkillWindowNames.SkillDescriptionCanvas).GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(new Color(0, 0, 0, 1), Obj("SwordMasteryButton").GetComponent<Image>()!.Color);
        Assert.Equal(StaticObjects.SkillScreenPosition, Obj(SkillWindowNames.TreeCanvas("Defense")).WorldPosition);
        // Trees are swapped by position, so the one left behind is moved off screen.
        Assert.Equal(StaticObjects.SkillOffScreenPosition, Obj(SkillWindowNames.TreeCanvas("Offense")).WorldPosition);
        // The open tab's own button is switched off.
        Assert.False(Obj(SkillWindowNames.TreeTab("Defense")).GetComponent<Button>()!.IsClickable);
    }
}
