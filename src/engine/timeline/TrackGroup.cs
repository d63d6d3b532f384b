/*
 * Bundles tracks, which may be groups themselves, into one track that ends no sooner than the
 * latest of them.
 */
namespace Brightmoor.Engine.Timelines;

/// <summary>Tracks that belong together. It plays nothing itself.</summary>
public sealed class TrackGroup : Track
{
    private readonly List<Track> members = [];

    public TrackGroup(string name) => Name = name;

    /// <summary>
    /// Depth first, with each group ahead of its members, so nested groups come out as one flat
    /// sequence.
    /// </summary>
    internal override IEnumerable<Track> SelfAndMembers =>
        members.SelectMany(track => track.SelfAndMembers).Prepend(this);

    internal override double End
    {
        get
        {
            var end = base.End;
            foreach (var member in members)
            {
                end = Math.Max(end, member.End);
            }

            return end;
        }
    }

    /// <inheritdoc cref="Timeline.Add"/>
    public T AddTrack<T>(T track)
        where T : Track
    {
        members.Add(track);
        return track;
    }
}
