/*
 * Adds the loot counters, the bag and the worn equipment to the JSON summary. WriteItems writes
 * them into the root object that ToJson holds open; bag slots and equipment slots both end in
 * WriteItem, so an item has the same shape in either place. Empty bag slots are skipped, while
 * empty equipment slots are printed as null.
 */
using System.Text.Json;
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Items;
using Orvanthe.Wendmoor.Assets.Model;

namespace Wendmoor.App;

public sealed partial class SimulationSummary
{
    /// <summary>The bag, the equipment and the loot counters.</summary>
    private static void WriteItems(Utf8JsonWriter json)
    {
        var hero = PlayerScript.Instance;
        json.WriteNumber("itemsDropped", LootCounters.ItemsDropped);
        json.WriteNumber("itemsLostToFullBag", LootCounters.ItemsLostToFullBag);
        json.WriteNumber("killsWithFullBag", LootCounters.KillsWithFullBag);

        json.WriteStartObject("bag");
        if (hero.BagItems is { } bag)
        {
            // The key is the slot's index, so gaps stay visible: items in slots 0 and 3 print as
            // "0" and "3". A missing bag prints as an empty object.
            for (var slot = 0; slot < bag.Count; slot++)
            {
                if (bag[slot] is { } item)
                {
                    json.WritePropertyName(slot.ToString(System.Globalization.CultureInfo.InvariantCulture));
                    WriteItem(json, item);
                }
            }
        }

        json.WriteEndObject();

        json.WriteStartObject("equipment");
        // With no equipment at all, each slot below gets null and the keys stay the same.
        var equipment = hero.Equipment;
        WriteSlot(json, "head", equipment?.Head);
        WriteSlot(json, "weapon", equipment?.Weapon);
        WriteSlot(json, "chest", equipment?.Chest);
        WriteSlot(json, "boots", equipment?.Boots);
        WriteSlot(json, "wristguard", equipment?.Wristguard);
        json.WriteEndObject();
    }

    private static void WriteSlot(Utf8JsonWriter json, string name, BaseItem? item)
    {
        json.WritePropertyName(name);
        if (item is null)
        {
            json.WriteNullValue();
        }
        else
        {
            WriteItem(json, item);
        }
    }

    /// <summary>
    /// Writes only the value, so the caller must write the property name first; the JSON writer
    /// throws on an object without a name inside another object.
    /// </summary>
    private static void WriteItem(Utf8JsonWriter json, BaseItem item)
    {
        json.WriteStartObject();
        // The runtime type's name, so a subclass shows as itself and not as BaseItem. Renaming an
        // item class changes the output, and so does renaming a rarity value below.
        json.WriteString("class", item.GetType().Name);
        json.WriteString("name", item.Name);
        json.WriteString("displayName", item.DisplayName);
        json.WriteString("rarity", item.ItemRarityEnum.ToString());
        json.WriteNumber("quality", item.Quality);
        json.WriteNumber("level", item.Level);
        json.WriteNumber("hp", item.HP);
        json.WriteNumber("damage", item.Damage);
        json.WriteNumber("defense", item.Defense);
        json.WriteNumber("luck", item.Luck);
        json.WriteNumber("sellValue", item.Gold);
        json.WriteEndObject();
    }
}
