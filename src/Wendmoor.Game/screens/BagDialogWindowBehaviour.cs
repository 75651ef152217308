using System.Globalization;

namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>
/// The upgrade dialog over the bag window: the item and its next level, each stat's gain, the gold and
/// diamond cost next to what the hero owns, and Yes or No. It is never hidden, only moved beside the view.
/// </summary>
public static partial class BagDialogWindowBehaviour
{
    private const int RowCount = 3;

    private static Color Green => TextColors.Green;

    public static Label? UpgradeItemText;
    private static GameObject? UpgradeItemMark;
    public static Label? UpgradeGoldRequirementText;
    public static Label? UpgradeDiamondsRequirementText;
    public static GameObject? DialogWindow;
    public static Button? YesUpgradeBagButton;
    public static Button? NoUpgradeBagButton;
    public static readonly Label?[] UpgradeName = new Label?[RowCount];
    public static readonly Label?[] UpgradeValue = new Label?[RowCount];
    public static readonly Label?[] UpgradeBonus = new Label?[RowCount];
    public static BaseItem? UpgradeItem;
    public static UpgradeRequirements? UpgradeItemRequirements;
    private static bool _initialized;
    private static bool _shown;

    /// <summary>True from <see cref="Show"/> until Yes or No.</summary>
    public static bool IsShown => _shown;

    /// <summary>Binds the dialog the first time; later calls do nothing.</summary>
    public static void Start()
    {
        if (_initialized || Scene.Current is not { } scene)
        {
            return;
        }

        UpgradeItemText = SceneLookup.Widget<Label>(scene, BagNames.UpgradeItemText);
        UpgradeItemMark = SceneLookup.Object(scene, BagNames.UpgradeItemMark);
        UpgradeGoldRequirementText = SceneLookup.Widget<Label>(scene, BagNames.UpgradeGoldValue);
        UpgradeDiamondsRequirementText = SceneLookup.Widget<Label>(scene, BagNames.UpgradeDiamondValue);
        DialogWindow = SceneLookup.Object(scene, BagNames.DialogWindowCanvas);
        YesUpgradeBagButton = SceneLookup.Widget<Button>(scene, BagNames.YesUpgradeBagButton);
        NoUpgradeBagButton = SceneLookup.Widget<Button>(scene, BagNames.NoUpgradeBagButton);
        NoUpgradeBagButton?.AddListener(NoUpgradeBagButtonClick);
        YesUpgradeBagButton?.AddListener(YesUpgradeBagButtonClick);
        for (var i = 0; i < RowCount; i++)
        {
            UpgradeName[i] = SceneLookup.Widget<Label>(scene, RowName("UpgradeName", i));
            UpgradeValue[i] = SceneLookup.Widget<Label>(scene, RowName("UpgradeValue", i));
            UpgradeBonus[i] = SceneLookup.Widget<Label>(scene, RowName("UpgradeBonus", i));
        }

        _initialized = true;
    }

    /// <summary>Shows the dialog for an item: its cost, what the hero owns and each stat's gain.</summary>
    public static void Show(BaseItem playerItem)
    {
        UpgradeItem = playerItem;
        DialogWindow?.WorldPosition = StaticObjects.BagDialogCenterWindow;
        _shown = true;
        GameUiSounds.WindowOpened();
        UpgradeItemRequirements = UpgradeEngine.GetUpgradeCosts(playerItem);
        if (PlayerScript.Instance.CanAffordUpgrade(UpgradeItemRequirements))
        {
            ButtonExtensions.Enable(YesUpgradeBagButton);
        }
        else
        {
            ButtonExtensions.Disable(YesUpgradeBagButton);
        }

        UpdateDiamondRequirement();
        UpdateGoldRequirement();
        TextMeshExtensions.NullSafeAssignText(UpgradeItemText, playerItem.UpgradeName);
        UpgradeItemText?.Color = RarityColors.Of(playerItem.ItemRarityEnum);
        RarityMarks.Show(UpgradeItemMark, playerItem);
        ShowItemOnUpgradeWindow(playerItem);
    }

    /// <summary>Rewrites the gold cost label against the hero's current gold.</summary>
    public static void UpdateGoldRequirement()
    {
        if (UpgradeGoldRequirementText is null || UpgradeItemRequirements is null)
        {
            return;
        }

        UpgradeGoldRequirementText.Text = CostText(UpgradeItemRequirements.Gold, PlayerScript.Instance.Gold);
    }

    /// <summary>Rewrites the diamond cost label against the hero's current diamonds.</summary>
    public static void UpdateDiamondRequirement()
    {
        if (UpgradeDiamondsRequirementText is null || UpgradeItemRequirements is null)
        {
            return;
        }

        UpgradeDiamondsRequirementText.Text = CostText(UpgradeItemRequirements.Diamonds, PlayerScript.Instance.Diamonds);
    }

    private static string CostText(int required, int owned) =>
        string.Format(CultureInfo.CurrentCulture, "{0} ({1})", required, owned);

    private static string RowName(string prefix, int row) => string.Format(CultureInfo.InvariantCulture, "{0}{1}", prefix, row);

    internal static void Reset()
    {
        UpgradeItemText = null;
        UpgradeItemMark = null;
        UpgradeGoldRequirementText = null;
        UpgradeDiamondsRequirementText = null;
        DialogWindow = null;
        YesUpgradeBagButton = null;
        NoUpgradeBagButton = null;
        Array.Clear(UpgradeName);
        Array.Clear(UpgradeValue);
        Array.Clear(UpgradeBonus);
        UpgradeItem = null;
        UpgradeItemRequirements = null;
        _initialized = false;
        _shown = false;
    }
}
