/*
 * Sets the frame rate and cooldown flag at start-up and registers a quit hook, which logs and then
 * hands over to IdleEngine.OnQuit.
 */
namespace Orvanthe.Wendmoor.Assets.Engine;

/// <summary>The engine-level settings made first at start-up.</summary>
public static class Startup
{
    public const int TargetFrameRate = 30;

    public static void Start()
    {
        Application.TargetFrameRate = TargetFrameRate;
        Application.AddQuitHook(OnQuit);
        BattleEngine.IgnoreSkillCooldown = false;
    }

    private static void OnQuit()
    {
        Log.Info("Quitting Application!");
        IdleEngine.OnQuit();
    }
}
