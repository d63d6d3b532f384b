using Brightmoor.Content;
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

    private const float CorridorHalfWidth = 4f;

    /// <summary>Metres: the plan gives no landmark a height, so each is taken to be as tall as the tallest.</summary>
    private const float LandmarkHeight = 300f;

    private static readonly Vector3[] Sides = [Vector3.Forward, Vector3.Back, Vector3.Right, Vector3.Left];

    /// <summary>A point on the building's front wall, in the middle of a cell of the first floor above the street.</summary>
    public static (Vector3 Point, Vector3 Normal) FrontWall(SingleBuilding building, int column = 0, int floor = 1) =>
        Wall(building, Vector3.Forward, column, floor);

    /// <summary>A point in the middle of a cell of a wall, given by its outward normal in the building's space.</summary>
    public static (Vector3 Point, Vector3 Normal) Wall(SingleBuilding building, Vector3 side, int column, int floor)
    {
        var box = building.localBounds;
        var across = MathF.Abs(side.Z) > 0.5f ? 0 : 2;
        var local = box.Center + side * box.HalfSize;
        local[across] = building.CellCentre(Math.Min(column, building.Count(across) - 1), across);
        local.Y = building.CellCentre(Math.Min(floor, building.heightCount - 1), 1);
        return (building.Owner.PointToWorld(local), building.Owner.DirectionToWorld(side));
    }

    /// <summary>
    /// A wall to break in through with no other building or landmark before it or beyond the far face, so that he comes in and
    /// out in the clear. The plan is asked, since far buildings have no colliders yet.
    /// </summary>
    public static (Vector3 Point, Vector3 Normal)? WallInTheClear(
        SingleBuilding building,
        CityPlan plan,
        float approach,
        float exit,
        int column = 1,
        int floor = 1
    )
    {
        var others = plan
            .Lots.Where(lot => Vector2.Distance(lot.Position.XZ, building.Owner.Position.XZ) > 1f)
            .Select(lot => lot.Footprint)
            .Concat(plan.Sites.Select(site => site.Footprint))
            .ToList();
        foreach (var side in Sides)
        {
            var (point, normal) = Wall(building, side, column, floor);
            var beyond = point - normal * building.GetDistanceThroughBox(point, normal);
            var before = Corridor(point, point + normal * approach);
            var after = Corridor(beyond, beyond - normal * exit);
            if (!others.Any(footprint => footprint.Overlaps(before) || footprint.Overlaps(after)))
            {
                return (point, normal);
            }
        }

        return null;
    }

    /// <summary>
    /// A place from which the whole building is in sight, so that its fall can be filmed. The plan's boxes are asked,
    /// since far buildings have no colliders.
    /// </summary>
    public static Vector3 ClearView(SingleBuilding building, CityPlan plan)
    {
        var box = building.localBounds;
        var height = box.Size.Y;
        var centre = building.Owner.PointToWorld(box.Center);
        var others = plan
            .Lots.Where(lot => Vector2.Distance(lot.Position.XZ, building.Owner.Position.XZ) > 1f)
            .Select(lot => new Bounds(
                lot.Position + Vector3.Up * lot.Height * 0.5f,
                lot.Footprint.Size.AtHeight(lot.Height)
            ))
            .ToList();
        for (var distance = 0.6f; distance <= 3f; distance += 0.4f)
        {
            for (var turn = 0; turn < 16; turn++)
            {
                var around = Quaternion.AboutAxis(Vector3.Up, turn * 22.5f + 11.25f) * Vector3.Forward;
                var from = centre + around * (height * distance + 30f) + Vector3.Up * (height * 0.9f + 60f);
                if (SeesWhole(building, from, others))
                {
                    return from;
                }
            }
        }

        return centre + Vector3.Up * (height + 150f) + Vector3.Back * 60f;
    }

    private static bool SeesWhole(SingleBuilding building, Vector3 from, List<Bounds> others)
    {
        var box = building.localBounds;
        var facing = building.Owner.DirectionToLocal(from - building.Owner.PointToWorld(box.Center)) with { Y = 0f };
        var across = Vector3.Normalize(Vector3.Cross(Vector3.Up, facing)) * MathF.Min(box.HalfSize.X, box.HalfSize.Z);
        ReadOnlySpan<(float Height, float Side)> points =
        [
            (0.05f, 0f),
            (0.5f, 0f),
            (0.95f, 0f),
            (0.3f, -1f),
            (0.3f, 1f),
        ];
        foreach (var (share, side) in points)
        {
            var local = box.Center with { Y = box.Min.Y + box.Size.Y * share };
            var target = building.Owner.PointToWorld(local + across * side);
            var sight = new Ray(from, Vector3.Normalize(target - from));
            var length = Vector3.Distance(from, target) - 2f;
            if (others.Any(other => other.IsHitBy(sight, out var distance) && distance < length))
            {
                return false;
            }
        }

        return true;
    }

    private static Rect Corridor(Vector3 from, Vector3 to) =>
        Rect.FromCorners(Vector2.Min(from.XZ, to.XZ), Vector2.Max(from.XZ, to.XZ)).Padded(CorridorHalfWidth);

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

    public static IEnumerable<(Matrix4x4 Pose, StaticEntityType Kind)> StandingProps(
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
