namespace HALDENUtilities.LOD;

/// <summary>An axis-aligned box, by its centre and half sizes.</summary>
public record struct LODInstance(Vector3 center, Vector3 extents)
{
    public readonly Bounds Bounds => new(center, extents * 2f);
}
