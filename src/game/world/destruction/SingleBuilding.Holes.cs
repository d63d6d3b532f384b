namespace Brightmoor.Game;

public sealed partial class SingleBuilding
{
    /// <summary>Thinner collider slices are dropped; also the tolerance of the face tests.</summary>
    public const float COLLIDER_SEGMENT_EPSILON = 0.0001f;

    /// <summary>The most wall that is kept between a hole and the edge, or a neighbouring hole.</summary>
    public const float HOLE_EDGE_COLLIDER_MARGIN = 0.1f;

    /// <summary>The most that the wall at a hole's far end is thick.</summary>
    public const float HOLE_END_COLLIDER_THICKNESS = 0.25f;

    private const float SteepestWall = 0.25f;
    private const float SameHoleSquared = 0.0001f;
    private const float MarginShareOfHole = 0.49f;

    private readonly List<ColliderHole> colliderHoles = [];
    private readonly List<BoxCollider> segmentColliders = [];
    private int nextColliderHoleId = 1;

    /// <summary>The centre of the last hole's cell at the face that was hit.</summary>
    public static Vector3 LAST_HOLE_BLOCK_START { get; private set; }

    /// <summary>The centre of the last hole's cell at the far face.</summary>
    public static Vector3 LAST_HOLE_BLOCK_END { get; private set; }

    public IReadOnlyList<ColliderHole> ColliderHoles => colliderHoles;

    public IReadOnlyList<BoxCollider> SegmentColliders => segmentColliders;

    public bool MakeHole(Vector3 from, Vector3 normal, bool byVesk) => MakeHole(from, normal, out _, byVesk);

    /// <param name="from">A point on the wall.</param>
    /// <param name="normal">The wall's outward normal.</param>
    public bool MakeHole(Vector3 from, Vector3 normal, out int holeId, bool byVesk)
    {
        holeId = -1;
        if (MathF.Abs(normal.Y) > SteepestWall)
        {
            return false;
        }

        normal = SnapToMainAxis(normal);
        if (
            !GetGridCellsAlongRay(from, normal, TEMP_WALL_HOLE_DATA) || !TryCreateColliderHole(from, normal, out holeId)
        )
        {
            return false;
        }

        BuildingHoleManager.Instance.OrNull()?.AddHole(this, TEMP_WALL_HOLE_DATA, holeId, byVesk);
        LAST_HOLE_BLOCK_START = TEMP_WALL_HOLE_DATA[^1];
        LAST_HOLE_BLOCK_END = TEMP_WALL_HOLE_DATA[0];
        return true;
    }

    /// <summary>
    /// A slanted normal would walk the cells along one axis and cut the collider along another, leaving the hero in
    /// solid wall; both follow its main axis instead.
    /// </summary>
    private Vector3 SnapToMainAxis(Vector3 normal)
    {
        var local = Owner.VectorToLocal(normal);
        var axis = GetMainAxis(local);
        var snapped = Vector3.Zero;
        snapped[axis] = local[axis] >= 0f ? 1f : -1f;
        return Owner.VectorToWorld(snapped);
    }

    public bool RemoveHole(int holeId)
    {
        var manager = BuildingHoleManager.Instance;
        return (manager != null && manager.RemoveHole(this, holeId)) || RemoveColliderHole(holeId);
    }

    public bool RemoveColliderHole(int holeId)
    {
        var hole = colliderHoles.Find(candidate => candidate.id == holeId);
        if (hole == null)
        {
            return false;
        }

        DestroyEndCollider(hole);
        colliderHoles.Remove(hole);
        RebuildSegmentColliders();
        return true;
    }

    private void ClearColliderHoles()
    {
        if (colliderHoles.Count == 0)
        {
            return;
        }

        colliderHoles.ForEach(DestroyEndCollider);
        colliderHoles.Clear();
        RebuildSegmentColliders();
    }

    public bool RemoveHoleEndCollider(int holeId)
    {
        var hole = colliderHoles.Find(candidate => candidate.id == holeId);
        if (hole?.endCollider == null)
        {
            return false;
        }

        DestroyEndCollider(hole);
        return true;
    }

    /// <summary>
    /// The hole runs the building's full depth along the main axis of the local direction, one cell wide. A slanted
    /// direction is snapped to that axis first, so that the collider hole lies along the same row as the cells.
    /// </summary>
    private bool TryCreateColliderHole(Vector3 origin, Vector3 direction, out int holeId)
    {
        holeId = -1;
        var (local, along) = ToLocalRay(origin, direction);
        var throughAxis = GetMainAxis(along);
        var sign = along[throughAxis] >= 0f ? 1 : -1;
        if (!RayBoxIntersection(local, along, out var enter, out _))
        {
            return false;
        }

        var entry = local + along * enter;
        var centre = localBounds.Center;
        var size = localBounds.Size;
        for (var axis = 0; axis < 3; axis++)
        {
            if (axis != throughAxis)
            {
                centre[axis] = CellCentre(CellIndex(entry, axis), axis);
                size[axis] = CellSize(axis);
            }
        }

        var twin = colliderHoles.Find(hole =>
            hole.throughAxis == throughAxis && Vector3.DistanceSquared(hole.bounds.Center, centre) < SameHoleSquared
        );
        if (twin != null)
        {
            if (twin.directionSign == sign)
            {
                return false;
            }

            RemoveHole(twin.id);
        }

        holeId = nextColliderHoleId++;
        var created = new ColliderHole(holeId, new Bounds(centre, size), throughAxis, sign);
        colliderHoles.Add(created);
        RebuildSegmentColliders();
        CreateHoleEndCollider(created);
        return true;
    }

    private void RebuildSegmentColliders()
    {
        if (boxCollider == null)
        {
            boxCollider = Owner.Get<BoxCollider>();
        }

        RemoveSegments();
        if (colliderHoles.Count == 0)
        {
            boxCollider.OrNull()?.Enabled = true;
            return;
        }

        boxCollider.OrNull()?.Enabled = false;
        var pieces = new List<Bounds> { localBounds };
        foreach (var hole in colliderHoles)
        {
            var cut = GetEffectiveColliderHole(hole);
            var next = new List<Bounds>(pieces.Count + 4);
            foreach (var piece in pieces)
            {
                SubtractHole(piece, cut, hole.throughAxis, next);
            }

            pieces = next;
        }

        foreach (var piece in pieces)
        {
            segmentColliders.Add(Owner.Add(new BoxCollider { Center = piece.Center, Size = piece.Size }));
        }
    }

    private void RemoveSegments()
    {
        for (var index = segmentColliders.Count - 1; index >= 0; index--)
        {
            segmentColliders[index].Enabled = false;
            segmentColliders[index].Destroy();
        }

        segmentColliders.Clear();
    }

    /// <summary>The hole, shrunk so that a thin wall stays at the building's edge and between neighbouring holes.</summary>
    private Bounds GetEffectiveColliderHole(ColliderHole hole)
    {
        var (min, max) = (hole.bounds.Min, hole.bounds.Max);
        var (low, high) = (localBounds.Min, localBounds.Max);
        for (var axis = 0; axis < 3; axis++)
        {
            if (axis == hole.throughAxis)
            {
                continue;
            }

            var margin = MathF.Min(MarginShareOfHole * hole.bounds.Size[axis], HOLE_EDGE_COLLIDER_MARGIN);
            if (MathF.Abs(hole.bounds.Min[axis] - low[axis]) <= COLLIDER_SEGMENT_EPSILON)
            {
                min[axis] += margin;
            }

            if (MathF.Abs(hole.bounds.Max[axis] - high[axis]) <= COLLIDER_SEGMENT_EPSILON)
            {
                max[axis] -= margin;
            }

            var third = 3 - axis - hole.throughAxis;
            foreach (var other in colliderHoles)
            {
                if (other == hole || other.throughAxis != hole.throughAxis || !Overlap(hole, other, third))
                {
                    continue;
                }

                if (MathF.Abs(hole.bounds.Min[axis] - other.bounds.Max[axis]) <= COLLIDER_SEGMENT_EPSILON)
                {
                    min[axis] += margin * 0.5f;
                }

                if (MathF.Abs(hole.bounds.Max[axis] - other.bounds.Min[axis]) <= COLLIDER_SEGMENT_EPSILON)
                {
                    max[axis] -= margin * 0.5f;
                }
            }
        }

        return Bounds.FromCorners(min, max);
    }

    private static bool Overlap(ColliderHole one, ColliderHole other, int axis) =>
        MathF.Min(one.bounds.Max[axis], other.bounds.Max[axis])
            - MathF.Max(one.bounds.Min[axis], other.bounds.Min[axis])
        > COLLIDER_SEGMENT_EPSILON;

    /// <summary>Up to four slices around the cut: two across one plane axis, then two across the other. The through axis is never cut.</summary>
    private static void SubtractHole(Bounds piece, Bounds hole, int throughAxis, List<Bounds> into)
    {
        var overlap = GetIntersection(piece, hole);
        var thinnest = MathF.Min(overlap.Size.X, MathF.Min(overlap.Size.Y, overlap.Size.Z));
        if (thinnest <= COLLIDER_SEGMENT_EPSILON)
        {
            into.Add(piece);
            return;
        }

        var first = (throughAxis + 1) % 3;
        var second = (throughAxis + 2) % 3;
        AddSegmentSlice(piece, first, piece.Min[first], overlap.Min[first], into);
        AddSegmentSlice(piece, first, overlap.Max[first], piece.Max[first], into);
        var band = SetBoundsAxis(piece, first, overlap.Min[first], overlap.Max[first]);
        AddSegmentSlice(band, second, band.Min[second], overlap.Min[second], into);
        AddSegmentSlice(band, second, overlap.Max[second], band.Max[second], into);
    }

    private static Bounds GetIntersection(Bounds one, Bounds other)
    {
        var min = Vector3.Max(one.Min, other.Min);
        var max = Vector3.Min(one.Max, other.Max);
        return Vector3.LessThanAll(min, max) ? Bounds.FromCorners(min, max) : default;
    }

    private static void AddSegmentSlice(Bounds piece, int axis, float from, float to, List<Bounds> into)
    {
        if (to - from > COLLIDER_SEGMENT_EPSILON)
        {
            into.Add(SetBoundsAxis(piece, axis, from, to));
        }
    }

    private static Bounds SetBoundsAxis(Bounds piece, int axis, float from, float to)
    {
        var (centre, size) = (piece.Center, piece.Size);
        centre[axis] = (from + to) * 0.5f;
        size[axis] = to - from;
        return new Bounds(centre, size);
    }

    /// <summary>Closes the tunnel at the face opposite the one that was hit, until its rooms are cleared.</summary>
    private void CreateHoleEndCollider(ColliderHole hole)
    {
        var axis = hole.throughAxis;
        var thickness = MathF.Min(localBounds.Size[axis], HOLE_END_COLLIDER_THICKNESS);
        var (centre, size) = (hole.bounds.Center, hole.bounds.Size);
        size[axis] = thickness;
        centre[axis] =
            hole.directionSign <= 0
                ? localBounds.Max[axis] - thickness * 0.5f
                : localBounds.Min[axis] + thickness * 0.5f;
        hole.endCollider = Owner.Add(new BoxCollider { Center = centre, Size = size });
    }

    private static void DestroyEndCollider(ColliderHole hole)
    {
        if (hole.endCollider == null)
        {
            return;
        }

        hole.endCollider.Enabled = false;
        hole.endCollider.Destroy();
        hole.endCollider = null;
    }

    /// <summary>A hole through the collider: the full depth along its axis, one cell on the others.</summary>
    public sealed class ColliderHole(int id, Bounds bounds, int throughAxis, int directionSign)
    {
        public readonly int id = id;
        public readonly Bounds bounds = bounds;
        public readonly int throughAxis = throughAxis;

        /// <summary>The sign of the punch along the through axis.</summary>
        public readonly int directionSign = directionSign;
        public BoxCollider? endCollider;
    }
}
