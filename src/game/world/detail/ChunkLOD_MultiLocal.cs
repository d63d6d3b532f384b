/*
 * Keeps a list of the chunks an object touches and, when told that a level changed, takes the
 * highest among them and switches only if it differs.
 */
using Brightmoor.Game;

namespace HALDENUtilities.LOD;

/// <summary>An object across several cells, which shows the version for the most detailed of them.</summary>
public sealed class ChunkLOD_MultiLocal : DetailSwitch
{
    public List<SingleChunk> sharedChunks { get; } = [];

    public void AddChunk(SingleChunk? chunk)
    {
        if (chunk != null && !sharedChunks.Contains(chunk))
        {
            sharedChunks.Add(chunk);
        }
    }

    public void OnChunkLODChanged()
    {
        // Starting from Cull and comparing upwards relies on the enum's values rising with detail.
        var level = KaloChunksGlobal.LODLevels.Cull;
        foreach (var chunk in sharedChunks)
        {
            if (chunk != null && chunk.CurrentLOD > level)
            {
                level = chunk.CurrentLOD;
            }
        }

        // Without chunks the result would be Cull, so an unregistered object keeps its present
        // level.
        if (sharedChunks.Count > 0 && level != activeLevel)
        {
            SetVisibility(level);
        }
    }

    protected override void OnDestroy()
    {
        sharedChunks.ForEach(chunk => chunk.OrNull()?.RemoveMultiLocal(this));
        sharedChunks.Clear();
    }
}
