namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>Shows and hides panel groups without touching whether they block input.</summary>
public static class CanvasGroupExtensions
{
    public static void Hide(this CanvasGroup? cnv)
    {
        if (cnv is null)
        {
            return;
        }

        cnv.Alpha = 0;
        cnv.Interactable = false;
    }

    public static void Show(this CanvasGroup? cnv)
    {
        if (cnv is null)
        {
            return;
        }

        cnv.Alpha = 1;
        cnv.Interactable = true;
    }
}
