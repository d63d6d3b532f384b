using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Brightmoor.Engine.Physics;

/// <summary>A <see cref="Convex"/> in the form that the solver's library examines.</summary>
internal readonly struct SupportShape(Convex shape) : ISupportMappable
{
    public void SupportMap(in JVector direction, out JVector result)
    {
        Vector3 towards = direction;
        result = shape.Farthest(towards).Single + towards.Normalized * shape.Radius;
    }

    public void GetCenter(out JVector point) => point = shape.Bounds.Center;
}
