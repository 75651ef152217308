/*
 * Assembles the main screen's display under one canvas root, partly with its own helpers and
 * partly with other builders that receive the same canvas. Build fixes the canvas's place, scale
 * and size, then adds the parts in an order that matters: later parts are drawn over earlier ones,
 * and one builder looks up what another has made. Helpers pass horizontal measures given in view
 * units through X, to offset the canvas's squeeze. Panels that appear on demand are built here
 * too, but start inactive.
 */
namespace Orvanthe.Wendmoor.Assets.SceneLayout;

/// <summary>
/// The heads-up display of the main screen ("GameCanvas"): level, experience and stage at the top left,
/// the status slots below them, the battle log and the skill bar at the bottom left, the navigation
/// buttons at the bottom right, the skill tooltip and the reset confirmation. The canvas is designed
/// 1170 wide and squeezed to the view; x values below are design units.
/// </summary>
public static class MainScreenBuilder
{
    /// <summary>
    /// Adds a new root on each call, so a scene should be given this display once. It belongs after
    /// the battlefield and before the other windows, since scene order is drawing order.
    /// </summary>
    public static GameObject Build(Scene scene)
    {
        var canvas = scene.AddRoot(MainScreenNames.GameCanvas);
        canvas.LocalPosition = ScreenPlaces.Main;
        // Just x is squeezed. Heights and y values stay in view units, which is why they are
        // passed on without conversion below.
        canvas.LocalScale = new Vector3(ScreenPlaces.Squeeze, 1, 1);
        canvas.AddComponent(new RectTransform { Size = new Vector2(ScreenPlaces.DesignWidth, ScreenPlaces.ViewHeight) });

        BuildTopLeft(canvas);
        MoneyCountersBuilder.Build(canvas);
        BuildMuteMark(canvas);
        BuildStatusSlots(canvas);
        ChatBuilder.Build(canvas);
        // Must follow the chat: the hint searches the canvas for the chat's backdrop and, if it
        // finds none, returns silently without building anything.
        ChatScrollHintBuilder.Build(canvas);
        SkillBarBuilder.Build(canvas);
        BuildNavigation(canvas);
        SkillBarBuilder.BuildTooltip(canvas);
        SaveNoticeBuilder.Build(canvas);
        BuildResetConfirmation(canvas);
        SettingsWindowBuilder.Build(canvas);
        // Comes after the settings window because it opens over it and has to be drawn on top.
        EarlierSavesWindowBuilder.Build(canvas);
        return canvas;
    }

    /// <summary>
    /// Converts view units to design units. Callers use it for widths and offsets as well as
    /// positions, which works only while the conversion is a plain scale around 0 with no shift.
    /// </summary>
    private static float X(float viewX) => ScreenPlaces.Design(viewX);

    private static void BuildTopLeft(GameObject canvas)
    {
        var badge = Ui.Frame(canvas, MainScreenNames.PlayerLevelBadge, X(-440), 238, 84, 62, Palette.Hud, Palette.Gold, 10, 2).GameObject;
        Ui.Text(badge, "PlayerLevelCaption", 0, 17, 80, 20, "LEVEL", Ui.SmallFont, Palette.TextDim, bold: true);
        Ui.Text(badge, MainScreenNames.PlayerLevelText, 0, -8, 80, 34, "1", 26, Palette.Title, bold: true);

        const float barLeft = -388;
        const float barRight = -40;
        // The bar is given by its two ends in view units: -388 and -40 give the middle -214 and
        // the width 348. Moving one end keeps the other in place.
        var barX = X((barLeft + barRight) / 2);
        var barWidth = X(barRight - barLeft);
        Ui.Frame(canvas, "ExpBarFrame", barX, 252, barWidth + 10, 30, Palette.Hud, Palette.Gold, 8, 2);
        Ui.Bar(canvas, MainScreenNames.ExpBarSlider, barX, 252, barWidth, 20, "UI/ExpFill", Palette.ExpFill, MainScreenNames.ExpFill, textureWidth: 128);
        Ui.OutlinedText(canvas, MainScreenNames.ExpBarText, barX, 252, barWidth, 24, "0 / 0", Ui.SmallFont, Palette.Text);

        var stageX = X(-255);
        Ui.Frame(canvas, MainScreenNames.StagePlate, stageX, 212, X(250), 40, Palette.Hud, Palette.GoldDim, 10, 2);
        Ui.Text(canvas, MainScreenNames.StageValue, stageX, 212, X(170), 34, "Stage 1-1", 22, Palette.Title, bold: true);
        // The arrows sit inside the plate's ends: the plate reaches 125 view units from its centre
        // and the arrows' centres stand at 106. They are placed relative to stageX, so they move
        // with the plate.
        Ui.PictureButton(canvas, MainScreenNames.StageLeftArrowButton, stageX - X(106), 212, 40, 36, MainScreenNames.StageLeftArrowImage, "UI/ArrowLeft");
        Ui.PictureButton(canvas, MainScreenNames.StageRightArrowButton, stageX + X(106), 212, 40, 36, MainScreenNames.StageRightArrowImage, "UI/ArrowRight");
    }

    /// <summary>Right of the money plate, in its row: the speaker crossed out, shown only while the sound is muted.</summary>
    private static void BuildMuteMark(GameObject canvas)
    {
        // Position comes from the money counters' constants, so the mark follows when that plate
        // is moved.
        var mark = Ui.IconButton(canvas, MainScreenNames.MuteMark, X(MoneyCountersBuilder.MuteMarkX), MoneyCountersBuilder.PlateY, Rows.Square(32), 32, "Icons/Muted", look: ButtonLook.Slate, iconSize: 24).GameObject;
        mark.Active = false;
    }

    /// <summary>
    /// Builds three rows of three sockets, counted from 1 because the numbers become part of the
    /// object names ("PlayerStatusEffectSocket1-1"). Rows stand at y 172, 140 and 108.
    /// </summary>
    private static void BuildStatusSlots(GameObject canvas)
    {
        var slots = Ui.Group(canvas, "PlayerStatusEffects", X(-400), 0);
        for (var row = 1; row <= 3; row++)
        {
            var y = 172 - ((row - 1) * 32);
            Ui.Frame(slots, MainScreenNames.StatusRow(row), 0, y, X(150), 28, Palette.Hud with { A = 0.45f }, Color.Clear, 8);
            Ui.Text(slots, MainScreenNames.StatusName(row), X(-24), y, X(96), 26, string.Empty, 15, Palette.Title, TextAlignment.Left, bold: true);
            for (var column = 1; column <= 3; column++)
            {
                var x = X(30 + ((column - 1) * 20));
                Ui.Frame(slots, $"PlayerStatusEffectSocket{row}-{column}", x, y, X(16), 18, Palette.Socket with { A = 0.45f }, Palette.GoldDim with { A = 0.45f }, 4, 1);
                // The star is laid exactly over its socket and starts in a clear colour, so the
                // socket looks empty although the icon is already there and active.
                Ui.Icon(slots, $"PlayerStatusEffectValue{row}-{column}", x, y, X(16), 18, "UI/Star", Color.Clear, preserveAspect: false);
            }
        }
    }

    private static void BuildNavigation(GameObject canvas)
    {
        var nav = Ui.Group(canvas, "NavigationButtons", 0, -228);
        // Buttons are 78 wide at a pitch of 86, so 8 view units separate them: 4, 90, 176 and so
        // on to 434. A new entry has to keep that step.
        var buttons = new (string Name, string Icon, string Caption, float X)[]
        {
            (SettingsNames.OpenButton, "Icons/Settings", "Settings", 4),
            (StatisticsNames.OpenButton, "Icons/Chart", "Stats", 90),
            (MainScreenNames.ShopButton, "Icons/Reset", "Reset", 176),
            (MainScreenNames.AlbumButton, "Icons/Album", "Album", 262),
            (MainScreenNames.HeroButton, "Icons/Hero", "Hero", 348),
            (MainScreenNames.OpenBagButton, "Icons/Bag", "Bag", 434),
        };
        foreach (var (name, icon, caption, x) in buttons)
        {
            // The button under the ShopButton name carries the Reset icon and caption, and alone
            // gets the blood look to set it apart.
            Ui.IconButton(nav, name, X(x), 0, X(78), 76, icon, caption, name == MainScreenNames.ShopButton ? ButtonLook.Blood : ButtonLook.Bronze, iconSize: 42);
        }
    }

    private static void BuildResetConfirmation(GameObject canvas)
    {
        var panel = Ui.Frame(canvas, MainScreenNames.ResetConfirmPanel, 0, 0, ScreenPlaces.DesignWidth, ScreenPlaces.ViewHeight, Palette.Dim, Color.Clear, 0).GameObject;
        // Switching off the veil hides the box, text and buttons with it, as they are all built
        // beneath it; this one flag shows or hides the whole question.
        panel.Active = false;

        // The veil's panel group keeps taps from reaching the buttons under the question.
        Ui.Grouped(panel);
        var box = Ui.Window(panel, "ResetConfirmBox", 0, 10, 600, 230);
        Ui.Icon(box, "ResetConfirmIcon", 0, 66, 48, 48, "Icons/Reset");
        Ui.Text(box, MainScreenNames.ResetConfirmText, 0, 10, 560, 40, "Erase all progress and quit?", 24, Palette.Text, bold: true);
        Ui.CaptionButton(box, MainScreenNames.ResetConfirmYesButton, -120, -62, 190, 54, "Yes", fontSize: 20, look: ButtonLook.Blood);
        Ui.CaptionButton(box, MainScreenNames.ResetConfirmNoButton, 120, -62, 190, 54, "No", fontSize: 20);
    }
}
