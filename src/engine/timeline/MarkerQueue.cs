/*
 * Hands out a timeline's markers in order of time as playing reaches them, with next as the
 * cursor. Jump moves the cursor only backwards; TakeDue later passes over what a forward jump
 * skipped.
 */
namespace Brightmoor.Engine.Timelines;

/// <summary>The markers that a player has yet to pass in this lap.</summary>
internal sealed class MarkerQueue(Timeline timeline, double startTime)
{
    private readonly Marker[] markers =
    [
        .. timeline.Tracks.SelectMany(track => track.Markers).Concat(timeline.Markers).OrderBy(marker => marker.Time),
    ];

    private int next;
    private double landing = startTime;

    public void Jump(double from, double to)
    {
        landing = to;
        // A jump from 5 to 2 makes the passed markers at 2 or later due again.
        while (to < from && next > 0 && markers[next - 1].Time >= to)
        {
            next--;
        }
    }

    public Marker? TakeDue(double time)
    {
        while (next < markers.Length && markers[next].Time <= time)
        {
            var marker = markers[next++];
            // A marker before the landing place was jumped over, not played past.
            if (marker.Time >= landing || marker.FiresAfterJump)
            {
                return marker;
            }
        }

        return null;
    }
}
