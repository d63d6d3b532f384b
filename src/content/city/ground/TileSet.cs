using System.Runtime.CompilerServices;

namespace Brightmoor.Content;

// Made once, as the scene loads, before the runtime has optimised much of anything: so the loops that run per
// cell, vertex or candidate are compiled optimised from their first call.
/// <summary>Sorts the ground's polygons into tiles, which are large enough to draw in few calls and small enough to cull.</summary>
internal sealed class TileSet(Rect city)
{
    private const float TileSize = 450f;

    private readonly Rect tiled = city.Padded(TileSize * 1.5f);
    private readonly Dictionary<(Int2 Square, GroundSurface Surface), Sheet> sheets = [];

    /// <summary>Adds a convex polygon, turned to face the way of its first normal.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(GroundSurface surface, params ReadOnlySpan<GroundVertex> corners)
    {
        var key = (Int2.Floor(Vector2.Clamp(corners[0].Position.XZ, tiled.Min, tiled.Max) / TileSize), surface);
        if (!sheets.TryGetValue(key, out var sheet))
        {
            sheets[key] = sheet = new Sheet();
        }

        for (int index = 2; index < corners.Length; index++)
        {
            var (first, second, third) = (corners[0], corners[index - 1], corners[index]);
            float facing = Vector3.Dot(
                Vector3.Cross(second.Position - first.Position, third.Position - first.Position),
                first.Normal
            );
            if (MathF.Abs(facing) > Maths.TinyLength)
            {
                sheet.Add(first);
                sheet.Add(facing > 0f ? second : third);
                sheet.Add(facing > 0f ? third : second);
            }
        }
    }

    public GroundTile[] Build() =>
        [
            .. sheets.Select(entry => new GroundTile(
                entry.Key.Square,
                entry.Key.Surface,
                entry.Value.Build($"{entry.Key.Surface} {entry.Key.Square.X}, {entry.Key.Square.Y}")
            )),
        ];

    private sealed class Sheet
    {
        private readonly Dictionary<GroundVertex, int> numbers = [];
        private readonly List<GroundVertex> vertices = [];
        private readonly List<int> indices = [];

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Add(GroundVertex vertex)
        {
            if (!numbers.TryGetValue(vertex, out int number))
            {
                number = vertices.Count;
                numbers.Add(vertex, number);
                vertices.Add(vertex);
            }

            indices.Add(number);
        }

        public Mesh Build(string name) =>
            new Mesh(name)
                .SetPositions(Each(vertex => vertex.Position))
                .SetNormals(Each(vertex => vertex.Normal))
                .SetColors(Each(vertex => vertex.Color))
                .SetUvs(0, Each(vertex => vertex.Pattern))
                .SetUvs(1, Each(vertex => vertex.Detail))
                .SetIndices([.. indices]);

        private T[] Each<T>(Func<GroundVertex, T> part) => [.. vertices.Select(part)];
    }
}
