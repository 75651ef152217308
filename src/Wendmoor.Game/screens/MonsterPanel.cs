namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>
/// The monster on the battle field: its body, its star, its HP bar and text and its level, laid out larger
/// for a boss. Bound by the start-up list just before the monster object is made; until then (and with no
/// scene) it shows nothing.
/// </summary>
public static class MonsterPanel
{
    private static Image? _body;
    private static CanvasGroup? _canvas;
    private static RectTransform? _canvasRect;
    private static GameObject? _star;
    private static Image? _starImage;
    private static Slider? _hpSlider;
    private static Label? _hpText;
    private static Label? _levelText;

    // The ordinary monster's layout, as the scene places it.
    private static PanelLayout? _ordinary;

    /// <summary>Binds the panel's widgets and records their start layout.</summary>
    public static void Bind()
    {
        var scene = Scene.Current ?? throw new InvalidOperationException("The battle needs a scene.");
        var canvas = SceneLookup.Object(scene, BattleFieldNames.EnemyCanvas);
        var star = SceneLookup.Object(scene, BattleFieldNames.EnemyStarImage);
        var slider = SceneLookup.Object(scene, BattleFieldNames.EnemyHPSlider);
        _body = SceneLookup.On<Image>(SceneLookup.Object(scene, BattleFieldNames.Enemy));
        _canvas = SceneLookup.On<CanvasGroup>(canvas);
        _canvasRect = SceneLookup.On<RectTransform>(canvas);
        _star = SceneLookup.On<RectTransform>(star).GameObject;
        _starImage = SceneLookup.On<Image>(star);
        _hpSlider = SceneLookup.On<Slider>(slider);
        _hpText = SceneLookup.On<Label>(SceneLookup.Object(scene, BattleFieldNames.EnemyHPSliderText));
        _levelText = SceneLookup.On<Label>(SceneLookup.Object(scene, BattleFieldNames.EnemyLevelText));

        _ordinary = new PanelLayout(
            canvas.LocalScale, star.LocalPosition, star.LocalScale, slider.LocalScale, _canvasRect.OffsetMin, _canvasRect.OffsetMax, HpFontSize: 16);
    }

    /// <summary>The chosen monster's picture and star.</summary>
    public static void ShowChosen(MonsterMetadata monster, Color star)
    {
        if (_body is null || _starImage is null)
        {
            return;
        }

        _body.Sprite = ResourceGeneratorEngine.GenerateMonsterSprite(monster.Monster.ResourceName);
        _starImage.Color = star;
    }

    /// <summary>"shown / max" as asked (an overshoot reads -3 / 12); the bar follows the kept value.</summary>
    public static void ShowHp(int shown, int kept, int max)
    {
        NumberLabels.SetMinMax(_hpText, shown, max);
        _hpSlider?.Value = StaticObjects.GetPercentileValue(kept, max);
    }

    public static void ShowLevel(int level) => _levelText?.Text = StaticObjects.DamageText(level);

    /// <summary>Lays the panel out for a boss or an ordinary monster and shows it.</summary>
    public static void Show(bool boss)
    {
        if (_canvas is null || _canvasRect is null || _star is null || _hpSlider is null || _hpText is null || _ordinary is null)
        {
            return;
        }

        // A boss's layout comes from the layout values, an ordinary monster's is the scene's own.
        var layout = boss
            ? new PanelLayout(StaticObjects.BossScale, StaticObjects.BossStarPosition, StaticObjects.BossStarScale, StaticObjects.BossHpScale, StaticObjects.BossOffsetMin, StaticObjects.BossOffsetMax, HpFontSize: 12)
            : _ordinary;
        _star.LocalPosition = layout.StarPosition;
        _star.LocalScale = layout.StarScale;
        _canvasRect.OffsetMin = layout.OffsetMin;
        _canvasRect.OffsetMax = layout.OffsetMax;
        _canvasRect.GameObject.LocalScale = layout.CanvasScale;
        _hpSlider.GameObject.LocalScale = layout.HpSliderScale;
        _hpText.FontSize = layout.HpFontSize;

        _canvas.Alpha = 1;
    }

    public static void Hide() => _canvas?.Alpha = 0;

    internal static void Reset()
    {
        _body = null;
        _canvas = null;
        _canvasRect = null;
        _star = null;
        _starImage = null;
        _hpSlider = null;
        _hpText = null;
        _levelText = null;
        _ordinary = null;
    }

    private sealed record PanelLayout(
        Vector3 CanvasScale, Vector3 StarPosition, Vector3 StarScale, Vector3 HpSliderScale, Vector2 OffsetMin, Vector2 OffsetMax, int HpFontSize);
}
