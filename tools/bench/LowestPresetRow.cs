using Brightmoor.Content;
using HALDENGameOptions;

namespace Brightmoor.Tools;

/// <summary>The whole frame in the city with the lowest graphics preset chosen, on the routes of <see cref="CityRow"/>.</summary>
internal sealed class LowestPresetRow : BenchRow
{
    private const double FrameBudget = 1.0;

    protected override void Measure()
    {
        Open(GameplayScene.SceneName);
        ChooseTheLowestPreset();

        // The options cap the rate for the desktop; a bench measures every frame.
        Clock.FrameCap = 0;
        Run(3f);
        var eye = CityTour.TakeCamera();
        Route("street", eye, new Vector3(0f, 2f, -200f), new Vector3(0f, 2f, 200f), speed: 8f);
        Route("skyline", eye, new Vector3(-500f, 220f, -500f), Vector3.Zero, speed: 30f);
        Route("turbo", eye, new Vector3(0f, 30f, -400f), new Vector3(0f, 30f, 400f), speed: 170f);
    }

    internal static void ChooseTheLowestPreset()
    {
        var graphics = GameOptionsManager.Resolve()!.GraphicsSettingsPage!;
        graphics.Find(GO_GraphicsSettings.PRESET)!.SetValue(0f, fromPlayer: true);
        if (graphics.PresetIndex != 0)
        {
            throw new InvalidOperationException("The lowest preset could not be chosen.");
        }
    }

    private void Route(string name, SceneObject eye, Vector3 from, Vector3 towards, float speed)
    {
        CityTour.CutTo(eye, from, towards);
        Sample(frames: 10, draw: true);
        var costs = Sample(frames: 120, draw: true, () => eye.Position += eye.Forward * speed * Clock.Delta);
        ReportAgainstFloor($"lowest preset, {name}: a frame", costs.MedianMilliseconds, FrameBudget);
        ReportProcessorAgainstFloor($"lowest preset, {name}: a frame's processor time", costs);
        Report($"lowest preset, {name}: draw calls", RenderStatistics.DrawCalls, "calls");
        var logic = Sample(frames: 60, draw: false, () => eye.Position += eye.Forward * speed * Clock.Delta);
        ReportAgainstFloor($"lowest preset, {name}: all but drawing", logic.MedianMilliseconds);
    }
}
