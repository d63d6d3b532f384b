using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>The sky over the city: the sun and moon, the fog, the rain, and space above them.</summary>
public static class SkyRig
{
    public const float CloudBase = 500f;
    public const float EdgeOfSpace = 2000f;

    /// <summary>The fog veils the sky before anything that is blended over it.</summary>
    internal const int VeilPriority = -1;

    private const float FirstHour = 9f;
    private const float MinutesPerDay = 120f;

    private static readonly FloatRange ThinningAir = (1200f, EdgeOfSpace);

    public static void Prepare() => SkyPictures.Prepare();

    /// <summary>The city's lights follow its night.</summary>
    public static void Build(SceneObject city)
    {
        var control = Build();
        control.cityLights = city.GetBelow<CityLights>(includeInactive: true);
        control.RandomRainControl = true;
        FogZones.Build(control.Owner, CityBuilder.Plan);
    }

    /// <summary>
    /// The same sky, its clouds and its haze over ground that is not the city: it keeps its dry weather, and has no
    /// lights to switch at night.
    /// </summary>
    public static KALOSkyControl Build()
    {
        var sky = new SceneObject("Sky");
        var light = new SceneObject("Light", sky).Add<SunLight>();
        var fog = new SceneObject("Fog", sky).Add(
            new HALDENFog
            {
                mainDirectional = light,
                renderPriority = VeilPriority,
                preset = SkyLooks.Haze(),
                spacePreset = SkyLooks.Vacuum(),
            }
        );
        var control = Control(sky, light, fog);
        Clouds.Build(control);
        SkyFinish.Dress(control);
        return control;
    }

    /// <summary>The sky alone, with no city below it to light, for a scene that pins its fixed looks.</summary>
    public static KALOSkyControl Pinnable(SceneObject sky, SunLight light, HALDENFog fog)
    {
        (fog.preset, fog.spacePreset) = (SkyLooks.Haze(), SkyLooks.Vacuum());
        return Control(sky, light, fog);
    }

    private static KALOSkyControl Control(SceneObject sky, SunLight light, HALDENFog fog)
    {
        var material = new Material("day-sky").Set("_EarthTexture", SkyPictures.Earth);
        sky.Add(new SkyBackdrop(material));
        return sky.Add(
            new KALOSkyControl
            {
                preset = SkyLooks.Day(),
                timeline = FirstHour,
                dayCycle = MinutesPerDay,
                latitude = 30f,
                longitude = 70f,
                sunTransform = new SceneObject("Sun", sky),
                moonTransform = new SceneObject("Moon", sky),
                lightTransform = light.Owner,
                directionalLight = light,
                fog = fog,

                skyMaterial = material,
                sunTexture = SkyPictures.Sun,
                moonTexture = SkyPictures.Moon,
                starfieldTexture = SkyPictures.Stars,

                RainEmitter = Rain(sky),
                RainFogDistance = (20f, 700f),
                RainFogColor = Color.Hex(0x748098),
                CloudHeightForRain = CloudBase,
                miscMapTexture = SkyPictures.Puddles,

                SpaceAtmosphereBlend = ThinningAir,
                SpaceFogBlend = ThinningAir,
                SpaceLightingBlend = ThinningAir,
                SpaceFlareBlend = ThinningAir,
                SpaceCullZone = EdgeOfSpace,
                SpaceAmbienceColor = Color.Hex(0xC0C8E8),
                EarthSizeBlend = (ThinningAir.Min, 2f * EdgeOfSpace),
                EartSizeCurve = Curve.Linear((0f, 0.95f), (1f, 0.55f)),
            }
        );
    }

    private static GPURainEmitter Rain(SceneObject sky) =>
        new SceneObject("Rain", sky).Add(
            new GPURainEmitter
            {
                rainMaterial = new Material("rain"),
                particleCount = 4000,
                sizeRange = (0.012f, 0.025f),
            }
        );
}
