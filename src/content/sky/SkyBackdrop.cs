namespace Brightmoor.Content;

/// <summary>Has a material drawn as the sky, and warms the sky's light where it comes back from walls and ground.</summary>
internal sealed class SkyBackdrop(Material material) : Component
{
    private static readonly Color FromWalls = new(0.95f, 0.89f, 0.86f);
    private static readonly Color FromGround = new(0.82f, 0.68f, 0.56f);

    protected override void OnEnable() => Lighting.Sky = material;

    /// <summary>A lighting profile leaves the ambient light flat, in which shaded walls and roofs would merge.</summary>
    protected override void OnStart() => Lighting.AmbientMode = AmbientMode.ThreeColor;

    protected override void OnLateFrame() =>
        (Lighting.AmbientHorizon, Lighting.AmbientGround) = (
            Lighting.AmbientSky * FromWalls,
            Lighting.AmbientSky * FromGround
        );

    protected override void OnDisable() => Lighting.Sky = null;
}
