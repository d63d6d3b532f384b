namespace Brightmoor.Content;

using static CarParts;

/// <summary>The craft of the space lanes, which have no ground to stand on: the origin is their middle.</summary>
internal static class SpaceDesigns
{
    private static readonly Color Burner = Color.Hex(0x7FD8FF);

    public static void Shuttle(VehicleDraft craft) =>
        craft
            .Paint(body =>
                body.Fuselage(
                    White,
                    (-9f, 0f, 1.6f),
                    (-6f, 0.1f, 2.1f),
                    (3f, 0.2f, 2.1f),
                    (7.5f, 0.1f, 1.4f),
                    (9.2f, 0f, 0.4f)
                )
            )
            .Livery(wings =>
                wings.At((0f, -0.6f, 0f), wing =>
                    wing.Mirrored(side =>
                        side.Plate(White, 0.5f, [new(1.6f, 3.5f), new(8.5f, -6.5f), new(8.5f, -8.5f), new(1.6f, -8f)])
                    )
                )
            )
            .Livery(fin =>
                fin.At(
                    (0f, 1.6f, 0f),
                    tail => tail.Plate(White, 0.4f, [new(0f, -3.5f), new(5f, -7.5f), new(5f, -9f), new(0f, -9f)]),
                    turn: (0f, 0f, 90f)
                )
            )
            .Glass(cockpit => cockpit.Ellipsoid(Tinted, (1.2f, 0.7f, 1.6f), (0f, 1.3f, 5.5f)))
            .Trim(nozzles =>
                nozzles.Mirrored(side =>
                    side.Cylinder(Palette.Slate, 0.7f, 1.4f, (0.9f, 0f, -9.2f), turn: (90f, 0f, 0f))
                )
            )
            .Lamps(Burner, (1.0f, 1.0f, 0.3f), (0.9f, 0f, -9.95f))
            .Lamps(Color.Hex(0xFF3030), (0.3f, 0.3f, 0.3f), (-8.5f, -0.6f, -7.5f), isPair: false)
            .Lamps(Color.Hex(0x30FF6A), (0.3f, 0.3f, 0.3f), (8.5f, -0.6f, -7.5f), isPair: false);

    /// <summary>Metres along a freighter at which its superstructure stands, over the stern.</summary>
    private const float BridgeZ = -14.5f;

    /// <summary>The middle of the freighter's four bays of containers, the first of which stands just ahead of the deckhouse.</summary>
    private const float Bays = -0.6f;

    /// <summary>
    /// A freighter built as a ship of the lanes: a long hull whose deck line sweeps up to a flared bow and a little to the
    /// stern, a band of livery along its side, containers stacked on its deck in dealt colours, a superstructure over the
    /// stern in decks with rows of windows and a bridge across its top, and three drives behind.
    /// </summary>
    public static void Freighter(VehicleDraft craft) =>
        craft
            .Paint(hull =>
                hull.Hull(
                    White,
                    HullShape.Keel,
                    (-19f, -1.9f, 2.4f, 7.4f),
                    (-16.5f, -3.0f, 2.1f, 8.4f),
                    (-4f, -3.3f, 1.8f, 8.6f),
                    (8f, -3.2f, 2.0f, 8.4f, 1.02f),
                    (15f, -2.7f, 2.8f, 6.6f, 1.12f),
                    (19f, -1.4f, 3.5f, 3.4f, 1.4f),
                    (21.4f, 0.6f, 3.9f, 0.5f, 2f)
                )
            )
            .Livery(band =>
                band.Hull(
                    White,
                    HullShape.Keel,
                    (-19.05f, 0.4f, 1.4f, 7.5f),
                    (-16.5f, 0.1f, 1.1f, 8.52f),
                    (-4f, -0.2f, 0.8f, 8.72f),
                    (8f, -0.1f, 0.9f, 8.52f),
                    (15f, 0.4f, 1.5f, 6.78f),
                    (19f, 1.1f, 2.3f, 3.9f)
                )
            )
            .Enamel(deck => deck.Box(Palette.Concrete, (7.8f, 0.12f, 33f), (0f, 1.7f, -1.5f)))
            // The containers stand in bays from just ahead of the deckhouse, clear of it.
            .Trim(containers =>
                containers.Row(4, (0f, 0f, 5.6f), bay =>
                    bay.Mirrored(side =>
                        side.Block(Palette.Teal, (3.5f, 2.4f, 5.2f), (1.85f, 1.76f, Bays), bevel: 0.08f)
                    )
                )
            )
            .Trim(containers =>
                containers.Row(2, (0f, 0f, 11.2f), bay =>
                    bay.Mirrored(side =>
                        side.Block(Palette.Apricot, (3.5f, 2.4f, 5.2f), (1.85f, 4.18f, Bays - 2.8f), bevel: 0.08f)
                            .Block(Palette.Cobalt, (3.5f, 2.4f, 5.2f), (1.85f, 4.18f, Bays + 2.8f), bevel: 0.08f)
                    )
                )
            )
            .Trim(containers =>
                containers.Row(2, (0f, 0f, 11.2f), bay =>
                    bay.Block(Palette.SignalRed, (3.5f, 2.4f, 5.2f), (-1.85f, 6.6f, Bays - 2.8f), bevel: 0.08f)
                )
            )
            .Enamel(decks =>
                decks
                    .Block(Palette.Ivory, (7.2f, 3.2f, 5.2f), (0f, 1.76f, BridgeZ), bevel: 0.15f)
                    .Block(Palette.Ivory, (6.2f, 2.6f, 4.4f), (0f, 4.96f, BridgeZ), bevel: 0.15f)
                    .Block(Palette.Ivory, (6.2f, 2.4f, 4.4f), (0f, 7.56f, BridgeZ), bevel: 0.15f)
                    .Block(Palette.Ivory, (9.4f, 1.6f, 3.0f), (0f, 9.96f, BridgeZ + 0.6f), bevel: 0.12f)
            )
            .Glass(windows =>
            {
                if (craft.IsNear)
                {
                    Windows(windows, (7.2f, 5.2f), 3.9f, 0.6f, BridgeZ, pane: 0.62f);
                    Windows(windows, (6.2f, 4.4f), 6.4f, 0.6f, BridgeZ, pane: 0.62f);
                    Windows(windows, (6.2f, 4.4f), 8.9f, 0.6f, BridgeZ, pane: 0.62f);
                    Windows(windows, (9.4f, 3.0f), 10.85f, 0.75f, BridgeZ + 0.6f, pane: 0.8f);
                    return;
                }

                windows
                    .Box(Tinted, (7.3f, 0.6f, 4.6f), (0f, 3.9f, BridgeZ), bevel: 0.1f)
                    .Box(Tinted, (6.3f, 0.6f, 3.8f), (0f, 6.4f, BridgeZ), bevel: 0.1f)
                    .Box(Tinted, (6.3f, 0.6f, 3.8f), (0f, 8.9f, BridgeZ), bevel: 0.1f)
                    .Box(Tinted, (9.5f, 0.75f, 2.4f), (0f, 10.85f, BridgeZ + 0.6f), bevel: 0.1f);
            })
            .Livery(funnel => funnel.Block(White, (1.6f, 2.4f, 2.2f), (0f, 11.56f, BridgeZ - 0.8f), bevel: 0.3f))
            .Trim(mast => mast.Cylinder(Palette.Slate, 0.1f, 2.6f, (0f, 12.9f, BridgeZ + 1f)))
            // Drives of a rounded nacelle each, that narrows to a dark flared nozzle with the burner's glow deep in it.
            .Paint(engines =>
            {
                engines.Mirrored(side => Nacelle(side, (1.9f, -0.6f, -20f), 1.3f));
                Nacelle(engines, (0f, 1.6f, -19.8f), 1.1f);
            })
            .Trim(nozzles =>
            {
                nozzles.Mirrored(side => Nozzle(side, (1.9f, -0.6f, -20f), 1.3f));
                Nozzle(nozzles, (0f, 1.6f, -19.8f), 1.1f);
            })
            .Lamps(Burner, (1.3f, 1.3f, 0.15f), (1.9f, -0.6f, -21.75f))
            .Lamps(Burner, (1.1f, 1.1f, 0.15f), (0f, 1.6f, -21.45f), isPair: false)
            .Lamps(Color.Hex(0xFFD45A), (0.5f, 0.5f, 0.5f), (0f, 4.1f, 21.3f), isPair: false)
            .Lamps(Color.Hex(0xFF3030), (0.3f, 0.3f, 0.3f), (-4.75f, 10.8f, BridgeZ + 0.6f), isPair: false)
            .Lamps(Color.Hex(0x30FF6A), (0.3f, 0.3f, 0.3f), (4.75f, 10.8f, BridgeZ + 0.6f), isPair: false);

    /// <summary>Where the freighter's wreck broke its back: between the first two bays of containers.</summary>
    private const float Break = 2.2f;

    /// <summary>
    /// What a blast leaves of the freighter: its back broken between the bays, so that the fore half sags and lists
    /// away from the stern; its containers shifted, toppled over the rail, burst open or gone, no two alike; its
    /// deckhouse fallen in on itself, the upper decks slid and tilted, the bridge's wings hanging, the funnel down.
    /// </summary>
    public static void FreighterWreck(VehicleDraft craft) =>
        craft
            .Paint(hull =>
            {
                hull.Hull(
                    White,
                    HullShape.Keel,
                    (-19f, -1.9f, 2.4f, 7.4f),
                    (-16.5f, -3.0f, 2.1f, 8.4f),
                    (-4f, -3.3f, 1.8f, 8.6f),
                    (Break - 0.3f, -3.3f, 1.75f, 8.6f)
                );
                ForeHalf(hull, fore =>
                    fore.Hull(
                        White,
                        HullShape.Keel,
                        (Break + 0.3f, -3.25f, 1.8f, 8.55f),
                        (8f, -3.2f, 2.0f, 8.4f, 1.02f),
                        (15f, -2.7f, 2.8f, 6.6f, 1.12f),
                        (19f, -1.4f, 3.5f, 3.4f, 1.4f),
                        (21.4f, 0.6f, 3.9f, 0.5f, 2f)
                    )
                );
                hull.Mirrored(side => Nacelle(side, (1.9f, -0.6f, -20f), 1.3f));
                Nacelle(hull, (0f, 1.6f, -19.8f), 1.1f);
            })
            .Livery(band =>
            {
                band.Hull(
                    White,
                    HullShape.Keel,
                    (-19.05f, 0.4f, 1.4f, 7.5f),
                    (-16.5f, 0.1f, 1.1f, 8.52f),
                    (-4f, -0.2f, 0.8f, 8.72f),
                    (Break - 0.3f, -0.2f, 0.8f, 8.72f)
                );
                ForeHalf(band, fore =>
                    fore.Hull(
                        White,
                        HullShape.Keel,
                        (Break + 0.3f, -0.18f, 0.82f, 8.67f),
                        (8f, -0.1f, 0.9f, 8.52f),
                        (15f, 0.4f, 1.5f, 6.78f),
                        (19f, 1.1f, 2.3f, 3.9f)
                    )
                );
            })
            .Enamel(deck =>
            {
                deck.Box(Palette.Concrete, (7.8f, 0.12f, 18f), (0f, 1.7f, Break - 9.3f));
                ForeHalf(deck, fore => fore.Box(Palette.Concrete, (7.8f, 0.12f, 12.4f), (0f, 1.7f, Break + 6.5f)));
            })
            .Trim(containers =>
            {
                // Abaft the break: one shifted on its bay, one burst, one slid askew off the tier below, and one
                // toppled over the rail, hanging down the side.
                Container(containers, Palette.Teal, (1.85f, 1.76f, -0.6f), (0f, 4f, 0f));
                Burst(containers, Palette.Copper, (-1.85f, 1.76f, -0.6f), (0f, -3f, 0f));
                Container(containers, Palette.Apricot, (1.4f, 4.1f, -3.1f), (0f, 11f, -6f));
                Container(containers, Palette.SignalRed, (-4.6f, 0.2f, -3.6f), (0f, 8f, 38f));
                ForeHalf(containers, fore =>
                {
                    Container(fore, Palette.Cobalt, (1.85f, 1.76f, 5f), (0f, -5f, 2f));
                    Container(fore, Palette.Ivory, (-1.9f, 1.76f, 5.2f), (0f, 7f, 0f));
                    Burst(fore, Palette.Sandstone, (-1.85f, 1.76f, 10.6f), (0f, 4f, 0f));
                    Container(fore, Palette.Teal, (1.8f, 1.76f, 16.2f), (0f, -9f, 0f));
                    Container(fore, Palette.SignalYellow, (1.1f, 4.0f, 7.6f), (4f, -16f, 9f));
                    Container(fore, Palette.Brick, (-2f, 4.1f, 5f), (0f, 3f, -4f));
                    // One fell on its side across the empty bay and lies athwart the deck.
                    Container(fore, Palette.Steel, (0.6f, 1.76f, 11f), (0f, 74f, 82f));
                });
            })
            .Enamel(decks =>
            {
                // The deckhouse: its lowest deck stands, the one over it slumps and slides aft, the next has fallen
                // in on it aslant, and the bridge across the top hangs down to one side.
                decks.Block(Palette.Ivory, (7.2f, 3.2f, 5.2f), (0f, 1.76f, BridgeZ), bevel: 0.15f);
                decks.At(
                    (0.3f, 4.9f, BridgeZ - 0.5f),
                    deck => deck.Block(Palette.Ivory, (6.2f, 2.0f, 4.4f), bevel: 0.15f),
                    turn: (0f, 5f, 4f)
                );
                decks.At(
                    (-0.4f, 6.7f, BridgeZ - 0.2f),
                    deck => deck.Block(Palette.Ivory, (6.2f, 2.0f, 4.4f), bevel: 0.15f),
                    turn: (-6f, -8f, -9f)
                );
                decks.At(
                    (1.2f, 8.2f, BridgeZ + 0.4f),
                    deck => deck.Block(Palette.Ivory, (9.4f, 1.3f, 3.0f), bevel: 0.12f),
                    turn: (4f, 10f, 21f)
                );
            })
            .Glass(windows =>
            {
                windows.Box(Tinted, (7.3f, 0.6f, 4.6f), (0f, 3.9f, BridgeZ), bevel: 0.1f);
                windows.At(
                    (0.3f, 4.9f, BridgeZ - 0.5f),
                    deck => deck.Box(Tinted, (6.3f, 0.5f, 3.8f), (0f, 1.1f, 0f), bevel: 0.1f),
                    turn: (0f, 5f, 4f)
                );
            })
            // The funnel toppled across the deckhouse's roof, and the mast down beside it.
            .Livery(funnel =>
                funnel.At(
                    (-1.4f, 9.3f, BridgeZ - 1.4f),
                    down => down.Block(White, (1.6f, 2.4f, 2.2f), bevel: 0.3f),
                    turn: (0f, 20f, 72f)
                )
            )
            .Trim(mast =>
                mast.At(
                    (2.6f, 8.6f, BridgeZ + 1.6f),
                    down => down.Cylinder(Palette.Slate, 0.1f, 2.6f, (0f, 0f, 0f)),
                    turn: (64f, 0f, 10f)
                )
            )
            .Trim(nozzles =>
            {
                nozzles.Mirrored(side => Nozzle(side, (1.9f, -0.6f, -20f), 1.3f));
                Nozzle(nozzles, (0f, 1.6f, -19.8f), 1.1f);
            });

    /// <summary>The freighter's fore half, sagging and listing from the break in its back.</summary>
    private static void ForeHalf(MeshBuilder builder, Action<MeshBuilder> shapes) =>
        builder.At((0f, -0.7f, Break), bent => bent.At((0f, 0f, -Break), shapes), turn: (7f, 0f, -5f));

    /// <summary>A container on its bay, as placed and turned.</summary>
    private static void Container(MeshBuilder builder, Color color, Xyz on, Xyz turn) =>
        builder.At(on, box => box.Block(color, (3.5f, 2.4f, 5.2f), bevel: 0.08f), turn);

    /// <summary>A container burst open: its sides blown out, its roof gone, its doors flung aside.</summary>
    private static void Burst(MeshBuilder builder, Color color, Xyz on, Xyz turn) =>
        builder.At(
            on,
            box =>
            {
                box.Block(color, (3.5f, 0.9f, 5.2f), bevel: 0.06f);
                box.At((1.85f, 0.7f, 0f), side => side.Box(color, (0.08f, 1.8f, 5.0f)), turn: (0f, 0f, -34f));
                box.At((-1.75f, 0.9f, 0.3f), side => side.Box(color, (0.08f, 1.6f, 4.6f)), turn: (0f, 0f, 22f));
                box.At((0.6f, 1.1f, 3.1f), door => door.Box(color, (1.6f, 2.2f, 0.08f)), turn: (-48f, 30f, 0f));
            },
            turn
        );

    /// <summary>
    /// A deck's windows, seen close: panes in a row across its front, towards the bow, and along both its sides, with the
    /// white of the house between them, rather than one dark strip round it.
    /// </summary>
    private static void Windows(
        MeshBuilder glass,
        (float Width, float Depth) deck,
        float height,
        float tall,
        float z,
        float pane
    )
    {
        const float spacing = 0.9f;
        glass.Row((int)(deck.Width / spacing), (spacing, 0f, 0f), across =>
            across.Box(Tinted, (pane, tall, 0.06f), (0f, height, z + deck.Depth / 2f))
        );
        glass.Mirrored(side =>
            side.Row((int)(deck.Depth / spacing), (0f, 0f, spacing), along =>
                along.Box(Tinted, (0.06f, tall, pane), (deck.Width / 2f, height, z))
            )
        );
    }

    public static void Saucer(VehicleDraft craft) =>
        craft
            .Paint(disc =>
                Round(disc, craft.IsNear, rounder =>
                    rounder.Lathe(
                        White,
                        (0.4f, -1.6f),
                        (4.2f, -0.9f),
                        (7.5f, -0.2f),
                        (7.8f, 0f),
                        (7.5f, 0.25f),
                        (4.4f, 0.9f),
                        (2.4f, 1.3f)
                    )
                )
            )
            .Glass(dome => dome.Lathe(Tinted, (2.5f, 1.25f), (2.3f, 2.0f), (1.4f, 2.7f), (0f, 2.9f)))
            .Livery(rim => Round(rim, craft.IsNear, rounder => rounder.Torus(White, 7.65f, 0.3f)))
            .Trim(vents => vents.Lathe(Palette.Slate, (2.2f, -1.2f), (1.2f, -1.5f), (0f, -1.55f)))
            .Near(near =>
                near.Lamps(Burner, (0.45f, 0.2f, 0.45f), (0f, 0.1f, 7.65f))
                    .Lamps(Burner, (0.45f, 0.2f, 0.45f), (0f, 0.1f, -7.65f), isPair: false)
                    .Lamps(Burner, (0.45f, 0.2f, 0.45f), (7.65f, 0.1f, 0f))
            )
            .Lamps(Burner, (2.6f, 0.25f, 2.6f), (0f, -1.6f, 0f), isPair: false);

    /// <summary>
    /// The saucer's disc and rim in more sides than the rest of the craft: so wide a round shows its corners at the
    /// sides that a car's wheel needs, and its wreck turns into an octagon.
    /// </summary>
    private static void Round(MeshBuilder mesh, bool isNear, Action<MeshBuilder> shapes)
    {
        var sides = mesh.Sides;
        mesh.Sides = isNear ? 48 : 24;
        shapes(mesh);
        mesh.Sides = sides;
    }

    /// <summary>A drive's nacelle, along the craft, rounded at its front and drawn in towards its nozzle.</summary>
    private static void Nacelle(MeshBuilder mesh, Xyz at, float radius) =>
        mesh.At(
            at,
            nacelle =>
                nacelle.Lathe(
                    White,
                    (0f, -2.2f * radius),
                    (radius * 0.55f, -2.05f * radius),
                    (radius * 0.9f, -1.6f * radius),
                    (radius, -0.8f * radius),
                    (radius, 0.9f * radius),
                    (radius * 0.85f, 1.4f * radius)
                ),
            turn: (-90f, 0f, 0f)
        );

    /// <summary>The flared bell behind a nacelle, open at its back.</summary>
    private static void Nozzle(MeshBuilder mesh, Xyz at, float radius) =>
        mesh.At(
            at,
            bell =>
                bell.Lathe(
                    Palette.Ink,
                    (radius * 0.2f, 1.3f * radius),
                    (radius * 0.8f, 1.35f * radius),
                    (radius * 0.86f, 1.5f * radius),
                    (radius * 0.98f, 1.75f * radius),
                    (radius * 0.94f, 1.78f * radius),
                    (radius * 0.8f, 1.55f * radius)
                ),
            turn: (-90f, 0f, 0f)
        );
}
