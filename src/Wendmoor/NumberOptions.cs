using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Wendmoor.App;

/// <summary>
/// Parses every number option of the command line the same way, so that a bad value is told as the
/// option and the kind of number it takes ("--seed takes a whole number, not 'abc'.").
/// </summary>
internal static class NumberOptions
{
    /// <summary>Gives each number option of <paramref name="command"/> and its subcommands our parser.</summary>
    public static void Install(Command command)
    {
        foreach (var option in command.Options)
        {
            switch (option)
            {
                case Option<int> whole:
                    whole.CustomParser = result => ParseWhole(result, whole.Name) ?? 0;
                    break;
                case Option<int?> whole:
                    whole.CustomParser = result => ParseWhole(result, whole.Name);
                    break;
                case Option<double> number:
                    number.CustomParser = result => ParseNumber(result, number.Name) ?? 0;
                    break;
                case Option<double?> number:
                    number.CustomParser = result => ParseNumber(result, number.Name);
                    break;
            }
        }

        foreach (var subcommand in command.Subcommands)
        {
            Install(subcommand);
        }
    }

    private static int? ParseWhole(ArgumentResult result, string option)
    {
        var text = Token(result);
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
        {
            return value;
        }

        result.AddError($"{option} takes a whole number, not '{text}'.");
        return null;
    }

    private static double? ParseNumber(ArgumentResult result, string option)
    {
        var text = Token(result);
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
        {
            return value;
        }

        result.AddError($"{option} takes a number, not '{text}'.");
        return null;
    }

    private static string Token(ArgumentResult result) => result.Tokens.Count > 0 ? result.Tokens[^1].Value : string.Empty;
}
