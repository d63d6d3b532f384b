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

    /// <summary>
    /// A frame of a dark grey left half and a light grey right half, graded with more contrast than none: the turn is
    /// about the frame's middle, so the dark half falls about as far as the light half rises, and neither is pushed
    /// into black or white.
    /// </summary>
    [Fact]
    public void ContrastTurnsAboutTheFramesMiddleWithoutClipping()
    {
        using var host = new HeadlessHost();
        host.Resize(64, 64);
        var eye = new SceneObject("Eye").Add(new Camera { FieldOfView = 90f, BackgroundColor = Color.Hex(0xC4C4C4) });
        new SceneObject("Left half") { Position = new Vector3(-4f, 0f, 4f), LocalScale = new Vector3(8f) }.Add(
            new MeshRenderer
            {
                Mesh = Primitives.Quad,
                Material = new Material("unlit") { Color = Color.Hex(0x303030) },
            }
        );
        var profile = new GraphicsEnhancerProfile();
        profile.settings = profile.settings with { vignetteIntensity = 0f, Saturation = 0f, Contrast = 1f };
        var grading = eye.Owner.Add(new HALDENGraphicsEnhancer { profile = profile });

        (int Dark, int Light) Levels(float contrast)
        {
            grading.InternalContrast = contrast - 1f;
            for (var frame = 0; frame < 150; frame++)
            {
                host.StepDrawn();
            }

            var picture = eye.Capture(64, 64);
            return (picture[16, 32].G, picture[48, 32].G);
        }

        var (flat, steep) = (Levels(1f), Levels(1.9f));
        var (fall, rise) = (flat.Dark - steep.Dark, steep.Light - flat.Light);
        Assert.True(fall > 8 && rise > 8, $"the dark half falls by {fall} and the light half rises by {rise}");
        Assert.InRange(fall / (float)rise, 0.6f, 1.6f);
        Assert.True(steep.Dark > 0 && steep.Light < 255, $"the halves at {steep.Dark} and {steep.Light}");
    }

    /// <summary>
    /// An orange patch before a pale sky, graded with brightness, contrast and saturation each at the top of what the
    /// options reach: the sky's light rolls off below white instead of clipping, and the patch deepens without any
    /// channel meeting white, so both keep their colour.
    /// </summary>
    [Fact]
    public void TheTopOfTheColourSlidersRollsOffInsteadOfClipping()
    {
        using var host = new HeadlessHost();
        host.Resize(64, 64);
        var eye = new SceneObject("Eye").Add(new Camera { FieldOfView = 90f, BackgroundColor = Color.Hex(0xB8C8D8) });
        new SceneObject("Patch") { Position = new Vector3(0f, 0f, 4f), LocalScale = new Vector3(4f) }.Add(
            new MeshRenderer
            {
                Mesh = Primitives.Quad,
                Material = new Material("unlit") { Color = Color.Hex(0xC06020) },
            }
        );
        var profile = new GraphicsEnhancerProfile();
        profile.settings = profile.settings with { vignetteIntensity = 0f };
        var grading = eye.Owner.Add(new HALDENGraphicsEnhancer { profile = profile });
        (grading.InternalBrightness, grading.InternalContrast, grading.InternalSaturation) = (0.9f, 1f, 1f);
        for (var frame = 0; frame < 150; frame++)
        {
            host.StepDrawn();
        }

        var picture = eye.Capture(64, 64);
        var (sky, patch) = (picture[4, 4], picture[32, 32]);
        Assert.True(sky.B < 255 && sky.B > sky.R, $"the sky at {sky}");
        Assert.True(patch.R < 255 && patch.R > patch.G && patch.G > patch.B, $"the patch at {patch}");
    }
}
