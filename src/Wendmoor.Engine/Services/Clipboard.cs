namespace Wendmoor.Engine.Services;

/// <summary>The system's clipboard, for text the player copies out of the game or pastes into it.</summary>
public interface IClipboard
{
    /// <summary>The text on the clipboard; null when it holds none.</summary>
    string? GetText();

    /// <summary>Puts <paramref name="text"/> on the clipboard.</summary>
    void SetText(string text);
}

/// <summary>
/// The clipboard the game uses: the window puts the system's in place; a headless game (simulate, the
/// tests) keeps the text in the process.
/// </summary>
public static class Clipboard
{
    /// <summary>The clipboard in use.</summary>
    public static IClipboard Service { get; set; } = new HeldText();

    /// <summary>Puts back a clipboard of the process's own, empty.</summary>
    public static void Reset() => Service = new HeldText();

    private sealed class HeldText : IClipboard
    {
        private string? _text;

        public string? GetText() => _text;

        public void SetText(string text) => _text = text;
    }
}
