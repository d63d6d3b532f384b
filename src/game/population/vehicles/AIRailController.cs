/*
 * Runs the train from one place on the track, currentPointIndex and currentProgress, from which
 * the wagons' places are worked out afresh in each physics step. OnStart sets up the bodies and
 * then snaps them to the rail; OnPhysicsStep changes the speed, advances the engine, poses it and
 * lets FollowRearSegments pose the wagons. A destroyed segment under the engine derails the whole
 * train, while one under a wagon drops that wagon alone. SnapTrainToRail puts the engine back on
 * the rail and clears loseControl, so driving can resume.
 */
namespace Brightmoor.Game;

/// <summary>
/// Drives a train along its railway: the engine's kinematic body moves along the waypoints at a cruise speed, each wagon
/// a fixed track distance behind the car before it. On a broken stretch the cars fall off as free bodies.
/// </summary>
public sealed partial class AIRailController : DispatchedComponent
{
    /// <summary>Added to the name of a car's wreck for the wreck of an engine, which wears the nose too.</summary>
    public const string EngineWreck = " Engine";

    /// <summary>
    /// Metres; the floor under railAnchorDistance, so that the two points of a pose stay apart even
    /// if it is set to zero.
    /// </summary>
    private const float LeastAnchor = 0.05f;
    private const float ShortSegment = 0.01f;
    /// <summary>
    /// Metres where it is compared with a length. GetRailPose and GetRailRotation compare it with a
    /// squared length, where it stands for 1 cm.
    /// </summary>
    private const float TinyLength = 0.0001f;
    private const float WagonSpin = 1f;

    public RailwayManager? railwayManager;
    /// <summary>
    /// Metres along world up, not the car's own up, added to the pose taken from the track.
    /// </summary>
    public float hoverHeight = 0.35f;
    public float arrivalDistance = 1.5f;

    /// <summary>Half the wheelbase: a car's pose is taken from the track this far behind and ahead of it.</summary>
    public float railAnchorDistance = 2.25f;

    /// <summary>Metres a second.</summary>
    public float cruiseSpeed = 18f;

    /// <summary>Metres a second, each second.</summary>
    public float driveAcceleration = 12f;

    /// <summary>The nose, shown on the engine alone.</summary>
    public SceneObject? HeadExtension;

    /// <summary>The wagons, nearest first.</summary>
    public RailWheeler[] rearSegments = [];

    /// <summary>Metres of track between consecutive cars.</summary>
    public float rearSegmentSpacing = 5.25f;
    /// <summary>
    /// When false, OnStart places the engine alone, and the wagons move to their places in the
    /// first physics step.
    /// </summary>
    public bool positionRearSegmentsOnStart = true;
    public float railSpring = 45f;
    public float railDamping = 12f;
    public float alignmentStrength = 30f;
    public float angularDamping = 10f;
    public float maxCorrectionAcceleration = 80f;
    public bool configurePlatformCollider = true;
    public Vector3 platformSize = new(2.5f, 0.2f, 5f);
    public Vector3 platformCenter;

    public PhysicsBody? rb;
    public RailWheeler? visual;
    /// <summary>
    /// Runs parallel to rearSegments, as rearDerailed does. An entry stays null for an empty slot
    /// or one that holds the engine itself, and the loops over the bodies skip it.
    /// </summary>
    public PhysicsBody?[] rearBodies = [];
    public bool[] rearDerailed = [];
    public int currentPointIndex;
    public float currentProgress;
    public float currentRailSpeed;
    /// <summary>
    /// While this is set the physics step does nothing, which leaves the released bodies to the
    /// physics.
    /// </summary>
    public bool loseControl;

    public bool IsDerailed { get; private set; }

    private int PathCount => railwayManager != null && railwayManager.IsValid ? railwayManager.Count : 0;

    /// <summary>
    /// A segment needs two waypoints. True also means that railwayManager is set, which the code
    /// behind this check relies on.
    /// </summary>
    private bool HasPath => PathCount > 1;

    public void SetRailway(RailwayManager manager, int pointIndex)
    {
        railwayManager = manager;
        // The manager is assigned first because PathCount reads it. The empty case is kept apart
        // since Math.Clamp throws when its upper bound, here -1, lies below the lower. No body is
        // moved here, and OnStart replaces the index with the nearest segment when there is a
        // path.
        currentPointIndex = PathCount > 0 ? Math.Clamp(pointIndex, 0, PathCount - 1) : 0;
    }

    public Vector3 GetPathPoint(int index) =>
        railwayManager != null ? railwayManager.GetWorldPosition(index) : Owner.Position;

    public void TeleportToWaypoint(int waypointIndex)
    {
        if (!HasPath)
        {
            return;
        }

        var count = PathCount;
        // Wraps any index into the path, negative ones too: of 5 waypoints, -1 gives 4 and 7 gives
        // 2.
        SnapTrainToRail(((waypointIndex % count) + count) % count, 0f, withWagons: true, keepSpeed: true);
        foreach (var car in Cars())
        {
            car.FadeLoopTrack(true);
        }
    }

    public bool ContainsTrainCollider(Collider collider)
    {
        var holder = collider.Owner;
        if (holder.IsWithin(Owner))
        {
            return true;
        }

        // ConfigureRearSegments hangs the wagons under the railway, so the test against the
        // engine's object doesn't cover them.
        foreach (var wagon in rearSegments)
        {
            if (wagon != null && holder.IsWithin(wagon.Owner))
            {
                return true;
            }
        }

        return false;
    }

    public void IgnoreCollisionWith(Collider blocker, bool ignore)
    {
        foreach (var car in CarObjects())
        {
            foreach (var collider in car.GetAllBelow<Collider>(includeInactive: true))
            {
                // The blocker may belong to the train, and is not paired with itself.
                if (collider != blocker)
                {
                    PhysicsRules.IgnorePair(collider, blocker, ignore);
                }
            }
        }
    }

    protected override void OnCreate()
    {
        rb = Owner.Get<PhysicsBody>();
        visual = Owner.Get<RailWheeler>();
    }

    protected override void OnStart()
    {
        if (visual != null)
        {
            visual.SetMaterialProperty();
            visual.StartFade(true);
            visual.StartLoopTrack();
        }

        ConfigureRailBody(Owner, rb);
        // Fills rearBodies, so it must run before the snap below, which would otherwise find no
        // wagons to place.
        ConfigureRearSegments();
        if (HasPath)
        {
            var segment = FindClosestSegment(Owner.Position);
            SnapTrainToRail(segment, ProjectOnSegment(segment, Owner.Position), positionRearSegmentsOnStart, false);
        }
    }

    protected override void OnPhysicsStep()
    {
        if (loseControl || rb == null || !HasPath)
        {
            return;
        }

        // The segment may have been destroyed since the last step, so it is tested before the
        // engine moves as well as after.
        if (railwayManager!.IsDestroyed(currentPointIndex))
        {
            DerailTrain();
            return;
        }

        var step = Clock.PhysicsStep;
        var target = visual != null && visual.ManualBreak ? 0f : cruiseSpeed;
        // The same rate serves for speeding up and for braking: at 12 m/s squared, 18 m/s takes
        // 1.5 s to reach or to lose.
        currentRailSpeed = Maths.MoveTowards(currentRailSpeed, target, driveAcceleration * step);
        AdvanceAlongRail(currentRailSpeed * step);
        // The advance can hand over to the manager at the end of the line, so control is tested
        // again before the engine is posed.
        if (loseControl)
        {
            return;
        }

        // The advance may have entered a destroyed segment; derailing here keeps the engine from
        // being posed on it.
        if (railwayManager.IsDestroyed(currentPointIndex))
        {
            DerailTrain();
            return;
        }

        var (center, direction) = GetRailPose(currentPointIndex, currentProgress);
        MoveBodyOnRail(rb, center, direction);
        // Comes after the advance, so that the wagons are measured from the engine's place in this
        // step.
        FollowRearSegments();
    }

    private void ConfigureRearSegments()
    {
        rearBodies = new PhysicsBody?[rearSegments.Length];
        rearDerailed = new bool[rearSegments.Length];
        for (var index = 0; index < rearSegments.Length; index++)
        {
            var wagon = rearSegments[index];
            if (wagon == null || wagon.Owner == Owner)
            {
                continue;
            }

            wagon.SetMaterialProperty();
            wagon.StartFade(true);
            wagon.StartLoopTrack();
            if (railwayManager != null)
            {
                wagon.Owner.SetParent(railwayManager.Owner);
            }

            var body = rearBodies[index] = wagon.Owner.Require<PhysicsBody>();
            ConfigureRailBody(wagon.Owner, body);
            // A controller left running on a wagon would drive the same body as a train of its
            // own.
            foreach (var other in wagon.Owner.GetAll<AIRailController>())
            {
                other.Enabled = false;
            }
        }
    }

    private void ConfigureRailBody(SceneObject car, PhysicsBody? body)
    {
        if (body != null)
        {
            body.IsKinematic = true;
            body.HasGravity = false;
            body.IsInterpolated = true;
            body.IsContinuous = true;
        }

        if (configurePlatformCollider)
        {
            var box = car.Require<BoxCollider>();
            box.IsTrigger = false;
            box.Size = platformSize;
            box.Center = platformCenter;
        }
    }

    private void FollowRearSegments()
    {
        for (var index = 0; index < rearBodies.Length; index++)
        {
            var body = rearBodies[index];
            // A fallen wagon is passed over, and those behind it keep their places, since each is
            // measured from the engine and not from its neighbour.
            if (body == null || rearDerailed[index])
            {
                continue;
            }

            var (segment, progress) = PointBehindEngine(index);
            if (railwayManager!.IsDestroyed(segment))
            {
                // Without this flag the next step would make the falling body kinematic again and
                // pull it back to the rail.
                rearDerailed[index] = true;
                ReleaseBody(body);
                var wagon = rearSegments[index];
                if (wagon != null)
                {
                    wagon.StartFall();
                }

                continue;
            }

            var (center, direction) = GetRailPose(segment, progress);
            MoveBodyOnRail(body, center, direction);
        }
    }

    /// <summary>
    /// At a spacing of 5.25 m, wagon 0 is 5.25 m behind the engine and wagon 2 is 15.75 m. Near the
    /// start GetPointBehind stops at waypoint 0, so wagons that would lie before it share that
    /// place until the engine has gone far enough.
    /// </summary>
    private (int Segment, float Progress) PointBehindEngine(int wagon)
    {
        var (_, _, segment, progress) = GetPointBehind(
            currentPointIndex,
            currentProgress,
            rearSegmentSpacing * (wagon + 1)
        );
        return (segment, progress);
    }

    private void MoveBodyOnRail(PhysicsBody body, Vector3 center, Vector3 direction)
    {
        body.IsKinematic = true;
        body.HasGravity = false;
        body.MoveTo(center + Vector3.Up * hoverHeight, GetRailRotation(direction, body.Rotation));
    }

    private void DerailTrain()
    {
        if (loseControl)
        {
            return;
        }

        loseControl = true;
        IsDerailed = true;
        if (rb != null)
        {
            ReleaseBody(rb);
        }

        if (visual != null)
        {
            if (railwayManager != null)
            {
                railwayManager.CheckIfOnLand(visual);
            }

            visual.StartFall();
        }

        // The sign flips after each wagon that has a body, so neighbours roll about their long
        // axis in opposite directions.
        var spin = -WagonSpin;
        for (var index = 0; index < rearBodies.Length; index++)
        {
            var body = rearBodies[index];
            if (body == null)
            {
                continue;
            }

            rearDerailed[index] = true;
            ReleaseBody(body);
            var wagon = rearSegments[index];
            if (wagon != null)
            {
                if (railwayManager != null)
                {
                    railwayManager.CheckIfOnLand(wagon);
                }

                wagon.StartFall();
            }

            body.Twist(body.Rotation * Vector3.Forward * spin, PushKind.VelocityChange);
            spin = -spin;
        }
    }

    /// <summary>
    /// The body leaves with the train's speed along its own heading. It stops being kinematic
    /// before the velocity is set, so that the physics carries it on, and is woken in case it was
    /// asleep.
    /// </summary>
    private void ReleaseBody(PhysicsBody body)
    {
        var forward = body.Rotation * Vector3.Forward;
        body.IsKinematic = false;
        body.IsContinuous = true;
        body.HasGravity = true;
        body.Velocity = forward * currentRailSpeed;
        body.Wake();
    }

    private void SnapTrainToRail(int segment, float progress, bool withWagons, bool keepSpeed)
    {
        // The inner Max keeps the bounds valid on an empty path, where the index becomes 0. Index
        // and progress must be set before the wagons are placed, because PointBehindEngine reads
        // them.
        currentPointIndex = Math.Clamp(segment, 0, Math.Max(PathCount - 1, 0));
        currentProgress = Maths.Saturate(progress);
        currentRailSpeed = keepSpeed ? currentRailSpeed : 0f;
        if (rb != null)
        {
            PlaceBody(rb, currentPointIndex, currentProgress);
        }

        loseControl = false;
        IsDerailed = false;
        // On this way out the wagons keep their derailed flags, so one that has fallen stays off
        // the rail.
        if (!withWagons)
        {
            return;
        }

        for (var index = 0; index < rearBodies.Length; index++)
        {
            var body = rearBodies[index];
            if (body == null)
            {
                continue;
            }

            var (wagonSegment, wagonProgress) = PointBehindEngine(index);
            PlaceBody(body, wagonSegment, wagonProgress);
            rearDerailed[index] = false;
        }
    }

    /// <summary>Sets a body straight onto the rail, with no travel in between.</summary>
    private void PlaceBody(PhysicsBody body, int segment, float progress)
    {
        var (center, direction) = GetRailPose(segment, progress);
        body.IsKinematic = true;
        body.HasGravity = false;
        // Clears the motion left over from driving or from a fall.
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        body.Owner.SetPose(center + Vector3.Up * hoverHeight, GetRailRotation(direction, body.Rotation));
    }

    /// <summary>
    /// Leaves out an engine without a RailWheeler, whereas CarObjects yields the engine's object in
    /// either case.
    /// </summary>
    private IEnumerable<RailWheeler> Cars()
    {
        if (visual != null)
        {
            yield return visual;
        }

        foreach (var wagon in rearSegments)
        {
            if (wagon != null)
            {
                yield return wagon;
            }
        }
    }

    private IEnumerable<SceneObject> CarObjects()
    {
        yield return Owner;
        foreach (var wagon in rearSegments)
        {
            // An engine listed among its own wagons is not yielded twice.
            if (wagon != null && wagon.Owner != Owner)
            {
                yield return wagon.Owner;
            }
        }
    }
}
