using Brightmoor.Content;
using Brightmoor.Game;
using HALDENUtilities.LOD;

namespace Brightmoor.Tools;

/// <summary>
/// A day passes over the city, a storm comes and ends at the cloud base, and the city goes once in space. Then each
/// pinned sky is shown, the docks lie in their mist, and a fire's smoke closes in and fades.
/// </summary>
internal sealed class SkyPlaytest : Playtest
{
    private static readonly Vector3 Overlook = new(-420f, 130f, -380f);
    private static readonly Vector3 Downtown = new(0f, 110f, 0f);

    private SceneObject eye = null!;

    private static KALOSkyControl Sky => KALOSkyControl.Instance!;

    protected override void Play()
    {
        Open(GameplayScene.SceneName);
        Run(3f);
        Shot("start");
        eye = CityTour.TakeCamera();
        WatchTheDay();
        WeatherAStorm();
        VisitSpace();
        PinTheSky();
        BreatheTheAir();
    }

    private void WatchTheDay()
    {
        CityTour.CutTo(eye, Overlook, Downtown);
        Sky.speed = 400f;
        foreach (var (name, hour) in new[] { ("noon", 12f), ("dusk", 17.5f), ("night", 22f), ("dawn", 6.7f) })
        {
            WaitUntil(() => MathF.Abs(Sky.timeline - hour) < 0.03f, within: 30f);
            Expect(CityLights.LIGHT_STATUS == (name == "night"));
            Shot(name);
        }

        Sky.auto = false;
        KALOSkyControl.SetTimeOfDay(22f);
        CityTour.CutTo(eye, new Vector3(0f, 2f, -300f), new Vector3(0f, 10f, -200f));
        Step(2);
        Shot("lamps");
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
