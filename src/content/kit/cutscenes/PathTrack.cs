/*
 * Moves a bound object along a smooth curve through timed keys. The constructor sorts the keys and
 * adds one clip that reaches from the first to the last; on a frame, the mixer asks At for the
 * position and heading and writes them as the object's local pose. At works from the time and the
 * keys alone, so a pose doesn't depend on the frames before it.
 */
namespace Brightmoor.Content;

/// <summary>A point that a body passes at a time, facing so many degrees from the cutscene's +Z.</summary>
public readonly record struct PathKey(double Time, Vector3 Position, float Heading = 0f)
{
    public static implicit operator PathKey((double Time, (float X, float Y, float Z) At, float Heading) key) =>
        new(key.Time, new Vector3(key.At.X, key.At.Y, key.At.Z), key.Heading);
}

/// <summary>Carries its bound object smoothly through timed points, in its parent's space.</summary>
public sealed class PathTrack : Track
{
    private readonly PathKey[] keys;

    public PathTrack(params PathKey[] keys)
    {
        // Needs at least one key, since the span reads the first and the last; a single key gives
        // a span of no length.
        this.keys = [.. keys.OrderBy(key => key.Time)];
        Add(new Span { Start = this.keys[0].Time, Duration = this.keys[^1].Time - this.keys[0].Time });
    }

    public (Vector3 Position, float Heading) At(double time)
    {
        var last = keys.Length - 1;
        if (time <= keys[0].Time || last == 0)
        {
            return (keys[0].Position, keys[0].Heading);
        }

        if (time >= keys[last].Time)
        {
            return (keys[last].Position, keys[last].Heading);
        }

        // The time now lies strictly between the first and last keys, so a next key exists and is
        // later than this one, even where keys share a time; neither the span nor the two slopes
        // divide by zero.
        var index = Array.FindLastIndex(keys, key => key.Time <= time);
        var (from, to) = (keys[index], keys[index + 1]);
        var span = (float)(to.Time - from.Time);
        var progress = (float)(time - from.Time) / span;
        // Slopes are per second but progress runs from 0 to 1, hence the factor of span. With just
        // two keys, 10 m and 2 s apart, both slopes are 5 and both tangents 10, which gives a
        // straight line at even speed.
        var position = Hermite(from.Position, to.Position, Slope(index) * span, Slope(index + 1) * span, progress);
        return (position, Maths.LerpAngle(from.Heading, to.Heading, Maths.Smooth(progress)));
    }

    protected override TrackMixer NewMixer(TimelinePlayer player) => new Mixer(this);

    private static Vector3 Hermite(Vector3 from, Vector3 to, Vector3 leaving, Vector3 arriving, float s)
    {
        var (s2, s3) = (s * s, s * s * s);
        return (2 * s3 - 3 * s2 + 1) * from
            + (s3 - 2 * s2 + s) * leaving
            + (-2 * s3 + 3 * s2) * to
            + (s3 - s2) * arriving;
    }

    /// <summary>Metres a second through a key: from the key before it to the one after it.</summary>
    private Vector3 Slope(int index)
    {
        // At either end the missing neighbour is replaced by the key itself, so the slope is that
        // of the one segment there.
        var (before, after) = (keys[Math.Max(index - 1, 0)], keys[Math.Min(index + 1, keys.Length - 1)]);
        return (after.Position - before.Position) / (float)(after.Time - before.Time);
    }

    private sealed class Span : TimelineClip
    {
        public override bool Blends => false;
    }

    private sealed class Mixer(PathTrack path) : TrackMixer
    {
        protected override void OnFrame(in TimelineFrame frame)
        {
            var body = frame.Bound<SceneObject>();
            if (body != null)
            {
                var (position, heading) = path.At(frame.Time);
                body.SetLocalPose(position, Quaternion.FromEuler(0f, heading, 0f));
            }
        }
    }
}
