using System.Formats.Nrbf;
using System.Reflection.Metadata;

namespace Orvanthe.Wendmoor.Assets.Persistence;

/// <summary>
/// Reads a save file with the maintained decoder of the stream format, built to read untrusted
/// input, and maps its records onto the game's classes from the fixed table of stored classes. No
/// name in the file ever picks a type outside that table. Every fault of the file, whatever throws
/// it, comes out as an <see cref="UnreadableSaveException"/> with the reason.
/// </summary>
internal static class SaveFileReader
{
    /// <summary>
    /// A save of the game is a few tens of kilobytes (the fullest hero's is about 40 KB, about 200 KB when
    /// every record is spelled out); anything far larger is refused unread. The decoder's work grows with
    /// the number of records, and a megabyte of the smallest records is still decoded in about a tenth of
    /// a second and a few tens of megabytes.
    /// </summary>
    public const int MaxFileBytes = 1024 * 1024;

    /// <summary>No list of the game comes near this; a file that claims more is refused before allocating.</summary>
    public const int MaxListEntries = 1 << 16;

    /// <summary>The longest skill duration or cooldown a save may hold; the game's own are minutes.</summary>
    public static readonly TimeSpan MaxSkillDuration = TimeSpan.FromDays(366);

    private static readonly PayloadOptions DecoderOptions = new();

    /// <summary>Reads one save from the stream's current position; bytes after the end record are ignored.</summary>
    public static SaveFileContent Read(Stream stream)
    {
        var payload = Buffer(stream);
        try
        {
            var root = NrbfDecoder.Decode(payload, DecoderOptions, leaveOpen: true);
            return new Mapper().MapRoot(root);
        }
        catch (UnreadableSaveException)
        {
            throw;
        }
        catch (Exception ex)
        {
            throw new UnreadableSaveException($"{ex.GetType().Name}: {ex.Message}", ex);
        }
    }

    /// <summary>Maps an already decoded graph onto the game's classes (for measuring the mapping alone).</summary>
    internal static SaveFileContent Map(SerializationRecord root) => new Mapper().MapRoot(root);

    /// <summary>Reads one save from the whole of <paramref name="bytes"/>, without copying them.</summary>
    public static SaveFileContent Read(byte[] bytes)
    {
        if (bytes.Length > MaxFileBytes)
        {
            throw TooLarge(bytes.Length);
        }

        using var stream = new MemoryStream(bytes, writable: false);
        return Read(stream);
    }

    public static SaveFileContent Read(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length > MaxFileBytes)
        {
            throw TooLarge(bytes.Length);
        }

        return Read(bytes.ToArray());
    }

    /// <summary>The file is read whole, up to the cap, so that the decoder works on memory of known size.</summary>
    private static MemoryStream Buffer(Stream stream)
    {
        if (stream is MemoryStream memory && memory.Length - memory.Position <= MaxFileBytes)
        {
            return memory;
        }

        if (stream.CanSeek && stream.Length - stream.Position > MaxFileBytes)
        {
            throw TooLarge(stream.Length - stream.Position);
        }

        var copy = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (copy.Length + read > MaxFileBytes)
            {
                throw TooLarge(copy.Length + read);
            }

            copy.Write(chunk, 0, read);
        }

        copy.Position = 0;
        return copy;
    }

    private static UnreadableSaveException TooLarge(long length) =>
        new($"the file holds {length} bytes, more than the {MaxFileBytes} a save may have");

    /// <summary>
    /// One mapping of a decoded graph; an object referred to from several places is created once.
    /// Each record's class is told once per layout (records of one layout share their type name), and
    /// each member the game needs is read once, by name, with the decoder's type check.
    /// </summary>
    private sealed class Mapper
    {
        private readonly Dictionary<SerializationRecordId, object> _mapped = new(64);
        private readonly Dictionary<TypeName, StoredKind> _kinds = new(16, ReferenceEqualityComparer.Instance);
        private readonly int[] _stats = new int[StoredStats.Count];
        private readonly Func<ClassRecord, BaseItem> _mapItem;
        private readonly Func<ClassRecord, Skill> _mapSkill;
        private readonly Func<ClassRecord, Achievement> _mapAchievement;
        private readonly Func<ClassRecord, Equipment> _mapEquipment;
        private readonly Func<ClassRecord, StatusAttributes> _mapAttributes;

        public Mapper()
        {
            _mapItem = MapItem;
            _mapSkill = MapSkill;
            _mapAchievement = MapAchievement;
            _mapEquipment = MapEquipment;
            _mapAttributes = MapAttributes;
        }

        public SaveFileContent MapRoot(SerializationRecord root)
        {
            if (root is not ClassRecord record)
            {
                return new SaveFileContent(null, root.TypeName.FullName);
            }

            return KindOf(record) switch
            {
                StoredKind.SaveData => new SaveFileContent(MapSave(record, new SaveData()), StoredLayouts.SaveDataName),
                StoredKind.SaveDataBackup => new SaveFileContent(MapSave(record, new SaveDataBackup_V0_60()), StoredLayouts.SaveDataBackupName),
                _ => new SaveFileContent(null, record.TypeName.AssemblyQualifiedName),
            };
        }

        private SaveDataBackup_V0_60 MapSave(ClassRecord record, SaveDataBackup_V0_60 save)
        {
            if (save is SaveData current)
            {
                current.Achievements = List(record, "Achievements", StoredKind.AchievementList, StoredLayouts.AchievementName, _mapAchievement, keepNulls: false);
                save.StoredDate = record.GetDateTime("SaveDataBackup_V0_60+Date");
            }
            else
            {
                save.StoredDate = record.GetDateTime("Date");
            }

            save.BagItems = List<BaseItem?>(record, "BagItems", StoredKind.BaseItemList, StoredLayouts.BaseItemName, _mapItem, keepNulls: true);
            save.Diamonds = record.GetInt32("Diamonds");
            save.Equipment = Object(record, "Equipment", StoredKind.Equipment, StoredLayouts.EquipmentName, _mapEquipment);
            save.Exp = record.GetInt32("Exp");
            save.Level = record.GetInt32("Level");
            save.Money = record.GetInt32("Money");
            save.Stage = record.GetInt32("Stage");
            save.Cave = record.GetInt32("Cave");
            save.MaxCave = record.GetInt32("MaxCave");
            save.PlayerAttributes = Object(record, "PlayerAttributes", StoredKind.StatusAttributes, StoredLayouts.StatusAttributesName, _mapAttributes);
            save.Skills = List(record, "Skills", StoredKind.SkillList, StoredLayouts.SkillName, _mapSkill, keepNulls: false);
            return save;
        }

        private Equipment MapEquipment(ClassRecord record)
        {
            var equipment = new Equipment();
            equipment.Attributes = Object(record, "<Attributes>k__BackingField", StoredKind.StatusAttributes, StoredLayouts.StatusAttributesName, _mapAttributes) ?? new StatusAttributes();
            equipment.Head = Item(record, "<Head>k__BackingField");
            equipment.Weapon = Item(record, "<Weapon>k__BackingField");
            equipment.Chest = Item(record, "<Chest>k__BackingField");
            equipment.Boots = Item(record, "<Boots>k__BackingField");
            equipment.Wristguard = Item(record, "<Wristguard>k__BackingField");
            return equipment;
        }

        private StatusAttributes MapAttributes(ClassRecord record) => new()
        {
            Vitality = record.GetInt32("<Vitality>k__BackingField"),
            Strength = record.GetInt32("<Strength>k__BackingField"),
            Intelligence = record.GetInt32("<Intelligence>k__BackingField"),
            Luk = record.GetInt32("<Luk>k__BackingField"),
            Agility = record.GetInt32("<Agility>k__BackingField"),
        };

        private BaseItem? Item(ClassRecord owner, string member)
        {
            var record = owner.GetClassRecord(member);
            return record is null ? null : Remember(record, _mapItem);
        }

        /// <summary>An item of any stored item class; its status block is taken from the first of its three copies.</summary>
        private BaseItem MapItem(ClassRecord record)
        {
            var index = StoredKinds.ItemIndex(KindOf(record));
            if (index < 0)
            {
                throw new UnreadableSaveException($"{record.TypeName.FullName} is not a stored item class");
            }

            var item = StoredItemClasses.CreateEmpty(index);
            var names = StoredLayouts.StatusFieldNames;
            for (var i = 0; i < _stats.Length; i++)
            {
                _stats[i] = record.GetInt32(names[i]);
            }

            item.SetStoredStats(_stats);
            item.Tier = (ItemTier)EnumValue(record, "BaseItem+<Tier>k__BackingField", StoredEnum.ItemTier);
            item.Description = record.GetString("BaseItem+<Description>k__BackingField");
            item.ItemRarityEnum = (ItemRarityEnum)EnumValue(record, "BaseItem+<ItemRarityEnum>k__BackingField", StoredEnum.ItemRarity);
            item.Name = Required(record, "BaseItem+<Name>k__BackingField");
            item.ResourceName = Required(record, "BaseItem+<ResourceName>k__BackingField");
            item.ItemType = (ItemTypeEnum)EnumValue(record, "BaseItem+<ItemType>k__BackingField", StoredEnum.ItemType);
            item.Quality = record.GetSingle("BaseItem+<Quality>k__BackingField");
            item.BaseProgressionValue = record.GetSingle("BaseItem+<BaseProgressionValue>k__BackingField");
            item.BaseQualityProgressionPercent = record.GetSingle("BaseItem+<BaseQualityProgressionPercent>k__BackingField");
            item.Quantity = record.GetInt32("BaseItem+<Quantity>k__BackingField");
            return item;
        }

        private Skill MapSkill(ClassRecord record)
        {
            Expect(record, StoredKind.Skill, StoredLayouts.SkillName);
            var skill = new Skill
            {
                Mastery = record.GetString("<Mastery>k__BackingField") ?? string.Empty,
                BaseLevelRequirement = record.GetInt32("<BaseLevelRequirement>k__BackingField"),
                LevelProgressionRequirement = record.GetInt32("<LevelProgressionRequirement>k__BackingField"),
                SpellTotalDuration = Duration(record, "<SpellTotalDuration>k__BackingField"),
                SpellAvailableDate = record.GetDateTime("<SpellAvailableDate>k__BackingField"),
                SpellLastActivatedDate = record.GetDateTime("<SpellLastActivatedDate>k__BackingField"),
                SpellCooldown = Duration(record, "<SpellCooldown>k__BackingField"),
            };
            MapBooster(record, skill);
            return skill;
        }

        private Achievement MapAchievement(ClassRecord record)
        {
            Expect(record, StoredKind.Achievement, StoredLayouts.AchievementName);
            var achievement = new Achievement
            {
                ResourceName = Required(record, "_resourceName"),
                CurrentProgress = record.GetUInt64("_currentProgress"),
            };
            MapBooster(record, achievement);
            return achievement;
        }

        /// <summary>Booster texts are never empty in the game; an empty description reads as no text.</summary>
        private void MapBooster(ClassRecord record, BaseStatusBooster booster)
        {
            booster.Name = Required(record, "BaseStatusBooster+_name");
            booster.Description = record.GetString("BaseStatusBooster+_description") ?? string.Empty;
            booster.Tier = record.GetInt32("BaseStatusBooster+_tier");
            booster.CurrentLevel = record.GetInt32("BaseStatusBooster+_currentLevel");
            booster.MaxLevel = record.GetInt32("BaseStatusBooster+_maxLevel");
            booster.BaseValue = record.GetSingle("BaseStatusBooster+_baseValue");
            booster.CurrentValue = record.GetSingle("BaseStatusBooster+_currentValue");
            booster.ProgressionValue = record.GetSingle("BaseStatusBooster+_progressionValue");
            booster.ProgressionRequirement = record.GetInt32("BaseStatusBooster+_progressionRequirement");
            booster.IsFlatValue = record.GetBoolean("BaseStatusBooster+_isFlatValue");
            booster.PropertyMatcher = (PropertyMatcher)EnumValue(record, "BaseStatusBooster+_propertyMatcher", StoredEnum.PropertyMatcher);
        }

        /// <summary>
        /// A list member: a system list of the element class holding its array, count and change counter.
        /// Only the first count entries are the list's; empty entries stay only where the list allows them.
        /// </summary>
        private List<T>? List<T>(ClassRecord owner, string member, StoredKind listKind, string elementName, Func<ClassRecord, T> map, bool keepNulls)
            where T : class?
        {
            var record = owner.GetClassRecord(member);
            if (record is null)
            {
                return null;
            }

            if (_mapped.TryGetValue(record.Id, out var known))
            {
                return known as List<T> ?? throw new UnreadableSaveException($"object {record.Id} is stored as two different lists");
            }

            if (KindOf(record) != listKind)
            {
                throw new UnreadableSaveException($"{member} holds a {record.TypeName.FullName}, not a list of {elementName}");
            }

            var array = record.GetArrayRecord("_items") as SZArrayRecord<SerializationRecord>
                ?? throw new UnreadableSaveException($"the list {member} has no array of objects");
            var size = record.GetInt32("_size");
            if (array.Length > MaxListEntries || size < 0 || size > array.Length)
            {
                throw new UnreadableSaveException($"the list {member} claims {size} of {array.Length} entries");
            }

            var entries = array.GetArray();
            var list = new List<T>(entries.Length);
            _mapped[record.Id] = list;
            for (var i = 0; i < size; i++)
            {
                var entry = entries[i];
                if (entry is null)
                {
                    if (keepNulls)
                    {
                        list.Add(default!);
                    }

                    continue;
                }

                var element = entry as ClassRecord ?? throw new UnreadableSaveException($"entry {i} of {member} is a {entry.RecordType} record");
                list.Add(Remember(element, map));
            }

            return list;
        }

        private T? Object<T>(ClassRecord owner, string member, StoredKind kind, string className, Func<ClassRecord, T> map)
            where T : class
        {
            var record = owner.GetClassRecord(member);
            if (record is null)
            {
                return null;
            }

            if (KindOf(record) != kind)
            {
                throw new UnreadableSaveException($"{member} holds a {record.TypeName.FullName}, not a {className}");
            }

            return Remember(record, map);
        }

        private T Remember<T>(ClassRecord record, Func<ClassRecord, T> map)
            where T : class?
        {
            if (_mapped.TryGetValue(record.Id, out var known))
            {
                return known is T same ? same : throw new UnreadableSaveException($"object {record.Id} is stored as two different classes");
            }

            var value = map(record);
            _mapped[record.Id] = value!;
            return value;
        }

        /// <summary>An enumeration member: a record of the enumeration's class whose value must be one the game knows.</summary>
        private int EnumValue(ClassRecord owner, string member, StoredEnum stored)
        {
            var record = owner.GetClassRecord(member);
            if (record is null || KindOf(record) != stored.Kind)
            {
                throw new UnreadableSaveException($"{member} is not a {stored.Name}");
            }

            var value = record.GetInt32("value__");
            if (!stored.IsDefined(value))
            {
                throw new UnreadableSaveException($"{member} holds {value}, not a value of {stored.Name}");
            }

            return value;
        }

        private void Expect(ClassRecord record, StoredKind kind, string className)
        {
            if (KindOf(record) != kind)
            {
                throw new UnreadableSaveException($"{record.TypeName.FullName} is not a {className}");
            }
        }

        /// <summary>Skill timings are added to dates; beyond a year they would run the dates off their range.</summary>
        private static TimeSpan Duration(ClassRecord record, string member)
        {
            var value = record.GetTimeSpan(member);
            if (value < TimeSpan.Zero || value > MaxSkillDuration)
            {
                throw new UnreadableSaveException($"{member} holds {value}, outside 0 to {MaxSkillDuration.TotalDays} days");
            }

            return value;
        }

        /// <summary>Names are what the game finds items and boosters by; it never has one without.</summary>
        private static string Required(ClassRecord record, string member) =>
            record.GetString(member) ?? throw new UnreadableSaveException($"{member} is empty");

        /// <summary>Records of one layout share their type name, and telling its class is not cheap, so it is done once.</summary>
        private StoredKind KindOf(ClassRecord record)
        {
            var type = record.TypeName;
            if (!_kinds.TryGetValue(type, out var kind))
            {
                kind = StoredKinds.Of(type);
                _kinds[type] = kind;
            }

            return kind;
        }
    }
}
