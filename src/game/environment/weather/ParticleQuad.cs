namespace Brightmoor.Game;

/// <summary>The quad that raindrops and snowflakes are drawn with, and the ways of placing it that they share.</summary>
internal static class ParticleQuad
{
    public static Mesh Mesh =>
        field ??= new Mesh("Particle Quad")
            .SetPositions([new(-0.5f, -0.5f, 0f), new(0.5f, -0.5f, 0f), new(0.5f, 0.5f, 0f), new(-0.5f, 0.5f, 0f)])
            .SetUvs(0, [Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY])
            .SetIndices([0, 1, 2, 2, 3, 0]);

    public static Matrix4x4 Matrix(Vector4 positionAndSize) =>
        Matrix4x4.CreateScale(positionAndSize.W) with
        {
            Translation = positionAndSize.XYZ,
        };

    public static Vector3 PointInBox(Vector3 size, Rng random) =>
        (new Vector3(random.Value(), random.Value(), random.Value()) - new Vector3(0.5f)) * size;
}
