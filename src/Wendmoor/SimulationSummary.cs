using System.Globalization;
using System.Text;
using System.Text.Json;
using Orvanthe.Wendmoor.Assets.Engine;

namespace Wendmoor.App;

/// <summary>
/// What a headless run ended with. The JSON object has stable camelCase names; its sections (bag, skills, …)
/// are written by the methods in the SimulationSummary.*.cs files, each called from the lists below. Wall-clock figures stay out of the JSON so the
/// same seed prints the same object; they go to stderr.
/// </summary>
public sealed partial class SimulationSummary(double gameSeconds, double wallSeconds)
{
    public double GameSeconds { get; } = gameSeconds;

    public double WallSeconds { get; } = wallSeconds;

    public double GameSecondsPerWallSecond => WallSeconds > 0 ? GameSeconds / WallSeconds : double.PositiveInfinity;

    public string ToJson()
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions
        {
            Indented = true,

            // Names such as "Rare Metal Sword + 0" stay readable; the output is printed, never embedded in HTML.
            Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        }))
        {
            json.WriteStartObject();
            var hero = PlayerScript.Instance;
            json.WriteNumber("gameSeconds", GameSeconds);
            json.WriteNumber("battleTurns", BattleEngine.Turns);
            json.WriteNumber("kills", BattleEngine.Kills);
            json.WriteNumber("deaths", BattleEngine.Deaths);
            json.WriteNumber("level", hero.Level);
            json.WriteNumber("exp", hero.Exp);
            json.WriteNumber("gold", hero.Gold);
            json.WriteNumber("diamonds", hero.Diamonds);
            json.WriteNumber("stage", StageEngine.Stage);
            json.WriteNumber("cave", StageEngine.Cave);
            json.WriteNumber("maxCave", StageEngine.MaxCave);
            json.WriteNumber("maxHP", hero.MaxHP);
            json.WriteNumber("damage", hero.Damage);
            json.WriteNumber("defense", hero.Defense);
            WriteItems(json);
            WriteBoosters(json);
            WriteAutoplay(json);
            WriteOffline(json);
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(stream.ToArray());
    }

    public string TimingLine() => string.Format(
        CultureInfo.InvariantCulture,
        "wall time {0:0.000} s, {1:0} game-seconds per wall-second",
        WallSeconds,
        GameSecondsPerWallSecond);

    public string ToText()
    {
        var hero = PlayerScript.Instance;
        var text = new StringBuilder();
        void Line(string name, object value) => text.AppendLine(CultureInfo.InvariantCulture, $"{name,-30}{value}");
        Line("game time (s)", GameSeconds);
        Line("battle turns", BattleEngine.Turns);
        Line("kills", BattleEngine.Kills);
        Line("deaths", BattleEngine.Deaths);
        Line("hero level", hero.Level);
        Line("exp", hero.Exp);
        Line("gold", hero.Gold);
        Line("diamonds", hero.Diamonds);
        Line("stage", StageEngine.Stage);
        Line("cave", StageEngine.Cave);
        Line("max cave", StageEngine.MaxCave);
        Line("MaxHP", hero.MaxHP);
        Line("Damage", hero.Damage);
        Line("Defense", hero.Defense);
        WriteAutoplayText(text);
        WriteOfflineText(text);
        Line("wall time (s)", WallSeconds.ToString("0.000", CultureInfo.InvariantCulture));
        Line("game-seconds per wall-second", GameSecondsPerWallSecond.ToString("0", CultureInfo.InvariantCulture));
        return text.ToString();
    }
}
