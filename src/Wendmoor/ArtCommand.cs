/*
 * Adds the "art" command, which turns the game's pictures into PNG files or an icon. Each
 * subcommand hands its parsed arguments to a handler, and the number the handler returns becomes
 * the process's exit code. Export and sheet check the scale first, then register the art library,
 * and only then read the pictures from Resources. Both go through a PixelCanvas to the PNG writer:
 * export makes a file for each sprite, while sheet lays them all out on one canvas.
 */
using System.CommandLine;
using Orvanthe.Wendmoor.Assets.Art;
using StbImageWriteSharp;
using Wendmoor.Engine.Services;
using Wendmoor.Engine.Widgets;

namespace Wendmoor.App;

public static partial class CommandLine
{
    /// <summary>Exit code of an art command that could not write its files.</summary>
    public const int ArtWriteFailed = 1;

    /// <summary>
    /// The actions run only when their subcommand is invoked, so building the command tree
    /// registers no art and touches no file. Ranges are not checked by the parser but by the
    /// handlers, which answer with BadArguments.
    /// </summary>
    private static void AddArtCommands(RootCommand root)
    {
        var art = new Command("art", "Work with the game's pictures.");
        var dir = new Argument<string>("DIR") { Description = "Folder to write the PNG files into (created when missing)." };
        var scale = new Option<int>("--scale") { Description = "Enlarge every picture this many times, pixel for pixel.", DefaultValueFactory = _ => 1 };
        var export = new Command("export", "Write every picture of the game as a PNG named by its resource path (DIR/Monsters/Orc.png ...).");
        export.Arguments.Add(dir);
        export.Options.Add(scale);
        export.SetAction(parse => ArtExport.Run(parse.GetValue(dir)!, parse.GetValue(scale), Console.Out, Console.Error));
        art.Subcommands.Add(export);

        var file = new Argument<string>("FILE") { Description = "The PNG file to write." };
        var folder = new Option<string>("--folder") { Description = "Only pictures under this resource folder (for example Monsters)." };
        // Separate from export's option of the same name, as the default (3, not 1) and the
        // accepted range (up to 16, not 32) differ.
        var sheetScale = new Option<int>("--scale") { Description = "Enlarge every picture this many times.", DefaultValueFactory = _ => 3 };
        var sheet = new Command("sheet", "Write one contact sheet PNG showing the pictures side by side.");
        sheet.Arguments.Add(file);
        sheet.Options.Add(folder);
        sheet.Options.Add(sheetScale);
        sheet.SetAction(parse => ArtExport.Sheet(parse.GetValue(file)!, parse.GetValue(folder), parse.GetValue(sheetScale), Console.Out, Console.Error));
        art.Subcommands.Add(sheet);

        var iconFile = new Argument<string>("FILE") { Description = "The file to write: a PNG, or by its ending a Windows .ico or a macOS .icns with every size they hold." };
        var iconSize = new Option<int>("--size") { Description = "The PNG icon's width and height in pixels.", DefaultValueFactory = _ => ArtIcon.DefaultSize };
        var icon = new Command("icon", "Write the game's icon: the hero's picture, enlarged, on a clear square.");
        icon.Arguments.Add(iconFile);
        icon.Options.Add(iconSize);
        icon.SetAction(parse => ArtIcon.Write(parse.GetValue(iconFile)!, parse.GetValue(iconSize), Console.Out, Console.Error));
        art.Subcommands.Add(icon);
        root.Subcommands.Add(art);
    }
}

/// <summary>Writes the art library to PNG files.</summary>
public static class ArtExport
{
    /// <summary>
    /// Returns 0, BadArguments for a scale out of range, or ArtWriteFailed. It stops at the first
    /// failure, and the pictures written until then stay in the folder.
    /// </summary>
    public static int Run(string directory, int scale, TextWriter output, TextWriter error)
    {
        if (scale is < 1 or > 32)
        {
            error.WriteLine($"wendmoor: --scale must be between 1 and 32, not {scale}.");
            return CommandLine.BadArguments;
        }

        // Caught early for a plain message; CreateDirectory would throw on a path that is already
        // a file.
        if (File.Exists(directory))
        {
            error.WriteLine($"wendmoor: cannot export the art to {directory}: it is a file, not a folder.");
            return CommandLine.ArtWriteFailed;
        }

        ArtLibrary.RegisterAll();
        var written = 0;
        try
        {
            Directory.CreateDirectory(directory);
            foreach (var sprite in Resources.All)
            {
                // Resource paths use "/", so Monsters/Orc becomes DIR\Monsters\Orc.png on Windows.
                var file = Path.Combine(directory, sprite.Path.Replace('/', Path.DirectorySeparatorChar) + ".png");
                // The resource path may hold subfolders, which File.Create does not make; a folder
                // already there is left alone.
                Directory.CreateDirectory(Path.GetDirectoryName(file)!);
                using var stream = File.Create(file);
                Png.Write(sprite, scale, stream);
                written++;
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            error.WriteLine($"wendmoor: cannot export the art to {directory}: {ex.Message}");
            return CommandLine.ArtWriteFailed;
        }

        output.WriteLine($"Wrote {written} pictures to {directory}.");
        return 0;
    }

    /// <summary>Lays the pictures out in rows on a dark backdrop, enlarged, in one PNG.</summary>
    public static int Sheet(string file, string? folder, int scale, TextWriter output, TextWriter error)
    {
        if (scale is < 1 or > 16)
        {
            error.WriteLine($"wendmoor: --scale must be between 1 and 16, not {scale}.");
            return CommandLine.BadArguments;
        }

        ArtLibrary.RegisterAll();
        var sprites = folder is null ? Resources.All.ToList() : Resources.LoadAll(folder);
        // Must come before the layout, since Max throws on an empty list.
        if (sprites.Count == 0)
        {
            error.WriteLine($"wendmoor: no pictures under {folder}.");
            return CommandLine.ArtWriteFailed;
        }

        const int gap = 6;
        // At least 1400 pixels, or the widest picture with a gap on both sides: 500 pixels at
        // scale 3 give 1500 + 12 = 1512. So every picture fits in a row of its own.
        var maxWidth = Math.Max(1400, sprites.Max(s => s.Width * scale) + (2 * gap));
        var placed = new List<(Sprite Sprite, int X, int Y)>();
        int x = gap, y = gap, rowHeight = 0;
        foreach (var sprite in sprites)
        {
            var w = sprite.Width * scale;
            // With pictures 96 pixels wide on a 1400 sheet, 13 fit in a row: the 14th would start
            // at 1332, and 1332 + 96 + 6 = 1434 is too wide. The first picture never wraps, so no
            // empty row opens the sheet.
            if (x + w + gap > maxWidth)
            {
                x = gap;
                y += rowHeight + gap;
                rowHeight = 0;
            }

            placed.Add((sprite, x, y));
            x += w + gap;
            // The tallest picture sets the row's height, so the next row clears them all.
            rowHeight = Math.Max(rowHeight, sprite.Height * scale);
        }

        // The height is known only once every picture is placed, hence the two passes; rowHeight
        // still holds the last row here.
        var canvas = new PixelCanvas(maxWidth, y + rowHeight + gap);
        canvas.Fill(new Rgba(52, 50, 62));
        foreach (var (sprite, px, py) in placed)
        {
            // The lighter tile marks the picture's full bounds and has to go down first, or it
            // would cover the picture.
            canvas.FillRect(px, py, sprite.Width * scale, sprite.Height * scale, new Rgba(86, 84, 98));
            canvas.Draw(PixelCanvas.FromBytes(sprite.Width, sprite.Height, sprite.Pixels).Scaled(scale), px, py);
        }

        if (!Png.TryWriteFile(canvas, file, error))
        {
            return CommandLine.ArtWriteFailed;
        }

        output.WriteLine($"Wrote a sheet of {sprites.Count} pictures to {file}.");
        return 0;
    }
}

/// <summary>PNG files of sprites.</summary>
public static class Png
{
    public static void Write(Sprite sprite, int scale, Stream stream)
    {
        var canvas = PixelCanvas.FromBytes(sprite.Width, sprite.Height, sprite.Pixels);
        if (scale > 1)
        {
            canvas = canvas.Scaled(scale);
        }

        Write(canvas, stream);
    }

    /// <summary>
    /// The writer is told to expect four bytes a pixel, red, green, blue, alpha, so ToBytes has to
    /// deliver that layout.
    /// </summary>
    public static void Write(PixelCanvas canvas, Stream stream) =>
        new ImageWriter().WritePng(canvas.ToBytes(), canvas.Width, canvas.Height, ColorComponents.RedGreenBlueAlpha, stream);

    /// <summary>Writes the picture to a file; a file that cannot be written is told on <paramref name="error"/>.</summary>
    public static bool TryWriteFile(PixelCanvas canvas, string file, TextWriter error)
    {
        try
        {
            // Replaces a file already there. The stream is closed inside the try, so an
            // IOException from the last flush is also reported as a failed write.
            using var stream = File.Create(file);
            Write(canvas, stream);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            error.WriteLine($"wendmoor: cannot write {file}: {ex.Message}");
            return false;
        }
    }
}
