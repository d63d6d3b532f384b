/*
 * Decides what happens to each collider that enters the sea's trigger, and spawns a splash at
 * water level to match. OnEntered sorts by kind: vehicles sink, falling bodies are slowed,
 * ragdolls drown, and rubble and bridges splash by their size. Other code asks for a splash
 * through CreateWaterSplash, which passes the same MaySplash test. OnCreate sets the shared
 * instance and water level, and OnStart begins the warm-up.
 */
namespace Brightmoor.Game;

/// <summary>The surface of the sea, which splashes when something enters the trigger on its object.</summary>
public sealed class WaterManager : Component, ITriggerListener
{
    private const float SmallSplashSeconds = 2f;
    private const float BigSplashSeconds = 3f;
    private const float RagdollSeconds = 4f;

    /// <summary>A splash's scale for each metre of the summed width, height and depth of what fell.</summary>
    private const float RubbleSplashScale = 0.05f;
    private const float BridgeSplashScale = 0.1f;

    private static readonly (float Linear, float Angular) RubbleDamping = (2f, 1f);
    private static readonly (float Linear, float Angular) BodyDamping = (5f, 3f);

    public PrefabSelector WaterSplash = new();
    public PrefabSelector WaterSplashBig = new();

    /// <summary>Nothing splashes in the scene's first seconds, while things settle.</summary>
    public float WarmUpTime = 5f;

    /// <summary>
    /// Infinity keeps MaySplash false until OnStart sets a real time.
    /// </summary>
    private float splashesFrom = float.PositiveInfinity;

    public static WaterManager? Instance { get; private set; }

    public static float WATER_LEVEL { get; private set; }

    private bool MaySplash => Clock.Now >= splashesFrom && !VeskState.Instance.cutsceneMode;

    public static void CreateWaterSplash(Vector3 position, bool big)
    {
        if (Instance != null && Instance.MaySplash)
        {
            Instance.Splash(position, big);
        }
    }

    public void OnEntered(Collider other)
    {
        var thing = other.Owner;
        if (!MaySplash || thing.Tag is Tags.NoWaterSplash or Tags.Boat or Tags.Pedestrians)
        {
            return;
        }

        // Vehicles are handled before the damping below, so they sink with a big splash whether or
        // not they are falling.
        if (thing.TryGet<GenericVehicleVisual>(out var vehicle))
        {
            vehicle.StartSinking();
            Splash(thing.Position, big: true);
            return;
        }

        // Only a body moving downwards is slowed. Falling rubble is finished here, while other
        // bodies keep the new damping and go on to the switch for their splash.
        if (other.Body != null && other.Body.Velocity.Y < 0f)
        {
            var isRubble = thing.Tag == Tags.BigSplash;
            (other.Body.LinearDamping, other.Body.AngularDamping) = isRubble ? RubbleDamping : BodyDamping;
            if (isRubble)
            {
                SplashToSize(other, RubbleSplashScale);
                return;
            }
        }

        switch (thing.Tag)
        {
            // Each limb can enter by itself, so Drown works on the whole ragdoll and not on the
            // limb.
            case Tags.Ragdoll:
                Drown(thing);
                break;
            case Tags.Bridge:
                SplashToSize(other, BridgeSplashScale);
                break;
            default:
                Splash(thing.Position, big: false);
                break;
        }
    }

    /// <summary>
    /// The level is read once, so moving the object later doesn't change where splashes appear.
    /// </summary>
    protected override void OnCreate() => (Instance, WATER_LEVEL) = (this, Owner.Position.Y);

    protected override void OnStart() => splashesFrom = Clock.Now + WarmUpTime;

    private void Drown(SceneObject limb)
    {
        var ragdoll = limb.GetAbove<NPCRagdoll>();
        // The flag lets only the first limb splash and start the removal; later limbs of the same
        // ragdoll do nothing.
        if (ragdoll != null && !ragdoll.isInsideWater)
        {
            ragdoll.isInsideWater = true;
            Splash(limb.Position, big: false);
            ragdoll.Owner.Destroy(RagdollSeconds);
        }
    }

    /// <summary>
    /// Rubble of 4 by 6 by 10 metres sums to 20, and 20 * 0.05 gives a scale of 1; a bridge of that
    /// size gets 2. Nothing is scaled if no splash was spawned.
    /// </summary>
    private void SplashToSize(Collider fallen, float scalePerMetre) =>
        Splash(fallen.Owner.Position, big: true)
            .OrNull()
            ?.LocalScale = new Vector3(Vector3.Sum(fallen.Bounds.Size) * scalePerMetre);

    /// <summary>
    /// The given height is replaced by the water level, so only the horizontal position of the
    /// caller's point matters. The random turn keeps splashes from looking alike.
    /// </summary>
    private SceneObject? Splash(Vector3 position, bool big) =>
        (big ? WaterSplashBig : WaterSplash).SpawnSelector(
            position with
            {
                Y = WATER_LEVEL,
            },
            Quaternion.AboutAxis(Vector3.Up, Rng.Shared.Range(-180f, 180f)),
            big ? BigSplashSeconds : SmallSplashSeconds
        );
}
