namespace Orvanthe.Wendmoor.Assets.Engine;

// The five kinds of the caves keep a class each, named after the kind; their rows in MonsterKinds hold the rest.

/// <summary>The orc.</summary>
public class Orc(MonsterModifierEnum modifier) : CatalogueMonster(MonsterTypeEnum.Orc, modifier);

/// <summary>The dino egg.</summary>
public class DinoEgg(MonsterModifierEnum modifier) : CatalogueMonster(MonsterTypeEnum.DinoEgg, modifier);

/// <summary>The magma golem.</summary>
public class MagmaGolem(MonsterModifierEnum modifier) : CatalogueMonster(MonsterTypeEnum.MagmaGolem, modifier);

/// <summary>The dragon, a boss.</summary>
public class Dragon(MonsterModifierEnum modifier) : CatalogueMonster(MonsterTypeEnum.Dragon, modifier);

/// <summary>Brutus, a boss.</summary>
public class Brutus(MonsterModifierEnum modifier) : CatalogueMonster(MonsterTypeEnum.Brutus, modifier);
