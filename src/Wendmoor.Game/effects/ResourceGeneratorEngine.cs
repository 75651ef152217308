namespace Orvanthe.Wendmoor.Assets.Effects;

/// <summary>Hands out the run-time pictures by name (monsters, items, achievements, tooltips).</summary>
public static class ResourceGeneratorEngine
{
    public const string BlackSquareSpriteName = "BlackSquare";

    public static Sprite? GenerateMonsterSprite(string name) => Resources.Load("Monsters/" + name);
}
