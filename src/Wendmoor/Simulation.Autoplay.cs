using Orvanthe.Wendmoor.Assets.Screens;

namespace Wendmoor.App;

public static partial class Simulation
{
    /// <summary>The autoplayer of the last run, or null when the run was not autoplayed.</summary>
    internal static Autoplayer? LastAutoplayer { get; private set; }

    internal static void ForgetAutoplayer() => LastAutoplayer = null;

    /// <summary>Lets the autoplayer play the run when asked (it then advances the clock itself); false when it was not asked.</summary>
    private static bool Autoplay(SimulationOptions options)
    {
        LastAutoplayer = null;
        if (!options.Autoplay)
        {
            return false;
        }

        var autoplayer = new Autoplayer();
        LastAutoplayer = autoplayer;
        autoplayer.Play(options.Seconds, FrameSeconds);
        return true;
    }
}
