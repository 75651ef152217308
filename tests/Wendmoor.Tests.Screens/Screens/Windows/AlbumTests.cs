/*
 * Builds the achievement album in a headless game and checks its tile grid, frames, selection
 * mark, detail texts and the lighting of a tile. AchievementWindowBehaviour.Start builds the
 * album, so the tests call it after the game has started and before they look up tiles. Tiles are
 * reached by their position among the canvas's children, while the other objects are found by name
 * in Scene.Current. The scene and the hero's achievements are static state, which is why the class
 * belongs to the "Game" collection.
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
    /// Throws with the missing name, so a renamed scene object shows up as itself and not as a null
    /// reference later on.
    /// </summary>
    private static GameObject Obj(string name) => Scene.Current!.Find(name) ?? throw new InvalidOperationException(name);

    private static string Text(string name) => Obj(name).GetComponent<Label>()!.Text;

    [Fact]
    public void ANewGameOpensWithDarkTilesInCatalogueOrder()
    {
        using var game = HeadlessGame.Start();
        AchievementWindowBehaviour.Start();
        // The second call shows that building again replaces the tiles: if it added to them, the
        // count below would be 52.
        AchievementWindowBehaviour.Start();
        var tiles = Obj(AlbumNames.AlbumMonstersCanvas).Children;
        Assert.Equal(26, tiles.Count);
        Assert.Equal(new System.Numerics.Vector3(-1550, 958, 1), tiles[0].WorldPosition);
        // Tiles stand 100 apart, seven to a row. Tile 7 therefore starts the second row, and tile
        // 25 (3 × 7 + 4) sits three rows down and four columns across: 958 - 300 = 658 and -1550 +
        // 400 = -1150.
        Assert.Equal(new System.Numerics.Vector3(-1550, 858, 1), tiles[7].WorldPosition);
        Assert.Equal(new System.Numerics.Vector3(-1150, 658, 1), tiles[25].WorldPosition);
        // The picture is the grandchild of the tile, and white is the colour of an unlocked one.
        Assert.All(tiles, t => Assert.NotEqual(StaticObjects.DefaultWhiteColor, t.Children[0].Children[0].GetComponent<Image>()!.Color));
        foreach (var label in new[] { AlbumNames.AchievementTitleText, AlbumNames.AchievementDescriptionText, AlbumNames.AchievementCurrentCountText, AlbumNames.AchievementNextCountText })
        {
            Assert.Equal(string.Empty, Text(label));
        }
    }

    [Fact]
    public void TheGridFrameHugsTheTilesEvenlyAndBothFramesStandEvenlyInsideTheView()
    {
        using var game = HeadlessGame.Start();
        AchievementWindowBehaviour.Start();
        var frame = Obj(AlbumNames.AlbumGridFrame);
        var (min, max) = frame.GetComponent<RectTransform>()!.WorldCorners();
        var border = frame.GetComponent<Panel>()!.BorderWidth;
        var tiles = Obj(AlbumNames.AlbumMonstersCanvas).Children.Select(t => t.GetComponent<RectTransform>()!.WorldCorners()).ToList();
        // The smallest and largest corners over the whole set give the rectangle the tiles cover
        // together, whatever their order.
        var tilesMin = new System.Numerics.Vector2(tiles.Min(t => t.Min.X), tiles.Min(t => t.Min.Y));
        var tilesMax = new System.Numerics.Vector2(tiles.Max(t => t.Max.X), tiles.Max(t => t.Max.Y));

        // The same margin between the tiles and the border on all four sides, and room to see it.
        var margins = new[] { tilesMin.X - min.X, max.X - tilesMax.X, tilesMin.Y - min.Y, max.Y - tilesMax.Y };
        Assert.All(margins, m => Assert.Equal(margins[0], m, 0.01f));
        // At least 2 units must stay free between the border's inner edge and the tiles.
        Assert.True(margins[0] >= border + 2, $"a margin of {margins[0]} inside a border of {border}");

        // The grid frame and the details keep the same gap from the view's left and right edges.
        var (detailsMin, detailsMax) = Obj(AlbumNames.AchievementDetails).GetComponent<RectTransform>()!.WorldCorners();
        // The view is 960 wide and centred on the camera, so its edges lie 480 to either side.
        var viewLeft = ViewEngine.AchievementCameraVec.X - 480;
        var viewRight = ViewEngine.AchievementCameraVec.X + 480;
        Assert.True(min.X - viewLeft >= 2, $"the grid frame's left edge at {min.X}, the view's at {viewLeft}");
        Assert.Equal(min.X - viewLeft, viewRight - detailsMax.X, 0.01f);
        // The details stand to the right of the grid without touching it, and the next check gives
        // both frames the same bottom and top.
        Assert.True(detailsMin.X > max.X);
        Assert.Equal((min.Y, max.Y), (detailsMin.Y, detailsMax.Y));
    }

    [Fact]
    public void TheTappedTileIsMarkedUntilTheAlbumIsBuiltAgain()
    {
        using var game = HeadlessGame.Start();
        AchievementWindowBehaviour.Start();
        // Fetched once and used to the end, so it is this same object that the second Start must
        // hide.
        var mark = Obj(AlbumNames.SelectionMark);
        Assert.False(mark.Active);
        var tiles = Obj(AlbumNames.AlbumMonstersCanvas).Children;
        // The first tile, the last of the first row and the last of all: the mark has to move in
        // both directions.
        foreach (var index in new[] { 0, 6, 25 })
        {
            Assert.True(tiles[index].GetComponent<Button>()!.Click());
            Assert.True(mark.Active);
            Assert.Equal(tiles[index].WorldPosition.X, mark.WorldPosition.X);
            Assert.Equal(tiles[index].WorldPosition.Y, mark.WorldPosition.Y);
            var tileSize = tiles[index].GetComponent<RectTransform>()!.Size;
            // The margin is added once to the width and once to the height, so half of it shows on
            // each side of the tile.
            Assert.Equal(tileSize + new System.Numerics.Vector2(AlbumBuilder.SelectionMargin), mark.GetComponent<RectTransform>()!.Size);
        }

        // Opened again, the grid is new and nothing is tapped yet.
        AchievementWindowBehaviour.Start();
        Assert.False(mark.Active);
    }

    [Fact]
    public void TappingALockedTileShowsItsDetails()
    {
        using var game = HeadlessGame.Start();
        AchievementWindowBehaviour.Start();
        // The position in the achievement list serves as the tile's position too, so the grid must
        // keep the list's order.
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
        for (var i = 0; i < 100; i++)
        {
            // Start is not called again after the kills, so the open album has to light the tile
            // from the count itself.
            PlayerScript.Instance.Achievements.AddMonsterKilled("Orc");
        }

        Assert.Equal(StaticObjects.DefaultWhiteColor, AchievementWindowBehaviour.TileImage("Orc")!.Color);
    }
}
