/*
 * Runs the life of the population manager and holds the settings that its other methods read.
 * OnCreate publishes Instance, applies the caps and makes the parents under which agents are
 * placed. OnStart then finds the hero and the camera, wires the spawners, prepares the runway and
 * follows the sky's space state. OnPhysicsStep drives it all from there, and OnDestroy undoes the
 * subscription, the spawners and Instance.
 */
using HALDENGameOptions;
using HALDENUtilities.LOD;

namespace Brightmoor.Game;

/// <summary>
/// The city's one population manager. It owns the six spawners, wires them to the chunks' paths and to the callbacks
/// that make and take their agents, sets their caps from the density options, and ticks them on every physics step
/// around the hero; beside that it spreads fear among pedestrians and offers manual spawns.
/// </summary>
public sealed partial class CityAliveManager : Component
{
    /// <summary>
    /// How far from the hero a route point may lie and still become the new VeskNavPoint.
    /// </summary>
    private const float NavPointReach = 200f;

    public ZoneInstance? HeatZone;
    public List<SceneObject> MechNPCs = [];
    public List<SceneObject> ThugsNPCs = [];
    public AISpawner PedestrianSpawner = new();
    public Template? Pedestrain_Controller;
    public AISpawnerZone? PedestrainZones;

    /// <summary>The second part is the squared radius within which <see cref="MakePedestrianAlerted()"/> reaches.</summary>
    public Vector2 PedestrainAlertRadius = new(20f, 400f);
    public AISpawnerZone? FemaleOnly;
    public AISpawnerZone? MaleOnly;
    public AISpawnerZone? SwatPreset;
    public AISpawnerZone? ThugsPreset;
    public AISpawnerZone? ResearchersPreset;
    public AISpawnerZone? DoctorBPreset;
    public AISpawner TrafficSpawner = new();
    public AISpawnerZone? VehicleZones;

    /// <summary>The crashes that a road vehicle sounds once it has lost control.</summary>
    public CollideSFXData? GenericVehicleCollideSFX;
    public AISpawner AirTrafficSpawner = new();
    public AISpawnerZone? AirVehicleZones;
    public AISpawnerZone? AirPlanePreset;
    public AISpawnerZone? SwatCopterPreset;
    public AISpawner WaterTrafficSpawner = new();
    public AISpawnerZone? WaterVehicleZones;
    public AISpawner SpaceTrafficSpawner = new();
    public AISpawnerZone? SpaceTrafficZones;
    public SceneObject? AeroplaneRunwayTemplate;
    public float RunwayPlaneSpawnInterval = 12f;
    public AISpawner BirdsSpawner = new();
    public AISpawnerZone? BirdsZones;
    public int MaxRunwayPlanes;

    private VeskController? vesk;
    private SceneObject? Camera_T;
    /// <summary>
    /// Keeps the last point found while none is in reach; it is zero until the first success.
    /// </summary>
    private Vector3 _lastVeskNav;
    private bool isReverseNPC;
    /// <summary>
    /// Becomes true only in OnStart, so a manager destroyed before its start has no handler to
    /// remove.
    /// </summary>
    private bool isSubscribedToSky;

    public static CityAliveManager? Instance { get; private set; }

    public static Vector3 VeskNavPoint => Instance != null ? Instance._lastVeskNav : Vector3.Zero;

    public List<SceneObject> HeatVehicles { get; private set; } = [];

    public List<SceneObject> HeatNPCs { get; private set; } = [];

    public SceneObject PedParent { get; private set; } = null!;

    public SceneObject TrafficParent { get; private set; } = null!;

    public SceneObject BirdsParent { get; private set; } = null!;

    public Vector3 LastScaredPosition { get; private set; }

    /// <summary>
    /// Can be called at any time to change the caps of the living manager. Without one it does
    /// nothing and the profile isn't remembered; OnCreate reads the settings afresh instead.
    /// </summary>
    public static void APPLY_POPULATION_Profile(CITY_POPULATION_PROFILE profile)
    {
        if (Instance != null)
        {
            Instance.PedestrianSpawner.MaxSpawn = profile.PED;
            Instance.BirdsSpawner.MaxSpawn = profile.BIRDS;
        }
    }

    public static void APPLY_VEHICLE_Profile(CITY_TRAFFIC_PROFILE profile)
    {
        if (Instance == null)
        {
            return;
        }

        Instance.TrafficSpawner.MaxSpawn = profile.LAND;
        Instance.AirTrafficSpawner.MaxSpawn = profile.AIR;
        Instance.WaterTrafficSpawner.MaxSpawn = profile.WATER;
        Instance.SpaceTrafficSpawner.MaxSpawn = profile.SPACE;
        // Limits the runway cap to 0 to 3, so a profile asking for 5 gets 3. UpdateRunwayPlanes
        // clamps again, as the field is public and may be set directly.
        Instance.MaxRunwayPlanes = Math.Clamp(profile.RUNWAY, 0, 3);
    }

    /// <summary>The prop of the pedestrians' registry by its name.</summary>
    public static PropAttatchment? GetProp(string id) => VeskResource.Data?.PedProps?.GetById(id);

    public static Template? GetPedestrianVariation(Vector3 position) =>
        Instance != null && Instance.PedestrainZones != null ? Instance.PedestrainZones.GetPreset(position) : null;

    /// <summary>
    /// Picks by position in the Presets array and gives null for a negative or too large index, so
    /// callers needn't know the array's length.
    /// </summary>
    public static Template? GetPedestrianSpecific(int index) =>
        Instance != null
        && Instance.PedestrainZones != null
        && index >= 0
        && index < Instance.PedestrainZones.Presets.Length
            ? Instance.PedestrainZones.Presets[index]
            : null;

    /// <summary>An outfit index drawn from a preset group; −1 for the default or a group that isn't there.</summary>
    public int GetPedestrianPresetIndex(RuntimeManualSpawner.PedestrianPreset preset)
    {
        var zone = preset switch
        {
            RuntimeManualSpawner.PedestrianPreset.FemaleOnly => FemaleOnly,
            RuntimeManualSpawner.PedestrianPreset.MaleOnly => MaleOnly,
            RuntimeManualSpawner.PedestrianPreset.Swat => SwatPreset,
            RuntimeManualSpawner.PedestrianPreset.Thug => ThugsPreset,
            RuntimeManualSpawner.PedestrianPreset.Researchers => ResearchersPreset,
            RuntimeManualSpawner.PedestrianPreset.DoctorB => DoctorBPreset,
            _ => null,
        };
        return zone != null ? zone.GetRandomPresetIndex() : -1;
    }

    /// <summary>
    /// Handles the sky's event and is also called once by OnStart. It stops spawning on the ground,
    /// in the air, on water and for birds, and leaves SpaceTrafficSpawner as it is. The runway flag
    /// goes further than a stop: the next UpdateRunwayPlanes sees a wanted count of 0 and destroys
    /// the planes already there.
    /// </summary>
    public void SetSpaceState(bool inSpace)
    {
        PedestrianSpawner.StopSpawning = inSpace;
        TrafficSpawner.StopSpawning = inSpace;
        AirTrafficSpawner.StopSpawning = inSpace;
        WaterTrafficSpawner.StopSpawning = inSpace;
        BirdsSpawner.StopSpawning = inSpace;
        _runwayPlanesStopped = inSpace;
        GameplayHUD.Instance.OrNull()?.SetMinimapNoise(inSpace);
    }

    protected override void OnCreate()
    {
        // Must come before the two profile calls, which are static and do nothing while Instance
        // is null.
        Instance = this;
        APPLY_POPULATION_Profile(GO_GraphicsSettings.Get_PopulationProfile());
        APPLY_VEHICLE_Profile(GO_GraphicsSettings.Get_VehicleProfile());
        PedParent = new SceneObject("[Runtime] PED INSTANCE");
        TrafficParent = new SceneObject("[Runtime] TRAFFIC INSTANCE");
        BirdsParent = new SceneObject("[Runtime] BIRDS INSTANCE");
    }

    protected override void OnStart()
    {
        // Without an initiated GameManager there is no hero, and OnPhysicsStep then does no more
        // than update the runway. The camera falls back to the main one, so the spawners still get
        // a camera if the scene has one.
        vesk = GameManager.IsInitiated ? GameManager.Instance.VeskController : null;
        var camera = GameManager.IsInitiated ? GameManager.Instance.MainCamera : Camera.Main;
        Camera_T = camera != null ? camera.Owner : null;
        InitializeSpawners(camera);
        SetupRunwayPlanes();
        HeatVehicles = [];
        HeatNPCs = [];
        // Removing a handler that isn't there does nothing, so this pair leaves exactly one
        // subscription even if the start runs twice.
        KALOSkyControl.OnSpaceStateChanged -= SetSpaceState;
        KALOSkyControl.OnSpaceStateChanged += SetSpaceState;
        isSubscribedToSky = true;
        // The event tells only of changes, so the state that already holds at the start has to be
        // applied by hand.
        SetSpaceState(KALOSkyControl.InSpace);
    }

    protected override void OnPhysicsStep()
    {
        // Stands before the early return because the runway needs neither the hero nor the camera.
        UpdateRunwayPlanes();
        if (vesk == null || Camera_T == null)
        {
            return;
        }

        // Out of a cutscene, what lies ahead is judged by his own view, which lift targeting shares, not by the lens.
        var isCutscene = VeskState.Instance.cutsceneMode;
        // Position and look always come from the same source: the camera in a cutscene, the hero
        // otherwise. Mixing them would judge what lies ahead from the wrong place.
        var center = isCutscene ? Camera_T.Position : vesk.Owner.Position;
        var look = isCutscene ? Camera_T.Forward : vesk.View.Forward;
        var step = Clock.PhysicsStep;
        PedestrianSpawner.Update(center, look, step);
        TrafficSpawner.Update(center, look, step);
        AirTrafficSpawner.Update(center, look, step);
        WaterTrafficSpawner.Update(center, look, step);
        SpaceTrafficSpawner.Update(center, look, step);
        BirdsSpawner.Update(center, look, step);
        // Measured from the hero even in a cutscene, when the spawners work around the camera. A
        // failed search keeps the previous point.
        if (Routes.TryFindNearest(vesk.Owner.Position, NavPointReach, out var nearest))
        {
            _lastVeskNav = nearest.Position;
        }

        TickHeat(step);
    }

    protected override void OnDestroy()
    {
        if (isSubscribedToSky)
        {
            // The event is static and would otherwise keep this manager in memory and go on
            // calling it after its destruction.
            KALOSkyControl.OnSpaceStateChanged -= SetSpaceState;
        }

        foreach (var spawner in Spawners)
        {
            spawner.Shutdown();
        }

        // A newer manager may already have put itself into Instance, and its entry must survive
        // the end of this one.
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>
    /// OnDestroy shuts down what is listed here, so a new spawner has to be added. Each read builds
    /// a new array, which is fine once at the end but would allocate on every physics step.
    /// </summary>
    private AISpawner[] Spawners =>
        [PedestrianSpawner, TrafficSpawner, AirTrafficSpawner, WaterTrafficSpawner, SpaceTrafficSpawner, BirdsSpawner];

    /// <summary>
    /// Gives each spawner its path selector and both callbacks, which have to be in place before
    /// the first Update. Road, air, water and space are wired in InitializeTrafficSpawners. Birds
    /// and road traffic also take a second selector, for points beside the paths.
    /// </summary>
    private void InitializeSpawners(Camera? camera)
    {
        PedestrianSpawner.Initialize(this, camera, static chunk => chunk.PedestrianPaths);
        PedestrianSpawner.OnSpawned = OnPedestrianSpawned;
        PedestrianSpawner.OnDestroyInstance = DropPedestrian;
        InitializeTrafficSpawners(camera);
        BirdsSpawner.Initialize(this, camera, static chunk => chunk.BirdPaths, static chunk => chunk.BirdsPoints);
        BirdsSpawner.OnSpawned = OnBirdsSpawned;
        BirdsSpawner.OnDestroyInstance = OnBirdsDestroy;
    }

    /// <summary>The caps of pedestrians and birds for one density option.</summary>
    public readonly record struct CITY_POPULATION_PROFILE(int PED, int BIRDS);

    /// <summary>The caps of road, air, water and space traffic and runway aeroplanes for one density option.</summary>
    public readonly record struct CITY_TRAFFIC_PROFILE(int LAND, int AIR, int WATER, int SPACE, int RUNWAY);
}
