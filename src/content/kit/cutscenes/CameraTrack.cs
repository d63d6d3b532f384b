namespace Brightmoor.Content;

/// <summary>Where a camera stands, what it looks at, and how wide it sees, in the cutscene's own space.</summary>
public readonly record struct Lens(Xyz Position, Xyz LookingAt, float FieldOfView = 50f)
{
    public static Lens Between(Lens from, Lens to, float progress) =>
        new(
            Vector3.Lerp(from.Position, to.Position, progress),
            Vector3.Lerp(from.LookingAt, to.LookingAt, progress),
            Maths.Lerp(from.FieldOfView, to.FieldOfView, progress)
        );
}

/// <summary>Shots of a camera rig: each eases from one lens to another, and the cuts between them are hard.</summary>
public sealed class CameraTrack : Track
{
    public CameraTrack Shot(double at, double until, Lens from, Lens to)
    {
        Add(new ShotClip(from, to) { Start = at, Duration = until - at });
        return this;
    }

    /// <summary>The lens of the latest shot that has begun, so that the last holds to the end; none before the first.</summary>
    public Lens? LensAt(double time)
    {
        ShotClip? current = null;
        foreach (var clip in Clips)
        {
            if (clip is ShotClip shot && (shot.Start <= time || current == null))
            {
                current = shot;
            }
        }

        return current?.At(time - current.Start);
    }

    protected override TrackMixer NewMixer(TimelinePlayer player) => new Mixer();

    private sealed class ShotClip(Lens from, Lens to) : TimelineClip
    {
        public override bool Blends => false;

        public Lens At(double localTime) =>
            Lens.Between(from, to, Maths.Smooth(Maths.Saturate((float)(localTime / Duration))));
    }

    private sealed class Mixer : TrackMixer
    {
        protected override void OnFrame(in TimelineFrame frame)
        {
            var rig = frame.Bound<SceneObject>();
            if (rig == null || ((CameraTrack)frame.Track).LensAt(frame.Time) is not { } lens)
            {
                return;
            }

            var look = (Vector3)lens.LookingAt - lens.Position;
            rig.SetLocalPose(lens.Position, Quaternion.Facing(look.Normalized));
            var camera = rig.GetBelow<Camera>(includeInactive: true);
            if (camera != null)
            {
                camera.FieldOfView = lens.FieldOfView;
            }
        }
    }
}
