namespace Orvanthe.Wendmoor.Assets.Offline;

/// <summary>The scene names of the "While you were away" window, shared by its builder, its behaviour and the keys.</summary>
public static class WhileAwayWindow
{
    /// <summary>The window's root canvas, drawn over the battle screen.</summary>
    public const string CanvasName = "WhileAwayCanvas";

    /// <summary>The window itself with its veil: active exactly while the window is open.</summary>
    public const string PanelName = "WhileAwayPanel";

    public const string CloseButtonName = "WhileAwayCloseButton";

    public const string AwayText = "WhileAwayTime";

    public const string KillsByKindText = "WhileAwayKillsByKind";

    /// <summary>The lines of advice under the figures: what the player can do now.</summary>
    public const string AdviceText = "WhileAwayAdvice";

    public const string Kills = "WhileAwayKills";
    public const string Deaths = "WhileAwayDeaths";
    public const string Levels = "WhileAwayLevels";
    public const string Exp = "WhileAwayExp";
    public const string Gold = "WhileAwayGold";
    public const string Diamonds = "WhileAwayDiamonds";
    public const string ItemsFound = "WhileAwayItemsFound";
    public const string ItemsKept = "WhileAwayItemsKept";
    public const string ItemsLost = "WhileAwayItemsLost";
    public const string AchievementLevels = "WhileAwayAchievementLevels";
    public const string Reached = "WhileAwayReached";

    /// <summary>The left column: each figure's label and caption.</summary>
    public static readonly (string Name, string Caption)[] LeftRows =
    [
        (Kills, "Kills"),
        (Deaths, "Deaths"),
        (Levels, "Levels gained"),
        (Exp, "Experience"),
        (Gold, "Gold"),
        (Diamonds, "Diamonds"),
    ];

    /// <summary>The right column.</summary>
    public static readonly (string Name, string Caption)[] RightRows =
    [
        (ItemsFound, "Items found"),
        (ItemsKept, "Items kept"),
        (ItemsLost, "Lost to a full bag"),
        (AchievementLevels, "Achievement levels"),
        (Reached, "Reached"),
    ];
}
