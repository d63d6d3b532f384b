/*
 * Runs the fog through a headless host and compares what it settles on with the presets and zones
 * that fed it. Presets are built by Ending, zones by Zone, and host.Run gives the blend time to
 * arrive. The second test needs no frames, as it calls the blend of two presets directly.
 */
namespace Brightmoor.Game.Tests;

public sealed class FogTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheFogClosesBeforeTheFarPlaneAndTheStrongestZoneWins()
    {
        var camera = new SceneObject("Eye") { Tag = Camera.MainTag }.Add(new Camera { FarPlane = 600f });
        var fog = new SceneObject("Fog").Add(
            new HALDENFog { preset = Ending(2000f), fogMaterial = new Material("unlit") }
        );
        host.Step();
        // The preset ends at 2000 m, beyond the far plane of 600 m, so the end has to be pulled
        // in.
        Assert.InRange(Lighting.FogEnd, 500f, camera.FarPlane);

        var strong = Zone(Ending(50f), weight: 1.5f);
        Zone(Ending(900f), weight: 0.5f);
        host.Run(0.2f);
        Assert.Equal(50f, fog.Look.fogDistanceEnd, 0.01f);
        Assert.Equal(1.5f, strong.GetWeight(Vector3.Right * 0.5f), 0.001f);
        Assert.Equal(0f, strong.GetWeight(Vector3.Right));

        strong.FadeAndDestroy = true;
        host.Run(0.2f);
        Assert.True(strong == null);
        // Only the zone of weight 0.5 is left: 2000 + 0.5 × (900 − 2000) = 1450.
        Assert.Equal(1450f, fog.Look.fogDistanceEnd, 0.01f);
    }

    [Fact]
    public void ABandOnTheSkyKeepsItsShapeWhileItFades()
    {
        var banded = new FOGPreset { enableSkyboxFog = true, skyboxFogHeight = 0.3f };
        var halfway = KALOFogPreset.Lerp(banded, default, 0.5f);
        // Only the blend halves. A height that faded too would read 0.15 and move the band.
        Assert.Equal((0.5f, 0.3f), (halfway.SkyboxBlend, halfway.skyboxFogHeight));
        Assert.False(KALOFogPreset.Lerp(banded, default, 1f).enableSkyboxFog);
    }

    private static KALOFogPreset Ending(float metres) => new() { data = new FOGPreset { fogDistanceEnd = metres } };

    private static HALDENFogZone Zone(KALOFogPreset look, float weight) =>
        new SceneObject("Zone").Add(
            new HALDENFogZone
            {
                preset = look,
                weight = weight,
                lerpSpeed = 1000f,
            }
        );
}
