namespace Orvanthe.Wendmoor.Assets.Items;

/// <summary>The cost of the next upgrade of an item.</summary>
public static class UpgradeEngine
{
    /// <summary>An item's upgrades cost diamonds as well as gold from this level of the item on.</summary>
    public const int DiamondsFromLevel = 6;

    /// <summary>
    /// Gold grows with the square of the level; from level 6 on diamonds are due as well. Higher tiers
    /// (weapons of grades no monster drops) have no price yet and cost nothing.
    /// </summary>
    public static UpgradeRequirements GetUpgradeCosts(BaseItem item)
    {
        var requirements = new UpgradeRequirements();
        switch (item.Tier)
        {
            case ItemTier.T0:
                var level = item.Level;
                // Held in 64 bits and capped, so an absurd level from a tampered save cannot wrap to a negative price
                // (a negative diamond price would pay the hero for upgrading).
                var gold = ((long)Extensions.RoundUp((double)level * level) * 250) + 250;
                requirements.Gold = (int)Math.Min(gold, int.MaxValue);
                requirements.Diamonds = level >= DiamondsFromLevel ? (int)Math.Min((2L * level) - 11, int.MaxValue) : 0;
                break;
            case ItemTier.T1:
            case ItemTier.T2:
            case ItemTier.T3:
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(item), item.Tier, "An item tier without an upgrade price.");
        }

        return requirements;
    }
}
