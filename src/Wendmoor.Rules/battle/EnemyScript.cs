namespace Orvanthe.Wendmoor.Assets.Engine;

/// <summary>The monster the hero is fighting: one object for the whole run, given new values for every fight.</summary>
public class EnemyScript : BaseStatus
{
    public MonsterMetadata MonsterMetadata = null!;
    public MonsterModifierEnum MonsterModifier;
    public MonsterTypeEnum MonsterType;

    public static EnemyScript Instance { get; private set; } = null!;

    /// <summary>Creates the monster object and hides it.</summary>
    public static void Start()
    {
        var enemy = new EnemyScript();
        Instance = enemy;
        enemy.Die();
    }

    /// <summary>Stores as the base does (never below 0) but shows the requested value, so an overshoot reads -3 / 12.</summary>
    public override int HP
    {
        get => base.HP;
        set
        {
            base.HP = value;
            BattleSignals.MonsterHpChanged.Raise(value, HP, MaxHP);
        }
    }

    public override int Level
    {
        get => base.Level;
        set
        {
            base.Level = value;
            BattleSignals.MonsterLevelChanged.Raise(value);
        }
    }

    public void ReceiveDamage(int amount) => HP -= amount;

    /// <summary>Hides the monster.</summary>
    public void Die() => BattleSignals.MonsterHidden.Raise();

    /// <summary>Brings the next monster: a catalogue entry for the current stage, with its sprite, star, values and layout.</summary>
    public void Respawn()
    {
        MonsterMetadata = MonsterMetadataGenerator.GenerateMonster();
        BattleSignals.MonsterChosen.Raise(MonsterMetadata, GetMonsterStarColor());
        SetMonsterValues();
        ShowTexture();
    }

    public Color GetMonsterStarColor()
    {
        var modifier = MonsterMetadata.MonsterModifier;
        if (modifier.HasFlag(MonsterModifierEnum.Boss))
        {
            return StaticObjects.DefaultBlueColor;
        }

        return modifier.HasFlag(MonsterModifierEnum.Golden) ? StaticObjects.DefaultYellowColor : StaticObjects.DefaultPurpleColor;
    }

    public int CalculateSingleValue(int value)
    {
        double level = StageEngine.CurrentMonstersLevel;
        double cave = StageEngine.Cave;
        return Extensions.RoundUp(Math.Log(level + 1) * value * MonsterMetadata.Difficulty * cave);
    }

    public void SetMonsterValues()
    {
        var level = StageEngine.CurrentMonstersLevel;
        double cave = StageEngine.Cave;
        var template = MonsterMetadata.Monster;
        Level = level;
        MonsterType = MonsterMetadata.MonsterType;
        MonsterModifier = MonsterMetadata.MonsterModifier;
        MaxHP = CalculateSingleValue(template.HP);
        Damage = CalculateSingleValue(template.Damage);
        Defense = CalculateSingleValue(template.Defense);
        Luck = CalculateSingleValue(template.Luck);
        HP = MaxHP;

        var rewards = SkillsExtensions.GetMonsterRewardBoosters(PlayerScript.Instance);
        var rewardScale = (Math.Log(level) + 1) * cave;
        Exp = Extensions.RoundUp((rewardScale * (MonsterMetadata.ExpDropRate * template.Exp)) + rewards.FlatExpAchievements + rewards.FlatExpSkills);
        Gold = Extensions.RoundUp((rewardScale * (MonsterMetadata.GoldDropRate * template.Gold)) + rewards.FlatGoldAchievements + rewards.FlatGoldSkills);
        Gold += Extensions.RoundUp(unchecked(rewards.PercentGold * Gold) * 0.01);
        Exp += Extensions.RoundUp(unchecked(rewards.PercentExp * Exp) * 0.01);
    }

    /// <summary>Shows the monster, its panel laid out for a boss or an ordinary monster.</summary>
    public void ShowTexture() => BattleSignals.MonsterShown.Raise(MonsterTypeHelper.IsBoss(MonsterType));

    /// <summary>The kill's loot rolled from the monster's loot table; never null.</summary>
    public List<BaseItem> GenerateLoot()
    {
        try
        {
            // Rows of kinds that are not equipment leave an empty entry, which the bag's loot landing stops at.
            return LootRoll.RollItems(MonsterMetadata.Monster.GetMonsterLoot(), MonsterMetadata.ExtraDropRate)!;
        }
        catch (Exception ex)
        {
            Log.Error("Loot roll failed: " + ex.Message);
            return [];
        }
    }

    /// <summary>The number of diamonds dropped (0 or 1).</summary>
    public int GenerateDiamonds()
    {
        try
        {
            var bonus = PlayerScript.Instance.Achievements.GetDiamondDropBonus();
            return LootRoll.RollDiamonds(MonsterMetadata.DiamondDropRate, bonus);
        }
        catch (Exception ex)
        {
            Log.Error("Diamond roll failed: " + ex.Message);
            return 0;
        }
    }

    internal static void Reset() => Instance = null!;
}
