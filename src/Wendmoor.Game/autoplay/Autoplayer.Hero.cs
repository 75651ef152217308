namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>The hero window and the skill window: attribute points, skill points and the skill bar.</summary>
public sealed partial class Autoplayer
{
    // Two points into Strength (damage and defense) for every one into Vitality (health and defense).
    private static readonly string[] AttributePlan = [HeroWindowNames.PlusButton("STR"), HeroWindowNames.PlusButton("STR"), HeroWindowNames.PlusButton("VIT")];

    // Tier-1 skills first in each pass, so the tier-2 skills open up; then one level each in turn.
    private static readonly string[] SkillPlan =
        ["Sword Mastery", "Longevity", "Call To Arms", "Regeneration", "Bargain", "Knowledge"];

    private int _plannedPoints;
    private (int Level, int Points) _lastSkillLook = (-1, -1);

    private void SpendAttributePoints()
    {
        var hero = PlayerScript.Instance;
        var before = hero.AvailableStatusPoints;
        if (before <= 0 || !_tap.Tap(MainScreenNames.HeroButton))
        {
            return;
        }

        for (var i = 0; i < before; i++)
        {
            if (!_tap.Tap(AttributePlan[(_plannedPoints + i) % AttributePlan.Length]))
            {
                break;
            }
        }

        if (_tap.Tap(HeroWindowNames.HeroConfirmAttributesButton))
        {
            var spent = before - hero.AvailableStatusPoints;
            Report.PointsSpent += spent;
            _plannedPoints += spent;
        }

        _tap.Tap(HeroWindowNames.CloseHeroButton);
    }

    private void LearnSkills()
    {
        var hero = PlayerScript.Instance;

        // Worth a look only after the level or the points changed and when some skill can take a point.
        var look = (hero.Level, hero.AvailableSkillPoints);
        if (hero.AvailableSkillPoints <= 0 || look == _lastSkillLook)
        {
            return;
        }

        _lastSkillLook = look;
        if (!SkillPlan.Any(name => SkillLearning.CanLearn(SkillLearning.ResolveSkill(name))))
        {
            return;
        }

        if (!_tap.Tap(MainScreenNames.HeroButton))
        {
            return;
        }

        _tap.Tap(HeroWindowNames.HeroSkillsTabButton);
        var learnedAny = true;
        while (learnedAny && hero.AvailableSkillPoints > 0)
        {
            learnedAny = false;
            foreach (var name in SkillPlan)
            {
                learnedAny |= TryLearnOneLevel(name);
            }
        }

        _lastSkillLook = (hero.Level, hero.AvailableSkillPoints);
        _tap.Tap(HeroWindowNames.HeroStatusTabButton);
        _tap.Tap(HeroWindowNames.CloseHeroButton);
    }

    // Opens the skill's tree, selects it and taps Learn once when the button allows it.
    private bool TryLearnOneLevel(string name)
    {
        var skill = SkillMetadataGenerator.Metadata.Find(entry => entry.Name == name);
        if (skill is null || PlayerScript.Instance.AvailableSkillPoints <= 0)
        {
            return false;
        }

        _tap.Tap(SkillWindowNames.TreeTab(skill.Mastery));
        if (!_tap.Tap(skill.GetSkillTreeButtonName()) || !_tap.IsClickable(SkillWindowNames.LearnButton))
        {
            return false;
        }

        var hero = PlayerScript.Instance;
        var wasLearned = hero.GetPlayerSkill(name) is not null;
        var levelBefore = hero.GetPlayerSkill(name)?.CurrentLevel ?? 0;
        if (!_tap.Tap(SkillWindowNames.LearnButton))
        {
            return false;
        }

        var learned = hero.GetPlayerSkill(name);
        if (learned is null || learned.CurrentLevel <= levelBefore)
        {
            return false;
        }

        Report.SkillLevelsLearned += learned.CurrentLevel - levelBefore;
        if (!wasLearned)
        {
            Report.SkillsLearned++;
        }

        return true;
    }

    // A ready skill is fired during a fight: the first tap shows its tooltip, the second one activates it.
    private void ActivateSkills()
    {
        var hero = PlayerScript.Instance;
        if (hero.SkillList is null || BattleEngine.BattleIsOver)
        {
            return;
        }

        foreach (var skill in hero.SkillList.ToArray())
        {
            if (!skill.IsActivateable() || !skill.CanActivate())
            {
                continue;
            }

            var button = _tap.Find(skill.GetActivateableSkillButtonName());
            for (var tap = 0; tap < 2 && skill.CanActivate(); tap++)
            {
                if (!ScreenTapper.Tap(button))
                {
                    break;
                }
            }

            if (!skill.CanActivate())
            {
                Report.Activations++;
                Report.ActivationsBySkill[skill.Name] = Report.ActivationsBySkill.GetValueOrDefault(skill.Name) + 1;
            }
        }
    }
}
