/*
 * Shows the play history as rows of figures and three line charts: level, gold per hour and
 * experience per hour. Start looks up the labels and lines once and keeps them in arrays indexed
 * by row, chart and tick. Open, ShowRange and OnSample all end in Refresh, which reads the figures
 * and samples anew and passes each series to ShowChart. ShowChart scales the points to fractions
 * of the plot and PlaceTick sets the axis labels. Start must run before Refresh, since ShowChart
 * indexes the arrays directly.
 */
namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>
/// The statistics window: opened by its button on the battle screen (and the key T), closed by its close
/// button (and Esc). It fills its figures and charts when it opens and again with every new sample while
/// it is open; the charts show the last day of play or the whole game.
/// </summary>
public static class StatisticsWindowBehaviour
{
    /// <summary>
    /// In seconds, the unit of PlayHistory.TotalPlaySeconds: 24 × 3600.
    /// </summary>
    private const double Day = 86_400;

    private static Label?[] _names = [];
    private static Label?[] _values = [];
    private static Polyline?[] _lines = [];
    private static Label?[] _now = [];
    private static Label?[,] _yTicks = new Label?[0, 0];
    private static Label?[,] _xTicks = new Label?[0, 0];
    private static Label? _range;
    /// <summary>
    /// Kept when the window closes, so it reopens with the range last chosen; Reset returns it to
    /// the last day.
    /// </summary>
    private static bool _wholeGame;

    /// <summary>
    /// Derived from where the camera stands and not from a flag, so moving to another screen by
    /// whatever way also counts as closing.
    /// </summary>
    public static bool IsOpen => ViewEngine.IsAt(ViewEngine.StatisticsCameraVec);

    /// <summary>Whether the charts show the whole game rather than the last day of play.</summary>
    public static bool ShowsWholeGame => _wholeGame;

    /// <summary>Binds the window and its button on the battle screen; part of the start-up.</summary>
    public static void Start()
    {
        SceneLookup.Widget<Button>(StatisticsNames.OpenButton).OnClick(Open);
        SceneLookup.Widget<Button>(StatisticsNames.CloseButton).OnClick(ViewEngine.OpenMainCamera);
        SceneLookup.Widget<Button>(StatisticsNames.DayButton).OnClick(() => ShowRange(wholeGame: false));
        SceneLookup.Widget<Button>(StatisticsNames.WholeGameButton).OnClick(() => ShowRange(wholeGame: true));
        _names = Enumerable.Range(0, StatisticsWindowBuilder.FigureRows).Select(r => SceneLookup.Widget<Label>(StatisticsNames.FigureName(r))).ToArray();
        _values = Enumerable.Range(0, StatisticsWindowBuilder.FigureRows).Select(r => SceneLookup.Widget<Label>(StatisticsNames.FigureValue(r))).ToArray();
        _lines = Enumerable.Range(0, StatisticsWindowBuilder.Charts).Select(c => SceneLookup.Widget<Polyline>(StatisticsNames.ChartLine(c))).ToArray();
        _now = Enumerable.Range(0, StatisticsWindowBuilder.Charts).Select(c => SceneLookup.Widget<Label>(StatisticsNames.ChartNow(c))).ToArray();
        _yTicks = new Label?[StatisticsWindowBuilder.Charts, StatisticsWindowBuilder.YTicks];
        _xTicks = new Label?[StatisticsWindowBuilder.Charts, StatisticsWindowBuilder.XTicks];
        for (var c = 0; c < StatisticsWindowBuilder.Charts; c++)
        {
            for (var t = 0; t < StatisticsWindowBuilder.YTicks; t++)
            {
                _yTicks[c, t] = SceneLookup.Widget<Label>(StatisticsNames.ChartYTick(c, t));
            }

            for (var t = 0; t < StatisticsWindowBuilder.XTicks; t++)
            {
                _xTicks[c, t] = SceneLookup.Widget<Label>(StatisticsNames.ChartXTick(c, t));
            }
        }

        _range = SceneLookup.Widget<Label>(StatisticsNames.RangeText);
    }

    public static void Open()
    {
        ViewEngine.OpenStatisticsCamera();
        Refresh();
    }

    public static void ShowRange(bool wholeGame)
    {
        _wholeGame = wholeGame;
        Refresh();
    }

    /// <summary>A new sample was taken: an open window shows it.</summary>
    public static void OnSample()
    {
        // Skips the work while the window is out of view; Open refreshes anyway, so nothing is
        // missed.
        if (IsOpen)
        {
            Refresh();
        }
    }

    public static void Refresh()
    {
        var rows = StatisticsFigures.Rows();
        // The number of labels is fixed: labels beyond the last row are blanked, and rows beyond
        // the last label are not shown.
        for (var i = 0; i < _names.Length; i++)
        {
            _names[i]?.Text = i < rows.Count ? rows[i].Name : string.Empty;
            _values[i]?.Text = i < rows.Count ? rows[i].Value : string.Empty;
        }

        var all = PlayHistory.Samples;
        // The cut is in seconds while the axis limits below are in hours. After 100,000 s of play
        // the last day starts at 13,600 s, so the axis runs from about 3.8 to 27.8. After 50,000 s
        // the cut is negative, and the axis start is held at 0.
        var from = _wholeGame ? (double?)null : PlayHistory.TotalPlaySeconds - Day;
        var shown = ChartSeries.Since(all, from).ToList();
        _range?.Text = _wholeGame ? "whole game" : "last 24 h of play";
        var end = PlayHistory.TotalPlaySeconds / 3600;
        var start = _wholeGame ? 0 : Math.Max(0, end - 24);
        ShowChart(0, ChartSeries.Level(shown), start, end, "level ");
        ShowChart(1, ChartSeries.GoldPerHour(shown), start, end, "now ");
        ShowChart(2, ChartSeries.ExpPerHour(shown), start, end, "now ");
    }

    private static void ShowChart(int chart, List<ChartPoint> points, double startHours, double endHours, string nowCaption)
    {
        var values = points.Select(p => p.Value).ToList();
        // Zero is kept on the value axis: values from 3 to 7 are scaled from 0 to 7, and only a
        // negative value lowers the start. Without points the range is 0 to 1, which also avoids
        // calling Min and Max on an empty list, where they would throw.
        var y = ChartScale.ForWholeNumbers(values.Count > 0 ? Math.Min(0, values.Min()) : 0, values.Count > 0 ? values.Max() : 1);
        // The axis is at least one minute wide (1/60 h), so a game with no play time yet does not
        // get an axis of zero length.
        var x = ChartTimeAxis.For(startHours, Math.Max(endHours, startHours + (1.0 / 60)), StatisticsWindowBuilder.XTicks - 1);
        _lines[chart]?.SetPoints(points.Select(p => new Vector2(x.Fraction(p.Hours), y.Fraction(p.Value))));
        _now[chart]?.Text = points.Count > 0 ? nowCaption + ShortNumbers.Format((long)Math.Round(points[^1].Value)) : "no samples yet";

        var yTicks = y.Ticks();
        // Walks over the labels rather than the ticks, so that labels left over from an earlier
        // scale with more ticks are emptied.
        for (var t = 0; t < StatisticsWindowBuilder.YTicks; t++)
        {
            PlaceTick(_yTicks[chart, t], t < yTicks.Count ? ShortNumbers.Format((long)Math.Round(yTicks[t])) : null, null, y.Fraction(t < yTicks.Count ? yTicks[t] : 0));
        }

        var xTicks = x.Ticks();
        for (var t = 0; t < StatisticsWindowBuilder.XTicks; t++)
        {
            // Labels without a tick get a null text, which PlaceTick turns into an empty one.
            var (text, at) = t < xTicks.Count ? xTicks[t] : (null, 0);
            PlaceTick(_xTicks[chart, t], text, at, null);
        }
    }

    /// <summary>Puts a tick label beside the plot at its fraction of the axis, or hides it.</summary>
    private static void PlaceTick(Label? label, string? text, float? xFraction, float? yFraction)
    {
        if (label is null)
        {
            return;
        }

        // Hiding means an empty text; the label object stays active and is still moved.
        label.Text = text ?? string.Empty;
        var at = label.GameObject.LocalPosition;
        if (xFraction is { } fx)
        {
            // Fractions count from the plot's left edge but positions from its centre, hence the
            // half: 0 lands half a width left of PlotX, 0.5 on it and 1 half a width right. A null
            // fraction leaves that coordinate alone.
            at.X = StatisticsWindowBuilder.PlotX + ((fx - 0.5f) * StatisticsWindowBuilder.PlotWidth);
        }

        if (yFraction is { } fy)
        {
            at.Y = (fy - 0.5f) * StatisticsWindowBuilder.PlotHeight;
        }

        label.GameObject.LocalPosition = at;
    }

    /// <summary>
    /// Empty arrays make the figure loop in Refresh do nothing, but the charts need Start to have
    /// run again.
    /// </summary>
    internal static void Reset()
    {
        _names = [];
        _values = [];
        _lines = [];
        _now = [];
        _yTicks = new Label?[0, 0];
        _xTicks = new Label?[0, 0];
        _range = null;
        _wholeGame = false;
    }
}
