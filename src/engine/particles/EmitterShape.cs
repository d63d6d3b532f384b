namespace Brightmoor.Engine.Particles;

public enum EmitterShapeKind
{
    /// <summary>Out of a disc, along Z within an angle.</summary>
    Cone,

    /// <summary>Outward from the centre.</summary>
    Sphere,

    /// <summary>The half of a sphere on the side of Z.</summary>
    Dome,

    /// <summary>Outward from the centre of a disc that faces Z.</summary>
    Ring,

    /// <summary>From anywhere inside, along Z.</summary>
    Box,

    /// <summary>From the triangles of a renderer's mesh or posed skin, along their normals.</summary>
    Surface,
}

/// <summary>Where particles are born and which way they set off, relative to the emitter's object.</summary>
public sealed class EmitterShape
{
    private Mesh? posedSkin;
    private int posedInFrame;

    public EmitterShapeKind Kind { get; set; }

    public float Radius { get; set; }

    /// <summary>The outer share of the radius that gives birth: 1 for all of it, 0 for only the rim.</summary>
    public float Thickness { get; set; } = 1f;

    /// <summary>Degrees from a cone's axis to its side.</summary>
    public float Angle { get; set; }

    /// <summary>Degrees of a ring that give birth, either side of its X axis: less than a whole turn makes a fan.</summary>
    public float Arc { get; set; } = 360f;

    /// <summary>A box's size, and a stretch for the other shapes.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    public Vector3 Offset { get; set; }

    /// <summary>Euler angles; <see cref="Upward"/> turns Z up.</summary>
    public Vector3 Turn { get; set; }

    /// <summary>From 0 to 1, how much a random direction is mixed in.</summary>
    public float Scatter { get; set; }

    public Renderer? Surface { get; set; }

    public static EmitterShape Cone(float angle, float radius = 0f) => new() { Angle = angle, Radius = radius };

    public static EmitterShape Sphere(float radius) => new() { Kind = EmitterShapeKind.Sphere, Radius = radius };

    public static EmitterShape Dome(float radius) => new() { Kind = EmitterShapeKind.Dome, Radius = radius };

    public static EmitterShape Ring(float radius) =>
        new()
        {
            Kind = EmitterShapeKind.Ring,
            Radius = radius,
            Thickness = 0f,
        };

    public static EmitterShape Box(Vector3 size) => new() { Kind = EmitterShapeKind.Box, Size = size };

    public static EmitterShape On(Renderer surface) => new() { Kind = EmitterShapeKind.Surface, Surface = surface };

    public EmitterShape Upward()
    {
        Turn = new Vector3(-90f, 0f, 0f);
        return this;
    }

    internal (Vector3 Position, Vector3 Direction) Sample(Rng random, SceneObject emitter)
    {
        var (position, direction) =
            Kind == EmitterShapeKind.Surface ? SampleSurface(random, emitter) : SampleFigure(random);
        return (position, Scatter > 0f ? Maths.Slerp(direction, random.OnSphere(), Scatter) : direction);
    }

    private (Vector3, Vector3) SampleFigure(Rng random)
    {
        var (position, direction) = Kind switch
        {
            EmitterShapeKind.Sphere => Radiating(random.OnSphere(), Depth(random, dimensions: 3)),
            EmitterShapeKind.Dome => Radiating(Folded(random.OnSphere()), Depth(random, dimensions: 3)),
            EmitterShapeKind.Ring => Radiating(new Vector3(OnArc(random), 0f), Depth(random, dimensions: 2)),
            EmitterShapeKind.Box => (
                new Vector3(random.Value(), random.Value(), random.Value()) - new Vector3(0.5f),
                Vector3.Forward
            ),
            _ => InCone(random.OnCircle(), Depth(random, dimensions: 2)),
        };
        var turn = Quaternion.FromEuler(Turn);
        return (Offset + turn * (position * Size), turn * direction);

        static Vector3 Folded(Vector3 direction) => direction with { Z = MathF.Abs(direction.Z) };
    }

    private Vector2 OnArc(Rng random)
    {
        if (Arc >= 360f)
        {
            return random.OnCircle();
        }

        var (sine, cosine) = MathF.SinCos(random.Range(-Arc / 2f, Arc / 2f) * Maths.DegreesToRadians);
        return new Vector2(cosine, sine);
    }

    /// <summary>A share of the radius, drawn so that births are spread evenly through the shell.</summary>
    private float Depth(Rng random, int dimensions) =>
        MathF.Pow(random.Range(MathF.Pow(1f - Thickness, dimensions), 1f), 1f / dimensions);

    private (Vector3, Vector3) Radiating(Vector3 direction, float depth) => (direction * Radius * depth, direction);

    private (Vector3, Vector3) InCone(Vector2 side, float depth)
    {
        var (sine, cosine) = MathF.SinCos(Angle * depth * Maths.DegreesToRadians);
        return (new Vector3(side * Radius * depth, 0f), new Vector3(side * sine, cosine));
    }

    private (Vector3, Vector3) SampleSurface(Rng random, SceneObject emitter)
    {
        var mesh = MeshOfSurface();
        if (mesh == null || mesh.Indices().Length < 3)
        {
            return (Offset, random.OnSphere());
        }

        var corners = mesh.Indices().Slice(random.Range(0, mesh.Indices().Length / 3) * 3, 3);
        var (a, b, c) = (mesh.Positions[corners[0]], mesh.Positions[corners[1]], mesh.Positions[corners[2]]);
        var point = Vector3.Lerp(a, Vector3.Lerp(b, c, random.Value()), MathF.Sqrt(random.Value()));
        var normal = Vector3.Cross((b - a).Normalized, (c - a).Normalized).Normalized;
        var body = Surface!.Owner;
        return (
            emitter.PointToLocal(body.PointToWorld(point)),
            emitter.DirectionToLocal(body.DirectionToWorld(normal))
        );
    }

    private Mesh? MeshOfSurface()
    {
        if (Surface != null && Surface is SkinnedRenderer skinned)
        {
            posedSkin = posedSkin != null && posedInFrame == Clock.Frame ? posedSkin : skinned.Bake(posedSkin);
            posedInFrame = Clock.Frame;
            return posedSkin;
        }

        return (Surface as MeshRenderer).OrNull()?.Mesh;
    }
}
