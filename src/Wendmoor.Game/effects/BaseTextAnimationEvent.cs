namespace Orvanthe.Wendmoor.Assets.Effects;

/// <summary>
/// Floating combat numbers: red at the monster for the hero's blows, red at the hero for the monster's,
/// green at the hero for regenerated health. The numbers are labels copied from a template and recycled
/// from three pools of three; they float inside four panels whose start positions are remembered.
/// </summary>
public partial class BaseTextAnimationEvent : Component
{
    public const string EnemyDamagePanel = BattleFieldNames.EnemyFloatingTextPanel;
    public const string EnemyRegenPanel = BattleFieldNames.EnemyHealthFloatingTextPanel;
    public const string PlayerDamagePanel = BattleFieldNames.PlayerFloatingTextPanel;
    public const string PlayerRegenPanel = BattleFieldNames.PlayerHealthFloatingTextPanel;

    public const int PoolSize = 3;
    public const float BossFontSize = 22;
    public const float DefaultFontSize = 32;

    private const int PanelCount = 4;
    private const float Scatter = 3;
    private const float BossScatterX = 5;
    private const float BossRiseMin = 105;
    private const float BossRiseMax = 115;

    // The scatter has a generator of its own, so the floating numbers never change the game's draws.
    private const int ScatterSeed = 6101;

    // Read at each number, so a change of the text shades reaches the next one.
    private static Color DamageColor => TextColors.Red;
    private static Color RegenColor => TextColors.Green;

    /// <summary>The label copied for each new number; set in the scene.</summary>
    public Label? TextPrefab;

    protected string? damageTransformName;
    protected string? regenTransformName;

    public static Dictionary<string, GameObject> TextTransform = new(PanelCount);
    public static Dictionary<string, Label> TextPrefabs = new(2);
    public static Dictionary<string, Vector2> InitialTextTransform = new(PanelCount);
    public static bool Started;
    public static List<Label> PlayerRegenTextList = new(PoolSize);
    public static List<Label> PlayerDamageTextList = new(PoolSize);
    public static List<Label> EnemyDamageTextList = new(PoolSize);

    private static Random ScatterRandom = new(ScatterSeed);

    // The three kinds of number, bound to their panels once the panels are known, so a blow looks up nothing by name.
    private static NumberKind HeroBlows = new(EnemyDamagePanel, PlayerDamageTextList);
    private static NumberKind MonsterBlows = new(PlayerDamagePanel, EnemyDamageTextList);
    private static NumberKind HeroRegen = new(PlayerRegenPanel, PlayerRegenTextList);

    private enum Placement
    {
        Scatter,
        Monster,
    }

    /// <summary>The hero's blow: a red number at the monster, smaller for a boss and drawn higher up.</summary>
    public static void AddPlayerDamage(int amount)
    {
        var fontSize = CurrentMonsterIsBoss() ? BossFontSize : DefaultFontSize;
        ShowNumber(amount, HeroBlows, Placement.Monster, DamageColor, fontSize);
    }

    /// <summary>The monster's blow: a red number at the hero.</summary>
    public static void AddEnemyDamage(int amount) =>
        ShowNumber(amount, MonsterBlows, Placement.Scatter, DamageColor, DefaultFontSize);

    /// <summary>Health regained: a green number at the hero, in the template's own size.</summary>
    public static void AddPlayerRegen(int amount) =>
        ShowNumber(amount, HeroRegen, Placement.Scatter, RegenColor, null);

    /// <summary>Registers this component's template and panels; the start that completes the four records their places.</summary>
    public override void Start()
    {
        if (Started)
        {
            return;
        }

        RegisterPrefab(damageTransformName);
        RegisterPrefab(regenTransformName);
        RegisterPanel(damageTransformName);
        RegisterPanel(regenTransformName);
        if (TextTransform.Count != PanelCount)
        {
            return;
        }

        foreach (var (name, panel) in TextTransform)
        {
            var position = panel.WorldPosition;
            InitialTextTransform[name] = new Vector2(position.X, position.Y);
        }

        HeroBlows.Bind();
        MonsterBlows.Bind();
        HeroRegen.Bind();
        Started = true;
    }

    /// <summary>The end of a number's float: the label goes quiet and is free for the next number.</summary>
    public void FinishedAnimation()
    {
        var animator = GameObject.GetComponent<Animator>();
        if (animator is not null)
        {
            animator.Enabled = false;
        }

        var label = GameObject.GetComponent<Label>();
        if (label is not null)
        {
            label.Text = string.Empty;
        }
    }

    private void RegisterPrefab(string? panelName)
    {
        if (panelName is not null && TextPrefab is not null)
        {
            TextPrefabs.TryAdd(panelName, TextPrefab);
        }
    }

    private void RegisterPanel(string? panelName)
    {
        if (panelName is null || TextTransform.ContainsKey(panelName))
        {
            return;
        }

        TextTransform.Add(panelName, SceneLookup.Object(SceneLookup.SceneOf(this), panelName));
    }

    private static bool CurrentMonsterIsBoss() =>
        EnemyScript.Instance is { } enemy && MonsterTypeHelper.IsBoss(enemy.MonsterType);

    private static void ShowNumber(int amount, NumberKind kind, Placement placement, Color color, float? fontSize)
    {
        if (!Started
            || !SettingsStore.Read(static s => s.FloatingNumbers)
            || kind.Panel is not { } panel)
        {
            return;
        }

        panel.WorldPosition = DrawPosition(kind.Start, placement);
        var pool = kind.Pool;
        Label? label;
        Animator? animator;
        if (pool.Count < PoolSize)
        {
            label = CreateLabel(kind, panel);
            animator = label?.GameObject.GetComponent<Animator>();
        }
        else
        {
            var index = TakeLabel(kind);
            label = pool[index];
            animator = kind.Animators[index];
        }

        if (label is null)
        {
            return;
        }

        SetNumber(label, amount);
        label.GameObject.LocalPosition = new Vector3(kind.NextSide(amount, fontSize ?? label.FontSize, placement == Placement.Monster && CurrentMonsterIsBoss()), 0, 0);
        label.Color = color;
        if (animator is not null)
        {
            // Off first, so a label taken while its last float still plays starts its float again.
            animator.Enabled = false;
            animator.Enabled = true;
        }

        if (fontSize is { } size)
        {
            label.FontSize = size;
        }

        if (pool.Count < PoolSize && !pool.Contains(label))
        {
            kind.Animators[pool.Count] = animator;
            pool.Add(label);
        }
    }

    private static Vector3 DrawPosition(Vector2 start, Placement placement)
    {
        if (placement == Placement.Monster && CurrentMonsterIsBoss())
        {
            return new Vector3(
                Between(start.X - BossScatterX, start.X + BossScatterX),
                Between(start.Y + BossRiseMin, start.Y + BossRiseMax),
                0);
        }

        return new Vector3(Between(start.X - Scatter, start.X + Scatter), Between(start.Y - Scatter, start.Y + Scatter), 0);
    }

    private static float Between(float low, float high) => low + ((float)ScatterRandom.NextDouble() * (high - low));

    /// <summary>In a full pool: the first free label in creation order, or else the oldest busy one.</summary>
    private static int TakeLabel(NumberKind kind)
    {
        var pool = kind.Pool;
        for (var i = 0; i < pool.Count; i++)
        {
            if (pool[i].Text.Length == 0)
            {
                return i;
            }
        }

        // Every label still floats: the one furthest into its float starts over with the new number.
        var oldest = 0;
        var oldestTime = -1f;
        for (var i = 0; i < pool.Count; i++)
        {
            var time = kind.Animators[i]?.Time ?? 0;
            if (time > oldestTime)
            {
                oldest = i;
                oldestTime = time;
            }
        }

        return oldest;
    }

    private static Label? CreateLabel(NumberKind kind, GameObject panel)
    {
        if (kind.Template is not { } template || panel.Scene is not { } scene)
        {
            return null;
        }

        var copy = scene.Instantiate(template.GameObject, panel);
        copy.LocalPosition = Vector3.Zero;
        return copy.GetComponent<Label>();
    }

    /// <summary>
    /// The amount's digits from the shared table; larger amounts are written into the label without making a
    /// string per hit, and amounts below 1 show nothing (so the label is free at once).
    /// </summary>
    private static void SetNumber(Label label, int amount)
    {
        var table = StaticObjects.StringsForDamage;
        if (amount <= 0)
        {
            label.Text = string.Empty;
            return;
        }

        if (amount < table.Length && table[amount] is { } text)
        {
            label.Text = text;
            return;
        }

        Span<char> digits = stackalloc char[11];
        if (amount.TryFormat(digits, out var written, default, System.Globalization.CultureInfo.InvariantCulture))
        {
            label.SetText(digits[..written]);
        }
    }

    internal static void ResetState()
    {
        TextTransform = new Dictionary<string, GameObject>(PanelCount);
        TextPrefabs = new Dictionary<string, Label>(2);
        InitialTextTransform = new Dictionary<string, Vector2>(PanelCount);
        Started = false;
        PlayerRegenTextList = new List<Label>(PoolSize);
        PlayerDamageTextList = new List<Label>(PoolSize);
        EnemyDamageTextList = new List<Label>(PoolSize);
        ScatterRandom = new Random(ScatterSeed);
        HeroBlows = new NumberKind(EnemyDamagePanel, PlayerDamageTextList);
        MonsterBlows = new NumberKind(PlayerDamagePanel, EnemyDamageTextList);
        HeroRegen = new NumberKind(PlayerRegenPanel, PlayerRegenTextList);
    }

    /// <summary>A kind of number: its panel, where the panel starts, the label it copies, its pool and their animators.</summary>
    private sealed class NumberKind(string panelName, List<Label> pool)
    {
        public List<Label> Pool { get; } = pool;

        /// <summary>The animator of each pooled label, at the label's place in the pool.</summary>
        public Animator?[] Animators { get; } = new Animator?[PoolSize];

        public GameObject? Panel { get; private set; }

        public Vector2 Start { get; private set; }

        public Label? Template { get; private set; }

        /// <summary>Which side the last number stood on, for numbers that stand side by side.</summary>
        private bool _right;

        /// <summary>
        /// Where across its panel the next number stands: in the middle, or, for the numbers that hardly
        /// rise (a boss's), left and right of it in turn, far enough that the one before does not cover it.
        /// </summary>
        public float NextSide(int amount, float fontSize, bool sideBySide)
        {
            if (!sideBySide)
            {
                return 0;
            }

            _right = !_right;
            var offset = (FloatingNumberSize.Digits(amount) * FloatingNumberSize.HalfDigitWidth * fontSize) + 2;
            return _right ? offset : -offset;
        }

        public void Bind()
        {
            Panel = TextTransform.GetValueOrDefault(panelName);
            Start = InitialTextTransform.GetValueOrDefault(panelName);
            Template = TextPrefabs.GetValueOrDefault(panelName);
        }
    }
}

/// <summary>The numbers shown at the monster: its panels for damage and for health.</summary>
public sealed class EnemyTextAnimationEvent : BaseTextAnimationEvent
{
    public EnemyTextAnimationEvent()
    {
        damageTransformName = EnemyDamagePanel;
        regenTransformName = EnemyRegenPanel;
    }
}

/// <summary>The numbers shown at the hero: his panels for damage and for regenerated health.</summary>
public sealed class PlayerTextAnimationEvent : BaseTextAnimationEvent
{
    public PlayerTextAnimationEvent()
    {
        damageTransformName = PlayerDamagePanel;
        regenTransformName = PlayerRegenPanel;
    }
}
