/*
 * Drives a headless game through fights, loot, levels, skills, windows and caves, and compares the
 * cues a recorder collected with the ones expected. The constructor starts a new game per test
 * with the recorder as its sound service, and tests then act on the game's shared instances or
 * click buttons in the current scene. Because the recorder only adds to its lists, a test clears
 * it after its preparation, so that the assertions see the step under test alone. Most comparisons
 * join cue names in order, so they check sequence as well as number. Those shared instances are
 * also why the class sits in the "Game" collection, whose tests do not run side by side.
 */
using Orvanthe.Wendmoor.Assets.Boosters;
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Model;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Orvanthe.Wendmoor.Assets.Screens;
using Orvanthe.Wendmoor.Assets.Sound;
using Wendmoor.Engine.Audio;
using Wendmoor.Engine.SceneGraph;
using Wendmoor.Engine.Widgets;

namespace Wendmoor.Tests.Sound;

/// <summary>The real game, headless, with a recorder for a sound device: each event asks for its sound once.</summary>
[Collection("Game")]
public sealed class GameEventSoundTests : IDisposable
{
    /// <summary>
    /// Filled by the field initialiser, which runs before the constructor body, so the recorder
    /// exists when the game starts and catches start-up requests too.
    /// </summary>
    private readonly SoundRecorder _sounds = new();
    private readonly HeadlessGame _game;

    public GameEventSoundTests()
    {
        _game = HeadlessGame.Start(sound: _sounds);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up at each use and not stored, so a test works on whichever instance is current at
    /// that moment.
    /// </summary>
    private static EnemyScript Enemy => EnemyScript.Instance;

    private static PlayerScript Hero => PlayerScript.Instance;

    /// <summary>
    /// Joins the names with spaces in the order of the requests, so one string comparison covers
    /// which cues came, how often and in what order.
    /// </summary>
    private static string Names(IEnumerable<SoundCue> cues) => string.Join(" ", cues.Select(c => c.Name));

    /// <summary>Plays on to the first fight, then forgets what start-up and the walk asked for.</summary>
    private void ToFirstFight()
    {
        _game.AdvanceTo(3.5);
        // Guards the fight tests: if the walk took longer than 3.5, the next turn would not be a
        // blow and the failure would show up here first.
        Assert.False(BattleEngine.BattleIsOver);
        _sounds.Clear();
    }

    /// <summary>
    /// Goes through the button's own Click and demands that it was accepted; a refused click fails
    /// with the button's name as the message.
    /// </summary>
    private static void Click(string button) => Assert.True(Scene.Current!.Find(button)!.GetComponent<Button>()!.Click(), button);

    [Fact]
    public void StartUpMakesNoSoundAndTheFirstCavesLoopPlays()
    {
        Assert.Empty(_sounds.Effects);
        Assert.Equal([GameSounds.CaveLoop(1)], _sounds.Music);
    }

    [Fact]
    public void AFightTurnAsksForTheHerosBlowAndTheMonstersBlowOnceEach()
    {
        ToFirstFight();
        // A million hit points keep the monster alive through the hero's blow, so it can strike
        // back in the same turn.
        Enemy.MaxHP = Enemy.HP = 1_000_000;
        _game.NextTurn();
        Assert.Equal("HeroBlow MonsterBlow", Names(_sounds.Effects));
    }

    [Fact]
    public void ABossStrikesWithTheBossBlow()
    {
        ToFirstFight();
        Enemy.MaxHP = Enemy.HP = 1_000_000;
        // The type is changed on the monster already standing there, so the only difference from
        // an ordinary turn is which blow cue is chosen.
        Enemy.MonsterType = MonsterTypeEnum.Brutus;
        _game.NextTurn();
        Assert.Equal("HeroBlow BossBlow", Names(_sounds.Effects));
    }

    [Fact]
    public void TheKillingBlowLetsTheMonsterFallAndTheNextTurnPaysEachRewardOnce()
    {
        ToFirstFight();
        // With one hit point left the hero's blow kills, and no monster blow may follow it.
        Enemy.HP = 1;
        _game.NextTurn();
        Assert.Equal("HeroBlow MonsterFall", Names(_sounds.Effects));

        _sounds.Clear();
        // What the kill pays is not fixed, so the totals before the paying turn are kept and each
        // expected count is worked out from the change. A bag that grew by two items still expects
        // one ItemFound, and a bag that did not grow expects none.
        var (diamonds, items, level) = (Hero.Diamonds, Hero.GetBagCount(), Hero.Level);
        var achievementLevels = Hero.Achievements.Sum(a => a.CurrentLevel);
        _game.NextTurn();
        Assert.Equal(1, _sounds.Count(GameSounds.Coins));
        Assert.Equal(Hero.Diamonds > diamonds ? 1 : 0, _sounds.Count(GameSounds.Diamond));
        Assert.Equal(Hero.GetBagCount() > items ? 1 : 0, _sounds.Count(GameSounds.ItemFound));
        Assert.Equal(Hero.Level > level ? 1 : 0, _sounds.Count(GameSounds.LevelUp));
        // Unlike the other rewards this one is counted per level: two achievements rising one
        // level each must give two cues.
        Assert.Equal(Hero.Achievements.Sum(a => a.CurrentLevel) - achievementLevels, _sounds.Count(GameSounds.AchievementLevel));
        Assert.Equal(0, _sounds.Count(GameSounds.HeroBlow));
    }

    [Fact]
    public void TheHerosFallIsHeardOnce()
    {
        ToFirstFight();
        Enemy.MaxHP = Enemy.HP = 1_000_000;
        // The monster survives through its large hit points and the hero has one left, so the
        // strike back ends the hero and all three cues fall in one turn.
        Hero.HP = 1;
        _game.NextTurn();
        Assert.Equal("HeroBlow MonsterBlow HeroFall", Names(_sounds.Effects));
        _sounds.Clear();
        // Time goes on after the fall to show that the cue is not asked for again while the hero
        // is down.
        _game.Advance(3);
        Assert.Equal(0, _sounds.Count(GameSounds.HeroFall));
    }

    [Fact]
    public void LootTurnedAwayByAFullBagSoundsTheFullBagOncePerKill()
    {
        // Fills each slot, so nothing handed over below can land.
        for (var slot = 0; slot < Hero.MaxBagSlots; slot++)
        {
            Hero.BagItems[slot] = new Head(ItemTypeEnum.Head, "Metal Head");
        }

        // Two items are refused in one call, yet one BagFull is expected: the cue belongs to the
        // call and not to the item.
        Hero.LandLoot([new Head(ItemTypeEnum.Head, "Metal Head"), new Head(ItemTypeEnum.Head, "Metal Head")]);
        Assert.Equal("BagFull", Names(_sounds.Effects));

        _sounds.Clear();
        // The bag is still full here, so this shows that a full bag alone is silent and that
        // something must be turned away.
        Hero.LandLoot([]);
        Assert.Empty(_sounds.Effects);
    }

    [Fact]
    public void SeveralItemsFoundAtOnceChimeOnceAndWhatNoLongerFitsSoundsTheFullBag()
    {
        // Stops one slot short of full: of the two items landed below, the first takes the last
        // slot and the second is refused, which gives ItemFound and then BagFull.
        for (var slot = 0; slot < Hero.MaxBagSlots - 1; slot++)
        {
            Hero.BagItems[slot] = new Head(ItemTypeEnum.Head, "Metal Head");
        }

        Hero.LandLoot([new Head(ItemTypeEnum.Head, "Metal Head"), new Head(ItemTypeEnum.Head, "Metal Head")]);
        Assert.Equal("ItemFound BagFull", Names(_sounds.Effects));
    }

    [Fact]
    public void LevelsGainedAtOnceSoundOneLevelUp()
    {
        // The sum of the costs of levels 1, 2 and 3 is added in one assignment, taking the hero
        // from level 1 to 4; three levels gained must still give one cue.
        Hero.Exp += PlayerEngine.GetRequiredExpToLevel(1) + PlayerEngine.GetRequiredExpToLevel(2) + PlayerEngine.GetRequiredExpToLevel(3);
        Assert.Equal(4, Hero.Level);
        Assert.Equal(1, _sounds.Count(GameSounds.LevelUp));
    }

    [Fact]
    public void AnAchievementLevelSoundsOnceAndProgressShortOfItSoundsNothing()
    {
        var achievement = Hero.Achievements.First(a => a.CurrentLevel == 0 && a.MaxLevel > 0);
        // One short of the cost, so the evaluation may not raise the level; adding 1 below reaches
        // the cost exactly, which must be enough.
        achievement.CurrentProgress = (ulong)achievement.GetNextLevelCost() - 1;
        achievement.EvaluateAndLevelUp();
        Assert.Empty(_sounds.Effects);

        achievement.CurrentProgress += 1;
        achievement.EvaluateAndLevelUp();
        Assert.Equal("AchievementLevel", Names(_sounds.Effects));
    }

    [Fact]
    public void ASkillSoundsOnItsActivationNotOnTheTapThatShowsItsTooltip()
    {
        Hero.Level = 30;
        Assert.True(SkillLearning.Learn(SkillLearning.ResolveSkill("Sword Mastery")));
        var skill = SkillLearning.ResolveSkill("Call To Arms")!;
        Assert.True(SkillLearning.Learn(skill));
        _game.Advance(2);
        var button = Scene.Current!.Find(skill.GetActivateableSkillButtonName())!.GetComponent<Button>();
        // Raising the level, learning and the two seconds of play may ask for sounds of their own,
        // so they are dropped before the taps.
        _sounds.Clear();

        // The same call is made twice: the first tap shows the tooltip and must stay silent, the
        // second activates the skill.
        MainWindowBehaviour.ActivateSkill(button, "Call To Arms");
        Assert.Equal(0, _sounds.Count(GameSounds.SkillActivation));
        MainWindowBehaviour.ActivateSkill(button, "Call To Arms");
        Assert.Equal(1, _sounds.Count(GameSounds.SkillActivation));
    }

    [Fact]
    public void ATapClicksAndAWindowWhooshesOpenAndClosedButATabOfItOnlyClicks()
    {
        Click(MainScreenNames.OpenBagButton);
        Assert.Equal("ButtonTap WindowOpen", Names(_sounds.Effects));

        _sounds.Clear();
        Click(BagNames.CloseBagButton);
        Assert.Equal("ButtonTap WindowClose", Names(_sounds.Effects));

        Click(MainScreenNames.HeroButton);
        // Drops the tap and whoosh of opening the hero window, leaving just what the tab asks for.
        _sounds.Clear();
        Click(HeroWindowNames.HeroSkillsTabButton);
        Assert.Equal("ButtonTap", Names(_sounds.Effects));
    }

    [Fact]
    public void TheSettingsWindowWhooshesOpenOverTheBattleAndClosed()
    {
        Click(SettingsNames.OpenButton);
        Assert.Equal("ButtonTap WindowOpen", Names(_sounds.Effects));

        _sounds.Clear();
        Click(SettingsNames.CloseButton);
        Assert.Equal("ButtonTap WindowClose", Names(_sounds.Effects));
    }

    [Fact]
    public void ANewCaveBringsItsLoopAndTheSameCaveAsksForNothing()
    {
        StageEngine.MaxCave = 3;
        StageEngine.MoveCaveForward();
        Assert.Same(GameSounds.CaveLoop(2), _sounds.CurrentLoop);
        // The number of requests is compared because CurrentLoop could not tell: asking again for
        // the same loop would leave it unchanged.
        var requests = _sounds.Music.Count;
        StageEngine.Cave = 2;
        Assert.Equal(requests, _sounds.Music.Count);
        StageEngine.MoveCaveBack();
        Assert.Same(GameSounds.CaveLoop(1), _sounds.CurrentLoop);
    }

    [Fact]
    public void WhileHushedNoEffectIsAskedForButMusicStillIs()
    {
        // The hush lasts as long as this block. The level gained inside it stays silent for good,
        // while the one gained after it is heard, so the single LevelUp at the end is for level 3.
        using (Sounds.Hushed())
        {
            Hero.Exp += PlayerEngine.GetRequiredExpToLevel(1);
            GameMusic.WhileYouWereAwayShown();
        }

        Assert.Empty(_sounds.Effects);
        // The last entry is read because the list already holds the first cave's loop from
        // start-up.
        Assert.Equal(GameSounds.WhileYouWereAway, _sounds.Music[^1]);
        Hero.Exp += PlayerEngine.GetRequiredExpToLevel(2);
        Assert.Equal("LevelUp", Names(_sounds.Effects));
    }
}
