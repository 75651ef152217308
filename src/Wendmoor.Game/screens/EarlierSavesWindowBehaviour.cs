using System.Globalization;

namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>
/// The earlier saves' window: lists the backups (read with the safe reader when the window opens), newest
/// first, a page at a time; a tap on a readable one asks Yes/No and then puts it back in place of the
/// current save, which is kept as a backup, and the game starts again on it. "Copy save" puts the save on
/// the clipboard as one line of text; "Paste save" reads such a line, shows what it holds and asks the
/// same. Whatever cannot be done is said on the window's last line, and nothing is changed. The keys reach
/// the rows and buttons through a focus ring (<see cref="Press"/>), and Yes and No while the question is asked.
/// </summary>
public static class EarlierSavesWindowBehaviour
{
    /// <summary>The longest reason a row shows for a backup that cannot be read, so the row keeps to its button.</summary>
    public const int MaxProblemLength = 48;

    private static readonly List<(Button? Button, Label? Text)> Rows = [];
    private static List<BackupEntry> _entries = [];
    private static int _first;
    private static Action? _onYes;
    private static GameObject? Panel;
    private static GameObject? ConfirmPanel;
    private static GameObject? Empty;
    private static Label? Status;
    private static Label? ConfirmText;
    private static Button? Newer;
    private static Button? Older;
    private static FocusRing? _focus;
    private static FocusRing? _questionFocus;

    /// <summary>Whether the window is on screen.</summary>
    public static bool IsOpen => Panel is { Active: true };

    /// <summary>Whether the Yes/No question is on screen.</summary>
    public static bool IsAsking => ConfirmPanel is { Active: true };

    /// <summary>The backups listed, newest first, as the window last read them.</summary>
    public static IReadOnlyList<BackupEntry> Entries => _entries;

    /// <summary>The button the keyboard's focus is on (Yes or No while the question is asked); none while it is hidden.</summary>
    public static string? FocusedButton => (IsAsking ? _questionFocus : _focus)?.Current?.Area.Name;

    public static void Bind()
    {
        Panel = SceneLookup.Object(EarlierSavesNames.Panel);
        ConfirmPanel = SceneLookup.Object(EarlierSavesNames.ConfirmPanel);
        Empty = SceneLookup.Object(EarlierSavesNames.Empty);
        Status = SceneLookup.Widget<Label>(EarlierSavesNames.Status);
        ConfirmText = SceneLookup.Widget<Label>(EarlierSavesNames.ConfirmText);
        Newer = SceneLookup.Widget<Button>(EarlierSavesNames.NewerButton);
        Older = SceneLookup.Widget<Button>(EarlierSavesNames.OlderButton);
        SceneLookup.Widget<Button>(EarlierSavesNames.OpenButton).OnClick(Open);
        SceneLookup.Widget<Button>(EarlierSavesNames.CloseButton).OnClick(Close);
        Newer.OnClick(() => Page(-EarlierSavesNames.RowsShown));
        Older.OnClick(() => Page(EarlierSavesNames.RowsShown));
        SceneLookup.Widget<Button>(EarlierSavesNames.CopyButton).OnClick(Copy);
        SceneLookup.Widget<Button>(EarlierSavesNames.PasteButton).OnClick(Paste);
        SceneLookup.Widget<Button>(EarlierSavesNames.ConfirmYesButton).OnClick(Yes);
        SceneLookup.Widget<Button>(EarlierSavesNames.ConfirmNoButton).OnClick(HideQuestion);
        for (var row = 0; row < EarlierSavesNames.RowsShown; row++)
        {
            var index = row;
            var button = SceneLookup.Widget<Button>(EarlierSavesNames.Row(row));
            button.OnClick(() => Choose(_first + index));
            Rows.Add((button, button?.GameObject.FindChild("Text")?.GetComponent<Label>()));
        }

        // No first: Enter on a question just asked keeps the current save.
        _questionFocus = new FocusRing(
            new[] { EarlierSavesNames.ConfirmNoButton, EarlierSavesNames.ConfirmYesButton }.Select(ButtonStop).OfType<FocusStop>().ToList(),
            SceneLookup.Object(EarlierSavesNames.ConfirmFocusMark));
        HideQuestion();
        Close();
    }

    /// <summary>
    /// A key while the window is open: Tab, Shift+Tab and the arrows move the focus over the rows and
    /// buttons (over Yes and No while the question is asked), Enter or Space does what a tap would.
    /// </summary>
    public static bool Press(FocusKey key) => IsAsking
        ? _questionFocus is not null && _questionFocus.Press(key)
        : IsOpen && _focus is not null && _focus.Press(key);

    /// <summary>Opened from the keyboard: the focus shows at once, on the newest backup.</summary>
    public static void OpenWithFocus()
    {
        Open();
        _focus?.Show();
    }

    /// <summary>Opens the window over the settings, with the backups as they are now.</summary>
    public static void Open()
    {
        if (Panel is null)
        {
            return;
        }

        _entries = BackupList.Read(IdleEngine.BackupFolder);
        _first = 0;
        _focus = null;
        Status.NullSafeAssignText(string.Empty);
        ShowRows();
        Panel.ShowVeil();
    }

    public static void Close()
    {
        HideQuestion();
        Panel?.HideVeil();
    }

    /// <summary>A backup's row: its date (the player's own time), then what it holds or why it cannot be read.</summary>
    public static string RowText(BackupEntry entry)
    {
        var date = entry.Name.Utc.ToLocalTime().ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
        if (entry.Summary is not { } summary)
        {
            var problem = entry.Problem ?? string.Empty;
            return $"{date}   cannot be read: {(problem.Length > MaxProblemLength ? problem[..(MaxProblemLength - 1)] + "…" : problem)}";
        }

        var play = entry.Name.PlaySeconds is { } seconds ? "   played " + AwayText.Duration(seconds) : string.Empty;
        var why = entry.Name.Kind switch
        {
            BackupKind.BeforeReset => "   before a reset",
            BackupKind.BeforeRestore => "   before a restore",
            BackupKind.BeforeImport => "   before a paste",
            _ => string.Empty,
        };
        return $"{date}   {summary.Line}{play}{why}";
    }

    private static void ShowRows()
    {
        for (var row = 0; row < Rows.Count; row++)
        {
            var (button, text) = Rows[row];
            var index = _first + row;
            button?.GameObject.Active = index < _entries.Count;
            if (index < _entries.Count)
            {
                text.NullSafeAssignText(RowText(_entries[index]));
                button.EnableOrDisableByBool(_entries[index].CanBeChosen);
            }
        }

        Empty?.Active = _entries.Count == 0;
        Newer.EnableOrDisableByBool(_first > 0);
        Older.EnableOrDisableByBool(_first + EarlierSavesNames.RowsShown < _entries.Count);
        FocusOnShownButtons();
    }

    /// <summary>
    /// The focus ring over what can be tapped now: the rows shown that can be chosen, then the page, copy,
    /// paste and close buttons. A page turned keeps the focus on the button it stood on while that can still be tapped.
    /// </summary>
    private static void FocusOnShownButtons()
    {
        var names = Enumerable.Range(0, Rows.Count).Select(EarlierSavesNames.Row)
            .Concat([EarlierSavesNames.NewerButton, EarlierSavesNames.OlderButton, EarlierSavesNames.CopyButton, EarlierSavesNames.PasteButton, EarlierSavesNames.CloseButton]);
        var was = _focus;
        _focus = new FocusRing(names.Select(ButtonStop).OfType<FocusStop>().ToList(), SceneLookup.Object(EarlierSavesNames.FocusMark));
        if (was is { Shown: true })
        {
            _focus.Show();
            _focus.MoveTo(was.Current?.Area);
        }
        else
        {
            _focus.Restart();
        }
    }

    /// <summary>A stop for the button of that name while it can be tapped; Enter or Space taps it.</summary>
    private static FocusStop? ButtonStop(string name) =>
        SceneLookup.Widget<Button>(name) is { } button && button.GameObject.Active && button.Interactable
            ? new FocusStop(button.GameObject, () => button.Click())
            : null;

    private static void Page(int by)
    {
        _first = Math.Clamp(_first + by, 0, Math.Max(0, _entries.Count - 1));
        ShowRows();
    }

    private static void Choose(int index)
    {
        if (index >= _entries.Count || _entries[index] is not { Summary: { } summary } entry)
        {
            return;
        }

        Ask(
            $"Put back the save of {entry.Name.Utc.ToLocalTime().ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture)}: {summary.Line}? The current save is kept as a backup.",
            () => PutInPlace(() => CheckedSave.FromFile(entry.Path) ?? throw new UnusableSaveException("it is gone"), BackupKind.BeforeRestore, "The save could not be put back"));
    }

    private static void Copy()
    {
        try
        {
            IdleEngine.PersistUserInfo();
            var save = CheckedSave.FromFile(IdleEngine.FilePath) ?? throw new UnusableSaveException("there is no save yet");
            Clipboard.Service.SetText(SaveText.Encode(save.Bytes));
            Say($"Copied the save ({save.Summary.Line}) as text.");
        }
        catch (Exception ex) when (ex is UnusableSaveException or IOException or UnauthorizedAccessException)
        {
            Say("The save could not be copied: " + ex.Message);
        }
    }

    private static void Paste()
    {
        CheckedSave pasted;
        try
        {
            pasted = CheckedSave.FromBytes(SaveText.Decode(Clipboard.Service.GetText() ?? string.Empty));
        }
        catch (UnusableSaveException ex)
        {
            Say("The clipboard holds no save: " + ex.Message);
            return;
        }

        Ask(
            $"Load the pasted save: {pasted.Summary.Line}? The current save is kept as a backup.",
            () => PutInPlace(() => pasted, BackupKind.BeforeImport, "The pasted save could not be put in place"));
    }

    private static void PutInPlace(Func<CheckedSave> read, BackupKind keptAs, string failed)
    {
        try
        {
            var save = read();
            var bytes = keptAs == BackupKind.BeforeRestore ? save.DatedNow(Time.UtcNow) : save.Bytes;
            SaveSwitch.PutInPlace(bytes, save.Summary, keptAs);
            GameHost.RequestRestart();
            Say("Loading the save…");
        }
        catch (Exception ex) when (ex is UnusableSaveException or IOException or UnauthorizedAccessException)
        {
            Say($"{failed}: {ex.Message}");
        }
    }

    private static void Ask(string question, Action onYes)
    {
        if (ConfirmPanel is null)
        {
            return;
        }

        _onYes = onYes;
        ConfirmText.NullSafeAssignText(question);
        ConfirmPanel.ShowVeil();
        _questionFocus?.Restart();
        if (_focus is { Shown: true })
        {
            _questionFocus?.Show();
        }
    }

    private static void Yes()
    {
        var onYes = _onYes;
        HideQuestion();
        onYes?.Invoke();
    }

    private static void HideQuestion()
    {
        _onYes = null;
        ConfirmPanel?.HideVeil();
    }

    private static void Say(string line) => Status.NullSafeAssignText(line);

    internal static void Reset()
    {
        Rows.Clear();
        _entries = [];
        _first = 0;
        _onYes = null;
        Panel = null;
        ConfirmPanel = null;
        Empty = null;
        Status = null;
        ConfirmText = null;
        Newer = null;
        Older = null;
        _focus = null;
        _questionFocus = null;
    }
}
