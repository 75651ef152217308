using Orvanthe.Wendmoor.Assets.Screens;

namespace Wendmoor.App;

public static partial class Simulation
{
    /// <summary>The autoplayer of the last run, or null when the run was not autoplayed.</summary>
    internal static Autoplayer? LastAutoplayer { get; private set; }

    internal static void ForgetAutoplayer() => LastAutoplayer = null;

    static partial void BeforeRun(SimulationOptions options, ref bool handled)
    {
        LastAutoplayer = null;
        if (!options.Autoplay)
        {
            return;
        }

        var autoplayer = new Autoplayer();
        LastAutoplayer = autoplayer;
        autoplayer.Play(options.Seconds, FrameSeconds);
        handled = true;
    }
}
