namespace Orvanthe.Wendmoor.Assets.Persistence;

/// <summary>A save file that is not a valid stream of the stored classes; the message says why.</summary>
public sealed class UnreadableSaveException(string message, Exception? inner = null) : Exception(message, inner);
