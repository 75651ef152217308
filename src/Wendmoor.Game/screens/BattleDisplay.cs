/*
 * Connects the battle's signals to sounds, animations, the chat log, the monster panel and the
 * stage arrows. Listen registers the handlers; from then on control comes in through the signals,
 * and the rules need no knowledge of the screens. Signals with one plain effect go straight to the
 * method that shows it, while the private methods here combine several effects or choose between
 * them. The class keeps no state of its own, so each handler works from the values its signal
 * carries.
 */
namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>What the screens show of the fight, the monster, the walk and the stages, refreshed when the rules tell.</summary>
public static class BattleDisplay
{
    /// <summary>
    /// Nothing is shown for a signal raised before this has run. A handler's parameters must match
    /// the values its signal carries, for example amount and monster name for HeroBlowLanded.
    /// </summary>
    public static void Listen()
    {
        BattleSignals.WalkStarted.Listen(StartWalk);
        // Stopping is split over two signals: this one halts the rolling background, while
        // WalkEnding schedules the end of the walking animation. StartWalk starts both from one
        // signal.
        BattleSignals.WalkStopped.Listen(BackgroundRollingImage.StopAnimation);
        BattleSignals.WalkEnding.Listen(WalkAnimationEvent.ScheduleToStopWalkingAnimation);
        BattleSignals.DeadTurn.Listen(MainWindowBehaviour.HidePlayerObject);

        BattleSignals.HeroRegenerated.Listen(BaseTextAnimationEvent.AddPlayerRegen);
        BattleSignals.HeroBlowLanded.Listen(ShowHeroBlow);
        BattleSignals.MonsterBlowLanded.Listen(ShowMonsterBlow);
        BattleSignals.MonsterFell.Listen(static () => Sounds.Play(GameSounds.MonsterFall));
        // The hero's death also arrives as two signals: this one only plays the sound, and
        // HeroKilled brings the killer's name for the chat line.
        BattleSignals.HeroFell.Listen(static () => Sounds.Play(GameSounds.HeroFall));
        BattleSignals.HeroKilled.Listen(static killer => ChatBehaviour.AddText(ChatBehaviour.PlayerDead, killer));

        BattleSignals.KillCollected.Listen(ItemLootAnimationEvent.StartAnimation);
        BattleSignals.ItemsDropped.Listen(ItemLootAnimationEvent.ShowLootBox);
        BattleSignals.DiamondDropped.Listen(ShowDiamond);
        BattleSignals.SpoilsCounted.Listen(ShowSpoils);

        BattleSignals.MonsterChosen.Listen(MonsterPanel.ShowChosen);
        BattleSignals.MonsterLevelChanged.Listen(MonsterPanel.ShowLevel);
        BattleSignals.MonsterHpChanged.Listen(MonsterPanel.ShowHp);
        BattleSignals.MonsterShown.Listen(MonsterPanel.Show);
        BattleSignals.MonsterHidden.Listen(MonsterPanel.Hide);

        BattleSignals.CaveChanged.Listen(GameMusic.CaveChanged);
        BattleSignals.CaveWaysChanged.Listen(ShowCaveWays);
        BattleSignals.StageChanged.Listen(MainWindowBehaviour.SetStage);
    }

    private static void StartWalk()
    {
        BackgroundRollingImage.StartAnimation();
        WalkAnimationEvent.ScheduleToStartAnimation();
    }

    private static void ShowHeroBlow(int amount, string monster)
    {
        Sounds.Play(GameSounds.HeroBlow);
        BaseTextAnimationEvent.AddPlayerDamage(amount);
        // Pass the ChatBehaviour field itself: AddText recognises its ready-made templates by
        // reference, and an equal but separate string would take the slower formatting path. The
        // floating number gets the raw amount, the chat line the text from DamageText.
        ChatBehaviour.AddText(ChatBehaviour.DealtDamage, StaticObjects.DamageText(amount), monster);
    }

    private static void ShowMonsterBlow(int amount, bool byBoss)
    {
        // A boss differs only in the sound; the floating number and the chat line are the same for
        // both.
        Sounds.Play(byBoss ? GameSounds.BossBlow : GameSounds.MonsterBlow);
        BaseTextAnimationEvent.AddEnemyDamage(amount);
        ChatBehaviour.AddText(ChatBehaviour.ReceivedDamage, StaticObjects.DamageText(amount));
    }

    private static void ShowDiamond()
    {
        ItemLootAnimationEvent.ShowDiamondLoot();
        Sounds.Play(GameSounds.Diamond);
    }

    private static void ShowSpoils(int gold, int items, int diamonds)
    {
        // Only the coin sound depends on gold. Spoils of 0 gold and 2 items stay silent here but
        // still reach ShowAmounts.
        if (gold > 0)
        {
            Sounds.Play(GameSounds.Coins);
        }

        ItemLootAnimationEvent.ShowAmounts(gold, items, diamonds);
    }

    /// <summary>The arrows to the caves before and after: lit where the hero may go.</summary>
    private static void ShowCaveWays(bool back, bool forward)
    {
        // Each arrow is set on every call, on or off, so the result never depends on the previous
        // cave. With back false and forward true, only the right arrow is lit.
        if (back)
        {
            MainWindowBehaviour.EnableStageLeftArrowClick();
        }
        else
        {
            MainWindowBehaviour.DisableStageLeftArrowClick();
        }

        if (forward)
        {
            MainWindowBehaviour.EnableStageRightArrowClick();
        }
        else
        {
            MainWindowBehaviour.DisableStageRightArrowClick();
        }
    }
}
