/*
 * Holds the values that CityLighting copies to the sky, sun, flare and trees, and a range from
 * which a temperature is drawn.
 */
namespace Brightmoor.Game;

/// <summary>A lighting profile of the city.</summary>
public sealed class CustomLighting : Asset
{
    public Material? Skybox;
    public Color AmbientColor;
    public Color SunColor;
    public Vector3 SunRotation;
    public float SunIntensity = 0.8f;
    public Flare? Flare;
    public Vector3 FlareOffset;
    public Color FlareColor;
    public float FlareBrightness;
    public float FlareFadeSpeed;
    public float NightWindowEmission;
    public bool Lights;
    public Color TreeColor;
    public Color TreeColorVariation;
    public Int2 Temperature;

    /// <summary>
    /// Draws anew on each call, so a caller that needs a steady figure must keep it.
    /// </summary>
    public int GetTemeprature() => Rng.Shared.Range(Temperature.X, Temperature.Y);
}
