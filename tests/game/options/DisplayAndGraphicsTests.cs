/*
 * Checks that the display and graphics option pages reach the renderer and keep their preset rows
 * in line with the single values. The tests find a row by its key, set or cycle it, and read the
 * result from RenderQuality, Clock, Display or the page itself. Passing fromPlayer marks a change
 * as made by hand, which is what lets a preset write its values to other rows.
 */
using Brightmoor.Engine.Rendering;
using HALDENGameOptions;

namespace Brightmoor.Game.Tests;

public sealed class DisplayAndGraphicsTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Preset 2 writes all three sliders. Moving one of them by hand turns the preset row to
    /// custom, and choosing custom leaves the sliders alone, so the contrast of 0.25 survives.
    /// </summary>
    [Fact]
    public void AColourPresetSetsItsSlidersAndAHandChangeMakesItCustom()
    {
        var page = new SceneObject("Page").Add<GO_DisplaySettings>();
        var preset = page.Find(GO_DisplaySettings.PRESET)!;
        preset.SetValue(2f, fromPlayer: true);
        Assert.Equal([0.6f, 0.2f, 1.5f], ColourOf(page));
        Assert.Equal(2, preset.Index);

        page.Find(GO_DisplaySettings.CONTRAST)!.SetValue(0.25f, fromPlayer: true);
        Assert.Equal(GO_DisplaySettings.PRESET_CUSTOM, preset.Index);
        preset.SetValue(GO_DisplaySettings.PRESET_CUSTOM, fromPlayer: true);
        Assert.Equal([0.6f, 0.25f, 1.5f], ColourOf(page));
    }

    /// <summary>
    /// The option is a percentage of the window's width: 65 of 2400 is 1560 pixels and 30 is 720.
    /// </summary>
    [Fact]
    public void TheResolutionScalesTheWindowsOwnSizeAndTheFrameCapLiftsTheSync()
    {
        host.Resize(2400, 1080);
        GO_DisplaySettings.ApplyResolution(65f);
        Assert.Equal(1560f / 2400f, RenderQuality.RenderScale);

        GO_DisplaySettings.ApplyResolution(30f);
        Assert.Equal(720f / 2400f, RenderQuality.RenderScale);

        // With nothing stored the cap is 45, and waiting for vertical sync is off so that it
        // cannot override the cap.
        GO_DisplaySettings.RestoreFrameRate();
        Assert.Equal((45, false), (Clock.FrameCap, Display.WaitsForVerticalSync));
    }

    /// <summary>
    /// Each shadow distance sets the cascades along with the range. Index 3 gives four cascades up
    /// to 400 with the first ending at 0.06 of that, or 24; index 4 reaches 600 and the first ends
    /// at 30. Index 0 falls back to one cascade up to 50 and drops the far one.
    /// </summary>
    [Fact]
    public void GraphicsRowsReachTheRenderer()
    {
        var page = new SceneObject("Page").Add<GO_GraphicsSettings>();
        page.Find(GO_GraphicsSettings.SHADOW_DISTANCE)!.SetValue(3f);
        Assert.Equal(
            (4, 0.06f, 400f),
            (RenderQuality.ShadowCascades, RenderQuality.FourCascadeSplits.X, RenderQuality.ShadowDistance)
        );
        page.Find(GO_GraphicsSettings.SHADOW_DISTANCE)!.SetValue(4f);
        Assert.Equal((0.05f, 600f), (RenderQuality.FourCascadeSplits.X, RenderQuality.ShadowDistance));
        page.Find(GO_GraphicsSettings.SHADOW_DISTANCE)!.SetValue(0f);
        Assert.Equal(
            (1, 50f, 0f),
            (RenderQuality.ShadowCascades, RenderQuality.ShadowDistance, RenderQuality.FarShadowDistance)
        );
        page.Find(GO_GraphicsSettings.SHADOW_DISTANCE)!.SetValue(1f);
        Assert.True(RenderQuality.FarShadowDistance > 1000f, "the far cascade beyond the default shadow distance");

        // Texture quality 3 skips no mip levels and forces anisotropic filtering.
        page.Find(GO_GraphicsSettings.SHADOWS)!.SetValue(0f);
        page.Find(GO_GraphicsSettings.TEXTURE_QUALITY)!.SetValue(3f);
        Assert.Equal(
            (ShadowMode.Off, 0, AnisotropyMode.Forced),
            (RenderQuality.Shadows, RenderQuality.MipLimit, RenderQuality.Anisotropy)
        );
    }

    [Fact]
    public void ThePresetRowFollowsTheValues()
    {
        var page = new SceneObject("Page").Add(new GO_GraphicsSettings { PresetAsset = Presets() });
        var preset = page.Find(GO_GraphicsSettings.PRESET)!;
        // The defaults equal the second preset, although it also holds an entry with an empty key,
        // which must not spoil the match.
        Assert.Equal(1, preset.Index);

        // The texture row moves from 1 to 2, a value in neither preset, so the row turns to
        // custom.
        page.Find(GO_GraphicsSettings.TEXTURE_QUALITY)!.Cycle();
        Assert.Equal(page.PresetCustomIndex, preset.Index);

        preset.SetValue(0f, fromPlayer: true);
        Assert.Equal((0, 0), (preset.Index, page.TextureQualityIndex));

        // The stored preset says 2 but the stored texture value fits preset 1. Loading goes by the
        // values, so the row shows 1.
        Preferences.SetFloat("[OPTIONS] GRAPHICS/TEXTURE_QUALITY", 1f);
        Preferences.SetFloat("[OPTIONS] GRAPHICS/PRESET", 2f);
        page.Load();
        Assert.Equal(1, preset.Index);
    }

    /// <summary>
    /// Cycling turns the row on, the renderer refuses, and the row must be back at 0 with the
    /// message shown once.
    /// </summary>
    [Fact]
    public void AmbientOcclusionThatTheRendererRefusesGoesBackOffWithItsBox()
    {
        GameOptionsManager.RendererDrawsOcclusion = () => false;
        try
        {
            var page = new SceneObject("Page").Add<GO_GraphicsSettings>();
            var occlusion = page.Find(GO_GraphicsSettings.AMBIENT_OCCLUSION)!;
            var refusals = 0;
            GO_GraphicsSettings.ShowingOcclusionRefusal = () => refusals++;
            occlusion.Cycle();
            Assert.Equal(0, occlusion.Index);
            Assert.Equal(1, refusals);
            Assert.False(GameOptionsManager.AO_Support());
        }
        finally
        {
            // Both hooks are static, so they are put back even when an assertion fails; otherwise
            // later tests would get the refusing renderer.
            GameOptionsManager.RendererDrawsOcclusion = () => true;
            GO_GraphicsSettings.ShowingOcclusionRefusal = GameOptionsManager.ShowAO_NotSupported;
        }
    }

    /// <summary>
    /// The order is brightness, contrast, saturation, as in the expected lists.
    /// </summary>
    private static float[] ColourOf(GO_DisplaySettings page) =>
        [page.BrightnessValue, page.ContrastValue, page.SaturationValue];

    /// <summary>Two presets: the first differs from the defaults in its textures, the second equals them.</summary>
    private static GO_GraphicsPreset Presets() =>
        new()
        {
            Presets =
            [
                new() { Label = GO_Label.Low, Values = [new(GO_GraphicsSettings.TEXTURE_QUALITY, 0f)] },
                new() { Label = GO_Label.Medium, Values = [new(GO_GraphicsSettings.TEXTURE_QUALITY, 1f), new("", 7f)] },
            ],
        };
}
