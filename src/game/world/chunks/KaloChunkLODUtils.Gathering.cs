/*
 * Sorts the scene's objects into the grid's chunks, each method taking one kind. Tagged props
 * become bare matrices and their objects are destroyed, while buildings, local objects and data
 * props are handed to the chunk at their position. Objects shared between chunks are registered
 * with each chunk under their bounds. Signs go under a building, which is looked up in the chunks,
 * so buildings must be gathered before signs. The grid's Instance has to exist before any method
 * that places things in chunks is called.
 */
using Brightmoor.Game;
using static HALDENUtilities.LOD.KaloChunksGlobal;

namespace HALDENUtilities.LOD;

public static partial class KaloChunkLODUtils
{
    /// <summary>How far outside a building's box its signs may hang.</summary>
    private const float SignMargin = 0.5f;

    /// <summary>The tags of the objects that become instances. Rubble has none, since collapses make it.</summary>
    public static IReadOnlyList<(string Tag, StaticEntityType Kind)> PropTags { get; } =
    [
        (Tags.Tree, StaticEntityType.Tree),
        (Tags.LightPole, StaticEntityType.Pole),
        (Tags.BillBoard, StaticEntityType.Billboard),
        (Tags.Fence, StaticEntityType.Fence),
        (Tags.Vent, StaticEntityType.RoofVent),
        (Tags.RooftopAccess, StaticEntityType.RooftopAccess),
        (Tags.WaterTank, StaticEntityType.WaterTank),
        (Tags.FireHydrant, StaticEntityType.FireHydrant),
        (Tags.Bush, StaticEntityType.Bush),
        (Tags.SkyLight, StaticEntityType.SkyLight),
        (Tags.Bench, StaticEntityType.Bench),
        (Tags.MailBox, StaticEntityType.MailBox),
        (Tags.TrashBin, StaticEntityType.TrashBin),
        (Tags.GarbageBag, StaticEntityType.GarbageBag),
        (Tags.Dumpster, StaticEntityType.Dumpster),
        (Tags.Umbrella, StaticEntityType.Umbrella),
        (Tags.DeckChair, StaticEntityType.DeckChair),
        (Tags.Container, StaticEntityType.Container),
        (Tags.Hedge, StaticEntityType.Hedge),
        (Tags.Antenna, StaticEntityType.Antenna),
        (Tags.AnimatedBillboard, StaticEntityType.AnimatedBillboard),
        (Tags.PalmTree, StaticEntityType.PalmTree),
        (Tags.TrainTrack, StaticEntityType.TrainTrack),
        (Tags.CornerAnimatedBillboard, StaticEntityType.CornerAnimatedBillboard),
    ];

    /// <summary>Turns every active object with a tag into an instance of a kind of prop.</summary>
    public static void GatherTaggedObjects_DestroyImmediate(string tag, StaticEntityType kind, bool encapsulate)
    {
        foreach (var prop in Find.AllTagged(tag))
        {
            // The chunk, the bounds and the matrix are all taken from the live object, so
            // destroying it has to come last.
            var chunk = ChunkOf(prop);
            if (encapsulate)
            {
                chunk.TryEncapsulateBound(prop);
            }

            chunk.GetEntity(kind).AddNew(prop.WorldMatrix);
            prop.Destroy();
        }
    }

    public static void GatherBuildings()
    {
        var buildings = Find.AllTagged(Tags.Building);
        Log.Info($"Total Buildings: {buildings.Count}");
        // A building belongs to the one chunk its position falls in, even if its box reaches into
        // others.
        buildings.ForEach(building => ChunkOf(building).AddBuilding(building));
    }

    public static void GatherAllChunkLOD_Locals()
    {
        // Every returns a finished list, so changing parents inside the loop doesn't disturb the
        // search.
        foreach (var local in Every<ChunkLOD_Local>())
        {
            var chunk = ChunkOf(local.Owner);
            local.Owner.SetParent(chunk.Owner);
            // Inactive renderers count too, so the chunk's bounds also cover parts that are hidden
            // at the moment.
            local.Owner.GetAllBelow<MeshRenderer>(includeInactive: true).ForEach(chunk.EncapsulateBound);
            chunk.AddLocal(local);
        }
    }

    public static void GatherAllChunkLOD_MultiLocal()
    {
        foreach (var shared in Every<ChunkLOD_MultiLocal>())
        {
            var renderers = shared.Owner.GetAllBelow<MeshRenderer>(includeInactive: true);
            // Without renderers there are no bounds to join, and Aggregate would throw on an empty
            // sequence, so the object's position picks a single chunk instead.
            if (renderers.Count == 0)
            {
                RegisterMultiLocalAtPosition(shared);
                continue;
            }

            // Joins the boxes of all renderers into one, whose cells decide which chunks share the
            // object. Missing chunks are created on the way.
            var union = renderers.Select(renderer => renderer.Bounds).Aggregate((all, next) => all.Including(next));
            var (first, last) = CellsUnder(union);
            foreach (var chunk in CellsBetween(first, last).Select(Instance!.GetOrCreateChunk))
            {
                chunk.EncapsulateMaxHeight(union);
                chunk.AddMultiLocal(shared);
            }

            // Called once, after all the chunks have been given the object, and not once for each
            // chunk.
            shared.OnChunkLODChanged();
        }
    }

    public static void RegisterMultiLocalAtPosition(ChunkLOD_MultiLocal shared)
    {
        ChunkOf(shared.Owner).AddMultiLocal(shared);
        shared.OnChunkLODChanged();
    }

    /// <summary>Puts each object with a tag under the building that holds it, if any does.</summary>
    public static void GatherTaggedObjects_And_ParentBuilding(string tag)
    {
        foreach (var sign in Find.AllTagged(tag))
        {
            // The sign's position is taken into each building's own space, so the box test also
            // holds for turned buildings. With the margin of 0.5, a face at 10 still accepts a
            // sign at 10.4. The first match wins, and a sign without one keeps its parent.
            var holder = ChunksAround(sign.Position)
                .SelectMany(chunk => chunk.BuildingsData)
                .FirstOrDefault(building =>
                    building.localBounds.Padded(SignMargin).Contains(building.Owner.PointToLocal(sign.Position))
                );
            if (holder != null)
            {
                sign.SetParent(holder.Owner);
            }
        }
    }

    public static void GatherTaggedObjects_And_ParentData(string tag) =>
        Find.AllTagged(tag).ForEach(prop => ChunkOf(prop).AddToDataNode(prop));

    /// <summary>
    /// A chunk is created where the grid has none yet, so an object in an empty cell is still
    /// placed.
    /// </summary>
    private static SingleChunk ChunkOf(SceneObject thing) =>
        Instance!.GetOrCreateChunk(WorldToGridIndex(thing.Position));

    /// <summary>
    /// Takes at most one component from each object, and OfType drops the nulls of objects that
    /// have none.
    /// </summary>
    private static List<T> Every<T>()
        where T : Component => [.. Scenes.AllObjects().Select(thing => thing.Get<T>()).OfType<T>()];
}
