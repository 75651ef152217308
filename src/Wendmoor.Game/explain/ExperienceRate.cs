namespace Orvanthe.Wendmoor.Assets.Explain;

/// <summary>
/// The hero's experience per second of play lately, from the play history's samples (one a minute), and the
/// time to the next level at that rate: only once the samples span <see cref="MinimumSeconds"/>.
/// </summary>
public static class ExperienceRate
{
    /// <summary>How far back the rate looks.</summary>
    public const double WindowSeconds = 15 * 60;

    /// <summary>Less play than this tells no rate.</summary>
    public const double MinimumSeconds = 3 * 60;

    /// <summary>Experience per second over the last stretch of play, or null while too little is sampled or nothing was earned.</summary>
    public static double? PerSecond()
    {
        var hero = PlayerScript.Instance;
        var now = PlayHistory.TotalPlaySeconds;
        var earned = HistorySample.TotalExp(hero.Level, hero.Exp);
        HistorySample? first = null;
        foreach (var sample in PlayHistory.Samples)
        {
            if (sample.PlaySeconds >= now - WindowSeconds && sample.PlaySeconds <= now)
            {
                first = sample;
                break;
            }
        }

        if (first is not { } from || now - from.PlaySeconds < MinimumSeconds || earned <= from.ExpTotal)
        {
            return null;
        }

        return (earned - from.ExpTotal) / (now - from.PlaySeconds);
    }

    /// <summary>The play left to the next level at the recent rate, or null when no rate can be told (or the level is the last).</summary>
    public static TimeSpan? ToNextLevel()
    {
        var hero = PlayerScript.Instance;
        if (hero.Level >= PlayerEngine.MaxLevel || PerSecond() is not { } rate)
        {
            return null;
        }

        var left = PlayerEngine.GetRequiredExpToLevelLong(hero.Level) - hero.Exp;
        var seconds = Math.Max(0, left) / rate;
        return seconds < TimeSpan.MaxValue.TotalSeconds / 2 ? TimeSpan.FromSeconds(seconds) : null;
    }
}
