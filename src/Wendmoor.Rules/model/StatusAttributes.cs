namespace Orvanthe.Wendmoor.Assets.Model;

/// <summary>The hero's five attribute points and what each point is worth. Stored in the save.</summary>
[Serializable]
public class StatusAttributes
{
    public int Vitality { get; set; }

    public int Strength { get; set; }

    public int Intelligence { get; set; }

    public int Luk { get; set; }

    public int Agility { get; set; }

    public int GetTotalHP() => Vitality * 5;

    public int GetTotalDmg() => Strength * 2;

    public int GetTotalMP() => Intelligence * 2;

    public int GetTotalDef() => Strength + (Vitality * 2);

    public int GetTotalLuck() => Luk * 3;

    public int GetSumOfAllAttributes() => Vitality + Strength + Intelligence + Agility + Luk;

    // The four below complete the named set of totals; no rule reads them.
    public float GetTotalCritChance() => Luk / 10;

    public float GetTotalItemDropChance() => Luk / 1000;

    public float GetTotalDodgeRate() => Agility / 10;

    public int GetTotalStam() => 0;
}

/// <summary>Which attribute a plus or minus button of the hero window changes.</summary>
public enum StatusAttributesEnum
{
    Vitality = 0,
    Strength = 1,
    Intelligence = 2,
    Luck = 3,
    Agility = 4,
}
