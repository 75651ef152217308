/*
 * Holds the data every item shares: eleven integer stats in BaseStatus, then the descriptive and
 * progression values in BaseItem. The accessors only read and write, with no clamping or link
 * between stats, so HP may exceed MaxHP.
 */
namespace Orvanthe.Wendmoor.Assets.Model.Base;

using Orvanthe.Wendmoor.Assets.Model.Item;

/// <summary>The eleven stats; protected, so each item reports them through both of its bases.</summary>
[Serializable]
public class BaseStatus
{
    /// <summary>
    /// A field-based serializer stores these fields, not the properties over them, so a field's
    /// name is part of the stored layout: Defense, for example, is stored as _def.
    /// </summary>
    protected int _damage;
    protected int _def;
    protected int _diamonds;
    protected int _exp;
    protected int _gold;
    protected int _hp;
    protected int _level;
    protected int _luck;
    protected int _maxHp;
    protected int _maxMp;
    protected int _mp;

    public int Damage { get => _damage; set => _damage = value; }

    public int Defense { get => _def; set => _def = value; }

    public int Diamonds { get => _diamonds; set => _diamonds = value; }

    public int Exp { get => _exp; set => _exp = value; }

    public int Gold { get => _gold; set => _gold = value; }

    public int HP { get => _hp; set => _hp = value; }

    public int Level { get => _level; set => _level = value; }

    public int Luck { get => _luck; set => _luck = value; }

    public int MaxHP { get => _maxHp; set => _maxHp = value; }

    public int MaxMP { get => _maxMp; set => _maxMp = value; }

    public int MP { get => _mp; set => _mp = value; }
}

/// <summary>
/// Abstract, so an item is always created as a derived class. These auto-properties have backing
/// fields named after them, so renaming a property also renames its stored member.
/// </summary>
[Serializable]
public abstract class BaseItem : BaseStatus
{
    public ItemTier Tier { get; set; }

    public string? Description { get; set; }

    public ItemRarityEnum ItemRarityEnum { get; set; }

    public string? Name { get; set; }

    public string? ResourceName { get; set; }

    public ItemTypeEnum ItemType { get; set; }

    public float Quality { get; set; }

    public float BaseProgressionValue { get; set; }

    public float BaseQualityProgressionPercent { get; set; }

    public int Quantity { get; set; }
}
