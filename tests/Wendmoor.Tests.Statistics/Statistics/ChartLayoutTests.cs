/*
 * Works out, without building a scene, the rectangle that each text of a statistics chart takes
 * up, and checks that none meets another or the plot. Positions and sizes come from the constants
 * of StatisticsWindowBuilder, tick values and texts from ChartScale, ChartTimeAxis and
 * ShortNumbers. Each case pairs a length of play with a largest value. Text widths are upper
 * estimates, so the check errs on the side of too little room.
 */
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Orvanthe.Wendmoor.Assets.Screens;
using Orvanthe.Wendmoor.Assets.Statistics;
using static Orvanthe.Wendmoor.Assets.SceneLayout.StatisticsWindowBuilder;

namespace Wendmoor.Tests.Statistics;

/// <summary>Over every span of play and size of value, a chart's title, tick labels and plot never meet.</summary>
public sealed class ChartLayoutTests
{
    // A glyph of the pixel font is at most 0.6 of the text's size wide with its spacing; the drawn size may be a tenth larger.
    private const float GlyphWidth = 0.66f * Ui.SmallFont;
    private const float TextHeight = Ui.SmallFont;

    private readonly record struct Box(string Text, float Left, float Right, float Bottom, float Top)
    {
        /// <summary>
        /// The comparisons are strict, so boxes that only share an edge do not meet: 0 to 10 and 10
        /// to 20 are apart.
        /// </summary>
        public bool Meets(Box other) => Left < other.Right && other.Left < Right && Bottom < other.Top && other.Bottom < Top;
    }

    private static float Width(string text) => text.Length * GlyphWidth;

    private static Box Centred(string text, float x, float y) => new(text, x - (Width(text) / 2), x + (Width(text) / 2), y - (TextHeight / 2), y + (TextHeight / 2));

    private static Box LeftAligned(string text, float left, float y) => new(text, left, left + Width(text), y - (TextHeight / 2), y + (TextHeight / 2));

    private static Box RightAligned(string text, float right, float y) => new(text, right - Width(text), right, y - (TextHeight / 2), y + (TextHeight / 2));

    /// <summary>
    /// Pairs each of 16 ends, from one minute to ten years in hours, with each of 10 values: 160
    /// cases.
    /// </summary>
    public static TheoryData<double, double> Ranges()
    {
        var data = new TheoryData<double, double>();
        double[] ends = [1.0 / 60, 0.1, 0.5, 1, 1.5, 1.51, 2, 5, 10, 24, 30, 72, 73, 24 * 30, 24 * 365, 24 * 365 * 10];
        double[] values = [0, 1, 7, 40, 999, 30_000, 255_600, 9_999_999, 2_147_483_647, 1e12];
        foreach (var end in ends)
        {
            foreach (var value in values)
            {
                data.Add(end, value);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Ranges))]
    public void TitlesTickLabelsAndThePlotNeverOverlap(double endHours, double largest)
    {
        // The whole time of play, then its last 24 hours: an end of 73 gives 0 to 73 and 49 to 73.
        // Up to 24 hours both starts are 0.
        foreach (var start in new[] { 0, Math.Max(0, endHours - 24) })
        {
            var boxes = new List<Box>();
            var y = ChartScale.ForWholeNumbers(0, largest);
            var yTicks = y.Ticks();
            Assert.InRange(yTicks.Count, 2, YTicks);
            var yLabels = yTicks.Select(t => ShortNumbers.Format((long)Math.Round(t))).ToList();
            // Two ticks could read alike once rounded and shortened; Distinct keeps the order, so
            // the lists are equal only without repeats.
            Assert.Equal(yLabels.Distinct(), yLabels);
            // Fractions run from the bottom of the plot to its top, and the plot's middle is at
            // height 0, hence the half taken off.
            boxes.AddRange(yTicks.Select((t, i) => RightAligned(yLabels[i], YTickRight, (y.Fraction(t) - 0.5f) * PlotHeight)));

            var time = ChartTimeAxis.For(start, Math.Max(endHours, start + (1.0 / 60)), XTicks - 1);
            var xTicks = time.Ticks();
            Assert.InRange(xTicks.Count, 1, XTicks);
            boxes.AddRange(xTicks.Select(t => Centred(t.Text, PlotX + ((t.Fraction - 0.5f) * PlotWidth), XTickY)));

            // One unit along the whole axis.
            Assert.Single(xTicks.Select(t => t.Text.Split(' ')[1]).Distinct());

            // Width depends only on the number of characters, so the longest title stands for all
            // of them.
            boxes.Add(LeftAligned(ChartTitles.MaxBy(t => t.Length)!, TitleLeft, TitleY));
            boxes.Add(RightAligned("now " + ShortNumbers.Format((long)largest), NowRight, TitleY));
            // The plot is taken 4 units larger on every side, so a label must also keep that
            // distance from it.
            var plot = new Box("the plot", PlotX - (PlotWidth / 2) - 4, PlotX + (PlotWidth / 2) + 4, -(PlotHeight / 2) - 4, (PlotHeight / 2) + 4);

            for (var i = 0; i < boxes.Count; i++)
            {
                Assert.False(boxes[i].Meets(plot), $"\"{boxes[i].Text}\" meets {plot}");
                // Starting after i compares each pair once and no box with itself.
                for (var j = i + 1; j < boxes.Count; j++)
                {
                    Assert.False(boxes[i].Meets(boxes[j]), $"\"{boxes[i].Text}\" {boxes[i]} meets \"{boxes[j].Text}\" {boxes[j]}");
                }
            }

            // Each chart stays in its own band of the window.
            Assert.True(boxes.Max(b => b.Top) - boxes.Min(b => b.Bottom) <= 134);
        }
    }
}
