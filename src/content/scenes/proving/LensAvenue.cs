using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>An endless arcade with a glider in front of the camera, on which to try each of the post effects.</summary>
public sealed class LensAvenue : IContentModule
{
    public const string SceneName = "LensAvenue";

    /// <summary>Metres after which the avenue repeats.</summary>
    private const float BayLength = 9f;
    private const int Bays = 110;
    private const float Pavement = 0.3f;

    /// <summary>
    /// How much brighter than white the arcade's lamps burn: far past what the picture can show, so that bloom has light
    /// to spread, as a lamp has beside a sunlit wall.
    /// </summary>
    private const float LampGlow = 7f;

    /// <summary>Greyer than the city's, whose blue would go to navy in the shade of the arcades.</summary>
    private static readonly Paving Tarmac = Paving.Tarmac with { Color = Color.Hex(0x5F5F63) };

    public void Install() => Scenes.Register(new SceneRecipe(SceneName, Build));

    private static void Build()
    {
        var sun = Staging.Daylight(hazeDistance: 420f, exposure: Solids.YardExposure).Owner;
        sun.Euler = new Vector3(25.5f, 197f, 0f);
        sun.Add(new SunFlare { Enabled = false });

        var (bay, lamps) = (Bay(), Lamps());
        var glow = new Material("lit").Set("_Emission", Palette.Lamplight.Brightened(LampGlow));
        for (var index = -2; index < Bays; index++)
        {
            var at = new Vector3(0f, 0f, index * BayLength);
            bay.Show(at: at, material: Staging.Matt).Name = "Bay";
            lamps.Show(at: at, material: glow).Name = "Lamps";
        }

        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            BuildTerrace(side, new Rng(side < 0f ? 29 : 31));
        }

        FootBridge(at: BridgeDistance);

        LayStreet();
        new MeshBuilder("Meadow").Block(Palette.Grass, size: (2000f, 1f, 3000f), on: (0f, -1.05f, 0f)).Build().Show();

        var mirror = new MeshBuilder("Mirror") { Sides = 48 }
            .Sphere(Palette.Ivory, radius: 1f)
            .Build()
            .Show(at: (-3f, 1f, 7f), material: new Material("lit").Set("_Gloss", 1f).Set("_Metal", 1f));
        mirror.Add(new ReflectionProbe { Enabled = false, NearPlane = 0.1f });

        var glider = Glider().Show(at: GliderRest, material: Staging.Glossy);
        var plinth = Plinth().Show(at: GliderRest with { Y = 0f }, material: Staging.Matt);
        var cradle = Cradle().Show(parent: plinth, material: Staging.Matt);
        var camera = Staging.Camera(from: (0.6f, 2.3f, 0f), lookingAt: (0f, 2.8f, 12f), fieldOfView: 60f).Owner;
        camera.SetParent(glider);
        camera.Add(new AntiAliasingEffect { Mode = AntiAliasingMode.None });
        camera.Add(new UpscalerEffect { Quality = UpscalerQuality.Off });
        camera.Add(
            new BloomEffect
            {
                Enabled = false,
                Intensity = 2f,
                Spread = 0.8f,
            }
        );
        camera.Add(
            new AmbientOcclusionEffect
            {
                Enabled = false,
                Intensity = 1.3f,
                Radius = 1.8f,
            }
        );
        camera.Add(new MotionBlurEffect { Enabled = false });
        camera.Add(
            new DepthOfFieldEffect
            {
                Enabled = false,
                FocusDistance = 4f,
                FocalLength = 85f,
                Aperture = 11f,
            }
        );
        camera.Add(new MobileBlurEffects { blurShader = Shader.Load("mobile-blur") });
        camera.Add(
            new MobileBloomEffects
            {
                Enabled = false,
                threshold = 0.92f,
                intensity = 10f,
                spread = 3f,
                shrinkShader = Shader.Load("mobile-bloom-shrink"),
                blurShader = Shader.Load("mobile-bloom-blur"),
                blendShader = Shader.Load("mobile-bloom-blend"),
            }
        );
        camera.Add(
            new LensSwitches
            {
                Menu = PauseMenu(),
                Glider = glider,
                Cradle = cradle,
                Mirror = mirror,
                Flare = sun.Require<SunFlare>(),
                CourseLength = BayLength * Bays / 2,
            }
        );
    }

    /// <summary>Where the glider rests on its stand, until it flies.</summary>
    private static readonly Vector3 GliderRest = new(0f, 1.5f, 5f);

    /// <summary>
    /// The stand that the glider is shown on in the street, which it leaves as it flies: a round stone plinth, and on it
    /// a slim iron post with a cradle under its belly, which folds away into the plinth once the glider has gone.
    /// </summary>
    private static Mesh Plinth() =>
        new MeshBuilder("Stand") { Sides = 24 }
            .Lathe(
                Palette.Sandstone,
                (0.4f, 0f),
                (0.4f, 0.05f),
                (0.35f, 0.08f),
                (0.33f, 0.24f),
                (0.28f, 0.27f),
                (0f, 0.27f)
            )
            .Build();

    private static Mesh Cradle()
    {
        var belly = GliderRest.Y - 0.17f;
        return new MeshBuilder("Cradle") { Sides = 24 }
            .Lathe(Iron, (0.08f, 0.27f), (0.055f, 0.35f), (0.035f, belly - 0.08f), (0.05f, belly - 0.04f), (0f, belly))
            .Block(Iron, size: (0.12f, 0.04f, 0.7f), on: (0f, belly - 0.04f, 0.2f), bevel: 0.015f)
            .Build();
    }

    /// <summary>
    /// A pause menu over the avenue, which shows while the menu blur is on: the screens are drawn after the effects, so
    /// that the world blurs behind it and the menu stays sharp. It stands over the arcade on the left, clear of the glider.
    /// </summary>
    private static SceneObject PauseMenu()
    {
        var screen = ScreenKit.Screen("Menu");
        var panel = screen.Panel("Pause").At(Anchor.Left, x: Theme.ScreenMargin).Sized(width: 520f).Hugging().Hidden();
        panel.Title("Paused");
        foreach (var (name, icon, style) in MenuActions)
        {
            var button = panel.Button(name, style);
            button.Icon(icon);
            button.Label(name);
        }

        return panel.Rect.Owner;
    }

    private static readonly (string, Sprite, ButtonStyle)[] MenuActions =
    [
        ("Resume", Icons.Play, ButtonStyle.Primary),
        ("Map", Icons.Map, ButtonStyle.Normal),
        ("Options", Icons.Options, ButtonStyle.Normal),
        ("Leave", Icons.Exit, ButtonStyle.Quiet),
    ];

    /// <summary>Tarmac down the middle of the avenue, and concrete flags on the pavements under the arcades.</summary>
    private static void LayStreet()
    {
        var (first, length) = (-2.5f * BayLength, (Bays + 2) * BayLength);
        _ = Solids.Surfaced(new Rect(new Vector2(-5f, first), new Vector2(10f, length)), Tarmac);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var pavement = new Rect(new Vector2(side < 0f ? -11f : 5f, first), new Vector2(6f, length));
            _ = Solids.FlaggedArea(pavement, height: Pavement + 0.002f);
        }
    }

    /// <summary>
    /// The city's low buildings, of its stone, brick and concrete families, which line the avenue: on the sunny side no
    /// higher than the sun, which must stand in the picture over their roofs.
    /// </summary>
    private static BuildingVariation[] Frontages(float side) =>
        [
            .. BuildingCatalogue.All.Where(variation =>
                variation is { Family: not FacadeFamily.Glass, High: >= 2, Deep: <= 3 }
                && variation.High <= (side > 0f ? 2 : 3)
            ),
        ];

    /// <summary>The face of the buildings behind the arcades, in metres from the middle of the street.</summary>
    private const float Frontage = 10f;

    /// <summary>
    /// A row of the city's own buildings along one side of the avenue, shoulder to shoulder, each with its shop front
    /// and its signs behind the arcade, and its storeys above the arcade's roof.
    /// </summary>
    private static void BuildTerrace(float side, Rng random)
    {
        var terrace = new SceneObject(side < 0f ? "Left terrace" : "Right terrace");
        var (end, frontages) = (Bays * BayLength, Frontages(side));
        for (var along = -2.5f * BayLength; along < end; )
        {
            var variation = random.Pick(frontages);
            var (width, depth) = (
                variation.Wide * CityMeasures.BuildingCell,
                variation.Deep * CityMeasures.BuildingCell
            );
            var building = new SceneObject(variation.Name, terrace)
            {
                Position = new Vector3(side * (Frontage + depth / 2f), 0f, along + width / 2f),
                Euler = new Vector3(0f, 90f, 0f),
            };
            building.Add(
                new MeshRenderer { Mesh = BuildingModels.All[variation.Index].Near, Materials = FacadeMaterials.Real }
            );
            ShopSigns.Hang(building, variation);
            along += width;
        }
    }

    /// <summary>Metres down the avenue to the footbridge that closes its view.</summary>
    private const float BridgeDistance = 95f;

    /// <summary>
    /// An iron footbridge on sandstone towers, high over the street and the arcades' roofs, where the avenue's view
    /// would otherwise run on into the haze.
    /// </summary>
    private static void FootBridge(float at)
    {
        const float Deck = 9f;
        var iron = Palette.Slate;
        new MeshBuilder("Footbridge")
            .Mirrored(side =>
                side.Block(Palette.Sandstone, size: (3f, Deck + 4f, 3f), on: (9.4f, 5.5f, 0f), bevel: 0.1f)
                    .Block(Palette.Ivory, size: (3.4f, 0.5f, 3.4f), on: (9.4f, Deck + 9.5f, 0f), bevel: 0.08f)
                    .Block(Palette.Sandstone, size: (2.2f, 1.6f, 2.2f), on: (9.4f, Deck + 10f, 0f), bevel: 0.1f)
                    .Block(Palette.Ivory, size: (0.9f, 2.6f, 0.2f), on: (9.4f, Deck + 4f, -1.55f))
            )
            .Block(iron, size: (16f, 0.8f, 2.6f), on: (0f, Deck, 0f), bevel: 0.05f)
            .Block(Palette.SignalRed.Brightened(0.8f), size: (16f, 0.25f, 2.7f), on: (0f, Deck + 0.2f, 0f))
            .Row(9, (2f, 0f, 0f), post => post.Beam(iron, (-8f, Deck + 0.8f, -1.3f), (-8f, Deck + 2f, -1.3f), 0.08f))
            .Beam(iron, (-8f, Deck + 2f, -1.3f), (8f, Deck + 2f, -1.3f), thickness: 0.1f)
            .Build()
            .Show(at: (0f, 0f, at));
    }

    /// <summary>
    /// One bay of the arcades on both sides of the street: the raised pavement, a column on its plinth under the roof, a
    /// planter, and a cast-iron lamp post at the kerb whose lantern hangs from a scrolled bracket over the street.
    /// </summary>
    private static Mesh Bay() =>
        new MeshBuilder("Bay") { Sides = 14 }
            .Block(Palette.Ivory, size: (0.25f, 0.01f, 3f))
            .Mirrored(side =>
                side.Block(Palette.Sandstone, size: (6f, 0.3f, BayLength), on: (8f, 0f, 0f))
                    .Block(Palette.Sandstone, size: (5.6f, 0.5f, BayLength), on: (9.4f, 5f, 0f))
                    .Block(Palette.Ivory, size: (5.8f, 0.14f, BayLength), on: (9.3f, 5.5f, 0f), bevel: 0.03f)
                    .Block(
                        Palette.Ivory,
                        size: (5.7f, 0.12f, BayLength + CeilingOverlap),
                        on: (9.35f, 4.9f, 0f),
                        bevel: 0.03f
                    )
                    .Block(Palette.Sandstone, size: (1.1f, 0.5f, 1.1f), on: (7.4f, 0.3f, 0f), bevel: 0.04f)
                    .Block(Palette.Ivory, size: (0.95f, 0.2f, 0.95f), on: (7.4f, 4.7f, 0f), bevel: 0.03f)
                    .Cylinder(Palette.Sandstone, radius: 0.35f, length: 3.9f, at: (7.4f, 2.75f, 0f))
                    .Block(Palette.Timber, size: (1f, 0.6f, 2f), on: (6f, 0.3f, 4.5f), bevel: 0.05f)
                    .Ellipsoid(Palette.Leaf, radii: (0.6f, 0.6f, 1f), at: (6f, 1.2f, 4.5f))
                    .At((PostAcross, 0.3f, LampAlong), post => LampPost(post))
                    .Tube(
                        Iron,
                        0.028f,
                        (PostAcross, 3.45f, LampAlong),
                        (PostAcross - 0.25f, 3.72f, LampAlong),
                        (Lantern.X + 0.02f, 3.74f, LampAlong)
                    )
                    .At((Lantern.X, Lantern.Y, LampAlong), lantern => LanternFrame(lantern))
            )
            .Build();

    /// <summary>
    /// Metres by which the ceiling of a bay runs on into the next. Its flat underside reaches past the bevels at its
    /// ends, so that two bays' ceilings overlap as one plane, with no groove between their bevels, and no crack between
    /// the two meshes, to show as a line across the ceiling.
    /// </summary>
    private const float CeilingOverlap = 0.08f;

    // Where the lamp posts stand across the street, and along each bay; and the middle of the lantern's glass.
    private const float PostAcross = 5.25f;
    private const float LampAlong = 2f;
    private static readonly Vector2 Lantern = new(4.5f, 3.4f);

    /// <summary>Dark green cast iron, painted.</summary>
    private static readonly Color Iron = Color.Hex(0x243A34);

    /// <summary>A fluted base that tapers into a slim shaft, with a collar and a knob at the top.</summary>
    private static void LampPost(MeshBuilder post) =>
        post.Lathe(
            Iron,
            (0.13f, 0f),
            (0.13f, 0.3f),
            (0.09f, 0.42f),
            (0.065f, 0.75f),
            (0.045f, 3.35f),
            (0.07f, 3.4f),
            (0.07f, 3.48f),
            (0.035f, 3.55f),
            (0f, 3.6f)
        );

    /// <summary>The lantern's iron round its glass: a cup below, and a wide cap with a finial above.</summary>
    private static void LanternFrame(MeshBuilder lantern) =>
        lantern
            .Lathe(Iron, (0f, -0.27f), (0.05f, -0.27f), (0.12f, -0.2f), (0.13f, -0.15f), (0f, -0.15f))
            .Lathe(Iron, (0f, 0.12f), (0.2f, 0.12f), (0.18f, 0.17f), (0.06f, 0.28f), (0.03f, 0.34f), (0f, 0.36f));

    /// <summary>The glass of the lanterns, which burns.</summary>
    private static Mesh Lamps() =>
        new MeshBuilder("Lamps") { Sides = 14 }
            .Mirrored(side =>
                side.At((Lantern.X, Lantern.Y, LampAlong), glass =>
                    glass.Lathe(
                        Palette.Lamplight,
                        (0f, -0.15f),
                        (0.12f, -0.15f),
                        (0.16f, 0.1f),
                        (0.17f, 0.12f),
                        (0f, 0.12f)
                    )
                )
            )
            .Build();

    /// <summary>
    /// A sailplane, seen from behind: an ivory teardrop of a fuselage under a dark canopy, long tapered wings with a
    /// little dihedral, each with a red band and a red tip, and a T-tail. Its nose points along +Z.
    /// </summary>
    private static Mesh Glider()
    {
        var (paint, band, canopy) = (Palette.Ivory, Palette.SignalRed, Color.Hex(0x2D4A5C));
        return new MeshBuilder("Glider")
            .Loft(
                paint,
                [
                    Ring(z: 1.3f, width: 0.02f, height: 0.02f, y: -0.02f),
                    Ring(z: 1.1f, width: 0.2f, height: 0.22f, y: -0.02f),
                    Ring(z: 0.6f, width: 0.3f, height: 0.36f, y: 0f),
                    Ring(z: 0f, width: 0.27f, height: 0.33f, y: 0f),
                    Ring(z: -0.6f, width: 0.12f, height: 0.15f, y: 0.05f),
                    Ring(z: -1.35f, width: 0.05f, height: 0.07f, y: 0.1f),
                    Ring(z: -1.5f, width: 0.02f, height: 0.03f, y: 0.11f),
                ]
            )
            .Loft(
                canopy,
                [
                    Ring(z: 0.95f, width: 0.04f, height: 0.03f, y: 0.12f),
                    Ring(z: 0.7f, width: 0.2f, height: 0.16f, y: 0.17f),
                    Ring(z: 0.25f, width: 0.21f, height: 0.16f, y: 0.17f),
                    Ring(z: -0.15f, width: 0.04f, height: 0.03f, y: 0.14f),
                ]
            )
            .Sphere(band, radius: 0.05f, at: (0f, -0.02f, 1.29f))
            .Mirrored(side =>
                side.Loft(paint, [Aerofoil(0.1f, 0.74f), Aerofoil(0.95f, 0.56f)])
                    .Loft(band, [Aerofoil(0.95f, 0.56f), Aerofoil(1.2f, 0.51f)])
                    .Loft(paint, [Aerofoil(1.2f, 0.51f), Aerofoil(1.95f, 0.34f)])
                    .Loft(band, [Aerofoil(1.95f, 0.34f), Aerofoil(2.05f, 0.24f)])
            )
            .Loft(paint, [Fin(y: 0.06f, chord: 0.36f), Fin(y: 0.4f, chord: 0.24f), Fin(y: 0.46f, chord: 0.2f)])
            .Mirrored(side =>
                side.Loft(paint, [Tailplane(0f, 0.24f), Tailplane(0.42f, 0.16f)])
                    .Loft(band, [Tailplane(0.42f, 0.16f), Tailplane(0.5f, 0.12f)])
            )
            .Build();

        static Vector3[] Ring(float z, float width, float height, float y) =>
            Section(angle => new Vector3(MathF.Cos(angle) * width * 0.5f, y + MathF.Sin(angle) * height * 0.5f, z));

        // A section of the wing at a distance out along it: its chord shrinks, it sweeps back and rises. Its underside is
        // flat, which a camera above never sees: a curved one meets the top at the trailing edge in a sliver facing back
        // and down, too thin to draw whole, which showed as a dotted line along the wing.
        static Vector3[] Aerofoil(float span, float chord) =>
            Section(angle => new Vector3(
                span,
                0.1f + span * 0.1f + MathF.Max(MathF.Sin(angle), 0f) * chord * 0.1f,
                0.18f - span * 0.06f + MathF.Cos(angle) * chord * 0.5f
            ));

        static Vector3[] Fin(float y, float chord) =>
            Section(angle => new Vector3(
                MathF.Sin(angle) * chord * 0.07f,
                y,
                -1.32f - y * 0.3f + MathF.Cos(angle) * chord * 0.5f
            ));

        static Vector3[] Tailplane(float span, float chord) =>
            Section(angle => new Vector3(
                span,
                0.47f + MathF.Sin(angle) * chord * 0.07f,
                -1.48f + MathF.Cos(angle) * chord * 0.5f
            ));

        static Vector3[] Section(Func<float, Vector3> at) =>
            [.. Enumerable.Range(0, 18).Select(index => at(index * MathF.Tau / 18))];
    }
}
