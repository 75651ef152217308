namespace Orvanthe.Wendmoor.Assets.SceneLayout;

/// <summary>
/// The battle log at the bottom left of the main screen: "ChatCanvas" with its text "ChatMessage" and the
/// fold button "MinimizeChatButton". The log stands raised (anchored y 60) and unfolded (225 high), so
/// that start-up only ever has to lower it; lowered, it reaches down to the bottom of the view.
/// </summary>
public static class ChatBuilder
{
    public const float Width = 420;
    public const float UnfoldedHeight = 225;
    public const float RaisedY = 60;

    /// <summary>The log's dock: its centre lies on the dock line when lowered, 60 above when raised.</summary>
    public static readonly Vector2 Dock = new(ScreenPlaces.Design(-303), -157.5f);

    public static void Build(GameObject canvas)
    {
        var dock = Ui.Group(canvas, "ChatDock", Dock.X, Dock.Y);
        var chat = Ui.Node(dock, MainScreenNames.ChatCanvas, 0, RaisedY, Width, UnfoldedHeight);

        // The visible panel keeps the log's lower edge when the log folds to a low strip.
        var backdrop = Ui.Frame(chat, MainScreenNames.ChatBackdrop, 0, 0, Width, UnfoldedHeight, Palette.Hud, Palette.GoldDim, 10, 2).GameObject;
        backdrop.AddComponent(new BottomPinnedFit { ReferenceHeight = UnfoldedHeight });
        var message = Ui.Text(backdrop, MainScreenNames.ChatMessage, 0, 0, Width - 46, UnfoldedHeight - 12, string.Empty, Ui.SmallFont, Palette.Text, TextAlignment.TopLeft, wrap: true);
        message.KeepsNewestLines = true;
        message.GameObject.AddComponent(new ParentRectFit { Left = 10, Right = 36, Top = 6, Bottom = 6 });

        var fold = Ui.Node(backdrop, MainScreenNames.MinimizeChatButton, (Width / 2) - 20, (UnfoldedHeight / 2) - 20, 30, 30);
        var arrow = fold.AddComponent(new Image { Sprite = UiSprites.Chevron(30), Color = Palette.Gold });
        fold.AddComponent(new Button { TargetImage = arrow });
        fold.AddComponent(new ParentCornerPin { Corner = new Vector2(1, 1), Offset = new Vector2(-20, -20) });
    }
}
