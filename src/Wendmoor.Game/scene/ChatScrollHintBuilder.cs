namespace Orvanthe.Wendmoor.Assets.SceneLayout;

/// <summary>
/// The hint in the battle log's lower right corner that shows while the log is scrolled back, so a
/// log that stopped moving reads as scrolled and not as stuck.
/// </summary>
public static class ChatScrollHintBuilder
{
    public const string HintName = "ChatScrollHint";

    public static void Build(GameObject canvas)
    {
        if (canvas.SelfAndDescendants().FirstOrDefault(o => o.Name == MainScreenNames.ChatBackdrop) is not { } backdrop)
        {
            return;
        }

        var hint = Ui.Text(backdrop, HintName, 0, 0, 300, 22, "Wheel down for the newest", Ui.SmallFont, Palette.TextDim, TextAlignment.Right);
        hint.GameObject.AddComponent(new ParentCornerPin { Corner = new Vector2(1, 0), Offset = new Vector2(-170, 14) });
        hint.GameObject.Active = false;
    }
}
