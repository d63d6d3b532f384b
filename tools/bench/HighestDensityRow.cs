using Brightmoor.Content;
using Brightmoor.Game;
using HALDENGameOptions;

namespace Brightmoor.Tools;

/// <summary>
/// All but drawing with the city at its fullest: the highest densities of people and traffic, the police at their
/// highest heat, and a building falling, in the usual city and in one of twice the area; and in the usual city again
/// while the reputation changes on every frame, which every label, bar and box of it hears.
/// </summary>
internal sealed class HighestDensityRow : BenchRow
{
    private const double LogicBudget = 0.3;
    private const double LogicWorstBudget = 0.6;
    private const double DoubledBudget = 1.15;
    private const int HighestHeat = 3;

    /// <summary>Enough crimes, counted on the spot, to climb every level of the heat.</summary>
    private const int MostCrimes = 60;

    /// <summary>Seconds for the crowd and the traffic to fill their rings before anything is measured.</summary>
    private const float FillTime = 25f;

    protected override void Measure()
    {
        var (usual, usualWorst) = FrameIn(CityPlan.DefaultSize);
        ReportAgainstFloor("all but drawing: median", usual, LogicBudget);
        ReportAgainstFloor("all but drawing: 99th percentile", usualWorst, LogicWorstBudget);
        new SceneObject("Reputation churn").Add<ReputationChurn>();
        var churning = Sample(frames: 150, draw: false);
        ReportAgainstFloor(
            "all but drawing, reputation changing every frame: median",
            churning.MedianMilliseconds,
            LogicBudget
        );
        var (doubled, _) = FrameIn(CityPlan.DoubleSize);
        Report("twice the area", doubled / usual, "times as long", budget: DoubledBudget);
        CityBuilder.Resize(CityPlan.DefaultSize);
    }

    private (double Median, double Worst) FrameIn(int size)
    {
        CityBuilder.Resize(size);
        Open(GameplayScene.SceneName);
        Run(3f);
        var city = CityAliveManager.Instance!;
        CityAliveManager.APPLY_POPULATION_Profile(GO_GraphicsSettings.POPULATION_Profile[^1]);
        CityAliveManager.APPLY_VEHICLE_Profile(GO_GraphicsSettings.VEHICLE_Profile[^1]);
        var hero = GameManager.Instance.VeskController.Owner.Position;
        CityAliveManager.TryAddHeat();
        for (var crime = 0; crime < MostCrimes && city.HeatLevel < HighestHeat; crime++)
        {
            city.TryIncreasingHeat(hero);
        }

        Run(FillTime);
        Report($"people, city of size {size}", city.PedestrianSpawner.SpawnedCount, "people");
        Report($"road vehicles, city of size {size}", city.TrafficSpawner.SpawnedCount, "vehicles");
        Report($"heat, city of size {size}", city.HeatLevel, "level");
        var building = Wrecking.BuildingsNear(hero, rings: 2).First();
        building.DestroyBuilding(pushOut: true, byVesk: false);
        var logic = Sample(frames: 150, draw: false);
        return (logic.MedianMilliseconds, FrameCosts.Percentile(logic.Milliseconds, 99));
    }

    /// <summary>Nudges the reputation up and down, one point each frame, inside the frame that is timed.</summary>
    private sealed class ReputationChurn : Component
    {
        private int sign = 1;

        protected override void OnFrame()
        {
            GameSave.ReputationAdd(sign);
            sign = -sign;
        }
    }
}
