/*
 * Checks settings that shape the picture: the colour grade, the dynamic resolution and the tint of
 * the wind. Grade and wind belong to objects of their own, but the resolution's target and scale
 * are static, so those tests set the frame rate before they weigh any frame. Weigh takes the
 * duration of a frame in milliseconds, and ScalerDelegate gives the scale that follows from it.
 */
using HALDENUtilities;

namespace Brightmoor.Game.Tests;

public sealed class PictureSettingTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void AChangeToTheGradeSparesTheProfileAndLastsUntilThatChanges()
    {
        var profile = new GraphicsEnhancerProfile();
        var grading = new SceneObject("Eye").Add(new HALDENGraphicsEnhancer { profile = profile });
        grading.Contrast = 2f;
        // The component changes a copy of its own; the profile, which others may use too, keeps
        // its defaults.
        Assert.Equal((2f, GESettings.Default), (grading.Contrast, profile.settings));
        // Marking the profile as changed makes the component take it up again, and the contrast of
        // 2 is lost.
        profile.MarkDirty();
        Assert.Equal(GESettings.Default, grading.Current);
    }

    [Fact]
    public void ResolutionFallsAtOnceAndRisesSlowly()
    {
        const double budget = 1000.0 / 60.0;
        var scaler = new SceneObject("Eye").Add<DynamicResolution>();
        DynamicResolution.SetTargetFramerate(60);
        scaler.Weigh(budget + 2);
        // The 2 ms over the budget are 12 percent of 16.67 ms, and the scale drops by that share
        // in one frame.
        Assert.Equal(0.88f, DynamicResolution.ScalerDelegate(), 0.0001f);
        for (var frame = 0; frame < 120; frame++)
        {
            scaler.Weigh(budget - 4);
        }

        // 120 frames with 4 ms to spare win back only about 0.018 of the 0.12 lost in a single
        // one.
        Assert.Equal(0.8979f, DynamicResolution.ScalerDelegate(), 0.0001f);
    }

    [Fact]
    public void AnotherFramerateSetsTheBudgetAndSwitchingOffGivesBackTheWholePicture()
    {
        var scaler = new SceneObject("Eye").Add<DynamicResolution>();
        try
        {
            DynamicResolution.SetTargetFramerate(30);
            Assert.Equal(30, DynamicResolution.GetTargetFramerate());
            scaler.Weigh(1000.0 / 30.0 + 2);
            // The same 2 ms weigh less against 33.33 ms: 6 percent, so 0.94.
            Assert.Equal(0.94f, DynamicResolution.ScalerDelegate(), 0.0001f);

            Assert.True(DynamicResolution.IsSupportedOnPlatform());
            DynamicResolution.Disable();
            Assert.Equal((false, 1f), (DynamicResolution.IsEnabled(), DynamicResolution.ScalerDelegate()));
            DynamicResolution.Enable();
            Assert.True(DynamicResolution.IsEnabled());
        }
        finally
        {
            // The target and the switch are static and would reach other tests, even after a
            // failed check, so they are put back here.
            DynamicResolution.SetTargetFramerate(60);
            DynamicResolution.Enable();
        }
    }

    [Fact]
    public void TheWindFadesToItsTargetAndKeepsItsColour()
    {
        var wind = new Material("unlit").Set("_TintColor", Color.Red);
        new SceneObject("Lighting").Add(new CityLighting { Miscs = [wind] }).ToggleWindFX(show: false);
        host.Run(0.5f);
        Assert.Equal(Color.Red.WithAlpha(0f), wind.GetColor("_TintColor"));
    }
}
