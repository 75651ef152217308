using System.Globalization;
using Orvanthe.Wendmoor.Assets.Sound;

namespace Wendmoor.App;

/// <summary>
/// The most a player's picture or sound may ask of the game. Each is checked from the file's size and
/// header before anything is decoded, so a file that claims gigabytes costs nothing but a warning.
/// </summary>
public static class OverrideCaps
{
    /// <summary>A sound file: room for a minute of 48 kHz stereo even in 32-bit samples.</summary>
    public const long SoundFileBytes = 32L << 20;

    public const int SoundSeconds = 60;
    public const int SoundChannels = 2;
    public const int SoundLowestRate = 8_000;
    public const int SoundHighestRate = 192_000;

    /// <summary>At most a minute of 48 kHz stereo: a faster rate buys a shorter sound.</summary>
    public const long SoundSamples = SoundSeconds * 48_000L * SoundChannels;

    public const long PictureFileBytes = 16L << 20;

    /// <summary>The longest side of a picture, in pixels.</summary>
    public const int PictureSide = 4096;

    /// <summary>Throws <see cref="InvalidDataException"/> with the reason when the sound asks for more than the caps.</summary>
    public static void CheckSound(SoundLayout sound)
    {
        var reason = sound switch
        {
            { Channels: < 1 or > SoundChannels } => $"it has {sound.Channels} channels; the game plays 1 or 2",
            { SampleRate: < SoundLowestRate or > SoundHighestRate } => $"its rate of {sound.SampleRate} Hz is outside {SoundLowestRate} to {SoundHighestRate} Hz",
            { Frames: <= 0 } => "it holds no sound",
            _ when sound.Seconds > SoundSeconds || sound.Frames * sound.Channels > SoundSamples =>
                string.Create(CultureInfo.InvariantCulture, $"it lasts {sound.Seconds:0.#} s at {sound.SampleRate} Hz in {sound.Channels} channels; at most {SoundSeconds} s of 48 kHz stereo is played"),
            _ => null,
        };
        if (reason is not null)
        {
            throw new InvalidDataException(reason);
        }
    }

    /// <summary>Throws <see cref="InvalidDataException"/> with the reason when the picture is larger than the cap.</summary>
    public static void CheckPicture(int width, int height)
    {
        if (width is < 1 or > PictureSide || height is < 1 or > PictureSide)
        {
            throw new InvalidDataException($"it is {width}x{height} pixels; at most {PictureSide}x{PictureSide} are shown");
        }
    }
}
