/*
 * Pins down what the game's code expects of the built scene: object names, the components on them,
 * child paths, order, captions and starting state. BoundObjects lists pairs of name and component
 * type, and one theory checks each pair against a freshly built scene. The remaining tests cover
 * what such a pair cannot express, such as the order of the bag pictures, the parked skill trees
 * or the shape of the templates in PrefabEngine. When a binding starts to use a new object, its
 * name and type belong in BoundObjects.
 */
using Orvanthe.Wendmoor.Assets.Effects;
using Orvanthe.Wendmoor.Assets.Model;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Wendmoor.Engine.SceneGraph;
using Wendmoor.Engine.Widgets;
using Image = Wendmoor.Engine.Widgets.Image;

namespace Wendmoor.Tests.SceneLayout;

/// <summary>Every scene object the game binds by name exists once and carries the widget the binding expects.</summary>
[Collection("Game")]
public sealed class SceneContractTests
{
    /// <summary>
    /// Supplies one test case per pair of name and type. A name may appear under several types when
    /// several components are needed: the hero is listed as both Image and Animator, and the
    /// minimize button as both Button and Image.
    /// </summary>
    public static TheoryData<string, Type> BoundObjects()
    {
        var data = new TheoryData<string, Type>();
        // Takes the type first so that many names can follow it; every name becomes a case of its
        // own and fails separately.
        void Add(Type type, params string[] names)
        {
            foreach (var name in names)
            {
                data.Add(name, type);
            }
        }

        // The fight: the monster, the hero, the effects.
        Add(typeof(Image), BattleFieldNames.Enemy, BattleFieldNames.EnemyStarImage, BattleFieldNames.GoldLootImage, BattleFieldNames.DiamondLootImage, BattleFieldNames.ChestLootImage, BattleFieldNames.Hero, MainScreenNames.ExpFill);
        Add(typeof(CanvasGroup), BattleFieldNames.EnemyCanvas, BattleFieldNames.PlayerSliderCanvas, BattleFieldNames.LootCanvas);
        Add(typeof(RectTransform), BattleFieldNames.EnemyCanvas, BattleFieldNames.EnemyStarImage, MainScreenNames.ChatCanvas, MainScreenNames.SkillCanvas, MainScreenNames.MainSkillTooltipCanvas);
        Add(typeof(Slider), BattleFieldNames.EnemyHPSlider, MainScreenNames.ExpBarSlider, BattleFieldNames.PlayerHPSlider);
        Add(typeof(Animator), BattleFieldNames.LootCanvas, BattleFieldNames.Hero);
        // GameObject is not a component here but a marker: such a name only has to exist once, and
        // the component check is skipped.
        Add(typeof(GameObject), BattleFieldNames.EnemyFloatingTextPanel, BattleFieldNames.EnemyHealthFloatingTextPanel, BattleFieldNames.PlayerFloatingTextPanel, BattleFieldNames.PlayerHealthFloatingTextPanel,
            BattleFieldNames.BackgroundCave, BattleFieldNames.BackgroundGround, MainScreenNames.GameCanvas, MainScreenNames.MainCamera);

        // The main screen.
        Add(typeof(Label), BattleFieldNames.EnemyHPSliderText, BattleFieldNames.EnemyLevelText, BattleFieldNames.PlayerHPSliderText, MainScreenNames.ExpBarText, MainScreenNames.PlayerLevelText, MainScreenNames.StageValue,
            MainScreenNames.MainSkillTooltipText, "PlayerStatusEffectName1", "PlayerStatusEffectName2", "PlayerStatusEffectName3", MainScreenNames.ChatMessage, MainScreenNames.ResetConfirmText);
        Add(typeof(Button), MainScreenNames.StageLeftArrowButton, MainScreenNames.StageRightArrowButton, MainScreenNames.OpenBagButton, MainScreenNames.ShopButton, MainScreenNames.HeroButton, MainScreenNames.AlbumButton,
            MainScreenNames.MainSkillTooltipButton, "CallToArmsSkillButton", "RegenerationSkillButton", MainScreenNames.MinimizeChatButton, MainScreenNames.ResetConfirmYesButton, MainScreenNames.ResetConfirmNoButton);
        Add(typeof(Image), MainScreenNames.StageLeftArrowImage, MainScreenNames.StageRightArrowImage, MainScreenNames.TooltipImage, MainScreenNames.MinimizeChatButton);
        Add(typeof(Panel), MainScreenNames.MainSkillTooltipCanvas, MainScreenNames.ResetConfirmPanel);
        // Slots and lights both count from 1, giving nine names from PlayerStatusEffectValue1-1 to
        // PlayerStatusEffectValue3-3.
        for (var slot = 1; slot <= 3; slot++)
        {
            for (var light = 1; light <= 3; light++)
            {
                Add(typeof(Image), $"PlayerStatusEffectValue{slot}-{light}");
            }
        }

        // The hero window and its tab strip.
        string[] attributes = ["STR", "VIT", "INT", "AGI", "LUK"];
        Add(typeof(Label), HeroWindowNames.HeroAvailableSPText, HeroWindowNames.HeroLevelText, HeroWindowNames.HeroExpText, HeroWindowNames.HeroHpText, HeroWindowNames.HeroMpText, HeroWindowNames.HeroDmgText, HeroWindowNames.HeroDefText,
            HeroWindowNames.HeroBonusGoldText, HeroWindowNames.HeroBonusExpText, HeroWindowNames.HeroItemDropRateText, HeroWindowNames.HeroDodgeRateText, HeroWindowNames.HeroStaminaText, HeroWindowNames.HeroCritDmgText, HeroWindowNames.HeroCritRateText);
        // The five attribute codes build the names, giving ten labels here and ten buttons on the
        // next line. A code missing from the array would silently drop its four objects from the
        // check.
        Add(typeof(Label), [.. attributes.Select(a => HeroWindowNames.AttributeText(a)), .. attributes.Select(a => HeroWindowNames.AllocatedText(a))]);
        Add(typeof(Button), [.. attributes.Select(a => HeroWindowNames.PlusButton(a)), .. attributes.Select(a => HeroWindowNames.MinusButton(a))]);
        Add(typeof(Button), HeroWindowNames.HeroConfirmAttributesButton, HeroWindowNames.HeroStatusTabButton, HeroWindowNames.HeroSkillsTabButton, HeroWindowNames.CloseHeroButton);
        Add(typeof(RectTransform), HeroWindowNames.BottomButtonGroup);

        // The bag window and the upgrade dialog.
        Add(typeof(Label), BagNames.BagPlayerHPText, BagNames.BagPlayerMPText, BagNames.BagMoneyValue, BagNames.BagSlotsValue, BagNames.BagPlayerDmgText, BagNames.BagPlayerDefText,
            BagNames.BagPlayerLuckText, BagNames.BagDiamondsValue, BagNames.SellBagText, BagNames.BagItemText, BagNames.EquipBagText);
        Add(typeof(Image), BagNames.EquipmentImage(ItemTypeEnum.Head), BagNames.EquipmentImage(ItemTypeEnum.Weapon), BagNames.EquipmentImage(ItemTypeEnum.Chest), BagNames.EquipmentImage(ItemTypeEnum.Boots), BagNames.EquipmentImage(ItemTypeEnum.Wristguard));
        Add(typeof(Button), BagNames.SellBagButton, BagNames.UpgradeBagButton, BagNames.EquipBagButton, BagNames.EquipmentButton(ItemTypeEnum.Weapon), BagNames.EquipmentButton(ItemTypeEnum.Head),
            BagNames.EquipmentButton(ItemTypeEnum.Boots), BagNames.EquipmentButton(ItemTypeEnum.Wristguard), BagNames.EquipmentButton(ItemTypeEnum.Chest), BagNames.CloseBagButton, BagNames.YesUpgradeBagButton, BagNames.NoUpgradeBagButton);
        Add(typeof(CanvasGroup), HeroWindowNames.HeroScreenCanvas);
        Add(typeof(Label), BagNames.UpgradeItemText, BagNames.UpgradeGoldValue, BagNames.UpgradeDiamondValue);
        // These rows count from 0, unlike the status slots above. Three rows of six labels give
        // eighteen cases, from BonusName0 to UpgradeBonus2.
        for (var row = 0; row < 3; row++)
        {
            Add(typeof(Label), $"BonusName{row}", $"BonusValue{row}", $"BonusUpgrade{row}", $"UpgradeName{row}", $"UpgradeValue{row}", $"UpgradeBonus{row}");
        }

        Add(typeof(GameObject), BagNames.BagScreenCanvas, SkillWindowNames.SkillScreenCanvas, BagNames.DialogWindowCanvas);

        // The skill window.
        string[] trees = ["Offense", "Defense", "Magic", "Agility", "Utility"];
        // Twelve buttons: five tabs built from the tree names, the learn button, and six skill
        // buttons written out by name.
        Add(typeof(Button), [.. trees.Select(t => SkillWindowNames.TreeTab(t)), SkillWindowNames.LearnButton, "SwordMasteryButton", "CallToArmsButton",
            "LongevityButton", "RegenerationButton", "BargainButton", "KnowledgeButton"]);
        Add(typeof(Panel), [.. trees.Select(t => SkillWindowNames.TreeCanvas(t))]);
        Add(typeof(Label), SkillWindowNames.SkillTitle, SkillWindowNames.SkillDescription, SkillWindowNames.NextLevelText, SkillWindowNames.RequiredLevelText, SkillWindowNames.RequiredSkillText, SkillWindowNames.AvailableSkillPointsText);
        Add(typeof(CanvasGroup), SkillWindowNames.SkillDescriptionCanvas);
        Add(typeof(Image), "OffenseConnector1", "DefenseConnector1", "UtilityConnector1");

        // The album.
        Add(typeof(Label), AlbumNames.AchievementTitleText, AlbumNames.AchievementDescriptionText, AlbumNames.AchievementCurrentCountText, AlbumNames.AchievementNextCountText);
        Add(typeof(CanvasGroup), AlbumNames.AchievementCanvas);
        Add(typeof(Button), AlbumNames.CloseAlbumButton);
        Add(typeof(GameObject), AlbumNames.AlbumMonstersCanvas);
        return data;
    }

    [Theory]
    [MemberData(nameof(BoundObjects))]
    public void ABoundObjectExistsOnceWithItsWidget(string name, Type widget)
    {
        var scene = SceneFixture.Build();
        var node = SceneFixture.Single(scene, name);
        // IsInstanceOfType also accepts a class derived from the expected one, so a specialised
        // widget still meets the contract.
        if (widget != typeof(GameObject))
        {
            Assert.Contains(node.Components, c => widget.IsInstanceOfType(c));
        }
    }

    [Theory]
    [InlineData("CallToArmsSkillButton")]
    [InlineData("RegenerationSkillButton")]
    public void ASkillBarButtonHasItsHighlightIconAndCountdown(string name)
    {
        var button = SceneFixture.Single(SceneFixture.Build(), name);
        // These child names and the path icon/SkillText are part of the contract, and renaming a
        // child breaks it. A missing child gives null through the ?. operator, so it fails the
        // assertion instead of throwing.
        Assert.NotNull(button.FindChild("Image")?.GetComponent<Image>());
        Assert.NotNull(button.FindChild("icon")?.GetComponent<Image>());
        Assert.NotNull(button.FindChild("icon/SkillText")?.GetComponentInChildren<Label>());
    }

    [Theory]
    [InlineData("SwordMasteryButton")]
    [InlineData("CallToArmsButton")]
    [InlineData("KnowledgeButton")]
    public void ASkillTreeButtonHasItsOwnFrameAndAnIcon(string name)
    {
        var button = SceneFixture.Single(SceneFixture.Build(), name);
        // The frame must be on the button object itself, while the icon is a child. An Image found
        // only on the child would not satisfy the first check.
        Assert.NotNull(button.GetComponent<Image>());
        Assert.NotNull(button.FindChild("icon")?.GetComponent<Image>());
    }

    [Fact]
    public void TheLearnButtonCarriesItsCaption()
    {
        var button = SceneFixture.Single(SceneFixture.Build(), SkillWindowNames.LearnButton);
        Assert.Equal("Learn", button.GetComponentInChildren<Label>()!.Text);
    }

    [Fact]
    public void TwentyBagPicturesSitUnderSlotButtonsTopRowFirstLeftToRight()
    {
        var scene = SceneFixture.Build();
        // The order in which the tag lookup returns the pictures is what this test protects,
        // because code that uses a picture's index as its slot number depends on it.
        var pictures = scene.FindAllWithTag(BagNames.ItemTag);
        Assert.Equal(20, pictures.Count);
        // The slot button is two levels above its picture, so positions are read from there. Y
        // grows upwards: descending Y puts the top row first, and X then orders each row from left
        // to right.
        var ordered = pictures
            .OrderByDescending(p => p.Parent!.Parent!.WorldPosition.Y)
            .ThenBy(p => p.Parent!.Parent!.WorldPosition.X)
            .ToList();
        // Compares element by element, so the same twenty pictures in another order fail.
        Assert.Equal(pictures, ordered);
        Assert.All(pictures, p =>
        {
            Assert.NotNull(p.GetComponent<Image>());
            // A picture without a sprite passes as well; only a sprite with a different name is
            // rejected.
            Assert.Equal("BlackSquare", p.GetComponent<Image>()!.Sprite?.Name ?? "BlackSquare");
            Assert.NotNull(p.Parent!.Parent!.GetComponent<Button>());
        });

        // Four rows of five, each row strictly below the previous one.
        var rows = pictures.Select(p => p.Parent!.Parent!.WorldPosition.Y).Distinct().ToList();
        // Distinct compares the heights exactly, so a slot even slightly out of line with its row
        // would count as a fifth row.
        Assert.Equal(4, rows.Count);
    }

    [Fact]
    public void OnlyTheOffenseTreeStandsAtTheShownPlace()
    {
        var scene = SceneFixture.Build();
        var parked = Orvanthe.Wendmoor.Assets.Engine.StaticObjects.SkillOffScreenPosition;
        // Offense only has to be somewhere other than the parking place, whereas the four trees
        // below must match that place exactly.
        Assert.NotEqual(parked, scene.Find(SkillWindowNames.TreeCanvas("Offense"))!.WorldPosition);
        foreach (var tree in new[] { SkillWindowNames.TreeCanvas("Defense"), SkillWindowNames.TreeCanvas("Magic"), SkillWindowNames.TreeCanvas("Agility"), SkillWindowNames.TreeCanvas("Utility") })
        {
            Assert.Equal(parked, scene.Find(tree)!.WorldPosition);
        }
    }

    [Fact]
    public void EveryTextOfTheSceneIsDrawnAtLeast14UnitsHigh()
    {
        var scene = SceneFixture.Build();
        // The drawn height is the font size times the world scale, so a parent's scale counts:
        // size 28 at scale 0.5 gives 14 and passes, size 20 at 0.5 gives 10 and fails. Names are
        // collected first so that one failure lists every small text.
        var small = scene.AllObjects()
            .Where(o => o.GetComponent<Label>() is { } label && label.FontSize * o.WorldScale.Y < 14)
            .Select(o => o.Name)
            .ToList();
        Assert.Empty(small);
    }

    [Fact]
    public void TheResetButtonSaysSoAndItsConfirmationStartsHidden()
    {
        var scene = SceneFixture.Build();
        // The object is named ShopButton but its caption is Reset, and it is the caption the
        // player sees.
        Assert.Equal("Reset", SceneFixture.Single(scene, MainScreenNames.ShopButton).GetComponentInChildren<Label>()!.Text);
        var panel = SceneFixture.Single(scene, MainScreenNames.ResetConfirmPanel);
        // ActiveInHierarchy is also false when a parent is inactive, so this checks that the panel
        // is hidden, not which object hides it.
        Assert.False(panel.ActiveInHierarchy);
        Assert.Equal("Erase all progress and quit?", SceneFixture.Single(scene, MainScreenNames.ResetConfirmText).GetComponent<Label>()!.Text);

        // Both modal veils cover their whole view and stop taps from reaching what lies under them.
        foreach (var veil in new[] { panel, SceneFixture.Single(scene, BagNames.DialogVeil) })
        {
            // BlocksRaycasts must be set on the veil's own CanvasGroup. The size is wider than
            // 16:9, which at a height of 540 would be 960, so a resize must keep both numbers in
            // step with the view to cover.
            Assert.True(veil.GetComponent<CanvasGroup>()!.BlocksRaycasts);
            Assert.Equal(new System.Numerics.Vector2(1170, 540), veil.GetComponent<RectTransform>()!.Size);
        }
    }

    [Fact]
    public void TheTemplatesAreDetachedAndShapedForTheirUsers()
    {
        // The returned scene is not needed; the templates are read from PrefabEngine.Instance
        // after the build.
        SceneFixture.Build();
        var prefabs = PrefabEngine.Instance!;
        var number = prefabs.FloatingNumberPrefab!;
        // A template belongs to no scene. Copies are made from it, as CameraPlacesTests does with
        // Instantiate for the album tiles.
        Assert.Null(number.Scene);
        Assert.NotNull(number.GetComponent<Label>());
        Assert.NotNull(number.GetComponent<Animator>());

        var tile = prefabs.AchievementPrefab!;
        Assert.Null(tile.Scene);
        Assert.NotNull(tile.GetComponent<Button>());
        // The tile's picture is reached by position, first child of the first child, so putting
        // another child in front of either one breaks this contract.
        Assert.NotNull(tile.GetChild(0).GetChild(0).GetComponent<Image>());
    }
}
