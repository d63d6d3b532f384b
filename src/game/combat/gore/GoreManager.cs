/*
 * Spawns the game's gore and smoke effects through static methods that work on the one Instance
 * and quietly do nothing when there is none. Most effects are instantiated under this object by
 * Spawn, which also sets their timed removal, while impact smoke is reused from a small ring.
 * CreateBloodSplash and CreateGoreSplash also start routines that spread pools or throw a chunk at
 * the screen over several frames. OnCreate sets Instance and builds the smoke ring; OnStart then
 * fills the pickers, the camera and the spread directions that those routines read.
 */
namespace Brightmoor.Game;

/// <summary>
/// All blood, body parts, burn fire and impact smoke of the game. <see cref="GORE"/> switches the bloody part off:
/// the splash still appears, but stopped, and nothing else of it is made.
/// </summary>
public sealed partial class GoreManager : Component
{
    public const int BloodSpreadAttepts = 15;

    private const float SplashSeconds = 3f;
    private const float PoolSeconds = 6f;
    private const float GoreSeconds = 8f;
    private const float GoreBlastForce = 200f;
    private const float GoreBlastRadius = 2f;
    private const float GoreBlastLift = 0.5f;
    /// <summary>
    /// Raises a pool along the normal, so it does not share a plane with the surface and flicker
    /// against it.
    /// </summary>
    private const float PoolLift = 0.05f;
    private const int SmokePoolSize = 8;
    private const float SmokeSeconds = 2f;

    /// <summary>
    /// Read at each call, so a change affects later effects; pools already on the ground stay until
    /// their time runs out.
    /// </summary>
    public static bool GORE = true;

    public Template?[] BloodPoolPrefab = [];
    public Template?[] BloodSmallPoolPrefab = [];
    public Template? DirectionalPoolPrefab;

    /// <summary>Its first four children are the right hand, the left hand, the right leg and the left leg.</summary>
    public Template? GorePrefab;
    public Template? GoreParticlePrefab;
    public Template? ImpactSmoke;
    public Template? GoreParticleChunkPrefab;

    /// <summary>By size, the smallest first.</summary>
    public Template?[] BloodSplash = [];
    public Template? BloodTrail;
    public Template? BloodTrial_GroundScratch;
    public Template? LegsGoneMeat;
    public PrefabSelector? BurntFire;
    public Template? HeadGore;

    private readonly UniqueRandomPicker<Template?> Random_BloodPoolPrefab = new();
    private readonly UniqueRandomPicker<Template?> Random_BloodSmallPoolPrefab = new();
    /// <summary>
    /// One true against two falses. PoolCascade draws from it last in its condition, so a splash
    /// out of the camera's reach uses up no draw.
    /// </summary>
    private readonly UniqueRandomPicker<bool> Random_BloodDrip = new([false, true, false]);
    private readonly UniqueRandomPicker<bool> Random_ChunkBloodDrip = new([false, true, false]);
    private readonly List<ParticleEmitter> ImpactSmokePool = [];
    /// <summary>
    /// Index of the next emitter to use in ImpactSmokePool.
    /// </summary>
    private int nextSmoke;
    private Camera? _mainCamera;
    /// <summary>
    /// Empty until OnStart; PoolCascade walks it as its list of spread rays.
    /// </summary>
    private Vector3[] RandomDir = [];

    public static GoreManager? Instance { get; private set; }

    public static SceneObject? CreateBloodSplash(Vector3 position, int size, bool bloodDrops)
    {
        var gore = Instance;
        // The size is an index into BloodSplash. With three templates, a size of 3 or -1 finds no
        // template, and the method returns null.
        var template = gore != null && size >= 0 && size < gore.BloodSplash.Length ? gore.BloodSplash[size] : null;
        if (gore == null || template == null)
        {
            return null;
        }

        var splash = gore.Spawn(template, position, RandomRotation(), Rng.Shared.Range(1f, 1.5f), SplashSeconds);
        if (!GORE)
        {
            // The splash object is still returned with gore off, so a caller gets the same kind of
            // result either way.
            foreach (var particles in splash.GetAllBelow<ParticleEmitter>(includeInactive: true))
            {
                particles.StopAndClear(withChildren: false);
            }
        }
        else if (size > 0 && bloodDrops)
        {
            // The smallest splash, size 0, leaves no pools even when drops are asked for.
            gore.StartRoutine(gore.PoolCascade(position));
        }

        return splash;
    }

    /// <summary>
    /// Sets no removal time, so the result outlives the timed effects unless something else
    /// destroys it.
    /// </summary>
    public static SceneObject? CreateBloodTrailQ(Vector3 position, Quaternion rotation) =>
        Instance != null && Instance.BloodTrial_GroundScratch != null
            ? Instance.BloodTrial_GroundScratch.Instantiate(position, rotation, Instance.Owner)
            : null;

    /// <summary>
    /// Instantiates the whole set of limbs and switches on the wanted ones, then blasts them apart
    /// from the given position. Each impact of a piece lays a blood pool, and the property block,
    /// if given, is put on all renderers so the pieces can share the look it carries.
    /// </summary>
    public static void CreateGore(
        Vector3 position,
        PropertyBlock? mpb,
        bool hand_r,
        bool hand_l,
        bool leg_r,
        bool leg_l
    )
    {
        var gore = Instance;
        var template = gore != null ? gore.GorePrefab : null;
        if (!GORE || gore == null || template == null)
        {
            return;
        }

        var pieces = template.Instantiate(position, Quaternion.Identity, gore.Owner);
        // The order must match the order of the prefab's first four children, since the two are
        // paired by index.
        ReadOnlySpan<bool> wanted = [hand_r, hand_l, leg_r, leg_l];
        var children = pieces.Children;
        // Bounded by both counts, so a prefab with fewer than four children does not cause an
        // index error.
        for (var index = 0; index < wanted.Length && index < children.Count; index++)
        {
            if (wanted[index])
            {
                children[index].SetActive(true);
            }
        }

        CreateGoreSplash(position);
        // Comes after the limbs are switched on, so that the wanted ones are active when the blast
        // is applied.
        foreach (var body in pieces.GetAllBelow<PhysicsBody>())
        {
            body.Blast(GoreBlastForce, position, GoreBlastRadius, GoreBlastLift);
        }

        foreach (var sender in pieces.GetAllBelow<PhysicsImpactSender>(includeInactive: true))
        {
            sender.OnImpactFull.Raised += impact => gore.OnGoreImpact(impact.Point, impact.Normal, impact.Speed);
        }

        if (mpb != null)
        {
            foreach (var renderer in pieces.GetAllBelow<MeshRenderer>(includeInactive: true))
            {
                renderer.SetOverrides(mpb);
            }
        }

        pieces.Destroy(GoreSeconds);
    }

    public static void CreateGoreSplash(Vector3 position)
    {
        var gore = Instance;
        if (!GORE || gore == null)
        {
            return;
        }

        // One true against two falses in this picker as well, so the chunk at the screen is the
        // rarer outcome; ScreenChunk then makes its own check of the camera's distance.
        if (gore.Random_ChunkBloodDrip.GetNext())
        {
            gore.StartRoutine(gore.ScreenChunk(position));
        }

        if (gore.GoreParticlePrefab is { } particles)
        {
            gore.Spawn(particles, position, RandomRotation(), Rng.Shared.Range(1f, 1.5f), SplashSeconds);
        }
    }

    /// <summary>
    /// Passes a scale of 0, which CreateBloodPool takes as a request for a random size.
    /// </summary>
    public void OnGoreImpact(Vector3 position, Vector3 normal, float magnitude) =>
        CreateBloodPool(position, normal, 0f);

    public static void CreateBloodPool(Vector3 point, Vector3 normal, float scale)
    {
        var gore = Instance;
        // With gore off the picker is not asked, so its sequence does not advance.
        var pool = GORE && gore != null ? gore.Random_BloodPoolPrefab.GetNext() : null;
        if (gore != null && pool != null)
        {
            gore.Spawn(
                pool,
                point + normal * PoolLift,
                OnSurface(normal, Vector3.Up),
                scale == 0f ? Rng.Shared.Range(1f, 1.3f) : scale,
                PoolSeconds
            );
        }
    }

    public static void CreateSmallBloodPool(Vector3 point, Vector3 normal)
    {
        var gore = Instance;
        var pool = GORE && gore != null ? gore.Random_BloodSmallPoolPrefab.GetNext() : null;
        if (gore != null && pool != null)
        {
            gore.Spawn(
                pool,
                point + normal * PoolLift,
                OnSurface(normal, Vector3.Up),
                Rng.Shared.Range(2f, 3.5f),
                PoolSeconds
            );
        }
    }

    public static void CreateDirectionalBloodPool(Vector3 from, Vector3 point, Vector3 normal)
    {
        var gore = Instance;
        var pool = gore != null ? gore.DirectionalPoolPrefab : null;
        if (!GORE || gore == null || pool == null)
        {
            return;
        }

        var direction = (point - from).Normalized;
        // Removes the part of the direction that points into the surface, so the decal's streak
        // runs along it. From (0, 2, 0) to (2, 0, 0) on a floor with normal (0, 1, 0), the slanted
        // direction becomes (1, 0, 0). A zero normal has no plane to project on and leaves the
        // direction as it is.
        if (normal.LengthSquared() >= float.Epsilon)
        {
            direction = (direction - normal * Vector3.Dot(direction, normal)).Normalized;
        }

        gore.Spawn(
            pool,
            point + normal * PoolLift,
            OnSurface(normal, direction),
            Rng.Shared.Range(2f, 2.3f),
            PoolSeconds
        );
    }

    /// <summary>None while gore is off.</summary>
    public static BloodTrailParticleEmitter? CreateBloodTrail(SceneObject target)
    {
        var gore = Instance;
        var template = gore != null ? gore.BloodTrail : null;
        if (!GORE || gore == null || template == null)
        {
            return null;
        }

        var trail = template
            .Instantiate(target.Position, Quaternion.Identity, gore.Owner)
            .Get<BloodTrailParticleEmitter>();
        if (trail != null)
        {
            // Until Follow is set the emitter's physics step returns at once. No removal time is
            // set here; the trail ends through its own Detatch.
            trail.Follow = target;
        }

        return trail;
    }

    public static void SmokeImpact(Vector3 position)
    {
        var gore = Instance;
        if (gore == null || gore.ImpactSmokePool.Count == 0)
        {
            return;
        }

        // Takes the emitters in turn, so with 8 in the pool the ninth impact reuses the first. The
        // modulo keeps the index in range, and the count check above rules out a division by zero.
        var smoke = gore.ImpactSmokePool[gore.nextSmoke];
        gore.nextSmoke = (gore.nextSmoke + 1) % gore.ImpactSmokePool.Count;
        smoke.Owner.Position = position;
        smoke.Owner.SetActive(true);
        smoke.Play();
        gore.CallAfter(SmokeSeconds, () => smoke.Owner.SetActive(false));
    }

    public static void AttatchLegsGoneMeat(Animator target)
    {
        var hips = target.Bone(HumanBone.Hips);
        var stump = Instance != null ? Instance.LegsGoneMeat : null;
        if (hips != null && stump != null)
        {
            // Parented to the hips bone, so the meat follows the animated body; the local pose and
            // scale are then reset to sit exactly on the bone.
            var meat = stump.Instantiate(hips);
            meat.SetLocalPose(Vector3.Zero, Quaternion.Identity);
            meat.LocalScale = Vector3.One;
        }
    }

    protected override void OnCreate()
    {
        // Set before the early return, so the manager also serves callers when no smoke template
        // is assigned.
        Instance = this;
        if (ImpactSmoke == null)
        {
            return;
        }

        for (var index = 0; index < SmokePoolSize; index++)
        {
            var smoke = ImpactSmoke.Instantiate(Owner);
            smoke.SetActive(false);
            // The smoke was just switched off, so the search has to include inactive objects.
            var particles = smoke.GetBelow<ParticleEmitter>(includeInactive: true);
            if (particles != null)
            {
                ImpactSmokePool.Add(particles);
            }
        }
    }

    protected override void OnStart()
    {
        Random_BloodPoolPrefab.Initialize(BloodPoolPrefab);
        Random_BloodSmallPoolPrefab.Initialize(BloodSmallPoolPrefab);
        _mainCamera = GameManager.IsInitiated ? GameManager.Instance.MainCamera : Camera.Main;
        RandomDir = Utilities.GetSpreadDirections(BloodSpreadAttepts);
    }

    protected override void OnDestroy()
    {
        // If another manager has already taken over as Instance, destroying this one leaves that
        // reference alone.
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private static Quaternion RandomRotation() => Quaternion.Facing(Rng.Shared.OnSphere());

    /// <summary>Flat on the surface: a decal that looks along the reversed normal, laid down by a quarter turn.</summary>
    private static Quaternion OnSurface(Vector3 normal, Vector3 up) =>
        Quaternion.Facing(-normal, up) * Quaternion.AboutAxis(Vector3.Right, -90f);

    /// <summary>
    /// Sets a uniform scale in place of the template's own and schedules the removal, so callers
    /// need not clean up.
    /// </summary>
    private SceneObject Spawn(Template template, Vector3 position, Quaternion rotation, float scale, float seconds)
    {
        var effect = template.Instantiate(position, rotation, Owner);
        effect.LocalScale = new Vector3(scale);
        effect.Destroy(seconds);
        return effect;
    }
}
