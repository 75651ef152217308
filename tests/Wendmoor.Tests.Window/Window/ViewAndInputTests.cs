/*
 * Checks how world positions map to the window and how clicks and keys reach the game's buttons.
 * WorldView fits a 960 x 540 piece of the world into a window, ClickRouter uses such a view to
 * find the button under a screen point, and KeyCommands turns a shortcut into clicks on named
 * buttons. The scenes are built in memory, and button listeners write names to a list, so the
 * tests can compare which buttons ran and in what order. Tests that click build a new scene, so no
 * click carries over to the next.
 */
using System.Numerics;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Orvanthe.Wendmoor.Assets.Screens;
using Wendmoor.App.Window.Input;
using Wendmoor.App.Window.Rendering;
using Wendmoor.Engine.SceneGraph;
using Wendmoor.Engine.Widgets;

namespace Wendmoor.Tests.Window;

public class WorldViewTests
{
    /// <summary>
    /// The scale is the smaller of width / 960 and height / 540, but the view never gets smaller
    /// than 640 x 360, and it is centred in the window. At 1000 x 1000 the width decides: the view
    /// is 562.5 high and starts at (1000 - 562.5) / 2 = 218.75. In a window smaller than the
    /// smallest view the same sum goes negative, as with (480 - 640) / 2 = -80, and the edges are
    /// cut off.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(1000, 1000, 0, 218.75f, 1000, 562.5f)] // bars above and below
    [InlineData(2000, 720, 360, 0, 1280, 720)] // bars left and right
    [InlineData(640, 360, 0, 0, 640, 360)] // the smallest view
    [InlineData(480, 270, -80, -45, 640, 360)] // smaller still: the middle of the smallest view
    [InlineData(1000, 300, 180, -30, 640, 360)] // too low: the smallest view, cut above and below
    public void TheViewKeepsItsShapeInsideTheWindow(int width, int height, float left, float top, float viewportWidth, float viewportHeight)
    {
        var view = new WorldView(new Vector2(-15, 230), 960, 540, width, height);
        Assert.Equal(left, view.ViewportLeft, 3);
        Assert.Equal(top, view.ViewportTop, 3);
        Assert.Equal(viewportWidth, view.ViewportWidth, 3);
        Assert.Equal(viewportHeight, view.ViewportHeight, 3);
    }

    [Fact]
    public void WorldYPointsUpAndTheCameraIsTheMiddle()
    {
        var view = new WorldView(new Vector2(-15, 230), 960, 540, 1280, 720);
        Assert.Equal(new Vector2(640, 360), view.ToScreen(new Vector2(-15, 230)));
        // This point lies 480 left of the camera and 270 above it, half the view each way, so it
        // lands in the window's top left corner: screen y grows downwards.
        Assert.Equal(new Vector2(0, 0), view.ToScreen(new Vector2(-495, 500)));
        var back = view.ToWorld(view.ToScreen(new Vector2(100, 50)));
        Assert.Equal(100, back.X, 3);
        Assert.Equal(50, back.Y, 3);
        // The corners are given as lowest and highest in world terms, but the top of the screen
        // rectangle comes from the higher y. 240 is 10 above the camera, which at a scale of 4/3
        // is 13.33 pixels above 360.
        var rect = view.ToScreen(new Vector2(-25, 220), new Vector2(-5, 240));
        Assert.Equal(640 - (10 * 4f / 3), rect.X, 3);
        Assert.Equal(360 - (10 * 4f / 3), rect.Y, 3);
        Assert.Equal(20 * 4f / 3, rect.Width, 3);
        Assert.Equal(20 * 4f / 3, rect.Height, 3);
    }
}

public class ClickRouterTests
{
    private static readonly WorldView View = new(Vector2.Zero, 960, 540, 1280, 720);

    /// <summary>
    /// Holds a canvas the size of the view and a log of clicks. Of two siblings, the one added
    /// later lies on top, so the order of the Add calls is part of a test's set-up.
    /// </summary>
    private sealed class Fixture
    {
        public Scene Scene { get; } = new();

        public List<string> Clicks { get; } = [];

        public GameObject Root { get; }

        public Fixture()
        {
            Root = Scene.AddRoot("Canvas");
            Root.AddComponent(new RectTransform { Size = new Vector2(960, 540) });
        }

        /// <summary>
        /// Position is relative to the parent, and the clickable area is centred on it. The
        /// listener logs the name, which shows that the button really ran and was not merely found.
        /// </summary>
        public (GameObject Node, Button Button) AddButton(GameObject parent, string name, Vector2 at, Vector2 size)
        {
            var node = parent.AddChild(name);
            node.LocalPosition = new Vector3(at, 0);
            node.AddComponent(new RectTransform { Size = size });
            var button = node.AddComponent(new Button { TargetImage = node.AddComponent(new Image()) });
            button.AddListener(() => Clicks.Add(name));
            return (node, button);
        }

        /// <summary>
        /// The group gets neither image nor button, so if it stops a click, that is the doing of
        /// its CanvasGroup.
        /// </summary>
        public GameObject AddGroup(GameObject parent, string name, Vector2 at, Vector2 size, float alpha = 1, bool blocks = true)
        {
            var node = parent.AddChild(name);
            node.LocalPosition = new Vector3(at, 0);
            node.AddComponent(new RectTransform { Size = size });
            node.AddComponent(new CanvasGroup { Alpha = alpha, BlocksRaycasts = blocks });
            return node;
        }

        /// <summary>
        /// Converts the world point with the same view the router is given, so the tests can speak
        /// in world units. Null means that no button took the click.
        /// </summary>
        public string? ClickAt(Vector2 world) => ClickRouter.Click(Scene, View, View.ToScreen(world))?.Name;
    }

    [Fact]
    public void TheTopMostButtonUnderThePointerTakesTheClick()
    {
        var f = new Fixture();
        f.AddButton(f.Root, "Below", Vector2.Zero, new Vector2(200, 200));
        f.AddButton(f.Root, "Above", new Vector2(50, 0), new Vector2(100, 100));
        // "Above" spans x from 0 to 100 and "Below" from -100 to 100, so x = 60 is over both and x
        // = -60 over "Below" alone.
        Assert.Equal("Above", f.ClickAt(new Vector2(60, 10)));
        Assert.Equal("Below", f.ClickAt(new Vector2(-60, 10)));
        Assert.Null(f.ClickAt(new Vector2(300, 200)));
        // Three clicks but two entries: the one that hit nothing must run no listener.
        Assert.Equal(["Above", "Below"], f.Clicks);
    }

    [Fact]
    public void ButtonsThatCannotBeClickedLetTheClickThrough()
    {
        var f = new Fixture();
        f.AddButton(f.Root, "Below", Vector2.Zero, new Vector2(200, 200));
        var (_, above) = f.AddButton(f.Root, "Above", Vector2.Zero, new Vector2(100, 100));
        above.Interactable = false;
        Assert.Equal("Below", f.ClickAt(Vector2.Zero));
    }

    [Fact]
    public void AGroupOverAButtonStopsTheClickUnlessItIsHiddenOrLetsClicksThrough()
    {
        var f = new Fixture();
        f.AddButton(f.Root, "Below", Vector2.Zero, new Vector2(200, 200));
        var dialog = f.AddGroup(f.Root, "Dialog", Vector2.Zero, new Vector2(300, 300));
        // The dialog has no button, yet it lies over "Below" and catches the click, so nothing
        // runs.
        Assert.Null(f.ClickAt(Vector2.Zero));

        dialog.GetComponent<CanvasGroup>()!.Alpha = 0;
        Assert.Equal("Below", f.ClickAt(Vector2.Zero));

        // Alpha goes back to 1 first, so that BlocksRaycasts alone explains why the next click
        // gets through.
        dialog.GetComponent<CanvasGroup>()!.Alpha = 1;
        dialog.GetComponent<CanvasGroup>()!.BlocksRaycasts = false;
        Assert.Equal("Below", f.ClickAt(Vector2.Zero));
    }

    [Fact]
    public void ButtonsInsideAGroupTakeClicksOnlyWhileTheGroupIsShownAndInteractable()
    {
        var f = new Fixture();
        var group = f.AddGroup(f.Root, "Window", Vector2.Zero, new Vector2(400, 400));
        f.AddButton(group, "Inside", Vector2.Zero, new Vector2(100, 100));
        Assert.Equal("Inside", f.ClickAt(Vector2.Zero));

        group.GetComponent<CanvasGroup>()!.Interactable = false;
        Assert.Null(f.ClickAt(Vector2.Zero));

        // Interactable is restored before the group is made inactive, so that the null below comes
        // from Active alone.
        group.GetComponent<CanvasGroup>()!.Interactable = true;
        group.Active = false;
        Assert.Null(f.ClickAt(Vector2.Zero));
    }

    [Fact]
    public void ClicksFollowSqueezedScreensAndIgnoreTheBars()
    {
        var f = new Fixture();
        f.Root.LocalScale = new Vector3(0.82f, 1, 1);
        f.AddButton(f.Root, "Right", new Vector2(400, 0), new Vector2(100, 100));
        // The root's scale applies to both position and size: the button's centre moves from 400
        // to 328 and its half width shrinks from 50 to 41. It now ends at 369, which is why a
        // click at 400 misses.
        Assert.Equal("Right", f.ClickAt(new Vector2(400 * 0.82f, 0)));
        Assert.Null(f.ClickAt(new Vector2(400, 0)));

        // In this window the view runs from y = 218.75 to 781.25.
        var square = new WorldView(Vector2.Zero, 960, 540, 1000, 1000);
        Assert.Null(ClickRouter.ButtonAt(f.Scene, square, new Vector2(500, 100))); // in the bar above the view
    }
}

// The keys look at the game's open questions, which are the game's state: run beside no other game.
[Collection("Game")]
public class KeyCommandTests
{
    /// <summary>
    /// The camera place that counts as the battle screen. Run gets it next to the current view, and
    /// Escape acts differently depending on whether the two agree.
    /// </summary>
    private static readonly Vector2 Battle = new(-15, 230);

    /// <summary>
    /// Small and capital letters are both accepted, and a letter without a shortcut gives null.
    /// </summary>
    [Theory]
    [InlineData('b', ShortcutCommand.Bag)]
    [InlineData('H', ShortcutCommand.Hero)]
    [InlineData('k', ShortcutCommand.Skills)]
    [InlineData('a', ShortcutCommand.Album)]
    [InlineData('O', ShortcutCommand.Settings)]
    [InlineData('M', ShortcutCommand.Mute)]
    [InlineData('x', null)]
    public void LettersMapToShortcuts(char letter, ShortcutCommand? expected) => Assert.Equal(expected, RaylibKeys.CommandOfChar(letter));

    /// <summary>
    /// Builds the buttons the shortcuts look up by name, with listeners that log the name. The
    /// skills tab stays out of the loop, since it must start without a listener.
    /// </summary>
    private static (Scene Scene, List<string> Clicks) Screens()
    {
        var scene = new Scene();
        var clicks = new List<string>();
        var root = scene.AddRoot("Screens");
        foreach (var name in new[] { MainScreenNames.OpenBagButton, MainScreenNames.HeroButton, MainScreenNames.AlbumButton, BagNames.CloseBagButton, HeroWindowNames.CloseHeroButton, AlbumNames.CloseAlbumButton, StatisticsNames.CloseButton })
        {
            var node = root.AddChild(name);
            node.AddComponent(new Button()).AddListener(() => clicks.Add(name));
        }

        // The skills tab gets its handler when the hero window first opens.
        var tab = root.AddChild(HeroWindowNames.HeroSkillsTabButton).AddComponent(new Button());
        // This is the hero button's second listener, after the one that logs the click. The count
        // check keeps a second click on the hero button from adding another handler, which would
        // log the tab twice.
        scene.Find(MainScreenNames.HeroButton)!.GetComponent<Button>()!.AddListener(() =>
        {
            if (tab.ListenerCount == 0)
            {
                tab.AddListener(() => clicks.Add(HeroWindowNames.HeroSkillsTabButton));
            }
        });
        return (scene, clicks);
    }

    private static WorldView At(Vector2 place) => new(place, 960, 540, 1280, 720);

    /// <summary>
    /// Skills takes two clicks in a fixed order: the tab has no handler until the hero button has
    /// run, so clicking the tab first would log nothing for it.
    /// </summary>
    [Theory]
    [InlineData(ShortcutCommand.Bag, MainScreenNames.OpenBagButton)]
    [InlineData(ShortcutCommand.Hero, MainScreenNames.HeroButton)]
    [InlineData(ShortcutCommand.Album, MainScreenNames.AlbumButton)]
    [InlineData(ShortcutCommand.Skills, "HeroButton,HeroSkillsTabButton")]
    public void KeysClickTheButtonsOfTheBattleScreen(ShortcutCommand key, string expected)
    {
        var (scene, clicks) = Screens();
        Assert.True(KeyCommands.Run(key, scene, At(Battle), Battle));
        Assert.Equal(expected, string.Join(",", clicks));
    }

    [Fact]
    public void EscapeClicksACloseButtonAwayFromTheBattleScreenOnly()
    {
        var (scene, clicks) = Screens();
        // At the battle place Escape clicks nothing and returns false, although the close buttons
        // are there and can be clicked.
        Assert.False(KeyCommands.Run(ShortcutCommand.Back, scene, At(Battle), Battle));
        Assert.Empty(clicks);

        Assert.True(KeyCommands.Run(ShortcutCommand.Back, scene, At(new Vector2(0, 2000)), Battle));
        // Four close buttons can be clicked at this point, yet one press may click just one of
        // them.
        Assert.Single(clicks);
        Assert.StartsWith("Close", clicks[0]);
    }

    [Fact]
    public void EscapeFallsBackToTheCloseButtonsMoveWhenNoneCanBeClicked()
    {
        var (scene, clicks) = Screens();
        // Each name in CloseButtons must also be among the buttons Screens builds, or the lookup
        // here fails. A close button added to that list has to be added there too.
        foreach (var name in KeyCommands.CloseButtons)
        {
            scene.Find(name)!.GetComponent<Button>()!.Interactable = false;
        }

        var moved = false;
        // The last argument is the move to make when no close button can be clicked. Run returns
        // true for it as well, since the key did something.
        Assert.True(KeyCommands.Run(ShortcutCommand.Back, scene, At(new Vector2(0, 2000)), Battle, () => moved = true));
        Assert.True(moved);
        Assert.Empty(clicks);
    }

    [Fact]
    public void AButtonThatCannotBeClickedIgnoresItsKey()
    {
        var (scene, clicks) = Screens();
        // Enabled is turned off here, where the test above turns off Interactable: either one
        // keeps a key from clicking the button.
        scene.Find(MainScreenNames.OpenBagButton)!.GetComponent<Button>()!.Enabled = false;
        Assert.False(KeyCommands.Run(ShortcutCommand.Bag, scene, At(Battle), Battle));
        Assert.Empty(clicks);
    }
}
