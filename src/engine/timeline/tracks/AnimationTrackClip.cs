namespace Brightmoor.Engine.Timelines;

/// <summary>A <see cref="MotionClip"/> on an <see cref="AnimationTrack"/>. A looping one goes round for as long as it lasts.</summary>
public sealed class AnimationTrackClip(MotionClip motion) : TimelineClip
{
    public MotionClip Motion => motion;

    /// <summary>Where in the rig's parent the motion takes place.</summary>
    public Placement Origin { get; init; } = Placement.Identity;

    protected override double ContentLength => motion.Length;

    public override bool CanHold => true;

    internal double PhaseAt(double time) => LocalTimeAt(time) / motion.Length;
}
