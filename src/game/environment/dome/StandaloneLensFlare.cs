/*
 * Draws a lens flare as an image effect when the sun is in front of the camera. OnCreate prepares
 * the material from a given shader or the default one. For each picture, Apply asks SeesSun
 * whether to draw, then projects the sun, copies the tuning fields to the material and blits
 * through it. The fields are sent anew each time, so changes to them show at once.
 */
namespace Brightmoor.Game;

/// <summary>A sun flare drawn over the whole picture of its camera: corona, rays, ghosts and a halo.</summary>
public sealed class StandaloneLensFlare : ImageEffect
{
    public const string DefaultShader = "Hidden/StandaloneLensFlare";

    private static readonly ShaderProperty SunPosId = "_SunPos";
    private static readonly ShaderProperty SunDataId = "_SunData";
    private static readonly ShaderProperty CoronaOpacityId = "_CoronaOpacity";
    private static readonly ShaderProperty CoronaRadiusId = "_CoronaRadius";
    private static readonly ShaderProperty SunCoronaRays1Id = "_SunCoronaRays1";
    private static readonly ShaderProperty SunCoronaRays2Id = "_SunCoronaRays2";
    private static readonly ShaderProperty SunGhosts1Id = "_SunGhosts1";
    private static readonly ShaderProperty SunGhosts2Id = "_SunGhosts2";
    private static readonly ShaderProperty SunGhosts3Id = "_SunGhosts3";
    private static readonly ShaderProperty SunGhosts4Id = "_SunGhosts4";
    private static readonly ShaderProperty SunHaloId = "_SunHalo";
    private static readonly ShaderProperty SunTintId = "_SunTint";
    private static readonly ShaderProperty FlareTexId = "_FlareTex";

    public Shader? flareShader;
    public Material? flareMaterial;
    public SceneObject? sunTransform;
    public Texture? flareTexture;
    public Camera? cam;
    public Color sunTint = new(1f, 1f, 1f, 1f);
    public Vector4 sunData = new(1.5f, 0.01f, 1f, 0.2f);
    public float coronaOpacity = 1f;
    public float coronaRadius = 3.5f;
    public Vector4 coronaRays1 = new(4f, 6f, 0.01f, 0f);
    public Vector4 coronaRays2 = new(2.5f, 6f, 0.01f, 0.52f);
    public Vector4 sunGhosts1 = new(0f, 0.15f, -0.4f, 0.015f);
    public Vector4 sunGhosts2 = new(0f, 0.4f, -0.8f, 0.008f);
    public Vector4 sunGhosts3;
    public Vector4 sunGhosts4;
    public Vector3 sunHalo = new(0.4f, 5f, 0.02f);

    public override EffectStage Stage => EffectStage.Display;

    protected override void OnCreate()
    {
        cam = Owner.Get<Camera>();
        // An assigned shader wins over the default. If neither is found the material stays null,
        // SeesSun is false and the picture passes through without a flare.
        flareShader ??= Shader.Find(DefaultShader);
        // A material assigned beforehand is kept, and the shader is then not used.
        if (flareMaterial == null && flareShader != null)
        {
            flareMaterial = new Material(flareShader);
        }
    }

    /// <summary>Whether the sun stands in front of the camera, where the flare is drawn.</summary>
    public bool SeesSun(Camera camera) =>
        flareMaterial != null && sunTransform != null && camera.WorldToViewport(sunTransform.Position).Z >= 0f;

    protected override void Apply(in EffectFrame frame)
    {
        // Also rules out a missing material or sun, which the null-forgiving marks below depend
        // on.
        if (!SeesSun(frame.Camera))
        {
            // The picture still has to be passed on, even with no flare to add.
            frame.Blit();
            return;
        }

        // Only depth was tested, so a sun beyond the picture's edge but in front of the camera
        // still gets its flare, with a position outside the frame. The depth itself isn't sent to
        // the shader.
        var sun = frame.Camera.WorldToViewport(sunTransform!.Position);
        flareMaterial!
            .Set(SunPosId, new Vector4(sun.X, sun.Y, 0f, 0f))
            .Set(SunDataId, sunData)
            .Set(CoronaOpacityId, coronaOpacity)
            .Set(CoronaRadiusId, coronaRadius)
            .Set(SunCoronaRays1Id, coronaRays1)
            .Set(SunCoronaRays2Id, coronaRays2)
            .Set(SunGhosts1Id, sunGhosts1)
            .Set(SunGhosts2Id, sunGhosts2)
            .Set(SunGhosts3Id, sunGhosts3)
            .Set(SunGhosts4Id, sunGhosts4)
            .Set(SunHaloId, new Vector4(sunHalo, 0f))
            .Set(SunTintId, new Vector4(sunTint.R, sunTint.G, sunTint.B, 0f));
        // Without a texture here, the material keeps whichever one it already has.
        if (flareTexture != null)
        {
            flareMaterial!.Set(FlareTexId, flareTexture);
        }

        frame.Blit(flareMaterial);
    }
}
