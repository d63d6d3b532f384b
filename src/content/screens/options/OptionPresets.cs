/*
 * Builds the table of graphics levels that a player can pick as a whole, from Low to Ultra.
 * Graphics lists the levels, and each goes through the Preset helper, which pairs plain numbers
 * with the setting keys of GO_GraphicsSettings. As all levels share that helper, they cover the
 * same settings in the same order. Nothing is stored or applied here: the result is only data.
 */
using HALDENGameOptions;
using static HALDENGameOptions.GO_GraphicsSettings;

namespace Brightmoor.Content;

/// <summary>The graphics presets. Medium is the defaults, so that a new player sees it rather than Custom.</summary>
internal static class OptionPresets
{
    /// <summary>
    /// Each read builds a new object with new presets, so a caller that needs the same instance
    /// twice has to keep it. From one level to the next no value falls, though some stay level or
    /// skip a step: smoothing runs 0, 0, 2, 3 and shadowDistance 0, 1, 2, 4. A change to Medium
    /// must go along with the settings' defaults, or the two no longer agree.
    /// </summary>
    public static GO_GraphicsPreset Graphics =>
        new()
        {
            Name = "Graphics presets",
            Presets =
            [
                Preset(
                    GO_Label.Low,
                    texture: 0,
                    rooms: 0,
                    shadows: 0,
                    shadowResolution: 0,
                    shadowDistance: 0,
                    detail: 0,
                    updates: 0,
                    distance: 0,
                    smoothing: 0,
                    blur: 0f,
                    occlusion: 0,
                    focus: 0,
                    bloom: 0,
                    people: 0,
                    traffic: 0,
                    indoors: 0,
                    clouds: 0,
                    water: 0,
                    breaking: 0
                ),
                Preset(
                    GO_Label.Medium,
                    texture: 1,
                    rooms: 0,
                    shadows: 1,
                    shadowResolution: 1,
                    shadowDistance: 1,
                    detail: 1,
                    updates: 1,
                    distance: 1,
                    smoothing: 0,
                    blur: 0f,
                    occlusion: 0,
                    focus: 1,
                    bloom: 0,
                    people: 1,
                    traffic: 1,
                    indoors: 0,
                    clouds: 1,
                    water: 0,
                    breaking: 0
                ),
                Preset(
                    GO_Label.High,
                    texture: 2,
                    rooms: 1,
                    shadows: 2,
                    shadowResolution: 2,
                    shadowDistance: 2,
                    detail: 2,
                    updates: 1,
                    distance: 2,
                    smoothing: 2,
                    blur: 0.3f,
                    occlusion: 1,
                    focus: 1,
                    bloom: 1,
                    people: 2,
                    traffic: 2,
                    indoors: 1,
                    clouds: 2,
                    water: 1,
                    breaking: 1
                ),
                Preset(
                    GO_Label.Ultra,
                    texture: 3,
                    rooms: 1,
                    shadows: 2,
                    shadowResolution: 3,
                    shadowDistance: 4,
                    detail: 4,
                    updates: 2,
                    distance: 3,
                    smoothing: 3,
                    blur: 0.5f,
                    occlusion: 1,
                    focus: 1,
                    bloom: 1,
                    people: 3,
                    traffic: 3,
                    indoors: 1,
                    clouds: 2,
                    water: 1,
                    breaking: 1
                ),
            ],
        };

    /// <summary>
    /// Turns one level's numbers into key and value pairs. No parameter has a default, so a setting
    /// added here won't compile until each level gives it a number. All but blur are ints, so two
    /// swapped by position would compile unnoticed; the calls name their arguments for that reason
    /// to hold no risk of order. Mind the close pairs: rooms sets INTERIOR_MAPPING but indoors sets
    /// INTERIOR_POPULATION, and distance sets DRAW_DISTANCE, apart from shadowDistance.
    /// </summary>
    private static GO_GraphicsPreset.Preset Preset(
        GO_Label label,
        int texture,
        int rooms,
        int shadows,
        int shadowResolution,
        int shadowDistance,
        int detail,
        int updates,
        int distance,
        int smoothing,
        float blur,
        int occlusion,
        int focus,
        int bloom,
        int people,
        int traffic,
        int indoors,
        int clouds,
        int water,
        int breaking
    ) =>
        new()
        {
            Label = label,
            Values =
            [
                new(TEXTURE_QUALITY, texture),
                new(INTERIOR_MAPPING, rooms),
                new(SHADOWS, shadows),
                new(SHADOW_RESOLUTION, shadowResolution),
                new(SHADOW_DISTANCE, shadowDistance),
                new(LOD, detail),
                new(LOD_UPDATE_RATE, updates),
                new(DRAW_DISTANCE, distance),
                new(ANTI_ALIASING, smoothing),
                new(MOTION_BLUR, blur),
                new(AMBIENT_OCCLUSION, occlusion),
                new(DEPTH_OF_FIELD, focus),
                new(BLOOM, bloom),
                new(POPULATION_DENSITY, people),
                new(VEHICLE_DENSITY, traffic),
                new(INTERIOR_POPULATION, indoors),
                new(DYNAMIC_CLOUD, clouds),
                new(WATER_QUALITY, water),
                new(DESTRUCTION_QUALITY, breaking),
            ],
        };
}
