namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>
/// The settings window over the battle screen: opened by the settings button (or O), closed by its close
/// button (or Esc). Each tap changes the settings in play through the store, which writes them at once;
/// the rows then show the stored values, also when something else (F11) changed them. The keys reach
/// every row through a focus ring (<see cref="Press"/>): its rows in reading order, then the close button.
/// </summary>
public static class SettingsWindowBehaviour
{
    private static readonly Dictionary<ChoiceRow, Label?> ChoiceLabels = [];
    private static readonly Dictionary<VolumeRow, (Slider? Bar, Label? Value)> VolumeWidgets = [];
    private static GameObject? Panel;
    private static FocusRing? _focus;

    /// <summary>Whether the settings window is on screen.</summary>
    public static bool IsOpen => Panel is { Active: true };

    /// <summary>Binds the settings button and every row of the window, by name.</summary>
    public static void Bind()
    {
        Panel = SceneLookup.Object(SettingsNames.Panel);
        SceneLookup.Widget<Button>(SettingsNames.OpenButton).OnClick(Open);
        SceneLookup.Widget<Button>(SettingsNames.CloseButton).OnClick(Close);
        foreach (var row in SettingsRows.Choices)
        {
            var button = SceneLookup.Widget<Button>(row.Button);
            button.OnClick(() => Change(row.Step));
            ChoiceLabels[row] = button?.GameObject.FindChild("Text")?.GetComponent<Label>();
        }

        foreach (var row in SettingsRows.Volumes)
        {
            SceneLookup.Widget<Button>(row.Down).OnClick(() => Change(s => row.Set(s, SettingsChoices.StepVolume(row.Get(s), -1))));
            SceneLookup.Widget<Button>(row.Up).OnClick(() => Change(s => row.Set(s, SettingsChoices.StepVolume(row.Get(s), 1))));
            for (var step = 1; step <= VolumeRow.Steps; step++)
            {
                var volume = step * SettingsChoices.VolumeStep;
                SceneLookup.Widget<Button>(row.StepButton(step)).OnClick(() => Change(s => row.Set(s, volume)));
            }

            VolumeWidgets[row] = (SceneLookup.Widget<Slider>(row.Bar), SceneLookup.Widget<Label>(row.Value));
        }

        _focus = new FocusRing(FocusStops().ToList(), SceneLookup.Object(SettingsNames.FocusMark));
        SettingsStore.Changed.Listen(Show);
        Close();
    }

    /// <summary>A key while the window is open: Tab, Shift+Tab and the arrows move the focus, Enter or Space changes its row.</summary>
    public static bool Press(FocusKey key) => IsOpen && _focus is not null && _focus.Press(key);

    /// <summary>Shows where the keyboard's focus stands, for a window opened from the keyboard.</summary>
    public static void ShowFocus() => _focus?.Show();

    /// <summary>The row the keyboard's focus is on, by its area's name; none while the focus is hidden.</summary>
    public static string? FocusedRow => _focus?.Current?.Area.Name;

    private static IEnumerable<FocusStop> FocusStops()
    {
        static FocusStop? Stop(string area, Action activate, Action<int>? adjust = null) =>
            SceneLookup.Object(area) is { } node ? new FocusStop(node, activate, adjust) : null;

        var stops = new List<FocusStop?>();
        stops.AddRange(SettingsRows.Game.Concat(SettingsRows.Accessibility).Select(r => Stop(r.Row, () => Change(r.Step))));
        stops.AddRange(SettingsRows.Volumes.Select(r => Stop(
            r.Row,
            () => Change(s => r.Set(s, SettingsChoices.CycleVolume(r.Get(s)))),
            steps => Change(s => r.Set(s, SettingsChoices.StepVolume(r.Get(s), steps))))));
        stops.AddRange(SettingsRows.Sound.Select(r => Stop(r.Row, () => Change(r.Step))));
        stops.Add(Stop(EarlierSavesNames.OpenButton + "Row", EarlierSavesWindowBehaviour.OpenWithFocus));
        stops.Add(Stop(SettingsNames.CloseButton, Close));
        return stops.OfType<FocusStop>();
    }

    /// <summary>Opens the window over the battle screen, from whichever screen is showing.</summary>
    public static void Open()
    {
        if (Panel is null)
        {
            return;
        }

        Show();
        _focus?.Restart();
        ViewEngine.OpenMainCamera();
        Panel.ShowVeil();
    }

    public static void Close() => Panel?.HideVeil();

    /// <summary>F11, on any screen: the fullscreen setting flips, and the window follows it.</summary>
    public static void ToggleFullscreen() => SettingsStore.Update(SettingsRows.Fullscreen.Step);

    private static void Change(Action<GameSettings> change) => SettingsStore.Update(change);

    /// <summary>Writes the settings in play into the rows.</summary>
    private static void Show()
    {
        var settings = SettingsStore.Current;
        foreach (var (row, label) in ChoiceLabels)
        {
            label.NullSafeAssignText(row.Show(settings));
        }

        foreach (var (row, (bar, value)) in VolumeWidgets)
        {
            var volume = row.Get(settings);
            bar?.Value = volume;
            value.NullSafeAssignText(SettingsChoices.Volume(volume));
        }
    }

    internal static void Reset()
    {
        ChoiceLabels.Clear();
        VolumeWidgets.Clear();
        Panel = null;
        _focus = null;
    }
}
