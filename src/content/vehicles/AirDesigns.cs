namespace Brightmoor.Content;

using static CarParts;

/// <summary>The aircraft of the city's sky, each modelled for both levels. The origin is where they stand on the ground.</summary>
internal static class AirDesigns
{
    public static void Airliner(VehicleDraft plane) =>
        plane
            .Paint(body =>
                body.Fuselage(
                    White,
                    (-17.5f, 4.3f, 0.25f),
                    (-15f, 3.95f, 1.15f),
                    (-9f, 3.3f, 2f),
                    (10f, 3.2f, 2f),
                    (13.5f, 3.05f, 1.75f),
                    (15.6f, 2.85f, 1.15f),
                    (16.7f, 2.7f, 0.35f)
                )
            )
            .Paint(wings =>
                wings
                    .At(
                        (0f, 2.1f, 0f),
                        wing =>
                            wing.Mirrored(side =>
                                side.Plate(
                                    White,
                                    0.32f,
                                    [new(1.5f, 4.5f), new(15.5f, -2.6f), new(15.5f, -4.2f), new(1.5f, -2.5f)]
                                )
                            ),
                        turn: (0f, 0f, 0f)
                    )
                    .At((0f, 4.6f, -15.2f), tail =>
                        tail.Mirrored(side =>
                            side.Plate(
                                White,
                                0.2f,
                                [new(0.4f, 1.2f), new(5.4f, -1.4f), new(5.4f, -2.3f), new(0.4f, -1.6f)]
                            )
                        )
                    )
            )
            .Livery(fin =>
                fin.At(
                    (0f, 4.2f, 0f),
                    tail =>
                        tail.Plate(
                            White,
                            0.3f,
                            [new(0f, -12.6f), new(6.2f, -15.6f), new(6.2f, -17.2f), new(0f, -17.3f)]
                        ),
                    turn: (0f, 0f, 90f)
                )
            )
            .Livery(stripe => stripe.Mirrored(side => side.Box(White, (0.06f, 0.32f, 18.5f), (1.97f, 2.75f, 0.5f))))
            .Livery(engines =>
                engines.Mirrored(side => side.Cylinder(White, 0.85f, 3.6f, (6.2f, 1.35f, 2.4f), turn: (90f, 0f, 0f)))
            )
            .Trim(intakes =>
                intakes.Mirrored(side =>
                    side.Cylinder(Palette.Ink, 0.7f, 0.1f, (6.2f, 1.35f, 4.22f), turn: (90f, 0f, 0f))
                )
            )
            .Trim(pylons =>
                pylons.Mirrored(side => side.Box(Palette.Concrete, (0.2f, 0.7f, 2.2f), (6.2f, 1.95f, 2.2f)))
            )
            .Glass(cockpit =>
                cockpit.Mirrored(side =>
                    side.Box(Tinted, (0.5f, 0.3f, 0.7f), (0.55f, 3.75f, 15.1f), turn: (-14f, 22f, 0f), bevel: 0.05f)
                )
            )
            .Near(near =>
                near.Glass(windows =>
                    windows.Mirrored(side =>
                        side.Row(24, (0f, 0f, 0.95f), window =>
                            window.Box(Tinted, (0.06f, 0.32f, 0.24f), (1.965f, 3.6f, 0.5f), bevel: 0.02f)
                        )
                    )
                )
            )
            .Gear(
                new WheelSpot(new Vector3(0f, 0.45f, 13.4f), 0.45f, 0.3f, Steers: false),
                new WheelSpot(new Vector3(-2.4f, 0.55f, -0.6f), 0.55f, 0.4f, Steers: false),
                new WheelSpot(new Vector3(2.4f, 0.55f, -0.6f), 0.55f, 0.4f, Steers: false)
            )
            .Lamps(Color.Hex(0xFF3030), (0.25f, 0.25f, 0.25f), (-15.55f, 2.1f, -3.4f), isPair: false)
            .Lamps(Color.Hex(0x30FF6A), (0.25f, 0.25f, 0.25f), (15.55f, 2.1f, -3.4f), isPair: false)
            .Lamps(Headlamp, (0.3f, 0.3f, 0.3f), (0f, 1.1f, 13.4f), isPair: false);

    public static void Biplane(VehicleDraft plane) =>
        plane
            .Paint(body =>
                body.Fuselage(
                    White,
                    (-4.1f, 1.95f, 0.12f),
                    (-2.6f, 1.85f, 0.42f),
                    (0.4f, 1.65f, 0.62f),
                    (2.1f, 1.6f, 0.6f),
                    (2.7f, 1.6f, 0.48f)
                )
            )
            .Livery(wings =>
            {
                wings.At((0f, 2.85f, 0.5f), upper =>
                    upper.Plate(White, 0.12f, [new(-4.6f, 0.7f), new(4.6f, 0.7f), new(4.6f, -0.7f), new(-4.6f, -0.7f)])
                );
                wings.At((0f, 1.2f, 0.6f), lower =>
                    lower.Plate(
                        White,
                        0.12f,
                        [new(-4.2f, 0.65f), new(4.2f, 0.65f), new(4.2f, -0.65f), new(-4.2f, -0.65f)]
                    )
                );
                wings.At((0f, 1.95f, -3.7f), tail =>
                    tail.Plate(White, 0.08f, [new(-1.5f, 0.45f), new(1.5f, 0.45f), new(1.3f, -0.4f), new(-1.3f, -0.4f)])
                );
            })
            .Paint(fin =>
                fin.At(
                    (0f, 2f, 0f),
                    tail =>
                        tail.Plate(White, 0.08f, [new(0f, -3.2f), new(1.1f, -3.8f), new(1.1f, -4.2f), new(0f, -4.15f)]),
                    turn: (0f, 0f, 90f)
                )
            )
            .Trim(struts =>
                struts.Mirrored(side =>
                {
                    side.Beam(Palette.Timber, (3.4f, 1.25f, 0.9f), (3.4f, 2.8f, 0.8f), 0.06f);
                    side.Beam(Palette.Timber, (3.4f, 1.25f, 0.1f), (3.4f, 2.8f, 0.1f), 0.06f);
                    side.Beam(Palette.Timber, (0.45f, 1.9f, 0.6f), (0.5f, 2.8f, 0.5f), 0.05f);
                    side.Beam(Palette.Slate, (0.2f, 1.15f, 1.1f), (0.75f, 0.35f, 1.1f), 0.06f);
                })
            )
            .Trim(cockpit => cockpit.Ellipsoid(Palette.Ink, (0.36f, 0.1f, 0.5f), (0f, 2.2f, -0.7f)))
            .Glass(screen => screen.Box(Tinted, (0.5f, 0.22f, 0.03f), (0f, 2.36f, -0.2f), turn: (-25f, 0f, 0f)))
            .Chrome(cowl => cowl.Cylinder(Palette.Steel, 0.6f, 0.5f, (0f, 1.6f, 2.4f), turn: (90f, 0f, 0f)))
            .Gear(
                new WheelSpot(new Vector3(-0.8f, 0.35f, 1.1f), 0.35f, 0.14f, Steers: false),
                new WheelSpot(new Vector3(0.8f, 0.35f, 1.1f), 0.35f, 0.14f, Steers: false)
            )
            .Trim(skid => skid.Beam(Palette.Slate, (0f, 1.6f, -3.7f), (0f, 1.25f, -3.9f), 0.06f))
            .Spinning("Propeller", (0f, 1.6f, 2.75f), (0f, 0f, 1500f), propeller =>
            {
                propeller.Cone(Palette.Ivory, 0.2f, 0.35f, default);
                propeller.Box(Palette.Timber, (0.16f, 2.3f, 0.05f), (0f, 0f, 0.05f), turn: (0f, 12f, 0f), bevel: 0.02f);
            });

    public static void Helicopter(VehicleDraft copter) =>
        copter
            .Paint(cabin =>
                cabin.Hull(
                    White,
                    HullShape.Car,
                    (-1.5f, 1.1f, 2.1f, 0.9f),
                    (-0.6f, 0.75f, 2.45f, 1.6f),
                    (0.9f, 0.7f, 2.5f, 1.7f),
                    (1.9f, 0.8f, 2.2f, 1.5f),
                    (2.45f, 1.1f, 1.75f, 0.9f)
                )
            )
            .Glass(nose =>
                nose.Hull(
                    Tinted,
                    HullShape.Car,
                    // Stations at the cabin's own, a few centimetres proud of it all over, so that no paint shows
                    // through the glass between them.
                    (0.5f, 1.3f, 2.54f, 1.74f),
                    (0.9f, 1.2f, 2.56f, 1.77f),
                    (1.9f, 1.0f, 2.26f, 1.57f),
                    (2.5f, 1.15f, 1.8f, 0.96f)
                )
            )
            .Near(near =>
                near.Glass(door =>
                    door.Mirrored(side => side.Box(Tinted, (0.04f, 0.6f, 0.8f), (0.84f, 1.85f, -0.1f), bevel: 0.03f))
                )
            )
            .Paint(boom =>
                boom.Tube(
                    White,
                    [
                        (new Vector3(0f, 1.8f, -1.3f), 0.42f),
                        (new Vector3(0f, 2.0f, -4f), 0.2f),
                        (new Vector3(0f, 2.1f, -6.3f), 0.14f),
                    ]
                )
            )
            .Livery(fin =>
                fin.At(
                    (0f, 2.1f, 0f),
                    tail =>
                        tail.Plate(White, 0.08f, [new(0f, -5.6f), new(1.3f, -6.3f), new(1.3f, -6.7f), new(0f, -6.6f)]),
                    turn: (0f, 0f, 90f)
                )
            )
            .Livery(stripe => stripe.Mirrored(side => side.Box(White, (0.05f, 0.18f, 2.4f), (0.84f, 1.3f, 0.2f))))
            .Trim(skids =>
                skids.Mirrored(side =>
                {
                    side.Tube(Palette.Slate, 0.05f, (0.85f, 0.08f, -1.3f), (0.85f, 0.08f, 1.6f), (0.85f, 0.25f, 2f));
                    side.Beam(Palette.Slate, (0.85f, 0.08f, -0.6f), (0.55f, 0.8f, -0.5f), 0.06f);
                    side.Beam(Palette.Slate, (0.85f, 0.08f, 1.0f), (0.55f, 0.78f, 1.0f), 0.06f);
                })
            )
            .Trim(mast => mast.Cylinder(Palette.Slate, 0.12f, 0.4f, (0f, 2.6f, 0.2f)))
            .Trim(engine => engine.Box(Palette.Concrete, (0.9f, 0.4f, 1.6f), (0f, 2.5f, -0.5f), bevel: 0.15f))
            .Lamps(Color.Hex(0xFF3030), (0.14f, 0.14f, 0.14f), (0f, 0.68f, 0.4f), isPair: false)
            .Lamps(Headlamp, (0.2f, 0.12f, 0.12f), (0f, 0.82f, 2.1f), isPair: false)
            .Spinning("Rotor", (0f, 2.85f, 0.2f), (0f, 1100f, 0f), rotor =>
            {
                rotor.Cylinder(Palette.Slate, 0.22f, 0.16f, default);
                // Broad, light blades, so that a spinning rotor reads as blades and not as black sticks.
                rotor.Around(4, blade =>
                {
                    blade.Box(Palette.Slate, (0.42f, 0.05f, 4.6f), (0f, 0f, 2.4f), turn: (0f, 0f, 4f), bevel: 0.02f);
                    blade.Box(Palette.Steel, (0.42f, 0.052f, 0.35f), (0f, 0f, 4.75f), turn: (0f, 0f, 4f), bevel: 0.02f);
                });
            })
            .Spinning("Tail Rotor", (0.2f, 2.15f, -6.35f), (2000f, 0f, 0f), rotor =>
                rotor.At(
                    default,
                    hub => hub.Around(2, blade => blade.Box(Palette.Slate, (0.2f, 0.04f, 0.75f), (0f, 0f, 0.38f))),
                    turn: (0f, 0f, 90f)
                )
            );

    /// <summary>The police's helicopter: a rope from its door, a gun under its nose, and lamps that flash.</summary>
    public static void PoliceHelicopter(VehicleDraft copter)
    {
        Helicopter(copter);
        copter
            .Enamel(band => band.Mirrored(side => side.Box(Palette.Ivory, (0.04f, 0.28f, 2.6f), (0.86f, 1.62f, 0.4f))))
            .Trim(gun => gun.Cylinder(Palette.Ink, 0.08f, 0.9f, (0f, 0.55f, 2.1f), turn: (90f, 0f, 0f)))
            .Trim(mount => mount.Box(Palette.Slate, (0.3f, 0.2f, 0.4f), (0f, 0.62f, 1.6f)))
            .SirenLamp(isRed: true, (0.16f, 0.1f, 0.16f), (-0.35f, 2.48f, 1.0f))
            .SirenLamp(isRed: false, (0.16f, 0.1f, 0.16f), (0.35f, 2.48f, 1.0f))
            .Point("Door", (1.1f, 1.2f, -0.1f))
            .Point("Muzzle", (0f, 0.55f, 2.6f));
    }

    public static void Airship(VehicleDraft ship) =>
        ship.Paint(envelope =>
                envelope.Fuselage(
                    White,
                    (-20f, 12f, 0.6f),
                    (-17f, 12f, 3.8f),
                    (-8f, 12f, 6.2f),
                    (6f, 12f, 6.4f),
                    (14f, 12f, 5.1f),
                    (18.6f, 12f, 2.6f),
                    (20f, 12f, 0.5f)
                )
            )
            .Livery(bands =>
                bands.Row(2, (0f, 0f, 8f), band => band.Fuselage(White, (-0.6f, 12f, 6.34f), (0.6f, 12f, 6.36f)))
            )
            .Livery(fins =>
            {
                Vector2[] fin = [new(2.6f, -14f), new(7.5f, -18f), new(7.5f, -20f), new(1.2f, -19f)];
                fins.At((0f, 12f, 0f), level => level.Mirrored(side => side.Plate(White, 0.25f, fin)));
                fins.At((0f, 12f, 0f), upright => upright.Plate(White, 0.25f, fin), turn: (0f, 0f, 90f));
                fins.At((0f, 12f, 0f), upright => upright.Plate(White, 0.25f, fin), turn: (0f, 0f, -90f));
            })
            .Paint(gondola =>
                gondola.Hull(
                    White,
                    HullShape.Car,
                    (-3.2f, 4.6f, 5.9f, 1.4f),
                    (-2.6f, 4.2f, 6.1f, 2.2f),
                    (2.8f, 4.2f, 6.1f, 2.2f),
                    (3.6f, 4.5f, 5.9f, 1.6f)
                )
            )
            .Glass(windows =>
                windows.Hull(Tinted, HullShape.Boxy, (-2.5f, 5.0f, 5.6f, 2.26f), (2.9f, 5.0f, 5.6f, 2.26f))
            )
            .Trim(mounts =>
                mounts.Mirrored(side => side.Beam(Palette.Slate, (1.1f, 5.5f, -1.5f), (2.8f, 5.5f, -1.5f), 0.15f))
            )
            .Trim(pods =>
                pods.Mirrored(side =>
                    side.Cylinder(Palette.Concrete, 0.4f, 1.4f, (3.0f, 5.5f, -1.3f), turn: (90f, 0f, 0f))
                )
            )
            .Lamps(Color.Hex(0xFF3030), (0.4f, 0.4f, 0.4f), (0f, 18.3f, 0f), isPair: false)
            .Spinning("Left Propeller", (-3.0f, 5.5f, -2.1f), (0f, 0f, 900f), Propeller)
            .Spinning("Right Propeller", (3.0f, 5.5f, -2.1f), (0f, 0f, -900f), Propeller);

    private static void Propeller(MeshBuilder hub) =>
        hub.At(
            default,
            blades => blades.Around(3, blade => blade.Box(Palette.Ink, (0.14f, 0.04f, 0.9f), (0f, 0f, 0.45f))),
            turn: (90f, 0f, 0f)
        );

    /// <summary>Wheels that stay down, part of the body at both levels.</summary>
    public static VehicleDraft Gear(this VehicleDraft plane, params ReadOnlySpan<WheelSpot> wheels)
    {
        foreach (var wheel in wheels)
        {
            plane.Body.At(wheel.Hub, mesh =>
                VehicleDraft.Wheel(mesh, wheel.Radius, wheel.Width, hasSpokes: plane.IsNear)
            );
            plane.Trim(leg => leg.Beam(Palette.Slate, wheel.Hub, wheel.Hub + new Vector3(0f, 1.2f, 0f), 0.14f));
        }

        return plane;
    }
}
