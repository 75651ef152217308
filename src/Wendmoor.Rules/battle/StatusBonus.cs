namespace Orvanthe.Wendmoor.Assets.Engine;

/// <summary>Bonuses to the five combat stats, one per matcher (HP, MP, Dmg, Def, Luck).</summary>
public readonly record struct StatusBonus(int HP, int MP, int Dmg, int Def, int Luck)
{
    public static readonly StatusBonus Zero = default;
}
