/*
 * Stores a spacing for each code point as spans are applied, then adds it to the glyph advances
 * once the text is shaped. Clearing the store on enabling means that code points without a span
 * get 0.
 */
namespace Penrow;

/// <summary>Adds room after each glyph, or takes some away.</summary>
[TypeGroup("Text Style", 0)]
public sealed class LetterSpacingModifier : BaseModifier
{
    private PooledArrayAttribute<float>? attribute;

    private float[]? Spacings => attribute?.buffer.data;

    protected override void OnEnable()
    {
        attribute = ClearedStore<float>(AttributeKeys.LetterSpacing);
        Processor.Shaped += OnShaped;
    }

    protected override void OnDisable() => Processor.Shaped -= OnShaped;

    protected override void OnDestroy()
    {
        buffers.ReleaseAttributeData(AttributeKeys.LetterSpacing);
        attribute = null;
    }

    protected override void OnApply(int start, int end, string? parameter)
    {
        if (TryParseSpacing(parameter, out var spacing))
        {
            // Where spans overlap, the one applied last holds.
            Spacings.SetValueRange(start, WithinText(end), spacing);
        }
    }

    private bool TryParseSpacing(string? parameter, out float spacing)
    {
        // Ems are tried first and scaled by the shaping size, to match the advances: 0.1em at size
        // 20 adds 2.
        if (TagNumber.TryParseEms(parameter, out var ems))
        {
            spacing = ems * ShapingSize;
            return true;
        }

        return TagNumber.TryParseLength(parameter, out spacing);
    }

    private void OnShaped()
    {
        foreach (ref var glyph in buffers.shapedGlyphs.Span)
        {
            // A glyph that stands for several code points takes the spacing of its cluster alone.
            glyph.advanceX += Spacings.GetValueOrDefault(glyph.cluster);
        }

        // The run widths were summed from the old advances and would no longer agree with them.
        buffers.RecalculateRunWidths(buffers.shapedRuns.Span);
    }
}
