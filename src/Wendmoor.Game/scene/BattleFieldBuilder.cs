namespace Orvanthe.Wendmoor.Assets.SceneLayout;

/// <summary>One scrolling background layer: its scene object, the length of one period and its speed factor.</summary>
public sealed record ScrollingLayer(string Name, float ScrollOffset, float ScrollSpeed);

/// <summary>
/// The world of the fight, seen by the main camera and never squeezed: the cave backgrounds, the hero,
/// the monster's panel, the floating-number panels and the loot pop-up. Coordinates are relative to the
/// main camera place; the ground line, where both fighters stand, is at <see cref="GroundY"/>.
/// </summary>
public static class BattleFieldBuilder
{
    public const float GroundY = -166;
    public const float HeroX = -40;
    public const float EnemyX = 330;

    /// <summary>
    /// The monster panel's parent scale. The panel is enlarged 1.95 times for bosses and moved up-left by the
    /// boss offsets; at this scale the boss stays within the view and the ordinary monster's texts stay legible.
    /// </summary>
    public const float EnemyAreaScale = 0.875f;
    public const float EnemyAreaY = -97;

    private const float LayerMargin = 1200;

    private static readonly (string Name, string Sprite, float Y, float Height, float Speed, Color Tint)[] Layers =
    [
        (BattleFieldNames.BackgroundCave, "Backgrounds/Cave1", 20, ScreenPlaces.ViewHeight + 40, 60, Color.White),
        (BattleFieldNames.BackgroundGround, "Backgrounds/Ground", -210, 130, 200, Color.White),
    ];

    /// <summary>
    /// The scrolling layers, back to front: the period after which each one's picture repeats (its
    /// scroll offset) and its speed factor, for the components that slide them while the hero walks.
    /// </summary>
    public static IReadOnlyList<ScrollingLayer> ScrollingLayers() =>
        [.. Layers.Select(l => new ScrollingLayer(l.Name, Period(l.Sprite, l.Height), l.Speed))];

    public static GameObject Build(Scene scene)
    {
        var field = scene.AddRoot("BattleField");
        field.LocalPosition = ScreenPlaces.Main;
        field.AddComponent(new RectTransform { Size = new Vector2(ScreenPlaces.ViewWidth, ScreenPlaces.ViewHeight) });
        field.AddComponent(new Panel { Color = Palette.Night });

        foreach (var layer in Layers)
        {
            AddLayer(field, layer.Name, layer.Sprite, layer.Y, layer.Height, layer.Tint);
        }

        BuildHero(field);
        BuildEnemy(field);
        BuildFloatingPanels(field);
        BuildLoot(field);
        return field;
    }

    /// <summary>One period of a layer: its picture's width at the layer's height (the view width without a picture).</summary>
    private static float Period(string sprite, float height)
    {
        var picture = Resources.Load(sprite);
        return MathF.Round(picture is { Width: > 0, Height: > 0 } ? height * picture.Width / picture.Height : ScreenPlaces.ViewWidth);
    }

    private static void AddLayer(GameObject field, string name, string sprite, float y, float height, Color tint)
    {
        // Wide enough to cover the widest view at every offset from 0 to one period; the picture repeats.
        var period = Period(sprite, height);
        var width = LayerMargin + period;
        var image = Ui.Icon(field, name, -period / 2, y, width, height, sprite, tint, preserveAspect: false);
        image.UvRect = new UvRect(0, 0, width / period, 1);
    }

    private static void BuildHero(GameObject field)
    {
        const float size = 180;
        var hero = Ui.Icon(field, BattleFieldNames.Hero, HeroX, GroundY + (size / 2) - 4, size, size, "Hero/Idle");
        hero.GameObject.AddComponent<Animator>();

        var bars = Ui.Node(field, BattleFieldNames.PlayerSliderCanvas, HeroX, GroundY + size + 14, 150, 24);
        Ui.Grouped(bars);
        var bar = Ui.Bar(bars, BattleFieldNames.PlayerHPSlider, 0, 0, 144, 20, "UI/HpFill", Palette.HpFill, "PlayerHPFill");
        Ui.Frame(bar.GameObject, "PlayerHPFrame", 0, 0, 150, 26, Color.Clear, Palette.Gold, 6, 2);
        Ui.OutlinedText(bars, BattleFieldNames.PlayerHPSliderText, 0, 0, 150, 22, "0 / 0", Ui.SmallFont, Palette.Text);
    }

    private static void BuildEnemy(GameObject field)
    {
        var area = Ui.Group(field, "EnemyArea", EnemyX, EnemyAreaY);
        area.LocalScale = new Vector3(EnemyAreaScale, EnemyAreaScale, 1);

        // Local layout of the panel: the body stands on the panel's line y = -79, so that the boss
        // layout (1.95 times larger, 75 higher) stands on the same ground.
        var canvas = Ui.Node(area, BattleFieldNames.EnemyCanvas, 0, 0, 260, 250);
        Ui.Grouped(canvas, 0);
        Ui.Icon(canvas, BattleFieldNames.Enemy, 0, 21, 200, 200, "Monsters/Orc");
        var bar = Ui.Bar(canvas, BattleFieldNames.EnemyHPSlider, 0, 142, 172, 20, "UI/HpFill", Palette.HpFill, "EnemyHPFill");
        Ui.Frame(bar.GameObject, BattleFieldNames.EnemyHPFrame, 0, 0, 178, 26, Color.Clear, Palette.Gold, 6, 2);
        Ui.OutlinedText(canvas, BattleFieldNames.EnemyHPSliderText, 0, 142, 172, 26, "0 / 0", 16, Palette.Text);
        Ui.Frame(canvas, BattleFieldNames.EnemyLevelBadge, 116, 142, 40, 32, Palette.Socket, Palette.Gold, 8, 1);
        Ui.Text(canvas, BattleFieldNames.EnemyLevelText, 116, 142, 40, 30, "1", 18, Palette.Title, bold: true);
        Ui.Icon(canvas, BattleFieldNames.EnemyStarImage, -108, 142, 34, 34, "UI/Star", StaticObjects.DefaultPurpleColor);
    }

    private static void BuildFloatingPanels(GameObject field)
    {
        var numbersY = GroundY + 230;
        Ui.Group(field, BattleFieldNames.PlayerFloatingTextPanel, HeroX + 10, numbersY);
        // Healing shows in the same turn as the monster's blow: far enough left that the two never meet.
        Ui.Group(field, BattleFieldNames.PlayerHealthFloatingTextPanel, HeroX - 110, numbersY + 20);
        // Low enough that a boss's numbers, drawn 105 to 115 higher, stay under the boss's HP bar, and high
        // enough that an ordinary monster's stay over its own.
        Ui.Group(field, BattleFieldNames.EnemyFloatingTextPanel, EnemyX - 10, numbersY - 6);
        Ui.Group(field, BattleFieldNames.EnemyHealthFloatingTextPanel, EnemyX + 40, numbersY + 20);
    }

    private static void BuildLoot(GameObject field)
    {
        var loot = Ui.Node(field, BattleFieldNames.LootCanvas, EnemyX - 30, -20, 280, 64);
        Ui.Grouped(loot, 0);
        loot.AddComponent<Animator>();
        Ui.Frame(loot, "LootFrame", 0, 0, 280, 64, Palette.Hud, Palette.Gold, 12, 2);
        Ui.Icon(loot, BattleFieldNames.GoldLootImage, -114, 0, 40, 40, "Loot/Gold");
        Ui.OutlinedText(loot, BattleFieldNames.GoldLootAmount, -56, 0, 72, 28, string.Empty, Ui.BodyFont, Palette.Title, TextAlignment.Left);
        Ui.Icon(loot, BattleFieldNames.ChestLootImage, 6, 0, 40, 40, "Loot/Chest", Color.Clear);
        Ui.OutlinedText(loot, BattleFieldNames.ChestLootAmount, 44, 0, 32, 28, string.Empty, Ui.BodyFont, Palette.Text, TextAlignment.Left);
        Ui.Icon(loot, BattleFieldNames.DiamondLootImage, 80, 0, 40, 40, "Loot/Diamond", Color.Clear);
        Ui.OutlinedText(loot, BattleFieldNames.DiamondLootAmount, 118, 0, 32, 28, string.Empty, Ui.BodyFont, Palette.Diamond, TextAlignment.Left);
    }
}
