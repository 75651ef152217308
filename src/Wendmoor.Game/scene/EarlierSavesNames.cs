namespace Orvanthe.Wendmoor.Assets.SceneLayout;

/// <summary>The names of the earlier saves' window, shared by its builder, its behaviour, the keys and the tests.</summary>
public static class EarlierSavesNames
{
    /// <summary>The settings window's button that opens this one.</summary>
    public const string OpenButton = "SettingsEarlierSavesButton";

    /// <summary>The window with its veil: active exactly while the window is open.</summary>
    public const string Panel = "EarlierSavesPanel";

    public const string CloseButton = "EarlierSavesCloseButton";

    public const string NewerButton = "EarlierSavesNewerButton";

    public const string OlderButton = "EarlierSavesOlderButton";

    public const string CopyButton = "EarlierSavesCopyButton";

    public const string PasteButton = "EarlierSavesPasteButton";

    /// <summary>The line under the list that says what the last tap did.</summary>
    public const string Status = "EarlierSavesStatus";

    /// <summary>Shown in place of the list while there are no backups.</summary>
    public const string Empty = "EarlierSavesEmpty";

    /// <summary>The Yes/No question before a save is put in place.</summary>
    public const string ConfirmPanel = "EarlierSavesConfirmPanel";

    public const string ConfirmText = "EarlierSavesConfirmText";

    public const string ConfirmYesButton = "EarlierSavesConfirmYesButton";

    public const string ConfirmNoButton = "EarlierSavesConfirmNoButton";

    /// <summary>The keyboard focus's mark over the list and its buttons.</summary>
    public const string FocusMark = "EarlierSavesFocusMark";

    /// <summary>The keyboard focus's mark over the question's Yes and No.</summary>
    public const string ConfirmFocusMark = "EarlierSavesConfirmFocusMark";

    /// <summary>How many backups the list shows at a time.</summary>
    public const int RowsShown = 7;

    /// <summary>The button of the list's row <paramref name="row"/> (0 at the top).</summary>
    public static string Row(int row) => $"EarlierSavesRow{row}";
}
