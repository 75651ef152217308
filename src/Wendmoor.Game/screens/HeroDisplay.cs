/*
 * Connects the signals raised about the hero to the windows, counters, badges, chat lines and
 * sounds that react to them. Listen is the entry point: it registers the handlers in four groups,
 * for figures and money, levels, the bag, and skills with achievements. After that, control comes
 * back only through HeroSignals, and each handler passes the signal's value on or asks a window to
 * refresh itself. The class keeps no state, so what is on screen lives in the windows it calls.
 */
namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>What the screens show of the hero's figures, money, level and bag, refreshed when the rules tell.</summary>
public static class HeroDisplay
{
    public static void Listen()
    {
        ListenToFigures();
        ListenToLevels();
        ListenToBag();
        ListenToSkillsAndAchievements();
    }

    private static void ListenToFigures()
    {
        HeroSignals.HpChanged.Listen(hp =>
        {
            // The slider call gets no figure and has to find the hero's state itself; only the
            // bag's label is given the hp the signal carries.
            MainWindowBehaviour.SetHPSlider();
            NumberLabels.SetNumberOrEmpty(BagWindowBehaviour.BagHpText, hp);
        });
        HeroSignals.MpChanged.Listen(mp => NumberLabels.SetNumberOrEmpty(BagWindowBehaviour.BagMpText, mp));
        HeroSignals.DamageChanged.Listen(damage => NumberLabels.SetNumberOrEmpty(BagWindowBehaviour.BagDmgText, damage));
        HeroSignals.DefenseChanged.Listen(defense => NumberLabels.SetNumberOrEmpty(BagWindowBehaviour.BagDefText, defense));
        HeroSignals.LuckChanged.Listen(luck => NumberLabels.SetNumberOrEmpty(BagWindowBehaviour.BagLuckText, luck));
        HeroSignals.GoldChanged.Listen(gold =>
        {
            NumberLabels.SetNumberOrEmpty(BagWindowBehaviour.BagMoneyText, gold);
            MoneyCounters.ShowGold(gold);
            // The bag's dialog may be showing a gold requirement, so it is refreshed with the
            // purse; the diamonds handler does the same for its own.
            BagDialogWindowBehaviour.UpdateGoldRequirement();
        });
        HeroSignals.DiamondsChanged.Listen(diamonds =>
        {
            NumberLabels.SetNumberOrEmpty(BagWindowBehaviour.BagDiamondsText, diamonds);
            MoneyCounters.ShowDiamonds(diamonds);
            BagDialogWindowBehaviour.UpdateDiamondRequirement();
        });
        HeroSignals.RewardsReceived.Listen((gold, exp, _) => ChatBehaviour.AddText(ChatBehaviour.LootRewards, gold, exp));
        HeroSignals.Respawned.Listen(MainWindowBehaviour.ShowPlayerObject);
    }

    private static void ListenToLevels()
    {
        HeroSignals.LevelsGained.Listen(() => Sounds.Play(GameSounds.LevelUp));
        HeroSignals.ExpChanged.Listen(_ => MainWindowBehaviour.SetXPSlider());
        HeroSignals.StatusPointsChanged.Listen(points =>
        {
            // The window subtracts its pending points while the badge gets the raw figure: with 5
            // free points and 2 pending, the window shows 3 and the badge is given 5. Before the
            // hero window is bound, the first call returns at once and only the badge changes.
            HeroWindowBehaviour.UpdateAttributePoints();
            Badges.ShowAttributePoints(points);
        });
        HeroSignals.SkillPointsChanged.Listen(points =>
        {
            SkillWindowBehaviour.UpdateSkillPoints();
            Badges.ShowSkillPoints(points);
        });
        HeroSignals.LevelChanged.Listen(_ =>
        {
            MainWindowBehaviour.SetLevelValue();
            SkillWindowBehaviour.UpdateSkillTrees(false);
        });
    }

    private static void ListenToBag()
    {
        HeroSignals.ItemBagged.Listen((_, item) => BagWindowBehaviour.AddItemToBag(item.ResourceName));
        HeroSignals.ItemLeavingBag.Listen(BagWindowBehaviour.RemoveImage);
        HeroSignals.ItemEquipped.Listen(item =>
        {
            // The picture for this item type is removed before the reload; in the other order the
            // removal would follow the freshly loaded equipment.
            BagWindowBehaviour.RemoveEquippedItemImage(item.ItemType);
            BagWindowBehaviour.ReloadEquipments(item.ItemType);
        });
        HeroSignals.SlotEmptied.Listen(BagWindowBehaviour.RemoveEquippedItemImage);
        HeroSignals.BagFullAtKill.Listen(() => ChatBehaviour.AddText(ChatBehaviour.BagFull));
        HeroSignals.LootItemKept.Listen(item => ChatBehaviour.AddText(ChatBehaviour.LootItem, item.Name));
        HeroSignals.LootSettled.Listen((kept, lost) =>
        {
            // One sound per kill, however many items it brought.
            if (kept)
            {
                Sounds.Play(GameSounds.ItemFound);
            }

            // Tested apart from kept, not as its alternative: a kill with two items kept and one
            // lost asks for both sounds, once each, and a kill with neither is silent.
            if (lost)
            {
                Sounds.Play(GameSounds.BagFull);
            }
        });
    }

    private static void ListenToSkillsAndAchievements()
    {
        HeroSignals.SkillTakenUp.Listen((skill, firstActivatable) =>
        {
            // A skill that can't be activated needs no place on the skill bar, so the handler ends
            // here, before the layout is moved as well.
            if (!skill.IsActivateable())
            {
                return;
            }

            MainWindowBehaviour.MoveUpSkill(skill);
            if (firstActivatable)
            {
                // The first skill to activate makes room for the skill bar under the log.
                ChatBehaviour.MoveUpChatCanvas();
                MainWindowBehaviour.MoveUpSkillCanvas();
            }
        });
        HeroSignals.AchievementLevelGained.Listen((achievement, first) =>
        {
            Sounds.Play(GameSounds.AchievementLevel);
            // The sound above marks each level gained, while the tile is enabled only when the
            // signal says it is the first.
            if (first)
            {
                // Its album tile lights up at the first level.
                AchievementWindowBehaviour.EnableAchievement(achievement.ResourceName);
            }
        });
    }
}
