/*
 * Checks that opening a camera place brings its widgets into view and keeps parked objects out.
 * Each test builds a fresh scene with SceneFixture, opens a camera through a static ViewEngine
 * method, and only then reads the view rectangle, because that rectangle depends on the camera
 * last opened. Widget corners are then compared with the view by Inside or Overlap. ViewEngine and
 * PrefabEngine are reached statically, so the tests share one xUnit collection and do not run in
 * parallel with each other.
 */
using Orvanthe.Wendmoor.Assets.Effects;
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Orvanthe.Wendmoor.Assets.Screens;
using Wendmoor.Engine.Widgets;

namespace Wendmoor.Tests.SceneLayout;

/// <summary>Each camera place shows its screen whole at 16:9, and the screens do not reach into each other's views.</summary>
[Collection("Game")]
public sealed class CameraPlacesTests
{
    /// <summary>
    /// Each row pairs a ViewEngine method name with the widgets that must be visible after it runs.
    /// The name is a string from nameof, so renaming a method keeps the row compiling and OpenBy
    /// can still find it by reflection.
    /// </summary>
    public static TheoryData<string, string[]> Screens() => new()
    {
        { nameof(ViewEngine.OpenMainCamera), [MainScreenNames.GameCanvas, MainScreenNames.ChatCanvas, MainScreenNames.OpenBagButton, BattleFieldNames.Hero] },
        { nameof(ViewEngine.OpenHeroCamera), [HeroWindowNames.HeroWindow, HeroWindowNames.BottomButtonGroup, HeroWindowNames.HeroConfirmAttributesButton, HeroWindowNames.HeroCritRateText] },
        { nameof(ViewEngine.OpenSkillsCamera), [SkillWindowNames.SkillWindow, HeroWindowNames.BottomButtonGroup, SkillWindowNames.TreeCanvas("Offense"), SkillWindowNames.SkillDescriptionCanvas, SkillWindowNames.TreeTab("Utility")] },
        { nameof(ViewEngine.OpenAlbumCamera), [AlbumNames.AchievementCanvas, AlbumNames.AlbumMonstersCanvas, AlbumNames.CloseAlbumButton, AlbumNames.AchievementNextCountText] },
        { nameof(ViewEngine.OpenBagCamera), [BagNames.BagWindow, BagNames.BagScreenCanvas, BagNames.CloseBagButton, BagNames.UpgradeBagButton, "BagSlotImage19"] },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void ACameraPlaceShowsItsScreen(string open, string[] widgets)
    {
        var scene = SceneFixture.Build();
        OpenBy(open);
        var view = SceneFixture.View(scene);
        foreach (var name in widgets)
        {
            Assert.True(SceneFixture.Inside(SceneFixture.Corners(SceneFixture.Single(scene, name)), view), $"{name} is not within the view.");
        }
    }

    [Fact]
    public void TheUpgradeDialogShowsOverTheBagAndWaitsBesideIt()
    {
        var scene = SceneFixture.Build();
        ViewEngine.OpenBagCamera();
        var view = SceneFixture.View(scene);
        var dialog = SceneFixture.Single(scene, BagNames.DialogWindowCanvas);
        // The dialog is still at its parked place here, so no camera may show it. The bag camera
        // comes last, which leaves the scene on the view that was captured above.
        foreach (var open in new Action[] { ViewEngine.OpenMainCamera, ViewEngine.OpenHeroCamera, ViewEngine.OpenSkillsCamera, ViewEngine.OpenAlbumCamera, ViewEngine.OpenBagCamera })
        {
            open();
            Assert.False(SceneFixture.Overlap(SceneFixture.Corners(dialog), SceneFixture.View(scene)));
        }

        // Moving the canvas must carry the window and its Yes button along, since only the canvas
        // is moved and both are then measured.
        dialog.WorldPosition = StaticObjects.BagDialogCenterWindow;
        Assert.True(SceneFixture.Inside(SceneFixture.Corners(SceneFixture.Single(scene, BagNames.UpgradeWindow)), view));
        Assert.True(SceneFixture.Inside(SceneFixture.Corners(SceneFixture.Single(scene, BagNames.YesUpgradeBagButton)), view));
    }

    [Fact]
    public void AlbumTilesLaidByTheAlbumLieInsideItsViewAndGrid()
    {
        var scene = SceneFixture.Build();
        ViewEngine.OpenAlbumCamera();
        var view = SceneFixture.View(scene);
        var container = SceneFixture.Single(scene, AlbumNames.AlbumMonstersCanvas);
        var details = SceneFixture.Corners(SceneFixture.Single(scene, AlbumNames.AchievementDetails));
        for (var c = 0; c < 26; c++)
        {
            // Seven tiles to a row, 100 apart, going right and then down: tile 0 is at (-1550,
            // 958), tile 7 starts the second row at (-1550, 858), and tile 25 ends at (-1150,
            // 658).
            var at = new System.Numerics.Vector3((c % 7 * 100) - 1550, 958 - (c / 7 * 100), 1);
            var tile = scene.Instantiate(PrefabEngine.Instance!.AchievementPrefab!, container, at);
            var corners = SceneFixture.Corners(tile);
            Assert.True(SceneFixture.Inside(corners, view), $"tile {c} is out of view");
            Assert.True(SceneFixture.Inside(corners, SceneFixture.Corners(container)), $"tile {c} is outside the grid");
            Assert.False(SceneFixture.Overlap(corners, details));
        }
    }

    [Fact]
    public void ParkedSkillTreesAreOutOfEveryView()
    {
        var scene = SceneFixture.Build();
        var tree = SceneFixture.Single(scene, SkillWindowNames.TreeCanvas("Utility"));
        // Utility is the one tree measured here; SceneContractTests checks that Defense, Magic and
        // Agility are parked at the same position.
        foreach (var open in new Action[] { ViewEngine.OpenMainCamera, ViewEngine.OpenHeroCamera, ViewEngine.OpenSkillsCamera, ViewEngine.OpenAlbumCamera, ViewEngine.OpenBagCamera })
        {
            open();
            Assert.False(SceneFixture.Overlap(SceneFixture.Corners(tree), SceneFixture.View(scene)));
        }
    }

    /// <summary>
    /// GetMethod finds public methods only, so an opener must stay public, static and without
    /// parameters. An exception thrown inside it arrives wrapped in a TargetInvocationException.
    /// </summary>
    private static void OpenBy(string name) => typeof(ViewEngine).GetMethod(name)!.Invoke(null, null);
}
