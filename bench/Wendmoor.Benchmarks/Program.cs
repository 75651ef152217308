/*
 * Writes the hostile save files when the arguments are hostile-saves, a folder and an optional
 * size in bytes; any other arguments go to BenchmarkDotNet's switcher.
 */
using BenchmarkDotNet.Running;

namespace Wendmoor.Benchmarks;

public static class Program
{
    public static void Main(string[] args)
    {
        if (args is ["hostile-saves", var folder, ..] && args.Length <= 3)
        {
            HostileSaves.Write(folder, args.Length == 3 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : null);
            return;
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
