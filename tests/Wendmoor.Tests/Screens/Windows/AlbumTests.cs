/*
 * Opens the album in a headless game and checks its tiles, their layout and the details a tap
 * brings up. Each test starts a game and then calls AchievementWindowBehaviour.Start, which must
 * come before tiles are read. Tiles are reached by their place under AlbumMonstersCanvas, and
 * texts by the names in AlbumNames through Obj and Text.
 */
using Orvanthe.Wendmoor.Assets.Boosters;
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Orvanthe.Wendmoor.Assets.Screens;
using Wendmoor.Engine.SceneGraph;
using Wendmoor.Engine.Widgets;

namespace Wendmoor.Tests.Screens.Windows;

[Collection("Game")]
public sealed class AlbumTests
{
    /// <summary>
    /// Throws with the missing name, which tells more than a null reference would.
    /// </summary>
    private static GameObject Obj(string name) => Scene.Current!.Find(name) ?? throw new InvalidOperationException(name);

    private static string Text(string name) => Obj(name).GetComponent<Label>()!.Text;

    [Fact]
    public void ANewGameOpensWithDarkTilesInCatalogueOrder()
    {
        using var game = HeadlessGame.Start();
        AchievementWindowBehaviour.Start();
        // The second call checks that opening again adds no second set of tiles: the count stays
        // 26.
        AchievementWindowBehaviour.Start();
        var tiles = Obj(AlbumNames.AlbumMonstersCanvas).Children;
        Assert.Equal(26, tiles.Count);
        Assert.Equal(new System.Numerics.Vector3(-1550, 958, 1), tiles[0].WorldPosition);
        // Tile 7 lies straight below tile 0, so a row holds seven tiles, 100 apart. Tile 25 is in
        // row 3, column 4: X is -1550 + 400 = -1150 and Y is 958 - 300 = 658.
        Assert.Equal(new System.Numerics.Vector3(-1550, 858, 1), tiles[7].WorldPosition);
        Assert.Equal(new System.Numerics.Vector3(-1150, 658, 1), tiles[25].WorldPosition);
        // A dark tile is checked only as not having the default white; the exact shade is left
        // open.
        Assert.All(tiles, t => Assert.NotEqual(StaticObjects.DefaultWhiteColor, t.Children[0].Children[0].GetComponent<Image>()!.Color));
        foreach (var label in new[] { AlbumNames.AchievementTitleText, AlbumNames.AchievementDescriptionText, AlbumNames.AchievementCurrentCountText, AlbumNames.AchievementNextCountText })
        {
            Assert.Equal(string.Empty, Text(label));
        }
    }

    [Fact]
    public void EveryTileSitsInsideTheGridFrameAndItsBorderInsideTheView()
    {
        using var game = HeadlessGame.Start();
        AchievementWindowBehaviour.Start();
        var frame = Obj(AlbumNames.AlbumGridFrame);
        var (min, max) = frame.GetComponent<RectTransform>()!.WorldCorners();
        // The border is drawn within the frame's corners, so tiles must clear the corners by more
        // than its width.
        var border = frame.GetComponent<Panel>()!.BorderWidth;
        Assert.All(Obj(AlbumNames.AlbumMonstersCanvas).Children, tile =>
        {
            var (tileMin, tileMax) = tile.GetComponent<RectTransform>()!.WorldCorners();
            Assert.True(tileMin.X > min.X + border && tileMin.Y > min.Y + border, $"{tile.WorldPosition} reaches the frame's border");
            Assert.True(tileMax.X < max.X - border && tileMax.Y < max.Y - border, $"{tile.WorldPosition} reaches the frame's border");
        });

        // The album's view is 960 wide around its camera place.
        Assert.True(min.X >= ViewEngine.AchievementCameraVec.X - 480);
    }

    [Fact]
    public void TappingALockedTileShowsItsDetails()
    {
        using var game = HeadlessGame.Start();
        AchievementWindowBehaviour.Start();
        // The index in the hero's achievements serves as the tile's index, so both lists must keep
        // the same order.
        var index = PlayerScript.Instance.Achievements.FindIndex(a => a.Name == "Mercenary");
        Obj(AlbumNames.AlbumMonstersCanvas).Children[index].GetComponent<Button>()!.Click();
        Assert.Equal("Mercenary (0/10)", Text(AlbumNames.AchievementTitleText));
        Assert.Contains("1000", Text(AlbumNames.AchievementDescriptionText));
        Assert.Equal("Current: <color=\"green\">0", Text(AlbumNames.AchievementCurrentCountText));
        Assert.Equal("Next: <color=\"green\">1000", Text(AlbumNames.AchievementNextCountText));
    }

    [Fact]
    public void TheHundredthOrcLightsItsTileAtOnce()
    {
        using var game = HeadlessGame.Start();
        AchievementWindowBehaviour.Start();
        // Start is not called again after the kills, so the tile has to change during
        // AddMonsterKilled itself.
        for (var i = 0; i < 100; i++)
        {
            PlayerScript.Instance.Achievements.AddMonsterKilled("Orc");
        }

        Assert.Equal(StaticObjects.DefaultWhiteColor, AchievementWindowBehaviour.TileImage("Orc")!.Color);
    }
}
