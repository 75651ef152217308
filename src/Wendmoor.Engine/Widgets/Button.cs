using Wendmoor.Engine.SceneGraph;

namespace Wendmoor.Engine.Widgets;

/// <summary>
/// A clickable widget. A click runs the listeners in the order they were added, but only while the
/// button is enabled and interactable, its object is active, and every panel group above it is interactable.
/// </summary>
public sealed class Button : Component
{
    private List<Action> _listeners = [];

    /// <summary>Raised for every click that reaches a button's listeners (the game plays its tap sound).</summary>
    public static event Action<Button>? AnyClicked;

    /// <summary>Drops the listeners of <see cref="AnyClicked"/>, for a fresh game in the same process.</summary>
    public static void ResetTapListeners() => AnyClicked = null;

    /// <summary>The button's own switch; off, a click on it is still caught but does nothing.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Whether the button takes clicks now; the game turns both switches off while its action is not allowed.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The image the button tints as its graphic.</summary>
    public Image? TargetImage { get; set; }

    /// <summary>Adds work to do on every click, after the listeners already there.</summary>
    public void AddListener(Action listener) => _listeners.Add(listener);

    /// <summary>The number of listeners, for checks that a button is wired.</summary>
    public int ListenerCount => _listeners.Count;

    /// <summary>Whether a click would reach the listeners now (see <see cref="Click"/> for the conditions).</summary>
    public bool IsClickable
    {
        get
        {
            if (!Enabled || !Interactable || !GameObject.ActiveInHierarchy)
            {
                return false;
            }

            for (var node = GameObject; node is not null; node = node.Parent)
            {
                var group = node.GetComponent<CanvasGroup>();
                if (group is not null && !group.Interactable)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>Clicks the button; returns whether the listeners ran.</summary>
    public bool Click()
    {
        if (!IsClickable)
        {
            return false;
        }

        AnyClicked?.Invoke(this);
        foreach (var listener in _listeners.ToArray())
        {
            // A failing tap is logged and the game goes on; one listener's fault does not stop the others.
            try
            {
                listener();
            }
            catch (Exception ex)
            {
                Services.Log.Error($"The tap on \"{GameObject.Name}\" failed: {ex}");
            }
        }

        return true;
    }

    /// <inheritdoc/>
    protected internal override void OnCloned(CloneMap map)
    {
        _listeners = [.. _listeners];
        TargetImage = map.Map(TargetImage);
    }
}
