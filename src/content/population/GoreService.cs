using Brightmoor.Game;
using HALDENUtilities.Assets;
using static Brightmoor.Content.EffectLooks;

namespace Brightmoor.Content;

/// <summary>The gameplay scene's gore: every template that the blood and the body parts are made from.</summary>
public static class GoreService
{
    private const float SplashLifetime = 3f;

    public static GoreManager Build(SceneObject parent) =>
        new SceneObject("Gore", parent).Add(
            new GoreManager
            {
                BloodPoolPrefab = [.. Shapes(small: false)],
                BloodSmallPoolPrefab = [.. Shapes(small: true)],
                DirectionalPoolPrefab = new Template(GoreEffects.Smear) { Name = "Directional Blood Pool" },
                GorePrefab = new Template(Parts) { Name = "Gore Parts" },
                GoreParticlePrefab = new Template(() => GoreEffects.Splash(1)) { Name = "Gore Splash" },
                ImpactSmoke = new Template(GoreEffects.ImpactSmoke) { Name = "Impact Smoke" },
                GoreParticleChunkPrefab = new Template(Chunk) { Name = "Gore Chunk" },
                BloodSplash = [.. Enumerable.Range(0, GoreEffects.Sizes).Select(Splash)],
                BloodTrail = new Template(Trail) { Name = "Blood Trail" },
                BloodTrial_GroundScratch = new Template(Scratch) { Name = "Blood Scratch" },
                LegsGoneMeat = new Template(() => Censored("Legs Gone", GoreParts.Stump)) { Name = "Legs Gone" },
                HeadGore = new Template(() => Censored("Head Gore", GoreParts.HeadGore)) { Name = "Head Gore" },
                BurntFire = new PrefabSelector(FireEffects.Category, FireEffects.FireId, 0),
            }
        );

    /// <summary>A splash of a size; the drops of the largest leave small pools where they land.</summary>
    private static Template Splash(int size) =>
        new(() => size == GoreEffects.Sizes - 1 ? WithLandingDrops(GoreEffects.Splash(size)) : GoreEffects.Splash(size))
        {
            Name = $"Blood Splash {size}",
        };

    private static SceneObject WithLandingDrops(SceneObject splash)
    {
        var drops = splash.FindChild("Drops")!;
        drops.Require<ParticleEmitter>().CollidesWith = LayerMask.Of(GameLayers.Ground, GameLayers.Building);
        drops.Add<BloodDropParticle>();
        return splash;
    }

    private static IEnumerable<Template> Shapes(bool small) =>
        Enumerable
            .Range(0, GoreEffects.PoolShapes)
            .Select(shape => new Template(() => GoreEffects.Pool(shape, small))
            {
                Name = $"Blood Pool {small} {shape}",
            });

    /// <summary>
    /// The parts fly and bounce: each has its own body and tells of its impacts. They are parts of a body, as the limbs
    /// of a ragdoll are, so that they leave blood where they land and not where they touch one another at the start.
    /// </summary>
    private static SceneObject Parts()
    {
        var parts = GoreParts.Parts();
        foreach (var part in parts.Children)
        {
            if (part.Name.StartsWith("Leg", StringComparison.Ordinal))
            {
                // Apart from the blast's middle and laid over, so that it flings the legs out and they tumble: one that
                // rose straight up from it would land standing on its sole, like a post.
                var side = part.Name.EndsWith("_R", StringComparison.Ordinal) ? 1f : -1f;
                part.SetLocalPose(new Vector3(0.12f * side, 0.25f, 0f), Quaternion.FromEuler(15f, 0f, -75f * side));
            }

            (part.Layer, part.Tag) = (GameLayers.DestroyedProp, Tags.Ragdoll);
            part.Add(Along(part.Name));
            part.Add(
                new PhysicsBody
                {
                    Mass = 2f,
                    AngularDamping = 0.4f,
                    MaxAngularSpeed = 30f,
                }
            );
            part.Add(
                new PhysicsImpactSender
                {
                    Mode = PhysicsImpactSender.ImpactMode.FullDetails,
                    Threshold = 3f,
                    IgnoreTag = Tags.Ragdoll,
                }
            );
        }

        return parts;
    }

    /// <summary>
    /// A capsule along the part's length, from the sole to the cut, which it rests on: on a ball a leg would come to rest
    /// standing on its shoe, like a post, and a hand on its wrist.
    /// </summary>
    private static CapsuleCollider Along(string part) =>
        part.StartsWith("Leg", StringComparison.Ordinal)
            ? new CapsuleCollider
            {
                Radius = 0.07f,
                Height = 0.92f,
                Center = new Vector3(0f, 0.45f, 0.03f),
            }
            : new CapsuleCollider
            {
                Radius = 0.04f,
                Height = 0.26f,
                Center = Vector3.Up * 0.03f,
            };

    /// <summary>A lump of red that flies at the screen.</summary>
    private static SceneObject Chunk() => Piece("Gore Chunk", GoreParts.HeadGore);

    /// <summary>A piece that stays on the body whatever the blood option, and so is blocked out while it hides gore.</summary>
    private static SceneObject Censored(string name, Mesh mesh)
    {
        var piece = Piece(name, mesh);
        GoreParts.Censor(piece, mesh);
        return piece;
    }

    private static SceneObject Piece(string name, Mesh mesh)
    {
        var piece = new SceneObject(name);
        piece.Add(new MeshRenderer { Mesh = mesh, Material = GoreParts.Meat });
        return piece;
    }

    /// <summary>Drips left on the ground behind a body that drags itself along.</summary>
    private static SceneObject Trail()
    {
        var trail = new SceneObject("Blood Trail");
        var drips = trail.Add(
            new ParticleEmitter
            {
                Material = Streak,
                Look = ParticleLook.Flat,
                Loops = true,
                Rate = 7f,
                Lifetime = (5f, 7f),
                Size = (0.16f, 0.3f),
                HasRandomRotation = true,
                Color = GoreEffects.DarkBlood,
                ColorOverLife = FadingOut,
                Space = ParticleSpace.World,
            }
        );
        trail.Add(new BloodTrailParticleEmitter { _particleSystem = drips, Layer = new LayerSelector("Ground") });
        return trail;
    }

    /// <summary>Red grit thrown up where the hero drags a body along the ground.</summary>
    private static SceneObject Scratch() =>
        new SceneObject("Blood Scratch").Layered(
            "Grit",
            new()
            {
                Material = Puff,
                Loops = true,
                Rate = 18f,
                Shape = EmitterShape.Cone(40f, radius: 0.2f).Upward(),
                Lifetime = (0.3f, 0.6f),
                Speed = (1f, 2.5f),
                Gravity = 0.6f,
                Size = (0.15f, 0.3f),
                Color = GoreEffects.Blood,
                ColorOverLife = FadingOut,
                Space = ParticleSpace.World,
            }
        );
}
