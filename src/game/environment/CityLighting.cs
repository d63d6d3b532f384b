namespace Brightmoor.Game;

// TODO: the city's lighting.
public sealed class CityLighting : Component;
