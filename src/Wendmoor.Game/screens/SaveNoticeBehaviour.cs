namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>
/// Shows "Progress is not being saved: reason" while saves fail, and hides it once a save succeeds; while
/// the saves go through but their backups cannot be kept, it says so instead. It
/// follows the saves themselves (<see cref="IdleEngine.SaveFinished"/>), so it costs nothing per frame.
/// </summary>
public sealed class SaveNoticeBehaviour : Component
{
    /// <summary>A reason longer than this is cut, so the line keeps to its strip.</summary>
    public const int MaxReasonLength = 120;

    private Label? _text;
    private string? _shown;

    public override void Start()
    {
        _text = SceneLookup.On<Label>(SceneLookup.Child(GameObject, MainScreenNames.SaveNoticeText));
        IdleEngine.SaveFinished.Listen(Follow);
    }

    /// <summary>The line for a save failure's reason.</summary>
    public static string Line(string reason) => "Progress is not being saved: " + Shortened(reason);

    private static string Shortened(string reason)
    {
        var trimmed = reason.Trim().TrimEnd('.');
        return trimmed.Length > MaxReasonLength ? trimmed[..(MaxReasonLength - 1)] + "…" : trimmed;
    }

    protected override void OnDestroyed() => IdleEngine.SaveFinished.StopListening(Follow);

    /// <summary>The line for a backup's failure while the saves themselves go through.</summary>
    public static string BackupLine(string reason) => "Backups are not being kept: " + Shortened(reason);

    private void Follow()
    {
        var line = IdleEngine.LastSaveFailure is { } failure ? Line(failure)
            : IdleEngine.LastBackupFailure is { } backupFailure ? BackupLine(backupFailure)
            : null;
        if (string.Equals(line, _shown, StringComparison.Ordinal))
        {
            return;
        }

        _shown = line;
        GameObject.Active = line is not null;
        if (line is not null && _text is not null)
        {
            _text.Text = line;
        }
    }
}
