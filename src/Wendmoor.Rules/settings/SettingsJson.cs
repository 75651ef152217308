using System.Text.Json.Serialization;

namespace Orvanthe.Wendmoor.Assets.Settings;

/// <summary>The settings file's JSON form, generated at build time (no reflection at run time).</summary>
[JsonSourceGenerationOptions(WriteIndented = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(GameSettings))]
internal sealed partial class SettingsJson : JsonSerializerContext
{
}
