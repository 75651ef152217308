/*
 * Proves that binding code stops at once with a clear message when the scene lacks something it
 * needs. Each test starts a headless game, damages the current scene by renaming one object, and
 * runs a single binding again. The exact message is compared, so an error raised for some other
 * object fails the test too. The scene is reached through the static Scene.Current, which is why
 * the game must be started before anything is renamed.
 */
using Orvanthe.Wendmoor.Assets.Effects;
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Explain;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Orvanthe.Wendmoor.Assets.Screens;

namespace Wendmoor.Tests.SceneLayout;

/// <summary>A scene that lacks an object the game binds fails the binding there and then, naming the object.</summary>
[Collection("Game")]
public sealed class MissingSceneObjectTests
{
    /// <summary>
    /// Attribute arguments must be constants, so the theory passes a key and looks the delegate up
    /// here. The effects entry is a lambda so that Scene.Current is read when the binding runs, not
    /// when this dictionary is created.
    /// </summary>
    private static readonly Dictionary<string, Action> Bindings = new()
    {
        ["camera"] = ViewEngine.AdjustCamera,
        ["main screen"] = MainWindowBehaviour.Start,
        ["main screen parts"] = GameStartup.StartScreenParts,
        ["monster"] = MonsterPanel.Bind,
        ["battle log"] = ChatBehaviour.Start,
        ["bag"] = BagWindowBehaviour.Start,
        ["skill window"] = SkillWindowBehaviour.Start,
        ["hero window"] = HeroWindowBehaviour.Start,
        ["album"] = AchievementWindowBehaviour.Start,
        ["statistics"] = StatisticsWindowBehaviour.Start,
        ["tooltip"] = Tooltip.Start,
        ["badges"] = Badges.Start,
        ["keys overlay"] = KeysOverlay.Start,
        ["effects"] = () => EffectsInstaller.Install(Wendmoor.Engine.SceneGraph.Scene.Current!),
    };

    /// <summary>
    /// Each row names a binding and one object it looks up. A key may repeat with different
    /// objects, as the tooltip does with its root, body label and mark, to cover separate lookups
    /// in one binding.
    /// </summary>
    [Theory]
    [InlineData("camera", MainScreenNames.MainCamera)]
    [InlineData("main screen", MainScreenNames.StageValue)]
    [InlineData("main screen", "RegenerationSkillButton")]
    [InlineData("main screen parts", MainScreenNames.MuteMark)]
    [InlineData("monster", BattleFieldNames.EnemyHPSliderText)]
    [InlineData("battle log", MainScreenNames.MinimizeChatButton)]
    [InlineData("bag", BagNames.BagMoneyValue)]
    [InlineData("skill window", SkillWindowNames.LearnButton)]
    [InlineData("hero window", HeroWindowNames.HeroLevelText)]
    [InlineData("album", AlbumNames.AchievementTitleText)]
    [InlineData("album", AlbumNames.AlbumMonstersCanvas)]
    [InlineData("statistics", StatisticsNames.RangeText)]
    [InlineData("tooltip", TooltipBuilder.TooltipName)]
    [InlineData("tooltip", TooltipBuilder.BodyLabel)]
    [InlineData("tooltip", TooltipBuilder.Mark)]
    [InlineData("badges", BadgesBuilder.SkillsBadge)]
    [InlineData("badges", BadgesBuilder.BagBadge + BadgesBuilder.TextSuffix)]
    [InlineData("keys overlay", KeysOverlay.RootName)]
    [InlineData("effects", BattleFieldNames.LootCanvas)]
    public void BindingFailsNamingTheMissingObject(string binding, string name)
    {
        using var game = HeadlessGame.Start();
        Rename(name);

        // Assert.Throws accepts exactly this exception type, so a NullReferenceException from an
        // unchecked lookup would fail here.
        var fault = Assert.Throws<MissingSceneObjectException>(Bindings[binding]);

        Assert.Equal($"The scene has no object named \"{name}\".", fault.Message);
    }

    [Fact]
    public void AnObjectWithoutItsWidgetIsNamedWithTheWidget()
    {
        using var game = HeadlessGame.Start();
        var scene = Wendmoor.Engine.SceneGraph.Scene.Current!;
        // The real object loses its name and an empty root takes it over. The lookup by name then
        // succeeds and the failure comes from the missing Label, which has its own message.
        Rename(BagNames.BagMoneyValue);
        scene.AddRoot(BagNames.BagMoneyValue);

        var fault = Assert.Throws<MissingSceneObjectException>(BagWindowBehaviour.Start);

        Assert.Equal($"The scene object \"{BagNames.BagMoneyValue}\" has no Label.", fault.Message);
    }

    /// <summary>Takes the object's name away, as if the scene had been built without it.</summary>
    private static void Rename(string name) => Wendmoor.Engine.SceneGraph.Scene.Current!.Find(name)!.Name = name + "-gone";
}
