namespace Brightmoor.Game;

// TODO: the minimap and the world map. Until they come, this keeps only the screen markers and runs their pass.
/// <summary>The minimap and the full map, and the one pass that places every screen marker.</summary>
public sealed class MinimapRenderer : DispatchedComponent
{
    private static readonly List<ScreenMarker> Markers2D = [];

    /// <summary>Whether a tap on the minimap opens the map.</summary>
    public bool Interactable { get; set; } = true;

    public static void RegisterMarker2D(ScreenMarker marker)
    {
        if (!Markers2D.Contains(marker))
        {
            Markers2D.Add(marker);
        }
    }

    public static void UnRegisterMarker2D(ScreenMarker marker) => Markers2D.Remove(marker);

    /// <summary>Switches between the HUD's small map in play and the full map while paused.</summary>
    public void SwitchMiniMode(bool mini) { }

    protected override void OnCreate() => ScreenMarker.RefreshScreenMetrics();

    protected override void OnLateFrame()
    {
        ScreenMarker.RefreshScreenMetrics();
        for (var index = Markers2D.Count - 1; index >= 0; index--)
        {
            var marker = Markers2D[index];
            if (marker == null)
            {
                Markers2D.RemoveAt(index);
            }
            else
            {
                marker.UpdateMarker();
            }
        }
    }
}
