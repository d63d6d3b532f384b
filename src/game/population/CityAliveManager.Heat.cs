namespace Brightmoor.Game;

// TODO: the police heat and pursuit come with the police; until then the city is never in heat.
public sealed partial class CityAliveManager
{
    public int HeatLevel { get; private set; }

    public bool inHeat => HeatLevel > 0;

    public static void SetHeatZone(Vector3 position, int level) { }

    public void TryIncreasingHeat(Vector3 position) { }

    public void TryAddHeat(Vector3 position) { }

    /// <summary>A cutscene starts: the pursuit ends at once, and the shots in flight are gone.</summary>
    public void OnEnterSequence() { }
}
