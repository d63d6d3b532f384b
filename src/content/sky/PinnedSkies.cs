/*
 * Gives ready-made settings for a sky held at one look instead of running through the day. Each
 * preset is built once, when the class is initialised, and the same one is handed out on each
 * read. The outdoor looks lean on the hour and the weather, while the two interiors override light
 * and fog as well, each with its own fog from SkyLooks.Indoors.
 */
using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>The fixed looks that the sky can be pinned to.</summary>
public static class PinnedSkies
{
    public static KALOSkyStaticPreset Dawn { get; } = new() { Name = "Dawn", Hour = 6.7f };

    public static KALOSkyStaticPreset Noon { get; } = new() { Name = "Noon", Hour = 12f };

    /// <summary>
    /// On the light curve of SkyLooks.Day, 17.4 comes just before the peak of 1.5 at 17.6 and the
    /// fall to zero at 18.
    /// </summary>
    public static KALOSkyStaticPreset Dusk { get; } = new() { Name = "Dusk", Hour = 17.4f };

    public static KALOSkyStaticPreset Night { get; } =
        new()
        {
            Name = "Night",
            Hour = 20.5f,
            CloudCoverageMultiplier = 0.7f,
        };

    /// <summary>
    /// The rain drifts about 5.4 across for 17 down, a slant of some 18 degrees.
    /// </summary>
    public static KALOSkyStaticPreset Storm { get; } =
        new()
        {
            Name = "Storm",
            Hour = 15f,
            Rain = true,
            RainVelocity = new Vector3(5f, -17f, 2f),
        };

    /// <summary>The laboratory's hall: cold, even light from panels overhead.</summary>
    public static KALOSkyStaticPreset Laboratory { get; } =
        new()
        {
            Name = "Laboratory",
            Hour = 13f,
            OverrideLighting = true,
            AmbientColor = Color.Hex(0x9AA8BC),
            SunColor = Color.Hex(0xE8F2FF),
            SunIntensity = 0.7f,
            OverrideFog = true,
            FogPreset = SkyLooks.Indoors(),
        };

    /// <summary>The laboratory under the bunker: low amber lamps in the dark.</summary>
    public static KALOSkyStaticPreset Bunker { get; } =
        new()
        {
            Name = "Bunker",
            Hour = 23f,
            OverrideLighting = true,
            AmbientColor = Color.Hex(0x3C4444),
            SunColor = Color.Hex(0xFFC890),
            SunIntensity = 0.45f,
            OverrideFog = true,
            FogPreset = SkyLooks.Indoors(),
        };
}
