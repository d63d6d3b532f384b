namespace Brightmoor.Game;

// TODO: it spawns nothing until the population can spawn by hand.
/// <summary>A placed spawner of one pedestrian, vehicle or aircraft, which cutscenes and missions borrow.</summary>
public sealed class RuntimeManualSpawner : Component
{
    public SpawnType Type;
    public SequenceEndAction SequenceEnd;

    public enum SpawnType
    {
        Pedestrian,
        Vehicle,
        AirVehicle,
    }

    public enum SequenceEndAction
    {
        None,
        Ragdoll,
    }

    public SceneObject? SpawnedObject { get; private set; }

    public void Spawn() { }

    public bool TryHandleSequenceEnd(GenericPedestrian pedestrian) => false;
}
