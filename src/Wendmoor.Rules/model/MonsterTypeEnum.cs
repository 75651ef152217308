namespace Orvanthe.Wendmoor.Assets.Model;

/// <summary>The kinds of monster, each described by its row in <see cref="Orvanthe.Wendmoor.Assets.Engine.MonsterKinds"/>.</summary>
public enum MonsterTypeEnum
{
    Orc = 0,
    DinoEgg = 1,
    MagmaGolem = 2,
    Dragon = 3,
    Brutus = 4,
}

/// <summary>A monster's modifier flags; <see cref="Neutral"/> is the empty combination.</summary>
[Flags]
public enum MonsterModifierEnum
{
    Neutral = 0,
    Golden = 1,
    Berserk = 2,
    Boss = 4,
}
