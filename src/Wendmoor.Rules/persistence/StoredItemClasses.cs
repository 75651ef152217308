using System.Diagnostics.CodeAnalysis;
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
    /// An empty item of the stored class at <paramref name="index"/> of <see cref="StoredLayouts.Items"/>.
    /// Like any deserializer it skips the constructor, which would roll a new item.
    /// </summary>
    [UnconditionalSuppressMessage("Trimming", "IL2062", Justification = "The item classes are named by type in the table above, so the published program keeps them.")]
    public static BaseItem CreateEmpty(int index) => (BaseItem)RuntimeHelpers.GetUninitializedObject(Types[index]);
}
