namespace Brightmoor.Content;

using static CarParts;

/// <summary>The cars of the elevated railway: one car, whose engine wears a nose that the wagons leave off.</summary>
internal static class RailDesigns
{
    public static void Car(VehicleDraft car) =>
        car.Paint(body => body.Hull(White, HullShape.Boxy, Along(EndZ, new(0f, 0.55f, 3.15f, 2.4f, 0.92f))))
            .Glass(band => band.Hull(Tinted, HullShape.Boxy, Along(EndZ - 0.05f, new(0f, 1.55f, 2.55f, 2.44f))))
            .Livery(stripe => stripe.Hull(White, HullShape.Boxy, Along(EndZ + 0.02f, new(0f, 1.1f, 1.35f, 2.43f))))
            .Paint(posts =>
                posts.Mirrored(side =>
                    side.Row(3, (0f, 0f, 1.6f), post => post.Box(White, (0.04f, 1.05f, 0.14f), (1.215f, 2.05f, 0f)))
                )
            )
            .Near(near =>
                near.Trim(doors =>
                        doors.Mirrored(side =>
                            side.Row(2, (0f, 0f, 2.4f), door =>
                                door.Box(Palette.Steel, (0.03f, 2.0f, 0.9f), (1.205f, 1.6f, 0f), bevel: 0.02f)
                            )
                        )
                    )
                    // Each door's two leaves have a tall window apiece.
                    .Glass(panes =>
                        panes.Mirrored(side =>
                            side.Row(2, (0f, 0f, 2.4f), door =>
                                door.Row(2, (0f, 0f, 0.42f), pane =>
                                    pane.Box(Tinted, (0.03f, 0.85f, 0.3f), (1.217f, 2.0f, 0f), bevel: 0.01f)
                                )
                            )
                        )
                    )
            )
            .Trim(roof => roof.Hull(Palette.Concrete, HullShape.Boxy, Along(1.8f, new(0f, 3.1f, 3.29f, 1.6f, 0.9f))))
            // Under the floor, a dark frame the length of the car, with the boxes of its gear slung between the bogies.
            .Trim(frame =>
                frame
                    .Box(Palette.Slate, (2.2f, 0.12f, 2f * EndZ - 0.3f), (0f, 0.5f, 0f), bevel: 0.03f)
                    .Mirrored(side => side.Box(Palette.Ink, (0.7f, 0.32f, 1.1f), (0.5f, 0.3f, 0f), bevel: 0.05f))
            )
            .Trim(bogies => bogies.Row(2, (0f, 0f, 3.2f), bogie => Bogie(bogie, hasWheels: !car.IsNear)))
            .Ends()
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

    /// <summary>
    /// A bogie, centred on its middle: a side frame outside each pair of wheels, waisted between its axle boxes, with a
    /// coil spring over each; a bolster across them that carries the car; and, where the wheels aren't their own parts, the wheels as plain discs.
    /// </summary>
    private static void Bogie(MeshBuilder bogie, bool hasWheels)
    {
        bogie.Box(Palette.Ink, (1.64f, 0.16f, 0.36f), (0f, 0.5f, 0f), bevel: 0.04f);
        bogie.Mirrored(side =>
        {
            side.Box(Palette.Ink, (0.08f, 0.2f, 1.9f), (0.9f, 0.34f, 0f), bevel: 0.03f)
                .Box(Palette.Ink, (0.09f, 0.12f, 0.8f), (0.9f, 0.44f, 0f), bevel: 0.03f);
            side.Row(2, (0f, 0f, 0.9f), axle =>
                axle.Box(Palette.Slate, (0.12f, 0.16f, 0.2f), (0.9f, 0.3f, 0f), bevel: 0.02f)
                    .Cylinder(Palette.Steel, 0.06f, 0.14f, (0.9f, 0.48f, 0f))
            );
            if (hasWheels)
            {
                side.Row(2, (0f, 0f, 0.9f), wheel =>
                    wheel.Cylinder(Palette.Slate, 0.3f, 0.1f, (0.78f, 0.3f, 0f), turn: (0f, 0f, 90f))
                );
            }
        });
    }

    /// <summary>Degrees that the nose's front leans back from upright, from its top at 2.7 m down to 1.5 m.</summary>
    private const float NoseRake = 20.6f;

    /// <summary>Metres from the middle to each end face of a car.</summary>
    private const float EndZ = 2.5f;

    /// <summary>Sections along a car's length.</summary>
    private const int Rings = 7;

    /// <summary>
    /// One section repeated from end to end at even steps: the car is straight, but a wreck has rings along it to buckle,
    /// bow and twist, where two end sections would keep it a box.
    /// </summary>
    private static Station[] Along(float halfLength, Station section)
    {
        var stations = new Station[Rings];
        for (var ring = 0; ring < Rings; ring++)
        {
            stations[ring] = section with { Z = Maths.Lerp(-halfLength, halfLength, ring / (Rings - 1f)) };
        }

        return stations;
    }

    /// <summary>
    /// Both end faces, alike: a gangway door with its window between two end windows, the rubber surround of the gangway,
    /// a coupler that meets the next car's, and small lamps, white at the front and red behind.
    /// </summary>
    private static VehicleDraft Ends(this VehicleDraft car) =>
        car.Trim(doors =>
                BothEnds(doors, end =>
                    end.Box(Palette.Slate, (0.78f, 1.95f, 0.04f), (0f, 1.55f, EndZ + 0.01f), bevel: 0.015f)
                )
            )
            .Glass(windows =>
                BothEnds(windows, end =>
                    end.Box(Tinted, (0.46f, 0.62f, 0.03f), (0f, 2.1f, EndZ + 0.04f), bevel: 0.01f)
                        .Mirrored(side =>
                            side.Box(Tinted, (0.5f, 0.66f, 0.03f), (0.8f, 2.08f, EndZ + 0.01f), bevel: 0.01f)
                        )
                )
            )
            .Trim(gangways =>
                BothEnds(gangways, end =>
                    end.Box(Palette.Ink, (1.1f, 0.09f, 0.1f), (0f, 2.6f, EndZ + 0.05f), bevel: 0.02f)
                        .Mirrored(side =>
                            side.Box(Palette.Ink, (0.09f, 2.1f, 0.1f), (0.5f, 1.55f, EndZ + 0.05f), bevel: 0.02f)
                        )
                        .Box(Palette.Ink, (0.24f, 0.24f, 0.12f), (0f, 0.72f, EndZ + 0.06f), bevel: 0.03f)
                )
            )
            .Chrome(couplers =>
                BothEnds(couplers, end =>
                    end.Box(Palette.Steel, (0.42f, 0.3f, 0.06f), (0f, 0.72f, EndZ + 0.11f), bevel: 0.02f)
                )
            )
            .Lamps(Headlamp, (0.16f, 0.12f, 0.04f), (0.82f, 1.05f, EndZ + 0.02f))
            .Lamps(Taillamp, (0.16f, 0.12f, 0.04f), (0.82f, 1.05f, -EndZ - 0.02f));

    /// <summary>Shapes made for the front end, and the same turned about to stand at the back.</summary>
    private static void BothEnds(MeshBuilder mesh, Action<MeshBuilder> end)
    {
        end(mesh);
        mesh.Placed(Matrix4x4.CreateScale(1f, 1f, -1f), end);
    }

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
                screen
                    .Box(Tinted, (1.85f, 0.95f, 0.05f), (0f, 2.12f, 3.56f), turn: (-NoseRake, 0f, 0f), bevel: 0.02f)
                    .Mirrored(side =>
                        side.Box(Tinted, (0.05f, 0.55f, 0.6f), (1.1f, 2.2f, 3.0f), turn: (0f, 0f, 6f), bevel: 0.02f)
                    )
            )
            .Livery(stripe => stripe.Hull(White, HullShape.Boxy, (2.5f, 1.1f, 1.35f, 2.43f), (3.5f, 1.1f, 1.35f, 2.1f)))
            .Trim(frame =>
                frame.Box(
                    Palette.Ink,
                    (2.0f, 1.1f, 0.035f),
                    (0f, 2.12f, 3.56f),
                    turn: (-NoseRake, 0f, 0f),
                    bevel: 0.02f
                )
            )
            .Trim(bezels =>
                bezels.Mirrored(side => side.Box(Palette.Ink, (0.4f, 0.24f, 0.06f), (0.6f, 1.0f, 3.76f), bevel: 0.03f))
            )
            .Lamps(Headlamp, (0.3f, 0.14f, 0.06f), (0.6f, 1.0f, 3.8f))
            .Trim(buffer => buffer.Box(Palette.Ink, (1.6f, 0.2f, 0.2f), (0f, 0.65f, 3.75f), bevel: 0.05f));
}
