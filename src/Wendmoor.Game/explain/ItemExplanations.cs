using System.Globalization;
using System.Text;

namespace Orvanthe.Wendmoor.Assets.Explain;

/// <summary>
/// The tooltip of a bag or equipment slot that holds an item: its name in its rarity's colour, the stats
/// it gives, its sell value and where its rarity stands among all of them.
/// </summary>
public static class ItemExplanations
{
    private static readonly (PropertyMatcher Property, string Name)[] Figures =
        [(PropertyMatcher.Dmg, "Dmg"), (PropertyMatcher.Def, "Def"), (PropertyMatcher.HP, "HP"), (PropertyMatcher.Luck, "Luck")];

    /// <summary>The item a slot's button shows, when it is one of the bag's or the equipment's slots.</summary>
    public static BaseItem? ItemOf(Button? button)
    {
        if (button is null)
        {
            return null;
        }

        var hero = PlayerScript.Instance;
        for (var i = 0; i < BagWindowBehaviour.BagSlotCount; i++)
        {
            if (BagWindowBehaviour.GetBagSlotButton(i) == button)
            {
                return hero.BagItems is { } bag && i < bag.Count ? bag[i] : null;
            }
        }

        foreach (var kind in Enum.GetValues<ItemTypeEnum>())
        {
            if (button.GameObject.Name == BagNames.EquipmentButton(kind))
            {
                return hero.Equipment?.GetEquipmentByType(kind);
            }
        }

        return null;
    }

    /// <summary>What a slot says: nothing while it is empty.</summary>
    public static Explanation? Slot(Button? slot) => ItemOf(slot) is { } item ? Item(item) : null;

    public static Explanation Item(BaseItem item) => new(item.DisplayName, FiguresText(item) + "\n" + RarityLine(item.ItemRarityEnum))
    {
        TitleColor = RarityColors.Of(item.ItemRarityEnum),
        Item = item,
    };

    /// <summary>The item's figures, one a line: "Dmg 12", ..., then "Sells for 38G".</summary>
    public static string FiguresText(BaseItem item)
    {
        var text = new StringBuilder();
        foreach (var (property, name) in Figures)
        {
            var value = item.GetPropertyByName(property);
            if (value != 0)
            {
                text.Append(CultureInfo.CurrentCulture, $"{name} {value}\n");
            }
        }

        text.Append(CultureInfo.CurrentCulture, $"Sells for {item.Gold}G");
        return text.ToString();
    }

    /// <summary>"Rare: 6th of 9 rarities, from Broken up to Mythical." — the order the rarities are rolled in.</summary>
    public static string RarityLine(ItemRarityEnum rarity)
    {
        var all = Enum.GetValues<ItemRarityEnum>();
        var place = Array.IndexOf(all, rarity) + 1;
        return Words.Invariant($"{rarity}: {Ordinal(place)} of {all.Length} rarities, from {all[0]} up to {all[^1]}.");
    }

    /// <summary>The rarities from the lowest to the highest, as the frames' colours run.</summary>
    public static string RarityOrder() => string.Join(" < ", Enum.GetValues<ItemRarityEnum>());

    private static string Ordinal(int n) => Words.Invariant($"{n}") + ((n % 100) is 11 or 12 or 13 ? "th" : (n % 10) switch { 1 => "st", 2 => "nd", 3 => "rd", _ => "th" });
}
