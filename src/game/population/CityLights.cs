namespace Brightmoor.Game;

// TODO: they are always off.
/// <summary>Switches the city's lamps.</summary>
public static class CityLights
{
    public static bool LIGHT_STATUS => false;
}
