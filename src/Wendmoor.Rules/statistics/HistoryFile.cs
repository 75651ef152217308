using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvanthe.Wendmoor.Assets.Statistics;

/// <summary>What "history.json" holds: the counters and the samples, oldest first.</summary>
public sealed class HistoryDocument
{
    public const int CurrentVersion = 1;

    public int Version { get; set; } = CurrentVersion;

    public HistoryCounters Counters { get; set; } = new();

    public List<HistorySample> Samples { get; set; } = [];
}

/// <summary>
/// Reads and writes "history.json". Each sample is written as one short array of numbers, so a thousand
/// hours of play stay a file of some tens of kilobytes.
/// </summary>
public static class HistoryFile
{
    public const string FileName = "history.json";

    /// <summary>
    /// More samples than a game keeps in over forty years of play (the thinning keeps a day of minutes, a
    /// month of hours, then one a day); a file that holds more was not written by the game.
    /// </summary>
    public const int MaxSamples = 20_000;

    public static byte[] ToBytes(HistoryDocument document) =>
        JsonSerializer.SerializeToUtf8Bytes(document, HistoryJson.Default.HistoryDocument);

    /// <summary>The document in <paramref name="bytes"/>; throws <see cref="JsonException"/> when it is not one.</summary>
    public static HistoryDocument FromBytes(ReadOnlySpan<byte> bytes)
    {
        var document = JsonSerializer.Deserialize(bytes, HistoryJson.Default.HistoryDocument)
            ?? throw new JsonException("the file holds no history");
        if (document.Version != HistoryDocument.CurrentVersion)
        {
            throw new JsonException($"version {document.Version} is not known");
        }

        document.Counters ??= new HistoryCounters();
        document.Samples ??= [];
        if (document.Samples.Count > MaxSamples)
        {
            throw new JsonException($"{document.Samples.Count} samples are more than the {MaxSamples} a history keeps");
        }

        var counters = document.Counters;
        if (!IsTime(counters.EarlierPlaySeconds) || !IsTime(counters.OfflineSeconds) || counters.OfflineSeconds > counters.EarlierPlaySeconds
            || counters.ItemsSold < 0 || counters.Upgrades < 0 || counters.ItemsKept < 0 || counters.ItemsLost < 0)
        {
            throw new JsonException("the counters hold values no game can reach");
        }

        for (var i = 1; i < document.Samples.Count; i++)
        {
            if (!(document.Samples[i].PlaySeconds >= document.Samples[i - 1].PlaySeconds))
            {
                throw new JsonException("the samples are not in time order");
            }
        }

        return document;
    }

    internal static bool IsTime(double seconds) => double.IsFinite(seconds) && seconds >= 0;
}

/// <summary>One sample as [playSeconds, level, exp, expTotal, gold, goldEarned, diamonds, cave, stage, kills, deaths, offline].</summary>
internal sealed class HistorySampleConverter : JsonConverter<HistorySample>
{
    public override HistorySample Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw new JsonException("a sample is an array of numbers");
        }

        var sample = new HistorySample(
            ReadDouble(ref reader),
            ReadInt(ref reader),
            ReadInt(ref reader),
            ReadLong(ref reader),
            ReadInt(ref reader),
            ReadULong(ref reader),
            ReadInt(ref reader),
            ReadInt(ref reader),
            ReadInt(ref reader),
            ReadULong(ref reader),
            ReadULong(ref reader),
            ReadInt(ref reader) != 0);
        if (!reader.Read() || reader.TokenType != JsonTokenType.EndArray)
        {
            throw new JsonException("a sample has twelve numbers");
        }

        if (!HistoryFile.IsTime(sample.PlaySeconds))
        {
            throw new JsonException("a sample's play time is not a time");
        }

        return sample;
    }

    public override void Write(Utf8JsonWriter writer, HistorySample value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(Math.Round(value.PlaySeconds, 1));
        writer.WriteNumberValue(value.Level);
        writer.WriteNumberValue(value.Exp);
        writer.WriteNumberValue(value.ExpTotal);
        writer.WriteNumberValue(value.Gold);
        writer.WriteNumberValue(value.GoldEarned);
        writer.WriteNumberValue(value.Diamonds);
        writer.WriteNumberValue(value.Cave);
        writer.WriteNumberValue(value.Stage);
        writer.WriteNumberValue(value.Kills);
        writer.WriteNumberValue(value.Deaths);
        writer.WriteNumberValue(value.Offline ? 1 : 0);
        writer.WriteEndArray();
    }

    private static void Next(ref Utf8JsonReader reader)
    {
        if (!reader.Read() || reader.TokenType != JsonTokenType.Number)
        {
            throw new JsonException("a sample has twelve numbers");
        }
    }

    private static double ReadDouble(ref Utf8JsonReader reader)
    {
        Next(ref reader);
        return reader.GetDouble();
    }

    private static int ReadInt(ref Utf8JsonReader reader)
    {
        Next(ref reader);
        return reader.GetInt32();
    }

    private static long ReadLong(ref Utf8JsonReader reader)
    {
        Next(ref reader);
        return reader.GetInt64();
    }

    private static ulong ReadULong(ref Utf8JsonReader reader)
    {
        Next(ref reader);
        return reader.GetUInt64();
    }
}

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, Converters = [typeof(HistorySampleConverter)])]
[JsonSerializable(typeof(HistoryDocument))]
internal sealed partial class HistoryJson : JsonSerializerContext
{
}
