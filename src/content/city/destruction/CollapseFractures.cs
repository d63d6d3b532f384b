namespace Brightmoor.Content;

/// <summary>
/// The baked fall of each building variation: its near mesh cut into slabs and chunks that drop, lean and burst out
/// of the foot. Each bake is slow, so it is made once, off the main thread, by <see cref="FractureBakery"/>.
/// </summary>
public static class CollapseFractures
{
    /// <summary>Seconds of a fall; the last two are the heap sinking away, which the collapse does by itself.</summary>
    public const float Duration = 8f;

    /// <summary>The height of the heap two seconds before the end must stay under the depth that it then sinks.</summary>
    public const float SinkDepth = 24f;

    private const int FewestCells = 150;
    private const int MostCells = 300;

    /// <summary>Cells are lower than they are wide, so that a tower breaks into floor slabs.</summary>
    private const float SlabSquash = 0.6f;

    /// <summary>How far seeds stray from their grid, as a share of its spacing.</summary>
    private const float Jitter = 0.38f;

    /// <summary>The share of the cells that are halves of a split one.</summary>
    private const float SplitShare = 0.2f;

    /// <summary>How far from a seed the second seed of a split cell lies, as a share of the grid's spacing.</summary>
    private const float SplitReach = 0.3f;

    private static readonly Color Concrete = new(0.62f, 0.6f, 0.56f);

    /// <summary>
    /// The facade, moved by the cells, for every variation: each face carries its own row of the looks. It is the
    /// simplified facade, without blockwork or shop displays, since a fall is watched from afar and costs enough.
    /// </summary>
    public static Material Material =>
        field ??= new Material("facade") { Name = "Facade, fallen" }
            .Set("_Looks", FacadeLooks.Table)
            .SetKeyword("FRACTURED")
            .SetKeyword("INSTANCED");

    public static int CellsFor(BuildingVariation variation) =>
        Math.Clamp(variation.Wide * variation.Deep * variation.High, FewestCells, MostCells);

    public static FractureBake Bake(BuildingVariation variation) =>
        FractureBaker.Bake(
            Cut(variation),
            new CollapseMotion(SolidOf(variation)) { Duration = Duration },
            seed: 0x5EED_0100 + variation.Index
        );

    /// <summary>The variation's near mesh in cells, as every bake of it cuts it.</summary>
    public static FracturedMesh Cut(BuildingVariation variation)
    {
        var solid = SolidOf(variation);
        var random = new Rng(0x5EED_0000 + variation.Index);
        var count = CellsFor(variation);
        var splits = (int)(count * SplitShare);
        var grid = FractureCutter.GridSeeds(solid, count - splits, random, SlabSquash, Jitter);
        var seeds = Split(grid, splits, solid, new Rng(0x5EED_0200 + variation.Index));
        var finish = new FractureFinish(
            Concrete,
            new Vector4(variation.Index, 0f, 0f, (float)FacadePart.Broken),
            Roughness: 0.6f,
            MarksFaces: false
        );
        return FractureCutter.Cut(
            $"{variation.Name}, fallen",
            BuildingModels.All[variation.Index].Near,
            solid,
            seeds,
            finish
        );
    }

    /// <summary>
    /// The seeds with some of their cells split in two, so that a fall throws small lumps among its big blocks rather
    /// than a grid of equal ones.
    /// </summary>
    private static Vector3[] Split(Vector3[] seeds, int splits, Bounds solid, Rng random)
    {
        var spacing = MathF.Cbrt(solid.Size.X * solid.Size.Y * solid.Size.Z / seeds.Length);
        var split = seeds.ToList();
        for (var index = 0; index < splits; index++)
        {
            var seed = seeds[random.Range(0, seeds.Length)];
            split.Add(solid.ClosestPoint(seed + random.OnSphere() * (spacing * SplitReach)));
        }

        return [.. split];
    }

    private static Bounds SolidOf(BuildingVariation variation) =>
        new(Vector3.Up * (variation.Size.Y / 2f), variation.Size);
}
