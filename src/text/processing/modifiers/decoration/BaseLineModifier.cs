namespace Penrow;

/// <summary>
/// Draws a bar along marked text, one for each stretch of one line and one colour. Modifiers with the same key share
/// their marks, and each of them draws all.
/// </summary>
public abstract class BaseLineModifier : BaseModifier
{
    /// <summary>Baselines further apart than this belong to different lines.</summary>
    private const float LineBreakThreshold = 5f;
    private const float LeastGlyphWidth = 1f;
    private const int FirstSegmentCapacity = 64;

    private PooledArrayAttribute<byte>? flagsAttribute;
    private PooledBuffer<LineSegment> lineSegments;

    protected abstract string AttributeKey { get; }

    private byte[]? Flags => flagsAttribute?.buffer.data;

    /// <summary>From the baseline up to the top of the bar, where the scale turns font units into the mesh's.</summary>
    protected abstract float GetLineOffset(in FaceInfo faceInfo, float scale);

    /// <summary>Is handed the marks whenever they are bound, and null when they are let go.</summary>
    protected abstract void SetStaticBuffer(byte[]? buffer);

    protected override void OnEnable()
    {
        flagsAttribute = ClearedStore<byte>(AttributeKey);
        SetStaticBuffer(Flags);
        lineSegments.EnsureCapacity(FirstSegmentCapacity);
        lineSegments.FakeClear();
        lettra.Rebuilding += OnRebuilding;
        Generator.OnAfterGlyphsPerFont += OnAfterGlyphs;
    }

    protected override void OnDisable()
    {
        lettra.Rebuilding -= OnRebuilding;
        Generator.OnAfterGlyphsPerFont -= OnAfterGlyphs;
    }

    protected override void OnDestroy()
    {
        SetStaticBuffer(null);
        buffers.ReleaseAttributeData(AttributeKey);
        flagsAttribute = null;
        lineSegments.Return();
    }

    protected override void OnApply(int start, int end, string? parameter)
    {
        Flags.SetFlagRange(start, WithinText(end));
        buffers.virtualCodepoints.Add(LineRenderHelper.Underscore);
    }

    /// <summary>For a subclass that marks beyond the text. Marks that had too little room are lost.</summary>
    protected void EnsureBufferCapacity(int required)
    {
        if (flagsAttribute == null || flagsAttribute.buffer.Capacity < required)
        {
            flagsAttribute = buffers.GetOrCreateAttributeData<PooledArrayAttribute<byte>>(AttributeKey);
            flagsAttribute.EnsureCountAndClear(required);
        }
    }

    // Another modifier with the same key may have released the marks since.
    private void OnRebuilding()
    {
        flagsAttribute = buffers.GetAttributeData<PooledArrayAttribute<byte>>(AttributeKey);
        SetStaticBuffer(Flags);
    }

    private void OnAfterGlyphs()
    {
        var generator = Generator;
        var fontProvider = lettra.FontProvider!;
        if (generator.font is not { } font || font != LineRenderHelper.FindUnderscoreFont(fontProvider))
        {
            return;
        }

        lineSegments.FakeClear();
        if (Flags.HasAnyFlags())
        {
            CollectSegments(buffers.positionedGlyphs.Span);
        }

        var offset = GetLineOffset(font.FaceInfo, generator.scale);
        foreach (var (startX, endX, baselineY, color) in lineSegments.Span)
        {
            LineRenderHelper.DrawLine(fontProvider, startX, endX, baselineY, offset, color);
        }
    }

    private void CollectSegments(ReadOnlySpan<PositionedGlyph> glyphs)
    {
        var followsMarked = false;
        for (var index = 0; index < glyphs.Length; index++)
        {
            var isMarked = Flags.HasFlag(glyphs[index].cluster);
            if (isMarked && followsMarked)
            {
                ContinueSegment(SegmentOf(glyphs[index..]));
            }
            else if (isMarked)
            {
                AddSegment(SegmentOf(glyphs[index..]));
            }

            followsMarked = isMarked;
        }
    }

    private void AddSegment(in LineSegment segment) => lineSegments.Add(segment);

    private void ContinueSegment(in LineSegment next)
    {
        var open = lineSegments.Span[^1];
        if (MathF.Abs(next.baselineY - open.baselineY) > LineBreakThreshold)
        {
            AddSegment(next);
        }
        else if (next.color != open.color)
        {
            AddSegment(next with { baselineY = open.baselineY });
        }
        else
        {
            lineSegments.Span[^1] = open with
            {
                startX = MathF.Min(open.startX, next.startX),
                endX = MathF.Max(open.endX, next.endX),
            };
        }
    }

    /// <summary>The bar that the first of these glyphs would have by itself.</summary>
    private LineSegment SegmentOf(ReadOnlySpan<PositionedGlyph> glyphs)
    {
        var generator = Generator;
        var glyph = glyphs[0];
        var (left, right) = glyph.right > glyph.left ? (glyph.left, glyph.right) : (glyph.x, glyph.x + WidthOf(glyphs));
        var color = ColorModifier.TryGetColor(buffers, glyph.cluster, out var tint) ? tint : generator.defaultColor;
        return new LineSegment(
            generator.offsetX + left,
            generator.offsetX + right,
            generator.offsetY - glyph.y,
            color with
            {
                A = generator.defaultColor.A,
            }
        );
    }

    /// <summary>For a first glyph without a cell: the way to the next on its line, or else its nominal advance.</summary>
    private float WidthOf(ReadOnlySpan<PositionedGlyph> glyphs)
    {
        var glyph = glyphs[0];
        var hasNext = glyphs.Length > 1 && MathF.Abs(glyphs[1].y - glyph.y) < LineBreakThreshold;
        var width = hasNext ? MathF.Abs(glyphs[1].x - glyph.x) : 0f;
        return
            width < LeastGlyphWidth && Generator.font!.GlyphLookupTable.TryGetValue((uint)glyph.glyphId, out var known)
            ? Generator.scale * known.metrics.horizontalAdvance
            : width;
    }

    private readonly record struct LineSegment(float startX, float endX, float baselineY, Color32 color);
}
