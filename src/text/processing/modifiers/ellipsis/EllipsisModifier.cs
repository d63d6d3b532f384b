namespace Penrow;

/// <summary>
/// Shortens marked spans when the text doesn't fit its rectangle. Nothing is shaped again: removed glyphs lose their
/// advance and their quad, one of them makes room for the dots, and the advances are put back once the mesh is built.
/// </summary>
[TypeGroup("Layout", 4)]
public sealed partial class EllipsisModifier : BaseModifier
{
    public const string EllipsisText = "...";

    /// <summary>By how much the text may overflow without being shortened.</summary>
    private const float OverflowEpsilon = 0.5f;

    private PooledBuffer<Range> ranges;

    /// <summary>The cuts in lines that were too wide, of which a span has one for each such line.</summary>
    private PooledBuffer<Cut> lineTruncations;
    private PooledBuffer<byte> truncationFlags;
    private bool isProcessingRelayout;

    private float GlyphScale => buffers.GetGlyphScale(lettra.CurrentFontSize) is > 0f and var scale ? scale : 1f;

    /// <summary>Where in its span a cut lies, from 0 at the start to 1 at the end, which is the default.</summary>
    public static float ParsePosition(string? parameter) =>
        TagNumber.TryParse(parameter, out var position) ? Maths.Saturate(position) : 1f;

    protected override void OnEnable()
    {
        ranges.FakeClear();
        ClearEllipsisState();
        needsRestore = isProcessingRelayout = false;
        Processor.Shaped += OnShaped;
        Processor.LayoutComplete += OnLayoutComplete;
        Generator.OnGlyph += OnGlyph;
        Generator.OnAfterGlyphsPerFont += OnAfterGlyphsPerFont;
        Generator.OnRebuildEnd += OnRebuildEnd;
        lettra.RectHeightChanged += OnRectHeightChanged;
        lettra.DirtyFlagsChanged += OnDirtyFlagsChanged;
    }

    protected override void OnDisable()
    {
        Processor.Shaped -= OnShaped;
        Processor.LayoutComplete -= OnLayoutComplete;
        Generator.OnGlyph -= OnGlyph;
        Generator.OnAfterGlyphsPerFont -= OnAfterGlyphsPerFont;
        Generator.OnRebuildEnd -= OnRebuildEnd;
        lettra.RectHeightChanged -= OnRectHeightChanged;
        lettra.DirtyFlagsChanged -= OnDirtyFlagsChanged;
    }

    protected override void OnDestroy()
    {
        ranges.Return();
        lineTruncations.Return();
        truncationFlags.Return();
        originalAdvances.Return();
        currentCpWidths.Return();
        clusterWidthsBuffer.Return();
        needsRestore = isProcessingRelayout = false;
    }

    protected override void OnApply(int start, int end, string? parameter)
    {
        ranges.Add(new Range(start, end, ParsePosition(parameter)));
        foreach (var dot in EllipsisText)
        {
            buffers.virtualCodepoints.Add(dot);
        }
    }

    private void OnShaped()
    {
        foreach (ref var range in ranges.Span)
        {
            range.glyphs = BuildRangeGlyphBounds(range, 0, Glyphs.Length - 1);
        }
    }

    /// <summary>Those glyphs from the first to the last that belong to a range.</summary>
    private GlyphStretch BuildRangeGlyphBounds(in Range range, int firstGlyph, int lastGlyph)
    {
        var stretch = GlyphStretch.Empty;
        for (var glyph = firstGlyph; glyph <= lastGlyph; glyph++)
        {
            var cluster = Glyphs[glyph].cluster;
            if (range.start <= cluster && cluster < range.end)
            {
                stretch = stretch.Including(glyph, cluster);
            }
        }

        return stretch;
    }

    private void OnLayoutComplete()
    {
        if (isProcessingRelayout)
        {
            return;
        }

        ClearEllipsisState();
        var box = lettra.CapturedRect;
        var isTooWide = !lettra.WordWrap && box.Width > 0f && Processor.ResultWidth > box.Width + OverflowEpsilon;
        var isTooHigh = box.Height > 0f && Processor.ResultHeight > box.Height + OverflowEpsilon;
        if (Glyphs.IsEmpty || !(isTooWide || isTooHigh))
        {
            return;
        }

        SaveOriginalAdvances();
        ellipsisAdvance = MeasureEllipsisWidth() / GlyphScale;
        isProcessingRelayout = true;
        if (isTooWide)
        {
            ProcessNonWordWrapOverflow(box.Width);
        }
        else
        {
            ProcessOverflowIterative(box.Size);
        }

        isProcessingRelayout = false;
        BuildTruncationFlags();
    }

    private void ClearEllipsisState()
    {
        lineTruncations.FakeClear();
        truncationFlags.FakeClear();
        foreach (ref var range in ranges.Span)
        {
            range.cut = Cut.None;
        }
    }

    private float MeasureEllipsisWidth()
    {
        var font = lettra.FontProvider?.MainFont;
        if (font == null || !font.CharacterLookupTable.TryGetValue(EllipsisText[0], out var dot))
        {
            return 0f;
        }

        var scale = lettra.CurrentFontSize * font.FontScale / font.UnitsPerEm;
        return scale * dot.glyph.metrics.horizontalAdvance * EllipsisText.Length;
    }

    private void BuildTruncationFlags()
    {
        truncationFlags.EnsureCount(buffers.codepoints.count);
        truncationFlags.ClearData();
        foreach (var cut in lineTruncations.Span)
        {
            Hide(cut);
        }

        foreach (var range in ranges.Span)
        {
            Hide(range.cut);
        }

        void Hide(Cut cut) => truncationFlags.data.SetFlagRange(cut.truncateMinCluster, cut.truncateMaxCluster + 1);
    }

    private void OnGlyph()
    {
        var generator = Generator;
        if (generator.currentCluster < truncationFlags.count && truncationFlags.data.HasFlag(generator.currentCluster))
        {
            generator.vertexCount -= LettraMeshGenerator.VerticesPerQuad;
            generator.triangleCount -= LettraMeshGenerator.IndicesPerQuad;
        }
    }

    private void OnAfterGlyphsPerFont()
    {
        foreach (var cut in lineTruncations.Span)
        {
            DrawEllipsisAtCluster(cut.ellipsisCluster);
        }

        foreach (var range in ranges.Span)
        {
            if (range.cut.NeedsEllipsis)
            {
                DrawEllipsisAtCluster(range.cut.ellipsisCluster);
            }
        }
    }

    private void DrawEllipsisAtCluster(int ellipsisCluster)
    {
        var generator = Generator;
        foreach (ref readonly var glyph in buffers.positionedGlyphs.Span)
        {
            if (glyph.cluster == ellipsisCluster)
            {
                var shaped = Glyphs[glyph.shapedGlyphIndex];
                var x = generator.offsetX + glyph.x - GlyphScale * shaped.offsetX;
                var baseline = generator.offsetY - (glyph.y + GlyphScale * shaped.offsetY);
                GlyphRenderHelper.DrawString(lettra.FontProvider, EllipsisText, x, baseline, generator.defaultColor);
                return;
            }
        }
    }

    private void OnRebuildEnd()
    {
        if (needsRestore)
        {
            RestoreOriginalAdvances();
        }
    }

    // The lines that are kept were broken for the shortened text, so new positions alone won't do.
    private void OnRectHeightChanged()
    {
        if ((lettra.CurrentDirtyFlags & Lettra.DirtyFlags.Layout) == 0)
        {
            lettra.SetDirty(Lettra.DirtyFlags.Layout);
        }
    }

    private void OnDirtyFlagsChanged(Lettra.DirtyFlags flags)
    {
        if ((flags & Lettra.DirtyFlags.Alignment) != 0)
        {
            OnRectHeightChanged();
        }
    }

    /// <summary>A span that may be shortened, its glyphs, and what was cut from it because the text was too high.</summary>
    private record struct Range(int start, int end, float position)
    {
        public GlyphStretch glyphs = GlyphStretch.Empty;
        public Cut cut = Cut.None;
    }
}
