/*
 * Gives code fixed handles on registry entries, so that call sites don't repeat the strings. A
 * prefab or shake selector is made from two names and a number that tells apart the entries under
 * those names. All of these have to agree with the registry, which the compiler can't check. The
 * prefab and shake selectors are made once and shared, while a layer mask is made anew at each
 * read.
 */
using HALDENUtilities.Assets;

namespace Brightmoor.Game;

/// <summary>The registry's effects, markers, masks and shakes that code asks for by name.</summary>
public static class VeskPrefabs
{
    public static readonly PrefabSelector FreezeBreak = new("Effects", "Ice", 1);
    public static readonly PrefabSelector MuzzleFlash = new("Effects", "Miscs", 0);
    public static readonly PrefabSelector Missile = new("Effects", "Projectile", 1);
    /// <summary>
    /// Takes no number, because it selects the materials under these names as an array and not a
    /// single entry.
    /// </summary>
    public static readonly MaterialSelectorArray MinimapMaterials = new("VurevAzez", "Minimap");
    public static readonly PrefabSelector SWAT_AlertMarker = new("Marker", "Marker", 4);
    public static readonly PrefabSelector GenericEnemyMarker = new("Marker", "Marker", 0);
    public static readonly PrefabSelector WindBlast = new("Effects", "Wind", 0);

    /// <summary>The flash and shock where a released charged punch lands.</summary>
    public static readonly PrefabSelector ChargedPunchStrike = new("Effects", "Punch", 0);
    /// <summary>
    /// Comes from the same group as MuzzleFlash, which is entry 0, so check both when that group is
    /// reordered.
    /// </summary>
    public static readonly PrefabSelector PhotoClickVFX = new("Effects", "Miscs", 2);
    public static readonly PrefabSelector NulliteExplosion = new("Effects", "Explosion", 1);
    public static readonly PrefabSelector NulliteStone = new("Enemies", "Nullite", 0);

    /// <summary>For paving, soil, sand and a glazed wall.</summary>
    public static readonly PrefabSelector[] GroundCrack =
    [
        new("Effects", "GroundImpact", 0),
        new("Effects", "GroundImpact", 1),
        new("Effects", "GroundImpact", 2),
        new("Effects", "GroundImpact", 3),
    ];

    public static LayerSelector GroundMask => new("Ground");

    public static LayerSelector EnemyShootMask => new("EnemyShooter");

    public static LayerSelector MinimapWaypointMask => new("MinimapWaypointMarker");

    public static class Shake
    {
        /// <summary>How far away a breaking wall is still felt.</summary>
        public const float BuildingHoleRadius = 200f;

        public static readonly ShakeSelector BuildingHole = new("Effects", "Destruction", 1);
        public static readonly ShakeSelector BuildingRoomHole = new("Effects", "Destruction", 2);
        public static readonly ShakeSelector GroundSmash_Impact = new("Foley", "Miscs", 5);
        /// <summary>
        /// ChargedPunchStrike also ends in "Punch" and 0, but under "Effects" instead of "Foley",
        /// so the two are separate entries.
        /// </summary>
        public static readonly ShakeSelector PunchHit = new("Foley", "Punch", 0);
        public static readonly ShakeSelector ChargePunch = new("Foley", "Punch", 1);
    }
}
