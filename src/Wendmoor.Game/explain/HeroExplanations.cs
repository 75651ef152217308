/*
 * Writes the tooltips of the hero window from PlayerScript.Instance and the battle and reward
 * rules, working the figures out anew on each call. Attribute computes the hero's figures twice,
 * as they are and with one point more, and reports the differences. Damage and Defense add a line
 * about the current monster, which Fighting supplies only while a fight is on. The two reward rows
 * share RewardBonus, while the rows that always read 0 get fixed text. BlowLine is public because
 * the "How to play" page uses the same sentence.
 */
namespace Orvanthe.Wendmoor.Assets.Explain;

/// <summary>
/// What the hero window's rows mean: each attribute by what one more point would change now (worked out
/// by the status rule itself), the hero's figures by what they do in a fight, and the bonus rows, which
/// always read 0, by what really counts instead.
/// </summary>
public static class HeroExplanations
{
    /// <summary>The attribute rows in the window's order: short name, shown name, attribute.</summary>
    public static readonly (string Key, string Name, StatusAttributesEnum Attribute)[] Attributes =
    [
        ("STR", "Strength", StatusAttributesEnum.Strength),
        ("VIT", "Vitality", StatusAttributesEnum.Vitality),
        ("INT", "Intelligence", StatusAttributesEnum.Intelligence),
        ("AGI", "Agility", StatusAttributesEnum.Agility),
        ("LUK", "Luck", StatusAttributesEnum.Luck),
    ];

    /// <summary>
    /// Shared by the Mana tooltip and the note behind an MP gain in Attribute, so it has to read
    /// well both mid-sentence and inside brackets.
    /// </summary>
    private const string NoMana = "nothing in the game uses MP";
    private const string NoLuck = "no rule reads luck";

    /// <summary>
    /// Compares two results of FiguresWith instead of repeating any formula, so a change to the
    /// status rule shows up here by itself.
    /// </summary>
    public static Explanation Attribute(StatusAttributesEnum attribute)
    {
        var hero = PlayerScript.Instance;
        // A hero without attributes yet is treated as having a fresh, default set, so the
        // comparison still works.
        var attributes = hero.StatusAttributes ?? new StatusAttributes();
        var now = hero.FiguresWith(attributes);
        // WithOneMore builds a new object, so the hero's own attributes aren't touched by this
        // trial point.
        var more = hero.FiguresWith(WithOneMore(attributes, attribute));
        var gains = new List<string>();
        AddGain(gains, more.MaxHP - now.MaxHP, "max HP", null);
        AddGain(gains, more.Damage - now.Damage, "damage", null);
        AddGain(gains, more.Defense - now.Defense, "defense", null);
        // MP and luck carry a note, since the figure does rise but the player gains nothing from
        // it.
        AddGain(gains, more.MaxMP - now.MaxMP, "MP", NoMana);
        AddGain(gains, more.Luck - now.Luck, "luck", NoLuck);

        // An empty list means that none of the five compared figures moved by a whole unit, and
        // the fixed sentence takes the place of the gains.
        var effect = gains.Count > 0
            ? "One more point now: " + Words.List(gains) + "."
            : "Changes nothing in play: there is no dodging, no critical hit and no stamina.";
        return new Explanation(NameOf(attribute), effect + "\n" + PointsLine(hero.AvailableStatusPoints));
    }

    /// <summary>Where the attribute points come from and how they are spent.</summary>
    public static Explanation Points() =>
        new("Attribute points", PointsLine(PlayerScript.Instance.AvailableStatusPoints) + "\nPress + on an attribute, then Confirm to keep them.");

    public static Explanation Health()
    {
        // Asks the rule for the total HP of a set with Vitality 1 and nothing else set, so the
        // figure per point follows the rule and isn't written into the text.
        var vitality = new StatusAttributes { Vitality = 1 }.GetTotalHP();
        return new Explanation(
            "HP",
            "Each monster blow takes some away. At 0 the hero falls and starts the cave again at stage 1.\n"
            + Words.Invariant($"Full again after every kill. Vitality gives {vitality} max HP a point."));
    }

    public static Explanation Mana() => new("MP", "Shown, but " + NoMana + ": no skill costs any.");

    public static Explanation Damage()
    {
        var body = BlowLine() + DamageAgainstMonster();
        return new Explanation("Damage", body);
    }

    public static Explanation Defense()
    {
        var hero = PlayerScript.Instance;
        // The share that gets through is scale ÷ (scale + defense): at defense 0 the whole blow
        // lands, and at a defense equal to the scale half of it does. The percentage comes from
        // BattleEngine.Reduction for the hero's present defense.
        var body = Words.Invariant($"Each monster blow is cut to {BattleEngine.DefenseScale:0} ÷ ({BattleEngine.DefenseScale:0} + defense) of itself: ")
            + Words.Percent(BattleEngine.Reduction(hero.Defense)) + " gets through now." + MonsterAgainstHero();
        return new Explanation("Defense", body);
    }

    public static Explanation BonusGold()
    {
        var rewards = SkillsExtensions.GetMonsterRewardBoosters(PlayerScript.Instance);
        // Flat bonuses from achievements and skills are added into one number, while the
        // percentage stays apart because it is shown as a separate part.
        return RewardBonus("Bonus Gold", "gold", rewards.FlatGoldAchievements + rewards.FlatGoldSkills, rewards.PercentGold, PropertyMatcher.Gold);
    }

    public static Explanation BonusExp()
    {
        var rewards = SkillsExtensions.GetMonsterRewardBoosters(PlayerScript.Instance);
        return RewardBonus("Bonus Exp", "experience", rewards.FlatExpAchievements + rewards.FlatExpSkills, rewards.PercentExp, PropertyMatcher.Exp);
    }

    public static Explanation ItemDrop() => new(
        "Item Drop",
        "Always 0%. Each monster drops items by its own loot table; nothing the hero has or learns changes that chance.");

    public static Explanation Dodge() => new("Dodge Rate", "Always 0%. There is no dodging: every blow lands. Agility changes nothing in play.");

    public static Explanation Stamina() => new("Stamina", "Always 0. Stamina plays no part in the game.");

    public static Explanation CritDamage() => new("Crit Damage", "Always 0%. There are no critical hits. " + BlowLine());

    public static Explanation CritRate() => new("Crit Rate", "Always 0%. There are no critical hits. " + BlowLine());

    /// <summary>
    /// First throws when the attribute has no entry in Attributes, so a new attribute that is to be
    /// explained needs its row there.
    /// </summary>
    public static string NameOf(StatusAttributesEnum attribute) => Attributes.First(a => a.Attribute == attribute).Name;

    /// <summary>The attributes with one point more in one of them.</summary>
    public static StatusAttributes WithOneMore(StatusAttributes a, StatusAttributesEnum attribute) => new()
    {
        Vitality = a.Vitality + (attribute == StatusAttributesEnum.Vitality ? 1 : 0),
        Strength = a.Strength + (attribute == StatusAttributesEnum.Strength ? 1 : 0),
        Intelligence = a.Intelligence + (attribute == StatusAttributesEnum.Intelligence ? 1 : 0),
        Luk = a.Luk + (attribute == StatusAttributesEnum.Luck ? 1 : 0),
        Agility = a.Agility + (attribute == StatusAttributesEnum.Agility ? 1 : 0),
    };

    /// <summary>
    /// With points waiting it tells how many; with none it tells where they come from, so the line
    /// is never empty.
    /// </summary>
    private static string PointsLine(int points) => points > 0
        ? Words.Count(points, "attribute point") + " to spend."
        : "Each level gives " + Words.Count(PlayerEngine.AttributePointsPerLevel, "attribute point") + ".";

    private static void AddGain(List<string> gains, int gain, string what, string? note)
    {
        // Zero differences are dropped, which is what lets Attribute tell "no gain" by an empty
        // list. A negative difference would still be listed, with its sign.
        if (gain != 0)
        {
            gains.Add(Words.Signed(gain) + " " + what + (note is null ? string.Empty : " (" + note + ")"));
        }
    }

    /// <summary>How a blow is rolled and what defense does to it.</summary>
    public static string BlowLine() => Words.Invariant(
        $"A blow deals {Words.Percent(BattleEngine.LowRoll)} to {Words.Percent(BattleEngine.HighRoll)} of damage, less what the other side's defense stops.");

    private static string DamageAgainstMonster()
    {
        // Returns an empty string outside a fight, so the caller can append the result without a
        // check; the line break is part of the text for that reason.
        if (Fighting() is not { } enemy)
        {
            return string.Empty;
        }

        // The attacker's damage goes first and the defender's defense second; MonsterAgainstHero
        // passes them the other way round.
        var (low, high) = BattleEngine.DamageRange(PlayerScript.Instance.Damage, enemy.Defense);
        return "\nOn this monster: " + Range(low, high) + " a blow.";
    }

    private static string MonsterAgainstHero()
    {
        if (Fighting() is not { } enemy)
        {
            return string.Empty;
        }

        var (low, high) = BattleEngine.DamageRange(enemy.Damage, PlayerScript.Instance.Defense);
        return "\nThis monster hits " + Range(low, high) + ".";
    }

    /// <summary>The monster in the fight, while one stands.</summary>
    private static EnemyScript? Fighting() => !BattleEngine.BattleIsOver && EnemyScript.Instance is { MonsterMetadata: not null, HP: > 0 } enemy ? enemy : null;

    /// <summary>A blow's bounds as a player reads them (the high bound is never reached).</summary>
    private static string Range(int low, int high) => high - 1 > low ? Words.Number(low) + " to " + Words.Number(high - 1) : Words.Number(low);

    private static Explanation RewardBonus(string title, string what, int flat, int percent, PropertyMatcher matcher)
    {
        // The skills named are found by the property they boost, so the sentence follows the skill
        // metadata when skills are added or renamed.
        var sources = SkillMetadataGenerator.Metadata.Where(s => s.PropertyMatcher == matcher).Select(s => s.Name).ToList();
        // Both at zero is handled here, so Parts is only asked when it has at least one part to
        // give.
        var line = flat == 0 && percent == 0
            ? "No " + what + " bonus counts yet. The skill " + Words.List(sources) + " and some achievements raise it."
            : "What counts: each monster's " + what + " " + Words.List([.. Parts(flat, percent)]) + ", from skills and achievements.";
        return new Explanation(title, "This row always reads 0%. " + line);
    }

    /// <summary>
    /// Leaves out a zero part: flat 5 with percent 0 gives one entry, flat 5 with percent 10 gives
    /// two, the second ending in %.
    /// </summary>
    private static IEnumerable<string> Parts(int flat, int percent)
    {
        if (flat != 0)
        {
            yield return Words.Signed(flat);
        }

        if (percent != 0)
        {
            yield return Words.Signed(percent) + "%";
        }
    }
}
