using System.Numerics;
using Orvanthe.Wendmoor.Assets.Explain;
using Orvanthe.Wendmoor.Assets.Offline;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Orvanthe.Wendmoor.Assets.Screens;
using Wendmoor.Engine.SceneGraph;
using Wendmoor.Engine.Widgets;

namespace Wendmoor.App.Window;

/// <summary>The keyboard short-cuts of the window.</summary>
public enum ShortcutKey
{
    /// <summary>Esc: back to the battle screen.</summary>
    Back,

    /// <summary>B: the bag.</summary>
    Bag,

    /// <summary>H: the hero window.</summary>
    Hero,

    /// <summary>K: the skill window.</summary>
    Skills,

    /// <summary>A: the achievement album.</summary>
    Album,

    /// <summary>T: the statistics window.</summary>
    Statistics,

    /// <summary>O: the settings window.</summary>
    Settings,

    /// <summary>F11: fullscreen on or off, on any screen.</summary>
    Fullscreen,

    /// <summary>F1 or ?: the keys overlay.</summary>
    Keys,

    /// <summary>M: mutes the sound or turns it back on, on any screen.</summary>
    Mute,

    /// <summary>Enter: the open window's button, or in the settings the row the focus is on.</summary>
    Confirm,

    /// <summary>Tab: in the settings, the focus to the next row; on a screen, to the next thing it explains.</summary>
    FocusNext,

    /// <summary>Shift+Tab: in the settings, the focus to the row before.</summary>
    FocusPrevious,

    /// <summary>The arrow up: in the settings, the focus to the row above.</summary>
    FocusUp,

    /// <summary>The arrow down: in the settings, the focus to the row below.</summary>
    FocusDown,

    /// <summary>The arrow left: in the settings, a volume down, else the focus to the column on the left.</summary>
    FocusLeft,

    /// <summary>The arrow right: in the settings, a volume up, else the focus to the column on the right.</summary>
    FocusRight,

    /// <summary>Space: in the settings, changes the row the focus is on; on a screen, taps the button it is on.</summary>
    Activate,
}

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

    public static ShortcutKey? FromChar(int codepoint) => char.ToLowerInvariant((char)codepoint) switch
    {
        'b' => ShortcutKey.Bag,
        'h' => ShortcutKey.Hero,
        'k' => ShortcutKey.Skills,
        'a' => ShortcutKey.Album,
        't' => ShortcutKey.Statistics,
        'o' => ShortcutKey.Settings,
        '?' => ShortcutKey.Keys,
        'm' => ShortcutKey.Mute,
        _ => null,
    };

    /// <summary>
    /// Runs the short-cut; <paramref name="battlePlace"/> is where the camera shows the battle screen, and
    /// <paramref name="backToBattle"/> the close buttons' own move, for when none of them can be clicked.
    /// </summary>
    public static bool Run(ShortcutKey key, Scene scene, WorldView view, Vector2 battlePlace, Action? backToBattle = null)
    {
        // The keys overlay is over everything: Esc or F1 closes it, any other key closes it and goes on.
        if (KeysOverlay.IsShown)
        {
            if (key is ShortcutKey.Back or ShortcutKey.Keys)
            {
                KeysOverlay.Hide();
                return true;
            }

            KeysOverlay.Hide();
        }

        if (ShownDialogClose(scene, view) is { } dialogClose)
        {
            // Under a window or question only Esc (its close), F11, M and the keys overlay work, as a tap reaches nothing under it.
            return key switch
            {
                ShortcutKey.Back => dialogClose.Click(),
                ShortcutKey.Confirm when dialogClose.GameObject.Name == WhileAwayWindow.CloseButtonName => dialogClose.Click(),
                _ when dialogClose.GameObject.Name == SettingsNames.CloseButton && FocusKeyOf(key) is { } focusKey => SettingsWindowBehaviour.Press(focusKey),
                _ when dialogClose.GameObject.Name is EarlierSavesNames.CloseButton or EarlierSavesNames.ConfirmNoButton && FocusKeyOf(key) is { } focusKey => EarlierSavesWindowBehaviour.Press(focusKey),
                ShortcutKey.Fullscreen => ToggleFullscreen(),
                ShortcutKey.Keys => ShowKeys(),
                ShortcutKey.Mute => ToggleMute(),
                _ => false,
            };
        }

        switch (key)
        {
            case ShortcutKey.Bag:
                return ClickNamed(scene, MainScreenNames.OpenBagButton);
            case ShortcutKey.Hero:
                return ClickNamed(scene, MainScreenNames.HeroButton);
            case ShortcutKey.Album:
                return ClickNamed(scene, MainScreenNames.AlbumButton);
            case ShortcutKey.Statistics:
                return ClickNamed(scene, StatisticsNames.OpenButton);
            case ShortcutKey.Skills:
                return OpenSkills(scene);
            case ShortcutKey.Settings:
                return OpenSettings(scene);
            case ShortcutKey.Fullscreen:
                return ToggleFullscreen();
            case ShortcutKey.Back:
                return Back(scene, view, battlePlace, backToBattle);
            case ShortcutKey.Keys:
                return ShowKeys();
            case ShortcutKey.Mute:
                return ToggleMute();
            default:
                // The focus keys move over what the screen explains.
                return FocusKeyOf(key) is { } focusKey && ExplainFocus.Press(focusKey);
        }
    }

    /// <summary>The keys that move and use the keyboard's focus in a window.</summary>
    public static FocusKey? FocusKeyOf(ShortcutKey key) => key switch
    {
        ShortcutKey.FocusNext => FocusKey.Next,
        ShortcutKey.FocusPrevious => FocusKey.Previous,
        ShortcutKey.FocusUp => FocusKey.Up,
        ShortcutKey.FocusDown => FocusKey.Down,
        ShortcutKey.FocusLeft => FocusKey.Left,
        ShortcutKey.FocusRight => FocusKey.Right,
        ShortcutKey.Confirm or ShortcutKey.Activate => FocusKey.Activate,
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
