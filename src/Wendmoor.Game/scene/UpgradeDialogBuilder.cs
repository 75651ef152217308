namespace Orvanthe.Wendmoor.Assets.SceneLayout;

/// <summary>
/// The upgrade dialog ("DialogWindowCanvas"): a dimmed veil over the bag with the item's next level, its
/// three stat rows, the cost against what the hero owns, and Yes / No. It waits beside the bag view and
/// is moved onto it to be shown.
/// </summary>
public static class UpgradeDialogBuilder
{
    public static GameObject Build(GameObject canvas)
    {
        // The veil's panel group keeps taps from reaching the bag under the dialog.
        var veil = Ui.Frame(canvas, BagNames.DialogVeil, 0, 0, ScreenPlaces.DesignWidth, ScreenPlaces.ViewHeight, Palette.Dim, Color.Clear, 0);
        Ui.Grouped(veil.GameObject);
        var window = Ui.Window(canvas, BagNames.UpgradeWindow, 0, 0, 660, 400);
        Ui.Text(window, "UpgradeTitle", 0, 160, 600, 34, "Upgrade", Ui.TitleFont, Palette.Title, bold: true);
        Ui.Text(window, BagNames.UpgradeItemText, 0, 118, 600, 32, string.Empty, 20, Palette.Text, bold: true).ShrinkToFit = true;
        RarityMarkBuilder.OnCorner(window, BagNames.UpgradeItemMark, new Vector2(660, 400));
        for (var row = 0; row < 3; row++)
        {
            var y = 70 - (row * 34);
            Ui.Text(window, $"UpgradeName{row}", -150, y, 160, 30, string.Empty, Ui.BodyFont, Palette.TextDim, TextAlignment.Left);
            Ui.Text(window, $"UpgradeValue{row}", 20, y, 120, 30, string.Empty, 18, Palette.Text, TextAlignment.Right, bold: true);
            Ui.Text(window, $"UpgradeBonus{row}", 150, y, 120, 30, string.Empty, 18, Palette.Text, TextAlignment.Left, bold: true);
        }

        Ui.Text(window, "UpgradeCostCaption", -220, -55, 140, 30, "Cost", Ui.BodyFont, Palette.TextDim, TextAlignment.Left);
        Ui.Icon(window, "UpgradeGoldIcon", -120, -55, Rows.Square(30), 30, "Icons/Coin");
        Ui.Text(window, BagNames.UpgradeGoldValue, -10, -55, 160, 30, "0 (0)", 18, Palette.Title, TextAlignment.Left, bold: true);
        Ui.Icon(window, "UpgradeDiamondIcon", 110, -55, Rows.Square(30), 30, "Icons/Diamond");
        Ui.Text(window, BagNames.UpgradeDiamondValue, 220, -55, 160, 30, "0 (0)", 18, Palette.Diamond, TextAlignment.Left, bold: true);

        Ui.CaptionButton(window, BagNames.YesUpgradeBagButton, -130, -140, 210, 50, "Yes", fontSize: 20);
        Ui.CaptionButton(window, BagNames.NoUpgradeBagButton, 130, -140, 210, 50, "No", fontSize: 20, look: ButtonLook.Slate);
        return window;
    }
}
