using Brightmoor.Game;
using static Brightmoor.Content.EffectLooks;

namespace Brightmoor.Content;

/// <summary>
/// What is left when a vehicle blows up: its charred hull, which keeps the vehicle's paint and falls where it was, in a
/// flash and a fireball, with parts flung out and smoke rising from it, until it fades away.
/// </summary>
public static class VehicleBlast
{
    public const string Category = "Vehicle Wrecks";

    /// <summary>Seconds that a wreck lies before it fades.</summary>
    private const float WreckLife = 14f;

    private static readonly Color Flame = Color.Hex(0xFFB347);
    private static readonly Color Ember = Color.Hex(0xFF5A1F);
    private static readonly Color Soot = Color.Hex(0x3A3634);

    /// <summary>Flung panels: dark, but light enough to show their form in the air rather than read as flat black.</summary>
    private static readonly Color CharredMetal = Color.Hex(0x5C5854);
    private static readonly Color CharredPaint = Color.Hex(0x4A3F38);

    /// <summary>The wreck of a vehicle, and of the parts joined to it, such as an engine's nose.</summary>
    public static SceneObject Wreck(VehicleModel model, params VehicleModel[] joined)
    {
        var hull = VehicleWrecks.Hull(model, joined);
        var bounds = hull.Bounds;
        var scale = MathF.Max(bounds.Size.Length() / 5f, 0.5f);
        var wreck = new SceneObject($"{model.Name} wreck") { Layer = GameLayers.DestroyedProp };
        wreck.Add(new MeshRenderer { Mesh = hull, Material = model.Material });
        if (model.Kind != VehicleKind.Space)
        {
            wreck.Add(new PhysicsBody { Mass = 900f * scale, AngularDamping = 1f });
            wreck.Add(new BoxCollider { Center = bounds.Center, Size = bounds.Size * 0.9f });
        }

        wreck.Add(
            new PropFadeout
            {
                LifeDuration = WreckLife,
                FadeDistance = 100f,
                FadeDuration = 1.5f,
            }
        );
        wreck.Add(
            new SoundSource
            {
                Sound = VehicleSounds.Explosion(),
                PlaysOnEnable = true,
                Spatial = 1f,
                NearDistance = 15f,
                FarDistance = 300f,
            }
        );
        var centre = bounds.Center;
        // Each wheel that the hull lost flies off from its own arch; an aircraft's gear stays with its hull.
        foreach (var wheel in VehicleWrecks.Flung(model))
        {
            wreck.Layered("Wheels", Wheel(wheel.Radius), at: wheel.Hub);
        }

        wreck
            .Layered("Flash", Flash(scale), at: centre)
            .Layered("Core", Core(scale), at: centre)
            .Layered("Body", Body(scale), at: centre)
            .Layered("Fireball", Fireball(scale), at: centre)
            .Layered("Parts", Parts(scale), at: centre)
            .Layered("Sparks", Sparks(scale), at: centre)
            .Layered("Smoke", Smoke(scale), at: centre + Vector3.Up * bounds.Size.Y * 0.3f);

        // The fire stands on the wreck's own surface, where it has bulk beneath: a cab's roof, a cabin and its engine
        // housing, along a bus's roof; a bare chassis only smoulders.
        var fire = WreckFires.Of(model, joined);
        foreach (var seat in fire.Flames)
        {
            var size = SizeOf(seat, scale);
            wreck
                .Layered("Flames", Flames(size, seat), at: seat.At + Vector3.Up * 0.2f * size)
                .Layered("Tongues", Tongues(size, seat), at: seat.At + Vector3.Up * 0.2f * size);
        }

        foreach (var seat in fire.Embers)
        {
            var size = SizeOf(seat, scale);
            wreck.Layered("Embers", Embers(size, seat), at: seat.At + Vector3.Up * 0.08f * size);
        }

        // The thick smoke pours off over the highest flames, rather than from among them, where it would veil them.
        var smoke = fire.Flames.Count > 0 ? fire.Flames[0].At + Vector3.Up * SizeOf(fire.Flames[0], scale) : centre;
        return wreck.Layered("Trail", Trail(scale), at: smoke);
    }

    /// <summary>Seconds that a wreck burns in open flame after the blast.</summary>
    private const float BurnTime = 9f;

    /// <summary>Square metres of burning top on which flames stand at a car's size.</summary>
    private const float CarRoof = 1.6f;

    /// <summary>The size of the fire on a seat, to its patch, as on a car's roof, and never larger than the wreck's.</summary>
    private static float SizeOf(FireSeat seat, float scale) =>
        Maths.Clamp(MathF.Sqrt(seat.Area / CarRoof), 0.5f, scale);

    /// <summary>The patch of a seat over which flames are born: most of it, across and along, so that none hang over its edge.</summary>
    private static EmitterShape Over(FireSeat seat) =>
        EmitterShape.Box(new Vector3(seat.Size.X * 0.8f, seat.Size.Y * 0.8f, 0.05f)).Upward();

    /// <summary>
    /// Flames that stand up off the top of the wreck for a while after the blast, rising and shrinking as they go. They
    /// stay where they were born, so a wreck that is falling, as a helicopter's does, draws a tail of fire behind it.
    /// </summary>
    private static ParticleEmitter Flames(float scale, FireSeat seat) =>
        new()
        {
            Material = Fire,
            Shape = Over(seat),
            Duration = BurnTime,
            Rate = 34f,
            Lifetime = (0.35f, 0.7f),
            Speed = (0.5f * scale, 1.2f * scale),
            Drag = 1.2f,
            Gravity = -0.5f,
            Size = (0.45f * scale, 0.85f * scale),
            HasRandomRotation = true,
            Spin = 40f,
            Color = Flame,
            OtherColor = Ember,
            SizeOverLife = Shrinking,
            ColorOverLife = FadingOut,
        };

    /// <summary>
    /// Tongues of flame among them: drawn out along their way up, so that the fire stands in licks taller than they are
    /// wide, in layers of its own in front of and behind the rounder flames.
    /// </summary>
    private static ParticleEmitter Tongues(float scale, FireSeat seat) =>
        new()
        {
            Material = Fire,
            Look = ParticleLook.Stretched,
            StretchSeconds = 0.3f,
            Shape = Over(seat),
            Duration = BurnTime,
            Rate = 26f,
            Lifetime = (0.3f, 0.55f),
            Speed = (1.4f * scale, 2.4f * scale),
            Drag = 1.5f,
            Gravity = -0.4f,
            Size = (0.3f * scale, 0.55f * scale),
            Color = Flame,
            OtherColor = Color.Hex(0xFFD27A),
            SizeOverLife = Shrinking,
            ColorOverLife = FadingOut,
        };

    /// <summary>
    /// Embers that glow and flicker low over a bare flat, such as a chassis behind its cab: small, short flames that
    /// barely rise, with nothing above them to burn.
    /// </summary>
    private static ParticleEmitter Embers(float scale, FireSeat seat) =>
        new()
        {
            Material = Fire,
            Shape = Over(seat),
            Duration = BurnTime,
            Rate = 18f,
            Lifetime = (0.25f, 0.5f),
            Speed = (0.15f * scale, 0.4f * scale),
            Drag = 1.5f,
            Gravity = -0.2f,
            Size = (0.14f * scale, 0.28f * scale),
            HasRandomRotation = true,
            Spin = 30f,
            Color = Ember,
            OtherColor = Flame,
            SizeOverLife = Shrinking,
            ColorOverLife = FadingOut,
        };

    /// <summary>Thick smoke that pours off the burning wreck, dark from the start, and marks the way that it falls.</summary>
    private static ParticleEmitter Trail(float scale) =>
        new()
        {
            Material = Puff,
            Shape = EmitterShape.Sphere(0.35f * scale),
            Duration = BurnTime,
            Rate = 24f,
            Lifetime = (1.4f, 2.2f),
            Speed = (0.2f, 0.6f),
            Drag = 1f,
            Gravity = -0.15f,
            Turbulence = 0.3f,
            Size = (0.9f * scale, 1.6f * scale),
            HasRandomRotation = true,
            Spin = 20f,
            Color = Soot.WithAlpha(0.8f),
            SizeOverLife = Billowing,
            ColorOverLife = FadingOut,
        };

    /// <summary>
    /// A warm pop that swells and is gone before the fireball has grown. Any brighter or larger, and it burns out to a
    /// hard white disc.
    /// </summary>
    private static ParticleEmitter Flash(float scale) =>
        new()
        {
            Material = Glow,
            Bursts = [new(2)],
            Lifetime = (0.08f, 0.14f),
            Size = (3f * scale, 4.2f * scale),
            Color = Color.Hex(0xFFE2A8).WithAlpha(0.5f),
            SizeOverLife = Billowing,
            ColorOverLife = FadingOut,
        };

    /// <summary>The white-hot heart of the blast, small inside the warm pop, and gone in a blink.</summary>
    private static ParticleEmitter Core(float scale) =>
        new()
        {
            Material = Glow,
            Bursts = [new(1)],
            Lifetime = (0.1f, 0.14f),
            Size = (1.3f * scale, 1.6f * scale),
            Color = Color.Hex(0xFFF8E8).WithAlpha(0.95f),
            SizeOverLife = Billowing,
            ColorOverLife = FadingOut,
        };

    /// <summary>
    /// Flame that burns through to its edges: it thins more slowly than an ordinary lump of fire, so that the body of a
    /// blast hides what lies behind it.
    /// </summary>
    private static Material DenseFire => field ??= EffectLooks.Fire.Copy().Set("_Erosion", 0.25f);

    /// <summary>Keeps its full strength for most of its life, and goes in a short fade.</summary>
    private static Gradient HoldingThenFading { get; } = new((0.65f, Color.White), (1f, Color.White.WithAlpha(0f)));

    /// <summary>
    /// The solid heart of the fireball, a packed mass of deep flame that swells about the centre and hides the sky and
    /// the buildings behind it, while the lighter lumps roll out round it.
    /// </summary>
    private static ParticleEmitter Body(float scale) =>
        new()
        {
            Material = DenseFire,
            Shape = EmitterShape.Sphere(0.45f * scale),
            Bursts = [new(12)],
            Lifetime = (0.6f, 0.95f),
            Speed = (0.4f * scale, 1.4f * scale),
            Drag = 2.5f,
            Gravity = -0.2f,
            Size = (1.5f * scale, 2.3f * scale),
            HasRandomRotation = true,
            Spin = 30f,
            Color = Color.Hex(0xFFC45C),
            OtherColor = Ember,
            SizeOverLife = Billowing,
            ColorOverLife = HoldingThenFading,
        };

    /// <summary>Lumps of flame that roll up and out, and break up as they burn out.</summary>
    private static ParticleEmitter Fireball(float scale) =>
        new()
        {
            Material = Fire,
            Shape = EmitterShape.Sphere(0.8f * scale),
            Bursts = [new(16)],
            Lifetime = (0.55f, 1.1f),
            Speed = (1.5f * scale, 4.5f * scale),
            Drag = 3f,
            Gravity = -0.25f,
            Size = (1.8f * scale, 3.2f * scale),
            HasRandomRotation = true,
            Color = Flame,
            OtherColor = Ember,
            SizeOverLife = Billowing,
            ColorOverLife = FadingOut,
        };

    /// <summary>Panels and wheels flung up and out, tumbling as they fall.</summary>
    private static ParticleEmitter Parts(float scale) =>
        new()
        {
            Look = ParticleLook.Mesh,
            Mesh = Panel,
            Material = Staging.Matt,
            Shape = EmitterShape.Dome(0.6f * scale),
            Bursts = [new(14)],
            Lifetime = (1.4f, 2.2f),
            Speed = (5f, 11f),
            Gravity = 1f,
            Size = (0.25f * scale, 0.6f * scale),
            HasRandomRotation = true,
            Spin = 420f,
            Color = CharredMetal,
            OtherColor = CharredPaint,
            ColorOverLife = new Gradient((0.85f, Color.White), (1f, Color.White.WithAlpha(0f))),
        };

    /// <summary>A torn, thin sheet of bodywork: thick chips would read as blocks in the air.</summary>
    private static Mesh Panel =>
        field ??= new MeshBuilder("Flung panel")
            .Prism(
                Color.White,
                [
                    new(-0.6f, -0.3f),
                    new(-0.35f, 0.35f),
                    new(0.1f, 0.45f),
                    new(0.55f, 0.2f),
                    new(0.4f, -0.35f),
                    new(-0.05f, -0.2f),
                ],
                -0.035f,
                0.035f
            )
            .Build();

    /// <summary>A wheel that comes off its arch and bounces away, the size of the vehicle's own, in tyre black and rim steel.</summary>
    private static ParticleEmitter Wheel(float radius)
    {
        var size = radius / FlungWheelRadius;
        return new()
        {
            Look = ParticleLook.Mesh,
            Mesh = FlungWheel,
            Material = Staging.Matt,
            Shape = EmitterShape.Dome(0.1f * size),
            Bursts = [new(1)],
            Lifetime = (1.8f, 2.4f),
            Speed = (6f, 9f),
            Gravity = 1f,
            Size = (0.95f * size, 1.05f * size),
            HasRandomRotation = true,
            Spin = 300f,
            Color = Color.White,
            ColorOverLife = new Gradient((0.85f, Color.White), (1f, Color.White.WithAlpha(0f))),
        };
    }

    private const float FlungWheelRadius = 0.33f;

    private static Mesh FlungWheel =>
        field ??= new MeshBuilder("Flung wheel") { Sides = 10 }
            .Placed(Matrix4x4.Identity, mesh => VehicleDraft.Wheel(mesh, FlungWheelRadius, 0.22f, hasSpokes: false))
            .Build();

    private static ParticleEmitter Sparks(float scale) =>
        new()
        {
            Material = Streak,
            Look = ParticleLook.Stretched,
            Shape = EmitterShape.Sphere(0.5f * scale),
            Bursts = [new(30)],
            Lifetime = (0.4f, 0.9f),
            Speed = (6f, 14f),
            Gravity = 0.8f,
            Size = (0.04f, 0.08f),
            Color = Color.Hex(0xFFD27A),
        };

    /// <summary>
    /// A dark column that keeps rising while the wreck smoulders. It rises by its own buoyancy rather than along the
    /// emitter, so that it goes up whichever way the wreck came to rest.
    /// </summary>
    private static ParticleEmitter Smoke(float scale) =>
        new()
        {
            Material = Puff,
            Shape = EmitterShape.Sphere(0.6f * scale),
            Duration = WreckLife - 4f,
            Rate = 11f,
            Bursts = [new(10)],
            Lifetime = (2.2f, 3.6f),
            Speed = (0.3f, 0.9f),
            Drag = 0.8f,
            Gravity = -0.22f,
            Turbulence = 0.4f,
            Size = (1.8f * scale, 3.2f * scale),
            HasRandomRotation = true,
            Spin = 25f,
            Color = Soot.WithAlpha(0.85f),
            SizeOverLife = Billowing,
            ColorOverLife = FadingInAndOut,
        };
}
