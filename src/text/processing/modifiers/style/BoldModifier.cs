/*
 * Flags the clusters that a bold tag covers, then acts on the flags twice. After shaping, it
 * widens each flagged glyph by an amount that depends on its run's font; during mesh generation,
 * it marks the glyph's texture coordinates. The widening relies on the weight difference that
 * PrepareForParallel has cached beforehand.
 */
namespace Penrow;

/// <summary>Marks glyphs for their material to thicken, and gives them the room that this takes.</summary>
[TypeGroup("Text Style", 0)]
public sealed class BoldModifier : BaseModifier
{
    /// <summary>The ems by which one unit of weight widens a glyph.</summary>
    public const float BaseAdvanceRatio = 1f / 24f;

    private static readonly ShaderProperty WeightBoldId = "_WeightBold";
    private static readonly ShaderProperty WeightNormalId = "_WeightNormal";

    private PooledArrayAttribute<byte>? attribute;
    /// <summary>
    /// Kept after the first enabling, so that enabling again subscribes the same delegate without
    /// allocating another.
    /// </summary>
    private Action? onGlyphCallback;

    private byte[]? Flags => attribute?.buffer.data;

    /// <summary>How much heavier than normal a font's first material draws bold glyphs.</summary>
    public static float GetWeightDelta(LettraFontProvider fontProvider, int fontId) =>
        fontProvider.Appearance is { } appearance && fontProvider.GetMaterials(fontId) is [{ } material, ..]
            ? appearance.GetCachedPropertyDelta(LettraAppearance.IdentityOf(material))
            : 0f;

    public override void PrepareForParallel() =>
        lettra.FontProvider?.Appearance?.CachePropertyDelta(WeightBoldId, WeightNormalId);

    protected override void OnEnable()
    {
        attribute = ClearedStore<byte>(AttributeKeys.Bold);
        Generator.OnGlyph += onGlyphCallback ??= OnGlyph;
        Processor.Shaped += OnShaped;
    }

    protected override void OnDisable()
    {
        Generator.OnGlyph -= onGlyphCallback;
        Processor.Shaped -= OnShaped;
    }

    protected override void OnDestroy()
    {
        buffers.ReleaseAttributeData(AttributeKeys.Bold);
        attribute = null;
        onGlyphCallback = null;
    }

    protected override void OnApply(int start, int end, string? parameter) =>
        Flags.SetFlagRange(start, WithinText(end));

    private void OnShaped()
    {
        if (!Flags.HasAnyFlags() || lettra.FontProvider is not { } fontProvider)
        {
            return;
        }

        // Null differs from every id, so the first run always computes its advance, and neighbours
        // in the same font reuse it. At a shaping size of 48, a weight delta of 0.5 gives 48 / 24
        // * 0.5 = 1.
        int? fontId = null;
        var extraAdvance = 0f;
        foreach (ref var run in buffers.shapedRuns.Span)
        {
            if (run.fontId != fontId)
            {
                fontId = run.fontId;
                extraAdvance = ShapingSize * BaseAdvanceRatio * GetWeightDelta(fontProvider, run.fontId);
            }

            // A delta of 0 or less changes neither advances nor width, so bold never narrows text.
            if (extraAdvance > 0f)
            {
                Widen(ref run, extraAdvance);
            }
        }
    }

    private void Widen(ref ShapedRun run, float extraAdvance)
    {
        // Summed afresh over flagged and plain glyphs alike, so the width also agrees with
        // advances that were changed before this.
        run.width = 0f;
        foreach (ref var glyph in buffers.GlyphsOf(run))
        {
            glyph.advanceX += Flags.HasFlag(glyph.cluster) ? extraAdvance : 0f;
            run.width += glyph.advanceX;
        }
    }

    private void OnGlyph()
    {
        var generator = Generator;
        if (Flags.HasFlag(generator.currentCluster))
        {
            foreach (ref var uv in generator.QuadUvs)
            {
                // The negated scale is the mark. All corners get the same value, so it stays
                // constant when interpolated across the quad.
                uv.W = -generator.xScale;
            }
        }
    }
}
