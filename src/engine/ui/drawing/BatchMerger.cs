/*
 * Copies the vertices of a batch's pieces one after another into shared lists, then hands those to
 * the target mesh: shapes first, then the UV sets and normals that the channels ask for. Each pass
 * walks the pieces in the same order and adds one entry per vertex, so entries at the same place
 * belong to the same vertex. The lists are static and refilled by each merge, so two merges must
 * not overlap in time.
 */
using System.Runtime.InteropServices;

namespace Brightmoor.Engine.UI;

/// <summary>Joins the pieces of a batch into one mesh in screen pixels.</summary>
internal static class BatchMerger
{
    private static readonly List<Vector3> Positions = [];
    private static readonly List<Vector3> Normals = [];
    private static readonly List<Color32> Colors = [];
    private static readonly List<Vector4> Uvs = [];
    private static readonly List<int> Indices = [];

    public static void Merge(ReadOnlySpan<BatchPiece> pieces, VertexChannels channels, Mesh into)
    {
        into.Clear();
        MergeShapes(pieces, into);
        for (var set = 0; set < Mesh.UvSetCount; set++)
        {
            // Set 0 is written whatever the channels, and testing it first keeps the shift from
            // going negative. A later set n needs bit n - 1, so set 2 needs 1 << 1.
            if (set == 0 || (channels & (VertexChannels)(1 << (set - 1))) != 0)
            {
                MergeUvs(pieces, set, into);
            }
        }

        if ((channels & VertexChannels.Normal) != 0)
        {
            MergeNormals(pieces, into);
        }
    }

    private static void MergeShapes(ReadOnlySpan<BatchPiece> pieces, Mesh into)
    {
        Positions.Clear();
        Colors.Clear();
        Indices.Clear();
        foreach (var piece in pieces)
        {
            foreach (var index in piece.Mesh.Indices(piece.SubMesh))
            {
                // Must come before the piece's own vertices are added, while the count is still
                // that of the pieces before it: after a piece of 4 vertices, index 2 becomes 6.
                Indices.Add(Positions.Count + index);
            }

            AddVertices(piece);
        }

        into.SetPositions(CollectionsMarshal.AsSpan(Positions));
        into.SetColors(CollectionsMarshal.AsSpan(Colors));
        into.SetIndices(CollectionsMarshal.AsSpan(Indices));
    }

    private static void AddVertices(in BatchPiece piece)
    {
        ref readonly var toScreen = ref piece.Owner.WorldMatrix;
        var positions = piece.Mesh.Positions;
        var colors = piece.Mesh.Colors;
        for (var index = 0; index < positions.Length; index++)
        {
            Positions.Add(toScreen.MapPoint(positions[index]) with { Z = 0f });
            Colors.Add(index < colors.Length ? (Color)colors[index] * piece.Tint : piece.Tint);
        }
    }

    private static void MergeUvs(ReadOnlySpan<BatchPiece> pieces, int set, Mesh into)
    {
        Uvs.Clear();
        foreach (var piece in pieces)
        {
            var width = piece.Mesh.UvWidth(set);
            // Vertices that have a UV: 8 values of width 2 cover 4. The rest get zeros, so that
            // later pieces stay in step with their positions.
            var known = width == 0 ? 0 : piece.Mesh.Uvs(set).Length / width;
            for (var index = 0; index < piece.Mesh.VertexCount; index++)
            {
                Uvs.Add(index < known ? piece.Mesh.Uv(set, index) : default);
            }
        }

        into.SetUvs(set, CollectionsMarshal.AsSpan(Uvs));
    }

    private static void MergeNormals(ReadOnlySpan<BatchPiece> pieces, Mesh into)
    {
        Normals.Clear();
        foreach (var piece in pieces)
        {
            var normals = piece.Mesh.Normals;
            for (var index = 0; index < piece.Mesh.VertexCount; index++)
            {
                Normals.Add(index < normals.Length ? normals[index] : Vector3.Back);
            }
        }

        into.SetNormals(CollectionsMarshal.AsSpan(Normals));
    }
}
