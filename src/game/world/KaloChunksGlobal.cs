/*
 * Answers as a city without chunks would: rings are empty, lookups give null and resets do
 * nothing.
 */
using Brightmoor.Game;

namespace HALDENUtilities.LOD;

// TODO: the city's grid of chunks.
public static class KaloChunksGlobal
{
    public static List<Int2> GetChunksInRing(Vector3 position, int fromLevel, int toLevel, bool includeCenter) => [];

    public static SingleChunk? GetChunkAt(Int2 index) => null;

    public static void ResetAllCull() { }
}
