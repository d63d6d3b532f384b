/*
 * Draws the cloud field each frame and fades it by camera height. OnCreate admits a single
 * instance, and OnStart lays the field out, picks the first preset and subscribes to the sky's
 * lightning event. OnFrame then works out the fade, passes it to the atmosphere clouds, sets the
 * colours and draws what Place returns. ApplyPreset and OnLightning only change fields that the
 * next OnFrame reads.
 */
namespace Brightmoor.Game;

/// <summary>A field of clouds high above the city, which wraps around a point ahead of the camera.</summary>
public sealed partial class CloudSpawner : Component
{
    public bool cull;
    public KALOSkyControl sky = null!;
    public KALOCloudControl CloudControl = null!;
    public CloudPreset[] presets = [];
    public int currentPresetIndex;
    public float opacity = 0.75f;
    public float LightningFlashStrength = 1f;
    public Color LightningColor = Color.White;

    /// <summary>The camera heights over which the field fades in.</summary>
    public FloatRange BottomBlend = (300f, 500f);

    /// <summary>The camera heights over which it fades out again.</summary>
    public FloatRange TopBlend = (1200f, 1500f);

    private static readonly ShaderProperty OpacityPropertyId = "_CloudOpacity";

    private readonly PropertyBlock values = new();
    /// <summary>
    /// Null until a valid preset has been applied, and OnFrame does nothing until then.
    /// </summary>
    private CloudPreset? activePreset;
    private bool isFlashLit;

    public static CloudSpawner? Instance { get; private set; }

    public static void SetPreset(int index) => Instance.OrNull()?.ApplyPreset(index);

    /// <summary>A negative index switches the field off.</summary>
    public void ApplyPreset(int index)
    {
        // Only cull changes here, so the active preset stays and OnFrame goes on setting the
        // atmosphere coverage. An index past the end changes nothing.
        if (index < 0)
        {
            cull = true;
        }
        else if (presets.Length == 0)
        {
            Log.Warning("CloudSpawner: No presets defined.");
        }
        else if (index >= presets.Length)
        {
            Log.Warning($"CloudSpawner: Preset index {index} is out of bounds.");
        }
        else
        {
            (cull, currentPresetIndex, activePreset) = (false, index, presets[index]);
        }
    }

    public void OnLightning(bool on) => isFlashLit = on;

    protected override void OnCreate()
    {
        // A second spawner removes its own object and leaves the first in place.
        if (Instance != null)
        {
            Owner.Destroy();
            return;
        }

        Instance = this;
    }

    protected override void OnStart()
    {
        LayOut();
        ApplyPreset(currentPresetIndex);
        sky.OnLightining += OnLightning;
    }

    protected override void OnFrame()
    {
        var eye = Camera.Main.OrNull()?.Owner;
        if (eye == null || activePreset == null)
        {
            return;
        }

        // The two factors form a plateau, provided that InverseLerp keeps its result within 0 to
        // 1. With the default ranges, heights of 400 and 1350 both give 0.5, and 500 to 1200 gives
        // 1.
        var blend = Through(BottomBlend, eye.Position.Y) * (1f - Through(TopBlend, eye.Position.Y));
        // Set before the early return, so that the atmosphere clouds also receive a blend of zero
        // and still follow the camera while the field is culled.
        CloudControl.AtmosphereClouds.SetOverallCoverage = blend;
        if (cull || blend <= 0f)
        {
            return;
        }

        // Zero leaves the sky's own colours; 1 replaces both with the lightning colour.
        var flash = isFlashLit ? Maths.Saturate(LightningFlashStrength) : 0f;
        values
            .Set(OpacityPropertyId, blend * opacity)
            .Set(KALOCloudControl.LIGHT_COLOR, Color.Lerp(sky.CLOUD_LIGHT_COLOR, LightningColor, flash))
            .Set(KALOCloudControl.DARK_COLOR, Color.Lerp(sky.CLOUD_DARK_COLOR, LightningColor, flash));
        var options = new DrawOptions(activePreset.Material)
        {
            Overrides = values,
            CastsShadows = false,
            ReceivesShadows = false,
        };
        Drawing.Instanced(activePreset.Mesh, 0, Place(eye.Position, eye.Forward), options);
    }

    protected override void OnDestroy()
    {
        sky.OrNull()?.OnLightining -= OnLightning;
        // A duplicate is destroyed too, and must not clear the reference to the spawner that
        // stays.
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    private static float Through(FloatRange band, float value) => Maths.InverseLerp(band.Min, band.Max, value);

    public sealed record CloudPreset(string PresetName, Mesh Mesh, Material Material);
}
