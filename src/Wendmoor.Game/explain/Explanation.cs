namespace Orvanthe.Wendmoor.Assets.Explain;

/// <summary>
/// What the tooltip says about one thing on screen: a title and a few short lines. Made when it is shown,
/// from what the game holds at that moment, so its figures are the rules' own.
/// </summary>
public sealed record Explanation(string Title, string Body)
{
    /// <summary>The title's colour (an item's rarity colour; otherwise the title gold).</summary>
    public Color TitleColor { get; init; } = SceneLayout.Palette.Title;

    /// <summary>The item the tooltip is about, whose rarity mark it shows; none for other explanations.</summary>
    public BaseItem? Item { get; init; }
}
