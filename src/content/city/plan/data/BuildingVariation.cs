namespace Brightmoor.Content;

/// <summary>One row of the <see cref="BuildingCatalogue"/>: a box of whole cells, wide along X and deep along Z.</summary>
public sealed record BuildingVariation(int Index, FacadeFamily Family, int Wide, int Deep, int High)
{
    public string Name => $"{Family} {Wide}x{Deep}x{High}";

    public Vector3 Size => new Vector3(Wide, High, Deep) * CityMeasures.BuildingCell;
}
