namespace Brightmoor.Engine.Animation;

/// <summary>
/// Samples functions of time, in seconds, into a <see cref="MotionClip"/>, on any thread. A node is given by its name, by a
/// path with slashes, or as <see cref="MotionClip.OwnNode"/>; its values are relative to its parent.
/// </summary>
public sealed class ClipBaker
{
    private readonly string name;
    private readonly float length;
    private readonly int frameCount;
    private readonly Dictionary<Channel, Vector4[]> tracks = [];
    private readonly List<ClipEvent> events = [];
    private Placement[]? path;
    private bool loops;
    private bool isAdditive;
    private float hipHeight;

    public ClipBaker(string name, float length, float frameRate = 30f)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        (this.name, this.length) = (name, length);
        frameCount = Math.Max(Maths.RoundToInt(length * frameRate), 1) + 1;
    }

    /// <summary>The functions should then give at the end what they give at 0.</summary>
    public ClipBaker Looping(bool loops = true)
    {
        this.loops = loops;
        return this;
    }

    /// <summary>Says that the values are changes. Without it, an additive layer plays the changes since the first frame.</summary>
    public ClipBaker Additive()
    {
        isAdditive = true;
        return this;
    }

    /// <summary>Has the position of the hips and the root motion scaled for figures of another size than this one.</summary>
    public ClipBaker MadeFor(Skeleton skeleton)
    {
        hipHeight = skeleton.HipHeight;
        return this;
    }

    public ClipBaker Rotation(string node, Func<float, Quaternion> rotation) =>
        Track(Channel.Of(node, ChannelKind.Rotation), Sample(time => rotation(time).AsVector4()));

    public ClipBaker Euler(string node, Func<float, Vector3> degrees) =>
        Rotation(node, time => Quaternion.FromEuler(degrees(time)));

    public ClipBaker Position(string node, Func<float, Vector3> position) =>
        Track(Channel.Of(node, ChannelKind.Position), Sample(time => position(time).AsVector4()));

    /// <summary>For plain nodes. The scale of a skeleton's bones is never written.</summary>
    public ClipBaker Scale(string node, Func<float, Vector3> scale) =>
        Track(Channel.Of(node, ChannelKind.Scale), Sample(time => scale(time).AsVector4()));

    public ClipBaker Value(string node, AnimatedProperty property, Func<float, float> value) =>
        Track(Channel.Of(node, ChannelKind.Value, property), Sample(time => new Vector4(value(time))));

    /// <summary>
    /// Samples a whole figure: the rotation of every bone and the position of the hips. The pose is at rest before each
    /// call. In an <see cref="Additive"/> clip, said first, it is the difference from rest that is kept.
    /// </summary>
    public ClipBaker Poses(Skeleton skeleton, Action<float, SkeletonPose> shape)
    {
        var poses = Sample(time =>
        {
            var pose = new SkeletonPose(skeleton);
            shape(time, pose);
            return pose;
        });
        foreach (var (index, bone) in skeleton.Bones.Index())
        {
            var undo = isAdditive ? bone.Rotation.Inverted : Quaternion.Identity;
            var rotations = poses.Select(pose => (undo * pose.Rotations[index]).AsVector4());
            Track(Channel.Of(bone.Name, ChannelKind.Rotation), [.. rotations]);
            if (bone.Role == HumanBone.Hips || poses.Any(pose => pose.Positions[index] != bone.Position))
            {
                var origin = isAdditive ? bone.Position : Vector3.Zero;
                var positions = poses.Select(pose => (pose.Positions[index] - origin).AsVector4());
                Track(Channel.Of(bone.Name, ChannelKind.Position), [.. positions]);
            }
        }

        return MadeFor(skeleton);
    }

    /// <summary>The travel of the figure as a whole, which an animator hands on and a timeline applies.</summary>
    public ClipBaker RootMotion(Func<float, Placement> place)
    {
        path = Sample(place);
        return this;
    }

    public ClipBaker Event(string eventName, float time, float number = 0f, string text = "")
    {
        events.Add(new ClipEvent(eventName, Maths.Clamp(time, 0f, length), number, text));
        return this;
    }

    public MotionClip Bake()
    {
        var channels = tracks.Keys.OrderBy(channel => channel.Kind).ToArray();
        var samples = new Vector4[channels.Length * frameCount];
        foreach (var (column, channel) in channels.Index())
        {
            foreach (var (frame, value) in tracks[channel].Index())
            {
                samples[frame * channels.Length + column] = value;
            }
        }

        return new MotionClip(channels, samples, frameCount)
        {
            Name = name,
            Length = length,
            Loops = loops,
            IsAdditive = isAdditive,
            HipHeight = hipHeight,
            Path = path,
            Events = [.. events.OrderBy(clipEvent => clipEvent.Time)],
        };
    }

    /// <summary>Puts each rotation on the side of the one before it, so that playing can blend them without a check.</summary>
    private static void MakeContinuous(Vector4[] rotations)
    {
        for (var frame = 1; frame < rotations.Length; frame++)
        {
            rotations[frame] *= Maths.Sign(Vector4.Dot(rotations[frame - 1], rotations[frame]));
        }
    }

    private T[] Sample<T>(Func<float, T> function) =>
        [.. Enumerable.Range(0, frameCount).Select(frame => function(length * (frame / (frameCount - 1f))))];

    private ClipBaker Track(Channel channel, Vector4[] values)
    {
        if (!values.All(value => float.IsFinite(value.LengthSquared())))
        {
            throw new ArgumentException($"The clip \"{name}\" gives \"{channel.Node}\" a value that is not finite.");
        }

        if (channel.Kind == ChannelKind.Rotation)
        {
            MakeContinuous(values);
        }

        tracks[channel] = values;
        return this;
    }
}
