/*
 * Plays real turns of a headless game until a kill happens, then checks that the rewards reached
 * the hero, the bag, the chat and the loot counters. Unlike tests that call ReceiveRewards
 * directly, these cover the way from the battle to the bag.
 */
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Items;
using Orvanthe.Wendmoor.Assets.Model;
using Orvanthe.Wendmoor.Assets.Screens;

namespace Wendmoor.Tests.Items;

[Collection("Game")]
public sealed class KillRewardTests : IDisposable
{
    private readonly HeadlessGame _game = HeadlessGame.Start();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Returns after the turn in which the kill count changes. There is no turn limit, so it relies
    /// on the hero winning sooner or later.
    /// </summary>
    private void PlayUntilKill()
    {
        var kills = BattleEngine.Kills;
        while (BattleEngine.Kills == kills)
        {
            _game.NextTurn();
        }
    }

    [Fact]
    public void KillWithAFullBagStillPaysAndSaysTheBagIsFull()
    {
        var hero = PlayerScript.Instance;
        for (var slot = 0; slot < hero.MaxBagSlots; slot++)
        {
            hero.BagItems[slot] = new Head(ItemTypeEnum.Head, "Metal Head");
        }

        var gold = hero.Gold;

        PlayUntilKill();

        var messages = ChatBehaviour.Messages.ToList();
        var rewards = messages.FindLastIndex(m => m.StartsWith("You received ", StringComparison.Ordinal) && m.Contains(" gold and ", StringComparison.Ordinal));
        // FindLastIndex gives -1 when nothing matches, and messages[rewards + 1] would then read
        // the first message, so this is checked before the index is used.
        Assert.True(rewards >= 0);
        Assert.Equal("Your bag is full, please remove something.\n", messages[rewards + 1]);
        Assert.True(hero.Gold > gold);
        Assert.Equal(1, LootCounters.KillsWithFullBag);
    }

    [Fact]
    public void DroppedItemsLandInTheBagWithTheirLines()
    {
        while (LootCounters.ItemsDropped == 0)
        {
            PlayUntilKill();
        }

        var hero = PlayerScript.Instance;
        // One kill can drop several items, so the bag is compared with the counter and not with 1.
        // Taking the first GetBagCount slots works because items land from slot 0 without gaps.
        Assert.Equal(LootCounters.ItemsDropped, hero.GetBagCount());
        Assert.All(hero.BagItems.Take(hero.GetBagCount()), item => Assert.StartsWith("Metal ", item!.Name, StringComparison.Ordinal));
        Assert.Contains(ChatBehaviour.Messages, m => m == "You dropped " + hero.BagItems[0]!.Name + ".\n");
    }
}
