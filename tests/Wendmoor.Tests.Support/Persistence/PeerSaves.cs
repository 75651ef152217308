/*
 * Lets tests compare the game's own save format with what BinaryFormatter does. A save is first
 * copied field by field into the look-alike classes of the SaveFixture assembly, reached through
 * the Fx alias, and Serialize then turns that copy into bytes; Deserialize goes the other way and
 * yields peer objects. ToPeer and ToOldPeer share Fill for the fields both save versions have. The
 * copy keeps the shape of the graph as well as its values, because shared references and list
 * capacity affect the bytes.
 */
extern alias SaveFixture;

using System.Runtime.Serialization.Formatters.Binary;
using Orvanthe.Wendmoor.Assets.Model;
using Orvanthe.Wendmoor.Assets.Persistence;
using Fx = SaveFixture::Orvanthe.Wendmoor;

namespace Wendmoor.Tests.Persistence;

/// <summary>Copies a game save into the peer's classes and runs the peer serializer on it.</summary>
internal static class PeerSaves
{
#pragma warning disable SYSLIB0011 // the peer is the old serializer itself, used on our own test data only
    public static byte[] Serialize(object graph)
    {
        using var stream = new MemoryStream();
        new BinaryFormatter().Serialize(stream, graph);
        return stream.ToArray();
    }

    /// <summary>
    /// Returns the root as a plain object; callers cast it to the Fx class they expect, not to the
    /// game's own class of the same name.
    /// </summary>
    public static object Deserialize(byte[] bytes)
    {
        using var stream = new MemoryStream(bytes);
        return new BinaryFormatter().Deserialize(stream);
    }
#pragma warning restore SYSLIB0011

    /// <summary>
    /// The newer save class extends the old one, so Fill does the common part and only the
    /// achievements are added here. A null list stays null.
    /// </summary>
    public static Fx.Assets.Model.SaveData.SaveData ToPeer(SaveData save)
    {
        var peer = new Fx.Assets.Model.SaveData.SaveData();
        Fill(peer, save);
        peer.Achievements = save.Achievements?.ConvertAll(Achievement);
        return peer;
    }

    /// <summary>
    /// Has no achievements to copy: the old layout ends with what Fill sets.
    /// </summary>
    public static Fx.Assets.Model.SaveData.SaveDataBackup_V0_60 ToOldPeer(SaveDataBackup_V0_60 save)
    {
        var peer = new Fx.Assets.Model.SaveData.SaveDataBackup_V0_60();
        Fill(peer, save);
        return peer;
    }

    /// <summary>
    /// Copies the part common to both versions. A null bag or equipment is not assigned, so the
    /// peer keeps whatever its constructor set. A field added to the old save class must be copied
    /// here to reach both peers.
    /// </summary>
    private static void Fill(Fx.Assets.Model.SaveData.SaveDataBackup_V0_60 peer, SaveDataBackup_V0_60 save)
    {
        // Maps each item already copied to its peer by reference, not by equality. An item that
        // sits in the bag and is also worn becomes one peer object, which the serializer writes
        // once and then refers to; two separate items with equal values stay two.
        var items = new Dictionary<BaseItem, Fx.Assets.Model.Base.BaseItem>(ReferenceEqualityComparer.Instance);
        // Null stays null, so empty bag slots keep their place. A known item returns its earlier
        // peer, and a new one is copied and remembered in the same expression.
        Fx.Assets.Model.Base.BaseItem? Item(BaseItem? item) =>
            item is null ? null : items.TryGetValue(item, out var known) ? known : items[item] = ToPeer(item);

        if (save.BagItems is { } bag)
        {
            // BinaryFormatter writes a list's whole backing array, spare slots included, so the
            // capacity has to match too: three items in a list of capacity 4 are stored as four
            // slots.
            peer.BagItems = new List<Fx.Assets.Model.Base.BaseItem>(bag.Capacity);
            peer.BagItems.AddRange(bag.Select(Item)!);
        }

        peer.StoredDate = save.StoredDate;
        peer.Diamonds = save.Diamonds;
        // Worn items go through the same Item function as the bag, after it, so sharing between
        // the two is kept.
        if (save.Equipment is { } e)
        {
            peer.Equipment = new Fx.Model.Character.Equipment
            {
                Attributes = Attributes(e.Attributes),
                Head = Item(e.Head),
                Weapon = Item(e.Weapon),
                Chest = Item(e.Chest),
                Boots = Item(e.Boots),
                Wristguard = Item(e.Wristguard),
            };
        }

        peer.Exp = save.Exp;
        peer.Level = save.Level;
        peer.Money = save.Money;
        peer.Stage = save.Stage;
        peer.Cave = save.Cave;
        peer.MaxCave = save.MaxCave;
        // Checked here because Attributes reads its argument at once and cannot take null.
        peer.PlayerAttributes = save.PlayerAttributes is null ? null : Attributes(save.PlayerAttributes);
        peer.Skills = save.Skills?.ConvertAll(Skill);
    }

    /// <summary>
    /// Needs a non-null argument; the equipment's attributes are passed in without a check.
    /// </summary>
    private static Fx.Assets.Behaviour.StatusAttributes Attributes(StatusAttributes a) => new()
    {
        Vitality = a.Vitality,
        Strength = a.Strength,
        Intelligence = a.Intelligence,
        Luk = a.Luk,
        Agility = a.Agility,
    };

    /// <summary>
    /// Picks the peer subclass first, because the serializer records an object's runtime class,
    /// then fills the base fields, which are the same for the seven kinds. Call it through Item in
    /// Fill, or shared items would be copied twice.
    /// </summary>
    private static Fx.Assets.Model.Base.BaseItem ToPeer(BaseItem item)
    {
        // Anything not matched above the last arm becomes an UpgradeMaterial, so a new item class
        // needs its own arm before it.
        Fx.Assets.Model.Base.BaseItem peer = item switch
        {
            Head => new Fx.Assets.Model.Item.Head(),
            Chest => new Fx.Assets.Model.Item.Chest(),
            Weapon => new Fx.Assets.Model.Item.Weapon(),
            Boots => new Fx.Assets.Model.Item.Boots(),
            Wristguard => new Fx.Assets.Model.Item.Wristguard(),
            Consumable => new Fx.Assets.Model.Item.Consumable(),
            _ => new Fx.Assets.Model.Item.UpgradeMaterial(),
        };
        // The numeric stats are read by key through GetStored, and some keys are spelt differently
        // from the peer's properties: Def fills Defense, Hp fills HP.
        peer.Damage = item.GetStored(StoredStat.Damage);
        peer.Defense = item.GetStored(StoredStat.Def);
        peer.Diamonds = item.GetStored(StoredStat.Diamonds);
        peer.Exp = item.GetStored(StoredStat.Exp);
        peer.Gold = item.GetStored(StoredStat.Gold);
        peer.HP = item.GetStored(StoredStat.Hp);
        peer.Level = item.GetStored(StoredStat.Level);
        peer.Luck = item.GetStored(StoredStat.Luck);
        peer.MaxHP = item.GetStored(StoredStat.MaxHp);
        peer.MaxMP = item.GetStored(StoredStat.MaxMp);
        peer.MP = item.GetStored(StoredStat.Mp);
        // Enums cross over by number, not by name: a value of 2 stays 2. The game's enum and the
        // peer's must therefore number their members alike.
        peer.Tier = (Fx.Assets.Model.Item.ItemTier)(int)item.Tier;
        peer.Description = item.Description;
        peer.ItemRarityEnum = (Fx.Assets.Model.Item.ItemRarityEnum)(int)item.ItemRarityEnum;
        peer.Name = item.Name;
        peer.ResourceName = item.ResourceName;
        peer.ItemType = (Fx.Assets.Model.Item.ItemTypeEnum)(int)item.ItemType;
        peer.Quality = item.Quality;
        peer.BaseProgressionValue = item.BaseProgressionValue;
        peer.BaseQualityProgressionPercent = item.BaseQualityProgressionPercent;
        peer.Quantity = item.Quantity;
        return peer;
    }

    /// <summary>
    /// Sets the fields that belong to skills alone and leaves the inherited ones to Booster.
    /// </summary>
    private static Fx.Assets.Model.Skills.Skill Skill(Skill skill)
    {
        var peer = new Fx.Assets.Model.Skills.Skill
        {
            Mastery = skill.Mastery,
            BaseLevelRequirement = skill.BaseLevelRequirement,
            LevelProgressionRequirement = skill.LevelProgressionRequirement,
            SpellTotalDuration = skill.SpellTotalDuration,
            SpellAvailableDate = skill.SpellAvailableDate,
            SpellLastActivatedDate = skill.SpellLastActivatedDate,
            SpellCooldown = skill.SpellCooldown,
        };
        Booster(peer, skill);
        return peer;
    }

    private static Fx.Assets.Model.Achievement.Achievement Achievement(Achievement achievement)
    {
        var peer = new Fx.Assets.Model.Achievement.Achievement
        {
            ResourceName = achievement.ResourceName,
            CurrentProgress = achievement.CurrentProgress,
        };
        Booster(peer, achievement);
        return peer;
    }

    /// <summary>
    /// Fills the base part that skills and achievements have in common, so a base field added here
    /// reaches both.
    /// </summary>
    private static void Booster(Fx.Assets.Model.Base.BaseStatusBooster peer, BaseStatusBooster booster)
    {
        peer.Name = booster.Name;
        peer.Description = booster.Description;
        peer.Tier = booster.Tier;
        peer.CurrentLevel = booster.CurrentLevel;
        peer.MaxLevel = booster.MaxLevel;
        peer.BaseValue = booster.BaseValue;
        peer.CurrentValue = booster.CurrentValue;
        peer.ProgressionValue = booster.ProgressionValue;
        peer.ProgressionRequirement = booster.ProgressionRequirement;
        peer.IsFlatValue = booster.IsFlatValue;
        // Cast by number like the item enums, so both PropertyMatcher enums must keep the same
        // order.
        peer.PropertyMatcher = (Fx.Model.Character.PropertyMatcher)(int)booster.PropertyMatcher;
    }
}
