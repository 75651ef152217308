/*
 * Exercises the pointer and the keys overlay on a game whose bag is open. Hovering is done by
 * handing a button to PointerHover, while clicks and the wheel go through a WorldView that turns
 * world places into screen points, as the window's own input would. BagScreen.Open starts each
 * test on the bag; the log test first closes the bag to reach the battle screen. Bag, log, overlay
 * and camera are reached through static members, so the steps inside a test build on each other
 * and their order matters.
 */
using System.Numerics;
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Model;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Orvanthe.Wendmoor.Assets.Screens;
using Wendmoor.App.Window.Input;
using Wendmoor.App.Window.Rendering;
using Wendmoor.Engine.SceneGraph;
using Wendmoor.Engine.Widgets;
using Wendmoor.Tests.Screens.Bag;

namespace Wendmoor.Tests.Window;

/// <summary>In a running game: the bag slot under the pointer shows its tooltip, the wheel scrolls the log, F1 shows the keys.</summary>
[Collection("Game")]
public sealed class PointerAndKeysTests : IDisposable
{
    private readonly BagScreen _bag = BagScreen.Open();

    public void Dispose() => _bag.Dispose();

    private static Scene Scene => Scene.Current!;

    /// <summary>
    /// A view of 960 by 540 world units on a 1280x720 screen, so one world unit is 4/3 of a pixel.
    /// It is fixed at the given place and does not follow the camera.
    /// </summary>
    private static WorldView ViewAt(Vector3 place) => new(new Vector2(place.X, place.Y), 960, 540, 1280, 720);

    private static GameObject Tooltip => BagScreen.Object(TooltipBuilder.TooltipName);

    [Fact]
    public void HoveringASlotWithAnItemShowsItsNameAndFiguresBesideIt()
    {
        var item = BagScreen.Put(BagScreen.Item(ItemTypeEnum.Chest, defense: 16, hp: 8));
        item.ItemRarityEnum = ItemRarityEnum.Rare;
        var slot = BagWindowBehaviour.GetBagSlotButton(BagScreen.Hero.BagItems.IndexOf(item))!;

        PointerHover.Hover(slot);
        Assert.True(Tooltip.ActiveInHierarchy);
        Assert.Equal(item.DisplayName, BagScreen.Text(TooltipBuilder.TitleLabel));
        Assert.Equal(RarityColors.Of(ItemRarityEnum.Rare), BagScreen.Label(TooltipBuilder.TitleLabel).Color);
        // The body lists the figures the item has, then its price and its rank: Rare stands 6th
        // among the 9 rarities.
        Assert.Equal($"Def 16\nHP 8\nSells for {item.Gold}G\nRare: 6th of 9 rarities, from Broken up to Mythical.", BagScreen.Text(TooltipBuilder.BodyLabel));

        // Beside the slot, inside the bag's view.
        var (min, max) = Tooltip.GetComponent<RectTransform>()!.WorldCorners();
        // The tooltip must lie wholly above or wholly below the slot, at least 36 world units from
        // its center, so that it does not cover the item it describes.
        Assert.True(min.Y >= slot.GameObject.WorldPosition.Y + 36 || max.Y <= slot.GameObject.WorldPosition.Y - 36);
        // 480 is half of the view's width of 960, so a tooltip for a slot near the edge has to
        // stay within both sides.
        Assert.True(min.X >= -480 && max.X <= 480);

        // A button that has no item behind it hides the tooltip again.
        PointerHover.Hover(BagScreen.Button(BagNames.CloseBagButton));
        Assert.False(Tooltip.ActiveInHierarchy);
    }

    [Fact]
    public void TheTooltipShowsTheWornItemOfAnEquipmentSlotAndNothingForEmptySlots()
    {
        // Nothing has been put in the bag yet, so slot 0 is empty and has nothing to show.
        PointerHover.Hover(BagWindowBehaviour.GetBagSlotButton(0));
        Assert.False(Tooltip.ActiveInHierarchy);

        var helmet = BagScreen.Wear(BagScreen.Item(ItemTypeEnum.Head, defense: 4));
        PointerHover.Hover(BagScreen.Button(BagNames.EquipmentButton(ItemTypeEnum.Head)));
        Assert.True(Tooltip.ActiveInHierarchy);
        Assert.Equal(helmet.DisplayName, BagScreen.Text(TooltipBuilder.TitleLabel));

        // Null stands for a pointer over no button and has to hide a tooltip that is showing.
        PointerHover.Hover(null);
        Assert.False(Tooltip.ActiveInHierarchy);
    }

    [Fact]
    public void ThePointerReachesTheSlotButtonTheTooltipIsFor()
    {
        var slot = BagWindowBehaviour.GetBagSlotButton(3)!;
        var view = ViewAt(ViewEngine.BagCameraVec);
        // Turns the slot's world center into a screen point and looks up the button there, which
        // shows that nothing lies over the slot and takes the pointer first.
        var at = view.ToScreen(new Vector2(slot.GameObject.WorldPosition.X, slot.GameObject.WorldPosition.Y));
        Assert.Same(slot, ClickRouter.ButtonAt(Scene, view, at));
    }

    [Fact]
    public void TheWheelOverTheUnfoldedLogScrollsItBackAndNewLinesKeepTheView()
    {
        Assert.True(BagScreen.Tap(BagNames.CloseBagButton));
        for (var i = 1; i <= 20; i++)
        {
            ChatBehaviour.AddText("Line {0}.\n", i);
        }

        var view = ViewAt(ViewEngine.MainCameraVec);
        var log = Scene.Find(MainScreenNames.ChatBackdrop)!;
        var pointer = view.ToScreen(new Vector2(log.WorldPosition.X, log.WorldPosition.Y));
        var wheel = new PointerActions();

        // This point is off the log, so the wheel is not taken and the text stays at the newest
        // lines.
        Assert.False(wheel.ScrollLog(Scene, view, view.ToScreen(new Vector2(300, 300)), 3));
        Assert.StartsWith("Line 13.", ChatBehaviour.ShownText, StringComparison.Ordinal);

        var hint = Scene.Find(ChatScrollHintBuilder.HintName)!;
        Assert.False(hint.ActiveInHierarchy);
        // Three notches back move the view by three lines, from 13-20 to 10-17, and the hint
        // appears because newer lines are now out of sight.
        Assert.True(wheel.ScrollLog(Scene, view, pointer, 3));
        Assert.StartsWith("Line 10.", ChatBehaviour.ShownText, StringComparison.Ordinal);
        Assert.EndsWith("Line 17.\n", ChatBehaviour.ShownText, StringComparison.Ordinal);
        Assert.True(hint.ActiveInHierarchy);

        ChatBehaviour.AddText("Line {0}.\n", 21);
        Assert.StartsWith("Line 10.", ChatBehaviour.ShownText, StringComparison.Ordinal);

        // Half notches add up; forward goes back to the newest, and no further.
        Assert.False(wheel.ScrollLog(Scene, view, pointer, -0.5f));
        Assert.True(wheel.ScrollLog(Scene, view, pointer, -0.5f));
        Assert.True(wheel.ScrollLog(Scene, view, pointer, -10));
        Assert.StartsWith("Line 14.", ChatBehaviour.ShownText, StringComparison.Ordinal);
        Assert.Equal(0, ChatBehaviour.ScrolledBack);
        Assert.False(hint.ActiveInHierarchy);

        // The folded log does not scroll, and folding shows the newest again.
        Assert.True(wheel.ScrollLog(Scene, view, pointer, 2));
        ChatBehaviour.MinimizeOrMaximizeChat();
        Assert.Equal(0, ChatBehaviour.ScrolledBack);
        Assert.False(hint.ActiveInHierarchy);
        // Calls Scroll directly, without the pointer, to show that the folded log itself refuses
        // to move; it shows its last two lines.
        ChatBehaviour.Scroll(2);
        Assert.Equal(0, ChatBehaviour.ScrolledBack);
        Assert.Equal("Line 20.\nLine 21.\n", ChatBehaviour.ShownText);
    }

    [Fact]
    public void F1ShowsEveryKeyOverTheCurrentScreenAndEscClosesItFirst()
    {
        var overlay = Scene.Find(KeysOverlay.RootName)!;
        var view = ViewAt(ViewEngine.BagCameraVec);
        var battle = new Vector2(ViewEngine.MainCameraVec.X, ViewEngine.MainCameraVec.Y);
        Assert.False(overlay.Active);

        Assert.True(KeyCommands.Run(ShortcutCommand.Keys, Scene, view, battle));
        Assert.True(overlay.Active);
        // The overlay has to come to the screen in view, here the bag, or it would open where the
        // camera cannot see it.
        Assert.Equal(ViewEngine.BagCameraVec.X, overlay.WorldPosition.X);
        Assert.Equal(ViewEngine.BagCameraVec.Y, overlay.WorldPosition.Y);
        // Collects the texts of the labels under the overlay; objects without a label give null,
        // which OfType drops.
        var listed = overlay.SelfAndDescendants().Select(o => o.GetComponent<Label>()?.Text).OfType<string>().ToHashSet();
        foreach (var key in new[] { "B", "H", "K", "A", "T", "O", "M", "F11", "F1 or ?", "Esc" })
        {
            Assert.Contains(key, listed);
        }

        // Esc closes the overlay and stays on the bag; the next Esc goes back to the battle.
        Assert.True(KeyCommands.Run(ShortcutCommand.Back, Scene, view, battle));
        Assert.False(overlay.Active);
        Assert.Equal(ViewEngine.BagCameraVec, Camera.Current!.GameObject.WorldPosition);
        Assert.True(KeyCommands.Run(ShortcutCommand.Back, Scene, view, battle));
        Assert.Equal(ViewEngine.MainCameraVec, Camera.Current!.GameObject.WorldPosition);

        // "?" toggles it too, and a click anywhere on it closes it.
        Assert.Equal(ShortcutCommand.Keys, RaylibKeys.CommandOfChar('?'));
        // Opened directly this time, as the line above has already tied the character to its
        // command. The click at (100, 100) aims at no particular button: the overlay itself must
        // take it.
        KeysOverlay.Toggle();
        var battleView = ViewAt(ViewEngine.MainCameraVec);
        Assert.NotNull(ClickRouter.Click(Scene, battleView, new Vector2(100, 100)));
        Assert.False(overlay.Active);
    }
}
