namespace Orvanthe.Wendmoor.Assets.Backups;

/// <summary>A backup to keep: the folder it goes to and the name it is asked under (a later number if taken).</summary>
public sealed record BackupOrder(string Folder, BackupName Name);
