using System.Globalization;

namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>
/// The item panel: the selected item's name and up to three stat rows, each with its value and the
/// difference to the item equipped in the same slot, better in green and worse in red.
/// </summary>
public static partial class BagWindowBehaviour
{
    private const int RowCount = 3;

    private static readonly PropertyMatcher[] PanelProperties =
        [PropertyMatcher.Dmg, PropertyMatcher.Def, PropertyMatcher.HP, PropertyMatcher.Luck];

    private static readonly Color White = new(1, 1, 1, 1);
    private static Color Red => TextColors.Red;
    private static Color Green => TextColors.Green;

    public static readonly Label?[] BonusName = new Label?[RowCount];
    public static readonly Label?[] BonusValue = new Label?[RowCount];
    public static readonly Label?[] BonusUpgrade = new Label?[RowCount];

    /// <summary>Fills the panel with the item and its differences to what is equipped of its kind.</summary>
    private static void ShowItemOnEquipmentStatusWindow(BaseItem item)
    {
        TextMeshExtensions.NullSafeAssignText(BagItemText, item.DisplayName);
        BagItemText?.Color = RarityColors.Of(item.ItemRarityEnum);
        RarityMarks.Show(BagItemMark, item);
        var equipped = PlayerScript.Instance.Equipment?.GetEquipmentByType(item.ItemType);
        var row = 0;
        foreach (var property in PanelProperties)
        {
            var value = item.GetPropertyByName(property);
            if (value <= 0)
            {
                continue;
            }

            // The panel has three rows; no item has more than three of these stats.
            if (row >= RowCount)
            {
                break;
            }

            var difference = equipped is null ? 0 : unchecked(value - equipped.GetPropertyByName(property));
            AddStatusValueToWindows(property.ToString(), value, difference, row);
            row++;
        }

        ClearStatusValues(row, null);
        BagSlotFrames.ShowsInPanel(item);
    }

    private static void AddStatusValueToWindows(string name, int value, int difference, int i)
    {
        TextMeshExtensions.NullSafeAssignText(BonusName[i], name);
        TextMeshExtensions.NullSafeAssignText(BonusValue[i], NumberOrEmpty(value));
        var prefix = difference > 0 ? "+ " : string.Empty;
        TextMeshExtensions.NullSafeAssignText(
            BonusUpgrade[i],
            string.Format(CultureInfo.CurrentCulture, "{0}{1}", prefix, NumberOrEmpty(difference)));
        BonusValue[i]?.Color = ColorOf(value);
        BonusUpgrade[i]?.Color = ColorOf(difference);
    }

    private static string NumberOrEmpty(int value) => value == 0 ? string.Empty : value.ToString(CultureInfo.CurrentCulture);

    private static Color ColorOf(int value) => value switch
    {
        0 => White,
        < 0 => Red,
        _ => Green,
    };

    /// <summary>Empties rows <paramref name="i"/> to 2; a given <paramref name="name"/> becomes the panel's title.</summary>
    public static void ClearStatusValues(int i, string? name)
    {
        if (name is not null)
        {
            TextMeshExtensions.NullSafeAssignText(BagItemText, name);
            RarityMarks.Show(BagItemMark, null);
            BagSlotFrames.ShowsInPanel(null);
        }

        for (var row = Math.Max(i, 0); row < RowCount; row++)
        {
            AddStatusValueToWindows(string.Empty, 0, 0, row);
        }
    }

    public static void ClearAllStatusValues() => ClearStatusValues(0, string.Empty);

    private static void UpdateBagSellText(BaseItem item) =>
        TextMeshExtensions.NullSafeAssignText(BagSellText, string.Format(CultureInfo.CurrentCulture, "Sell({0}G)", item.Gold));

    public static void ClearBagSellText() => TextMeshExtensions.NullSafeAssignText(BagSellText, "Sell");

    private static string RowName(string prefix, int row) => string.Format(CultureInfo.InvariantCulture, "{0}{1}", prefix, row);
}
