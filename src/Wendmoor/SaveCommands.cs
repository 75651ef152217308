/*
 * Adds the `save` commands that read a save file and print it, as JSON or as a one-line summary,
 * without changing it. Both come from SaveSubcommand, whose action picks the file, has TryReadSave
 * load it, and calls Dump or Check only when a save was found. The result goes to standard output,
 * while failures and remarks go to standard error, so the output can be piped. SaveDump does the
 * JSON work for Dump, walking the save in a fixed order and writing null for parts that are
 * absent.
 */
using System.CommandLine;
using System.Text;
using System.Text.Json;
using Orvanthe.Wendmoor.Assets.Model;
using Orvanthe.Wendmoor.Assets.Persistence;
using Wendmoor.Engine.Services;

namespace Wendmoor.App;

/// <summary>`wendmoor save dump|check [PATH | --data-dir D]`: looks into a save file without starting the game.</summary>
public static partial class CommandLine
{
    /// <summary>
    /// The exit code for every reason TryReadSave gives: a missing file, a folder, damaged content
    /// or a root object that is not a save.
    /// </summary>
    public const int SaveUnreadable = 1;

    private static void AddSaveCommands(RootCommand root)
    {
        var save = new Command("save", "Look into a save file (default: the save in the data folder).");
        save.Subcommands.Add(SaveSubcommand("dump", "Print the whole save as one JSON object.", Dump));
        save.Subcommands.Add(SaveSubcommand("check", "Print a one-line summary; exit 0 when the save loads, 1 (with the reason) when it does not.", Check));
        AddBackupCommands(save);
        root.Subcommands.Add(save);
    }

    /// <summary>
    /// Builds one subcommand around `run`, which may rely on its content holding a save that is not
    /// null, since it is called only after TryReadSave returned true. Its result becomes the exit
    /// code.
    /// </summary>
    private static Command SaveSubcommand(string name, string description, Func<string, SaveFileContent, int> run)
    {
        var path = new Argument<FileInfo?>("PATH") { Description = "The save file.", Arity = ArgumentArity.ZeroOrOne };
        var dataDir = DataFolderArgument.Option("Read the save in this data folder.");
        var command = new Command(name, description) { path, dataDir };
        command.SetAction(parse =>
        {
            // The subcommand's own --data-dir comes first; the root command's is asked for only
            // when that one is absent.
            var file = SaveFileArgument.Of(parse.GetValue(path), parse.GetValue(dataDir) ?? SaveFileArgument.RootDataDir(parse));
            if (!TryReadSave(file, out var content, out var reason))
            {
                Console.Error.WriteLine($"{file}: {reason}");
                return SaveUnreadable;
            }

            return run(file, content!);
        });
        return command;
    }

    /// <summary>
    /// On true, `content` and its Save are both set. On false, `reason` says why, and `content` may
    /// still be set when the file was readable but held another kind of object, so callers must go
    /// by the result and not by a null check. Exceptions other than the kinds caught here reach the
    /// caller.
    /// </summary>
    private static bool TryReadSave(string file, out SaveFileContent? content, out string reason)
    {
        content = null;
        reason = string.Empty;
        try
        {
            // The path is the player's own choice, so a link is followed; a pipe or a device is refused, never waited on.
            content = SaveFileReader.Read(DataFileReader.ReadAll(file, DataFileCaps.Save, followLink: true)
                ?? throw new FileNotFoundException("no such save file", file));
        }
        catch (UnreadableSaveException ex)
        {
            reason = "unreadable: " + ex.Message;
            return false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The folder test comes first because opening a folder as a file fails with an access
            // or I/O error whose own message would mislead. The FileNotFoundException thrown above
            // for a null read lands in the second arm.
            reason = ex switch
            {
                _ when Directory.Exists(file) => "is a folder, not a save file",
                FileNotFoundException or DirectoryNotFoundException => "no such save file",
                _ => ex.Message,
            };
            return false;
        }

        // The file was decoded, but its root object is of another class; naming that class helps
        // tell a wrong file from a damaged one.
        if (content.Save is null)
        {
            reason = $"not a save: its root object is a {content.RootClassName}";
            return false;
        }

        return true;
    }

    private static int Dump(string file, SaveFileContent content)
    {
        // Only the JSON goes to standard output; the file's path goes to standard error, so that
        // redirecting the dump leaves valid JSON.
        Console.Out.WriteLine(SaveDump.ToJson(content.Save!));
        Console.Error.WriteLine($"read from {file}");
        return 0;
    }

    private static int Check(string file, SaveFileContent content)
    {
        var save = content.Save!;
        // Empty bag slots are stored as null entries and are not counted: a list of three with one
        // null gives 2. A missing list gives 0.
        var bag = save.BagItems?.Count(i => i is not null) ?? 0;
        // A save that is not a SaveData has the older layout. It has no achievements to read, so
        // the summary shows 0 for them and this note tells why.
        var layout = save is SaveData ? string.Empty : " (older layout, converted on load)";
        Console.Out.WriteLine(
            $"{file}: save of a level {save.Level} hero in cave {save.Cave} stage {save.Stage} (furthest cave {save.MaxCave}), " +
            $"{save.Money} gold, {save.Diamonds} diamonds, {bag} items in the bag, {save.Skills?.Count ?? 0} skills, " +
            $"{(save as SaveData)?.Achievements?.Count ?? 0} achievements{layout}");
        return 0;
    }
}

/// <summary>The save as one JSON object, under the stored names of its members.</summary>
public static class SaveDump
{
    /// <summary>
    /// Takes the older layout's type, which SaveData can also be passed as, so one method prints
    /// both. Property names are literals, so renaming a member in the model does not change the
    /// output.
    /// </summary>
    public static string ToJson(SaveDataBackup_V0_60 save)
    {
        using var stream = new MemoryStream();
        // The writer has its own block because disposing it flushes its buffer into the stream;
        // reading the stream before that would lose the end of the JSON.
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("Level", save.Level);
            json.WriteNumber("Exp", save.Exp);
            json.WriteNumber("Money", save.Money);
            json.WriteNumber("Diamonds", save.Diamonds);
            json.WriteNumber("Stage", save.Stage);
            json.WriteNumber("Cave", save.Cave);
            json.WriteNumber("MaxCave", save.MaxCave);
            // Dates and durations are written as ticks of 100 nanoseconds, which keeps the exact
            // value and does not depend on culture or time zone.
            json.WriteNumber("Date", save.StoredDate.Ticks);
            WriteAttributes(json, save.PlayerAttributes);
            WriteEquipment(json, save.Equipment);
            WriteList(json, "BagItems", save.BagItems, WriteItem);
            WriteList(json, "Skills", save.Skills, WriteSkill);
            // For the older layout the cast gives null, so the dump shows `null` here, distinct
            // from the `[]` of a save with an empty list.
            WriteList(json, "Achievements", (save as SaveData)?.Achievements, WriteAchievement);
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(stream.ToArray());
    }

    private static void WriteAttributes(Utf8JsonWriter json, StatusAttributes? attributes)
    {
        // The name is written before the null check so that the key is present either way; a
        // writer at this point must be given exactly one value for it.
        json.WritePropertyName("PlayerAttributes");
        if (attributes is null)
        {
            json.WriteNullValue();
            return;
        }

        json.WriteStartObject();
        json.WriteNumber("Vitality", attributes.Vitality);
        json.WriteNumber("Strength", attributes.Strength);
        json.WriteNumber("Intelligence", attributes.Intelligence);
        json.WriteNumber("Luk", attributes.Luk);
        json.WriteNumber("Agility", attributes.Agility);
        json.WriteEndObject();
    }

    private static void WriteEquipment(Utf8JsonWriter json, Equipment? equipment)
    {
        json.WritePropertyName("Equipment");
        if (equipment is null)
        {
            json.WriteNullValue();
            return;
        }

        json.WriteStartObject();
        (string Slot, BaseItem? Item)[] slots =
        [
            ("Head", equipment.Head), ("Weapon", equipment.Weapon), ("Chest", equipment.Chest),
            ("Boots", equipment.Boots), ("Wristguard", equipment.Wristguard),
        ];
        // Each slot gets its key even when nothing is worn there, because WriteItem writes null
        // for a missing item.
        foreach (var (slot, item) in slots)
        {
            json.WritePropertyName(slot);
            WriteItem(json, item);
        }

        json.WriteEndObject();
    }

    /// <summary>
    /// Keeps a missing list (`null`) apart from an empty one (`[]`). The `write` callback must
    /// write exactly one JSON value per entry, or the array would no longer match the list.
    /// </summary>
    private static void WriteList<T>(Utf8JsonWriter json, string name, List<T>? list, Action<Utf8JsonWriter, T> write)
    {
        json.WritePropertyName(name);
        if (list is null)
        {
            json.WriteNullValue();
            return;
        }

        json.WriteStartArray();
        foreach (var entry in list)
        {
            write(json, entry);
        }

        json.WriteEndArray();
    }

    /// <summary>
    /// Accepts null, since both equipment slots and bag entries may be empty. Writing null instead
    /// of skipping keeps each bag item at its own index in the array.
    /// </summary>
    private static void WriteItem(Utf8JsonWriter json, BaseItem? item)
    {
        if (item is null)
        {
            json.WriteNullValue();
            return;
        }

        json.WriteStartObject();
        json.WriteString("Class", StoredItemClasses.ShortNameOf(item));
        json.WriteString("Name", item.Name);
        json.WriteString("ResourceName", item.ResourceName);
        json.WriteString("Description", item.Description);
        json.WriteString("ItemRarityEnum", item.ItemRarityEnum.ToString());
        json.WriteString("ItemType", item.ItemType.ToString());
        json.WriteString("Tier", item.Tier.ToString());
        // These go through Number because WriteNumber throws on NaN and infinity, which would lose
        // the whole dump over one odd value.
        Number(json, "Quality", item.Quality);
        Number(json, "BaseProgressionValue", item.BaseProgressionValue);
        Number(json, "BaseQualityProgressionPercent", item.BaseQualityProgressionPercent);
        json.WriteNumber("Quantity", item.Quantity);
        // The stats are fetched by key through GetStored, and the printed label is not always the
        // key's name: Defense comes from StoredStat.Def.
        json.WriteNumber("Level", item.GetStored(StoredStat.Level));
        json.WriteNumber("HP", item.GetStored(StoredStat.Hp));
        json.WriteNumber("Damage", item.GetStored(StoredStat.Damage));
        json.WriteNumber("Defense", item.GetStored(StoredStat.Def));
        json.WriteNumber("Luck", item.GetStored(StoredStat.Luck));
        json.WriteNumber("MP", item.GetStored(StoredStat.Mp));
        json.WriteEndObject();
    }

    private static void WriteSkill(Utf8JsonWriter json, Skill skill)
    {
        json.WriteStartObject();
        json.WriteString("Name", skill.Name);
        json.WriteString("Mastery", skill.Mastery);
        json.WriteNumber("CurrentLevel", skill.CurrentLevel);
        json.WriteNumber("MaxLevel", skill.MaxLevel);
        Number(json, "CurrentValue", skill.CurrentValue);
        Number(json, "BaseValue", skill.BaseValue);
        Number(json, "ProgressionValue", skill.ProgressionValue);
        json.WriteBoolean("IsFlatValue", skill.IsFlatValue);
        json.WriteString("PropertyMatcher", skill.PropertyMatcher.ToString());
        json.WriteNumber("SpellAvailableDate", skill.SpellAvailableDate.Ticks);
        json.WriteNumber("SpellLastActivatedDate", skill.SpellLastActivatedDate.Ticks);
        // A duration in ticks has 10,000,000 to the second, so a cooldown of 30 seconds is written
        // as 300000000.
        json.WriteNumber("SpellTotalDuration", skill.SpellTotalDuration.Ticks);
        json.WriteNumber("SpellCooldown", skill.SpellCooldown.Ticks);
        json.WriteEndObject();
    }

    private static void WriteAchievement(Utf8JsonWriter json, Achievement achievement)
    {
        json.WriteStartObject();
        json.WriteString("Name", achievement.Name);
        json.WriteString("ResourceName", achievement.ResourceName);
        json.WriteNumber("CurrentLevel", achievement.CurrentLevel);
        json.WriteNumber("MaxLevel", achievement.MaxLevel);
        Number(json, "CurrentValue", achievement.CurrentValue);
        json.WriteNumber("CurrentProgress", achievement.CurrentProgress);
        json.WriteString("PropertyMatcher", achievement.PropertyMatcher.ToString());
        json.WriteBoolean("IsFlatValue", achievement.IsFlatValue);
        json.WriteEndObject();
    }

    /// <summary>JSON has no NaN or infinity; a save that holds one shows it as text.</summary>
    private static void Number(Utf8JsonWriter json, string name, float value)
    {
        if (float.IsFinite(value))
        {
            json.WriteNumber(name, value);
        }
        else
        {
            // Gives the strings NaN, Infinity or -Infinity, the same in every system language. A
            // reader of the dump must therefore expect either a number or a string under these
            // names.
            json.WriteString(name, value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }
}
