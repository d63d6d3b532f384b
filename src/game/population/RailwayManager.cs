/*
 * Runs a railway line by keeping a broken flag on each waypoint and a cycle of routines around one
 * train. OnStart starts _SpawnTrain, which waits until the start waypoint is whole and then has
 * CreateTrain build an engine and its wagons from one template. CreateTrain starts _WatchTrain,
 * which waits for the engine to go, pauses, and runs _SpawnTrain again, closing the circle.
 * Meanwhile track props linked to this component report their breaking to OnTrackDestroy, which
 * sets the flags that the spawning reads.
 */
using HALDENUtilities.LOD;

namespace Brightmoor.Game;

/// <summary>
/// One railway line: its waypoints, which of them lie on broken track, and its one train, which it spawns at the start
/// waypoint, watches, and replaces a while after the engine is gone. Linked track props report their breaking here.
/// </summary>
public sealed class RailwayManager : Component, IOnPropDestroy
{
    /// <summary>
    /// The smallest positive float, so a squared distance is below it only when it is zero: a break
    /// has to be reported at the pivot's own coordinates.
    /// </summary>
    private const float SamePivotSquared = float.Epsilon;
    private const float LeastLookSquared = 0.0001f;
    private const float LandingCheckMin = 3f;
    private const float LandingCheckMax = 5f;
    private const float DerailBlastRadius = 10f;

    /// <summary>A point of the line and the track prop that carries it.</summary>
    public struct RailwayWaypoint(Vector3 worldPos, Vector3 worldPivot)
    {
        public Vector3 worldPos = worldPos;
        public Vector3 worldPivot = worldPivot;
        public bool destroyed;
    }

    public RailwayWaypoint[] waypoints = [];
    public Template? Train;

    /// <summary>Wagons drawn from X inclusive to Y exclusive.</summary>
    public Int2 RandomSegmentCount = new(3, 5);

    /// <summary>Seconds before a lost train is replaced.</summary>
    public Vector2 RespawnCooldown = new(20f, 35f);
    public int StartWaypointIndex;
    public AIRailController? activeTrain;

    /// <summary>
    /// The enabled lines: OnEnable adds to it and OnDisable removes, and ResetAll goes through it.
    /// </summary>
    public static readonly List<RailwayManager> instances = [];

    public Action<PropDestruction>? OnPropDestroy { get; set; }

    public Action<Vector3, Quaternion>? OnPropDestroyInstance { get; set; }

    public bool IsValid => Count > 1;

    public int Count => waypoints.Length;

    /// <summary>
    /// The index at which the last segment starts: 5 waypoints make 4 segments, the last from index
    /// 3. With fewer than two waypoints it is 0.
    /// </summary>
    public int LastSegmentIndex => Math.Max(Count - 2, 0);

    /// <summary>Mends every line; the trains are left as they are. The world reset calls it.</summary>
    public static void ResetAll()
    {
        // Walks a copy, so that a line enabled or disabled meanwhile doesn't upset the loop.
        foreach (var manager in instances.ToArray())
        {
            if (manager != null)
            {
                manager.RepairAllWaypoints();
            }
        }
    }

    public void OnTrackDestroy(Vector3 position, Quaternion rotation)
    {
        Log.Debug($"[RailwayManager] Track destroyed at {position}", Owner);
        for (var index = 0; index < waypoints.Length; index++)
        {
            if (Vector3.DistanceSquared(waypoints[index].worldPivot, position) < SamePivotSquared)
            {
                // The search goes on after a match, since several waypoints may share one prop's
                // pivot.
                waypoints[index].destroyed = true;
            }
        }
    }

    /// <summary>
    /// Breaks the waypoint closest to a position and returns its index, or -1 when none lies within
    /// the distance.
    /// </summary>
    public int DestroyNearestWaypoint(Vector3 position, float maxDistance)
    {
        var (nearest, best) = (-1, maxDistance * maxDistance);
        for (var index = 0; index < waypoints.Length; index++)
        {
            var distance = Vector3.DistanceSquared(waypoints[index].worldPos, position);
            // A waypoint at exactly the greatest distance still counts, and of two equally near
            // ones the later wins.
            if (distance <= best)
            {
                (nearest, best) = (index, distance);
            }
        }

        // When nothing was found this passes -1, which SetDestroyed ignores.
        DestroyWaypoint(nearest);
        return nearest;
    }

    public void DestroyWaypoint(int index) => SetDestroyed(index, true);

    public void RepairWaypoint(int index) => SetDestroyed(index, false);

    public void RepairAllWaypoints()
    {
        for (var index = 0; index < waypoints.Length; index++)
        {
            waypoints[index].destroyed = false;
        }
    }

    /// <summary>
    /// An index outside the line counts as whole, so an empty line never holds up the spawning.
    /// </summary>
    public bool IsDestroyed(int index) => index >= 0 && index < waypoints.Length && waypoints[index].destroyed;

    /// <summary>
    /// An index beyond either end gives the nearest end's position, and an empty line gives its own
    /// object's.
    /// </summary>
    public Vector3 GetWorldPosition(int index) =>
        waypoints.Length == 0 ? Owner.Position : waypoints[Math.Clamp(index, 0, waypoints.Length - 1)].worldPos;

    public void SpawnTrain() => StartRoutine(_SpawnTrain());

    public void TeleportTrainToStart()
    {
        if (activeTrain != null)
        {
            activeTrain.TeleportToWaypoint(0);
        }
    }

    public void CheckIfOnLand(RailWheeler car) => StartRoutine(_CheckIfOnLand(car));

    protected override void OnEnable()
    {
        // Guards against a second entry for the same line.
        if (!instances.Contains(this))
        {
            instances.Add(this);
        }
    }

    protected override void OnDisable() => instances.Remove(this);

    protected override void OnStart()
    {
        SpawnTrain();
        OnPropDestroyInstance += OnTrackDestroy;
        StartRoutine(_LinkTrackProps());
    }

    /// <summary>Links at once, and again a frame later, once the track's renderer has made its colliders at its start.</summary>
    private Steps _LinkTrackProps()
    {
        LinkTrackProps();
        yield return Wait.Frame;
        LinkTrackProps();
    }

    /// <summary>
    /// Every track prop is drawn from one collider template, so the line that links itself there hears of all breakage;
    /// the colliders already made from it are linked too.
    /// </summary>
    private void LinkTrackProps()
    {
        var renderers = CityRenderers.Instance;
        var track = renderers != null ? renderers.GetStaticRenderer(StaticEntityType.TrainTrack) : null;
        if (track == null || track.colliderPrefab == null)
        {
            return;
        }

        var template = track.colliderPrefab.Root.GetAllBelow<PropDestruction>(includeInactive: true);
        foreach (var prop in template.Concat(track.Owner.GetAllBelow<PropDestruction>(includeInactive: true)))
        {
            // Makes this line the one that the prop reports to; the last line to link itself
            // replaces any earlier one.
            prop.DestructionLinkSource = this;
        }
    }

    private void SetDestroyed(int index, bool destroyed)
    {
        if (index >= 0 && index < waypoints.Length)
        {
            waypoints[index].destroyed = destroyed;
        }
    }

    /// <summary>
    /// The set index brought within the line; on an empty line both bounds are 0, so it is 0.
    /// </summary>
    private int StartIndex => Math.Clamp(StartWaypointIndex, 0, Math.Max(Count - 1, 0));

    private Steps _SpawnTrain()
    {
        // A train isn't put on broken track: this waits, frame by frame, until the start waypoint
        // is mended.
        while (IsDestroyed(StartIndex))
        {
            yield return Wait.Frame;
        }

        // Checked after the wait, because another call to SpawnTrain may have made a train in the
        // meantime.
        if (activeTrain == null)
        {
            CreateTrain();
        }
    }

    private void CreateTrain()
    {
        if (Train == null)
        {
            Log.Warning("[RailwayManager] No train template", Owner);
            return;
        }

        var (position, rotation) = GetStartPose();
        var engineObject = Train.Instantiate(position, rotation, Owner);
        var engine = engineObject.Get<AIRailController>();
        if (engine == null)
        {
            Log.Error("[RailwayManager] The train template has no AIRailController", Owner);
            // The copy already stands in the scene, so it is taken away again before giving up.
            engineObject.Destroy();
            return;
        }

        if (engine.HeadExtension != null)
        {
            engine.HeadExtension.SetActive(true);
            // The engine's wreck wears the nose too.
            if (engineObject.TryGet<PropDestruction>(out var blast) && blast.DestructionPrefab.id.Length > 0)
            {
                var wreck = blast.DestructionPrefab;
                blast.DestructionPrefab = new(wreck.category, wreck.id + AIRailController.EngineWreck, wreck.index);
            }
        }

        // The upper bound is exclusive, so the default of 3 and 5 gives 3 or 4 wagons behind the
        // engine.
        var wagons = new RailWheeler[Rng.Shared.Range(RandomSegmentCount.X, RandomSegmentCount.Y)];
        for (var index = 0; index < wagons.Length; index++)
        {
            var wagon = Train.Instantiate(position, rotation, Owner);
            wagons[index] = wagon.Get<RailWheeler>()!;
            wagons[index].engine = engine;
            // Wagons come from the same template as the engine, so each brings a driver of its
            // own; it is removed to leave the engine alone in control.
            if (wagon.TryGet<AIRailController>(out var driver))
            {
                driver.Destroy();
            }
        }

        engine.rearSegments = wagons;
        engine.railwayManager = this;
        // Enabled only after its wagons and its line are set, so that whatever enabling sets off
        // finds both.
        engine.Enabled = true;
        activeTrain = engine;
        // Each train gets its own watch, which ends by spawning the next one.
        StartRoutine(_WatchTrain());
    }

    private (Vector3 Position, Quaternion Rotation) GetStartPose()
    {
        if (!IsValid)
        {
            return (Owner.Position, Owner.Rotation);
        }

        var start = waypoints[StartIndex].worldPos;
        // Wraps round at the end: on a line of 5 waypoints, a start at index 4 faces index 0.
        var next = waypoints[(StartIndex + 1) % Count].worldPos;
        var rotation =
            Vector3.DistanceSquared(start, next) > LeastLookSquared
                ? Quaternion.Facing(next - start, Vector3.Up)
                : Owner.Rotation;
        return (start, rotation);
    }

    private Steps _WatchTrain()
    {
        while (activeTrain != null)
        {
            yield return Wait.Frame;
        }

        yield return Wait.Seconds(Rng.Shared.Range(RespawnCooldown.X, RespawnCooldown.Y));
        // The start waypoint may have been broken during the pause, so the new train goes through
        // the same wait as the first.
        yield return Wait.For(_SpawnTrain());
    }

    private Steps _CheckIfOnLand(RailWheeler car)
    {
        yield return Wait.Seconds(Rng.Shared.Range(LandingCheckMin, LandingCheckMax));
        // The car may be gone after the wait. One that has come to lie below the water level is
        // spared the blast.
        if (car != null && car.Owner.Position.Y >= WaterManager.WATER_LEVEL)
        {
            car.ExplosionDamage(car.Owner.Position, DerailBlastRadius, skipExplosionForce: true);
        }
    }
}
