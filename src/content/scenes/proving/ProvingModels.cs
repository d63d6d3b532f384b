namespace Brightmoor.Content;

/// <summary>The models of the proving ground.</summary>
public static class ProvingModels
{
    private static readonly Color WetSand = Color.Hex(0xBFA478);

    public static Mesh Sea() => new MeshBuilder("Sea").Floor(Palette.Sea, Outlines.Ellipse(3000f, 3000f, 24)).Build();

    // Metres out from the shore, and heights: the foot of the wet sand under the sea, and the top of it in the surf.
    private static readonly Vector2 WetFoot = new(9f, -1.2f);
    private static readonly Vector2 WetTop = new(4f, 0.15f);

    /// <summary>
    /// Metres out from the shore to the line from which the surf is measured: a metre and a half short of where the wet
    /// sand dips under the sea, so that the band of foam along the water's edge runs up onto the sand. Measured from the
    /// shore itself, the band lay hidden under the beach.
    /// </summary>
    private static float SurfLine => WetTop.X + (WetFoot.X - WetTop.X) * WetTop.Y / (WetTop.Y - WetFoot.Y) - 1.5f;

    /// <summary>The sea of the city, with waves and surf, around an islet of the given outline.</summary>
    internal static Material SeaMaterial(IsletOutline outline)
    {
        const float MapRadius = 400f;
        var area = new Rect(new Vector2(-MapRadius), new Vector2(2f * MapRadius));
        var mapping = new Vector4(1f / area.Width, 0.5f, GroundTextures.ShoreStart, GroundTextures.ShoreRange);
        return new Material("water")
            .Set("_Grain", GroundTextures.Grain())
            .Set("_Shore", GroundTextures.Shore(at => outline.Offshore(at) - SurfLine, area))
            .Set("_ShoreMapping", mapping)
            .SetKeyword("FINE_WAVES");
    }

    /// <summary>
    /// The sand and grass of a round islet whose shore wanders in and out, for the terrain shader: wet sand in the surf,
    /// dry sand above it, then the lawn, which stays round about the plaza.
    /// </summary>
    internal static Mesh Land(IsletOutline outline, float plaza, float height)
    {
        var shore = outline.Radius;
        var (wet, dry, lawn) = (WetSand.WithAlpha(0f), Palette.Sand.WithAlpha(0f), Palette.Grass.WithAlpha(0f));
        return new MeshBuilder("Land") { Sides = 160 }
            .Warped(outline.Wander, land =>
                land.Lathe(wet, (shore + WetFoot.X, WetFoot.Y), (shore + WetTop.X, WetTop.Y))
                    .Lathe(
                        dry,
                        (shore + WetTop.X, WetTop.Y),
                        (shore + 1f, height * 0.45f),
                        (shore - 5f, height - 0.15f)
                    )
                    .Lathe(lawn, (shore - 4f, height - 0.45f), (shore - 7f, height), (plaza, height))
            )
            .Build();
    }

    /// <summary>The paved plaza in the middle of the islet, with its path and bollards.</summary>
    public static Mesh Plaza(float plaza, float height) =>
        new MeshBuilder("Plaza") { Sides = 64 }
            .Cylinder(Palette.Concrete, plaza + 0.6f, length: 0.3f, at: (0f, height, 0f))
            .Cylinder(Palette.Sandstone, plaza, length: 0.5f, at: (0f, height, 0f))
            .Row(16, step: (0f, 0f, 2.5f), path =>
                path.Box(Palette.Sandstone, (4f, 0.3f, 2.3f), at: (0f, height, -plaza - 20.5f), bevel: 0.08f)
            )
            .Around(12, rim => rim.At((plaza - 1.5f, height + 0.25f, 0f), Bollard))
            .Build();

    /// <summary>
    /// Boulders half sunk in the surf, in clusters along the shore, wet and shaded dark where they meet the sea or the
    /// sand, so that they sit in it rather than on it.
    /// </summary>
    internal static Mesh ShoreRocks(IsletOutline outline, Rng random)
    {
        var rocks = new MeshBuilder("Shore rocks") { Sides = 7 };
        for (var cluster = 0; cluster < 9; cluster++)
        {
            var heading = random.Range(0f, MathF.Tau);
            for (var rock = random.Range(2, 5); rock > 0; rock--)
            {
                var angle = heading + random.Range(-0.06f, 0.06f);
                var reach = outline.RadiusAt(angle) + random.Range(1f, 7f);
                var size = new Vector3(random.Range(0.9f, 2.2f), random.Range(0.6f, 1.4f), random.Range(0.8f, 1.8f));
                var shade = Palette.Concrete.Brightened(random.Range(0.42f, 0.68f));
                rocks.Painted(
                    (color, position, normal) =>
                        color.Brightened(
                            (0.8f + 0.3f * Maths.Saturate(normal.Y))
                                * (0.45f + 0.55f * Falloff.Step(0f, 0.5f, position.Y))
                        ),
                    boulder =>
                        boulder.Ellipsoid(shade, size, at: (MathF.Sin(angle) * reach, 0f, MathF.Cos(angle) * reach))
                );
            }
        }

        return rocks.Build();
    }

    public static Mesh Lighthouse() =>
        new MeshBuilder("Lighthouse") { Sides = 32 }
            .Lathe(Palette.Concrete, (5.4f, 0f), (5.4f, 0.7f), (4.8f, 0.7f), (4.8f, 1.3f), (0f, 1.3f))
            .Lathe(Palette.Ivory, (4.1f, 1.3f), (3.6f, 6f))
            .Lathe(Palette.SignalRed, (3.6f, 6f), (3.2f, 10f))
            .Lathe(Palette.Ivory, (3.2f, 10f), (2.85f, 14f))
            .Lathe(Palette.SignalRed, (2.85f, 14f), (2.6f, 17.4f))
            .Lathe(Palette.Slate, (2.6f, 17.4f), (3.8f, 18.3f), (3.8f, 18.6f), (0f, 18.6f))
            .Around(16, rail => rail.Beam(Palette.Ink, (3.6f, 18.6f, 0f), (3.6f, 19.7f, 0f), thickness: 0.09f))
            .Torus(Palette.Ink, radius: 3.6f, thickness: 0.14f, at: (0f, 19.7f, 0f))
            .Around(8, frame => frame.Beam(Palette.Ink, (2f, 18.6f, 0f), (2f, 21.8f, 0f), thickness: 0.14f))
            .Sphere(Palette.Lamplight, radius: 0.9f, at: (0f, 20.2f, 0f))
            .Lathe(Palette.Teal, (0f, 21.8f), (2.6f, 21.8f), (1.9f, 22.8f), (0.9f, 23.5f), (0.15f, 23.8f), (0f, 25.5f))
            .Block(Palette.Ivory, (2.4f, 3.3f, 1f), on: (0f, 1.3f, -3.8f), bevel: 0.1f)
            .Block(Palette.Teal, (1.5f, 2.6f, 1f), on: (0f, 1.3f, -3.86f))
            .Row(3, step: (0f, 3.9f, 0.35f), wall =>
                wall.Box(Palette.Ink, (0.7f, 1.1f, 0.3f), at: (0f, 11.9f, -2.95f), bevel: 0.06f)
            )
            .Build();

    public static Mesh LampRoom() =>
        new MeshBuilder("Lamp room").Lathe(Color.White, (1.95f, 18.6f), (1.95f, 21.8f)).Build();

    public static Mesh Pine() =>
        new MeshBuilder("Pine") { Sides = 9 }
            .Cylinder(Palette.Timber, radius: 0.25f, length: 2f, at: (0f, 1f, 0f))
            .Painted(Sunward, crown =>
                crown
                    .Cone(Palette.Leaf, radius: 2.3f, height: 3.8f, on: (0f, 1.6f, 0f))
                    .Cone(Palette.Leaf, radius: 1.8f, height: 3.4f, on: (0f, 3.6f, 0f))
                    .Cone(Palette.Leaf, radius: 1.2f, height: 3f, on: (0f, 5.5f, 0f))
            )
            .Build();

    public static Mesh Oak(Rng random) =>
        new MeshBuilder("Oak") { Sides = 10 }
            .Lathe(Palette.Timber, (0.5f, 0f), (0.3f, 0.5f), (0.24f, 3.5f))
            .Painted(Sunward, crown =>
                crown
                    .Sphere(Palette.Grass, radius: 1.9f, at: (0f, 5f, 0f))
                    .Around(5, bough =>
                        bough.Sphere(Palette.Grass, random.Range(1.1f, 1.5f), at: (1.5f, random.Range(3.5f, 4.4f), 0f))
                    )
            )
            .Build();

    private static void Bollard(MeshBuilder mesh) =>
        mesh.Lathe(
            Palette.Slate,
            10,
            MeshBuilder.DefaultCrease,
            (0.3f, 0f),
            (0.2f, 0.2f),
            (0.18f, 0.9f),
            (0.28f, 1.05f),
            (0f, 1.25f)
        );

    private static Color Sunward(Color leaf, Vector3 position, Vector3 normal) =>
        leaf.Brightened(0.62f + position.Y * 0.05f + normal.Y * 0.08f);
}
