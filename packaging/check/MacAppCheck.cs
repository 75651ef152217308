/*
 * Checks a zipped macOS app without unpacking it to disk and gathers the findings in a Report. Run
 * finds the expected entries by full name and looks inside only those that exist, so a missing one
 * is reported and the other checks still run. CheckProgram reads the Mach-O header and hands back
 * the oldest macOS it names, which CheckPropertyList compares with the minimum stated in the
 * property list. An icon container or property list that cannot be parsed throws instead of adding
 * a finding.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Xml;
using System.Xml.Linq;

namespace Wendmoor.PackageCheck;

/// <summary>
/// The zipped macOS app as Finder unpacks it: Wendmoor.app with its program (a Mach-O file for the named
/// processor, executable, signed as Apple silicon requires), its property list and its icon.
/// </summary>
public static class MacAppCheck
{
    /// <summary>
    /// The closing slash keeps the prefix test in Run from accepting a sibling such as
    /// Wendmoor.app2, and lets the paths below be appended directly.
    /// </summary>
    public const string App = "Wendmoor.app/";
    public const string Program = App + "Contents/MacOS/wendmoor";
    public const string PropertyList = App + "Contents/Info.plist";
    public const string Icon = App + "Contents/Resources/wendmoor.icns";

    /// <summary>
    /// The magic number as read in little-endian order, so the file begins with the bytes CF FA ED
    /// FE.
    /// </summary>
    private const uint MachO64 = 0xFEEDFACF;
    /// <summary>
    /// This and the next are numbers of Mach-O load commands, LC_CODE_SIGNATURE and
    /// LC_BUILD_VERSION.
    /// </summary>
    private const uint CodeSignature = 0x1D;
    private const uint BuildVersion = 0x32;

    public static Report Run(string zip, string processor, string version)
    {
        var report = new Report(Path.GetFileName(zip));
        using var archive = ZipFile.OpenRead(zip);
        // Names are matched with case, and two entries of the same full name make this throw.
        var entries = archive.Entries.ToDictionary(e => e.FullName);
        report.Expect(archive.Entries.All(e => e.FullName.StartsWith(App, StringComparison.Ordinal)), "everything lies inside Wendmoor.app");

        // Null when the program is missing or names no oldest system; the property list's minimum
        // is then only checked for being a version.
        var oldestMacOS = report.Expect(entries.TryGetValue(Program, out var program), Program) ? CheckProgram(report, program!, processor) : null;

        if (report.Expect(entries.TryGetValue(PropertyList, out var plist), PropertyList))
        {
            CheckPropertyList(report, Read(plist!), version, oldestMacOS);
        }

        if (report.Expect(entries.TryGetValue(Icon, out var icon), Icon))
        {
            // Entries whose data is not PNG are dropped first, so a required type counts only when
            // it holds a PNG.
            var types = IconReaders.Icns(Read(icon!)).Where(e => IconReaders.PngSize(e.Data) is not null).Select(e => e.Type).ToList();
            report.Expect(types.Contains("ic08") && types.Contains("ic10") && types.Contains("icp4"), $"the icon holds PNG images of the types {string.Join(" ", types)}");
        }

        // Compares all the bytes, so even a line break at the end would fail.
        report.Expect(entries.TryGetValue(App + "Contents/PkgInfo", out var pkgInfo) && Read(pkgInfo!).SequenceEqual("APPL????"u8.ToArray()), "Contents/PkgInfo says APPL????");
        return report;
    }

    /// <summary>Checks the program's header and hands back the oldest macOS it was built for (null when it does not say).</summary>
    private static Version? CheckProgram(Report report, ZipArchiveEntry program, string processor)
    {
        // Zip tools on Unix keep the file mode in the upper 16 bits; the mask leaves the nine
        // permission bits. 0x49 is octal 111, execute for owner, group and others: mode 755
        // passes, 644 and 744 do not.
        var mode = (program.ExternalAttributes >> 16) & 0x1FF;
        report.Expect((mode & 0x49) == 0x49, $"the program is executable (mode {Convert.ToString(mode, 8)})");

        var head = new byte[64 * 1024];
        using (var stream = program.Open())
        {
            // A program shorter than the buffer leaves zeros at its end instead of throwing.
            stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
        }

        if (!report.Expect(BinaryPrimitives.ReadUInt32LittleEndian(head) == MachO64, "the program is a 64-bit Mach-O file"))
        {
            return null;
        }

        var cpu = BinaryPrimitives.ReadUInt32LittleEndian(head.AsSpan(4));
        var expected = processor == "arm64" ? 0x0100000Cu : 0x01000007u; // arm64, x86_64
        report.Expect(cpu == expected, $"the program is for {processor} (cpu type {cpu:X8})");

        // The load commands follow the 32-byte header: a command number and its size each.
        var commands = BinaryPrimitives.ReadUInt32LittleEndian(head.AsSpan(16));
        var signed = false;
        Version? oldest = null;
        // Stops at the stated count or near the buffer's end. The farthest read below ends at +
        // 16, so the bound of 20 bytes keeps each read inside the buffer.
        for (int i = 0, at = 32; i < commands && at + 20 <= head.Length; i++)
        {
            var command = BinaryPrimitives.ReadUInt32LittleEndian(head.AsSpan(at));
            // Notes only that the command is present; the signature itself is not verified.
            signed |= command == CodeSignature;
            if (command == BuildVersion)
            {
                // The platform, then the oldest system as 16 bits of major, 8 of minor and 8 of patch.
                var minimum = BinaryPrimitives.ReadUInt32LittleEndian(head.AsSpan(at + 12));
                // The patch is left out: 0x000C0301 gives 12.3.
                oldest = new Version((int)(minimum >> 16), (int)((minimum >> 8) & 0xFF));
            }

            at += (int)BinaryPrimitives.ReadUInt32LittleEndian(head.AsSpan(at + 4));
        }

        report.Expect(signed, "the program carries a code signature (Apple silicon starts no unsigned program)");
        report.Expect(oldest is not null, $"the program names the oldest macOS it runs on ({oldest})");
        return oldest;
    }

    private static void CheckPropertyList(Report report, byte[] file, string version, Version? oldestMacOS)
    {
        // Property lists usually carry a DOCTYPE, which the reader's default settings refuse.
        // Ignoring it lets the file load, and without a resolver nothing external is fetched.
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null };
        using var reader = XmlReader.Create(new MemoryStream(file), settings);
        var dict = XDocument.Load(reader).Root?.Element("dict");
        var values = new Dictionary<string, string>();
        var items = dict?.Elements().ToList() ?? [];
        // Keys and values are siblings in turn, so the step is two; a last key without a value is
        // left out.
        for (var i = 0; i + 1 < items.Count; i += 2)
        {
            if (items[i].Name == "key")
            {
                // A value that is not a string is kept as its element's name, so a true element
                // becomes "true" and an array "array".
                values[items[i].Value] = items[i + 1].Name == "string" ? items[i + 1].Value : items[i + 1].Name.LocalName;
            }
        }

        foreach (var (key, want) in new[]
        {
            ("CFBundleExecutable", "wendmoor"), ("CFBundleName", "Wendmoor"), ("CFBundlePackageType", "APPL"),
            ("CFBundleShortVersionString", version), ("CFBundleVersion", version), ("CFBundleIconFile", "wendmoor"),
        })
        {
            report.Expect(values.GetValueOrDefault(key) == want, $"{key} is \"{values.GetValueOrDefault(key)}\"");
        }

        var id = values.GetValueOrDefault("CFBundleIdentifier") ?? "";
        // Asks for at least two dots, as in a.b.c; a missing identifier becomes the empty text,
        // which has none and fails.
        report.Expect(id.Count(c => c == '.') >= 2 && id.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '-'), $"CFBundleIdentifier is \"{id}\"");
        var minimum = values.GetValueOrDefault("LSMinimumSystemVersion");
        // Versions compare by number, so 10.15 is later than 10.9, which a comparison of text
        // would turn round. A missing minimum or a bare "12" does not parse and fails.
        report.Expect(
            Version.TryParse(minimum, out var stated) && (oldestMacOS is null || stated >= oldestMacOS),
            $"LSMinimumSystemVersion is \"{minimum}\", the program's own oldest macOS {oldestMacOS}");
    }

    private static byte[] Read(ZipArchiveEntry entry)
    {
        using var stream = entry.Open();
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }
}
