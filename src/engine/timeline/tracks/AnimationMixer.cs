/*
 * Turns the track's weighted clips into one pose override, which stays with the bound animator and
 * is refilled as frames come. OnFrame follows the binding, mixes pose and root, writes the pose at
 * once where it can't wait for the animator, and last delivers the events that the step has
 * passed.
 */
namespace Brightmoor.Engine.Timelines;

/// <summary>Hands the clips of an <see cref="AnimationTrack"/> to its animator, and fires their events.</summary>
internal sealed class AnimationMixer(AnimationTrack track) : TrackMixer
{
    private readonly PoseOverride pose = new() { Mask = track.Mask };
    private readonly List<ClipEvent> dueEvents = [];
    private Animator? animator;

    protected internal override void OnFrame(in TimelineFrame frame)
    {
        Attach(frame.Bound<Animator>());
        if (animator == null || Inputs.IsEmpty)
        {
            return;
        }

        MixPose(frame.Time, animator.Skeleton?.HipHeight ?? 0f);

        // On the last frame the run may end before the animator's turn comes.
        if (frame.IsByHand || !animator.IsLive || frame.Time >= frame.Player.Duration)
        {
            animator.WritePose();
        }

        if (!frame.IsByHand)
        {
            CollectEvents(frame);
            animator.Deliver(dueEvents);
        }
    }

    protected internal override void OnDestroy() => Attach(null);

    private void Attach(Animator? bound)
    {
        if (bound != animator)
        {
            animator.OrNull()?.RemoveOverride(pose);
            animator = bound;
            animator.OrNull()?.AddOverride(pose);
        }
    }

    private void MixPose(double time, float hipHeight)
    {
        pose.Clips.Clear();
        var (root, total) = (Placement.Identity, 0f);
        foreach (var input in Inputs)
        {
            if (input is { Weight: > 0f, Clip: AnimationTrackClip clip })
            {
                total += input.Weight;
                // A running weighted mean: the first clip's share is 1, which replaces the
                // identity. With weights 0.5 and 0.5, the second then moves the root halfway.
                root = Placement.Lerp(root, RootOf(clip, time, hipHeight), input.Weight / total);
                pose.Clips.Add(new PlayingClip(clip.Motion, input.Weight, clip.PhaseAt(time)));
            }
        }

        // Only a total above 1 is scaled down, so 0.8 and 0.8 become 0.5 each. A smaller total
        // stays as it is, and leaves the rest to the graph.
        for (var index = 0; total > 1f && index < pose.Clips.Count; index++)
        {
            pose.Clips[index] = pose.Clips[index] with { Weight = pose.Clips[index].Weight / total };
        }

        // With no clip weighing anything, the root still follows one, but the pose is held only at
        // an edge without an ease.
        if (total == 0f && LatestBegun(time) is AnimationTrackClip held)
        {
            root = RootOf(held, time, hipHeight);
            if ((time <= held.Start ? held.EaseIn : held.EaseOut) <= 0)
            {
                pose.Clips.Add(new PlayingClip(held.Motion, 1f, held.PhaseAt(time)));
            }
        }

        pose.Root = track.MovesRoot ? root : null;
    }

    private static Placement RootOf(AnimationTrackClip clip, double time, float hipHeight) =>
        clip.Origin * clip.Motion.RootAt(clip.PhaseAt(time), hipHeight);

    /// <summary>
    /// Relies on OnFrame to have made sure of at least one input. Before the first start, it gives
    /// the first clip.
    /// </summary>
    private TimelineClip LatestBegun(double time)
    {
        var latest = Inputs[0].Clip;
        foreach (var input in Inputs)
        {
            latest = input.Clip.Start <= time ? input.Clip : latest;
        }

        return latest;
    }

    private void CollectEvents(in TimelineFrame frame)
    {
        foreach (var input in Inputs)
        {
            // Tests whether the step and the clip overlap, so a step from 1.9 to 3.1 doesn't miss
            // a clip from 2 to 3.
            if (input.Clip is AnimationTrackClip clip && frame.Time >= clip.Start && frame.PreviousTime <= clip.End)
            {
                var isEntered = frame.HasJumped || frame.PreviousTime < clip.Start;
                var (from, to) = (clip.PhaseAt(frame.PreviousTime), clip.PhaseAt(frame.Time));
                clip.Motion.CollectEvents(from, to, isEntered, input.Weight, dueEvents);
            }
        }
    }
}
