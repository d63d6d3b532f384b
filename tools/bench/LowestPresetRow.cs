/*
 * Opens the city, chooses the preset at index 0 and measures each route that FlyCityRoutes hands
 * to Route, first with drawing and then without. ChooseTheLowestPreset is shared with the other
 * rows for this preset, which call it from their Choose.
 */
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
        FlyCityRoutes(Route);
    }

    internal static void ChooseTheLowestPreset()
    {
        var graphics = GameOptionsManager.Resolve()!.GraphicsSettingsPage!;
        graphics.Find(GO_GraphicsSettings.PRESET)!.SetValue(0f, fromPlayer: true);
        // Read back so that a choice that didn't take stops the run, rather than giving another
        // preset's figures under this name.
        if (graphics.PresetIndex != 0)
        {
            throw new InvalidOperationException("The lowest preset could not be chosen.");
        }
    }

    private void Route(string name, SceneObject eye, float speed)
    {
        var costs = Sample(frames: 120, draw: true, () => eye.Position += eye.Forward * speed * Clock.Delta);
        ReportAgainstFloor($"lowest preset, {name}: a frame", costs.MedianMilliseconds, FrameBudget);
        ReportProcessorAgainstFloor($"lowest preset, {name}: a frame's processor time", costs);
        // Read before the next sample, which draws nothing.
        Report($"lowest preset, {name}: draw calls", RenderStatistics.DrawCalls, "calls");
        Report(
            $"lowest preset, {name}: stretches of calls into one target",
            RenderStatistics.TargetChanges,
            "stretches"
        );
        // The eye flies on from where the drawn frames left it.
        var logic = Sample(frames: 60, draw: false, () => eye.Position += eye.Forward * speed * Clock.Delta);
        ReportAgainstFloor($"lowest preset, {name}: all but drawing", logic.MedianMilliseconds);
    }
}
