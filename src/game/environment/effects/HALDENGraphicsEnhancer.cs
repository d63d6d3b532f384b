namespace HALDENUtilities;

// TODO: it grades nothing yet.
/// <summary>Grades the picture's colours.</summary>
public sealed class HALDENGraphicsEnhancer : Component
{
    public float vignetteIntensity { get; set; }

    public float brightnessPulse { get; set; }
}
