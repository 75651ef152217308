namespace Orvanthe.Wendmoor.Assets.SceneLayout;

/// <summary>
/// The widget factory of the scene: every builder makes its labels, buttons, bars, frames and icons here,
/// so all screens share one look. Positions are local to the parent and name the centre of the widget.
/// </summary>
internal static class Ui
{
    public const float BodyFont = 16;
    public const float SmallFont = 14;
    public const float TitleFont = 26;

    /// <summary>A plain object without an area, used to group widgets and to hold positions.</summary>
    public static GameObject Group(GameObject parent, string name, float x, float y)
    {
        var node = parent.AddChild(name);
        node.LocalPosition = new Vector3(x, y, 0);
        return node;
    }

    /// <summary>An object with a rectangle of the given size.</summary>
    public static GameObject Node(GameObject parent, string name, float x, float y, float width, float height, string? tag = null)
    {
        var node = parent.AddChild(name, tag);
        node.LocalPosition = new Vector3(x, y, 0);
        node.AddComponent(new RectTransform { Size = new Vector2(width, height) });
        return node;
    }

    /// <summary>A framed backdrop: a rounded panel with a trim.</summary>
    public static Panel Frame(GameObject parent, string name, float x, float y, float width, float height, Color? fill = null, Color? border = null, float radius = 10, float borderWidth = 2)
    {
        var node = Node(parent, name, x, y, width, height);
        return node.AddComponent(new Panel
        {
            Color = fill ?? Palette.Window,
            BorderColor = border ?? Palette.Gold,
            BorderWidth = border is { A: 0 } ? 0 : borderWidth,
            CornerRadius = radius,
        });
    }

    /// <summary>A window frame: the outer trimmed panel with a darker inset, returned as the window's object.</summary>
    public static GameObject Window(GameObject parent, string name, float x, float y, float width, float height)
    {
        var frame = Frame(parent, name, x, y, width, height, Palette.Window, Palette.Gold, 14, 3).GameObject;
        Frame(frame, name + "Inset", 0, 0, width - 16, height - 16, Palette.WindowInner, Palette.GoldDim, 10, 1);
        return frame;
    }

    public static Label Text(GameObject parent, string name, float x, float y, float width, float height, string text, float size = BodyFont, Color? color = null, TextAlignment alignment = TextAlignment.Center, bool bold = false, bool wrap = false)
    {
        var node = Node(parent, name, x, y, width, height);
        return node.AddComponent(new Label
        {
            Text = text,
            FontSize = size,
            Color = color ?? Palette.Text,
            Alignment = alignment,
            Bold = bold,
            WordWrap = wrap,
        });
    }

    /// <summary>A bold text with a dark rim, readable over bars, pictures and the moving battlefield.</summary>
    public static Label OutlinedText(GameObject parent, string name, float x, float y, float width, float height, string text, float size = BodyFont, Color? color = null, TextAlignment alignment = TextAlignment.Center)
    {
        var label = Text(parent, name, x, y, width, height, text, size, color, alignment, bold: true);
        label.Outline = Palette.Outline;
        return label;
    }

    /// <summary>A picture from the app's resources; a missing picture leaves the image without a sprite.</summary>
    public static Image Icon(GameObject parent, string name, float x, float y, float width, float height, string? spritePath, Color? tint = null, bool preserveAspect = true, string? tag = null)
    {
        var node = Node(parent, name, x, y, width, height, tag);
        return node.AddComponent(new Image
        {
            Sprite = spritePath is null ? null : Resources.Load(spritePath),
            Color = tint ?? Color.White,
            PreserveAspect = preserveAspect,
        });
    }

    /// <summary>An image showing a generated face, tinted.</summary>
    public static Image FaceImage(GameObject parent, string name, float x, float y, float width, float height, ButtonLook look, Color tint)
    {
        var node = Node(parent, name, x, y, width, height);
        return node.AddComponent(new Image { Sprite = UiSprites.Face(width, height, look), Color = tint });
    }

    /// <summary>A button whose own image is its face (the image it tints), with a caption child.</summary>
    public static Button CaptionButton(GameObject parent, string name, float x, float y, float width, float height, string caption, string captionName = "Text", float fontSize = 18, ButtonLook look = ButtonLook.Bronze)
    {
        var button = FacedButton(parent, name, x, y, width, height, look);
        Text(button.GameObject, captionName, 0, 0, width - 8, height - 4, caption, fontSize, Palette.Text, bold: true);
        return button;
    }

    /// <summary>A button with a face and an icon on it, optionally with a caption under the icon.</summary>
    public static Button IconButton(GameObject parent, string name, float x, float y, float width, float height, string iconPath, string? caption = null, ButtonLook look = ButtonLook.Bronze, float iconSize = 0)
    {
        var button = FacedButton(parent, name, x, y, width, height, look);
        var size = iconSize > 0 ? iconSize : Math.Min(width, height) - (caption is null ? 14 : 30);
        var iconY = caption is null ? 0 : (height / 2) - 6 - (size / 2);
        Icon(button.GameObject, "Icon", 0, iconY, size, size, iconPath);
        if (caption is not null)
        {
            Text(button.GameObject, "Text", 0, (-height / 2) + 13, width - 6, 20, caption, SmallFont, Palette.Text, bold: true);
        }

        return button;
    }

    /// <summary>A button without a face: its picture is a child image, which is also its target image.</summary>
    public static Button PictureButton(GameObject parent, string name, float x, float y, float width, float height, string imageName, string spritePath)
    {
        var node = Node(parent, name, x, y, width, height);
        var image = Icon(node, imageName, 0, 0, width, height, spritePath);
        return node.AddComponent(new Button { TargetImage = image });
    }

    public static Button FacedButton(GameObject parent, string name, float x, float y, float width, float height, ButtonLook look)
    {
        var node = Node(parent, name, x, y, width, height);
        var face = node.AddComponent(new Image { Sprite = UiSprites.Face(width, height, look), Color = Color.White });
        return node.AddComponent(new Button { TargetImage = face });
    }

    /// <summary>A bar filled from the left; the fill is a child image drawn with the given picture.</summary>
    public static Slider Bar(GameObject parent, string name, float x, float y, float width, float height, string? fillSprite, Color fillColor, string fillName, float textureWidth = 0)
    {
        var node = Node(parent, name, x, y, width, height);
        var fill = Icon(node, fillName, 0, 0, width, height, fillSprite, Color.White, preserveAspect: false);
        if (textureWidth > 0)
        {
            fill.UvRect = new UvRect(0, 0, width / textureWidth, 1);
        }

        return node.AddComponent(new Slider
        {
            Value = 1,
            BackgroundColor = Palette.BarBack,
            FillColor = fillColor,
            FillImage = fill,
        });
    }

    /// <summary>Gives an object a panel group (alpha and clickability for everything below it).</summary>
    public static CanvasGroup Grouped(GameObject node, float alpha = 1)
    {
        return node.AddComponent(new CanvasGroup { Alpha = alpha });
    }
}
