/*
 * Holds the colours and hair from which a person's head is made.
 */
namespace Brightmoor.Content;

/// <summary>A person's colouring and hair.</summary>
public sealed record Looks(Color Skin, HairStyle Hair, Color HairColor, Color Eyes)
{
    /// <summary>
    /// Worked out once at construction, so a copy made using with and a new HairColor keeps the old
    /// brows.
    /// </summary>
    public Color Brows { get; init; } = HairColor.Brightened(0.7f);

    public bool HasBeard { get; init; }
}
