namespace Brightmoor.Engine.Rendering;

/// <summary>
/// A camera's pose and lens for one picture. Depth is reversed, from 1 at the near plane to 0 at the far one, which
/// spreads a float buffer's precision evenly over kilometres.
/// </summary>
internal struct CameraView
{
    public Vector3 Position;
    public Vector3 Right;
    public Vector3 Up;
    public Vector3 Forward;
    public bool IsOrthographic;

    /// <summary>Half the width and height of the view: in metres if orthographic, else at a distance of 1.</summary>
    public Vector2 HalfExtents;
    public float NearPlane;
    public float FarPlane;

    /// <summary>In pixels, as is <see cref="Jitter"/>.</summary>
    public Vector2 Size;
    public Vector2 Jitter;
    public Frustum Frustum;

    public readonly Matrix4x4 WorldToView => Matrix4x4.CreateLookToLeftHanded(Position, Forward, Up);

    public readonly Matrix4x4 Projection =>
        IsOrthographic ? Orthographic(HalfExtents, NearPlane, FarPlane) : Perspective(HalfExtents, NearPlane, FarPlane);

    public readonly Matrix4x4 JitteredProjection =>
        Projection * Matrix4x4.CreateTranslation(new Vector3(2f * Jitter / Size, 0f));

    /// <summary>A view in which world units are pixels from the bottom left.</summary>
    public static CameraView Flat(int width, int height, float depthRoom) =>
        new()
        {
            Position = new Vector3(width / 2f, height / 2f, -depthRoom),
            Right = Vector3.UnitX,
            Up = Vector3.UnitY,
            Forward = Vector3.UnitZ,
            IsOrthographic = true,
            HalfExtents = new Vector2(width / 2f, height / 2f),
            FarPlane = 2f * depthRoom,
            Size = new Vector2(width, height),
        };

    public static Matrix4x4 Orthographic(Vector2 halfExtents, float near, float far) =>
        new()
        {
            M11 = 1f / halfExtents.X,
            M22 = 1f / halfExtents.Y,
            M33 = -1f / (far - near),
            M43 = far / (far - near),
            M44 = 1f,
        };

    /// <summary>Stretches depth from 0..1 to -1..1 for a driver that insists on it; the stored depth is the same.</summary>
    public static Matrix4x4 ToDeviceDepth(in Matrix4x4 projection) =>
        Gpu.HasUnitDepthRange ? projection : projection * (Matrix4x4.Identity with { M33 = 2f, M43 = -1f });

    /// <summary>Half the width and height of the view at a depth, in metres.</summary>
    public readonly Vector2 HalfExtentsAt(float depth) => IsOrthographic ? HalfExtents : HalfExtents * depth;

    public readonly Frustum ComputeFrustum()
    {
        var slope = IsOrthographic ? Vector2.Zero : HalfExtents;
        var margin = IsOrthographic ? HalfExtents : Vector2.Zero;
        Frustum frustum = default;
        frustum[0] = Side(Right + Forward * slope.X, margin.X);
        frustum[1] = Side(-Right + Forward * slope.X, margin.X);
        frustum[2] = Side(Up + Forward * slope.Y, margin.Y);
        frustum[3] = Side(-Up + Forward * slope.Y, margin.Y);
        frustum[4] = Side(Forward, -NearPlane);
        frustum[5] = Side(-Forward, FarPlane);
        return frustum;
    }

    private static Matrix4x4 Perspective(Vector2 halfExtents, float near, float far) =>
        new()
        {
            M11 = 1f / halfExtents.X,
            M22 = 1f / halfExtents.Y,
            M33 = -near / (far - near),
            M43 = near * far / (far - near),
            M34 = 1f,
        };

    /// <param name="margin">How far inside the plane the camera is.</param>
    private readonly Plane Side(Vector3 inward, float margin)
    {
        var normal = inward.Normalized;
        return new Plane(normal, margin - Vector3.Dot(normal, Position));
    }
}
