using Brightmoor.Game;
using HALDENUtilities.Translator;
using Penrow;
using static Brightmoor.Engine.Animation.MotionClip;

namespace Brightmoor.Content;

/// <summary>
/// What the menu stands in front of: the hero hovering at dusk over a small skyline, his cape in the wind, and the
/// camera that moves to a new view for each screen.
/// </summary>
internal static class MenuBackdrop
{
    public const string TitleShot = "Title";
    public const string MainShot = "Main";
    public const string PlayShot = "Play";
    public const string OptionsShot = "Options";
    public const string LoadingShot = "Leaving";

    private const int Towers = 40;
    private const int Roofs = 260;
    private const int CloudCount = 14;
    private const float ShotSeconds = 16f;
    private const float GroundDepth = -170f;
    private const float Storey = 4f;

    /// <summary>Metres, at which the haze has swallowed the plain, so that it meets the sky in a soft band.</summary>
    private const float HazeDistance = 1800f;

    // Degrees: of the sun above the horizon, and round from the way that the camera looks.
    private const float SunHeight = 9f;
    private const float SunBearing = 34f;

    private static readonly Color CloudLight = Color.Hex(0xFFDDB4);
    private static readonly Color CloudShade = Color.Hex(0xA897B8);

    private static readonly Vector3 HeroAt = new(0f, 0f, 0f);

    public static Material CloudMaterial =>
        field ??= new Material("cloud-puff") { MainTexture = SkyPictures.FinePuff }
            .Set("_CloudOpacity", 0.85f)
            .Set("_CloudColorLight", CloudLight)
            .Set("_CloudColorDark", CloudShade);

    public static ClipPlayer Build()
    {
        // Low behind his left shoulder, in sight of the title and the menu, so that he is rimmed in its light.
        var sun = Staging.Daylight(hazeDistance: HazeDistance);
        sun.Owner.Euler = new Vector3(SunHeight, SunBearing + 180f, 0f);
        (sun.Color, sun.Intensity) = (Color.Hex(0xFFC890), 1.5f);
        sun.Owner.Add<DuskAir>();
        Skyline(new SceneObject("Skyline"));
        Clouds(new SceneObject("Clouds"));
        Hero(new SceneObject("Vesk") { Position = HeroAt });
        new SceneObject("Wind").Add(
            new WindZone
            {
                Strength = 6f,
                Turbulence = 1.6f,
                AngleY = 100f,
            }
        );
        return CameraRig();
    }

    /// <summary>Towers in a wide arc ahead and below him, tallest in the middle, over a plain of low roofs that melts into the haze.</summary>
    private static void Skyline(SceneObject parent)
    {
        var random = new Random(7);
        var models = BuildingModels.All;
        for (var index = 0; index < Towers; index++)
        {
            var across = (index + 0.5f) / Towers * 2f - 1f;
            var distance = 170f + random.NextSingle() * 380f;
            var bearing = across * 80f;
            var (sine, cosine) = MathF.SinCos(bearing * Maths.DegreesToRadians);
            var tallest = models.MaxBy(model => model.Near.Bounds.Size.Y * (random.NextSingle() + 0.4f))!;
            var model =
                random.NextSingle() < 0.55f - MathF.Abs(across) * 0.4f ? tallest : models[random.Next(models.Count)];
            var tower = new SceneObject(model.Near.Name, parent)
            {
                Position = new Vector3(sine * distance, GroundDepth, cosine * distance),
                Euler = new Vector3(0f, bearing + random.NextSingle() * 30f, 0f),
            };
            tower.Add(new MeshRenderer { Mesh = model.Near, Materials = FacadeMaterials.Real });
        }

        // Blocks of the city's own facades, as the city draws its far buildings: a plain box close under the camera of
        // the chooser read as an unfinished panel beside its cards. No brick among them: in the evening light a block of
        // it reads as a stray orange patch, not a roof.
        var blocks = new MeshBuilder("Roofs");
        var looks = models.Where(model => model.Variation.Family != FacadeFamily.Brick).ToList();
        for (var index = 0; index < Roofs; index++)
        {
            var (bearing, distance) = (random.NextSingle() * 200f - 100f, 320f + random.NextSingle() * 700f);
            var (sine, cosine) = MathF.SinCos(bearing * Maths.DegreesToRadians);
            var (wide, deep) = (
                CityMeasures.BuildingCell * random.Next(2, 6),
                CityMeasures.BuildingCell * random.Next(2, 6)
            );
            var high = Storey * random.Next(2, 10);
            var row = looks[random.Next(looks.Count)].Variation.Index;
            blocks.At((sine * distance, GroundDepth, cosine * distance), mesh =>
                new FacadeBuilder(mesh, row).Storeys(Outlines.Rectangle(wide, deep), 0f, high)
            );
        }

        blocks.Build().Show(material: FacadeMaterials.Whole, parent: parent);
        new MeshBuilder("Ground")
            .Box(Palette.Asphalt, (2800f, 1f, 2800f), at: (0f, GroundDepth - 0.5f, 700f))
            .Build()
            .Show(parent: parent);
    }

    /// <summary>A few slow clouds low in the sky ahead, warm where the sun catches them.</summary>
    private static void Clouds(SceneObject parent)
    {
        var random = new Random(11);
        var material = CloudMaterial;
        for (var index = 0; index < CloudCount; index++)
        {
            var bearing = (index + random.NextSingle()) / CloudCount * 150f - 70f;
            var (sine, cosine) = MathF.SinCos(bearing * Maths.DegreesToRadians);
            var distance = 560f + random.NextSingle() * 320f;
            var width = 150f + random.NextSingle() * 170f;
            new SceneObject("Cloud", parent)
            {
                Position = new Vector3(sine * distance, 40f + random.NextSingle() * 150f, cosine * distance),
                LocalScale = new Vector3(width, width * (0.42f + 0.18f * random.NextSingle()), 1f),
            }.Add(
                new MeshRenderer
                {
                    Mesh = Primitives.Quad,
                    Material = material,
                    Shadows = ShadowCasting.Off,
                }
            );
        }
    }

    /// <summary>He wears the suit that was last put on, as he does in the city.</summary>
    private static void Hero(SceneObject rig)
    {
        var parts = VeskFigure.Build(rig, SuitDesigns.Dawn);
        rig.Add(
            new Animator
            {
                Skeleton = HumanRig.Standard,
                Graph = HoverGraph,
                UsesUnscaledTime = true,
            }
        );
        rig.Add(new SuitEquip { DefaultBody = parts.Body });
        rig.Euler = new Vector3(0f, 200f, 0f);
    }

    private static MotionGraph HoverGraph => field ??= BuildHoverGraph();

    private static MotionGraph BuildHoverGraph()
    {
        var graph = new MotionGraph("Menu hero");
        graph.Layer("Base").State("Hover", Poised().Bake(HumanRig.Standard));
        return graph.Close();
    }

    /// <summary>Chest up and chin raised, one knee drawn up, fists loose at his sides: at ease, and ready.</summary>
    private static Move Poised()
    {
        var pose = VeskPoses.Hover with
        {
            Body = (-2f, 8f, 0f),
            Back = (-12f, -6f, 2f),
            Head = (-4f, -10f, 0f),
            LeftArm = new(Swing: 6f, Spread: 13f, Elbow: 24f, Fist: 0.85f, Twist: 6f),
            RightArm = new(Swing: -4f, Spread: 17f, Elbow: 14f, Fist: 0.75f, Twist: 12f),
            LeftLeg = VeskPoses.Hover.LeftLeg with { Swing = 26f, Knee = 64f },
            RightLeg = VeskPoses.Hover.RightLeg with { Swing = -2f, Knee = 8f },
        };
        return Move.Loop("Poised", seconds: 3.4f, lap =>
            pose.Plus(
                hips: (0f, 0.05f * Move.Wave(lap), 0f),
                back: (1.5f * Move.Wave(lap, lag: 0.15f), 0f, 0f),
                head: (1f * Move.Wave(lap, lag: 0.3f), 0f, 0f)
            )
        );
    }

    private static ClipPlayer CameraRig()
    {
        var rig = new SceneObject("Menu camera");
        var lens = Staging.Camera((0f, 0f, 0f), (0f, 0f, 1f), fieldOfView: 40f);
        lens.Owner.Name = "Lens";
        lens.Owner.Add(SkyFinish.MenuGrading());
        lens.Owner.SetParent(rig, keepWorldPose: false);
        rig.Add(new MirroredShots { Lens = lens.Owner });
        return rig.Add(
            new ClipPlayer
            {
                Clips =
                [
                    Shot(
                        TitleShot,
                        from: new(-1.2f, 1.9f, -9.5f),
                        to: new(1.2f, 1.6f, -8.8f),
                        lookAt: new(0f, 1.9f, 0f)
                    ),
                    Shot(
                        MainShot,
                        from: new(-2.6f, 1.3f, -5.2f),
                        to: new(-2.1f, 1.1f, -4.8f),
                        lookAt: new(-1.5f, 1.1f, 0f)
                    ),
                    // Ahead of the hero, out over the skyline, so that nothing of him hangs below the cards.
                    Shot(PlayShot, from: new(1.5f, 3.2f, 1f), to: new(1.9f, 3f, 1.4f), lookAt: new(0f, -6f, 40f)),
                    Shot(
                        OptionsShot,
                        from: new(2.8f, 1.2f, -4.4f),
                        to: new(2.4f, 1f, -4.6f),
                        lookAt: new(2.2f, 1.1f, 0f)
                    ),
                    Shot(
                        LoadingShot,
                        from: new(1.9f, 3f, 1.4f),
                        to: new(0.5f, 9f, 6f),
                        lookAt: new(0f, -10f, 80f),
                        seconds: 4f
                    ),
                ],
                UsesUnscaledTime = true,
            }
        );
    }

    /// <summary>A slow drift from one point to another, always looking at the same place, and back again.</summary>
    private static MotionClip Shot(string name, Vector3 from, Vector3 to, Vector3 lookAt, float seconds = ShotSeconds)
    {
        var isLeaving = name == LoadingShot;
        Vector3 At(float time)
        {
            var share = time / seconds;
            var travel = isLeaving ? Maths.Smooth(share) : 0.5f - 0.5f * MathF.Cos(share * MathF.Tau);
            return Vector3.Lerp(from, to, travel);
        }

        return new ClipBaker(name, seconds)
            .Looping(!isLeaving)
            .Position("Lens", At)
            .Rotation("Lens", time => Quaternion.Facing(lookAt - At(time)))
            .Bake();
    }
}

/// <summary>
/// The air of the dusk while the menu stands: a warm golden haze, into which the far roofs melt, over shade that the
/// open sky keeps cool, so that the sunlit faces read warm against it.
/// </summary>
internal sealed class DuskAir : Component
{
    private static readonly Color Haze = new(0.98f, 0.86f, 0.76f);
    private static readonly Color SkyShade = new(0.4f, 0.5f, 0.84f);
    private static readonly Color HorizonShade = new(0.62f, 0.56f, 0.62f);

    /// <summary>Metres within which the air is clear, so that the towers keep their contrast and only the plain hazes.</summary>
    private const float ClearAir = 360f;

    private (Color Fog, Color Sky, Color Horizon, float Start) before;

    protected override void OnEnable()
    {
        before = (Lighting.FogColor, Lighting.AmbientSky, Lighting.AmbientHorizon, Lighting.FogStart);
        (Lighting.FogColor, Lighting.AmbientSky, Lighting.AmbientHorizon) = (Haze, SkyShade, HorizonShade);
        Lighting.FogStart = ClearAir;
    }

    protected override void OnDisable() =>
        (Lighting.FogColor, Lighting.AmbientSky, Lighting.AmbientHorizon, Lighting.FogStart) = before;
}

/// <summary>
/// For a reader from the right the menu's buttons stand on the right, so every shot is taken as in a mirror: the lens moves
/// to the other side of the hero, who then hovers on the left, clear of them.
/// </summary>
internal sealed class MirroredShots : Component
{
    public SceneObject Lens = null!;

    /// <summary>The pose that was last mirrored, which the shot has left alone when the lens still has it.</summary>
    private (Vector3 Position, Quaternion Rotation)? mirrored;

    protected override void OnLateFrame()
    {
        if (Lens == null || !LanguageDefinitions.IsRightToLeft(LanguageManager.CurrentLanguage))
        {
            mirrored = null;
            return;
        }

        var (position, rotation) = (Lens.LocalPosition, Lens.LocalRotation);
        if (mirrored == (position, rotation))
        {
            return;
        }

        Lens.SetLocalPose(
            position with
            {
                X = -position.X,
            },
            new Quaternion(rotation.X, -rotation.Y, -rotation.Z, rotation.W)
        );
        mirrored = (Lens.LocalPosition, Lens.LocalRotation);
    }
}
