namespace Orvanthe.Wendmoor.Assets.Engine;

/// <summary>The hero's place in the world: the cave, the stage within it and the furthest cave reached.</summary>
public static class StageEngine
{
    /// <summary>The last cave; it has no end in practice, and its last stage leads nowhere further.</summary>
    public const int LastCave = 10;

    private static int _stage = 1;
    private static int _cave = 1;
    private static int _maxCave = 1;

    public static readonly IReadOnlyDictionary<int, int> stageConfiguration = new Dictionary<int, int>
    {
        [1] = 10,
        [2] = 15,
        [3] = 20,
        [4] = 25,
        [5] = 30,
        [6] = 35,
        [7] = 40,
        [8] = 45,
        [9] = 50,
        [10] = 5000000,
    };

    /// <summary>
    /// Stages of the current cave. Caves beyond the last one (an edited save) count as the last cave,
    /// so no position can fall outside the table.
    /// </summary>
    public static int CurrentCaveStages => StagesOf(_cave);

    public static int StagesOf(int cave) => stageConfiguration[Math.Clamp(cave, 1, LastCave)];

    public static int Stage
    {
        get => _stage;
        set
        {
            if (value > CurrentCaveStages)
            {
                _stage = 1;
                Cave = _cave + 1;

                SetCaveNavigation();
            }
            else
            {
                _stage = value;
            }

            BattleSignals.StageChanged.Raise();
            PlayHistory.NoteStage(_cave, _stage);
        }
    }

    /// <summary>The current cave; a value past the last cave stays at the last one.</summary>
    public static int Cave
    {
        get => _cave;
        set
        {
            value = Math.Min(value, LastCave);
            _cave = value;
            BattleSignals.CaveChanged.Raise(value);
            if (value > _maxCave)
            {
                _maxCave = value;
            }
        }
    }

    public static int MaxCave
    {
        get => _maxCave;
        set => _maxCave = Math.Min(value, LastCave);
    }

    public static bool IsBossStage => _stage == CurrentCaveStages;

    /// <summary>Stage + (the current cave's stage count) × (cave − 1), computed wide and kept in range.</summary>
    public static int CurrentMonstersLevel
    {
        get
        {
            var level = _stage + ((long)CurrentCaveStages * (_cave - 1));
            return (int)Math.Clamp(level, 1, int.MaxValue);
        }
    }

    public static void RestartStage() => Stage = 1;

    public static void MoveCaveBack()
    {
        if (_cave > 1)
        {
            Cave = _cave - 1;
            Stage = 1;
        }

        SetCaveNavigation();
    }

    public static void MoveCaveForward()
    {
        if (_cave < _maxCave)
        {
            Cave = _cave + 1;
            Stage = 1;
        }

        SetCaveNavigation();
    }

    public static void SetCaveNavigation()
    {
        BattleSignals.CaveWaysChanged.Raise(_cave != 1, _cave < _maxCave);
        BattleSignals.StageChanged.Raise();
    }

    internal static void Reset()
    {
        _stage = 1;
        _cave = 1;
        _maxCave = 1;
    }
}
