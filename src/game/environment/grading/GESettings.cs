/*
 * Holds the values of one picture grade, with a blend between two grades and an equality of its
 * own. Lerp mixes the numbers and takes the rest from the nearer grade. Equality allows a tiny
 * difference in the exposure bounds, and the hash is built to agree with that.
 */
namespace HALDENUtilities;

/// <summary>One grade of the picture.</summary>
public record struct GESettings
{
    /// <summary>
    /// Compared with a squared distance, so the bounds count as equal when less than 0.00001 apart.
    /// </summary>
    private const float SameBoundsSquared = 1e-10f;
    private const int HashFactor = 397;

    public GEToneMapping toneMapping;
    public bool useAutoExposureMode;
    public GEAdaptiveTexSize adaptiveTextureSize;
    public float middleGrey;
    public float white;
    public float adaptionSpeed;

    /// <summary>The least and the most by which adaptation multiplies the light.</summary>
    public Vector2 clampExposure;
    public float OveralExposure;
    public float Contrast;
    public float Saturation;
    public float Gamma;
    public float Brightness;
    public bool blackAndWhiteFilter;
    public float vignetteIntensity;

    // A colour cast, in thousandths.
    public float R;
    public float G;
    public float B;

    /// <summary>
    /// Fields not named here stay at zero or false, which means no colour cast and no black and
    /// white filter.
    /// </summary>
    public static GESettings Default =>
        new()
        {
            useAutoExposureMode = true,
            adaptiveTextureSize = GEAdaptiveTexSize.Square16,
            middleGrey = 0.3f,
            white = 1f,
            adaptionSpeed = 3f,
            clampExposure = new Vector2(1f, 2f),
            OveralExposure = 0.313f,
            Contrast = 0.95f,
            Saturation = 0.201f,
            Gamma = 0.55f,
            Brightness = 1f,
            vignetteIntensity = 0.1f,
        };

    /// <summary>
    /// Fields not listed below, such as the tone mapping, come whole from b once t is over 0.5, and
    /// from a up to then. With contrasts of 1 and 0.6, t = 0.25 gives 0.9 and a's tone mapping. A
    /// new number must be listed here, or it will jump halfway.
    /// </summary>
    public static GESettings Lerp(in GESettings a, in GESettings b, float t) =>
        (t > 0.5f ? b : a) with
        {
            clampExposure = Vector2.Lerp(a.clampExposure, b.clampExposure, Maths.Saturate(t)),
            middleGrey = Maths.Lerp(a.middleGrey, b.middleGrey, t),
            white = Maths.Lerp(a.white, b.white, t),
            adaptionSpeed = Maths.Lerp(a.adaptionSpeed, b.adaptionSpeed, t),
            OveralExposure = Maths.Lerp(a.OveralExposure, b.OveralExposure, t),
            Contrast = Maths.Lerp(a.Contrast, b.Contrast, t),
            Saturation = Maths.Lerp(a.Saturation, b.Saturation, t),
            Gamma = Maths.Lerp(a.Gamma, b.Gamma, t),
            Brightness = Maths.Lerp(a.Brightness, b.Brightness, t),
            vignetteIntensity = Maths.Lerp(a.vignetteIntensity, b.vignetteIntensity, t),
            R = Maths.Lerp(a.R, b.R, t),
            G = Maths.Lerp(a.G, b.G, t),
            B = Maths.Lerp(a.B, b.B, t),
        };

    /// <summary>
    /// This replaces the comparison that the record would generate, and == uses it too, so a new
    /// field counts only once it is added here.
    /// </summary>
    public readonly bool Equals(GESettings other) =>
        (toneMapping, blackAndWhiteFilter) == (other.toneMapping, other.blackAndWhiteFilter)
        && (useAutoExposureMode, adaptiveTextureSize) == (other.useAutoExposureMode, other.adaptiveTextureSize)
        && (middleGrey, white, adaptionSpeed) == (other.middleGrey, other.white, other.adaptionSpeed)
        && Vector2.DistanceSquared(clampExposure, other.clampExposure) < SameBoundsSquared
        && (OveralExposure, Contrast, Saturation) == (other.OveralExposure, other.Contrast, other.Saturation)
        && (Gamma, Brightness, vignetteIntensity) == (other.Gamma, other.Brightness, other.vignetteIntensity)
        && (R, G, B) == (other.R, other.G, other.B);

    public override readonly int GetHashCode()
    {
        var hash = (int)toneMapping;
        // Equal grades must hash alike, so clampExposure has to stay out: two equal grades may
        // differ slightly in it. Leaving out other fields only makes some unequal grades share a
        // hash.
        ReadOnlySpan<float> values = [OveralExposure, Contrast, Saturation, Gamma, Brightness, vignetteIntensity];
        foreach (var value in values)
        {
            // Overflow is meant to wrap, and multiplying before each step makes the order of the
            // values count.
            hash = unchecked(hash * HashFactor) ^ value.GetHashCode();
        }

        return hash;
    }
}
