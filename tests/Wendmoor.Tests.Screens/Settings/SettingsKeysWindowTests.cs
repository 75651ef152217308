using System.Text.Json;
using Wendmoor.Tests.Window;

namespace Wendmoor.Tests.Settings;

/// <summary>The settings window in the real window, used with the keyboard alone.</summary>
[Collection("Game")]
public sealed class SettingsKeysWindowTests
{
    [WindowFact]
    public void TabArrowsSpaceAndEnterChangeTheSettingsAndTheFocusMarkShows()
    {
        WindowEnvironment.Require();
        using var run = WindowProcess.Start(["--shots", "{dir}", "--after", "2", "--seed", "1"]);
        run.WaitForFile("ready.png");
        var window = run.WindowId();
        var keys = new (string Key, string Shot)[]
        {
            ("o", "01-Settings"), ("Tab", "02-FocusNext"), ("Tab", "03-FocusNext"), ("Tab", "04-FocusNext"),
            ("space", "05-Activate"), ("Down", "06-FocusDown"), ("Return", "07-Confirm"), ("shift+Tab", "08-FocusPrevious"),
        };
        foreach (var (key, shot) in keys)
        {
            // A modifier is held until the game has answered: xdotool's own press and release can both
            // land in one frame, before the game looks at Shift.
            var (modifier, plain) = key.Split('+') is [var held, var rest] ? (held, rest) : (null, key);
            if (modifier is not null)
            {
                WindowProcess.Xdotool("keydown", "--window", window, modifier);
            }

            try
            {
                WindowProcess.Xdotool("key", "--window", window, plain);
                run.WaitForFile(shot + ".png");
            }
            finally
            {
                if (modifier is not null)
                {
                    WindowProcess.Xdotool("keyup", "--window", window, modifier);
                }
            }
        }

        // High-contrast text by Space, the rarity marks by Enter, both stored at once.
        using var stored = JsonDocument.Parse(File.ReadAllText(Path.Combine(run.DataDir, "settings.json")));
        Assert.True(stored.RootElement.GetProperty("highContrastText").GetBoolean());
        Assert.True(stored.RootElement.GetProperty("rarityMarks").GetBoolean());

        // The focus mark's yellow brackets show from the first key on.
        var opened = PngPicture.Read(run.WaitForFile("01-Settings.png"));
        var yellow = 0;
        for (var y = 0; y < opened.Height; y++)
        {
            for (var x = 0; x < opened.Width; x++)
            {
                yellow += WindowShots.Difference(opened[x, y], (255, 236, 60)) < 12 ? 1 : 0;
            }
        }

        Assert.True(yellow > 100, $"{yellow} pixels of the focus mark's yellow.");
    }
}
