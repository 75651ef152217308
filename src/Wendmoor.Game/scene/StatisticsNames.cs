/*
 * Gives names to the statistics window's objects, as constants for single widgets and as functions
 * of an index for repeated ones. StatisticsWindowBuilder creates its objects under these names
 * with indexes from 0, so a lookup must pass the same index to arrive at the same string.
 */
namespace Orvanthe.Wendmoor.Assets.SceneLayout;

/// <summary>The names of the statistics window's scene objects, shared by its builder and its behaviour.</summary>
public static class StatisticsNames
{
    public const string Screen = "StatisticsScreen";
    public const string Canvas = "StatisticsCanvas";
    public const string OpenButton = "StatisticsButton";
    public const string CloseButton = "CloseStatisticsButton";
    public const string DayButton = "StatisticsDayButton";
    public const string WholeGameButton = "StatisticsWholeGameButton";
    public const string RangeText = "StatisticsRangeText";

    public static string FigureName(int row) => $"StatisticsFigureName{row}";

    public static string FigureValue(int row) => $"StatisticsFigureValue{row}";

    public static string Chart(int chart) => $"StatisticsChart{chart}";

    public static string ChartLine(int chart) => $"StatisticsChartLine{chart}";

    public static string ChartNow(int chart) => $"StatisticsChartNow{chart}";

    /// <summary>
    /// The chart's number comes before the tick's: chart 1, tick 2 gives StatisticsChart1YTick2.
    /// </summary>
    public static string ChartYTick(int chart, int tick) => $"StatisticsChart{chart}YTick{tick}";

    public static string ChartXTick(int chart, int tick) => $"StatisticsChart{chart}XTick{tick}";
}
