/*
 * Checks the geometry of the main screen, both as it is built and after the moves the game makes:
 * a boss layout, a folded log, a raised skill bar, a shown tooltip and a dead hero. Each test
 * builds its own scene, sets positions or sizes directly on the objects, often from StaticObjects,
 * and then measures world corners again. Corners taken before a move are stale, so the order of
 * moving and measuring matters. AssertApart holds the repeated check of one widget against several
 * others.
 */
using System.Numerics;
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Orvanthe.Wendmoor.Assets.Screens;
using Wendmoor.Engine.Widgets;

namespace Wendmoor.Tests.SceneLayout;

/// <summary>The main screen at 16:9: everything the player reads or taps lies in view and nothing important overlaps.</summary>
[Collection("Game")]
public sealed class MainScreenLayoutTests
{
    /// <summary>
    /// Widgets that must lie wholly inside the main view. The two status effect names stand for
    /// their series: the first name, and the last light of the third slot.
    /// </summary>
    private static readonly string[] Hud =
    [
        MainScreenNames.PlayerLevelText, MainScreenNames.ExpBarSlider, MainScreenNames.StageValue, MainScreenNames.StageLeftArrowButton, MainScreenNames.StageRightArrowButton,
        MainScreenNames.OpenBagButton, MainScreenNames.HeroButton, MainScreenNames.AlbumButton, MainScreenNames.ShopButton, MainScreenNames.ChatCanvas, BattleFieldNames.Hero, BattleFieldNames.PlayerSliderCanvas,
        BattleFieldNames.Enemy, BattleFieldNames.EnemyHPSlider, BattleFieldNames.EnemyLevelText, BattleFieldNames.EnemyStarImage, BattleFieldNames.LootCanvas,
        "PlayerStatusEffectName1", "PlayerStatusEffectValue3-3", MainScreenNames.MuteMark,
    ];

    [Fact]
    public void TheMainScreenShowsItsWidgetsWithoutOverlaps()
    {
        var scene = SceneFixture.Build();
        ViewEngine.OpenMainCamera();
        var view = SceneFixture.View(scene);
        foreach (var name in Hud)
        {
            Assert.True(SceneFixture.Inside(SceneFixture.Corners(scene.Find(name)!), view), $"{name} is out of view.");
        }

        // Only the first name is compared with the rest, so a new widget that could collide with
        // several others needs a call of its own.
        AssertApart(scene, MainScreenNames.ChatCanvas, BattleFieldNames.Hero, MainScreenNames.OpenBagButton, MainScreenNames.HeroButton, MainScreenNames.AlbumButton, MainScreenNames.ShopButton, MainScreenNames.ExpBarSlider, MainScreenNames.StageValue);
        AssertApart(scene, MainScreenNames.MuteMark, "HudMoneyPlate", MainScreenNames.ExpBarSlider, MainScreenNames.SaveNotice, BattleFieldNames.Enemy, BattleFieldNames.EnemyHPSlider);
        AssertApart(scene, BattleFieldNames.Enemy, BattleFieldNames.Hero, MainScreenNames.ShopButton, MainScreenNames.AlbumButton, MainScreenNames.HeroButton, MainScreenNames.OpenBagButton);
    }

    [Fact]
    public void ABossLayoutStaysInViewClearOfTheTopDisplay()
    {
        var scene = SceneFixture.Build();
        ViewEngine.OpenMainCamera();
        var canvas = scene.Find(BattleFieldNames.EnemyCanvas)!;
        var rect = canvas.GetComponent<RectTransform>()!;
        // The boss values are applied by hand, without MonsterPanel, so this test checks the
        // numbers in StaticObjects on their own. Scales are local: a widget under the canvas is
        // drawn at its own scale times that of the canvas, so measuring waits until all of them
        // are set.
        rect.OffsetMin = StaticObjects.BossOffsetMin;
        rect.OffsetMax = StaticObjects.BossOffsetMax;
        canvas.LocalScale = StaticObjects.BossScale;
        scene.Find(BattleFieldNames.EnemyHPSlider)!.LocalScale = StaticObjects.BossHpScale;
        var star = scene.Find(BattleFieldNames.EnemyStarImage)!;
        star.LocalPosition = StaticObjects.BossStarPosition;
        star.LocalScale = StaticObjects.BossStarScale;

        var view = SceneFixture.View(scene);
        foreach (var name in new[] { BattleFieldNames.Enemy, BattleFieldNames.EnemyHPSlider, BattleFieldNames.EnemyLevelText, BattleFieldNames.EnemyStarImage })
        {
            var corners = SceneFixture.Corners(scene.Find(name)!);
            Assert.True(SceneFixture.Inside(corners, view), $"{name} is out of view.");
            // Four monster widgets against four others gives sixteen pairs, and the message names
            // the pair that collides.
            foreach (var hud in new[] { MainScreenNames.ExpBarSlider, MainScreenNames.StageValue, MainScreenNames.PlayerLevelText, BattleFieldNames.Hero })
            {
                Assert.False(SceneFixture.Overlap(corners, SceneFixture.Corners(scene.Find(hud)!)), $"{name} covers {hud}.");
            }
        }
    }

    [Fact]
    public void TheLogAndTheSkillBarMoveBetweenTheirPlacesInAndOutOfView()
    {
        var scene = SceneFixture.Build();
        // No camera is opened here, so the view is the one the built scene starts with.
        var view = SceneFixture.View(scene);
        var chat = scene.Find(MainScreenNames.ChatCanvas)!.GetComponent<RectTransform>()!;
        var bar = scene.Find(MainScreenNames.SkillCanvas)!.GetComponent<RectTransform>()!;
        var skill = scene.Find("CallToArmsSkillButton")!;
        // Only the log's height is tested, since the second component is 225 on both sides. The
        // height and the offset of 60 below are the starting state that the later moves rely on.
        Assert.Equal(new Vector2(225, 225), new Vector2(chat.Size.Y, 225));
        Assert.Equal(60, chat.AnchoredPosition.Y);

        // Shown state: with the bar at -10 and the button at 30, the button must be in view and
        // clear of the log, which still stands at 60. Vectors are values, so the changed copy has
        // to be assigned back.
        skill.LocalPosition = skill.LocalPosition with { Y = 30 };
        bar.AnchoredPosition = bar.AnchoredPosition with { Y = -10 };
        Assert.True(SceneFixture.Inside(SceneFixture.Corners(skill), view));
        Assert.False(SceneFixture.Overlap(SceneFixture.Corners(skill), SceneFixture.Corners(chat.GameObject)));

        // Hidden state: the bar drops by 200, from -10 to -210, which must take the button fully
        // out of view, while the log moves down from 60 to 0 and must stay in view.
        bar.AnchoredPosition = bar.AnchoredPosition with { Y = -210 };
        chat.AnchoredPosition = chat.AnchoredPosition with { Y = 0 };
        Assert.False(SceneFixture.Overlap(SceneFixture.Corners(skill), view));
        Assert.True(SceneFixture.Inside(SceneFixture.Corners(chat.GameObject), view));
    }

    [Fact]
    public void TheFoldedLogKeepsItsLowerEdgeAndItsTextFollows()
    {
        var scene = SceneFixture.Build();
        scene.Start();
        var chat = scene.Find(MainScreenNames.ChatCanvas)!.GetComponent<RectTransform>()!;
        var backdrop = scene.Find(MainScreenNames.ChatBackdrop)!;
        // Taken before folding, so that the lower edge can be compared afterwards.
        var bottom = SceneFixture.Corners(backdrop).Min.Y;

        // The height is set on the log's canvas but measured on its backdrop, after one frame
        // update. The lower edge must not move and the upper edge must end 50 above it, each to
        // three decimals.
        chat.Size = chat.Size with { Y = 50 };
        scene.FrameUpdate(0.03f);
        var folded = SceneFixture.Corners(backdrop);
        Assert.Equal(bottom, folded.Min.Y, 3);
        Assert.Equal(50, folded.Max.Y - folded.Min.Y, 3);
        Assert.True(SceneFixture.Inside(SceneFixture.Corners(scene.Find(MainScreenNames.ChatMessage)!), folded));
        Assert.True(SceneFixture.Inside(SceneFixture.Corners(scene.Find(MainScreenNames.MinimizeChatButton)!), folded));
    }

    [Fact]
    public void TheTooltipShowsInViewAndParksBelowIt()
    {
        var scene = SceneFixture.Build();
        var view = SceneFixture.View(scene);
        var tooltip = scene.Find(MainScreenNames.MainSkillTooltipCanvas)!;
        // The tooltip is parked as soon as the scene is built; raising its local Y to 70 is the
        // only change needed to show it.
        Assert.False(SceneFixture.Overlap(SceneFixture.Corners(tooltip), view));
        tooltip.LocalPosition = tooltip.LocalPosition with { Y = 70 };
        Assert.True(SceneFixture.Inside(SceneFixture.Corners(tooltip), view));
    }

    [Fact]
    public void TheDeadHeroIsOutOfEveryView()
    {
        var scene = SceneFixture.Build();
        var hero = scene.Find(BattleFieldNames.Hero)!;
        hero.WorldPosition = StaticObjects.PlayerDeadPosition;
        // The hero is placed once in world coordinates, then the view is read again after each
        // opener, as every camera has a different view.
        foreach (var open in new Action[] { ViewEngine.OpenMainCamera, ViewEngine.OpenHeroCamera, ViewEngine.OpenSkillsCamera, ViewEngine.OpenAlbumCamera, ViewEngine.OpenBagCamera })
        {
            open();
            Assert.False(SceneFixture.Overlap(SceneFixture.Corners(hero), SceneFixture.View(scene)));
        }
    }

    /// <summary>
    /// Measures the first widget once and compares it with each of the others. The others are not
    /// compared among themselves: the call for the enemy makes five checks, none of them between
    /// the hero and a button.
    /// </summary>
    private static void AssertApart(Wendmoor.Engine.SceneGraph.Scene scene, string first, params string[] others)
    {
        var a = SceneFixture.Corners(scene.Find(first)!);
        foreach (var other in others)
        {
            Assert.False(SceneFixture.Overlap(a, SceneFixture.Corners(scene.Find(other)!)), $"{first} overlaps {other}.");
        }
    }
}
