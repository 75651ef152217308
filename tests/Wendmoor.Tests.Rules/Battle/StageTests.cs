/*
 * Checks the position in caves and stages that the static StageEngine holds: stage counts, monster
 * level, moving on to the next cave, the arrow buttons, the restart after a death and out-of-range
 * positions. Assigning Stage or Cave is what triggers the rules, so the tests mostly set a
 * property and read the position back. Tests of the label and arrows need a HeadlessGame scene;
 * the others only reset the state.
 */
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Wendmoor.Engine.SceneGraph;
using Wendmoor.Engine.Widgets;

namespace Wendmoor.Tests.Battle;

[Collection("Game")]
public sealed class StageTests
{
    private static string StageLabel => Scene.Current!.Find(MainScreenNames.StageValue)!.GetComponent<Label>()!.Text;

    private static bool Clickable(string name) => Scene.Current!.Find(name)!.GetComponent<Button>()!.IsClickable;

    /// <summary>
    /// Caves 1 to 9 have 5 * (cave + 1) stages, so cave 5 has 30; cave 10 leaves the pattern with
    /// five million.
    /// </summary>
    [Theory]
    [InlineData(1, 10)]
    [InlineData(2, 15)]
    [InlineData(5, 30)]
    [InlineData(9, 50)]
    [InlineData(10, 5000000)]
    public void CavesHaveTheirStageCounts(int cave, int stages) => Assert.Equal(stages, StageEngine.StagesOf(cave));

    /// <summary>
    /// The level is (cave - 1) times the current cave's stage count plus the stage: cave 3 has 20
    /// stages, so its last gives 2 * 20 + 20 = 60. Levels therefore jump between caves, from 10 at
    /// 1-10 to 16 at 2-1.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(1, 10, 10)]
    [InlineData(2, 1, 16)]
    [InlineData(2, 15, 30)]
    [InlineData(3, 20, 60)]
    [InlineData(9, 50, 450)]
    [InlineData(10, 1, 45000001)]
    public void MonsterLevelUsesTheCurrentCavesStageCount(int cave, int stage, int level)
    {
        GameReset.ResetAll();
        StageEngine.MaxCave = cave;
        StageEngine.Cave = cave;
        StageEngine.Stage = stage;
        Assert.Equal(level, StageEngine.CurrentMonstersLevel);
    }

    [Fact]
    public void KillsClearACaveAndTheArrowsFollow()
    {
        using var game = HeadlessGame.Start();
        Assert.Equal("Stage 1-1", StageLabel);
        Assert.False(Clickable(MainScreenNames.StageLeftArrowButton));
        Assert.False(Clickable(MainScreenNames.StageRightArrowButton));

        StageEngine.Stage = 10;
        Assert.True(StageEngine.IsBossStage);
        // Stepping past the last stage opens the next cave, raises MaxCave and starts at stage 1.
        // The right arrow stays off, as no cave beyond 2 is open yet.
        StageEngine.Stage += 1;
        Assert.Equal("Stage 2-1", StageLabel);
        Assert.Equal(2, StageEngine.MaxCave);
        Assert.True(Clickable(MainScreenNames.StageLeftArrowButton));
        Assert.False(Clickable(MainScreenNames.StageRightArrowButton));

        // Leaving from stage 5 shows that the arrows do not remember a stage: both directions
        // arrive at stage 1.
        StageEngine.Stage = 5;
        Scene.Current!.Find(MainScreenNames.StageLeftArrowButton)!.GetComponent<Button>()!.Click();
        Assert.Equal("Stage 1-1", StageLabel);
        Assert.True(Clickable(MainScreenNames.StageRightArrowButton));
        Scene.Current!.Find(MainScreenNames.StageRightArrowButton)!.GetComponent<Button>()!.Click();
        Assert.Equal("Stage 2-1", StageLabel);
    }

    [Fact]
    public void DeathRestartsTheCave()
    {
        using var game = HeadlessGame.Start();
        StageEngine.Stage = 10;
        StageEngine.RestartStage();
        Assert.Equal((1, 1), (StageEngine.Cave, StageEngine.Stage));
    }

    [Fact]
    public void LoadingPositionsBeyondTheTableStaysInIt()
    {
        GameReset.ResetAll();
        StageEngine.MaxCave = 2;
        // Assigning a cave above MaxCave raises MaxCave with it instead of being refused, so a
        // position can be set in any order.
        StageEngine.Cave = 3;
        Assert.Equal(3, StageEngine.MaxCave);

        // Cave 3 has 20 stages, so 25 rolls over to stage 1 of the next cave; the surplus of five
        // is dropped.
        StageEngine.Stage = 25;
        Assert.Equal((4, 1), (StageEngine.Cave, StageEngine.Stage));

        StageEngine.Cave = 14;
        Assert.Equal(10, StageEngine.Cave);
        Assert.Equal(10, StageEngine.MaxCave);
        StageEngine.Stage = 5000000;
        Assert.True(StageEngine.IsBossStage);
        // Past the last stage of cave 10 there is no further cave, so the position returns to
        // stage 1 of the same one.
        StageEngine.Stage += 1;
        Assert.Equal((10, 1), (StageEngine.Cave, StageEngine.Stage));
    }
}
