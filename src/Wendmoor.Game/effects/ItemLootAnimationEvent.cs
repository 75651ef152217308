namespace Orvanthe.Wendmoor.Assets.Effects;

/// <summary>
/// The loot panel that pops up after a kill: the gold icon always, the chest when items dropped and the
/// diamond when one did. The panel's animation ends by hiding it again.
/// </summary>
public partial class ItemLootAnimationEvent : Component
{
    private static readonly Color Shown = new(1, 1, 1, 1);
    private static readonly Color Hidden = new(0, 0, 0, 0);

    public static Image? GoldLootImage;
    public static Image? DiamondLootImage;
    public static Image? ChestLootImage;
    public static Animator? LootCanvasAnimator;
    public static CanvasGroup? LootCanvasGroup;

    /// <summary>Binds the panel's widgets and hides it.</summary>
    public override void Start()
    {
        var scene = SceneLookup.SceneOf(this);
        GoldLootImage = SceneLookup.Widget<Image>(scene, BattleFieldNames.GoldLootImage);
        DiamondLootImage = SceneLookup.Widget<Image>(scene, BattleFieldNames.DiamondLootImage);
        ChestLootImage = SceneLookup.Widget<Image>(scene, BattleFieldNames.ChestLootImage);
        var canvas = SceneLookup.Object(scene, BattleFieldNames.LootCanvas);
        LootCanvasAnimator = SceneLookup.On<Animator>(canvas);
        LootCanvasGroup = SceneLookup.On<CanvasGroup>(canvas);
        BindAmounts(scene);
        FinishedAnimation();
    }

    /// <summary>Shows the panel and plays its pop-up.</summary>
    public static void StartAnimation()
    {
        if (LootCanvasGroup is not null)
        {
            LootCanvasGroup.Alpha = 1;
        }

        if (LootCanvasAnimator is not null)
        {
            LootCanvasAnimator.Enabled = true;
        }
    }

    public static void ShowLootBox()
    {
        if (ChestLootImage is not null)
        {
            ChestLootImage.Color = Shown;
        }
    }

    public static void ShowDiamondLoot()
    {
        if (DiamondLootImage is not null)
        {
            DiamondLootImage.Color = Shown;
        }
    }

    /// <summary>The end of the pop-up (and the panel's start): hidden, still, chest and diamond dark.</summary>
    public void FinishedAnimation()
    {
        if (LootCanvasGroup is not null)
        {
            LootCanvasGroup.Alpha = 0;
        }

        if (LootCanvasAnimator is not null)
        {
            LootCanvasAnimator.Enabled = false;
        }

        if (DiamondLootImage is not null)
        {
            DiamondLootImage.Color = Hidden;
        }

        if (ChestLootImage is not null)
        {
            ChestLootImage.Color = Hidden;
        }

        ClearAmounts();
    }

    internal static void ResetState()
    {
        GoldLootImage = null;
        DiamondLootImage = null;
        ChestLootImage = null;
        LootCanvasAnimator = null;
        LootCanvasGroup = null;
        ResetAmounts();
    }
}
