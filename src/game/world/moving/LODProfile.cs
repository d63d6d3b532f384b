namespace HALDENUtilities.LOD;

/// <summary>The distances at which one kind of moving thing loses detail.</summary>
public sealed class LODProfile : Asset
{
    private const float ShaderFadeMargin = 100f;

    /// <summary>The widths of the first three bands, as shares of the biased maximum distance.</summary>
    public Vector4 lodDistances = new(0.25f);
    public float MaxDistance = 100f;
    public float biasOffset;

    /// <summary>Its second part is the thing's squared radius.</summary>
    public Vector2 Radius;

    public float FADE_DISTANCE => MaxDistance;

    public float SHADER_FADE_DISTANCE => MaxDistance + ShaderFadeMargin;
}
