namespace Orvanthe.Wendmoor.Assets.SceneLayout;

/// <summary>
/// The names of the hero screen's scene objects (the attributes window and the tabs below it), shared
/// by its builders, its behaviour, the autoplayer, the keys and the tests.
/// </summary>
public static class HeroWindowNames
{
    public const string HeroScreenCanvas = "HeroScreenCanvas";
    public const string HeroWindow = "HeroWindow";
    public const string HeroLevelCaption = "HeroLevelCaption";
    public const string HeroLevelText = "HeroLevelText";
    public const string HeroExpCaption = "HeroExpCaption";
    public const string HeroExpText = "HeroExpText";
    public const string HeroHpText = "HeroHpText";
    public const string HeroMpText = "HeroMpText";
    public const string HeroDmgText = "HeroDmgText";
    public const string HeroDefText = "HeroDefText";
    public const string HeroAvailableSPCaption = "HeroAvailableSPCaption";
    public const string HeroAvailableSPText = "HeroAvailableSPText";
    public const string HeroConfirmAttributesButton = "HeroConfirmAttributesButton";
    public const string HeroBonusGoldText = "HeroBonusGoldText";
    public const string HeroBonusExpText = "HeroBonusExpText";
    public const string HeroItemDropRateText = "HeroItemDropRateText";
    public const string HeroDodgeRateText = "HeroDodgeRateText";
    public const string HeroStaminaText = "HeroStaminaText";
    public const string HeroCritDmgText = "HeroCritDmgText";
    public const string HeroCritRateText = "HeroCritRateText";
    public const string BottomButtonGroup = "BottomButtonGroup";
    public const string HeroStatusTabButton = "HeroStatusTabButton";
    public const string HeroSkillsTabButton = "HeroSkillsTabButton";
    public const string CloseHeroButton = "CloseHeroButton";

    /// <summary>An attribute's committed value; <paramref name="key"/> is its short name (STR, VIT, INT, AGI, LUK).</summary>
    public static string AttributeText(string key) => $"Hero{key}Text";

    /// <summary>The backdrop of an attribute's row, under its caption, value and buttons.</summary>
    public static string AttributeRow(string key) => $"Hero{key}Row";

    /// <summary>The points given to an attribute but not yet confirmed.</summary>
    public static string AllocatedText(string key) => $"HeroPlus{key}Text";

    public static string PlusButton(string key) => $"HeroPlus{key}Button";

    public static string MinusButton(string key) => $"HeroMinus{key}Button";
}
