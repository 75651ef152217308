namespace Orvanthe.Wendmoor.Assets.SceneLayout;

/// <summary>
/// The battle screen's line that tells the player their progress is not reaching the disk: a dark strip
/// at the top right, hidden until a save fails and again once one succeeds. x values are view units.
/// </summary>
public static class SaveNoticeBuilder
{
    private const float Left = -110;
    private const float Right = 470;
    private const float Y = 212;
    private const float Height = 40;

    public static void Build(GameObject canvas)
    {
        var width = X(Right - Left);
        var notice = Ui.Frame(canvas, MainScreenNames.SaveNotice, X((Left + Right) / 2), Y, width, Height, Palette.Hud, Palette.HpFill, 8, 2).GameObject;
        Ui.Text(notice, MainScreenNames.SaveNoticeText, 0, 0, width - X(16), Height - 4, string.Empty, Ui.SmallFont, Palette.Title, wrap: true);
        notice.AddComponent<SaveNoticeBehaviour>();
        notice.Active = false;
    }

    private static float X(float viewX) => ScreenPlaces.Design(viewX);
}
