/*
 * Asks CityAliveManager for a pedestrian, a vehicle or an aircraft at this component's own place,
 * and follows it until it is destroyed. Spawn stores the object, puts a RuntimeSpawnDestroyRelay
 * on it and raises OnSpawned. Despawn only sets the removal going; the relay reports the
 * destruction to NotifyDestroyed, which clears the state and raises OnDestroyed. Until that report
 * a further Spawn is refused, and after it the spawner can be used again.
 */
namespace Brightmoor.Game;

/// <summary>Brings exactly one character into play at its place, for a mission or a cutscene, and keeps track of it.</summary>
public sealed class RuntimeManualSpawner : Component
{
    private const float RagdollLift = 0.5f;

    public SpawnType Type;
    public PedestrianPreset PedPreset;
    public bool AutoSpawnOnStart;
    public KaloWaypoint? Waypoint;

    /// <summary>−1 lets the city choose.</summary>
    public int NPCIndex = -1;
    public bool AutoDestroy = true;
    public bool SkipNearFilter;
    public bool NoHoldingProp;
    public SequenceEndAction SequenceEnd;

    /// <summary>
    /// The kind at the time of spawning. Type is public and may have changed by the time Despawn
    /// has to pick the matching manager call.
    /// </summary>
    private SpawnType spawnedType;
    private bool isDespawning;
    /// <summary>
    /// Kept apart from SpawnedObject, which can already compare equal to null while NotifyDestroyed
    /// still has to recognise it.
    /// </summary>
    private bool isLive;

    public enum SpawnType
    {
        Pedestrian,
        Vehicle,
        AirVehicle,
    }

    public enum PedestrianPreset
    {
        Default,
        FemaleOnly,
        MaleOnly,
        Swat,
        Thug,
        Researchers,
        DoctorB,
    }

    public enum SequenceEndAction
    {
        None,
        Ragdoll,
    }

    public Wiring<SceneObject> OnSpawned { get; } = new();

    public Wiring<SceneObject> OnDestroyed { get; } = new();

    public SceneObject? SpawnedObject { get; private set; }

    public bool IsDespawning => isDespawning;

    public void Spawn()
    {
        if (isLive)
        {
            Log.Warning("[RuntimeManualSpawner] A spawned object is already active.", this);
            return;
        }

        var manager = CityAliveManager.Instance;
        if (manager == null)
        {
            Log.Error("[RuntimeManualSpawner] CityAliveManager is not available.");
            return;
        }

        // Both kinds of vehicle get NPCIndex as it stands; for a pedestrian a preset may replace
        // it.
        var spawned = Type switch
        {
            SpawnType.AirVehicle => ObjectOf(
                manager.ManualSpawnAirVehicle(
                    Owner.Position,
                    Owner.Forward,
                    Waypoint,
                    AutoDestroy,
                    NPCIndex,
                    SkipNearFilter
                )
            ),
            SpawnType.Vehicle => ObjectOf(
                manager.ManualSpawnVehicle(
                    Owner.Position,
                    Owner.Forward,
                    Waypoint,
                    AutoDestroy,
                    NPCIndex,
                    SkipNearFilter
                )
            ),
            _ => SpawnPedestrian(manager),
        };
        // Nothing has been stored yet at this point, so a failed attempt leaves the spawner free
        // to try again.
        if (spawned == null)
        {
            Log.Error($"[RuntimeManualSpawner] Failed to spawn {Type}.");
            return;
        }

        (SpawnedObject, isDespawning, spawnedType, isLive) = (spawned, false, Type, true);
        // The state is set before the relay and the event, so a handler of OnSpawned can already
        // read SpawnedObject or call Despawn.
        spawned.Add<RuntimeSpawnDestroyRelay>().Initialize(this);
        OnSpawned.Raise(spawned);
    }

    public void Despawn()
    {
        if (!isLive || isDespawning || SpawnedObject == null)
        {
            return;
        }

        // Set before the removal starts, so a second call meanwhile does nothing; NotifyDestroyed
        // clears it.
        isDespawning = true;
        var manager = CityAliveManager.Instance;
        if (manager == null)
        {
            // Without a manager the object is destroyed directly, and the relay on it still
            // reports back.
            SpawnedObject.Destroy();
            return;
        }

        // Each kind goes back through the manager's own call for it, chosen by what was spawned
        // and not by the present Type.
        switch (spawnedType)
        {
            case SpawnType.Vehicle:
                manager.OnTrafficDestroy(SpawnedObject);
                break;
            case SpawnType.AirVehicle:
                manager.OnAirTrafficDestroy(SpawnedObject);
                break;
            default:
                manager.OnPedestrianDestroyed(SpawnedObject);
                break;
        }
    }

    /// <summary>At the end of a cutscene the pedestrian may fall limp.</summary>
    public bool TryHandleSequenceEnd(GenericPedestrian? pedestrian)
    {
        if (SequenceEnd != SequenceEndAction.Ragdoll || Type != SpawnType.Pedestrian || pedestrian == null)
        {
            return false;
        }

        var ragdoll = NPCUtils.CreateRagdoll(pedestrian, scream: false);
        if (ragdoll != null && ragdoll.Hips != null)
        {
            ragdoll.Hips.MoveTo(ragdoll.Hips.Position + Vector3.Up * RagdollLift);
        }

        // True says that a ragdoll was asked for, not that one was made: CreateRagdoll may have
        // returned null.
        return true;
    }

    /// <summary>The object is going: it already reads as none, so it is known by reference.</summary>
    public void NotifyDestroyed(RuntimeSpawnDestroyRelay relay)
    {
        // Kept in a local because the state is cleared before the event, which still has to pass
        // the object on.
        var destroyed = SpawnedObject;
        // A report counts only when it comes from the object held now; a relay on some other
        // object changes nothing.
        if (!isLive || !ReferenceEquals(relay.Owner, destroyed))
        {
            return;
        }

        (SpawnedObject, isDespawning, isLive) = (null, false, false);
        // Raised last, when isLive is already false, so a handler may call Spawn again straight
        // away.
        OnDestroyed.Raise(destroyed!);
    }

    protected override void OnStart()
    {
        if (AutoSpawnOnStart)
        {
            Spawn();
        }
    }

    private static SceneObject? ObjectOf(Component? spawned) => spawned != null ? spawned.Owner : null;

    private SceneObject? SpawnPedestrian(CityAliveManager manager)
    {
        var index = NPCIndex;
        if (PedPreset != PedestrianPreset.Default)
        {
            index = manager.GetPedestrianPresetIndex(PedPreset);
            // −1 from the manager means that it has nothing for this preset. NPCIndex then
            // decides, and may itself be −1.
            if (index == -1)
            {
                Log.Warning(
                    $"[RuntimeManualSpawner] No preset available for {PedPreset}, falling back to NPCIndex {NPCIndex}."
                );
                index = NPCIndex;
            }
        }

        var rotation = Owner.Rotation;
        var pedestrian = manager.ManualSpawnPedestrian(
            Owner.Position,
            rotation,
            Waypoint,
            AutoDestroy,
            index,
            SkipNearFilter,
            trackHeat: false
        );
        if (pedestrian != null && NoHoldingProp)
        {
            pedestrian.DestroyProp();
        }

        return pedestrian != null ? pedestrian.Owner : null;
    }
}
