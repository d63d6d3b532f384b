/*
 * Runs a clock from 0 to 24 hours and derives the sun, sky and ambient light from it each frame.
 * OnFrame advances the hour, wraps it, and turns it into a share of the day at which all gradients
 * and the intensity curve are read. The sun is turned first, because the sky material then
 * receives its new direction. The sun and the sky material are each optional, while the ambient is
 * set regardless.
 */
namespace Brightmoor.Game;

/// <summary>A plain day for a scene without the city's sky: the sun turns, and a gradient sky and the ambient follow.</summary>
public sealed class HALDENDayNightCycle : Component
{
    private const float HoursInDay = 24f;

    private static readonly ShaderProperty TopColorId = "_TopColor";
    private static readonly ShaderProperty HorizonColorId = "_HorizonColor";
    private static readonly ShaderProperty BottomColorId = "_BottomColor";
    private static readonly ShaderProperty SunColorId = "_SunColor";
    private static readonly ShaderProperty SunDirId = "_SunDir";

    /// <summary>In hours.</summary>
    public float timeOfDay = 12f;

    /// <summary>Hours that pass in a second.</summary>
    public float timeScale = 1f;

    public SunLight? sunLight;
    public Material? skyboxMaterial;
    public Gradient sunLightColor = Gradient.Even(Color.White);
    public Gradient topColor = Gradient.Even(Color.White);
    public Gradient horizonColor = Gradient.Even(Color.White);
    public Gradient bottomColor = Gradient.Even(Color.White);
    public Gradient sunDiscColor = Gradient.Even(Color.White);
    public Curve sunIntensity = Curve.Constant(1f);

    /// <summary>The sun's turn at an hour: rising in the east at 6, setting at 18.</summary>
    public static Vector3 SunAngles(float hours) => new(Maths.Saturate(hours / HoursInDay) * 360f - 90f, -30f, 0f);

    protected override void OnFrame()
    {
        timeOfDay += Clock.Delta * timeScale;
        if (timeOfDay >= HoursInDay)
        {
            // The remainder keeps what ran past midnight: 23.9 plus 0.2 becomes 0.1.
            timeOfDay %= HoursInDay;
        }

        // The gradients and the curve are laid out over one day, so 6 o'clock is read at 0.25 and
        // noon at 0.5.
        var t = timeOfDay / HoursInDay;
        if (sunLight != null)
        {
            // The pitch is 0° at 6, 90° at noon, 180° at 18 and −90° at midnight.
            sunLight.Owner.Rotation = Quaternion.FromEuler(SunAngles(timeOfDay));
            sunLight.Color = sunLightColor.Evaluate(t);
            sunLight.Intensity = sunIntensity.Evaluate(t);
        }

        if (skyboxMaterial != null)
        {
            skyboxMaterial
                .Set(TopColorId, topColor.Evaluate(t))
                .Set(HorizonColorId, horizonColor.Evaluate(t))
                .Set(BottomColorId, bottomColor.Evaluate(t))
                .Set(SunColorId, sunDiscColor.Evaluate(t));
            if (sunLight != null)
            {
                skyboxMaterial.Set(SunDirId, new Vector4(sunLight.Owner.Forward, 0f));
            }
        }

        // These are settings of the whole scene; they reuse the sky's three gradients so that
        // objects are lit to match it.
        Lighting.AmbientMode = AmbientMode.ThreeColor;
        Lighting.AmbientSky = topColor.Evaluate(t);
        Lighting.AmbientHorizon = horizonColor.Evaluate(t);
        Lighting.AmbientGround = bottomColor.Evaluate(t);
    }
}
