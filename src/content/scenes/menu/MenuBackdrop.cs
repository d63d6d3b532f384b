using Brightmoor.Game;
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
    private const float ShotSeconds = 16f;
    private const float GroundDepth = -170f;

    private static readonly Vector3 HeroAt = new(0f, 0f, 0f);

    public static ClipPlayer Build()
    {
        var sun = Staging.Daylight(hazeDistance: 2400f);
        sun.Owner.Euler = new Vector3(9f, -58f, 0f);
        Skyline(new SceneObject("Skyline"));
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

    /// <summary>Towers in a wide arc ahead and below him, tallest in the middle, over a plain of low roofs.</summary>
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

        new MeshBuilder("Streets")
            .Box(Palette.Asphalt, (2400f, 1f, 2400f))
            .Build()
            .Show((0f, GroundDepth - 0.5f, 600f), parent: parent);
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
        var hover = VeskAirMoves.Hovering(right: 0f, ahead: 0f, rise: 0.2f, lean: 0f).Bake(HumanRig.Standard);
        graph.Layer("Base").State("Hover", hover);
        return graph.Close();
    }

    private static ClipPlayer CameraRig()
    {
        var rig = new SceneObject("Menu camera");
        var lens = Staging.Camera((0f, 0f, 0f), (0f, 0f, 1f), fieldOfView: 40f);
        lens.Owner.Name = "Lens";
        lens.Owner.SetParent(rig, keepWorldPose: false);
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
                    Shot(PlayShot, from: new(1.5f, 3.2f, -3.5f), to: new(1.9f, 3f, -3.1f), lookAt: new(0f, -6f, 40f)),
                    Shot(
                        OptionsShot,
                        from: new(2.8f, 1.2f, -4.4f),
                        to: new(2.4f, 1f, -4.6f),
                        lookAt: new(2.2f, 1.1f, 0f)
                    ),
                    Shot(
                        LoadingShot,
                        from: new(1.9f, 3f, -3.1f),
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
