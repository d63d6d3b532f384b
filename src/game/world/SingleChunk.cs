namespace Brightmoor.Game;

// TODO: one chunk of the city.
public sealed class SingleChunk : Component
{
    public bool BuildingsAvailable;

    public List<SingleBuilding> BuildingsData = [];
}
