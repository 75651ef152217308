namespace Orvanthe.Wendmoor.Assets.Engine;

/// <summary>
/// What happens to the hero, told as it happens: his figures, money, experience, level and free points, his
/// bag and equipment, his skills and achievements. Each is raised right where the rules change it, after the
/// new value is stored unless its own summary says otherwise.
/// </summary>
public static class HeroSignals
{
    /// <summary>The HP changed (the value is stored unclamped).</summary>
    public static readonly Signal<int> HpChanged = new();

    public static readonly Signal<int> MpChanged = new();

    public static readonly Signal<int> DamageChanged = new();

    public static readonly Signal<int> DefenseChanged = new();

    public static readonly Signal<int> LuckChanged = new();

    public static readonly Signal<int> GoldChanged = new();

    public static readonly Signal<int> DiamondsChanged = new();

    /// <summary>New experience gave one level or more; raised once, before the status is recomputed.</summary>
    public static readonly Signal LevelsGained = new();

    /// <summary>The experience changed: the levels it gave are taken and the status recomputed.</summary>
    public static readonly Signal<int> ExpChanged = new();

    /// <summary>The free attribute points changed (also when a level recounts them).</summary>
    public static readonly Signal<int> StatusPointsChanged = new();

    /// <summary>The free skill points changed (also when a level recounts them).</summary>
    public static readonly Signal<int> SkillPointsChanged = new();

    /// <summary>The level changed and both kinds of free points are recounted; the level achievement comes after.</summary>
    public static readonly Signal<int> LevelChanged = new();

    /// <summary>A kill's gold, experience and diamonds were added; its loot is landed next.</summary>
    public static readonly Signal<int, int, int> RewardsReceived = new();

    /// <summary>The hero stands again at full HP and MP, before he counts as alive.</summary>
    public static readonly Signal Respawned = new();

    /// <summary>An item took the bag slot given (the lowest free one).</summary>
    public static readonly Signal<int, BaseItem> ItemBagged = new();

    /// <summary>The item of this bag slot is about to leave it: raised while the slot still holds it.</summary>
    public static readonly Signal<int> ItemLeavingBag = new();

    /// <summary>An item went into its equipment slot (the item it replaced is not yet back in the bag).</summary>
    public static readonly Signal<BaseItem> ItemEquipped = new();

    /// <summary>The equipment slot of this kind was emptied.</summary>
    public static readonly Signal<ItemTypeEnum> SlotEmptied = new();

    /// <summary>A kill found the bag full, before its loot is turned away.</summary>
    public static readonly Signal BagFullAtKill = new();

    /// <summary>A loot item went into the bag.</summary>
    public static readonly Signal<BaseItem> LootItemKept = new();

    /// <summary>A kill's loot is settled: whether some item of it was kept, whether some was lost.</summary>
    public static readonly Signal<bool, bool> LootSettled = new();

    /// <summary>
    /// The hero takes up a skill he did not have: raised before it joins his list, with whether it is the first
    /// skill he can activate (activatable only).
    /// </summary>
    public static readonly Signal<Skill, bool> SkillTakenUp = new();

    /// <summary>An achievement gained a level; the flag tells whether it was its first.</summary>
    public static readonly Signal<Achievement, bool> AchievementLevelGained = new();

    /// <summary>Forgets every listener (the game's reset).</summary>
    internal static void Reset()
    {
        HpChanged.Clear();
        MpChanged.Clear();
        DamageChanged.Clear();
        DefenseChanged.Clear();
        LuckChanged.Clear();
        GoldChanged.Clear();
        DiamondsChanged.Clear();
        LevelsGained.Clear();
        ExpChanged.Clear();
        StatusPointsChanged.Clear();
        SkillPointsChanged.Clear();
        LevelChanged.Clear();
        RewardsReceived.Clear();
        Respawned.Clear();
        ItemBagged.Clear();
        ItemLeavingBag.Clear();
        ItemEquipped.Clear();
        SlotEmptied.Clear();
        BagFullAtKill.Clear();
        LootItemKept.Clear();
        LootSettled.Clear();
        SkillTakenUp.Clear();
        AchievementLevelGained.Clear();
    }
}
