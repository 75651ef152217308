namespace Orvanthe.Wendmoor.Assets.Engine;

public static class MonsterTypeHelper
{
    public static bool IsBoss(MonsterTypeEnum type) => type is MonsterTypeEnum.Dragon or MonsterTypeEnum.Brutus;

    /// <summary>A dragon or Brutus, each half of the time.</summary>
    public static MonsterTypeEnum RandomBoss => StaticObjects.Random.Next(0, 2) == 0 ? MonsterTypeEnum.Dragon : MonsterTypeEnum.Brutus;
}
