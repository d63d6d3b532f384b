using Brightmoor.Game;
using HALDENUtilities.Sequencing;

namespace Brightmoor.Content;

/// <summary>
/// Writes a cutscene as shots, moves, lines, markers and signals: <c>Cutscene.Named("Intro", 8).Shot(...).HeroFlies(...)</c>.
/// It builds a root with one child that holds the timeline player, the instance, the flow controller, the signal receiver
/// and the placeholders that the hero and the camera take the place of, and it numbers the bound tracks itself.
/// </summary>
public sealed class Cutscene
{
    private readonly Timeline timeline;
    private readonly List<(Track Track, SequenceInstance.BindType Actor)> bound = [];
    private readonly List<Action<SequenceInstance>> settings = [];
    private readonly List<Action<SceneObject, TimelinePlayer>> staging = [];
    private readonly List<(Func<SceneObject> Prop, HumanBone Bone, bool Leaves)> carried = [];
    private readonly List<Bystander> passersby = [];
    private readonly string name;
    private CameraTrack? camera;
    private AnimationTrack? heroMoves;
    private CapeControlTrack? cape;
    private AudioTrack? sounds;
    private Track? signals;

    private Cutscene(string name, double seconds)
    {
        this.name = name;
        timeline = new Timeline(name) { FixedDuration = seconds };
    }

    public double Seconds => timeline.Duration;

    public static Cutscene Named(string name, double seconds) => new(name, seconds);

    /// <summary>A camera move from one lens to another; the next shot cuts in.</summary>
    public Cutscene Shot(double at, double until, Lens from, Lens to)
    {
        camera ??= Bound(new CameraTrack(), SequenceInstance.BindType.Camera);
        camera.Shot(at, until, from, to);
        return this;
    }

    public Cutscene Shot(double at, double until, Lens still) => Shot(at, until, still, still);

    /// <summary>The hero's feet pass these points.</summary>
    public Cutscene HeroPath(params PathKey[] keys)
    {
        Bound(new PathTrack(keys), SequenceInstance.BindType.Player);
        return this;
    }

    /// <summary>A clip of the hero's, eased in and out so that one flows into the next.</summary>
    public Cutscene HeroPlays(Move move, double at, double until, double ease = 0.25)
    {
        heroMoves ??= Bound(new AnimationTrack { MovesRoot = false }, SequenceInstance.BindType.Player);
        heroMoves.Play(
            new AnimationTrackClip(move.Bake(HumanRig.Standard))
            {
                Start = at,
                Duration = until - at,
                EaseIn = ease,
                EaseOut = ease,
            }
        );
        return this;
    }

    /// <summary>Flying flat out, head first.</summary>
    public Cutscene HeroFlies(double at, double until) =>
        HeroPlays(VeskAirMoves.Flying(isTurbo: true, right: 0f, up: 0.2f), at, until);

    /// <summary>Throwing his weight back against his speed; a force of 1 is the hardest stop.</summary>
    public Cutscene HeroBrakes(double at, double until, float force = 0.6f) =>
        HeroPlays(VeskAirMoves.Braking(force), at, until);

    /// <summary>Hanging in the air, rising a little when <paramref name="rise"/> is above 0.</summary>
    public Cutscene HeroHovers(double at, double until, float rise = 0f) =>
        HeroPlays(VeskAirMoves.Hovering(right: 0f, ahead: 0f, rise, lean: 0f), at, until);

    /// <summary>His spoken lines, in his own voice, with his mouth moving to them.</summary>
    public Cutscene HeroSays(SubtitleTrack lines)
    {
        Bound(lines, SequenceInstance.BindType.Player);
        return this;
    }

    /// <summary>Expressions over his face's own: each holds one of <see cref="FaceRig.HeroSlots"/>, from 0 to 1, for a stretch.</summary>
    public Cutscene HeroShows(params (double At, double Until, FaceShape Shape, float Weight)[] expressions)
    {
        var track = Bound(new ShapeKeyTrack(), SequenceInstance.BindType.Player);
        foreach (var (at, until, shape, weight) in expressions)
        {
            track.Shows(at, until - at, (FaceRig.SlotOf(FaceRig.HeroSlots, shape), weight));
        }

        return this;
    }

    /// <summary>An object in his hand, or on another bone, for a stretch of the cutscene.</summary>
    public Cutscene HeroHolds(Template prop, double at, double until, HumanBone bone = HumanBone.RightHand)
    {
        Bound(new PropTrack(), SequenceInstance.BindType.Player)
            .Hold(
                new PropClip
                {
                    Start = at,
                    Duration = until - at,
                    prefab = prop,
                    bone = bone,
                }
            );
        return this;
    }

    /// <summary>An object that the placeholder carries on a bone, and that moves onto the hero's own bone when he takes its place.</summary>
    public Cutscene HeroCarries(Func<SceneObject> prop, HumanBone bone, bool leavesWithTheCutscene = true)
    {
        carried.Add((prop, bone, leavesWithTheCutscene));
        return this;
    }

    /// <summary>
    /// Someone from the crowd, brought in where the cutscene stands them and put in place of a placeholder while it plays;
    /// afterwards they walk on. <paramref name="person"/> is a townsperson's index, or −1 for whoever the city picks.
    /// </summary>
    public Cutscene Passerby(string name, Xyz at, float facing, int person = -1)
    {
        var (place, heading) = ((Vector3)at, facing);
        var stands = timeline.Add(new PathTrack(new(0, place, heading), new(Seconds, place, heading)));
        passersby.Add(new Bystander(name, place, heading, person, [stands]));
        return this;
    }

    /// <summary>A passer-by's lines, with their mouth moving to them.</summary>
    public Cutscene PasserbySays(string name, SubtitleTrack lines)
    {
        passersby.Single(passerby => passerby.Name == name).Tracks.Add(timeline.Add(lines));
        return this;
    }

    /// <summary>
    /// The wind on his cape: its strength, where it comes from in degrees, how it gusts, and how much the cloth feels his
    /// own motion. A cape that starts afresh drops back to the shape that it was made in, as it hangs from his shoulders:
    /// at a cut, where a sudden change of pose would leave it caught round a limb.
    /// </summary>
    public Cutscene Cape(
        double at,
        double until,
        float wind,
        float turbulence = 1f,
        float fromAbove = 0f,
        float fromSide = 0f,
        float ownMotion = 1f,
        bool startsAfresh = false
    )
    {
        cape ??= timeline.Add(new CapeControlTrack());
        cape.Blow(
            new CapeControlClip
            {
                Start = at,
                Duration = until - at,
                EaseIn = 0.3,
                EaseOut = 0.3,
                template = new CapeControlBehaviour
                {
                    Main = wind,
                    AngleX = fromAbove,
                    AngleY = fromSide,
                    Turbulence = turbulence,
                    CapeVelocity = ownMotion,
                    ResetOnStart = startsAfresh,
                },
            }
        );
        return this;
    }

    public Cutscene Sound(SoundClip sound, double at, float volume = 1f, double fadeOut = 0)
    {
        sounds ??= timeline.Add(new AudioTrack());
        sounds.Play(
            new AudioTrackClip(sound)
            {
                Start = at,
                Volume = volume,
                EaseOut = fadeOut,
            }
        );
        return this;
    }

    /// <summary>Game actions by name, at a moment.</summary>
    public Cutscene Signal(double at, params MethodCallData[] calls)
    {
        signals ??= timeline.Add(new DynamicSignalTrack());
        signals.Markers.Add(new DynamicMethodMarker { Time = at, methodCalls = [.. calls] });
        return this;
    }

    public Cutscene Flow(SequenceFlowMarker marker)
    {
        timeline.Markers.Add(marker);
        return this;
    }

    /// <summary>Any other track, bound to an object that the cutscene builds for it.</summary>
    public Cutscene WithTrack(Track track, Func<SceneObject, Entity?>? stage = null)
    {
        timeline.Add(track);
        if (stage != null)
        {
            staging.Add((root, player) => player.Bind(track, stage(root)));
        }

        return this;
    }

    /// <summary>Exposes an object that the cutscene builds, to markers and clips that name it.</summary>
    public Cutscene Expose(string key, Func<SceneObject, object> stage)
    {
        staging.Add((root, player) => player.Expose(key, stage(root)));
        return this;
    }

    public Cutscene Letterboxed()
    {
        settings.Add(static sequence => sequence.LetterboxStart = true);
        return this;
    }

    /// <summary>Leaves the hero hovering where it left him, blending his pose and the camera back to play.</summary>
    public Cutscene EndsHovering(float poseSpeed, float cameraSpeed)
    {
        settings.Add(sequence =>
        {
            sequence.EndAnimationType = SequenceInstance.EndType.Hover;
            sequence.usePlayerEndAnimationTransition = true;
            sequence.PlayerEndAnimationTransition = poseSpeed;
            sequence.CameraEndTransition = cameraSpeed;
        });
        return this;
    }

    public Cutscene With(Action<SequenceInstance> setting)
    {
        settings.Add(setting);
        return this;
    }

    public Template Build() => new(BuildRoot) { Name = name };

    private T Bound<T>(T track, SequenceInstance.BindType actor)
        where T : Track
    {
        timeline.Add(track);
        bound.Add((track, actor));
        return track;
    }

    private SceneObject BuildRoot()
    {
        var root = new SceneObject(name);
        var node = new SceneObject("Sequence", root);
        var player = node.Add(new TimelinePlayer { Timeline = timeline });
        var hero = Placeholder(node, "Vesk", HumanRig.Standard);
        foreach (var (prop, bone, leaves) in carried)
        {
            var item = prop();
            item.SetParent(hero.Bone(bone), keepWorldPose: false);
            item.Add(new SequenceProp { DestroyOnSequenceEnd = leaves });
        }

        var eye = Placeholder(node, "Camera", skeleton: null);
        eye.Owner.Add(new Camera { FieldOfView = 50f });
        var tracks = timeline.Tracks.Where(track => track is not TrackGroup).ToList();
        var binds = new List<SequenceInstance.AutoBind>();
        foreach (var (track, actor) in bound)
        {
            player.Bind(track, actor == SequenceInstance.BindType.Camera ? eye : hero);
            binds.Add(new(tracks.IndexOf(track), actor));
        }

        foreach (var passerby in passersby)
        {
            var spawner = passerby.Stand(node, player);
            binds.AddRange(
                passerby.Tracks.Select(track => new SequenceInstance.AutoBind(
                    tracks.IndexOf(track),
                    SequenceInstance.BindType.Pedestrian,
                    spawner
                ))
            );
        }

        staging.ForEach(stage => stage(node, player));
        var sequence = node.Add(new SequenceInstance { timelinePlayer = player, autoBinds = [.. binds] });
        node.Add<SequenceFlowController>();
        node.Add<DynamicSignalReceiver>();
        settings.ForEach(setting => setting(sequence));
        return root;
    }

    private static Animator Placeholder(SceneObject parent, string name, Skeleton? skeleton)
    {
        var rig = new SceneObject($"{name} (placeholder)", parent);
        skeleton?.Build(rig);
        return rig.Add(new Animator { Skeleton = skeleton });
    }

    /// <summary>A passer-by's place, and the tracks that they are bound to: first the one that stands them there.</summary>
    private sealed record Bystander(string Name, Vector3 At, float Facing, int Person, List<Track> Tracks)
    {
        /// <summary>Lays their placeholder and the spawner that brings them in, both where they stand.</summary>
        public RuntimeManualSpawner Stand(SceneObject node, TimelinePlayer player)
        {
            var facing = Quaternion.FromEuler(0f, Facing, 0f);
            var placeholder = Placeholder(node, Name, skeleton: null);
            placeholder.Owner.SetLocalPose(At, facing);
            player.Bind(Tracks[0], placeholder);
            var spawner = new SceneObject($"{Name} spawner", node);
            spawner.SetLocalPose(At, facing);
            return spawner.Add(
                new RuntimeManualSpawner
                {
                    Type = RuntimeManualSpawner.SpawnType.Pedestrian,
                    NPCIndex = Person,
                    SkipNearFilter = true,
                    NoHoldingProp = true,
                }
            );
        }
    }
}
