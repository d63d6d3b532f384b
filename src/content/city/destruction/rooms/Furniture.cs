/*
 * Builds room furniture by appending coloured primitives, sized in metres, to a MeshBuilder that
 * the caller owns. Nearly every method is one independent chain of fixed or parameter-driven
 * parts, so they can be called in any order and share only the colour fields. Shelf alone is
 * random: it draws from the caller's Rng and hands each article to Item, which goes on drawing
 * from the same one. Floor pieces rise from y = 0, but PunchBag hangs below its origin, Pendant
 * has its origin where cord meets shade, and Panel, Whiteboard and Clock are placed by about their
 * middle.
 */
namespace Brightmoor.Content;

/// <summary>The furniture of the rooms behind broken walls, each standing on its own origin.</summary>
internal static class Furniture
{
    /// <summary>
    /// Shared by the desk top and the partition's trim, so a change recolours both.
    /// </summary>
    private static readonly Color Laminate = Color.Hex(0xD9CBB2);
    private static readonly Color Upholstery = Color.Hex(0x3F5A78);
    /// <summary>
    /// Shared by the displays of Desk, Cabinet and Counter.
    /// </summary>
    private static readonly Color Screen = Color.Hex(0x1B2330);

    /// <summary>
    /// Positions are box centres: the legs, 0.72 tall at y = 0.36, run from the floor to 5 mm
    /// inside the top. The keyboard lies on the -Z side of the monitor, so that is the side to sit
    /// at.
    /// </summary>
    public static void Desk(MeshBuilder mesh) =>
        mesh.Box(Laminate, (1.6f, 0.05f, 0.8f), at: (0f, 0.74f, 0f))
            .Mirrored(side => side.Box(Palette.Steel, (0.05f, 0.72f, 0.7f), at: (0.74f, 0.36f, 0f)))
            .Box(Screen, (0.55f, 0.34f, 0.04f), at: (0.1f, 1.05f, 0.22f))
            .Box(Palette.Slate, (0.06f, 0.16f, 0.06f), at: (0.1f, 0.84f, 0.24f))
            .Box(Palette.Ivory, (0.45f, 0.02f, 0.16f), at: (0.1f, 0.78f, -0.08f))
            .Box(Palette.SignalYellow, (0.2f, 0.03f, 0.28f), at: (-0.5f, 0.78f, 0f));

    /// <summary>
    /// The back is at -Z, so the sitter faces +Z, which suits the -Z side of Desk without a turn.
    /// </summary>
    public static void Chair(MeshBuilder mesh) =>
        mesh.Box(Upholstery, (0.5f, 0.1f, 0.5f), at: (0f, 0.48f, 0f), bevel: 0.03f)
            .Box(Upholstery, (0.48f, 0.55f, 0.08f), at: (0f, 0.8f, -0.24f), bevel: 0.03f)
            .Cylinder(Palette.Steel, 0.03f, 0.42f, at: (0f, 0.22f, 0f))
            .Around(5, foot => foot.Box(Palette.Ink, (0.05f, 0.04f, 0.3f), at: (0f, 0.03f, 0.14f)));

    /// <summary>
    /// A shop's shelving, its back to -Z: a painted back under a coloured header, white shelves with a price strip
    /// along each edge, and rows of packets, tins and bottles packed side by side, each with its label.
    /// </summary>
    public static void Shelf(MeshBuilder mesh, Rng goods, float width = 2f, float height = 2.2f)
    {
        // The order of draws decides the whole shelf: header, then for each run its kind, label,
        // width and count, then each article's depth and size, then the gap. Adding, removing or
        // moving a draw changes everything after it for the same seed.
        var accent = goods.Pick(Headers);
        // The back panel stands at z = +0.24 and the goods face -Z, so a wall behind the shelf
        // belongs on its +Z side.
        mesh.Box(ShelfBack, (width, height, 0.05f), at: (0f, height / 2f, 0.24f))
            .Box(accent, (width, 0.22f, 0.06f), at: (0f, height + 0.08f, 0.22f), bevel: 0.01f)
            .Mirrored(side => side.Box(ShelfWhite, (0.05f, height, 0.52f), at: (width / 2f, height / 2f, 0f)))
            .Box(ShelfWhite * 0.9f, (width, 0.14f, 0.5f), at: (0f, 0.07f, 0f));
        for (var level = 0; level < 4; level++)
        {
            // Dividing by 3.2 keeps the top board below the full height: at 2.2 m the boards lie
            // at 0.15, 0.775, 1.4 and 2.025. The tallest packet, 0.4 m, clears the next board only
            // while height is at least 1.6 m.
            var y = 0.15f + level * (height - 0.2f) / 3.2f;
            mesh.Box(ShelfWhite, (width, 0.035f, 0.5f), at: (0f, y, 0f))
                .Box(accent * 0.85f, (width, 0.05f, 0.012f), at: (0f, y - 0.005f, -0.255f));
            var x = -width / 2f + 0.06f;
            // Each pass lays one run of like articles. The loop ends because x grows by at least
            // 0.17 m with every run that fits.
            while (true)
            {
                var kind = goods.Range(0, 3);
                var label = Color.Lerp(goods.Pick(Goods), Palette.Ivory, 0.2f);
                var itemWidth = kind == 0 ? goods.Range(0.16f, 0.26f) : goods.Range(0.09f, 0.12f);
                var count = kind == 0 ? 1 : goods.Range(2, 5);
                // A run that would cross the right margin ends the row, with no try at a narrower
                // one. At width 2 the limit is 0.94: a 0.2 m packet at x = 0.7 fits, but the next
                // run starts at 0.91 or beyond and cannot.
                if (x + itemWidth * count > width / 2f - 0.06f)
                {
                    break;
                }

                for (var item = 0; item < count; item++)
                {
                    // The half step centres the article in its slot, and 0.02 puts its foot just
                    // above the board, whose upper face is at y + 0.0175.
                    var at = new Vector3(x + itemWidth * (item + 0.5f), y + 0.02f, goods.Range(-0.05f, 0.05f));
                    // Using 92% of the slot keeps packets in neighbouring slots apart: a 0.2 m
                    // slot holds one 0.184 m wide.
                    Item(mesh, kind, itemWidth * 0.92f, label, at, goods);
                }

                x += itemWidth * count + goods.Range(0.01f, 0.05f);
            }
        }
    }

    /// <summary>A packet, a tin or a bottle standing at a point of its foot, with its label facing -Z.</summary>
    private static void Item(MeshBuilder mesh, int kind, float width, Color label, Vector3 at, Rng goods)
    {
        switch (kind)
        {
            case 0:
                // Only packets draw a height, so the kind also settles how far the Rng advances.
                var height = goods.Range(0.24f, 0.4f);
                mesh.Box(label, (width, height, 0.22f), at: at + new Vector3(0f, height / 2f, 0f))
                    .Box(
                        Palette.Ivory,
                        (width * 0.7f, height * 0.3f, 0.01f),
                        at: at + new Vector3(0f, height * 0.55f, -0.115f)
                    );
                break;
            case 1:
                // The label is a band 4 mm wider in radius than the tin, or it would be buried in
                // it; 25 mm of steel shows above and below.
                mesh.Cylinder(Palette.Steel * 1.1f, width / 2f, 0.14f, at: at + new Vector3(0f, 0.07f, 0f))
                    .Cylinder(label, width / 2f + 0.004f, 0.09f, at: at + new Vector3(0f, 0.07f, 0f));
                break;
            default:
                var glass = Color.Lerp(label, Palette.Ink, 0.35f);
                // The profile is pairs of radius and height: straight wall to 0.2, shoulder to
                // 0.28, neck to 0.32, then in to the axis to close the top. The ivory band is
                // chained outside the At block, so it has to add the position itself.
                mesh.At(at, bottle =>
                        bottle.Lathe(
                            glass,
                            (width / 2f, 0f),
                            (width / 2f, 0.2f),
                            (width * 0.18f, 0.28f),
                            (width * 0.18f, 0.32f),
                            (0f, 0.32f)
                        )
                    )
                    .Cylinder(Palette.Ivory, width / 2f + 0.004f, 0.08f, at: at + new Vector3(0f, 0.1f, 0f));
                break;
        }
    }

    private static readonly Color ShelfBack = Color.Hex(0xE9E2D3);
    private static readonly Color ShelfWhite = Color.Hex(0xF3F1EC);

    /// <summary>
    /// Shelf picks one for the header and reuses it, darkened, on the price strips. Changing the
    /// list can recolour shelves built from the same seed.
    /// </summary>
    private static readonly Color[] Headers =
    [
        Palette.Teal,
        Palette.Cobalt * 0.9f,
        Palette.SignalRed * 0.85f,
        Palette.Leaf,
        Palette.Apricot,
    ];

    /// <summary>
    /// The arms are centred on the seat's ends, so the sofa is 2.42 m wide, not 2.2. They reach the
    /// floor, while the seat starts 4 cm above it. The sitter faces +Z.
    /// </summary>
    public static void Sofa(MeshBuilder mesh) =>
        mesh.Box(Palette.Teal * 0.8f, (2.2f, 0.42f, 0.9f), at: (0f, 0.25f, 0f), bevel: 0.08f)
            .Box(Palette.Teal * 0.75f, (2.2f, 0.5f, 0.22f), at: (0f, 0.65f, -0.36f), bevel: 0.08f)
            .Mirrored(side => side.Box(Palette.Teal * 0.7f, (0.22f, 0.62f, 0.9f), at: (1.1f, 0.31f, 0f), bevel: 0.08f))
            .Box(Palette.Apricot, (0.4f, 0.36f, 0.12f), at: (-0.6f, 0.6f, -0.2f), bevel: 0.06f);

    /// <summary>
    /// Height is the middle of the 6 cm top, so things set on the table belong at height + 0.03.
    /// Mirroring is across X only, hence one call for each pair of legs. Their centres lie 0.1 in
    /// from the edges, so width and depth must be well over 0.2.
    /// </summary>
    public static void Table(MeshBuilder mesh, float width, float depth, float height, Color top) =>
        mesh.Box(top, (width, 0.06f, depth), at: (0f, height, 0f), bevel: 0.02f)
            .Mirrored(side =>
                side.Box(
                    Palette.Timber,
                    (0.06f, height, 0.06f),
                    at: (width / 2f - 0.1f, height / 2f, depth / 2f - 0.1f)
                )
            )
            .Mirrored(side =>
                side.Box(
                    Palette.Timber,
                    (0.06f, height, 0.06f),
                    at: (width / 2f - 0.1f, height / 2f, -depth / 2f + 0.1f)
                )
            );

    /// <summary>
    /// The inner field rises 4.5 mm above the border; level with it, the two faces would flicker.
    /// </summary>
    public static void Rug(MeshBuilder mesh, float width, float depth, Color color) =>
        mesh.Box(color, (width, 0.02f, depth), at: (0f, 0.01f, 0f))
            .Box(color * 0.7f, (width * 0.8f, 0.025f, depth * 0.8f), at: (0f, 0.012f, 0f));

    /// <summary>
    /// Width stretches the body and the screen, which takes 80% of it, but not their heights: 1.5 m
    /// gives a screen 1.2 by 0.62.
    /// </summary>
    public static void Cabinet(MeshBuilder mesh, float width, Color color) =>
        mesh.Box(color, (width, 0.55f, 0.45f), at: (0f, 0.28f, 0f), bevel: 0.02f)
            .Box(Screen, (width * 0.8f, 0.62f, 0.05f), at: (0f, 0.95f, 0.05f));

    /// <summary>
    /// The runner faces +Z: the display stands 1 cm out of the console's -Z face.
    /// </summary>
    public static void Treadmill(MeshBuilder mesh) =>
        mesh.Box(Palette.Ink, (0.8f, 0.2f, 1.9f), at: (0f, 0.12f, 0f), bevel: 0.04f)
            .Box(Palette.Slate, (0.6f, 0.03f, 1.6f), at: (0f, 0.23f, 0f))
            .Mirrored(side => side.Beam(Palette.Steel, (0.38f, 0.2f, 0.8f), (0.35f, 1.25f, 0.75f), 0.06f))
            .Box(Palette.Ink, (0.8f, 0.2f, 0.3f), at: (0f, 1.3f, 0.75f), bevel: 0.04f)
            .Box(Palette.Teal, (0.4f, 0.12f, 0.02f), at: (0f, 1.34f, 0.6f));

    /// <summary>
    /// Each weight's centre is its board's upper face plus its radius plus 1 cm, as 0.54 + 0.1 +
    /// 0.01 = 0.65, so a new radius needs a new height. Lying along X at 0.28 steps, the lower ones
    /// are 4 cm apart.
    /// </summary>
    public static void WeightRack(MeshBuilder mesh) =>
        mesh.Box(Palette.Ink, (1.8f, 0.08f, 0.5f), at: (0f, 0.5f, 0f))
            .Box(Palette.Ink, (1.8f, 0.08f, 0.5f), at: (0f, 1f, 0f))
            .Mirrored(side => side.Box(Palette.Steel, (0.06f, 1.1f, 0.5f), at: (0.88f, 0.55f, 0f)))
            .Row(6, (0.28f, 0f, 0f), row =>
                row.Cylinder(Palette.SignalRed, 0.1f, 0.24f, at: (0f, 0.65f, 0f), turn: (0f, 0f, 90f))
            )
            .Row(6, (0.28f, 0f, 0f), row =>
                row.Cylinder(Palette.Slate, 0.08f, 0.22f, at: (0f, 1.13f, 0f), turn: (0f, 0f, 90f))
            );

    /// <summary>
    /// Bar and plates share y = 1.45 and z = 0.5 and must move together. The plates sit at 0.75,
    /// outside the uprights at 0.6 and inside the bar's ends at 0.9.
    /// </summary>
    public static void Bench(MeshBuilder mesh) =>
        mesh.Box(Palette.SignalRed * 0.8f, (0.35f, 0.1f, 1.3f), at: (0f, 0.45f, 0f), bevel: 0.03f)
            .Box(Palette.Steel, (0.08f, 0.4f, 1f), at: (0f, 0.2f, 0f))
            .Mirrored(side => side.Cylinder(Palette.Steel, 0.025f, 1.2f, at: (0.6f, 1.1f, 0.5f), turn: (0f, 0f, 0f)))
            .Box(Palette.Steel, (1.8f, 0.04f, 0.04f), at: (0f, 1.45f, 0.5f))
            .Mirrored(side => side.Cylinder(Palette.Ink, 0.2f, 0.08f, at: (0.75f, 1.45f, 0.5f), turn: (0f, 0f, 90f)));

    /// <summary>
    /// The origin is the hanging point, for a ceiling; the bag's middle is 2.2 m below it.
    /// </summary>
    public static void PunchBag(MeshBuilder mesh) =>
        mesh.Cylinder(Palette.Steel, 0.01f, 1.6f, at: (0f, -0.8f, 0f))
            .Capsule(Palette.SignalRed * 0.7f, 0.22f, 1.1f, at: (0f, -2.2f, 0f));

    public static void Counter(MeshBuilder mesh, float width) =>
        mesh.Box(Palette.Ivory, (width, 1f, 0.7f), at: (0f, 0.5f, 0f), bevel: 0.03f)
            .Box(Palette.Slate, (width + 0.05f, 0.05f, 0.75f), at: (0f, 1.02f, 0f))
            .Box(Screen, (0.35f, 0.25f, 0.04f), at: (width * 0.3f, 1.2f, 0f), turn: (-15f, 0f, 0f));

    public static void Plant(MeshBuilder mesh) =>
        mesh.Lathe(Palette.Apricot * 0.8f, (0.2f, 0f), (0.25f, 0.4f), (0f, 0.4f))
            .Ellipsoid(Palette.Leaf, (0.45f, 0.6f, 0.45f), at: (0f, 0.95f, 0f))
            .Ellipsoid(Palette.Grass, (0.3f, 0.4f, 0.3f), at: (0.15f, 1.35f, 0.05f));

    /// <summary>
    /// The lit plate reaches 15 mm below the housing and leaves a steel rim around it, so the panel
    /// shines downwards.
    /// </summary>
    public static void Panel(MeshBuilder mesh) =>
        mesh.Box(Palette.Steel, (1.4f, 0.06f, 0.5f), at: (0f, 0f, 0f))
            .Box(Palette.Lamplight, (1.3f, 0.02f, 0.42f), at: (0f, -0.035f, 0f));

    /// <summary>
    /// The cord runs 1.2 m up from the origin and the shade 0.34 m down, so place it 1.2 m under
    /// the ceiling.
    /// </summary>
    public static void Pendant(MeshBuilder mesh) =>
        mesh.Cylinder(Palette.Ink, 0.01f, 1.2f, at: (0f, 0.6f, 0f))
            .Lathe(Palette.Lamplight, (0.05f, 0f), (0.4f, -0.3f), (0.42f, -0.34f), (0f, -0.34f));

    /// <summary>A board on a wall, facing along Z, with a few coloured notes on it and a tray of pens under it.</summary>
    public static void Whiteboard(MeshBuilder mesh, float width) =>
        mesh.Box(Palette.Steel, (width + 0.08f, 1.28f, 0.03f), at: (0f, 0f, -0.015f))
            .Box(Palette.Ivory * 1.05f, (width, 1.2f, 0.02f), at: (0f, 0f, 0.005f))
            .Box(Palette.Cobalt, (0.9f, 0.03f, 0.01f), at: (-0.5f, 0.3f, 0.02f))
            .Box(Palette.Cobalt, (0.6f, 0.03f, 0.01f), at: (-0.65f, 0.18f, 0.02f))
            .Box(Palette.SignalRed, (0.7f, 0.03f, 0.01f), at: (-0.55f, 0.02f, 0.02f))
            .Box(Palette.SignalYellow, (0.22f, 0.22f, 0.01f), at: (0.5f, 0.28f, 0.02f))
            .Box(Palette.Apricot, (0.22f, 0.22f, 0.01f), at: (0.78f, 0.2f, 0.02f))
            .Box(Palette.Teal, (0.22f, 0.22f, 0.01f), at: (0.6f, -0.05f, 0.02f))
            .Box(Palette.Steel, (width * 0.6f, 0.04f, 0.08f), at: (0f, -0.62f, 0.04f));

    /// <summary>A round wall clock, facing along Z.</summary>
    public static void Clock(MeshBuilder mesh) =>
        mesh.Cylinder(Palette.Ink, 0.24f, 0.05f, turn: (90f, 0f, 0f))
            .Cylinder(Palette.Ivory, 0.21f, 0.02f, at: (0f, 0f, 0.03f), turn: (90f, 0f, 0f))
            .Box(Palette.Ink, (0.02f, 0.15f, 0.01f), at: (0f, 0.06f, 0.045f))
            .Box(Palette.Ink, (0.1f, 0.02f, 0.01f), at: (0.04f, 0f, 0.045f));

    /// <summary>
    /// Runs along Z. The panel is 8 cm shorter than length, leaving the 4 cm of a post at each end,
    /// so length must exceed 0.08.
    /// </summary>
    public static void Partition(MeshBuilder mesh, float length) =>
        mesh.Box(Color.Hex(0x8EA4A8), (0.06f, 1.36f, length - 0.08f), at: (0f, 0.72f, 0f), bevel: 0.02f)
            .Box(Laminate, (0.08f, 0.04f, length), at: (0f, 1.42f, 0f))
            .Mirrored(end => end.Box(Laminate, (0.08f, 1.44f, 0.04f), at: (0f, 0.72f, length / 2f - 0.02f)));

    /// <summary>
    /// Shelf mixes each pick 20% towards ivory, and Item darkens it again for bottle glass, so
    /// these never show pure.
    /// </summary>
    private static readonly Color[] Goods =
    [
        Palette.SignalRed,
        Palette.SignalYellow,
        Palette.Teal,
        Palette.Cobalt,
        Palette.Apricot,
        Palette.Ivory,
        Palette.Leaf,
        Palette.Plum,
    ];
}
