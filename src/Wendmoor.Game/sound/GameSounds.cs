namespace Orvanthe.Wendmoor.Assets.Sound;

/// <summary>
/// Every sound of the game, made once: the game asks for them by these fields, so a request on the
/// battle's hot path builds no name and allocates nothing. Their samples are made on first use.
/// </summary>
public static class GameSounds
{
    public static readonly SoundCue HeroBlow = Effect(nameof(HeroBlow), EffectRecipes.HeroBlow, 0.55);
    public static readonly SoundCue MonsterBlow = Effect(nameof(MonsterBlow), EffectRecipes.MonsterBlow, 0.55);
    public static readonly SoundCue BossBlow = Effect(nameof(BossBlow), EffectRecipes.BossBlow, 0.7);
    public static readonly SoundCue MonsterFall = Effect(nameof(MonsterFall), EffectRecipes.MonsterFall, 0.55);
    public static readonly SoundCue HeroFall = Effect(nameof(HeroFall), EffectRecipes.HeroFall, 0.6);
    public static readonly SoundCue Coins = Effect(nameof(Coins), EffectRecipes.Coins, 0.45);
    public static readonly SoundCue Diamond = Effect(nameof(Diamond), EffectRecipes.Diamond, 0.5);
    public static readonly SoundCue ItemFound = Effect(nameof(ItemFound), EffectRecipes.ItemFound, 0.5);
    public static readonly SoundCue BagFull = Effect(nameof(BagFull), EffectRecipes.BagFull, 0.45);
    public static readonly SoundCue LevelUp = Effect(nameof(LevelUp), EffectRecipes.LevelUp, 0.6);
    public static readonly SoundCue SkillActivation = Effect(nameof(SkillActivation), EffectRecipes.SkillActivation, 0.55);
    public static readonly SoundCue AchievementLevel = Effect(nameof(AchievementLevel), EffectRecipes.AchievementLevel, 0.6);
    public static readonly SoundCue ButtonTap = Effect(nameof(ButtonTap), EffectRecipes.ButtonTap, 0.3);
    public static readonly SoundCue WindowOpen = Effect(nameof(WindowOpen), EffectRecipes.WindowOpen, 0.35);
    public static readonly SoundCue WindowClose = Effect(nameof(WindowClose), EffectRecipes.WindowClose, 0.35);

    /// <summary>The loop of each cave, cave 1 first.</summary>
    public static readonly SoundCue[] CaveLoops = MakeCaveLoops();

    /// <summary>The tune of the "While you were away" window.</summary>
    public static readonly SoundCue WhileYouWereAway = new(
        "Music/WhileYouWereAway", SoundKind.Tune, SoundTrack.SampleRate, () => SoundLibrary.Samples("Music/WhileYouWereAway", MusicComposer.WelcomeBack, MusicComposer.MusicPeak));

    /// <summary>Every sound: the effects, then the cave loops, then the tune.</summary>
    public static readonly IReadOnlyList<SoundCue> All =
    [
        HeroBlow, MonsterBlow, BossBlow, MonsterFall, HeroFall, Coins, Diamond, ItemFound, BagFull, LevelUp,
        SkillActivation, AchievementLevel, ButtonTap, WindowOpen, WindowClose, .. CaveLoops, WhileYouWereAway,
    ];

    /// <summary>The loop of a cave; a cave beyond the last plays the last one's.</summary>
    public static SoundCue CaveLoop(int cave) => CaveLoops[Math.Clamp(cave, 1, CaveLoops.Length) - 1];

    /// <summary>The sound of this name ("HeroBlow", "Music/Cave3"), or null.</summary>
    public static SoundCue? Find(string name)
    {
        foreach (var cue in All)
        {
            if (string.Equals(cue.Name, name, StringComparison.Ordinal))
            {
                return cue;
            }
        }

        return null;
    }

    /// <summary>An effect whose loudest point is <paramref name="peak"/> of full scale: taps and whooshes stay softer than blows.</summary>
    private static SoundCue Effect(string name, Func<SoundTrack> recipe, double peak) =>
        new(name, SoundKind.Effect, SoundTrack.SampleRate, () => SoundLibrary.Samples(name, recipe, peak));

    private static SoundCue[] MakeCaveLoops()
    {
        var loops = new SoundCue[MusicComposer.CaveCount];
        for (var i = 0; i < loops.Length; i++)
        {
            var cave = i + 1;
            var name = "Music/Cave" + cave.ToString(System.Globalization.CultureInfo.InvariantCulture);
            loops[i] = new SoundCue(name, SoundKind.Loop, SoundTrack.SampleRate, () => SoundLibrary.Samples(name, () => MusicComposer.CaveLoop(cave), MusicComposer.MusicPeak));
        }

        return loops;
    }
}
