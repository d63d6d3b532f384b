namespace Brightmoor.Content;

/// <summary>The meshes of the ordinary buildings: a box of facade, with the cornices and piers of its family.</summary>
public static class BuildingModels
{
    private const float Storey = 4f;

    /// <summary>No more than a kerb, since it isn't solid and the hero stands in it at a roof's edge.</summary>
    private const float Parapet = 0.12f;
    private const float ParapetThickness = 0.5f;

    private static readonly Lazy<BuildingModel[]> Models = new(() => [.. BuildingCatalogue.All.Select(Model)]);

    /// <summary>By the variation's index. Safe on any thread.</summary>
    public static IReadOnlyList<BuildingModel> All => Models.Value;

    /// <summary>A centred unit cube with no underside, which stands for any building far away.</summary>
    public static Mesh Box => field ??= BuildBox();

    private static BuildingModel Model(BuildingVariation variation) =>
        new(variation, Build(variation, variation.Size, isNear: true), Build(variation, variation.Size, isNear: false));

    /// <summary>
    /// The near model of a variation, with its looks and its shops, raised to another height: for a building that must
    /// fill a box of its own outside the city.
    /// </summary>
    public static Mesh Near(BuildingVariation variation, float height) =>
        Build(variation, variation.Size with { Y = height }, isNear: true);

    /// <summary>
    /// The near model of a building of a family, in a row of the facade looks, that fills a box of any size outside the
    /// city, such as a slab a metre deep: it has the family's belts, and its piers at the city's spacing along each side
    /// that is a building cell or more.
    /// </summary>
    public static Mesh Near(FacadeFamily family, int row, Vector3 size) =>
        Build(
            new BuildingVariation(row, family, CellsIn(size.X), CellsIn(size.Z), CellsIn(size.Y)),
            size,
            isNear: true
        );

    private static int CellsIn(float length) => (int)(length / CityMeasures.BuildingCell);

    private static Mesh Build(BuildingVariation variation, Vector3 size, bool isNear)
    {
        var mesh = new MeshBuilder(isNear ? variation.Name : $"{variation.Name}, simplified");
        var outline = Outlines.Rectangle(size.X, size.Z);
        var facade = new FacadeBuilder(mesh, variation.Index);
        var overhang = OverhangOf(variation.Family);
        var foot = size.Y - 0.8f;
        var crown = size.Y + Parapet;
        if (isNear)
        {
            facade.Walls(outline, Storey, size.Y, eaves: size.Y);
            mesh.InSubMesh(1);
            facade.Walls(outline, 0f, Storey, eaves: size.Y);
            mesh.InSubMesh(2);
            facade
                .Roof(outline, size.Y)
                .Moulding(
                    outline,
                    (0f, foot - overhang),
                    (overhang * 0.4f, foot),
                    (overhang, foot + 0.15f),
                    (overhang, crown),
                    (-ParapetThickness, crown),
                    (-ParapetThickness, size.Y)
                );
            AddBelts(facade, variation, size, outline);
            AddPiers(facade, mesh, variation, size);
        }
        else
        {
            facade
                .Storeys(outline, 0f, size.Y)
                .Moulding(outline, (0f, foot), (overhang, crown), (-ParapetThickness, size.Y));
        }

        // The far box and the collider are both taken from the bounds, so the mouldings don't count.
        var built = mesh.Build();
        built.Bounds = new Bounds(Vector3.Up * size.Y / 2f, size);
        return built;
    }

    private static float OverhangOf(FacadeFamily family) =>
        family switch
        {
            FacadeFamily.Stone => 0.7f,
            FacadeFamily.Brick => 0.45f,
            _ => 0.2f,
        };

    private static void AddBelts(FacadeBuilder facade, BuildingVariation variation, Vector3 size, Vector2[] outline)
    {
        Belt(Storey, variation.Family == FacadeFamily.Glass ? 0.5f : 0.25f);
        if (variation is { Family: FacadeFamily.Stone, High: >= 4 })
        {
            Belt(Storey * 3f, 0.3f);
            Belt(size.Y - Storey * 2f, 0.4f);
        }

        void Belt(float height, float depth) =>
            facade.Moulding(
                outline,
                (0f, height - 0.2f),
                (depth, height - 0.1f),
                (depth, height + 0.15f),
                (0f, height + 0.22f)
            );
    }

    private static void AddPiers(FacadeBuilder facade, MeshBuilder mesh, BuildingVariation variation, Vector3 size)
    {
        var (part, width, depth, everyCells) = variation.Family switch
        {
            FacadeFamily.Glass => (FacadePart.Trim, 0.3f, 0.2f, 1),
            FacadeFamily.Stone => (FacadePart.Plain, 0.6f, 0.22f, 1),
            FacadeFamily.Brick => (FacadePart.Plain, 0.6f, 0.14f, 2),
            _ => (FacadePart.Trim, 0.4f, 0.18f, 2),
        };
        for (var side = 0; side < 4; side++)
        {
            var (cells, length, across) =
                side % 2 == 0 ? (variation.Wide, size.X, size.Z) : (variation.Deep, size.Z, size.X);
            if (cells > 0)
            {
                var step = cells % everyCells == 0 ? everyCells : cells;
                mesh.At(default, _ => Side(cells, length, across, step), turn: (0f, side * 90f, 0f));
            }
        }

        void Side(int cells, float length, float across, int step)
        {
            var reach = (length - width) / 2f;
            for (var cell = 0; cell <= cells; cell += step)
            {
                var along = Math.Clamp((cell - cells / 2f) * length / cells, -reach, reach);
                facade.Pier(part, new Vector3(along, 0f, across / 2f), width, depth, size.Y - 0.4f);
            }
        }
    }

    private static Mesh BuildBox()
    {
        var mesh = new MeshBuilder("Building box");
        new FacadeBuilder(mesh, row: 0).Storeys(Outlines.Rectangle(1f, 1f), -0.5f, 0.5f);
        return mesh.Build();
    }
}
