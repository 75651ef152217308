using System.Buffers.Binary;

namespace Orvanthe.Wendmoor.Assets.Sound;

/// <summary>
/// 16-bit PCM WAV files: the format of the export, and how the window hands music to the audio device.
/// The header of any plain PCM or float WAV can be read too, to know what a player's file holds before
/// it is decoded.
/// </summary>
public static class WavFile
{
    private const int HeaderBytes = 44;
    private const int Pcm = 1;
    private const int Float = 3;
    private const int Extensible = 0xFFFE;

    /// <summary>The file of these samples (with several channels, interleaved frame by frame).</summary>
    public static byte[] Encode(short[] samples, int sampleRate, int channels = 1)
    {
        var dataBytes = samples.Length * 2;
        var bytes = new byte[HeaderBytes + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * 2 * channels);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(2 * channels));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (var i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderBytes + (2 * i))..], samples[i]);
        }

        return bytes;
    }

    /// <summary>
    /// What the file's header says it holds; throws <see cref="InvalidDataException"/> with a plain reason
    /// when it is not a PCM or float WAV, or claims more sound than the file has.
    /// </summary>
    public static SoundLayout ReadLayout(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !file[..4].SequenceEqual("RIFF"u8) || !file[8..12].SequenceEqual("WAVE"u8))
        {
            throw new InvalidDataException("not a WAV file");
        }

        (int Channels, int Rate, int BlockAlign)? format = null;
        long at = 12;
        while (at + 8 <= file.Length)
        {
            var id = file.Slice((int)at, 4);
            long size = BinaryPrimitives.ReadUInt32LittleEndian(file[((int)at + 4)..]);
            var body = at + 8;
            var left = file.Length - body;
            if (id.SequenceEqual("fmt "u8))
            {
                format = ReadFormat(file.Slice((int)body, (int)Math.Min(size, left)));
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (format is not { } f)
                {
                    throw new InvalidDataException("its sound comes before its format");
                }

                if (size > left)
                {
                    throw new InvalidDataException($"it claims {size} bytes of sound but holds {left} (cut short, or a false header)");
                }

                return new SoundLayout(f.Channels, f.Rate, size / f.BlockAlign);
            }

            at = body + size + (size & 1); // chunks are padded to an even length
        }

        throw new InvalidDataException(format is null ? "it has no format" : "it has no sound data");
    }

    private static (int Channels, int Rate, int BlockAlign) ReadFormat(ReadOnlySpan<byte> fmt)
    {
        if (fmt.Length < 16)
        {
            throw new InvalidDataException("its format is cut short");
        }

        int encoding = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
        var rate = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
        int blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(fmt[12..]);
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
        if (encoding == Extensible && fmt.Length >= 26)
        {
            // The real encoding is the first two bytes of the sub-format's identifier.
            encoding = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]);
        }

        var known = encoding switch
        {
            Pcm => bits is 8 or 16 or 24 or 32,
            Float => bits is 32 or 64,
            _ => false,
        };
        if (!known)
        {
            throw new InvalidDataException($"its encoding ({encoding}, {bits} bits) is not plain PCM or float");
        }

        if (channels < 1 || blockAlign != channels * (bits / 8))
        {
            throw new InvalidDataException($"its format is inconsistent ({channels} channels of {bits} bits in blocks of {blockAlign} bytes)");
        }

        return (channels, rate, blockAlign);
    }
}
