namespace Orvanthe.Wendmoor.Assets.Model;

/// <summary>The grade of an item; drives its sell value and its upgrade cost.</summary>
public enum ItemTier
{
    T0 = 0,
    T1 = 1,
    T2 = 2,
    T3 = 3,
}
