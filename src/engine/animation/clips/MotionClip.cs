namespace Brightmoor.Engine.Animation;

/// <summary>
/// Evenly sampled motion of named nodes, with events; made by a <see cref="ClipBaker"/>. It moves only the nodes that it
/// names and leaves the rest to the layers below.
/// </summary>
public sealed partial class MotionClip : Motion
{
    /// <summary>Stands for the object of the animator or clip player itself, where a node is named.</summary>
    public const string OwnNode = "";

    /// <summary>Frame after frame, each with a value for every channel. The last frame lies at the very end.</summary>
    private readonly Vector4[] samples;
    private readonly int frameCount;

    internal MotionClip(Channel[] channels, Vector4[] samples, int frameCount)
    {
        Channels = channels;
        ChannelIds = [.. channels.Select(channel => channel.Id)];
        RotationCount = channels.Count(channel => channel.Kind == ChannelKind.Rotation);
        this.samples = samples;
        this.frameCount = frameCount;
    }

    /// <summary>In seconds; above 0.</summary>
    public float Length { get; internal init; }

    public bool Loops { get; internal init; }

    /// <summary>Whether its values are changes to make to a pose.</summary>
    public bool IsAdditive { get; internal init; }

    /// <summary>That of the figure that it was made for; 0 if its hips and travel are not to be fitted to others.</summary>
    public float HipHeight { get; internal init; }

    /// <summary>In order of time.</summary>
    public IReadOnlyList<ClipEvent> Events { get; internal init; } = [];

    public override IEnumerable<MotionClip> Clips => [this];

    /// <summary>The rotations come first.</summary>
    internal Channel[] Channels { get; }

    internal int[] ChannelIds { get; }

    internal int RotationCount { get; }

    internal override IEnumerable<MotionId> Parameters => [];

    /// <summary>What an additive layer plays: the clip itself if it is additive, or else its changes since its first frame.</summary>
    internal MotionClip Changes => IsAdditive ? this : field ??= RelativeTo(this);

    /// <summary>An additive clip of how this one differs from the first frame of another, in the channels that both have.</summary>
    public MotionClip RelativeTo(MotionClip reference)
    {
        var shared = Channels.Intersect(reference.Channels).ToArray();
        var changes = new Vector4[shared.Length * frameCount];
        for (var index = 0; index < shared.Length; index++)
        {
            var origin = reference.samples[Array.IndexOf(reference.Channels, shared[index])];
            var column = Array.IndexOf(Channels, shared[index]);
            for (var frame = 0; frame < frameCount; frame++)
            {
                var value = Frame(frame)[column];
                changes[frame * shared.Length + index] =
                    column < RotationCount
                        ? (origin.AsQuaternion().Inverted * value.AsQuaternion()).AsVector4()
                        : value - origin;
            }
        }

        return new MotionClip(shared, changes, frameCount)
        {
            Name = Name,
            Length = Length,
            Loops = Loops,
            IsAdditive = true,
            HipHeight = HipHeight,
            Events = Events,
        };
    }

    internal override void Collect(ParameterValues parameters, float weight, List<PlayingClip> clips)
    {
        for (var index = 0; index < clips.Count; index++)
        {
            if (clips[index].Clip == this)
            {
                clips[index] = new PlayingClip(this, clips[index].Weight + weight);
                return;
            }
        }

        clips.Add(new PlayingClip(this, weight));
    }

    /// <summary>Adds the events after one phase and up to a later one, lap by lap.</summary>
    internal void CollectEvents(double from, double to, bool includeStart, float weight, List<ClipEvent> due)
    {
        if (Events.Count == 0)
        {
            return;
        }

        var (firstLap, lastLap) = Loops ? (Math.Floor(from), Math.Floor(to)) : (0, 0);
        for (var lap = firstLap; lap <= lastLap; lap++)
        {
            for (var index = 0; index < Events.Count; index++)
            {
                var phase = lap + Events[index].Time / Length;
                if (phase <= to && (phase > from || (includeStart && phase == from)))
                {
                    due.Add(Events[index] with { Weight = weight, Clip = this });
                }
            }
        }
    }

    internal ReadOnlySpan<Vector4> Frame(int frame) => samples.AsSpan(frame * Channels.Length, Channels.Length);

    /// <summary>The frame at or before a phase, and how far the phase lies towards the next.</summary>
    internal (int Frame, float Amount) Locate(double phase)
    {
        var place = (Loops ? phase - Math.Floor(phase) : Math.Clamp(phase, 0, 1)) * (frameCount - 1);
        var frame = Math.Min((int)place, frameCount - 2);
        return (frame, (float)(place - frame));
    }

    /// <summary>The factor that fits its hips and its travel to a figure.</summary>
    internal float FitTo(float hipHeight) => HipHeight > 0f && hipHeight > 0f ? hipHeight / HipHeight : 1f;
}
