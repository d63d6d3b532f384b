using Brightmoor.Content;
using Brightmoor.Game;

namespace Brightmoor.Tools;

/// <summary>
/// The whole frame in the city's two dearest skies, at the default detail: along the street of <see cref="CityRow"/>
/// on a rainy night, and through the middle of the cloud field by day. Each lays blended layers over the picture.
/// </summary>
internal sealed class WeatherRow : BenchRow
{
    private const float StreetSpeed = 8f;
    private const float FlightSpeed = 60f;

    private static readonly Vector3 StreetStart = new(0f, 2f, -200f);
    private static readonly Vector3 StreetAhead = new(0f, 2f, 200f);

    private static KALOSkyControl Sky => KALOSkyControl.Instance!;

    protected override void Measure()
    {
        Open(GameplayScene.SceneName);

        // The options cap the rate for the desktop; a bench measures every frame.
        Clock.FrameCap = 0;
        Run(3f);
        var eye = CityTour.TakeCamera();
        Sky.auto = false;

        KALOSkyControl.SetTimeOfDay(22f);
        Sky.Rain = true;
        WaitUntil(() => Sky.RainWeight == 1f, within: 30f);
        CityTour.CutTo(eye, StreetStart, StreetAhead);
        Sample(frames: 10, draw: true);
        Expect(CityLights.LIGHT_STATUS && Sky.RainEmitter!.emit, "the lamps lit and the rain falling");
        Route("rainy night", eye, StreetSpeed);

        Sky.Rain = false;
        WaitUntil(() => Sky.RainWeight == 0f, within: 30f);
        KALOSkyControl.SetTimeOfDay(12f);
        var field = CloudSpawner.Instance!;
        var middle = (field.MinimumHeight + field.MaximumHeight) / 2f;
        CityTour.CutTo(eye, new Vector3(-500f, middle, -500f), new Vector3(0f, middle, 0f));
        Sample(frames: 10, draw: true);
        Expect(!field.cull, "the cloud field to be shown");
        Route("cloud flight", eye, FlightSpeed);
    }

    private void Route(string name, SceneObject eye, float speed)
    {
        var costs = Sample(frames: 120, draw: true, () => eye.Position += eye.Forward * speed * Clock.Delta);
        ReportAgainstFloor($"{name}: a frame", costs.MedianMilliseconds);
        ReportProcessorAgainstFloor($"{name}: a frame's processor time", costs);
        Report($"{name}: draw calls", RenderStatistics.DrawCalls, "calls");
        Report($"{name}: triangles", RenderStatistics.Triangles, "triangles");
    }
}
