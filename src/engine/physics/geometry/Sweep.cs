namespace Brightmoor.Engine.Physics;

/// <summary>A shape on a straight path. A ray is the sweep of a point.</summary>
/// <param name="Direction">Of unit length.</param>
internal readonly record struct Sweep(Convex Shape, Vector3 Direction, float Length)
{
    /// <summary>Stands for an endless cast.</summary>
    public const float Longest = 1e6f;

    private const int MostAdvances = 48;
    private const double Tolerance = 2e-5;

    /// <summary>The cosine below which a path counts as running along a surface.</summary>
    private const double LeastApproach = 1e-5;

    private bool IsRay => Shape is { Kind: ConvexKind.Box, Radius: 0f } && Shape.Y == Vector3.Zero;

    public static Sweep Ray(Vector3 origin, Vector3 direction, float length) =>
        Of(Convex.Sphere(origin, 0f), direction, length);

    public static Sweep Of(in Convex shape, Vector3 direction, float length) =>
        new(shape, direction.Normalized, MathF.Min(length, Longest));

    /// <summary>Whether it meets a shape that it doesn't start inside. A triangle is met only from its front.</summary>
    public bool Hits(in Convex target, out Impact impact)
    {
        if (IsRay && target.IsSharpBox)
        {
            return RayTests.HitsBox(this, target, out impact);
        }

        return IsRay && target.Kind == ConvexKind.Triangle
            ? RayTests.HitsTriangle(this, target, out impact)
            : Advance(target, margin: 0f, skipsOverlap: true, out impact);
    }

    /// <summary>
    /// Whether it comes within a margin of a shape. If it starts that near and draws nearer, it does so at once; only a
    /// shape that its very core starts in is passed over.
    /// </summary>
    public bool Nears(in Convex target, float margin, out Impact impact) =>
        Advance(target, margin, skipsOverlap: false, out impact);

    // The gap is a convex function of the distance, so going to where its tangent reaches zero never overshoots.
    private bool Advance(in Convex target, float margin, bool skipsOverlap, out Impact impact)
    {
        impact = default;
        Double3 direction = Direction;
        if (target.Kind == ConvexKind.Triangle && target.FaceNormal.Dot(direction) > 0)
        {
            return false;
        }

        if (!Proximity.TryMeasure(Shape, default, target, out var apart) || (skipsOverlap && apart.Gap < 0))
        {
            return false;
        }

        var distance = 0.0;
        for (var advance = 0; advance < MostAdvances; advance++)
        {
            var approach = -apart.Normal.Dot(direction);
            var gap = apart.Gap - margin;
            if (approach < LeastApproach)
            {
                return false;
            }

            if (gap <= Tolerance)
            {
                distance += Math.Max(gap, 0) / approach;
                break;
            }

            distance += (gap - Tolerance / 2) / approach;
            if (distance > Length)
            {
                return false;
            }

            if (!Proximity.TryMeasure(Shape, direction * distance, target, out var next))
            {
                break;
            }

            apart = next;
        }

        impact = new Impact(MathF.Min((float)distance, Length), apart.Point.Single, apart.Normal.Single);
        return true;
    }
}
