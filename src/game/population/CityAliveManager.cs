namespace Brightmoor.Game;

// TODO: the city has no population yet.
/// <summary>Runs the city's people, traffic and police.</summary>
public sealed class CityAliveManager : Component
{
    public static CityAliveManager? Instance => null;

    public bool inHeat => false;

    public int HeatLevel => 0;

    public AISpawner PedestrianSpawner { get; } = new();

    public static void ScareFlee(Vector3 from, float radius) { }

    public static void SetHeatZone(Vector3 position, int level) { }

    public static void CreateBlastWave(Vector3 origin, float blastRadius, float stumbleRadius) { }

    public static void APPLY_POPULATION_Profile(CITY_POPULATION_PROFILE profile) { }

    public static void APPLY_VEHICLE_Profile(CITY_TRAFFIC_PROFILE profile) { }
}
