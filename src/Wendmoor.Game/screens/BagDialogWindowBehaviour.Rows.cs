using System.Globalization;

namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>The dialog's stat rows and its Yes and No.</summary>
public static partial class BagDialogWindowBehaviour
{
    private static readonly (PropertyMatcher Property, string Name)[] RowStats =
        [(PropertyMatcher.Dmg, "Dmg"), (PropertyMatcher.Def, "Def"), (PropertyMatcher.HP, "HP"), (PropertyMatcher.Luck, "Luck")];

    // Each non-zero stat with the gain one upgrade adds to it.
    private static void ShowItemOnUpgradeWindow(BaseItem item)
    {
        var row = 0;
        foreach (var (property, name) in RowStats)
        {
            var value = item.GetPropertyByName(property);
            if (value == 0)
            {
                continue;
            }

            // The dialog has three rows; no item has more than three of these stats.
            if (row >= RowCount)
            {
                break;
            }

            var gain = Extensions.RoundUp(item.GetUpgradedValue(value) - value);
            AddUpgradeStatusValueToUpgradeWindows(
                name,
                value.ToString(CultureInfo.CurrentCulture),
                gain.ToString(CultureInfo.CurrentCulture),
                row);
            row++;
        }

        ClearUpgradeStatusValues(row, null);
    }

    private static void AddUpgradeStatusValueToUpgradeWindows(string name, string value, string difference, int i)
    {
        TextMeshExtensions.NullSafeAssignText(UpgradeName[i], name);
        TextMeshExtensions.NullSafeAssignText(UpgradeValue[i], value);
        var isGain = int.TryParse(difference, NumberStyles.Integer, CultureInfo.CurrentCulture, out var number) && number >= 1;
        TextMeshExtensions.NullSafeAssignText(UpgradeBonus[i], isGain ? "+ " + difference : difference);
        UpgradeValue[i]?.Color = Green;
        UpgradeBonus[i]?.Color = Green;
    }

    /// <summary>Empties rows <paramref name="i"/> to 2; a given <paramref name="name"/> becomes the dialog's title.</summary>
    public static void ClearUpgradeStatusValues(int i, string? name)
    {
        if (name is not null)
        {
            TextMeshExtensions.NullSafeAssignText(UpgradeItemText, name);
        }

        for (var row = Math.Max(i, 0); row < RowCount; row++)
        {
            AddUpgradeStatusValueToUpgradeWindows(string.Empty, string.Empty, string.Empty, row);
        }
    }

    private static void YesUpgradeBagButtonClick()
    {
        // The dialog beside the view keeps its buttons; a tap that reaches them there pays for nothing.
        if (!_shown)
        {
            return;
        }

        _shown = false;
        DialogWindow?.WorldPosition = StaticObjects.BagDialogOffWindow;
        GameUiSounds.WindowClosed();
        var hero = PlayerScript.Instance;
        var item = UpgradeItem;
        var requirements = UpgradeItemRequirements;

        // The price was checked when the dialog opened; it is checked again so the hero can never pay into debt.
        if (item is not null && requirements is not null && hero.CanAffordUpgrade(requirements))
        {
            hero.PurchaseItemUpgrade(requirements);
            item.UpgradeItem();
            hero.CalculateStatus();
        }
        else
        {
            Log.Warning("The upgrade is no longer affordable; nothing was paid.");
        }

        BagWindowBehaviour.ClearAllStatusValues();
        ButtonExtensions.Disable(BagWindowBehaviour.BagUpgradeButton);
        BagWindowBehaviour.BagCanvasGroup?.Interactable = true;
        BagWindowBehaviour.ClearBagSellText();
    }

    /// <summary>Closes the dialog as No does, when it is open; the bag's taps come back.</summary>
    public static void Dismiss()
    {
        if (_shown)
        {
            NoUpgradeBagButtonClick();
        }
    }

    private static void NoUpgradeBagButtonClick()
    {
        if (_shown)
        {
            GameUiSounds.WindowClosed();
        }

        _shown = false;
        BagWindowBehaviour.BagCanvasGroup?.Interactable = true;
        DialogWindow?.WorldPosition = StaticObjects.BagDialogOffWindow;
    }
}
