using System.Numerics;
using Orvanthe.Wendmoor.Assets.Explain;
using Orvanthe.Wendmoor.Assets.Offline;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Orvanthe.Wendmoor.Assets.Screens;
using Wendmoor.App.Window.Rendering;
using Wendmoor.Engine.SceneGraph;
using Wendmoor.Engine.Widgets;

namespace Wendmoor.App.Window.Input;

/// <summary>
/// Runs a short-cut by clicking the very button a player would click, so a key does nothing the screens
/// would not do on a tap (a button that cannot be clicked right now ignores the key too).
/// </summary>
public static class KeyCommands
{
    /// <summary>The close buttons of the screens that return to the battle screen.</summary>
    public static readonly string[] CloseButtons = [BagNames.CloseBagButton, HeroWindowNames.CloseHeroButton, AlbumNames.CloseAlbumButton, StatisticsNames.CloseButton];

    /// <summary>The buttons that close a window or question shown over a screen; Esc answers these first.</summary>
    public static readonly string[] DialogCloseButtons = [WhileAwayWindow.CloseButtonName, EarlierSavesNames.ConfirmNoButton, EarlierSavesNames.CloseButton, SettingsNames.CloseButton, MainScreenNames.ResetConfirmNoButton, BagNames.NoUpgradeBagButton];

    /// <summary>
    /// Runs the short-cut; <paramref name="battlePlace"/> is where the camera shows the battle screen, and
    /// <paramref name="backToBattle"/> the close buttons' own move, for when none of them can be clicked.
    /// </summary>
    public static bool Run(ShortcutCommand command, Scene scene, WorldView view, Vector2 battlePlace, Action? backToBattle = null)
    {
        // The keys overlay is over everything: Back or its own command closes it, any other closes it and goes on.
        if (KeysOverlay.IsShown)
        {
            if (command is ShortcutCommand.Back or ShortcutCommand.Keys)
            {
                KeysOverlay.Hide();
                return true;
            }

            KeysOverlay.Hide();
        }

        if (ShownDialogClose(scene, view) is { } dialogClose)
        {
            // Under a window or question only Back (its close), fullscreen, mute and the keys overlay work, as a tap reaches nothing under it.
            return command switch
            {
                ShortcutCommand.Back => dialogClose.Click(),
                ShortcutCommand.Confirm when dialogClose.GameObject.Name == WhileAwayWindow.CloseButtonName => dialogClose.Click(),
                _ when dialogClose.GameObject.Name == SettingsNames.CloseButton && FocusKeyOf(command) is { } focusKey => SettingsWindowBehaviour.Press(focusKey),
                _ when dialogClose.GameObject.Name is EarlierSavesNames.CloseButton or EarlierSavesNames.ConfirmNoButton && FocusKeyOf(command) is { } focusKey => EarlierSavesWindowBehaviour.Press(focusKey),
                ShortcutCommand.Fullscreen => ToggleFullscreen(),
                ShortcutCommand.Keys => ShowKeys(),
                ShortcutCommand.Mute => ToggleMute(),
                _ => false,
            };
        }

        switch (command)
        {
            case ShortcutCommand.Bag:
                return ClickNamed(scene, MainScreenNames.OpenBagButton);
            case ShortcutCommand.Hero:
                return ClickNamed(scene, MainScreenNames.HeroButton);
            case ShortcutCommand.Album:
                return ClickNamed(scene, MainScreenNames.AlbumButton);
            case ShortcutCommand.Statistics:
                return ClickNamed(scene, StatisticsNames.OpenButton);
            case ShortcutCommand.Skills:
                return OpenSkills(scene);
            case ShortcutCommand.Settings:
                return OpenSettings(scene);
            case ShortcutCommand.Fullscreen:
                return ToggleFullscreen();
            case ShortcutCommand.Back:
                return Back(scene, view, battlePlace, backToBattle);
            case ShortcutCommand.Keys:
                return ShowKeys();
            case ShortcutCommand.Mute:
                return ToggleMute();
            default:
                // The focus keys move over what the screen explains.
                return FocusKeyOf(command) is { } focusKey && ExplainFocus.Press(focusKey);
        }
    }

    /// <summary>The keys that move and use the keyboard's focus in a window.</summary>
    public static FocusKey? FocusKeyOf(ShortcutCommand command) => command switch
    {
        ShortcutCommand.FocusNext => FocusKey.Next,
        ShortcutCommand.FocusPrevious => FocusKey.Previous,
        ShortcutCommand.FocusUp => FocusKey.Up,
        ShortcutCommand.FocusDown => FocusKey.Down,
        ShortcutCommand.FocusLeft => FocusKey.Left,
        ShortcutCommand.FocusRight => FocusKey.Right,
        ShortcutCommand.Confirm or ShortcutCommand.Activate => FocusKey.Activate,
        _ => null,
    };

    // Opened from the keyboard, the window shows its focus at once, on its first row.
    private static bool OpenSettings(Scene scene)
    {
        if (!ClickNamed(scene, SettingsNames.OpenButton))
        {
            return false;
        }

        SettingsWindowBehaviour.ShowFocus();
        return true;
    }

    private static bool ShowKeys()
    {
        KeysOverlay.Show();
        return true;
    }

    private static bool ToggleMute()
    {
        Orvanthe.Wendmoor.Assets.Sound.SoundSettings.ToggleMute();
        return true;
    }

    private static bool OpenSkills(Scene scene)
    {
        // The skills tab lives in the hero window, which binds its buttons when it first opens.
        var tab = FindButton(scene, HeroWindowNames.HeroSkillsTabButton);
        if (tab is null || !tab.IsClickable || tab.ListenerCount == 0)
        {
            ClickNamed(scene, MainScreenNames.HeroButton);
            tab = FindButton(scene, HeroWindowNames.HeroSkillsTabButton);
        }

        return tab is not null && tab.Click();
    }

    private static bool Back(Scene scene, WorldView view, Vector2 battlePlace, Action? backToBattle)
    {
        if (Vector2.Distance(view.Center, battlePlace) < 0.5f)
        {
            return false;
        }

        // The close button showing on screen first; any other close button does the same move.
        var buttons = CloseButtons.Select(name => FindButton(scene, name)).OfType<Button>().Where(b => b.IsClickable).ToList();
        var shown = buttons.FirstOrDefault(b => IsShown(b, view)) ?? buttons.FirstOrDefault();
        if (shown is not null)
        {
            return shown.Click();
        }

        if (backToBattle is null)
        {
            return false;
        }

        backToBattle();
        return true;
    }

    private static bool ToggleFullscreen()
    {
        SettingsWindowBehaviour.ToggleFullscreen();
        return true;
    }

    /// <summary>The close button of the window or question shown over the screen, if one is.</summary>
    public static Button? ShownDialogClose(Scene scene, WorldView view) =>
        DialogCloseButtons.Select(name => FindButton(scene, name)).FirstOrDefault(b => b is { IsClickable: true } && IsShown(b, view));

    private static bool IsShown(Button button, WorldView view) =>
        ClickRouter.ScreenRectOf(button, view) is { } rect
        && view.InViewport(rect.Center);

    private static bool ClickNamed(Scene scene, string name) => FindButton(scene, name)?.Click() ?? false;

    private static Button? FindButton(Scene scene, string name) => scene.Find(name)?.GetComponent<Button>();
}
