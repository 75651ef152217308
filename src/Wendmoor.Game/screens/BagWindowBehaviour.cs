namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>The bag window: bag slots, equipment slots, the hero's stats and the selected item's panel.</summary>
public static partial class BagWindowBehaviour
{
    public static Label? BagHpText;
    public static Label? BagMpText;
    public static Label? BagMoneyText;
    public static Label? BagDmgText;
    public static Label? BagDefText;
    public static Label? BagLuckText;
    public static Label? BagDiamondsText;

    public static void Start()
    {
        // Hook(screens): bind the bag window and show equipment, bag and currencies.
    }
}
