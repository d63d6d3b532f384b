namespace Brightmoor.Content;

using static CarParts;

/// <summary>The cars of the elevated railway: one car, whose engine wears a nose that the wagons leave off.</summary>
internal static class RailDesigns
{
    public static void Car(VehicleDraft car) =>
        car.Paint(body =>
                body.Hull(White, HullShape.Boxy, (-2.5f, 0.55f, 3.15f, 2.4f, 0.92f), (2.5f, 0.55f, 3.15f, 2.4f, 0.92f))
            )
            .Glass(band =>
                band.Hull(Tinted, HullShape.Boxy, (-2.45f, 1.55f, 2.55f, 2.44f), (2.45f, 1.55f, 2.55f, 2.44f))
            )
            .Livery(stripe =>
                stripe.Hull(White, HullShape.Boxy, (-2.52f, 1.1f, 1.35f, 2.43f), (2.52f, 1.1f, 1.35f, 2.43f))
            )
            .Paint(posts =>
                posts.Mirrored(side =>
                    side.Row(3, (0f, 0f, 1.6f), post => post.Box(White, (0.04f, 1.05f, 0.14f), (1.215f, 2.05f, 0f)))
                )
            )
            .Near(near =>
                near.Trim(doors =>
                    doors.Mirrored(side =>
                        side.Row(2, (0f, 0f, 2.4f), door =>
                            door.Box(Palette.Slate, (0.03f, 2.0f, 0.9f), (1.21f, 1.6f, 0f), bevel: 0.02f)
                        )
                    )
                )
            )
            .Trim(roof => roof.Box(Palette.Concrete, (1.6f, 0.18f, 3.6f), (0f, 3.2f, 0f), bevel: 0.05f))
            .Trim(bogies =>
                bogies.Row(2, (0f, 0f, 3.2f), bogie =>
                    bogie.Box(Palette.Ink, (1.7f, 0.4f, 1.5f), (0f, 0.35f, 0f), bevel: 0.06f)
                )
            )
            .Trim(gangway => gangway.Box(Palette.Ink, (1.3f, 2.1f, 0.5f), (0f, 1.7f, -2.55f), bevel: 0.08f))
            .Near(near =>
                near.Trim(wheels =>
                    wheels.Row(2, (0f, 0f, 3.2f), bogie =>
                        bogie.Mirrored(side =>
                            side.Row(2, (0f, 0f, 0.9f), wheel =>
                                wheel.Cylinder(Palette.Slate, 0.3f, 0.12f, (0.78f, 0.3f, 0f), turn: (0f, 0f, 90f))
                            )
                        )
                    )
                )
            );

    /// <summary>The engine's nose: a raked cab with its lamps, ahead of the car's front.</summary>
    public static void Head(VehicleDraft head) =>
        head.Paint(nose =>
                nose.Hull(
                    White,
                    HullShape.Boxy,
                    (2.45f, 0.55f, 3.15f, 2.4f, 0.92f),
                    (3.3f, 0.55f, 2.7f, 2.3f, 0.9f),
                    (3.75f, 0.6f, 1.5f, 2.0f)
                )
            )
            .Glass(screen =>
                screen.Hull(Tinted, HullShape.Boxy, (2.9f, 1.75f, 3.0f, 2.38f, 0.9f), (3.45f, 1.6f, 2.45f, 2.2f, 0.9f))
            )
            .Livery(stripe => stripe.Hull(White, HullShape.Boxy, (2.5f, 1.1f, 1.35f, 2.43f), (3.5f, 1.1f, 1.35f, 2.1f)))
            .Lamps(Headlamp, (0.3f, 0.14f, 0.1f), (0.6f, 1.0f, 3.7f))
            .Trim(buffer => buffer.Box(Palette.Ink, (1.6f, 0.2f, 0.2f), (0f, 0.65f, 3.75f), bevel: 0.05f));
}
