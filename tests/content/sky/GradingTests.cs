using HALDENUtilities;

namespace Brightmoor.Content.Tests;

public sealed class GradingTests
{
    /// <summary>
    /// A quarter of the frame white, down its left side, and the rest black: the eye settles on the mean of the roots
    /// of the brightness, 0.25, where the root of the mean would be 0.5 and the middle of the frame 0. Measured at 4
    /// pixels a side, the first halving mixes the white with as much black before the root is taken.
    /// </summary>
    [Theory]
    [InlineData(GEAdaptiveTexSize.Square4, 0.3536f)]
    [InlineData(GEAdaptiveTexSize.Square16, 0.25f)]
    [InlineData(GEAdaptiveTexSize.Square64, 0.25f)]
    public void TheEyeAdaptsToTheMeanRootOfTheFramesBrightness(GEAdaptiveTexSize side, float adapted)
    {
        using var host = new HeadlessHost();
        host.Resize(64, 64);
        var eye = new SceneObject("Eye").Add(new Camera { FieldOfView = 90f, BackgroundColor = Color.Black });
        var profile = new GraphicsEnhancerProfile();
        profile.settings = profile.settings with { useAutoExposureMode = true, adaptiveTextureSize = side };
        var grading = eye.Owner.Add(new HALDENGraphicsEnhancer { profile = profile });
        new SceneObject("Left quarter") { Position = new Vector3(-6f, 0f, 4f), LocalScale = new Vector3(8f) }.Add(
            new MeshRenderer
            {
                Mesh = Primitives.Quad,
                Material = new Material("unlit") { Color = Color.White },
            }
        );

        host.StepDrawn();
        using var readback = new Readback();
        readback.Start(grading.AdaptationTarget!);
        host.StepDrawn();

        Assert.True(readback.IsDone);
        Assert.Equal(adapted, (float)readback.Pixels<Half>()[0], 0.01f);
    }
}
