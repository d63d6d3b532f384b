/*
 * Models five aircraft, and the wreck of one, as chains of calls on a VehicleDraft, with the nose
 * towards positive Z and the right side at positive X. The draft is changed in place, which is why
 * PoliceHelicopter can run Helicopter first and then add to the same draft. Airship and
 * AirshipWreck share Carriage and Fins. The wreck's Frame and Tatters take their points from
 * OnEnvelope, which reads the Envelope rings through EnvelopeRadius, so a change to those rings
 * reshapes the whole ship and its wreck alike.
 */
namespace Brightmoor.Content;

using static CarParts;

/// <summary>The aircraft of the city's sky, each modelled for both levels. The origin is where they stand on the ground.</summary>
internal static class AirDesigns
{
    /// <summary>
    /// Fuselage stations give a place along Z, the axis's height and a radius, in the order that
    /// Envelope names. Plates are outlined in X and Z, so a quarter turn about Z stands the fin up:
    /// 6.2 of plate on a base of 4.2 reaches 10.4. The wing roots start at X 1.5, inside the body,
    /// which is about 1.6 to each side at that height, so no gap shows. The red and green lamps at
    /// 15.55 sit on the wing tips at 15.5 and must move with them.
    /// </summary>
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

    /// <summary>
    /// The wings and tailplane are single plates that run from tip to tip through the centre, so
    /// their outlines list both sides instead of being mirrored. Each wheel's hub stands at its own
    /// radius, 0.35, so that the tyre just touches the ground at height zero.
    /// </summary>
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
                // The upper wing clears the body, whose top is near 2.27 here, so the struts alone
                // appear to carry it.
                wings.At((0f, 2.85f, 0.5f), upper =>
                    upper.Plate(White, 0.12f, [new(-4.6f, 0.7f), new(4.6f, 0.7f), new(4.6f, -0.7f), new(-4.6f, -0.7f)])
                );
                // At 1.2 this plate passes through the body, whose underside is near 1.03, so it
                // needs no joint of its own.
                wings.At((0f, 1.2f, 0.6f), lower =>
                    lower.Plate(
                        White,
                        0.12f,
                        [new(-4.2f, 0.65f), new(4.2f, 0.65f), new(4.2f, -0.65f), new(-4.2f, -0.65f)]
                    )
                );
                // The tailplane crosses the body close to its axis, which has risen to about 1.92
                // at this place.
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
                    // The outer struts end 0.05 from the planes of the wings, at 1.2 and 2.85.
                    // That is less than half the plates' thickness of 0.12, so moving a wing means
                    // moving these ends too.
                    side.Beam(Palette.Timber, (3.4f, 1.25f, 0.9f), (3.4f, 2.8f, 0.8f), 0.06f);
                    side.Beam(Palette.Timber, (3.4f, 1.25f, 0.1f), (3.4f, 2.8f, 0.1f), 0.06f);
                    // The foot is about 0.52 from the body's axis, inside its radius of 0.62, so
                    // that the strut grows out of the skin.
                    side.Beam(Palette.Timber, (0.45f, 1.9f, 0.6f), (0.5f, 2.8f, 0.5f), 0.05f);
                    // The undercarriage leg runs from inside the body to X 0.75, which is within
                    // the wheel's width of 0.73 to 0.87 at the same height and Z as its hub.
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
                // One box centred on the axle makes both blades, and the turn of 12 degrees about
                // its length gives them pitch. Half of 2.3 below an axle at 1.6 leaves the tip
                // 0.45 above the ground, which limits a longer propeller.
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
                    // The last point lifts from 0.08 to 0.25 to curl up the skid's toe.
                    side.Tube(Palette.Slate, 0.05f, (0.85f, 0.08f, -1.3f), (0.85f, 0.08f, 1.6f), (0.85f, 0.25f, 2f));
                    // Both struts end at about 0.8, just above the cabin's underside of 0.7 to
                    // 0.75, so that their tops are buried in the hull.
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
                // The hub's lower face, at 2.77 once placed, dips below the mast's top at 2.8, so
                // the two stay joined while the rotor turns.
                rotor.Cylinder(Palette.Slate, 0.22f, 0.16f, default);
                // Broad, light blades, so that a spinning rotor reads as blades and not as black sticks.
                rotor.Around(4, blade =>
                {
                    // Each blade lies along Z from 0.1 to 4.7, beginning inside the hub, and
                    // Around repeats it about the axis on which the rotor spins. The turn of 4
                    // degrees about its length is its pitch.
                    blade.Box(Palette.Slate, (0.42f, 0.05f, 4.6f), (0f, 0f, 2.4f), turn: (0f, 0f, 4f), bevel: 0.02f);
                    // The tip overlaps the blade from 4.575 to 4.7. It is 0.002 thicker, so that
                    // its colour covers the blade there without two faces in one plane, and it
                    // must keep the blade's pitch to line up.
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
        // This must come first only in the sense that it supplies the body that the rest is fitted
        // to. The gun's barrel, 0.9 long about Z 2.1, ends at 2.55, so the Muzzle point at 2.6
        // lies just ahead of it, and the Door point at 1.1 lies outside the cabin's side at 0.85.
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

    /// <summary>The envelope's rings along Z: each a place, the height of the axis and a radius.</summary>
    private static readonly (float Z, float Height, float Radius)[] Envelope =
    [
        (-20f, 12f, 0.6f),
        (-17f, 12f, 3.8f),
        (-12.5f, 12f, 5.5f),
        (-8f, 12f, 6.2f),
        (-3.5f, 12f, 6.34f),
        (1f, 12f, 6.4f),
        (6f, 12f, 6.4f),
        (10f, 12f, 5.95f),
        (14f, 12f, 5.1f),
        (18.6f, 12f, 2.6f),
        (20f, 12f, 0.5f),
    ];

    /// <summary>
    /// Equal to the Height of each ring in Envelope and to the height at which Fins places its
    /// plates. OnEnvelope uses this value and not the rings' own, so changing one without the
    /// others would part the wreck's frame and skin from the ship's shape.
    /// </summary>
    private const float EnvelopeAxis = 12f;

    /// <summary>
    /// The wreck repeats the envelope's fittings through Carriage and Fins but has no lamps or
    /// spinning parts, so those are added here, outside the shared code. The propellers sit at Z
    /// -2.1, just behind the pods that Carriage ends at -2.0, and turn opposite ways; moving a pod
    /// means moving its propeller.
    /// </summary>
    public static void Airship(VehicleDraft ship) =>
        Carriage(
                ship.Paint(envelope => envelope.Fuselage(White, Envelope))
                    .Livery(bands =>
                        bands.Row(2, (0f, 0f, 8f), band =>
                            band.Fuselage(White, (-0.6f, 12f, 6.34f), (0.6f, 12f, 6.36f))
                        )
                    )
                    .Livery(Fins)
            )
            .Lamps(Color.Hex(0xFF3030), (0.4f, 0.4f, 0.4f), (0f, 18.3f, 0f), isPair: false)
            .Spinning("Left Propeller", (-3.0f, 5.5f, -2.1f), (0f, 0f, 900f), Propeller)
            .Spinning("Right Propeller", (3.0f, 5.5f, -2.1f), (0f, 0f, -900f), Propeller);

    /// <summary>
    /// What a fire leaves of the airship: the frame of its envelope, ring after ring joined by girders along it and
    /// snapped across the top where its back broke, with only tatters of the skin, torn to a ragged edge, still hanging
    /// from its lower half and round its tail; its fins, gondola and engines.
    /// </summary>
    public static void AirshipWreck(VehicleDraft ship) =>
        Carriage(
            ship.Paint(skin => Tatters(skin, inside: false))
                .Trim(skin => Tatters(skin, inside: true))
                .Trim(Frame)
                .Livery(Fins)
        );

    /// <summary>
    /// Serves both the whole ship and its wreck, so that the fins stay in the same place when one
    /// replaces the other.
    /// </summary>
    private static void Fins(MeshBuilder fins)
    {
        // X is the distance out from the envelope's axis. The roots lie inside the skin, 2.6 where
        // the radius is about 4.9 and 1.2 where it is about 1.7, so no gap opens along the curve.
        Vector2[] fin = [new(2.6f, -14f), new(7.5f, -18f), new(7.5f, -20f), new(1.2f, -19f)];
        fins.At((0f, 12f, 0f), level => level.Mirrored(side => side.Plate(White, 0.25f, fin)));
        // Turned a quarter about Z, the outward distance becomes height, so the tip stands at 12 +
        // 7.5 = 19.5.
        fins.At((0f, 12f, 0f), upright => upright.Plate(White, 0.25f, fin), turn: (0f, 0f, 90f));
        // The opposite turn hangs the same plate downwards, with its tip at 4.5.
        fins.At((0f, 12f, 0f), upright => upright.Plate(White, 0.25f, fin), turn: (0f, 0f, -90f));
    }

    /// <summary>The gondola under the envelope, its windows, and the engines on their mounts.</summary>
    private static VehicleDraft Carriage(VehicleDraft ship) =>
        ship.Paint(gondola =>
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
            );

    /// <summary>The envelope's radius at a place along it, between the rings on either side.</summary>
    private static float EnvelopeRadius(float z)
    {
        // Starts at the second ring, so that there is a ring before it to measure from.
        for (var ring = 1; ring < Envelope.Length; ring++)
        {
            var (before, after) = (Envelope[ring - 1], Envelope[ring]);
            // Finds the first ring at or beyond the place, which holds only while Envelope is
            // sorted from tail to nose. Callers stay within 19.4 of the middle, inside the end
            // rings at -20 and 20.
            if (z <= after.Z)
            {
                // At -16.5, between the rings at -17 and -12.5, the share is 0.5 / 4.5 = 0.11 and
                // the radius about 3.99. Two rings at the same Z would make the divisor zero.
                return Maths.Lerp(before.Radius, after.Radius, (z - before.Z) / (after.Z - before.Z));
            }
        }

        // Reached only for a place beyond the last ring, which then lends its radius.
        return Envelope[^1].Radius;
    }

    /// <summary>A point on the envelope, at an angle round it from the very bottom, positive to the right.</summary>
    private static Vector3 OnEnvelope(float z, float angle, float inset = 0f)
    {
        // The inset is taken straight off the radius, so it must stay smaller than the radius at
        // that place.
        var radius = EnvelopeRadius(z) - inset;
        var (sine, cosine) = MathF.SinCos(angle);
        // The cosine is subtracted so that angle zero is the bottom: at Z 1, where the radius is
        // 6.4, it gives a height of 5.6. A quarter turn gives the right side at the axis's height,
        // and pi gives the top.
        return new Vector3(radius * sine, EnvelopeAxis - radius * cosine, z);
    }

    /// <summary>Places along the envelope of its frame's rings, between the nose and the tail.</summary>
    private static readonly float[] Rings =
    [
        -16.5f,
        -13.3f,
        -10.1f,
        -6.9f,
        -3.7f,
        -0.5f,
        2.7f,
        5.9f,
        9.1f,
        12.3f,
        15.5f,
    ];

    /// <summary>Where along the envelope its back broke, between two rings.</summary>
    private const float Break = 1.1f;

    /// <summary>
    /// The frame, which the burnt skin bares: a ring at each place of <see cref="Rings"/>, and girders along the
    /// envelope from nose to tail, those of its upper half snapped at the break; the ring nearest the break has lost
    /// its top.
    /// </summary>
    private static void Frame(MeshBuilder frame)
    {
        // Also passed as the inset, which draws the tubes inwards so that they lie under the
        // skin's surface and not astride it.
        const float Girth = 0.13f;
        foreach (var z in Rings)
        {
            // The rings at -0.5 and 2.7 are both 1.6 from the break, so both lose their tops. The
            // next ones, at -3.7 and 5.9, are 4.8 away and stay whole.
            var isBroken = MathF.Abs(z - Break) < 2f;
            // The angle covered to each side of the bottom: 1.9 radians is about 109 degrees,
            // which leaves some 142 degrees open at the top, while pi closes the ring.
            var reach = isBroken ? 1.9f : MathF.PI;
            // Fewer pieces for the shorter arc keep the pieces much alike, about 0.42 radians
            // against 0.45.
            var steps = isBroken ? 9 : 14;
            var arc = new Xyz[steps + 1];
            // Counts to the last step inclusive, so a whole ring ends on the point at the top
            // where it began.
            for (var step = 0; step <= steps; step++)
            {
                arc[step] = OnEnvelope(z, -reach + 2f * reach * step / steps, Girth);
            }

            frame.Tube(Palette.Slate, Girth, arc);
        }

        const int Girders = 10;
        for (var girder = 0; girder < Girders; girder++)
        {
            var angle = MathF.PI * 2f * girder / Girders;
            // Of the ten girders, 36 degrees apart from the bottom, this picks numbers 3 to 7,
            // whose cosines are -0.31 or less.
            var isUpper = MathF.Cos(angle) < -0.2f;
            // The girders bend at the envelope's own rings, between which the radius changes
            // evenly, so they follow its shape. The limits drop the end rings at -20 and 20, where
            // the girders would crowd together, and leave nine points.
            var points = Envelope.Select(ring => ring.Z).Where(z => z > -19f && z < 19f).ToList();
            if (isUpper)
            {
                // The ring at Z 1 lies within 0.6 of the break and falls in neither half. The rear
                // half therefore stops at -3.5 and the front half starts at 6, with four points
                // each; moving Break changes how many points each tube gets.
                frame.Tube(Palette.Slate, Girth * 0.8f, [.. points.Where(z => z < Break - 0.6f).Select(Along)]);
                frame.Tube(Palette.Slate, Girth * 0.8f, [.. points.Where(z => z > Break + 0.6f).Select(Along)]);
            }
            else
            {
                frame.Tube(Palette.Slate, Girth * 0.8f, [.. points.Select(Along)]);
            }

            // Declared inside the loop, so that it uses the angle of the girder being built.
            Xyz Along(float z) => OnEnvelope(z, angle, Girth);
        }
    }

    /// <summary>
    /// What is left of the skin: a sheet round the envelope's lower half whose edges are torn at their own heights
    /// along it, fuller round the tail, where the fins hold it; its inside, which shows, is the frame's sooted lining.
    /// </summary>
    private static void Tatters(MeshBuilder skin, bool inside)
    {
        const int Across = 9;
        List<Vector3[]> rows = [];
        // Gives 33 rows, the last at about 19.0, all within the envelope's end rings.
        for (var z = -19.4f; z <= 19.4f; z += 1.2f)
        {
            // Zero ahead of Z -11, growing to 1.3 radians at -17 and staying there to the tail: at
            // -14 it is 0.65.
            var tail = Maths.Saturate((-11f - z) / 6f) * 1.3f;
            var index = rows.Count;
            // The sines vary the height of the tear, and the 0.12 on every other row makes it
            // jagged. Without the tail's share this is at most 1.47, under a quarter turn, which
            // keeps the sheet to the lower half. It depends on the row's number alone, so the
            // outer and inner sheets, built by separate calls, match exactly.
            var left = 1.05f + 0.3f * MathF.Sin(index * 1.3f) + (index % 2) * 0.12f + tail;
            // Another rhythm, and the 0.12 on the other rows, keep the two edges from mirroring
            // each other. With the tail's share the most is 2.82 here and 2.77 on the left, both
            // short of pi, so the edges do not meet at the top.
            var right = 1.1f + 0.3f * MathF.Sin(index * 0.9f + 1f) + ((index + 1) % 2) * 0.12f + tail;
            var row = new Vector3[Across];
            for (var point = 0; point < Across; point++)
            {
                // Runs from the right edge, through the bottom, to the left edge, whose angle is
                // negative. Every row has the same number of points, so each point has a partner
                // in the next row.
                row[point] = OnEnvelope(z, Maths.LerpUnclamped(right, -left, point / (Across - 1f)));
            }

            rows.Add(row);
        }

        if (inside)
        {
            // Reversing each row turns the faces inwards, so that the lining shows from inside the
            // wreck. The sheet stays open, since closing it would bridge the torn edges across the
            // top.
            skin.Skin(Palette.Ink, [.. rows.Select(row => row.Reverse().ToArray())], isClosed: false);
        }
        else
        {
            skin.Skin(White, rows, isClosed: false);
        }
    }

    /// <summary>
    /// The blades are laid out round Y, and the quarter turn about X brings that axis onto Z, the
    /// one on which Airship spins them.
    /// </summary>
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
            // The wheel is built about its own origin and moved to its hub, so the hub's height
            // should equal the radius for the tyre to rest on the ground. Spokes are left to the
            // near level.
            plane.Body.At(wheel.Hub, mesh =>
                VehicleDraft.Wheel(mesh, wheel.Radius, wheel.Width, hasSpokes: plane.IsNear)
            );
            // The leg rises a fixed 1.2 from the hub whatever the aircraft, so where it ends
            // depends on the hub's height: at 1.55 for the biplane, above its lower wing.
            plane.Trim(leg => leg.Beam(Palette.Slate, wheel.Hub, wheel.Hub + new Vector3(0f, 1.2f, 0f), 0.14f));
        }

        return plane;
    }
}
