namespace Orvanthe.Wendmoor.Assets.Persistence;

/// <summary>
/// The record-level choices the stream format leaves to a writer. The game always writes with
/// <see cref="Default"/>; the other forms exist so that the reader can be shown to accept them.
/// </summary>
internal sealed record SaveFileWriterOptions
{
    public static readonly SaveFileWriterOptions Default = new();

    /// <summary>Repeat a class layout by referring to the first record that carried it.</summary>
    public bool LayoutsByReference { get; init; } = true;

    /// <summary>Write a repeated string once and refer to it afterwards.</summary>
    public bool StringsByReference { get; init; } = true;

    /// <summary>Collapse runs of empty array entries into one record.</summary>
    public bool CollapseNullRuns { get; init; } = true;

    /// <summary>Write list arrays as arrays of objects rather than arrays of the element class.</summary>
    public bool ObjectArrays { get; init; }

    /// <summary>
    /// Write each object where it is first held, rather than by reference after its holder: the file
    /// then has no reference record for it, which the reader would decode and follow.
    /// </summary>
    public bool InlineObjects { get; init; } = true;

    /// <summary>The id of the root object.</summary>
    public int RootId { get; init; } = 1;

    /// <summary>The id of the first object after the root and the library.</summary>
    public int FirstId { get; init; } = 3;

    /// <summary>How far apart consecutive object ids are.</summary>
    public int IdStep { get; init; } = 1;
}
