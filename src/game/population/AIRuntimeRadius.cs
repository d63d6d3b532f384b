/*
 * Keeps chosen kinds of inhabitant from spawning in an area by registering this component with the
 * matching spawners. Register collects them from the CityAliveManager and remembers them in
 * _registered, so that UnRegister reaches the same ones even if BlockedTypes has changed since.
 * Starting and enabling register the area, and disabling withdraws it.
 */
namespace Brightmoor.Game;

/// <summary>A sphere, or an upright cylinder, in which chosen kinds of inhabitant may not spawn; or, global, nowhere.</summary>
public sealed class AIRuntimeRadius : Component
{
    public bool Global;
    public float Radius = 25f;
    public AISpawnType BlockedTypes = AISpawnType.Pedestrians | AISpawnType.LandVehicle;

    /// <summary>Measures across the ground only.</summary>
    public bool _2DMode;
    public float GizmoColumnHeight = 100f;

    /// <summary>Takes away, on every registration, what is already inside.</summary>
    public bool ClearOnStart = true;

    private readonly List<AISpawner> _registered = [];
    private bool _isRegistered;
    /// <summary>
    /// Holds back registration in OnEnable until OnStart has run once; after that, enabling the
    /// component registers it again.
    /// </summary>
    private bool _startedOnce;

    public bool IsRegistered => _isRegistered;

    public bool Contains(Vector3 position)
    {
        if (Global)
        {
            return true;
        }

        var offset = position - Owner.Position;
        // Squared lengths avoid a square root, and the edge counts as inside. With Radius 25 the
        // limit is 625, so an offset of 20 and 15 across the ground (400 + 225) is just within.
        var squaredDistance = _2DMode ? offset.Flat.LengthSquared() : offset.LengthSquared();
        return squaredDistance <= Radius * Radius;
    }

    /// <summary>
    /// One shared flag is enough.
    /// </summary>
    public bool Has(AISpawnType type) => (BlockedTypes & type) != 0;

    public void Register()
    {
        // Changes to BlockedTypes while registered take effect only after UnRegister and a new
        // Register.
        if (_isRegistered)
        {
            return;
        }

        var manager = CityAliveManager.Instance;
        if (manager == null)
        {
            Log.Error("[AIRuntimeRadius] No CityAliveManager in the scene.");
            return;
        }

        CollectSpawners(manager);
        foreach (var spawner in _registered)
        {
            spawner.RegisterExclusion(this);
            if (ClearOnStart)
            {
                spawner.RemoveSpawnsInsideRadius(this);
            }
        }

        _isRegistered = true;
    }

    /// <summary>
    /// Harmless when nothing is registered, as the list is then empty.
    /// </summary>
    public void UnRegister()
    {
        foreach (var spawner in _registered)
        {
            spawner.UnRegisterExclusion(this);
        }

        _registered.Clear();
        _isRegistered = false;
    }

    protected override void OnStart()
    {
        _startedOnce = true;
        Register();
    }

    protected override void OnEnable()
    {
        if (_startedOnce)
        {
            Register();
        }
    }

    protected override void OnDisable() => UnRegister();

    private void CollectSpawners(CityAliveManager manager)
    {
        _registered.Clear();
        AddIf(AISpawnType.Pedestrians, manager.PedestrianSpawner);
        AddIf(AISpawnType.LandVehicle, manager.TrafficSpawner);
        AddIf(AISpawnType.AirVehicle, manager.AirTrafficSpawner);
        AddIf(AISpawnType.WaterVehicle, manager.WaterTrafficSpawner);
        AddIf(AISpawnType.Birds, manager.BirdsSpawner);
        AddIf(AISpawnType.SpaceVehicle, manager.SpaceTrafficSpawner);
    }

    private void AddIf(AISpawnType type, AISpawner spawner)
    {
        if (Has(type))
        {
            _registered.Add(spawner);
        }
    }
}
