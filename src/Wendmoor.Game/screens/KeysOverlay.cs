namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>
/// The keys overlay (F1 or ?): a window over whatever screen is showing that lists every key of the game
/// from <see cref="ShortcutTable"/>, with the "How to play" page beside them. Esc, the same key again or a
/// click anywhere closes it.
/// </summary>
public static class KeysOverlay
{
    public const string RootName = "KeysOverlay";
    public const string HowToPlayTitle = "KeysHowToPlayTitle";
    public const string HowToPlayText = "KeysHowToPlay";

    /// <summary>The labels of a row of <see cref="ShortcutTable"/>: its keys, and what they do.</summary>
    public static string KeysLabel(int row) => $"KeysKey{row}";

    public static string DoesLabel(int row) => $"KeysDoes{row}";

    private static GameObject? _root;

    public static bool IsShown => _root is { Active: true };

    /// <summary>Binds the overlay and its close-on-click.</summary>
    public static void Start()
    {
        _root = SceneLookup.Object(RootName);
        SceneLookup.On<Button>(_root).OnClick(Hide);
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
