/*
 * Turns a place or a building's footprint into grid cells, takes the chunks that exist there, and
 * searches the props and locals filed in them. The single removals hand the place to a chunk's
 * prop entity, while the rooftop methods go through each chunk under the building's bounds and ask
 * the building itself what stands on its roof. Cells without a chunk are passed over, so these
 * lookups create none.
 */
using Brightmoor.Game;
using static HALDENUtilities.LOD.KaloChunksGlobal;

namespace HALDENUtilities.LOD;

/// <summary>Files the scene's objects into chunks, and finds the props there again to remove them.</summary>
public static partial class KaloChunkLODUtils
{
    /// <summary>Removes the prop that stands exactly at a place.</summary>
    public static bool Cull_StaticRendererEntity(Vector3 position, StaticEntityType kind) =>
        GetChunkAt(position).OrNull()?.GetEntity(kind).Cull(position) ?? false;

    /// <summary>Also looks in the neighbouring chunks.</summary>
    public static bool CullAbs_StaticRendererEntity(Vector3 position, StaticEntityType kind) =>
        ChunksAround(position).Any(chunk => chunk.GetEntity(kind).Cull(position));

    /// <summary>
    /// The local bounds are taken into the world first, so a turned or moved building still finds
    /// its cells. A box from x = 140 to x = 310 gives minX 0 and maxX 2, both inclusive.
    /// </summary>
    public static void GetRooftopChunkRange(
        SingleBuilding building,
        out int minX,
        out int maxX,
        out int minZ,
        out int maxZ
    ) => ((minX, minZ), (maxX, maxZ)) = CellsUnder(building.localBounds.MappedBy(building.Owner.WorldMatrix));

    public static void DestroyRooftopProps(SingleBuilding building, StaticEntityType kind, bool elseCull, bool cullOnly)
    {
        foreach (var props in ChunksUnder(building).Select(chunk => chunk.GetEntity(kind)))
        {
            for (var index = 0; index < props.count; index++)
            {
                var pose = props.points[index];
                // Points and pointsCull share their indexes. Props culled earlier are skipped, so
                // they are not destroyed twice.
                if (!props.pointsCull[index] && building.CheckInsideRooftop(pose.Translation))
                {
                    CityRenderers.Instance!.DestroyPropFromDistance(
                        pose.Translation,
                        pose.Rotation,
                        kind,
                        elseCull,
                        cullOnly
                    );
                }
            }
        }
    }

    public static void DestroyRooftopLocalProp(SingleBuilding building)
    {
        var onRoof = ChunksUnder(building)
            .SelectMany(chunk => chunk.Locals)
            .Where(local => local != null && building.CheckInsideRooftop(local.Owner.Position));
        // The query reads the chunks' Locals lazily, so it is copied before anything is destroyed.
        // A local that leaves its chunk during the loop would otherwise break the enumeration.
        foreach (var local in onRoof.ToList())
        {
            if (local.Owner.TryGet<PropDestruction>(out var destruction))
            {
                destruction.DestroyPropInstant(building.Owner.Position);
            }
            else
            {
                local.Owner.Destroy();
            }
        }
    }

    /// <summary>The chunk at a place, then its neighbours.</summary>
    private static IEnumerable<SingleChunk> ChunksAround(Vector3 position) =>
        Existing(GetChunksInRing(position, fromLevel: 1, toLevel: 1, includeCenter: true));

    private static IEnumerable<SingleChunk> ChunksUnder(SingleBuilding building)
    {
        GetRooftopChunkRange(building, out var minX, out var maxX, out var minZ, out var maxZ);
        return Existing(CellsBetween(new Int2(minX, minZ), new Int2(maxX, maxZ)));
    }

    /// <summary>
    /// GetChunkAt gives null for a cell without a chunk, and OfType drops the nulls.
    /// </summary>
    private static IEnumerable<SingleChunk> Existing(IEnumerable<Int2> cells) =>
        cells.Select(GetChunkAt).OfType<SingleChunk>();
}
