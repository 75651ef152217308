namespace Orvanthe.Wendmoor.Assets.Engine;

/// <summary>
/// The battle driver, the last scene component to start; the game's start-up (<c>GameStartup</c>) runs
/// then. Every half second a battle turn either advances the fight between the hero and the monster or
/// counts the walk between fights.
/// </summary>
public sealed class BattleEngine : Component
{
    public const int waitTimeBetweenEnemies = 2;
    public const float BattleStartupTime = 2f;
    public const float BattleSpeed = 0.5f;
    public const float AutoSaveFirstDelay = 5f;
    public const float AutoSaveInterval = 15f;
    public const float SkillTimersFirstDelay = 1f;
    public const float SkillTimersInterval = 0.25f;

    public static bool IgnoreSkillCooldown;
    private static bool _battleIsOver = true;
    public static int WaitTime;
    public static bool PlayerIsDead;
    public static Stack<int> stack = new();
    public static Stack<int> stack2 = new();

    /// <summary>True while no fight is on (walking to the next monster, or the hero is dead).</summary>
    public static bool BattleIsOver
    {
        get => _battleIsOver;
        set
        {
            if (value && !PlayerIsDead)
            {
                StartWalking();
            }
            else
            {
                StopWalking();
            }

            _battleIsOver = value;
        }
    }

    /// <summary>Number of battle turns run since start-up, after the catch-up (for summaries).</summary>
    public static long Turns => PlayTally.Session.Turns;

    public static long Kills => PlayTally.Session.Kills;

    public static long Deaths => PlayTally.Session.Deaths;

    /// <summary>The three repeating timers of the battle, the last step of the game's start-up.</summary>
    public static void StartTimers()
    {
        var scheduler = Time.Scheduler;
        scheduler.InvokeRepeating(nameof(ExecuteBattleTurn), ExecuteBattleTurn, BattleStartupTime, BattleSpeed);
        scheduler.InvokeRepeating(nameof(AutoSave), AutoSave, AutoSaveFirstDelay, AutoSaveInterval);
        scheduler.InvokeRepeating(nameof(UpdateSkillsTimers), UpdateSkillsTimers, SkillTimersFirstDelay, SkillTimersInterval);
    }

    public static void ExecuteBattleTurn()
    {
        PlayTally.Session.Turns++;
        if (!BattleIsOver)
        {
            DealDamage();
            return;
        }

        if (PlayerIsDead)
        {
            BattleSignals.DeadTurn.Raise();
        }

        if (WaitTime == waitTimeBetweenEnemies)
        {
            BattleSignals.WalkEnding.Raise();
        }

        var previous = WaitTime++;
        if (previous <= waitTimeBetweenEnemies)
        {
            return;
        }

        WaitTime = 0;
        if (PlayerIsDead)
        {
            PlayerScript.Instance.Respawn();
            EnemyScript.Instance.Die();
            StartWalking();
            return;
        }

        BattleIsOver = false;
        EnemyScript.Instance.Respawn();
    }

    public static void DealDamage()
    {
        var hero = PlayerScript.Instance;
        var enemy = EnemyScript.Instance;
        if (enemy.HP <= 0)
        {
            CollectKill(hero, enemy);
            return;
        }

        if (hero.IsRegenerating && hero.RegenerationSkill is { } regeneration)
        {
            var hp = (int)regeneration.CurrentValue;
            hero.Heal(hp);
            BattleSignals.HeroRegenerated.Raise(hp);

            AchievementsExtensions.AddPlayerRegen(hero.Achievements, hp);
        }

        PlayerDealDamage();
        if (enemy.HP <= 0)
        {
            BattleSignals.MonsterFell.Raise();
            AchievementsExtensions.AddMonsterKilled(hero.Achievements, enemy.MonsterMetadata.Monster.DisplayName);
            return;
        }

        EnemyDealDamage();
        if (hero.HP <= 0)
        {
            PlayerIsDead = true;
            BattleIsOver = true;
            PlayTally.Session.CountDeath(StageEngine.Cave, StageEngine.Stage);
            BattleSignals.HeroFell.Raise();
            StageEngine.RestartStage();
            BattleSignals.HeroKilled.Raise(enemy.MonsterMetadata.Monster.DisplayName);

            AchievementsExtensions.AddPlayerDeath(hero.Achievements);
        }
    }

    private static void CollectKill(PlayerScript hero, EnemyScript enemy)
    {
        enemy.Die();
        StartWalking();
        BattleIsOver = true;
        BattleSignals.KillCollected.Raise();
        var loot = enemy.GenerateLoot();
        if (loot.Count > 0)
        {
            BattleSignals.ItemsDropped.Raise();
        }

        var diamonds = enemy.GenerateDiamonds();
        if (diamonds >= 1)
        {
            BattleSignals.DiamondDropped.Raise();
        }

        BattleSignals.SpoilsCounted.Raise(enemy.Gold, loot.Count, diamonds);

        PlayTally.Session.CountKill(enemy.MonsterMetadata.MonsterType, enemy.Gold, enemy.Exp, diamonds);
        hero.ReceiveRewards(loot, enemy.Gold, enemy.Exp, diamonds);
        hero.Heal();

        AchievementsExtensions.AddDiamondsEarned(hero.Achievements, diamonds);
        AchievementsExtensions.AddGoldEarned(hero.Achievements, enemy.Gold);
        AchievementsExtensions.AddItemsEarned(hero.Achievements, loot.Count);
        StageEngine.Stage += 1;
    }

    /// <summary>The hero strikes the monster.</summary>
    public static void PlayerDealDamage()
    {
        var hero = PlayerScript.Instance;
        var enemy = EnemyScript.Instance;
        var amount = RollDamage(hero.Damage, enemy.Defense);
        enemy.ReceiveDamage(amount);
        BattleSignals.HeroBlowLanded.Raise(amount, enemy.MonsterMetadata.Monster.DisplayName);

        AchievementsExtensions.AddPlayerDamageDealt(hero.Achievements, amount);
    }

    /// <summary>The monster strikes the hero.</summary>
    public static void EnemyDealDamage()
    {
        var hero = PlayerScript.Instance;
        var enemy = EnemyScript.Instance;
        var amount = RollDamage(enemy.Damage, hero.Defense);
        hero.ReceiveDamage(amount);
        BattleSignals.MonsterBlowLanded.Raise(amount, MonsterTypeHelper.IsBoss(enemy.MonsterType));

        AchievementsExtensions.AddPlayerDamageReceived(hero.Achievements, amount);
    }

    /// <summary>A blow from low up to high − 1, where defense only reduces by 100 ÷ (defense + 100).</summary>
    public static int RollDamage(int damage, int defense)
    {
        var (low, high) = DamageRange(damage, defense);
        return StaticObjects.Random.Next(low, high);
    }

    /// <summary>A blow falls between these shares of the attacker's damage, before the defender's reduction.</summary>
    public const float LowRoll = 0.9f;
    public const float HighRoll = 1.1f;

    /// <summary>Defense D leaves this ÷ (D + this) of a blow.</summary>
    public const float DefenseScale = 100f;

    /// <summary>The share of a blow that a defender with <paramref name="defense"/> lets through.</summary>
    public static float Reduction(int defense) => DefenseScale / (defense + DefenseScale);

    /// <summary>The bounds of a blow, in single precision as the game computes them: low included, high excluded.</summary>
    public static (int Low, int High) DamageRange(int damage, int defense)
    {
        float attack = damage;
        var reduction = Reduction(defense);
        var highProduct = attack * HighRoll;
        var lowProduct = attack * LowRoll;
        var high = Extensions.RoundUp(highProduct * reduction);
        var low = Extensions.RoundUp(lowProduct * reduction);
        return (low, Math.Max(low, high));
    }

    /// <summary>The auto-save; the catch-up on the time away saves once, when it ends.</summary>
    public static void AutoSave()
    {
        if (!OfflineReplay.IsReplaying)
        {
            IdleEngine.AutoSave();
        }
    }

    public static void UpdateSkillsTimers()
    {
        // Effect steps run before cooldown steps, so a cooldown step overwrites the label in the same tick.
        SkillActivation.RunSteps(SkillActivation.CurrentActiveSkillsActions, stack);
        SkillActivation.RunSteps(SkillActivation.CurrentCooldownSkillsActions, stack2);
    }

    public static void StartWalking() => BattleSignals.WalkStarted.Raise();

    public static void StopWalking() => BattleSignals.WalkStopped.Raise();

    internal static void Reset()
    {
        IgnoreSkillCooldown = false;
        _battleIsOver = true;
        WaitTime = 0;
        PlayerIsDead = false;
        stack = new Stack<int>();
        stack2 = new Stack<int>();
    }
}
