/*
 * Builds the nullite stone and the burst that ends it, and registers both as prefabs. Stone
 * gathers crystal, ground ring, collider, sound, targets and field script under one root, while
 * Shards gathers the sound, shockwave and particle layers of the break. The two meet only through
 * the registry: the stone's breaking part names the shards by category, key and index. Materials
 * and meshes are built on first use and kept in static properties, so stones share them and a
 * change to one shows on all. Prepare goes before Stone if the rise sound is to be made ahead of
 * time.
 */
using Brightmoor.Game;
using HALDENUtilities.Assets;
using static Brightmoor.Content.EffectLooks;

namespace Brightmoor.Content;

/// <summary>
/// The nullite stone: a cluster of dark violet crystals, under six metres, that rises grinding out of the ground, marks
/// its field with a faint ring, and shatters into glowing shards when the hero breaks it.
/// </summary>
public sealed class NulliteContent : IContentModule
{
    /// <summary>
    /// Both the key in Install and the one that the breaking part looks up, so the two can't drift
    /// apart.
    /// </summary>
    public const string ShardsId = "NulliteShards";

    /// <summary>In metres: the field in which the hero is weakened.</summary>
    public const float FieldRadius = 12f;

    /// <summary>
    /// Becomes the combat target's Health in Stone; the breaking part holds no figure of its own.
    /// </summary>
    private const float Stamina = 60f;
    /// <summary>
    /// In metres. It sets the tip of the main crystal, the span of its colour ramp, the material's
    /// reach and the collider's height. The crystal's shoulder at 3.6 and the smaller shards are
    /// written out by hand, so they don't follow a change here.
    /// </summary>
    private const float TallestCrystal = 5.4f;

    /// <summary>
    /// The colour at the foot of the crystals, which the cluster's paint turns into Facet toward
    /// the tip.
    /// </summary>
    private static readonly Color Body = Color.Hex(0x3A2866);
    private static readonly Color Facet = Color.Hex(0x5B3F9A);
    private static readonly Color Light = Color.Hex(0xB58CFF);

    /// <summary>Makes the stone's sound, on any thread.</summary>
    public static void Prepare() => SoundShelf.Prepare(CombatSounds.CrystalRise);

    /// <summary>Shared by every stone, so that the manager pulses them all at once.</summary>
    public static Material Crystal =>
        field ??= new Material("nullite").Set("_GlowColor", Light).Set("_Reach", TallestCrystal);

    /// <summary>
    /// Additive, so the ring brightens the ground instead of covering it, and unculled, so the flat
    /// band shows from either side.
    /// </summary>
    private static Material FieldLook =>
        field ??= new Material("unlit")
        {
            Cull = CullMode.Off,
            Queue = RenderQueue.Transparent,
            DepthBias = 2f,
        }
            .Set("_Color", Color.White.Brightened(1.5f))
            .Blended(BlendMode.Additive);

    /// <summary>
    /// One tall crystal with five smaller ones leaning round it. Paint goes by height: at 2.7
    /// metres the ramp is 0.5, halfway from Body to Facet, and the foot below ground would give a
    /// negative share, which Saturate holds at 0.
    /// </summary>
    private static Mesh Cluster =>
        field ??= new MeshBuilder("Nullite Crystal") { Sides = 6 }
            .Painted(
                (color, position, _) => Color.Lerp(color, Facet, Maths.Saturate(position.Y / TallestCrystal)),
                mesh =>
                    mesh.Lathe(Body, (0.9f, -0.3f), (1.05f, 3.6f), (0f, TallestCrystal))
                        .At((1.1f, 0f, 0.4f), Shard(0.55f, 3f), turn: (0f, 20f, -24f))
                        .At((-0.9f, 0f, 0.7f), Shard(0.5f, 2.6f), turn: (18f, 40f, 22f))
                        .At((0.2f, 0f, -1.1f), Shard(0.45f, 2.2f), turn: (-26f, 10f, 8f))
                        .At((-0.6f, 0f, -0.6f), Shard(0.3f, 1.4f), turn: (-15f, 0f, 30f))
                        .At((1.3f, 0f, -0.7f), Shard(0.28f, 1.1f), turn: (-20f, 0f, -35f))
            )
            .Build();

    /// <summary>
    /// A flat band from 0.6 to 1.02 of the field's radius, 7.2 to 12.24 metres, with nothing in the
    /// middle. The profile's points crowd toward the rim, where the alpha changes fastest, so that
    /// the fade has vertices to follow.
    /// </summary>
    private static Mesh FieldRing =>
        field ??= new MeshBuilder("Nullite Field") { Sides = 64 }
            .Painted(
                (color, position, _) =>
                {
                    // Distance over the ground as a share of the field: 0 at the stone, 1 at the
                    // field's edge, 1.02 at the band's outer rim.
                    var out01 = new Vector2(position.X, position.Z).Length() / FieldRadius;
                    // Cubing keeps the inner part faint: at 0.8 of the radius the ramp gives 0.5
                    // and the edge only 0.125.
                    var edge = MathF.Pow(Maths.InverseLerp(0.6f, 1f, out01), 3f);
                    // The last ramp runs backwards, from 1 at 0.97 to 0 at 1.02, so the rim fades
                    // out instead of stopping at a hard line. At 0.985 the edge is about 0.89 and
                    // this ramp 0.7, for an alpha of about 0.31.
                    return color.WithAlpha(0.5f * edge * Maths.InverseLerp(1.02f, 0.97f, out01));
                },
                mesh =>
                    mesh.Lathe(
                        Light,
                        (FieldRadius * 0.6f, 0f),
                        (FieldRadius * 0.75f, 0f),
                        (FieldRadius * 0.85f, 0f),
                        (FieldRadius * 0.92f, 0f),
                        (FieldRadius * 0.96f, 0f),
                        (FieldRadius * 0.985f, 0f),
                        (FieldRadius * 1.02f, 0f)
                    )
            )
            .Build();

    public void Install()
    {
        Registry.Prefabs("Enemies").Add("Nullite", Stone);
        Registry.Prefabs("Effects").Add(ShardsId, Shards);
    }

    /// <summary>A stone that weakens the hero within its field until its sixty points of health are spent.</summary>
    public static SceneObject Stone()
    {
        var stone = new SceneObject("Nullite Stone") { Layer = GameLayers.Enemy };
        var crystal = Cluster.Show(material: Crystal, parent: stone);
        // Set on the crystal as well as the root; the ring isn't given the enemy layer.
        crystal.Layer = GameLayers.Enemy;
        // Raised five centimetres so that it doesn't fight with flat ground for the same depth.
        var ring = FieldRing.Show(at: (0f, 0.05f, 0f), material: FieldLook, parent: stone);
        ring.Require<MeshRenderer>().Shadows = ShadowCasting.Off;
        // The centre is lifted by half the height, 2.7 metres, so the capsule stands on the ground
        // and ends at the tip rather than being half buried.
        stone.Add(
            new CapsuleCollider
            {
                Radius = 1.4f,
                Height = TallestCrystal,
                Center = Vector3.Up * TallestCrystal / 2f,
            }
        );
        stone.Add(
            new SoundSource
            {
                Sound = SoundShelf.Get(CombatSounds.CrystalRise),
                Spatial = 1f,
                NearDistance = 8f,
                FarDistance = 120f,
            }
        );
        stone.Add(new VeskCombatTarget { Health = Stamina, SnapRadiusOffset = new Vector2(1.8f, 1.5f) });
        // Tied to the combat target added just above, which holds the health.
        stone.Add(new VeskLaserTarget { SyncWithVeskCombat = true, CooldownInterval = 0.1f });
        // The breaking stands apart from the collider, so that a blast nearby can't break the stone past its health.
        new SceneObject("Breaking", stone).Add(
            new PropDestruction
            {
                GenericMode = true,
                AutoRegisterLaserTarget = false,
                DestructionPrefab = new PrefabSelector("Effects", ShardsId, 0),
                CameraShake = new ShakeSelector("Foley", "Hit", 0),
                CameraShakeRadius = 40f,
            }
        );
        // Gets the same radius that the ring is drawn with, so the field shown and the field
        // handed to the script agree.
        stone.Add(new NulliteStone { radius = FieldRadius, Crystal = crystal });
        return stone;
    }

    /// <summary>The stone's end: a violet flash, shards flung out and tumbling down, dust, and a ring on the screen.</summary>
    public static SceneObject Shards()
    {
        var shards = new SceneObject("Nullite Shards");
        // Plays as soon as the effect appears. Unlike the rise, this sound is asked for directly
        // and not through the shelf, so Prepare doesn't cover it.
        shards.Add(
            new SoundSource
            {
                Sound = CombatSounds.CrystalShatter(),
                PlaysOnEnable = true,
                Spatial = 1f,
                NearDistance = 10f,
                FarDistance = 200f,
            }
        );
        shards.Add(new ShockwaveInstance { Speed = 2.5f });
        // Each layer is a single burst. Three start at 2.5 metres, near the middle of the 5.4
        // metre stone, and the dust at 0.4, close to the ground. The flash is gone in 0.25
        // seconds, while the last shards live for up to 1.8.
        return shards
            .Layered(
                "Flash",
                new()
                {
                    Material = Glow,
                    Bursts = [new(1)],
                    Lifetime = 0.25f,
                    Size = 9f,
                    SizeOverLife = Billowing,
                    Color = Light,
                    ColorOverLife = FadingOut,
                },
                at: (0f, 2.5f, 0f)
            )
            .Layered(
                "Shards",
                new()
                {
                    Material = Staging.Glossy,
                    Look = ParticleLook.Mesh,
                    Mesh = ShardMesh,
                    Shape = EmitterShape.Box(new Vector3(1.6f, 4.5f, 1.6f)),
                    Bursts = [new(26)],
                    Lifetime = (1.2f, 1.8f),
                    Speed = (5f, 12f),
                    Gravity = 1.6f,
                    Size = (0.3f, 0.8f),
                    HasRandomRotation = true,
                    Spin = (200f, 500f),
                    Color = Facet,
                    OtherColor = Color.Lerp(Facet, Light, 0.5f),
                    SizeOverLife = Shrinking,
                },
                at: (0f, 2.5f, 0f)
            )
            .Layered(
                "Sparks",
                new()
                {
                    Material = Glow,
                    Look = ParticleLook.Stretched,
                    Shape = EmitterShape.Sphere(1.5f),
                    Bursts = [new(30)],
                    Lifetime = (0.4f, 0.9f),
                    Speed = (6f, 14f),
                    Drag = 2f,
                    Gravity = 0.4f,
                    Size = (0.05f, 0.1f),
                    Color = Light,
                    ColorOverLife = FadingOut,
                },
                at: (0f, 2.5f, 0f)
            )
            .Layered(
                "Dust",
                new()
                {
                    Material = Puff,
                    Shape = EmitterShape.Ring(1.5f).Upward(),
                    Bursts = [new(14)],
                    Lifetime = (0.9f, 1.4f),
                    Speed = (4f, 8f),
                    Drag = 3f,
                    Gravity = -0.05f,
                    Size = (1.6f, 2.4f),
                    HasRandomRotation = true,
                    Color = Color.Hex(0xB9A9D6, 0.7f),
                    SizeOverLife = Billowing,
                    ColorOverLife = FadingOut,
                },
                at: (0f, 0.4f, 0f)
            );
    }

    /// <summary>
    /// White, so that the particle layer's own two colours tint it.
    /// </summary>
    private static Mesh ShardMesh =>
        field ??= new MeshBuilder("Nullite Shard") { Sides = 6 }
            .Lathe(Color.White, (0.35f, -0.5f), (0.4f, 0.2f), (0f, 0.6f))
            .Build();

    /// <summary>
    /// Returns a drawing step for At to place and tilt. The foot goes 0.3 below the origin, so a
    /// leaning shard still meets the ground. With radius 0.55 and height 3 it is widest at 2.1 and
    /// comes to a point at 3.
    /// </summary>
    private static Action<MeshBuilder> Shard(float radius, float height) =>
        mesh => mesh.Lathe(Body, (radius * 0.85f, -0.3f), (radius, height * 0.7f), (0f, height));
}
