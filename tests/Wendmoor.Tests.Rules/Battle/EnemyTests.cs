/*
 * Checks the monster side of a battle: the stats worked out from catalogue entry and stage, the HP
 * label and bar after a blow, the star colour and the panel layout. Put moves the static
 * StageEngine to a position and loads a catalogue entry into the shared EnemyScript instance.
 * Tests that read the scene or the shared scripts first start a HeadlessGame, and its disposal
 * ends the test.
 */
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Model;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Wendmoor.Engine.SceneGraph;
using Wendmoor.Engine.Widgets;

namespace Wendmoor.Tests.Battle;

[Collection("Game")]
public sealed class EnemyTests
{
    /// <summary>
    /// Single throws when the display name is missing or occurs twice in the catalogue, so a
    /// mistyped name fails here and not in a later assertion.
    /// </summary>
    private static MonsterMetadata Entry(string displayName) =>
        MonsterMetadataGenerator.Metadata.Single(m => m.Monster.DisplayName == displayName);

    /// <summary>
    /// The position and the metadata are set before SetMonsterValues, because the level and stats
    /// come out of both: DinoEgg at cave 2, stage 1 is worked out at level 16, not level 1.
    /// </summary>
    private static EnemyScript Put(string displayName, int cave, int stage)
    {
        StageEngine.MaxCave = cave;
        StageEngine.Cave = cave;
        StageEngine.Stage = stage;
        var enemy = EnemyScript.Instance;
        enemy.MonsterMetadata = Entry(displayName);
        enemy.SetMonsterValues();
        return enemy;
    }

    [Theory]
    [InlineData("Orc", 1, 1, 1, 12, 6, 4, 9, 6)]
    [InlineData("Golden Orc", 1, 1, 1, 17, 9, 6, 11, 36)]
    [InlineData("Magma Golem", 1, 5, 5, 44, 11, 18, 36, 16)]
    [InlineData("Dragon Boss", 1, 10, 10, 144, 44, 15, 752, 278)]
    [InlineData("Golden Brutus Boss", 1, 10, 10, 288, 24, 34, 892, 562)]
    [InlineData("DinoEgg", 2, 1, 16, 114, 46, 46, 91, 76)]
    public void WorkedValues(string monster, int cave, int stage, int level, int maxHp, int damage, int defense, int exp, int gold)
    {
        using var game = HeadlessGame.Start();
        var enemy = Put(monster, cave, stage);
        Assert.Equal((level, maxHp, damage, defense, exp, gold), (enemy.Level, enemy.MaxHP, enemy.Damage, enemy.Defense, enemy.Exp, enemy.Gold));
        Assert.Equal(maxHp, enemy.HP);
    }

    /// <summary>
    /// The label shows the HP before any clamping: a blow of 15 on an Orc with 12 HP reads "-3 /
    /// 12" although 0 is stored. For the hero, 50 - 92 gives -42 in both places.
    /// </summary>
    [Theory]
    [InlineData(BattleFieldNames.EnemyHPSliderText, 15, 0, "-3 / 12")]
    [InlineData(BattleFieldNames.EnemyHPSliderText, 12, 0, "0 / 12")]
    [InlineData(BattleFieldNames.EnemyHPSliderText, 5, 7, "7 / 12")]
    [InlineData(BattleFieldNames.PlayerHPSliderText, 92, -42, "-42 / 50")]
    [InlineData(BattleFieldNames.PlayerHPSliderText, 20, 30, "30 / 50")]
    public void AnOvershootingBlowShowsTheNegativeHpWhileTheBarIsEmpty(string label, int blow, int storedHp, string shown)
    {
        using var game = HeadlessGame.Start();
        var enemy = Put("Orc", 1, 1);
        var hero = PlayerScript.Instance;
        var onMonster = label.StartsWith("Enemy", StringComparison.Ordinal);
        if (onMonster)
        {
            enemy.ReceiveDamage(blow);
        }
        else
        {
            hero.ReceiveDamage(blow);
        }

        // The hero keeps his overshoot for the rules; the monster stores 0.
        var (hp, maxHp) = onMonster ? (enemy.HP, enemy.MaxHP) : (hero.HP, hero.MaxHP);
        Assert.Equal(storedHp, hp);
        Assert.Equal(shown, Scene.Current!.Find(label)!.GetComponent<Label>()!.Text);
        // The bar is looked up by the label's name without "Text", so the scene names of a label
        // and its bar must differ in that suffix alone.
        var bar = label.Replace("Text", string.Empty, StringComparison.Ordinal);
        // The bar's value is a fraction of the maximum and bottoms out at 0, so the hero's stored
        // -42 still gives an empty bar; 7 of 12 gives 0.5833.
        Assert.Equal(Math.Max(0, storedHp) / (float)maxHp, Scene.Current!.Find(bar)!.GetComponent<Slider>()!.Value, 4);
    }

    [Theory]
    [InlineData("Golden Dragon Boss", 0f, 0.5f, 1f)]
    [InlineData("Golden Orc", 1f, 0.72f, 0f)]
    [InlineData("Orc", 0.85f, 0f, 1f)]
    public void StarColourFollowsTheModifier(string monster, float r, float g, float b)
    {
        using var game = HeadlessGame.Start();
        EnemyScript.Instance.MonsterMetadata = Entry(monster);
        Assert.Equal(new Color(r, g, b, 1), EnemyScript.Instance.GetMonsterStarColor());
    }

    [Fact]
    public void AfterABossThePanelReturnsToItsStartLayout()
    {
        using var game = HeadlessGame.Start();
        var scene = Scene.Current!;
        var canvas = scene.Find(BattleFieldNames.EnemyCanvas)!;
        var star = scene.Find(BattleFieldNames.EnemyStarImage)!;
        var slider = scene.Find(BattleFieldNames.EnemyHPSlider)!;
        var text = scene.Find(BattleFieldNames.EnemyHPSliderText)!.GetComponent<Label>()!;
        var rect = canvas.GetComponent<RectTransform>()!;
        // Taken before any ShowTexture call, so the later comparison is with the scene's own start
        // values. Font size and alpha are not in the tuple and are asserted separately.
        var before = (canvas.LocalScale, star.LocalPosition, star.LocalScale, slider.LocalScale, rect.OffsetMin, rect.OffsetMax);

        var enemy = Put("Dragon Boss", 1, 10);
        enemy.ShowTexture();
        Assert.Equal(StaticObjects.BossScale, canvas.LocalScale);
        Assert.Equal(StaticObjects.BossOffsetMin, rect.OffsetMin);
        Assert.Equal(12, text.FontSize);

        // An ordinary monster must undo what the boss changed on the same scene nodes; otherwise
        // the boss scale and offsets would stick to the next Orc.
        Put("Orc", 1, 1).ShowTexture();
        Assert.Equal(before, (canvas.LocalScale, star.LocalPosition, star.LocalScale, slider.LocalScale, rect.OffsetMin, rect.OffsetMax));
        Assert.Equal(16, text.FontSize);
        Assert.Equal(1, canvas.GetComponent<CanvasGroup>()!.Alpha);
    }
}
