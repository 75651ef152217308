namespace Orvanthe.Wendmoor.Assets.Items;

/// <summary>The modifier words of monster names.</summary>
// Kept by name with the other name tables; nothing reads it (the names take the words from MonsterModifierEnum).
public static class ModifierNames
{
    public const string Berserk = "Berserk";
    public const string Golden = "Golden";
    public const string Boss = "Boss";
}
