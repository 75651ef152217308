namespace Orvanthe.Wendmoor.Assets.SceneLayout;

/// <summary>
/// The battle screen's money plate, in the top row right of the experience bar: the coin with the hero's gold
/// and the diamond with his diamonds. x values are view units, turned into the squeezed canvas's design units.
/// </summary>
public static class MoneyCountersBuilder
{
    // A boss's star stands in this row left of its HP bar (view x 16 to 57), and its level badge from x 384:
    // the plate, drawn over the battle field, keeps between the two with the mute mark right of it.
    public const float PlateLeft = 80;
    public const float PlateRight = 310;

    /// <summary>Where the mark that the sound is muted stands: right of the plate, in its row.</summary>
    public const float MuteMarkX = PlateRight + 40;
    public const float PlateY = 252;

    public static void Build(GameObject canvas)
    {
        var plate = Ui.Frame(canvas, "HudMoneyPlate", X((PlateLeft + PlateRight) / 2), PlateY, X(PlateRight - PlateLeft), 30, Palette.Hud, Palette.GoldDim, 8, 2).GameObject;
        var left = -(PlateRight - PlateLeft) / 2;
        Ui.Icon(plate, MoneyCounters.GoldIconName, X(left + 18), 0, Rows.Square(22), 22, "Icons/Coin");
        Ui.Text(plate, MoneyCounters.GoldLabelName, X(left + 80), 0, X(84), 26, "0", Ui.BodyFont, Palette.Title, TextAlignment.Left, bold: true);
        Ui.Icon(plate, MoneyCounters.DiamondsIconName, X(left + 138), 0, Rows.Square(22), 22, "Icons/Diamond");
        Ui.Text(plate, MoneyCounters.DiamondsLabelName, X(left + 192), 0, X(72), 26, "0", Ui.BodyFont, Palette.Diamond, TextAlignment.Left, bold: true);
    }

    private static float X(float viewX) => ScreenPlaces.Design(viewX);
}
