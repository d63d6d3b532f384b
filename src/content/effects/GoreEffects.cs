using static Brightmoor.Content.EffectLooks;

namespace Brightmoor.Content;

/// <summary>
/// Blood as a cartoon draws it: flat, bold, short-lived, in one deep red. Splashes come in three sizes, pools in two
/// with three shapes each, and the smear of a dragged body lies along its way.
/// </summary>
public static class GoreEffects
{
    public const int Sizes = 3;
    public const int PoolShapes = 3;

    public static readonly Color Blood = Color.Hex(0x8C0E18);
    public static readonly Color DarkBlood = Color.Hex(0x54070E);
    private static readonly Color HitFlash = Color.Hex(0xFFE2AE).WithAlpha(0.6f);
    private static readonly Color Feather = Color.Hex(0xE9E6E0);
    private static readonly Color Smoke = Color.Hex(0x8F877E);

    /// <summary>Lies flat, glossy, just above what it lands on.</summary>
    public static Material Spill => field ??= new Material("lit") { DepthBias = 2f }.Set("_Gloss", 0.3f);

    /// <summary>
    /// Flat, in shadow-dark red, so that a splash reads as a mark on the picture and never glows in the sun: a body's
    /// worth of blood must not hide the blow that spilt it.
    /// </summary>
    public static Material Splatter =>
        field ??= new Material("particle").Set("_MainTex", Paint(128, SplatterAt)).Set("_NearFade", 2f);

    /// <summary>
    /// A splash of size 0 (a spurt) to 2 (a body's worth): a warm flash where the blow lands, a few soft splats that snap
    /// open and are gone within half a second, a jet of long drops that bursts out of them one way and thins into streaks
    /// of spray, and fat droplets that arc away.
    /// </summary>
    public static SceneObject Splash(int size)
    {
        var scale = 1f + 0.35f * size;
        var splash = new SceneObject($"Blood Splash {size}");
        if (size > 0)
        {
            splash.Layered(
                "Flash",
                new()
                {
                    Material = Glow,
                    Bursts = [new(1)],
                    Lifetime = (0.05f, 0.07f),
                    Size = (0.3f * scale, 0.38f * scale),
                    Color = HitFlash,
                    SizeOverLife = Snapping,
                    ColorOverLife = FadingOut,
                }
            );
        }

        return splash
            .Layered(
                "Drops",
                new()
                {
                    Material = Splatter,
                    Shape = EmitterShape.Cone(70f, radius: 0.08f * scale),
                    Bursts = [new(8 + 6 * size)],
                    Lifetime = (0.25f, 0.6f),
                    // Of many sizes and speeds, so that they scatter and never stand in a ring of like dots.
                    Speed = (0.9f * scale, 4.4f * scale),
                    Drag = 1f,
                    Gravity = 1.4f,
                    Size = (0.06f * scale, 0.24f * scale),
                    HasRandomRotation = true,
                    Color = DarkBlood,
                    OtherColor = Blood,
                    SizeOverLife = Shrinking,
                },
                turn: (-90f, 0f, 0f)
            )
            .Layered(
                "Splat",
                new()
                {
                    Material = Splatter,
                    Shape = EmitterShape.Sphere(0.08f * scale),
                    Bursts = [new(2 + size)],
                    Lifetime = (0.3f, 0.45f),
                    Speed = (0.4f, 1f * scale),
                    Drag = 5f,
                    Size = (0.65f * scale, 0.95f * scale),
                    HasRandomRotation = true,
                    Color = Blood,
                    SizeOverLife = Snapping,
                    ColorOverLife = FadingOut,
                }
            )
            .Layered(
                "Jet",
                new()
                {
                    // Long drops drawn out along their way, from the middle of the splats, so the burst has a direction
                    // and the spray that runs on from it stays joined to it.
                    Material = Splatter,
                    Look = ParticleLook.Stretched,
                    StretchSeconds = 0.14f,
                    Shape = EmitterShape.Cone(30f, radius: 0.04f),
                    Bursts = [new(5 + 3 * size)],
                    Lifetime = (0.25f, 0.4f),
                    Speed = (2.2f * scale, 4.2f * scale),
                    Drag = 2.5f,
                    Gravity = 1.2f,
                    Size = (0.2f * scale, 0.3f * scale),
                    Color = Blood,
                    SizeOverLife = Shrinking,
                },
                turn: (-90f, 0f, 0f)
            )
            .Layered(
                "Spray",
                new()
                {
                    Material = Streak,
                    Look = ParticleLook.Stretched,
                    StretchSeconds = 0.07f,
                    Shape = EmitterShape.Cone(35f, radius: 0.05f),
                    Bursts = [new(4 + 3 * size)],
                    Lifetime = (0.15f, 0.3f),
                    Speed = (3f * scale, 5.5f * scale),
                    Gravity = 1f,
                    Size = (0.045f * scale, 0.07f * scale),
                    Color = DarkBlood,
                },
                turn: (-90f, 0f, 0f)
            );
    }

    /// <summary>A pool on the ground, shaped by a seed: a round blot with a few runs out of it.</summary>
    public static SceneObject Pool(int shape, bool small) =>
        Spilt($"Blood Pool {(small ? "Small" : "Large")} {shape}", Blot(shape, small ? 0.08f : 0.17f, stretch: 1f));

    /// <summary>A smear, long along +Z, as if something were dragged through a pool.</summary>
    public static SceneObject Smear() => Spilt("Directional Blood Pool", Blot(7, 0.12f, stretch: 2.6f));

    /// <summary>
    /// Feathers from a bird: a soft puff of down, and feathers, each a vane on its quill, that are flung out and then
    /// rock and spin as they drift down.
    /// </summary>
    public static SceneObject Feathers() =>
        new SceneObject("Feathers")
            .Layered(
                "Down",
                new()
                {
                    Material = Puff,
                    Shape = EmitterShape.Sphere(0.12f),
                    Bursts = [new(5)],
                    Lifetime = (0.35f, 0.6f),
                    Speed = (0.4f, 1.2f),
                    Drag = 4f,
                    Size = (0.25f, 0.45f),
                    HasRandomRotation = true,
                    Color = Feather.WithAlpha(0.9f),
                    SizeOverLife = Billowing,
                    ColorOverLife = FadingOut,
                }
            )
            .Layered(
                "Quills",
                new()
                {
                    Look = ParticleLook.Mesh,
                    Mesh = Vane,
                    Material = Staging.Matt,
                    Shape = EmitterShape.Sphere(0.2f),
                    Bursts = [new(9)],
                    Lifetime = (1.6f, 2.6f),
                    Speed = (1.5f, 3.5f),
                    Drag = 3.5f,
                    Gravity = 0.08f,
                    Size = (0.24f, 0.36f),
                    HasRandomRotation = true,
                    Spin = 180f,
                    Color = Feather,
                    OtherColor = FeatherShade,
                    ColorOverLife = new Gradient((0.8f, Color.White), (1f, Color.White.WithAlpha(0f))),
                }
            );

    /// <summary>A pigeon's dark slate, dealt to some of the feathers, so that they show against pale stone and sky.</summary>
    private static readonly Color FeatherShade = Color.Hex(0x4F5766);

    /// <summary>One feather a metre long, for a particle to size: a curved, pointed vane, and its quill below it.</summary>
    private static Mesh Vane =>
        field ??= new MeshBuilder("Feather")
            // The vane cups across its width, so that a feather seen edge-on is a curve and not a cross. Its edge is split
            // in a few places, where the barbs part, and it darkens to its tip, so that it reads against a pale ground.
            .Painted(
                (color, point, _) => Color.Lerp(color, Color.Hex(0x8C939E), Maths.InverseLerp(0.1f, 0.5f, point.Z)),
                vane =>
                    vane.Warped(
                        point => point + Vector3.Up * (1.6f * point.X * point.X),
                        cupped =>
                            cupped.Prism(
                                Color.White,
                                [
                                    new(0f, -0.5f),
                                    new(-0.07f, -0.3f),
                                    new(-0.12f, -0.05f),
                                    new(-0.06f, 0.02f),
                                    new(-0.11f, 0.1f),
                                    new(-0.08f, 0.32f),
                                    new(-0.03f, 0.36f),
                                    new(0.04f, 0.5f),
                                    new(0.15f, 0.3f),
                                    new(0.09f, 0.22f),
                                    new(0.17f, 0.08f),
                                    new(0.14f, -0.12f),
                                    new(0.08f, -0.14f),
                                    new(0.1f, -0.3f),
                                ],
                                -0.006f,
                                0.006f
                            )
                    )
            )
            .Beam(Color.Hex(0x7A7064), (0f, 0f, -0.66f), (0f, 0f, 0.45f), 0.014f)
            .Build();

    /// <summary>A puff of grit where a body lands hard.</summary>
    public static SceneObject ImpactSmoke() =>
        new SceneObject("Impact Smoke").Layered(
            "Puff",
            new()
            {
                Material = Puff,
                Shape = EmitterShape.Dome(0.3f),
                Bursts = [new(6)],
                Lifetime = (0.6f, 1f),
                Speed = (0.6f, 1.6f),
                Drag = 2.5f,
                Gravity = -0.05f,
                Size = (0.5f, 0.9f),
                HasRandomRotation = true,
                Spin = 20f,
                Color = Smoke.WithAlpha(0.95f),
                SizeOverLife = Billowing,
                ColorOverLife = FadingOut,
            }
        );

    /// <summary>Opens at once to most of its size, and then only a little.</summary>
    private static Curve Snapping { get; } = Curve.Through((0f, 0.6f), (0.2f, 0.95f), (1f, 1f));

    /// <summary>A hard-edged blot with lobes, a darker rim and a few drops thrown off beyond it.</summary>
    private static Color SplatterAt(Vector2 point)
    {
        var radius = point.Length();
        var bearing = MathF.Atan2(point.Y, point.X) / MathF.Tau + 0.5f;
        var edge = 0.42f + 0.16f * Noise.Layered(bearing * 9f, 3.1f, layers: 3, period: 9);
        var blot = Maths.InverseLerp(edge + 0.04f, edge - 0.04f, radius);
        // A faint deepening towards the edge gives the blot body without drawing an outline round it.
        var rim = Maths.InverseLerp(edge - 0.3f, edge, radius);
        var drops = 0f;
        for (var drop = 0; drop < 6; drop++)
        {
            var (sine, cosine) = MathF.SinCos(drop * 1.9f + 0.4f);
            var centre = new Vector2(cosine, sine) * (0.62f + 0.22f * Noise.Cell(drop, 7));
            var size = 0.04f + 0.05f * Noise.Cell(drop, 8);
            drops = MathF.Max(drops, Maths.InverseLerp(size + 0.015f, size - 0.015f, Vector2.Distance(point, centre)));
        }

        var shade = 1f - 0.14f * rim * blot;
        return new Color(shade, shade, shade, MathF.Max(blot, drops));
    }

    private static SceneObject Spilt(string name, Mesh mesh)
    {
        var pool = new SceneObject(name);
        pool.Add(new MeshRenderer { Mesh = mesh, Material = Spill });
        return pool;
    }

    /// <summary>
    /// A flat blot in the XZ plane, lobed by a seed, with a darker rim, a few runs out of it and drops flung beyond.
    /// </summary>
    private static Mesh Blot(int seed, float radius, float stretch)
    {
        const int points = 48;
        const int drops = 5;
        var outline = Enumerable
            .Range(0, points)
            .Select(index =>
            {
                var angle = index * MathF.Tau / points;
                var lobe = 0.78f + 0.34f * Noise.Layered(angle * 6f / MathF.Tau, seed * 5.3f, layers: 2, period: 6);
                var run = MathF.Pow(MathF.Max(0f, MathF.Sin(angle * 3f + seed)), 8f) * 0.38f;
                var (sine, cosine) = MathF.SinCos(angle);
                return new Vector2(cosine, sine * stretch) * radius * (lobe + run);
            })
            .ToList();
        var mesh = new MeshBuilder($"Blot {seed}")
            .Floor(DarkBlood, outline)
            .Floor(Blood, [.. outline.Select(point => point * 0.84f)], height: 0.002f);
        var random = new Rng(seed);
        for (var drop = 0; drop < drops; drop++)
        {
            var (sine, cosine) = MathF.SinCos(random.Range(0f, MathF.Tau));
            var place = new Vector2(cosine, sine * stretch) * radius * random.Range(1.2f, 1.6f);
            var size = radius * random.Range(0.06f, 0.13f);
            mesh.Floor(Blood, [.. Enumerable.Range(0, 8).Select(corner => place + Around(corner) * size)]);
        }

        return mesh.Build();

        static Vector2 Around(int corner)
        {
            var (sine, cosine) = MathF.SinCos(-corner * MathF.Tau / 8);
            return new Vector2(cosine, sine);
        }
    }
}
