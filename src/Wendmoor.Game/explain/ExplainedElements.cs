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
        .. HeroWindow(),
    ];

    public static void Attach(Scene scene)
    {
        foreach (var (name, explain) in Table())
        {
            if (scene.Find(name) is { } node && node.GetComponent<Explained>() is null)
            {
                node.AddComponent(new Explained(explain));
            }
        }
    }

    private static IEnumerable<(string, Func<Explanation?>)> HeroWindow()
    {
        foreach (var (key, _, attribute) in HeroExplanations.Attributes)
        {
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
