using System.Globalization;

namespace Orvanthe.Wendmoor.Assets.Backups;

/// <summary>What a player tells saves apart by: the hero's level, where he stands, his gold and diamonds.</summary>
public sealed record SaveSummary(int Level, int Cave, int Stage, int Gold, int Diamonds, bool OlderLayout)
{
    public static SaveSummary Of(SaveDataBackup_V0_60 save) =>
        new(save.Level, save.Cave, save.Stage, save.Money, save.Diamonds, save is not SaveData);

    /// <summary>One short line: "level 42, cave 3 stage 5, 12,345 gold".</summary>
    public string Line => string.Create(CultureInfo.InvariantCulture, $"level {Level}, cave {Cave} stage {Stage}, {Gold:N0} gold");
}
