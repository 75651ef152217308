namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>
/// Shows "Progress is not being saved: reason" while saves fail, and hides it once a save succeeds. It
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
        _text = GameObject.FindChild(MainScreenNames.SaveNoticeText)?.GetComponent<Label>();
        IdleEngine.SaveFinished += Follow;
    }

    /// <summary>The line for a save failure's reason.</summary>
    public static string Line(string reason)
    {
        var trimmed = reason.Trim().TrimEnd('.');
        if (trimmed.Length > MaxReasonLength)
        {
            trimmed = trimmed[..(MaxReasonLength - 1)] + "…";
        }

        return "Progress is not being saved: " + trimmed;
    }

    protected override void OnDestroyed() => IdleEngine.SaveFinished -= Follow;

    private void Follow()
    {
        var failure = IdleEngine.LastSaveFailure;
        if (string.Equals(failure, _shown, StringComparison.Ordinal))
        {
            return;
        }

        _shown = failure;
        GameObject.Active = failure is not null;
        if (failure is not null && _text is not null)
        {
            _text.Text = Line(failure);
        }
    }
}
