/*
 * Checks a built Windows program against the .ico and version it should carry, and gathers the
 * outcome in a Report. Run reads the headers first and returns early if they can't be read, since
 * the resource checks depend on them. It then reads the resources once and hands the same list and
 * report to CheckIcons and CheckVersion. A failed expectation is noted rather than thrown, so
 * later checks still run.
 */
using System.Buffers.Binary;
using System.Reflection.PortableExecutable;

namespace Wendmoor.PackageCheck;

/// <summary>
/// The Windows program as Explorer sees it: a windowed (GUI) program for x64, the icon group and icon
/// images the .ico holds, and the version resource naming the game's version.
/// </summary>
public static class WindowsProgramCheck
{
    public static Report Run(string program, string icon, string version, bool windowed = true)
    {
        var report = new Report(Path.GetFileName(program));
        using var pe = new PEReader(File.OpenRead(program));
        PEHeader? header;
        // PEReader parses the headers when they are first asked for, not when it is constructed,
        // so a malformed file throws here.
        try
        {
            header = pe.PEHeaders.PEHeader;
        }
        catch (BadImageFormatException ex)
        {
            report.Expect(false, $"is a Windows program: {ex.Message}");
            return report;
        }

        if (!report.Expect(header is not null, "has a PE optional header"))
        {
            return report;
        }

        if (windowed)
        {
            report.Expect(header!.Subsystem == Subsystem.WindowsGui, $"subsystem {(int)header.Subsystem} ({header.Subsystem}), 2 is a windowed program");
            report.Expect(pe.PEHeaders.CoffHeader.Machine == Machine.Amd64, $"machine {pe.PEHeaders.CoffHeader.Machine}, for x64");
        }

        var resources = PeResources.Read(pe);
        // Keyed by pixel size, so two images of one size in the .ico would throw here.
        CheckIcons(report, resources, IconReaders.Ico(File.ReadAllBytes(icon)).ToDictionary(i => i.Size, i => i.Image));
        CheckVersion(report, resources, version);
        return report;
    }

    private static void CheckIcons(Report report, List<PeResource> resources, Dictionary<int, byte[]> shipped)
    {
        var group = resources.FirstOrDefault(r => r.Type == PeResources.IconGroup);
        if (!report.Expect(group is not null, "an icon group resource"))
        {
            return;
        }

        // The group: reserved 0, type 1, the count, then 14 bytes an image whose last two name its icon resource.
        var data = group!.Data.AsSpan();
        var count = BinaryPrimitives.ReadUInt16LittleEndian(data[4..]);
        var sizes = new List<int>();
        for (var i = 0; i < count; i++)
        {
            var entry = data.Slice(6 + (14 * i), 14);
            // A single byte can't hold 256, so the width 0 stands for it.
            var size = entry[0] == 0 ? 256 : entry[0];
            var id = BinaryPrimitives.ReadUInt16LittleEndian(entry[12..]);
            var image = resources.FirstOrDefault(r => r.Type == PeResources.Icon && r.Id == id);
            // The order matters: a missing icon resource or a size absent from the .ico fails the
            // check before any bytes are compared.
            report.Expect(
                image is not null && shipped.TryGetValue(size, out var png) && image.Data.AsSpan().SequenceEqual(png),
                $"the {size} px icon image is the one of the shipped .ico");
            sizes.Add(size);
        }

        // The loop sees only sizes the program has; this also catches shipped sizes it lacks.
        // Order is ignored but repeats count: 16, 16, 32 does not match 16, 32.
        report.Expect(sizes.Order().SequenceEqual(shipped.Keys.Order()), $"icon sizes {string.Join(", ", sizes)} are those of the shipped .ico");
    }

    private static void CheckVersion(Report report, List<PeResource> resources, string version)
    {
        var resource = resources.FirstOrDefault(r => r.Type == PeResources.Version);
        if (!report.Expect(resource is not null, "a version resource"))
        {
            return;
        }

        var info = VersionResource.Read(resource!.Data);
        var expected = Version.Parse(version);
        // The fourth number must be 0: "1.4.2" expects 1.4.2.0. The version needs at least three
        // parts, as Version rejects a negative build.
        report.Expect(info.FileVersion == new Version(expected.Major, expected.Minor, expected.Build, 0), $"file version {info.FileVersion}");
        report.Expect(info.ProductVersion == new Version(expected.Major, expected.Minor, expected.Build, 0), $"product version {info.ProductVersion}");
        foreach (var (name, want) in new[] { ("ProductName", "Wendmoor"), ("FileDescription", "Wendmoor") })
        {
            report.Expect(info.Texts.GetValueOrDefault(name) == want, $"{name} \"{info.Texts.GetValueOrDefault(name)}\"");
        }

        var productVersion = info.Texts.GetValueOrDefault("ProductVersion") ?? "";
        // The space lets a suffix follow but keeps a longer number out: for "1.4.2", "1.4.2 beta"
        // passes and "1.4.20" fails.
        report.Expect(productVersion == version || productVersion.StartsWith(version + " ", StringComparison.Ordinal), $"ProductVersion \"{productVersion}\" names {version}");
    }
}
