/*
 * Moves a cloud dome with the camera, scrolls its texture and works out how much sunlight passes
 * through. OnCreate takes the material, the collider and the undimmed sun intensity, which the
 * later steps rely on. Each late frame then places the dome, advances the offset and casts a ray
 * towards the sun, whose hit gives a texture coordinate. GetLightIntensity repeats the cloud
 * pattern at that point on the processor, using fields that the setters or ReadCover keep in step
 * with the material.
 */
namespace Brightmoor.Game;

/// <summary>
/// Keeps a dome of clouds on the camera, drifts it with the wind, and dims the sun where thick cloud covers it. The
/// dome's collider tells where the sun lies on its texture.
/// </summary>
public sealed class CloudsController : Component
{
    private const float SunRayLength = 1000f;

    private static readonly ShaderProperty CloudsId = "_Clouds";
    private static readonly ShaderProperty HorizonCloudsId = "_HorizonClouds";
    private static readonly ShaderProperty CloudThicknessId = "_CloudThickness";
    private static readonly ShaderProperty OffsetId = "_Offset";
    private static readonly ShaderProperty ScaleId = "_Scale";
    private static readonly ShaderProperty ShapeChangeSpeedId = "_ShapeChangeSpeed";
    private static readonly ShaderProperty SunDirId = "_SunDir";
    private static readonly ShaderProperty LightColorId = "_cloudColorLight";
    private static readonly ShaderProperty DarkColorId = "_cloudColorDark";
    private static readonly ShaderProperty FogColorId = "_fogColor";
    private static readonly ShaderProperty FogId = "_fog";
    private static readonly ShaderProperty FadeOutId = "_FadeOut";

    public SunLight? sun;
    public bool CloudsDimSunlight = true;

    /// <summary>How much of the sun the thickest cloud takes away.</summary>
    public float shadowFactor = 0.5f;

    /// <summary>The sun's intensity in a clear sky, read on waking.</summary>
    public float MaxSunIntensity;

    /// <summary>Texture widths a second.</summary>
    public Vector2 WindSpeed = new(0.001f, 0f);

    /// <summary>Whether to read the cloud values back from the material each frame, for something else that sets them.</summary>
    public bool UpdateFromShader;

    public float cloudsAmount;
    public float cloudsHorizonAmount;
    public float cloudThickness;
    /// <summary>
    /// Wind moves X and Y only; Z and W go back to the material as they were read.
    /// </summary>
    public Vector4 offset;
    public float scale = 1f;
    public float shapeChangeSpeed;

    public MeshCollider? meshCollider;
    public Material? cloudsmat;
    public Texture? cloudsTexture;

    /// <summary>
    /// The field is assigned inside the conditional call, so without a material neither the field
    /// nor the shader changes. The next two setters work the same way.
    /// </summary>
    public void SetClouds(float value) => cloudsmat?.Set(CloudsId, cloudsAmount = value);

    public void SetCloudsHorizon(float value) => cloudsmat?.Set(HorizonCloudsId, cloudsHorizonAmount = value);

    public void SetThickness(float value) => cloudsmat?.Set(CloudThicknessId, cloudThickness = value);

    public void SetLightColor(Color color) => cloudsmat?.Set(LightColorId, color);

    public void SetDarkColor(Color color) => cloudsmat?.Set(DarkColorId, color);

    public void SetFogColor(Color color) => cloudsmat?.Set(FogColorId, color);

    public void SetFogIntensity(float value) => cloudsmat?.Set(FogId, value);

    public void SetFadeOut(float value) => cloudsmat?.Set(FadeOutId, value);

    /// <summary>How much of the sun comes through the dome at a texture coordinate, at this moment.</summary>
    public float GetLightIntensity(Vector2 uv)
    {
        var x = (uv.X + offset.X) / scale;
        var y = (uv.Y + offset.Y) / scale;
        // Two samples slide in opposite directions by this amount, so the clouds change shape as
        // well as travel.
        var drift = 0.05f * Scenes.Age * shapeChangeSpeed;
        var a = CloudTexture.Sample(cloudsTexture, x - drift, y).X;
        var b = CloudTexture.Sample(cloudsTexture, x + drift, y).Y;
        // A third, larger pattern decides from place to place which of the two samples shows: at
        // 0.25 the mix is a quarter of a and three quarters of b.
        var m = CloudTexture.Sample(cloudsTexture, 0.4f * x, 0.4f * y + 0.0835f * Scenes.Age * shapeChangeSpeed).Z;
        // 0 at the texture's middle and 1 from half a width outwards; a coordinate of (0.5, 0.75)
        // gives 0.5.
        var horizon = MathF.Min(1f, Vector2.Distance(uv, new Vector2(0.5f)) * 2f);
        var amount = (1f - horizon) * cloudsAmount + horizon * cloudsHorizonAmount;
        // With an amount of 0.6, a mixed sample of 0.7 and a thickness of 2, cover is 2 × (0.7 −
        // 0.4) = 0.6. Squared and halved by the default shadow factor, that leaves 0.82 of the
        // sun.
        var cover = Maths.Saturate(cloudThickness * (a * m + b * (1f - m) - (1f - amount)));
        return 1f - shadowFactor * cover * cover;
    }

    protected override void OnCreate()
    {
        var renderer = Owner.Get<MeshRenderer>();
        if (renderer != null && renderer.Material != null)
        {
            cloudsmat = renderer.Material;
            cloudsTexture = cloudsmat.MainTexture;
            ReadCover(cloudsmat);
            offset = cloudsmat.GetVector(OffsetId);
        }

        meshCollider = Owner.Get<MeshCollider>();
        if (meshCollider != null)
        {
            // Stays off except during the ray test in OnLateFrame, so other ray tests don't meet
            // the dome.
            meshCollider.Enabled = false;
        }

        if (sun != null)
        {
            // Dimming always starts from this stored figure; multiplying the sun's current
            // intensity instead would darken it further every frame. The sun has to be assigned
            // before this runs.
            MaxSunIntensity = sun.Intensity;
        }
    }

    protected override void OnLateFrame()
    {
        var camera = Camera.Main;
        if (camera != null)
        {
            // Comes before the ray test, which starts from the dome's own position.
            Owner.Position = camera.Owner.Position;
        }

        if (cloudsmat == null)
        {
            return;
        }

        if (UpdateFromShader)
        {
            // Read before the wind is added, so an offset set from elsewhere still drifts.
            offset = cloudsmat.GetVector(OffsetId);
        }

        offset.X += WindSpeed.X * Clock.Delta;
        offset.Y += WindSpeed.Y * Clock.Delta;
        cloudsmat.Set(OffsetId, offset);
        if (meshCollider == null || sun == null)
        {
            return;
        }

        meshCollider.Enabled = true;
        // The light's forward is the way its rays travel, so the opposite points at the sun.
        var towardsSun = -Vector3.Normalize(sun.Owner.Forward);
        if (meshCollider.IsHitBy(new Ray(Owner.Position, towardsSun), out var hit, SunRayLength))
        {
            if (UpdateFromShader)
            {
                ReadCover(cloudsmat);
            }

            if (CloudsDimSunlight)
            {
                sun.Intensity = GetLightIntensity(hit.Uv) * MaxSunIntensity;
            }

            // Stores a texture coordinate, not a direction; SunController reads the same property
            // from its cloud material as one.
            cloudsmat.Set(SunDirId, new Vector4(hit.Uv, 0f, 0f));
        }
        else
        {
            // On a miss the sun keeps its last intensity and the material its last sun position.
            Log.Warning("couldn't sample sunposition", this);
        }

        meshCollider.Enabled = false;
    }

    private void ReadCover(Material material)
    {
        cloudsAmount = material.GetFloat(CloudsId);
        cloudsHorizonAmount = material.GetFloat(HorizonCloudsId);
        cloudThickness = material.GetFloat(CloudThicknessId);
        scale = material.GetFloat(ScaleId);
        shapeChangeSpeed = material.GetFloat(ShapeChangeSpeedId);
    }
}
