/*
 * Drives the settings window of a headless game by key commands and checks where the focus stands
 * and what each key changes. Key presses go through BattleKeys; the results are read back from
 * SettingsWindowBehaviour (focused row, open or closed), from SettingsStore.Current and from the
 * labels in the scene. The expected focus order is built from the SettingsRows tables, so a row
 * added to one of them is covered without a change here. The window has to be opened before TabTo
 * can find a row.
 */
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Orvanthe.Wendmoor.Assets.Screens;
using Orvanthe.Wendmoor.Assets.Settings;
using Wendmoor.Engine.Widgets;
using Wendmoor.Tests.Window;
using Ui = Wendmoor.Tests.Screens.Hud.Ui;

namespace Wendmoor.Tests.Settings;

/// <summary>The settings window driven by the keys alone, on the real scene of a started game: every row is reached and changed.</summary>
[Collection("Game")]
public sealed class SettingsKeysTests : IDisposable
{

    /// <summary>The rows in the order Tab reaches them: the left column, the right one, then the close button.</summary>
    private static readonly string[] TabOrder =
    [
        .. SettingsRows.Game.Select(r => r.Row), .. SettingsRows.Accessibility.Select(r => r.Row),
        .. SettingsRows.Volumes.Select(r => r.Row), .. SettingsRows.Sound.Select(r => r.Row), EarlierSavesNames.OpenButton + "Row", SettingsNames.CloseButton,
    ];

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case starts its own
    /// game and disposes it, and no changed setting carries over.
    /// </summary>
    private readonly HeadlessGame _game = HeadlessGame.Start();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The result tells whether the key did anything, which the Esc test relies on for Space.
    /// </summary>
    private static bool Press(ShortcutCommand key) => BattleKeys.Press(key);

    private static void PressAll(params ShortcutCommand[] keys) => BattleKeys.PressAll(keys);

    /// <summary>
    /// Presses Tab until the row has the focus. The presses are capped at one full round, so a row
    /// that cannot be reached ends in the failed assertion below instead of an endless loop.
    /// </summary>
    private static void TabTo(string row)
    {
        for (var i = 0; i < TabOrder.Length && SettingsWindowBehaviour.FocusedRow != row; i++)
        {
            PressAll(ShortcutCommand.FocusNext);
        }

        Assert.Equal(row, SettingsWindowBehaviour.FocusedRow);
    }

    [Fact]
    public void OpenedWithOTheFocusStandsOnTheFirstRowAndTabGoesRoundEveryRowAndTheCloseButton()
    {
        PressAll(ShortcutCommand.Settings);
        var mark = Ui.Object(SettingsNames.FocusMark);
        Assert.Equal(TabOrder[0], SettingsWindowBehaviour.FocusedRow);
        Assert.True(mark.ActiveInHierarchy);

        // The focus already stands on the first row, so the first press records the second one. A
        // full round therefore reads as TabOrder shifted by one, with the first row at its end.
        var seen = new List<string?>();
        foreach (var _ in TabOrder)
        {
            PressAll(ShortcutCommand.FocusNext);
            seen.Add(SettingsWindowBehaviour.FocusedRow);
            // The focused row's name is also the name of its scene object, and the mark has to
            // stand exactly on that object.
            Assert.Equal(Ui.Object(seen[^1]!).WorldPosition, mark.WorldPosition);
        }

        Assert.Equal([.. TabOrder[1..], TabOrder[0]], seen);
        // One step back from the first row wraps round to the last stop.
        PressAll(ShortcutCommand.FocusPrevious);
        Assert.Equal(SettingsNames.CloseButton, SettingsWindowBehaviour.FocusedRow);
    }

    [Fact]
    public void OpenedWithAClickTheFocusShowsAtTheFirstKeyWithoutMoving()
    {
        Ui.Tap(SettingsNames.OpenButton);
        Assert.Null(SettingsWindowBehaviour.FocusedRow);
        Assert.False(Ui.Object(SettingsNames.FocusMark).Active);

        // The first key only brings the focus out on the first row; the second one is the first to
        // move it.
        PressAll(ShortcutCommand.FocusDown);
        Assert.Equal(TabOrder[0], SettingsWindowBehaviour.FocusedRow);
        PressAll(ShortcutCommand.FocusDown);
        Assert.Equal(TabOrder[1], SettingsWindowBehaviour.FocusedRow);
    }

    public static TheoryData<string> ChoiceRows() => [.. SettingsRows.Choices.Select(r => r.Button)];

    [Theory]
    [MemberData(nameof(ChoiceRows))]
    public void EnterAndSpaceEachStepARowOnAsATapWould(string button)
    {
        var row = SettingsRows.Choices.Single(r => r.Button == button);
        PressAll(ShortcutCommand.Settings);
        TabTo(row.Row);
        var before = row.Show(SettingsStore.Current);

        PressAll(ShortcutCommand.Activate);
        var afterSpace = row.Show(SettingsStore.Current);
        Assert.NotEqual(before, afterSpace);
        Assert.Equal(afterSpace, Ui.Object(button).FindChild("Text")!.GetComponent<Label>()!.Text);

        PressAll(ShortcutCommand.Confirm);
        // Compared with the value after Space, not with the first one: a row of two values is back
        // where it began by now, as in Off, On, Off.
        Assert.NotEqual(afterSpace, row.Show(SettingsStore.Current));
        Assert.Equal(row.Row, SettingsWindowBehaviour.FocusedRow);
    }

    [Fact]
    public void OnAVolumeLeftAndRightTurnItAndEnterStepsItUpRoundToSilence()
    {
        PressAll(ShortcutCommand.Settings);
        var music = SettingsRows.Volumes.Single(r => r.Name == "SettingsMusicVolume");
        TabTo(music.Row);

        // Music starts at 50%, so two steps right give 70% and one left gives 60%.
        PressAll(ShortcutCommand.FocusRight, ShortcutCommand.FocusRight);
        Assert.Equal(("70%", 0.7f), (Ui.Text(music.Value), SettingsStore.Current.MusicVolume));
        PressAll(ShortcutCommand.FocusLeft);
        Assert.Equal(0.6f, SettingsStore.Current.MusicVolume, 3);

        // Four steps up from 0.6 reach 1, compared to three decimals because the tenths are
        // floats. The fifth goes round to exactly 0.
        PressAll(ShortcutCommand.Confirm, ShortcutCommand.Confirm, ShortcutCommand.Confirm, ShortcutCommand.Confirm);
        Assert.Equal(1f, SettingsStore.Current.MusicVolume, 3);
        PressAll(ShortcutCommand.Confirm);
        Assert.Equal(0f, SettingsStore.Current.MusicVolume);
        Assert.Equal(music.Row, SettingsWindowBehaviour.FocusedRow);
    }

    [Fact]
    public void TheArrowsCrossBetweenTheColumnsAndReachTheCloseButtonWhichEnterUses()
    {
        PressAll(ShortcutCommand.Settings, ShortcutCommand.FocusRight);
        Assert.Equal(SettingsRows.Volumes[0].Row, SettingsWindowBehaviour.FocusedRow);
        // Three volume rows come before the sound rows in the right column, so four steps down
        // from Volumes[0] end on Sound[1].
        PressAll(ShortcutCommand.FocusDown, ShortcutCommand.FocusDown, ShortcutCommand.FocusDown, ShortcutCommand.FocusDown);
        Assert.Equal(SettingsRows.Sound[1].Row, SettingsWindowBehaviour.FocusedRow);
        // Left goes to the first accessibility row, not back to the row from which the focus
        // crossed over.
        PressAll(ShortcutCommand.FocusLeft);
        Assert.Equal(SettingsRows.Accessibility[0].Row, SettingsWindowBehaviour.FocusedRow);

        TabTo(SettingsNames.CloseButton);
        PressAll(ShortcutCommand.Confirm);
        Assert.False(SettingsWindowBehaviour.IsOpen);
    }

    [Fact]
    public void EscClosesTheWindowWhereverTheFocusIsAndOutsideItTheFocusKeysLeaveItClosed()
    {
        PressAll(ShortcutCommand.Settings, ShortcutCommand.FocusNext, ShortcutCommand.FocusNext, ShortcutCommand.Back);
        Assert.False(SettingsWindowBehaviour.IsOpen);

        // Enter and Space do nothing while no focus shows; the moving keys move over the battle screen's explanations.
        Assert.False(Press(ShortcutCommand.Activate), "Space did something on the battle screen.");
        foreach (var key in new[] { ShortcutCommand.FocusNext, ShortcutCommand.FocusDown, ShortcutCommand.FocusRight })
        {
            // The result is not checked here, since these keys do act on the battle screen; what
            // counts is that the settings stay shut and an explanation takes the focus.
            Press(key);
            Assert.False(SettingsWindowBehaviour.IsOpen, $"{key} opened the settings.");
            Assert.NotNull(Orvanthe.Wendmoor.Assets.Explain.ExplainFocus.Current);
        }
    }
}
