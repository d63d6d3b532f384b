using Jitter2.LinearMath;

namespace Brightmoor.Engine.Physics;

/// <summary>Adds up where the mass of some shapes lies. Round shapes and hulls are estimated.</summary>
internal struct MassSpread
{
    /// <summary>The mean square distance from the centre along each axis of a body with no solid shape.</summary>
    private const float ShapelessSpread = 0.5f;

    /// <summary>Keeps needles and specks from being so easy to spin that they never settle.</summary>
    private const float LeastSpread = 0.002f;

    /// <summary>A solid spreads about half as far as its corners do, and fills about half of its bounds.</summary>
    private const float HullShare = 0.5f;

    private float volume;
    private Vector3 moment;
    private JSymmetricMatrix spread;

    public readonly Vector3 Center => volume > 0f ? moment / volume : Vector3.Zero;

    public void Add(in Convex shape)
    {
        if (shape.Hull != null)
        {
            AddHull(shape, shape.Hull);
            return;
        }

        var size = 2f * new Vector3(shape.X.Length(), shape.Y.Length(), shape.Z.Length());
        size += new Vector3(1.6f * shape.Radius);
        var ofCore = (Outer(shape.X) + Outer(shape.Y) + Outer(shape.Z)) * (1f / 3f);
        var ofRounding = JSymmetricMatrix.Identity * (shape.Radius * shape.Radius / 5f);
        Add(size.X * size.Y * size.Z, shape.Center, ofCore + ofRounding);
    }

    /// <summary>The inertia about the shapes' own centre, which is kept when a body's centre of mass is moved.</summary>
    public readonly JSymmetricMatrix Inertia(float mass)
    {
        var central =
            volume > 0f ? spread * (1f / volume) - Outer(Center) : JSymmetricMatrix.Identity * ShapelessSpread;
        return (JSymmetricMatrix.Identity * (central.Trace() + LeastSpread) - central) * mass;
    }

    private static JSymmetricMatrix Outer(Vector3 vector) => JSymmetricMatrix.Outer(vector);

    private void AddHull(in Convex shape, Hull hull)
    {
        var (sum, squares) = (Vector3.Zero, JSymmetricMatrix.Zero);
        foreach (var point in hull.Points)
        {
            sum += shape.Along(point);
            squares += Outer(shape.Along(point));
        }

        var share = 1f / hull.Points.Length;
        var size = hull.Bounds.Size * new Vector3(shape.X.Length(), shape.Y.Length(), shape.Z.Length());
        var ownSpread = (squares * share - Outer(sum * share)) * HullShare;
        Add(size.X * size.Y * size.Z * HullShare, shape.Center + sum * share, ownSpread);
    }

    private void Add(float addedVolume, Vector3 center, JSymmetricMatrix ownSpread)
    {
        addedVolume = MathF.Max(addedVolume, 1e-9f);
        volume += addedVolume;
        moment += center * addedVolume;
        spread += (ownSpread + Outer(center)) * addedVolume;
    }
}
