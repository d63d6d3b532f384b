/*
 * Reads the breakable state of the city into named hashes, so that two readings can be compared
 * and the parts that changed named. Parts takes a reading from the chunks, bridges, wheels and
 * minimap, and Changes compares two of them, counting a missing part as 0. ActiveObjects and
 * Difference do the same for the paths of active objects, marking additions with + and losses with
 * -. Nothing is kept between calls, so the caller holds the earlier reading.
 */
using System.Runtime.InteropServices;
using Brightmoor.Game;
using HALDENUtilities.LOD;

namespace Brightmoor.Tools;

/// <summary>All that breaks in the city, hashed part by part: health, holes, colliders, cull flags, rubble and the minimap.</summary>
internal static class CityState
{
    /// <summary>An empty holder, such as those that spawned things are put in on first use, counts for nothing.</summary>
    public static List<string> ActiveObjects() =>
        [
            .. Scenes
                .AllObjects()
                .Where(item => item.IsActive && (item.Components.Count > 0 || item.Children.Count > 0))
                .Select(item => item.Path),
        ];

    /// <summary>The objects of one list that the other lacks, both ways round.</summary>
    public static List<string> Difference(List<string> before, List<string> after) =>
        [.. after.Except(before).Select(path => $"+{path}"), .. before.Except(after).Select(path => $"-{path}")];

    public static Dictionary<string, ulong> Parts()
    {
        var parts = new Dictionary<string, ulong>();
        foreach (var chunk in KaloChunksGlobal.Instance!.ChunkList)
        {
            // The place in the list is the kind, so the list must keep the order of
            // StaticEntityType.
            foreach (var (kind, entity) in chunk.staticEntities.Index())
            {
                parts[$"{chunk.Owner.Name} {(StaticEntityType)kind}"] = new StateHash()
                    .Add(entity.count)
                    .AddAll(CollectionsMarshal.AsSpan(entity.pointsCull))
                    .Value;
            }

            foreach (var building in chunk.BuildingsData)
            {
                // The cull flag is kept in a separate list and matched by owner. A building
                // without an entry there counts as not culled.
                var culled = chunk.Buildings.Find(entry => entry.Owner == building.Owner)?.IsCulled ?? false;
                // The position is part of the key, which keeps buildings of the same name apart.
                parts[$"{building.Owner.Name} at {building.Owner.Position}"] = Of(building, culled);
            }
        }

        parts["billboards"] = new StateHash().Add(BillboardDestruction.GetWorldHoleCount()).Value;
        parts["damaged props"] = new StateHash().Add(PropDestruction.StaticHealth.Count).Value;
        // A city without a hole manager reads as having no tunnels.
        parts["tunnels"] = new StateHash().Add(BuildingHoleManager.Instance.OrNull()?.GlobalHoles.Count ?? 0).Value;
        foreach (var (index, bridge) in BridgeDestruction.Active.Index())
        {
            // Add changes the hash in place as well as returning it, so the loop below can ignore
            // what it returns.
            var hash = new StateHash().Add(bridge.AtleastOneCollapsed).Add(bridge.FullBridge.IsActive);
            foreach (var part in bridge.Parts)
            {
                hash.Add(part.Destroyed).Add(part.PartDestruction.Owner.IsActive);
            }

            parts[$"bridge {index}"] = hash.Value;
        }

        foreach (var (index, wheel) in FerrisDestruction.Active.Index())
        {
            parts[$"wheel {index}"] = new StateHash()
                .Add(wheel.Destroyed)
                .Add(wheel.Collider.Enabled)
                .Add(wheel.Mesh.Enabled)
                .Value;
        }

        // Without a minimap the key is left out, and Changes reports it if only one reading has
        // it.
        if (MiniMapDestroyer.Instance.OrNull() is { } map)
        {
            var hash = new StateHash();
            foreach (var triangles in map.Triangles)
            {
                hash.AddAll<int>(triangles);
            }

            parts["minimap"] = hash.Value;
        }

        return parts;
    }

    /// <summary>The names of the parts that differ between two readings.</summary>
    public static List<string> Changes(Dictionary<string, ulong> before, Dictionary<string, ulong> after) =>
        [.. before.Keys.Union(after.Keys).Where(key => before.GetValueOrDefault(key) != after.GetValueOrDefault(key))];

    private static ulong Of(SingleBuilding building, bool culled)
    {
        var hash = new StateHash().Add(culled).Add(building.Health).Add(building.isDestroyed);
        hash.Add(building.ColliderHoles.Count);
        // Boxes are hashed in the order they are found, with their place and size, so a wall cut
        // into other boxes changes the result even if health doesn't.
        foreach (var box in building.Owner.GetAll<BoxCollider>())
        {
            hash.Add(box.Enabled).Add(box.Center).Add(box.Size);
        }

        return hash.Value;
    }
}
