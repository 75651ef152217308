/*
 * Drives a FocusRing by key presses alone and checks three things: which stop has the focus, where
 * the mark stands and what the stops were told to do. The constructor builds the stops, the mark
 * and the ring anew for each test. Tests press keys through After, read the focus through Focused
 * and find the stops' actions logged in _done.
 */
using System.Numerics;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Orvanthe.Wendmoor.Assets.Screens;
using Wendmoor.Engine.SceneGraph;
using Wendmoor.Engine.Widgets;

namespace Wendmoor.Tests.Screens.Accessibility;

/// <summary>
/// The keyboard's focus ring on a small screen of its own: two columns of three rows (the right column's
/// middle row has a value to turn) and a close button at the upper right, listed in reading order.
/// </summary>
public sealed class FocusRingTests
{
    private readonly GameObject _screen = new("Screen");
    /// <summary>
    /// Filled by the stops' own callbacks in the order they run: a bare name for an activation, a
    /// name with a signed step for a turned value.
    /// </summary>
    private readonly List<string> _done = [];
    private readonly FocusRing _ring;
    private readonly GameObject _mark;

    public FocusRingTests()
    {
        var stops = new List<FocusStop>();
        // Y grows upwards, so L1 at 100 lies above L3 at 0. The list order is the Tab order,
        // whatever the positions.
        foreach (var (name, x, y) in new[] { ("L1", -200f, 100f), ("L2", -200f, 50f), ("L3", -200f, 0f), ("R1", 200f, 100f), ("R2", 200f, 50f), ("R3", 200f, 0f), ("Close", 260f, 160f) })
        {
            var area = _screen.AddChild(name);
            area.LocalPosition = new Vector3(x, y, 0);
            area.AddComponent(new RectTransform { Size = new Vector2(300, 40) });
            // Only R2 gets an adjust action; the format writes the sign out, so one step up is
            // logged as "R2 +1".
            Action<int>? adjust = name == "R2" ? steps => _done.Add($"{name} {steps:+0;-0}") : null;
            stops.Add(new FocusStop(area, () => _done.Add(name), adjust));
        }

        _mark = CornerMarks.Build(_screen, "Mark", Color.White);
        _ring = new FocusRing(stops, _mark);
    }

    private string? Focused => _ring.Current?.Area.Name;

    /// <summary>
    /// Requires the ring to answer each key, even one that moves nothing, such as Down on L3.
    /// </summary>
    private string? After(params FocusKey[] keys)
    {
        foreach (var key in keys)
        {
            Assert.True(_ring.Press(key));
        }

        return Focused;
    }

    [Fact]
    public void TheFirstKeyOnlyShowsTheFocusOnTheFirstStop()
    {
        Assert.Null(Focused);
        Assert.False(_mark.Active);

        // Activate is pressed on purpose: the first key is used up by showing the focus, so L1
        // must not run.
        Assert.Equal("L1", After(FocusKey.Activate));
        Assert.Empty(_done);
        Assert.True(_mark.Active);
        Assert.Equal(_screen.FindChild("L1")!.WorldPosition, _mark.WorldPosition);
    }

    [Fact]
    public void TabAndShiftTabGoRoundTheStopsInTheirOrder()
    {
        _ring.Show();
        // ToList makes the seven presses happen once, here; the Previous steps below count on the
        // focus being back on L1.
        var seen = Enumerable.Range(0, 7).Select(_ => After(FocusKey.Next)).ToList();
        Assert.Equal(["L2", "L3", "R1", "R2", "R3", "Close", "L1"], seen);
        Assert.Equal("Close", After(FocusKey.Previous));
        Assert.Equal("R3", After(FocusKey.Previous));
    }

    /// <summary>
    /// Close lies 60 up and 60 aside from R1, but 460 aside from L1, so Up reaches it only from R1.
    /// </summary>
    [Theory]
    [InlineData("L1", FocusKey.Down, "L2")]
    [InlineData("L3", FocusKey.Down, "L3")] // nothing below: the focus stays
    [InlineData("L2", FocusKey.Up, "L1")]
    [InlineData("L1", FocusKey.Up, "L1")] // the close button lies too far aside
    [InlineData("L2", FocusKey.Right, "R2")] // the nearest row of the other column, at the same height
    [InlineData("R1", FocusKey.Left, "L1")]
    [InlineData("R1", FocusKey.Up, "Close")]
    [InlineData("Close", FocusKey.Down, "R1")]
    public void TheArrowsMoveToTheNearestStopThatWay(string from, FocusKey key, string to)
    {
        _ring.Show();
        // The starting name must be one of the stops, or this loop never ends.
        while (Focused != from)
        {
            _ring.Press(FocusKey.Next);
        }

        Assert.Equal(to, After(key));
        Assert.Equal(_screen.FindChild(to)!.WorldPosition, _mark.WorldPosition);
    }

    [Fact]
    public void EnterActivatesTheStopAndLeftAndRightTurnAValueInsteadOfMoving()
    {
        _ring.Show();
        // Activate logs L1, then four steps pass L2, L3 and R1 to reach R2.
        After(FocusKey.Activate, FocusKey.Next, FocusKey.Next, FocusKey.Next, FocusKey.Next);
        Assert.Equal("R2", After(FocusKey.Right, FocusKey.Right, FocusKey.Left, FocusKey.Activate));
        Assert.Equal(["L1", "R2 +1", "R2 +1", "R2 -1", "R2"], _done);
    }

    [Fact]
    public void ARestartGoesBackToTheFirstStopAndHidesTheMark()
    {
        // The first key shows L1 and the second moves to L2, so the restart has a move to undo.
        After(FocusKey.Next, FocusKey.Next);
        _ring.Restart();
        Assert.Null(Focused);
        Assert.False(_mark.Active);
        // Down gives L1 and not L2, as the first key after a restart again only shows the focus.
        Assert.Equal("L1", After(FocusKey.Down));
    }

    [Fact]
    public void ARingWithoutStopsAnswersNoKey()
    {
        var empty = new FocusRing([], null);
        Assert.False(empty.Press(FocusKey.Next));
        Assert.Null(empty.Current);
    }
}
