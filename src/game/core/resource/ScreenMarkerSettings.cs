namespace Brightmoor.Game;

/// <summary>How a kind of marker looks on the screen. "Aero" is its arrow at the screen's edge.</summary>
public sealed class ScreenMarkerSettings : Asset
{
    public PrefabSelector Marker2D = new();
    public Sprite? Marker;
    public Color MarkerColor = Color.White;
    public bool ClampOffScreen;
    public bool DisableOnScreen;
    public bool OnlyAeroOffScreen;
    public bool Blinkable;
    public bool BlinkOnStart;
    public float BlinkOnStartDelay;
    public Color AeroColor = Color.White;
}
