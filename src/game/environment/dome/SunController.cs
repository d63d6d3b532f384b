/*
 * Sets the intensity of the light on its own object from a cloud material, every frame. OnStart
 * finds the light and the cloud texture; OnFrame reads the sun's place and the cloud amounts from
 * the material, and GetLightIntensity turns them into a factor. Unlike CloudsController, it takes
 * one sample with no wind or shape change.
 */
namespace Brightmoor.Game;

/// <summary>Dims its sun by how thick a cloud material is where the sun stands on it.</summary>
public sealed class SunController : Component
{
    private static readonly ShaderProperty SunDirId = "_SunDir";
    private static readonly ShaderProperty CloudsId = "_Clouds";
    private static readonly ShaderProperty HorizonCloudsId = "_HorizonClouds";
    private static readonly ShaderProperty CloudThicknessId = "_CloudThickness";

    public Material? cloudsmat;
    public float shadowFactor = 0.5f;
    public SunLight? sun;
    public Texture? cloudsTexture;
    public float cloudsAmount;
    public float cloudsHorizonAmount;
    public float cloudThickness;

    public float GetLightIntensity(Vector2 sunUv)
    {
        var horizon = MathF.Min(1f, Vector2.Distance(sunUv, new Vector2(0.5f)) * 2f);
        var amount = (1f - horizon) * cloudsAmount + horizon * cloudsHorizonAmount;
        // With an amount of 0.6, a sample of 0.7 and a thickness of 2, cover is 0.6, and the
        // default shadow factor leaves 0.7.
        var cover = Maths.Saturate(
            cloudThickness * (CloudTexture.Sample(cloudsTexture, sunUv.X, sunUv.Y).X - (1f - amount))
        );

        // This scene component is a tuning aid, and tells its figure every frame.
        Log.Info($"cloudfactor2: {cover}");
        return 1f - cover * shadowFactor;
    }

    protected override void OnStart()
    {
        sun = Owner.Get<SunLight>();
        if (cloudsmat != null)
        {
            // Taken once, so a texture changed on the material later isn't noticed.
            cloudsTexture = cloudsmat.MainTexture;
        }
    }

    protected override void OnFrame()
    {
        if (cloudsmat == null || sun == null)
        {
            return;
        }

        var sunDir = cloudsmat.GetVector(SunDirId);
        cloudsAmount = cloudsmat.GetFloat(CloudsId);
        cloudsHorizonAmount = cloudsmat.GetFloat(HorizonCloudsId);
        cloudThickness = cloudsmat.GetFloat(CloudThicknessId);
        // The factor is the intensity itself, so a clear sky gives exactly 1, whatever the light
        // had before.
        sun.Intensity = GetLightIntensity(new Vector2(sunDir.X, sunDir.Y));
    }
}
