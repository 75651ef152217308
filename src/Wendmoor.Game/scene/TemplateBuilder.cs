namespace Orvanthe.Wendmoor.Assets.SceneLayout;

/// <summary>Detached templates (not part of the scene) that the game copies at run time.</summary>
public static class TemplateBuilder
{
    /// <summary>The floating combat number: a bold label with an animation controller for its float.</summary>
    public static GameObject FloatingNumber()
    {
        var number = new GameObject("FloatingNumber");
        number.AddComponent(new RectTransform { Size = new Vector2(140, 44) });
        number.AddComponent(new Label { Text = string.Empty, FontSize = 32, Bold = true, Color = Color.Green, Outline = Palette.Outline });
        number.AddComponent<Animator>();
        return number;
    }

    /// <summary>
    /// The album tile: a button (its frame), whose first child is the picture's socket and whose first
    /// grandchild is the picture. The picture's colour is the locked look; lit tiles turn it white.
    /// </summary>
    public static GameObject AlbumTile()
    {
        const float size = AlbumBuilder.TileSize;
        var tile = new GameObject("AchievementTile");
        tile.AddComponent(new RectTransform { Size = new Vector2(size, size) });
        var face = tile.AddComponent(new Image { Sprite = UiSprites.Face(size, size, ButtonLook.Slate) });
        tile.AddComponent(new Button { TargetImage = face });
        var socket = Ui.Frame(tile, "PictureSocket", 0, 0, size - 6, size - 6, Palette.Socket, Color.Clear, 6).GameObject;
        Ui.Icon(socket, "Picture", 0, 0, size - 8, size - 8, null, new Color(0.26f, 0.24f, 0.28f, 1));
        return tile;
    }
}
