namespace Brightmoor.Content;

/// <summary>Everything in the city that lights up at night.</summary>
public static class CityGlow
{
    /// <summary>The materials that take "_NightAlpha".</summary>
    public static Material[] Materials =>
        [
            .. FacadeMaterials.All,
            ShopSigns.Material,
            LandmarkModels.Floodlit,
            .. PropModels
                .Kinds.SelectMany(kind => PropModels.Of(kind).Levels)
                .Select(level => level.Material)
                .Distinct(),
        ];
}
