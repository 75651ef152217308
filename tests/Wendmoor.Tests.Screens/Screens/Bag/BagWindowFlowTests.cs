/*
 * Clicks through the bag in a window process and judges the result from the pictures and camera
 * data it writes. The test cannot reach that process's scene, so MakePlan first plays a headless
 * game and records the screen rectangles of the three buttons and of the worn item's picture. The
 * test then starts the window with the same seed and the plan's time, waits for ready.png, and
 * clicks the rectangles in order, waiting for a numbered picture after each. Seed and time must
 * agree between the two runs, or the clicks meet a different bag.
 */
using System.Globalization;
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Orvanthe.Wendmoor.Assets.Screens;
using Wendmoor.App.Window.Input;
using Wendmoor.App.Window.Rendering;
using Wendmoor.Engine.Widgets;
using Wendmoor.Tests.Window;

namespace Wendmoor.Tests.Screens.Bag;

/// <summary>
/// The bag in the real window, with real clicks: open it, select the first item, equip it. Where to click
/// is worked out from the same game run headless with the same seed, up to the moment the window is ready.
/// </summary>
[Collection("Game")]
public sealed class BagWindowFlowTests
{
    /// <summary>
    /// The rectangles are worked out for this size, so it has to match the size of the window that
    /// is clicked.
    /// </summary>
    private const int Width = 1280;
    private const int Height = 720;

    /// <summary>
    /// After is in game seconds and the rectangles are in window pixels. WornImage is never
    /// clicked, only compared between pictures.
    /// </summary>
    private sealed record Plan(double After, ScreenRect OpenBag, ScreenRect Slot, ScreenRect Equip, ScreenRect WornImage);

    // Plays headless until the first item lands, then reads where the buttons of the three clicks stand.
    private static Plan MakePlan()
    {
        using var game = HeadlessGame.Start(seed: 1);
        while (PlayerScript.Instance.GetBagCount() == 0)
        {
            Assert.True(game.Now < 600, "No item dropped in the first ten minutes.");
            game.Advance(1);
        }

        // Rounds up to a whole second and adds one, so an item seen at 41 gives 42. The headless
        // game moves on to that same second before anything is read.
        var after = Math.Ceiling(game.Now) + 1;
        game.AdvanceTo(after);
        var item = PlayerScript.Instance.BagItems[0]!;
        // If something of this kind were worn, equipping would swap it back into slot 0 and the
        // picture there might hardly change.
        Assert.Null(PlayerScript.Instance.Equipment.GetEquipmentByType(item.ItemType));
        // Each rectangle is read in the view its click will meet: the open button before the tap
        // that moves the camera to the bag, the others after it.
        var openBag = RectOf(BagScreen.Button(MainScreenNames.OpenBagButton));
        Assert.True(BagScreen.Tap(MainScreenNames.OpenBagButton));
        var slot = RectOf(BagWindowBehaviour.GetBagSlotButton(0)!);
        Assert.True(BagScreen.TapSlot(0));
        var equip = RectOf(BagScreen.Button(BagNames.EquipBagButton));
        var worn = ImageRect(item.ItemType + "Image");
        return new Plan(after, openBag, slot, equip, worn);
    }

    private static ScreenRect RectOf(Button button)
    {
        var view = WorldView.Of(Camera.Current, Width, Height);
        var rect = ClickRouter.ScreenRectOf(button, view);
        Assert.NotNull(rect);

        // The click lands on this very button and nothing drawn over it.
        Assert.Same(button, ClickRouter.ButtonAt(Scene(), view, rect.Value.Center));
        return rect.Value;
    }

    /// <summary>
    /// A picture is not a button that ClickRouter can place, so its world rectangle is turned into
    /// pixels here, without a check for what is drawn over it.
    /// </summary>
    private static ScreenRect ImageRect(string name)
    {
        var view = WorldView.Of(Camera.Current, Width, Height);
        var rect = SceneWalk.WorldRect(BagScreen.Object(name));
        Assert.NotNull(rect);
        return view.ToScreen(rect.Value.Min, rect.Value.Max);
    }

    private static Wendmoor.Engine.SceneGraph.Scene Scene() => Wendmoor.Engine.SceneGraph.Scene.Current!;

    /// <summary>
    /// Clicks the centre, cut to whole pixels, and waits for the picture of that number: shot 1
    /// waits for "01-Click.png". The caller must count shot in step with the clicks.
    /// </summary>
    private static PngPicture ClickAndShoot(WindowProcess run, string window, ScreenRect target, int shot)
    {
        var center = target.Center;
        WindowProcess.Xdotool(
            "mousemove", "--window", window,
            ((int)center.X).ToString(CultureInfo.InvariantCulture),
            ((int)center.Y).ToString(CultureInfo.InvariantCulture),
            "click", "1");
        return PngPicture.Read(run.WaitForFile(string.Create(CultureInfo.InvariantCulture, $"{shot:00}-Click.png")));
    }

    /// <summary>
    /// Gives the share of pixels whose difference is over 30, leaving out a rim of 2 pixels. A 50
    /// by 50 rectangle at whole coordinates compares 46 by 46, or 2116 pixels, so 424 must change
    /// to pass 0.2.
    /// </summary>
    private static double ShareChanged(PngPicture before, PngPicture after, ScreenRect rect)
    {
        int all = 0, changed = 0;
        for (var y = (int)rect.Y + 2; y < (int)(rect.Y + rect.Height) - 2; y++)
        {
            for (var x = (int)rect.X + 2; x < (int)(rect.X + rect.Width) - 2; x++)
            {
                all++;
                changed += WindowShots.Difference(before[x, y], after[x, y]) > 30 ? 1 : 0;
            }
        }

        // A rectangle too small to hold a compared pixel gives 0, which fails the callers' limit
        // instead of dividing by zero.
        return all == 0 ? 0 : (double)changed / all;
    }

    [WindowFact]
    public void OpeningTheBagSelectingTheFirstItemAndEquippingIt()
    {
        WindowEnvironment.Require();
        var plan = MakePlan();

        using var run = WindowProcess.Start(
            ["--shots", "{dir}", "--after", plan.After.ToString(CultureInfo.InvariantCulture), "--seed", "1"]);
        run.WaitForFile("ready.png");
        var window = run.WindowId();

        ClickAndShoot(run, window, plan.OpenBag, 1);
        // The camera shows that the first click opened the bag; the next two rectangles are
        // meaningful only in that view.
        Assert.Equal(WindowShots.Place(ViewEngine.BagCameraVec), WindowProcess.CameraOf(Path.Combine(run.Folder, "01-Click.txt")));

        var selected = ClickAndShoot(run, window, plan.Slot, 2);
        var equipped = ClickAndShoot(run, window, plan.Equip, 3);

        // The item's picture leaves bag slot 0 and appears in its equipment slot.
        var slotChange = ShareChanged(selected, equipped, plan.Slot);
        var wornChange = ShareChanged(selected, equipped, plan.WornImage);
        Assert.True(slotChange > 0.2, $"Only {slotChange:P0} of bag slot 0 changed when the item was equipped.");
        Assert.True(wornChange > 0.2, $"Only {wornChange:P0} of the equipment slot changed when the item was equipped.");
    }
}
