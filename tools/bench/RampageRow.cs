/*
 * Measures the city before, during and after one burst of destruction, from a camera aimed at the
 * buildings that are to be hit. Measure takes a drawn sample of the intact city, then an undrawn
 * one whose first frame runs Wreck, then a drawn one of what follows. The order matters, since the
 * wreck can't be undone within the run.
 */
using Brightmoor.Content;
using Brightmoor.Game;
using HALDENUtilities.LOD;

namespace Brightmoor.Tools;

/// <summary>
/// The city at its most broken: five holes, twenty props and three collapses at once, the first collapse of the run
/// among them, so that nothing has been warmed up before.
/// </summary>
internal sealed class RampageRow : BenchRow
{
    private const double FrameBudget = 1.8;
    private const double LogicBudget = 0.3;
    private const double LogicWorstBudget = 0.6;
    private const int Holes = 5;
    private const int Props = 20;
    private const int Collapses = 3;

    protected override void Measure()
    {
        Open(GameplayScene.SceneName);
        Run(3f);
        var hero = GameManager.Instance.VeskController.Owner.Position;
        var buildings = Wrecking.BuildingsNear(hero, rings: 2);
        Expect(buildings.Count >= Holes + Collapses, "enough buildings near the hero");
        var eye = CityTour.TakeCamera();
        // The mean position of the first eight buildings, the same ones that Wreck takes from this
        // list: five for holes, three to collapse.
        var middle =
            buildings.Take(Holes + Collapses).Aggregate(Vector3.Zero, (sum, b) => sum + b.Owner.Position)
            / (Holes + Collapses);
        CityTour.CutTo(eye, middle + new Vector3(-90f, 60f, -90f), middle);
        var standing = Sample(frames: 30, draw: true);

        // Wreck runs inside the first timed frame, so its own cost is work[0] below and also
        // counts in the percentiles.
        var logic = Sample(frames: 150, draw: false, inFirstFrame: () => Wreck(buildings));
        Report("collapses under way", WorldManager.Instance!.BuildingDestruction.RunningCount, "collapses");
        var work = logic.WorkMilliseconds;
        ReportAgainstFloor("all but drawing: median", FrameCosts.Percentile(work, 50), LogicBudget);
        ReportAgainstFloor("all but drawing: 99th percentile", FrameCosts.Percentile(work, 99), LogicWorstBudget);
        ReportAgainstFloor("all but drawing: the frame of the wreck", work[0]);
        // Waiting is reported apart from the work above, and without a budget.
        ReportAgainstFloor("waiting for background work, headless only: longest", logic.WaitedMilliseconds.Max());
        // These frames start 150 frames after the wreck, so they show its aftermath and not its
        // first moment.
        var whole = Sample(frames: 60, draw: true);
        ReportAgainstFloor("a whole frame before the wreck", standing.MedianMilliseconds);
        ReportAgainstFloor("a whole frame", whole.MedianMilliseconds, FrameBudget);
        Report("draw calls", RenderStatistics.DrawCalls, "calls", budget: 600);
    }

    private void Wreck(List<SingleBuilding> buildings)
    {
        foreach (var building in buildings.Take(Holes))
        {
            var (point, normal) = Wrecking.FrontWall(building);
            Expect(building.MakeHole(point, normal, byVesk: true), $"a hole in {building.Owner.Name}");
        }

        var renderers = CityRenderers.Instance!;
        // The predicate does the breaking, and Count adds up the props for which it returned true.
        // Count visits every prop; a call that stops early, such as Any, would leave the rest
        // standing.
        var broken = Wrecking
            .PropsNear(buildings[0].Owner.Position, Props)
            .Count(prop =>
                renderers.DestroyPropFromDistance(
                    prop.Pose.Translation,
                    prop.Pose.Rotation,
                    prop.Kind,
                    elseCull: true,
                    cullOnly: false
                )
            );
        Report("props broken", broken, "props");
        // Skips the five with holes, so that indices 5 to 7 fall and no building gets both.
        foreach (var building in buildings.Skip(Holes).Take(Collapses))
        {
            building.DestroyBuilding(pushOut: true, byVesk: false);
        }
    }
}
