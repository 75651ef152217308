/*
 * Holds the current opponent's figures and drives its panel on the battle screen. Start must run
 * first: it creates the single instance, finds the widgets and leaves the panel hidden. Respawn
 * then picks a monster, scales its figures by level and cave and shows the panel, while
 * ReceiveDamage lowers HP and Die hides the panel. Die leaves the figures and metadata in place,
 * so loot and diamonds can still be rolled from them until the next Respawn replaces them.
 */
namespace Orvanthe.Wendmoor.Assets.Engine;

/// <summary>The monster the hero is fighting: one object for the whole run, given new values for every fight.</summary>
public class EnemyScript : BaseStatus
{
    private Image _enemyBody = null!;
    private CanvasGroup _enemyCanvas = null!;
    /// <summary>
    /// The start layout is kept because ShowTexture overwrites it for a boss and needs these values
    /// to put the panel back for an ordinary monster.
    /// </summary>
    private Vector3 _enemyCanvasInitialScale;
    private RectTransform _enemyCanvasRect = null!;
    private RectTransform _enemyStarImageTransform = null!;
    private Image _enemyStarImage = null!;
    private Vector3 _enemyStarInitialPosition;
    private Vector3 _enemyStarScaleInitial;
    private Slider _hpSlider = null!;
    private Vector3 _hpSliderInitialScale;
    private Label _hpSliderText = null!;
    private Label _levelText = null!;
    private Vector2 _offsetMaxInitial;
    private Vector2 _offsetMinInitial;
    /// <summary>
    /// Null until the first Respawn; the star colour, the figures and both drop rolls are read from
    /// it.
    /// </summary>
    public MonsterMetadata MonsterMetadata = null!;
    public MonsterModifierEnum MonsterModifier;
    public MonsterTypeEnum MonsterType;

    public static EnemyScript Instance { get; private set; } = null!;

    /// <summary>Creates the monster object, binds its widgets, records their start layout and hides it.</summary>
    public static void Start()
    {
        var enemy = new EnemyScript();
        Instance = enemy;
        var scene = Scene.Current ?? throw new InvalidOperationException("The battle needs a scene.");
        var canvas = SceneLookup.Object(scene, BattleFieldNames.EnemyCanvas);
        var star = SceneLookup.Object(scene, BattleFieldNames.EnemyStarImage);
        var slider = SceneLookup.Object(scene, BattleFieldNames.EnemyHPSlider);
        enemy._enemyBody = SceneLookup.On<Image>(SceneLookup.Object(scene, BattleFieldNames.Enemy));
        enemy._enemyCanvas = SceneLookup.On<CanvasGroup>(canvas);
        enemy._enemyCanvasRect = SceneLookup.On<RectTransform>(canvas);
        enemy._enemyStarImageTransform = SceneLookup.On<RectTransform>(star);
        enemy._enemyStarImage = SceneLookup.On<Image>(star);
        enemy._hpSlider = SceneLookup.On<Slider>(slider);
        enemy._hpSliderText = SceneLookup.On<Label>(SceneLookup.Object(scene, BattleFieldNames.EnemyHPSliderText));
        enemy._levelText = SceneLookup.On<Label>(SceneLookup.Object(scene, BattleFieldNames.EnemyLevelText));

        // Recorded before a Respawn can apply the boss layout, otherwise the boss values would be
        // kept as the ordinary ones.
        enemy._enemyCanvasInitialScale = canvas.LocalScale;
        enemy._enemyStarInitialPosition = star.LocalPosition;
        enemy._enemyStarScaleInitial = star.LocalScale;
        enemy._hpSliderInitialScale = slider.LocalScale;
        enemy._offsetMinInitial = enemy._enemyCanvasRect.OffsetMin;
        enemy._offsetMaxInitial = enemy._enemyCanvasRect.OffsetMax;
        enemy.Die();
    }

    /// <summary>Stores as the base does (never below 0) but shows the requested value, so an overshoot reads -3 / 12.</summary>
    public override int HP
    {
        get => base.HP;
        set
        {
            // The base stores first, so the bar reads the clamped HP while the label gets the raw
            // value. MaxHP must already be current, as both use it.
            base.HP = value;
            NumberLabels.SetMinMax(_hpSliderText, value, MaxHP);
            _hpSlider.Value = StaticObjects.GetPercentileValue(HP, MaxHP);
        }
    }

    public override int Level
    {
        get => base.Level;
        set
        {
            base.Level = value;
            _levelText.Text = StaticObjects.DamageText(value);
        }
    }


    /// <summary>
    /// Subtracts from the stored HP, so overshoot does not add up: at 2 HP a hit of 5 shows -3 and
    /// stores 0, and a further hit of 5 shows -5.
    /// </summary>
    public void ReceiveDamage(int amount) => HP -= amount;

    /// <summary>Hides the monster.</summary>
    public void Die() => _enemyCanvas.Alpha = 0;

    /// <summary>Brings the next monster: a catalogue entry for the current stage, with its sprite, star, values and layout.</summary>
    public void Respawn()
    {
        // The order matters: the sprite, star and figures read the new metadata, and ShowTexture
        // reads the MonsterType that SetMonsterValues copies from it.
        MonsterMetadata = MonsterMetadataGenerator.GenerateMonster();
        _enemyBody.Sprite = ResourceGeneratorEngine.GenerateMonsterSprite(MonsterMetadata.Monster.ResourceName);
        _enemyStarImage.Color = GetMonsterStarColor();
        SetMonsterValues();
        ShowTexture();
    }

    public Color GetMonsterStarColor()
    {
        var modifier = MonsterMetadata.MonsterModifier;
        // Boss is tested first, so a monster flagged both Boss and Golden gets blue; one with
        // neither flag gets purple.
        if (modifier.HasFlag(MonsterModifierEnum.Boss))
        {
            return StaticObjects.DefaultBlueColor;
        }

        return modifier.HasFlag(MonsterModifierEnum.Golden) ? StaticObjects.DefaultYellowColor : StaticObjects.DefaultPurpleColor;
    }

    /// <summary>
    /// Scales a template figure by ln(level + 1), difficulty and cave. The + 1 keeps level 1 above
    /// zero: a figure of 60 at level 1, difficulty 1 and cave 2 gives 0.693 * 60 * 2, about 83.2,
    /// before RoundUp.
    /// </summary>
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
        // Comes after MaxHP, because the HP setter draws the label and the bar from it.
        HP = MaxHP;

        var rewards = SkillsExtensions.GetMonsterRewardBoosters(PlayerScript.Instance);
        // Here the 1 is added outside the logarithm, so level 1 gives exactly the cave number. The
        // level must be at least 1, since the logarithm of 0 is negative infinity.
        var rewardScale = (Math.Log(level) + 1) * cave;
        Exp = Extensions.RoundUp((rewardScale * (MonsterMetadata.ExpDropRate * template.Exp)) + rewards.FlatExpAchievements + rewards.FlatExpSkills);
        Gold = Extensions.RoundUp((rewardScale * (MonsterMetadata.GoldDropRate * template.Gold)) + rewards.FlatGoldAchievements + rewards.FlatGoldSkills);
        // The percentage is taken from the amount that is already rounded and includes the flat
        // bonuses: 24 gold at 10 percent adds RoundUp(2.4).
        Gold += Extensions.RoundUp(unchecked(rewards.PercentGold * Gold) * 0.01);
        Exp += Extensions.RoundUp(unchecked(rewards.PercentExp * Exp) * 0.01);
    }

    /// <summary>Lays the panel out for a boss or an ordinary monster and shows it.</summary>
    public void ShowTexture()
    {
        var star = _enemyStarImageTransform.GameObject;
        // The layout follows MonsterType, while the star's colour follows the modifier flags.
        if (MonsterTypeHelper.IsBoss(MonsterType))
        {
            star.LocalPosition = StaticObjects.BossStarPosition;
            star.LocalScale = StaticObjects.BossStarScale;
            _enemyCanvasRect.OffsetMin = StaticObjects.BossOffsetMin;
            _enemyCanvasRect.OffsetMax = StaticObjects.BossOffsetMax;
            _enemyCanvasRect.GameObject.LocalScale = StaticObjects.BossScale;
            _hpSlider.GameObject.LocalScale = StaticObjects.BossHpScale;
            _hpSliderText.FontSize = 12;
        }
        else
        {
            star.LocalPosition = _enemyStarInitialPosition;
            star.LocalScale = _enemyStarScaleInitial;
            _enemyCanvasRect.OffsetMin = _offsetMinInitial;
            _enemyCanvasRect.OffsetMax = _offsetMaxInitial;
            _enemyCanvasRect.GameObject.LocalScale = _enemyCanvasInitialScale;
            _hpSlider.GameObject.LocalScale = _hpSliderInitialScale;
            _hpSliderText.FontSize = 16;
        }

        _enemyCanvas.Alpha = 1;
    }

    /// <summary>The kill's loot rolled from the monster's loot table; never null.</summary>
    public List<BaseItem> GenerateLoot()
    {
        // A failure, such as metadata still missing before the first Respawn, is logged and turned
        // into an empty list, so the kill goes on without loot. Entries inside a returned list can
        // still be null.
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
            // Read inside the try, so a failure in the achievements also counts as no diamond.
            var bonus = PlayerScript.Instance.Achievements.GetDiamondDropBonus();
            return LootRoll.RollDiamonds(MonsterMetadata.DiamondDropRate, bonus);
        }
        catch (Exception ex)
        {
            Log.Error("Diamond roll failed: " + ex.Message);
            return 0;
        }
    }

    /// <summary>
    /// Drops only the reference; Start has to create and bind a new monster before Instance is used
    /// again.
    /// </summary>
    internal static void Reset() => Instance = null!;
}
