/*
 * Checks the reds and greens of texts along three paths: floating numbers, colour tags read by
 * RichText, and labels already on screen when the setting changes. The first two tests set
 * TextColors.HighContrast directly before the text is made. The last goes through SettingsStore
 * and expects the switch to reach both that flag and the existing labels. Show fetches the label
 * of a floating number just added.
 */
using Orvanthe.Wendmoor.Assets.Effects;
using Orvanthe.Wendmoor.Assets.Model;
using Orvanthe.Wendmoor.Assets.Settings;
using Wendmoor.App.Window.Rendering;
using Wendmoor.Engine.Widgets;
using static Wendmoor.Tests.Screens.Bag.BagScreen;

namespace Wendmoor.Tests.Screens.Accessibility;

/// <summary>
/// The red and green of texts: pure red (1, 0, 0, 1) and green (0, 1, 0, 1) in the labels the game colours,
/// and the usual shades for the colour tags, by default; the lightened, readable shades with high contrast.
/// </summary>
[Collection("Game")]
public sealed class TextShadesTests : IDisposable
{
    private readonly Bag.BagScreen _bag = Bag.BagScreen.Open();

    public void Dispose() => _bag.Dispose();

    /// <summary>
    /// Both blows share one red in either mode; only the heal is green.
    /// </summary>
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
    [MemberData(nameof(FloatingNumbers), DisableDiscoveryEnumeration = true)] // not serializable cases: found as one test
    public void FloatingNumbersArePureRedAndGreenUnlessHighContrastIsOn(string number, bool highContrast, Color expected)
    {
        // Set before the number is added, so the test covers the colour a new number starts with,
        // not a later recolouring.
        TextColors.HighContrast = highContrast;
        var shown = number switch
        {
            "hero's blow" => Show(BaseTextAnimationEvent.PlayerDamageTextList, () => BaseTextAnimationEvent.AddPlayerDamage(12)),
            "monster's blow" => Show(BaseTextAnimationEvent.EnemyDamageTextList, () => BaseTextAnimationEvent.AddEnemyDamage(4)),
            _ => Show(BaseTextAnimationEvent.PlayerRegenTextList, () => BaseTextAnimationEvent.AddPlayerRegen(3)),
        };
        Assert.Equal(expected, shown.Color);
    }

    /// <summary>
    /// By default the green tag is (0, 128, 0), darker than the labels' pure green. Names are read
    /// whatever their case, and high contrast leaves lime and yellow as they are.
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
        // The tag is never closed, so it colours the text to the end; the last run is " Level 5",
        // while "Requires:" comes before the tag.
        var runs = RichText.Parse($"Requires:<color=\"{name}\"> Level 5", Color.White);
        Assert.Equal(Color.FromRgb(r, g, b), runs[^1].Color);
    }

    [Fact]
    public void TheSettingSwitchesTheShadesOfTheTextsAlreadyShownTooKeepingTheirFade()
    {
        // A worse helmet than the one worn: its difference shows in red.
        Wear(Item(ItemTypeEnum.Head, defense: 9));
        // Defence 4 against the worn 9 gives the "-5" expected below.
        var worse = Put(Item(ItemTypeEnum.Head, defense: 4));
        Assert.True(TapSlot(Hero.BagItems.IndexOf(worse)));
        var difference = Label("BonusUpgrade0");
        var number = Show(BaseTextAnimationEvent.EnemyDamageTextList, () => BaseTextAnimationEvent.AddEnemyDamage(4));
        // Half fades the number before the switch, which must then replace red, green and blue but
        // keep the alpha of 0.5.
        number.Color = number.Color.WithAlpha(0.5f);
        Assert.Equal(("-5", new Color(1, 0, 0, 1)), (difference.Text, difference.Color));

        SettingsStore.Update(s => s.HighContrastText = true);
        Assert.True(TextColors.HighContrast);
        Assert.Equal(Color.FromRgb(255, 84, 84), difference.Color);
        Assert.Equal(Color.FromRgb(255, 84, 84).WithAlpha(0.5f), number.Color);
        Assert.Equal(Color.FromRgb(84, 235, 96), Label("BonusValue0").Color);

        // Switching back must restore the pure shades, again without touching the number's fade.
        SettingsStore.Update(s => s.HighContrastText = false);
        Assert.Equal((new Color(1, 0, 0, 1), new Color(0, 1, 0, 1)), (difference.Color, Label("BonusValue0").Color));
        Assert.Equal(new Color(1, 0, 0, 0.5f), number.Color);
    }

    /// <summary>
    /// Takes the last label of the list, so the action must put its new label at the end; if the
    /// list stays empty, the index throws.
    /// </summary>
    private static Label Show(List<Label> pool, Action add)
    {
        add();
        return pool[^1];
    }
}
