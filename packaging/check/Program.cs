/*
 * Runs the Windows or macOS check that the arguments choose and prints its report. The exit code
 * is 0 when the report is Ok, 1 when not, and 2 when the arguments fit neither form.
 */
using Wendmoor.PackageCheck;

// wendmoor-package-check windows FILE.exe ICON.ico VERSION
// wendmoor-package-check macos FILE.zip arm64|x64 VERSION
var report = args switch
{
    ["windows", var program, var icon, var version] => WindowsProgramCheck.Run(program, icon, version),
    ["macos", var zip, var processor, var version] when processor is "arm64" or "x64" => MacAppCheck.Run(zip, processor, version),
    _ => null,
};

if (report is null)
{
    Console.Error.WriteLine("usage: wendmoor-package-check windows FILE.exe ICON.ico VERSION | macos FILE.zip arm64|x64 VERSION");
    return 2;
}

report.WriteTo(Console.Out);
return report.Ok ? 0 : 1;
