using System.Globalization;
using System.Text;

namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>The battle log: the last eight messages of the fight, foldable to the two newest.</summary>
public static partial class ChatBehaviour
{
    public static readonly string DealtDamage = "You dealt {0} damage to {1}." + "\n";
    public static readonly string ReceivedDamage = "You received {0} damage." + "\n";
    public static readonly string LootItem = "You dropped {0}." + "\n";
    public static readonly string LootRewards = "You received {0} gold and {1} exp." + "\n";
    public static readonly string BagFull = "Your bag is full, please remove something." + "\n";
    public static readonly string PlayerDead = "Your have been killed by {0}." + "\n";

    private const int maxlines = 8;
    private const int FormattedCacheLimit = 8192;

    private static Label? ChatText;
    private static RectTransform? ChatCanvas;
    private static Image? MinimizeChatImage;
    private static readonly StringBuilder maximizedSB = new(300);
    private static bool isMaximized = true;
    private static readonly Queue<string> QueueText = new(maxlines);

    // Lines built from string arguments are kept, so the same blow against the same monster is not formatted twice.
    private static readonly Dictionary<(string, string, string), string> Formatted = [];

    public static IReadOnlyCollection<string> Messages => QueueText;

    public static bool IsMaximized => isMaximized;

    /// <summary>The log's shown text (what the label holds).</summary>
    public static string ShownText => ChatText?.Text ?? string.Empty;

    public static void Start()
    {
        var scene = Scene.Current;
        ChatCanvas = scene?.Find("ChatCanvas")?.GetComponent<RectTransform>();
        ChatText = scene?.Find("ChatMessage")?.GetComponent<Label>();
        ChatText?.Text = string.Empty;
        var minimize = scene?.Find("MinimizeChatButton");
        minimize?.GetComponent<Button>().OnClick(MinimizeOrMaximizeChat);
        MinimizeChatImage = minimize?.GetComponent<Image>();

        // The log and the skill bar share the bottom of the screen: without a skill to show, the log takes it all.
        var hero = PlayerScript.Instance;
        if (!hero.HasActivatableSkills())
        {
            MoveDownChatCanvas();
            MainWindowBehaviour.MoveDownSkillCanvas();
            return;
        }

        foreach (var skill in hero.SkillList.GetActivatableSkills())
        {
            MainWindowBehaviour.MoveUpSkill(skill);
        }
    }

    public static void AddText(string message, string argument) => Add(Format(message, argument, string.Empty));

    public static void AddText(string message, string first, string second) => Add(Format(message, first, second));

    public static void AddText(string message, params object?[] param) =>
        Add(string.Format(CultureInfo.CurrentCulture, message, param));

    private static string Format(string message, string first, string second)
    {
        var key = (message, first, second);
        if (!Formatted.TryGetValue(key, out var line))
        {
            if (Formatted.Count >= FormattedCacheLimit)
            {
                Formatted.Clear();
            }

            line = string.Format(CultureInfo.CurrentCulture, message, first, second);
            Formatted[key] = line;
        }

        return line;
    }

    private static void Add(string line)
    {
        if (QueueText.Count >= maxlines)
        {
            QueueText.Dequeue();
        }

        QueueText.Enqueue(line);
        KeepForScrolling(line);
        UpdateText(isMaximized);
    }

    public static void UpdateText(bool maximized)
    {
        if (maximized && ShowScrolledBack())
        {
            return;
        }

        maximizedSB.Clear();
        var index = 0;
        foreach (var entry in QueueText)
        {
            index++;
            if (maximized || index > 6)
            {
                maximizedSB.Append(entry);
            }
        }

        ChatText?.SetText(maximizedSB);
    }

    public static void MinimizeOrMaximizeChat()
    {
        isMaximized = !isMaximized;
        ScrolledBack = 0;
        MinimizeChatImage?.GameObject.LocalScale = isMaximized ? new Vector3(1, 1, 1) : new Vector3(1, -1, 1);
        ChatCanvas?.Size = new Vector2(ChatCanvas.Size.X, isMaximized ? 225 : 50);
        UpdateText(isMaximized);
    }

    public static void MoveDownChatCanvas() => ChatCanvas?.AnchoredPosition = new Vector2(ChatCanvas.AnchoredPosition.X, 0);

    public static void MoveUpChatCanvas() => ChatCanvas?.AnchoredPosition = new Vector2(ChatCanvas.AnchoredPosition.X, 60);

    internal static void Reset()
    {
        ChatText = null;
        ChatCanvas = null;
        MinimizeChatImage = null;
        maximizedSB.Clear();
        isMaximized = true;
        QueueText.Clear();
        Formatted.Clear();
        ResetScrolling();
    }
}
