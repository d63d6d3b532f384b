/*
 * Describes six interiors as calls on a RoomBuilder and turns each into a finished mesh. Build
 * makes a builder of the right length, hands it to the design's Furnish method, then strews rubble
 * and bakes the light. X runs across a room from -4 to 4, Z along it, and the floor lies at Y -4.
 * Each Furnish method lays the shell, then the ledges, then lamps and furniture. The ledges must
 * come before those, which draw extra random numbers in a wrecked room, or the broken edges would
 * differ between the whole and the wrecked mesh.
 */
namespace Brightmoor.Content;

/// <summary>The rooms that a tunnel through a building shows, one or two cells long, each whole or wrecked.</summary>
public static class RoomDesigns
{
    private const float Cell = 2f * RoomBuilder.Half;
    private const float Floor = -RoomBuilder.Half;

    /// <summary>
    /// RoomTemplates finds a room's meshes and template by position in this list, so an index held
    /// elsewhere changes its meaning if the order does.
    /// </summary>
    public static IReadOnlyList<RoomDesign> All { get; } =
    [
        new("Office", IsDouble: false, Office),
        new("Flat", IsDouble: false, Flat),
        new("Gym", IsDouble: false, Gym),
        new("Corner shop", IsDouble: false, Shop),
        new("Open-plan office", IsDouble: true, OpenPlan),
        new("Supermarket", IsDouble: true, Supermarket),
    ];

    /// <summary>
    /// RoomTemplates runs this for several designs at once, so a Furnish method must keep its state
    /// in the builder or in locals.
    /// </summary>
    public static Mesh Build(RoomDesign design, bool isWrecked)
    {
        // The seed comes from the length of the name: "Flat" gives 4 * 97 = 388. Whole and wrecked
        // builds thus start from the same sequence, and a name of another length reshapes the
        // ledges and the damage.
        var room = new RoomBuilder(
            design.Name,
            design.IsDouble ? 2f * Cell : Cell,
            isWrecked,
            seed: design.Name.Length * 97
        );
        design.Furnish(room);
        // Build comes last because it bakes into every vertex the light of the lamps gathered by
        // then.
        return room.Rubble(design.IsDouble ? 34 : 20).Build();
    }

    private static void Office(RoomBuilder room)
    {
        room.Shell(
            new(Color.Hex(0x7F929A), Color.Hex(0x72858E)),
            Color.Hex(0xE4DCCC),
            Color.Hex(0xF2EEE6),
            Palette.Slate
        );
        room.Ledges(Color.Hex(0x5C6670), Palette.Concrete);
        CeilingPanels(room, rows: 2);
        // The quarter turns are mirrored by side but the odd degrees are not: the first chair
        // stands at 100 on the left and -80 on the right, so the two sides are not exact
        // reflections.
        foreach (var side in (float[])[-1f, 1f])
        {
            room.Piece((side * 2.6f, Floor, -1.6f), Furniture.Desk, turn: (0f, side * 90f, 0f))
                .Piece((side * 1.8f, Floor, -1.4f), Furniture.Chair, turn: (0f, side * -90f + 10f, 0f))
                .Piece((side * 2.6f, Floor, 1.4f), Furniture.Desk, turn: (0f, side * 90f, 0f))
                .Piece((side * 1.8f, Floor, 1.6f), Furniture.Chair, turn: (0f, side * -90f - 15f, 0f));
        }

        // Board and clock sit 3 cm off the far wall, at Z 3.97. When wrecked, Piece drops them to
        // at most 0.65 m above the floor.
        room.Piece((-3.5f, Floor, 3.4f), Furniture.Plant)
            .Piece((3.3f, Floor, 0f), mesh => Furniture.Partition(mesh, 1.4f))
            .Piece(
                (0.4f, Floor + 1.7f, Cell / 2f - 0.03f),
                mesh => Furniture.Whiteboard(mesh, 2.4f),
                turn: (0f, 180f, 0f)
            )
            .Piece((-2.4f, Floor + 2.5f, Cell / 2f - 0.03f), Furniture.Clock, turn: (0f, 180f, 0f));
    }

    private static void Flat(RoomBuilder room)
    {
        // 8 / 0.32 gives 25 rows, and 8 / 1.8 = 4.4 rounds to 4 boards a row, so each board comes
        // out 2 m long. Rows are set on by 0, 0.38, 0.76 and then 0.14 of a board, as 1.14 wraps
        // round, which keeps neighbouring joints apart.
        room.Shell(
            new(Color.Hex(0xB27C4E), Color.Hex(0xA06B42), Across: 0.32f, Along: 1.8f, Stagger: 0.38f),
            Color.Hex(0xEBD3B4),
            Color.Hex(0xF4ECDF),
            Palette.Ivory
        );
        room.Ledges(Color.Hex(0x9A6E4A), Palette.Concrete);
        // These two lamps light the flat in place of ceiling panels. The second one's origin is
        // where its light comes from, 1.5 m up, so the pole goes down from there and the shade
        // rises above.
        room.Lamp((0f, 2.4f, 0f), reach: 10f, Furniture.Pendant)
            .Lamp((-3.2f, Floor + 1.5f, 3.2f), reach: 4f, mesh =>
                mesh.Cylinder(Palette.Ink, 0.02f, 1.5f, at: (0f, -0.75f, 0f))
                    .Lathe(Palette.Lamplight, (0.25f, 0f), (0.18f, 0.35f), (0f, 0.35f))
            );
        room.Piece((0f, Floor, 0.3f), mesh => Furniture.Rug(mesh, 3.2f, 2.4f, Palette.Plum))
            .Piece((-2.9f, Floor, 0.5f), Furniture.Sofa, turn: (0f, 90f, 0f))
            .Piece((-0.8f, Floor, 0.5f), mesh => Furniture.Table(mesh, 1.1f, 0.6f, 0.42f, Palette.Timber))
            .Piece((3.4f, Floor, 0.5f), mesh => Furniture.Cabinet(mesh, 1.8f, Palette.Timber), turn: (0f, -90f, 0f))
            .Piece((3.5f, Floor, -2.8f), mesh => Furniture.Shelf(mesh, new Rng(4), width: 1.4f), turn: (0f, 90f, 0f))
            .Piece((-3.5f, Floor, -2.5f), Furniture.Plant);
    }

    private static void Gym(RoomBuilder room)
    {
        room.Shell(
            new(Color.Hex(0x59616B), Color.Hex(0x4F5761)),
            Color.Hex(0xC4D3DE),
            Color.Hex(0xEEF1F3),
            Palette.SignalYellow
        );
        room.Ledges(Color.Hex(0x2E3338), Palette.Concrete);
        CeilingPanels(room, rows: 2);
        // The bag's origin is at the ceiling, not the floor. The last panel's face, at X 3.94,
        // stands in front of the dado's at 3.96, which would otherwise cover its lower part.
        room.Piece((-2.7f, Floor, -1.8f), Furniture.Treadmill)
            .Piece((-2.7f, Floor, 1.4f), Furniture.Treadmill)
            .Piece((3.3f, Floor, -1.5f), Furniture.WeightRack, turn: (0f, 90f, 0f))
            .Piece((2.4f, Floor, 1.8f), Furniture.Bench)
            .Piece((0f, RoomBuilder.Half, 2.4f), Furniture.PunchBag)
            .Piece((0f, Floor, 0f), mesh => Furniture.Rug(mesh, 3f, 5f, Palette.Cobalt * 0.7f))
            .Piece((3.95f, Floor + 2f, 1.5f), mesh => mesh.Box(Color.Hex(0xBFD3DC), (0.02f, 2.4f, 3f)));
    }

    private static void Shop(RoomBuilder room)
    {
        room.Shell(
            new(Color.Hex(0xD8CCB8), Color.Hex(0xCDBFA8), Across: 0.8f, Along: 0.8f, Stagger: 0.5f),
            Color.Hex(0xEEDDB6),
            Color.Hex(0xF4F0E7),
            Palette.Teal
        );
        room.Ledges(Color.Hex(0xCFC8BA), Palette.Concrete);
        CeilingPanels(room, rows: 2);
        // Each shelf makes its Rng inside the lambda, so it gets the same numbers whole and
        // wrecked and takes none from the room's sequence. On the sign, the ivory strip is 2 cm
        // deeper than the red board and stands 1 cm proud of it, so their faces do not coincide.
        room.Piece((-3.4f, Floor, -1.2f), mesh => Furniture.Shelf(mesh, new Rng(7), width: 2.4f), turn: (0f, -90f, 0f))
            .Piece((-3.4f, Floor, 2f), mesh => Furniture.Shelf(mesh, new Rng(8), width: 2.4f), turn: (0f, -90f, 0f))
            .Piece((3.4f, Floor, 1.2f), mesh => Furniture.Shelf(mesh, new Rng(9), width: 2.8f), turn: (0f, 90f, 0f))
            .Piece((2.6f, Floor, -2.4f), mesh => Furniture.Counter(mesh, 2f), turn: (0f, 90f, 0f))
            .Piece((0f, 2.6f, 3.9f), mesh =>
                mesh.Box(Palette.SignalRed, (3f, 0.6f, 0.06f)).Box(Palette.Ivory, (2.4f, 0.2f, 0.08f))
            );
    }

    private static void OpenPlan(RoomBuilder room)
    {
        room.Shell(
            new(Color.Hex(0x73849A), Color.Hex(0x687A8F)),
            Color.Hex(0xDCD5E2),
            Color.Hex(0xF1EFEA),
            Palette.Slate
        );
        room.Ledges(Color.Hex(0x4E5A66), Palette.Concrete);
        CeilingPanels(room, rows: 4);
        for (var row = 0; row < 4; row++)
        {
            // Rows stand at Z -6, -2.2, 1.6 and 5.4 in a room that runs from -8 to 8.
            var z = -6f + row * 3.8f;
            foreach (var side in (float[])[-1f, 1f])
            {
                room.Piece((side * 2.7f, Floor, z), Furniture.Desk, turn: (0f, side * 90f, 0f))
                    .Piece((side * 1.9f, Floor, z + 0.2f), Furniture.Chair, turn: (0f, side * -90f + row * 12f, 0f));
            }
        }

        room.Piece((3.4f, Floor, 7.3f), Furniture.Plant).Piece((-3.4f, Floor, -7.3f), Furniture.Plant);
    }

    private static void Supermarket(RoomBuilder room)
    {
        room.Shell(
            new(Color.Hex(0xE6E1D6), Color.Hex(0xDBD5C8), Across: 1.2f, Along: 1.2f),
            Color.Hex(0xD3E5D4),
            Color.Hex(0xF2F1EC),
            Palette.Cobalt
        );
        room.Ledges(Color.Hex(0xDAD6CC), Palette.Concrete);
        CeilingPanels(room, rows: 4);
        for (var bay = 0; bay < 3; bay++)
        {
            // Bays stand at Z -5, 0 and 5, with seeds 20 to 22 on the left and 30 to 32 on the
            // right, so that no two units share one.
            var z = -5f + bay * 5f;
            room.Piece(
                    (-3.3f, Floor, z),
                    mesh => Furniture.Shelf(mesh, new Rng(20 + bay), width: 3.6f),
                    turn: (0f, -90f, 0f)
                )
                .Piece(
                    (3.3f, Floor, z),
                    mesh => Furniture.Shelf(mesh, new Rng(30 + bay), width: 3.6f),
                    turn: (0f, 90f, 0f)
                );
        }

        room.Piece((0f, 2.8f, -7.9f), mesh => mesh.Box(Palette.Leaf, (4f, 0.7f, 0.06f)))
            .Piece((-1.6f, Floor, 6.2f), mesh => Furniture.Counter(mesh, 1.6f))
            .Piece((1.6f, Floor, 6.2f), mesh => Furniture.Counter(mesh, 1.6f));
    }

    /// <summary>
    /// Rows sit in the middle of equal shares of the length: 2 rows in 8 m give Z -2 and 2, 4 rows
    /// in 16 m give -6, -2, 2 and 6. Both are 4 m apart, so long rooms are lit like short ones.
    /// </summary>
    private static void CeilingPanels(RoomBuilder room, int rows)
    {
        var step = room.Length / rows;
        for (var row = 0; row < rows; row++)
        {
            var z = -room.Length / 2f + step * (row + 0.5f);
            room.Lamp((-1.6f, RoomBuilder.Half - 0.04f, z), reach: 8.5f, Furniture.Panel)
                .Lamp((1.6f, RoomBuilder.Half - 0.04f, z), reach: 8.5f, Furniture.Panel);
        }
    }
}

/// <summary>A room to be built whole or wrecked.</summary>
public sealed record RoomDesign(string Name, bool IsDouble, Action<RoomBuilder> Furnish);
