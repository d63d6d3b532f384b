namespace Brightmoor.Engine.Timelines;

/// <summary>A moment on a timeline. Each time that playing passes it, the <see cref="IMarkerReceiver"/>s beside the player are told.</summary>
public class Marker : Asset
{
    public double Time { get; init; }

    /// <summary>Whether they are also told after playing has started beyond it or jumped past it.</summary>
    public bool FiresAfterJump { get; init; }

    internal static double LatestTime(List<Marker> markers)
    {
        var latest = 0.0;
        foreach (var marker in markers)
        {
            latest = Math.Max(latest, marker.Time);
        }

        return latest;
    }
}
