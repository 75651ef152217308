using Wendmoor.Engine.Services;
using Rl = Raylib_cs.Raylib;

namespace Wendmoor.App.Window.Platform;

/// <summary>The system's clipboard, through the window (the display library holds it).</summary>
internal sealed class WindowClipboard : IClipboard
{
    public string? GetText()
    {
        var text = Rl.GetClipboardText_();
        return string.IsNullOrEmpty(text) ? null : text;
    }

    public void SetText(string text) => Rl.SetClipboardText(text);
}
