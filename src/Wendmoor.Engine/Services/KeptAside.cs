using System.Globalization;

namespace Wendmoor.Engine.Services;

/// <summary>
/// A data file the game cannot read is moved out of the way rather than overwritten, as "&lt;name&gt;.corrupt-"
/// plus the UTC time, so the player keeps it; only the newest few of each name are kept.
/// </summary>
public static class KeptAside
{
    /// <summary>How many files moved aside are kept per name; older ones are deleted as new ones come.</summary>
    public const int Kept = 5;

    private const string StampFormat = "yyyyMMdd'T'HHmmss'Z'";

    /// <summary>
    /// Moves the unreadable file at <paramref name="path"/> aside with one warning ("The &lt;kind&gt; ... cannot be read
    /// (reason); it was moved aside as ..." and <paramref name="then"/>), and prunes the older ones. Returns false,
    /// with the warning saying so, when it cannot be moved: the caller then must not write over it.
    /// </summary>
    public static bool SetAside(string path, string kind, string reason, DateTime utcNow, string then = "")
    {
        string aside;
        try
        {
            aside = Move(path, utcNow);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The {kind} {path} cannot be read ({reason}) nor moved aside ({ex.Message}); it is kept as it is and not overwritten.");
            return false;
        }

        Log.Warning($"The {kind} {path} cannot be read ({reason}); it was moved aside as {aside}{then}.");
        try
        {
            foreach (var deleted in Prune(aside))
            {
                Log.Info($"Deleted the older kept-aside {kind} {deleted}; the newest {Kept} are kept.");
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Info($"Could not look for older kept-aside files: {ex.Message}");
        }

        return true;
    }

    /// <summary>Moves the file (or whatever stands under its name) out of the way, under a name no later write will take; returns that name.</summary>
    public static string Move(string path, DateTime utcNow)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full)!;
        var prefix = Prefix(full);
        var stamp = utcNow.ToUniversalTime().ToString(StampFormat, CultureInfo.InvariantCulture);
        var target = Path.Combine(folder, prefix + stamp);
        for (var n = 2; Path.Exists(target) || new FileInfo(target).LinkTarget is not null; n++)
        {
            target = Path.Combine(folder, $"{prefix}{stamp}-{n}");
        }

        // A rename moves the name itself: a link, a pipe or a folder goes aside as it is, nothing is followed.
        // Not flushed: should the rename be lost, the same unreadable file is simply found again.
        if (Directory.Exists(full) && new DirectoryInfo(full).LinkTarget is null)
        {
            Directory.Move(full, target);
        }
        else
        {
            File.Move(full, target);
        }

        return target;
    }

    /// <summary>
    /// Deletes all but the <see cref="Kept"/> newest files moved aside beside <paramref name="keep"/> under its
    /// name (newest by the time in their names); <paramref name="keep"/>, the one just moved, always stays.
    /// Folders moved aside are never deleted. Returns the deleted names.
    /// </summary>
    public static List<string> Prune(string keep)
    {
        var full = Path.GetFullPath(keep);
        var folder = Path.GetDirectoryName(full)!;
        var name = Path.GetFileName(full);
        var prefix = name[..(name.LastIndexOf(".corrupt-", StringComparison.Ordinal) + ".corrupt-".Length)];
        var older = Directory.EnumerateFiles(folder, prefix + "*")
            .Select(file => (File: file, Order: Order(Path.GetFileName(file), prefix)))
            .Where(aside => aside.Order is not null && !string.Equals(Path.GetFullPath(aside.File), full, StringComparison.Ordinal))
            .OrderByDescending(aside => aside.Order!.Value)
            .Skip(Kept - 1)
            .Select(aside => aside.File)
            .ToList();
        var deleted = new List<string>(older.Count);
        foreach (var file in older)
        {
            try
            {
                File.Delete(file);
                deleted.Add(file);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Log.Info($"Could not delete the old kept-aside file {file}: {ex.Message}");
            }
        }

        return deleted;
    }

    /// <summary>The first part of the names files at <paramref name="path"/> are moved aside under.</summary>
    public static string Prefix(string path) => Path.GetFileName(path) + ".corrupt-";

    /// <summary>The time stamp and the number after it of a name <see cref="Move"/> gives; null for any other name.</summary>
    private static (DateTime Stamp, int Number)? Order(string name, string prefix)
    {
        var rest = name[prefix.Length..];
        var dash = rest.IndexOf('-', StringComparison.Ordinal);
        var stampText = dash < 0 ? rest : rest[..dash];
        var number = 1;
        if (!DateTime.TryParseExact(stampText, StampFormat, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var stamp)
            || (dash >= 0 && !int.TryParse(rest[(dash + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out number)))
        {
            return null;
        }

        return (stamp, number);
    }
}
