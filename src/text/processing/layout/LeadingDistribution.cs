namespace Penrow;

/// <summary>Where the room goes by which a line is higher than its letters.</summary>
public enum LeadingDistribution : byte
{
    HalfLeading,
    LeadingAbove,
    LeadingBelow,
}
