namespace HALDENUtilities;

/// <summary>Grading settings that cameras share.</summary>
public sealed class GraphicsEnhancerProfile : Asset
{
    public GESettings settings = GESettings.Default;

    /// <summary>Cameras copy the settings again when this changes.</summary>
    public int version { get; private set; } = 1;

    public void MarkDirty() => version++;
}
