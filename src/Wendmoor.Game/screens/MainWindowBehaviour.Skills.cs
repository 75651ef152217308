namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>
/// The skill bar of the battle screen, its tooltip and the three status slots: bound at start-up, with the
/// taps wired to the skills' activation. The countdown rules live with the skills (<see cref="SkillActivation"/>)
/// and what the bar shows of them with <see cref="SkillDisplay"/>; this half forwards to both under the screen's names.
/// </summary>
public static partial class MainWindowBehaviour
{
    /// <summary>The status slot keys, in the order slots are filled.</summary>
    public static readonly string[] PlayerStatusEffectKeys = ["PlayerStatusEffect1", "PlayerStatusEffect2", "PlayerStatusEffect3"];

    public static Button? CallToArmsSkillButton;
    public static Button? RegenerationSkillButton;
    public static Image? TooltipImage;
    public static Label? MainSkillTooltipText;
    public static Button? MainSkillTooltipButton;
    public static Panel? MainSkillTooltipCanvas;

    /// <summary>Slot key → the label showing the boosted statistic.</summary>
    public static Dictionary<string, Label?> PlayerStatusEffectTextMeshList = [];

    /// <summary>Slot key + "-" + 1, 2 or 3 → an indicator, lit white or off clear.</summary>
    public static Dictionary<string, Image?> PlayerStatusEffectImageList = [];

    public static List<Func<bool>> CurrentActiveSkillsActions => SkillActivation.CurrentActiveSkillsActions;

    public static List<Func<bool>> CurrentCooldownSkillsActions => SkillActivation.CurrentCooldownSkillsActions;

    public static Skill? CurrentActiveSkillTooltip => SkillActivation.CurrentActiveSkillTooltip;

    private static void BindTooltip()
    {
        MainSkillTooltipText = SceneLookup.Widget<Label>(MainScreenNames.MainSkillTooltipText);
        MainSkillTooltipButton = SceneLookup.Widget<Button>(MainScreenNames.MainSkillTooltipButton);
        MainSkillTooltipCanvas = SceneLookup.Widget<Panel>(MainScreenNames.MainSkillTooltipCanvas);
    }

    private static void BindSkillBar()
    {
        CallToArmsSkillButton = SceneLookup.Widget<Button>("CallToArmsSkillButton");
        RegenerationSkillButton = SceneLookup.Widget<Button>("RegenerationSkillButton");
        var callToArms = CallToArmsSkillButton;
        var regeneration = RegenerationSkillButton;
        callToArms.OnClick(() => ActivateSkill(callToArms, "Call To Arms"));
        regeneration.OnClick(() => ActivateSkill(regeneration, "Regeneration"));
        MainSkillTooltipButton.OnClick(DisableTooltip);
        TooltipImage = SceneLookup.Widget<Image>(MainScreenNames.TooltipImage);
    }

    /// <summary>Builds the two status maps in slot order and puts every slot out: no text, clear indicators.</summary>
    private static void BindStatusSlots()
    {
        PlayerStatusEffectTextMeshList = new Dictionary<string, Label?>(PlayerStatusEffectKeys.Length);
        PlayerStatusEffectImageList = new Dictionary<string, Image?>(PlayerStatusEffectKeys.Length * 3);
        for (var row = 1; row <= PlayerStatusEffectKeys.Length; row++)
        {
            var key = PlayerStatusEffectKeys[row - 1];
            PlayerStatusEffectTextMeshList[key] = SceneLookup.Widget<Label>(MainScreenNames.StatusName(row));
            for (var column = 1; column <= 3; column++)
            {
                PlayerStatusEffectImageList[FormattableString.Invariant($"{key}-{column}")] =
                    SceneLookup.Widget<Image>(FormattableString.Invariant($"PlayerStatusEffectValue{row}-{column}"));
            }
        }

        foreach (var label in PlayerStatusEffectTextMeshList.Values)
        {
            label.NullSafeAssignText(string.Empty);
        }

        foreach (var image in PlayerStatusEffectImageList.Values)
        {
            image?.Color = Color.Clear;
        }
    }

    /// <summary>A tap on a skill-bar button: the tooltip first, the activation on a second tap.</summary>
    public static void ActivateSkill(Button? btn, string skillName) => SkillDisplay.Tap(btn, skillName);

    public static void ActivateTooltip(Skill skill) => SkillActivation.ActivateTooltip(skill);

    public static void DisableTooltip() => SkillActivation.DisableTooltip();

    public static void AddActiveSkillAction(Image? img, Label? text, Skill skill) => SkillDisplay.AddActiveSkillAction(img, text, skill);

    public static void AddRegenerationActiveSkillAction() => SkillActivation.AddRegenerationActiveSkillAction();

    /// <summary>At start-up: the saved countdowns come back; the bonus of an effect interrupted by closing the game ends on time.</summary>
    public static void SkillCooldownUpdater() => SkillActivation.RestoreSavedTimers();

    public static void ApplyHeroStatusBuff(Skill skill) => SkillStatusSlots.ApplyHeroStatusBuff(skill);

    public static void ApplyHeroStatusDebuff(Skill skill) => SkillStatusSlots.ApplyHeroStatusDebuff(skill);

    /// <summary>Puts the skill's bar button into view.</summary>
    public static void MoveUpSkill(Skill skill) => SkillDisplay.MoveUpSkill(skill);

    public static void MoveUpSkillCanvas() => SkillDisplay.MoveUpSkillCanvas();

    public static void MoveDownSkillCanvas() => SkillDisplay.MoveDownSkillCanvas();

    /// <summary>The activation highlight: the image of the button's child "Image".</summary>
    public static Image? GetImage(Button? btn) => SkillDisplay.GetImage(btn);

    /// <summary>The skill's icon: the image of the button's child "icon".</summary>
    public static Image? GetIcon(Button? btn) => SkillDisplay.GetIcon(btn);

    /// <summary>The countdown: the first label in the icon's child "SkillText" or below it.</summary>
    public static Label? GetSkillText(Image? icon) => SkillDisplay.GetSkillText(icon);

    private static void ResetSkillBar()
    {
        CallToArmsSkillButton = null;
        RegenerationSkillButton = null;
        TooltipImage = null;
        MainSkillTooltipText = null;
        MainSkillTooltipButton = null;
        MainSkillTooltipCanvas = null;
        PlayerStatusEffectTextMeshList = [];
        PlayerStatusEffectImageList = [];
        SkillDisplay.Reset();
    }
}
