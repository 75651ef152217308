namespace Orvanthe.Wendmoor.Assets.Engine;

/// <summary>The bosses, as the kinds' table marks them.</summary>
public static class MonsterTypeHelper
{
    public static bool IsBoss(MonsterTypeEnum type) => MonsterKinds.Find(type)?.IsBoss ?? false;

    /// <summary>One of the kinds drawn on boss stages, each equally often.</summary>
    public static MonsterTypeEnum RandomBoss => MonsterKinds.BossStageKinds[StaticObjects.Random.Next(0, MonsterKinds.BossStageKinds.Length)].Type;
}
