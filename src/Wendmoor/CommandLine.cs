using System.CommandLine;
using Wendmoor.Engine.Services;

namespace Wendmoor.App;

/// <summary>
/// The command line of wendmoor: without a subcommand it plays in a window; subcommands run the game
/// headless or work on saves and art. Each command lives in its own file; <see cref="Build"/> lists them all,
/// so a command whose file is gone fails the build.
/// Bad arguments print a clear message on stderr and exit with code 2; a data folder another game holds, code 4.
/// </summary>
public static partial class CommandLine
{
    public const int BadArguments = 2;

    /// <summary>The exit code when another game already runs in the data folder (3 is the window's lost display, 5 an unexpected error).</summary>
    public const int DataFolderInUse = 4;

    public static int Run(string[] args)
    {
        var parse = Build().Parse(args);
        if (parse.Errors.Count > 0)
        {
            foreach (var error in parse.Errors)
            {
                Console.Error.WriteLine($"wendmoor: {error.Message}");
            }

            Console.Error.WriteLine("Try 'wendmoor --help'.");
            return BadArguments;
        }

        try
        {
            // Our own handler below: a failure prints its message, never a stack trace.
            return parse.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (UsageException ex)
        {
            Console.Error.WriteLine($"wendmoor: {ex.Message}");
            return BadArguments;
        }
        catch (DataFolderInUseException ex)
        {
            Console.Error.WriteLine($"wendmoor: {ex.Message}");
            return DataFolderInUse;
        }
        catch (Exception ex)
        {
            Console.Error.WriteLine($"wendmoor: {ex.Message}");
            return 1;
        }
    }

    /// <summary>The whole command line: the window's options on the root, then every command in the order the help lists them.</summary>
    public static RootCommand Build()
    {
        var root = new RootCommand("Wendmoor, an idle role-playing game. Without a subcommand it opens the game window.");
        ConfigurePlay(root);
        AddSimulateCommand(root);
        AddSaveCommands(root);
        AddArtCommands(root);
        AddSoundCommands(root);
        NumberOptions.Install(root);
        root.Options.OfType<VersionOption>().Single().Action = new PrintVersion();
        return root;
    }
}

/// <summary>A bad argument found after parsing (for example a data folder that is a file): exit code 2.</summary>
public sealed class UsageException(string message) : Exception(message);
