/*
 * Places two cloud sheets each frame and hands both the same colours, sun intensity, rain weight
 * and coverage from the sky. OnStart finds the camera and gives it with the sun's object to both
 * sheets before OnFrame moves them. A camera missing at that moment leaves OnFrame with nothing to
 * do. Lightning reaches the sheets by the sky's event instead of the frame update.
 */
namespace Brightmoor.Game;

/// <summary>Keeps two sheets of cloud around the camera: a dome for the ground, and a layer that is seen from above.</summary>
public sealed partial class KALOCloudControl : Component
{
    public static readonly ShaderProperty LIGHT_COLOR = "_CloudColorLight";
    public static readonly ShaderProperty DARK_COLOR = "_CloudColorDark";

    public KALOSkyControl Sky = null!;
    public SunLight DirectionalLight = null!;
    public CloudInstance SkyClouds = new();
    public CloudInstance AtmosphereClouds = new();
    public float CloudMaxHeight = 200f;

    /// <summary>Metres below the ceiling over which the dome stops following the camera.</summary>
    public float CloudBlendMargin = 100f;

    private SceneObject? mainCamera;

    public void OnLightning(bool on)
    {
        SkyClouds.SetLightning(on);
        AtmosphereClouds.SetLightning(on);
    }

    protected override void OnStart()
    {
        mainCamera = GameManager.Instance.MainCamera.OrNull()?.Owner;
        SkyClouds.Initialize(mainCamera, DirectionalLight.Owner);
        AtmosphereClouds.Initialize(mainCamera, DirectionalLight.Owner);
        Sky.OnLightining += OnLightning;
    }

    protected override void OnFrame()
    {
        if (mainCamera == null)
        {
            return;
        }

        var eye = mainCamera.Position;
        // With the default 200 and 100, a camera at height 100 gives weight 0 and the dome stays
        // at the eye; at 200 the weight is 1 and both sheets share one height.
        var nearCeiling = Maths.Smooth(Maths.InverseLerp(CloudMaxHeight - CloudBlendMargin, CloudMaxHeight, eye.Y));
        Update(SkyClouds, eye with { Y = Maths.Lerp(eye.Y, CloudMaxHeight, nearCeiling) });
        Update(AtmosphereClouds, eye with { Y = CloudMaxHeight });
    }

    private void Update(CloudInstance clouds, Vector3 position)
    {
        clouds.CloudTransform.OrNull()?.Position = position;
        // Runs even when the sheet has no transform to move; without a preset the coverage is left
        // unscaled.
        clouds.UpdateProperties(
            Sky.CLOUD_LIGHT_COLOR,
            Sky.CLOUD_DARK_COLOR,
            DirectionalLight.Intensity,
            Sky.RainWeight,
            Sky.staticPreset?.CloudCoverageMultiplier ?? 1f
        );
    }
}
