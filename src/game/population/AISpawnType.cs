namespace Brightmoor.Game;

/// <summary>The kinds of the city's inhabitants, one for each spawner.</summary>
[Flags]
public enum AISpawnType
{
    None = 0,
    Pedestrians = 1,
    LandVehicle = 2,
    AirVehicle = 4,
    WaterVehicle = 8,
    Birds = 16,
    SpaceVehicle = 32,
}
