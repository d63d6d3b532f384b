using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>
/// What some debris has besides its baked pieces: loose chunks that bounce and knock, a hydrant's puddle on the street,
/// a water tank that falls off its stand and bursts, and a container that sets off those stacked about it.
/// </summary>
public static class DebrisParts
{
    public const string TankSpill = "Tank spill";
    public const string TankBurst = "Tank burst";

    /// <summary>Seconds that loose chunks lie before they go, ahead of the pieces' fade.</summary>
    private const float ChunkSeconds = 6f;

    /// <summary>Metres a second of a chunk's knock that is heard.</summary>
    private const float KnockSpeed = 2.5f;

    /// <summary>The fall that bursts a tank, in metres a second, and the seconds after which it bursts anyway.</summary>
    private const float TankBurstSpeed = 6f;
    private const float TankFallSeconds = 4f;

    /// <summary>
    /// Metres about a broken container's foot within which the others go too: those beside it and on it, not the next
    /// stack or row, so that a stack goes down together and the yard stands.
    /// </summary>
    public const float ContainerChainRadius = 4f;

    private static readonly Vector3[][] ChunkLayouts =
    [
        [new(-0.3f, 0.5f, 0.1f), new(0.25f, 0.35f, -0.2f), new(0.05f, 0.8f, 0.3f)],
        [new(0.3f, 0.6f, 0.2f), new(-0.2f, 0.3f, -0.3f), new(-0.1f, 0.9f, 0f), new(0.2f, 0.2f, 0.35f)],
        [new(0f, 0.4f, -0.35f), new(-0.35f, 0.7f, 0.25f), new(0.35f, 0.55f, 0.1f)],
    ];

    /// <summary>
    /// A few loose chunks in the prop's colour, one of three layouts dealt from a shared bag, blown apart as the prop
    /// breaks; each knocks as it lands.
    /// </summary>
    public static void AddChunks(SceneObject debris, Bounds model, Color color, Func<Sound> knock)
    {
        var reach = MathF.Max(model.Size.X, MathF.Max(model.Size.Y, model.Size.Z));
        var size = Math.Clamp(reach * 0.1f, 0.08f, 0.45f);
        var chunks = new SceneObject("Chunks", debris) { Layer = GameLayers.DestroyedProp };
        chunks.Add(new AutoDestroy { DestroyTime = ChunkSeconds });
        var layouts = new List<RandomDestroy.DestroyOption>();
        var look = ChunkMesh(size, color);
        var sound = SoundShelf.Get(knock);
        foreach (var (index, layout) in ChunkLayouts.Index())
        {
            var set = new SceneObject($"Layout {index}", chunks) { Layer = GameLayers.DestroyedProp };
            var bodies = layout.Select(spot => Chunk(set, model, spot, size, look, sound)).ToArray();
            set.Add(
                new ExplosionForceArray
                {
                    rigidbodies = bodies,
                    explosionOffset = model.Center with { Y = model.Min.Y },
                    force = 5f,
                    radius = reach + 2f,
                    upwardsModifier = 2f,
                    forceMode = PushKind.VelocityChange,
                    randomizeForceDirection = true,
                    randomDirectionStrength = 0.5f,
                    addRandomTorque = true,
                    randomTorqueRange = new Vector2(3f, 9f),
                    explodeOnStart = true,
                }
            );
            layouts.Add(new RandomDestroy.DestroyOption { Target = set });
        }

        chunks.Add(new RandomDestroy { Key = "Debris chunks", Options = [.. layouts] });
    }

    /// <summary>A sheet of water that spreads on whatever is below the broken hydrant.</summary>
    public static void AddPuddle(SceneObject debris)
    {
        var puddle = new SceneObject("Puddle", debris) { Layer = GameLayers.IgnoredByRays, LocalScale = Vector3.One };
        var mesh = new MeshBuilder("Puddle")
            .Prism(Color.Hex(0x5A6F7C), PuddleOutline(0.8f), 0f, 0.008f, crease: 80f)
            .Prism(Color.Hex(0x4B5F6C), PuddleOutline(0.5f), 0.008f, 0.012f, crease: 80f)
            .Build();
        puddle.Add(
            new MeshRenderer
            {
                Mesh = mesh,
                Material = Staging.Glossy,
                Shadows = ShadowCasting.Off,
            }
        );
        var above = new SceneObject("Above", debris) { LocalPosition = Vector3.Up };
        puddle.Add(
            new RaySticker
            {
                rayOrigin = above,
                rayLength = 4f,
                hitLayers = LayerMask.Of(GameLayers.Ground, GameLayers.Building),
                positionOffset = 0.015f,
                UpdateInterval = 0.1f,
            }
        );
        puddle.Add(new AutoRotMove { scale = new Vector3(0.6f, 0f, 0.6f), scaleLength = new Vector2(6f, 1f) });
    }

    /// <summary>A lobed ring, as water runs out over uneven paving.</summary>
    private static Vector2[] PuddleOutline(float radius)
    {
        const int Points = 28;
        return
        [
            .. Enumerable
                .Range(0, Points)
                .Select(index =>
                {
                    var angle = index * MathF.Tau / Points;
                    var lobes = 1f + 0.16f * MathF.Sin(angle * 3f + 0.6f) + 0.08f * MathF.Sin(angle * 7f);
                    return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius * lobes;
                }),
        ];
    }

    /// <summary>The tank's drum, which is knocked off its stand, trails water and bursts where it lands.</summary>
    public static void AddFallingTank(SceneObject debris)
    {
        var drum = RoofClutter.Barrel(new MeshBuilder("Falling tank") { Sides = 10 }).Build();
        var tank = new SceneObject("Falling tank", debris) { Layer = GameLayers.DestroyedProp };
        tank.Add(new MeshRenderer { Mesh = drum, Material = Staging.Matt });
        tank.Add(
            new CapsuleCollider
            {
                Radius = 1.7f,
                Height = 4f,
                Center = Vector3.Up * 4f,
            }
        );
        var body = tank.Add(new PhysicsBody { Mass = 400f, AngularDamping = 0.4f });
        tank.Add(
            new ImpactProp
            {
                threshold = TankBurstSpeed,
                timeOut = TankFallSeconds,
                trailParticle = new(PropDebris.Category, TankSpill),
                destroyParticle = new(PropDebris.Category, TankBurst),
            }
        );
        tank.Add(
            new ExplosionForceArray
            {
                rigidbodies = [body],
                explosionOffset = new Vector3(0f, 1.5f, -2.5f),
                force = 7f,
                radius = 8f,
                upwardsModifier = 1f,
                forceMode = PushKind.VelocityChange,
                addRandomTorque = true,
                randomTorqueRange = new Vector2(0.5f, 1.5f),
                explodeOnStart = true,
            }
        );

        var dust = new SceneObject("Ground spray", debris);
        dust.Add(GroundSpray());
        dust.Add(
            new GroundParticleEmitter
            {
                Follow = tank,
                raycastDistance = 12f,
                Layer = new LayerSelector("Ground"),
                rotationOffsetMax = new Vector3(0f, 0f, 360f),
                updateDistance = 0.1f,
                updateInterval = 0.05f,
            }
        );
    }

    /// <summary>Breaks the containers stacked about a broken one, once its chunks hit the ground.</summary>
    public static void AddChain(SceneObject debris)
    {
        var chain = debris.Add(new PropDestructionChain { Radius = ContainerChainRadius });
        foreach (var knock in debris.GetAllBelow<PhysicsImpactSender>())
        {
            knock.OnImpactMagnitude.Add(chain, static target => target.TriggerChainDestruction());
        }
    }

    /// <summary>Water running off a falling tank.</summary>
    public static SceneObject Spill()
    {
        var spill = new SceneObject(TankSpill);
        spill.Layered(
            "Spill",
            DebrisSprays.Water(
                EmitterShape.Sphere(1.4f),
                lifetime: (0.6f, 1.1f),
                speed: (1f, 3f),
                size: (0.3f, 0.7f),
                rate: 60f,
                duration: 5f,
                maxParticles: 240
            ),
            at: (0f, 3f, 0f)
        );
        return spill;
    }

    /// <summary>The tank's water bursting out over the roof, with the crash of its staves.</summary>
    public static SceneObject Burst()
    {
        var burst = new SceneObject(TankBurst);
        burst.Layered(
            "Splash",
            DebrisSprays.Water(
                EmitterShape.Cone(angle: 75f, radius: 1.5f),
                lifetime: (0.8f, 1.6f),
                speed: (4f, 9f),
                size: (0.5f, 1.2f),
                bursts: [new Burst(70), new Burst(30, 0.2f)],
                gravity: 0.9f,
                drag: 0.6f
            ),
            turn: (-90f, 0f, 0f)
        );
        burst.Add(
            new SoundSource
            {
                Sound = SoundShelf.Get(DestructionSounds.WaterGush),
                PlaysOnEnable = true,
                Spatial = 1f,
                NearDistance = 12f,
            }
        );
        return burst;
    }

    /// <summary>Every chunk of one debris is of one size and colour, so they share one mesh.</summary>
    private static Mesh ChunkMesh(float size, Color color) =>
        new MeshBuilder("Chunk") { Sides = 5 }
            .Block(color, (size, size * 0.7f, size * 0.85f), on: Vector3.Down * size * 0.35f, bevel: size * 0.1f)
            .Build();

    private static PhysicsBody Chunk(SceneObject set, Bounds model, Vector3 spot, float size, Mesh look, Sound knock)
    {
        var at = new Vector3(
            model.Center.X + spot.X * model.Size.X,
            model.Min.Y + spot.Y * model.Size.Y,
            model.Center.Z + spot.Z * model.Size.Z
        );
        var chunk = new SceneObject("Chunk", set) { LocalPosition = at, Layer = GameLayers.DestroyedProp };
        chunk.Add(new MeshRenderer { Mesh = look, Material = Staging.Matt });
        chunk.Add(new BoxCollider { Size = new Vector3(size, size * 0.7f, size * 0.85f) });
        var body = chunk.Add(
            new PhysicsBody
            {
                Mass = size * 20f,
                AngularDamping = 0.3f,
                IsContinuous = true,
            }
        );
        chunk.Add(
            new SoundSource
            {
                Sound = knock,
                Spatial = 1f,
                NearDistance = 6f,
                Volume = 0.35f,
            }
        );
        var impacts = chunk.Add(new PhysicsImpactSender { Threshold = KnockSpeed, IgnoreTag = Tags.Player });
        impacts.OnImpactMagnitude.Add(chunk.Get<SoundSource>()!, static (sound, _) => sound.Play());
        return body;
    }

    /// <summary>Spray that runs along the ground under the falling tank.</summary>
    private static ParticleEmitter GroundSpray() =>
        DebrisSprays.Cloud(
            Color.Hex(0xD9E6EA),
            Color.Hex(0xC9C2B4),
            EmitterShape.Cone(angle: 85f, radius: 1.5f),
            lifetime: (0.8f, 1.4f),
            speed: (1.5f, 3f),
            size: (0.6f, 1.3f),
            drag: 1.5f,
            rate: 40f,
            duration: TankFallSeconds,
            maxParticles: 160
        );
}
