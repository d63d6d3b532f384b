namespace Brightmoor.Content;

/// <summary>
/// A short scene with every kind of track: a mannequin walks in and waves, a lantern lights with a chime and turns from
/// amber to teal, the view closes in.
/// </summary>
public sealed class TimelineStage : IContentModule
{
    public const string SceneName = "TimelineStage";

    /// <summary>The camera's field of view in degrees, before it closes in and once it has.</summary>
    public const float WideView = 40f;

    public const float CloseView = 15f;

    private const int SampleRate = 22_050;

    // Where the lantern hangs: from a lamp standard behind the mannequin's path, outside the closing view.
    private const float LampX = -2.75f;
    private const float LampZ = 1f;
    private const float LampHeight = 1.95f;

    private static readonly AnimatedProperty Zoom = AnimatedProperty.Of<Camera>(
        nameof(Camera.FieldOfView),
        camera => camera.FieldOfView,
        (camera, degrees) => camera.FieldOfView = degrees
    );

    public void Install() => Scenes.Register(new SceneRecipe(SceneName, Build));

    private static void Build()
    {
        Mannequin.BuildStage(clearing: 36f).Owner.Euler = new Vector3(34f, -68f, 0f);
        // Far enough back that she is whole from her first step past the lamp, and her feet stay in while she stands.
        var camera = Staging.Camera(from: (1.9f, 1.6f, -4.6f), lookingAt: (-0.05f, 1.25f, 0f), WideView);
        camera.Owner.Add<Listener>();
        var root = new SceneObject("Cutscene");
        var actor = Mannequin.Stand(at: default, graph: MannequinMoves.Graph, parent: root);
        LampStandard(new Vector3(LampX, 0f, LampZ));
        var lantern = new MeshBuilder("Lantern") { Sides = 20 }
            .Lathe(
                Palette.Lamplight,
                (0f, -0.13f),
                (0.05f, -0.125f),
                (0.1f, -0.07f),
                (0.115f, 0.02f),
                (0.1f, 0.1f),
                (0f, 0.12f)
            )
            .Build()
            .Show((LampX, LampHeight, LampZ), new Material("unlit"), root);
        new SceneObject("Lantern light", lantern) { LocalScale = new Vector3(1.5f) }.Add(
            new MeshRenderer { Mesh = Primitives.Quad, Material = new Material("glow-sprite") }
        );
        lantern.Add<LanternGlow>();

        var timeline = new Timeline("Greeting") { FixedDuration = 5 };
        var acting = timeline.Add(new TrackGroup("Actor"));
        root.Add(
                new TimelinePlayer
                {
                    Timeline = timeline,
                    PlaysOnStart = true,
                    Ending = TimelineEnding.Loop,
                }
            )
            .Bind(acting.AddTrack(Entrance()), actor)
            .Bind(acting.AddTrack(Greeting()), actor)
            .Bind(acting.AddTrack(Smile()), actor.Owner.GetBelow<SkinnedRenderer>())
            .Bind(timeline.Add(new ActivationTrack().During(2, 4)), lantern)
            .Bind(timeline.Add(Glow()), lantern)
            .Bind(timeline.Add(new ValueTrack(Zoom).Play(Curve.EaseInOut(0f, WideView, 3f, CloseView), at: 2)), camera);
        timeline.Add(new AudioTrack().Play(Chime(), at: 2));
        timeline
            .Add(new MarkerTrack())
            .Markers.Add(
                new Marker
                {
                    Name = "Arrived",
                    Time = 2,
                    FiresAfterJump = true,
                }
            );
        timeline.Markers.Add(new Marker { Name = "Waved", Time = 3 });
    }

    /// <summary>A slim iron lamp standard on a stone foot, with a bracket and a hood under which the lantern hangs.</summary>
    private static void LampStandard(Vector3 foot)
    {
        var iron = Palette.Ink.Brightened(1.4f);
        new MeshBuilder("Lamp standard")
            .Cylinder(Palette.Concrete, 0.14f, 0.16f, at: (0f, 0.08f, 0f))
            .Cylinder(iron, 0.035f, 2.3f, at: (0f, 1.15f, 0f))
            .Sphere(iron, 0.06f, at: (0f, 2.32f, 0f))
            .Beam(iron, (0f, 2.2f, 0f), (0.32f, 2.2f, 0f), thickness: 0.03f)
            .Cylinder(iron, 0.02f, 0.06f, at: (0.32f, 2.16f, 0f))
            .At((0.32f, LampHeight, 0f), head =>
                head.Lathe(iron, (0f, 0.11f), (0.17f, 0.1f), (0.16f, 0.13f), (0.06f, 0.19f), (0f, 0.2f))
                    .Lathe(iron, (0f, -0.155f), (0.06f, -0.155f), (0.05f, -0.125f), (0f, -0.12f))
            )
            .Build()
            .Show(foot - Vector3.Right * 0.32f);
    }

    private static GlowTrack Glow() =>
        new GlowTrack()
            .Glow("Amber", Amber, at: 2, duration: 1.2, ease: 0.4)
            .Glow("Teal", Teal, at: 2.8, duration: 1.2, ease: 0.4);

    // Deeper than the palette's apricot and teal, which a glow washes out to yellow and mint.
    private static readonly Color Amber = Color.Hex(0xFF8A1C);
    private static readonly Color Teal = Color.Hex(0x0FA0B4);

    private static AnimationTrack Entrance() =>
        new AnimationTrack()
            .Play(MannequinMoves.Walk, at: 0, duration: 2.2, Placement.At(new Vector3(-2.9f, 0f, 0f), yaw: 90f))
            .Play(MannequinMoves.Idle, at: 1.6, duration: 3.4, Placement.At(Vector3.Zero, yaw: 175f));

    private static AnimationTrack Greeting() =>
        new AnimationTrack { MovesRoot = false, Mask = new BoneMask().With(HumanBone.RightUpperArm) }.Play(
            new AnimationTrackClip(MannequinMoves.Wave)
            {
                Start = 2.4,
                EaseIn = 0.3,
                EaseOut = 0.3,
            }
        );

    private static ValueTrack Smile() =>
        new ValueTrack(AnimatedProperty.Shape(Mannequin.SmileShape)).Play(
            Curve.Linear((0f, 0f), (0.5f, 100f), (2.5f, 100f)),
            at: 2.5
        );

    private static SoundClip Chime()
    {
        var times = Enumerable.Range(0, 2 * SampleRate).Select(sample => (float)sample / SampleRate);
        return new SoundClip(
            "Chime",
            [.. times.Select(time => 0.4f * MathF.Sin(time * 880f * MathF.Tau) * MathF.Exp(-3f * time))],
            SampleRate
        );
    }
}
