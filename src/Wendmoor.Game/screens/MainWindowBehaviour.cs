using System.Globalization;

namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>
/// The battle screen: the hero's HP, experience and level, the stage label with its cave arrows, the
/// navigation buttons and the hiding of the dead hero. Bound once at start-up; the hero's setters push values in.
/// </summary>
public static partial class MainWindowBehaviour
{
    private static Label? HPSliderText;
    private static Label? ExpBarText;
    private static Label? LevelText;
    private static Slider? ExpBarSlider;
    private static Slider? HPSlider;
    private static GameObject? PlayerObjectTransform;
    private static CanvasGroup? PlayerSliderCanvas;
    public static Label? StageText;
    private static Button? LeftButton;
    private static Button? RightButton;
    private static Image? LeftImage;
    private static Image? RightImage;

    public static bool IsBound { get; private set; }

    /// <summary>Binds the battle screen's widgets by name.</summary>
    public static void Start()
    {
        var scene = Scene.Current;
        if (scene is null)
        {
            return;
        }

        LeftButton = scene.Find("StageLeftArrowButton")?.GetComponent<Button>();
        RightButton = scene.Find("StageRightArrowButton")?.GetComponent<Button>();
        LeftImage = scene.Find("StageLeftArrowImage")?.GetComponent<Image>();
        RightImage = scene.Find("StageRightArrowImage")?.GetComponent<Image>();
        RightButton?.AddListener(StageRightArrowClick);
        LeftButton?.AddListener(StageLeftArrowClick);

        HPSliderText = scene.Find("PlayerHPSliderText")?.GetComponent<Label>();
        PlayerSliderCanvas = scene.Find("PlayerSliderCanvas")?.GetComponent<CanvasGroup>();
        HPSlider = scene.Find("PlayerHPSlider")?.GetComponent<Slider>();
        ExpBarText = scene.Find("ExpBarText")?.GetComponent<Label>();
        ExpBarSlider = scene.Find("ExpBarSlider")?.GetComponent<Slider>();
        LevelText = scene.Find("PlayerLevelText")?.GetComponent<Label>();
        PlayerObjectTransform = scene.Find("Warrior_PSB");
        StageText = scene.Find("StageValue")?.GetComponent<Label>();
        if (PlayerObjectTransform is not null)
        {
            StaticObjects.PlayerScreenPosition = PlayerObjectTransform.WorldPosition;
        }

        IsBound = true;
    }

    public static void SetHPSlider()
    {
        var hero = PlayerScript.Instance;
        NumberLabels.SetMinMax(HPSliderText, hero.HP, hero.MaxHP);
        HPSlider?.Value = StaticObjects.GetPercentileValue(hero.HP, hero.MaxHP);
    }

    public static void SetXPSlider()
    {
        var hero = PlayerScript.Instance;
        var needed = PlayerEngine.GetRequiredExpToLevel(hero.Level);
        NumberLabels.SetMinMax(ExpBarText, hero.Exp, needed);
        ExpBarSlider?.Value = StaticObjects.GetPercentileValue(hero.Exp, needed);
    }

    /// <summary>The level from the ready-made number texts (formatted for 2000 and above).</summary>
    public static void SetLevelValue() => LevelText?.Text = StaticObjects.DamageText(PlayerScript.Instance.Level);

    public static void SetStage() =>
        StageText?.Text = string.Format(CultureInfo.CurrentCulture, "Stage {0}-{1}", StageEngine.Cave, StageEngine.Stage);

    public static void EnableStageLeftArrowClick() => SetArrow(LeftButton, LeftImage, true);

    public static void DisableStageLeftArrowClick() => SetArrow(LeftButton, LeftImage, false);

    public static void EnableStageRightArrowClick() => SetArrow(RightButton, RightImage, true);

    public static void DisableStageRightArrowClick() => SetArrow(RightButton, RightImage, false);

    private static void SetArrow(Button? button, Image? image, bool enabled)
    {
        if (button is not null)
        {
            button.Enabled = enabled;
            button.Interactable = enabled;
        }

        image?.Color = enabled ? StaticObjects.DefaultWhiteColor : StaticObjects.DefaultWhiteTransparentColor;
    }

    public static void StageLeftArrowClick() => StageEngine.MoveCaveBack();

    public static void StageRightArrowClick() => StageEngine.MoveCaveForward();

    /// <summary>Takes the dead hero off screen and hides his HP bar.</summary>
    public static void HidePlayerObject()
    {
        PlayerObjectTransform?.WorldPosition = StaticObjects.PlayerDeadPosition;
        PlayerSliderCanvas?.Alpha = 0;
    }

    public static void ShowPlayerObject()
    {
        PlayerObjectTransform?.WorldPosition = StaticObjects.PlayerScreenPosition;
        PlayerSliderCanvas?.Alpha = 1;
    }

    /// <summary>Builds the cooldown displays of the activatable skills.</summary>
    public static void SkillCooldownUpdater() => SkillActivation.SkillCooldownUpdater();

    // The skill bar, its tooltip and the status slots (their rules live with the skills).
    public static List<Func<bool>> CurrentActiveSkillsActions => SkillActivation.CurrentActiveSkillsActions;

    public static List<Func<bool>> CurrentCooldownSkillsActions => SkillActivation.CurrentCooldownSkillsActions;

    public static Skill? CurrentActiveSkillTooltip => SkillActivation.CurrentActiveSkillTooltip;

    public static void ActivateSkill(Button? btn, string skillName) => SkillActivation.ActivateSkill(btn, skillName);

    public static void ActivateTooltip(Skill skill) => SkillActivation.ActivateTooltip(skill);

    public static void DisableTooltip() => SkillActivation.DisableTooltip();

    public static void AddActiveSkillAction(Image? img, Label? text, Skill skill) => SkillActivation.AddActiveSkillAction(img, text, skill);

    public static void AddRegenerationActiveSkillAction() => SkillActivation.AddRegenerationActiveSkillAction();

    public static void ApplyHeroStatusBuff(Skill skill) => SkillActivation.ApplyHeroStatusBuff(skill);

    public static void ApplyHeroStatusDebuff(Skill skill) => SkillActivation.ApplyHeroStatusDebuff(skill);

    public static void MoveUpSkill(Skill skill) => SkillActivation.MoveUpSkill(skill);

    public static void MoveUpSkillCanvas() => SkillActivation.MoveUpSkillCanvas();

    public static void MoveDownSkillCanvas() => SkillActivation.MoveDownSkillCanvas();

    internal static void Reset()
    {
        HPSliderText = null;
        ExpBarText = null;
        LevelText = null;
        ExpBarSlider = null;
        HPSlider = null;
        PlayerObjectTransform = null;
        PlayerSliderCanvas = null;
        StageText = null;
        LeftButton = null;
        RightButton = null;
        LeftImage = null;
        RightImage = null;
        IsBound = false;
    }
}
