namespace Orvanthe.Wendmoor.Assets.Model;

/// <summary>A material an upgrade may consume; part of the model, but no rule of the game creates one.</summary>
[Serializable]
public class UpgradeMaterial : BaseItem
{
    public UpgradeMaterial(string name)
        : base(name)
    {
    }

    protected override void SetBaseStatus()
    {
    }
}
