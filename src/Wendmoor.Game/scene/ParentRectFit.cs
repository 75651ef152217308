namespace Orvanthe.Wendmoor.Assets.SceneLayout;

/// <summary>
/// Keeps a widget's rectangle filling its parent's, less a padding, so that a text follows its panel
/// when the panel is resized (the battle log folds to a low strip).
/// </summary>
public sealed class ParentRectFit : Component, IFrameUpdate
{
    public float Left { get; init; }

    public float Right { get; init; }

    public float Top { get; init; }

    public float Bottom { get; init; }

    public override void Start() => Fit();

    public void FrameUpdate(float deltaTime) => Fit();

    public void Fit()
    {
        var own = GameObject.GetComponent<RectTransform>();
        var parent = GameObject.Parent?.GetComponent<RectTransform>();
        if (own is null || parent is null)
        {
            return;
        }

        own.Size = new Vector2(Math.Max(0, parent.Size.X - Left - Right), Math.Max(0, parent.Size.Y - Top - Bottom));
        var centre = new Vector2((Left - Right) / 2, (Bottom - Top) / 2);
        GameObject.LocalPosition = new Vector3(centre, GameObject.LocalPosition.Z);
    }
}

/// <summary>Keeps a widget at a fixed offset from a corner of its parent's rectangle while the parent is resized.</summary>
public sealed class ParentCornerPin : Component, IFrameUpdate
{
    /// <summary>The corner: (0, 0) lower left to (1, 1) upper right.</summary>
    public Vector2 Corner { get; init; } = new(1, 1);

    public Vector2 Offset { get; init; }

    public override void Start() => Pin();

    public void FrameUpdate(float deltaTime) => Pin();

    public void Pin()
    {
        var parent = GameObject.Parent?.GetComponent<RectTransform>();
        if (parent is null)
        {
            return;
        }

        var position = ((Corner - new Vector2(0.5f)) * parent.Size) + Offset;
        GameObject.LocalPosition = new Vector3(position, GameObject.LocalPosition.Z);
    }
}

/// <summary>
/// Fills the parent's rectangle but keeps its lower edge where the parent's lower edge lies at the
/// reference height, so a panel folded to a lower height shrinks towards its bottom.
/// </summary>
public sealed class BottomPinnedFit : Component, IFrameUpdate
{
    public float ReferenceHeight { get; init; }

    public override void Start() => Fit();

    public void FrameUpdate(float deltaTime) => Fit();

    public void Fit()
    {
        var own = GameObject.GetComponent<RectTransform>();
        var parent = GameObject.Parent?.GetComponent<RectTransform>();
        if (own is null || parent is null)
        {
            return;
        }

        own.Size = parent.Size;
        GameObject.LocalPosition = new Vector3(0, (parent.Size.Y - ReferenceHeight) / 2, GameObject.LocalPosition.Z);
    }
}
