/*
 * Records each marked span as a GradientDef and writes that definition's number over the span's
 * code points, then colours glyphs by looking the number up. The steps depend on their order:
 * OnApply adds the definitions, OnLayoutComplete measures the area of the Visual ones, and OnGlyph
 * reads both for the glyph being drawn. The marks are positions in gradientDefs, so the two are
 * only valid together.
 */
namespace Penrow;

/// <summary>
/// Colours spans with a gradient that the package's settings name. One label tells at most 255 such spans apart.
/// </summary>
[TypeGroup("Appearance", 2)]
public sealed class GradientModifier : BaseModifier
{
    private readonly PooledList<GradientDef> gradientDefs = new();
    /// <summary>
    /// Scratch space that MeasureArea uses for one definition after another.
    /// </summary>
    private readonly PooledList<Rect> boundsCache = new();

    /// <summary>For each code point, the index of its definition plus one.</summary>
    private PooledArrayAttribute<byte>? attribute;

    public enum GradientMode : byte
    {
        /// <summary>Laid over the span's area at an angle, so that one glyph can carry several colours.</summary>
        Visual,

        /// <summary>One colour for each glyph, in reading order.</summary>
        Logical,
    }

    /// <summary>Reads "name", "name,angle" or "name,L". An angle of 0 runs rightwards, and 90 upwards.</summary>
    public static bool TryParse(ReadOnlySpan<char> param, out string name, out float angle, out GradientMode mode)
    {
        var comma = param.IndexOf(',');
        // "sunset, 45" gives the name "sunset" and an angle of 45. Without a comma the direction
        // is empty, and what can't be read as a number leaves the angle at 0.
        var direction = comma < 0 ? [] : param[(comma + 1)..].Trim();
        name = TagParseRule.GetOrCreateCachedString((comma < 0 ? param : param[..comma]).Trim());
        mode = direction is "l" or "L" ? GradientMode.Logical : GradientMode.Visual;
        angle = TagNumber.TryParse(direction, out var number) ? number : 0f;
        return name.Length > 0;
    }

    protected override void OnEnable()
    {
        // Marks and definitions are emptied together, since an old mark would point at a missing
        // or different definition.
        attribute = ClearedStore<byte>(AttributeKeys.Gradient);
        gradientDefs.Clear();
        Processor.LayoutComplete += OnLayoutComplete;
        Generator.OnGlyph += OnGlyph;
    }

    protected override void OnDisable()
    {
        // Only the events are let go here. The marks and pooled lists stay until OnDestroy.
        Processor.LayoutComplete -= OnLayoutComplete;
        Generator.OnGlyph -= OnGlyph;
    }

    protected override void OnDestroy()
    {
        buffers.ReleaseAttributeData(AttributeKeys.Gradient);
        attribute = null;
        gradientDefs.Return();
        boundsCache.Return();
    }

    protected override void OnApply(int start, int end, string? parameter)
    {
        // A null parameter becomes an empty span and so an empty name, which TryParse refuses. A
        // span without a known gradient is left unmarked.
        if (TryParse(parameter, out var name, out var angle, out var mode) && FindGradient(name) is { } gradient)
        {
            gradientDefs.Add(new GradientDef(start, end, gradient, angle, mode));
            // The count is read after the addition, so the first definition gets 1 and 0 is left
            // to mean "no gradient". Where spans overlap, the later one overwrites the marks.
            attribute!.buffer.data.SetValueRange(start, WithinText(end), (byte)gradientDefs.Count);
        }
    }

    private static Gradient? FindGradient(string name)
    {
        if (LettraSettings.Gradients is not { } gradients)
        {
            Log.Warning("[GradientModifier] LettraSettings.Gradients is not assigned");
            return null;
        }

        if (!gradients.TryGetGradient(name, out var gradient))
        {
            Log.Warning($"[GradientModifier] Gradient '{name}' not found");
        }

        return gradient;
    }

    private static void UpdateProj(float x, float y, ref GradientDef definition)
    {
        var projection = definition.Project(x, y);
        definition.minProj = MathF.Min(definition.minProj, projection);
        definition.maxProj = MathF.Max(definition.maxProj, projection);
    }

    private void OnLayoutComplete()
    {
        // By reference, because the definitions are structs and the measurements must land in the
        // list.
        foreach (ref var definition in gradientDefs.buffer.Span)
        {
            if (definition.mode == GradientMode.Visual)
            {
                MeasureArea(ref definition);
            }
        }
    }

    private void MeasureArea(ref GradientDef definition)
    {
        (definition.sinAngle, definition.cosAngle) = MathF.SinCos(float.DegreesToRadians(definition.angleDeg));
        // The sine and cosine have to be set before this point, as Project uses them. The limits
        // start inverted so that the first corner replaces both; with no bounds they are 0 and 0,
        // which OnGlyph takes as nothing to colour.
        lettra.GetRangeBounds(definition.startCluster, definition.endCluster, boundsCache);
        (definition.minProj, definition.maxProj) = boundsCache.Count > 0 ? (float.MaxValue, float.MinValue) : (0f, 0f);
        foreach (var bounds in boundsCache.buffer.Span)
        {
            // Which corners lie furthest along the gradient depends on the angle, so all four are
            // tried.
            UpdateProj(bounds.Min.X, bounds.Min.Y, ref definition);
            UpdateProj(bounds.Min.X, bounds.Max.Y, ref definition);
            UpdateProj(bounds.Max.X, bounds.Max.Y, ref definition);
            UpdateProj(bounds.Max.X, bounds.Min.Y, ref definition);
        }
    }

    private void OnGlyph()
    {
        var generator = Generator;
        var number = attribute!.buffer.data.GetValueOrDefault(generator.currentCluster);
        if (number == 0 || generator.IsDrawingEmoji)
        {
            return;
        }

        // Undoes the plus one of the mark.
        ref readonly var definition = ref gradientDefs[number - 1];
        if (definition.mode == GradientMode.Logical)
        {
            ColorByOrder(generator, definition);
        }
        else if (definition.maxProj > definition.minProj)
        {
            ColorByPlace(generator, definition);
        }
    }

    private static void ColorByOrder(LettraMeshGenerator generator, in GradientDef definition)
    {
        // The end is exclusive. A span from 5 to 9 has 3 steps, so its code points 5 to 8 get 0,
        // 1/3, 2/3 and 1. A span of one code point has 0 steps and takes the first colour, which
        // avoids a division by zero.
        var steps = definition.endCluster - definition.startCluster - 1;
        var time = steps < 1 ? 0f : (generator.currentCluster - definition.startCluster) / (float)steps;
        generator.QuadColors.Fill(definition.ColorAt(time, generator.defaultColor.A));
    }

    /// <summary>
    /// Needs maxProj above minProj, which OnGlyph has checked, or the division would fail. The
    /// corners are compared with the measured bounds directly, so both must be in the same
    /// coordinates.
    /// </summary>
    private static void ColorByPlace(LettraMeshGenerator generator, in GradientDef definition)
    {
        var corners = generator.QuadCorners;
        for (var corner = 0; corner < corners.Length; corner++)
        {
            var projection = definition.Project(corners[corner].X, corners[corner].Y);
            // At an angle of 0 and an area from x 10 to 30, a corner at x 20 gets 0.5. Corners
            // outside the area are held to the end colours.
            var time = Maths.Saturate((projection - definition.minProj) / (definition.maxProj - definition.minProj));
            generator.QuadColors[corner] = definition.ColorAt(time, generator.defaultColor.A);
        }
    }

    /// <summary>One span, and how far its area reaches along the gradient's direction.</summary>
    private record struct GradientDef(
        int startCluster,
        int endCluster,
        Gradient gradient,
        float angleDeg,
        GradientMode mode
    )
    {
        /// <summary>
        /// These four are unset until MeasureArea runs, and Logical definitions never use them.
        /// </summary>
        public float minProj;
        public float maxProj;
        public float cosAngle;
        public float sinAngle;

        /// <summary>
        /// The distance along the gradient's direction: x alone at 0 degrees, y alone at 90.
        /// </summary>
        public readonly float Project(float x, float y) => x * cosAngle + y * sinAngle;

        public readonly Color32 ColorAt(float time, byte alpha)
        {
            // The gradient's own alpha is dropped in favour of the label's.
            var color = gradient.Evaluate(time);
            return new Color32(ToByte(color.R), ToByte(color.G), ToByte(color.B), alpha);
        }

        /// <summary>
        /// Takes a channel from 0 to 1 and cuts off the fraction, so 0.5 becomes 127.
        /// </summary>
        private static byte ToByte(float channel) => (byte)(int)(channel * byte.MaxValue);
    }
}
