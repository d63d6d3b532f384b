namespace Brightmoor.Content;

/// <summary>
/// The city's birds: grey pigeons on the pavements and roofs, and white gulls by the sea. Each is one small mesh whose
/// wings the shader beats; flocks of them are made by the population.
/// </summary>
public sealed record Birds(string Name, Color Back, Color Belly, Color Wingtips, Color Beak, float Size)
{
    public static Birds Pigeon { get; } =
        new("Pigeon", Color.Hex(0x7D8596), Color.Hex(0xA7ADB8), Color.Hex(0x3B3F4A), Color.Hex(0xD9A441), Size: 1f);

    public static Birds Gull { get; } =
        new("Gull", Color.Hex(0xB9C2CC), Color.Hex(0xF4F4F1), Color.Hex(0x2A2C31), Color.Hex(0xE8B540), Size: 1.5f);

    private const int RoundSides = 10;

    public static Material Resting => field ??= new Material("bird").Set("_Flap", 0f);

    public static Material Flying => field ??= new Material("bird").Set("_Flap", 1f);

    /// <summary>
    /// About 0.3 m long for a pigeon, facing +Z, with its wings spread for flight. Its rounds have fewer sides than the
    /// kit's, which at this size no one sees, since a flock over the roofs would otherwise cost as many triangles as a
    /// street of buildings.
    /// </summary>
    public Mesh Model() =>
        new MeshBuilder(Name) { Sides = RoundSides }
            .At(
                (0f, 0.12f * Size, 0f),
                body =>
                    body.Ellipsoid(Back, (0.055f, 0.055f, 0.12f), at: (0f, 0.005f, 0f))
                        .Ellipsoid(Belly, (0.05f, 0.045f, 0.1f), at: (0f, -0.012f, 0.01f))
                        .Prism(
                            Back.Brightened(0.8f),
                            [new(-0.035f, -0.12f), new(0.035f, -0.12f), new(0.05f, -0.2f), new(-0.05f, -0.2f)],
                            -0.006f,
                            0.006f
                        )
                        .WithExtra(new Vector4(0f, 1f, 0f, 0f))
                        .Sphere(Back.Brightened(1.08f), 0.035f, at: (0f, 0.045f, 0.1f))
                        .Ellipsoid(Beak, (0.008f, 0.007f, 0.022f), at: (0f, 0.04f, 0.135f))
                        .Sphere(Color.Hex(0x1A1A1A), 0.006f, at: (0.026f, 0.055f, 0.12f))
                        .Sphere(Color.Hex(0x1A1A1A), 0.006f, at: (-0.026f, 0.055f, 0.12f))
                        .WithExtra(new Vector4(1f, 0f, 0f, 0f))
                        .Prism(
                            Back,
                            [new(0.04f, 0.05f), new(0.17f, 0.02f), new(0.24f, -0.05f), new(0.04f, -0.06f)],
                            -0.004f,
                            0.004f
                        )
                        .Prism(Wingtips, [new(0.17f, 0.02f), new(0.26f, -0.02f), new(0.24f, -0.05f)], -0.004f, 0.004f)
                        .WithExtra(new Vector4(-1f, 0f, 0f, 0f))
                        .Prism(
                            Back,
                            [new(-0.04f, 0.05f), new(-0.04f, -0.06f), new(-0.24f, -0.05f), new(-0.17f, 0.02f)],
                            -0.004f,
                            0.004f
                        )
                        .Prism(
                            Wingtips,
                            [new(-0.17f, 0.02f), new(-0.24f, -0.05f), new(-0.26f, -0.02f)],
                            -0.004f,
                            0.004f
                        )
                        .WithExtra(Vector4.Zero)
                        .Mirrored(side => side.Cylinder(Beak.Brightened(0.8f), 0.004f, 0.06f, at: (0.02f, -0.07f, 0f))),
                scale: Vector3.One * Size
            )
            .Build();
}
