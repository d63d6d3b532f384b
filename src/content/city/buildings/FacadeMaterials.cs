namespace Brightmoor.Content;

/// <summary>The facade in its three forms, which look alike so that a building can pass from one to the next unseen.</summary>
public static class FacadeMaterials
{
    /// <summary>For the building itself, and for landmarks.</summary>
    public static Material Real => field ??= Facade("Facade");

    public static Material Instanced => field ??= Facade("Facade, instanced").SetKeyword("INSTANCED");

    /// <summary>For <see cref="BuildingModels.Box"/>, with the variation's index as "_TileID".</summary>
    public static Material Box => field ??= Facade("Facade, box").SetKeyword("BOX");

    public static Material[] All => [Real, Instanced, Box];

    private static Material Facade(string name) =>
        new Material("facade") { Name = name }.Set("_Looks", FacadeLooks.Table);
}
