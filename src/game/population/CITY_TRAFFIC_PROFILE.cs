namespace Brightmoor.Game;

/// <summary>How many vehicles of each kind the city keeps around the hero.</summary>
public readonly record struct CITY_TRAFFIC_PROFILE(int LAND, int AIR, int WATER, int SPACE, int RUNWAY);
