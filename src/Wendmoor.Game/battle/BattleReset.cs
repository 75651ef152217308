/*
 * Carries out the battle step of GameReset.ResetAll, which runs it straight after the engine
 * runtime and the shared random state are reset.
 */
namespace Orvanthe.Wendmoor.Assets.Engine;

public static partial class GameReset
{
    private static void ResetBattle()
    {
        GameHost.Reset();
        BattleEngine.Reset();
        StageEngine.Reset();
        MonsterMetadataGenerator.Reset();
        PlayerScript.Reset();
        EnemyScript.Reset();
        HeroSignals.Reset();
        BattleSignals.Reset();
        ScreensBattleReset.Reset();
    }
}
