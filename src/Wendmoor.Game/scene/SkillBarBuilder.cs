namespace Orvanthe.Wendmoor.Assets.SceneLayout;

/// <summary>
/// The skill bar under the battle log ("SkillCanvas", one button per activatable skill) and the skill
/// tooltip ("MainSkillTooltipCanvas"). The bar is raised to anchored y -10 and lowered to -210, out of
/// view; a learned skill's button is raised to local y 30, an unlearned one waits below. The tooltip is
/// shown at local y 70 and parked at -410, below the view.
/// </summary>
public static class SkillBarBuilder
{
    public const float RaisedY = -10;
    public const float LoweredY = -210;
    public const float ButtonUpY = 30;
    public const float ButtonDownY = -260;
    public const float TooltipShownY = 70;
    public const float TooltipHiddenY = -410;

    /// <summary>The countdown label's colour on a ready button.</summary>
    public static readonly Color ReadyCountdownYellow = new(1, 235 / 255f, 4 / 255f, 1);

    public static readonly Vector2 Dock = new(ScreenPlaces.Design(-420), -260);

    public static void Build(GameObject canvas)
    {
        var dock = Ui.Group(canvas, "SkillDock", Dock.X, Dock.Y);
        var bar = Ui.Node(dock, MainScreenNames.SkillCanvas, 0, RaisedY, ScreenPlaces.Design(130), 70);
        var x = ScreenPlaces.Design(-30);
        foreach (var skill in SkillMetadataGenerator.Metadata.Where(s => s.IsActivateable()))
        {
            BuildSkillButton(bar, skill.GetActivateableSkillButtonName(), "Skills/" + skill.GetSpacelessName(), x);
            x += ScreenPlaces.Design(60);
        }
    }

    /// <summary>A bar button: its own face, the highlight "Image", the "icon" and the countdown "icon/SkillText".</summary>
    private static void BuildSkillButton(GameObject bar, string name, string iconPath, float x)
    {
        var width = ScreenPlaces.Design(54);
        var button = Ui.FacedButton(bar, name, x, ButtonDownY, width, 54, ButtonLook.Tintable);
        button.TargetImage!.Color = Color.Black;
        var highlight = Ui.FaceImage(button.GameObject, "Image", 0, 0, width, 54, ButtonLook.Tintable, Color.Clear);
        highlight.PreserveAspect = false;
        var icon = Ui.Icon(button.GameObject, "icon", 0, 0, width - 10, 44, iconPath);
        // Regular weight: a bold "10:03" at the smallest size is as wide as the button's face.
        Ui.OutlinedText(icon.GameObject, MainScreenNames.SkillText, 0, 0, width, 30, string.Empty, 15, ReadyCountdownYellow).Bold = false;
    }

    public static void BuildTooltip(GameObject canvas)
    {
        var dock = Ui.Group(canvas, "TooltipDock", 0, 0);
        var tooltip = Ui.Frame(dock, MainScreenNames.MainSkillTooltipCanvas, 0, TooltipHiddenY, 600, 210, Palette.Window with { A = 1 }, Palette.Gold, 14, 3).GameObject;
        Ui.Frame(tooltip, "TooltipImageFrame", -212, 0, 150, 150, Palette.Socket, Palette.GoldDim, 10, 2);
        Ui.Icon(tooltip, MainScreenNames.TooltipImage, -212, 0, 140, 140, null);
        Ui.Text(tooltip, MainScreenNames.MainSkillTooltipText, 75, -5, 400, 180, string.Empty, Ui.BodyFont, Palette.Text, TextAlignment.TopLeft, wrap: true);
        Ui.IconButton(tooltip, MainScreenNames.MainSkillTooltipButton, 270, 74, 44, 44, "Icons/Close", look: ButtonLook.Slate, iconSize: 26);
    }
}
