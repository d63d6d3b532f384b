/*
 * Runs a flock from its creation to its scattering. A routine places the birds and then marks the
 * flock initialized; from then on each frame compares the hero's distance with the scare distance,
 * while a flying flock also moves its owner along the path. Scare can take effect once, through
 * the hero's approach, a bird's death or a call from outside, and it hands the birds to
 * ScareRoutine, which destroys the owner at the end. CreatedInstances is shared by these stages
 * and is filled only when placement is over.
 */
namespace Brightmoor.Game;

/// <summary>
/// A small group of birds that rests on the ground or flies along a path, and scatters when the hero comes near or
/// one of them is killed: they turn up and fly off, shrinking away, and the flock is gone.
/// </summary>
public sealed class BirdsFlock : DispatchedComponent, IOnPropDestroy
{
    private static readonly ShaderProperty AnimationOffsetProp = "_Offset";

    /// <summary>One block for every bird's phase: the renderers keep copies of what is written through it.</summary>
    private static PropertyBlock animationPropertyBlock => field ??= new PropertyBlock();

    private const float FeatherSeconds = 3f;
    private const int SmallFeatherBurst = 3;
    private const int LargeFeatherBurst = 8;
    /// <summary>
    /// A flying bird is turned a tenth of the way from the flock's heading towards a random one, so
    /// the group looks loose but still faces one way.
    /// </summary>
    private const float FlyingRotationShare = 0.1f;

    public Type FlockType;
    public float Radius = 5f;
    public float PerInstanceRadius = 0.3f;
    /// <summary>
    /// Both ends are included, and the routine accepts them in either order.
    /// </summary>
    public (int Min, int Max) RandomInstance = (2, 5);
    public Template? InstancePrefab;
    public bool CreateOnStart = true;
    public Material? IdleMaterial;
    public Material? FlyMaterial;
    public PrefabSelector? Feathers;
    public Color FeatherColor = Color.White;
    public LayerSelector? GroundMask;
    public float GroundOffset;
    public float PlacementInterval = 0.1f;
    /// <summary>
    /// Multiplied by the number wanted: 4 birds get up to 32 tries between them, not 8 each.
    /// </summary>
    public int PlacementAttemptsPerBird = 8;
    public KaloWaypoint? Waypoint;
    public float FlightSpeed = 6f;
    public float TurnSpeed = 4f;
    public float WaypointArrivalDistance = 1f;
    public int CurrentWaypoint;
    public float ScareDistance = 10f;
    public float ScareSpeed = 8f;
    public float ScareDuration = 5f;
    public float ScaleDownDuration = 1f;

    /// <summary>
    /// Stays empty while birds are being placed, so BirdCount is 0 until then. Entries of destroyed
    /// birds remain and compare equal to null, which is why the loops over it test for that.
    /// </summary>
    private SceneObject?[] CreatedInstances = [];
    /// <summary>
    /// Also set when there is no template, so it means that creation is over, not that there are
    /// birds.
    /// </summary>
    private bool initialized;
    /// <summary>
    /// Once set it stays set: it stops the flock's path following and blocks another creation or
    /// scare.
    /// </summary>
    private bool scared;
    private VeskController? vesk;
    private Routine? creationRoutine;
    private Routine? scareRoutine;
    /// <summary>
    /// Worked out in OnStart, so a later change of ScareDistance has no effect.
    /// </summary>
    private float SqScareDistance;

    public enum Type
    {
        Ground,
        Flying,
    }

    public Action<PropDestruction>? OnPropDestroy { get; set; }

    public Action<Vector3, Quaternion>? OnPropDestroyInstance { get; set; }

    public bool IsScared => scared;

    public bool IsInitialized => initialized;

    public int BirdCount => CreatedInstances.Count(bird => bird != null);

    public void CreateInsances(Type type)
    {
        // Set before creation starts, because the routine reads it to choose between ground and
        // air placement.
        FlockType = type;
        CreateInstances();
    }

    public void CreateInstances()
    {
        // Creation runs once: not while a routine is at work, nor after it has finished, nor when
        // the birds are already scattering.
        if (creationRoutine != null || initialized || scared)
        {
            return;
        }

        if (InstancePrefab == null)
        {
            Log.Warning("[BirdsFlock] No instance prefabs assigned.");
            // Keeps later calls from repeating the warning; with no birds, Scare does nothing
            // either.
            initialized = true;
            return;
        }

        creationRoutine = StartRoutine(CreateInstancesRoutine());
    }

    public void SetWaypoint(KaloWaypoint? waypoint, int index) => (Waypoint, CurrentWaypoint) = (waypoint, index);

    public void Scare()
    {
        // Needs finished placement and at least one living bird, since the routine works on the
        // birds it finds when it starts.
        if (scared || !initialized || BirdCount == 0)
        {
            return;
        }

        Owner.Get<SoundSource>().OrNull()?.Play();
        scared = true;
        // Puts resting birds into their flying look before they leave the ground.
        ApplyMaterial(FlyMaterial);
        scareRoutine = StartRoutine(ScareRoutine());
    }

    public void SingleBird_Dead(PropDestruction from)
    {
        // Read before Scare, whose routine moves the birds, so that blood and feathers appear
        // where this one was killed.
        var at = from.Owner.Position;
        Scare();
        GoreManager.CreateBloodSplash(at, 1, bloodDrops: false);
        CreateFeathers(at, small: true);
        // Comes last, since the steps above still need the bird's place and count it as living:
        // even a flock's last bird sets off the scare. The routine skips it once it is gone.
        from.Owner.Destroy();
    }

    /// <summary>A scattering flock takes itself away at the end of its flight.</summary>
    public void DestroyMe()
    {
        if (!scared)
        {
            Owner.Destroy();
        }
    }

    protected override void OnStart()
    {
        // Without a game manager there is no hero to measure against, and closeness never scares
        // the flock.
        vesk = GameManager.IsInitiated ? GameManager.Instance.VeskController : null;
        SqScareDistance = ScareDistance * ScareDistance;
        if (FlockType == Type.Flying && Waypoint != null && Waypoint.isValid)
        {
            // Joins the path according to the flock's own place and heading, replacing an index
            // that was set before the start.
            CurrentWaypoint = Waypoint.GetCurrentPathIndex(Owner.Position, Owner.Forward, false);
        }

        if (CreateOnStart)
        {
            CreateInstances();
        }
    }

    /// <summary>
    /// Paired with OnDisable, so that switching the component off and on doesn't leave the handler
    /// subscribed twice.
    /// </summary>
    protected override void OnEnable() => OnPropDestroy += SingleBird_Dead;

    protected override void OnDisable()
    {
        OnPropDestroy -= SingleBird_Dead;
        // The handles are cleared after stopping, as CreateInstances refuses to start while one is
        // held.
        creationRoutine?.Stop();
        scareRoutine?.Stop();
        (creationRoutine, scareRoutine) = (null, null);
    }

    protected override void OnFrame()
    {
        if (scared)
        {
            return;
        }

        if (FlockType == Type.Flying)
        {
            FollowWaypoint();
        }

        // Measured from the flock's owner, not from single birds, and only once the birds exist.
        if (
            initialized
            && vesk != null
            && Vector3.DistanceSquared(vesk.Owner.Position, Owner.Position) <= SqScareDistance
        )
        {
            Scare();
        }
    }

    private void FollowWaypoint()
    {
        if (Waypoint == null || !Waypoint.isValid || FlightSpeed <= 0f)
        {
            return;
        }

        // SetWaypoint takes any index, and a new path may be shorter than the old. The clamp
        // relies on a valid path having at least one point, as it throws when its upper limit is
        // below its lower.
        CurrentWaypoint = Math.Clamp(CurrentWaypoint, 0, Waypoint.TotalWaypoints - 1);
        var target = Waypoint.GetPath(CurrentWaypoint);
        if (Vector3.Distance(Owner.Position, target) <= WaypointArrivalDistance)
        {
            // Past the last point the flock starts again at the first, so the path is flown as a
            // loop: of 5 points, 4 is followed by 0.
            CurrentWaypoint = (CurrentWaypoint + 1) % Waypoint.TotalWaypoints;
            target = Waypoint.GetPath(CurrentWaypoint);
        }

        var offset = target - Owner.Position;
        // Too short an offset gives no usable direction to face.
        if (offset.LengthSquared() <= 0.0001f)
        {
            return;
        }

        Owner.Position = Maths.MoveTowards(Owner.Position, target, FlightSpeed * Clock.Delta);
        // Turns by a share of the angle that is left, which eases the flock into its new heading:
        // at speed 4 and 0.02 seconds a frame that is 8%.
        Owner.Rotation = Maths.Slerp(Owner.Rotation, Quaternion.Facing(offset.Normalized), TurnSpeed * Clock.Delta);
    }

    /// <summary>
    /// Tries random places until enough birds stand or the attempts run out, so there may be fewer
    /// than were wanted. Only a ground flock waits between tries; a flying one is made in a single
    /// go.
    /// </summary>
    private Steps CreateInstancesRoutine()
    {
        // Puts the two ends in order and lifts negatives to 0: (5, 2) becomes 2 and 5, and the
        // draw's excluded upper end of 6 lets 5 come up.
        var least = Math.Max(0, Math.Min(RandomInstance.Min, RandomInstance.Max));
        var most = Math.Max(least, Math.Max(RandomInstance.Min, RandomInstance.Max));
        var wanted = Rng.Shared.Range(least, most + 1);
        // Leaves at least one try for each bird when the setting is zero or negative.
        var attempts = Math.Max(wanted, wanted * PlacementAttemptsPerBird);
        // Two radii between centres keep neighbours from touching: 0.3 each gives 0.6, compared as
        // 0.36 squared.
        var spacing = 2f * PerInstanceRadius;
        var birds = new List<SceneObject>(wanted);
        for (var attempt = 0; attempt < attempts && birds.Count < wanted; attempt++)
        {
            var (valid, position, rotation) = FlockType == Type.Ground ? GroundPlace() : FlyingPlace();
            if (valid && !Overlaps(birds, position, spacing * spacing))
            {
                birds.Add(MakeBird(position, rotation));
            }

            if (FlockType == Type.Ground)
            {
                // Waits after failed tries too, which spreads the ray casts: 32 tries at 0.1
                // seconds take about 3.2 seconds at most.
                yield return PlacementInterval > 0f ? Wait.Seconds(PlacementInterval) : Wait.Frame;
            }
        }

        // Has to come before ApplyMaterial, which walks this array and not the local list.
        CreatedInstances = [.. birds];
        ApplyMaterial(FlockType == Type.Flying ? FlyMaterial : IdleMaterial);
        foreach (var bird in birds)
        {
            SetupSingleBird_Death(bird);
        }

        creationRoutine = null;
        initialized = true;
        // A ground flock that found room for one bird or none is given up; a flying one stays
        // whatever its number.
        if (FlockType == Type.Ground && birds.Count <= 1)
        {
            Owner.Destroy();
        }
    }

    private (bool Valid, Vector3 Position, Quaternion Rotation) GroundPlace()
    {
        // Picks a spot in a flat disc and casts down from half the radius above the owner: with a
        // radius of 5 the ray runs from 2.5 above to 2.5 below, and ground outside that span makes
        // the try fail.
        var disc = Rng.Shared.InCircle() * Radius;
        var above = Owner.Position + new Vector3(disc.X, Radius * 0.5f, disc.Y);
        if (!Casts.Ray(above, Vector3.Down, out var hit, Radius, GroundMask, hitTriggers: false))
        {
            return (false, default, default);
        }

        var turn = Quaternion.AboutAxis(Vector3.Up, Rng.Shared.Range(0f, 360f));
        // Gives a random heading and tilts it so that the bird stands square to the slope; the
        // offset follows the surface normal too.
        return (true, hit.Point + hit.Normal * GroundOffset, Quaternion.Between(Vector3.Up, hit.Normal) * turn);
    }

    private (bool Valid, Vector3 Position, Quaternion Rotation) FlyingPlace() =>
        (
            true,
            Owner.Position + Rng.Shared.InSphere() * Radius,
            Maths.Slerp(Owner.Rotation, Rng.Shared.Rotation(), FlyingRotationShare)
        );

    private static bool Overlaps(List<SceneObject> birds, Vector3 position, float squaredSpacing)
    {
        foreach (var bird in birds)
        {
            if (Vector3.DistanceSquared(bird.Position, position) < squaredSpacing)
            {
                return true;
            }
        }

        return false;
    }

    private SceneObject MakeBird(Vector3 position, Quaternion rotation)
    {
        var bird = InstancePrefab!.Instantiate(position, rotation, Owner);
        RandomizeAnimationOffset(bird);
        return bird;
    }

    /// <summary>Starts the bird's wing beat at its own phase, so that a flock doesn't flap in step.</summary>
    private static void RandomizeAnimationOffset(SceneObject bird)
    {
        // Drawn once for the bird and shared by its renderers, so that its parts stay in step with
        // each other.
        var phase = Rng.Shared.Value();
        foreach (var renderer in bird.GetAllBelow<MeshRenderer>())
        {
            // Loads the renderer's own overrides first, so that setting the phase doesn't wipe the
            // others or carry over those of the bird before.
            renderer.GetOverrides(animationPropertyBlock);
            animationPropertyBlock.Set(AnimationOffsetProp, phase);
            renderer.SetOverrides(animationPropertyBlock);
        }
    }

    /// <summary>A bird's prop tells the flock of its death, instead of breaking on its own.</summary>
    private void SetupSingleBird_Death(SceneObject bird)
    {
        // A bird without this component still flies and scatters, but can't report a death.
        var prop = bird.Get<PropDestruction>();
        if (prop != null)
        {
            prop.DestructionLinkSource = this;
        }
    }

    private void ApplyMaterial(Material? material)
    {
        // A missing material leaves the birds with the one they have.
        if (material == null)
        {
            return;
        }

        foreach (var bird in CreatedInstances)
        {
            if (bird != null)
            {
                foreach (var renderer in bird.GetAllBelow<MeshRenderer>())
                {
                    renderer.Material = material;
                }
            }
        }
    }

    private Steps ScareRoutine()
    {
        CreateFeathers(Owner.Position, small: false);
        // Fixed for the whole flight, so that scales can be matched by index even when a bird dies
        // on the way.
        var live = CreatedInstances.Where(bird => bird != null).Select(bird => bird!).ToArray();
        var scales = new Vector3[live.Length];
        for (var index = 0; index < live.Length; index++)
        {
            var bird = live[index];
            var euler = bird.Rotation.Euler;
            // A flying bird gets a wholly new heading and climbs steeply; a resting one keeps its
            // heading and has 35 to 55 degrees taken off its pitch, so 10 becomes something
            // between −25 and −45.
            bird.Rotation =
                FlockType == Type.Flying
                    ? Quaternion.FromEuler(
                        Rng.Shared.Range(-55f, -35f),
                        Rng.Shared.Range(0f, 360f),
                        Rng.Shared.Range(-15f, 15f)
                    )
                    : Quaternion.FromEuler(euler.X - Rng.Shared.Range(35f, 55f), euler.Y, euler.Z);
            scales[index] = bird.LocalScale;
        }

        // Shrinking fills the end of the flight and can't outlast it. With 5 and 1 seconds it
        // begins at 4, and at 4.25 the size is 0.75.
        var shrink = MathF.Min(ScaleDownDuration, ScareDuration);
        var shrinkFrom = ScareDuration - shrink;
        for (var elapsed = 0f; elapsed < ScareDuration; )
        {
            elapsed += Clock.Delta;
            // Testing for a shrink of zero avoids dividing by it. As the time is advanced first,
            // the last step reaches 5 or more and the size gets to 0 before the flock is
            // destroyed.
            var size = elapsed < shrinkFrom || shrink <= 0f ? 1f : 1f - Maths.Saturate((elapsed - shrinkFrom) / shrink);
            for (var index = 0; index < live.Length; index++)
            {
                var bird = live[index];
                if (bird == null)
                {
                    continue;
                }

                // Each bird flies along its own forward, so the headings given above drive the
                // flock apart.
                bird.Position += bird.Forward * ScareSpeed * Clock.Delta;
                // Scales from the bird's starting size, so that one not made at scale 1 doesn't
                // jump when the shrinking begins.
                bird.LocalScale = scales[index] * size;
            }

            yield return Wait.Frame;
        }

        scareRoutine = null;
        Owner.Destroy();
    }

    /// <summary>
    /// Throws feathers for one bird or the whole flock: the small burst has 3 within a bird's
    /// radius, the large one 8 across the flock's. It does nothing without a selector or an
    /// emitter.
    /// </summary>
    private void CreateFeathers(Vector3 at, bool small)
    {
        var feathers = Feathers?.SpawnSelector(at, Rng.Shared.Rotation(), FeatherSeconds);
        var particles = feathers.OrNull()?.GetBelow<ParticleEmitter>();
        if (particles == null)
        {
            return;
        }

        particles.Color = FeatherColor;
        particles.Bursts = [new Burst(small ? SmallFeatherBurst : LargeFeatherBurst)];
        particles.Shape.Radius = small ? PerInstanceRadius : Radius;
        // Started last, so that the burst uses the colour, count and radius set above.
        particles.Play();
    }
}
