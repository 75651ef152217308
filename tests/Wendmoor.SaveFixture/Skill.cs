/*
 * Extends BaseStatusBooster with mastery, level requirements and timing. The times are independent
 * values: changing SpellCooldown or SpellLastActivatedDate does not move SpellAvailableDate.
 */
namespace Orvanthe.Wendmoor.Assets.Model.Skills;

using Orvanthe.Wendmoor.Assets.Model.Base;

[Serializable]
public class Skill : BaseStatusBooster
{
    public string? Mastery { get; set; }

    public int BaseLevelRequirement { get; set; }

    public int LevelProgressionRequirement { get; set; }

    public TimeSpan SpellTotalDuration { get; set; }

    public DateTime SpellAvailableDate { get; set; }

    public DateTime SpellLastActivatedDate { get; set; }

    public TimeSpan SpellCooldown { get; set; }
}
