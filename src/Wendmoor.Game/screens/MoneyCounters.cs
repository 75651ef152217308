namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>
/// The gold and diamond counters of the battle screen. Like the bag's labels they follow the hero's
/// values: his setters push every change here. They use the short form (12.3K) to fit the screen's top row.
/// </summary>
public static class MoneyCounters
{
    public const string GoldLabelName = "HudGoldValue";
    public const string DiamondsLabelName = "HudDiamondsValue";
    public const string GoldIconName = "HudGoldIcon";
    public const string DiamondsIconName = "HudDiamondsIcon";

    private static Label? _gold;
    private static Label? _diamonds;

    /// <summary>Binds the two counters and shows what the hero has now.</summary>
    public static void Start()
    {
        _gold = SceneLookup.Widget<Label>(GoldLabelName);
        _diamonds = SceneLookup.Widget<Label>(DiamondsLabelName);
        ShowGold(PlayerScript.Instance.Gold);
        ShowDiamonds(PlayerScript.Instance.Diamonds);
    }

    public static void ShowGold(int gold) => NumberLabels.SetShort(_gold, gold);

    public static void ShowDiamonds(int diamonds) => NumberLabels.SetShort(_diamonds, diamonds);

    internal static void Reset()
    {
        _gold = null;
        _diamonds = null;
    }
}
