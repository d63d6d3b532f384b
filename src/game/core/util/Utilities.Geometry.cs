/*
 * Answers spatial questions: which candidate is nearest, which point of a shape is closest, where
 * a curve runs and how far to turn. The results depend on the arguments and the objects passed in,
 * except that RotateFromRight also reads the frame time. Searches compare squared distances, which
 * rank the same as real ones and spare the square root. The simpler methods build on the general
 * ones, and the throw routine shares the arch with ParabolaLerp.
 */
namespace Brightmoor.Game;

/// <summary>The game's stateless helpers. In every search, the first of equally near candidates wins.</summary>
public static partial class Utilities
{
    public static Vector3 NearestVector3(Vector3 origin, Vector3[]? positions) =>
        NearestPosition(origin, positions ?? []);

    /// <summary>
    /// The pattern rejects the -1 of an empty list and names the index in one go. With no positions
    /// the starting point itself comes back.
    /// </summary>
    public static Vector3 NearestPosition(Vector3 from, IReadOnlyList<Vector3> positions) =>
        NearestPositionIndex(from, positions) is >= 0 and var index ? positions[index] : from;

    /// <summary>-1 for an empty list.</summary>
    public static int NearestPositionIndex(Vector3 from, IReadOnlyList<Vector3> positions)
    {
        var (nearest, least) = (-1, float.PositiveInfinity);
        for (var index = 0; index < positions.Count; index++)
        {
            var distance = Vector3.DistanceSquared(from, positions[index]);
            // The strict comparison keeps the first of equals. It also passes over a distance that
            // is NaN, so a list of nothing else gives -1 too.
            if (distance < least)
            {
                (nearest, least) = (index, distance);
            }
        }

        return nearest;
    }

    /// <summary>The three that lie nearest, in order. The identity stands in for any that the list lacks.</summary>
    public static void GetTop3NearestMatrix4x4(
        IReadOnlyList<Matrix4x4> matrices,
        Vector3 camPos,
        out Matrix4x4 a,
        out Matrix4x4 b,
        out Matrix4x4 c
    )
    {
        a = b = c = Matrix4x4.Identity;
        var (first, second, third) = (float.MaxValue, float.MaxValue, float.MaxValue);
        for (var index = 0; index < matrices.Count; index++)
        {
            var matrix = matrices[index];
            var distance = Vector3.DistanceSquared(matrix.Translation, camPos);
            // The right-hand side is read in full before anything is assigned, so moving the
            // others down a place loses none. Squared distances of 9, 4 and 1 leave first 9, then
            // 4 and 9, then 1, 4 and 9.
            if (distance < first)
            {
                (a, b, c, first, second, third) = (matrix, a, b, distance, first, second);
            }
            else if (distance < second)
            {
                (b, c, second, third) = (matrix, b, distance, second);
            }
            else if (distance < third)
            {
                (c, third) = (matrix, distance);
            }
        }
    }

    public static float DistanceZX(Vector3 a, Vector3 b) => (a - b).Flat.Length();

    public static Vector3 GetClosestPointOnSegment(Vector3 playerPos, Vector3 a, Vector3 b) =>
        GetClosestPointOnFiniteLine(playerPos, a, b);

    public static Vector3 GetClosestPointOnFiniteLine(Vector3 point, Vector3 lineStart, Vector3 lineEnd)
    {
        var line = lineEnd - lineStart;
        var lengthSquared = line.LengthSquared();
        // A segment without length would divide by zero, so its start is returned. Otherwise the
        // quotient is the share of the way along: for a line from (0,0,0) to (10,0,0) and the
        // point (3,4,0) it is 30 / 100, giving (3,0,0). Lerp clamps it, so a point past an end
        // gets that end.
        return lengthSquared < float.Epsilon
            ? lineStart
            : Maths.Lerp(lineStart, lineEnd, Vector3.Dot(point - lineStart, line) / lengthSquared);
    }

    /// <summary>
    /// Sideways distance and height are limited separately, so a point inside the cylinder comes
    /// back unchanged and is not pushed out to the surface.
    /// </summary>
    public static Vector3 ClosestPointOnVerticalCylinder(
        Vector3 point,
        Vector3 baseCenter,
        float height,
        float radius
    ) =>
        (baseCenter + (point - baseCenter).Flat.Limited(radius)).SetY(
            Maths.Clamp(point.Y, baseCenter.Y, baseCenter.Y + height)
        );

    /// <summary>
    /// The cylinder is measured from its base, so the centre is first lowered by half the height.
    /// </summary>
    public static Vector3 ClosestPointOnMover(Vector3 targetPoint, Mover mover) =>
        ClosestPointOnVerticalCylinder(
            targetPoint,
            mover.Bounds.Center + Vector3.Down * mover.Height / 2f,
            mover.Height,
            mover.Radius
        );

    /// <summary>
    /// The normal must have unit length; one of length 2 would take away four times too much.
    /// </summary>
    public static Vector3 ProjectVectorOnPlane(Vector3 planeNormal, Vector3 vector) =>
        vector - planeNormal * Vector3.Dot(planeNormal, vector);

    /// <summary>Only the straight part clamps <paramref name="t"/>; the arch goes on beyond the ends.</summary>
    public static Vector3 ParabolaLerp(Vector3 start, Vector3 end, float height, float t) =>
        Maths.Lerp(start, end, t) + Vector3.Up * Arch(t) * height;

    /// <summary>
    /// The curve's value is a distance along the given direction, whose own length doesn't matter.
    /// </summary>
    public static Vector3 Parabola3D(Vector3 start, Vector3 end, Vector3 down, Curve curve, float t) =>
        Maths.Lerp(start, end, t) + down.Normalized * curve.Evaluate(Maths.Saturate(t));

    /// <summary>
    /// The middle point only attracts the curve: half-way, the result is a quarter of each end plus
    /// half of the middle.
    /// </summary>
    public static Vector3 QuadraticBezier(Vector3 p0, Vector3 p1, Vector3 p2, float t) =>
        Vector3.Lerp(Vector3.Lerp(p0, p1, t), Vector3.Lerp(p1, p2, t), t);

    public static Vector3 WorldToDirectionSpace(Vector3 worldPosition, Vector3 direction) =>
        Quaternion.Facing(direction) * worldPosition;

    /// <summary>Turns about the upright axis towards a direction, always to the left, however long that way is.</summary>
    public static Quaternion RotateFromRight(Quaternion currentRot, Vector3 downSlopeDir, float speed)
    {
        const float degreesPerSecond = 60f;
        if (downSlopeDir.IsNear(Vector3.Zero))
        {
            return currentRot;
        }

        var angle = (currentRot * Vector3.Forward).SignedAngleTo(downSlopeDir, Vector3.Up);
        // The lower limit is the whole remaining turn, expressed as negative, so the step can't
        // overshoot: 90 becomes -270, while -90 stays. At speed 1 a frame of 0.02 s turns by 1.2
        // degrees.
        var step = Maths.Clamp(-degreesPerSecond * speed * Clock.Delta, angle > 0f ? angle - 360f : angle, 0f);
        return Quaternion.AboutAxis(Vector3.Up, step) * currentRot;
    }

    /// <summary>An angle from 0 to 360 as the turn away from 0, with or without its sign.</summary>
    public static float ExactEulerAngles(float angle, bool includeNegative) =>
        angle <= 180f ? angle
        : includeNegative ? angle - 360f
        : 360f - angle;

    /// <summary>
    /// Each axis is converted alone: (270, 90, 180) becomes (-90, 90, 180) with signs and (90, 90,
    /// 180) without.
    /// </summary>
    public static Vector3 ExactEulerAngles(Vector3 euler, bool includeNegative) =>
        new(
            ExactEulerAngles(euler.X, includeNegative),
            ExactEulerAngles(euler.Y, includeNegative),
            ExactEulerAngles(euler.Z, includeNegative)
        );

    /// <summary>Whether the first place lies nearer the viewer's line of sight than the second.</summary>
    public static bool IsLookingAtA(SceneObject viewer, Vector3 posA, Vector3 posB) =>
        Vector3.Dot((posA - viewer.Position).Normalized, viewer.Forward)
        > Vector3.Dot((posB - viewer.Position).Normalized, viewer.Forward);

    /// <summary>The matrix with which a unit cube covers the renderer's own box.</summary>
    public static Matrix4x4 GetInstanceMatrixFromRenderer(MeshRenderer? renderer)
    {
        if (renderer == null)
        {
            return Matrix4x4.Identity;
        }

        var box = renderer.Mesh?.Bounds ?? default;
        var (scale, rotation) = (renderer.Owner.WorldScale, renderer.Owner.Rotation);
        // The box's centre may lie away from the object's origin, so it is scaled and then rotated
        // before the position is added.
        return Matrix4x4.FromPose(
            renderer.Owner.Position + rotation * (box.Center * scale),
            rotation,
            box.Size * scale
        );
    }

    /// <summary>A parabola that is 0 at 0 and 1, and 1 half-way.</summary>
    private static float Arch(float t) => 4f * t * (1f - t);
}
