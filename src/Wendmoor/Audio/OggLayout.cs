using System.Buffers.Binary;
using Orvanthe.Wendmoor.Assets.Sound;

namespace Wendmoor.App.Audio;

/// <summary>
/// What an Ogg Vorbis file holds, read from its pages' headers: the channels and rate from the first
/// packet, the length from the largest position any page claims. The decoder sizes its buffer by the
/// last page it finds, so the largest claim anywhere in the file bounds what decoding can ask for.
/// </summary>
public static class OggLayout
{
    private const int PageHeaderBytes = 27;

    public static SoundLayout Read(ReadOnlySpan<byte> file)
    {
        if (file.Length < PageHeaderBytes || !file[..4].SequenceEqual("OggS"u8))
        {
            throw new InvalidDataException("not an Ogg file");
        }

        var packet = PageHeaderBytes + file[26];
        if (file.Length < packet + 16 || file[packet] != 1 || !file.Slice(packet + 1, 6).SequenceEqual("vorbis"u8))
        {
            throw new InvalidDataException("not an Ogg Vorbis sound");
        }

        int channels = file[packet + 11];
        var rate = BinaryPrimitives.ReadInt32LittleEndian(file[(packet + 12)..]);
        return new SoundLayout(channels, rate, LargestPosition(file));
    }

    /// <summary>The largest sample position of any page, or of anything that looks like one.</summary>
    private static long LargestPosition(ReadOnlySpan<byte> file)
    {
        long largest = 0;
        var at = 0;
        while (at + 14 <= file.Length)
        {
            var found = file[at..].IndexOf("OggS"u8);
            if (found < 0 || at + found + 14 > file.Length)
            {
                break;
            }

            at += found;
            var position = BinaryPrimitives.ReadUInt64LittleEndian(file[(at + 6)..]);
            if (position != ulong.MaxValue)
            {
                // Positions past 32 bits are more than any cap allows; the decoder saturates them too.
                largest = Math.Max(largest, (long)Math.Min(position, uint.MaxValue));
            }

            at += 4;
        }

        return largest;
    }
}
