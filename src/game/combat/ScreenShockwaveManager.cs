namespace Brightmoor.Game;

/// <summary>
/// Bends the camera's picture with up to fifteen rings that spread from points in the world, each fading with its depth
/// and close to the lens.
/// </summary>
public sealed class ScreenShockwaveManager : ImageEffect
{
    public const int MostShockwaves = 15;

    /// <summary>Intensities at or below this aren't drawn.</summary>
    private const float FaintestWave = 0.001f;

    private static readonly ShaderProperty positionsID = "_ShockwavePositions";
    private static readonly ShaderProperty radiiID = "_ShockwaveRadii";
    private static readonly ShaderProperty intensitiesID = "_ShockwaveIntensities";
    private static readonly ShaderProperty activeCountID = "_ActiveShockwaves";
    private static readonly ShaderProperty distStrengthID = "_DistortionStrength";
    private static readonly ShaderProperty ringThickID = "_RingThickness";

    public Material? shockwaveMaterial;

    /// <summary>A wave ends once its radius passes this, in viewport heights.</summary>
    public float maxRadius = 1.5f;

    public float distortionStrength = 0.05f;
    public float ringThickness = 0.1f;

    /// <summary>The flash that the scene hub adds with a wave.</summary>
    public float AdditiveBrightness = 0.5f;

    /// <summary>The blur that the scene hub adds with a wave.</summary>
    public float AdditiveBlur = 0.5f;

    /// <summary>Waves this deep in the view, in metres, or deeper are unseen.</summary>
    public float maxEffectDistance = 50f;

    /// <summary>Waves nearer to the camera than this, in metres, fade out.</summary>
    public float nearFadeDistance = 2f;

    private readonly Vector4[] shaderPositions = new Vector4[MostShockwaves];
    private readonly float[] shaderRadii = new float[MostShockwaves];
    private readonly float[] shaderIntensities = new float[MostShockwaves];
    private Camera? cam;

    public List<Shockwave> activeShockwaves { get; } = new(MostShockwaves);

    public override EffectStage Stage => EffectStage.Display;

    public override bool IsIdle => shockwaveMaterial == null || activeShockwaves.Count == 0;

    /// <summary>Starts a ring at a point, unless fifteen already run.</summary>
    public void SpawnShockwave(Vector3 worldPos, float speed)
    {
        if (activeShockwaves.Count < MostShockwaves)
        {
            activeShockwaves.Add(new Shockwave(worldPos, 0f, speed));
        }
    }

    /// <summary>How strongly a wave at a depth in the view is drawn.</summary>
    public float IntensityAt(float depth) =>
        Maths.Saturate(1f - depth / maxEffectDistance) * Maths.Saturate(depth / nearFadeDistance);

    /// <summary>Fills the shader's slots from the waves in front of a camera, and gives how many it filled.</summary>
    public int FillSlots(Camera camera)
    {
        var count = 0;
        foreach (var wave in activeShockwaves)
        {
            var viewport = camera.WorldToViewport(wave.worldPosition);
            if (viewport.Z <= 0f)
            {
                continue;
            }

            var intensity = IntensityAt(viewport.Z);
            if (intensity <= FaintestWave)
            {
                continue;
            }

            shaderPositions[count] = new Vector4(viewport.X, viewport.Y, 0f, 0f);
            shaderRadii[count] = wave.currentRadius;
            shaderIntensities[count] = intensity;
            if (++count == MostShockwaves)
            {
                break;
            }
        }

        return count;
    }

    public ReadOnlySpan<float> SlotIntensities => shaderIntensities;

    protected override void OnStart() => cam = Owner.Get<Camera>();

    protected override void OnFrame()
    {
        for (var index = activeShockwaves.Count - 1; index >= 0; index--)
        {
            var wave = activeShockwaves[index];
            wave = wave with { currentRadius = wave.currentRadius + wave.speed * Clock.Delta };
            if (wave.currentRadius > maxRadius)
            {
                activeShockwaves.RemoveAt(index);
            }
            else
            {
                activeShockwaves[index] = wave;
            }
        }
    }

    protected override void Apply(in EffectFrame frame)
    {
        var count = shockwaveMaterial != null ? FillSlots(cam.OrNull() ?? frame.Camera) : 0;
        if (count == 0)
        {
            frame.Blit();
            return;
        }

        frame.Blit(
            shockwaveMaterial!
                .SetArray(positionsID, shaderPositions)
                .SetArray(radiiID, shaderRadii)
                .SetArray(intensitiesID, shaderIntensities)
                .Set(activeCountID, count)
                .Set(distStrengthID, distortionStrength)
                .Set(ringThickID, ringThickness)
        );
    }

    /// <summary>One ring: where it started, how far it has spread, and how fast, in viewport heights a second.</summary>
    public readonly record struct Shockwave(Vector3 worldPosition, float currentRadius, float speed);
}
