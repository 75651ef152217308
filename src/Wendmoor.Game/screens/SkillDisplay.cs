namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>
/// What the skill bar shows of the skills that run and wait, refreshed when the rules tell: the tooltip, the
/// tapped button's highlight and seconds countdown while the effect runs, the cooldown countdown of each
/// activatable skill's button, the status slots, the bar's place and the activation's sound. Widgets are
/// found by name in the scene, and a widget the scene lacks is skipped.
/// </summary>
public static class SkillDisplay
{
    /// <summary>The button being tapped, while its tap runs: the effect it begins shows on it.</summary>
    private static Button? _tapped;

    /// <summary>Each skill's running effect: the highlight and countdown of the button that activated it.</summary>
    private static Dictionary<Skill, EffectWidgets> _effects = [];

    /// <summary>Each skill's cooldown: its bar button's widgets, found when its latest cooldown began.</summary>
    private static Dictionary<Skill, CooldownWidgets> _cooldowns = [];

    public static void Listen()
    {
        SkillSignals.TooltipShown.Listen(ShowTooltip);
        SkillSignals.TooltipHidden.Listen(HideTooltip);
        SkillSignals.Activated.Listen(_ => Sounds.Play(GameSounds.SkillActivation));
        SkillSignals.EffectBegan.Listen(ShowEffectBegun);
        SkillSignals.EffectTicked.Listen(ShowEffectTick);
        SkillSignals.EffectTimeUp.Listen(ShowEffectTimeUp);
        SkillSignals.EffectEnded.Listen(SkillStatusSlots.ApplyHeroStatusDebuff);
        SkillSignals.CooldownBegan.Listen(ShowCooldownBegun);
        SkillSignals.CooldownTicked.Listen(ShowCooldownTick);
        SkillSignals.Ready.Listen(ShowReady);
    }

    /// <summary>A tap on a skill-bar button: the skill's rules decide, and what they begin shows on this button.</summary>
    public static void Tap(Button? btn, string skillName)
    {
        _tapped = btn;
        try
        {
            SkillActivation.ActivateSkill(skillName);
        }
        finally
        {
            _tapped = null;
        }
    }

    /// <summary>The effect step of the skill, shown on these widgets.</summary>
    public static void AddActiveSkillAction(Image? img, Label? text, Skill skill)
    {
        _effects[skill] = new EffectWidgets(img, text);
        SkillActivation.AddActiveSkillAction(skill);
    }

    /// <summary>Puts the skill's bar button into view.</summary>
    public static void MoveUpSkill(Skill skill) => SetLocalY(Find(skill.GetActivateableSkillButtonName()), SkillBarBuilder.ButtonUpY);

    public static void MoveUpSkillCanvas() => SetAnchoredY(MainScreenNames.SkillCanvas, SkillBarBuilder.RaisedY);

    public static void MoveDownSkillCanvas() => SetAnchoredY(MainScreenNames.SkillCanvas, SkillBarBuilder.LoweredY);

    /// <summary>The activation highlight: the image of the button's child "Image".</summary>
    public static Image? GetImage(Button? btn) => btn?.GameObject.FindChild("Image")?.GetComponent<Image>();

    /// <summary>The skill's icon: the image of the button's child "icon".</summary>
    public static Image? GetIcon(Button? btn) => btn?.GameObject.FindChild("icon")?.GetComponent<Image>();

    /// <summary>The countdown: the first label in the icon's child "SkillText" or below it.</summary>
    public static Label? GetSkillText(Image? icon) => icon?.GameObject.FindChild(MainScreenNames.SkillText)?.GetComponentInChildren<Label>();

    /// <summary>Forgets the tapped button and the widgets of the effects and cooldowns.</summary>
    internal static void Reset()
    {
        _tapped = null;
        _effects = [];
        _cooldowns = [];
    }

    /// <summary>The skill's picture, name and effect text above the skill bar.</summary>
    private static void ShowTooltip(Skill skill)
    {
        var image = FindComponent<Image>(MainScreenNames.TooltipImage);
        image?.Sprite = ResourceGeneratorEngine.GenerateTooltipSprite(skill.GetSpacelessName());
        FindComponent<Label>(MainScreenNames.MainSkillTooltipText)?.Text = skill.Name + Environment.NewLine + Environment.NewLine + skill.GetDescription();
        SetLocalY(Find(MainScreenNames.MainSkillTooltipCanvas), SkillBarBuilder.TooltipShownY);
    }

    private static void HideTooltip()
    {
        var image = FindComponent<Image>(MainScreenNames.TooltipImage);
        image?.Sprite = null;
        FindComponent<Label>(MainScreenNames.MainSkillTooltipText)?.Text = string.Empty;
        SetLocalY(Find(MainScreenNames.MainSkillTooltipCanvas), SkillBarBuilder.TooltipHiddenY);
    }

    /// <summary>The tapped button goes grey with the yellow highlight, and a status slot lights.</summary>
    private static void ShowEffectBegun(Skill skill)
    {
        var btn = _tapped;
        btn.Disable();
        var highlight = GetImage(btn);
        highlight?.Color = StaticObjects.YellowActivatedSkillColor;
        _effects[skill] = new EffectWidgets(highlight, GetSkillText(GetIcon(btn)));
        SkillStatusSlots.ApplyHeroStatusBuff(skill);
    }

    private static void ShowEffectTick(Skill skill) => EffectOf(skill).Countdown?.Text = skill.GetFormattedActiveRemainingDuration();

    private static void ShowEffectTimeUp(Skill skill)
    {
        var effect = EffectOf(skill);
        effect.Highlight?.Color = Color.Clear;
        effect.Countdown?.Text = skill.GetFormattedCooldownRemainingDuration();
    }

    private static void ShowCooldownBegun(Skill skill)
    {
        var btn = FindComponent<Button>(skill.GetActivateableSkillButtonName());
        var icon = GetIcon(btn);
        var cooldown = new CooldownWidgets(btn, icon, GetImage(btn), GetSkillText(icon));
        cooldown.Countdown?.Color = TextColors.Red;
        _cooldowns[skill] = cooldown;
    }

    private static void ShowCooldownTick(Skill skill)
    {
        var cooldown = CooldownOf(skill);
        cooldown.Icon?.Color = StaticObjects.DefaultGreyColor;
        cooldown.Countdown?.Text = skill.GetFormattedCooldownRemainingDuration();
    }

    private static void ShowReady(Skill skill)
    {
        var cooldown = CooldownOf(skill);
        cooldown.Button.Enable();
        cooldown.Button?.GameObject.GetComponent<Image>()?.Color = Color.Black;
        cooldown.Icon?.Color = Color.White;
        cooldown.Highlight?.Color = Color.Clear;
        if (cooldown.Countdown is not null)
        {
            cooldown.Countdown.Text = string.Empty;
            cooldown.Countdown.Color = SkillBarBuilder.ReadyCountdownYellow;
        }
    }

    private static EffectWidgets EffectOf(Skill skill) => _effects.GetValueOrDefault(skill);

    private static CooldownWidgets CooldownOf(Skill skill) => _cooldowns.GetValueOrDefault(skill);

    private static void SetLocalY(GameObject? obj, float y)
    {
        if (obj is not null)
        {
            var position = obj.LocalPosition;
            obj.LocalPosition = position with { Y = y };
        }
    }

    private static void SetAnchoredY(string name, float y)
    {
        var rect = FindComponent<RectTransform>(name);
        rect?.AnchoredPosition = rect.AnchoredPosition with { Y = y };
    }

    private static GameObject? Find(string name) => Scene.Current?.Find(name);

    private static T? FindComponent<T>(string name)
        where T : Component => Find(name)?.GetComponent<T>();

    /// <summary>The widgets an effect shows on; none when the scene lacks them or nothing was tapped.</summary>
    private readonly record struct EffectWidgets(Image? Highlight, Label? Countdown);

    /// <summary>The widgets a cooldown shows on.</summary>
    private readonly record struct CooldownWidgets(Button? Button, Image? Icon, Image? Highlight, Label? Countdown);
}
