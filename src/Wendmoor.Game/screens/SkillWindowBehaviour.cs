/*
 * Keeps the skill window in step with the hero through static fields that Start fills and Reset
 * clears. Start wires the five tabs, the tree buttons and the Learn button, then opens the Offense
 * tree. A tap on a tree button goes to ShowSkillDescription, which selects CurrentSkill, marks its
 * frame and fills the panel. LearnButtonClick then changes that selected skill and the hero's
 * points, and redraws whatever depends on them. Colours carry the state: the frame tells learned
 * from unlearned and selected, the icon tells whether the requirements are met. Start has to run
 * before UpdateSkillTrees has any effect.
 */
using System.Globalization;

namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>
/// The skill window: five trees behind five tabs, a description panel for the tapped skill and the Learn
/// button that learns it or raises it one level.
/// </summary>
public static partial class SkillWindowBehaviour
{
    /// <summary>
    /// Frame colour of a skill the hero has not learned; ResetCurrentSkillTree puts it back when
    /// such a skill loses the selection.
    /// </summary>
    private static readonly Color Black = new(0, 0, 0, 1);

    /// <summary>
    /// These references stay null until Start has bound them and become null again on Reset, which
    /// is why the methods below reach them through null checks.
    /// </summary>
    private static Button? OffenseButton;
    private static Button? DefenseButton;
    private static Button? MagicButton;
    private static Button? AgilityButton;
    private static Button? UtilityButton;
    private static GameObject? OffenseCanvas;
    private static GameObject? DefenseCanvas;
    private static GameObject? MagicCanvas;
    private static GameObject? AgilityCanvas;
    private static GameObject? UtilityCanvas;
    private static Button? LearnButton;
    private static Label? ButtonLearnText;
    private static Label? SkillTitleText;
    private static Label? SkillDescriptionText;
    private static Label? NextLevel;
    private static Label? RequiredLevel;
    private static Label? RequiredSkill;
    private static CanvasGroup? SkillsDescriptionCanvasGroup;
    private static Label? AvailableSkillPointsText;

    /// <summary>The skill shown in the description panel: the hero's skill of that name when learned, else the catalogue entry.</summary>
    public static Skill? CurrentSkill { get; private set; }

    /// <summary>
    /// Set by Start once the lookups are done and cleared by Reset; while it is false
    /// UpdateSkillTrees returns without touching the scene.
    /// </summary>
    public static bool IsBound { get; private set; }

    /// <summary>Binds and draws the window; it opens on the Offense tree.</summary>
    public static void Start()
    {
        var scene = Scene.Current;
        if (scene is null)
        {
            return;
        }

        var offenseButton = SceneLookup.Widget<Button>(scene, SkillWindowNames.TreeTab("Offense"));
        OffenseButton = offenseButton;
        DefenseButton = SceneLookup.Widget<Button>(scene, SkillWindowNames.TreeTab("Defense"));
        MagicButton = SceneLookup.Widget<Button>(scene, SkillWindowNames.TreeTab("Magic"));
        AgilityButton = SceneLookup.Widget<Button>(scene, SkillWindowNames.TreeTab("Agility"));
        UtilityButton = SceneLookup.Widget<Button>(scene, SkillWindowNames.TreeTab("Utility"));
        var offenseCanvas = SceneLookup.Object(scene, SkillWindowNames.TreeCanvas("Offense"));
        OffenseCanvas = offenseCanvas;
        DefenseCanvas = SceneLookup.Object(scene, SkillWindowNames.TreeCanvas("Defense"));
        MagicCanvas = SceneLookup.Object(scene, SkillWindowNames.TreeCanvas("Magic"));
        AgilityCanvas = SceneLookup.Object(scene, SkillWindowNames.TreeCanvas("Agility"));
        UtilityCanvas = SceneLookup.Object(scene, SkillWindowNames.TreeCanvas("Utility"));
        var learn = SceneLookup.Object(scene, SkillWindowNames.LearnButton);
        LearnButton = SceneLookup.On<Button>(learn);
        ButtonLearnText = SceneLookup.InChildren<Label>(learn);
        SkillTitleText = SceneLookup.Widget<Label>(scene, SkillWindowNames.SkillTitle);
        SkillDescriptionText = SceneLookup.Widget<Label>(scene, SkillWindowNames.SkillDescription);
        NextLevel = SceneLookup.Widget<Label>(scene, SkillWindowNames.NextLevelText);
        RequiredLevel = SceneLookup.Widget<Label>(scene, SkillWindowNames.RequiredLevelText);
        RequiredSkill = SceneLookup.Widget<Label>(scene, SkillWindowNames.RequiredSkillText);
        SkillsDescriptionCanvasGroup = SceneLookup.Widget<CanvasGroup>(scene, SkillWindowNames.SkillDescriptionCanvas);
        AvailableSkillPointsText = SceneLookup.Widget<Label>(scene, SkillWindowNames.AvailableSkillPointsText);

        // Has to be set before the UpdateSkillTrees call below, which would otherwise return at
        // once and leave the tree buttons without listeners.
        IsBound = true;
        offenseButton.AddListener(() => ResetCanvasButtonPosition(offenseCanvas, offenseButton));
        AddTab(DefenseButton, DefenseCanvas);
        AddTab(MagicButton, MagicCanvas);
        AddTab(AgilityButton, AgilityCanvas);
        AddTab(UtilityButton, UtilityCanvas);
        LearnButton?.AddListener(LearnButtonClick);

        // Read while the Offense canvas still stands where the scene placed it. The first
        // ResetCanvasButtonPosition moves the five canvases to the off-screen place, so reading
        // this later would record the wrong spot for showing a tree.
        StaticObjects.SkillScreenPosition = offenseCanvas.WorldPosition;
        UpdateSkillTrees(true);
        // Runs after UpdateSkillTrees so that the frames and connectors of skills the hero already
        // has are drawn over the basic icon colours; a hero without a skill list is treated as
        // having none.
        foreach (var skill in PlayerScript.Instance.SkillList ?? [])
        {
            FrameOf(skill)?.Color = StaticObjects.DefaultOrangeColor;
            UpdateNextSkillConnector(skill);
        }

        ResetCanvasButtonPosition(offenseCanvas, offenseButton);
        UpdateSkillPoints();
    }

    /// <summary>
    /// Wires a tab only when both the tab and its tree were found. The listener captures these two
    /// parameters, not the static fields, so it needs no null check when it runs.
    /// </summary>
    private static void AddTab(Button? tab, GameObject? tree)
    {
        if (tab is not null && tree is not null)
        {
            tab.AddListener(() => ResetCanvasButtonPosition(tree, tab));
        }
    }

    /// <summary>
    /// Searches the current scene by the skill's button name on each call instead of keeping a
    /// reference; without a scene the result is null, and the callers then skip the drawing.
    /// </summary>
    private static GameObject? TreeButtonObject(Skill skill) => Scene.Current?.Find(skill.GetSkillTreeButtonName());

    /// <summary>The tree button's own image: its frame.</summary>
    private static Image? FrameOf(Skill skill) => TreeButtonObject(skill)?.GetComponent<Image>();

    /// <summary>The image of the button's child "icon".</summary>
    public static Image? GetIconFromButton(GameObject? button) => button?.FindChild("icon")?.GetComponent<Image>();

    /// <summary>Recolours the tree icons; with <paramref name="addListener"/> also wires the tree buttons.</summary>
    public static void UpdateSkillTrees(bool addListener)
    {
        if (!IsBound)
        {
            return;
        }

        // The open panel depends on the hero's level too, so its requirement line and Learn button
        // are refreshed together with the trees.
        if (CurrentSkill is not null)
        {
            UpdateRequirements(CurrentSkill);
        }

        var hero = PlayerScript.Instance;
        foreach (var skill in SkillMetadataGenerator.Metadata)
        {
            var button = TreeButtonObject(skill);
            if (button is null)
            {
                continue;
            }

            // Wiring is kept apart from recolouring so that later refreshes can pass false and do
            // not add a second listener to the same button.
            if (addListener)
            {
                // The listener holds the catalogue entry. ShowSkillDescription exchanges it for
                // the hero's own skill at the moment of the tap, so the same listener still works
                // after the skill has been learned.
                var entry = skill;
                button.GetComponent<Button>()?.AddListener(() => ShowSkillDescription(entry));
            }

            // Both conditions must hold: with a required level of 5, a level 4 hero sees a grey
            // icon even when the required skill is learned.
            var unlocked = hero.Level >= skill.GetRequiredLevel() && hero.HasLearnedSkill(skill.GetRequiredSkillForLevelUp());
            GetIconFromButton(button)?.Color = unlocked ? StaticObjects.DefaultWhiteColor : StaticObjects.DefaultGreyColor;
        }
    }

    public static void UpdateSkillPoints() =>
        TextMeshExtensions.NullSafeAssignText(AvailableSkillPointsText, PlayerScript.Instance.AvailableSkillPoints.ToString(CultureInfo.CurrentCulture));

    /// <summary>Shows one tree and hides the others and the description panel.</summary>
    public static void ResetCanvasButtonPosition(GameObject cnv, Button btn)
    {
        // Clearing comes first because it moves this tree away with the others and enables all
        // five tabs; only afterwards can this tree be brought back and its own tab be disabled to
        // mark it as the open one.
        ClearCanvasPositions();
        cnv.WorldPosition = StaticObjects.SkillScreenPosition;
        ButtonExtensions.Disable(btn);
        // The panel is hidden now, so the selected skill's frame loses its yellow mark.
        // CurrentSkill itself is kept.
        ResetCurrentSkillTree();
    }

    public static void ClearCanvasPositions()
    {
        foreach (var tree in new[] { UtilityCanvas, OffenseCanvas, DefenseCanvas, MagicCanvas, AgilityCanvas })
        {
            tree?.WorldPosition = StaticObjects.SkillOffScreenPosition;
        }

        CodeReducer.MultipleButtonEnabler(OffenseButton, UtilityButton, MagicButton, AgilityButton, DefenseButton);
        CanvasGroupExtensions.Hide(SkillsDescriptionCanvasGroup);
    }

    public static void ShowSkillDescription(Skill skill)
    {
        // Must run before CurrentSkill changes, because it recolours the frame of the skill
        // selected until now; afterwards the old frame would stay yellow.
        ResetCurrentSkillTree();
        CurrentSkill = PlayerScript.Instance.GetPlayerSkill(skill.Name) ?? skill;
        FrameOf(CurrentSkill)?.Color = StaticObjects.DefaultYellowColor;
        CanvasGroupExtensions.Show(SkillsDescriptionCanvasGroup);
        UpdateSkillDescription(CurrentSkill);
    }

    public static void ResetCurrentSkillTree()
    {
        if (CurrentSkill is null)
        {
            return;
        }

        FrameOf(CurrentSkill)?.Color = PlayerScript.Instance.HasLearnedSkill(CurrentSkill.Name) ? StaticObjects.DefaultOrangeColor : Black;
    }

    /// <summary>
    /// Fills the panel from the skill's level in three cases: not learned, at its maximum, or in
    /// between. The Learn button's final state does not come from these cases but from the CanLearn
    /// test at the end.
    /// </summary>
    public static void UpdateSkillDescription(Skill skill)
    {
        if (skill.CurrentLevel == 0)
        {
            NextLevel?.Text = string.Empty;
            ButtonLearnText?.Text = "Learn";
        }
        else if (skill.CurrentLevel == skill.MaxLevel)
        {
            ButtonExtensions.DisableImageWithoutColor(LearnButton);
            NextLevel?.Text = string.Empty;
        }
        else
        {
            // A next progression of 5 reads "+5%" in green, or just "+5" when the skill's value is
            // flat.
            NextLevel?.Text = string.Format(
                CultureInfo.CurrentCulture,
                "Next Level: <color=\"green\">+{0}{1}",
                skill.GetNextProgression(),
                skill.IsFlatValue ? string.Empty : "%");
            ButtonLearnText?.Text = "Improve";
        }

        UpdateRequirements(skill);
        SkillTitleText?.Text = string.Format(CultureInfo.CurrentCulture, "{0} ({1}/{2})", skill.Name, skill.CurrentLevel, skill.MaxLevel);
        SkillDescriptionText?.Text = skill.GetDescription();
        var required = skill.GetRequiredSkillForLevelUp();
        RequiredSkill?.Text = required is null
            ? string.Empty
            : "Requires:<color=\"" + (PlayerScript.Instance.HasLearnedSkill(required.Name) ? "green" : "red") + "\"> " + required.Name;

        // Decides last, after UpdateRequirements, and covers both outcomes, so a button left
        // enabled by the previously shown skill is switched off here.
        if (SkillLearning.CanLearn(skill))
        {
            ButtonExtensions.EnableWithoutColor(LearnButton);
        }
        else
        {
            ButtonExtensions.DisableImageWithoutColor(LearnButton);
        }
    }

    public static void UpdateRequirements(Skill skill)
    {
        var requiredLevel = skill.GetRequiredLevel();
        RequiredLevel?.Text = string.Format(
            CultureInfo.CurrentCulture,
            "Requires:<color=\"{0}\"> Level {1}",
            PlayerScript.Instance.Level >= requiredLevel ? "green" : "red",
            requiredLevel);
        // Only switches the button on; a skill that cannot be learned leaves it as it was, and
        // UpdateSkillDescription does the switching off.
        if (SkillLearning.CanLearn(skill))
        {
            ButtonExtensions.Enable(LearnButton);
        }
    }

    /// <summary>Learns one level of the selected skill, when every learning condition holds.</summary>
    public static void LearnButtonClick()
    {
        var hero = PlayerScript.Instance;
        // Conditions are tested again at the click, so a press that arrives without a selection or
        // with a condition no longer met spends no point.
        if (CurrentSkill is null || !SkillLearning.CanLearn(CurrentSkill))
        {
            return;
        }

        // Only the first level adds the skill to the hero; further clicks just raise the level of
        // the one already there.
        if (!hero.HasLearnedSkill(CurrentSkill.Name))
        {
            AddNewSkillToPlayer(CurrentSkill);
        }

        // Level, value and points change before any redraw, because the methods below read them
        // again: going from level 0 to 1 with 3 points left, the panel shows level 1 and the
        // counter 2.
        CurrentSkill.CurrentLevel += 1;
        CurrentSkill.CurrentValue = CurrentSkill.GetNextProgression();
        hero.AvailableSkillPoints -= 1;
        UpdateSkillPoints();
        UpdateSkillDescription(CurrentSkill);
        UpdateNextSkillConnector(CurrentSkill);
        hero.CalculateStatus();
    }

    /// <summary>Gives the skill to the hero; an activatable one also gets its button on the battle screen.</summary>
    public static void AddNewSkillToPlayer(Skill skill) => SkillLearning.AddSkillToHero(skill);

    /// <summary>Lights the connector of a tier-1 skill and recolours the next skill's icon.</summary>
    public static void UpdateNextSkillConnector(Skill skill)
    {
        // Skills above tier 1 have no connector to light here and do not recolour a following
        // skill.
        if (skill.Tier > 1)
        {
            return;
        }

        // The object name is put together from mastery and tier: "Magic" and 1 give
        // "MagicConnector1".
        var connector = Scene.Current?.Find(string.Format(CultureInfo.InvariantCulture, "{0}Connector{1}", skill.Mastery, skill.Tier));
        connector?.GetComponent<Image>()?.Color = StaticObjects.DefaultOrangeColor;
        var next = SkillMetadataGenerator.Metadata.FirstOrDefault(s => string.Equals(s.Mastery, skill.Mastery, StringComparison.Ordinal) && s.Tier == skill.Tier + 1);
        if (next is null)
        {
            return;
        }

        // Looks at the hero's level alone, while UpdateSkillTrees also checks the required skill.
        GetIconFromButton(TreeButtonObject(next))?.Color =
            PlayerScript.Instance.Level < next.GetRequiredLevel() ? StaticObjects.DefaultGreyColor : StaticObjects.DefaultWhiteColor;
    }

    /// <summary>
    /// Drops the scene references and the selection together, so that nothing here points into a
    /// scene that has been left; Start must bind again before the window is used.
    /// </summary>
    internal static void Reset()
    {
        OffenseButton = DefenseButton = MagicButton = AgilityButton = UtilityButton = null;
        OffenseCanvas = DefenseCanvas = MagicCanvas = AgilityCanvas = UtilityCanvas = null;
        LearnButton = null;
        ButtonLearnText = SkillTitleText = SkillDescriptionText = NextLevel = RequiredLevel = RequiredSkill = AvailableSkillPointsText = null;
        SkillsDescriptionCanvasGroup = null;
        CurrentSkill = null;
        IsBound = false;
    }
}
