using System.Runtime.CompilerServices;

namespace Orvanthe.Wendmoor.Assets.Persistence;

/// <summary>The item classes a save may hold, each with its stored layout; the only item types a save can create.</summary>
internal static class StoredItemClasses
{
    private static readonly Type[] Types = [typeof(Head), typeof(Chest), typeof(Weapon), typeof(Boots), typeof(Wristguard), typeof(Consumable), typeof(UpgradeMaterial)];

    public static StoredClass LayoutOf(BaseItem item)
    {
        var index = Array.IndexOf(Types, item.GetType());
        if (index < 0)
        {
            throw new InvalidOperationException($"{item.GetType().Name} is not a stored item class.");
        }

        return StoredLayouts.Items[index];
    }

    /// <summary>The stored short class name of an item (Head, Weapon, …).</summary>
    public static string ShortNameOf(BaseItem item) => StoredLayouts.ItemClassShortNames[Array.IndexOf(Types, item.GetType())];

    /// <summary>
    /// An empty item of the stored class <paramref name="fullName"/>, or null for any other name. Like any
    /// deserializer it skips the constructor, which would roll a new item.
    /// </summary>
    public static BaseItem? CreateEmpty(string fullName)
    {
        for (var i = 0; i < Types.Length; i++)
        {
            if (string.Equals(StoredLayouts.Items[i].Name, fullName, StringComparison.Ordinal))
            {
                return (BaseItem)RuntimeHelpers.GetUninitializedObject(Types[i]);
            }
        }

        return null;
    }
}
