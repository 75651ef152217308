using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Items;
using Orvanthe.Wendmoor.Assets.Model;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Orvanthe.Wendmoor.Assets.Screens;
using Wendmoor.Engine.SceneGraph;
using Wendmoor.Engine.Widgets;

namespace Wendmoor.Tests.Screens.Bag;

/// <summary>A started game with the bag window open, driven by tapping its buttons and reading its widgets.</summary>
internal sealed class BagScreen : IDisposable
{
    private readonly HeadlessGame _game;

    private BagScreen(HeadlessGame game)
    {
        _game = game;
    }

    public static PlayerScript Hero => PlayerScript.Instance;

    public static BagScreen Open()
    {
        var screen = new BagScreen(HeadlessGame.Start());
        Assert.True(Tap(MainScreenNames.OpenBagButton));
        return screen;
    }

    public static GameObject Object(string name) =>
        Scene.Current!.Find(name) ?? throw new Xunit.Sdk.XunitException($"The scene has no \"{name}\".");

    public static Button Button(string name) =>
        Object(name).GetComponent<Button>() ?? throw new Xunit.Sdk.XunitException($"\"{name}\" is not a button.");

    public static Label Label(string name) =>
        Object(name).GetComponent<Label>() ?? throw new Xunit.Sdk.XunitException($"\"{name}\" is not a label.");

    public static string Text(string name) => Label(name).Text;

    public static bool Tap(string name) => Button(name).Click();

    public static bool Clickable(string name) => Button(name).IsClickable;

    public static bool TapSlot(int slot) => BagWindowBehaviour.GetBagSlotButton(slot)!.Click();

    /// <summary>An item of the kind with exactly these stats.</summary>
    public static BaseItem Item(ItemTypeEnum kind, int damage = 0, int defense = 0, int hp = 0, int level = 0)
    {
        var name = kind switch
        {
            ItemTypeEnum.Weapon => "Metal Sword",
            ItemTypeEnum.Head => "Metal Head",
            ItemTypeEnum.Chest => "Metal Armor",
            ItemTypeEnum.Boots => "Metal Boots",
            _ => "Metal Wristguard",
        };
        var item = ItemGenerator.GenerateItem(kind, name)!;
        item.Damage = damage;
        item.Defense = defense;
        item.HP = hp;
        item.Luck = 0;
        item.Level = level;
        return item;
    }

    /// <summary>Puts the item into the lowest free bag slot, as loot does.</summary>
    public static BaseItem Put(BaseItem item)
    {
        Assert.True(Hero.AddSingleItemToBag(item));
        return item;
    }

    /// <summary>Equips an item the way a player does: into the bag, select it, tap Equip.</summary>
    public static BaseItem Wear(BaseItem item)
    {
        Put(item);
        Assert.True(TapSlot(Hero.BagItems.IndexOf(item)));
        Assert.True(Tap(BagNames.EquipBagButton));
        Assert.Same(item, Hero.Equipment.GetEquipmentByType(item.ItemType));
        return item;
    }

    /// <summary>One stat row of the item panel: name, value, difference and the two colours.</summary>
    public static (string Name, string Value, string Difference, Color ValueColor, Color DifferenceColor) Row(int row)
    {
        var value = Label("BonusValue" + row);
        var difference = Label("BonusUpgrade" + row);
        return (Text("BonusName" + row), value.Text, difference.Text, value.Color, difference.Color);
    }

    public void Dispose() => _game.Dispose();
}
