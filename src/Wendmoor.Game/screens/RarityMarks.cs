namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>
/// The rarity marks: two letters of the rarity's name in a badge wherever an item shows (its bag or
/// equipment slot, the bag's item panel, the tooltip and the upgrade dialog), so every rarity can be told
/// apart without its colour. Shown only with the setting "Rarity marks" on; each mark keeps its item's
/// letters while hidden, so turning the setting on shows them at once.
/// </summary>
public static class RarityMarks
{
    /// <summary>The letters of each rarity, two of its name, none shared by two rarities.</summary>
    public static string Letters(ItemRarityEnum rarity) => rarity switch
    {
        ItemRarityEnum.Broken => "Br",
        ItemRarityEnum.Damaged => "Da",
        ItemRarityEnum.Rusty => "Ru",
        ItemRarityEnum.Normal => "No",
        ItemRarityEnum.Uncommon => "Un",
        ItemRarityEnum.Rare => "Ra",
        ItemRarityEnum.Unique => "Uq",
        ItemRarityEnum.Legendary => "Le",
        ItemRarityEnum.Mythical => "My",
        _ => "?",
    };

    private static bool TurnedOn => SettingsStore.Read(static s => s.ShowRarityMarks);

    /// <summary>Puts the item's mark on <paramref name="mark"/>, or none without an item.</summary>
    public static void Show(GameObject? mark, BaseItem? item)
    {
        if (mark?.FindChild("Text")?.GetComponent<Label>() is not { } letters)
        {
            return;
        }

        letters.Text = item is null ? string.Empty : Letters(item.ItemRarityEnum);
        mark.GetComponent<Panel>()?.BorderColor = RarityColors.Of(item);
        mark.Active = TurnedOn && item is not null;
    }

    /// <summary>After a change of the setting: every mark that holds an item's letters shows or hides.</summary>
    public static void Refresh()
    {
        if (Scene.Current is not { } scene)
        {
            return;
        }

        var on = TurnedOn;
        foreach (var mark in scene.FindAllWithTag(RarityMarkBuilder.Tag))
        {
            mark.Active = on && mark.FindChild("Text")?.GetComponent<Label>() is { Text.Length: > 0 };
        }
    }
}
