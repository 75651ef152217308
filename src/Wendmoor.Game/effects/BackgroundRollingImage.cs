namespace Orvanthe.Wendmoor.Assets.Effects;

/// <summary>
/// A background that slides towards the left while the hero walks and wraps once per period of its
/// picture. All backgrounds share one stopwatch of walking time, so a stop and a later walk continue
/// exactly where they left off.
/// </summary>
public partial class BackgroundRollingImage : Component, IFrameUpdate
{
    /// <summary>Walking time, shared by every scrolling background; none until the first walk.</summary>
    public static GameStopwatch? st;

    public float scrollSpeed = 1;

    /// <summary>One period of the background's repeating picture, in world units.</summary>
    public float scrollOffset;

    private Vector2 startPos;
    private float newPos;

    /// <summary>The current offset from the rest position, from 0 up to (not including) one period.</summary>
    public float Offset => newPos;

    public override void Start()
    {
        var position = GameObject.WorldPosition;
        startPos = new Vector2(position.X, position.Y);
    }

    public static void StartAnimation()
    {
        if (st is null)
        {
            st = GameStopwatch.StartNew();
        }
        else
        {
            st.Start();
        }
    }

    public static void StopAnimation() => st?.Stop();

    public void FrameUpdate(float deltaTime)
    {
        if (!BattleEngine.BattleIsOver)
        {
            return;
        }

        // Double precision, so the slide stays smooth after days of walking time.
        var milliseconds = st?.ElapsedMilliseconds ?? 0;
        newPos = (float)Repeat(-(scrollSpeed * milliseconds / 2000), scrollOffset);
        GameObject.WorldPosition = new Vector3(startPos.X + newPos, startPos.Y, 0);
    }

    /// <summary>v wrapped into [0, length); a length of 0 or less (no period) keeps the background at rest.</summary>
    public static double Repeat(double value, double length)
    {
        if (!(length > 0) || double.IsNaN(value) || double.IsInfinity(value))
        {
            return 0;
        }

        var wrapped = value - (Math.Floor(value / length) * length);
        return wrapped >= length || wrapped < 0 ? 0 : wrapped;
    }

    internal static void ResetState() => st = null;
}
