/*
 * Holds plain values with defaults and no logic, for both the flat and the 3D form of a marker.
 */
namespace Brightmoor.Game;

/// <summary>How a kind of marker looks on the map.</summary>
public sealed class MapMarkerSettings : Asset
{
    /// <summary>
    /// This default lies below the lower end of ScaleClamp's, 0.1.
    /// </summary>
    public float BaseScale = 0.05f;
    public FloatRange ScaleClamp = (0.1f, 1f);
    public bool UseMarker3D;
    public PrefabSelector Marker3D = new();
    public Color MarkerColor = new(1f, 0f, 0f, 1f);
    public bool YRotation;
    public bool UseBlinker;
    public PrefabSelector Blinker = new();
    public float BlinkerExpansion = 10f;
    public float BlinkerSpeed = 1f;
    public bool Selectable;
    public Color SelectedColor = Color.White;
}
