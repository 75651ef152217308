/*
 * Checks how ViewEngine fits a built scene to the display and what opening each window does to it.
 * One test reads the horizontal scale of the fitted canvases, the others follow the camera and the
 * hero window's bottom button group through a series of openings. SceneFixture.Build comes first
 * in each test, because the ViewEngine calls name no scene.
 */
using System.Numerics;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Orvanthe.Wendmoor.Assets.Screens;
using Wendmoor.Engine.Widgets;

namespace Wendmoor.Tests.SceneLayout;

[Collection("Game")]
public sealed class ViewEngineTests
{
    /// <summary>
    /// The factor moves in steps, not in proportion to the aspect: 16:9 (about 1.78) and 1.87 both
    /// give 0.82, while 2 gives 0.93.
    /// </summary>
    [Theory]
    [InlineData(4f / 3f, 0.76f)]
    [InlineData(16f / 9f, 0.82f)]
    [InlineData(1.87f, 0.82f)]
    [InlineData(2f, 0.93f)]
    [InlineData(19.5f / 9f, 0.95f)]
    public void FittingSqueezesTheFiveCanvasesByTheDisplayFactor(float aspect, float factor)
    {
        var scene = SceneFixture.Build(aspect);
        foreach (var name in ViewEngine.FittedCanvases)
        {
            Assert.Equal(new Vector3(factor, 1, 1), SceneFixture.Single(scene, name).LocalScale);
        }

        Assert.True(scene.Find(MainScreenNames.MainCamera)!.GetComponent<Camera>()!.UseOcclusionCulling);
    }

    [Fact]
    public void SkillWindowThenHeroWindowMovesTheBottomGroupAndBack()
    {
        var scene = SceneFixture.Build();
        var group = SceneFixture.Single(scene, HeroWindowNames.BottomButtonGroup).GetComponent<RectTransform>()!;
        var camera = scene.Find(MainScreenNames.MainCamera)!;

        ViewEngine.OpenHeroCamera();
        ViewEngine.OpenSkillsCamera();
        Assert.Equal(1158, group.AnchoredPosition.X);
        Assert.Equal(ViewEngine.HeroSkillsCameraVec, camera.WorldPosition);

        // Opening the hero window must bring the group back from 1158 to 0.
        ViewEngine.OpenHeroCamera();
        Assert.Equal(0, group.AnchoredPosition.X);
        Assert.Equal(ViewEngine.HeroCameraVec, camera.WorldPosition);
    }

    [Fact]
    public void MainAlbumAndBagLeaveTheBottomGroupAlone()
    {
        var scene = SceneFixture.Build();
        var group = SceneFixture.Single(scene, HeroWindowNames.BottomButtonGroup).GetComponent<RectTransform>()!;
        // Skills opens first so the group stands at 1158; from 0, an unwanted reset would not
        // show.
        ViewEngine.OpenSkillsCamera();
        ViewEngine.OpenAlbumCamera();
        ViewEngine.OpenBagCamera();
        ViewEngine.OpenMainCamera();
        Assert.Equal(1158, group.AnchoredPosition.X);
        Assert.Equal(ViewEngine.MainCameraVec, scene.Find(MainScreenNames.MainCamera)!.WorldPosition);
        Assert.True(scene.Find(MainScreenNames.MainCamera)!.GetComponent<Camera>()!.IsCurrent);
    }
}
