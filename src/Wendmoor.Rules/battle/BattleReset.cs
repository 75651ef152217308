/*
 * Puts the battle's static state back through the Reset of the classes that hold it.
 */
namespace Orvanthe.Wendmoor.Assets.Engine;

public static partial class RulesReset
{
    private static void ResetBattle()
    {
        BattleEngine.Reset();
        StageEngine.Reset();
        MonsterMetadataGenerator.Reset();
        PlayerScript.Reset();
        // The monster's Instance is null from here until EnemyScript.Start runs again.
        EnemyScript.Reset();
        HeroSignals.Reset();
        BattleSignals.Reset();
    }
}
