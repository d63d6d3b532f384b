namespace Brightmoor.Engine.Timelines;

/// <summary>Switches its bound object on inside its clips and off outside them.</summary>
public sealed class ActivationTrack : Track
{
    /// <summary>How the object is left when the run ends; by default, as it was found.</summary>
    public bool? LeavesActive { get; init; }

    public ActivationTrack During(double start, double end)
    {
        Add(new Stretch { Start = start, Duration = end - start });
        return this;
    }

    protected internal override TrackMixer NewMixer(TimelinePlayer player) => new Mixer(LeavesActive);

    private sealed class Stretch : TimelineClip;

    private sealed class Mixer(bool? leavesActive) : TrackMixer
    {
        private SceneObject? target;
        private bool wasActive;

        protected internal override void OnFrame(in TimelineFrame frame)
        {
            var bound = frame.Bound<SceneObject>();
            if (bound != target)
            {
                OnDestroy();
                (target, wasActive) = (bound, bound != null && bound.IsSwitchedOn);
            }

            var isInside = false;
            foreach (var input in Inputs)
            {
                isInside |= input.IsInside;
            }

            target.OrNull()?.SetActive(isInside);
        }

        protected internal override void OnDestroy() => target.OrNull()?.SetActive(leavesActive ?? wasActive);
    }
}
