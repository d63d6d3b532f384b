namespace Brightmoor.Engine.Timelines;

/// <summary>A row of clips and markers on a <see cref="Timeline"/>. A kind of track may give a mixer that combines its clips.</summary>
public abstract class Track : Asset
{
    private readonly List<TimelineClip> clips = [];

    /// <summary>In order of their starts.</summary>
    public ListView<TimelineClip> Clips => new(clips);

    public List<Marker> Markers { get; } = [];

    internal virtual IEnumerable<Track> SelfAndMembers => [this];

    internal virtual double End
    {
        get
        {
            var end = Marker.LatestTime(Markers);
            foreach (var clip in clips)
            {
                end = Math.Max(end, clip.End);
            }

            return end;
        }
    }

    public void Add(TimelineClip clip) =>
        clips.Insert(clips.FindLastIndex(other => other.Start <= clip.Start) + 1, clip);

    /// <summary>
    /// Whether a clip is there at a time: within its stretch, or held at one of its ends. A hold lasts from the end of
    /// the clips before it, and until the start of the next. Gives the time in its stretch that stands for it.
    /// </summary>
    internal bool Covers(int index, double time, double duration, out double within)
    {
        var clip = clips[index];
        within = Math.Clamp(time, clip.Start, clip.End);

        // A clip that lasts to the very end is still there on the last frame, which may be held.
        if (time >= clip.Start && (time < clip.End || (time == clip.End && time >= duration)))
        {
            return true;
        }

        if (!clip.CanHold)
        {
            return false;
        }

        return time < clip.Start
            ? clip.HoldsBefore && time >= EndOfClipsBefore(index)
            : clip.HoldsAfter && (index + 1 == clips.Count || time < clips[index + 1].Start);
    }

    /// <summary>A clip's weight at a time that lies within it. Where two clips overlap, one fades into the other.</summary>
    internal float WeightOf(int index, double time)
    {
        var clip = clips[index];
        if (!clip.Blends)
        {
            return 1f;
        }

        var overlapBefore = index > 0 ? Overlap(clips[index - 1], clip) : 0;
        var overlapAfter = index + 1 < clips.Count ? Overlap(clip, clips[index + 1]) : 0;
        return Ramp(time - clip.Start, overlapBefore > 0 ? overlapBefore : clip.EaseIn)
            * Ramp(clip.End - time, overlapAfter > 0 ? overlapAfter : clip.EaseOut);
    }

    /// <summary>Made once for each run of a player.</summary>
    protected internal virtual TrackMixer? NewMixer(TimelinePlayer player) => null;

    private double EndOfClipsBefore(int index)
    {
        var end = double.NegativeInfinity;
        for (var before = 0; before < index; before++)
        {
            end = Math.Max(end, clips[before].End);
        }

        return end;
    }

    private static double Overlap(TimelineClip first, TimelineClip second) =>
        second.End >= first.End ? first.End - second.Start : 0;

    private static float Ramp(double distance, double length) =>
        length > 0 ? Maths.Smooth((float)(distance / length)) : 1f;
}
