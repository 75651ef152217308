namespace Orvanthe.Wendmoor.Assets.SceneLayout;

/// <summary>
/// The names of the main screen's scene objects (the heads-up display, the battle log, the skill bar),
/// shared by its builders, its behaviours, the autoplayer and the keys.
/// </summary>
public static class MainScreenNames
{
    public const string GameCanvas = "GameCanvas";
    public const string PlayerLevelBadge = "PlayerLevelBadge";
    public const string PlayerLevelText = "PlayerLevelText";
    public const string ExpBarSlider = "ExpBarSlider";
    public const string ExpFill = "ExpFill";
    public const string ExpBarText = "ExpBarText";
    public const string StagePlate = "StagePlate";
    public const string StageValue = "StageValue";
    public const string StageLeftArrowButton = "StageLeftArrowButton";
    public const string StageLeftArrowImage = "StageLeftArrowImage";
    public const string StageRightArrowButton = "StageRightArrowButton";
    public const string StageRightArrowImage = "StageRightArrowImage";

    /// <summary>The reset button (its old name is kept).</summary>
    public const string ShopButton = "ShopButton";

    public const string AlbumButton = "AlbumButton";
    public const string HeroButton = "HeroButton";
    public const string OpenBagButton = "OpenBagButton";
    public const string ResetConfirmPanel = "ResetConfirmPanel";
    public const string ResetConfirmText = "ResetConfirmText";
    public const string ResetConfirmYesButton = "ResetConfirmYesButton";
    public const string ResetConfirmNoButton = "ResetConfirmNoButton";
    public const string ChatCanvas = "ChatCanvas";
    public const string ChatMessage = "ChatMessage";
    public const string MinimizeChatButton = "MinimizeChatButton";
    public const string ChatBackdrop = "ChatBackdrop";
    public const string SkillCanvas = "SkillCanvas";
    public const string MainSkillTooltipCanvas = "MainSkillTooltipCanvas";

    /// <summary>The countdown under each skill bar button, found under its button.</summary>
    public const string SkillText = "SkillText";

    public const string TooltipImage = "TooltipImage";
    public const string MainSkillTooltipText = "MainSkillTooltipText";
    public const string MainSkillTooltipButton = "MainSkillTooltipButton";
    public const string MuteMark = "MuteMarkButton";
    public const string SaveNotice = "SaveNotice";
    public const string SaveNoticeText = "SaveNoticeText";
    public const string MainCamera = "MainCamera";

    /// <summary>The backdrop of status slot <paramref name="row"/> (1 to 3), under its name and its three stars.</summary>
    public static string StatusRow(int row) => FormattableString.Invariant($"PlayerStatusEffectRow{row}");

    /// <summary>The label of status slot <paramref name="row"/> that names the boosted statistic.</summary>
    public static string StatusName(int row) => FormattableString.Invariant($"PlayerStatusEffectName{row}");
}
