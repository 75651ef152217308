namespace Orvanthe.Wendmoor.Assets.Effects;

/// <summary>A background that scrolls while the hero walks and stops with him.</summary>
public partial class BackgroundRollingImage : Component
{
    public static void StartAnimation()
    {
        // Hook(effects): resume the walking stopwatch.
    }

    public static void StopAnimation()
    {
        // Hook(effects): pause the walking stopwatch.
    }
}
