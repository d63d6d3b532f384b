/*
 * Holds a capsule whose ends may differ in radius, and moves the points inside it straight out
 * from its axis.
 */
using System.Runtime.CompilerServices;

namespace Brightmoor.Engine.Fabric;

/// <summary>A <see cref="BodyCapsule"/> at one moment, in the space of the simulation.</summary>
internal readonly record struct Obstacle(Vector3 From, Vector3 To, float FromRadius, float ToRadius)
{
    /// <summary>
    /// Only the ends are blended; both radii are the later obstacle's.
    /// </summary>
    public Obstacle Towards(in Obstacle later, float amount) =>
        later with
        {
            From = Vector3.Lerp(From, later.From, amount),
            To = Vector3.Lerp(To, later.To, amount),
        };

    public Obstacle Turned(Quaternion turn) => this with { From = turn * From, To = turn * To };

    [MethodImpl(HotLoop.Optimised)]
    public void PushOut(Span<Vector3> points, ReadOnlySpan<int> which)
    {
        var (from, axis) = (From, To - From);
        // Its dot product with an offset is the fraction along the axis; the floor avoids dividing
        // by zero when both ends coincide.
        var gauge = axis / MathF.Max(axis.LengthSquared(), 1e-12f);
        foreach (var index in which)
        {
            var offset = points[index] - from;
            var along = float.ClampNative(Vector3.Dot(offset, gauge), 0f, 1f);
            var outward = offset - axis * along;
            var radius = FromRadius + (ToRadius - FromRadius) * along;
            var distanceSquared = outward.LengthSquared();
            // A point exactly on the axis has no outward direction and stays put. A default
            // obstacle, with zero radii, moves nothing.
            if (distanceSquared < radius * radius && distanceSquared > 0f)
            {
                points[index] += outward * (radius / MathF.Sqrt(distanceSquared) - 1f);
            }
        }
    }
}
