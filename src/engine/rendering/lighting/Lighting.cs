namespace Brightmoor.Engine.Rendering;

/// <summary>The light and air that the whole scene shares.</summary>
public static class Lighting
{
    static Lighting() => Reset();

    /// <summary>The sun that was enabled last, if any is enabled.</summary>
    public static SunLight? Sun => SunLight.Latest;

    public static AmbientMode AmbientMode { get; set; }

    public static Color AmbientSky { get; set; }

    public static Color AmbientHorizon { get; set; }

    public static Color AmbientGround { get; set; }

    public static Color FogColor { get; set; }

    /// <summary>Metres at which the haze begins.</summary>
    public static float FogStart { get; set; }

    /// <summary>Metres at which the haze hides everything. There is none while this isn't beyond the start.</summary>
    public static float FogEnd { get; set; }

    public static HazeShape HazeShape { get; set; }

    /// <summary>
    /// How much the engine's own filmic tone mapping scales the light by, as a camera's exposure would. A camera with
    /// a tone-mapping effect of its own exposes in that effect instead.
    /// </summary>
    public static float Exposure { get; set; }

    /// <summary>Drawn behind everything, with a shader that includes <c>sky.glsl</c>.</summary>
    public static Material? Sky { get; set; }

    public static void Reset()
    {
        AmbientMode = AmbientMode.ThreeColor;
        AmbientSky = new Color(0.56f, 0.67f, 0.86f);
        AmbientHorizon = new Color(0.56f, 0.61f, 0.74f);
        AmbientGround = new Color(0.5f, 0.47f, 0.47f);
        FogColor = new Color(0.78f, 0.9f, 1.04f);
        (FogStart, FogEnd) = (0f, 0f);
        HazeShape = new HazeShape();
        Exposure = 1f;
        Sky = null;
    }
}
