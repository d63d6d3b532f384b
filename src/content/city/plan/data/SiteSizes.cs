/*
 * Maps a kind of landmark to a fixed size in metres, X first and the world's Z as the vector's Y,
 * before any turning.
 */
namespace Brightmoor.Content;

/// <summary>The room that each kind of site is given, as <see cref="SiteKind"/> describes it.</summary>
internal static class SiteSizes
{
    /// <summary>
    /// Bridge and Station take their width from StreetWidth, so they keep matching the street if it
    /// changes. A kind without an arm here still compiles but throws when its size is asked for, so
    /// a new SiteKind needs one.
    /// </summary>
    public static Vector2 Of(SiteKind kind) =>
        kind switch
        {
            SiteKind.Spire => new(60f, 60f),
            SiteKind.Stadium => new(124f, 110f),
            SiteKind.Hospital => new(48f, 32f),
            SiteKind.Lighthouse or SiteKind.Statue or SiteKind.Monument => new(16f, 16f),
            SiteKind.Bridge => new(CityMeasures.StreetWidth, CityMeasures.BridgeLength),
            SiteKind.Pier => new(24f, 180f),
            SiteKind.FerrisWheel => new(60f, 16f),
            SiteKind.Crane => new(18f, 18f),
            SiteKind.Station => new(CityMeasures.StreetWidth, 50f),
            SiteKind.TunnelMouth => new(16f, 30f),
            SiteKind.Laboratory => new(44f, 36f),
            SiteKind.Bunker => new(36f, 30f),
            SiteKind.Hangar => new(40f, 32f),
            SiteKind.ControlTower => new(12f, 12f),
            SiteKind.Fountain => new(10f, 10f),
            SiteKind.Kiosk => new(3f, 3f),
            SiteKind.BusShelter => new(4f, 1.4f),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
}
