/*
 * Measures painted pictures instead of comparing them with stored copies, so the art may change as
 * long as these properties hold. Grades and monster forms are reduced to a mean colour and
 * compared by distance, tiling pictures are compared column by column, and walk frames byte by
 * byte. The pictures come straight from the painters or from ArtLibrary.Entries, not through
 * Resources, so no test has to register the library first.
 */
using Orvanthe.Wendmoor.Assets.Art;
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Items;

namespace Wendmoor.Tests.Art;

/// <summary>Properties of the pictures that the game relies on: grades that differ, seamless tiling, a moving walk.</summary>
[Collection("Game")]
public sealed class ArtLookTests : IDisposable
{
    public ArtLookTests() => GameReset.ResetAll(seed: 1);

    public void Dispose() => GameReset.ResetAll();

    [Theory]
    [InlineData(EquipmentKind.Head)]
    [InlineData(EquipmentKind.Chest)]
    [InlineData(EquipmentKind.Weapon)]
    [InlineData(EquipmentKind.Boots)]
    [InlineData(EquipmentKind.Wristguard)]
    public void TheFourGradesOfAKindLookClearlyDifferent(EquipmentKind kind)
    {
        // The list follows the order of the enum's values. The casts (Grade)a and (Grade)b in the
        // message name the right grade only while those values count up from 0.
        var grades = Enum.GetValues<Grade>().Select(g => MeanColour(ItemArt.Paint(kind, g))).ToList();

        for (var a = 0; a < grades.Count; a++)
        {
            // Starting at a + 1 compares each pair once and never a grade with itself; four grades
            // make six pairs.
            for (var b = a + 1; b < grades.Count; b++)
            {
                Assert.True(Distance(grades[a], grades[b]) > 30, $"{kind}: {(Grade)a} and {(Grade)b} are too alike.");
            }
        }
    }

    [Theory]
    [InlineData("Orc")]
    [InlineData("DinoEgg")]
    [InlineData("MagmaGolem")]
    [InlineData("Dragon-Boss")]
    [InlineData("Brutus-Boss")]
    public void GoldenAndBerserkFormsDifferFromTheBaseMonster(string baseName)
    {
        // The form goes before the boss suffix, so "-Boss" (five characters) is cut off and put
        // back: "Dragon-Boss" becomes "Dragon-Golden-Boss", while "Orc" becomes "Orc-Golden".
        var (kind, boss) = baseName.EndsWith("-Boss", StringComparison.Ordinal) ? (baseName[..^5], "-Boss") : (baseName, string.Empty);
        var plain = MeanColour(MonsterArt.Paint(baseName));
        var golden = MeanColour(MonsterArt.Paint(kind + "-Golden" + boss));
        var berserk = MeanColour(MonsterArt.Paint(kind + "-Berserk" + boss));

        Assert.True(golden.R > golden.B + 60, "a golden monster is gold");
        Assert.True(berserk.R > berserk.G + 40, "a berserk monster is red");
        Assert.True(Distance(plain, golden) > 30);
    }

    [Theory]
    [InlineData("Backgrounds/Cave1")]
    [InlineData("Backgrounds/Cave2")]
    [InlineData("Backgrounds/Cave3")]
    [InlineData("Backgrounds/Ground")]
    [InlineData("UI/ExpFill")]
    [InlineData("UI/HpFill")]
    public void TilingPicturesHaveNoSeamWhereTheyWrap(string path)
    {
        // Single fails on a missing path and also on one entered twice.
        var canvas = ArtLibrary.Entries.Single(e => e.Path == path).Paint();

        // The wrap (last column next to the first) must be no harsher than the joins inside the picture.
        var inner = Enumerable.Range(0, canvas.Width - 1).Max(x => ColumnDifference(canvas, x, x + 1));
        Assert.True(ColumnDifference(canvas, canvas.Width - 1, 0) <= inner, $"{path} shows a seam.");
    }

    [Fact]
    public void TheWalkCycleMovesEveryFrame()
    {
        var frames = Enumerable.Range(0, HeroArt.WalkFrames).Select(f => HeroArt.Walk(f).ToBytes()).ToList();

        for (var f = 0; f < frames.Count; f++)
        {
            // The remainder wraps the index, so the last frame is also compared with the first; a
            // repeat there would make the looping walk stall.
            Assert.NotEqual(frames[f], frames[(f + 1) % frames.Count]);
        }
    }

    /// <summary>
    /// Adds up the absolute differences of the four channels in each row and averages them over the
    /// height. Equal columns give 0, and a larger value means a harsher join.
    /// </summary>
    private static double ColumnDifference(PixelCanvas canvas, int a, int b) =>
        Enumerable.Range(0, canvas.Height).Average(y =>
        {
            var p = canvas.Get(a, y);
            var q = canvas.Get(b, y);
            return Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) + Math.Abs(p.A - q.A);
        });

    /// <summary>
    /// Averages only pixels with alpha above 128, so the clear surroundings do not pull the colour
    /// towards their own. A picture without such pixels gives 0 / 0, which is NaN; every comparison
    /// with it is false, so the calling assertion fails.
    /// </summary>
    private static (double R, double G, double B) MeanColour(PixelCanvas canvas)
    {
        double r = 0, g = 0, b = 0, n = 0;
        for (var y = 0; y < canvas.Height; y++)
        {
            for (var x = 0; x < canvas.Width; x++)
            {
                var p = canvas.Get(x, y);
                if (p.A > 128)
                {
                    r += p.R;
                    g += p.G;
                    b += p.B;
                    n++;
                }
            }
        }

        return (r / n, g / n, b / n);
    }

    /// <summary>
    /// Straight-line distance in RGB space: colours that differ by 30 in red and 40 in green are 50
    /// apart.
    /// </summary>
    private static double Distance((double R, double G, double B) a, (double R, double G, double B) b) =>
        Math.Sqrt(((a.R - b.R) * (a.R - b.R)) + ((a.G - b.G) * (a.G - b.G)) + ((a.B - b.B) * (a.B - b.B)));
}
