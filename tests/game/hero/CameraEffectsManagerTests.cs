using Brightmoor.Engine.Rendering;
using HALDENUtilities;

namespace Brightmoor.Game.Tests;

public sealed class CameraEffectsManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly CameraEffectsManager effects;
    private readonly HALDENGraphicsEnhancer grading;

    public CameraEffectsManagerTests()
    {
        var eye = new SceneObject("Main Camera");
        eye.Add<Camera>();
        grading = eye.Add(new HALDENGraphicsEnhancer());
        eye.Add(new AntiAliasingEffect { Enabled = false });
        eye.Add(
            new BloomEffect
            {
                Enabled = false,
                Intensity = 0.9f,
                Threshold = 1f,
            }
        );
        eye.Add(new MotionBlurEffect { Enabled = false });
        eye.Add(new DepthOfFieldEffect { Enabled = false });
        effects = eye.Add(
            new CameraEffectsManager
            {
                graphicsEnhancer = grading,
                upscaler = eye.Add(new UpscalerEffect()),
                BrightnessMinMax = new(-0.3f, 0.3f),
                ContrastMinMax = new(-0.3f, 0.7f),
                SaturationMinMax = new(-0.8f, 0.2f),
            }
        );
        eye.Add<CamBloom>();
        eye.Add<CamDOF>();
        host.Step();
    }

    private BloomEffect Bloom => effects.Owner.Require<BloomEffect>();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0.01f, 0.7f)]
    [InlineData(0.625f, 1.1f)]
    [InlineData(3f, 1.5f)]
    public void BrighterScenesRaiseTheBloomThreshold(float luminance, float threshold)
    {
        effects.SetSceneLuminance(luminance);
        Assert.Equal(threshold, effects.TargetBloomThreshold(), 0.0001f);
    }

    [Fact]
    public void TheDefaultColourIsNeutralAndVividGoesPastTheEndOfItsRange()
    {
        effects.PullFromOptions();
        Assert.Equal(
            (0f, 0f, 0f),
            (grading.InternalBrightness, grading.InternalContrast, grading.InternalSaturation),
            new NearTriple()
        );

        effects.SetSaturation(1.5f);
        Assert.Equal(0.7f, grading.InternalSaturation, 0.0001f);
    }

    [Fact]
    public void UpscalerBlurAndSmoothingFollowTheirIndices()
    {
        var upscaler = effects.upscaler!;
        effects.SetUpscaler(9);
        Assert.Equal(UpscalerQuality.UltraPerformance, upscaler.Quality);
        effects.SetUpscaler(0);
        Assert.False(upscaler.Enabled);

        effects.SetMotionBlur(0.5f);
        Assert.Equal(157.5f, effects.Owner.Require<MotionBlurEffect>().ShutterAngle);
        effects.SetMotionBlur(0f);
        Assert.False(effects.Owner.Require<MotionBlurEffect>().Enabled);

        effects.SetAntiAliasing(2);
        Assert.Equal(AntiAliasingMode.Smaa, effects.postProcessLayer!.Mode);
        effects.SetAntiAliasing(7);
        Assert.False(effects.postProcessLayer.Enabled);
    }

    [Fact]
    public void ACutscenesBloomHoldsTheThresholdAndFadesBackToTheBase()
    {
        effects.SetBloom(true);
        var bloom = CamBloom.Instance!;
        bloom.SetAvailable(true);
        bloom.EnableBloom();
        bloom.SetValues(7f, 2f);
        effects.SetSceneLuminance(1.2f);
        host.Step();
        Assert.Equal((7f, 2f), (Bloom.Intensity, Bloom.Threshold));

        bloom.FadeOutAndDisableBloom();
        host.Run(0.6f);
        Assert.False(CamBloom.IsOverriding);
        Assert.Equal(0.9f, Bloom.Intensity, 0.0001f);
    }

    [Fact]
    public void FocusTurnedOffInACutsceneFadesAwayAndStaysOff()
    {
        var focus = CamDOF.Instance!;
        var dof = effects.Owner.Require<DepthOfFieldEffect>();
        focus.SetValues(12f, 2.8f, 80f);
        focus.EnableDOF();
        host.Step();
        Assert.True(dof.Enabled);

        focus.SetAvailable(false);
        host.Run(0.6f);
        Assert.Equal((false, CamDOF.MinFocalLength), (dof.Enabled, dof.FocalLength));
        focus.SetAvailable(true);
        Assert.False(dof.Enabled);
    }

    [Fact]
    public void AdaptiveExposureFadesOnUnscaledTime()
    {
        CameraEffectsManager.SetAdaptiveExposure(false, 0f);
        Assert.Equal(0f, grading.InternalAdaptiveExposureWeight);
        Clock.Scale = 0f;
        CameraEffectsManager.SetAdaptiveExposure(true, 1f);
        host.Run(0.5f);
        Assert.InRange(grading.InternalAdaptiveExposureWeight, 0.4f, 0.6f);
        host.Run(0.6f);
        Assert.Equal(1f, grading.InternalAdaptiveExposureWeight);
    }

    private sealed class NearTriple : IEqualityComparer<(float, float, float)>
    {
        public bool Equals((float, float, float) a, (float, float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) < 1e-4f
            && MathF.Abs(a.Item2 - b.Item2) < 1e-4f
            && MathF.Abs(a.Item3 - b.Item3) < 1e-4f;

        public int GetHashCode((float, float, float) value) => 0;
    }
}
