namespace Orvanthe.Wendmoor.Assets.Effects;

/// <summary>
/// The animation clips of the battle screen: the float of a number, the pop-up of the loot panel and the
/// hero's walk cycle. Each one ends by calling FinishedAnimation on the animated object.
/// </summary>
public static class EffectClips
{
    public const string EndEvent = "FinishedAnimation";

    /// <summary>
    /// A number rises this far, at an even speed, while it fades; it lasts two battle turns, well within the
    /// three of a pool. A blow comes every half second, so the number before it has risen half this far
    /// by then, more than a number's height with its pop: successive numbers never cover each other.
    /// </summary>
    public const float NumberRise = 96;

    /// <summary>
    /// A boss's numbers (drawn in the smaller boss size) rise only this far, so they stay under its HP bar;
    /// successive ones stand side by side instead (see <see cref="BaseTextAnimationEvent"/>).
    /// </summary>
    public const float BossNumberRise = 8;
    public const float NumberLength = 1f;

    public const float LootLength = 1.5f;
    public const float LootPopLength = 0.35f;

    /// <summary>Six frames of 80 ms: a stop asked for at the third turn of the walk ends before the next monster shows.</summary>
    public const float WalkLength = 0.48f;

    public const string HeroIdleSprite = "Hero/Idle";
    public const string HeroWalkSprite = "Hero/Walk";
    public const int WalkFrames = 6;

    private const float NumberFadeFrom = 0.55f;
    private const float NumberPopLength = 0.12f;
    /// <summary>How much larger a number starts, for the first moment of its float.</summary>
    public const float NumberPopScale = 1.3f;
    private const float LootStartScale = 0.3f;
    private const float LootFadeLength = 0.25f;

    /// <summary>Pops briefly and rises at an even speed, then fades out; the label's colour keeps its hue.</summary>
    public static AnimationClip FloatingNumber() => new("FloatingNumber", NumberLength, loop: false, SampleNumber, EndEvent);

    /// <summary>Springs up from small with a little overshoot, holds, and fades in its last moment.</summary>
    public static AnimationClip LootPopUp() => new("LootPopUp", LootLength, loop: false, SampleLoot, EndEvent);

    /// <summary>The hero's six walking frames in a loop; a missing frame keeps the picture he has.</summary>
    public static AnimationClip HeroWalk()
    {
        var frames = new Sprite?[WalkFrames];
        for (var i = 0; i < WalkFrames; i++)
        {
            frames[i] = Resources.Load(HeroWalkSprite + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        return new AnimationClip("HeroWalk", WalkLength, loop: true, (animator, time) => SampleWalk(animator, time, frames), EndEvent);
    }

    /// <summary>The standing picture of the hero, shown when his walk halts.</summary>
    public static void ShowRestPose(Animator hero)
    {
        var image = hero.GameObject.GetComponent<Image>();
        if (image is not null && Resources.Load(HeroIdleSprite) is { } idle)
        {
            image.Sprite = idle;
        }
    }

    private static void SampleNumber(Animator animator, float time)
    {
        var p = Easing.Progress(time, NumberLength);
        var node = animator.GameObject;
        var local = node.LocalPosition;
        var label = node.GetComponent<Label>();
        var rise = label is { FontSize: <= BaseTextAnimationEvent.BossFontSize } ? BossNumberRise : NumberRise;
        node.LocalPosition = new Vector3(local.X, rise * p, local.Z);
        var pop = time < NumberPopLength ? NumberPopScale - ((NumberPopScale - 1) * (time / NumberPopLength)) : 1;
        node.LocalScale = new Vector3(pop, pop, 1);
        if (label is not null)
        {
            label.Color = label.Color.WithAlpha(Easing.FadeOut(p, NumberFadeFrom));
        }
    }

    private static void SampleLoot(Animator animator, float time)
    {
        var node = animator.GameObject;
        var scale = time < LootPopLength
            ? LootStartScale + ((1 - LootStartScale) * Easing.OutBack(time / LootPopLength))
            : 1;
        node.LocalScale = new Vector3(scale, scale, 1);
        var group = node.GetComponent<CanvasGroup>();
        if (group is not null)
        {
            group.Alpha = Easing.FadeOut(Easing.Progress(time, LootLength), 1 - (LootFadeLength / LootLength));
        }
    }

    private static void SampleWalk(Animator animator, float time, Sprite?[] frames)
    {
        var frame = frames[Easing.Frame(Easing.Progress(time, WalkLength), frames.Length)];
        var image = animator.GameObject.GetComponent<Image>();
        if (frame is not null && image is not null)
        {
            image.Sprite = frame;
        }
    }
}
