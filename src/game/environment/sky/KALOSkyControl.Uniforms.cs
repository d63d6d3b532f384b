/*
 * Feeds the sky material, turning the preset's curves and gradients, the directions of sun and
 * moon and the camera's height into shader values. SetConstantUniforms runs on enabling, for
 * values that don't follow the clock; UpdateUniforms runs once a frame. The latter needs
 * AdvanceClock and TurnSunAndMoon to have run first, because the Now helpers read the times that
 * the one sets and the direction uniforms read the vectors of the other.
 */
namespace Brightmoor.Game;

public sealed partial class KALOSkyControl
{
    /// <summary>The sky material's keyword for the moon and stars, so that a day sky doesn't pay for them.</summary>
    public const string NightKeyword = "NIGHT_SKY";

    /// <summary>The sky material's keyword for the earth as it is seen from above the air.</summary>
    public const string SpaceKeyword = "SPACE_SKY";

    /// <summary>
    /// Full rain reaches the shader as 0.75, and a weight of 0.5 as 0.375.
    /// </summary>
    private const float RainShareOfSky = 0.75f;

    // Scattering by air (Rayleigh) and by dust (Mie), for red, green and blue, with the factors of their phases.
    private const float m_Pi316 = 0.0596831f;
    /// <summary>
    /// This is 1 / (4π), and the factor above is 3 / (16π).
    /// </summary>
    private const float m_Pi14 = 0.07957747f;
    private static readonly Vector3 m_Br = new(0.00519673f, 0.0121427f, 0.0296453f);
    private static readonly Vector3 m_Bm = new(0.005721017f, 0.004451339f, 0.003146905f);
    /// <summary>
    /// The terms 1 - g², 1 + g² and 2g of the Mie phase for g = 0.75: 1 - 0.5625, 1 + 0.5625 and
    /// 1.5. They must be changed together.
    /// </summary>
    private static readonly Vector3 m_MieG = new(0.4375f, 1.5625f, 1.5f);

    public Material skyMaterial = null!;
    public Texture? starfieldTexture;
    public Texture? sunTexture;
    public Texture? moonTexture;

    /// <summary>From 0 to 1.</summary>
    public float sunDiskSize = 0.5f;

    private void SetConstantUniforms()
    {
        // OnEnable calls this without looking at the material, so the check has to be here. The
        // per-frame methods below rely on the check in OnFrame instead.
        if (skyMaterial == null)
        {
            return;
        }

        SetTextureIfAny(Uniforms.SunTexture, sunTexture);
        SetTextureIfAny(Uniforms.MoonTexture, moonTexture);
        skyMaterial
            .Set(Uniforms.MieG, m_MieG)
            .Set(Uniforms.Pi316, m_Pi316)
            .Set(Uniforms.Pi14, m_Pi14)
            .Set(Uniforms.Pi, MathF.PI);
    }

    private void UpdateUniforms()
    {
        // Read first, because both the air uniforms and the choice of the night keyword use it.
        nightIntensity = Now(preset.nightIntensityCurve);
        SetAirUniforms();
        SetSunAndMoonUniforms();
        SetStarUniforms();
        UpdateCloudColors();
    }

    /// <summary>
    /// Sets the scattering, exposure and tints for the present time. The preset's curves scale the
    /// fixed Rayleigh and Mie coefficients, so a curve value of 1 leaves them as they are.
    /// NightBlend falls in a straight line through the day, from 1 at hour 0 through 0 at noon to
    /// -1 at hour 24.
    /// </summary>
    private void SetAirUniforms() =>
        skyMaterial
            .Set(Uniforms.AtmosphereHeightStart, SpaceAtmosphereBlend.Min)
            .Set(Uniforms.AtmosphereHeightEnd, SpaceAtmosphereBlend.Max)
            .Set(Uniforms.Br, Now(preset.rayleighCurve) * m_Br)
            .Set(Uniforms.Bm, Now(preset.mieCurve) * m_Bm)
            .Set(Uniforms.Kr, Now(preset.krCurve))
            .Set(Uniforms.Km, Now(preset.kmCurve))
            .Set(Uniforms.Scattering, Now(preset.scatteringCurve))
            .Set(Uniforms.SunIntensity, Now(preset.sunIntensityCurve))
            .Set(Uniforms.NightIntensity, nightIntensity)
            .Set(Uniforms.Exposure, Now(preset.exposureCurve))
            .Set(Uniforms.RayleighColor, Now(preset.rayleighGradientColor))
            .Set(Uniforms.MieColor, Now(preset.mieGradientColor))
            .Set(Uniforms.SkyUpDirectionMatrix, Owner.WorldMatrix.Inverted)
            .Set(Uniforms.Rain, RainShareOfSky * RainWeight)
            .Set(Uniforms.NightBlend, 1f - 2f * Maths.Saturate(m_gradientTime));

    /// <summary>
    /// The directions are negated because the stored vectors point the way the light travels, while
    /// these point towards the sun and moon. Both size settings run backwards: a sunDiskSize of 0
    /// gives 5, 0.5 gives 3 and 1 gives 1, and a moonBrightRangeCurve value of 0.9 gives 19.5,
    /// between 150 at 0 and 5 at 1.
    /// </summary>
    private void SetSunAndMoonUniforms() =>
        skyMaterial
            .Set(Uniforms.MoonDiskColor, Now(preset.moonDiskGradientColor))
            .Set(Uniforms.MoonBrightColor, Now(preset.moonBrightGradientColor))
            .Set(Uniforms.MoonBrightRange, Maths.Lerp(150f, 5f, Now(preset.moonBrightRangeCurve)))
            .Set(Uniforms.SunDiskSize, Maths.Lerp(5f, 1f, sunDiskSize))
            .Set(Uniforms.SunDirection, -m_sunLocalDirection)
            .Set(Uniforms.MoonDirection, -m_moonLocalDirection)
            .Set(Uniforms.SunMatrix, sunTransform.WorldMatrix.Inverted)
            .Set(Uniforms.MoonMatrix, moonTransform.WorldMatrix.Inverted);

    private void SetStarUniforms()
    {
        var stars = Now(preset.starfieldIntensityCurve);
        // The second test rules out an empty band. With a band left at 0 to 0, a camera just above
        // height 0 would otherwise count as above the air.
        var isAboveAir = CameraHeight > SpaceAtmosphereBlend.Min && SpaceAtmosphereBlend.Max > SpaceAtmosphereBlend.Min;
        // Set each frame, so a starfield swapped during play shows, whereas the sun and moon
        // textures are set on enabling.
        SetTextureIfAny(Uniforms.StarfieldTexture, starfieldTexture);
        skyMaterial
            .Set(Uniforms.StarfieldIntensity, stars)
            .Set(Uniforms.StarfieldMatrix, Owner.WorldMatrix)
            .SetKeyword(NightKeyword, isAboveAir || stars > 0f || nightIntensity > 0f)
            .SetKeyword(SpaceKeyword, isAboveAir);
    }

    /// <summary>
    /// A missing texture leaves the material's present one in place rather than clearing it.
    /// </summary>
    private void SetTextureIfAny(ShaderProperty property, Texture? texture)
    {
        if (texture != null)
        {
            skyMaterial.Set(property, texture);
        }
    }

    /// <summary>
    /// Curves are read by the hour and gradients by the fraction of the day, so at hour 6 a curve
    /// is evaluated at 6 and a gradient at 0.25.
    /// </summary>
    private float Now(Curve curve) => curve.Evaluate(m_curveTime);

    private Color Now(Gradient gradient) => gradient.Evaluate(m_gradientTime);

    /// <summary>
    /// The strings must match the shader's own property names exactly. Being static, the properties
    /// are made from them once and not on every frame.
    /// </summary>
    private static class Uniforms
    {
        public static readonly ShaderProperty SunTexture = "_KALO_SunTexture";
        public static readonly ShaderProperty MoonTexture = "_KALO_MoonTexture";
        public static readonly ShaderProperty MieG = "_KALO_MieG";
        public static readonly ShaderProperty Pi316 = "_KALO_Pi316";
        public static readonly ShaderProperty Pi14 = "_KALO_Pi14";
        public static readonly ShaderProperty Pi = "_KALO_Pi";
        public static readonly ShaderProperty AtmosphereHeightStart = "_KALO_AtmosphereHeightStart";
        public static readonly ShaderProperty AtmosphereHeightEnd = "_KALO_AtmosphereHeightEnd";
        public static readonly ShaderProperty Br = "_KALO_Br";
        public static readonly ShaderProperty Bm = "_KALO_Bm";
        public static readonly ShaderProperty Kr = "_KALO_Kr";
        public static readonly ShaderProperty Km = "_KALO_Km";
        public static readonly ShaderProperty Scattering = "_KALO_Scattering";
        public static readonly ShaderProperty SunIntensity = "_KALO_SunIntensity";
        public static readonly ShaderProperty NightIntensity = "_KALO_NightIntensity";
        public static readonly ShaderProperty Exposure = "_KALO_Exposure";
        public static readonly ShaderProperty RayleighColor = "_KALO_RayleighColor";
        public static readonly ShaderProperty MieColor = "_KALO_MieColor";
        public static readonly ShaderProperty MoonDiskColor = "_KALO_MoonDiskColor";
        public static readonly ShaderProperty MoonBrightColor = "_KALO_MoonBrightColor";
        public static readonly ShaderProperty MoonBrightRange = "_KALO_MoonBrightRange";
        public static readonly ShaderProperty MoonDiskSize = "_KALO_MoonDiskSize";
        public static readonly ShaderProperty SunDiskSize = "_KALO_SunDiskSize";
        public static readonly ShaderProperty SunDirection = "_KALO_SunDirection";
        public static readonly ShaderProperty MoonDirection = "_KALO_MoonDirection";
        public static readonly ShaderProperty SkyUpDirectionMatrix = "_KALO_SkyUpDirectionMatrix";
        public static readonly ShaderProperty SunMatrix = "_KALO_SunMatrix";
        public static readonly ShaderProperty MoonMatrix = "_KALO_MoonMatrix";
        public static readonly ShaderProperty Rain = "_KALO_Rain";
        public static readonly ShaderProperty StarfieldTexture = "_KALO_StarfieldTexture";
        public static readonly ShaderProperty StarfieldIntensity = "_KALO_StarfieldIntensity";
        public static readonly ShaderProperty StarfieldMatrix = "_KALO_StarfieldMatrix";
        /// <summary>
        /// This name and the next go without the prefix that the others share.
        /// </summary>
        public static readonly ShaderProperty NightBlend = "_NightBlend";
        public static readonly ShaderProperty EarthSize = "_EarthSize";
    }
}
