/*
 * Builds the skill window's scene objects once and returns the window's node. Build lays out the
 * title, the points counter and the tabs, then calls BuildTree for each name in Trees, and finally
 * BuildDescription. The skills come from the shared metadata, so a new skill gets its button and
 * labels from its mastery and tier without a change here. The labels that vary start empty or at
 * "0", and no handlers are attached here.
 */
namespace Orvanthe.Wendmoor.Assets.SceneLayout;

/// <summary>
/// The skill window ("SkillScreenCanvas", right of the hero window): five tree tabs, the shown tree with
/// its skill buttons and connectors, and the description panel with the Learn button. Hidden trees wait
/// at the off-screen parking place; only the Offense tree stands at the shown place.
/// </summary>
public static class SkillWindowBuilder
{
    /// <summary>
    /// The order matters: it places the tabs from left to right, and the first entry is the tree
    /// that stays in view. Each name must equal a skill's Mastery exactly, or that skill gets no
    /// button.
    /// </summary>
    public static readonly string[] Trees = ["Offense", "Defense", "Magic", "Agility", "Utility"];

    /// <summary>
    /// With a width of 600 the tree spans x -550 to 50, which leaves 35 units before the
    /// description panel's left edge at 320 - 235 = 85.
    /// </summary>
    private const float TreeX = -250;
    private const float TreeY = -30;

    public static GameObject Build(GameObject canvas)
    {
        var window = Ui.Window(canvas, SkillWindowNames.SkillWindow, 0, 34, 1150, 464);
        Ui.Text(window, "SkillWindowTitle", -470, 200, 180, 36, "Skills", Ui.TitleFont, Palette.Title, TextAlignment.Left, bold: true);
        Ui.Text(window, "AvailableSkillPointsCaption", 270, 200, 200, 30, "Skill points", Ui.BodyFont, Palette.TextDim, TextAlignment.Right);
        Ui.Text(window, SkillWindowNames.AvailableSkillPointsText, 410, 200, 60, 32, "0", 22, Palette.Title, TextAlignment.Left, bold: true);

        for (var i = 0; i < Trees.Length; i++)
        {
            // A pitch of 124 less the width of 118 leaves 6 units between tabs; the fifth is
            // centred at -470 + 4 * 124 = 26.
            Ui.CaptionButton(window, SkillWindowNames.TreeTab(Trees[i]), -470 + (i * 124), 150, 118, 40, Trees[i], fontSize: Ui.BodyFont, look: ButtonLook.Slate);
        }

        foreach (var tree in Trees)
        {
            BuildTree(window, tree);
        }

        BuildDescription(window);
        return window;
    }

    private static void BuildTree(GameObject window, string mastery)
    {
        var tree = Ui.Frame(window, SkillWindowNames.TreeCanvas(mastery), TreeX, TreeY, 600, 300, Palette.Socket with { A = 0.6f }, Palette.GoldDim, 10, 1).GameObject;
        var skills = SkillMetadataGenerator.Metadata.Where(s => s.Mastery == mastery).OrderBy(s => s.Tier).ToList();
        if (skills.Count == 0)
        {
            Ui.Text(tree, mastery + "EmptyText", 0, 0, 560, 40, "No skills in this tree yet.", 18, Palette.TextDim);
        }

        foreach (var skill in skills)
        {
            // Tier 1 stands in the upper place and any other tier in the lower, so two skills of
            // one tree that share a place would overlap.
            var y = skill.Tier == 1 ? 75 : -75;
            var button = Ui.FacedButton(tree, skill.GetSkillTreeButtonName(), -170, y, Rows.Square(100), 100, ButtonLook.Tintable);
            button.TargetImage!.Color = Color.Black;
            Ui.Icon(button.GameObject, "icon", 0, 0, Rows.Square(84), 84, "Skills/" + skill.GetSpacelessName(), StaticObjects.DefaultGreyColor);
            Ui.Text(tree, skill.GetSpacelessName() + "TreeName", 60, y + 14, 300, 30, skill.Name, 20, Palette.Text, TextAlignment.Left, bold: true);
            var kind = skill.IsActivateable() ? "Active skill" : "Passive skill";
            Ui.Text(tree, skill.GetSpacelessName() + "TreeKind", 60, y - 16, 300, 26, $"{kind}, tier {skill.Tier}", Ui.SmallFont, Palette.TextDim, TextAlignment.Left);
        }

        if (skills.Any(s => s.Tier == 1) && skills.Any(s => s.Tier == 2))
        {
            // The 100-high buttons at y 75 and -75 leave a gap from 25 to -25, which the 50-high
            // connector fills exactly.
            var connector = Ui.FaceImage(tree, $"{mastery}Connector1", -170, 0, 16, 50, ButtonLook.Tintable, Palette.Connector);
            connector.PreserveAspect = false;
        }

        if (mastery != Trees[0])
        {
            // Moving the tree's node takes its buttons and labels along; the tree stays active
            // while parked.
            tree.WorldPosition = StaticObjects.SkillOffScreenPosition;
        }
    }

    private static void BuildDescription(GameObject window)
    {
        var panel = Ui.Frame(window, SkillWindowNames.SkillDescriptionCanvas, 320, -30, 470, 300, Palette.Window, Palette.Gold, 12, 2).GameObject;
        // Learn sits under this group, which starts with interaction off.
        Ui.Grouped(panel, 0).Interactable = false;
        Ui.Text(panel, SkillWindowNames.SkillTitle, 0, 118, 440, 34, string.Empty, 20, Palette.Title, bold: true);
        Ui.Text(panel, SkillWindowNames.SkillDescription, 0, 42, 440, 110, string.Empty, Ui.BodyFont, Palette.Text, TextAlignment.TopLeft, wrap: true);
        Ui.Text(panel, SkillWindowNames.NextLevelText, 0, -30, 440, 28, string.Empty, Ui.BodyFont, Palette.Text, TextAlignment.Left);
        Ui.Text(panel, SkillWindowNames.RequiredLevelText, 0, -60, 440, 28, string.Empty, Ui.BodyFont, Palette.Text, TextAlignment.Left);
        Ui.Text(panel, SkillWindowNames.RequiredSkillText, 0, -90, 440, 28, string.Empty, Ui.BodyFont, Palette.Text, TextAlignment.Left);
        // Spans y -148 to -108, between the last text line's end at -104 and the panel's edge at
        // -150.
        Ui.CaptionButton(panel, SkillWindowNames.LearnButton, 0, -128, 200, 40, "Learn", fontSize: 20);
    }
}
