namespace Brightmoor.Game;

/// <summary>How many pedestrians and birds the city keeps around the hero.</summary>
public readonly record struct CITY_POPULATION_PROFILE(int PED, int BIRDS);
