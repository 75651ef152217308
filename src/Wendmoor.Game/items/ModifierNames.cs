namespace Orvanthe.Wendmoor.Assets.Items;

/// <summary>The modifier words of monster names.</summary>
public static class ModifierNames
{
    public const string Berserk = "Berserk";
    public const string Golden = "Golden";
    public const string Boss = "Boss";
}
