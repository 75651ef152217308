/*
 * Checks what a saved game sounds like when it starts after a pause: the save is written with a
 * chosen age, the game starts on it with a recorder as its sound device, and the recorded requests
 * are compared.
 */
using Orvanthe.Wendmoor.Assets.Offline;
using Orvanthe.Wendmoor.Assets.Sound;
using Wendmoor.Engine.Audio;
using Wendmoor.Tests.Offline;

namespace Wendmoor.Tests.Sound;

/// <summary>The return after a time away: the catch-up is not heard, its window plays the tune once, then the cave's loop.</summary>
[Collection("Game")]
public sealed class AwayTuneTests : IDisposable
{
    private readonly AwayGame _game = new();
    private readonly SoundRecorder _sounds = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void HoursPlayedAwayMakeNoSoundAndTheWindowPlaysTheReturnTuneOnce()
    {
        _game.WriteSave(TimeSpan.FromHours(2));
        _game.Start(sound: _sounds);

        Assert.True(WhileAwayWindowBehaviour.IsShown);
        // Kills above zero show that fights were replayed, so the empty effect list below means
        // silence and not an idle catch-up.
        Assert.True(OfflineReplay.Last!.Counters.Kills > 0);
        Assert.Empty(_sounds.Effects);
        Assert.Equal(1, _sounds.Count(GameSounds.WhileYouWereAway));
        Assert.Same(GameSounds.CaveLoop(OfflineReplay.Last.Cave), _sounds.CurrentLoop);
    }

    [Fact]
    public void AStartWithNothingToCatchUpPlaysNoTune()
    {
        _game.WriteSave(TimeSpan.FromSeconds(5));
        _game.Start(sound: _sounds);
        Assert.Equal(0, _sounds.Count(GameSounds.WhileYouWereAway));
        // The 5-second pause leaves the cave's loop as the whole music list.
        Assert.Equal([GameSounds.CaveLoop(1)], _sounds.Music);
    }
}
