namespace Penrow;

/// <summary>Consecutive shaped glyphs, both ends included, and the lowest and highest cluster that they stand for.</summary>
internal readonly record struct GlyphStretch(int firstGlyph, int lastGlyph, int minCluster, int maxCluster)
{
    public static GlyphStretch Empty => new(int.MaxValue, -1, int.MaxValue, -1);

    public bool IsEmpty => lastGlyph < firstGlyph;

    public int ClusterCount => maxCluster - minCluster + 1;

    public GlyphStretch Including(int glyph, int cluster) =>
        new(
            Math.Min(firstGlyph, glyph),
            Math.Max(lastGlyph, glyph),
            Math.Min(minCluster, cluster),
            Math.Max(maxCluster, cluster)
        );
}
