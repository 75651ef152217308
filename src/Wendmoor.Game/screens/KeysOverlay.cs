namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>
/// The keys overlay (F1 or ?): a window over whatever screen is showing that lists every key of the game,
/// with the "How to play" page beside them. Esc, the same key again or a click anywhere closes it.
/// </summary>
public static class KeysOverlay
{
    public const string RootName = "KeysOverlay";
    public const string HowToPlayTitle = "KeysHowToPlayTitle";
    public const string HowToPlayText = "KeysHowToPlay";

    /// <summary>Every key and what it does, in the order the overlay lists them.</summary>
    public static readonly IReadOnlyList<(string Key, string Does)> Keys =
    [
        ("B", "Bag"),
        ("H", "Hero"),
        ("K", "Skills"),
        ("A", "Achievements"),
        ("T", "Statistics"),
        ("O", "Settings"),
        ("M", "Sound on or off"),
        ("F11", "Full screen"),
        ("F1 or ?", "Keys, how to play"),
        ("Esc", "Back, or close a window"),
        ("Tab, arrows", "Move the focus"),
        ("Enter, Space", "Use what it is on"),
        ("Wheel", "Scroll the battle log"),
    ];

    private static GameObject? _root;

    public static bool IsShown => _root is { Active: true };

    /// <summary>Binds the overlay and its close-on-click.</summary>
    public static void Start()
    {
        _root = Scene.Current?.Find(RootName);
        _root?.GetComponent<Button>()?.OnClick(Hide);
    }

    public static void Toggle()
    {
        if (IsShown)
        {
            Hide();
        }
        else
        {
            Show();
        }
    }

    /// <summary>Shows the overlay over the screen the camera looks at.</summary>
    public static void Show()
    {
        if (_root is null || Camera.Current is not { } camera)
        {
            return;
        }

        var at = camera.GameObject.WorldPosition;
        _root.LocalPosition = new Vector3(at.X, at.Y, 0);
        _root.Active = true;
    }

    public static void Hide() => _root?.Active = false;

    internal static void Reset() => _root = null;
}
