/*
 * Runs a headless game whose data folder is blocked by a file, and checks that the notice appears
 * while saves fail and goes after one succeeds. The other tests call SaveNoticeBehaviour.Line
 * directly, with no game, to pin how a reason becomes the line's text. In the game test the block
 * must stand before the game starts and be lifted before the clock moves on.
 */
using Orvanthe.Wendmoor.Assets.Persistence;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Orvanthe.Wendmoor.Assets.Screens;
using Wendmoor.Tests.Persistence;

namespace Wendmoor.Tests.Screens.Hud;

/// <summary>The battle screen's line that says progress is not reaching the disk.</summary>
[Collection("Game")]
public sealed class SaveNoticeTests
{
    [Fact]
    public void TheLineShowsWhileSavesFailAndGoesOnceASaveSucceeds()
    {
        var folder = Path.Combine(Path.GetTempPath(), "wendmoor-notice-" + Guid.NewGuid().ToString("N"));

        // A file where the data folder should be makes every save fail, as a read-only folder would.
        var blocker = new WriteBlock(folder);
        using var game = HeadlessGame.Start(dataDir: folder);
        var notice = Ui.Object(MainScreenNames.SaveNotice);
        Assert.False(notice.ActiveInHierarchy, "Nothing is said before the first save.");

        game.AdvanceTo(6);
        Assert.True(notice.ActiveInHierarchy);
        Assert.StartsWith("Progress is not being saved: ", Ui.Text(MainScreenNames.SaveNoticeText));
        // The reason is compared without its final full stop, because Line drops it.
        Assert.Contains(IdleEngine.LastSaveFailure!.TrimEnd('.'), Ui.Text(MainScreenNames.SaveNoticeText));

        blocker.Dispose();
        game.AdvanceTo(21);
        Assert.False(notice.ActiveInHierarchy);
        Assert.True(File.Exists(IdleEngine.FilePath));
    }

    [Theory]
    [InlineData("Read-only file system : '/home/me/Wendmoor/gamesave.save.tmp'", "Progress is not being saved: Read-only file system : '/home/me/Wendmoor/gamesave.save.tmp'")]
    [InlineData("No space left on device.  ", "Progress is not being saved: No space left on device")]
    public void TheLineNamesTheReason(string reason, string line) => Assert.Equal(line, SaveNoticeBehaviour.Line(reason));

    [Fact]
    public void ALongReasonIsCutToKeepTheLineInItsStrip()
    {
        var line = SaveNoticeBehaviour.Line(new string('x', 500));
        Assert.EndsWith("x…", line);
        // The ellipsis counts towards MaxReasonLength, so a cut reason keeps MaxReasonLength - 1
        // of its own characters after the 29-character opening.
        Assert.Equal("Progress is not being saved: ".Length + SaveNoticeBehaviour.MaxReasonLength, line.Length);
    }
}
