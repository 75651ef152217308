namespace Orvanthe.Wendmoor.Assets.Engine;

/// <summary>
/// The hero: stats, money, experience, level, free points, skills, achievements, equipment and bag.
/// Every setter stores its value and then tells of it (<see cref="HeroSignals"/>), so what shows it is refreshed before it returns.
/// </summary>
public partial class PlayerScript : BaseStatus
{
    private int _availableSkillPoints;
    private int _availableStatusPoints;
    public List<Skill> SkillList = null!;
    public BaseItem? SelectedEquipmentItem;
    public BaseItem? SelectedBagItem;
    public int MaxBagSlots = DefaultBagSlots;
    public Equipment Equipment = null!;
    public List<BaseItem?> BagItems = null!;
    public StatusAttributes StatusAttributes = null!;
    public List<Achievement> Achievements = null!;
    public bool IsRegenerating;
    public Skill? RegenerationSkill;

    /// <summary>The slots of the bag a hero starts with.</summary>
    public const int DefaultBagSlots = 20;

    /// <summary>The bag always holds this many entries; free places are empty entries.</summary>
    public const int BagCapacity = 100;

    public static PlayerScript Instance { get; private set; } = new();

    internal static void Reset() => Instance = new PlayerScript();

    /// <summary>The hero's HP is stored unclamped: it may fall below 0 after a blow.</summary>
    public override int HP
    {
        get => _hp;
        set
        {
            _hp = value;
            HeroSignals.HpChanged.Raise(value);
        }
    }

    public override int MP
    {
        get => _mp;
        set
        {
            _mp = value;
            HeroSignals.MpChanged.Raise(value);
        }
    }

    public override int Damage
    {
        get => _damage;
        set
        {
            _damage = value;
            HeroSignals.DamageChanged.Raise(value);
        }
    }

    public override int Defense
    {
        get => _def;
        set
        {
            _def = value;
            HeroSignals.DefenseChanged.Raise(value);
        }
    }

    public override int Luck
    {
        get => _luck;
        set
        {
            _luck = value;
            HeroSignals.LuckChanged.Raise(value);
        }
    }

    public override int Gold
    {
        get => _gold;
        set
        {
            _gold = value;
            HeroSignals.GoldChanged.Raise(value);
        }
    }

    public int Diamonds
    {
        get => _diamonds;
        set
        {
            _diamonds = value;
            HeroSignals.DiamondsChanged.Raise(value);
        }
    }

    /// <summary>Stores the experience, turns every full requirement into a level, then recomputes the status.</summary>
    public override int Exp
    {
        get => _exp;
        set
        {
            _exp = value;
            var levelBefore = _level;
            while (_level < PlayerEngine.MaxLevel && ShouldLevelUp())
            {
                _exp -= PlayerEngine.GetRequiredExpToLevel(Level);
                Level = _level + 1;
            }

            if (_level > levelBefore)
            {
                HeroSignals.LevelsGained.Raise();
            }

            CalculateStatus();
            HeroSignals.ExpChanged.Raise(_exp);
        }
    }

    /// <summary>Stores the level and recomputes the free points: the points each level gives, minus what is spent.</summary>
    public override int Level
    {
        get => _level;
        set
        {
            _level = value;
            _availableStatusPoints = (PlayerEngine.AttributePointsPerLevel * (value - 1)) - (StatusAttributes?.GetSumOfAllAttributes() ?? 0);
            HeroSignals.StatusPointsChanged.Raise(_availableStatusPoints);
            _availableSkillPoints = (PlayerEngine.SkillPointsPerLevel * (value - 1)) - SpentSkillPoints();
            HeroSignals.SkillPointsChanged.Raise(_availableSkillPoints);
            HeroSignals.LevelChanged.Raise(value);
            if (Achievements is not null)
            {
                AchievementsExtensions.SetCurrentLevel(Achievements, value);
            }
        }
    }

    public int AvailableStatusPoints
    {
        get => _availableStatusPoints;
        set
        {
            _availableStatusPoints = value;
            HeroSignals.StatusPointsChanged.Raise(value);
        }
    }

    public int AvailableSkillPoints
    {
        get => _availableSkillPoints;
        set
        {
            _availableSkillPoints = value;
            HeroSignals.SkillPointsChanged.Raise(value);
        }
    }

    private int SpentSkillPoints()
    {
        return SkillsExtensions.GetSpentSkillPoints(SkillList);
    }

    public bool ShouldLevelUp() => _exp >= PlayerEngine.GetRequiredExpToLevel(_level);

    /// <summary>Gives the hero his collections, loads the save, tops up achievements, fills the bag and heals fully.</summary>
    public static void Start()
    {
        var hero = Instance;
        hero.BagItems = new List<BaseItem?>(BagCapacity);
        hero.Equipment = new Equipment();
        hero.SkillList = [];
        hero.Achievements = [];
        hero.StatusAttributes = new StatusAttributes();

        IdleEngine.LoadUserInfo();

        AchievementsExtensions.TopUpFromCatalogue(hero.Achievements);
        while (hero.BagItems.Count < BagCapacity)
        {
            hero.BagItems.Add(null);
        }

        hero.CalculateStatus();
        hero.Heal();
    }

    /// <summary>Recomputes MaxHP, MaxMP, Damage, Defense and Luck from level, attributes, equipment and boosters; HP and MP stay.</summary>
    public void CalculateStatus()
    {
        var figures = FiguresWith(StatusAttributes ?? new StatusAttributes());
        MaxHP = figures.MaxHP;
        MaxMP = figures.MaxMP;
        Damage = figures.Damage;
        Defense = figures.Defense;
        Luck = figures.Luck;
    }

    /// <summary>
    /// The five combat figures the hero would have with <paramref name="attributes"/> and everything else as it
    /// is now (level, equipment, counting boosters): the status rule itself, changing nothing.
    /// </summary>
    public HeroFigures FiguresWith(StatusAttributes attributes)
    {
        var level = _level;
        var equipment = Equipment is { } slots
            ? new StatusBonus(slots.TotalHP, slots.TotalMP, slots.TotalDmg, slots.TotalDef, slots.TotalLuck)
            : StatusBonus.Zero;

        var flatSkills = SkillsExtensions.GetStatusBonus(SkillList, flat: true);
        var flatAchievements = SkillsExtensions.GetStatusBonus(Achievements, flat: true);
        var percentSkills = SkillsExtensions.GetStatusBonus(SkillList, flat: false);

        var maxHP = equipment.HP + flatSkills.HP + flatAchievements.HP + PlayerEngine.GetMaxHP(level) + attributes.GetTotalHP();
        var maxMP = equipment.MP + flatSkills.MP + flatAchievements.MP + PlayerEngine.GetMaxMP(level) + attributes.GetTotalMP();
        var damage = equipment.Dmg + flatSkills.Dmg + flatAchievements.Dmg + PlayerEngine.GetDamage(level) + attributes.GetTotalDmg();
        var defense = equipment.Def + flatSkills.Def + flatAchievements.Def + PlayerEngine.GetDefense(level) + attributes.GetTotalDef();
        var luck = equipment.Luck + flatSkills.Luck + flatAchievements.Luck + PlayerEngine.GetLuck(level) + attributes.GetTotalLuck();

        return new HeroFigures(
            maxHP + Percent(percentSkills.HP, maxHP),
            maxMP + Percent(percentSkills.MP, maxMP),
            damage + Percent(percentSkills.Dmg, damage),
            defense + Percent(percentSkills.Def, defense),
            luck + Percent(percentSkills.Luck, luck));
    }

    private static int Percent(int sum, int stat) => Extensions.RoundUp(unchecked(sum * stat) * 0.01);

    /// <summary>Adds a kill's gold, experience and diamonds, tells of them, and puts the loot into the bag.</summary>
    public void ReceiveRewards(List<BaseItem> lootItems, int money, int exp, int diamonds)
    {
        Gold = AddCapped(Gold, money);
        Exp = AddCapped(Exp, exp);
        Diamonds = AddCapped(Diamonds, diamonds);
        HeroSignals.RewardsReceived.Raise(money, exp, diamonds);

        try
        {
            LandLoot(lootItems);
        }
        catch (Exception ex)
        {
            Log.Error("Loot could not be put into the bag: " + ex.Message);
        }
    }

    /// <summary>
    /// Money and experience only grow; at the 32-bit ceiling they stay there instead of wrapping to a
    /// negative amount (a hero at the last level keeps gathering experience).
    /// </summary>
    internal static int AddCapped(int owned, int amount) => (int)Math.Clamp((long)owned + amount, int.MinValue, int.MaxValue);

    public void ReceiveDamage(int amount) => HP -= amount;

    public void Heal()
    {
        HP = MaxHP;
        MP = MaxMP;
    }

    public void Heal(int hp)
    {
        HP += hp;
        if (HP > MaxHP)
        {
            HP = MaxHP;
        }
    }

    public void Respawn()
    {
        Heal();
        HeroSignals.Respawned.Raise();
        BattleEngine.PlayerIsDead = false;
    }
}
