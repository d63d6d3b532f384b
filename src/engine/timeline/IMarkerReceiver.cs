namespace Brightmoor.Engine.Timelines;

/// <summary>A component beside a <see cref="TimelinePlayer"/> that hears of its markers. It may seek, pause or stop the player.</summary>
public interface IMarkerReceiver
{
    void OnMarker(Marker marker, TimelinePlayer player);
}
