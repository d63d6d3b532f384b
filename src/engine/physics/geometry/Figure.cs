/*
 * Answers sweeps, overlaps, separations and closest points for one collider, be it a single convex
 * shape or a triangle set. The queries loop over convex pieces from PiecesAlong and leave the
 * geometry to Sweep and Proximity; only IsHitBy tests a convex figure directly. Place matters to
 * the geometry only with Triangles, as a convex figure is placed through Shape itself. Each query
 * borrows its list of pieces and gives it back when it ends.
 */
namespace Brightmoor.Engine.Physics;

/// <summary>The placed geometry of one collider: a convex shape, or else a set of triangles.</summary>
internal readonly record struct Figure(Convex Shape, TriangleSet? Triangles = null, FigurePose Place = default)
{
    public bool IsConvex => Triangles == null;

    /// <summary>
    /// Adding position and scale checks both at once, since a NaN or infinity in either carries
    /// into the sum.
    /// </summary>
    public bool IsAllFinite =>
        Shape.IsAllFinite && (Place.Position + Place.Scale).IsAllFinite && Place.Rotation.IsAllFinite;

    public Bounds Bounds => Triangles?.Bounds.MappedBy(Matrix) ?? Shape.Bounds;

    private Matrix4x4 Matrix => Matrix4x4.FromPose(Place.Position, Place.Rotation, Place.Scale);

    public static implicit operator Figure(Convex shape) => new(shape);

    /// <summary>Takes it from the space of a body into the world.</summary>
    public Figure PlacedAt(Vector3 position, Quaternion rotation) =>
        IsConvex
            ? Shape.PlacedAt(position, rotation)
            : this with
            {
                Place = new FigurePose(position + rotation * Place.Position, rotation * Place.Rotation, Place.Scale),
            };

    /// <summary>The pieces that may lie in a box.</summary>
    public ScratchList<Piece> PiecesIn(Bounds bounds) => PiecesAlong(bounds, Vector3.Zero, 0f);

    /// <summary>The pieces that a box may meet on its way.</summary>
    public ScratchList<Piece> PiecesAlong(Bounds start, Vector3 direction, float length)
    {
        // The list passes to the caller, who must dispose it.
        var pieces = ScratchList<Piece>.Borrow();
        if (Triangles == null)
        {
            pieces.Items.Add(new Piece(Shape, 0));
            return pieces;
        }

        using var found = ScratchList<int>.Borrow();
        var toLocal = Matrix.Inverted;
        // The tree lies in the mesh's own space, so box and direction are taken there while the
        // length stays as it is. At scale 2 a unit direction maps to 0.5, and 0.5 × 10 local units
        // still cover a path of 10.
        Triangles.Tree.Collect(start.MappedBy(toLocal), toLocal.MapVector(direction), length, found.Items);
        foreach (var triangle in found.Items)
        {
            pieces.Items.Add(new Piece(Triangles.Shape(triangle, Place), triangle));
        }

        return pieces;
    }

    public bool IsHitBy(Sweep sweep, out Impact first)
    {
        if (IsConvex)
        {
            return sweep.Hits(Shape, out first);
        }

        (first, var isHit) = (default, false);
        using var pieces = PiecesAlong(sweep.Shape.Bounds, sweep.Direction, sweep.Length);
        foreach (var piece in pieces.Items)
        {
            if (sweep.Hits(piece.Shape, out var impact))
            {
                (first, isHit) = (impact with { Part = piece.Part }, true);
                // With the sweep cut to this hit, a later piece counts only if it is met no
                // farther along, so the last hit found is the first on the path.
                sweep = sweep with { Length = impact.Distance };
            }
        }

        return isHit;
    }

    /// <summary>
    /// Two triangle sets are not tested against each other and count as apart.
    /// </summary>
    public bool Overlaps(in Figure other) => other.IsConvex ? Overlaps(other.Shape) : IsConvex && other.Overlaps(Shape);

    public bool Overlaps(in Convex shape)
    {
        using var pieces = PiecesIn(shape.Bounds);
        foreach (var piece in pieces.Items)
        {
            if (Proximity.Overlap(shape, piece.Shape))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>How a shape lies to the nearest or deepest piece. Beyond the reach, the gap may read as infinite.</summary>
    public Separation SeparationOf(in Convex shape, float reach)
    {
        var least = new Separation(double.PositiveInfinity, default, default);
        // Pieces outside the padded box go unmeasured, so only a gap within the reach is sure to
        // be the least.
        using var pieces = PiecesIn(shape.Bounds.Padded(reach));
        foreach (var piece in pieces.Items)
        {
            var separation = Proximity.Between(shape, piece.Shape);
            least = separation.Gap < least.Gap ? separation : least;
        }

        return least;
    }

    /// <summary>The point itself if it is inside.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        var bounds = Bounds;
        var farthest = Vector3.Distance(point, bounds.Center) + bounds.Size.Length();
        for (var reach = 1f; ; reach *= 4f)
        {
            var nearest = SeparationOf(Convex.Sphere(point, 0f), reach);
            // The reach grows 1, 4, 16 and so on until the gap found lies within it or the whole
            // figure is covered. The negated comparison also ends the loop if the distance is NaN.
            if (IsConvex || nearest.Gap <= reach || !(reach < farthest))
            {
                return nearest.Gap > 0 && double.IsFinite(nearest.Gap) ? nearest.Point.Single : point;
            }
        }
    }
}
