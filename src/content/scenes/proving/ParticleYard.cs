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

    /// <summary>Smoke leaves the fire sooty and thins as it pales.</summary>
    private static readonly Gradient Billowing = new(
        (0f, Color.Hex(0x5E5A56).WithAlpha(0f)),
        (0.12f, Color.Hex(0x7C7772)),
        (0.5f, Color.White.WithAlpha(0.7f)),
        (1f, Color.White.WithAlpha(0f))
    );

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
        var blast = new SceneObject("Rubble") { Position = new Vector3(6.5f, 0.2f, 0f) };
        blast.Add(
            new ParticleEmitter
            {
                Material = Staging.Matt,
                Look = ParticleLook.Mesh,
                Shadows = ShadowCasting.On,
                Mesh = new MeshBuilder("Brick").Box(Color.White, (1f, 0.5f, 0.6f), bevel: 0.08f).Build(),
                Shape = EmitterShape.Cone(angle: 25f, radius: 0.5f).Upward(),
                Loops = true,
                Duration = 2f,
                Bursts = [new Burst(30)],
                Lifetime = 1.9f,
                Speed = (4f, 8f),
                Size = (0.2f, 0.5f),
                HasRandomRotation = true,
                Spin = (100f, 400f),
                Gravity = 1f,
                CollidesWith = LayerMask.All,
                Bounce = 0.3f,
                Color = Palette.Brick,
                OtherColor = Palette.Sandstone,
                SizeOverLife = Curve.Linear((0.85f, 1f), (1f, 0f)),
            }
        );
        new SceneObject("Dust", blast).Add(
            new ParticleEmitter
            {
                Material = new Material("particle").Set("_Softness", 0.5f).SetKeyword("LIT"),
                Shape = EmitterShape.Ring(radius: 0.5f).Upward(),
                Loops = true,
                Duration = 2f,
                Bursts = [new Burst(24)],
                Lifetime = 1.6f,
                Speed = (4f, 5f),
                Drag = 2.2f,
                Size = (1.6f, 2.2f),
                Color = Palette.Sand,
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
        corner.AnchoredPosition = new Vector2(-150f, 45f);
        corner.Owner.Add(
            new ParticleEmitter
            {
                Shape = new EmitterShape { Angle = 18f, Turn = new Vector3(-55f, -90f, 0f) },
                Loops = true,
                Rate = 40f,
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
}
