/*
 * Checks the colours that texts get with high contrast off and on, by two routes. One theory adds
 * floating numbers through BaseTextAnimationEvent and reads the colour of the label; the other
 * parses colour tags with RichText and reads the colour of the run. Both depend on the static
 * TextColors.HighContrast, which each case sets before it makes its text.
 */
using Orvanthe.Wendmoor.Assets.Effects;
using Wendmoor.App.Window;
using Wendmoor.Engine.Widgets;

namespace Wendmoor.Tests.Screens.Accessibility;

/// <summary>
/// The red and green of texts: pure red (1, 0, 0, 1) and green (0, 1, 0, 1) in the labels the game colours,
/// and the usual shades for the colour tags, by default; the lightened, readable shades with high contrast.
/// </summary>
[Collection("Game")]
public sealed class TextShadesTests : IDisposable
{
    private readonly HeadlessGame _game = HeadlessGame.Start();

    public void Dispose() => _game.Dispose();

    public static TheoryData<string, bool, Color> FloatingNumbers() => new()
    {
        { "hero's blow", false, new Color(1, 0, 0, 1) },
        { "monster's blow", false, new Color(1, 0, 0, 1) },
        { "heal", false, new Color(0, 1, 0, 1) },
        { "hero's blow", true, Color.FromRgb(255, 84, 84) },
        { "monster's blow", true, Color.FromRgb(255, 84, 84) },
        { "heal", true, Color.FromRgb(84, 235, 96) },
    };

    [Theory]
    [MemberData(nameof(FloatingNumbers))]
    public void FloatingNumbersArePureRedAndGreenUnlessHighContrastIsOn(string number, bool highContrast, Color expected)
    {
        TextColors.HighContrast = highContrast;
        // The last arm takes the remaining name, "heal".
        var shown = number switch
        {
            "hero's blow" => Show(BaseTextAnimationEvent.PlayerDamageTextList, () => BaseTextAnimationEvent.AddPlayerDamage(12)),
            "monster's blow" => Show(BaseTextAnimationEvent.EnemyDamageTextList, () => BaseTextAnimationEvent.AddEnemyDamage(4)),
            _ => Show(BaseTextAnimationEvent.PlayerRegenTextList, () => BaseTextAnimationEvent.AddPlayerRegen(3)),
        };
        Assert.Equal(expected, shown.Color);
    }

    /// <summary>
    /// The tag "green" is (0, 128, 0), unlike the pure green of a heal number. Tag names ignore
    /// case, and high contrast leaves lime and yellow as they are.
    /// </summary>
    [Theory]
    [InlineData("green", false, 0, 128, 0)]
    [InlineData("red", false, 255, 0, 0)]
    [InlineData("GREEN", false, 0, 128, 0)]
    [InlineData("green", true, 84, 235, 96)]
    [InlineData("red", true, 255, 84, 84)]
    [InlineData("lime", true, 0, 255, 0)]
    [InlineData("yellow", true, 255, 255, 0)]
    public void ColourTagsReadTheUsualShadesUnlessHighContrastLightensRedAndGreen(string name, bool highContrast, byte r, byte g, byte b)
    {
        TextColors.HighContrast = highContrast;
        // The tag is never closed, so its colour holds to the end and the last run is the coloured
        // one; the text before it forms a white run.
        var runs = RichText.Parse($"Requires:<color=\"{name}\"> Level 5", Color.White);
        Assert.Equal(Color.FromRgb(r, g, b), runs[^1].Color);
    }

    /// <summary>
    /// Reads the label from the end of the pool, so it counts on the added number being the last
    /// entry.
    /// </summary>
    private static Label Show(List<Label> pool, Action add)
    {
        add();
        return pool[^1];
    }
}
