using System.Reflection.Metadata;

namespace Orvanthe.Wendmoor.Assets.Persistence;

/// <summary>Which class of the fixed table a record is of; anything outside the table is <see cref="Other"/>.</summary>
internal enum StoredKind : byte
{
    Other,
    SaveData,
    SaveDataBackup,
    Equipment,
    StatusAttributes,
    Skill,
    Achievement,
    BaseItemList,
    SkillList,
    AchievementList,
    ItemTier,
    ItemRarity,
    ItemType,
    PropertyMatcher,

    /// <summary>The first item class; item class i of <see cref="StoredLayouts.Items"/> is <c>FirstItem + i</c>.</summary>
    FirstItem,
}

/// <summary>Tells the stored class of a type name by its full name and library, never by anything it would load.</summary>
internal static class StoredKinds
{
    private const string ListName = "System.Collections.Generic.List`1";

    private static readonly IReadOnlyDictionary<string, StoredKind> GameClasses = BuildGameClasses();

    public static StoredKind Of(TypeName type)
    {
        if (IsGameLibrary(type))
        {
            return GameClasses.GetValueOrDefault(type.FullName, StoredKind.Other);
        }

        if (!type.IsConstructedGenericType || !string.Equals(type.GetGenericTypeDefinition().FullName, ListName, StringComparison.Ordinal))
        {
            return StoredKind.Other;
        }

        var arguments = type.GetGenericArguments();
        if (arguments.Length != 1 || !IsGameLibrary(arguments[0]))
        {
            return StoredKind.Other;
        }

        return arguments[0].FullName switch
        {
            StoredLayouts.BaseItemName => StoredKind.BaseItemList,
            StoredLayouts.SkillName => StoredKind.SkillList,
            StoredLayouts.AchievementName => StoredKind.AchievementList,
            _ => StoredKind.Other,
        };
    }

    /// <summary>The index of an item class in <see cref="StoredLayouts.Items"/>, or -1 for any other kind.</summary>
    public static int ItemIndex(StoredKind kind)
    {
        var index = (int)kind - (int)StoredKind.FirstItem;
        return index >= 0 && index < StoredLayouts.Items.Length ? index : -1;
    }

    private static bool IsGameLibrary(TypeName type) =>
        string.Equals(type.AssemblyName?.Name, StoredLayouts.LibraryName, StringComparison.Ordinal);

    private static Dictionary<string, StoredKind> BuildGameClasses()
    {
        var classes = new Dictionary<string, StoredKind>(StringComparer.Ordinal)
        {
            [StoredLayouts.SaveDataName] = StoredKind.SaveData,
            [StoredLayouts.SaveDataBackupName] = StoredKind.SaveDataBackup,
            [StoredLayouts.EquipmentName] = StoredKind.Equipment,
            [StoredLayouts.StatusAttributesName] = StoredKind.StatusAttributes,
            [StoredLayouts.SkillName] = StoredKind.Skill,
            [StoredLayouts.AchievementName] = StoredKind.Achievement,
            [StoredLayouts.ItemTierName] = StoredKind.ItemTier,
            [StoredLayouts.ItemRarityName] = StoredKind.ItemRarity,
            [StoredLayouts.ItemTypeName] = StoredKind.ItemType,
            [StoredLayouts.PropertyMatcherName] = StoredKind.PropertyMatcher,
        };
        for (var i = 0; i < StoredLayouts.Items.Length; i++)
        {
            classes[StoredLayouts.Items[i].Name] = (StoredKind)((int)StoredKind.FirstItem + i);
        }

        return classes;
    }
}
