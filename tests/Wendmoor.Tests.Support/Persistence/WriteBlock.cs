namespace Wendmoor.Tests.Persistence;

/// <summary>
/// Makes every write in a data folder fail until disposed, as a folder gone from under the game would: the
/// folder (when there is one) is moved away and a file takes its name; disposing puts the folder back.
/// </summary>
internal sealed class WriteBlock : IDisposable
{
    private readonly string _folder;
    private readonly string _away;

    public WriteBlock(string folder)
    {
        _folder = folder;
        _away = folder + ".away";
        if (Directory.Exists(folder))
        {
            Directory.Move(folder, _away);
        }

        File.WriteAllText(folder, "not a folder");
    }

    public void Dispose()
    {
        File.Delete(_folder);
        if (Directory.Exists(_away))
        {
            Directory.Move(_away, _folder);
        }
    }
}
