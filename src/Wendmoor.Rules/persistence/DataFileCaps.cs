namespace Orvanthe.Wendmoor.Assets.Persistence;

/// <summary>
/// The most bytes the game reads of each kind of file in its data folder (<see cref="DataFileReader"/>);
/// a larger file is refused unread. The settings and the history are a few kilobytes at most, so the
/// save's cap is ample for them too.
/// </summary>
public static class DataFileCaps
{
    public const long Save = SaveFileReader.MaxFileBytes;

    public const long Settings = Save;

    public const long History = Save;
}
