using System.Globalization;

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

    /// <summary>Folded, the log shows only the lines kept after this many.</summary>
    private const int FoldedHiddenLines = 6;

    private static Label? ChatText;
    private static RectTransform? ChatCanvas;
    private static Image? MinimizeChatImage;
    private static bool isMaximized = true;

    /// <summary>The label's text, made from the kept lines when it is read; unfolded or not as last shown.</summary>
    private static readonly ShownLog Shown = new();
    private static bool shownUnfolded = true;

    // The texts the game writes, read once into ready formats; any other text is read when it is written.
    private static readonly (string Text, LineTemplate Template)[] KnownTemplates =
        [.. new[] { DealtDamage, ReceivedDamage, LootItem, LootRewards, BagFull, PlayerDead }.Select(t => (t, LineTemplate.Parse(t)))];

    /// <summary>The lines kept for scrolling back, oldest first, written one after the other; the last eight are the live log.</summary>
    private static readonly BattleLogLines Lines = new(ScrollbackLength);

    /// <summary>The live log's messages as texts, oldest first (made on each call, for tests and tools).</summary>
    public static IReadOnlyCollection<string> Messages => Lines.ToStrings(LiveFrom, Lines.Count - LiveFrom);

    /// <summary>The first of the kept lines that the live log shows.</summary>
    private static int LiveFrom => Math.Max(0, Lines.Count - maxlines);

    /// <summary>The log's shown text (what the label holds).</summary>
    public static string ShownText => ChatText?.Text ?? string.Empty;

    public static void Start()
    {
        // Without a scene (the rules alone) there is nothing to bind; the log still keeps its lines.
        if (Scene.Current is { } scene)
        {
            ChatCanvas = SceneLookup.Widget<RectTransform>(scene, MainScreenNames.ChatCanvas);
            ChatText = SceneLookup.Widget<Label>(scene, MainScreenNames.ChatMessage);
            ChatText.Text = string.Empty;
            var minimize = SceneLookup.Object(scene, MainScreenNames.MinimizeChatButton);
            SceneLookup.On<Button>(minimize).OnClick(MinimizeOrMaximizeChat);
            MinimizeChatImage = SceneLookup.On<Image>(minimize);
            _hint = SceneLookup.Object(scene, ChatScrollHintBuilder.HintName);
        }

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

    public static void AddText(string message) => AddText(message, string.Empty, string.Empty);

    public static void AddText<T>(string message, T argument) => AddText(message, argument, string.Empty);

    /// <summary>Writes the line straight into the log: a blow makes no text of its own.</summary>
    public static void AddText<T1, T2>(string message, T1 first, T2 second)
    {
        if (TemplateOf(message) is { } template)
        {
            Lines.Add(template, CultureInfo.CurrentCulture, first, second);
            LineAdded();
            return;
        }

        AddText(message, [first, second]);
    }

    public static void AddText(string message, params object?[] param)
    {
        Lines.Add(string.Format(CultureInfo.CurrentCulture, message, param));
        LineAdded();
    }

    private static LineTemplate? TemplateOf(string message)
    {
        foreach (var (text, template) in KnownTemplates)
        {
            if (ReferenceEquals(text, message))
            {
                return template;
            }
        }

        return null;
    }

    private static void LineAdded()
    {
        KeepForScrolling();
        UpdateText(isMaximized);
    }

    /// <summary>Shows the log unfolded or folded; its text is made only when the label is read.</summary>
    public static void UpdateText(bool maximized)
    {
        if (maximized)
        {
            UpdateScrollHint();
        }

        shownUnfolded = maximized;
        ChatText?.SetText(Shown);
    }

    /// <summary>What the log shows now: the lines scrolled back to, the live eight, or folded, those after the sixth.</summary>
    private static ReadOnlySpan<char> ShownLines()
    {
        if (shownUnfolded && ScrolledBackView(out var first, out var count))
        {
            return Lines.Span(first, count);
        }

        var from = LiveFrom;
        var shown = Lines.Count - from;
        var hidden = shownUnfolded ? 0 : Math.Min(FoldedHiddenLines, shown);
        return Lines.Span(from + hidden, shown - hidden);
    }

    public static void MinimizeOrMaximizeChat()
    {
        isMaximized = !isMaximized;
        ScrolledBack = 0;
        _hint?.Active = false;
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
        isMaximized = true;
        shownUnfolded = true;
        Lines.Clear();
        ResetScrolling();
    }

    private sealed class ShownLog : LabelText
    {
        public override string Make() => new(ShownLines());
    }
}
