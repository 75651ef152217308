namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>The upgrade dialog: the item's next level, each stat's gain and the cost against what the hero owns.</summary>
public static partial class BagDialogWindowBehaviour
{
    /// <summary>Re-checks the gold requirement after the hero's gold changed.</summary>
    public static void UpdateGoldRequirement()
    {
        // Hook(screens): the dialog's gold cost label and Yes button.
    }

    /// <summary>Re-checks the diamond requirement after the hero's diamonds changed.</summary>
    public static void UpdateDiamondRequirement()
    {
        // Hook(screens): the dialog's diamond cost label and Yes button.
    }
}
