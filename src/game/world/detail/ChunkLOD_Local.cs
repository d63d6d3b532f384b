using Brightmoor.Game;

namespace HALDENUtilities.LOD;

/// <summary>An object within one cell, which shows the version for that chunk's level.</summary>
public sealed class ChunkLOD_Local : DetailSwitch
{
    public SingleChunk? owningChunk { get; private set; }

    public void SetChunk(SingleChunk chunk) => owningChunk = chunk;

    protected override void OnDestroy()
    {
        owningChunk.OrNull()?.RemoveLocal(this);
        owningChunk = null;
    }
}
