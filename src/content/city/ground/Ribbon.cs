namespace Brightmoor.Content;

/// <summary>Meshes a <see cref="Way"/> as a band of quads.</summary>
internal static class Ribbon
{
    /// <param name="vertexAt">Is given a point, and its metres to the right of the way's middle and along it.</param>
    public static void Add(TileSet tiles, GroundSurface surface, Way way, Func<Vector2, Vector2, GroundVertex> vertexAt)
    {
        float half = way.Width / 2f;
        var left = way.Points.Shifted(-half, way.IsLoop);
        var right = way.Points.Shifted(half, way.IsLoop);
        float start = 0f;
        for (int index = 0; index < way.Points.Length - (way.IsLoop ? 0 : 1); index++)
        {
            int next = (index + 1) % way.Points.Length;
            float end = start + Vector2.Distance(way.Points[index], way.Points[next]);
            tiles.Add(
                surface,
                vertexAt(left[index], new Vector2(-half, start)),
                vertexAt(left[next], new Vector2(-half, end)),
                vertexAt(right[next], new Vector2(half, end)),
                vertexAt(right[index], new Vector2(half, start))
            );
            start = end;
        }
    }
}
