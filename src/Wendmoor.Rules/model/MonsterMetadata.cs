namespace Orvanthe.Wendmoor.Assets.Model;

/// <summary>One entry of the monster catalogue: a template with its modifier and its reward and difficulty rates.</summary>
public class MonsterMetadata
{
    public BaseMonster Monster = null!;
    public MonsterModifierEnum MonsterModifier;
    public MonsterTypeEnum MonsterType;
    public float GoldDropRate;
    public float ExpDropRate;
    public float Difficulty;
    public float ExtraDropRate;
    public float DiamondDropRate;
}
