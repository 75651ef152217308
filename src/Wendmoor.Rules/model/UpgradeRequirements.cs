namespace Orvanthe.Wendmoor.Assets.Model;

/// <summary>What one item upgrade costs; made each time the upgrade dialog opens, never saved.</summary>
[Serializable]
public class UpgradeRequirements
{
    public int Gold;
    public int Diamonds;
    public List<RequiredMaterial>? RequiredMaterials;
}
