namespace Brightmoor.Content;

/// <summary>The facade in its three forms, which look alike so that a building can pass from one to the next unseen.</summary>
public static class FacadeMaterials
{
    /// <summary>Paints walls, roofs and trim together, for landmarks.</summary>
    public static Material Whole => field ??= Facade("Facade").SetKeyword("NO_SHOPS");

    /// <summary>For the three sub-meshes of the building itself.</summary>
    public static Material[] Real => [.. Parts];

    public static Material Instanced => field ??= Facade("Facade, instanced").SetKeyword("INSTANCED");

    /// <summary>For <see cref="BuildingModels.Box"/>, with the variation's index as "_TileID".</summary>
    public static Material Box => field ??= Facade("Facade, box").SetKeyword("BOX");

    public static Material[] All => [.. Parts, Whole, Instanced, Box];

    private static Material[] Parts =>
        field ??= [
            Facade("Facade, upper storeys").SetKeyword("UPPER_STOREYS"),
            Facade("Facade, ground storey").SetKeyword("GROUND_STOREY"),
            Facade("Facade, roof and trim").SetKeyword("ROOF_AND_TRIM"),
        ];

    private static Material Facade(string name) =>
        new Material("facade") { Name = name }.Set("_Looks", FacadeLooks.Table);
}
