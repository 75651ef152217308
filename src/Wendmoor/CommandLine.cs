using System.CommandLine;
using Wendmoor.Engine.Services;

namespace Wendmoor.App;

/// <summary>
/// The command line of wendmoor: without a subcommand it plays in a window; subcommands run the game
/// headless or work on saves and art. Each command lives in its own file and adds itself here.
/// Bad arguments print a clear message on stderr and exit with code 2; a data folder another game holds, code 4.
/// </summary>
public static partial class CommandLine
{
    public const int BadArguments = 2;

    /// <summary>The exit code when another game already runs in the data folder (3 is the window's lost display, 5 an unexpected error).</summary>
    public const int DataFolderInUse = 4;

    public static int Run(string[] args)
    {
        var root = new RootCommand("Wendmoor, an idle role-playing game. Without a subcommand it opens the game window.");
        ConfigurePlay(root);
        AddSimulateCommand(root);
        AddSaveCommands(root);
        AddArtCommands(root);
        AddSoundCommands(root);
        NumberOptions.Install(root);
        root.Options.OfType<VersionOption>().Single().Action = new PrintVersion();

        var parse = root.Parse(args);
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

    /// <summary>The root command's options and action: play in the window.</summary>
    static partial void ConfigurePlay(RootCommand root);

    static partial void AddSimulateCommand(RootCommand root);

    static partial void AddSaveCommands(RootCommand root);

    static partial void AddArtCommands(RootCommand root);

    static partial void AddSoundCommands(RootCommand root);
}

/// <summary>A bad argument found after parsing (for example a data folder that is a file): exit code 2.</summary>
public sealed class UsageException(string message) : Exception(message);
