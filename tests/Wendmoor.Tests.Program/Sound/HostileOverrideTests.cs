/*
 * Puts unusable sound and picture files where overrides are looked up, and checks that each is
 * refused with a single warning while the game's own asset is used. Each case in the table pairs a
 * file maker with the reason expected in the warning, and one theory runs them all by asking for
 * the asset twice. Sounds go straight through SoundOverrides and pictures through
 * PictureOverrides. Two further tests send a picture request through PictureOverrideQueue, whose
 * answer comes from a worker and has to be polled for. The writers at the end build the files by
 * hand, so that a header can claim something the file does not hold.
 */
using System.Buffers.Binary;
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Sound;
using Wendmoor.App;
using Wendmoor.App.Audio;
using Wendmoor.App.Window.Rendering;
using Wendmoor.Engine.Audio;
using Wendmoor.Engine.Services;
using Wendmoor.Engine.Widgets;
using Wendmoor.Tests.Persistence;
using Wendmoor.Tests.Window;

namespace Wendmoor.Tests.Sound;

/// <summary>
/// Files a tester puts where the game looks for the player's sounds and pictures: each is refused with
/// one warning naming the file and why, from its size or header (nothing is decoded), is never read
/// again, and the game's own sound or picture is used.
/// </summary>
[Collection("Game")]
public sealed class HostileOverrideTests : IDisposable
{
    private const string SoundFile = "Sounds/HeroBlow.wav";
    private const string PictureFile = "Backgrounds/Cave1.png";

    /// <summary>
    /// Must be the cue whose name matches SoundFile, or the override would not be looked up and no
    /// warning would come; Sprite and PictureFile are tied in the same way.
    /// </summary>
    private static readonly SoundCue Cue = GameSounds.HeroBlow;
    /// <summary>
    /// The 16 bytes are 2 x 2 pixels of 4 bytes each.
    /// </summary>
    private static readonly Sprite Sprite = new("Backgrounds/Cave1", 2, 2, () => new byte[16]);

    /// <summary>
    /// A new name for each test instance, so one case's file cannot be found by the next.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "wendmoor-overrides-" + Guid.NewGuid().ToString("N"));

    public HostileOverrideTests()
    {
        GameReset.ResetAll();
        // The makers write straight to their path and create no folders, so both must exist first.
        Directory.CreateDirectory(Path.Combine(_data, "Resources", "Sounds"));
        Directory.CreateDirectory(Path.Combine(_data, "Resources", "Backgrounds"));
    }

    public void Dispose()
    {
        GameReset.ResetAll();
        Directory.Delete(_data, recursive: true);
    }

    /// <summary>Where the file goes, how it is made, what the warning says about it, and how many decodes refusing it may take.</summary>
    private sealed record Hostile(string File, Action<string> Make, string Reason, int Decodes = 0);

    /// <summary>
    /// Keyed by a readable name, which is all the theory passes on. The reasons follow from the
    /// numbers: 0xFFFF_FFC0 is 4294967232; 1,920,000 bytes at 8000 Hz and 2 bytes a sample last 120
    /// s, well under 32 MiB; 6600 samples are 13200 bytes, of which a file cut at 3000 holds 2956
    /// after its 44-byte header; 43200 s are twelve hours. The cut-short PNG is the one case
    /// allowed a decode, since its header gives no ground for refusal.
    /// </summary>
    private static readonly Dictionary<string, Hostile> Cases = new()
    {
        ["a 13 KB WAV whose header claims 4 GB"] = new(SoundFile, path => WriteWav(path, 44100, 1, tone: 13_000, claimedData: 0xFFFF_FFC0), "claims 4294967232 bytes of sound but holds 13000"),
        ["a WAV of 1 Hz"] = new(SoundFile, path => WriteWav(path, 1, 1, tone: 13_000), "rate of 1 Hz"),
        ["a WAV of 1 GB"] = new(SoundFile, path => WriteWav(path, 44100, 2, tone: 0, claimedData: (1u << 30) - 44, length: 1L << 30), "larger than 32 MiB"),
        ["a WAV of two minutes under the file cap"] = new(SoundFile, path => WriteWav(path, 8000, 1, tone: 0, claimedData: 8000 * 2 * 120, length: 44 + (8000 * 2 * 120)), "lasts 120 s"),
        ["a WAV of six channels"] = new(SoundFile, path => WriteWav(path, 44100, 6, tone: 1200), "6 channels"),
        ["a WAV cut short"] = new(SoundFile, path => File.WriteAllBytes(path, WavFile.Encode(new short[6600], 22050)[..3000]), "claims 13200 bytes of sound but holds 2956"),
        ["an Ogg Vorbis file claiming twelve hours"] = new("Sounds/HeroBlow.ogg", path => WriteOgg(path, 44100, 12 * 3600 * 44100L), "lasts 43200 s"),
        ["a pipe as a sound"] = new(SoundFile, path => HostileFiles.Make(HostileFiles.Pipe, path), "a pipe, not a regular file"),
        ["a link to /dev/zero as a sound"] = new(SoundFile, path => HostileFiles.Make(HostileFiles.LinkToZero, path), "a device, not a regular file"),
        ["a PNG whose header claims 16384x16384"] = new(PictureFile, path => PngPicture.WriteClaimingSize(path, 16384, 16384), "16384x16384 pixels"),
        ["a PNG of 1x20000"] = new(PictureFile, path => PngPicture.WriteClaimingSize(path, 1, 20000), "1x20000 pixels"),
        ["a PNG of 40 MB"] = new(PictureFile, path => Sparse(path, 40_000_000), "larger than 16 MiB"),
        ["a pipe as a picture"] = new(PictureFile, path => HostileFiles.Make(HostileFiles.Pipe, path), "a pipe, not a regular file"),
        ["a folder as a picture"] = new(PictureFile, path => HostileFiles.Make(HostileFiles.Folder, path), "a folder, not a regular file"),
        ["a PNG cut short"] = new(PictureFile, PngPicture.WriteCutShort, "its pixels cannot be read", Decodes: 1),
    };

    public static TheoryData<string> Names => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void AHostileOverrideIsRefusedOnceWithoutDecodingAndTheGamesOwnIsUsed(string name)
    {
        var hostile = Cases[name];
        var file = Path.Combine(_data, "Resources", hostile.File);
        hostile.Make(file);

        var (ownBothTimes, decodes) = LoadTwice(hostile.File);

        Assert.True(ownBothTimes, "the game's own should be used");
        // The count covers both requests, so the cut-short PNG's 1 also shows that a failed decode
        // is not tried again.
        Assert.Equal(hostile.Decodes, decodes);
        // Single is what proves the refusal is remembered: a second warning from the second
        // request would fail here.
        var warning = Assert.Single(Log.Recent, e => e.Level == LogLevel.Warning);
        Assert.Contains(file, warning.Message, StringComparison.Ordinal);
        Assert.True(warning.Message.Contains(hostile.Reason, StringComparison.Ordinal), warning.Message);
    }

    [Fact]
    public void AGoodPictureReplacesTheGamesOwnThroughTheWorker()
    {
        var file = Path.Combine(_data, "Resources", PictureFile);
        // The size 3 x 2 differs from the sprite's own 2 x 2, so the size alone tells which
        // picture came back.
        PngPicture.WriteSolid(file, 3, 2, (20, 210, 230));
        using var queue = new PictureOverrideQueue(new PictureOverrides(_data));
        queue.Ask(Sprite);
        var answer = WaitForAnswer(queue);

        Assert.Same(Sprite, answer.Sprite);
        Assert.Equal((3, 2), (answer.Picture!.Width, answer.Picture.Height));
        // The first pixel: the colour written above, with full opacity added as the fourth byte.
        Assert.Equal([20, 210, 230, 255], answer.Picture.Rgba[..4]);
        Assert.Contains(file, answer.News!.Value.Message, StringComparison.Ordinal);
        Assert.False(queue.Busy);
    }

    [Fact]
    public void ASpriteWithoutAFileOfItsOwnGetsAnEmptyAnswer()
    {
        // No file is written here, so there is neither a picture nor any news to tell.
        using var queue = new PictureOverrideQueue(new PictureOverrides(_data));
        queue.Ask(Sprite);
        var answer = WaitForAnswer(queue);
        Assert.Equal((null, null), (answer.Picture, answer.News));
    }

    /// <summary>Asks twice, as the window would at every blow or every visit of a cave.</summary>
    private (bool OwnBothTimes, int Decodes) LoadTwice(string file)
    {
        if (file.EndsWith(".png", StringComparison.Ordinal))
        {
            var pictures = new PictureOverrides(_data);
            var own = true;
            // The &= operator evaluates its right side even when the value is already false, so
            // Read runs both times.
            for (var i = 0; i < 2; i++)
            {
                own &= pictures.Read(Sprite.Path, out var news) is null;
                // Read hands its news back instead of logging it. Writing it to the log here lets
                // the theory check pictures and sounds in the same way.
                if (news is { } entry)
                {
                    Log.Write(entry.Level, entry.Message);
                }
            }

            return (own, pictures.Decodes);
        }

        // One instance serves both loads, since what it remembers about a refused file is part of
        // the test.
        var sounds = new SoundOverrides(_data, entry => Log.Write(entry.Level, entry.Message));
        var samples = Cue.Samples();
        var ownSound = sounds.Load(Cue).Samples.SequenceEqual(samples) && sounds.Load(Cue).Samples.SequenceEqual(samples);
        return (ownSound, sounds.Decodes);
    }

    private static PictureAnswer WaitForAnswer(PictureOverrideQueue queue)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        PictureAnswer answer;
        // The worker answers on its own time, so this polls every 5 ms and gives up after 10
        // seconds instead of hanging the test run.
        while (!queue.TryTake(out answer))
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(10), "the worker never answered");
            Thread.Sleep(5);
        }

        return answer;
    }

    /// <summary>A 16-bit WAV with <paramref name="tone"/> bytes of sound, whose data chunk claims <paramref name="claimedData"/> bytes (by default what it holds), made sparse up to <paramref name="length"/>.</summary>
    private static void WriteWav(string path, int rate, int channels, int tone, uint? claimedData = null, long length = 0)
    {
        // Encodes a proper mono file of tone / 2 silent samples, then overwrites header fields in
        // place: channels at 22, rate at 24, bytes per second at 28, bytes per frame at 32 and
        // data size at 40. Six channels at 44100 Hz give 529200 bytes per second and 12 per frame,
        // so those fields agree with each other and only the intended one is odd.
        var bytes = WavFile.Encode(new short[tone / 2], 44100);
        var span = bytes.AsSpan();
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], rate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], rate * 2 * channels);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(2 * channels));
        BinaryPrimitives.WriteUInt32LittleEndian(span[40..], claimedData ?? (uint)tone);
        using var file = File.Create(path);
        file.Write(bytes);
        // Lengthens the file without writing the bytes. Math.Max keeps the default length of 0
        // from cutting off what was just written.
        file.SetLength(Math.Max(length, bytes.Length));
    }

    /// <summary>An Ogg Vorbis start: the first page with the identification packet, and a last page claiming <paramref name="frames"/>.</summary>
    private static void WriteOgg(string path, int rate, long frames)
    {
        // The Vorbis identification packet: type 1, the word "vorbis", a version left at zero, two
        // channels at byte 11 and the sample rate at byte 12.
        var identification = new byte[30];
        identification[0] = 1;
        "vorbis"u8.CopyTo(identification.AsSpan(1));
        identification[11] = 2;
        BinaryPrimitives.WriteInt32LittleEndian(identification.AsSpan(12), rate);
        // The length of an Ogg stream is read from the position on its last page, so a tiny second
        // page is enough to claim hours: 1,905,120,000 frames at 44100 Hz are 43200 s.
        File.WriteAllBytes(path, [.. OggPage(0, identification), .. OggPage(frames, new byte[10])]);
    }

    private static byte[] OggPage(long position, byte[] packet)
    {
        // 27 bytes of fixed page header and one segment length make 28. One segment holds the
        // whole packet, so the packet must stay under 255 bytes; the two used here have 30 and 10.
        var page = new byte[28 + packet.Length];
        "OggS"u8.CopyTo(page);
        BinaryPrimitives.WriteInt64LittleEndian(page.AsSpan(6), position);
        page[26] = 1;
        page[27] = (byte)packet.Length;
        packet.CopyTo(page, 28);
        return page;
    }

    private static void Sparse(string path, long length)
    {
        using var file = File.Create(path);
        // Sets the length without writing content: 40,000,000 bytes are over the cap of 16 MiB,
        // which is 16,777,216.
        file.SetLength(length);
    }
}
