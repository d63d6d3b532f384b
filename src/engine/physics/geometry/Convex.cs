namespace Brightmoor.Engine.Physics;

/// <summary>A placed convex shape: a sharp core, and a radius that rounds it off.</summary>
internal readonly record struct Convex(
    ConvexKind Kind,
    Vector3 Center,
    Vector3 X,
    Vector3 Y,
    Vector3 Z,
    float Radius = 0f,
    Hull? Hull = null
)
{
    /// <summary>Half the thickness of a box that is given none, so that it still has faces.</summary>
    private const float ThinnestHalf = 1e-4f;

    public bool IsSharpBox => Kind == ConvexKind.Box && Radius == 0f && X != Vector3.Zero;

    public bool IsAllFinite => (Center + X + Y + Z + new Vector3(Radius)).IsAllFinite;

    /// <summary>The side that a triangle faces, at any length.</summary>
    public Double3 FaceNormal => ((Double3)Y - X).Cross((Double3)Z - X);

    public Bounds Bounds
    {
        get
        {
            if (Kind == ConvexKind.Triangle)
            {
                var (min, max) = (Vector3.Min(X, Vector3.Min(Y, Z)), Vector3.Max(X, Vector3.Max(Y, Z)));
                return Bounds.FromCorners(Center + min, Center + max);
            }

            var own = Hull?.Bounds ?? new Bounds(Vector3.Zero, new Vector3(2f));
            var size = Vector3.Abs(X) * own.Size.X + Vector3.Abs(Y) * own.Size.Y + Vector3.Abs(Z) * own.Size.Z;
            return new Bounds(Center + Along(own.Center), size).Padded(Radius);
        }
    }

    /// <summary>About half of its least thickness.</summary>
    public float InnerRadius
    {
        get
        {
            var half = new Vector3(X.Length(), Y.Length(), Z.Length()) * (Hull?.Bounds.HalfSize ?? Vector3.One);
            return MathF.Min(half.X, MathF.Min(half.Y, half.Z)) + Radius;
        }
    }

    public Vector3 this[int axis] =>
        axis switch
        {
            0 => X,
            1 => Y,
            _ => Z,
        };

    public static Convex Sphere(Vector3 center, float radius) => Capsule(center, Vector3.Zero, radius);

    public static Convex Capsule(Vector3 center, Vector3 halfSpine, float radius) =>
        new(ConvexKind.Box, center, Vector3.Zero, halfSpine, Vector3.Zero, MathF.Abs(radius));

    public static Convex Box(Vector3 center, Vector3 halfSize, Quaternion rotation)
    {
        var half = Vector3.Max(Vector3.Abs(halfSize), new Vector3(ThinnestHalf));
        return WithAxes(ConvexKind.Box, center, half, rotation);
    }

    public static Convex OfHull(Hull hull, FigurePose place) =>
        WithAxes(ConvexKind.Hull, place.Position, place.Scale, place.Rotation) with
        {
            Hull = hull,
        };

    public Convex MovedBy(Vector3 offset) => this with { Center = Center + offset };

    /// <summary>Takes a shape from the space of a body into the world.</summary>
    public Convex PlacedAt(Vector3 position, Quaternion rotation) =>
        new(Kind, position + rotation * Center, rotation * X, rotation * Y, rotation * Z, Radius, Hull);

    public Vector3 Along(Vector3 amounts) => X * amounts.X + Y * amounts.Y + Z * amounts.Z;

    /// <summary>The point of the core that lies farthest in a direction.</summary>
    public Double3 Farthest(Double3 direction)
    {
        Double3 x = X;
        Double3 y = Y;
        Double3 z = Z;
        var (alongX, alongY, alongZ) = (x.Dot(direction), y.Dot(direction), z.Dot(direction));
        switch (Kind)
        {
            case ConvexKind.Box:
                return Center + (alongX < 0 ? -x : x) + (alongY < 0 ? -y : y) + (alongZ < 0 ? -z : z);
            case ConvexKind.Hull:
                var point = Hull!.Farthest(new Double3(alongX, alongY, alongZ));
                return Center + x * point.X + y * point.Y + z * point.Z;
            default:
                var leading = alongY > alongZ ? y : z;
                return Center + (alongX > Math.Max(alongY, alongZ) ? x : leading);
        }
    }

    /// <summary>
    /// The shape as seen from a point, with a box cut down to what lies within reach of it. The result is small enough
    /// for code that works in single precision.
    /// </summary>
    public Convex Around(Vector3 origin, float reach)
    {
        var center = (Double3)Center - origin;
        if (!IsSharpBox)
        {
            return this with { Center = center.Single };
        }

        var (x, y, z) = (Trim(X, reach, ref center), Trim(Y, reach, ref center), Trim(Z, reach, ref center));
        return new Convex(Kind, center.Single, x, y, z);
    }

    private static Convex WithAxes(ConvexKind kind, Vector3 center, Vector3 lengths, Quaternion rotation)
    {
        var axes = Matrix4x4.FromPose(center, rotation, lengths);
        return new Convex(kind, center, axes.X.XYZ, axes.Y.XYZ, axes.Z.XYZ);
    }

    private static Vector3 Trim(Double3 halfEdge, float reach, ref Double3 center)
    {
        var half = halfEdge.Length;
        var axis = halfEdge / half;
        var origin = Math.Clamp(-center.Dot(axis), -half, half);
        var (low, high) = (Math.Max(-half, origin - reach), Math.Min(half, origin + reach));
        center += axis * ((low + high) / 2);
        return (axis * ((high - low) / 2)).Single;
    }
}
