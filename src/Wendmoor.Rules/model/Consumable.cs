namespace Orvanthe.Wendmoor.Assets.Model;

/// <summary>A potion; part of the model, but no rule of the game creates one.</summary>
[Serializable]
public class Consumable : BaseItem
{
    public Consumable(ItemTypeEnum itemType, string name)
        : base(name)
    {
    }

    protected override void SetBaseStatus()
    {
        HP = 10;
        MP = 10;
    }
}
