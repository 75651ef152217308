namespace Orvanthe.Wendmoor.Assets.SceneLayout;

/// <summary>The colours of every screen: dark stone and leather, tarnished gold trim, parchment text.</summary>
internal static class Palette
{
    public static readonly Color Night = new(0.035f, 0.03f, 0.05f, 1);
    public static readonly Color Backdrop = new(0.07f, 0.06f, 0.085f, 1);
    public static readonly Color Dim = new(0, 0, 0, 0.62f);
    public static readonly Color Window = new(0.12f, 0.10f, 0.13f, 0.96f);
    public static readonly Color WindowInner = new(0.075f, 0.065f, 0.085f, 0.94f);
    public static readonly Color Hud = new(0.06f, 0.05f, 0.07f, 0.78f);
    public static readonly Color Socket = new(0.03f, 0.025f, 0.035f, 0.9f);
    public static readonly Color Gold = new(0.78f, 0.60f, 0.32f, 1);
    public static readonly Color GoldDim = new(0.45f, 0.35f, 0.21f, 1);
    public static readonly Color Text = new(0.94f, 0.90f, 0.81f, 1);
    public static readonly Color TextDim = new(0.67f, 0.62f, 0.53f, 1);
    public static readonly Color Title = new(1f, 0.83f, 0.45f, 1);
    // The selection's and the keyboard focus's marks: hues that no rarity and no frame of the screens uses.
    public static readonly Color Selection = Color.FromRgb(40, 232, 214);
    public static readonly Color Focus = Color.FromRgb(255, 236, 60);
    public static readonly Color Outline = new(0.02f, 0.015f, 0.03f, 0.92f);
    public static readonly Color Diamond = new(0.55f, 0.85f, 1f, 1);
    public static readonly Color HpFill = new(0.80f, 0.16f, 0.14f, 1);
    public static readonly Color ExpFill = new(0.36f, 0.58f, 1f, 1);
    public static readonly Color BarBack = new(0.05f, 0.04f, 0.05f, 0.9f);
    public static readonly Color Connector = new(0.25f, 0.22f, 0.22f, 1);
}

/// <summary>The looks of a generated button face.</summary>
internal enum ButtonLook
{
    /// <summary>Bronze face with gold trim: the ordinary button.</summary>
    Bronze,

    /// <summary>Deep red face: the buttons that destroy something.</summary>
    Blood,

    /// <summary>Dark slate face: tabs and item slots.</summary>
    Slate,

    /// <summary>Plain white, so the tint alone gives the colour (skill frames and highlights).</summary>
    Tintable,
}
