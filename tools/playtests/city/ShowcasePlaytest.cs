/*
 * Plays the showcase scene through as one continuous run, checking live state with Expect and
 * comparing pictures with DifferenceFrom. Play gets in through the debug panel, checks what runs
 * without input, pictures the framed views, then tries the space bar, the slider and the switches.
 * It ends with TendTheGarden, LetTheSmokeIn and PinEachSky. They all work on the same open scene,
 * so each step starts from the switches and camera the last one left, and reordering them changes
 * what their baseline pictures show.
 */
using Brightmoor.Content;
using Brightmoor.Game;
using HALDENUtilities.Debugging;
using HALDENUtilities.LOD;

namespace Brightmoor.Tools;

/// <summary>
/// The showcase, opened from the debug panel's scene list with its shaders warmed. The day moves on, the dome dims the
/// sun, the beacon casts its flare, the pavilion's floor takes its baked reflection, the space bar rings the plaza, and
/// the slider sharpens the picture, and the panel's switches bring snow and puddles and put the lamps out. A picture
/// from each view.
/// </summary>
internal sealed class ShowcasePlaytest : Playtest
{
    protected override void Play()
    {
        App.IsDebugging = true;
        Open(MenuScene.SceneName);
        Run(1f);
        var panel = DebugUIManager.Instance!;
        Click(panel.toggleButton.Rect.ScreenArea.Center);
        Run(0.5f);
        // First throws when no row matches, so a scene missing from the panel's list stops the run
        // here.
        var row = panel.Buttons.First(button =>
            button.Label.StartsWith("Open") && button.Label.EndsWith(Showcase.SceneName)
        );
        // The click below goes to a place on the screen, so the row has to be scrolled into view
        // and given a moment to settle first.
        panel.buttonContainer.Owner.GetAbove<ScrollView>()!.Reveal(row.Button!.Rect);
        Run(0.3f);
        Click(row.Button!.Rect.ScreenArea.Center);
        WaitUntil(() => Scenes.CurrentName == Showcase.SceneName, within: 30f);
        Expect(MaterialWarmup.IsWarm(Showcase.SceneName), "the showcase's materials to be warm once it opens");

        var day = The<HALDENDayNightCycle>();
        var startedAt = day.timeOfDay;
        var sun = day.sunLight!;
        Run(3f);
        Expect(day.timeOfDay > startedAt, $"the day to move on from {startedAt}, not stop at {day.timeOfDay}");
        Expect(
            Lighting.Sky == Showcase.Looks.Sky && Lighting.AmbientSky != default,
            "the plain sky and its ambient to light the scene"
        );
        var clouds = The<CloudsController>();
        Expect(clouds.cloudsmat!.GetVector("_SunDir") != default, "the dome to find where the sun lies on it");
        // The bar is 1.5984, so a loss of just over a thousandth of 1.6 is enough to pass.
        Expect(sun.Intensity < 1.6f * 0.999f, $"the cloud to take some of the sun, which is at {sun.Intensity}");

        // Nothing below waits for the bake, so it must be finished within these eight drawn
        // frames.
        for (var frame = 0; frame < 8; frame++)
        {
            Draw();
        }

        var box = The<ReflectionBox>();
        Expect(box.bakedCubemap != null, "the pavilion's reflection to be baked");
        var overrides = new PropertyBlock();
        box.targetRenderers[0]!.GetOverrides(overrides);
        Expect(overrides.Has("_ReflBoxMin") && overrides.Has("_ReflCube"), "the pavilion floor to hold its box");

        // The pictures are framed by hand, so the flying camera, which keeps its own heading, stands aside.
        var camera = Camera.Main!;
        var flying = camera.Owner.Require<FlyingCamera>();
        flying.Enabled = false;
        foreach (var (name, _, _) in Showcase.Views)
        {
            LookFrom(name);
            Shot(name);
        }

        LookFrom("beacon");
        var flare = The<KaloFlare>();
        // The array has room for eight matrices, while the count returned must be exactly five.
        Expect(flare.Place(camera, new Matrix4x4[8]) == 5, "the beacon's flare to lay all five ghosts");

        LookFrom("plaza");
        var emitter = The<ShockwaveEmitter>();
        // Taken from the same spot just before the key is tapped, so that the ring accounts for
        // the difference measured below.
        var quiet = Shot("plaza-quiet");
        Tap(Key.Space);
        Run(0.5f);
        // W is read as the moment the shock began. A tap at 20.0 checked at 20.5 gives 0.5, inside
        // the range; a slot still at zero would give 20.5 and fail.
        Expect(Clock.Now - emitter.shocks[0].W is > 0.3f and < 1f, "the space bar to start a shock");
        var ringing = Shot("plaza-ringing");
        Expect(ringing.DifferenceFrom(quiet) > 0.002f, "the ring to show on the plaza");

        LookFrom("terrace");
        // Switched on only after LookFrom has placed the camera, because this part needs it to
        // capture the pointer. The pause must then free the pointer before the slider can be
        // dragged.
        flying.Enabled = true;
        Run(0.2f);
        var sharpen = camera.Owner.Require<SharpenEffect>();
        var slider = Find.All<Slider>().Single();
        Expect(Input.IsPointerCaptured, "the flying camera to hold the pointer");
        Tap("Pause");
        Expect(!Input.IsPointerCaptured, "the pause button to free the pointer from the flying camera");
        var track = slider.Owner.Require<UiRect>().ScreenArea;
        // Starts and ends just inside the track. On one from 100 to 300 the drag runs from 104 to
        // 298, about 99% of the way along, well past the 0.8 asked for.
        Drag(new Vector2(track.Min.X + 4f, track.Center.Y), new Vector2(track.Max.X - 2f, track.Center.Y));
        Run(0.3f);
        Expect(sharpen.Sharpness > 0.8f, $"the slider to sharpen the picture, not leave it at {sharpen.Sharpness}");
        Shot("sharpened");

        var switches = The<CityLighting>();
        var dry = Draw();
        ClickButton("Snow");
        ClickButton("Puddles");
        Run(0.3f);
        Expect(switches.CurrentSnowIntensity > 0f && switches.PuddleProperties.X > 0f, "snow and puddles to be on");
        var weathered = Shot("snow-and-puddles");
        Expect(weathered.DifferenceFrom(dry) > 0.01f, "snow and puddles to show on the terrace");
        var halo = Named("Beacon halo");
        Expect(halo.IsActive, "the beacon's halo to be lit");
        ClickButton("Lamps");
        Expect(!halo.IsActive && !switches.CurrentLightsOn, "the lamps button to put the beacon's halo out");
        // The second click undoes the first, so the later pictures are taken with the lamps lit
        // again.
        ClickButton("Lamps");
        Expect(halo.IsActive, "the lamps button to light the halo again");
        // Comes first of the three because it turns the flying camera off again, and PinEachSky
        // relies on that when it calls LookFrom.
        TendTheGarden(switches);
        LetTheSmokeIn();
        PinEachSky();
    }

    /// <summary>The sky button pins the city's sky in each of its looks in turn, then gives the terrace its own day.</summary>
    private void PinEachSky()
    {
        LookFrom("terrace");
        var own = Draw();
        var skies = The<ShowcaseSky>();
        // Clicked after the baseline is drawn, so that picture is free of smoke, while the fog
        // checks in the loop run with the smoke called for.
        ClickButton("Smoke");
        // One click moves one look on, so the button must follow the order of Looks. With three
        // looks, clicks one to three pin them in turn and the fourth, after the loop, unpins.
        foreach (var look in ShowcaseSky.Looks)
        {
            ClickButton("Sky");
            Run(0.5f);
            Expect(
                skies.Pinned == look && skies.CitySky.staticPreset == look,
                $"the {look.Name} sky to be pinned, not {skies.Pinned?.Name ?? "none"}"
            );
            Expect(!skies.OwnDay.Enabled && !skies.Dome.IsActive, "the terrace's own day to rest under the city's sky");
            var fog = skies.CitySky.fog;
            // A look that doesn't override the fog must leave no preset behind, not even the one
            // from the look before it.
            Expect(fog.overridePreset == (look.OverrideFog ? look.FogPreset : null), $"the {look.Name} sky's own air");
            Expect(
                Shot($"sky-{look.Name.ToLowerInvariant()}").DifferenceFrom(own) > 2f,
                $"the {look.Name} sky to show"
            );
        }

        Expect(skies.CitySky.RainWeight == 0f, "the rooms' skies to be dry");
        Expect(!GameManager.IsInitiated, "no game hub to be made for the showcase");
        ClickButton("Sky");
        Run(0.5f);
        Expect(skies.Pinned == null && skies.OwnDay.Enabled && skies.Dome.IsActive, "the terrace's own day back");
        Expect(Lighting.Sky == Showcase.Looks.Sky && !Shader.GlobalKeywords["PUDDLE"], "its own dry sky to be back");
    }

    /// <summary>Wind, the season and the water's quality, each from its button on the panel.</summary>
    private void TendTheGarden(CityLighting switches)
    {
        Camera.Main!.Owner.Require<FlyingCamera>().Enabled = false;
        LookFrom("garden");
        var calm = Shot("garden-calm");
        // The material the city's own trees use, held to prove that the season's colour isn't
        // written into it.
        var shared = PropModels.Of(StaticEntityType.Tree).Levels[0].Material;
        ClickButton("Wind");
        ClickButton("Season");
        ClickButton("Water");
        Run(0.5f);
        Expect(switches.Miscs[0].GetColor("_TintColor").A == 1f, "the wind to have blown up in full");
        // One click moves on from the first season, so the second entry is the one expected.
        var autumn = ShowcaseGarden.Seasons[1].TreeColorVariation;
        Expect(switches.Trees[0].GetColor("_LeafColor") == autumn, "the trees' leaves to turn with the season");
        Expect(shared.GetColor("_LeafColor") != autumn, "the city's own trees to keep their colour");
        var pool = switches.WaterMesh[0]._renderer;
        Expect(pool.Material == switches.Water_High, "the pool to take the water with fine waves");
        Expect(Shot("garden-autumn").DifferenceFrom(calm) > 0.5f, "wind, leaves and waves to show in the garden");

        // Wind and water go back to where they began; the season isn't clicked again.
        ClickButton("Wind");
        ClickButton("Water");
        Run(0.5f);
        Expect(switches.Miscs[0].GetColor("_TintColor").A == 0f && pool.Material == switches.Water_Low);
    }

    /// <summary>The smoke closes in on the terrace, clears again, and leaves the showcase's haze as it was.</summary>
    private void LetTheSmokeIn()
    {
        // Kept as a pair for the exact comparison at the end. The smoke must bring the far
        // distance below half of it: under 200 for a haze ending at 400.
        var haze = (Lighting.FogStart, Lighting.FogEnd);
        // The camera hasn't moved since the garden, so this picture and the smoky one share a
        // view.
        var clear = Draw();
        ClickButton("Smoke");
        Run(3f);
        var fog = The<ShowcaseSmoke>().Fog;
        Expect(fog.Owner.IsActive && fog.Look.fogDistanceEnd < haze.FogEnd * 0.5f, "the smoke to close the view in");
        Expect(Shot("smoke").DifferenceFrom(clear) > 5f, "the smoke to hide the terrace");
        ClickButton("Smoke");
        // The smoke takes time to clear, so the haze is compared only once its object has gone
        // inactive.
        WaitUntil(() => !fog.Owner.IsActive, within: 15f);
        Expect((Lighting.FogStart, Lighting.FogEnd) == haze, "the showcase's own haze to come back");
    }

    /// <summary>
    /// Finds the button by its object's name, "Snow" becoming "Snow switch", and runs on briefly so
    /// the click takes effect before the caller checks.
    /// </summary>
    private void ClickButton(string name)
    {
        Click(Named($"{name} switch").Require<UiRect>().ScreenArea.Center);
        Run(0.1f);
    }

    /// <summary>
    /// Single throws unless exactly one view bears the name. The flying camera must be off for the
    /// view to hold.
    /// </summary>
    private void LookFrom(string view)
    {
        var (_, from, at) = Showcase.Views.Single(entry => entry.Name == view);
        Camera.Main!.Owner.Position = from;
        Camera.Main!.Owner.Face(at);
        Run(0.3f);
    }
}
