namespace Brightmoor.Content;

/// <summary>A plain blue sky with haze, for as long as it is enabled.</summary>
public sealed class ClearSky : Component
{
    /// <summary>Metres at which the haze hides everything.</summary>
    public float HazeDistance { get; set; } = 600f;

    protected override void OnEnable()
    {
        Lighting.Sky = new Material("gradient-sky");
        (Lighting.FogStart, Lighting.FogEnd) = (HazeDistance * 0.1f, HazeDistance);
    }

    protected override void OnDisable() => (Lighting.Sky, Lighting.FogStart, Lighting.FogEnd) = (null, 0f, 0f);
}
