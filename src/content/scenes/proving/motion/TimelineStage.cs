namespace Brightmoor.Content;

/// <summary>
/// A short scene with every kind of track: a mannequin walks in and waves, a lantern lights with a chime and turns from
/// amber to teal, the view closes in.
/// </summary>
public sealed class TimelineStage : IContentModule
{
    public const string SceneName = "TimelineStage";

    private const int SampleRate = 22_050;

    private static readonly AnimatedProperty Zoom = AnimatedProperty.Of<Camera>(
        nameof(Camera.FieldOfView),
        camera => camera.FieldOfView,
        (camera, degrees) => camera.FieldOfView = degrees
    );

    public void Install() => Scenes.Register(new SceneRecipe(SceneName, Build));

    private static void Build()
    {
        Mannequin.BuildStage(clearing: 36f);
        var camera = Staging.Camera(from: (0f, 1.5f, -5f), lookingAt: (0f, 1.3f, 0f), fieldOfView: 40f);
        camera.Owner.Add<Listener>();
        var root = new SceneObject("Cutscene");
        var actor = Mannequin.Stand(at: default, graph: MannequinMoves.Graph, parent: root);
        var lantern = new MeshBuilder("Lantern")
            .Sphere(Palette.Lamplight, radius: 0.14f)
            .Build()
            .Show((-0.8f, 1.8f, 0f), new Material("unlit"), root);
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
            .Bind(timeline.Add(new ValueTrack(Zoom).Play(Curve.EaseInOut(0f, 40f, 3f, 18f), at: 2)), camera);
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

    private static GlowTrack Glow() =>
        new GlowTrack()
            .Glow("Amber", Palette.Apricot, at: 2, duration: 1.2, ease: 0.4)
            .Glow("Teal", Palette.Teal, at: 2.8, duration: 1.2, ease: 0.4);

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
