namespace Orvanthe.Wendmoor.Assets.Boosters;

/// <summary>
/// The skill bar of the main screen: a first tap shows a skill's tooltip, a second tap activates
/// it; while the effect runs the button counts the seconds down and a status slot shows the boosted
/// statistic, then the button counts the cooldown down until the skill is ready again. The
/// countdowns are step functions run four times a second by <see cref="UpdateSkillsTimers"/>; a step
/// returns true to stay in its list and false to leave it. Widgets are found by name in the scene,
/// and a widget the scene lacks is skipped.
/// </summary>
public static partial class SkillActivation
{
    private const int StatusSlotCount = 3;
    private const int IndicatorsPerSlot = 3;

    private static readonly Color ReadyLabelYellow = new(1, 235 / 255f, 4 / 255f, 1);

    private static Label?[] _statusLabels = new Label?[StatusSlotCount];
    private static Image?[] _statusIndicators = new Image?[StatusSlotCount * IndicatorsPerSlot];

    /// <summary>Steps of running effects.</summary>
    public static List<Func<bool>> CurrentActiveSkillsActions { get; private set; } = [];

    /// <summary>Steps of cooldowns.</summary>
    public static List<Func<bool>> CurrentCooldownSkillsActions { get; private set; } = [];

    /// <summary>The skill whose tooltip is shown, or null.</summary>
    public static Skill? CurrentActiveSkillTooltip { get; set; }

    /// <summary>A tap on a skill-bar button: the tooltip first, the activation on the second tap.</summary>
    public static void ActivateSkill(Button? btn, string skillName)
    {
        var hero = PlayerScript.Instance;
        var skill = hero.GetPlayerSkill(skillName);
        if (skill is null)
        {
            return;
        }

        if (CurrentActiveSkillTooltip is null || !string.Equals(CurrentActiveSkillTooltip.Name, skill.Name, StringComparison.Ordinal))
        {
            ActivateTooltip(skill);
            return;
        }

        DisableTooltip();
        if (!skill.IsActivateable())
        {
            Log.Rules(LogLevel.Error, "Should not happen.");
            return;
        }

        if (!skill.CanActivate())
        {
            Log.Info("Cannot Activate.");
            return;
        }

        skill.Activate();
        Sounds.Play(GameSounds.SkillActivation);
        hero.Achievements.AddSkillUsed();
        hero.CalculateStatus();
        btn.Disable();
        var highlight = GetImage(btn);
        if (highlight is not null)
        {
            highlight.Color = StaticObjects.YellowActivatedSkillColor;
        }

        var countdown = GetSkillText(GetIcon(btn));
        ApplyHeroStatusBuff(skill);
        if (skill.PropertyMatcher == PropertyMatcher.HP_Regen)
        {
            hero.IsRegenerating = true;
            hero.RegenerationSkill = skill;
            AddRegenerationActiveSkillAction();
        }

        AddActiveSkillAction(highlight, countdown, skill);
    }

    /// <summary>Shows the skill's picture, name and effect text above the skill bar.</summary>
    public static void ActivateTooltip(Skill skill)
    {
        var image = FindComponent<Image>(MainScreenNames.TooltipImage);
        if (image is not null)
        {
            image.Sprite = ResourceGeneratorEngine.GenerateTooltipSprite(skill.GetSpacelessName());
        }

        var text = FindComponent<Label>(MainScreenNames.MainSkillTooltipText);
        if (text is not null)
        {
            text.Text = skill.Name + Environment.NewLine + Environment.NewLine + skill.GetDescription();
        }

        CurrentActiveSkillTooltip = skill;
        SetLocalY(Find(MainScreenNames.MainSkillTooltipCanvas), SkillBarBuilder.TooltipShownY);
    }

    public static void DisableTooltip()
    {
        var image = FindComponent<Image>(MainScreenNames.TooltipImage);
        if (image is not null)
        {
            image.Sprite = null;
        }

        CurrentActiveSkillTooltip = null;
        var text = FindComponent<Label>(MainScreenNames.MainSkillTooltipText);
        if (text is not null)
        {
            text.Text = string.Empty;
        }

        SetLocalY(Find(MainScreenNames.MainSkillTooltipCanvas), SkillBarBuilder.TooltipHiddenY);
    }

    /// <summary>The seconds countdown of one activation; at its end the cooldown display takes over.</summary>
    public static void AddActiveSkillAction(Image? img, Label? text, Skill skill)
    {
        CurrentActiveSkillsActions.Add(() =>
        {
            SetText(text, skill.GetFormattedActiveRemainingDuration());
            if (skill.GetActiveRemainingDuration() > TimeSpan.Zero)
            {
                return true;
            }

            if (img is not null)
            {
                img.Color = Color.Clear;
            }

            SetText(text, skill.GetFormattedCooldownRemainingDuration());
            PlayerScript.Instance.CalculateStatus();
            SkillCooldownUpdater();
            ApplyHeroStatusDebuff(skill);
            return false;
        });
    }

    /// <summary>Clears the hero's regeneration flag once the regeneration skill's effect has ended.</summary>
    public static void AddRegenerationActiveSkillAction()
    {
        CurrentActiveSkillsActions.Add(() =>
        {
            var hero = PlayerScript.Instance;
            if (hero.RegenerationSkill is { } regeneration && regeneration.GetActiveRemainingDuration() > TimeSpan.Zero)
            {
                return true;
            }

            hero.IsRegenerating = false;
            return false;
        });
    }

    /// <summary>One cooldown step per activatable skill of the hero, in list order.</summary>
    public static void SkillCooldownUpdater()
    {
        var skills = PlayerScript.Instance.SkillList;
        if (skills is null || skills.Count == 0)
        {
            return;
        }

        foreach (var skill in skills)
        {
            if (!skill.IsActivateable())
            {
                continue;
            }

            var btn = FindComponent<Button>(skill.GetActivateableSkillButtonName());
            var icon = GetIcon(btn);
            var highlight = GetImage(btn);
            var countdown = GetSkillText(icon);
            if (countdown is not null)
            {
                countdown.Color = TextColors.Red;
            }

            CurrentCooldownSkillsActions.Add(() => CooldownStep(skill, btn, icon, highlight, countdown));
        }
    }

    /// <summary>Lights an indicator of the slot showing the skill's statistic (or of the first empty slot).</summary>
    public static void ApplyHeroStatusBuff(Skill skill)
    {
        BindStatusSlots();
        var text = GetStatusText(skill.PropertyMatcher);
        var slot = FindSlotShowing(text);
        if (slot < 0)
        {
            slot = FindEmptySlot();
            if (slot < 0)
            {
                return;
            }

            _statusLabels[slot]!.Text = text;
        }

        for (var i = 0; i < IndicatorsPerSlot; i++)
        {
            var indicator = _statusIndicators[(slot * IndicatorsPerSlot) + i];
            if (indicator is not null && !IsLit(indicator))
            {
                indicator.Color = Color.White;
                return;
            }
        }
    }

    /// <summary>Puts out the last lit indicator of the slot showing the skill's statistic and empties the slot.</summary>
    public static void ApplyHeroStatusDebuff(Skill skill)
    {
        BindStatusSlots();
        var slot = FindSlotShowing(GetStatusText(skill.PropertyMatcher));
        if (slot < 0)
        {
            return;
        }

        for (var i = IndicatorsPerSlot - 1; i >= 0; i--)
        {
            var indicator = _statusIndicators[(slot * IndicatorsPerSlot) + i];
            if (indicator is not null && IsLit(indicator))
            {
                indicator.Color = Color.Clear;
                _statusLabels[slot]!.Text = string.Empty;
                return;
            }
        }
    }

    /// <summary>Puts the skill's bar button into view.</summary>
    public static void MoveUpSkill(Skill skill) => SetLocalY(Find(skill.GetActivateableSkillButtonName()), SkillBarBuilder.ButtonUpY);

    public static void MoveUpSkillCanvas() => SetAnchoredY(MainScreenNames.SkillCanvas, SkillBarBuilder.RaisedY);

    public static void MoveDownSkillCanvas() => SetAnchoredY(MainScreenNames.SkillCanvas, SkillBarBuilder.LoweredY);

    /// <summary>Runs the steps in order, then removes the finished ones, highest index first.</summary>
    public static void RunSteps(List<Func<bool>> steps, Stack<int> finished)
    {
        for (var i = 0; i < steps.Count; i++)
        {
            if (!steps[i]())
            {
                finished.Push(i);
            }
        }

        while (finished.Count > 0)
        {
            steps.RemoveAt(finished.Pop());
        }
    }

    /// <summary>The text of a status slot: DMG for Dmg, HP REGEN for HP_Regen.</summary>
    public static string GetStatusText(PropertyMatcher matcher) =>
        matcher.ToString().Replace('_', ' ').ToUpperInvariant();

    /// <summary>The activation highlight: the image of the button's child "Image".</summary>
    public static Image? GetImage(Button? btn) => btn?.GameObject.FindChild("Image")?.GetComponent<Image>();

    /// <summary>The skill's icon: the image of the button's child "icon".</summary>
    public static Image? GetIcon(Button? btn) => btn?.GameObject.FindChild("icon")?.GetComponent<Image>();

    /// <summary>The countdown: the first label in the icon's child "SkillText" or below it.</summary>
    public static Label? GetSkillText(Image? icon) => icon?.GameObject.FindChild(MainScreenNames.SkillText)?.GetComponentInChildren<Label>();

    /// <summary>Forgets the running steps, the tooltip and the bound slots.</summary>
    internal static void Reset()
    {
        CurrentActiveSkillsActions = [];
        CurrentCooldownSkillsActions = [];
        CurrentActiveSkillTooltip = null;
        _statusLabels = new Label?[StatusSlotCount];
        _statusIndicators = new Image?[StatusSlotCount * IndicatorsPerSlot];
    }

    private static bool CooldownStep(Skill skill, Button? btn, Image? icon, Image? highlight, Label? countdown)
    {
        skill.Refresh();
        if (skill.CanActivate())
        {
            btn.Enable();
            var own = btn?.GameObject.GetComponent<Image>();
            if (own is not null)
            {
                own.Color = Color.Black;
            }

            if (icon is not null)
            {
                icon.Color = Color.White;
            }

            if (highlight is not null)
            {
                highlight.Color = Color.Clear;
            }

            if (countdown is not null)
            {
                countdown.Text = string.Empty;
                countdown.Color = ReadyLabelYellow;
            }

            skill.SpellAvailableDate = default;
            return false;
        }

        if (icon is not null)
        {
            icon.Color = StaticObjects.DefaultGreyColor;
        }

        SetText(countdown, skill.GetFormattedCooldownRemainingDuration());
        return true;
    }

    private static bool IsLit(Image indicator) => indicator.Color == Color.White;

    private static int FindSlotShowing(string text)
    {
        for (var slot = 0; slot < StatusSlotCount; slot++)
        {
            if (_statusLabels[slot] is { } label && string.Equals(label.Text, text, StringComparison.Ordinal))
            {
                return slot;
            }
        }

        return -1;
    }

    private static int FindEmptySlot()
    {
        for (var slot = 0; slot < StatusSlotCount; slot++)
        {
            if (_statusLabels[slot] is { } label && string.IsNullOrEmpty(label.Text))
            {
                return slot;
            }
        }

        return -1;
    }

    /// <summary>
    /// The status slots are the battle screen's own maps, bound once when the screen starts: slot n is the
    /// label keyed "PlayerStatusEffectn" with the indicators keyed "PlayerStatusEffectn-1" to "-3".
    /// </summary>
    private static void BindStatusSlots()
    {
        for (var slot = 0; slot < StatusSlotCount; slot++)
        {
            var key = MainWindowBehaviour.PlayerStatusEffectKeys[slot];
            _statusLabels[slot] = MainWindowBehaviour.PlayerStatusEffectTextMeshList.GetValueOrDefault(key);
            for (var i = 0; i < IndicatorsPerSlot; i++)
            {
                var column = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
                _statusIndicators[(slot * IndicatorsPerSlot) + i] = MainWindowBehaviour.PlayerStatusEffectImageList.GetValueOrDefault(key + "-" + column);
            }
        }
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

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
        if (rect is not null)
        {
            rect.AnchoredPosition = rect.AnchoredPosition with { Y = y };
        }
    }

    private static GameObject? Find(string name) => Scene.Current?.Find(name);

    private static T? FindComponent<T>(string name)
        where T : Component => Find(name)?.GetComponent<T>();
}
