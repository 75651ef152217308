namespace Orvanthe.Wendmoor.Assets.Sound;

/// <summary>Chooses the music: the loop of the cave the hero is in, and the tune of a return after a time away.</summary>
public static class GameMusic
{
    private static int _cavePlaying;

    /// <summary>Starts the current cave's loop; until this is called (at the end of the start-up) cave changes play nothing.</summary>
    public static void Start()
    {
        _cavePlaying = StageEngine.Cave;
        Sounds.PlayMusic(GameSounds.CaveLoop(_cavePlaying));
    }

    /// <summary>The hero moved to another cave: its loop takes over.</summary>
    public static void CaveChanged(int cave)
    {
        if (_cavePlaying == 0 || cave == _cavePlaying)
        {
            return;
        }

        _cavePlaying = cave;
        Sounds.PlayMusic(GameSounds.CaveLoop(cave));
    }

    /// <summary>The "While you were away" window opened: its tune plays once, then the cave's loop goes on.</summary>
    public static void WhileYouWereAwayShown() => Sounds.PlayTune(GameSounds.WhileYouWereAway);

    internal static void Reset() => _cavePlaying = 0;
}
