namespace Brightmoor.Content;

/// <summary>
/// Cuts a mesh that spans the city into square tiles seen from above, so that a camera draws only the tiles that it
/// sees. Each triangle goes to the tile of its centre.
/// </summary>
public static class MeshTiles
{
    /// <summary>Metres on a side; a tile of the map is about what the minimap sees at once.</summary>
    public const float Side = 300f;

    /// <summary>The tiles in rows from the south-west, each named after the mesh and holding what it needs of it.</summary>
    public static List<Mesh> Split(Mesh mesh, float side = Side)
    {
        var positions = mesh.Positions;
        Dictionary<(int X, int Z), List<int>[]> tiles = [];
        for (var subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
        {
            var indices = mesh.Indices(subMesh);
            for (var first = 0; first + 2 < indices.Length; first += 3)
            {
                var centre =
                    (positions[indices[first]] + positions[indices[first + 1]] + positions[indices[first + 2]]) / 3f;
                var key = ((int)MathF.Floor(centre.X / side), (int)MathF.Floor(centre.Z / side));
                if (!tiles.TryGetValue(key, out var lists))
                {
                    tiles[key] = lists = [.. Enumerable.Range(0, mesh.SubMeshCount).Select(_ => new List<int>())];
                }

                lists[subMesh].AddRange([indices[first], indices[first + 1], indices[first + 2]]);
            }
        }

        return [.. tiles.OrderBy(tile => (tile.Key.Z, tile.Key.X)).Select(tile => Cut(mesh, tile.Key, tile.Value))];
    }

    private static Mesh Cut(Mesh whole, (int X, int Z) key, List<int>[] subMeshes)
    {
        Dictionary<int, int> kept = [];
        foreach (var index in subMeshes.SelectMany(list => list))
        {
            kept.TryAdd(index, kept.Count);
        }

        int[] order = [.. kept.Keys];
        var tile = new Mesh($"{whole.Name} {key.X}, {key.Z}").SetPositions(Pick(whole.Positions, order));
        if (!whole.Normals.IsEmpty)
        {
            tile.SetNormals(Pick(whole.Normals, order));
        }

        if (!whole.Colors.IsEmpty)
        {
            tile.SetColors(Pick(whole.Colors, order));
        }

        for (var set = 0; set < Mesh.UvSetCount; set++)
        {
            var width = whole.UvWidth(set);
            if (width > 0)
            {
                var uvs = whole.Uvs(set);
                var picked = new float[order.Length * width];
                for (var index = 0; index < order.Length; index++)
                {
                    uvs.Slice(order[index] * width, width).CopyTo(picked.AsSpan(index * width));
                }

                tile.SetUvs(set, picked, width);
            }
        }

        for (var subMesh = 0; subMesh < subMeshes.Length; subMesh++)
        {
            tile.SetIndices([.. subMeshes[subMesh].Select(index => kept[index])], subMesh);
        }

        return tile;
    }

    private static T[] Pick<T>(ReadOnlySpan<T> values, int[] order)
    {
        var picked = new T[order.Length];
        for (var index = 0; index < order.Length; index++)
        {
            picked[index] = values[order[index]];
        }

        return picked;
    }
}
