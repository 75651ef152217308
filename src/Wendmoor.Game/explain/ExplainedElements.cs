/*
 * Ties the names of scene objects to the functions that explain them, then hangs an Explained
 * component on the objects found. Attach walks Table, which joins the rows of four private
 * iterators: battle screen, skills, hero window and bag. The rows hold delegates, so building the
 * table makes no explanation; each one runs later, through Explained.Explain, and reads the game
 * as it stands then. Attach must run after the scene's objects exist, since a name that isn't
 * found is passed over without an error.
 */
namespace Orvanthe.Wendmoor.Assets.Explain;

/// <summary>
/// Which scene objects explain themselves, and with what: one table, by the objects' names, attached once
/// the scene is built. An object the table names but the scene lacks is skipped (a test keeps them in step).
/// </summary>
public static class ExplainedElements
{
    /// <summary>Every explained object of the built scene, by name, with the explanation it gives.</summary>
    public static IReadOnlyList<(string Name, Func<Explanation?> Explain)> Table() =>
    [
        .. BattleScreen(),
        .. Skills(),
        .. HeroWindow(),
        .. BagSlots(),
    ];

    /// <summary>
    /// Can run again on the same scene without doubling anything, because objects that already
    /// carry an Explained are left alone.
    /// </summary>
    public static void Attach(Scene scene)
    {
        foreach (var (name, explain) in Table())
        {
            // The second test also settles duplicate names: if two rows lead to the same object,
            // the row that comes first in Table wins and the later one is ignored.
            if (scene.Find(name) is { } node && node.GetComponent<Explained>() is null)
            {
                node.AddComponent(new Explained(explain));
            }
        }
    }

    private static IEnumerable<(string, Func<Explanation?>)> BattleScreen()
    {
        yield return (MainScreenNames.HeroButton, NavigationExplanations.Hero);
        yield return (MainScreenNames.OpenBagButton, NavigationExplanations.Bag);
        yield return (MainScreenNames.AlbumButton, NavigationExplanations.Album);
        yield return (StatisticsNames.OpenButton, NavigationExplanations.Statistics);
        yield return (SettingsNames.OpenButton, NavigationExplanations.Settings);
        // The object named ShopButton gets the reset explanation, so its tooltip speaks of erasing
        // all progress, not of a shop.
        yield return (MainScreenNames.ShopButton, NavigationExplanations.Reset);
        yield return (HeroWindowNames.HeroSkillsTabButton, NavigationExplanations.Skills);
        yield return (MainScreenNames.PlayerLevelBadge, ProgressExplanations.Level);
        yield return (MainScreenNames.ExpBarSlider, ProgressExplanations.Experience);
        yield return (MainScreenNames.StagePlate, BattleExplanations.Stage);
        yield return (MainScreenNames.StageValue, BattleExplanations.Stage);
        yield return (MainScreenNames.StageLeftArrowButton, BattleExplanations.CaveBack);
        yield return (MainScreenNames.StageRightArrowButton, BattleExplanations.CaveForward);
        // Icon and label are separate objects, so each needs its own row to give the same
        // explanation wherever the pointer rests on the pair.
        yield return (MoneyCounters.GoldIconName, BattleExplanations.Gold);
        yield return (MoneyCounters.GoldLabelName, BattleExplanations.Gold);
        yield return (MoneyCounters.DiamondsIconName, BattleExplanations.Diamonds);
        yield return (MoneyCounters.DiamondsLabelName, BattleExplanations.Diamonds);
        yield return (BattleFieldNames.EnemyStarImage, BattleExplanations.Star);
        yield return (BattleFieldNames.EnemyLevelBadge, BattleExplanations.MonsterLevel);
        yield return (BattleFieldNames.EnemyLevelText, BattleExplanations.MonsterLevel);
        // Status rows count from 1, so the last one is row Length itself; bag slots below count
        // from 0.
        for (var row = 1; row <= MainWindowBehaviour.PlayerStatusEffectKeys.Length; row++)
        {
            // The name is taken into a local inside the loop because a for loop has one variable
            // for all its passes. A lambda that used row directly would see its final value,
            // Length + 1, whichever row was asked.
            var label = MainScreenNames.StatusName(row);
            // The label is looked up when the tooltip is shown, not here, so its current text
            // decides which effect is described. With no scene or no label, StatusSlot gets null
            // and describes an empty slot.
            yield return (MainScreenNames.StatusRow(row), () => SkillExplanations.StatusSlot(Scene.Current?.Find(label)?.GetComponent<Label>()));
        }
    }

    private static IEnumerable<(string, Func<Explanation?>)> Skills()
    {
        foreach (var skill in SkillMetadataGenerator.Metadata)
        {
            var name = skill.Name;
            yield return (skill.GetSkillTreeButtonName(), () => SkillExplanations.TreeButton(name));
            // Only skills that can be activated get a second row, for their skill-bar button;
            // passive ones have just the tree button.
            if (skill.IsActivateable())
            {
                yield return (skill.GetActivateableSkillButtonName(), () => SkillExplanations.BarButton(name));
            }
        }
    }

    private static IEnumerable<(string, Func<Explanation?>)> BagSlots()
    {
        for (var slot = 0; slot < BagWindowBuilder.Columns * BagWindowBuilder.RowsOfSlots; slot++)
        {
            // Copied per pass for the same reason as the status label: the lambda must keep its
            // own slot's name, not the loop's last index.
            var name = BagNames.Slot(slot);
            yield return (name, () => ItemExplanations.Slot(Scene.Current?.Find(name)?.GetComponent<Button>()));
        }

        // Equipment buttons share ItemExplanations.Slot with the bag, which works out from the
        // button which item it shows and returns null for an empty slot.
        foreach (var kind in BagFramesBuilder.EquipmentKinds)
        {
            var name = BagNames.EquipmentButton(kind);
            yield return (name, () => ItemExplanations.Slot(Scene.Current?.Find(name)?.GetComponent<Button>()));
        }
    }

    private static IEnumerable<(string, Func<Explanation?>)> HeroWindow()
    {
        foreach (var (key, _, attribute) in HeroExplanations.Attributes)
        {
            // One delegate serves the row and its plus and minus buttons, so all three say the
            // same about the attribute.
            Func<Explanation?> explain = () => HeroExplanations.Attribute(attribute);
            yield return (HeroWindowNames.AttributeRow(key), explain);
            yield return (HeroWindowNames.PlusButton(key), explain);
            yield return (HeroWindowNames.MinusButton(key), explain);
        }

        yield return (HeroWindowNames.HeroAvailableSPCaption, HeroExplanations.Points);
        yield return (HeroWindowNames.HeroAvailableSPText, HeroExplanations.Points);
        yield return (HeroWindowNames.HeroLevelCaption, ProgressExplanations.Level);
        yield return (HeroWindowNames.HeroLevelText, ProgressExplanations.Level);
        yield return (HeroWindowNames.HeroExpCaption, ProgressExplanations.Experience);
        yield return (HeroWindowNames.HeroExpText, ProgressExplanations.Experience);
        // The figures are keyed by the name Rows.RowOf gives for the text, not by the text's own
        // name, so the explanation hangs on that object.
        yield return (Rows.RowOf(HeroWindowNames.HeroHpText), HeroExplanations.Health);
        yield return (Rows.RowOf(HeroWindowNames.HeroMpText), HeroExplanations.Mana);
        yield return (Rows.RowOf(HeroWindowNames.HeroDmgText), HeroExplanations.Damage);
        yield return (Rows.RowOf(HeroWindowNames.HeroDefText), HeroExplanations.Defense);
        yield return (Rows.RowOf(HeroWindowNames.HeroBonusGoldText), HeroExplanations.BonusGold);
        yield return (Rows.RowOf(HeroWindowNames.HeroBonusExpText), HeroExplanations.BonusExp);
        yield return (Rows.RowOf(HeroWindowNames.HeroItemDropRateText), HeroExplanations.ItemDrop);
        yield return (Rows.RowOf(HeroWindowNames.HeroDodgeRateText), HeroExplanations.Dodge);
        yield return (Rows.RowOf(HeroWindowNames.HeroStaminaText), HeroExplanations.Stamina);
        yield return (Rows.RowOf(HeroWindowNames.HeroCritDmgText), HeroExplanations.CritDamage);
        yield return (Rows.RowOf(HeroWindowNames.HeroCritRateText), HeroExplanations.CritRate);
    }
}
