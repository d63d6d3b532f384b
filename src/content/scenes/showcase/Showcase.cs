/*
 * Registers a scene that is assembled in code, together with the set of materials that goes with
 * it. Install hands over two callbacks: Build, which creates the sun, dome, exhibits, camera and
 * panel, and MaterialSet, which lists the materials. Order matters in Build, because some exhibit
 * methods return parts, such as the paving's material and the beacon's halo, that the lighting's
 * switches take. The wind, water, snow and puddle buttons read the present setting back from the
 * CityLighting object and ask for the opposite. The exhibits' shared materials sit in the static
 * Looks class, so the listed set, the drawn objects and the components that work on a material
 * hold the same instances.
 */
using Brightmoor.Game;
using HALDENUtilities.GPUAnim;

namespace Brightmoor.Content;

/// <summary>
/// A terrace at dusk that holds what the city never uses: a plain day under a dome of drifting cloud, a sun flare drawn
/// over the picture, a globe with its own sun, a plaza that rings when the space bar is pressed, waving flags, snow in a
/// glass case, a beacon with a lens flare and a halo, a pavilion whose floor mirrors it, and a garden of the city's water
/// and trees with gusts of wind. A slider sets sharpness; buttons work the lighting's switches, let a fire's smoke in,
/// and pin the city's sky in each of its fixed looks.
/// </summary>
public sealed class Showcase : IContentModule
{
    /// <summary>
    /// Serves both as the scene's registered name and as the ending of its material set's resource
    /// key, so the two registrations in Install stay in step through this one constant.
    /// </summary>
    public const string SceneName = "Showcase";

    /// <summary>Where each exhibit is best seen from, and what at.</summary>
    public static readonly (string Name, Vector3 From, Vector3 At)[] Views =
    [
        ("terrace", new(2f, 4.2f, -15f), new(-1f, 3f, 10f)),
        ("globe", new(-9.5f, 3.4f, -2.5f), new(-13f, 2.8f, 3f)),
        ("plaza", new(7f, 8.5f, -7.5f), new(13f, 0f, 5f)),
        ("pavilion", new(3.5f, 2.4f, 8.5f), new(0f, 1.2f, 16f)),
        ("beacon", new(3f, 2f, 5f), new(6f, 9f, 24f)),
        ("garden", new(0f, 3.4f, -19f), new(0f, 2.2f, -6f)),
    ];

    /// <summary>
    /// Sizes three things together: the dome, the distance of the sun point, and the camera's far
    /// plane at 1.3 times this, or 1040. Changing it here keeps the dome inside the far plane.
    /// </summary>
    private const float DomeRadius = 800f;

    public void Install()
    {
        Scenes.Register(new SceneRecipe(SceneName, Build));
        Resources.Register(SceneMaterialSet.ResourcePrefix + SceneName, MaterialSet);
    }

    /// <summary>
    /// The Looks entries are the instances that the exhibits draw with. The entries made with new
    /// are separate materials, listed once for each combination of shader and keywords, which is
    /// why the fog appears three times: plain, directional, and directional with the skybox
    /// keyword. A new look or keyword in the scene needs an entry here as well.
    /// </summary>
    private static SceneMaterialSet MaterialSet() =>
        new()
        {
            Name = SceneMaterialSet.ResourcePrefix + SceneName,
            SceneName = SceneName,
            Materials =
            [
                Looks.Sky,
                Looks.Dome,
                Looks.Globe,
                Looks.Plaza,
                Looks.Floor,
                Looks.Flake,
                Looks.FlareSprite,
                Looks.Halo,
                Looks.Lantern,
                Looks.CaseGlass,
                Looks.Veil,
                new Material("mobile-bloom-shrink"),
                new Material("mobile-bloom-blur"),
                new Material("mobile-bloom-blend"),
                new Material(StandaloneLensFlare.DefaultShader),
                Staging.Matt,
                Staging.Glossy,
                ShowcaseGarden.Water.High,
                ShowcaseGarden.Water.Low,
                ShowcaseGarden.Wind,
                .. TreeForms(),
                new("day-sky"),
                new Material("day-sky").SetKeyword(KALOSkyControl.NightKeyword),
                new("rain"),
                new(HALDENFog.ShaderName),
                new Material(HALDENFog.ShaderName).SetKeyword("TZ_DIRECTIONAL_FOG"),
                new Material(HALDENFog.ShaderName).SetKeyword("TZ_DIRECTIONAL_FOG").SetKeyword("TZ_SKYBOX_FOG"),
            ],
        };

    /// <summary>The trees' material as drawn, with the palette that each tree's renderer binds.</summary>
    private static IEnumerable<Material> TreeForms()
    {
        // The palette is bound to a copy of the first level's material, because binding it to the
        // model's own would alter what other users of the model draw with.
        var model = PropModels.Of(HALDENUtilities.LOD.StaticEntityType.Tree);
        var drawn = model.Levels[0].Material.Copy();
        HALDENUtilities.LOD.StaticGenericRenderer.BindColorPalette(drawn, model.ColorPalette);
        return [drawn];
    }

    /// <summary>
    /// Builds from the sun outwards. The light comes first because the day cycle, clouds, switches
    /// and city sky refer to it; the paving and halo come before the switches; and the switches and
    /// skies come before the panel whose buttons act on them.
    /// </summary>
    private static void Build()
    {
        var sun = new SceneObject("Sun");
        var light = sun.Add(new SunLight { Intensity = 1.4f });
        // A child of the sun, set 800 units along its local negative Z, so it swings round as the
        // sun turns and gives the lens flare a position to aim at.
        var sunPoint = new SceneObject("Sun point", sun) { LocalPosition = new Vector3(0f, 0f, -DomeRadius) };
        // The day starts at 16.6, between the noon and dusk keys of the colour tables. Those
        // tables are keyed from 4 to 20, while the intensity curve is keyed from 0.2 to 0.8, so a
        // time can't be carried from one to the other unchanged.
        sun.Add(
            new HALDENDayNightCycle
            {
                timeOfDay = 16.6f,
                timeScale = 0.01f,
                sunLight = light,
                skyboxMaterial = Looks.Sky,
                sunLightColor = ShowcaseModels.Sky(
                    (6f, new(1f, 0.6f, 0.4f)),
                    (12f, new(1f, 0.96f, 0.88f)),
                    (18f, new(1f, 0.55f, 0.3f)),
                    (20f, new(0.3f, 0.3f, 0.5f))
                ),
                topColor = ShowcaseModels.Sky(
                    (4f, new(0.02f, 0.03f, 0.08f)),
                    (12f, new(0.2f, 0.38f, 0.74f)),
                    (17f, new(0.34f, 0.4f, 0.62f)),
                    (20f, new(0.04f, 0.05f, 0.14f))
                ),
                horizonColor = ShowcaseModels.Sky(
                    (4f, new(0.05f, 0.06f, 0.12f)),
                    (12f, new(0.62f, 0.74f, 0.9f)),
                    (17.5f, new(0.98f, 0.6f, 0.38f)),
                    (20f, new(0.12f, 0.1f, 0.18f))
                ),
                bottomColor = ShowcaseModels.Sky(
                    (4f, new(0.02f, 0.02f, 0.03f)),
                    (12f, new(0.34f, 0.34f, 0.3f)),
                    (17f, new(0.4f, 0.3f, 0.24f)),
                    (19f, new(0.16f, 0.12f, 0.12f))
                ),
                sunDiscColor = ShowcaseModels.Sky(
                    (6f, new(1f, 0.55f, 0.3f)),
                    (12f, new(1f, 0.95f, 0.85f)),
                    (18f, new(1f, 0.5f, 0.25f))
                ),
                sunIntensity = Curve.Linear((0.2f, 0f), (0.3f, 1f), (0.5f, 1.5f), (0.72f, 1.2f), (0.8f, 0f)),
            }
        );
        // Kept in a variable because the sky switcher receives it further down, along with the day
        // cycle and the dome.
        var air = sun.Add(new DuskAir());

        var dome = ShowcaseModels.Dome(DomeRadius).Show(material: Looks.Dome);
        dome.Get<MeshRenderer>()!.Shadows = ShadowCasting.Off;
        // The collider takes the very mesh that the renderer draws, so the solid shell follows
        // DomeRadius without a second model.
        dome.Add(new MeshCollider { Mesh = dome.Get<MeshRenderer>()!.Mesh });
        var clouds = dome.Add(
            new CloudsController
            {
                sun = light,
                CloudsDimSunlight = false,
                WindSpeed = new(0.004f, 0.001f),
            }
        );
        // Holds two complete cloud settings, told apart by the endings 1 and 2, and a change
        // lasting between 20 and 60. It needs the controller made just above, so the two can't be
        // created in the other order.
        dome.Add(
            new CloudsAnimator
            {
                cloudsController = clouds,
                minChangeDuration = 20f,
                maxChangeDuration = 60f,
                CloudsTop1 = 0.52f,
                CloudsHorizon1 = 0.7f,
                Thickness1 = 2.4f,
                Light1 = new(1f, 0.86f, 0.72f),
                Dark1 = new(0.46f, 0.4f, 0.48f),
                FogColor1 = new(0.95f, 0.66f, 0.5f),
                FogIntensity1 = 0.012f,
                SceneFogColor1 = new(0.86f, 0.62f, 0.5f),
                FadeOut1 = 0.18f,
                CloudsTop2 = 0.68f,
                CloudsHorizon2 = 0.82f,
                Thickness2 = 2.8f,
                Light2 = new(1f, 0.78f, 0.62f),
                Dark2 = new(0.36f, 0.32f, 0.42f),
                FogColor2 = new(0.9f, 0.58f, 0.46f),
                FogIntensity2 = 0.018f,
                SceneFogColor2 = new(0.78f, 0.56f, 0.48f),
                FadeOut2 = 0.25f,
            }
        );

        // The paving's material is kept because the switches list it under MiscsMaterials,
        // alongside the puddle map.
        var paving = Grounds();
        Globe();
        Plaza();
        Flags();
        SnowCase();
        var halo = Beacon();
        Pavilion();
        // The values here are the starting state that the buttons toggle from: puddles at 0 in
        // PuddleProperties.X, and lamps on with a night emission of 10, the same figure that
        // SwitchLamps restores.
        var switches = sun.Add(
            new CityLighting
            {
                DirectionalLight = light,

                // The standalone flare stands in for the engine's here, so that one stays switched off.
                LensFlare = new SceneObject("Flare", sun).Add(new SunFlare { Enabled = false }),
                MiscsMaterials = [paving],
                MiscsMap = SkyPictures.Puddles,
                PuddleProperties = new Vector3(0f, 0.35f, 0.08f),
                NightEmissionMaterials = [Looks.Lantern],
                Halo = [halo],
                CurrentNightEmission = 10f,
                CurrentLightsOn = true,
            }
        );
        // Fills in WaterMesh, the two water materials, Trees and Miscs, which are not set above.
        // The wind and water buttons index the first entry of Miscs and WaterMesh, so this has to
        // run before a button can be pressed.
        ShowcaseGarden.Plant(switches);
        // Skies makes only the city's sky and the smoke. The scene's own day cycle, haze and dome
        // are joined to the result here, since they exist only in this method.
        var skies = Skies(light);
        (skies.OwnDay, skies.OwnAir, skies.Dome) = (sun.Require<HALDENDayNightCycle>(), air, dome);

        // The camera opens on the first view, the terrace, so reordering Views changes where the
        // scene starts.
        var (_, from, at) = Views[0];
        var camera = Staging.Camera(from: from, lookingAt: at, fieldOfView: 55f);
        // The extra 30 percent leaves room for a camera away from the centre: with the dome at 800
        // and the plane at 1040, it can stand up to 240 units off before the far side of the dome
        // is cut away.
        camera.FarPlane = DomeRadius * 1.3f;
        var eye = camera.Owner;
        eye.Add<FlyingCamera>();
        eye.Add(new EnableCameraDepth { depthTextureMode = EnableCameraDepth.DepthTextureMode.Depth });
        eye.Add<KaloFlareFeature>();
        eye.Add<ReduceResolutionOnStart>();
        eye.Add(
            new MobileBloomEffects
            {
                spread = 2.5f,
                intensity = 0.55f,
                threshold = 0.72f,
                shrinkShader = Shader.Load("mobile-bloom-shrink"),
                blurShader = Shader.Load("mobile-bloom-blur"),
                blendShader = Shader.Load("mobile-bloom-blend"),
            }
        );
        eye.Add(new StandaloneLensFlare { sunTransform = sunPoint, sunData = new(0.9f, 0.008f, 1f, 0.25f) });
        eye.Add(new SharpenEffect());
        Panel(eye.Add<SliderScript>(), switches, skies);
    }

    /// <summary>
    /// The city's sky, which rests until the panel pins one of its looks, and a fire's smoke. Its fog, which blends
    /// the smoke in, rests with it until there is smoke.
    /// </summary>
    private static ShowcaseSky Skies(SunLight light)
    {
        // One parent holds the fog, the smoke and the city's sky. The fog and sky objects are
        // switched off separately, while the parent stays active so that the smoke and ShowcaseSky
        // components on it can still run.
        var air = new SceneObject("Air");
        var fog = new SceneObject("Fog", air).Add(new HALDENFog { mainDirectional = light, renderPriority = 1 });
        fog.Owner.SetActive(false);
        var smoke = air.Add(new ShowcaseSmoke { Fog = fog, At = new Vector3(0f, 3f, -4f) });
        // The sky is given the same fog object that the smoke holds, so both work on one fog. Its
        // auto flag is cleared before its object is put to rest, so it is already off when the
        // object is next activated.
        var sky = SkyRig.Pinnable(new SceneObject("City sky", air), light, fog);
        sky.auto = false;
        sky.Owner.SetActive(false);
        return air.Add(new ShowcaseSky { CitySky = sky, Smoke = smoke });
    }

    /// <summary>
    /// Lays the ground, the terrace and its furniture, and returns only the paving's material,
    /// which Build passes to the lighting's switches.
    /// </summary>
    private static Material Grounds()
    {
        Solids.Countryside(half: 30f);
        var paving = Solids.PavedArea(new Rect(new Vector2(-22f, -13f), new Vector2(44f, 34f)));
        // The rail's numbers depend on one another. Twelve posts 3.6 apart from x = -19.8 end at
        // +19.8, which centres the row, and a post 0.9 tall centred at 0.63 spans 0.18 to 1.08,
        // exactly from the top of the lower block to the underside of the upper one.
        new MeshBuilder("Balustrade")
            .Block(Palette.Ivory, size: (44.6f, 0.18f, 0.6f), on: (0f, 0f, 21.2f))
            .At((-19.8f, 0f, 21.2f), rail =>
                rail.Row(12, (3.6f, 0f, 0f), post => post.Cylinder(Palette.Ivory, 0.18f, 0.9f, at: (0f, 0.63f, 0f)))
            )
            .Block(Palette.Ivory, size: (44.6f, 0.14f, 0.4f), on: (0f, 1.08f, 21.2f))
            .Build()
            .Show();
        var planter = new MeshBuilder("Planter")
            .Block(Palette.Ivory, size: (1.6f, 0.7f, 1.6f), bevel: 0.06f)
            .Block(Palette.Timber, size: (1.4f, 0.1f, 1.4f), on: (0f, 0.62f, 0f))
            .Ellipsoid(Palette.Leaf, radii: (0.75f, 0.6f, 0.75f), at: (0f, 1.15f, 0f))
            .Ellipsoid(Palette.Plum, radii: (0.3f, 0.25f, 0.3f), at: (0.35f, 1.55f, 0.2f))
            .Build();
        var bench = new MeshBuilder("Bench")
            .Block(Palette.Timber, size: (2.4f, 0.1f, 0.6f), on: (0f, 0.45f, 0f), bevel: 0.02f)
            .Block(Palette.Timber, size: (2.4f, 0.5f, 0.08f), on: (0f, 0.55f, 0.28f), bevel: 0.02f)
            .Mirrored(side => side.Block(Palette.Steel, size: (0.08f, 0.45f, 0.5f), on: (1f, 0f, 0f)))
            .Build();
        // The planter is built once and shown eight times, in four pairs that face each other
        // across the terrace at x = -20.5 and 20.5.
        foreach (var z in new[] { -6f, 2f, 10f, 18f })
        {
            planter.Show(at: (-20.5f, 0f, z));
            planter.Show(at: (20.5f, 0f, z));
        }

        bench.Show(at: (-7f, 0f, 12f));
        bench.Show(at: (7.5f, 0f, 12f));
        return paving;
    }

    private static void Globe()
    {
        // The ring's centre at height 2.9 is also the globe's, and its inner edge at 1.62 - 0.06 =
        // 1.56 clears the globe's 1.4. The stem is 0.5 tall around 1.3, so its top at 1.55 reaches
        // just into the globe, whose lowest point is at 1.5. Move or resize these together.
        new MeshBuilder("Orrery")
            .Lathe(Palette.Slate, (1.1f, 0f), (0.9f, 0.3f), (0.35f, 0.5f), (0.22f, 1.2f), (0.5f, 1.3f))
            .Torus(Palette.Copper, 1.62f, 0.06f, at: (0f, 2.9f, 0f), turn: (90f, 35f, 0f))
            .Cylinder(Palette.Copper, 0.06f, 0.5f, at: (0f, 1.3f, 0f))
            .Build()
            .Show(at: (-13f, 0f, 3f));
        var globe = ShowcaseModels.Globe(1.4f).Show(at: (-13f, 2.9f, 3f), material: Looks.Globe);
        globe.Euler = new Vector3(0f, 0f, 23f);
        // The orrery's own sun, which lights the globe for the terrace and lights nothing else.
        var lamp = new SceneObject("Orrery sun") { Euler = new Vector3(15f, -75f, 0f) }.Add(
            new SunLight { Enabled = false }
        );

        // The cloud that passes over the terrace's sun dims the globe's, which the day's own curve leaves alone.
        lamp.Owner.Add(new SunController { cloudsmat = Looks.Dome, shadowFactor = 0.45f });
        globe.Add(new EarthSunlightSetter { _sunlight = lamp });
        // The side posts leave an opening 4.25 wide, from -2.125 to 2.125, and 4.6 high, from 0.3
        // to 4.9. The sand-coloured back is 4.3 wide, so its edges tuck behind the posts and show
        // no gap.
        new MeshBuilder("Niche")
            .Block(Palette.Ivory, size: (5f, 0.3f, 0.5f), on: (0f, 0f, 0f), bevel: 0.04f)
            .Mirrored(side => side.Block(Palette.Ivory, size: (0.35f, 4.6f, 0.5f), on: (2.3f, 0.3f, 0f), bevel: 0.04f))
            .Block(Palette.Ivory, size: (5f, 0.35f, 0.5f), on: (0f, 4.9f, 0f), bevel: 0.04f)
            .Block(Palette.Sand, size: (4.3f, 4.6f, 0.1f), on: (0f, 0.3f, 0.22f))
            .Build()
            .Show(at: (-13f, 0f, 6.5f));
        // Height 2.6 is the middle of the niche's opening, and the veil's 4.3 by 4.6 matches the
        // back panel. At z = 6.2 it hangs 0.05 in front of the niche's face, which is at 6.5 -
        // 0.25 = 6.25, so the two surfaces don't coincide.
        var veil = new SceneObject("Veil") { Position = new Vector3(-13f, 2.6f, 6.2f) };
        veil.Add(new MeshRenderer { Material = Looks.Veil, Shadows = ShadowCasting.Off });
        veil.Add(
            new AlphaGradientQuad
            {
                width = 4.3f,
                height = 4.6f,
                resolution = 12,
            }
        );
    }

    private static void Plaza()
    {
        var plaza = new MeshBuilder("Plaza")
            .Floor(Palette.Slate, Outlines.Ellipse(8.6f, 8.6f, 64), height: 0.16f)
            .Build()
            .Show(at: (13f, 0f, 5f), material: Looks.Plaza);
        // The kerb's tube runs inwards to 8.8 - 0.22 = 8.58, just inside the floor's 8.6, and so
        // covers the floor's outer edge.
        new MeshBuilder("Plaza kerb")
            .Torus(Palette.Ivory, 8.8f, 0.22f, at: (0f, 0.08f, 0f))
            .Build()
            .Show(at: (13f, 0f, 5f));
        var emitter = new SceneObject("Shock emitter", plaza) { LocalPosition = new Vector3(0f, 0.1f, 0f) };
        // The emitter is pointed at the material and not at the plaza object. It has to be the
        // same Looks.Plaza instance that the floor is shown with, since waves written to a copy
        // would not appear.
        emitter.Add(
            new ShockwaveEmitter
            {
                targetRenderer = Looks.Plaza,
                shockRadius = 9f,
                shockDuration = 2.2f,
            }
        );
        new MeshBuilder("Plinth")
            .Lathe(Palette.Steel, (0.6f, 0f), (0.5f, 0.25f), (0.2f, 0.3f))
            .Sphere(Palette.Teal, 0.25f, at: (0f, 0.5f, 0f))
            .Build()
            .Show(parent: plaza);
    }

    /// <summary>
    /// The flags have no scene object each: one baked flag is drawn at several poses by the
    /// BakedFlags component, while the poles are ordinary shown meshes. Both come from the same
    /// list of feet, so they stay aligned.
    /// </summary>
    private static void Flags()
    {
        const float PoleHeight = 7f;
        var pole = new MeshBuilder("Flag pole")
            .Lathe(Palette.Ivory, (0.22f, 0f), (0.08f, 0.3f), (0.05f, PoleHeight + 0.1f))
            .Sphere(Palette.SignalYellow, 0.11f, at: (0f, PoleHeight + 0.15f, 0f))
            .Build();
        // Five feet at x = -20, -16.8, -13.6, -10.4 and -7.2. The matrices below reuse them with Y
        // raised to PoleHeight, which puts each flag's origin at 7, just under the pole's tip at
        // 7.1.
        Vector3[] feet = [.. Enumerable.Range(0, 5).Select(index => new Vector3(-20f + index * 3.2f, 0f, 16f))];
        foreach (var foot in feet)
        {
            pole.Show(at: foot);
        }

        new SceneObject("Flags").Add(
            new BakedFlags(
                BakedFlag.Bake(),
                [.. feet.Select(foot => Matrix4x4.CreateTranslation(foot with { Y = PoleHeight }))]
            )
        );
    }

    private static void SnowCase()
    {
        var at = new Vector3(-6f, 0f, 7f);
        // The corner posts run from 0.6 to 4.2, between the base's top and the lid's underside.
        // Each Mirrored call repeats a post on the other side, so one call serves the back pair
        // and the other the front.
        new MeshBuilder("Snow case")
            .Block(Palette.Timber, size: (3.4f, 0.6f, 3.4f), bevel: 0.06f)
            .Block(Palette.Timber, size: (3.4f, 0.2f, 3.4f), on: (0f, 4.2f, 0f), bevel: 0.04f)
            .Mirrored(side => side.Beam(Palette.Timber, (1.62f, 0.6f, 1.62f), (1.62f, 4.2f, 1.62f), 0.12f))
            .Mirrored(side => side.Beam(Palette.Timber, (1.62f, 0.6f, -1.62f), (1.62f, 4.2f, -1.62f), 0.12f))
            .Cone(Palette.Leaf, 0.9f, 2.2f, on: (0f, 0.6f, 0f))
            .Block(Palette.Ivory, size: (3.2f, 0.08f, 3.2f), on: (0f, 0.6f, 0f))
            .Build()
            .Show(at: at);
        new MeshBuilder("Snow glass")
            .Box(Palette.Glass.WithAlpha(0.18f), size: (3.2f, 3.6f, 3.2f), at: (0f, 2.4f, 0f))
            .Build()
            .Show(at: at, material: Looks.CaseGlass);
        // The emitter shares the glass's centre at height 2.4, and its volume of 3 by 3.4 by 3 is
        // 0.1 smaller on every side than the 3.2 by 3.6 by 3.2 glass, which keeps the flakes'
        // volume off the panes.
        new SceneObject("Snow", null) { Position = at + new Vector3(0f, 2.4f, 0f) }.Add(
            new GPUParticleEmitter
            {
                particleMaterial = Looks.Flake,
                particleCount = 700,
                emitterSize = new Vector3(3f, 3.4f, 3f),
                fallSpeed = 0.5f,
                windSpeed = 0.15f,
                sizeRange = (0.025f, 0.07f),
            }
        );
    }

    private static SceneObject Beacon()
    {
        var at = new Vector3(6f, 0f, 24f);
        new MeshBuilder("Beacon")
            .Lathe(Palette.Ivory, (0.9f, 0f), (0.6f, 0.5f), (0.35f, 8f), (0.6f, 8.2f))
            .Cylinder(Palette.Ink, 0.62f, 0.1f, at: (0f, 8.25f, 0f))
            .Cone(Palette.Copper, 0.7f, 0.8f, on: (0f, 9.6f, 0f))
            .Build()
            .Show(at: at);
        // The lantern is a separate mesh because it glows with its own material, which the night
        // emission switch also holds. Its sphere spans 8.6 to 9.5, between the dark gallery at 8.3
        // and the copper cap at 9.6.
        var lamp = new MeshBuilder("Lantern")
            .Sphere(Palette.Lamplight, 0.45f)
            .Build()
            .Show(at: at + new Vector3(0f, 9.05f, 0f), material: Looks.Lantern);
        // The halo gets an object of its own under the lantern, so it shares the lantern's
        // position yet can be handed to the switches apart from the lamp.
        var halo = new SceneObject("Beacon halo", lamp);
        halo.Add(
            new HaloInstance
            {
                mode = HaloInstance.HaloMode.Static,
                size = 6f,
                temperature = 0.25f,
            }
        );
        lamp.Add(
            new KaloFlare
            {
                flare = ShowcaseModels.BeaconFlare(),
                intensity = 0.8f,
                maxDistance = 120f,
                flareMat = Looks.FlareSprite,
            }
        );
        new SceneObject("Halos").Add(
            new HaloRenderer
            {
                haloMaterial = Looks.Halo,
                quadMesh = Primitives.Quad,
                maxVisibleDistance = 300f,
            }
        );
        return halo;
    }

    private static void Pavilion()
    {
        var at = new Vector3(0f, 0f, 16f);
        var pavilion = new MeshBuilder("Pavilion")
            .Mirrored(side => side.Cylinder(Palette.Ivory, 0.2f, 3.6f, at: (3.3f, 1.8f, 3.3f)))
            .Mirrored(side => side.Cylinder(Palette.Ivory, 0.2f, 3.6f, at: (3.3f, 1.8f, -3.3f)))
            .Block(Palette.Ivory, size: (7.6f, 0.35f, 7.6f), on: (0f, 3.6f, 0f), bevel: 0.06f)
            .Block(Palette.Copper, size: (5.6f, 0.6f, 5.6f), on: (0f, 3.95f, 0f), bevel: 0.2f)
            .Torus(Palette.SignalRed, 0.7f, 0.16f, at: (0f, 1.3f, 0f), turn: (90f, 30f, 0f))
            .Lathe(Palette.Slate, (0.5f, 0f), (0.3f, 0.3f), (0.12f, 0.5f))
            .Build()
            .Show(at: at);
        // Kept apart from the pavilion's mesh because only the floor uses the reflective material,
        // and the reflection box below must target this renderer alone.
        var floor = new MeshBuilder("Pavilion floor")
            .Block(Palette.Ivory, size: (7f, 0.12f, 7f))
            .Build()
            .Show(at: at, material: Looks.Floor);

        var probe = new SceneObject("Pavilion probe") { Position = at + new Vector3(0f, 1.6f, 0f) };
        probe.Add(
            new ReflectionProbe
            {
                Resolution = 96,
                NearPlane = 0.1f,
                FarPlane = 300f,
            }
        );
        probe.Add<KALORefProb>();
        // The bounds describe the room in the pavilion's own space: 7 by 7 like the floor, and
        // from 0 to 3.7 in height, just past the roof's underside at 3.6. The probe stands inside
        // them at 1.6. If the pavilion is resized, these figures must follow.
        var box = pavilion.Add(
            new ReflectionBox
            {
                boundsSize = new Vector3(7f, 3.7f, 7f),
                boundsCenter = new Vector3(0f, 1.85f, 0f),
                targetRenderers = [floor.Get<MeshRenderer>()],
                applyMode = ReflectionBox.ApplyMode.PropertyBlock,
            }
        );
        // Must sit on the probe's own object, because ProbeBake looks for the ReflectionProbe on
        // its owner.
        probe.Add(new ProbeBake { Box = box });
    }

    /// <summary>The sharpness slider, and the switches of the scene's lighting: lamps, snow and puddles.</summary>
    private static void Panel(SliderScript sharpness, CityLighting switches, ShowcaseSky skies)
    {
        var screen = ScreenKit.Screen("Showcase");
        var card = screen.Card("Showcase card").At(Anchor.BottomLeft, 32f, 32f).Hugging();
        var row = card.Row("Sharpness row");
        row.Icon(Icons.Eye);
        row.Label("Sharpness");
        var slider = row.Slider("Sharpness", min: 0f, max: 1f, value: 0f, step: 0.05f);
        // The script is passed in as an argument, which lets the handler be static and capture
        // nothing; the buttons below work the same way with the switches and skies.
        slider.Changed.Add(sharpness, static (script, value) => script.MoveSlider(value));

        var buttons = card.Row("Switches row");
        buttons.Button("Lamps switch").OnClick(switches, SwitchLamps).Label("Lamps");
        buttons.Button("Snow switch").OnClick(switches, SwitchSnow).Label("Snow");
        buttons.Button("Puddles switch").OnClick(switches, SwitchPuddles).Label("Puddles");

        var garden = card.Row("Garden row");
        garden.Button("Wind switch").OnClick(switches, SwitchWind).Label("Wind");
        garden.Button("Season switch").OnClick(switches, SwitchSeason).Label("Season");
        garden.Button("Water switch").OnClick(switches, SwitchWater).Label("Water");
        garden.Button("Smoke switch").OnClick(skies, static air => air.Smoke.Switch()).Label("Smoke");
        garden.Button("Sky switch").OnClick(skies, static air => air.PinNext()).Label("Sky");
    }

    /// <summary>
    /// Whether the wind blows is read from the tint's alpha and not from a flag: below 0.5 counts
    /// as still. Plant sets the alpha to 0, so the first press asks for the wind to show.
    /// </summary>
    private static void SwitchWind(CityLighting switches) =>
        switches.ToggleWindFX(show: switches.Miscs[0].GetColor("_TintColor").A < 0.5f);

    /// <summary>
    /// NextSeason moves a static index on before it returns, so each call has an effect: from
    /// Summer the first press gives Autumn, and the next wraps round to Summer.
    /// </summary>
    private static void SwitchSeason(CityLighting switches) => switches.UpdateTreeColor(ShowcaseGarden.NextSeason());

    /// <summary>
    /// Asks for high quality unless the pool already draws with Water_High. The pool is built with
    /// the low material, so the first press goes to high.
    /// </summary>
    private static void SwitchWater(CityLighting switches) =>
        switches.UpdateSceneOptions(high: switches.WaterMesh[0]._renderer.Material != switches.Water_High);

    private static void SwitchLamps(CityLighting switches)
    {
        // The result of ToggleLights decides the emission, 10 for lit and 0 for dark. The value is
        // stored before UpdateNightEmission is called, as that call takes no argument.
        switches.CurrentNightEmission = switches.ToggleLights(current: false) ? 10f : 0f;
        switches.UpdateNightEmission();
    }

    /// <summary>
    /// Any intensity above 0 counts as snow lying, so a press clears it to 0; from 0 it goes to
    /// 0.8.
    /// </summary>
    private static void SwitchSnow(CityLighting switches) =>
        switches.UpdateSnow(switches.CurrentSnowIntensity > 0f ? 0f : 0.8f);

    /// <summary>
    /// Only the first figure is toggled, between 0 and 0.9. The present Z, which starts at 0.08, is
    /// passed back so that a press leaves it as it was.
    /// </summary>
    private static void SwitchPuddles(CityLighting switches) =>
        switches.UpdatePuddle(switches.PuddleProperties.X > 0f ? 0f : 0.9f, switches.PuddleProperties.Z);

    /// <summary>The materials that the exhibits share, so that the warm-up compiles the very ones that are drawn.</summary>
    public static class Looks
    {
        /// <summary>
        /// Each look is made on first use and then kept in a static property, so values set on it
        /// outlast a visit to the scene.
        /// </summary>
        public static Material Sky => field ??= new Material("gradient-dome-sky") { Name = "Dusk sky" };

        /// <summary>
        /// The chained Set calls are part of the assigned expression, so the stored material
        /// already has its cloud values. The thickness of 2.4 equals the animator's Thickness1, and
        /// the two are best changed together.
        /// </summary>
        public static Material Dome =>
            field ??= new Material("cloud-dome") { Name = "Cloud dome", MainTexture = ShowcaseModels.CloudLayers() }
                .Set("_Clouds", 0.4f)
                .Set("_HorizonClouds", 0.6f)
                .Set("_CloudThickness", 2.4f)
                .Set("_Scale", 1f)
                .Set("_ShapeChangeSpeed", 0.25f);

        public static Material Globe => field ??= new Material("planet") { Name = "Globe" };

        public static Material Plaza => field ??= new Material("shock-plaza") { Name = "Plaza" };

        public static Material Floor => field ??= new Material("reflective-floor") { Name = "Pavilion floor" };

        public static Material Flake => field ??= new Material("snow-flake") { Name = "Snowflake" };

        public static Material FlareSprite => field ??= new Material("flare-sprite") { Name = "Flare sprite" };

        public static Material Halo => field ??= new Material("halo") { Name = "Beacon halo" };

        public static Material Lantern =>
            field ??= new Material("lit") { Name = "Lantern" }.Set("_Emission", Palette.Lamplight.Brightened(3f));

        /// <summary>
        /// The glass is blended so that the low alpha of 0.18 in the case's mesh colour lets the
        /// snow show through.
        /// </summary>
        public static Material CaseGlass =>
            field ??= new Material("lit") { Name = "Case glass" }
                .Set("_Gloss", 0.95f)
                .Blended();

        public static Material Veil => field ??= new Material("unlit") { Name = "Veil" }.Blended();
    }

    /// <summary>Haze to match the dusk, from this scene's start to its end.</summary>
    private sealed class DuskAir : Component
    {
        protected override void OnEnable()
        {
            // These are global settings, so they are applied on enabling and not when the
            // component is built. With the haze running from 120 to 1500, the dome at 800 lies
            // about halfway into it.
            Lighting.Sky = Looks.Sky;
            (Lighting.FogStart, Lighting.FogEnd) = (120f, 1500f);
        }

        /// <summary>
        /// Resets the lighting as a whole instead of restoring saved values, so settings made
        /// elsewhere through Lighting are also subject to this reset.
        /// </summary>
        protected override void OnDisable() => Lighting.Reset();
    }

    /// <summary>
    /// Stands in for the tool that bakes a reflection box's picture: once the probe has drawn all round, its picture
    /// goes to the box and the probe stops.
    /// </summary>
    private sealed class ProbeBake : Component
    {
        // A probe draws one of its six directions in each drawn frame.
        private const int FramesToDrawAllRound = 7;

        /// <summary>
        /// Counts only frames that could have drawn the probe, not all the frames since the scene
        /// began.
        /// </summary>
        private int frames;

        /// <summary>
        /// Has to be set when the component is created, because OnLateFrame uses it without a
        /// check.
        /// </summary>
        public ReflectionBox Box = null!;

        protected override void OnLateFrame()
        {
            var probe = Owner.Get<ReflectionProbe>();
            // The increment stands last so that short-circuiting skips it while the probe or its
            // texture is missing or the host isn't drawing. Six counted frames return early and
            // the seventh goes on, one more than the six directions need. Moving the increment
            // forward would count undrawn frames and could bake an incomplete picture.
            if (probe == null || probe.Texture == null || !Host.Current.IsDrawing || ++frames < FramesToDrawAllRound)
            {
                return;
            }

            // The picture is assigned before ApplyToTargets, which hands the box's settings to the
            // floor. The probe is then stopped, and last the component disables itself so that the
            // handover happens once.
            Box.bakedCubemap = probe.Texture;
            Box.ApplyToTargets();
            probe.Enabled = false;
            Enabled = false;
        }
    }

    private sealed class BakedFlags(GPUAnimationData flag, Matrix4x4[] poses) : Component
    {
        /// <summary>
        /// Draws are issued anew in each frame, so the flags vanish as soon as this component stops
        /// running. The poses are fixed at construction; movement has to come from the baked flag.
        /// </summary>
        protected override void OnFrame() => flag.Draw(poses, poses.Length);
    }
}
