namespace Orvanthe.Wendmoor.Assets.Engine;

public static partial class GameReset
{
    static partial void ResetBattle()
    {
        BattleEngine.Reset();
        StageEngine.Reset();
        MonsterMetadataGenerator.Reset();
        PlayerScript.Reset();
        EnemyScript.Reset();
        ScreensBattleReset.Reset();
    }
}
