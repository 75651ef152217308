namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>Batches of the widget helpers used by the screens.</summary>
public static class CodeReducer
{
    public static void MultipleButtonEnabler(params Button?[] args)
    {
        foreach (var button in args)
        {
            button.Enable();
        }
    }

    /// <summary>Moves every panel to the same world position (the skill window parks its trees so).</summary>
    public static void MultipleCanvasTransformPositionSetter(Vector3 position, params Component?[] args)
    {
        foreach (var panel in args)
        {
            if (panel is not null)
            {
                panel.GameObject.WorldPosition = position;
            }
        }
    }
}
