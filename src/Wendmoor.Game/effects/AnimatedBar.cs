namespace Orvanthe.Wendmoor.Assets.Effects;

/// <summary>The shimmer of the experience bar: its tiling fill drifts by a fifth of its width per second.</summary>
public sealed class AnimatedBar : Component, IFrameUpdate
{
    private const float DriftPerSecond = 0.2f;

    public Image? ExpSliderPos;

    public override void Start() => ExpSliderPos = SceneLookup.Widget<Image>(SceneLookup.SceneOf(this), MainScreenNames.ExpFill);

    public void FrameUpdate(float deltaTime)
    {
        if (ExpSliderPos is null)
        {
            return;
        }

        var uv = ExpSliderPos.UvRect;
        var x = uv.X + (deltaTime * DriftPerSecond);

        // The texture repeats, so whole turns change nothing on screen; dropping them keeps the drift precise.
        x -= MathF.Floor(x);
        ExpSliderPos.UvRect = uv with { X = x };
    }
}
