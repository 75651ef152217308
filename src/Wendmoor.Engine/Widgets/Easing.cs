namespace Wendmoor.Engine.Widgets;

/// <summary>Curves and steps for the samples of animation clips; every input is a progress from 0 to 1.</summary>
public static class Easing
{
    /// <summary>The progress of a clip at a time, clamped to 0..1.</summary>
    public static float Progress(float time, float length) => length > 0 ? Math.Clamp(time / length, 0, 1) : 1;

    /// <summary>Overshoots a little past 1 and settles back: the bounce of a pop-up.</summary>
    public static float OutBack(float p)
    {
        const float overshoot = 1.70158f;
        var q = Math.Clamp(p, 0, 1) - 1;
        return 1 + (q * q * (((overshoot + 1) * q) + overshoot));
    }

    /// <summary>1 until <paramref name="fadeFrom"/>, then down to 0 at the end.</summary>
    public static float FadeOut(float p, float fadeFrom)
    {
        p = Math.Clamp(p, 0, 1);
        return p <= fadeFrom || fadeFrom >= 1 ? 1 : 1 - ((p - fadeFrom) / (1 - fadeFrom));
    }

    /// <summary>The frame of a cycle of <paramref name="frames"/> equal frames at a progress (the last frame at 1).</summary>
    public static int Frame(float p, int frames) => frames <= 0 ? 0 : Math.Clamp((int)(Math.Clamp(p, 0, 1) * frames), 0, frames - 1);
}
