using Brightmoor.Game;
using HALDENUtilities.LOD;

namespace Brightmoor.Content;

/// <summary>
/// Bakes fractures one at a time on the idle worker, once the city is up: the small bursts of walls and props first,
/// then the bridge's spans and the Ferris wheel, then the falls of the building variations, those of holed buildings first, since they are the likeliest to come
/// down, then the rest in turn. Each bake becomes its variation's
/// collapse template as soon as it is ready, and is kept for the rest of the run.
/// </summary>
public sealed class FractureBakery : Component
{
    /// <summary>Seconds of play before the first bake, so that nothing is baked while the city loads.</summary>
    private const float StartAfter = 2f;

    private static readonly Dictionary<int, FractureCellVATAsset> Baked = [];

    public BuildingRenderer Buildings = null!;

    private static FractureBake[]? bursts;
    private static readonly Dictionary<StaticEntityType, FractureBake?> Debris = [];
    private static readonly Dictionary<string, FractureBake?> Landmarks = [];

    private BackgroundWork? running;
    private Action? finish;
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

        if (bursts != null)
        {
            HoleParts.Install(bursts);
        }

        foreach (var (kind, bake) in Debris)
        {
            if (bake != null)
            {
                PropDebris.Install(kind, bake);
            }
        }

        foreach (var (name, bake) in Landmarks)
        {
            if (bake != null)
            {
                LandmarkFalls.Install(name, bake);
            }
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

            if (running.Failure == null)
            {
                finish!();
            }
            else
            {
                bursts ??= [];
            }

            (running, finish) = (null, null);
        }

        // Falls are baked last, so once each has begun nothing is left: a finished bakery looks for no more work.
        if (Clock.UnscaledNow < startAt || IsDone)
        {
            return;
        }

        if (bursts == null)
        {
            BakeBursts();
        }
        else if (
            PropDebris.Recipes.Keys.FirstOrDefault(kind => !Debris.ContainsKey(kind), StaticEntityType.Count)
                is var kind
            && kind != StaticEntityType.Count
        )
        {
            BakeDebris(kind);
        }
        else if (
            LandmarkFalls.Bakes.FirstOrDefault(fall => !Landmarks.ContainsKey(fall.Name)) is { Name: not null } landmark
        )
        {
            BakeLandmark(landmark.Name, landmark.Bake);
        }
        else if (NextVariation() is >= 0 and var next)
        {
            BakeFall(next);
        }
    }

    private void BakeBursts()
    {
        FractureBake[]? baked = null;
        running = Jobs.WhenIdle(() => baked = HoleParts.BakeBursts());
        finish = () =>
        {
            bursts = baked;
            HoleParts.Install(baked!);
        };
    }

    private void BakeDebris(StaticEntityType kind)
    {
        FractureBake? baked = null;
        Debris[kind] = null;
        running = Jobs.WhenIdle(() => baked = PropDebris.Bake(kind));
        finish = () =>
        {
            Debris[kind] = baked;
            PropDebris.Install(kind, baked!);
        };
    }

    private void BakeLandmark(string name, Func<FractureBake> bake)
    {
        FractureBake? baked = null;
        Landmarks[name] = null;
        running = Jobs.WhenIdle(() => baked = bake());
        finish = () =>
        {
            Landmarks[name] = baked;
            LandmarkFalls.Install(name, baked!);
        };
    }

    /// <summary>A bake that fails is logged and left out, and that variation falls in the plain look.</summary>
    private void BakeFall(int variation)
    {
        FractureBake? baked = null;
        Baked[variation] = new FractureCellVATAsset { Name = "Baking" };
        running = Jobs.WhenIdle(() => baked = CollapseFractures.Bake(BuildingCatalogue.All[variation]));
        finish = () =>
        {
            var fall = CollapseTemplates.AssetOf(baked!, CollapseFractures.Material);
            Baked[variation] = fall;
            Install(variation, fall);
        };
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
