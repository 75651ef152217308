using System.Reflection;
using Orvanthe.Wendmoor.Assets.Offline;
using Orvanthe.Wendmoor.Assets.SceneLayout;

namespace Wendmoor.Tests.SceneLayout;

/// <summary>
/// Each screen's class of names names objects the built scene really holds, once each: a name left
/// behind by a renamed or removed widget fails here instead of as a quiet miss in a behaviour.
/// </summary>
[Collection("Game")]
public sealed class SceneNamesTests
{
    private static readonly Type[] NameClasses =
    [
        typeof(MainScreenNames), typeof(BattleFieldNames), typeof(HeroWindowNames), typeof(SkillWindowNames), typeof(BagNames),
        typeof(AlbumNames), typeof(SettingsNames), typeof(EarlierSavesNames), typeof(StatisticsNames), typeof(WhileAwayWindow),
    ];

    /// <summary>Names of a child that each of several buttons holds, found under its button.</summary>
    private static readonly string[] ChildNames = [MainScreenNames.SkillText];

    public static TheoryData<string, string> Names()
    {
        var data = new TheoryData<string, string>();
        foreach (var type in NameClasses)
        {
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral && f.FieldType == typeof(string)))
            {
                // A tag marks several objects and is no object's name.
                if (!field.Name.EndsWith("Tag", StringComparison.Ordinal))
                {
                    data.Add($"{type.Name}.{field.Name}", (string)field.GetRawConstantValue()!);
                }
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryNamedObjectIsBuiltOnce(string constant, string name)
    {
        var found = SceneFixture.Build().AllObjects().Count(o => o.Name == name);
        Assert.True(ChildNames.Contains(name) ? found > 0 : found == 1, $"{constant} (\"{name}\") names {found} objects.");
    }

    [Fact]
    public void EveryScreenHasItsClassOfNames()
    {
        var classes = typeof(MainScreenNames).Assembly.GetTypes()
            .Where(t => t.Namespace == typeof(MainScreenNames).Namespace && t.IsAbstract && t.IsSealed && t.Name.EndsWith("Names", StringComparison.Ordinal));
        Assert.Equal(classes.OrderBy(t => t.Name), NameClasses.Where(t => t.Namespace == typeof(MainScreenNames).Namespace).OrderBy(t => t.Name));
    }
}
