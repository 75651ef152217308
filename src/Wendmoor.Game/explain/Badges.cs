namespace Orvanthe.Wendmoor.Assets.Explain;

/// <summary>
/// The badges, told by the values they follow: the hero's setters push the free points here, the bag's
/// slot counter pushes whether the bag is full. A badge shows while there is something to act on.
/// </summary>
public static class Badges
{
    public const string FullMark = "full";

    private static (GameObject Badge, Label Text)? _hero;
    private static (GameObject Badge, Label Text)? _skills;
    private static (GameObject Badge, Label Text)? _bag;

    /// <summary>Binds the three badges; before this the pushes change nothing.</summary>
    public static void Start()
    {
        _hero = Find(BadgesBuilder.HeroBadge);
        _skills = Find(BadgesBuilder.SkillsBadge);
        var bag = Find(BadgesBuilder.BagBadge);
        bag.Text.Text = FullMark;
        _bag = bag;
    }

    public static void ShowAttributePoints(int points) => ShowCount(_hero, points);

    public static void ShowSkillPoints(int points) => ShowCount(_skills, points);

    public static void ShowBagFull(bool full) => _bag?.Badge.Active = full;

    internal static void Reset()
    {
        _hero = null;
        _skills = null;
        _bag = null;
    }

    private static void ShowCount((GameObject Badge, Label Text)? badge, int count)
    {
        if (badge is not { } b)
        {
            return;
        }

        b.Badge.Active = count > 0;
        b.Text.SetNumber(count);
    }

    private static (GameObject Badge, Label Text) Find(string name) =>
        (SceneLookup.Object(name), SceneLookup.Widget<Label>(name + BadgesBuilder.TextSuffix));
}
