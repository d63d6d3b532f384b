/*
 * Checks a sky controller by running it in a headless host and reading back what it leaves in its
 * own values and in shared statics, such as shader keywords and the culling flag. xUnit builds the
 * class anew for each test case, so the constructor's small scene of eye, sky and rain is fresh,
 * while presets and keywords are reached through statics. A test sets an input, lets the host run
 * frames, and then asserts.
 */
using HALDENUtilities.LOD;

namespace Brightmoor.Game.Tests;

public sealed class SkyTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly SceneObject eye = new("Eye") { Tag = Camera.MainTag };
    private readonly KALOSkyControl sky;

    public SkyTests()
    {
        eye.Add<Camera>();
        var root = new SceneObject("Sky");
        sky = root.Add(
            new KALOSkyControl
            {
                preset = new KALOSkyPreset(),
                skyMaterial = new Material("unlit"),
                sunTransform = new SceneObject("Sun", root),
                moonTransform = new SceneObject("Moon", root),
                RainEmitter = root.Add(new GPURainEmitter { rainMaterial = new Material("unlit"), particleCount = 50 }),
                SpaceCullZone = 2000f,
                speed = 1f,
            }
        );
        // One frame passes here, so tests start from a sky that has already been stepped.
        host.Step();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void LeavingTheCityDriesItsStreetsAndPutsOutItsLamps()
    {
        var lights = new SceneObject("Lights").Add(new CityLights { EmissionMaterial = new MaterialSelectorArray() });
        KALOSkyControl.SetStaticPreset(new KALOSkyStaticPreset { Hour = 22f, Rain = true });
        host.Run(6f);
        Assert.True(Shader.GlobalKeywords["PUDDLE"]);
        // Raised by hand so that the assertion after the teardown shows the keyword being cleared,
        // whatever the lamps had done before.
        Shader.GlobalKeywords["STREET_LIGHTMAP"] = true;

        sky.Owner.DestroyNow();
        lights.Owner.DestroyNow();
        // The preset is static and outlives the destroyed sky, so it is cleared separately.
        KALOSkyControl.SetStaticPreset(null);

        Assert.False(Shader.GlobalKeywords["PUDDLE"]);
        Assert.False(Shader.GlobalKeywords["STREET_LIGHTMAP"]);
        Assert.Null(CityLights.Instance);
    }

    [Fact]
    public void WithoutItsWindowMaterialsTheNightWarnsAndLeavesTheLampsAlone()
    {
        var lights = new SceneObject("Lights").Add(new CityLights());
        using var log = new LogCapture();

        // The lamps were added without an EmissionMaterial, so switching them on must end in a
        // warning with the keyword still down.
        lights.SetLights(true);

        Assert.Contains("[City Lights] BuildingMaterial is null", log.Warnings);
        Assert.False(Shader.GlobalKeywords["STREET_LIGHTMAP"]);
    }

    /// <summary>
    /// Hours wrap by 24: -1 becomes 23, 24 becomes 0, and 30.1 becomes 6.1, which is just past
    /// sunrise. 17.9 and 18.1 sit either side of sunset.
    /// </summary>
    [Theory]
    [InlineData(-1f, 23f, false)]
    [InlineData(24f, 0f, false)]
    [InlineData(30.1f, 6.1f, true)]
    [InlineData(17.9f, 17.9f, true)]
    [InlineData(18.1f, 18.1f, false)]
    public void TheHourWrapsAndTheSunIsUpFromSixToEighteen(float asked, float expected, bool isDaytime)
    {
        sky.auto = false;
        KALOSkyControl.SetTimeOfDay(asked);
        host.Step();
        Assert.Equal(expected, sky.timeline, 0.001f);
        Assert.Equal(isDaytime, sky.IsDaytime);
    }

    [Fact]
    public void APinnedStormComesAndGoesAtOnceWhileTheClockRunsOn()
    {
        KALOSkyControl.SetStaticPreset(new KALOSkyStaticPreset { Hour = 18f, Rain = true });
        host.Step();
        Assert.Equal(1f, sky.RainWeight);
        host.Run(6f);
        // The pinned hour shows in the normalized value, 18 / 24 = 0.75, while timeline keeps its
        // own running hour near 6.08.
        Assert.Equal(0.75f, sky.TimelineNormalized);
        Assert.Equal(6.08f, sky.timeline, 0.002f);
        Assert.True(Shader.GlobalKeywords["PUDDLE"]);

        // The padding absorbs float rounding for drops lying on the faces of the emitter's box.
        var box = new Bounds(eye.Position, sky.RainEmitter!.emitterSize).Padded(0.01f);
        Assert.All(sky.RainEmitter.Drops.ToArray(), drop => Assert.True(box.Contains(drop.XYZ)));

        KALOSkyControl.SetStaticPreset(null);
        host.Run(0.1f);
        Assert.False(sky.RainEmitter.emit || Shader.GlobalKeywords["PUDDLE"]);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(201f, false)]
    public void LightningFlashesOnlyBelowTheCloudsAndEndsDark(float height, bool flashes)
    {
        List<bool> events = [];
        sky.OnLightining += events.Add;
        eye.Position = Vector3.Up * height;
        sky.TriggerLightining();
        host.Run(2f);
        Assert.Equal(flashes, events.Contains(true));
        // Indexing from the end throws on an empty list, so even the flashless case above the
        // clouds must raise a closing false.
        Assert.False(events[^1]);
    }

    [Fact]
    public void SpaceHasADeadBandAndIsLeftWhenTheSkyGoes()
    {
        // The order matters because the state carries over. Around the cull zone of 2000 the sky
        // enters space above 2050 and leaves below 1950, so 1951 still counts as space after 2051.
        // The last height leaves the flag up for the teardown to lower.
        foreach (
            var (height, isInSpace) in new[]
            {
                (2049f, false),
                (2051f, true),
                (1951f, true),
                (1949f, false),
                (3000f, true),
            }
        )
        {
            eye.Position = Vector3.Up * height;
            host.Step();
            Assert.Equal((isInSpace, isInSpace), (KALOSkyControl.InSpace, GPURendererManager.CULL_STATE));
        }

        sky.Owner.DestroyNow();
        Assert.False(GPURendererManager.CULL_STATE);
    }
}
