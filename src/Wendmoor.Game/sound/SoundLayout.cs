namespace Orvanthe.Wendmoor.Assets.Sound;

/// <summary>What a sound file's header says it holds, known before a single sample is read.</summary>
public readonly record struct SoundLayout(int Channels, int SampleRate, long Frames)
{
    public double Seconds => SampleRate > 0 ? (double)Frames / SampleRate : double.PositiveInfinity;
}
