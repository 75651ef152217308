using System.Globalization;
using System.Text;

namespace Orvanthe.Wendmoor.Assets.Offline;

/// <summary>
/// The "While you were away" window: opened once after the catch-up on the time away with its figures,
/// closed by its one button (the window's Enter and Esc click it too). A scene without the window shows nothing.
/// </summary>
public static class WhileAwayWindowBehaviour
{
    private static bool _bound;

    /// <summary>Whether the window is open.</summary>
    public static bool IsShown => Scene.Current?.Find(WhileAwayWindow.PanelName) is { Active: true };

    /// <summary>Fills the window with the catch-up's figures and opens it.</summary>
    public static void Show(OfflineReport report)
    {
        var panel = Scene.Current?.Find(WhileAwayWindow.PanelName);
        if (panel is null)
        {
            return;
        }

        Bind();
        var c = report.Counters;
        SetText(WhileAwayWindow.AwayText, AwayLine(report));
        SetText(WhileAwayWindow.Kills, Count(c.Kills));
        SetText(WhileAwayWindow.Deaths, Count(c.Deaths));
        SetText(WhileAwayWindow.Levels, Gain(report.LevelsGained));
        SetText(WhileAwayWindow.Exp, Gain(c.Exp));
        SetText(WhileAwayWindow.Gold, Gain(c.Gold));
        SetText(WhileAwayWindow.Diamonds, Gain(c.Diamonds));
        SetText(WhileAwayWindow.ItemsFound, Count(c.ItemsFound));
        SetText(WhileAwayWindow.ItemsKept, Count(c.ItemsKept));
        SetText(WhileAwayWindow.ItemsLost, Count(c.ItemsLost));
        SetText(WhileAwayWindow.AchievementLevels, Gain(report.AchievementLevels));
        SetText(WhileAwayWindow.Reached, string.Create(CultureInfo.InvariantCulture, $"Stage {report.Cave}-{report.Stage}"));
        SetText(WhileAwayWindow.KillsByKindText, KillsByKind(c));
        SetText(WhileAwayWindow.AdviceText, string.Join('\n', AwayAdvice.Lines(report)));

        panel.Active = true;
        panel.GetComponent<CanvasGroup>().Show();
        GameMusic.WhileYouWereAwayShown();
    }

    /// <summary>The button's tap: the window closes.</summary>
    public static void Hide()
    {
        var panel = Scene.Current?.Find(WhileAwayWindow.PanelName);
        if (panel is null)
        {
            return;
        }

        panel.GetComponent<CanvasGroup>().Hide();
        panel.Active = false;
    }

    /// <summary>"Away 7 h 12 min", and the part played when the cap or the player cut it short.</summary>
    public static string AwayLine(OfflineReport report)
    {
        var line = "Away " + AwayText.Duration(report.Away);
        return report.Capped || report.Stopped ? line + ", " + AwayText.Duration(report.Replayed) + " played" : line;
    }

    /// <summary>"Orc 512, Dragon 3": the kinds that fell, in catalogue order.</summary>
    public static string KillsByKind(PlayTally counters)
    {
        var text = new StringBuilder();
        foreach (var kind in Enum.GetValues<MonsterTypeEnum>())
        {
            var kills = counters.KillsByKind[(int)kind];
            if (kills > 0)
            {
                text.Append(text.Length > 0 ? ", " : string.Empty).Append(KindName(kind)).Append(' ').Append(Count(kills));
            }
        }

        return text.Length > 0 ? text.ToString() : "None";
    }

    internal static void Reset() => _bound = false;

    private static string KindName(MonsterTypeEnum kind) =>
        BaseMonster.FromType(kind, MonsterModifierEnum.Neutral)?.Name ?? kind.ToString();

    private static void Bind()
    {
        if (_bound)
        {
            return;
        }

        _bound = true;
        SceneLookup.Widget<Button>(WhileAwayWindow.CloseButtonName).OnClick(Hide);
    }

    private static string Count(long value) => value.ToString("N0", CultureInfo.InvariantCulture);

    private static string Gain(long value) => (value > 0 ? "+" : string.Empty) + Count(value);

    private static void SetText(string name, string text) => SceneLookup.Widget<Label>(name).Text = text;
}
