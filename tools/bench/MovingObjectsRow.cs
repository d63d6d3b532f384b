/*
 * Builds a scene of 5,000 objects that each turn about the origin, lets it run for four seconds,
 * then samples 300 undrawn frames.
 */
namespace Brightmoor.Tools;

/// <summary>The kernel's own cost: many objects, each moved by a component.</summary>
internal sealed class MovingObjectsRow : BenchRow
{
    private const int Objects = 5000;

    protected override void Measure()
    {
        Open(() =>
        {
            for (var index = 0; index < Objects; index++)
            {
                new SceneObject("Mote") { Position = Rng.Shared.InSphere() * 100f }.Add<Circling>();
            }
        });
        Run(4f);

        var costs = Sample(frames: 300, draw: false);
        ReportAgainstFloor("5,000 moving objects", costs.MedianMilliseconds);
        // Held to the maximum, so one allocating frame among the 300 exceeds the budget.
        Report("allocation in the worst frame", costs.Bytes.Max(), "bytes", budget: 0);
    }

    private sealed class Circling : Component
    {
        protected override void OnFrame() => Owner.TurnAround(Vector3.Zero, Vector3.Up, 30f * Clock.Delta);
    }
}
