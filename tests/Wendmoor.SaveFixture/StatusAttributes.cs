/*
 * Holds five independent integer attributes, each zero until set, used by Equipment and the save.
 */
namespace Orvanthe.Wendmoor.Assets.Behaviour;

[Serializable]
public class StatusAttributes
{
    public int Vitality { get; set; }

    public int Strength { get; set; }

    public int Intelligence { get; set; }

    public int Luk { get; set; }

    public int Agility { get; set; }
}
