using Brightmoor.Game;
using HALDENUtilities.LOD;

namespace Brightmoor.Tools;

/// <summary>Finds things in the standing city to break, and the places to break them.</summary>
internal static class Wrecking
{
    /// <summary>Standing buildings whose chunks are near, the nearest first.</summary>
    public static List<SingleBuilding> BuildingsNear(Vector3 position, int rings = 1) =>
        [
            .. KaloChunksGlobal
                .GetChunksInRing(position, fromLevel: 1, toLevel: rings, includeCenter: true)
                .Distinct()
                .Select(KaloChunksGlobal.GetChunkAt)
                .OfType<SingleChunk>()
                .SelectMany(chunk => chunk.BuildingsData)
                .Where(building => building != null && !building.isDestroyed)
                .OrderBy(building => Vector3.DistanceSquared(building.Owner.Position, position)),
        ];

    /// <summary>A point on the building's front wall, in the middle of a cell of the first floor above the street.</summary>
    public static (Vector3 Point, Vector3 Normal) FrontWall(SingleBuilding building, int column = 0, int floor = 1)
    {
        var box = building.localBounds;
        var local = new Vector3(
            building.CellCentre(Math.Min(column, building.widthCount - 1), 0),
            building.CellCentre(Math.Min(floor, building.heightCount - 1), 1),
            box.Max.Z
        );
        return (building.Owner.PointToWorld(local), building.Owner.Forward);
    }

    /// <summary>Instanced props of the kinds that break, near a place, the nearest first.</summary>
    public static List<(Matrix4x4 Pose, StaticEntityType Kind)> PropsNear(Vector3 position, int count)
    {
        var renderers = CityRenderers.Instance!;
        return
        [
            .. KaloChunksGlobal
                .GetChunksInRing(position, fromLevel: 1, toLevel: 1, includeCenter: true)
                .Distinct()
                .Select(KaloChunksGlobal.GetChunkAt)
                .OfType<SingleChunk>()
                .SelectMany(chunk =>
                    Enum.GetValues<StaticEntityType>()
                        .Where(kind => kind < StaticEntityType.Count && kind != StaticEntityType.Debrie)
                        .SelectMany(kind => StandingProps(chunk, kind))
                )
                .OrderBy(prop => Vector3.DistanceSquared(prop.Pose.Translation, position))
                .Take(count),
        ];
    }

    private static IEnumerable<(Matrix4x4 Pose, StaticEntityType Kind)> StandingProps(
        SingleChunk chunk,
        StaticEntityType kind
    )
    {
        var props = chunk.GetEntity(kind);
        for (var index = 0; index < props.count; index++)
        {
            if (!props.pointsCull[index])
            {
                yield return (props.points[index], kind);
            }
        }
    }
}
