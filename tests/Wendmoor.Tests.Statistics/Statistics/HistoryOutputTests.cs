/*
 * Checks what a run's history looks like once it leaves the game: the plot's panels, the PNG and
 * the CSV. One test builds the plot straight from made-up samples, while the others go through the
 * command line and judge the exit code, the error text and the files written. The class is in the
 * Game collection because a simulated run uses the game's shared static state.
 */
using Orvanthe.Wendmoor.Assets.Statistics;
using ScottPlot;
using StbImageSharp;
using Wendmoor.Tests.Cli;

namespace Wendmoor.Tests.Statistics;

[Collection("Game")]
public sealed class HistoryOutputTests
{
    /// <summary>
    /// Drops the standard output, as the tests here need just the exit code and the error text.
    /// </summary>
    private static (int Code, string Err) Run(params string[] args)
    {
        var (code, _, err) = CliRun.Run(args);
        return (code, err);
    }

    [Fact]
    public void ThePlotsPanelsShareOneTimeAxisWithTheSameEdges()
    {
        // Values of very different widths (level 3, gold in millions) would otherwise move each panel's left edge.
        var samples = Enumerable.Range(1, 90).Select(m => new HistorySample(m * 60, 3, 0, 0, m * 1_000_000, (ulong)m * 1_000_000, 0, 1, m % 10, 0, 0, false)).ToList();
        var plot = Wendmoor.App.HistoryPlot.Build(samples);
        // LastRender holds the layout of a finished render, so the panels can be measured only
        // after this call.
        plot.Render(800, 600);
        var panels = Enumerable.Range(0, 4).Select(plot.GetPlot).Select(p => (p.RenderManager.LastRender.DataRect, p.RenderManager.LastRender.AxisLimits)).ToList();
        // Distinct leaves one entry only if the four panels agree exactly on both edges.
        Assert.Single(panels.Select(p => (p.DataRect.Left, p.DataRect.Right)).Distinct());
        Assert.Single(panels.Select(p => (p.AxisLimits.Left, p.AxisLimits.Right)).Distinct());
        Assert.Equal(0, panels[0].AxisLimits.Left);
    }

    [Fact]
    public void PlotAndCsvShowTheRun()
    {
        var folder = Directory.CreateTempSubdirectory("wendmoor-test-").FullName;
        try
        {
            var png = Path.Combine(folder, "run.png");
            var csv = Path.Combine(folder, "run.csv");
            var (code, err) = Run("simulate", "--seconds", "1800", "--seed", "2", "--json", "--plot", png, "--plot-size", "640x480", "--csv", csv);
            Assert.True(code == 0, err);

            var bytes = File.ReadAllBytes(png);
            Assert.True(bytes.Length > 10_000);
            using var stream = new MemoryStream(bytes);
            var picture = ImageInfo.FromStream(stream);
            Assert.NotNull(picture);
            Assert.Equal((640, 480), (picture.Value.Width, picture.Value.Height));

            var lines = File.ReadAllLines(csv);
            Assert.Equal("playSeconds,level,exp,expTotal,gold,goldEarned,diamonds,cave,stage,kills,deaths,offline", lines[0]);
            // One header line and one row a minute: 1800 / 60 = 30 rows, the last stamped 1800.
            Assert.Equal(31, lines.Length);
            Assert.StartsWith("1800,", lines[^1], StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// A refused option must give exit code 2 and be named in the error text, whether its value is
    /// an unreachable path, an empty one, a size of 10x10 or not a size.
    /// </summary>
    [Theory]
    [InlineData("--plot", "/no/such/folder/run.png")]
    [InlineData("--csv", "")]
    [InlineData("--plot-size", "10x10")]
    [InlineData("--plot-size", "big")]
    public void BadOutputsAreRefusedBeforeTheRun(string option, string value)
    {
        var (code, err) = Run("simulate", "--seconds", "60", option, value);
        Assert.Equal(2, code);
        Assert.Contains(option, err, StringComparison.Ordinal);
    }
}
