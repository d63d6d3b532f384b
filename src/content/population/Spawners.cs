using Brightmoor.Game;
using HALDENUtilities.LOD;

namespace Brightmoor.Content;

/// <summary>
/// How the pedestrian and bird spawners fill the ring around the hero. A profile's bands sum to one, and its bias is
/// raised so that what is spawned well inside the radius isn't already at its coarsest.
/// </summary>
internal static class Spawners
{
    private const float BiasOffset = 0.3f;

    /// <summary>The city's flight paths for birds lie some 175 m up, above the roofs, so a flock must be found that far off.</summary>
    private const float FlightPathReach = 240f;

    public static AISpawner Pedestrians() =>
        new()
        {
            LODProfile = PedestrianTemplate.Profile,
            DontSpawnRadius = 30f,
            AreaMask = NavAreas.MaskOf(CityNavigation.Pavement),
            CheckRadius = 0.8f,
            CollisionCheckMask = LayerMask.Of(GameLayers.Building, GameLayers.Vehicle, GameLayers.Prop),
            DontSpawnOnCorner = true,
            CheckOtherSpawnOverlap = true,
            OverlapRadius = 3f,
            FilterNearestListCount = 8,
        };

    public static AISpawner Birds() =>
        new()
        {
            LODProfile = new LODProfile
            {
                Name = "Birds",
                MaxDistance = FlightPathReach,
                lodDistances = new Vector4(0.3f, 0.3f, 0.4f, 0f),
                biasOffset = BiasOffset,
                Radius = new Vector2(5f, 25f),
            },
            DontSpawnRadius = 30f,
            AreaMask = 0,
            UseCheckCollision = false,
            DontSpawnOnCorner = true,
            CheckOtherSpawnOverlap = true,
            AlsoCheckPointSpawnOverlap = true,
            OverlapRadius = 12f,
            UseNearFilter = false,
        };
}
