/*
 * Holds static readonly colours and dark-to-light ramps that the painting code shares. Canvas
 * outlines and font shadows take their default ink from here, while the monster recolouring
 * recognises some pixels by exact colour and turns the brightness of others into a position on a
 * ramp. A changed hex value can therefore alter both what is painted and which pixels the
 * recolouring picks out.
 */
namespace Orvanthe.Wendmoor.Assets.Art;

/// <summary>
/// The game's colours. Every picture draws from these ramps, which keeps monsters, items, icons and
/// backgrounds in one look: cool shadows, warm highlights, a near-black violet outline.
/// </summary>
public static class Palette
{
    public static readonly Rgba Outline = Rgba.Hex("#140f1c");
    public static readonly Rgba White = Rgba.Hex("#fff8ec");
    /// <summary>
    /// MonsterVariants finds eyes by exact equality with this value, so it must differ from tones
    /// used elsewhere; White (#fff8ec) is close but distinct, which keeps glints from being taken
    /// for eyes.
    /// </summary>
    public static readonly Rgba EyeWhite = Rgba.Hex("#fffbe0");
    public static readonly Rgba EyeRed = Rgba.Hex("#ff3b2e");
    public static readonly Rgba EyeGlow = Rgba.Hex("#ffe14a");
    /// <summary>
    /// Enrage swaps this for EyeRed, while Gild leaves it alone. If it equalled Outline, pixels
    /// painted in plain Outline would turn red too.
    /// </summary>
    public static readonly Rgba Pupil = Rgba.Hex("#1a0e14");

    public static readonly Ramp Metal = new("#202229", "#41454f", "#6c717e", "#a4a9b4", "#eceef2");
    public static readonly Ramp Wood = new("#2c170d", "#5a3319", "#8a5428", "#b98140", "#deb06c");
    /// <summary>
    /// Gild picks the tone from brightness: a Luma of 0.5 gives (0.42 * 1.35) + 0.05, so about 0.62
    /// goes to At. Dark stops must come first or light and shade would swap.
    /// </summary>
    public static readonly Ramp Gold = new("#4a2608", "#8c5210", "#d0941a", "#f6cc3c", "#fff3a6");
    public static readonly Ramp Diamond = new("#0c1e4a", "#1448a8", "#2a8ae8", "#6cd4ff", "#e0fcff");
    public static readonly Ramp Leather = new("#24130f", "#4a2818", "#774126", "#a5643a", "#c98f5c");
    public static readonly Ramp Cloth = new("#2a0f1a", "#5c1a2a", "#96283a", "#cc4448", "#f07a6a");
    /// <summary>
    /// Plain rage samples this ramp at Luma * 1.45, but golden rage reads entry 3 by number, so a
    /// stop inserted before it shifts that tint.
    /// </summary>
    public static readonly Ramp Blood = new("#330808", "#701010", "#b81e1e", "#ee4a3a", "#ffa08c");
    public static readonly Ramp Ruby = new("#3a0612", "#8a1028", "#d8283e", "#ff7080", "#ffd0d8");
    public static readonly Ramp Emerald = new("#06301e", "#0e6a3a", "#1ea85a", "#62e08a", "#d0ffd8");

    public static readonly Ramp OrcSkin = new("#1c3324", "#2e5a36", "#4a8a44", "#7ab95a", "#b8e48c");
    public static readonly Ramp Tusk = new("#5a4a38", "#a89878", "#e4d8b4", "#fffaf0");
    public static readonly Ramp EggShell = new("#4e4034", "#8e7a60", "#c8b690", "#eee2c0", "#fffaf0");
    public static readonly Ramp EggSpot = new("#12383e", "#1e6468", "#2e9490", "#58c4b0");
    public static readonly Ramp DinoSkin = new("#1a3424", "#2a6040", "#3e9458", "#6cc870", "#b4f09a");
    public static readonly Ramp Rock = new("#1e1620", "#382a36", "#584450", "#7e6870", "#a89494");
    public static readonly Ramp Magma = new("#6a140c", "#b8301a", "#ec6e1e", "#ffbe3c", "#fff4a0");
    public static readonly Ramp DragonScale = new("#2c0a1a", "#5e1428", "#9a2838", "#d24e48", "#f8907a");
    public static readonly Ramp DragonWing = new("#1e0c22", "#3e1636", "#66243e", "#944050", "#c06a6a");
    public static readonly Ramp Belly = new("#5a3a22", "#9a7040", "#d4ac62", "#f4dc96", "#fff6d0");
    public static readonly Ramp BrutusSkin = new("#1a1c30", "#2e3658", "#4a5a8c", "#7088bc", "#a8c0e8");
    public static readonly Ramp Horn = new("#3a2c24", "#6e5a48", "#ac967a", "#e2d4b8", "#fffaf0");
    public static readonly Ramp Iron = new("#141820", "#2a3240", "#46546a", "#6e8098", "#a8b8cc");

    public static readonly Ramp HeroSkin = new("#4a2418", "#8c4c30", "#d08a5c", "#f4be8c", "#ffe4c4");
    /// <summary>
    /// Four stops, like Tusk and EggSpot, where the other ramps have five; an index that suits a
    /// five-stop ramp may not exist here.
    /// </summary>
    public static readonly Ramp HeroHair = new("#1e1010", "#3e2018", "#6a3a22", "#945a30");
    public static readonly Ramp HeroSteel = new("#1a2236", "#304060", "#4e6a96", "#7ea0cc", "#cce0f8");

    public static readonly Ramp Ui = new("#0c0a12", "#17141f", "#241f30", "#362f46", "#52486a");
    public static readonly Ramp Bronze = new("#2e1a0e", "#5e3618", "#94602c", "#c88e4c", "#ecc288");
    public static readonly Ramp Silver = new("#222634", "#464e64", "#7a8498", "#b8c0d0", "#f4f8ff");
    public static readonly Ramp Heart = new("#3c0816", "#88142c", "#d62a44", "#ff6a72", "#ffc4c4");
    public static readonly Ramp Leaf = new("#0c2e1a", "#17602e", "#2c9a3e", "#6cd25a", "#c8f6a0");
    public static readonly Ramp Mana = new("#101a48", "#1e3494", "#3264d8", "#6aa0ff", "#c4dcff");
    public static readonly Ramp Paper = new("#4a3a2a", "#8e7856", "#c8b08a", "#eedcb4", "#fff8e4");
    public static readonly Ramp Violet = new("#1c0c30", "#3a1a5e", "#63309a", "#9a5ad2", "#d4a8ff");
}
