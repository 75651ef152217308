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
    /// <summary>A save of the game is a few tens of kilobytes; anything far larger is refused unread.</summary>
    public const int MaxFileBytes = 16 * 1024 * 1024;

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

    public static SaveFileContent Read(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length > MaxFileBytes)
        {
            throw TooLarge(bytes.Length);
        }

        using var stream = new MemoryStream(bytes.ToArray(), writable: false);
        return Read(stream);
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

    /// <summary>One mapping of a decoded graph; an object referred to from several places is created once.</summary>
    private sealed class Mapper
    {
        private readonly Dictionary<SerializationRecordId, object> _mapped = [];
        private readonly Dictionary<TypeName, string?> _gameClassNames = new(ReferenceEqualityComparer.Instance);
        private readonly int[] _stats = new int[11];

        public SaveFileContent MapRoot(SerializationRecord root)
        {
            if (root is not ClassRecord record)
            {
                return new SaveFileContent(null, root.TypeName.FullName);
            }

            if (IsGameClass(record, StoredLayouts.SaveDataName))
            {
                return new SaveFileContent(MapSave(record, new SaveData()), StoredLayouts.SaveDataName);
            }

            if (IsGameClass(record, StoredLayouts.SaveDataBackupName))
            {
                return new SaveFileContent(MapSave(record, new SaveDataBackup_V0_60()), StoredLayouts.SaveDataBackupName);
            }

            return new SaveFileContent(null, record.TypeName.AssemblyQualifiedName);
        }

        private SaveDataBackup_V0_60 MapSave(ClassRecord record, SaveDataBackup_V0_60 save)
        {
            if (save is SaveData current)
            {
                current.Achievements = List(record, "Achievements", StoredLayouts.AchievementName, MapAchievement, keepNulls: false);
                save.StoredDate = record.GetDateTime("SaveDataBackup_V0_60+Date");
            }
            else
            {
                save.StoredDate = record.GetDateTime("Date");
            }

            save.BagItems = List<BaseItem?>(record, "BagItems", StoredLayouts.BaseItemName, MapItem, keepNulls: true);
            save.Diamonds = record.GetInt32("Diamonds");
            save.Equipment = Object(record, "Equipment", StoredLayouts.EquipmentName, MapEquipment);
            save.Exp = record.GetInt32("Exp");
            save.Level = record.GetInt32("Level");
            save.Money = record.GetInt32("Money");
            save.Stage = record.GetInt32("Stage");
            save.Cave = record.GetInt32("Cave");
            save.MaxCave = record.GetInt32("MaxCave");
            save.PlayerAttributes = Object(record, "PlayerAttributes", StoredLayouts.StatusAttributesName, MapAttributes);
            save.Skills = List(record, "Skills", StoredLayouts.SkillName, MapSkill, keepNulls: false);
            return save;
        }

        private Equipment MapEquipment(ClassRecord record)
        {
            var equipment = new Equipment();
            equipment.Attributes = Object(record, "<Attributes>k__BackingField", StoredLayouts.StatusAttributesName, MapAttributes) ?? new StatusAttributes();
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
            return record is null ? null : Remember(record, MapItem);
        }

        /// <summary>An item of any stored item class; its status block is taken from the first of its three copies.</summary>
        private BaseItem MapItem(ClassRecord record)
        {
            var name = GameClassName(record);
            var item = name is null ? null : StoredItemClasses.CreateEmpty(name);
            if (item is null)
            {
                throw new UnreadableSaveException($"{record.TypeName.FullName} is not a stored item class");
            }

            for (var i = 0; i < _stats.Length; i++)
            {
                _stats[i] = record.GetInt32(StoredLayouts.StatusFieldNames[i]);
            }

            item.SetStoredStats(_stats);
            item.Tier = Enum<ItemTier>(record, "BaseItem+<Tier>k__BackingField", StoredLayouts.ItemTierName);
            item.Description = record.GetString("BaseItem+<Description>k__BackingField");
            item.ItemRarityEnum = Enum<ItemRarityEnum>(record, "BaseItem+<ItemRarityEnum>k__BackingField", StoredLayouts.ItemRarityName);
            item.Name = Required(record, "BaseItem+<Name>k__BackingField");
            item.ResourceName = Required(record, "BaseItem+<ResourceName>k__BackingField");
            item.ItemType = Enum<ItemTypeEnum>(record, "BaseItem+<ItemType>k__BackingField", StoredLayouts.ItemTypeName);
            item.Quality = record.GetSingle("BaseItem+<Quality>k__BackingField");
            item.BaseProgressionValue = record.GetSingle("BaseItem+<BaseProgressionValue>k__BackingField");
            item.BaseQualityProgressionPercent = record.GetSingle("BaseItem+<BaseQualityProgressionPercent>k__BackingField");
            item.Quantity = record.GetInt32("BaseItem+<Quantity>k__BackingField");
            return item;
        }

        private Skill MapSkill(ClassRecord record)
        {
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
            booster.PropertyMatcher = Enum<PropertyMatcher>(record, "BaseStatusBooster+_propertyMatcher", StoredLayouts.PropertyMatcherName);
        }

        /// <summary>
        /// A list member: a system list of the element class holding its array, count and change counter.
        /// Only the first count entries are the list's; empty entries stay only where the list allows them.
        /// </summary>
        private List<T>? List<T>(ClassRecord owner, string member, string elementName, Func<ClassRecord, T> map, bool keepNulls)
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

            if (!IsListOf(record, elementName))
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

        private T? Object<T>(ClassRecord owner, string member, string className, Func<ClassRecord, T> map)
            where T : class
        {
            var record = owner.GetClassRecord(member);
            if (record is null)
            {
                return null;
            }

            if (!IsGameClass(record, className))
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
        private TEnum Enum<TEnum>(ClassRecord owner, string member, string enumName)
            where TEnum : struct, Enum
        {
            var record = owner.GetClassRecord(member);
            if (record is null || !IsGameClass(record, enumName))
            {
                throw new UnreadableSaveException($"{member} is not a {enumName}");
            }

            var value = record.GetInt32("value__");
            var typed = (TEnum)(object)value;
            if (!System.Enum.IsDefined(typed))
            {
                throw new UnreadableSaveException($"{member} holds {value}, not a value of {enumName}");
            }

            return typed;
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

        private bool IsGameClass(ClassRecord record, string fullName) =>
            string.Equals(GameClassName(record), fullName, StringComparison.Ordinal);

        /// <summary>
        /// The full name of a class of the game's library, or null for any other library. Records of one
        /// layout share their type name, and building its full name is not cheap, so it is done once.
        /// </summary>
        private string? GameClassName(ClassRecord record)
        {
            var type = record.TypeName;
            if (!_gameClassNames.TryGetValue(type, out var name))
            {
                name = string.Equals(type.AssemblyName?.Name, StoredLayouts.LibraryName, StringComparison.Ordinal) ? type.FullName : null;
                _gameClassNames[type] = name;
            }

            return name;
        }

        private static bool IsListOf(ClassRecord record, string elementName)
        {
            var type = record.TypeName;
            if (!type.IsConstructedGenericType
                || !string.Equals(type.GetGenericTypeDefinition().FullName, "System.Collections.Generic.List`1", StringComparison.Ordinal))
            {
                return false;
            }

            var arguments = type.GetGenericArguments();
            return arguments.Length == 1
                && string.Equals(arguments[0].FullName, elementName, StringComparison.Ordinal)
                && string.Equals(arguments[0].AssemblyName?.Name, StoredLayouts.LibraryName, StringComparison.Ordinal);
        }
    }
}
