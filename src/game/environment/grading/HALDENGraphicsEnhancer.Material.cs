/*
 * Finds the grading shader, builds one material from it on first use, and writes the settings into
 * that material. Apply calls ApplyShaderProperties before it draws the grade: the gameplay offsets
 * are added to a copy of the working settings, and the writes are skipped when the result equals
 * what the material already holds. The material and the remembered grade belong together, so
 * OnDisable clears both.
 */
namespace HALDENUtilities;

public sealed partial class HALDENGraphicsEnhancer
{
    public const string SHADER_NAME = "Hidden/Halden Utilities/GE";
    public const string FALLBACK_MATERIAL_RESOURCE = "GE";

    /// <summary>
    /// Scales R, G and B on their way to the shader, so a channel set to 1000 is written as 1.
    /// </summary>
    private const float CastUnit = 0.001f;
    private const float LeastGamma = 0.0001f;

    private static readonly ShaderProperty ColorId = "_Color";
    private static readonly ShaderProperty ContrastId = "_Contrast";
    private static readonly ShaderProperty GammaId = "_Gamma";
    private static readonly ShaderProperty ExposureId = "_Exposure";
    private static readonly ShaderProperty VignetteId = "_VignetteIntensity";
    private static readonly ShaderProperty SaturationId = "_Saturation";
    private static readonly ShaderProperty BrightnessId = "_Brightness";

    /// <summary>Takes precedence over the shader found by name.</summary>
    public Shader? shader;

    private Material? _material;
    /// <summary>
    /// Remembers a failed search, so that reading TonemapMaterial again neither searches nor logs a
    /// second time.
    /// </summary>
    private bool _shaderUnsupported;
    /// <summary>
    /// Null means that nothing has been written to the present material, which makes the next
    /// comparison fail and the writes go ahead.
    /// </summary>
    private GESettings? _applied;

    /// <summary>
    /// The values are cast to int and used as pass indices in the blits, so their order must match
    /// the order of the shader's passes.
    /// </summary>
    private enum Pass
    {
        AdaptedGrade,
        Measure,
        Ease,
        Snap,
        FixedGrade,
    }

    public Material? TonemapMaterial =>
        _material ??= FindShader() is { } found ? new Material(found) { Name = "GE (runtime)" } : null;

    private Shader? FindShader()
    {
        if (_shaderUnsupported)
        {
            return null;
        }

        var found = shader ?? Shader.Find(SHADER_NAME) ?? Resources.Load<Material>(FALLBACK_MATERIAL_RESOURCE)?.Shader;
        if (found == null)
        {
            _shaderUnsupported = true;
            Log.Warning(
                $"[HALDENGraphicsEnhancer] Shader '{SHADER_NAME}' not found or unsupported. Effect disabled on {Owner.Name}.",
                this
            );
        }

        return found;
    }

    /// <summary>
    /// Works on a copy, so offsets never pile up in the working settings from frame to frame. The
    /// sum is clamped, not the parts: a contrast of 2.5 with an offset of 1 gives 3.
    /// </summary>
    private GESettings WithOffsets(in GESettings settings) =>
        settings with
        {
            Contrast = Maths.Clamp(settings.Contrast + InternalContrast, 0f, 3f),
            Saturation = Maths.Clamp(settings.Saturation + InternalSaturation, -1.5f, 2f),
            Brightness = MathF.Max(settings.Brightness + InternalBrightness + brightnessPulse, 0f),
            blackAndWhiteFilter = settings.blackAndWhiteFilter || InternalBlackAndWhite,
        };

    private void ApplyShaderProperties(Material material)
    {
        var grade = WithOffsets(Working);
        if (grade == _applied)
        {
            return;
        }

        _applied = grade;
        material
            .Set(ColorId, new Vector4(new Vector3(grade.R, grade.G, grade.B) * CastUnit, 1f))
            .Set(ContrastId, grade.Contrast)
            .Set(GammaId, MathF.Max(grade.Gamma, LeastGamma))
            .Set(ExposureId, grade.OveralExposure)
            .Set(VignetteId, grade.vignetteIntensity)
            .Set(SaturationId, grade.Saturation)
            .Set(BrightnessId, grade.Brightness)
            .SetKeyword("Vignette_ON", grade.vignetteIntensity != 0f)
            .SetKeyword("ACES_ON", grade.toneMapping == GEToneMapping.ACES)
            .SetKeyword("BW_ON", grade.blackAndWhiteFilter)
            .SetKeyword("SaturN_ON");
    }
}
