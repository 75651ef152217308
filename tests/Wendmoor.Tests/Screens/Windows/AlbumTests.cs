using Orvanthe.Wendmoor.Assets.Boosters;
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Screens;
using Wendmoor.Engine.SceneGraph;
using Wendmoor.Engine.Widgets;

namespace Wendmoor.Tests.Screens.Windows;

[Collection("Game")]
public sealed class AlbumTests
{
    private static GameObject Obj(string name) => Scene.Current!.Find(name) ?? throw new InvalidOperationException(name);

    private static string Text(string name) => Obj(name).GetComponent<Label>()!.Text;

    [Fact]
    public void A_new_game_opens_with_dark_tiles_in_catalogue_order()
    {
        using var game = HeadlessGame.Start();
        AchievementWindowBehaviour.Start();
        AchievementWindowBehaviour.Start();
        var tiles = Obj("AlbumMonstersCanvas").Children;
        Assert.Equal(26, tiles.Count);
        Assert.Equal(new System.Numerics.Vector3(-1550, 958, 1), tiles[0].WorldPosition);
        Assert.Equal(new System.Numerics.Vector3(-1550, 858, 1), tiles[7].WorldPosition);
        Assert.Equal(new System.Numerics.Vector3(-1150, 658, 1), tiles[25].WorldPosition);
        Assert.All(tiles, t => Assert.NotEqual(StaticObjects.DefaultWhiteColor, t.Children[0].Children[0].GetComponent<Image>()!.Color));
        foreach (var label in new[] { "AchievementTitleText", "AchievementDescriptionText", "AchievementCurrentCountText", "AchievementNextCountText" })
        {
            Assert.Equal(string.Empty, Text(label));
        }
    }

    [Fact]
    public void Tapping_a_locked_tile_shows_its_details()
    {
        using var game = HeadlessGame.Start();
        AchievementWindowBehaviour.Start();
        var index = PlayerScript.Instance.Achievements.FindIndex(a => a.Name == "Mercenary");
        Obj("AlbumMonstersCanvas").Children[index].GetComponent<Button>()!.Click();
        Assert.Equal("Mercenary (0/10)", Text("AchievementTitleText"));
        Assert.Contains("1000", Text("AchievementDescriptionText"));
        Assert.Equal("Current: <color=\"green\">0", Text("AchievementCurrentCountText"));
        Assert.Equal("Next: <color=\"green\">1000", Text("AchievementNextCountText"));
    }

    [Fact]
    public void The_hundredth_orc_lights_its_tile_at_once()
    {
        using var game = HeadlessGame.Start();
        AchievementWindowBehaviour.Start();
        for (var i = 0; i < 100; i++)
        {
            PlayerScript.Instance.Achievements.AddMonsterKilled("Orc");
        }

        Assert.Equal(StaticObjects.DefaultWhiteColor, AchievementWindowBehaviour.TileImage("Orc")!.Color);
    }
}
