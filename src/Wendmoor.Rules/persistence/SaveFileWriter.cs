/*
 * Turns a graph of save objects into one stream of binary object-graph records. Write resets the
 * state, emits the opening records and the root, then drains the queue of objects put off until
 * later. WriteObject picks the method for a type; that method opens its record through BeginClass
 * and passes each held object to Reference, which writes it in place through WriteObject, queues
 * it, or refers to its known id. Objects, strings and enumeration values draw ids from one
 * counter. The id maps hold for a single stream, so an instance serves one Write at a time.
 */
namespace Orvanthe.Wendmoor.Assets.Persistence;

/// <summary>
/// Writes a save graph as one binary object-graph stream: the header, the game's library, the
/// root with every object written where it is first held (or, by option, after its holder in the
/// order first referred to), the arrays of the lists after their holders, then the end record. Each
/// stored class writes exactly the members of its stored layout, in order. One writer is kept and
/// reused, so that an auto-save allocates little.
/// </summary>
internal sealed class SaveFileWriter
{
    private readonly NrbfRecordWriter _out = new();
    /// <summary>
    /// Keyed by identity, not equality: two items with equal values stay two objects, while one
    /// item held twice is written once.
    /// </summary>
    private readonly Dictionary<object, int> _ids = new(ReferenceEqualityComparer.Instance);
    private readonly Queue<object> _pending = new();
    private readonly Dictionary<string, int> _strings = new(StringComparer.Ordinal);
    /// <summary>
    /// Maps a layout instance to the id of the latest record that spelled it out. Lookup is by
    /// instance, so a rebuilt but equal layout would be spelled out again.
    /// </summary>
    private readonly Dictionary<StoredClass, int> _layouts = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Scratch space for one item's stats, filled by WriteItem and read by Stats; Write does not
    /// clear it.
    /// </summary>
    private readonly int[] _stats = new int[StoredStats.Count];
    private readonly StoredClass _baseItemList;
    private readonly StoredClass _skillList;
    private readonly StoredClass _achievementList;
    private int _nextId;

    public SaveFileWriter(SaveFileWriterOptions? options = null)
    {
        // Must be set before the list layouts are built, because ListLayout reads Options.
        Options = options ?? SaveFileWriterOptions.Default;
        _baseItemList = ListLayout(StoredLayouts.BaseItemList);
        _skillList = ListLayout(StoredLayouts.SkillList);
        _achievementList = ListLayout(StoredLayouts.AchievementList);
    }

    public SaveFileWriterOptions Options { get; }

    /// <summary>Serializes the graph; the bytes stay valid until the next call.</summary>
    public ReadOnlySpan<byte> Write(SaveDataBackup_V0_60 root)
    {
        // Ids left from an earlier call, even one that threw halfway, would yield references to
        // records this stream does not contain.
        _out.Clear();
        _ids.Clear();
        _pending.Clear();
        _strings.Clear();
        _layouts.Clear();
        _nextId = Options.FirstId;

        _out.SerializationHeader(Options.RootId, -1);
        _out.BinaryLibrary(StoredLayouts.LibraryId, StoredLayouts.Library);
        // The root does not pass through Reference, so its id is entered by hand; it must be the
        // id given in the header.
        _ids[root] = Options.RootId;
        WriteObject(root, Options.RootId);
        // Writing a queued object can queue more. The loop still ends, since Reference queues an
        // object only when it first gets an id.
        while (_pending.TryDequeue(out var next))
        {
            WriteObject(next, _ids[next]);
        }

        _out.MessageEnd();
        return _out.WrittenSpan;
    }

    /// <summary>Serializes the graph into <paramref name="stream"/>.</summary>
    public void Write(SaveDataBackup_V0_60 root, Stream stream) => stream.Write(Write(root));

    /// <summary>
    /// SaveData is matched ahead of SaveDataBackup_V0_60 because it is also one; the base case
    /// would drop its achievements and use the other member order. An unknown type throws and
    /// leaves a partial stream, which the next Write clears.
    /// </summary>
    private void WriteObject(object value, int id)
    {
        switch (value)
        {
            case SaveData save:
                WriteSaveData(save, id);
                break;
            case SaveDataBackup_V0_60 backup:
                WriteSaveDataBackup(backup, id);
                break;
            case Equipment equipment:
                WriteEquipment(equipment, id);
                break;
            case StatusAttributes attributes:
                WriteStatusAttributes(attributes, id);
                break;
            case BaseItem item:
                WriteItem(item, id);
                break;
            case Skill skill:
                WriteSkill(skill, id);
                break;
            case Achievement achievement:
                WriteAchievement(achievement, id);
                break;
            case List<BaseItem?> items:
                WriteList(_baseItemList, items, id);
                break;
            case List<Skill> skills:
                WriteList(_skillList, skills, id);
                break;
            case List<Achievement> achievements:
                WriteList(_achievementList, achievements, id);
                break;
            case ListArray array:
                WriteArray(array, id);
                break;
            default:
                throw new InvalidOperationException($"{value.GetType().Name} is not a stored class.");
        }
    }

    /// <summary>
    /// Numbers go out bare, without a name, so position alone identifies them: swapping Level and
    /// Money here would load each as the other. With default options and no null members, the
    /// achievement list gets id 3, its array 4, the bag list 5, its array 6 and the equipment 7.
    /// </summary>
    private void WriteSaveData(SaveData save, int id)
    {
        BeginClass(StoredLayouts.SaveData, id);
        Reference(save.Achievements);
        Reference(save.BagItems);
        _out.Int32(save.Diamonds);
        Reference(save.Equipment);
        _out.Int32(save.Exp);
        _out.Int32(save.Level);
        _out.Int32(save.Money);
        _out.Int32(save.Stage);
        _out.Int32(save.Cave);
        _out.Int32(save.MaxCave);
        Reference(save.PlayerAttributes);
        Reference(save.Skills);
        _out.DateTime(save.StoredDate);
    }

    /// <summary>
    /// The order differs from SaveData's: the date comes second, and there are no achievements.
    /// </summary>
    private void WriteSaveDataBackup(SaveDataBackup_V0_60 save, int id)
    {
        BeginClass(StoredLayouts.SaveDataBackup, id);
        Reference(save.BagItems);
        _out.DateTime(save.StoredDate);
        _out.Int32(save.Diamonds);
        Reference(save.Equipment);
        _out.Int32(save.Exp);
        _out.Int32(save.Level);
        _out.Int32(save.Money);
        _out.Int32(save.Stage);
        _out.Int32(save.Cave);
        _out.Int32(save.MaxCave);
        Reference(save.PlayerAttributes);
        Reference(save.Skills);
    }

    /// <summary>
    /// An empty slot still writes a null record, which keeps the slots after it in position.
    /// </summary>
    private void WriteEquipment(Equipment equipment, int id)
    {
        BeginClass(StoredLayouts.Equipment, id);
        Reference(equipment.Attributes);
        Reference(equipment.Head);
        Reference(equipment.Weapon);
        Reference(equipment.Chest);
        Reference(equipment.Boots);
        Reference(equipment.Wristguard);
    }

    private void WriteStatusAttributes(StatusAttributes attributes, int id)
    {
        BeginClass(StoredLayouts.StatusAttributes, id);
        _out.Int32(attributes.Vitality);
        _out.Int32(attributes.Strength);
        _out.Int32(attributes.Intelligence);
        _out.Int32(attributes.Luk);
        _out.Int32(attributes.Agility);
    }

    /// <summary>The status block is written three times: once as the item's own, once per base class.</summary>
    private void WriteItem(BaseItem item, int id)
    {
        BeginClass(StoredItemClasses.LayoutOf(item), id);
        // Fills the shared buffer for all three Stats calls below. Nothing between them may write
        // another item, since that would overwrite the buffer.
        item.GetStoredStats(_stats);
        Stats();
        Enum(StoredLayouts.ItemTier, (int)item.Tier);
        String(item.Description);
        Enum(StoredLayouts.ItemRarity, (int)item.ItemRarityEnum);
        String(item.Name);
        String(item.ResourceName);
        Enum(StoredLayouts.ItemType, (int)item.ItemType);
        _out.Single(item.Quality);
        _out.Single(item.BaseProgressionValue);
        _out.Single(item.BaseQualityProgressionPercent);
        _out.Int32(item.Quantity);
        Stats();
        Stats();
    }

    private void Stats()
    {
        foreach (var value in _stats)
        {
            _out.Int32(value);
        }
    }

    /// <summary>
    /// The skill's own members come first, then the inherited ones through Booster.
    /// </summary>
    private void WriteSkill(Skill skill, int id)
    {
        BeginClass(StoredLayouts.Skill, id);
        String(skill.Mastery);
        _out.Int32(skill.BaseLevelRequirement);
        _out.Int32(skill.LevelProgressionRequirement);
        _out.TimeSpan(skill.SpellTotalDuration);
        _out.DateTime(skill.SpellAvailableDate);
        _out.DateTime(skill.SpellLastActivatedDate);
        _out.TimeSpan(skill.SpellCooldown);
        Booster(skill);
    }

    private void WriteAchievement(Achievement achievement, int id)
    {
        BeginClass(StoredLayouts.Achievement, id);
        String(achievement.ResourceName);
        _out.UInt64(achievement.CurrentProgress);
        Booster(achievement);
    }

    /// <summary>
    /// Opens no record of its own: these members continue the record that the skill or achievement
    /// has begun.
    /// </summary>
    private void Booster(BaseStatusBooster booster)
    {
        String(booster.Name);
        String(booster.Description);
        _out.Int32(booster.Tier);
        _out.Int32(booster.CurrentLevel);
        _out.Int32(booster.MaxLevel);
        _out.Single(booster.BaseValue);
        _out.Single(booster.CurrentValue);
        _out.Single(booster.ProgressionValue);
        _out.Int32(booster.ProgressionRequirement);
        _out.Boolean(booster.IsFlatValue);
        Enum(StoredLayouts.PropertyMatcher, (int)booster.PropertyMatcher);
    }

    /// <summary>A list: its array (capacity long), its count, and a change counter that no reader interprets.</summary>
    private void WriteList<T>(StoredClass layout, List<T> list, int id)
    {
        BeginClass(layout, id);
        // The wrapper is new, so it always gets a fresh id and is queued. The list itself reaches
        // this point once per stream, so it gets one array.
        Reference(new ListArray(list, layout.Members[0].ClassName!));
        _out.Int32(list.Count);
        _out.Int32(0);
    }

    /// <summary>
    /// Spare capacity is written as empty entries. A list of 5 with capacity 8 and a null at index
    /// 1 gives one entry, a run of 1, three entries, then a run of 3.
    /// </summary>
    private void WriteArray(ListArray array, int id)
    {
        var list = array.List;
        var length = Math.Max(list.Count, array.Capacity);
        if (Options.ObjectArrays)
        {
            _out.ArraySingleObject(id, length);
        }
        else
        {
            _out.BinaryArrayOfClass(id, length, array.ElementClassName, StoredLayouts.LibraryId);
        }

        var nulls = 0;
        for (var i = 0; i < length; i++)
        {
            var entry = i < list.Count ? list[i] : null;
            if (entry is null)
            {
                nulls++;
                continue;
            }

            // Earlier gaps must go out before the entry, or it would land at too low an index.
            Nulls(nulls);
            nulls = 0;
            // By default an equipped item that is also in the bag was already written under the
            // equipment, so only a reference goes here.
            Reference(entry);
        }

        // Covers the empty entries at the end, which no later entry flushes.
        Nulls(nulls);
    }

    private void Nulls(int count)
    {
        if (count == 0)
        {
            return;
        }

        if (Options.CollapseNullRuns)
        {
            _out.ObjectNullRun(count);
            return;
        }

        for (var i = 0; i < count; i++)
        {
            _out.ObjectNull();
        }
    }

    private void BeginClass(StoredClass layout, int id)
    {
        // The id names an earlier object with the same layout. If the equipment's attributes were
        // written first as id 8, a separate PlayerAttributes object carries only its own id and 8,
        // then its values.
        if (Options.LayoutsByReference && _layouts.TryGetValue(layout, out var metadataId))
        {
            _out.ClassWithId(id, metadataId);
            return;
        }

        _layouts[layout] = id;
        if (layout.IsSystemClass)
        {
            _out.SystemClassWithMembersAndTypes(id, layout, StoredLayouts.LibraryId);
        }
        else
        {
            _out.ClassWithMembersAndTypes(id, layout, StoredLayouts.LibraryId);
        }
    }

    /// <summary>An enumeration value: an inline record of the enumeration's class with its one member.</summary>
    private void Enum(StoredClass layout, int value)
    {
        // Each value takes a new id, even when the same value was written before.
        BeginClass(layout, NextId());
        _out.Int32(value);
    }

    /// <summary>
    /// Strings are matched by content, unlike objects. Only null becomes a null record; an empty
    /// string is written as a string.
    /// </summary>
    private void String(string? value)
    {
        if (value is null)
        {
            _out.ObjectNull();
            return;
        }

        if (Options.StringsByReference && _strings.TryGetValue(value, out var existing))
        {
            _out.MemberReference(existing);
            return;
        }

        var id = NextId();
        // Assigned rather than added, because a repeated text comes here again when
        // StringsByReference is off.
        _strings[value] = id;
        _out.BinaryObjectString(id, value);
    }

    private void Reference(object? value)
    {
        if (value is null)
        {
            _out.ObjectNull();
            return;
        }

        if (!_ids.TryGetValue(value, out var id))
        {
            id = NextId();
            // Entered before the object is written, so that a reference back to it from its own
            // members becomes an id instead of endless recursion.
            _ids[value] = id;
            // Arrays stay references: the decoder takes them only as records of their own.
            if (Options.InlineObjects && value is not ListArray)
            {
                // The object's record itself fills the holder's member, so no reference may follow
                // it.
                WriteObject(value, id);
                return;
            }

            _pending.Enqueue(value);
        }

        _out.MemberReference(id);
    }

    /// <summary>
    /// Defaults give 3, 4, 5; a step of 2 gives 3, 5, 7. The options must keep these ids clear of
    /// the root's and the library's.
    /// </summary>
    private int NextId()
    {
        var id = _nextId;
        _nextId += Options.IdStep;
        return id;
    }

    /// <summary>
    /// Changes only the declared type of the first member. Its class name is kept, as WriteList
    /// still passes it to ListArray. Called once per list in the constructor, so that BeginClass
    /// finds the same instance each time.
    /// </summary>
    private StoredClass ListLayout(StoredClass layout) => Options.ObjectArrays
        ? layout with { Members = [new StoredMember("_items", NrbfBinaryType.ObjectArray, 0, layout.Members[0].ClassName), .. layout.Members[1..]] }
        : layout;

    /// <summary>The array behind a list, written as its own object after the list.</summary>
    private sealed class ListArray(System.Collections.IList list, string arrayClassName)
    {
        public System.Collections.IList List { get; } = list;

        /// <summary>
        /// IList exposes no capacity, so the stored list types are matched one by one; any other
        /// list counts as having no spare room.
        /// </summary>
        public int Capacity { get; } = list switch
        {
            List<BaseItem?> items => items.Capacity,
            List<Skill> skills => skills.Capacity,
            List<Achievement> achievements => achievements.Capacity,
            _ => list.Count,
        };

        /// <summary>The element class: the array class name without its brackets.</summary>
        public string ElementClassName { get; } = arrayClassName[..^2];
    }
}
