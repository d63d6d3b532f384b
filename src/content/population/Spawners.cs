using Brightmoor.Game;
using HALDENUtilities.LOD;

namespace Brightmoor.Content;

/// <summary>
/// How the spawners fill the ring around the hero. A profile's bands sum to one, and its bias is raised so that what
/// is spawned well inside the radius isn't already at its coarsest. Only people snap to the navigation mesh, and no
/// collision test sees the ground that everything stands on.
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
            AreaMask = CityNavigation.PedestrianAreas,
            CheckRadius = 0.8f,
            CollisionCheckMask = LayerMask.Of(GameLayers.Building, GameLayers.Vehicle, GameLayers.Prop),
            DontSpawnOnCorner = true,
            CheckOtherSpawnOverlap = true,
            // Less than the gap between two lanes of a pavement, so that someone may appear abreast of another.
            OverlapRadius = 0.65f,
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

    /// <summary>Cars keep 15 m apart when they appear, parked ones too. The hero's lift picks its car from their nearest.</summary>
    public static AISpawner Road() =>
        Traffic(
            Profiles.Road,
            dontSpawnRadius: 50f,
            overlapRadius: 15f,
            checkRadius: 2.5f,
            alsoPoints: true,
            liftable: true
        );

    /// <summary>A pursuit's helicopters, some 200 m off, must fall inside the air ring.</summary>
    public static AISpawner Air() => Traffic(Profiles.Air, dontSpawnRadius: 150f, overlapRadius: 60f, checkRadius: 12f);

    /// <summary>Reaching past 200 m, so that the cleanup takes a despawned boat's flung driver at once.</summary>
    public static AISpawner Water() =>
        Traffic(Profiles.Water, dontSpawnRadius: 80f, overlapRadius: 30f, checkRadius: 6f);

    public static AISpawner Space() =>
        Traffic(Profiles.Space, dontSpawnRadius: 150f, overlapRadius: 60f, checkRadius: 12f, collide: false);

    private static AISpawner Traffic(
        LODProfile profile,
        float dontSpawnRadius,
        float overlapRadius,
        float checkRadius,
        bool alsoPoints = false,
        bool collide = true,
        bool liftable = false
    ) =>
        new()
        {
            LODProfile = profile,
            DontSpawnRadius = dontSpawnRadius,
            AreaMask = 0,
            UseCheckCollision = collide,
            CheckRadius = checkRadius,
            CollisionCheckMask = LayerMask.Of(GameLayers.Building, GameLayers.Vehicle, GameLayers.Prop),
            DontSpawnOnCorner = true,
            CheckOtherSpawnOverlap = true,
            AlsoCheckPointSpawnOverlap = alsoPoints,
            OverlapRadius = overlapRadius,
            UseNearFilter = liftable,
        };

    /// <summary>The draw distances of the vehicles, which are also the spawners' reach; each radius is squared.</summary>
    public static class Profiles
    {
        public static LODProfile Road { get; } = Profile("Road vehicles", 170f, radius: 3f);

        public static LODProfile Air { get; } = Profile("Air vehicles", 550f, radius: 25f);

        public static LODProfile Water { get; } = Profile("Boats", 350f, radius: 10f);

        public static LODProfile Space { get; } = Profile("Spacecraft", 550f, radius: 25f);

        private static LODProfile Profile(string name, float reach, float radius) =>
            new()
            {
                Name = name,
                MaxDistance = reach,
                lodDistances = new Vector4(0.25f, 0.35f, 0.4f, 0f),
                biasOffset = BiasOffset,
                Radius = new Vector2(radius, radius * radius),
            };
    }
}
