using System.Runtime.CompilerServices;
using Orvanthe.Wendmoor.Assets.Engine;
using Wendmoor.App.Window.Platform;

namespace Wendmoor.App;

/// <summary>
/// The executable's own class-level values, which the game cannot name: they join the game's reset as
/// soon as the program is loaded, so every <see cref="GameReset.ResetAll"/> puts them back too.
/// </summary>
internal static class AppReset
{
    [ModuleInitializer]
    internal static void Join() => GameReset.AddOuterPart(Reset);

    private static void Reset()
    {
        Simulation.ForgetAutoplayer();
        RaylibLog.ForgetLastWarning();
    }
}
