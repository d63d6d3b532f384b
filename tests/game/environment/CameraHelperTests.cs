/*
 * Checks two camera helpers in a headless host: one that works out a smaller resolution and one
 * that passes a slider's value on to the sharpening effect.
 */
namespace Brightmoor.Game.Tests;

public sealed class CameraHelperTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheResolutionReducerLeavesTheDesktopAloneAndWorksInWholePixels()
    {
        var (scale, cap) = (RenderQuality.RenderScale, Clock.FrameCap);
        var reducer = new SceneObject("Boot").Add<ReduceResolutionOnStart>();
        Assert.Equal((scale, cap, 0), (RenderQuality.RenderScale, Clock.FrameCap, reducer.resW));
        // 80 percent of each side: 2400 × 0.8 = 1920 and 1080 × 0.8 = 864.
        Assert.Equal(new Int2(1920, 864), ReduceResolutionOnStart.Reduced(new Int2(2400, 1080), 80));
    }

    [Fact]
    public void TheSliderSharpensTheMainCameraOnceItIsFound()
    {
        var slider = new SceneObject("Slider").Add(new Slider { Min = 0f, Max = 1f });
        var script = slider.Owner.Add<SliderScript>();
        slider.Value = 0.4f;
        // No main camera exists yet, so this call has to pass without an effect to write to.
        script.MoveSlider(slider);

        var eye = new SceneObject("Eye") { Tag = Camera.MainTag };
        eye.Add<Camera>();
        var sharpen = eye.Add<SharpenEffect>();
        host.Step();
        script.MoveSlider(slider);
        Assert.Equal(0.4f, sharpen.Sharpness);
    }
}
