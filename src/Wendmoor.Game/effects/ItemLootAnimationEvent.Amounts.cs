namespace Orvanthe.Wendmoor.Assets.Effects;

/// <summary>
/// The amounts beside the loot pop-up's icons: "+359" gold always, the number of items beside the chest
/// and the diamonds beside the diamond when there are any. Large amounts use the short form.
/// </summary>
public partial class ItemLootAnimationEvent
{
    public static Label? GoldLootAmount;
    public static Label? ChestLootAmount;
    public static Label? DiamondLootAmount;

    /// <summary>Writes the kill's amounts beside the icons; the chest and diamond only show when there are any.</summary>
    public static void ShowAmounts(int gold, int items, int diamonds)
    {
        NumberLabels.SetShort(GoldLootAmount, gold, "+");
        SetOrClear(ChestLootAmount, items);
        SetOrClear(DiamondLootAmount, diamonds);
    }

    private static void SetOrClear(Label? label, int amount)
    {
        if (amount >= 1)
        {
            NumberLabels.SetShort(label, amount, "+");
        }
        else
        {
            label?.Text = string.Empty;
        }
    }

    private static void BindAmounts(Scene scene)
    {
        GoldLootAmount = SceneLookup.Widget<Label>(scene, BattleFieldNames.GoldLootAmount);
        ChestLootAmount = SceneLookup.Widget<Label>(scene, BattleFieldNames.ChestLootAmount);
        DiamondLootAmount = SceneLookup.Widget<Label>(scene, BattleFieldNames.DiamondLootAmount);
    }

    private static void ClearAmounts()
    {
        ChestLootAmount?.Text = string.Empty;
        DiamondLootAmount?.Text = string.Empty;
    }

    private static void ResetAmounts()
    {
        GoldLootAmount = null;
        ChestLootAmount = null;
        DiamondLootAmount = null;
    }
}
