using System.Globalization;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Orvanthe.Wendmoor.Assets.Backups;

/// <summary>
/// A save as one line of text, to carry a game to another machine by hand or through the clipboard:
/// "wendmoor-save:1:" (the format's name and version), the save's bytes compressed and in base64, ":" and a
/// checksum of the save's bytes (the first 16 hex digits of their SHA-256). Reading one back is bounded at
/// every step: the text's length, the unpacked size (a save's cap), and the bytes must match the checksum.
/// Whitespace anywhere is ignored, so a line a mail program broke up still reads.
/// </summary>
public static class SaveText
{
    public const string Name = "wendmoor-save";

    public const int Version = 1;

    /// <summary>No save's text comes near this; a longer text is refused unread.</summary>
    public const int MaxChars = 2 * 1024 * 1024;

    /// <summary>The reason a text longer than <see cref="MaxChars"/> is refused.</summary>
    public const string TooLong = "the text is far longer than any save";

    private const int ChecksumDigits = 16;

    public static string Encode(ReadOnlySpan<byte> save)
    {
        using var packed = new MemoryStream();
        using (var zlib = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            zlib.Write(save);
        }

        var base64 = Convert.ToBase64String(packed.GetBuffer().AsSpan(0, (int)packed.Length));
        return string.Create(CultureInfo.InvariantCulture, $"{Name}:{Version}:{base64}:{Checksum(save)}");
    }

    /// <summary>The save's bytes the text holds; an <see cref="UnusableSaveException"/> says why there are none.</summary>
    public static byte[] Decode(string text)
    {
        if (text.Length > MaxChars)
        {
            throw new UnusableSaveException(TooLong);
        }

        var parts = WithoutWhitespace(text).Split(':');
        if (parts[0] != Name)
        {
            throw new UnusableSaveException($"this is no save text of the game: it should begin with \"{Name}:\"");
        }

        if (parts.Length < 3)
        {
            throw CutShort();
        }

        if (parts[1] != Version.ToString(CultureInfo.InvariantCulture))
        {
            throw new UnusableSaveException(int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var version) && version > Version
                ? $"the text was made by a newer version of the game (format {version})"
                : "the text names no format this game knows");
        }

        if (parts.Length != 4 || parts[3].Length != ChecksumDigits)
        {
            throw CutShort();
        }

        var bytes = Unpack(parts[2]);
        if (!string.Equals(Checksum(bytes), parts[3], StringComparison.OrdinalIgnoreCase))
        {
            throw new UnusableSaveException("the checksum does not match: the text is damaged");
        }

        return bytes;
    }

    /// <summary>The text in a file's bytes: UTF-8, a leading byte-order mark dropped.</summary>
    public static string FromBytes(byte[] bytes) => new UTF8Encoding(false, false).GetString(bytes).TrimStart('\uFEFF');

    private static byte[] Unpack(string base64)
    {
        var packed = new byte[base64.Length / 4 * 3];
        if (!Convert.TryFromBase64String(base64, packed, out var length))
        {
            throw new UnusableSaveException("the text is damaged: it holds characters a save text does not");
        }

        try
        {
            using var zlib = new ZLibStream(new MemoryStream(packed, 0, length, writable: false), CompressionMode.Decompress);
            var save = new byte[DataFileCaps.Save + 1];
            var total = 0;
            int read;
            while (total < save.Length && (read = zlib.Read(save, total, save.Length - total)) > 0)
            {
                total += read;
            }

            if (total > DataFileCaps.Save)
            {
                throw new UnusableSaveException("the text unpacks to more than any save holds");
            }

            return save[..total];
        }
        catch (InvalidDataException ex)
        {
            throw new UnusableSaveException("the text is damaged: it does not unpack", ex);
        }
    }

    private static UnusableSaveException CutShort() => new("the text is cut short or has something added to it");

    private static string Checksum(ReadOnlySpan<byte> save) => Convert.ToHexStringLower(SHA256.HashData(save))[..ChecksumDigits];

    private static string WithoutWhitespace(string text)
    {
        var builder = new StringBuilder(text.Length);
        foreach (var c in text)
        {
            if (!char.IsWhiteSpace(c))
            {
                builder.Append(c);
            }
        }

        return builder.ToString();
    }
}
