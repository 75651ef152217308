/*
 * Checks the built scene against the names and widget types that the game looks up at run time.
 * BoundObjects supplies name and type pairs to one theory, which builds the scene and looks for
 * the single object of that name. The remaining tests look at structure that a name alone does not
 * show: the children of the skill buttons, the hidden reset question and the templates held by
 * PrefabEngine. SceneFixture supplies the scene in each test.
 */
using Orvanthe.Wendmoor.Assets.Effects;
using Wendmoor.Engine.SceneGraph;
using Wendmoor.Engine.Widgets;
using Image = Wendmoor.Engine.Widgets.Image;

namespace Wendmoor.Tests.SceneLayout;

/// <summary>Every scene object the game binds by name exists once and carries the widget the binding expects.</summary>
[Collection("Game")]
public sealed class SceneContractTests
{
    /// <summary>
    /// A name may be listed under several types, and each pair is a case of its own: EnemyCanvas
    /// must carry both a CanvasGroup and a RectTransform. An object renamed in the scene has to be
    /// renamed here too.
    /// </summary>
    public static TheoryData<string, Type> BoundObjects()
    {
        var data = new TheoryData<string, Type>();
        void Add(Type type, params string[] names)
        {
            foreach (var name in names)
            {
                data.Add(name, type);
            }
        }

        // The fight: the monster, the hero, the effects.
        Add(typeof(Image), "RigidBodyEnemy", "EnemyStarImage", "GoldLootImage", "DiamondLootImage", "ChestLootImage", "Warrior_PSB", "ExpFill");
        Add(typeof(CanvasGroup), "EnemyCanvas", "PlayerSliderCanvas", "LootCanvas");
        Add(typeof(RectTransform), "EnemyCanvas", "EnemyStarImage", "ChatCanvas", "SkillCanvas", "MainSkillTooltipCanvas");
        Add(typeof(Slider), "EnemyHPSlider", "ExpBarSlider", "PlayerHPSlider");
        Add(typeof(Animator), "LootCanvas", "Warrior_PSB");
        // GameObject stands for no particular widget; the theory then checks only that the name
        // exists once.
        Add(typeof(GameObject), "EnemyFloatingTextPanel", "EnemyHealthFloatingTextPanel", "PlayerFloatingTextPanel", "PlayerHealthFloatingTextPanel",
            "BackgroundFar", "BackgroundMid", "BackgroundNear", "BackgroundGround", "GameCanvas", "MainCamera");

        // The main screen.
        Add(typeof(Label), "EnemyHPSliderText", "EnemyLevelText", "PlayerHPSliderText", "ExpBarText", "PlayerLevelText", "StageValue",
            "MainSkillTooltipText", "PlayerStatusEffectName1", "PlayerStatusEffectName2", "PlayerStatusEffectName3", "ChatMessage", "ResetConfirmText");
        Add(typeof(Button), "StageLeftArrowButton", "StageRightArrowButton", "OpenBagButton", "ShopButton", "HeroButton", "AlbumButton",
            "MainSkillTooltipButton", "CallToArmsSkillButton", "RegenerationSkillButton", "MinimizeChatButton", "ResetConfirmYesButton", "ResetConfirmNoButton");
        Add(typeof(Image), "StageLeftArrowImage", "StageRightArrowImage", "TooltipImage", "MinimizeChatButton");
        Add(typeof(Panel), "MainSkillTooltipCanvas", "ResetConfirmPanel");
        // Gives nine names, from PlayerStatusEffectValue1-1 to PlayerStatusEffectValue3-3.
        for (var slot = 1; slot <= 3; slot++)
        {
            for (var light = 1; light <= 3; light++)
            {
                Add(typeof(Image), $"PlayerStatusEffectValue{slot}-{light}");
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(BoundObjects))]
    public void A_bound_object_exists_once_with_its_widget(string name, Type widget)
    {
        var scene = SceneFixture.Build();
        var node = SceneFixture.Single(scene, name);
        // A GameObject is the node itself and not one of its components, so there is nothing to
        // search for in that case.
        if (widget != typeof(GameObject))
        {
            // IsInstanceOfType also accepts a component of a derived type.
            Assert.Contains(node.Components, c => widget.IsInstanceOfType(c));
        }
    }

    [Theory]
    [InlineData("CallToArmsSkillButton")]
    [InlineData("RegenerationSkillButton")]
    public void A_skill_bar_button_has_its_highlight_icon_and_countdown(string name)
    {
        var button = SceneFixture.Single(SceneFixture.Build(), name);
        // The child names and the path icon/SkillText are part of the contract; a missing child
        // gives null through the ?. and fails the assert.
        Assert.NotNull(button.FindChild("Image")?.GetComponent<Image>());
        Assert.NotNull(button.FindChild("icon")?.GetComponent<Image>());
        Assert.NotNull(button.FindChild("icon/SkillText")?.GetComponentInChildren<Label>());
    }

    [Fact]
    public void The_reset_button_says_so_and_its_confirmation_starts_hidden()
    {
        var scene = SceneFixture.Build();
        Assert.Equal("Reset", SceneFixture.Single(scene, "ShopButton").GetComponentInChildren<Label>()!.Text);
        var panel = SceneFixture.Single(scene, "ResetConfirmPanel");
        // The panel must be findable by name although it is inactive.
        Assert.False(panel.ActiveInHierarchy);
        Assert.Equal("Erase all progress and quit?", SceneFixture.Single(scene, "ResetConfirmText").GetComponent<Label>()!.Text);
    }

    [Fact]
    public void The_templates_are_detached_and_shaped_for_their_users()
    {
        // The returned scene is not used; the call comes first so that PrefabEngine.Instance is
        // there to read.
        SceneFixture.Build();
        var prefabs = PrefabEngine.Instance!;
        var number = prefabs.FloatingNumberPrefab!;
        // A template belongs to no scene, so it is not itself among the objects shown.
        Assert.Null(number.Scene);
        Assert.NotNull(number.GetComponent<Label>());
        Assert.NotNull(number.GetComponent<Animator>());

        var tile = prefabs.AchievementPrefab!;
        Assert.Null(tile.Scene);
        Assert.NotNull(tile.GetComponent<Button>());
        // The picture sits two levels down, the same path by which the album tests read a tile's
        // colour.
        Assert.NotNull(tile.GetChild(0).GetChild(0).GetComponent<Image>());
    }
}
