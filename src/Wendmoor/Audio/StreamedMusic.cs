using System.Runtime.InteropServices;
using Raylib_cs;
using Wendmoor.Engine.Audio;
using Wendmoor.Engine.Services;
using Rl = Raylib_cs.Raylib;

namespace Wendmoor.App.Audio;

/// <summary>
/// A loop or tune streamed to the device from a WAV in memory. The stream reads that memory while it
/// plays, so the memory lives exactly as long as the stream.
/// </summary>
internal sealed unsafe class StreamedMusic
{
    /// <summary>Seconds of music buffered ahead: enough to go on smoothly at the background's few frames a second.</summary>
    private const double BufferSeconds = 2;

    private void* _file;

    private StreamedMusic(SoundCue cue, Music music, void* file)
    {
        Cue = cue;
        Music = music;
        _file = file;
    }

    public SoundCue Cue { get; }

    public Music Music { get; }

    public static StreamedMusic? Load(SoundCue cue, DecodedSound sound, bool looping, float volume)
    {
        // A stream played once stops as soon as its last part is queued, not when it is heard: the tail of
        // silence is what gets cut.
        var wav = (looping ? sound : sound.WithSilence(BufferSeconds)).ToWav();
        var file = NativeMemory.Alloc((nuint)wav.Length);
        wav.CopyTo(new Span<byte>(file, wav.Length));
        Rl.SetAudioStreamBufferSizeDefault((int)(BufferSeconds * sound.SampleRate));
        Music music;
        try
        {
            fixed (byte* type = ".wav"u8)
            {
                music = Rl.LoadMusicStreamFromMemory((sbyte*)type, (byte*)file, wav.Length);
            }
        }
        finally
        {
            Rl.SetAudioStreamBufferSizeDefault(0);
        }

        if (!Rl.IsMusicValid(music))
        {
            NativeMemory.Free(file);
            Log.Warning($"The music '{cue.Name}' cannot be played.");
            return null;
        }

        music.Looping = looping;
        Rl.SetMusicVolume(music, volume);
        return new StreamedMusic(cue, music, file);
    }

    public void SetVolume(float volume) => Rl.SetMusicVolume(Music, volume);

    public void Unload()
    {
        if (_file is null)
        {
            return;
        }

        Rl.StopMusicStream(Music);
        Rl.UnloadMusicStream(Music);
        NativeMemory.Free(_file);
        _file = null;
    }
}
