using Brightmoor.Engine.Rendering;
using Brightmoor.Game;
using HALDENUtilities;

namespace Brightmoor.Content;

/// <summary>
/// The main camera's image effects, all off until the options switch them on, and what drives them: the camera effects
/// manager and the cutscenes' bloom and focus.
/// </summary>
public static class CameraEffects
{
    public static void Dress(SceneObject eye, HALDENGraphicsEnhancer grading)
    {
        eye.Add(new AntiAliasingEffect { Enabled = false });
        // Wide enough to gather shade into the corners of a street, a doorway or a roof, not only at the foot of a wall.
        eye.Add(
            new AmbientOcclusionEffect
            {
                Enabled = false,
                Radius = 2.4f,
                Intensity = 1.3f,
            }
        );
        eye.Add(new BloomEffect { Enabled = false, Intensity = 5f });
        eye.Add(new MotionBlurEffect { Enabled = false });
        eye.Add(new DepthOfFieldEffect { Enabled = false });
        var upscaler = eye.Add(new UpscalerEffect { Sharpness = 0.6f });
        var sharpen = eye.Add(new SharpenEffect { Enabled = false });

        // Slow software drawing would shrink every picture, and falsify the bench, so the scaler waits for the debug panel.
        eye.Add(new DynamicResolution { Enabled = false });
        DynamicResolution.Disable();
        eye.Add(
            new CameraEffectsManager
            {
                graphicsEnhancer = grading,
                upscaler = upscaler,
                sharpness = sharpen,

                // The city's lamps and windows are only a little brighter than white, so at night they glow from well
                // below it; by day the threshold climbs to the top of the range, and only the sun's glints glow.
                BloomThresholdRange = new(0.3f, 2.2f),

                // Ranges in which the Default colour preset changes nothing, steep enough that the other presets read
                // as themselves: Soft lighter and flatter, Vivid richer, Movie harder and a little drained.
                BrightnessMinMax = new(-0.3f, 0.3f),
                ContrastMinMax = new(-0.3f, 0.7f),
                SaturationMinMax = new(-0.8f, 0.2f),
            }
        );
        eye.Add<CamBloom>();
        eye.Add<CamDOF>();
    }
}
