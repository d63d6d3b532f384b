/*
 * Keeps one scale for each cluster that a size tag covers and applies it twice. After shaping, it
 * multiplies the advances, so that layout leaves the right room; as each glyph's quad is
 * generated, it enlarges the corners to match. Both steps read the same store, and a scale that
 * isn't above 0 leaves a glyph alone.
 */
namespace Penrow;

/// <summary>Scales glyphs and their advances. Lines keep their height.</summary>
[TypeGroup("Text Style", 0)]
public sealed class SizeModifier : BaseModifier
{
    private const float LeastVisibleChange = 0.001f;

    private PooledArrayAttribute<float>? attribute;

    private float[]? Scales => attribute?.buffer.data;

    protected override void OnEnable()
    {
        attribute = ClearedStore<float>(AttributeKeys.Size);
        Processor.Shaped += OnShaped;
        Generator.OnGlyph += OnGlyph;
    }

    protected override void OnDisable()
    {
        Processor.Shaped -= OnShaped;
        Generator.OnGlyph -= OnGlyph;
    }

    protected override void OnDestroy()
    {
        buffers.ReleaseAttributeData(AttributeKeys.Size);
        attribute = null;
    }

    protected override void OnApply(int start, int end, string? parameter)
    {
        if (TryParseSize(parameter, out var scale))
        {
            Scales.SetValueRange(start, WithinText(end), scale);
        }
    }

    /// <summary>Reads a share ("150%"), a difference ("+4", "-4") or a size ("24").</summary>
    private bool TryParseSize(string? parameter, out float scale)
    {
        // At a shaping size of 20, "+4" gives 24 / 20 = 1.2, "24" gives the same, and "-4" gives
        // 0.8. Text that parses neither way leaves 0, which the last line rejects.
        if (!TagNumber.TryParsePercentage(parameter, out scale) && TagNumber.TryParseLength(parameter, out var number))
        {
            var size = parameter is ['+' or '-', ..] ? ShapingSize + number : number;
            scale = size / ShapingSize;
        }

        return scale > 0f;
    }

    private void OnShaped()
    {
        foreach (ref var glyph in buffers.shapedGlyphs.Span)
        {
            if (Scales.GetValueOrDefault(glyph.cluster) is > 0f and var scale)
            {
                glyph.advanceX *= scale;
            }
        }

        buffers.RecalculateRunWidths(buffers.shapedRuns.Span);
    }

    private void OnGlyph()
    {
        var generator = Generator;
        var scale = Scales.GetValueOrDefault(generator.currentCluster);
        if (scale <= 0f || MathF.Abs(scale - 1f) < LeastVisibleChange)
        {
            return;
        }

        var corners = generator.QuadCorners;
        // This point stays fixed, so the glyph keeps its place on the baseline: at a scale of 1.5,
        // a corner 10 above it ends 15 above, and one 4 below ends 6 below.
        var origin = new Vector3(corners[0].X, generator.baselineY, 0f);
        foreach (ref var corner in corners)
        {
            corner = origin + (corner - origin) * scale;
        }
    }
}
