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
        var seeds = FractureCutter.GridSeeds(solid, CellsFor(variation), random, SlabSquash);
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

    private static Bounds SolidOf(BuildingVariation variation) =>
        new(Vector3.Up * (variation.Size.Y / 2f), variation.Size);
}
