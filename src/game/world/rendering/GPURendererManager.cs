namespace HALDENUtilities.LOD;

// TODO: the loop that draws the city's instances.
public static class GPURendererManager
{
    public static Action<float>? OnValidate { get; set; }
}
