/*
 * Checks that a hero whose level would allow Sword Mastery still gets a faded, unclickable learn
 * button when he has no skill points.
 */
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Wendmoor.Engine.SceneGraph;
using Wendmoor.Engine.Widgets;

namespace Wendmoor.Tests.Screens.Windows;

[Collection("Game")]
public sealed class LearnButtonLookTests
{
    [Fact]
    public void WithoutPointsTheLearnButtonIsFadedAndCannotBeTapped()
    {
        using var game = HeadlessGame.Start();
        PlayerScript.Instance.Level = 10;
        // Set after the level, because raising the level hands out points that would overwrite the
        // zero.
        PlayerScript.Instance.AvailableSkillPoints = 0;
        var learn = Scene.Current!.Find(SkillWindowNames.LearnButton)!;
        Scene.Current.Find("SwordMasteryButton")!.GetComponent<Button>()!.Click();
        Assert.False(learn.GetComponent<Button>()!.IsClickable);
        Assert.Equal(0.4f, learn.GetComponentInChildren<Image>()!.Color.A, 3);
    }
}
