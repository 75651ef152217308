using Orvanthe.Wendmoor.Assets.Persistence;

namespace Wendmoor.Tests.Window;

/// <summary>The real window started on a save written hours ago: the catch-up, its window, and Enter closing it.</summary>
[Collection("Game")]
public class WhileAwayWindowProcessTests
{
    [WindowFact]
    public void TheWindowOpensOnWhatHappenedWhileAwayAndEnterClosesIt()
    {
        WindowEnvironment.Require();
        using var run = WindowProcess.Start(["--shots", "{dir}", "--after", "1", "--seed", "1"], prepare: WriteSaveFromThreeHoursAgo);
        var ready = PngPicture.Read(run.WaitForFile("ready.png"));
        WindowProcess.Xdotool("key", "--window", run.WindowId(), "Return");
        var closed = PngPicture.Read(run.WaitForFile("01-Confirm.png"));

        // The catch-up ends with a save dated now, holding what the three hours brought.
        var saved = SaveFileReader.Read(File.ReadAllBytes(Path.Combine(run.DataDir, IdleEngine.FileName))).Save!;
        Assert.InRange(saved.StoredDate, DateTime.UtcNow.AddMinutes(-5), DateTime.UtcNow);
        Assert.True(saved.Level > 1 && saved.Money > 0, $"level {saved.Level}, gold {saved.Money}");

        // The window and its veil cover most of the battle screen until Enter closes it.
        var changed = WindowShots.ShareChanged(ready, closed);
        Assert.True(changed > 0.4, $"Enter should close the window ({changed:P0} of the screen changed).");
    }

    private static void WriteSaveFromThreeHoursAgo(string folder)
    {
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        var save = new SaveData { Level = 1, Stage = 1, Cave = 1, MaxCave = 1 };
        save.StoredDate = DateTime.UtcNow.AddHours(-3);
        File.WriteAllBytes(Path.Combine(data, IdleEngine.FileName), new SaveFileWriter().Write(save).ToArray());
    }
}
