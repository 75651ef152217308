using System.Reflection;
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Orvanthe.Wendmoor.Assets.Screens;
using Wendmoor.App;
using Wendmoor.Engine;
using Wendmoor.Tests.Screens.Hud;
using Ui = Wendmoor.Tests.Screens.Hud.Ui;

namespace Wendmoor.Tests.Audit;

/// <summary>
/// Runs in a fresh copy of the game's assemblies (see <see cref="FreshGameContext"/>): notes every
/// class-level value right after a first reset, plays a while through every screen, pokes what play
/// left alone, resets again and names each value that did not come back.
/// </summary>
public static class ResetProbe
{
    private const int Seed = 7;
    private static readonly DateTime ClockStart = new(2026, 3, 1, 8, 0, 0, DateTimeKind.Utc);

    /// <summary>The tapped pairs: each screen opened and closed again as a player would.</summary>
    private static readonly (string Open, string Close)[] Screens =
    [
        (MainScreenNames.OpenBagButton, BagNames.CloseBagButton),
        (MainScreenNames.HeroButton, HeroWindowNames.CloseHeroButton),
        (MainScreenNames.AlbumButton, AlbumNames.CloseAlbumButton),
        (SettingsNames.OpenButton, SettingsNames.CloseButton),
        (StatisticsNames.OpenButton, StatisticsNames.CloseButton),
        (MainScreenNames.ShopButton, MainScreenNames.ResetConfirmNoButton),
    ];

    /// <summary>One line per fault; none when the reset puts every value back. Each step is told to <paramref name="step"/>.</summary>
    public static string[] FaultsAfterPlay(Action<string> step)
    {
        Assembly[] own = [typeof(EngineRuntime).Assembly, typeof(RulesReset).Assembly, typeof(GameReset).Assembly, typeof(CommandLine).Assembly];
        var fields = StaticState.Fields(own).ToList();
        var faults = new List<string>();

        step("first reset");
        GameReset.ResetAll(Seed, ClockStart);
        var fresh = StaticState.Snapshot(fields);

        step("play");
        Play();

        step("poke the values");
        faults.AddRange(Unseen(fields, StaticPoke.Values));
        var held = fields.ToDictionary(f => f, f => f.GetValue(null));
        step("reset after play");
        GameReset.ResetAll(Seed, ClockStart);

        // An object the reset keeps (the same one before and after) must have what it holds put back too.
        var kept = fields.Where(f => held[f] is { } value && !value.GetType().IsValueType && value is not string && ReferenceEquals(value, f.GetValue(null))).ToList();
        step("poke inside " + string.Join(", ", kept.Select(StaticState.Name)));
        faults.AddRange(Unseen(kept, f => StaticPoke.Contents(f, own)));
        step("reset after the pokes inside");
        GameReset.ResetAll(Seed, ClockStart);

        var reset = StaticState.Snapshot(fields);
        foreach (var (name, value) in fresh)
        {
            if (reset[name] != value && !ResetAllowList.Keeps(name))
            {
                faults.Add($"{name}: not put back by the reset (fresh {Short(value)}, after the reset {Short(reset[name])})");
            }
        }

        faults.AddRange(ResetAllowList.Kept.Keys
            .Where(kept => !fresh.Keys.Any(name => name == kept || name.StartsWith(kept + ".", StringComparison.Ordinal)))
            .Select(kept => $"{kept}: kept by the allow-list, but there is no such field or class"));
        return [.. faults];
    }

    /// <summary>Pokes and names every poked field whose snapshot did not change: a blind spot of the snapshot.</summary>
    private static IEnumerable<string> Unseen(List<FieldInfo> fields, Func<List<FieldInfo>, List<FieldInfo>> poke)
    {
        var before = StaticState.Snapshot(fields);
        var poked = poke(fields);
        var after = StaticState.Snapshot(fields);
        return poked.Select(StaticState.Name).Where(name => after[name] == before[name]).Select(name => $"{name}: poked, but the snapshot did not see it change").ToList();
    }

    /// <summary>A game played headless through each screen and the autoplayer, saved, loaded again hours later, then a simulated run.</summary>
    private static void Play()
    {
        var folder = Path.Combine(Path.GetTempPath(), "wendmoor-reset-" + Guid.NewGuid().ToString("N"));
        var first = HeadlessGame.Start(Seed, folder, ClockStart);
        first.Advance(60);
        foreach (var (open, close) in Screens)
        {
            TapIfShown(open);
            first.Advance(1);
            TapIfShown(close);
        }

        new Autoplayer().Play(10 * 60);
        GameHost.Stop();

        // The same save opened two hours later: the time away is played back as the game starts.
        using (var second = HeadlessGame.Start(Seed, folder, ClockStart.AddHours(2)))
        {
            second.Advance(30);
        }

        var output = Console.Out;
        Console.SetOut(TextWriter.Null);
        try
        {
            CommandLine.Run(["simulate", "--seconds", "300", "--seed", Seed.ToString(System.Globalization.CultureInfo.InvariantCulture), "--autoplay", "--json"]);
        }
        finally
        {
            Console.SetOut(output);
        }
    }

    /// <summary>Taps the button when it takes taps; a button gone from the scene fails the probe, which would no longer open its screen.</summary>
    private static void TapIfShown(string button)
    {
        if (Ui.CanTap(button))
        {
            Ui.Button(button).Click();
        }
    }

    private static string Short(string value) => value.Length <= 160 ? value : value[..160] + "…";
}
