namespace Brightmoor.Engine.Timelines;

/// <summary>Tracks of clips and markers, which a <see cref="TimelinePlayer"/> binds to a scene and plays. Times are in seconds.</summary>
public sealed class Timeline : Asset
{
    private readonly List<Track> tracks = [];

    public Timeline(string name) => Name = name;

    /// <summary>Every track in order, each group followed by its members. Later tracks are evaluated later.</summary>
    public IEnumerable<Track> Tracks => tracks.SelectMany(track => track.SelfAndMembers);

    /// <summary>Its own markers, apart from those on its tracks.</summary>
    public List<Marker> Markers { get; } = [];

    /// <summary>In place of the time of its last clip's end or its last marker.</summary>
    public double? FixedDuration { get; init; }

    public double Duration
    {
        get
        {
            var end = Marker.LatestTime(Markers);
            foreach (var track in tracks)
            {
                end = Math.Max(end, track.End);
            }

            return FixedDuration ?? end;
        }
    }

    /// <summary>Adds a track after the others, and gives it back to be bound.</summary>
    public T Add<T>(T track)
        where T : Track
    {
        tracks.Add(track);
        return track;
    }
}
