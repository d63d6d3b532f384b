namespace Brightmoor.Content;

/// <summary>A plain blue sky with haze, for as long as it is enabled.</summary>
public sealed class ClearSky : Component
{
    /// <summary>Metres at which the haze hides everything.</summary>
    public float HazeDistance { get; set; } = 600f;

    /// <summary>Below 1 for a scene of pale stone in full sun, which would otherwise read as white.</summary>
    public float Exposure { get; set; } = 1f;

    protected override void OnEnable()
    {
        Lighting.Sky = new Material("gradient-sky");
        (Lighting.FogStart, Lighting.FogEnd) = (HazeDistance * 0.1f, HazeDistance);
        Lighting.Exposure = Exposure;
    }

    protected override void OnDisable() =>
        (Lighting.Sky, Lighting.FogStart, Lighting.FogEnd, Lighting.Exposure) = (null, 0f, 0f, 1f);
}
