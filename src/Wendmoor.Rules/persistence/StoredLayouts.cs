/*
 * Describes the binary layout of a save as plain data: the factories of StoredMember make member
 * descriptors, StoredClass groups them in order, and StoredLayouts builds the table from both when
 * it is first used. Nothing here reads or writes a file. StoredKinds matches type names from a
 * file against the name constants, and turns a position in Items into a kind by adding it to
 * FirstItem. StoredItemClasses finds layouts and short names by the position of a type in its own
 * list, so that list, ItemClassShortNames and Items must keep the same order.
 */
namespace Orvanthe.Wendmoor.Assets.Persistence;

/// <summary>One member of a stored class: its name in the file and its declared remoting type.</summary>
internal sealed record StoredMember(string Name, NrbfBinaryType BinaryType, NrbfPrimitiveType PrimitiveType, string? ClassName)
{
    /// <summary>
    /// For a primitive the pair of Primitive and the exact primitive type is the whole declaration,
    /// so the class name stays null. The method is also passed as a converter in ItemMembers, which
    /// needs it to take the name alone.
    /// </summary>
    public static StoredMember Int32(string name) => new(name, NrbfBinaryType.Primitive, NrbfPrimitiveType.Int32, null);

    public static StoredMember Single(string name) => new(name, NrbfBinaryType.Primitive, NrbfPrimitiveType.Single, null);

    public static StoredMember Boolean(string name) => new(name, NrbfBinaryType.Primitive, NrbfPrimitiveType.Boolean, null);

    public static StoredMember UInt64(string name) => new(name, NrbfBinaryType.Primitive, NrbfPrimitiveType.UInt64, null);

    public static StoredMember DateTime(string name) => new(name, NrbfBinaryType.Primitive, NrbfPrimitiveType.DateTime, null);

    public static StoredMember TimeSpan(string name) => new(name, NrbfBinaryType.Primitive, NrbfPrimitiveType.TimeSpan, null);

    /// <summary>
    /// A string is fully declared by its binary type; the 0 only fills the primitive type, which
    /// has a meaning just beside NrbfBinaryType.Primitive. The two class factories below fill it
    /// the same way.
    /// </summary>
    public static StoredMember String(string name) => new(name, NrbfBinaryType.String, 0, null);

    /// <summary>A member holding an object (or an enumeration value) of a class of the game's library.</summary>
    public static StoredMember Class(string name, string className) => new(name, NrbfBinaryType.Class, 0, className);

    /// <summary>A member holding an object of a system class (the lists).</summary>
    public static StoredMember SystemClass(string name, string className) => new(name, NrbfBinaryType.SystemClass, 0, className);
}

/// <summary>A stored class: its full name in the file and its members in the order they are written.</summary>
internal sealed record StoredClass(string Name, StoredMember[] Members)
{
    /// <summary>
    /// Builds a new array at each read, in the order of Members, so name i belongs to member i;
    /// keep the result in a local when looping over it.
    /// </summary>
    public string[] MemberNames => Array.ConvertAll(Members, m => m.Name);

    /// <summary>The lists: classes of the system library, written without a library id.</summary>
    public bool IsSystemClass => Name.StartsWith("System.", StringComparison.Ordinal);
}

/// <summary>
/// The fixed table of every class the save file holds: names as stored, members in the order they
/// are written. The writer writes exactly these, and the reader accepts nothing else.
/// </summary>
internal static class StoredLayouts
{
    /// <summary>
    /// The full library name, which also becomes part of the three list names below. Its first part
    /// must stay equal to LibraryName, the only part StoredKinds compares, so a type name with
    /// another version is still recognised.
    /// </summary>
    public const string Library = "Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";
    public const string LibraryName = "Assembly-CSharp";
    public const int LibraryId = 2;

    /// <summary>
    /// These names are matched ordinally, so case counts, and they are part of the file format: a
    /// changed letter makes StoredKinds answer Other for the records of existing saves.
    /// </summary>
    public const string SaveDataName = "Orvanthe.Wendmoor.Assets.Model.SaveData.SaveData";
    public const string SaveDataBackupName = "Orvanthe.Wendmoor.Assets.Model.SaveData.SaveDataBackup_V0_60";
    public const string EquipmentName = "Orvanthe.Wendmoor.Model.Character.Equipment";
    public const string StatusAttributesName = "Orvanthe.Wendmoor.Assets.Behaviour.StatusAttributes";
    /// <summary>
    /// Used only as a declared type, for the equipment slots and the elements of the bag list. It
    /// has no layout and no kind of its own: a record naming this class itself comes out as Other.
    /// </summary>
    public const string BaseItemName = "Orvanthe.Wendmoor.Assets.Model.Base.BaseItem";
    /// <summary>
    /// Ends with a dot because short names are appended directly: "Weapon" gives the stored name
    /// ending in "Model.Item.Weapon".
    /// </summary>
    public const string ItemNamespace = "Orvanthe.Wendmoor.Assets.Model.Item.";
    public const string ItemTierName = ItemNamespace + "ItemTier";
    public const string ItemRarityName = ItemNamespace + "ItemRarityEnum";
    public const string ItemTypeName = ItemNamespace + "ItemTypeEnum";
    public const string SkillName = "Orvanthe.Wendmoor.Assets.Model.Skills.Skill";
    public const string AchievementName = "Orvanthe.Wendmoor.Assets.Model.Achievement.Achievement";
    public const string PropertyMatcherName = "Orvanthe.Wendmoor.Model.Character.PropertyMatcher";

    /// <summary>
    /// The element type stands in double brackets with its library, as .NET writes a generic type
    /// argument. The "System." at the start is what makes IsSystemClass true for the lists.
    /// </summary>
    public const string BaseItemListName = "System.Collections.Generic.List`1[[" + BaseItemName + ", " + Library + "]]";
    public const string SkillListName = "System.Collections.Generic.List`1[[" + SkillName + ", " + Library + "]]";
    public const string AchievementListName = "System.Collections.Generic.List`1[[" + AchievementName + ", " + Library + "]]";

    /// <summary>The stored short names of the item classes, as the bag and the slots write them.</summary>
    public static readonly string[] ItemClassShortNames = ["Head", "Chest", "Weapon", "Boots", "Wristguard", "Consumable", "UpgradeMaterial"];

    /// <summary>The eleven fields of the status block, in their stored order.</summary>
    public static readonly string[] StatusFieldNames = Array.ConvertAll(Enum.GetValues<StoredStat>(), StoredStats.FieldName);

    /// <summary>
    /// Differs from the backup layout in two ways: Achievements exists only here, and the date
    /// comes last under a prefixed name. The part before the plus sign is the short name of the
    /// base class that declares the field.
    /// </summary>
    public static readonly StoredClass SaveData = new(SaveDataName,
    [
        StoredMember.SystemClass("Achievements", AchievementListName),
        StoredMember.SystemClass("BagItems", BaseItemListName),
        StoredMember.Int32("Diamonds"),
        StoredMember.Class("Equipment", EquipmentName),
        StoredMember.Int32("Exp"),
        StoredMember.Int32("Level"),
        StoredMember.Int32("Money"),
        StoredMember.Int32("Stage"),
        StoredMember.Int32("Cave"),
        StoredMember.Int32("MaxCave"),
        StoredMember.Class("PlayerAttributes", StatusAttributesName),
        StoredMember.SystemClass("Skills", SkillListName),
        StoredMember.DateTime("SaveDataBackup_V0_60+Date"),
    ]);

    /// <summary>
    /// Here Date is the class's own field, so it has no prefix and stands second, not last. The two
    /// layouts cannot share one member list.
    /// </summary>
    public static readonly StoredClass SaveDataBackup = new(SaveDataBackupName,
    [
        StoredMember.SystemClass("BagItems", BaseItemListName),
        StoredMember.DateTime("Date"),
        StoredMember.Int32("Diamonds"),
        StoredMember.Class("Equipment", EquipmentName),
        StoredMember.Int32("Exp"),
        StoredMember.Int32("Level"),
        StoredMember.Int32("Money"),
        StoredMember.Int32("Stage"),
        StoredMember.Int32("Cave"),
        StoredMember.Int32("MaxCave"),
        StoredMember.Class("PlayerAttributes", StatusAttributesName),
        StoredMember.SystemClass("Skills", SkillListName),
    ]);

    /// <summary>
    /// The slots are declared as the base item class, whichever item class the object in them has.
    /// Weapon comes before Chest here but after it in ItemClassShortNames, so a slot's position
    /// must not be used as an item index.
    /// </summary>
    public static readonly StoredClass Equipment = new(EquipmentName,
    [
        StoredMember.Class("<Attributes>k__BackingField", StatusAttributesName),
        StoredMember.Class("<Head>k__BackingField", BaseItemName),
        StoredMember.Class("<Weapon>k__BackingField", BaseItemName),
        StoredMember.Class("<Chest>k__BackingField", BaseItemName),
        StoredMember.Class("<Boots>k__BackingField", BaseItemName),
        StoredMember.Class("<Wristguard>k__BackingField", BaseItemName),
    ]);

    /// <summary>
    /// The names are those C# gives the hidden fields of auto-properties, with the property name
    /// between the angle brackets. Spellings such as "Luk" belong to the format and must stay.
    /// </summary>
    public static readonly StoredClass StatusAttributes = new(StatusAttributesName,
    [
        StoredMember.Int32("<Vitality>k__BackingField"),
        StoredMember.Int32("<Strength>k__BackingField"),
        StoredMember.Int32("<Intelligence>k__BackingField"),
        StoredMember.Int32("<Luk>k__BackingField"),
        StoredMember.Int32("<Agility>k__BackingField"),
    ]);

    /// <summary>One layout per item class: the same 43 members under each class name.</summary>
    public static readonly StoredClass[] Items = Array.ConvertAll(ItemClassShortNames, shortName => new StoredClass(ItemNamespace + shortName, ItemMembers()));

    /// <summary>
    /// The class's own seven members come first, then the eleven inherited ones, eighteen in all.
    /// </summary>
    public static readonly StoredClass Skill = new(SkillName,
    [
        StoredMember.String("<Mastery>k__BackingField"),
        StoredMember.Int32("<BaseLevelRequirement>k__BackingField"),
        StoredMember.Int32("<LevelProgressionRequirement>k__BackingField"),
        StoredMember.TimeSpan("<SpellTotalDuration>k__BackingField"),
        StoredMember.DateTime("<SpellAvailableDate>k__BackingField"),
        StoredMember.DateTime("<SpellLastActivatedDate>k__BackingField"),
        StoredMember.TimeSpan("<SpellCooldown>k__BackingField"),
        .. BoosterMembers(),
    ]);

    /// <summary>
    /// Ends with the same eleven inherited members as Skill, after two of its own, so a change to
    /// BoosterMembers alters both layouts.
    /// </summary>
    public static readonly StoredClass Achievement = new(AchievementName,
    [
        StoredMember.String("_resourceName"),
        StoredMember.UInt64("_currentProgress"),
        .. BoosterMembers(),
    ]);

    public static readonly StoredClass BaseItemList = ListOf(BaseItemListName, BaseItemName);
    public static readonly StoredClass SkillList = ListOf(SkillListName, SkillName);
    public static readonly StoredClass AchievementList = ListOf(AchievementListName, AchievementName);

    /// <summary>
    /// An enumeration value is laid out as a class of its own with one member. StoredEnum pairs the
    /// same names with the values the game knows.
    /// </summary>
    public static readonly StoredClass ItemTier = EnumOf(ItemTierName);
    public static readonly StoredClass ItemRarity = EnumOf(ItemRarityName);
    public static readonly StoredClass ItemType = EnumOf(ItemTypeName);
    public static readonly StoredClass PropertyMatcher = EnumOf(PropertyMatcherName);

    /// <summary>Every stored class, for tests and tools.</summary>
    public static IEnumerable<StoredClass> All =>
    [
        SaveData, SaveDataBackup, Equipment, StatusAttributes, .. Items, Skill, Achievement,
        BaseItemList, SkillList, AchievementList, ItemTier, ItemRarity, ItemType, PropertyMatcher,
    ];

    /// <summary>
    /// The status fields appear three times, told apart only by prefix: eleven plain, ten item
    /// members, eleven under "BaseItem+" and eleven under "BaseStatus+", which makes 43. Counted
    /// from zero, Tier is member 11 and Quantity member 20. StatusFieldNames must be declared above
    /// Items, since static fields are set in textual order and this runs while Items is being
    /// built; below it, the array would still be null and the table would fail to load.
    /// </summary>
    private static StoredMember[] ItemMembers() =>
    [
        .. Array.ConvertAll(StatusFieldNames, StoredMember.Int32),
        StoredMember.Class("BaseItem+<Tier>k__BackingField", ItemTierName),
        StoredMember.String("BaseItem+<Description>k__BackingField"),
        StoredMember.Class("BaseItem+<ItemRarityEnum>k__BackingField", ItemRarityName),
        StoredMember.String("BaseItem+<Name>k__BackingField"),
        StoredMember.String("BaseItem+<ResourceName>k__BackingField"),
        StoredMember.Class("BaseItem+<ItemType>k__BackingField", ItemTypeName),
        StoredMember.Single("BaseItem+<Quality>k__BackingField"),
        StoredMember.Single("BaseItem+<BaseProgressionValue>k__BackingField"),
        StoredMember.Single("BaseItem+<BaseQualityProgressionPercent>k__BackingField"),
        StoredMember.Int32("BaseItem+<Quantity>k__BackingField"),
        .. Array.ConvertAll(StatusFieldNames, name => StoredMember.Int32("BaseItem+" + name)),
        .. Array.ConvertAll(StatusFieldNames, name => StoredMember.Int32("BaseStatus+" + name)),
    ];

    /// <summary>
    /// Each call makes a new array, which the caller spreads after its own members. The prefix
    /// names the base class, so these names cannot clash with a field of the derived class.
    /// </summary>
    private static StoredMember[] BoosterMembers() =>
    [
        StoredMember.String("BaseStatusBooster+_name"),
        StoredMember.String("BaseStatusBooster+_description"),
        StoredMember.Int32("BaseStatusBooster+_tier"),
        StoredMember.Int32("BaseStatusBooster+_currentLevel"),
        StoredMember.Int32("BaseStatusBooster+_maxLevel"),
        StoredMember.Single("BaseStatusBooster+_baseValue"),
        StoredMember.Single("BaseStatusBooster+_currentValue"),
        StoredMember.Single("BaseStatusBooster+_progressionValue"),
        StoredMember.Int32("BaseStatusBooster+_progressionRequirement"),
        StoredMember.Boolean("BaseStatusBooster+_isFlatValue"),
        StoredMember.Class("BaseStatusBooster+_propertyMatcher", PropertyMatcherName),
    ];

    /// <summary>A system list: its array (declared as an array of the element class), its count, its change counter.</summary>
    private static StoredClass ListOf(string listName, string elementName) => new(listName,
    [
        StoredMember.Class("_items", elementName + "[]"),
        StoredMember.Int32("_size"),
        StoredMember.Int32("_version"),
    ]);

    /// <summary>
    /// "value__" is the name .NET gives the field that holds an enumeration's number. Int32 fits
    /// enumerations stored as 32 bits; one with another underlying type would need another member
    /// type here.
    /// </summary>
    private static StoredClass EnumOf(string name) => new(name, [StoredMember.Int32("value__")]);
}
