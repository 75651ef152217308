namespace Orvanthe.Wendmoor.Assets.Items;

/// <summary>The names of the monster kinds.</summary>
// Kept by name with the other name tables; nothing reads it (the kinds' shown names are in MonsterKinds).
public static class MonsterNames
{
    public const string Orc = "Orc";
    public const string DinoEgg = "Dino Egg";
    public const string MagmaGolem = "Magma Golem";
    public const string Brutus = "Brutus";
    public const string Dragon = "Dragon";
}
