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

    /// <summary>
    /// A place on a street near enough that the building, seen from a little above the pavement, fills the picture
    /// from its foot to its roof, and where no lamp post near the camera cuts through it if any such place
    /// has the view; none when every street round it is shut in.
    /// </summary>
    public static Vector3? StreetView(SingleBuilding building, CityPlan plan, float fieldOfView)
    {
        var height = building.localBounds.Size.Y;
        var foot = building.Owner.Position;
        var nearest = FittingDistance(StreetEye, height, fieldOfView) + HalfFootprint(building);
        var others = BoxesBesides(building, plan);
        var posts = LampPosts.Near(plan, foot);
        return plan
            .Streets.SelectMany(street => PointsAlong(street.From, street.To, StreetSampling))
            .Select(point => new Vector3(point.X, foot.Y + StreetEye, point.Y))
            .Where(eye =>
                Vector2.Distance(eye.XZ, foot.XZ) is var distance
                && distance >= nearest
                && distance <= nearest * FarthestShare
            )
            .Where(eye => !others.Any(other => other.Padded(2f).Contains(eye)))
            .OrderBy(eye => LampPosts.AnyCutsThePicture(posts, eye, foot, fieldOfView))
            .ThenBy(eye => IntoTheSun(eye, foot))
            .ThenBy(eye => Vector2.Distance(eye.XZ, foot.XZ))
            .Take(StreetCandidates)
            .Cast<Vector3?>()
            .FirstOrDefault(eye => SeesFace(building, eye!.Value, others));
    }

    /// <summary>
    /// A place on the roof of a lower building nearby, at its edge that faces this one, from which the whole building
    /// is in sight; none when no roof near enough has the view.
    /// </summary>
    public static Vector3? RoofView(SingleBuilding building, CityPlan plan, float fieldOfView)
    {
        var height = building.localBounds.Size.Y;
        var foot = building.Owner.Position;
        var others = BoxesBesides(building, plan);
        var lots = plan.Lots.Where(lot => Vector2.Distance(lot.Position.XZ, foot.XZ) > 1f).ToList();
        return lots.Where(lot => lot.Height > height * 0.2f && lot.Height < height * 0.8f)
            .Select(lot =>
            {
                var toward = Vector2.Normalize(foot.XZ - lot.Position.XZ);
                var half = lot.Footprint.Size / 2f;
                var reach = MathF.Min(
                    half.X / MathF.Max(MathF.Abs(toward.X), 1e-3f),
                    half.Y / MathF.Max(MathF.Abs(toward.Y), 1e-3f)
                );
                var edge = lot.Position.XZ + toward * (reach + RoofOverhang);
                return (Eye: new Vector3(edge.X, lot.Position.Y + lot.Height + RoofEye, edge.Y), Lot: lot);
            })
            .Select(view =>
                (view.Eye, Nearest: FittingDistance(view.Eye.Y - foot.Y, height, fieldOfView) + HalfFootprint(building))
            )
            .Where(view =>
                Vector2.Distance(view.Eye.XZ, foot.XZ) is var distance
                && distance >= view.Nearest
                && distance <= view.Nearest * FarthestShare
            )
            .OrderBy(view => IntoTheSun(view.Eye, foot))
            .ThenBy(view => Vector2.Distance(view.Eye.XZ, foot.XZ))
            .Select(view => view.Eye)
            .Cast<Vector3?>()
            .FirstOrDefault(eye => SeesFace(building, eye!.Value, others));
    }

    /// <summary>
    /// A place in the air that looks down on the building's middle, no more steeply than it must, from just far enough
    /// that the whole building fits the picture, and from which it is in sight with the sun behind or beside the eye, so
    /// that a fall shows against the streets and not in the glare. The plan's boxes are asked, since far buildings have
    /// no colliders. None when every such place is shut in.
    /// </summary>
    public static Vector3? AirView(SingleBuilding building, CityPlan plan, float fieldOfView)
    {
        var height = building.localBounds.Size.Y;
        var middle = building.Owner.Position + Vector3.Up * (height / 2f);
        var others = BoxesBesides(building, plan);
        var candidates =
            from pitch in AirPitches
            from farther in AirDistances
            from turn in Enumerable.Range(0, AirBearings)
            let distance = (DistanceAtPitch(height, pitch, fieldOfView) + HalfFootprint(building)) * farther
            let around = Quaternion.AboutAxis(Vector3.Up, turn * 360f / AirBearings + 11.25f) * Vector3.Forward
            select middle + around * distance + Vector3.Up * (distance * MathF.Tan(pitch * Maths.DegreesToRadians));
        return candidates
            .Where(eye => !others.Any(other => other.Padded(4f).Contains(eye)))
            .OrderBy(eye => IntoTheSun(eye, middle))
            .Cast<Vector3?>()
            .FirstOrDefault(eye => SeesFace(building, eye!.Value, others));
    }

    /// <summary>Metres across the ground from which a building, seen looking down on its middle at this pitch, fits the picture.</summary>
    private static float DistanceAtPitch(float height, float pitch, float fieldOfView)
    {
        var room = fieldOfView * 0.8f * Maths.DegreesToRadians;
        var rise = MathF.Tan(pitch * Maths.DegreesToRadians);
        var distance = 10f;
        while (
            MathF.Atan2(distance * rise + height / 2f, distance) - MathF.Atan2(distance * rise - height / 2f, distance)
            > room
        )
        {
            distance += 5f;
        }

        return distance;
    }

    /// <summary>
    /// A place above the street that looks down on where a fallen building stood, from beyond its edge across one side
    /// or corner of its foot, with no other building round the eye or before the heap. Each way is tried from near to
    /// far, and low to high; none when every such place is shut in.
    /// </summary>
    public static Vector3? RubbleView(SingleBuilding building, CityPlan plan, Vector3 aim)
    {
        var others = BoxesBesides(building, plan);
        var owner = building.Owner;
        var half = building.localBounds.HalfSize;
        foreach (var (back, rise) in RubbleDistances)
        {
            for (var turn = 0; turn < 8; turn++)
            {
                var around = owner.DirectionToWorld(Quaternion.AboutAxis(Vector3.Up, turn * 45f) * Vector3.Forward);
                var local = owner.DirectionToLocal(around);
                var extent = MathF.Abs(local.X) * half.X + MathF.Abs(local.Z) * half.Z;
                var eye = owner.Position + around * (extent + back) + Vector3.Up * rise;
                var sight = new Ray(eye, Vector3.Normalize(aim - eye));
                var length = Vector3.Distance(eye, aim) - extent;
                var isShut =
                    others.Any(other => other.Padded(RubbleEyeRoom).Contains(eye))
                    || others.Any(other => other.IsHitBy(sight, out var distance) && distance < length);
                if (!isShut)
                {
                    return eye;
                }
            }
        }

        return null;
    }

    /// <summary>Metres back from the edge of the foot and up from the street, in the order tried.</summary>
    private static readonly (float Back, float Rise)[] RubbleDistances =
    [
        (26f, 24f),
        (20f, 30f),
        (34f, 34f),
        (45f, 45f),
    ];

    /// <summary>Metres of open air kept round the eye, so that the near plane stays out of every wall.</summary>
    private const float RubbleEyeRoom = 3f;

    /// <summary>
    /// A heading across the building's foot, from the far side of one street to the far side of the other, along which
    /// no other building or landmark stands in the way of a hero flying at this height.
    /// </summary>
    public static Vector3? ClearCrossing(SingleBuilding building, CityPlan plan, float height, float reach)
    {
        var others = BoxesBesides(building, plan).Where(other => other.Max.Y > height - 4f).ToList();
        var owner = building.Owner;
        var half = building.localBounds.HalfSize;
        foreach (var side in Sides)
        {
            var across = owner.DirectionToWorld(side);
            var extent = MathF.Abs(side.X) * half.X + MathF.Abs(side.Z) * half.Z;
            var path = Corridor(owner.Position - across * (extent + reach), owner.Position + across * (extent + reach));
            if (!others.Any(other => Rect.FromCorners(other.Min.XZ, other.Max.XZ).Overlaps(path)))
            {
                return across;
            }
        }

        return null;
    }

    /// <summary>
    /// How near the sun lies to the middle of the picture of an eye that looks from one place to another: 0 when it is
    /// out of the picture and its glare, else up to 1 as it nears the middle.
    /// </summary>
    private static float IntoTheSun(Vector3 eye, Vector3 subject)
    {
        var sky = KALOSkyControl.Instance;
        if (sky == null || !sky.IsDaytime || subject == eye)
        {
            return 0f;
        }

        var towardSun = Vector3.Normalize(-sky.sunTransform.Forward);
        var looking = Vector3.Normalize(subject - eye);
        return MathF.Max(0f, Vector3.Dot(towardSun, looking) - GlareCosine) / (1f - GlareCosine);
    }

    /// <summary>The cosine of the angle from the middle of the picture within which the sun or its glare shows: about 55°.</summary>
    private const float GlareCosine = 0.57f;

    /// <summary>Degrees below the level at which an air view looks at the building's middle, the gentlest tried first.</summary>
    private static readonly float[] AirPitches = [20f, 30f, 40f, 50f];

    private static readonly float[] AirDistances = [1f, 1.3f, 1.7f];
    private const int AirBearings = 16;

    /// <summary>The point of the building to look at from a place, so that its foot and its roof are both in the picture.</summary>
    public static Vector3 FramingPoint(SingleBuilding building, Vector3 eye)
    {
        var box = building.localBounds;
        var foot = building.Owner.PointToWorld(box.Center with { Y = box.Min.Y });
        var distance = Vector2.Distance(eye.XZ, foot.XZ);
        var below = MathF.Atan2(foot.Y - eye.Y, distance);
        var above = MathF.Atan2(foot.Y + box.Size.Y - eye.Y, distance);
        return foot with { Y = eye.Y + MathF.Tan((below + above) / 2f) * distance };
    }

    private const float StreetEye = 3f;
    private const float RoofEye = 7f;

    /// <summary>Metres out past the parapet, so that the roof's own clutter stays out of the picture.</summary>
    private const float RoofOverhang = 2f;
    private const float StreetSampling = 6f;
    private const int StreetCandidates = 400;

    /// <summary>How much farther than the nearest fitting place a view may be, before the building is too small in it.</summary>
    private const float FarthestShare = 1.8f;

    /// <summary>
    /// Metres across the ground from which the whole height of a building, from its foot to its roof, just fits the
    /// picture of an eye this high above its foot.
    /// </summary>
    private static float FittingDistance(float eyeHeight, float height, float fieldOfView)
    {
        var room = fieldOfView * 0.85f * Maths.DegreesToRadians;
        var distance = 10f;
        while (MathF.Atan2(height - eyeHeight, distance) + MathF.Atan2(eyeHeight, distance) > room)
        {
            distance += 5f;
        }

        return distance;
    }

    private static float HalfFootprint(SingleBuilding building) =>
        MathF.Max(building.localBounds.HalfSize.X, building.localBounds.HalfSize.Z);

    private static IEnumerable<Vector2> PointsAlong(Vector2 from, Vector2 to, float step)
    {
        var count = Math.Max(1, (int)(Vector2.Distance(from, to) / step));
        return Enumerable.Range(0, count + 1).Select(index => Vector2.Lerp(from, to, index / (float)count));
    }

    /// <summary>The other buildings and the landmarks, as boxes; a bridge or a pier is seen through, and is left out.</summary>
    private static List<Bounds> BoxesBesides(SingleBuilding building, CityPlan plan) =>
        [
            .. plan
                .Lots.Where(lot => Vector2.Distance(lot.Position.XZ, building.Owner.Position.XZ) > 1f)
                .Select(lot => new Bounds(
                    lot.Position + Vector3.Up * lot.Height * 0.5f,
                    lot.Footprint.Size.AtHeight(lot.Height)
                )),
            .. plan
                .Sites.Where(site => site.Kind is not (SiteKind.Bridge or SiteKind.Pier))
                .Select(site =>
                {
                    var height = LandmarkModels.Of(site.Kind)[0].Bounds.Max.Y;
                    return new Bounds(site.Position + Vector3.Up * height * 0.5f, site.Footprint.Size.AtHeight(height));
                }),
        ];

    /// <summary>
    /// Whether the face of the building towards the eye is in sight at its foot, its middle and its roof, and across
    /// most of its width, so that no nearer building hides half of it.
    /// </summary>
    private static bool SeesFace(SingleBuilding building, Vector3 eye, List<Bounds> others)
    {
        var box = building.localBounds;
        var toward = Vector3.Normalize(
            building.Owner.DirectionToLocal(eye - building.Owner.PointToWorld(box.Center)) with
            {
                Y = 0f,
            }
        );
        var face = box.Center + toward * MathF.Min(box.HalfSize.X, box.HalfSize.Z) * 0.9f;
        var across = Vector3.Cross(Vector3.Up, toward);
        var width = MathF.Abs(across.X) * box.HalfSize.X + MathF.Abs(across.Z) * box.HalfSize.Z;
        ReadOnlySpan<(float Height, float Side)> points =
        [
            (0.12f, 0f),
            (0.5f, 0f),
            (0.97f, 0f),
            (0.3f, -0.3f),
            (0.3f, 0.3f),
        ];
        foreach (var (share, side) in points)
        {
            var local = face + across * (width * side);
            var target = building.Owner.PointToWorld(local with { Y = box.Min.Y + box.Size.Y * share });
            var sight = new Ray(eye, Vector3.Normalize(target - eye));
            var length = Vector3.Distance(eye, target) - 1f;
            if (
                others.Any(other => !other.Contains(eye) && other.IsHitBy(sight, out var distance) && distance < length)
            )
            {
                return false;
            }
        }

        return true;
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
