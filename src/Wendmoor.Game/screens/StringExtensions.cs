namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>Resource names from display names.</summary>
public static class StringExtensions
{
    /// <summary>The text without its space characters; a missing text stays missing.</summary>
    public static string? RemoveSpaces(this string? value) => value?.Replace(" ", string.Empty, StringComparison.Ordinal);
}
