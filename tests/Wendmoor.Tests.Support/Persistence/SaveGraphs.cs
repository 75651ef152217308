/*
 * Builds saves with known contents and flattens a save into "path=value" lines, so that a save in
 * the game's classes can be compared with one in the peer's classes, reached through the
 * SaveFixture alias. Rich makes the full save, Small cuts it down, and ToSaveDataBackupForTests
 * carries either into the older layout. The two Facts overloads walk a save in one fixed order and
 * must stay in step, because a comparison only works if both write the same paths in the same
 * places. Each overload has its own Item, Attributes and Booster helpers for its classes, while
 * Text formats values for both. Building a save resets the game first, so build it before setting
 * up other game state.
 */
extern alias SaveFixture;

using System.Globalization;
using Orvanthe.Wendmoor.Assets.Boosters;
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Model;
using Orvanthe.Wendmoor.Assets.Persistence;
using Fx = SaveFixture::Orvanthe.Wendmoor;

namespace Wendmoor.Tests.Persistence;

/// <summary>
/// A rich save (every stored class, empty bag slots at chosen places, skills with dates, achievements
/// with progress beyond 32 bits), its twin in the peer's classes, and a flat list of every stored value
/// of either, so that two saves can be compared value by value.
/// </summary>
internal static class SaveGraphs
{
    /// <summary>
    /// UTC on purpose: Facts writes the Kind next to the ticks, so a date that comes back as local
    /// or unspecified time shows as a difference.
    /// </summary>
    public static readonly DateTime ActivatedAt = new(2026, 12, 22, 21, 30, 15, DateTimeKind.Utc);

    /// <summary>A mid-game save; the random generator must be seeded first (items roll their quality).</summary>
    public static SaveData Rich()
    {
        // Must come before the first item constructor, since the constructors draw from the random
        // generator. Without the fixed seed the rolled qualities would depend on what ran earlier.
        GameReset.ResetAll(seed: 7);
        var bag = new List<BaseItem?>(100);
        // The 100 passed to the constructor is only capacity and the list is still empty. Without
        // these nulls, assigning bag[0] below would throw.
        for (var i = 0; i < 100; i++)
        {
            bag.Add(null);
        }

        // Each item gets its own seed, 1 to 10 across bag and equipment, so two swapped items
        // differ in stats and quantity. The gaps at slots 1 to 4 and 8 to 18 and the empty tail
        // from 20 to 99 show whether positions survive storing.
        bag[0] = Item(new Weapon(ItemTypeEnum.Weapon, "Golden Weapon"), 1);
        bag[5] = Item(new Head(ItemTypeEnum.Head, "Metal Head"), 2);
        bag[6] = Item(new Consumable(ItemTypeEnum.Consumable, "Small Potion"), 3);
        bag[7] = Item(new UpgradeMaterial("Iron Ore"), 4);
        bag[19] = Item(new Head(ItemTypeEnum.Head, "Metal Head"), 5);
        // Slots 5 and 19 hold the same class and name. A text of its own here shows whether the
        // description comes from the save and not from the item's name.
        bag[19]!.Description = "a dented helmet";

        var equipment = new Equipment();
        // Differs from the player's Luk of 14 below, so the two attribute blocks can't be mistaken
        // for each other.
        equipment.Attributes.Luk = 3;
        equipment.Head = Item(new Head(ItemTypeEnum.Head, "Diamond Head"), 6);
        equipment.Weapon = Item(new Weapon(ItemTypeEnum.Weapon, "Diamond Sword"), 7);
        equipment.Chest = Item(new Chest(ItemTypeEnum.Chest, "Wooden Chest"), 8);
        equipment.Boots = Item(new Boots(ItemTypeEnum.Boots, "Golden Boots"), 9);
        equipment.Wristguard = Item(new Wristguard(ItemTypeEnum.Wristguard, "Metal Wristguard", 4321, 2), 10);

        var callToArms = Skill("Call To Arms", level: 3);
        // Gives 21:40:25 on the same day, 10 minutes and 10 seconds after the activation. Only
        // this skill gets dates; Sword Mastery keeps the ones a new Skill starts with, so both
        // cases are stored.
        callToArms.SpellAvailableDate = ActivatedAt + TimeSpan.FromMinutes(10) + TimeSpan.FromSeconds(10);
        callToArms.SpellLastActivatedDate = ActivatedAt;
        // Neighbouring numbers differ, so a swapped pair shows. The progress values probe the
        // width of the stored number: (1UL << 32) + 99 is 4294967395 and would shrink to 99 in 32
        // bits, and ulong.MaxValue would turn into -1 if read as a signed 64-bit number.
        var save = new SaveData
        {
            BagItems = bag,
            Diamonds = 17,
            Equipment = equipment,
            Exp = 1234,
            Level = 42,
            Money = 987654,
            Stage = 7,
            Cave = 3,
            MaxCave = 4,
            PlayerAttributes = new StatusAttributes { Vitality = 11, Strength = 12, Intelligence = 13, Luk = 14, Agility = 15 },
            Skills = [Skill("Sword Mastery", level: 5), callToArms],
            Achievements =
            [
                Achievement("Orc Slayer", progress: 123),
                Achievement("Damage Dealer", progress: (1UL << 32) + 99),
                Achievement("Shiny", progress: ulong.MaxValue),
            ],
        };
        // A fixed moment instead of the current time keeps the Date line the same on each run.
        save.StoredDate = new DateTime(2020, 1, 2, 3, 4, 5, DateTimeKind.Utc);
        return save;
    }

    /// <summary>A smaller save that still holds every kind of record: two bag items, one slot, one skill, one achievement.</summary>
    public static SaveData Small()
    {
        // Goes through Rich, so this also resets the game with seed 7.
        var save = Rich();
        // Slots 0 and 5 stay filled. The slots are emptied, not removed, so the bag still has 100
        // entries.
        save.BagItems![6] = save.BagItems[7] = save.BagItems[19] = null;
        save.Equipment!.Head = save.Equipment.Chest = save.Equipment.Boots = save.Equipment.Wristguard = null;
        // Drops Sword Mastery and keeps Call To Arms, the skill that has dates.
        save.Skills!.RemoveAt(0);
        // Keeps Orc Slayer, with a progress of 123. The count is tied to the three achievements in
        // Rich: if one is added there, this must remove one more.
        save.Achievements!.RemoveRange(1, 2);
        return save;
    }

    /// <summary>The same save in the older layout, without achievements.</summary>
    public static SaveDataBackup_V0_60 ToSaveDataBackupForTests(this SaveData save)
    {
        // A new object of the older class is needed. The same SaveData under the older type would
        // still be a SaveData at run time, and Facts would find its achievements. Nothing is
        // cloned here, so don't change the bag, equipment or skills of one save and expect the
        // other to stay as it was.
        var old = new SaveDataBackup_V0_60
        {
            BagItems = save.BagItems,
            Diamonds = save.Diamonds,
            Equipment = save.Equipment,
            Exp = save.Exp,
            Level = save.Level,
            Money = save.Money,
            Stage = save.Stage,
            Cave = save.Cave,
            MaxCave = save.MaxCave,
            PlayerAttributes = save.PlayerAttributes,
            Skills = save.Skills,
        };
        old.StoredDate = save.StoredDate;
        return old;
    }

    /// <summary>Every stat of the item gets its own value, so a member written in the wrong place shows.</summary>
    private static BaseItem Item(BaseItem item, int seed)
    {
        var stats = new int[StoredStats.Count];
        for (var i = 0; i < stats.Length; i++)
        {
            // Seed 7 gives 700, 701, 702 and so on. The ranges of two seeds stay apart as long as
            // an item has at most 100 stats.
            stats[i] = (seed * 100) + i;
        }

        item.SetStoredStats(stats);
        item.Quantity = seed;
        return item;
    }

    /// <summary>
    /// Copies the catalogue entry into a new Skill, so that setting the level or dates leaves the
    /// shared entry alone. Single throws if the name is missing or occurs twice, so a renamed skill
    /// fails here and not later in a comparison.
    /// </summary>
    internal static Skill Skill(string name, int level)
    {
        var catalogue = SkillMetadataGenerator.Metadata.Single(s => s.Name == name);
        var skill = new Skill
        {
            Name = catalogue.Name,
            Description = catalogue.Description,
            Mastery = catalogue.Mastery,
            Tier = catalogue.Tier,
            MaxLevel = catalogue.MaxLevel,
            BaseValue = catalogue.BaseValue,
            ProgressionValue = catalogue.ProgressionValue,
            IsFlatValue = catalogue.IsFlatValue,
            PropertyMatcher = catalogue.PropertyMatcher,
            BaseLevelRequirement = catalogue.BaseLevelRequirement,
            LevelProgressionRequirement = catalogue.LevelProgressionRequirement,
            SpellTotalDuration = catalogue.SpellTotalDuration,
            SpellCooldown = catalogue.SpellCooldown,
            CurrentLevel = level,
            CurrentValue = catalogue.BaseValue + level,
        };
        return skill;
    }

    /// <summary>
    /// Copies the catalogue entry for the same reason as Skill does. Level 2 and value 10 are the
    /// same for each achievement, so progress and the catalogue values tell them apart.
    /// </summary>
    private static Achievement Achievement(string name, ulong progress)
    {
        var catalogue = AchievementMetadataGenerator.Metadata.Single(a => a.Name == name);
        return new Achievement
        {
            Name = catalogue.Name,
            Description = catalogue.Description,
            ResourceName = catalogue.ResourceName,
            MaxLevel = catalogue.MaxLevel,
            BaseValue = catalogue.BaseValue,
            ProgressionValue = catalogue.ProgressionValue,
            ProgressionRequirement = catalogue.ProgressionRequirement,
            IsFlatValue = catalogue.IsFlatValue,
            PropertyMatcher = catalogue.PropertyMatcher,
            CurrentLevel = 2,
            CurrentValue = 10,
            CurrentProgress = progress,
        };
    }

    /// <summary>Every stored value of a game save, one "path=value" line each.</summary>
    public static List<string> Facts(SaveDataBackup_V0_60 save)
    {
        var facts = new List<string>();
        // A missing list has a null count and is written as "null", while an empty one is written
        // as "0", so the two don't compare as equal.
        void Add(string path, object? value) => facts.Add(path + "=" + Text(value));

        // A save in the older layout fails the type test and gives "Achievements=null". The loop
        // then runs zero times, which is why the cast inside it can't fail.
        Add("Achievements", (save as SaveData)?.Achievements?.Count);
        for (var i = 0; i < ((save as SaveData)?.Achievements?.Count ?? 0); i++)
        {
            var a = ((SaveData)save).Achievements![i];
            Add($"A{i}.ResourceName", a.ResourceName);
            Add($"A{i}.CurrentProgress", a.CurrentProgress);
            Booster(facts, $"A{i}", a);
        }

        Add("BagItems", save.BagItems?.Count);
        // Empty slots get a line too, such as "Bag1=null", so an item that moved to another slot
        // shows up at both places.
        for (var i = 0; i < (save.BagItems?.Count ?? 0); i++)
        {
            Item(facts, $"Bag{i}", save.BagItems![i]);
        }

        Add("Diamonds", save.Diamonds);
        // The value says whether the equipment is missing: "Equipment=True" means there is none,
        // and "Equipment=False" is followed by the attributes and the five slots.
        Add("Equipment", save.Equipment is null);
        if (save.Equipment is { } e)
        {
            Attributes(facts, "Eq.Attributes", e.Attributes);
            Item(facts, "Eq.Head", e.Head);
            Item(facts, "Eq.Weapon", e.Weapon);
            Item(facts, "Eq.Chest", e.Chest);
            Item(facts, "Eq.Boots", e.Boots);
            Item(facts, "Eq.Wristguard", e.Wristguard);
        }

        Add("Exp", save.Exp);
        Add("Level", save.Level);
        Add("Money", save.Money);
        Add("Stage", save.Stage);
        Add("Cave", save.Cave);
        Add("MaxCave", save.MaxCave);
        Attributes(facts, "PlayerAttributes", save.PlayerAttributes);
        Add("Skills", save.Skills?.Count);
        for (var i = 0; i < (save.Skills?.Count ?? 0); i++)
        {
            var s = save.Skills![i];
            Add($"S{i}.Mastery", s.Mastery);
            Add($"S{i}.BaseLevelRequirement", s.BaseLevelRequirement);
            Add($"S{i}.LevelProgressionRequirement", s.LevelProgressionRequirement);
            Add($"S{i}.SpellTotalDuration", s.SpellTotalDuration.Ticks);
            // Ticks keep the fractions of a second that the default date format drops. The Kind is
            // added because two dates with equal ticks compare as equal whatever their Kind.
            Add($"S{i}.SpellAvailableDate", s.SpellAvailableDate.Ticks + "/" + s.SpellAvailableDate.Kind);
            Add($"S{i}.SpellLastActivatedDate", s.SpellLastActivatedDate.Ticks + "/" + s.SpellLastActivatedDate.Kind);
            Add($"S{i}.SpellCooldown", s.SpellCooldown.Ticks);
            Booster(facts, $"S{i}", s);
        }

        Add("Date", save.StoredDate.Ticks + "/" + save.StoredDate.Kind);
        return facts;
    }

    /// <summary>
    /// Writes a single "path=null" line for an empty slot, otherwise a fixed run of lines under the
    /// same path.
    /// </summary>
    private static void Item(List<string> facts, string path, BaseItem? item)
    {
        if (item is null)
        {
            facts.Add(path + "=null");
            return;
        }

        var stats = new int[StoredStats.Count];
        item.GetStoredStats(stats);
        // The short type name leaves out the namespace, which differs between the game's and the
        // peer's classes. Enums below are written as numbers, so only their stored value counts
        // and not the member's name.
        facts.Add($"{path}.Class={item.GetType().Name}");
        facts.Add($"{path}.Stats={string.Join(",", stats)}");
        facts.Add($"{path}.Tier={(int)item.Tier}");
        facts.Add($"{path}.Description={Text(item.Description)}");
        facts.Add($"{path}.Rarity={(int)item.ItemRarityEnum}");
        facts.Add($"{path}.Name={Text(item.Name)}");
        facts.Add($"{path}.ResourceName={Text(item.ResourceName)}");
        facts.Add($"{path}.ItemType={(int)item.ItemType}");
        facts.Add($"{path}.Quality={Text(item.Quality)}");
        facts.Add($"{path}.BaseProgressionValue={Text(item.BaseProgressionValue)}");
        facts.Add($"{path}.BaseQualityProgressionPercent={Text(item.BaseQualityProgressionPercent)}");
        facts.Add($"{path}.Quantity={item.Quantity}");
    }

    private static void Attributes(List<string> facts, string path, StatusAttributes? a) =>
        facts.Add($"{path}=" + (a is null ? "null" : $"{a.Vitality},{a.Strength},{a.Intelligence},{a.Luk},{a.Agility}"));

    /// <summary>
    /// Takes the base class, so skills and achievements share it. Their own extra values are
    /// written by Facts.
    /// </summary>
    private static void Booster(List<string> facts, string path, BaseStatusBooster b) =>
        facts.Add($"{path}.Booster={Text(b.Name)}|{Text(b.Description)}|{b.Tier}|{b.CurrentLevel}|{b.MaxLevel}|{Text(b.BaseValue)}|{Text(b.CurrentValue)}|{Text(b.ProgressionValue)}|{b.ProgressionRequirement}|{b.IsFlatValue}|{(int)b.PropertyMatcher}");

    /// <summary>Every stored value of a peer save, in the same lines as <see cref="Facts(SaveDataBackup_V0_60)"/>.</summary>
    public static List<string> Facts(Fx.Assets.Model.SaveData.SaveDataBackup_V0_60 save)
    {
        // Repeats the other overload step by step on the peer's types. A value added, moved or
        // renamed in one must be changed in the other too, or equal saves will compare as
        // different.
        var facts = new List<string>();
        void Add(string path, object? value) => facts.Add(path + "=" + Text(value));

        var achievements = (save as Fx.Assets.Model.SaveData.SaveData)?.Achievements;
        Add("Achievements", achievements?.Count);
        for (var i = 0; i < (achievements?.Count ?? 0); i++)
        {
            var a = achievements![i];
            Add($"A{i}.ResourceName", a.ResourceName);
            Add($"A{i}.CurrentProgress", a.CurrentProgress);
            Booster(facts, $"A{i}", a);
        }

        Add("BagItems", save.BagItems?.Count);
        for (var i = 0; i < (save.BagItems?.Count ?? 0); i++)
        {
            Item(facts, $"Bag{i}", save.BagItems![i]);
        }

        Add("Diamonds", save.Diamonds);
        // True means missing, as in the other overload.
        Add("Equipment", save.Equipment is null);
        if (save.Equipment is { } e)
        {
            Attributes(facts, "Eq.Attributes", e.Attributes);
            Item(facts, "Eq.Head", e.Head);
            Item(facts, "Eq.Weapon", e.Weapon);
            Item(facts, "Eq.Chest", e.Chest);
            Item(facts, "Eq.Boots", e.Boots);
            Item(facts, "Eq.Wristguard", e.Wristguard);
        }

        Add("Exp", save.Exp);
        Add("Level", save.Level);
        Add("Money", save.Money);
        Add("Stage", save.Stage);
        Add("Cave", save.Cave);
        Add("MaxCave", save.MaxCave);
        Attributes(facts, "PlayerAttributes", save.PlayerAttributes);
        Add("Skills", save.Skills?.Count);
        for (var i = 0; i < (save.Skills?.Count ?? 0); i++)
        {
            var s = save.Skills![i];
            Add($"S{i}.Mastery", s.Mastery);
            Add($"S{i}.BaseLevelRequirement", s.BaseLevelRequirement);
            Add($"S{i}.LevelProgressionRequirement", s.LevelProgressionRequirement);
            Add($"S{i}.SpellTotalDuration", s.SpellTotalDuration.Ticks);
            Add($"S{i}.SpellAvailableDate", s.SpellAvailableDate.Ticks + "/" + s.SpellAvailableDate.Kind);
            Add($"S{i}.SpellLastActivatedDate", s.SpellLastActivatedDate.Ticks + "/" + s.SpellLastActivatedDate.Kind);
            Add($"S{i}.SpellCooldown", s.SpellCooldown.Ticks);
            Booster(facts, $"S{i}", s);
        }

        Add("Date", save.StoredDate.Ticks + "/" + save.StoredDate.Kind);
        return facts;
    }

    private static void Item(List<string> facts, string path, Fx.Assets.Model.Base.BaseItem? item)
    {
        if (item is null)
        {
            facts.Add(path + "=null");
            return;
        }

        // The order is written out by hand and must match the one GetStoredStats uses for the
        // game's items. If a stat is added to StoredStats, it has to be added here at the same
        // position, or the Stats lines of equal items will differ.
        int[] stats = [item.Damage, item.Defense, item.Diamonds, item.Exp, item.Gold, item.HP, item.Level, item.Luck, item.MaxHP, item.MaxMP, item.MP];
        facts.Add($"{path}.Class={item.GetType().Name}");
        facts.Add($"{path}.Stats={string.Join(",", stats)}");
        facts.Add($"{path}.Tier={(int)item.Tier}");
        facts.Add($"{path}.Description={Text(item.Description)}");
        facts.Add($"{path}.Rarity={(int)item.ItemRarityEnum}");
        facts.Add($"{path}.Name={Text(item.Name)}");
        facts.Add($"{path}.ResourceName={Text(item.ResourceName)}");
        facts.Add($"{path}.ItemType={(int)item.ItemType}");
        facts.Add($"{path}.Quality={Text(item.Quality)}");
        facts.Add($"{path}.BaseProgressionValue={Text(item.BaseProgressionValue)}");
        facts.Add($"{path}.BaseQualityProgressionPercent={Text(item.BaseQualityProgressionPercent)}");
        facts.Add($"{path}.Quantity={item.Quantity}");
    }

    private static void Attributes(List<string> facts, string path, Fx.Assets.Behaviour.StatusAttributes? a) =>
        facts.Add($"{path}=" + (a is null ? "null" : $"{a.Vitality},{a.Strength},{a.Intelligence},{a.Luk},{a.Agility}"));

    /// <summary>
    /// The text must match the other Booster exactly, including the order of the parts. The peer's
    /// type is a separate class, so one method can't take both.
    /// </summary>
    private static void Booster(List<string> facts, string path, Fx.Assets.Model.Base.BaseStatusBooster b) =>
        facts.Add($"{path}.Booster={Text(b.Name)}|{Text(b.Description)}|{b.Tier}|{b.CurrentLevel}|{b.MaxLevel}|{Text(b.BaseValue)}|{Text(b.CurrentValue)}|{Text(b.ProgressionValue)}|{b.ProgressionRequirement}|{b.IsFlatValue}|{(int)b.PropertyMatcher}");

    /// <summary>
    /// The float case must stand before IFormattable, which float also implements. Writing the bits
    /// compares floats exactly: 1f becomes 1065353216, and 0f and -0f give different texts. Other
    /// numbers use the invariant culture, so the lines don't depend on the machine's settings; bool
    /// and string end in the last case.
    /// </summary>
    private static string Text(object? value) => value switch
    {
        null => "null",
        float f => BitConverter.SingleToInt32Bits(f).ToString(CultureInfo.InvariantCulture),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "null",
    };
}
