namespace Penrow;

/// <summary>Tints glyphs. Their alpha stays the label's, so that fades always apply, and emoji keep their colours.</summary>
[TypeGroup("Appearance", 2)]
public sealed partial class ColorModifier : GlyphModifier<uint>
{
    protected override string AttributeKey => AttributeKeys.Color;

    /// <summary>Alpha, red, green, blue from the top down. An alpha of 0 becomes 1, since 0 means "no colour".</summary>
    public static uint PackColor(Color32 color) =>
        (uint)(Math.Max(color.A, (byte)1) << 24 | color.R << 16 | color.G << 8 | color.B);

    public static Color32 UnpackColor(uint packed) =>
        new((byte)(packed >> 16), (byte)(packed >> 8), (byte)packed, (byte)(packed >> 24));

    /// <summary>The colour that any modifier of a label has recorded for a cluster.</summary>
    public static bool TryGetColor(LettraBuffers buffers, int cluster, out Color32 color)
    {
        var values = buffers.GetAttributeData<PooledArrayAttribute<uint>>(AttributeKeys.Color)?.buffer.data;
        color = UnpackColor(values.GetValueOrDefault(cluster));
        return values.HasValue(cluster);
    }

    protected override void DoApply(int start, int end, string? parameter)
    {
        if (TryParseColor(parameter, out var color))
        {
            Values.SetValueRange(start, WithinText(end), PackColor(color));
        }
    }

    protected override Action GetOnGlyphCallback() => OnGlyph;

    private void OnGlyph()
    {
        var generator = Generator;
        var packed = Values.GetValueOrDefault(generator.currentCluster);
        if (packed != 0 && !generator.IsDrawingEmoji)
        {
            generator.QuadColors.Fill(UnpackColor(packed) with { A = generator.defaultColor.A });
        }
    }
}
