namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>
/// Plays the game as a player would, only by tapping the screens' buttons while the game clock runs:
/// every glance it spends attribute points, learns skills, fires the skill bar, manages the bag and
/// picks the cave. Decisions are read from what the screens show (the hero's figures, the items'
/// stats, the buttons' states); every change goes through a button. A screen that is missing from the
/// scene only skips the actions that need it.
/// </summary>
public sealed partial class Autoplayer
{
    /// <summary>Game time between two looks at the screens.</summary>
    public const double GlanceSeconds = 2;

    private readonly ScreenTapper _tap;

    public Autoplayer()
    {
        _tap = new ScreenTapper(Report);
    }

    public AutoplayReport Report { get; } = new();

    /// <summary>Advances the game by <paramref name="seconds"/>, taking a look at the screens every glance.</summary>
    public void Play(double seconds, double frameSeconds = 1.0 / 30)
    {
        var played = 0.0;
        while (seconds - played > 1e-9)
        {
            var step = Math.Min(GlanceSeconds, seconds - played);
            GameHost.Advance(step, frameSeconds);
            played += step;
            PlayRound();
        }
    }

    /// <summary>One look at the screens: everything worth doing right now.</summary>
    public void PlayRound()
    {
        if (Scene.Current is null || PlayerScript.Instance.BagItems is null)
        {
            return;
        }

        SpendAttributePoints();
        LearnSkills();
        ActivateSkills();
        ManageBag();
        ChooseCave();
    }
}
