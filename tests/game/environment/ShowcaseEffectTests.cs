/*
 * Exercises the showcase pieces mostly by calling their calculations directly and comparing
 * numbers, with host frames only where time must pass. The constructor fixes the picture at 1280
 * by 720 and puts a camera at the origin, looking along positive Z; the flare tests count on both.
 * Flare builds a light with the given elements, and Place fills an array with a matrix for each
 * element drawn and returns their number.
 */
using HALDENUtilties;

namespace Brightmoor.Game.Tests;

/// <summary>The scene pieces that only a showcase uses: the plain sky, lens flares, and the small image effects.</summary>
public sealed class ShowcaseEffectTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Camera camera;

    public ShowcaseEffectTests()
    {
        host.Resize(1280, 720);
        camera = new SceneObject("Eye").Add(new Camera { FieldOfView = 60f });
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The sun turns 15 degrees an hour from six o'clock: (12 − 6) × 15 = 90. Its heading stays at
    /// −30.
    /// </summary>
    [Theory]
    [InlineData(6f, 0f)]
    [InlineData(12f, 90f)]
    [InlineData(18f, 180f)]
    public void TheSunRisesAtSixAndSetsOppositeAtEighteen(float hours, float pitch) =>
        Assert.Equal(new Vector3(pitch, -30f, 0f), HALDENDayNightCycle.SunAngles(hours));

    [Fact]
    public void TheDayWrapsAtMidnightAndLightsTheScene()
    {
        var sun = new SceneObject("Sun").Add(new SunLight());
        var day = new SceneObject("Day").Add(
            new HALDENDayNightCycle
            {
                timeOfDay = 23.9f,
                timeScale = 1f,
                sunLight = sun,
                topColor = Gradient.Even(Color.Red, Color.Blue),
                sunIntensity = Curve.Linear((0f, 0f), (1f, 2f)),
            }
        );
        host.Run(0.5f);
        // Half a second moves the clock by half an hour: 23.9 + 0.5 = 24.4, which wraps to 0.4.
        // The range leaves room for a frame more or less.
        Assert.InRange(day.timeOfDay, 0.35f, 0.45f);
        Assert.Equal(day.topColor.Evaluate(day.timeOfDay / 24f), Lighting.AmbientSky);
        // The curve climbs from 0 to 2 over the day, so the intensity is 2 × time / 24, or time /
        // 12.
        Assert.Equal(day.timeOfDay / 12f, sun.Intensity, 3);
    }

    [Fact]
    public void ASixthShockOverwritesTheFirst()
    {
        var emitter = new SceneObject("Emitter").Add(new ShockwaveEmitter());
        Assert.All(emitter.shocks, shock => Assert.Equal(-9999f, shock.W));
        // One more than the slots can hold. The X of each position tells which shock a slot got.
        for (var shock = 0; shock < ShockwaveEmitter.MAX_SHOCKS + 1; shock++)
        {
            emitter.TriggerShock(Vector3.UnitX * shock);
        }

        // The sixth shock, with X = 5, lies in the first slot, and the next one would go to slot
        // 1.
        Assert.Equal(5f, emitter.shocks[0].X);
        Assert.Equal(1, emitter.index);
    }

    [Fact]
    public void TheCloudsEaseFromOneLookToTheOther()
    {
        Assert.Equal(
            (0f, 0.5f, 1f),
            (CloudsAnimator.SCurve(0f), CloudsAnimator.SCurve(0.5f), CloudsAnimator.SCurve(1f))
        );
        var controller = new SceneObject("Dome").Add(new CloudsController { cloudsmat = new Material("unlit") });
        var animator = controller.Owner.Add(
            new CloudsAnimator
            {
                cloudsController = controller,
                CloudsTop1 = 0.2f,
                CloudsTop2 = 0.6f,
            }
        );
        // Halfway on the curve is also halfway between the looks: (0.2 + 0.6) / 2 = 0.4.
        animator.Apply(0.5f);
        Assert.Equal(0.4f, controller.cloudsAmount, 4);
        // A value beyond 1 stops at the second look and does not run past it.
        animator.Apply(3f);
        Assert.Equal(0.6f, controller.cloudsAmount, 4);
    }

    [Fact]
    public void AFlareIsDrawnOnlyAheadNearAndInSight()
    {
        var light = Flare(at: new Vector3(0f, 0f, 50f), new KaloFlarePreset.Element { position = 0f });
        var placed = new Matrix4x4[1];
        Assert.Equal(1, light.Place(camera, placed));

        light.Owner.Position = new Vector3(0f, 0f, -50f);
        Assert.Equal(0, light.Place(camera, placed));

        // Straight ahead again, but too far away, so only the distance can be the reason.
        light.Owner.Position = new Vector3(0f, 0f, 150f);
        Assert.Equal(0, light.Place(camera, placed));

        light.Owner.Position = new Vector3(0f, 0f, 50f);
        // The light is back where it was drawn before; now the wall at 20 m stands between it and
        // the camera, and the mask lets it block.
        light.occlusionMask = LayerMask.All;
        new SceneObject("Wall") { Position = new Vector3(0f, 0f, 20f) }.Add(new BoxCollider { Size = new Vector3(4f) });
        Assert.Equal(0, light.Place(camera, placed));
    }

    [Fact]
    public void ElementsLieOnTheRowFromTheLightThroughTheCentreAndScaleWithThePicture()
    {
        // Position 0 lies on the light and position 1 on the centre of the picture. The light is
        // well to the left but still in view, so the two can be told apart.
        var light = Flare(
            at: new Vector3(-20f, 0f, 50f),
            new KaloFlarePreset.Element { position = 0f, scale = 0.5f },
            new KaloFlarePreset.Element { position = 1f, rotateWithCamera = true }
        );
        var placed = new Matrix4x4[2];
        Assert.Equal(2, light.Place(camera, placed));

        var onLight = camera.WorldToScreen(placed[0].Translation);
        var lightOnScreen = camera.WorldToScreen(light.Owner.Position);
        Assert.Equal(lightOnScreen.X, onLight.X, 1);
        // The size follows the height of the picture: 0.5 × 100 × 720 / 1080 is about 33.3.
        Assert.Equal(0.5f * 100f * 720f / 1080f, placed[0].M11, 1);

        // Half of 1280 by 720 is the centre; rounding takes up the small error of the way there
        // and back.
        var atCentre = camera.WorldToScreen(placed[1].Translation);
        Assert.Equal((640f, 360f), (MathF.Round(atCentre.X), MathF.Round(atCentre.Y)));

        // Straight to the left of the centre, the row runs at 0 degrees; straight below, at 90.
        Assert.Equal(0f, MathF.Atan2(placed[1].M12, placed[1].M11), 3);
        light.Owner.Position = new Vector3(0f, -20f, 50f);
        // Place has to run again, since the matrices still hold the light's former position.
        light.Place(camera, placed);
        Assert.Equal(MathF.PI / 2f, MathF.Atan2(placed[1].M12, placed[1].M11), 3);
    }

    [Fact]
    public void TheFlareProjectionsAgreeWithTheCamera()
    {
        var ahead = KaloFlareCore.WorldToViewportLocal(
            isCameraRelative: true,
            KaloFlareCore.GetMatrixFromEye(camera, KaloFlareCore.Eye.Mono),
            Vector3.Zero,
            new Vector3(0f, 0f, 30f)
        );
        // A point straight ahead falls on the middle of the viewport, 0.5 by 0.5, and Z keeps its
        // distance of 30 m.
        Assert.Equal(0.5f, ahead.X, 4);
        Assert.Equal(0.5f, ahead.Y, 4);
        Assert.Equal(30f, ahead.Z, 2);

        // Without a light there is nothing to weaken the flare, so the factor is 1.
        Assert.Equal(1f, KaloFlareCore.GetLensFlareLightAttenuation(null, camera, Vector3.UnitZ));
        var core = new KaloFlareCore();
        Assert.True(core.IsEmpty);
        var flare = Flare(Vector3.UnitZ);
        core.AddLensFlare(flare);
        // Adding the same flare twice must leave one entry, or it would be drawn double.
        core.AddLensFlare(flare);
        Assert.Single(core.GetLensFlares());
    }

    [Fact]
    public void SmallEffectsPassThePictureThroughWhenThereIsNothingToDo()
    {
        Assert.Equal(2f, new MobileBloomEffects { threshold = 0.5f }.Pullup);
        // The limit itself still counts as nothing to do; the next line lies just above it.
        Assert.True(new RadialBlurEffect { material = new Material("copy"), strength = 0.001f }.IsIdle);
        Assert.False(new RadialBlurEffect { material = new Material("copy"), strength = 0.0011f }.IsIdle);

        var sun = new SceneObject("Sun") { Position = new Vector3(0f, 0f, -100f) };
        var lens = camera.Owner.Add(
            new StandaloneLensFlare { sunTransform = sun, flareMaterial = new Material("copy") }
        );
        Assert.False(lens.SeesSun(camera));
        sun.Position = new Vector3(0f, 0f, 100f);
        Assert.True(lens.SeesSun(camera));

        // Called without a percentage, this gives 80 percent of each side.
        Assert.Equal(new Int2(1920, 864), new ReduceResolutionOnStart().Reduced(2400, 1080));
    }

    [Fact]
    public void AReflectionBoxGivesItsBoxOnlyToMaterialsThatReadOne()
    {
        var plain = new Material("unlit");
        var box = new SceneObject("Room") { Position = new Vector3(10f, 0f, 0f) }.Add(
            new ReflectionBox { targetMaterials = [plain], bakedCubemap = Texture.White }
        );
        // Applies once more by hand, so the check doesn't depend on when the component does so
        // itself.
        box.ApplyToTargets();
        Assert.False(plain.Has("_ReflBoxMin") || plain.Has("_ReflCube"));
        // Both points are in the world: the room's X of 10 less half of 20 is 0, and the probe
        // keeps X = 10 at a height of 1.6 m.
        Assert.Equal(new Vector3(0f, -3f, -10f), box.WorldBounds.Min);
        Assert.Equal(new Vector3(10f, 1.6f, 0f), box.CapturePositionWorld);
    }

    private static KaloFlare Flare(Vector3 at, params KaloFlarePreset.Element[] elements) =>
        new SceneObject("Light") { Position = at }.Add(
            new KaloFlare
            {
                flare = new KaloFlarePreset { elements = elements },
                intensity = 1f,
            }
        );
}
