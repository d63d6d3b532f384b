namespace Penrow;

// Taking advances from the shaped glyphs and giving them back. All widths here are at the shaping size.
public sealed partial class EllipsisModifier
{
    private PooledBuffer<float> originalAdvances;
    private PooledBuffer<float> clusterWidthsBuffer;
    private float ellipsisAdvance;
    private bool needsRestore;

    private Span<ShapedGlyph> Glyphs => buffers.shapedGlyphs.Span;

    private void SaveOriginalAdvances()
    {
        originalAdvances.FakeClear();
        foreach (ref readonly var glyph in Glyphs)
        {
            originalAdvances.Add(glyph.advanceX);
        }

        needsRestore = true;
    }

    private void RestoreAdvances(int firstGlyph, int lastGlyph)
    {
        for (var glyph = firstGlyph; glyph <= lastGlyph; glyph++)
        {
            Glyphs[glyph].advanceX = originalAdvances[glyph];
        }
    }

    private void RestoreOriginalAdvances()
    {
        RestoreAdvances(0, Math.Min(originalAdvances.count, Glyphs.Length) - 1);
        RecalculateRunWidths();
        originalAdvances.FakeClear();
        needsRestore = false;
    }

    private void RecalculateRunWidths()
    {
        buffers.RecalculateRunWidths(buffers.shapedRuns.Span);
        buffers.RecalculateRunWidths(buffers.orderedRuns.Span);
    }

    /// <summary>The shaped width of each cluster, from the stretch's lowest on. Good until the next call.</summary>
    private ReadOnlySpan<float> BuildClusterWidths(in GlyphStretch stretch)
    {
        clusterWidthsBuffer.FakeClear();
        clusterWidthsBuffer.EnsureCount(stretch.ClusterCount);
        clusterWidthsBuffer.ClearData();
        for (var glyph = stretch.firstGlyph; glyph <= stretch.lastGlyph; glyph++)
        {
            var offset = Glyphs[glyph].cluster - stretch.minCluster;
            if (offset >= 0 && offset < stretch.ClusterCount)
            {
                clusterWidthsBuffer[offset] += originalAdvances[glyph];
            }
        }

        return clusterWidthsBuffer.Span;
    }

    /// <summary>
    /// Zeroes the advances within a cut, and makes room for the dots. It answers the cut as made: where the wanted cluster
    /// has no glyph of its own, the first removed glyph carries the dots, and where no glyph is removed there is no cut.
    /// </summary>
    private Cut ApplyTruncationToGlyphs(in GlyphStretch stretch, in Cut cut)
    {
        var carrier = -1;
        for (var glyph = stretch.firstGlyph; glyph <= stretch.lastGlyph; glyph++)
        {
            var cluster = Glyphs[glyph].cluster;
            if (cut.Contains(cluster))
            {
                Glyphs[glyph].advanceX = 0f;
                carrier = carrier < 0 || cluster == cut.ellipsisCluster ? glyph : carrier;
            }
        }

        if (carrier < 0)
        {
            return Cut.None;
        }

        Glyphs[carrier].advanceX = ellipsisAdvance;
        return cut with { ellipsisCluster = Glyphs[carrier].cluster };
    }
}
