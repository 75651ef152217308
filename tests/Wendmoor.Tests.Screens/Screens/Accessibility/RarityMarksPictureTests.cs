using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Model;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Orvanthe.Wendmoor.Assets.Settings;
using Wendmoor.App.Window.Rendering;
using Wendmoor.Engine.Widgets;
using Wendmoor.Tests.Window;
using static Wendmoor.Tests.Screens.Bag.BagScreen;

namespace Wendmoor.Tests.Screens.Accessibility;

/// <summary>
/// The bag in the real window, seen in grey: the same sword in each of the nine rarities, one a slot. With
/// the rarity marks on, every slot looks unlike every other; without them some rarities' frames are the
/// same grey, which shows the picture can tell.
/// </summary>
[Collection("Game")]
public sealed class RarityMarksPictureTests
{
    /// <summary>Two slots look unlike when at least this many of their pixels differ by more than a fifth of the grey scale.</summary>
    private const int UnlikePixels = 12;

    [WindowTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void WithTheMarksOnEveryRaritysSlotDiffersFromEveryOtherInGrey(bool marks)
    {
        WindowEnvironment.Require();
        var rarities = Enum.GetValues<ItemRarityEnum>();
        using var run = WindowProcess.Start(["--shots", "{dir}", "--after", "2", "--seed", "1", "--offline-cap", "0"], prepare: folder => PlaySwords(Path.Combine(folder, "data"), marks));
        run.WaitForFile("ready.png");
        var window = run.WindowId();

        // The pointer off the slots, so none of them is lit.
        WindowProcess.Xdotool("mousemove", "--window", window, "640", "700");
        WindowProcess.Xdotool("key", "--window", window, "b");
        var bag = PngPicture.Read(run.WaitForFile("01-Bag.png"));

        var slots = SlotRects(rarities.Length);
        var alike = new List<string>();
        for (var i = 0; i < rarities.Length; i++)
        {
            for (var j = i + 1; j < rarities.Length; j++)
            {
                if (UnlikeGreyPixels(bag, slots[i], slots[j]) < UnlikePixels)
                {
                    alike.Add($"{rarities[i]} and {rarities[j]}");
                }
            }
        }

        if (marks)
        {
            Assert.Empty(alike);
        }
        else
        {
            Assert.NotEmpty(alike);
        }
    }

    /// <summary>A saved game whose bag holds one sword of each rarity in slots 0 to 8, the marks set as asked.</summary>
    private static void PlaySwords(string dataDir, bool marks)
    {
        HeadlessGame.Start(dataDir: dataDir);
        foreach (var rarity in Enum.GetValues<ItemRarityEnum>())
        {
            var sword = Item(ItemTypeEnum.Weapon, damage: 5);
            sword.ItemRarityEnum = rarity;
            Put(sword);
        }

        SettingsStore.Update(s => s.ShowRarityMarks = marks);
        GameHost.Stop();
        GameReset.ResetAll();
    }

    /// <summary>Where the first bag slots show in a 1280x720 window with the bag open.</summary>
    private static List<ScreenRect> SlotRects(int count)
    {
        using var game = HeadlessGame.Start();
        Assert.True(Tap(MainScreenNames.OpenBagButton));
        var view = WorldView.Of(Camera.Current, 1280, 720);
        return Enumerable.Range(0, count)
            .Select(i => SceneWalk.WorldRect(Object(BagNames.Slot(i)))!.Value)
            .Select(r => view.ToScreen(r.Min, r.Max))
            .ToList();
    }

    private static int UnlikeGreyPixels(PngPicture picture, ScreenRect a, ScreenRect b)
    {
        var unlike = 0;
        for (var y = 0; y < (int)Math.Min(a.Height, b.Height); y++)
        {
            for (var x = 0; x < (int)Math.Min(a.Width, b.Width); x++)
            {
                var difference = Grey(picture[(int)a.X + x, (int)a.Y + y]) - Grey(picture[(int)b.X + x, (int)b.Y + y]);
                unlike += Math.Abs(difference) > 51 ? 1 : 0;
            }
        }

        return unlike;
    }

    private static double Grey((byte R, byte G, byte B) p) => (0.299 * p.R) + (0.587 * p.G) + (0.114 * p.B);
}
