namespace Brightmoor.Content;

/// <summary>The surface of the water and the bed beneath it.</summary>
internal static class SeaMeshes
{
    private const float Square = CityMeasures.Chunk;

    /// <summary>Squares only where there is water to see, so that little of it is drawn under the land.</summary>
    public static Mesh Surface(CityPlan plan)
    {
        var water = new MeshBuilder("Sea");
        var extent = plan.Relief.Extent;
        for (float north = extent.Y; north < extent.Max.Y; north += Square)
        {
            for (float east = extent.X; east < extent.Max.X; east += Square)
            {
                var area = new Rect(east, north, Square, Square);
                if (area.Samples(5).Any(point => plan.Coast.Inland(point) < Relief.Step))
                {
                    AddLevel(water, area, CityMeasures.SeaLevel, Palette.Sea);
                }
            }
        }

        return water.Build();
    }

    public static Mesh Bed(CityPlan plan) =>
        AddLevel(new MeshBuilder("Sea bed"), plan.Relief.Extent, CityMeasures.SeaBed, Color.Hex(0x2C6670, alpha: 0f))
            .Build();

    public static MeshBuilder AddLevel(MeshBuilder mesh, Rect area, float height, Color color) =>
        mesh.Face(
            color,
            new(area.X, height, area.Y),
            new(area.X, height, area.Max.Y),
            area.Max.AtHeight(height),
            new(area.Max.X, height, area.Y)
        );
}
