namespace Orvanthe.Wendmoor.Assets.Art;

/// <summary>
/// The names the game's catalogues give their pictures: the monster resource names, the skills and the
/// achievement badges (the items' names are in <see cref="ItemNames"/>). The art library draws one
/// picture for each.
/// </summary>
public static class ArtNames
{
    /// <summary>Every monster picture name: each kind with each modifier the catalogue gives it, in catalogue order.</summary>
    public static readonly string[] Monsters =
        [.. MonsterKinds.All.SelectMany(kind => kind.Modifiers().Select(modifier => kind.Create(modifier).ResourceName))];

    /// <summary>The skills' names, in catalogue order: each has a picture and a tooltip picture.</summary>
    public static IEnumerable<string> Skills => SkillMetadataGenerator.Metadata.Select(skill => skill.Name);

    /// <summary>The achievement pictures that are not monster pictures, in catalogue order: each gets a badge of its own.</summary>
    public static IEnumerable<string> AchievementBadges =>
        AchievementMetadataGenerator.Metadata.Select(achievement => achievement.ResourceName).Where(name => !Monsters.Contains(name));

    /// <summary>A display name as a sprite name: every blank removed ("Metal Sword" → MetalSword).</summary>
    public static string Spaceless(string name) => name.Replace(" ", string.Empty, StringComparison.Ordinal);
}
