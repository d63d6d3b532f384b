/*
 * Compares the cost of undrawn frames in two sizes of city, to show whether that cost grows with
 * the area. The first pass through the usual city is thrown away, so that first-use work isn't
 * charged to the doubled city, which is measured next. The usual city comes last, which also
 * leaves the builder at its default size.
 */
using Brightmoor.Content;

namespace Brightmoor.Tools;

/// <summary>All but drawing, at turbo speed, in the usual city and in one of twice the area.</summary>
internal sealed class CitySizeRow : BenchRow
{
    private const float Speed = 170f;
    private const int Crossings = 6;

    protected override void Measure()
    {
        WarmUp();
        var doubled = FrameIn(CityPlan.DoubleSize);
        var usual = FrameIn(CityPlan.DefaultSize);
        ReportAgainstFloor("all but drawing", usual, budget: 0.3);
        Report("twice the area", doubled / usual, "times as long", budget: 1.15);
    }

    private void WarmUp() => FrameIn(CityPlan.DefaultSize);

    private double FrameIn(int size)
    {
        CityBuilder.Resize(size);
        Open(GameplayScene.SceneName);
        Run(3f);
        var eye = CityTour.TakeCamera();
        // The lowest of six medians is kept, since other work on the machine can only add time.
        return Enumerable.Range(0, Crossings).Min(_ => Cross(eye));
    }

    private double Cross(SceneObject eye)
    {
        CityTour.CutTo(eye, new Vector3(0f, 30f, -600f), new Vector3(0f, 30f, 600f));
        return Sample(frames: 350, draw: false, () =>
            eye.Position += eye.Forward * Speed * Clock.Delta
        ).MedianMilliseconds;
    }
}
