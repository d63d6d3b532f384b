namespace Brightmoor.Content;

/// <summary>The whole city as plain data, centred on the origin. One seed and size always give the same plan.</summary>
public sealed class CityPlan
{
    public const int DefaultSeed = 1;
    public const int DefaultSize = 14;
    public const int DoubleSize = 20;

    /// <summary>The least that has room for every landmark and place, and the most that the chunk grid can hold.</summary>
    public const int SmallestSize = 12;
    public const int LargestSize = 28;

    internal CityPlan(int seed, int size, Rng rng, int threads)
    {
        Seed = seed;
        Size = size;
        Area = Rect.Centered(Vector2.Zero, new Vector2(size * CityMeasures.Chunk));
        Coast = new Coast(Area.Max.X, rng);
        Relief = new Relief(Coast, Area.Max.X, rng, threads);
    }

    public int Seed { get; }

    /// <summary>In chunks along each side.</summary>
    public int Size { get; }

    public Rect Area { get; }

    public Coast Coast { get; }

    public Relief Relief { get; }

    public List<Street> Streets { get; } = [];

    public List<Junction> Junctions { get; } = [];

    public List<Way> Ways { get; } = [];

    public List<Block> Blocks { get; } = [];

    public List<Lot> Lots { get; } = [];

    public List<PropPlacement> Props { get; } = [];

    public List<Site> Sites { get; } = [];

    public List<Route> Routes { get; } = [];

    public List<WalkArea> WalkAreas { get; } = [];

    public List<Place> Places { get; } = [];

    /// <summary>From one tunnel to the other. Each point is exactly the position of a piece of track.</summary>
    public List<Vector3> Railway { get; } = [];

    /// <summary>The outline that the hero is kept within.</summary>
    public List<Vector3> Boundary { get; } = [];

    public Dictionary<District, Bounds> DistrictBoxes { get; } = [];

    /// <summary>Safe on any thread.</summary>
    public static CityPlan Generate(int seed = DefaultSeed, int size = DefaultSize, int? threads = null)
    {
        if (!IsPossibleSize(size))
        {
            throw new ArgumentOutOfRangeException(nameof(size), size, "No city can be planned at this size.");
        }

        return CityPlanner.Plan(seed, size, threads ?? Environment.ProcessorCount);
    }

    /// <summary>Only an even size puts the city's edges on chunk borders.</summary>
    public static bool IsPossibleSize(int size) => size is >= SmallestSize and <= LargestSize && size % 2 == 0;

    public Place PlaceOf(PlaceKind kind) => Places.First(place => place.Kind == kind);
}
