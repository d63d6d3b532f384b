/*
 * Builds the colour and intensity tables that drive the sky through a day, and the fog presets
 * laid over it. Day turns rows of eight colours into gradients through Tints, which pairs them
 * with the shared Hours, and takes its night-only curves from AtNight. Vacuum, Mist and Smoke
 * start from a new Haze and replace some of its values, so a change to Haze reaches them wherever
 * they don't set their own. Each call returns a new preset, so a caller can alter one without
 * touching another's.
 */
using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>The colours of Brightmoor's day, and its fogs.</summary>
public static class SkyLooks
{
    /// <summary>Midnight, the end of night, sunrise, morning, afternoon, the golden hour, sunset, and nightfall.</summary>
    private static readonly float[] Hours = [0f, 5f, 6.4f, 8.5f, 15.5f, 17.2f, 18f, 19f];

    /// <summary>
    /// Gradients are keyed by fraction of the day, and curves by hour: sunrise, 6.4, is 0.267 in a
    /// gradient. Each row of Tints needs eight colours in the order of Hours, because Zip stops at
    /// the shorter list: with one missing, nightfall would lose its key without an error. The light
    /// curve touches zero at 6 and 18, between the night's 0.3 and the day's levels; at 7.55,
    /// halfway from 6.6 to 8.5, it gives 1.125. Curves that vary hold the same value at 0 and 24,
    /// so midnight shows no jump.
    /// </summary>
    public static KALOSkyPreset Day() =>
        new()
        {
            fogGradientColor = Tints(0x202C50, 0x283058, 0xF0B498, 0x94BAE6, 0x94BAE6, 0xF0BE8E, 0xD88A6C, 0x302C5C),
            lightGradientColor = Tints(0x98B4FF, 0x98B4FF, 0xFFB078, 0xFFE2BC, 0xFFE6C6, 0xFFA050, 0xFF7440, 0x98B4FF),
            ambientSkyGradientColor = Tints(
                0x586490,
                0x586490,
                0x9890B4,
                0x94A2C6,
                0x94A2C6,
                0x6A7C98,
                0x505A84,
                0x4C588C
            ),
            cloudLightGradientColor = Tints(
                0x48547C,
                0x48547C,
                0xFFD0B0,
                0xFFFFFF,
                0xFFFFFF,
                0xFFDCA8,
                0xFFA080,
                0x504C7C
            ),
            cloudDarkGradientColor = Tints(
                0x202848,
                0x202848,
                0x9884A8,
                0xB0C4E0,
                0xB0C4E0,
                0x9C94A8,
                0x6C5C84,
                0x282850
            ),
            rayleighGradientColor = Tints(
                0x383C48,
                0x404058,
                0xE8C8D8,
                0xD4ECFF,
                0xD4ECFF,
                0xF6D2BC,
                0xD0909C,
                0x484058
            ),
            mieGradientColor = Tints(0x000000, 0x180C08, 0xFF9C58, 0xC8BCA8, 0xC8BCA8, 0xFFA450, 0xFF6C34, 0x180808),
            lightIntensityCurve = Curve.Linear(
                (0f, 0.3f),
                (5f, 0.3f),
                (6f, 0f),
                (6.6f, 0.9f),
                (8.5f, 1.35f),
                (15.5f, 1.35f),
                (17.6f, 1.5f),
                (18f, 0f),
                (19f, 0.3f),
                (24f, 0.3f)
            ),
            exposureCurve = Curve.Constant(3.4f),
            nightIntensityCurve = AtNight(1f),
            starfieldIntensityCurve = AtNight(1.4f),
            moonDiskGradientColor = Gradient.Even(Color.Hex(0xFFF8E8), Color.Hex(0xFFF8E8)),
            moonBrightGradientColor = Gradient.Even(Color.Hex(0x384870), Color.Hex(0x384870)),
            moonBrightRangeCurve = Curve.Constant(0.75f),
        };

    /// <summary>Its colour is the day's to set.</summary>
    public static KALOFogPreset Haze() =>
        new()
        {
            Name = "Haze",
            data = new FOGPreset
            {
                fogDistanceStart = 380f,
                fogDistanceEnd = 1450f,
                fogDistanceFalloff = -0.85f,
                enableDirectionalFog = true,
                directionalColor = Color.Hex(0xFFE0B8),
                directionalIntensity = 0.25f,
                directionalFalloff = 14f,
                enableSkyboxFog = true,
                skyboxFogHeight = 0.22f,
                skyboxFogFalloff = 0.8f,
                skyboxFogBottom = 1f,
                skyboxFogIntensity = 0.85f,
            },
        };

    /// <summary>
    /// The fog that SkyRig hands over as the space preset, beside Haze. It keeps Haze's distances,
    /// but has a fixed dark blue start colour, no fog over the skybox and no glow towards the
    /// light.
    /// </summary>
    public static KALOFogPreset Vacuum()
    {
        var fog = Haze();
        fog.Name = "Vacuum";
        // The with expression copies the data and changes only the values named here, so the
        // directional fog stays enabled and is silenced by its zero intensity.
        fog.data = fog.data with
        {
            fogColorStart = Color.Hex(0x182848),
            enableSkyboxFog = false,
            directionalIntensity = 0f,
        };
        return fog;
    }

    /// <summary>Sea mist that lies low over the quays. Its colour follows the day's haze.</summary>
    public static KALOFogPreset Mist()
    {
        var fog = Haze();
        fog.Name = "Mist";
        // Height limits come in here, which Haze leaves at their defaults: the mist thins out
        // between 2 and 16. It also starts at 120 instead of 380, so it is met much closer by.
        fog.data = fog.data with
        {
            fogDistanceStart = 120f,
            fogDistanceEnd = 1200f,
            fogDistanceFalloff = -0.4f,
            fogHeightStart = 2f,
            fogHeightEnd = 16f,
            fogHeightFalloff = 0.3f,
            fogLayersMode = 0.35f,
            fogHeightFadeOffset = 120f,
        };
        return fog;
    }

    /// <summary>The smoke of a fire: it closes in fast and hides the sky. Its colour follows the day's haze.</summary>
    public static KALOFogPreset Smoke()
    {
        var fog = Haze();
        fog.Name = "Smoke";
        // The fill over the sky works on the skybox fog that Haze has enabled, so turning that off
        // in Haze would also change how smoke hides the sky.
        fog.data = fog.data with
        {
            fogDistanceStart = 0f,
            fogDistanceEnd = 90f,
            fogDistanceFalloff = 0.8f,
            directionalIntensity = 0.1f,
            skyboxFogFill = 0.9f,
        };
        return fog;
    }

    /// <summary>The still air of a room, for the interiors' pinned skies: walls all round, and no sky.</summary>
    public static KALOFogPreset Indoors() =>
        new()
        {
            Name = "Indoors",
            data = new FOGPreset
            {
                fogColorStart = Color.Hex(0x3A4048),
                fogColorEnd = Color.Hex(0x3A4048),
                fogDistanceStart = 25f,
                fogDistanceEnd = 220f,
                fogDistanceFalloff = -0.5f,
                skyboxFogFill = 1f,
            },
        };

    /// <summary>Takes a colour for each of <see cref="Hours"/>, and ends the day as it began.</summary>
    private static Gradient Tints(params uint[] colors) =>
        new([.. Hours.Zip(colors, (hour, color) => (hour / 24f, Color.Hex(color))), (1f, Color.Hex(colors[0]))]);

    /// <summary>
    /// Holds the value through the night and zero through the day, with a ramp of 1.2 hours at each
    /// end. For the stars' 1.4, it gives 0.7 at 6:00, halfway down from 5.4 to 6.6, and 0.7 again
    /// at 17.8. The keys at 0 and 24 match, so the night runs on across midnight.
    /// </summary>
    private static Curve AtNight(float value) =>
        Curve.Linear((0f, value), (5.4f, value), (6.6f, 0f), (17.2f, 0f), (18.4f, value), (24f, value));
}
