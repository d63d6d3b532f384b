namespace Brightmoor.Content;

/// <summary>A yard with one of each kind of particle, a trail, a line, and confetti on a canvas.</summary>
public sealed class ParticleYard : IContentModule
{
    public const string SceneName = "ParticleYard";

    private static readonly Gradient FadeInAndOut = new(
        (0f, Color.White.WithAlpha(0f)),
        (0.12f, Color.White),
        (1f, Color.White.WithAlpha(0f))
    );

    /// <summary>Sparks leave the fountain white-hot, and cool through orange as they fall.</summary>
    private static readonly Gradient Cooling = new(
        (0f, Color.White),
        (0.35f, new Color(1f, 0.8f, 0.5f)),
        (1f, new Color(1f, 0.42f, 0.2f, 0.3f))
    );

    /// <summary>Wood smoke leaves the fire a warm grey and thins as it pales.</summary>
    private static readonly Gradient Billowing = new(
        (0f, Color.Hex(0x9C9084).WithAlpha(0f)),
        (0.12f, Color.Hex(0xB8AC9E)),
        (0.5f, Color.White.WithAlpha(0.7f)),
        (1f, Color.White.WithAlpha(0f))
    );

    // Seconds between the blasts and between the pops of confetti, and before the first of each. Their beats differ, so
    // that they go off by turns, and each is at its fullest a few tenths of a second after a lap of four and a half. The
    // blasts leave time for their bricks to land and lie a while before they shrink away and the wall is laid again.
    private const float BlastEvery = 3f;
    private const float BlastDelay = 1.2f;
    private const float PopEvery = 1.6f;
    private const float PopDelay = 0.1f;

    /// <summary>In metres: how high the wall's courses are laid, one over the next.</summary>
    private const float CourseHeight = 0.19f;

    private static Material Glow => field ??= new Material("particle").Set("_Glow", 3f).Blended(BlendMode.Additive);

    /// <summary>The comet's tether, which is only a cord.</summary>
    private static Material Cord => field ??= new Material("particle").Set("_Glow", 1f).SetKeyword("BAND");

    private static Material GlowingBand => field ??= new Material("particle").Set("_Glow", 2.5f).SetKeyword("BAND");

    public void Install() => Scenes.Register(new SceneRecipe(SceneName, Build));

    private static void Build()
    {
        Solids.Yard(width: 24f);
        Staging.Camera(from: (0f, 4.5f, -14f), lookingAt: (0f, 2.6f, 0f)).Owner.Add<FlyingCamera>();
        Campfire();
        Fountain();
        Rubble();
        Comet();
        Confetti();
    }

    private static void Campfire()
    {
        var hearth = new MeshBuilder("Campfire") { Sides = 8 }
            .Around(9, ring =>
                ring.Ellipsoid(Palette.Concrete.Brightened(0.7f), (0.28f, 0.22f, 0.36f), at: (1f, 0.12f, 0f))
            )
            .Build()
            .Show(at: (-6.5f, 0f, 0f));
        new SceneObject("Smoke", hearth) { LocalPosition = Vector3.Up }.Add(
            new ParticleEmitter
            {
                Material = new Material("particle").Set("_Softness", 0.8f).SetKeyword("LIT"),
                Shape = EmitterShape.Cone(angle: 16f, radius: 0.3f).Upward(),
                Loops = true,
                Prewarms = true,
                Rate = 14f,
                Lifetime = (2.6f, 4.4f),
                Speed = (1.1f, 1.9f),
                Size = (0.8f, 1.6f),
                Color = Color.Hex(0xD6D0C6),
                OtherColor = Color.Hex(0x9A948C),
                Wind = new Vector3(0.8f, 0f, 0.2f),
                Turbulence = 1f,
                SizeOverLife = Curve.Linear((0f, 0.6f), (1f, 3f)),
                ColorOverLife = Billowing,
            }
        );
        var logs = new MeshBuilder("Logs") { Sides = 8 }
            .Around(5, pile => pile.Tube(Palette.Timber, 0.11f, (0.7f, 0f, 0f), (0.05f, 0.8f, 0f)))
            .Build()
            .Show(parent: hearth);
        new SceneObject("Flames", hearth).Add(
            new ParticleEmitter
            {
                Material = new Material("particle").Set("_Glow", 2.2f),
                Look = ParticleLook.Stretched,
                StretchSeconds = 0.18f,
                SortOrder = 1,
                Shape = EmitterShape.On(logs.Require<MeshRenderer>()),
                Loops = true,
                Prewarms = true,
                Rate = 130f,
                Lifetime = (0.5f, 0.9f),
                Size = (0.45f, 0.7f),
                Color = Color.Hex(0xFF5A1E),
                OtherColor = Palette.SignalYellow,
                Gravity = -0.55f,
                Turbulence = 3f,
                EddySize = 0.7f,
                SizeOverLife = Curve.Through((0f, 0.6f), (0.3f, 1f), (1f, 0.15f)),
                ColorOverLife = FadeInAndOut,
            }
        );
    }

    private static void Fountain() =>
        new MeshBuilder("Fountain")
            .Lathe(Palette.Copper, (0.6f, 0f), (0.25f, 0.25f), (0.15f, 0.7f), (0f, 0.7f))
            .Build()
            .Show()
            .Add(
                new ParticleEmitter
                {
                    Material = Glow,
                    Look = ParticleLook.Stretched,
                    StretchSeconds = 0.07f,
                    Shape = new EmitterShape { Angle = 16f, Offset = Vector3.Up * 0.7f }.Upward(),
                    Loops = true,
                    Prewarms = true,
                    Rate = 160f,
                    Lifetime = (2f, 2.6f),
                    Speed = (6.5f, 8.5f),
                    Size = 0.09f,
                    Gravity = 1f,
                    Color = Palette.Lamplight,
                    OtherColor = Palette.SignalYellow,
                    ColorOverLife = Cooling,
                    CollidesWith = LayerMask.All,
                    Bounce = 0.35f,
                }
            );

    private static void Rubble()
    {
        // The broken stump of a little brick wall. Its upper courses are what each blast throws apart: they go as it
        // goes off, and are laid again as the last of the thrown bricks shrink away, ready for the next.
        var random = new Rng(5);
        var (stump, top) = (new MeshBuilder("Wall stump"), new MeshBuilder("Wall top"));
        for (var course = 0; course < 3; course++)
        {
            for (var brick = 0; brick < 4 - course; brick++)
            {
                var across = (brick - (3 - course) * 0.5f) * 0.42f + (course % 2) * 0.21f;
                var tint = random.Chance(0.3f) ? Palette.Brick.Brightened(0.8f) : Palette.Brick;
                (course == 0 ? stump : top).Box(
                    tint,
                    (0.4f, 0.18f, 0.3f),
                    at: (across, 0.09f + course * 0.19f - (course == 0 ? 0f : CourseHeight), 0f),
                    bevel: 0.02f
                );
            }
        }

        var wall = stump.Build().Show(at: (6.5f, 0f, 0.4f));
        var relaid = top.Build().Show(at: (0f, CourseHeight, 0f), parent: wall).Add<Relaid>();
        var blast = new SceneObject("Rubble") { Position = new Vector3(6.5f, 0.2f, 0f) };
        new SceneObject("Flash", blast) { LocalScale = new Vector3(2.4f) }
            .Add(new MeshRenderer { Mesh = Primitives.Quad, Material = new Material("glow-sprite") })
            .Owner.Add<Flash>();
        blast.Add(
            new ParticleEmitter
            {
                Material = Staging.Matt,
                Look = ParticleLook.Mesh,
                Shadows = ShadowCasting.On,
                Mesh = new MeshBuilder("Brick").Box(Color.White, (1f, 0.5f, 0.6f), bevel: 0.08f).Build(),
                Shape = EmitterShape.Cone(angle: 25f, radius: 0.5f).Upward(),
                Loops = true,
                Duration = BlastEvery,
                Delay = BlastDelay,
                Bursts = [new Burst(30)],
                Lifetime = 2.7f,
                Speed = (4f, 8f),
                Size = (0.2f, 0.5f),
                HasRandomRotation = true,
                Spin = (100f, 400f),
                Gravity = 1f,
                CollidesWith = LayerMask.All,
                Bounce = 0.3f,
                Color = Palette.Brick,
                OtherColor = Palette.Sandstone,
                SizeOverLife = Curve.Linear((0.88f, 1f), (1f, 0f)),
            }
        );
        relaid.Bricks = blast.Require<ParticleEmitter>();
        // A heap of puffs that billows out of the break and up, each growing as it slows and thins.
        new SceneObject("Dust", blast).Add(
            new ParticleEmitter
            {
                Material = new Material("particle").Set("_Softness", 0.5f).SetKeyword("LIT"),
                Shape = EmitterShape.Dome(radius: 0.7f).Upward(),
                Loops = true,
                Duration = BlastEvery,
                Delay = BlastDelay,
                Bursts = [new Burst(40)],
                Lifetime = (1.1f, 1.8f),
                Speed = (1.2f, 4.2f),
                Drag = 2.6f,
                Gravity = -0.04f,
                Turbulence = 0.5f,
                Size = (0.7f, 1.5f),
                HasRandomRotation = true,
                Spin = 30f,
                Color = Palette.Sand,
                OtherColor = Palette.Sand.Brightened(1.15f),
                SizeOverLife = Curve.Linear((0f, 0.5f), (1f, 1.5f)),
                ColorOverLife = FadeInAndOut,
            }
        );
    }

    private static void Comet()
    {
        var orbit = new SceneObject("Orbit") { Position = Vector3.Up * 6f, Euler = new Vector3(-14f, 0f, 0f) };
        orbit.Add(new Spinner { DegreesPerSecond = Vector3.Up * 200f });
        orbit.Add(
            new Line
            {
                Points = [Vector3.Zero, Vector3.Right * 4f],
                Material = Cord,
                Color = Palette.Steel,
                StartWidth = 0.035f,
                EndWidth = 0.035f,
            }
        );
        new MeshBuilder("Mast") { Sides = 12 }
            .Tube(Palette.Steel, 0.07f, (0f, 0f, 0f), (0f, 6f, 0f))
            .Cylinder(Palette.Slate, radius: 0.3f, length: 0.16f, at: (0f, 0.08f, 0f))
            .Sphere(Palette.Copper, radius: 0.14f, at: (0f, 6f, 0f))
            .Build()
            .Show();
        var comet = new MeshBuilder("Comet").Sphere(Palette.Ivory, 0.25f).Build().Show(at: (4f, 0f, 0f), parent: orbit);
        comet.Add(
            new Trail
            {
                Material = GlowingBand,
                Color = Palette.Teal,
                Seconds = 1f,
                StartWidth = 0.6f,
                EndWidth = 0f,
            }
        );
        comet.Add(
            new ParticleEmitter
            {
                Material = Glow,
                Loops = true,
                RatePerMetre = 5f,
                Size = (0.1f, 0.22f),
                Gravity = 0.2f,
                Shape = EmitterShape.Sphere(0.2f),
                ColorOverLife = FadeInAndOut,
            }
        );
    }

    private static void Confetti()
    {
        var canvas = new SceneObject("Overlay").Add<Canvas>();
        var corner = UiRect.Create("Confetti", canvas.Owner);
        (corner.AnchorMin, corner.AnchorMax) = (Vector2.UnitX, Vector2.UnitX);
        corner.AnchoredPosition = new Vector2(-90f, 150f);
        corner.Owner.Add(
            new ParticleEmitter
            {
                Shape = new EmitterShape { Angle = 18f, Turn = new Vector3(-28f, -90f, 0f) },
                Loops = true,
                Duration = PopEvery,
                Delay = PopDelay,
                Bursts = [new Burst(70)],
                Lifetime = 1.4f,
                Speed = (350f, 600f),
                Drag = 1.2f,
                Gravity = 35f,
                Size = (6f, 11f),
                HasRandomRotation = true,
                Spin = (200f, 500f),
                Color = Palette.SignalYellow,
                OtherColor = Palette.Teal,
            }
        );
        corner.Owner.Add<CanvasParticles>();
    }

    /// <summary>
    /// The courses of the wall that a blast throws apart: gone as it goes off, and laid again, growing up from the course
    /// below, in the moment before the next.
    /// </summary>
    private sealed class Relaid : Component
    {
        private const float Seconds = 0.3f;

        /// <summary>How long before the next blast the courses are back in place.</summary>
        private const float Ahead = 0.12f;

        // So many more pieces than in the frame before are a new burst.
        private const int BurstJump = 10;

        private int pieces;
        private float sinceBurst = float.PositiveInfinity;

        public ParticleEmitter Bricks { get; set; } = null!;

        protected override void OnFrame()
        {
            var now = Bricks.Particles.Length;
            sinceBurst = now > pieces + BurstJump ? 0f : sinceBurst + Clock.Delta;
            pieces = now;
            var laid = Maths.Smooth((sinceBurst - (BlastEvery - Ahead - Seconds)) / Seconds);
            Owner.LocalScale = new Vector3(1f, MathF.Max(laid, 0.001f), 1f);
            Owner.Require<MeshRenderer>().Enabled = laid > 0f;
        }
    }

    /// <summary>A glow that flares for a moment whenever the blast that it belongs to throws out a fresh burst.</summary>
    private sealed class Flash : Component
    {
        private const float Seconds = 0.15f;

        // So many more pieces than in the frame before are a new burst.
        private const int BurstJump = 10;

        private static readonly ShaderProperty Tint = "_Color";

        private readonly PropertyBlock values = new();
        private int pieces;
        private float left;

        protected override void OnFrame()
        {
            var now = Owner.Parent!.Require<ParticleEmitter>().Particles.Length;
            left = now > pieces + BurstJump ? Seconds : MathF.Max(left - Clock.Delta, 0f);
            pieces = now;
            var strength = left / Seconds;
            var light = Color.FromVector(new Color(1f, 0.8f, 0.55f).ToVector() * (3f * strength * strength));
            values.Set(Tint, light.Encoded.WithAlpha(1f));
            Owner.Require<MeshRenderer>().SetOverrides(values);
        }
    }
}
