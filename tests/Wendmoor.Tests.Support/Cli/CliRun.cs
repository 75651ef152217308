using Wendmoor.App;

namespace Wendmoor.Tests.Cli;

/// <summary>Runs the command line in this process, as the program would, and hands back its exit code and what it printed.</summary>
internal static class CliRun
{
    /// <summary>As <see cref="Run"/>, with <paramref name="input"/> on the standard input.</summary>
    public static (int Code, string Out, string Err) RunWithInput(string input, params string[] args)
    {
        var oldIn = Console.In;
        Console.SetIn(new StringReader(input));
        try
        {
            return Run(args);
        }
        finally
        {
            Console.SetIn(oldIn);
        }
    }

    public static (int Code, string Out, string Err) Run(params string[] args)
    {
        var oldOut = Console.Out;
        var oldErr = Console.Error;
        using var output = new StringWriter();
        using var error = new StringWriter();
        Console.SetOut(output);
        Console.SetError(error);
        try
        {
            return (CommandLine.Run(args), output.ToString(), error.ToString());
        }
        finally
        {
            Console.SetOut(oldOut);
            Console.SetError(oldErr);
        }
    }
}
