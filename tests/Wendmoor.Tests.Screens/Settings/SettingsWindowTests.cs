/*
 * Checks the settings window by tapping its buttons in a headless game, and the stepping rules
 * behind its rows without any game. A tap's effect is read in up to three places: the label on the
 * screen, the state of scene objects such as the mute mark, and the settings file on disk. The
 * tests that tap a row open the window first, and the expected values count on the settings a new
 * game starts with. SettingsChoicesTests calls the pure functions directly, with values that taps
 * alone would not reach.
 */
using Orvanthe.Wendmoor.Assets.Effects;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Orvanthe.Wendmoor.Assets.Screens;
using Orvanthe.Wendmoor.Assets.Settings;
using Wendmoor.Tests.Screens.Hud;
using Ui = Wendmoor.Tests.Screens.Hud.Ui;

namespace Wendmoor.Tests.Settings;

/// <summary>The settings window of a started game, tapped as a player would; every tap is stored at once.</summary>
[Collection("Game")]
public sealed class SettingsWindowTests : IDisposable
{
    /// <summary>
    /// Started anew for each test case, so every case begins from the default settings.
    /// </summary>
    private readonly HeadlessGame _game = HeadlessGame.Start();

    public void Dispose() => _game.Dispose();

    private static string Shown(ChoiceRow row) => Caption(row.Button);

    private static string Caption(string button) => Ui.Object(button).FindChild("Text")!.GetComponent<Wendmoor.Engine.Widgets.Label>()!.Text;

    /// <summary>
    /// Reads the file afresh on each call, so a passing check proves that the change reached the
    /// disk and not only SettingsStore.Current. The Web defaults match the camel-case names in the
    /// file to the properties. A missing file throws and fails the test.
    /// </summary>
    private static GameSettings Stored()
    {
        var path = Path.Combine(Wendmoor.Engine.Services.Application.DataPath, SettingsStore.FileName);
        return System.Text.Json.JsonSerializer.Deserialize<GameSettings>(File.ReadAllText(path), new System.Text.Json.JsonSerializerOptions(System.Text.Json.JsonSerializerDefaults.Web))!;
    }

    [Fact]
    public void TheSettingsButtonOpensTheWindowWithTheValuesInPlayAndItsCloseButtonShutsIt()
    {
        Assert.False(SettingsWindowBehaviour.IsOpen);
        Assert.False(Ui.Object(SettingsNames.Panel).Active);

        Ui.Tap(SettingsNames.OpenButton);

        Assert.True(SettingsWindowBehaviour.IsOpen);
        // The texts stand in the order of SettingsRows.Choices, so a row added or moved there has
        // to be added or moved here too.
        Assert.Equal(["Off", "2 fps", "24 h", "Off", "Off", "On", "Off", "Off"], SettingsRows.Choices.Select(Shown));
        Assert.Equal(["80%", "100%", "50%"], SettingsRows.Volumes.Select(r => Ui.Text(r.Value)));
        // The bar holds the volume as a fraction from 0 to 1, while the label beside it shows a
        // percentage.
        Assert.Equal(0.8f, Ui.Object(SettingsRows.Volumes[0].Bar).GetComponent<Wendmoor.Engine.Widgets.Slider>()!.Value, 3);

        // The veil keeps taps from the battle screen's buttons under it.
        Assert.NotNull(Ui.Object(SettingsNames.Panel).GetComponent<Wendmoor.Engine.Widgets.CanvasGroup>());

        Ui.Tap(SettingsNames.CloseButton);
        Assert.False(SettingsWindowBehaviour.IsOpen);
    }

    [Fact]
    public void TheBattleScreenShowsTheMuteMarkExactlyWhileMutedAndATapOnItTurnsTheSoundBackOn()
    {
        var mark = Ui.Object(MainScreenNames.MuteMark);
        Assert.False(mark.Active);

        // From the settings' row, then from the mark itself.
        Ui.Tap(SettingsNames.OpenButton);
        Ui.Tap("SettingsMuteButton");
        Assert.True(mark.Active);
        // The window is closed first, so that the mark is tapped on the battle screen itself.
        Ui.Tap(SettingsNames.CloseButton);
        Ui.Tap(MainScreenNames.MuteMark);
        Assert.False(mark.Active);
        Assert.False(Stored().Muted);

        // The key's way: the sound's own toggle.
        Orvanthe.Wendmoor.Assets.Sound.SoundSettings.ToggleMute();
        Assert.True(mark.Active);
    }

    [Fact]
    public void AGameThatStartsMutedShowsTheMarkAtOnce()
    {
        // Stored before the first game stops, because the second game learns of it only through
        // the data directory they share.
        SettingsStore.Update(s => s.Muted = true);
        Orvanthe.Wendmoor.Assets.Engine.GameHost.Stop();
        Orvanthe.Wendmoor.Assets.Engine.GameReset.ResetAll();
        using var again = HeadlessGame.Start(dataDir: _game.DataDir);
        Assert.True(Ui.Object(MainScreenNames.MuteMark).Active);
    }

    /// <summary>
    /// Each list starts with the value after the default and ends on the default. The background
    /// rate starts at 2 fps, so its five taps show 5, 10, 30, 1 and 2. A new choice or another
    /// default changes the list.
    /// </summary>
    public static TheoryData<string, string[]> Cycles => new()
    {
        // The row's button, and what it shows after each tap until it comes round again.
        { "SettingsFullscreenButton", ["On", "Off"] },
        { "SettingsBackgroundFpsButton", ["5 fps", "10 fps", "30 fps", "1 fps", "2 fps"] },
        { "SettingsOfflineCapButton", ["72 h", "Off", "1 h", "8 h", "24 h"] },
        { "SettingsHighContrastButton", ["On", "Off"] },
        { "SettingsRarityMarksButton", ["On", "Off"] },
        { "SettingsFloatingNumbersButton", ["Off", "On"] },
        { "SettingsMuteButton", ["On", "Off"] },
        { "SettingsSoundInBackgroundButton", ["On", "Off"] },
    };

    [Theory]
    [MemberData(nameof(Cycles))]
    public void EachTapOnARowStepsToTheNextValueAndStoresIt(string button, string[] shownAfterEachTap)
    {
        Ui.Tap(SettingsNames.OpenButton);
        var row = SettingsRows.Choices.Single(r => r.Button == button);
        foreach (var expected in shownAfterEachTap)
        {
            Ui.Tap(button);
            Assert.Equal(expected, Caption(button));
            // Show turns the stored value into the row's own wording, so the file and the label
            // are held to the same text.
            Assert.Equal(expected, row.Show(Stored()));
        }
    }

    [Fact]
    public void TheVolumeBarsTakeATapOnAStepAndTheButtonsMoveATenthWithinZeroAndOne()
    {
        Ui.Tap(SettingsNames.OpenButton);
        var music = SettingsRows.Volumes.Single(r => r.Name == "SettingsMusicVolume");

        Ui.Tap(music.StepButton(3));
        Assert.Equal(("30%", 0.3f), (Ui.Text(music.Value), Stored().MusicVolume));

        // Three taps bring 30% down to zero; the other two check that the volume stays there.
        for (var i = 0; i < 5; i++)
        {
            Ui.Tap(music.Down);
        }

        Assert.Equal(("0%", 0f), (Ui.Text(music.Value), Stored().MusicVolume));
        Assert.Equal(0f, Ui.Object(music.Bar).GetComponent<Wendmoor.Engine.Widgets.Slider>()!.Value);

        // Step 10 is already the full volume, so the tap on the up button must change nothing.
        Ui.Tap(music.StepButton(10));
        Ui.Tap(music.Up);
        Assert.Equal(("100%", 1f), (Ui.Text(music.Value), Stored().MusicVolume));

        // The other volumes are left alone.
        Assert.Equal((0.8f, 1f), (Stored().MasterVolume, Stored().EffectsVolume));
    }

    [Fact]
    public void AChangeMadeElsewhereShowsInTheOpenWindow()
    {
        Ui.Tap(SettingsNames.OpenButton);
        // Changes the setting without a tap on its row, so the label can only be right if the open
        // window follows the change.
        SettingsWindowBehaviour.ToggleFullscreen();
        Assert.Equal("On", Shown(SettingsRows.Fullscreen));
    }

    [Fact]
    public void TheWindowOpensOverTheBattleScreenFromAnotherScreen()
    {
        Ui.Tap(MainScreenNames.OpenBagButton);
        // Makes sure that the bag really moved the camera away; otherwise the check after opening
        // the settings would prove nothing.
        Assert.NotEqual(ViewEngine.MainCameraVec, Ui.Camera.GameObject.LocalPosition);

        Ui.Tap(SettingsNames.OpenButton);

        Assert.Equal(ViewEngine.MainCameraVec, Ui.Camera.GameObject.LocalPosition);
        Assert.True(SettingsWindowBehaviour.IsOpen);
    }

    [Fact]
    public void WithFloatingNumbersOffNoBlowOrHealShowsANumber()
    {
        Ui.Tap(SettingsNames.OpenButton);
        // The row starts On, so one tap turns the numbers off.
        Ui.Tap("SettingsFloatingNumbersButton");

        // A label with an empty text counts as not showing, so the lists themselves may hold
        // labels.
        static IEnumerable<Wendmoor.Engine.Widgets.Label> Floating() => BaseTextAnimationEvent.PlayerDamageTextList
            .Concat(BaseTextAnimationEvent.EnemyDamageTextList).Concat(BaseTextAnimationEvent.PlayerRegenTextList).Where(l => l.Text.Length > 0);
        BaseTextAnimationEvent.AddPlayerDamage(12);
        BaseTextAnimationEvent.AddEnemyDamage(7);
        BaseTextAnimationEvent.AddPlayerRegen(3);
        Assert.Empty(Floating());

        // Half a minute of fighting, looked at every tenth of a second.
        for (var i = 0; i < 300; i++)
        {
            _game.Advance(0.1);
            Assert.Empty(Floating());
        }

        // Without this the empty lists could simply mean that nobody fought: more than ten turns
        // must have passed in the thirty seconds.
        Assert.True(BattleTurnsHappened());

        // Back on, the next blow shows.
        Ui.Tap("SettingsFloatingNumbersButton");
        BaseTextAnimationEvent.AddEnemyDamage(7);
        Assert.Contains(BaseTextAnimationEvent.EnemyDamageTextList, l => l.Text == "7");
    }

    private static bool BattleTurnsHappened() => Orvanthe.Wendmoor.Assets.Engine.BattleEngine.Turns > 10;
}

/// <summary>
/// Needs no running game, so it stands outside the "Game" collection.
/// </summary>
public sealed class SettingsChoicesTests
{
    /// <summary>
    /// The next rate is the first choice above the current one, or the lowest when there is none: 3
    /// goes to 5, while 30 and 60 both go to 1.
    /// </summary>
    [Theory]
    [InlineData(2, 5)]
    [InlineData(30, 1)]
    [InlineData(3, 5)] // a value from the file between two choices goes to the next one up
    [InlineData(60, 1)]
    public void TheFrameRatesGoRound(int current, int next) => Assert.Equal(next, SettingsChoices.Next(SettingsChoices.BackgroundFrameRates, current));

    /// <summary>
    /// The result is a whole tenth within 0 and 1, even from a volume between two tenths: 0.33 one
    /// step down gives 0.2, not 0.23, and 0.04 one step down stops at 0.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 1, 0.9f)]
    [InlineData(0.95f, 1, 1f)]
    [InlineData(1f, 1, 1f)]
    [InlineData(0.04f, -1, 0f)]
    [InlineData(0f, -1, 0f)]
    [InlineData(0.33f, -1, 0.2f)]
    public void AVolumeStepLandsOnTheBarsTenths(float volume, int steps, float expected) =>
        Assert.Equal(expected, SettingsChoices.StepVolume(volume, steps), 4);
}
