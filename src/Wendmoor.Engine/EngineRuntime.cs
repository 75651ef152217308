using Wendmoor.Engine.Audio;
using Wendmoor.Engine.SceneGraph;
using Wendmoor.Engine.Services;
using Wendmoor.Engine.Timing;
using Wendmoor.Engine.Widgets;

namespace Wendmoor.Engine;

/// <summary>Resets every piece of the engine's class-level state, so a second game in one process starts clean.</summary>
public static class EngineRuntime
{
    /// <summary>Starts every engine service afresh; the clock starts at <paramref name="clockStartUtc"/>, else at the real now.</summary>
    public static void Reset(DateTime? clockStartUtc = null)
    {
        Scene.Current = null;
        Camera.ResetCurrentCamera();
        Time.Reset(clockStartUtc);
        Application.Reset();
        Resources.Reset();
        Log.Reset();
        Sounds.Reset();
        Clipboard.Reset();
        Button.ResetTapListeners();
        TextColors.Reset();
        TextMeasure.Reset();
    }
}
