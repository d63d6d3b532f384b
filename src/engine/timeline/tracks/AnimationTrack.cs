namespace Brightmoor.Engine.Timelines;

/// <summary>
/// Poses its bound <see cref="Animator"/> over all the layers of its graph, which shows through the eases. Before, between
/// and after the clips, the nearest earlier edge is held, unless that edge is eased.
/// </summary>
public sealed class AnimationTrack : Track
{
    /// <summary>Whether it also places the rig in its parent, by each clip's origin and root motion.</summary>
    public bool MovesRoot { get; init; } = true;

    public BoneMask? Mask { get; init; }

    public AnimationTrack Play(MotionClip motion, double at, double? duration = null, Placement? origin = null) =>
        Play(
            new AnimationTrackClip(motion)
            {
                Start = at,
                Duration = duration ?? motion.Length,
                Origin = origin ?? Placement.Identity,
            }
        );

    public AnimationTrack Play(AnimationTrackClip clip)
    {
        Add(clip);
        return this;
    }

    protected internal override TrackMixer NewMixer(TimelinePlayer player) => new AnimationMixer(this);
}
