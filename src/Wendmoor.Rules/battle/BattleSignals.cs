namespace Orvanthe.Wendmoor.Assets.Engine;

/// <summary>
/// What happens in the fight, the walk between fights, the monster and the stages, told as it happens so
/// that whatever shows it (the battle screen, its sounds and effects, the log) can follow.
/// </summary>
public static class BattleSignals
{
    /// <summary>The hero sets off walking towards the next monster (or walks on).</summary>
    public static readonly Signal WalkStarted = new();

    /// <summary>The walk stops at once: a fight begins, or the hero fell.</summary>
    public static readonly Signal WalkStopped = new();

    /// <summary>The next monster is near: the walk ends once its current step is done.</summary>
    public static readonly Signal WalkEnding = new();

    /// <summary>A turn passed while the hero lies dead.</summary>
    public static readonly Signal DeadTurn = new();

    /// <summary>The hero regenerated this much health.</summary>
    public static readonly Signal<int> HeroRegenerated = new();

    /// <summary>The hero's blow landed: the damage and the name of the monster hit.</summary>
    public static readonly Signal<int, string> HeroBlowLanded = new();

    /// <summary>The monster's blow landed: the damage, and whether a boss struck.</summary>
    public static readonly Signal<int, bool> MonsterBlowLanded = new();

    /// <summary>The hero's blow brought the monster down.</summary>
    public static readonly Signal MonsterFell = new();

    /// <summary>The monster's blow brought the hero down.</summary>
    public static readonly Signal HeroFell = new();

    /// <summary>The fallen hero is back at the cave's first stage: the name of the monster that killed him.</summary>
    public static readonly Signal<string> HeroKilled = new();

    /// <summary>The fallen monster is taken for its rewards, before they are rolled.</summary>
    public static readonly Signal KillCollected = new();

    /// <summary>The kill dropped at least one item.</summary>
    public static readonly Signal ItemsDropped = new();

    /// <summary>The kill dropped a diamond.</summary>
    public static readonly Signal DiamondDropped = new();

    /// <summary>The kill's rewards are known: gold, number of items, diamonds.</summary>
    public static readonly Signal<int, int, int> SpoilsCounted = new();

    /// <summary>The next monster was chosen: its catalogue entry and the colour of its star.</summary>
    public static readonly Signal<MonsterMetadata, Color> MonsterChosen = new();

    /// <summary>The monster's level was set.</summary>
    public static readonly Signal<int> MonsterLevelChanged = new();

    /// <summary>The monster's health was set: the value asked for (below 0 after an overshooting blow), the value kept, the maximum.</summary>
    public static readonly Signal<int, int, int> MonsterHpChanged = new();

    /// <summary>The monster stands ready to fight; true for a boss.</summary>
    public static readonly Signal<bool> MonsterShown = new();

    /// <summary>The monster is gone (dead, or none yet).</summary>
    public static readonly Signal MonsterHidden = new();

    /// <summary>The hero is in another cave now.</summary>
    public static readonly Signal<int> CaveChanged = new();

    /// <summary>The ways out of the cave were stated: whether the hero may go back a cave, and forward one.</summary>
    public static readonly Signal<bool, bool> CaveWaysChanged = new();

    /// <summary>The cave or the stage changed (or was stated again).</summary>
    public static readonly Signal StageChanged = new();

    internal static void Reset()
    {
        WalkStarted.Clear();
        WalkStopped.Clear();
        WalkEnding.Clear();
        DeadTurn.Clear();
        HeroRegenerated.Clear();
        HeroBlowLanded.Clear();
        MonsterBlowLanded.Clear();
        MonsterFell.Clear();
        HeroFell.Clear();
        HeroKilled.Clear();
        KillCollected.Clear();
        ItemsDropped.Clear();
        DiamondDropped.Clear();
        SpoilsCounted.Clear();
        MonsterChosen.Clear();
        MonsterLevelChanged.Clear();
        MonsterHpChanged.Clear();
        MonsterShown.Clear();
        MonsterHidden.Clear();
        CaveChanged.Clear();
        CaveWaysChanged.Clear();
        StageChanged.Clear();
    }
}
