namespace Orvanthe.Wendmoor.Assets.SceneLayout;

/// <summary>
/// The statistics window, a screen of its own below the album: the figures of play on the left, three
/// charts on the right (level, gold per hour, experience per hour) over the last day of play or the whole
/// game. Not squeezed: 960 units wide.
/// </summary>
public static class StatisticsWindowBuilder
{
    public const int FigureRows = 20;
    public const int Charts = 3;
    public const int YTicks = 6;
    public const int XTicks = 7;
    /// <summary>The plots' centre across each chart; the tick labels stand left of them and below.</summary>
    public const float PlotX = 48;
    public const float PlotWidth = 320;
    public const float PlotHeight = 76;

    /// <summary>The height of a tick label's box; the charts' rows are laid out from it so that no two texts meet.</summary>
    public const float TickHeight = 16;

    /// <summary>The tick labels left of the plot end here (right-aligned).</summary>
    public const float YTickRight = PlotX - (PlotWidth / 2) - 14;

    /// <summary>The title row, just above the label of the plot's top tick.</summary>
    public const float TitleY = (PlotHeight / 2) + TickHeight + 3;

    /// <summary>The time ticks' row, just below the label of the plot's bottom tick.</summary>
    public const float XTickY = -(PlotHeight / 2) - TickHeight;

    /// <summary>The title stands from here to the right, the latest value ends at <see cref="NowRight"/>.</summary>
    public const float TitleLeft = -220;
    public const float NowRight = 230;

    public static readonly string[] ChartTitles = ["Level", "Gold per hour", "Experience per hour"];

    public static GameObject Build(Scene scene)
    {
        var root = scene.AddRoot(StatisticsNames.Screen);
        root.LocalPosition = ScreenPlaces.Statistics;
        var canvas = Ui.Frame(root, StatisticsNames.Canvas, 0, 0, ScreenPlaces.ViewWidth, ScreenPlaces.ViewHeight, Palette.Backdrop, Color.Clear, 0).GameObject;
        Ui.Grouped(canvas);
        Ui.Text(canvas, "StatisticsTitle", -300, 236, 340, 40, "Statistics", Ui.TitleFont, Palette.Title, TextAlignment.Left, bold: true);
        Ui.IconButton(canvas, StatisticsNames.CloseButton, 430, 240, 44, 44, "Icons/Close", look: ButtonLook.Bronze, iconSize: 28);
        BuildFigures(canvas);
        BuildCharts(canvas);
        return canvas;
    }

    private static void BuildFigures(GameObject canvas)
    {
        var frame = Ui.Frame(canvas, "StatisticsFigures", -250, -22, 420, 456, Palette.Window, Palette.Gold, 12, 2).GameObject;
        for (var row = 0; row < FigureRows; row++)
        {
            var y = 206 - (row * 21.5f);
            Ui.Text(frame, StatisticsNames.FigureName(row), -88, y, 220, 20, string.Empty, Ui.SmallFont, Palette.TextDim, TextAlignment.Left);
            Ui.Text(frame, StatisticsNames.FigureValue(row), 92, y, 210, 20, string.Empty, Ui.SmallFont, Palette.Text, TextAlignment.Right, bold: true);
        }
    }

    private static void BuildCharts(GameObject canvas)
    {
        var frame = Ui.Frame(canvas, "StatisticsCharts", 222, -22, 496, 456, Palette.Window, Palette.Gold, 12, 2).GameObject;
        Ui.CaptionButton(frame, StatisticsNames.DayButton, -150, 204, 150, 32, "Last 24 hours", fontSize: 14, look: ButtonLook.Slate);
        Ui.CaptionButton(frame, StatisticsNames.WholeGameButton, 10, 204, 150, 32, "Whole game", fontSize: 14, look: ButtonLook.Slate);
        Ui.Text(frame, StatisticsNames.RangeText, 168, 204, 140, 24, string.Empty, Ui.SmallFont, Palette.TextDim, TextAlignment.Right);
        for (var chart = 0; chart < Charts; chart++)
        {
            BuildChart(frame, chart, 118 - (chart * 134));
        }
    }

    private static void BuildChart(GameObject frame, int chart, float y)
    {
        var group = Ui.Group(frame, StatisticsNames.Chart(chart), 0, y);
        Ui.Text(group, $"StatisticsChartTitle{chart}", TitleLeft + 100, TitleY, 200, TickHeight, ChartTitles[chart], Ui.SmallFont, Palette.Title, TextAlignment.Left, bold: true);
        Ui.Text(group, StatisticsNames.ChartNow(chart), NowRight - 110, TitleY, 220, TickHeight, string.Empty, Ui.SmallFont, Palette.Text, TextAlignment.Right);
        Ui.Frame(group, $"StatisticsChartPlot{chart}", PlotX, 0, PlotWidth + 8, PlotHeight + 8, Palette.Socket, Palette.GoldDim, 4, 1);
        var line = Ui.Node(group, StatisticsNames.ChartLine(chart), PlotX, 0, PlotWidth, PlotHeight);
        line.AddComponent(new Polyline { Color = ChartColor(chart), Thickness = 2, LastPointMark = 3.5f });
        for (var tick = 0; tick < YTicks; tick++)
        {
            Ui.Text(group, StatisticsNames.ChartYTick(chart, tick), YTickRight - 28, 0, 56, TickHeight, string.Empty, Ui.SmallFont, Palette.TextDim, TextAlignment.Right);
        }

        for (var tick = 0; tick < XTicks; tick++)
        {
            Ui.Text(group, StatisticsNames.ChartXTick(chart, tick), PlotX, XTickY, 60, TickHeight, string.Empty, Ui.SmallFont, Palette.TextDim);
        }
    }

    private static Color ChartColor(int chart) => chart switch
    {
        0 => Palette.ExpFill,
        1 => Palette.Title,
        _ => new Color(0.45f, 0.85f, 0.55f, 1),
    };
}
