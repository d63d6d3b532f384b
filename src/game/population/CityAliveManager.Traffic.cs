/*
 * Makes and retires vehicles for the road, air, water and space spawners.
 * InitializeTrafficSpawners gives each spawner a spawn callback, which picks a template, places
 * it, sets its path and fades it in, or returns null to refuse, and a drop callback, which fades
 * it out. Road vehicles on a path are also recycled: SpawnTraffic notes their template,
 * DropTraffic arms them, KeepFadedVehicle offers them to the pool and WakeKeptVehicle brings them
 * back. The manual spawns share SpawnTraffic and SpawnAirTraffic but skip the automatic limits and
 * register the result themselves.
 */
namespace Brightmoor.Game;

public sealed partial class CityAliveManager
{
    public const string NoSpaceWheelerMessage =
        "[CityAliveManager] Space traffic prefab is missing a SpaceWheeler component.";

    /// <summary>Metres above a road spawn point from which its ground is looked for, and how far down.</summary>
    private const float RoadProbeHeight = 2f;
    private const float RoadProbeLength = 10f;
    /// <summary>
    /// Bounds the redraws for a parking place, so a district whose vehicles can't park doesn't loop
    /// forever.
    /// </summary>
    private const int MostParkingDraws = 10;

    /// <summary>Seconds after any air spawn made while an aeroplane flies before the next aeroplane may come.</summary>
    private const float AirplaneCooldown = 15f;

    /// <summary>Enough sleeping vehicles that most kinds of a district have one.</summary>
    private const int KeptVehicles = 24;

    private readonly CrowdPool _trafficPool = new(KeptVehicles);
    /// <summary>
    /// Holds the delegate made on the first drop, so later drops don't allocate another.
    /// </summary>
    private Func<GenericVehicleVisual, bool>? keepFadedVehicle;
    /// <summary>
    /// Set by automatic and manual aeroplane spawns alike, so a manual one also holds back the
    /// automatic ones.
    /// </summary>
    private SceneObject? _spawnedAirplane;
    private float _nextAirplaneSpawnCooldown;

    public SceneObject? SpawnedAirplane => _spawnedAirplane;

    /// <summary>
    /// Spawns with automatic off, so the vehicle is neither redrawn for parking nor taken from or
    /// returned to the pool. Gives null, and registers nothing, when there is no ground below or no
    /// template. The spawner receives autoDestroy inverted, as a flag to keep the vehicle.
    /// </summary>
    public GenericVehicleVisual? ManualSpawnVehicle(
        Vector3 position,
        Vector3 direction,
        KaloWaypoint? waypoint,
        bool autoDestroy,
        int npcIndex = -1,
        bool skipNearFilter = false
    )
    {
        var spawned = SpawnTraffic(position, direction, waypoint, npcIndex, automatic: false);
        if (spawned == null)
        {
            return null;
        }

        TrafficSpawner.AddManualSpawned(spawned, !autoDestroy, skipNearFilter);
        return spawned.Get<GenericVehicleVisual>();
    }

    public AirWheeler? ManualSpawnAirVehicle(
        Vector3 position,
        Vector3 direction,
        KaloWaypoint? waypoint,
        bool autoDestroy,
        int npcIndex = -1,
        bool skipNearFilter = false
    )
    {
        // Index 0 replaces the present aeroplane, which goes at once without a fade. Clearing the
        // field before the spawn also means that SpawnAirTraffic sees no aeroplane and doesn't
        // start the cooldown.
        if (npcIndex == 0 && _spawnedAirplane != null)
        {
            _spawnedAirplane.Destroy();
            _spawnedAirplane = null;
        }

        var spawned = SpawnAirTraffic(position, direction, waypoint, npcIndex, automatic: false);
        if (spawned == null)
        {
            return null;
        }

        AirTrafficSpawner.AddManualSpawned(spawned, !autoDestroy, skipNearFilter);
        return spawned.Get<AirWheeler>();
    }

    public void OnTrafficDestroy(SceneObject spawned) => FadeOut(spawned);

    public void OnAirTrafficDestroy(SceneObject spawned) => FadeOut(spawned);

    public void OnWaterTrafficDestroy(SceneObject spawned) => FadeOut(spawned);

    /// <summary>
    /// Space craft fade through their own SpaceWheeler, not through GenericVehicleVisual, so they
    /// can't share FadeOut.
    /// </summary>
    public void OnSpaceTrafficDestroy(SceneObject spawned)
    {
        if (spawned.TryGet<SpaceWheeler>(out var craft))
        {
            craft.StartFade(false);
        }
        else
        {
            spawned.Destroy();
        }
    }

    /// <summary>
    /// Starts the fade on the vehicle's visual; an object without one has nothing to fade and is
    /// destroyed at once.
    /// </summary>
    private static void FadeOut(SceneObject spawned)
    {
        if (spawned.TryGet<GenericVehicleVisual>(out var body))
        {
            body.StartFade(false);
        }
        else
        {
            spawned.Destroy();
        }
    }

    /// <summary>The road traffic's own drop: it fades out, and then an unharmed vehicle sleeps in the pool.</summary>
    private void DropTraffic(SceneObject spawned)
    {
        if (spawned.TryGet<GenericVehicleVisual>(out var body) && body.TrafficTemplate != null)
        {
            // Has to be set before OnTrafficDestroy starts the fade, because the hook is meant for
            // the fade's end. Manual and parked vehicles carry no template and so never get it.
            body.KeepWhenFaded = keepFadedVehicle ??= KeepFadedVehicle;
        }

        OnTrafficDestroy(spawned);
    }

    /// <summary>
    /// The pool is asked last, so it never receives a body that has no template or isn't
    /// recyclable. The result is true only if the pool's own answer is.
    /// </summary>
    private bool KeepFadedVehicle(GenericVehicleVisual body) =>
        body.TrafficTemplate != null && body.IsRecyclable && _trafficPool.Keep(body.TrafficTemplate, body.Owner);

    /// <summary>A sleeping vehicle of the template, woken at a place as new; none when the pool has none.</summary>
    private SceneObject? WakeKeptVehicle(Template template, Vector3 position, Quaternion rotation)
    {
        var kept = _trafficPool.Take(template);
        if (kept == null)
        {
            return null;
        }

        // The pose is set while the vehicle still sleeps, so it becomes active at its new place
        // and not where it faded out.
        kept.SetPose(position, rotation);
        kept.SetActive(true);
        // The template's own components serve as the model of a fresh state. Visual and driver are
        // reset separately, each only if both the vehicle and the template have it.
        if (
            kept.TryGet<GenericVehicleVisual>(out var body) && template.Root.TryGet<GenericVehicleVisual>(out var fresh)
        )
        {
            body.WakeAsNew(fresh);
        }

        if (
            kept.TryGet<AIVehicleController>(out var driver) && template.Root.TryGet<AIVehicleController>(out var first)
        )
        {
            driver.WakeAsNew(first);
        }

        return kept;
    }

    private SceneObject? OnTrafficSpawned(Vector3 position, Vector3 direction, KaloWaypoint? waypoint) =>
        SpawnTraffic(position, direction, waypoint, -1, automatic: true);

    private SceneObject? OnAirTrafficSpawned(Vector3 position, Vector3 direction, KaloWaypoint? waypoint) =>
        SpawnAirTraffic(position, direction, waypoint, -1, automatic: true);

    /// <summary>
    /// Shared by automatic and manual road spawns. Null means that nothing was made: the zones are
    /// missing, the ray found no ground or no template was chosen.
    /// </summary>
    private SceneObject? SpawnTraffic(
        Vector3 position,
        Vector3 direction,
        KaloWaypoint? waypoint,
        int npcIndex,
        bool automatic
    )
    {
        // The ray starts 2 metres above the point and runs 10 down, so it finds ground from 2
        // above to 8 below. For a point at height 5 that is from 7 to −3.
        if (
            VehicleZones == null
            || !Casts.Ray(position + Vector3.Up * RoadProbeHeight, Vector3.Down, out var ground, RoadProbeLength)
        )
        {
            return null;
        }

        var template = GetSpawnPreset(VehicleZones, position, npcIndex);
        if (template == null)
        {
            return null;
        }

        // An automatic spawn without a waypoint is a parked vehicle. Up to ten new draws look for
        // one that can park; an empty draw keeps the previous template, and after the tenth the
        // last one is used whatever it is.
        if (automatic && waypoint == null)
        {
            for (var draw = 0; draw < MostParkingDraws && !CanPark(template); draw++)
            {
                template = VehicleZones.GetPreset(position) is { } other ? other : template;
            }
        }

        // Laying the direction onto the ground plane tilts the vehicle with the slope. A zero or
        // purely vertical direction leaves nothing on level ground, hence the fallback to
        // Vector3.Forward.
        var forward = direction.OnPlane(ground.Normal);
        var rotation = Quaternion.Facing(forward.LengthSquared() > 0f ? forward : Vector3.Forward, ground.Normal);
        // Only automatic vehicles that follow a path go through the pool; parked and manual ones
        // are always instantiated.
        var keepable = automatic && waypoint != null;
        var kept = keepable ? WakeKeptVehicle(template, ground.Point, rotation) : null;
        var spawned = kept != null ? kept : template.Instantiate(ground.Point, rotation, TrafficParent);
        if (waypoint != null && spawned.TryGet<AIVehicleController>(out var driver))
        {
            driver.SetWaypoint(waypoint, waypoint.GetCurrentPathIndex(position, direction, false));
        }

        if (spawned.TryGet<GenericVehicleVisual>(out var body))
        {
            // Written for woken vehicles as well as new ones. This is the mark that DropTraffic
            // reads, and null keeps a vehicle out of the pool.
            body.TrafficTemplate = keepable ? template : null;
            body.SetMaterialProperty();
            body.StartFade(true);
            if (waypoint == null)
            {
                // Without a waypoint there is no path to drive, so the vehicle stands with its AI
                // off.
                body.DisableAIControls();
            }
        }

        return spawned;
    }

    private SceneObject? SpawnAirTraffic(
        Vector3 position,
        Vector3 direction,
        KaloWaypoint? waypoint,
        int npcIndex,
        bool automatic
    )
    {
        var template = AirVehicleZones != null ? GetSpawnPreset(AirVehicleZones, position, npcIndex) : null;
        if (template == null)
        {
            return null;
        }

        // Comes before the refusal below, so even a refused aeroplane pushes the deadline on: an
        // attempt at 100 seconds while one exists moves it to 115.
        if (_spawnedAirplane != null)
        {
            _nextAirplaneSpawnCooldown = Clock.Now + AirplaneCooldown;
        }

        var isAirplane = IsAirplane(template);
        // Only automatic spawns are held back; a manual aeroplane ignores both the present one and
        // the cooldown.
        if (isAirplane && automatic && (_spawnedAirplane != null || Clock.Now < _nextAirplaneSpawnCooldown))
        {
            return null;
        }

        var spawned = template.Instantiate(position, FacingOrForward(direction), TrafficParent);
        if (isAirplane)
        {
            _spawnedAirplane = spawned;
        }

        if (waypoint != null && spawned.TryGet<AIAirController>(out var pilot))
        {
            pilot.SetWaypoint(waypoint, waypoint.GetCurrentPathIndex(position, direction, false));
        }

        if (spawned.TryGet<GenericVehicleVisual>(out var body))
        {
            body.SetMaterialProperty();
            body.StartFade(true);
            if (waypoint == null)
            {
                body.DisableAIControls();
            }
        }

        return spawned;
    }

    /// <summary>
    /// Draws by position only, since boats have no manual spawn here and so no index to honour.
    /// Places the boat at the given point without looking for a surface.
    /// </summary>
    private SceneObject? OnWaterTrafficSpawned(Vector3 position, Vector3 direction, KaloWaypoint? waypoint)
    {
        var template = WaterVehicleZones != null ? WaterVehicleZones.GetPreset(position) : null;
        if (template == null)
        {
            return null;
        }

        var spawned = template.Instantiate(position, FacingOrForward(direction), TrafficParent);
        if (waypoint != null && spawned.TryGet<AIBoatController>(out var skipper))
        {
            skipper.SetWaypoint(waypoint, waypoint.GetCurrentPathIndex(position, direction, false));
        }

        if (spawned.TryGet<GenericVehicleVisual>(out var body))
        {
            body.SetMaterialProperty();
            body.StartFade(true);
        }

        return spawned;
    }

    private SceneObject? OnSpaceTrafficSpawned(Vector3 position, Vector3 direction, KaloWaypoint? waypoint)
    {
        var template = SpaceTrafficZones != null ? SpaceTrafficZones.GetPreset(position) : null;
        if (template == null)
        {
            return null;
        }

        // The limit is on the squared length, so a direction shorter than about 0.03 counts as
        // none. The same heading then serves both the facing and the choice of path index, which
        // keeps the two in agreement.
        var heading = direction.LengthSquared() <= 0.001f ? Vector3.Forward : direction;
        var spawned = template.Instantiate(position, FacingOrForward(heading), TrafficParent);
        // The path and the fades of a space craft all go through SpaceWheeler, so an object
        // without it is removed and null is returned, which leaves the spawner nothing to track.
        if (!spawned.TryGet<SpaceWheeler>(out var craft))
        {
            Log.Error(NoSpaceWheelerMessage, spawned);
            spawned.Destroy();
            return null;
        }

        var index = waypoint != null ? waypoint.GetCurrentPathIndex(position, heading, false) : 0;
        // Called even without a waypoint, then with null and index 0, unlike the other kinds,
        // which skip the call.
        craft.SetWaypoint(waypoint, index);
        craft.StartFade(true);
        return spawned;
    }

    /// <summary>
    /// Membership of AirPlanePreset alone decides. With no such group nothing counts as an
    /// aeroplane, and the limit of one never applies.
    /// </summary>
    private bool IsAirplane(Template template) => AirPlanePreset != null && AirPlanePreset.Contains(template);

    /// <summary>
    /// A template without a visual passes as able to park, which ends the redraws at once.
    /// </summary>
    private static bool CanPark(Template template) =>
        !template.Root.TryGet<GenericVehicleVisual>(out var body) || body.CanPark;

    private static Quaternion FacingOrForward(Vector3 direction) =>
        Quaternion.Facing(direction.LengthSquared() > 0f ? direction : Vector3.Forward);

    private void InitializeTrafficSpawners(Camera? camera)
    {
        TrafficSpawner.Initialize(
            this,
            camera,
            static chunk => chunk.TrafficPaths,
            static chunk => chunk.TrafficPoints
        );
        TrafficSpawner.OnSpawned = OnTrafficSpawned;
        // Road traffic is dropped through DropTraffic and not OnTrafficDestroy, as only the former
        // arms a vehicle for the pool.
        TrafficSpawner.OnDestroyInstance = DropTraffic;
        AirTrafficSpawner.Initialize(this, camera, static chunk => chunk.AirTrafficPaths);
        AirTrafficSpawner.OnSpawned = OnAirTrafficSpawned;
        AirTrafficSpawner.OnDestroyInstance = OnAirTrafficDestroy;
        WaterTrafficSpawner.Initialize(this, camera, static chunk => chunk.WaterTrafficPaths);
        WaterTrafficSpawner.OnSpawned = OnWaterTrafficSpawned;
        WaterTrafficSpawner.OnDestroyInstance = OnWaterTrafficDestroy;
        SpaceTrafficSpawner.Initialize(this, camera, static chunk => chunk.SpaceTrafficPaths);
        SpaceTrafficSpawner.OnSpawned = OnSpaceTrafficSpawned;
        SpaceTrafficSpawner.OnDestroyInstance = OnSpaceTrafficDestroy;
    }
}
