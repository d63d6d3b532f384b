/*
 * Holds the tables that map a row's index to renderer settings, distances and crowd or traffic
 * profiles, and the static readers that work with or without a live page. An index is read through
 * ReadIndex, which takes the live row or else the stored preference, with Defaults as the
 * fallback. Entry then clamps it into its table. BuildOptions uses the same defaults and tables,
 * so a change here reaches both the rows and the readers.
 */
using Brightmoor.Engine.Rendering;
using Brightmoor.Game;
using HALDENUtilities.LOD;

namespace HALDENGameOptions;

// The tables that turn indices into engine values and budgets, and the readers that serve scenes without the screen.
public sealed partial class GO_GraphicsSettings
{
    /// <summary>
    /// The keys that count as quality values. MarkEveryValueRowCustom attaches to these rows alone,
    /// so a row whose key is missing here can change without turning the preset to Custom.
    /// </summary>
    public static readonly string[] ALL_KEYS =
    [
        TEXTURE_QUALITY,
        INTERIOR_MAPPING,
        SHADOWS,
        SHADOW_RESOLUTION,
        SHADOW_DISTANCE,
        LOD,
        LOD_UPDATE_RATE,
        DRAW_DISTANCE,
        ANTI_ALIASING,
        MOTION_BLUR,
        AMBIENT_OCCLUSION,
        DEPTH_OF_FIELD,
        BLOOM,
        POPULATION_DENSITY,
        VEHICLE_DENSITY,
        INTERIOR_POPULATION,
        DYNAMIC_CLOUD,
        WATER_QUALITY,
        DESTRUCTION_QUALITY,
    ];

    /// <summary>
    /// Indices for the choice rows, but an amount from 0 to 1 for motion blur. DefaultOf gives 0
    /// for a key that isn't listed.
    /// </summary>
    public static readonly Dictionary<string, float> Defaults = new()
    {
        [TEXTURE_QUALITY] = 1f,
        [INTERIOR_MAPPING] = 0f,
        [SHADOWS] = 1f,
        [SHADOW_RESOLUTION] = 1f,
        [SHADOW_DISTANCE] = 1f,
        [LOD] = 1f,
        [LOD_UPDATE_RATE] = 1f,
        [DRAW_DISTANCE] = 1f,
        [ANTI_ALIASING] = 0f,
        [MOTION_BLUR] = 0f,
        [AMBIENT_OCCLUSION] = 0f,
        [DEPTH_OF_FIELD] = 1f,
        [BLOOM] = 0f,
        [POPULATION_DENSITY] = 1f,
        [VEHICLE_DENSITY] = 1f,
        [INTERIOR_POPULATION] = 0f,
        [DYNAMIC_CLOUD] = 1f,
        [WATER_QUALITY] = 0f,
        [DESTRUCTION_QUALITY] = 0f,
    };

    /// <summary>
    /// The last two levels share a limit of 0 and differ in TextureAniso, which is read with the
    /// same index.
    /// </summary>
    public static readonly int[] TextureMipmapLimits = [2, 1, 0, 0];

    public static readonly AnisotropyMode[] TextureAniso =
    [
        AnisotropyMode.Off,
        AnisotropyMode.PerTexture,
        AnisotropyMode.PerTexture,
        AnisotropyMode.Forced,
    ];

    public static readonly Brightmoor.Engine.Rendering.ShadowResolution[] ShadowResolutions =
    [
        Brightmoor.Engine.Rendering.ShadowResolution.Low,
        Brightmoor.Engine.Rendering.ShadowResolution.Medium,
        Brightmoor.Engine.Rendering.ShadowResolution.High,
        Brightmoor.Engine.Rendering.ShadowResolution.VeryHigh,
    ];

    /// <summary>
    /// Read with the same index as CHUNK_LOD_Profile, so both tables need the same length. The
    /// default index of 1 gives 0.7.
    /// </summary>
    public static readonly float[] LODBias = [0.6f, 0.7f, 0.85f, 1f, 1.5f];

    /// <summary>Seconds between the city renderer's phases.</summary>
    public static readonly float[] LODUpdateIntervals = [0.03f, 0.02f, 0f];

    /// <summary>Metres to the far clip plane.</summary>
    public static readonly float[] DrawDistances = [1000f, 1500f, 2000f, 3000f];

    public static readonly CHUNK_LOD_PROFILE[] CHUNK_LOD_Profile =
    [
        new(1, 2, 8, 3),
        new(1, 3, 8, 4),
        new(2, 3, 10, 5),
        new(3, 4, 10, 6),
        new(4, 5, 12, 6),
    ];

    public static readonly CityAliveManager.CITY_POPULATION_PROFILE[] POPULATION_Profile =
    [
        new(15, 4),
        new(20, 5),
        new(25, 6),
        new(35, 8),
    ];

    public static readonly CityAliveManager.CITY_TRAFFIC_PROFILE[] VEHICLE_Profile =
    [
        new(10, 2, 3, 4, 0),
        new(18, 3, 4, 7, 1),
        new(23, 5, 5, 10, 2),
        new(30, 6, 6, 12, 3),
    ];

    /// <summary>
    /// Cascades, splits and metres of each shadow distance, and the metres to which the coarse far cascade carries the
    /// large casters' shadows beyond it. The lowest keeps the far streets unshaded, as the row promises, and saves the
    /// far cascade's pass.
    /// </summary>
    private static readonly (int Cascades, Vector3 Splits, float Distance, float Far)[] ShadowReach =
    [
        (1, default, 50f, 0f),
        (1, default, 100f, FarShadows),
        (2, new(0.25f, 0f, 0f), 200f, FarShadows),
        (4, new(0.06f, 0.19f, 0.45f), 400f, FarShadows),
        (4, new(0.05f, 0.19f, 0.45f), 600f, FarShadows),
    ];

    private const float FarShadows = 1500f;

    public static GO_GraphicsSettings? Live => GameOptionsManager.Instance.OrNull()?.GraphicsSettingsPage.OrNull();

    public static float DefaultOf(string key) => Defaults.GetValueOrDefault(key);

    public static int DefaultIndexOf(string key) => Round(DefaultOf(key));

    /// <summary>
    /// A row missing from a live page reads as 0, even for a key whose default is 1, such as
    /// SHADOWS.
    /// </summary>
    public static float Read(string key, float fallback) =>
        Live.OrNull()?.Find(key) is { } option ? option.Value
        : Live != null ? 0f
        : Preferences.GetFloat(SaveKeyOf(PAGE_KEY, key), fallback);

    public static bool Get_AmbientOcclusionEnabled() => ReadIndex(AMBIENT_OCCLUSION) == 1;

    public static bool Get_BloomEnabled() => ReadIndex(BLOOM) == 1;

    public static bool Get_DepthOfFieldEnabled() => ReadIndex(DEPTH_OF_FIELD) == 1;

    /// <summary>
    /// Read without rounding, because motion blur is an amount: 0.4 would round to 0 and switch it
    /// off.
    /// </summary>
    public static float Get_MotionBlurValue() => Read(MOTION_BLUR, DefaultOf(MOTION_BLUR));

    /// <summary>Not clamped: the camera effects treat an unknown index as none.</summary>
    public static int Get_AntiAliasingIndex() => ReadIndex(ANTI_ALIASING);

    public static bool Get_InteriorPopulationEnabled() => ReadIndex(INTERIOR_POPULATION) == 1;

    public static CityAliveManager.CITY_POPULATION_PROFILE Get_PopulationProfile() =>
        Entry(POPULATION_Profile, ReadIndex(POPULATION_DENSITY));

    public static CityAliveManager.CITY_TRAFFIC_PROFILE Get_VehicleProfile() =>
        Entry(VEHICLE_Profile, ReadIndex(VEHICLE_DENSITY));

    public static float Get_LODUpdateInterval() => Entry(LODUpdateIntervals, ReadIndex(LOD_UPDATE_RATE));

    public static float Get_LODBias() => Entry(LODBias, ReadIndex(LOD));

    /// <summary>
    /// Falls back to the default that the rows are built with, so a player with nothing stored gets
    /// the same level with or without the page.
    /// </summary>
    private static int ReadIndex(string key) => Round(Read(key, DefaultOf(key)));

    /// <summary>
    /// An index past either end takes the nearest entry: in a table of four, 7 gives entry 3 and -1
    /// gives entry 0. The table must not be empty, or Math.Clamp throws.
    /// </summary>
    private static T Entry<T>(T[] table, int index) => table[Math.Clamp(index, 0, table.Length - 1)];

    /// <summary>
    /// Halves go to the even number: 0.5 gives 0 and 1.5 gives 2.
    /// </summary>
    private static int Round(float value) => (int)MathF.Round(value);
}
