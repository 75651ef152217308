using System.Globalization;
using System.Text;

namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>
/// Shows the item of the bag or equipment slot under the pointer: its name in its rarity's colour and
/// its figures (the stats it gives and its sell value), beside the slot. Any other button, or none, hides it.
/// </summary>
public static class BagTooltip
{
    private static readonly (PropertyMatcher Property, string Name)[] Figures =
        [(PropertyMatcher.Dmg, "Dmg"), (PropertyMatcher.Def, "Def"), (PropertyMatcher.HP, "HP"), (PropertyMatcher.Luck, "Luck")];

    private static GameObject? _tooltip;
    private static Label? _name;
    private static Label? _figures;
    private static GameObject? _mark;

    public static void Start()
    {
        var scene = Scene.Current;
        _tooltip = scene?.Find(BagTooltipBuilder.TooltipName);
        _name = scene?.Find(BagTooltipBuilder.NameLabel)?.GetComponent<Label>();
        _figures = scene?.Find(BagTooltipBuilder.FiguresLabel)?.GetComponent<Label>();
        _mark = scene?.Find(BagNames.BagTooltipMark);
    }

    /// <summary>The item a hovered button shows, when it is one of the bag's or the equipment's slots.</summary>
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

    /// <summary>Shows the tooltip for the hovered button's item, or hides it.</summary>
    public static void ShowFor(Button? hovered)
    {
        if (_tooltip is null)
        {
            return;
        }

        var item = ItemOf(hovered);
        _tooltip.Active = item is not null;
        if (item is null || hovered is null)
        {
            return;
        }

        _name?.Text = item.DisplayName;
        _name?.Color = RarityColors.Of(item.ItemRarityEnum);
        RarityMarks.Show(_mark, item);
        _figures?.Text = FiguresText(item);
        Place(hovered.GameObject);
    }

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

    // Below the slot, or above it for the bottom rows; the slot's own column.
    private static void Place(GameObject slot)
    {
        var size = slot.GetComponent<RectTransform>()?.Size.Y ?? 0;
        var at = slot.WorldPosition;
        var window = _tooltip!.Parent?.WorldPosition ?? Vector3.Zero;
        var below = at.Y - window.Y > -40;
        var offset = (size / 2) + (BagTooltipBuilder.Height / 2) + 4;

        // Kept inside the view, which is as wide as the window's screen.
        var room = (ScreenPlaces.ViewWidth / 2) - (BagTooltipBuilder.Width * Math.Abs(_tooltip.WorldScale.X) / 2) - 4;
        var x = Math.Clamp(at.X, window.X - room, window.X + room);
        _tooltip.WorldPosition = new Vector3(x, below ? at.Y - offset : at.Y + offset, at.Z);
    }

    internal static void Reset()
    {
        _tooltip = null;
        _name = null;
        _figures = null;
        _mark = null;
    }
}
