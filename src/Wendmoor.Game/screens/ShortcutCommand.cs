namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>What a short-cut key does; <see cref="ShortcutTable"/> says which key runs which.</summary>
public enum ShortcutCommand
{
    /// <summary>Closes the window or question on top, else back to the battle screen.</summary>
    Back,

    /// <summary>The bag.</summary>
    Bag,

    /// <summary>The hero window.</summary>
    Hero,

    /// <summary>The skill window.</summary>
    Skills,

    /// <summary>The achievement album.</summary>
    Album,

    /// <summary>The statistics window.</summary>
    Statistics,

    /// <summary>The settings window.</summary>
    Settings,

    /// <summary>Fullscreen on or off, on any screen.</summary>
    Fullscreen,

    /// <summary>The keys overlay.</summary>
    Keys,

    /// <summary>Mutes the sound or turns it back on, on any screen.</summary>
    Mute,

    /// <summary>The open window's button, or in the settings the row the focus is on.</summary>
    Confirm,

    /// <summary>In the settings, the focus to the next row; on a screen, to the next thing it explains.</summary>
    FocusNext,

    /// <summary>In the settings, the focus to the row before; on a screen, to the thing before.</summary>
    FocusPrevious,

    /// <summary>In the settings, the focus to the row above.</summary>
    FocusUp,

    /// <summary>In the settings, the focus to the row below.</summary>
    FocusDown,

    /// <summary>In the settings, a volume down, else the focus to the column on the left.</summary>
    FocusLeft,

    /// <summary>In the settings, a volume up, else the focus to the column on the right.</summary>
    FocusRight,

    /// <summary>In the settings, changes the row the focus is on; on a screen, taps the button it is on.</summary>
    Activate,
}
