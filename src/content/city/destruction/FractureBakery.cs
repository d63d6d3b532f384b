using Brightmoor.Game;
using HALDENUtilities.LOD;

namespace Brightmoor.Content;

/// <summary>
/// Bakes the falls of the building variations one at a time on the idle worker, once the city is up: those of holed
/// buildings first, since they are the likeliest to come down, then the rest in turn. Each bake becomes its variation's
/// collapse template as soon as it is ready, and is kept for the rest of the run.
/// </summary>
public sealed class FractureBakery : Component
{
    /// <summary>Seconds of play before the first bake, so that nothing is baked while the city loads.</summary>
    private const float StartAfter = 2f;

    private static readonly Dictionary<int, FractureCellVATAsset> Baked = [];

    public BuildingRenderer Buildings = null!;

    private BackgroundWork? running;
    private FractureBake? result;
    private int bakingVariation = -1;
    private float startAt;

    /// <summary>Whether every variation's fall is ready.</summary>
    public bool IsDone => Baked.Count == BuildingCatalogue.All.Count;

    protected override void OnStart()
    {
        startAt = Clock.UnscaledNow + StartAfter;
        foreach (var (variation, fall) in Baked)
        {
            Install(variation, fall);
        }
    }

    protected override void OnFrame()
    {
        if (running != null)
        {
            if (!running.IsDone)
            {
                return;
            }

            Finish();
        }

        if (Clock.UnscaledNow < startAt || NextVariation() is not (>= 0 and var next))
        {
            return;
        }

        bakingVariation = next;
        var variation = BuildingCatalogue.All[next];
        running = Jobs.WhenIdle(() => result = CollapseFractures.Bake(variation));
    }

    private void Finish()
    {
        if (running!.Failure == null && result != null)
        {
            var fall = CollapseTemplates.AssetOf(result, CollapseFractures.Material);
            Baked[bakingVariation] = fall;
            Install(bakingVariation, fall);
        }
        else
        {
            Baked[bakingVariation] = new FractureCellVATAsset { Name = "Failed bake" };
        }

        (running, result, bakingVariation) = (null, null, -1);
    }

    private void Install(int variation, FractureCellVATAsset fall)
    {
        if (fall.mesh != null && variation < Buildings.buildingInstances.Length)
        {
            var instance = Buildings.buildingInstances[variation];
            Buildings.buildingInstances[variation] = instance with
            {
                DESTRUCTION = CollapseTemplates.For(BuildingCatalogue.All[variation], fall),
            };
        }
    }

    private int NextVariation()
    {
        var holes = BuildingHoleManager.Instance;
        foreach (var hole in holes == null ? [] : holes.GlobalHoles)
        {
            var holed = hole.building == null ? -1 : Buildings.GetBuildingIndex(hole.building.Owner);
            if (holed >= 0 && !Baked.ContainsKey(holed))
            {
                return holed;
            }
        }

        for (var variation = 0; variation < BuildingCatalogue.All.Count; variation++)
        {
            if (!Baked.ContainsKey(variation))
            {
                return variation;
            }
        }

        return -1;
    }
}
