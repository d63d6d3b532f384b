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

    public static void Freighter(VehicleDraft craft) =>
        craft
            .Paint(bridge =>
                bridge.Hull(
                    White,
                    HullShape.Car,
                    (14f, -2.5f, 2.5f, 6f),
                    (18f, -2f, 2.3f, 6.4f),
                    (21f, -1.2f, 1.6f, 4.5f)
                )
            )
            .Glass(windows => windows.Box(Tinted, (4.6f, 0.7f, 0.3f), (0f, 1.2f, 20.2f), turn: (-30f, 0f, 0f)))
            .Trim(spine => spine.Box(Palette.Slate, (1.6f, 1.6f, 34f), (0f, 0f, -2f), bevel: 0.2f))
            .Livery(pods =>
                pods.Row(4, (0f, 0f, 6.5f), bay =>
                    bay.Mirrored(side => side.Box(White, (2.8f, 3.2f, 5.8f), (1.9f, 0f, -2f), bevel: 0.25f))
                )
            )
            .Enamel(pods =>
                pods.Row(4, (0f, 0f, 6.5f), bay =>
                    bay.Box(Palette.Concrete, (2.6f, 2.6f, 5.8f), (0f, 2.6f, -2f), bevel: 0.25f)
                )
            )
            .Paint(engines =>
            {
                engines.Mirrored(side => side.Cylinder(White, 1.3f, 4f, (1.9f, -1.1f, -20f), turn: (90f, 0f, 0f)));
                engines.Cylinder(White, 1.3f, 4f, (0f, 2.2f, -20f), turn: (90f, 0f, 0f));
            })
            .Lamps(Burner, (1.9f, 1.9f, 0.3f), (1.9f, -1.1f, -22.1f))
            .Lamps(Burner, (1.9f, 1.9f, 0.3f), (0f, 2.2f, -22.1f), isPair: false)
            .Lamps(Color.Hex(0xFFD45A), (0.5f, 0.5f, 0.5f), (0f, 2.6f, 21f), isPair: false);

    public static void Saucer(VehicleDraft craft) =>
        craft
            .Paint(disc =>
                disc.Lathe(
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
            .Glass(dome => dome.Lathe(Tinted, (2.5f, 1.25f), (2.3f, 2.0f), (1.4f, 2.7f), (0f, 2.9f)))
            .Livery(rim => rim.Torus(White, 7.65f, 0.3f))
            .Trim(vents => vents.Lathe(Palette.Slate, (2.2f, -1.2f), (1.2f, -1.5f), (0f, -1.55f)))
            .Near(near =>
                near.Lamps(Burner, (0.45f, 0.2f, 0.45f), (0f, 0.1f, 7.65f))
                    .Lamps(Burner, (0.45f, 0.2f, 0.45f), (0f, 0.1f, -7.65f), isPair: false)
                    .Lamps(Burner, (0.45f, 0.2f, 0.45f), (7.65f, 0.1f, 0f))
            )
            .Lamps(Burner, (2.6f, 0.25f, 2.6f), (0f, -1.6f, 0f), isPair: false);
}
