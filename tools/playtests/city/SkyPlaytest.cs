using Brightmoor.Content;
using Brightmoor.Game;
using HALDENUtilities.LOD;

namespace Brightmoor.Tools;

/// <summary>
/// The city is opened through the loading screen, which warms its materials. A day passes over it and switches its
/// lamps, windows and area sounds, a storm comes, pours on into the night's lamplight and ends at the cloud base, and the city goes once in space. Then each
/// pinned sky is shown, the docks lie in their mist, and a fire's smoke closes in and fades; and all that time no
/// shader is compiled.
/// </summary>
internal sealed class SkyPlaytest : Playtest
{
    private static readonly Vector3 Overlook = new(-420f, 130f, -380f);
    private static readonly Vector3 Downtown = new(0f, 110f, 0f);
    private static readonly ShaderProperty NightAlpha = "_NightAlpha";

    private SceneObject eye = null!;

    private static KALOSkyControl Sky => KALOSkyControl.Instance!;

    protected override void Play()
    {
        var warmed = OpenThroughTheLoadingScreen();
        Run(3f);
        Shot("start");
        eye = CityTour.TakeCamera();
        WatchTheDay();
        WeatherAStorm();
        VisitSpace();
        PinTheSky();
        BreatheTheAir();
        var late = RenderStatistics.CompiledForms.Skip(warmed).ToList();
        Expect(
            late.Count == 0,
            $"no shader to be compiled after the warm-up, but {late.Count} were: {string.Join(", ", late)}"
        );
    }

    /// <summary>
    /// Opens the city as the menu does, through the loading screen, which warms the city's materials while it loads.
    /// Returns how many shaders had been compiled when the warm-up ended.
    /// </summary>
    private int OpenThroughTheLoadingScreen()
    {
        Open(MenuScene.SceneName);
        Run(1f);

        // The menu is on screen before any load, so its own shaders are compiled before the warm-up ends.
        Shot("menu");
        The<LoadingScreenManager>().StartLoading(GameplayScene.SceneName);
        WaitUntil(() => MaterialWarmup.IsWarm(GameplayScene.SceneName), within: 60f);
        var warmed = RenderStatistics.ShadersCompiled;
        WaitUntil(() => Scenes.CurrentName == GameplayScene.SceneName, within: 60f);
        return warmed;
    }

    private void WatchTheDay()
    {
        CityTour.CutTo(eye, Overlook, Downtown);
        Sky.speed = 400f;
        foreach (var (name, hour) in new[] { ("noon", 12f), ("dusk", 17.5f), ("night", 22f), ("dawn", 6.7f) })
        {
            WaitUntil(() => MathF.Abs(Sky.timeline - hour) < 0.03f, within: 30f);
            var isNight = name == "night";
            Expect(CityLights.LIGHT_STATUS == isNight);
            Expect(WindowsLit() == isNight, $"the windows to be {(isNight ? "lit" : "dark")} at {name}");
            Shot(name);
            WaitUntil(() => AreasSound(night: isNight), within: 5f);
        }

        Sky.auto = false;
        KALOSkyControl.SetTimeOfDay(22f);
        CityTour.CutTo(eye, new Vector3(0f, 2f, -300f), new Vector3(0f, 10f, -200f));
        Step(2);
        Shot("lamps");
    }

    /// <summary>Whether every facade that the city's windows are drawn with glows.</summary>
    private static bool WindowsLit()
    {
        var lit = FacadeMaterials.All.Select(material => material.GetFloat(NightAlpha) > 0f).Distinct().ToList();
        Expect(lit.Count == 1, "every facade to switch with the others");
        return lit[0];
    }

    /// <summary>Whether each sound area has its day or night source as its emitter, and the other one silent.</summary>
    private static bool AreasSound(bool night)
    {
        var areas = The<CityAmbience>().NightSwitch_AudioArea;
        Expect(areas.Length > 0, "sound areas that switch at night");
        return areas.All(area =>
            area.audioEmitter == area.Owner.Children[night ? 1 : 0].Require<SoundSource>()
            && !area.Owner.Children[night ? 0 : 1].Require<SoundSource>().IsPlaying
        );
    }

    private void WeatherAStorm()
    {
        KALOSkyControl.SetTimeOfDay(15f);
        CityTour.CutTo(eye, new Vector3(0f, 2f, -300f), new Vector3(0f, 10f, -200f));
        Sky.Rain = true;
        WaitUntil(() => Sky.RainWeight == 1f);
        Expect(Sky.RainEmitter!.emit && The<CityAmbience>().RainAmbience!.IsPlaying);
        var rain = Shot("rain");
        Sky.TriggerLightining();
        Expect(Shot("lightning").DifferenceFrom(rain) > 5f, "the flash to light the street");
        KALOSkyControl.SetTimeOfDay(22f);
        Run(1f);
        Expect(CityLights.LIGHT_STATUS && Sky.RainWeight == 1f, "the lamps to be lit over the wet street at night");
        Shot("rain-night");
        eye.Position = Vector3.Up * (SkyRig.CloudBase + 120f);
        Step(2);
        Expect(!Sky.RainEmitter.emit);
        WaitUntil(() => !The<CityAmbience>().RainAmbience!.IsPlaying, within: 4f);
        Sky.Rain = false;
        WaitUntil(() => Sky.RainWeight == 0f, within: 20f);
    }

    private void VisitSpace()
    {
        List<bool> changes = [];
        KALOSkyControl.OnSpaceStateChanged += changes.Add;
        eye.Euler = new Vector3(20f, 0f, 0f);
        Shot("clouds");
        Run(4f, () => eye.Position += Vector3.Up * 600f * Clock.Delta);
        Expect(KaloChunksGlobal.Instance!.ChunkList.All(chunk => chunk.CurrentLOD == KaloChunksGlobal.LODLevels.Cull));
        Shot("space");
        Run(4f, () => eye.Position += Vector3.Down * 600f * Clock.Delta);
        KALOSkyControl.OnSpaceStateChanged -= changes.Add;
        Expect(changes is [true, false] && CityRenderers.Instance!.BuildingRenderer.cube_BuildingsRenderer.Count > 0);
        Shot("return");
    }

    private void PinTheSky()
    {
        CityTour.CutTo(eye, Overlook, Downtown);
        KALOSkyControl.SetStaticPreset(PinnedSkies.Laboratory);
        Step(2);
        Expect(The<HALDENFog>().overridePreset == PinnedSkies.Laboratory.FogPreset, "a room's air indoors");
        Shot("laboratory");
        KALOSkyControl.SetStaticPreset(PinnedSkies.Bunker);
        Run(0.5f);
        Shot("bunker");
        KALOSkyControl.SetStaticPreset(PinnedSkies.Storm);
        Run(0.5f);
        Expect(Sky.RainWeight == 1f && The<HALDENFog>().overridePreset == null, "the storm to pour at once, outdoors");
        Shot("storm");
        KALOSkyControl.SetStaticPreset(null);
    }

    private void BreatheTheAir()
    {
        var fog = The<HALDENFog>();
        KALOSkyControl.SetTimeOfDay(7.5f);
        var docks = CityBuilder.Plan.DistrictBoxes[District.Docks].Center with { Y = 0f };
        var quay = CityBuilder
            .Plan.Routes.Where(route => route.Kind == RouteKind.Traffic)
            .SelectMany(route => route.Points.Zip(route.Points.Skip(1)))
            .MinBy(step => Vector3.Distance(step.First, docks));
        CityTour.CutTo(eye, quay.First + Vector3.Up * 3f, quay.Second + Vector3.Up * 3f);
        Run(3f);
        Expect(fog.Look.fogLayersMode > 0.2f, $"mist to lie over the docks, not {fog.Look.fogLayersMode}");
        Shot("docks-mist");

        KALOSkyControl.SetTimeOfDay(12f);
        CityTour.CutTo(eye, new Vector3(0f, 2f, -300f), new Vector3(0f, 10f, -200f));
        Run(1f);
        var clear = Draw();
        var smoke = FogZones.Smoke(eye.Position + eye.Forward * 20f, radius: 35f);
        Run(3f);
        Expect(smoke.GetWeight(eye.Position) > 0.9f, "the smoke to close in on the camera inside it");
        Expect(Shot("smoke").DifferenceFrom(clear) > 5f, "the smoke to hide the street");
        smoke.FadeAndDestroy = true;
        WaitUntil(() => smoke == null, within: 10f);
    }
}
