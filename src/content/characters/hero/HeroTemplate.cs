/*
 * Assembles the hero as a tree of scene objects and returns his controller. Prepare can run
 * beforehand to do the slow work, some of which Build then uses, such as the motion graph and the
 * suit. Build makes the root, hangs visuals, body, hit box and trail under it, and only then sets
 * the layer, the pose and the camera, since those steps work on the finished tree.
 */
using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>Vesk as the player controls him: his mover, his abilities with the numbers of their feel, and his body.</summary>
public static class HeroTemplate
{
    /// <summary>From the ground to his root, which is the middle of his mover.</summary>
    public const float HipHeight = Height / 2f + Mover.Skin;

    /// <summary>
    /// Sets both the mover's height and HipHeight, which comes to 0.95 plus the mover's skin, so
    /// the collider and the placing of the feet change together.
    /// </summary>
    private const float Height = 1.9f;

    /// <summary>Does the slow part of building him, on any thread.</summary>
    public static void Prepare() =>
        Parallel.Invoke(
            () => _ = VeskMotion.Graph,
            () => _ = (SuitDesigns.Dawn.Body, SuitDesigns.Dawn.Cape),
            () => _ = VeskFigure.Face,
            HeroAudio.Prepare,
            HeroEffects.Prepare,
            RayEffects.Prepare
        );

    /// <summary>Builds him standing at a place, facing so many degrees from +Z, with his camera behind him.</summary>
    public static VeskController Build(Vector3 feet, float heading)
    {
        var root = new SceneObject("Vesk") { Tag = VeskConstants.PLAYER_TAG };
        root.Add(
            new Mover
            {
                Height = Height,
                Radius = 0.4f,
                StepHeight = 0.4f,
            }
        );
        root.Add<VeskLerpPose>();
        // Lowered by as much as SetPose later raises the root, so the origin of the visuals, and
        // of the body under them, lands on the given feet position.
        var visuals = HeroEffects.AddTo(new SceneObject("Visuals", root) { LocalPosition = Vector3.Down * HipHeight });
        ContactShadow.AddTo(root, feetBelowRoot: HipHeight);
        // The initializer is evaluated before Add is called, so the body, the hit box and the
        // trail already hang under the root when the controller joins it.
        var hero = root.Add(
            new VeskController
            {
                Animator = Body(visuals.Owner),
                Visuals = visuals,
                DeadCameraAnimation = CameraRig.DeathOrbit,
                GroundCheck = new()
                {
                    transform = root,
                    radius = 0.35f,
                    offset = 0.4f,
                    distance = 25f,
                    layers = HeroLayers.Footing,
                },
                Locomotion = new()
                {
                    WalkSpeed = 1.8f,
                    RunSpeed = 4f,
                    CrashLandFriction = 45f,
                },
                Flight = new()
                {
                    HoverSpeed = 12f,
                    FlightSpeed = new Vector2(18f, 65f),
                    FlightAcceleration = 0.7f,
                    FlightRotation = 4f,
                    FlightHitMask = new(HeroLayers.Walls),
                },
                Interaction = new() { FlightCheckMask = new(HeroLayers.Obstacles) },
                Lifting = HeroLifting.Module(),
                Laser = new() { _LayerMask = new(HeroLayers.BeamTargets), LaserShake = Shakes.Beam },
                Combat = new()
                {
                    HitBox = Fist(root),
                    TrailEffect = DashTrail(root),
                    m_LayerMask = HeroLayers.Punchable,
                },
            }
        );
        HeroAudio.AddTo(root);
        // Links the mouth on the body to the voice on the root. Both are looked up here, so this
        // has to follow Body and HeroAudio.AddTo.
        hero.Animator.Owner.Require<MouthSync>().source = root.Require<Vesk_SFX>().Vocal;
        // Reaches only the parts that exist by now; anything hung under him later has to be given
        // the layer itself.
        root.SelfAndDescendants().ForEach(static part => part.Layer = GameLayers.Player);
        root.SetPose(feet + Vector3.Up * HipHeight, Quaternion.FromEuler(0f, heading, 0f));
        CameraRig.Build(hero, HeroLayers.Scenery);
        BuildEffectsAhead();
        return hero;
    }

    /// <summary>Templates are built on first use, which would stall his first take-off and his first landing.</summary>
    private static void BuildEffectsAhead()
    {
        foreach (var effect in VeskPrefabs.GroundCrack.Append(VeskPrefabs.WindBlast))
        {
            // The read alone triggers the building, so the result is discarded. An effect without
            // an asset is passed over.
            _ = effect.Asset?.Root;
        }
    }

    /// <summary>
    /// The suit is built first because the components below take its face, cape and body. The
    /// returned animator also leads Build back to this object when it links the mouth.
    /// </summary>
    private static Animator Body(SceneObject parent)
    {
        var body = new SceneObject("Body", parent);
        var suit = VeskFigure.Build(body, SuitDesigns.Dawn);
        var animator = body.Add(new Animator { Skeleton = HumanRig.Standard, Graph = VeskMotion.Graph });
        body.Add(
            new Vesk_Animator
            {
                FaceMesh = suit.Face,
                cape = suit.Cape,
                TeethGrinKey = (int)FaceShape.Grin,
                CheekBlowKey = (int)FaceShape.Cheeks,
                EyeBlinkKey = (int)FaceShape.Blink,
            }
        );
        body.Add<VeskFaceLife>();
        body.Add(FaceRig.Mouth(body, suit.Face));
        body.Add(FaceRig.Mediator(suit.Face, FaceRig.HeroSlots));
        body.Add(new SuitEquip { DefaultBody = suit.Body });
        return animator;
    }

    /// <summary>
    /// Uses the same mask as the controller's Combat settings, so a change to HeroLayers.Punchable
    /// reaches both.
    /// </summary>
    private static HitBox Fist(SceneObject root) =>
        new SceneObject("Hit Box", root)
        {
            LocalPosition = Vector3.Forward * 1.4f,
            LocalScale = new(1.6f, 2f, 2.4f),
        }.Add(new HitBox { m_LayerMask = HeroLayers.Punchable });

    /// <summary>
    /// Hangs from the root and not from the visuals, so its origin is at hip height instead of at
    /// the feet.
    /// </summary>
    private static ParticleEmitter DashTrail(SceneObject root) =>
        new SceneObject("Dash Trail", root).Add(HeroEffects.DashTrail());
}
