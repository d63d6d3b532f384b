/*
 * Builds the models of the four kinds of greenery, each with coarser meshes for farther levels of
 * detail and simple boxes for collision. Each Level call runs its shape callback at once on a
 * fresh mesh: woody parts are drawn first, plain, then the foliage. Tree, bush and hedge foliage
 * goes through Leaves, which paints by height and slope and marks the vertices for the palette
 * colour and for sway. Palm fronds bypass Leaves and write their vertices, marks and triangles by
 * hand.
 */
namespace Brightmoor.Content;

/// <summary>Trees, palms, bushes and hedges.</summary>
internal static class Plants
{
    private const string Leafy = "LEAFY";
    private const float PalmHeight = 8.5f;

    private static readonly Color Bark = Color.Hex(0x75604E);
    private static readonly Color LeafShade = new(0.58f, 0.68f, 0.7f);
    private static readonly Vector3 Crown = new(0f, 5.5f, 0f);

    /// <summary>
    /// Order matters here: the middle level of the tree keeps just the first four boughs, which are
    /// the largest, and Limbs grows a branch to those at indices 1 to 3.
    /// </summary>
    private static readonly (Vector3 At, float Radius)[] Boughs =
    [
        (new(0.1f, 6.6f, 0f), 1.85f),
        (new(1.4f, 5.2f, 0.4f), 1.6f),
        (new(-1.2f, 5.4f, 1f), 1.55f),
        (new(-0.6f, 5f, -1.3f), 1.65f),
        (new(0.2f, 4.5f, 1.4f), 1.2f),
        (new(1.1f, 5.8f, -1.2f), 1.25f),
    ];

    /// <summary>
    /// As boughs are dropped, swell makes up for the lost bulk: 1.08 with six, 1.2 with four, then
    /// a single ball of radius 3. The trunk box ends at 4 m, where the crown box begins, and the
    /// larger pool of the two, 5, counts for the whole model.
    /// </summary>
    public static PropModel Tree() =>
        new PropModel("Tree", PropMaterials.Foliage)
            .Tinted(0x6EA04E, 0x5E9850, 0x7EA652, 0x58905A, 0x74A456, 0x8AA84E, 0x66A04C, 0x5E9C52, 0x78A45A, 0x98A84C)
            .Level(14f, sides: 8, tree => Canopy(Limbs(tree), Boughs, swell: 1.08f), shadows: true, Leafy)
            .Level(40f, sides: 6, tree => Canopy(Trunk(tree, sides: 4), Boughs[..4], swell: 1.2f), shadows: true)
            .Level(100f, sides: 6, tree => Canopy(Trunk(tree, sides: 3), [(Crown + Vector3.Up * 0.2f, 3f)], swell: 1f))
            .Solid((0.6f, 4f, 0.6f), pool: 5)
            .Solid((3.4f, 3.6f, 3.4f), on: (0f, 4f, 0f));

    public static PropModel Palm() =>
        new PropModel("Palm", PropMaterials.Foliage)
            .Tinted(0x68A44C, 0x58984E, 0x80AC50)
            .Level(18f, sides: 10, palm => Fronds(PalmTrunk(palm, joints: 6), count: 11, steps: 4), shadows: true)
            .Level(100f, sides: 6, palm => Fronds(PalmTrunk(palm, joints: 2), count: 6, steps: 2))
            .Solid((0.7f, PalmHeight, 0.7f), on: (0.3f, 0f, 0f), pool: 5);

    public static PropModel Bush() =>
        new PropModel("Bush", PropMaterials.Foliage)
            .Tinted(0x5E9C52, 0x74A850, 0x4E8C58, 0x88B054, 0x68A04C, 0xC888A0)
            .Level(
                12f,
                sides: 6,
                bush => Shrub(bush, (0.1f, 0.6f, 0f, 0.95f), (0.7f, 0.4f, 0.3f, 0.65f), (-0.6f, 0.4f, -0.2f, 0.7f)),
                keyword: Leafy
            )
            .Level(40f, sides: 6, bush => Shrub(bush, (0f, 0.45f, 0f, 1.1f)))
            .Solid((1.6f, 1.2f, 1.4f));

    public static PropModel Hedge() =>
        new PropModel("Hedge", PropMaterials.Foliage)
            .Tinted(0x54904E, 0x5A9650)
            .Level(12f, sides: 4, hedge => Clipped(hedge, bevel: 0.22f), shadows: true, Leafy)
            .Level(45f, sides: 4, hedge =>
                Leaves(hedge, new(0f, 0.5f, 0f), 0.7f, 0f, box => box.Stand(Color.White, (4f, 1.2f, 0.9f)))
            )
            .Solid((4f, 1.2f, 0.9f));

    private static MeshBuilder Trunk(MeshBuilder tree, int sides) =>
        tree.Rod(Bark, default, (0f, 4.4f, 0f), 0.28f, sides, taper: 0.6f);

    private static MeshBuilder Limbs(MeshBuilder tree)
    {
        tree.Lathe(Bark, sides: 6, crease: 180f, (0.38f, 0f), (0.23f, 0.45f), (0.19f, 2.8f), (0.1f, 5.5f));
        foreach (var (at, _) in Boughs[1..4])
        {
            // A branch leaves the trunk's axis 2.8 m below its bough, so the one at 5.2 m starts
            // at 2.4 m.
            tree.Rod(Bark, (0f, at.Y - 2.8f, 0f), at, 0.14f, sides: 4, taper: 0.5f);
        }

        return tree;
    }

    private static void Canopy(MeshBuilder tree, (Vector3 At, float Radius)[] boughs, float swell)
    {
        foreach (var (at, radius) in boughs)
        {
            var radii = new Vector3(1f, 0.88f, 1f) * radius * swell;
            // The turn comes from the bough's own position, so the ellipsoids show different
            // facets yet the mesh is the same on every build.
            var turn = (at.Z * 14f, at.Y * 90f, at.X * 14f);
            // Crown and 2.4 are the same for all boughs, so the shading runs over the whole crown
            // and not over each ball. An upright face at 5.5 m gets a weight of 0.55 towards
            // white; one 2.4 m lower that faces down gets 0, which is LeafShade itself.
            Leaves(tree, Crown, 2.4f, sway: 1f, bough => bough.Ellipsoid(Color.White, radii, at, turn));
        }
    }

    private static void Shrub(MeshBuilder bush, params (float X, float Y, float Z, float Radius)[] clumps)
    {
        foreach (var (x, y, z, radius) in clumps)
        {
            Leaves(bush, new(0f, 0.5f, 0f), 0.8f, sway: 0.3f, clump => clump.Sphere(Color.White, radius, (x, y, z)));
        }
    }

    private static void Clipped(MeshBuilder hedge, float bevel)
    {
        var outline = Outlines.Rectangle(4.1f, 1f, cornerRadius: 0.2f, cornerSteps: 1);
        // The prism starts one bevel below the ground, which hides its lower rounded edge. Sway is
        // 0, so a hedge stands still.
        Leaves(hedge, new(0f, 0.5f, 0f), 0.7f, 0f, box =>
            box.Prism(Color.White, outline, -bevel, 1.25f, bevel, crease: 80f)
        );
    }

    /// <summary>Tinted shapes that are cool and dark below their middle, and bright above it.</summary>
    private static void Leaves(
        MeshBuilder plant,
        Vector3 middle,
        float reach,
        float sway,
        Action<MeshBuilder> shapes
    ) =>
        plant.Painted(
            (_, at, normal) =>
                Color.Lerp(LeafShade, Color.White, 0.55f + 0.35f * (at.Y - middle.Y) / reach + 0.2f * normal.Y),
            leaves => leaves.Tinted(shapes, sway)
        );

    /// <summary>
    /// The sideways lean grows with the square of the share, so the trunk leaves the ground upright
    /// and bends more towards the top: 0.5 gives (0.225, 4.25, 0) and 1 gives (0.9, 8.5, 0).
    /// </summary>
    private static Vector3 AlongPalm(float share) => new(0.9f * share * share, PalmHeight * share, 0f);

    private static MeshBuilder PalmTrunk(MeshBuilder palm, int joints)
    {
        for (var joint = 0; joint < joints; joint++)
        {
            // Each joint runs 5% of its length into the next, to cover the gap where two straight
            // rods meet at an angle. The cast keeps the division from being done in integers.
            var (from, to) = ((float)joint / joints, (joint + 1.05f) / joints);
            var color = Color.Hex(0xA08868).Brightened(joint % 2 == 0 ? 1f : 0.92f);
            palm.Rod(color, AlongPalm(from), AlongPalm(to), 0.24f - 0.1f * from, palm.Sides / 2, taper: 1.08f);
        }

        return palm;
    }

    private static void Fronds(MeshBuilder palm, int count, int steps)
    {
        for (var frond = 0; frond < count; frond++)
        {
            // The lift cycles through 0.6, 1.9 and 3.2, so neighbouring fronds arch to different
            // heights.
            var lift = 0.6f + frond % 3 * 1.3f;
            palm.At(AlongPalm(1f), top => Frond(top, lift, steps), turn: (0f, 360f * frond / count, 0f));
        }

        // Frond leaves its marks set on the builder; without this reset, later shapes would be
        // tinted and sway too.
        palm.WithExtra(Vector4.Zero);
    }

    /// <summary>An arched blade, folded along its rib. Both its sides are lit as if from above, as thin leaves are.</summary>
    private static void Frond(MeshBuilder palm, float lift, int steps)
    {
        // Join takes indices into the whole mesh, and the trunk and earlier fronds already fill
        // the start of it.
        var first = palm.VertexCount;
        for (var step = 0; step <= steps; step++)
        {
            var share = (float)step / steps;
            // With a lift of 0.6 the rib peaks about 0.23 m up and its tip hangs at -1.2; with 3.2
            // the tip ends 1.4 m above the root.
            var rib = new Vector3(0f, (lift + 1f) * share - 2.8f * share * share, 3.6f * MathF.Pow(share, 0.85f));
            // The sine makes the blade narrow at its root, widest near the middle and closed to a
            // point at the tip, while the negative Y drops both edges below the rib.
            var edge = new Vector3(0.62f, -0.35f, 0f) * float.SinPi(0.04f + 0.96f * share);
            palm.WithExtra(new Vector4(1f, 2f * share, 0f, 0f));
            palm.Vertex(rib + edge with { X = -edge.X }, new(-0.6f, 1f, 0.3f), LeafShade.Brightened(1.25f));
            palm.Vertex(rib, new(0f, 1f, 0.3f), Color.White);
            palm.Vertex(rib + edge, new(0.6f, 1f, 0.3f), LeafShade.Brightened(1.25f));
        }

        // Each step added three vertices: left edge, rib, right edge. The loop stops before the
        // last three because every pass reaches on to the next row.
        for (var corner = first; corner < first + steps * 3; corner += 3)
        {
            BothSides(corner, corner + 3, corner + 4);
            BothSides(corner + 1, corner + 4, corner + 5);
            // The first step leaves out two slivers at the root, where the blade is only about
            // 0.08 m wide to each side of the rib.
            if (corner > first)
            {
                BothSides(corner, corner + 4, corner + 1);
                BothSides(corner + 1, corner + 5, corner + 2);
            }
        }

        // Both windings use the same vertices, so the underside keeps the upward normals.
        void BothSides(int a, int b, int c)
        {
            palm.Join(a, b, c);
            palm.Join(a, c, b);
        }
    }
}
