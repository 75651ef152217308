namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>
/// The three status slots of the battle screen: slot n is the label keyed "PlayerStatusEffectn" with the
/// indicators keyed "PlayerStatusEffectn-1" to "-3", from the maps the screen binds when it starts. A slot
/// shows the statistic a running skill boosts, with one indicator lit for each of its running effects.
/// </summary>
public static class SkillStatusSlots
{
    private const int IndicatorsPerSlot = 3;

    /// <summary>Lights an indicator of the slot showing the skill's statistic (or of the first empty slot).</summary>
    public static void ApplyHeroStatusBuff(Skill skill)
    {
        var text = SkillActivation.GetStatusText(skill.PropertyMatcher);
        var slot = FindSlotShowing(text);
        if (slot < 0)
        {
            slot = FindEmptySlot();
            if (slot < 0)
            {
                return;
            }

            LabelOf(slot)!.Text = text;
        }

        for (var i = 0; i < IndicatorsPerSlot; i++)
        {
            var indicator = IndicatorOf(slot, i);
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
        var slot = FindSlotShowing(SkillActivation.GetStatusText(skill.PropertyMatcher));
        if (slot < 0)
        {
            return;
        }

        for (var i = IndicatorsPerSlot - 1; i >= 0; i--)
        {
            var indicator = IndicatorOf(slot, i);
            if (indicator is not null && IsLit(indicator))
            {
                indicator.Color = Color.Clear;
                LabelOf(slot)!.Text = string.Empty;
                return;
            }
        }
    }

    private static bool IsLit(Image indicator) => indicator.Color == Color.White;

    private static int FindSlotShowing(string text) =>
        FindSlot(label => string.Equals(label.Text, text, StringComparison.Ordinal));

    private static int FindEmptySlot() => FindSlot(label => string.IsNullOrEmpty(label.Text));

    private static int FindSlot(Func<Label, bool> fits)
    {
        for (var slot = 0; slot < MainWindowBehaviour.PlayerStatusEffectKeys.Length; slot++)
        {
            if (LabelOf(slot) is { } label && fits(label))
            {
                return slot;
            }
        }

        return -1;
    }

    private static Label? LabelOf(int slot) =>
        MainWindowBehaviour.PlayerStatusEffectTextMeshList.GetValueOrDefault(MainWindowBehaviour.PlayerStatusEffectKeys[slot]);

    private static Image? IndicatorOf(int slot, int index)
    {
        var column = (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return MainWindowBehaviour.PlayerStatusEffectImageList.GetValueOrDefault(MainWindowBehaviour.PlayerStatusEffectKeys[slot] + "-" + column);
    }
}
