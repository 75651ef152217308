namespace Orvanthe.Wendmoor.Assets.Model;

/// <summary>One material line of an upgrade cost: how many of the bag item with this name are consumed.</summary>
[Serializable]
public class RequiredMaterial
{
    public string Name = string.Empty;
    public int Quantity;
}
