/*
 * Adds a nullable resource name and an unsigned 64-bit progress count to the name, level and value
 * data inherited from BaseStatusBooster.
 */
namespace Orvanthe.Wendmoor.Assets.Model.Achievement;

using Orvanthe.Wendmoor.Assets.Model.Base;

[Serializable]
public class Achievement : BaseStatusBooster
{
    private string? _resourceName;
    private ulong _currentProgress;

    public string? ResourceName { get => _resourceName; set => _resourceName = value; }

    public ulong CurrentProgress { get => _currentProgress; set => _currentProgress = value; }
}
