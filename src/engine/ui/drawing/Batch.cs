using System.Runtime.InteropServices;

namespace Brightmoor.Engine.UI;

/// <summary>Pieces that are drawn in one call, and their joint mesh, which is kept for as long as they stay the same.</summary>
internal sealed class Batch
{
    private readonly List<BatchPiece> pieces = [];
    private readonly List<BatchPiece> piecesInMesh = [];
    private VertexChannels channelsInMesh;

    public BatchKey Key { get; private set; }

    /// <summary>The box round its pieces, in screen pixels.</summary>
    public Rect Bounds { get; private set; }

    public Mesh Mesh { get; } = new("Canvas batch");

    public void Begin(in BatchKey key)
    {
        Key = key;
        pieces.Clear();
    }

    public void Add(in BatchPiece piece, Rect bounds)
    {
        Bounds = pieces.Count == 0 ? bounds : Bounds.Including(bounds);
        pieces.Add(piece);
    }

    /// <summary>Returns whether the mesh had to be put together again.</summary>
    public bool UpdateMesh(VertexChannels channels)
    {
        var wanted = CollectionsMarshal.AsSpan(pieces);
        if (channels == channelsInMesh && wanted.SequenceEqual(CollectionsMarshal.AsSpan(piecesInMesh)))
        {
            return false;
        }

        BatchMerger.Merge(wanted, channels, Mesh);
        channelsInMesh = channels;
        piecesInMesh.Clear();
        piecesInMesh.AddRange(pieces);
        return true;
    }
}
