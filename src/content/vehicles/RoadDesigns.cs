/*
 * Builds the shapes of the street vehicles, and of a trailer, by adding parts to a VehicleDraft
 * that the caller hands in, so the filled draft is the result. Lengths are in metres: x runs
 * sideways, y up from the road and z towards the front, and every hull lists its sections from
 * back to front. One method serves both levels of detail: parts inside Near, and choices made on
 * IsNear, differ between them. Taxi and Police first run Saloon on the same draft and then lay
 * their own parts over it. Parts are placed by absolute numbers, so moving a body means moving
 * whatever sits on it too.
 */
namespace Brightmoor.Content;

using static CarParts;

/// <summary>The cars, vans, buses and trucks of the streets, and the motorbike, each modelled for both levels.</summary>
internal static class RoadDesigns
{
    /// <summary>
    /// Each section gives its place along the car, its foot, its top and its width: (0.9, 0.22,
    /// 0.95, 1.72) is 0.9 m ahead of the middle, from 0.22 m to 0.95 m high and 1.72 m wide. The
    /// first and last sections make the car 3.92 m long. The headlamps, 0.1 m deep and centred at
    /// 1.88, end at 1.93, and their beams start at 1.95, just ahead of the lamp so that they don't
    /// begin inside it. The other designs with beams keep them level with the lamp's front or at
    /// most 2 cm ahead.
    /// </summary>
    public static void Hatchback(VehicleDraft car) =>
        car.Paint(body =>
                body.Hull(
                    White,
                    HullShape.Car,
                    (-1.95f, 0.34f, 0.86f, 1.52f),
                    (-1.9f, 0.25f, 0.94f, 1.68f),
                    (-1.55f, 0.22f, 0.97f, 1.72f),
                    (0.9f, 0.22f, 0.95f, 1.72f),
                    (1.55f, 0.24f, 0.84f, 1.7f),
                    (1.88f, 0.28f, 0.72f, 1.62f),
                    (1.97f, 0.36f, 0.6f, 1.44f)
                )
            )
            .Cabin(0.92f, 1.48f, 1.6f, (Tail: -1.84f, Back: -1.62f, Front: 0.05f, Screen: 0.95f), pillars: -0.55f)
            .Axles(track: 1.56f, radius: 0.31f, width: 0.2f, front: 1.25f, -1.22f)
            .Arches(width: 1.72f, sill: 0.22f)
            .Lamps(Headlamp, (0.32f, 0.13f, 0.1f), (0.56f, 0.7f, 1.88f))
            .Beams((0.56f, 0.7f, 1.95f), reach: 9f)
            .Lamps(Taillamp, (0.22f, 0.2f, 0.08f), (0.66f, 0.8f, -1.9f))
            .Grille(1.95f, 0.7f, 0.14f, 0.5f)
            .Bumper(1.96f, 1.62f, 0.36f)
            .Bumper(-1.96f, 1.6f, 0.38f)
            .Plate(-1.99f, 0.56f)
            .Mirrors(1.6f, 1.02f, 0.86f);

    /// <summary>
    /// Places along the saloon's straight middle at which its far body has sections, and at which the panels laid on its
    /// sides are split: a wreck is dented at its vertices, so a long panel over a body with none beneath it would bend
    /// apart from the body and stand off it as a slab.
    /// </summary>
    private static readonly float[] SaloonSplits = [-1.45f, -0.98f, -0.45f, 0.02f, 0.5f, 0.85f, 1.02f];

    /// <summary>
    /// The body that Taxi and Police build on. Their signs, panels and lamps are placed from its
    /// roof at 1.45 m, its half width of 0.9 m and its axles at 1.45 and -1.4, so a change to any
    /// of these must be carried into both, or their parts sink into the body or float off it.
    /// </summary>
    public static void Saloon(VehicleDraft car)
    {
        // The two ends of the straight middle are named because the far body needs them twice, as
        // sections of its own and as the ends that Straight works between. They share their foot
        // and width, and the top alone falls, from 0.98 to 0.94.
        Station middleBack = (-1.9f, 0.24f, 0.98f, 1.8f);
        // Each place in SaloonSplits has to lie between the middle's ends, here -1.9 and 1.1, and
        // in rising order, since the places are spread into the list between these two sections
        // and the hull runs from back to front.
        Station middleFront = (1.1f, 0.24f, 0.94f, 1.8f);
        // The near body has the seven sections written out here, as the spread adds an empty list.
        // The far body gets one more at each of the seven splits, fourteen in all, which gives it
        // vertices under the panels that Police lays on its sides.
        car.Paint(body =>
                body.Hull(
                    White,
                    HullShape.Car,
                    [
                        (-2.38f, 0.4f, 0.86f, 1.6f),
                        (-2.3f, 0.28f, 0.95f, 1.76f),
                        middleBack,
                        .. car.IsNear ? [] : Straight(middleBack, middleFront, SaloonSplits),
                        middleFront,
                        (1.9f, 0.26f, 0.84f, 1.78f),
                        (2.28f, 0.3f, 0.72f, 1.7f),
                        (2.38f, 0.38f, 0.6f, 1.5f),
                    ]
                )
            )
            .Cabin(0.94f, 1.45f, 1.64f, (Tail: -1.7f, Back: -1.05f, Front: 0.35f, Screen: 1.15f), pillars: -0.25f)
            .Axles(track: 1.63f, radius: 0.33f, width: 0.22f, front: 1.45f, -1.4f)
            .Arches(width: 1.8f, sill: 0.24f)
            .Lamps(Headlamp, (0.4f, 0.12f, 0.1f), (0.58f, 0.72f, 2.28f))
            .Beams((0.58f, 0.72f, 2.35f), reach: 9f)
            .Lamps(Taillamp, (0.38f, 0.12f, 0.08f), (0.6f, 0.84f, -2.34f))
            .Grille(2.36f, 0.74f, 0.14f, 0.5f)
            .Bumper(2.37f, 1.7f, 0.38f)
            .Bumper(-2.37f, 1.68f, 0.4f)
            .Plate(-2.4f, 0.58f)
            .Mirrors(1.64f, 1.04f, 1.08f);
    }

    /// <summary>
    /// The saloon with a lit sign on its roof and a line of dark squares along each side. The
    /// sign's foot spans 1.445 to 1.495 m, so it sinks slightly into the roof at 1.45, and the lamp
    /// rises from it to 1.63. Six squares 0.15 m long at steps of 0.3 leave gaps as long as
    /// themselves, through which the body's paint shows as the other colour of the chequer. They
    /// are centred 0.05 ahead of the middle, which puts their centres from -0.7 to 0.8.
    /// </summary>
    public static void Taxi(VehicleDraft car)
    {
        // Fills this same draft with the whole saloon, wheels and lamps included, so only what
        // differs is added below.
        Saloon(car);
        car.Lamps(Color.Hex(0xFFE9A8), (0.56f, 0.16f, 0.2f), (0f, 1.55f, -0.3f), isPair: false)
            .Enamel(sign => sign.Box(Palette.Ink, (0.6f, 0.05f, 0.24f), (0f, 1.47f, -0.3f), bevel: 0.01f))
            .Enamel(chequer =>
                chequer.Mirrored(side =>
                    side.Row(6, (0f, 0f, 0.3f), square =>
                        square.Box(Palette.Ink, (0.02f, 0.08f, 0.15f), (0.905f, 0.86f, 0.05f))
                    )
                )
            );
    }

    /// <summary>
    /// The saloon in navy, with white doors over a band of yellow and blue chequers that can be read from afar, and a
    /// bar of red and blue lamps on the roof.
    /// </summary>
    /// <summary>Metres across the light that each of the police car's lamps throws on the road beside it.</summary>
    private const float SirenPool = 7f;

    /// <summary>
    /// Runs Saloon, then adds panels on the sides and bonnet and a bar on the roof. The dark bar's
    /// top is at 1.53 m and the siren lamps start at 1.515, so they overlap and no gap shows. The
    /// dull red and blue blocks at the end are slightly smaller than the lamps and lie wholly
    /// within them, so a lamp that is moved or resized needs its block changed with it.
    /// </summary>
    public static void Police(VehicleDraft car)
    {
        // The axles and sections set here decide where the panels below may lie: with wheels of
        // radius 0.33 at 1.45 and -1.4, the clear stretch between them runs from -1.07 to 1.12.
        Saloon(car);
        // Far off, each panel is split where the body has its sections, so that a wreck dents the two alike, and left
        // unbevelled, or each split would show as a groove.
        var splits = car.IsNear ? [] : SaloonSplits;
        // The white panels span 0.57 to 0.87 m in height, and their foot is exactly the top of the
        // chequered band below, so the two meet without a gap or an overlap.
        car.Enamel(doors =>
                doors.Mirrored(side =>
                {
                    // With no splits, as near by, this gives one piece from -1.45 to 0.85. Far off
                    // it is cut at -0.98, -0.45, 0.02 and 0.5 into five. Both ends are themselves
                    // in SaloonSplits, so the panel starts and stops at a section of the body as
                    // well; keep that true if the doors are lengthened.
                    foreach (var (back, front) in Pieces(-1.45f, 0.85f, splits))
                    {
                        // A box is given by its size and its centre, so each piece takes its
                        // length from the difference of its ends and its place from their mean:
                        // the piece from -1.45 to -0.98 is 0.47 long and centred at -1.215. Its
                        // outer face at x 0.905 stands 5 mm proud of the body's half width of 0.9,
                        // enough to keep the two surfaces from coinciding.
                        side.Box(
                            Palette.Ivory,
                            (0.03f, 0.3f, front - back),
                            (0.89f, 0.72f, (back + front) / 2f),
                            bevel: car.IsNear ? 0.01f : 0f
                        );
                    }
                })
            )
            .Enamel(band =>
                band.Mirrored(side =>
                {
                    // Between the wheel arches, so that it never runs over a wheel.
                    foreach (var (back, front) in Pieces(-0.98f, 1.02f, splits))
                    {
                        // The blue ground of the chequers, 0.37 to 0.57 m high, with its outer
                        // face at x 0.915. The yellow squares reach 0.922, so they show in front
                        // of it; a thicker band would swallow them.
                        side.Box(Palette.Cobalt, (0.03f, 0.2f, front - back), (0.9f, 0.47f, (back + front) / 2f));
                    }

                    // A row is centred on its cursor, and the second is set a square along from the first.
                    side.Row(5, (0f, 0f, 0.4f), square =>
                        square.Box(Palette.SignalYellow, (0.02f, 0.1f, 0.2f), (0.912f, 0.42f, -0.1f))
                    );
                    // The row's cursors stand at -0.8, -0.4, 0, 0.4 and 0.8. Moved by -0.1, the
                    // lower squares are centred from -0.9 to 0.7; moved by 0.1, these are centred
                    // from -0.7 to 0.9. Each square is 0.2 long, so every one in this row starts
                    // where one below it ends. Being so short, the squares aren't split for the
                    // far level.
                    side.Row(5, (0f, 0f, 0.4f), square =>
                        square.Box(Palette.SignalYellow, (0.02f, 0.1f, 0.2f), (0.912f, 0.52f, 0.1f))
                    );
                })
            )
            .Enamel(bonnet => bonnet.Box(Palette.Ivory, (0.7f, 0.02f, 0.9f), (0f, 0.95f, 1.7f), bevel: 0.01f))
            .Trim(bar => bar.Box(Palette.Ink, (1.2f, 0.08f, 0.34f), (0f, 1.49f, -0.35f), bevel: 0.02f))
            .SirenLamp(isRed: true, (0.56f, 0.17f, 0.3f), (-0.3f, 1.6f, -0.35f), pool: SirenPool)
            .SirenLamp(isRed: false, (0.56f, 0.17f, 0.3f), (0.3f, 1.6f, -0.35f), pool: SirenPool)
            .Enamel(bar => bar.Box(Color.Hex(0x7A2020), (0.54f, 0.13f, 0.28f), (-0.3f, 1.59f, -0.35f), bevel: 0.04f))
            .Enamel(bar => bar.Box(Color.Hex(0x203A7A), (0.54f, 0.13f, 0.28f), (0.3f, 1.59f, -0.35f), bevel: 0.04f));
    }

    /// <summary>
    /// A low wedge, whose top falls from 0.88 m behind the cabin to 0.38 at the nose. The rear wing
    /// is two parts that must move together: its posts span 0.84 to 1.0 m, so their feet are sunk
    /// in the tail, about 0.865 high there, and their heads meet the underside of the blade at 1.0.
    /// </summary>
    public static void SportsCar(VehicleDraft car) =>
        car.Paint(body =>
                body.Hull(
                    White,
                    HullShape.Car,
                    (-2.2f, 0.34f, 0.78f, 1.76f),
                    (-2.12f, 0.24f, 0.86f, 1.9f),
                    (-1.5f, 0.2f, 0.88f, 1.94f),
                    (-0.6f, 0.2f, 0.8f, 1.86f),
                    (0.9f, 0.2f, 0.72f, 1.9f),
                    (1.8f, 0.22f, 0.6f, 1.88f),
                    (2.18f, 0.26f, 0.46f, 1.72f),
                    (2.24f, 0.3f, 0.38f, 1.5f)
                )
            )
            .Cabin(0.8f, 1.18f, 1.5f, (Tail: -1.9f, Back: -0.75f, Front: -0.1f, Screen: 0.85f), taper: 0.72f)
            .Axles(track: 1.73f, radius: 0.34f, width: 0.26f, front: 1.38f, -1.32f)
            .Arches(width: 1.94f, sill: 0.2f)
            .Lamps(Headlamp, (0.44f, 0.07f, 0.16f), (0.62f, 0.55f, 2.05f))
            .Beams((0.62f, 0.55f, 2.15f), reach: 9f)
            .Lamps(Taillamp, (0.5f, 0.07f, 0.06f), (0.58f, 0.8f, -2.18f))
            .Grille(2.24f, 0.9f, 0.1f, 0.34f)
            .Trim(wing => wing.Box(Palette.Ink, (1.6f, 0.04f, 0.3f), (0f, 1.02f, -1.95f), bevel: 0.015f))
            .Trim(wing => wing.Mirrored(post => post.Box(Palette.Ink, (0.04f, 0.16f, 0.08f), (0.55f, 0.92f, -1.95f))))
            .Plate(-2.21f, 0.5f)
            .Mirrors(1.5f, 0.88f, 0.75f);

    /// <summary>
    /// The hull covers only the cab and bonnet, from -0.45 forwards, and the open bed behind is put
    /// together from boxes. The chassis, from -2.4 to 2.4, runs under both and hides that they are
    /// separate. The dark lining of the bed lies with its top at 0.65, 3 cm above the painted
    /// floor, so that the floor doesn't show through it.
    /// </summary>
    public static void Pickup(VehicleDraft car) =>
        car.Paint(body =>
                body.Hull(
                    White,
                    HullShape.Boxy,
                    (-0.45f, 0.5f, 1.12f, 1.86f),
                    (1.6f, 0.5f, 1.12f, 1.9f),
                    (2.35f, 0.5f, 1.04f, 1.88f),
                    (2.58f, 0.52f, 0.94f, 1.8f)
                )
            )
            .Cabin(1.1f, 1.85f, 1.78f, (Tail: -0.42f, Back: -0.38f, Front: 0.6f, Screen: 1.35f), taper: 0.9f)
            .Paint(bed =>
            {
                // The floor runs from -2.55 to -0.45, so its front edge meets the back of the
                // cab's hull exactly, and its top at 0.62 m is where the sides and the tailgate
                // stand.
                bed.Box(White, (1.9f, 0.12f, 2.1f), (0f, 0.56f, -1.5f), bevel: 0.03f);
                // The sides rise from 0.62 to 1.18 m, and their outer faces at x 0.95 are flush
                // with the edge of the floor, which is 1.9 wide.
                bed.Mirrored(side => side.Box(White, (0.08f, 0.56f, 2.1f), (0.91f, 0.9f, -1.5f), bevel: 0.03f));
                // The tailgate has the height of the sides and the floor's full width, so it
                // closes the bed from corner to corner. Its outer face at -2.56 is where the tail
                // lamps are centred, which leaves half their depth standing out.
                bed.Box(White, (1.9f, 0.56f, 0.08f), (0f, 0.9f, -2.52f), bevel: 0.03f);
            })
            .Trim(well => well.Box(Palette.Asphalt, (1.76f, 0.04f, 2.0f), (0f, 0.63f, -1.5f)))
            .Axles(track: 1.67f, radius: 0.4f, width: 0.28f, front: 1.75f, -1.55f)
            .Arches(width: 1.9f, sill: 0.5f)
            .Lamps(Headlamp, (0.36f, 0.16f, 0.1f), (0.64f, 0.9f, 2.55f))
            .Beams((0.64f, 0.9f, 2.62f), reach: 10f)
            .Lamps(Taillamp, (0.12f, 0.3f, 0.06f), (0.86f, 0.96f, -2.56f))
            .Grille(2.6f, 0.9f, 0.26f, 0.78f)
            .Bumper(2.62f, 1.86f, 0.52f, 0.2f)
            .Bumper(-2.58f, 1.86f, 0.54f, 0.18f)
            .Trim(chassis => chassis.Box(Palette.Ink, (1.4f, 0.2f, 4.8f), (0f, 0.42f, 0f)))
            .Plate(-2.6f, 0.7f)
            .Mirrors(1.8f, 1.25f, 1.3f);

    /// <summary>
    /// One hull makes the load space, the sloped front and the short bonnet: between 1.55 and 2.2
    /// its top drops from 2.2 m to 1.1. The glass is a second hull over that slope, 1.5 cm wider on
    /// each side than the body there, and the white beams lie along its edges as pillars. The three
    /// therefore have to be reshaped together. The lamps stand 2 cm ahead of their dark bezels,
    /// which show as a rim round them, and the side doors' seams are drawn only near by.
    /// </summary>
    public static void Van(VehicleDraft car) =>
        car.Paint(body =>
                body.Hull(
                    White,
                    HullShape.Boxy,
                    (-2.5f, 0.34f, 2.28f, 1.9f, 0.94f),
                    (1.0f, 0.34f, 2.3f, 1.96f, 0.94f),
                    (1.55f, 0.34f, 2.2f, 1.96f, 0.92f),
                    (2.2f, 0.34f, 1.1f, 1.94f),
                    (2.5f, 0.36f, 0.9f, 1.84f)
                )
            )
            .Glass(screen =>
                // As square as the body, and a few centimetres ahead of its sloped front, so that the roof's edge
                // meets the windscreen in one clean line.
                screen.Hull(
                    Tinted,
                    HullShape.Boxy,
                    (0.9f, 1.12f, 1.95f, 1.99f, 0.93f),
                    (1.55f, 1.12f, 2.06f, 1.99f, 0.93f),
                    (1.68f, 1.12f, 2.04f, 1.99f, 0.93f),
                    (2.24f, 1.12f, 1.11f, 1.99f, 0.93f)
                )
            )
            .Paint(pillars =>
                pillars.Mirrored(side => side.Beam(White, (0.995f, 1.12f, 2.2f), (0.93f, 2.06f, 1.58f), 0.06f))
            )
            .Paint(pillars =>
                pillars.Mirrored(side => side.Beam(White, (0.995f, 1.12f, 0.95f), (0.93f, 2.04f, 0.95f), 0.05f))
            )
            .Axles(track: 1.77f, radius: 0.36f, width: 0.24f, front: 1.75f, -1.65f)
            .Arches(width: 1.96f, sill: 0.34f)
            .Trim(bezels =>
                bezels.Mirrored(side =>
                    side.Box(Palette.Slate, (0.4f, 0.22f, 0.06f), (0.64f, 0.81f, 2.5f), bevel: 0.03f)
                )
            )
            .Lamps(Headlamp, (0.34f, 0.16f, 0.06f), (0.64f, 0.82f, 2.52f))
            .Beams((0.64f, 0.82f, 2.55f), reach: 10f)
            .Lamps(Taillamp, (0.14f, 0.4f, 0.06f), (0.86f, 0.9f, -2.5f))
            .Grille(2.52f, 0.9f, 0.2f, 0.62f)
            .Bumper(2.53f, 1.9f, 0.42f)
            .Bumper(-2.52f, 1.9f, 0.42f)
            .Near(near =>
                near.Trim(door =>
                    door.Mirrored(side => side.Box(Palette.Slate, (0.02f, 1.5f, 0.03f), (0.985f, 1.22f, -0.4f)))
                )
            )
            .Trim(door => door.Box(Palette.Slate, (0.03f, 1.8f, 0.02f), (0f, 1.3f, -2.51f)))
            .Plate(-2.53f, 0.62f)
            .Mirrors(1.96f, 1.5f, 1.9f);

    /// <summary>
    /// The front door is the stretch of the window band whose foot drops from 1.35 to 0.72 m.
    /// Sections only 1 cm apart, at 4.3 and 4.31 and again at 5.14 and 5.15, make the steps look
    /// square. The seam between its leaves, drawn only near by, stands at 4.725, halfway between
    /// 4.3 and 5.15, and must follow if the door moves. The eight window posts are centred from
    /// -4.85 to 4.25, so the foremost covers the door's rear edge.
    /// </summary>
    public static void Bus(VehicleDraft car)
    {
        // Nearly the whole length lies between two sections, so the sides are straight, and only
        // the last 0.3 m draws in to the front. The parts of the windscreen are stacked outwards
        // from the face at 5.6: the glass ends at 5.63 and the middle post at 5.655, where the
        // wipers are centred.
        car.Paint(body =>
                body.Hull(
                    White,
                    HullShape.Boxy,
                    (-5.6f, 0.4f, 3.0f, 2.46f, 0.95f),
                    (5.3f, 0.4f, 3.02f, 2.5f, 0.95f),
                    (5.6f, 0.42f, 2.9f, 2.44f, 0.94f)
                )
            )
            // The band of windows, which drops square to the step at the front door and wraps round the front corners
            // into the windscreen, a few centimetres ahead of the flat front so that it reads as one framed pane.
            .Glass(band =>
                band.Hull(
                    Tinted,
                    HullShape.Boxy,
                    (-5.55f, 1.35f, 2.55f, 2.48f),
                    (4.3f, 1.35f, 2.55f, 2.515f),
                    (4.31f, 0.72f, 2.55f, 2.515f),
                    (5.14f, 0.72f, 2.55f, 2.52f),
                    (5.15f, 1.35f, 2.55f, 2.52f),
                    (5.3f, 1.35f, 2.6f, 2.52f),
                    (5.58f, 1.35f, 2.62f, 2.46f),
                    (5.63f, 1.35f, 2.62f, 2.3f)
                )
            )
            .Paint(frame =>
            {
                // Posts at the screen's corners and down its middle, and a rail along its head and its foot.
                frame.Mirrored(side => side.Box(White, (0.09f, 1.3f, 0.08f), (1.17f, 1.98f, 5.6f), bevel: 0.02f));
                // The middle post spans the height of the glass, 1.34 to 2.62 m, and its front at
                // 5.655 stands 2.5 cm ahead of the pane, so it divides the screen in two.
                frame.Box(White, (0.07f, 1.28f, 0.03f), (0f, 1.98f, 5.64f));
                // The head rail reaches from 2.605 to 2.675 m and so covers the glass's upper edge
                // at 2.62, standing 1 cm ahead of it.
                frame.Box(White, (2.36f, 0.07f, 0.04f), (0f, 2.64f, 5.62f), bevel: 0.01f);
                // The foot rail does the same for the lower edge at 1.35, reaching from 1.305 to
                // 1.375.
                frame.Box(White, (2.36f, 0.07f, 0.04f), (0f, 1.34f, 5.62f), bevel: 0.01f);
            })
            .Trim(wipers =>
                wipers.Mirrored(side => side.Beam(Palette.Ink, (0.12f, 1.42f, 5.655f), (0.62f, 1.98f, 5.655f), 0.025f))
            )
            .Livery(stripe =>
                stripe.Hull(White, HullShape.Boxy, (-5.62f, 1.05f, 1.22f, 2.44f), (5.62f, 1.05f, 1.22f, 2.46f))
            )
            .Paint(pillars =>
                pillars.Mirrored(side =>
                    side.Row(8, (0f, 0f, 1.3f), post => post.Box(White, (0.04f, 1.2f, 0.12f), (1.25f, 1.95f, -0.3f)))
                )
            )
            .Trim(roof => roof.Box(Palette.Concrete, (1.6f, 0.22f, 2.6f), (0f, 3.1f, -3.6f), bevel: 0.06f))
            .Axles(track: 2.24f, radius: 0.5f, width: 0.32f, front: 3.7f, -2.9f)
            .Arches(width: 2.5f, sill: 0.4f)
            .Lamps(Headlamp, (0.34f, 0.18f, 0.1f), (0.86f, 0.75f, 5.58f))
            .Beams((0.86f, 0.75f, 5.65f), reach: 11f)
            .Lamps(Taillamp, (0.18f, 0.4f, 0.08f), (1.05f, 0.9f, -5.6f))
            .Lamps(Color.Hex(0xFFD45A), (1.6f, 0.2f, 0.05f), (0f, 2.82f, 5.52f), isPair: false)
            .Bumper(5.62f, 2.44f, 0.5f, 0.12f)
            .Bumper(-5.62f, 2.4f, 0.5f, 0.12f)
            .Near(near =>
                near.Trim(door =>
                    door.Mirrored(side => side.Box(Palette.Slate, (0.02f, 1.9f, 0.04f), (1.26f, 1.62f, 4.725f)))
                )
            )
            .Mirrors(2.5f, 2.2f, 5.5f);
    }

    /// <summary>
    /// The hull is the cab alone, from 1.2 forwards; behind it the bare chassis runs back to -3.2
    /// and carries the hitch just ahead of the rear axle, where the trailer couples. The hitch's
    /// top is near 0.99 m and Trailer's own chassis starts at 0.95, so their heights have to be
    /// changed together. The exhaust stacks stand just behind the cab, from 2.4 to 4.0 m, and clear
    /// its roof by 0.9.
    /// </summary>
    public static void Truck(VehicleDraft car) =>
        car.Paint(cab =>
                cab.Hull(
                    White,
                    HullShape.Boxy,
                    (1.2f, 0.8f, 3.1f, 2.36f, 0.94f),
                    (2.9f, 0.8f, 3.1f, 2.44f, 0.94f),
                    (3.2f, 0.82f, 2.96f, 2.4f, 0.92f)
                )
            )
            // The side windows wrap round the cab's front corners into the windscreen, standing a little ahead of its
            // flat face, with a post down its middle and its head and foot framed in the cab's colour.
            .Glass(screen =>
                screen.Hull(
                    Tinted,
                    HullShape.Boxy,
                    (2.05f, 1.95f, 2.85f, 2.46f, 0.93f),
                    (3.18f, 1.95f, 2.85f, 2.42f, 0.92f),
                    (3.235f, 1.95f, 2.85f, 2.26f, 0.92f)
                )
            )
            .Paint(frame =>
            {
                // The corner posts span 1.94 to 2.86 m, a centimetre more than the glass at each
                // end, so that no edge of it shows past them.
                frame.Mirrored(side => side.Box(White, (0.09f, 0.92f, 0.08f), (1.1f, 2.4f, 3.2f), bevel: 0.02f));
                // This post's front is at 3.26, ahead of the glass at 3.235, and the wipers are
                // centred a further 5 mm out so that they aren't lost in it.
                frame.Box(White, (0.07f, 0.9f, 0.03f), (0f, 2.4f, 3.245f));
                // Covers the glass's upper edge at 2.85 m, as the rail reaches down to 2.845.
                frame.Box(White, (2.2f, 0.07f, 0.04f), (0f, 2.88f, 3.235f), bevel: 0.01f);
                // Covers the lower edge at 1.95 m, spanning 1.9 to 1.98. It is 0.1 wider than the
                // head rail.
                frame.Box(White, (2.3f, 0.08f, 0.04f), (0f, 1.94f, 3.235f), bevel: 0.01f);
            })
            .Trim(wipers =>
                wipers.Mirrored(side => side.Beam(Palette.Ink, (0.12f, 2.02f, 3.265f), (0.6f, 2.45f, 3.265f), 0.025f))
            )
            .Trim(chassis => chassis.Box(Palette.Ink, (1.2f, 0.3f, 6.4f), (0f, 0.78f, 0f)))
            .Trim(hitch => hitch.Block(Palette.Slate, (1.2f, 0.12f, 1.3f), (0f, 0.93f, -1.9f)))
            .Chrome(tank =>
                tank.Mirrored(side =>
                    side.Cylinder(Palette.Steel, 0.3f, 1.1f, (0.9f, 0.75f, 0.5f), turn: (90f, 0f, 0f))
                )
            )
            .Chrome(stack => stack.Mirrored(side => side.Cylinder(Palette.Steel, 0.07f, 1.6f, (1.12f, 3.2f, 1.1f))))
            .Axles(track: 2.16f, radius: 0.52f, width: 0.34f, front: 2.3f, -2.2f)
            .Arches(width: 2.44f, sill: 0.8f)
            .Lamps(Headlamp, (0.34f, 0.18f, 0.1f), (0.9f, 1.0f, 3.19f))
            .Beams((0.9f, 1.0f, 3.26f), reach: 11f)
            .Lamps(Taillamp, (0.2f, 0.14f, 0.06f), (0.7f, 0.8f, -3.2f))
            .Lamps(Indicator, (0.14f, 0.08f, 0.08f), (0.6f, 3.14f, 3.0f))
            .Grille(3.22f, 1.5f, 0.7f, 1.45f)
            .Bumper(3.25f, 2.4f, 0.78f, 0.2f)
            .Paint(posts => posts.Mirrored(side => side.Box(White, (0.06f, 0.95f, 0.12f), (1.225f, 2.4f, 2.62f))))
            .Mirrors(2.6f, 2.0f, 3.1f);

    /// <summary>
    /// The truck's trailer, coupled over its rear axle: a closed box in panels, with rails along its top and foot, a pair
    /// of doors at its back with their locking bars, the landing legs under its front and an axle under its back, on the
    /// truck's own size of wheel.
    /// </summary>
    public static void Trailer(VehicleDraft car) =>
        car.Paint(box =>
                box.Hull(
                    White,
                    HullShape.Boxy,
                    (-4.6f, 1.25f, 3.9f, 2.46f),
                    (-3.45f, 1.25f, 3.9f, 2.46f),
                    (-2.3f, 1.25f, 3.9f, 2.46f),
                    (-1.15f, 1.25f, 3.9f, 2.46f),
                    (0f, 1.25f, 3.9f, 2.46f),
                    (1.15f, 1.25f, 3.9f, 2.46f),
                    (2.3f, 1.25f, 3.9f, 2.46f),
                    (3.45f, 1.25f, 3.9f, 2.46f),
                    (4.6f, 1.25f, 3.9f, 2.46f)
                )
            )
            .Livery(stripe =>
                stripe.Hull(White, HullShape.Boxy, (-4.62f, 2.3f, 2.7f, 2.48f), (4.62f, 2.3f, 2.7f, 2.48f))
            )
            .Trim(chassis => chassis.Box(Palette.Ink, (1.2f, 0.3f, 9f), (0f, 1.1f, 0f)))
            .Trim(legs => legs.Mirrored(side => side.Box(Palette.Slate, (0.1f, 0.9f, 0.1f), (0.8f, 0.75f, 2.6f))))
            .Trim(rails =>
                rails.Mirrored(side =>
                    side.Box(Palette.Concrete, (0.05f, 0.12f, 9.1f), (1.22f, 1.32f, 0f), bevel: 0.02f)
                        .Box(Palette.Concrete, (0.05f, 0.1f, 9.1f), (1.2f, 3.78f, 0f), bevel: 0.02f)
                )
            )
            .Trim(doors =>
                doors
                    .Box(Palette.Concrete, (2.3f, 2.5f, 0.03f), (0f, 2.58f, -4.61f), bevel: 0.02f)
                    .Box(Palette.Slate, (0.03f, 2.4f, 0.03f), (0f, 2.58f, -4.635f))
            )
            .Near(near =>
                near.Chrome(bars =>
                    bars.Mirrored(side =>
                        side.Row(2, (0.52f, 0f, 0f), bar =>
                            bar.Cylinder(Palette.Steel, 0.022f, 2.5f, (0.3f, 2.58f, -4.65f))
                        )
                    )
                )
            )
            .Wheel(new WheelSpot(new Vector3(-1.08f, 0.52f, TrailerAxle), 0.52f, 0.34f, Steers: false))
            .Wheel(new WheelSpot(new Vector3(1.08f, 0.52f, TrailerAxle), 0.52f, 0.34f, Steers: false))
            .Lamps(Taillamp, (0.26f, 0.14f, 0.06f), (1.0f, 1.1f, -4.62f))
            .Bumper(-4.63f, 2.3f, 0.95f, 0.1f);

    /// <summary>Where along the trailer its axle lies, well in from its back.</summary>
    public const float TrailerAxle = -3.45f;

    /// <summary>
    /// Both wheels lie on the centre line, so they are placed one by one with Wheel, and the lamps
    /// and beam are told not to come in pairs. Each wheel's centre is as high as its radius, 0.32,
    /// which sets the tyre on the road. The fork and the swinging arm end at these same hubs, so
    /// moving a wheel means moving them too. The point stored under BikeRider.Seat is tied to the
    /// seat only by its numbers and has to be moved along with it.
    /// </summary>
    public static void Motorbike(VehicleDraft bike) =>
        bike.Wheel(new WheelSpot(new Vector3(0f, 0.32f, 0.72f), 0.32f, 0.12f, Steers: true))
            .Wheel(new WheelSpot(new Vector3(0f, 0.32f, -0.68f), 0.32f, 0.15f, Steers: false))
            .Paint(tank => tank.Ellipsoid(White, (0.17f, 0.13f, 0.3f), (0f, 0.86f, 0.18f), turn: (-8f, 0f, 0f)))
            .Paint(tail =>
                tail.Hull(
                    White,
                    HullShape.Car,
                    (-0.82f, 0.78f, 0.88f, 0.12f),
                    (-0.45f, 0.68f, 0.86f, 0.26f),
                    (-0.1f, 0.7f, 0.86f, 0.22f)
                )
            )
            // A nose fairing that narrows to the lamp, with a raked screen over it.
            .Paint(fairing =>
                fairing.Hull(
                    White,
                    HullShape.Car,
                    (0.46f, 0.72f, 1.06f, 0.3f),
                    (0.62f, 0.74f, 1.04f, 0.34f),
                    (0.76f, 0.8f, 0.98f, 0.24f),
                    (0.82f, 0.85f, 0.94f, 0.12f)
                )
            )
            .Glass(screen =>
                screen.Hull(
                    CarParts.Tinted,
                    HullShape.Cabin,
                    (0.5f, 1.0f, 1.2f, 0.26f, 0.8f),
                    (0.62f, 1.0f, 1.12f, 0.28f, 0.8f),
                    (0.7f, 0.99f, 1.03f, 0.24f, 0.8f)
                )
            )
            .Trim(seat => seat.Ellipsoid(Palette.Ink, (0.15f, 0.06f, 0.3f), (0f, 0.9f, -0.28f)))
            .Chrome(fork =>
                fork.Mirrored(side => side.Tube(Palette.Steel, 0.03f, (0.07f, 0.32f, 0.72f), (0.06f, 1.0f, 0.5f)))
                    .Mirrored(side => side.Tube(Palette.Steel, 0.03f, (0.06f, 1.0f, 0.5f), (0.34f, 1.02f, 0.44f)))
            )
            // The frame: a spine from the headstock under the tank and the seat to the tail, a down tube to the
            // engine's foot, and the swinging arm on both sides of the rear wheel.
            .Trim(frame =>
            {
                // The spine starts at (0, 1.0, 0.5), level with the top of the fork's legs and
                // between them, so the frame and the steering appear to join there.
                frame.Tube(
                    Palette.Slate,
                    0.04f,
                    (0f, 1.0f, 0.5f),
                    (0f, 0.86f, 0.05f),
                    (0f, 0.82f, -0.35f),
                    (0f, 0.8f, -0.7f)
                );
                // Starts 2 cm below and behind the spine's front end, within the thickness of that
                // tube, and ends inside the crankcase, so neither open end shows.
                frame.Tube(Palette.Slate, 0.035f, (0f, 0.98f, 0.48f), (0f, 0.5f, 0.32f), (0f, 0.34f, 0.1f));
                // Two tubes on each side: the arm itself, which ends level with the rear hub at
                // height 0.32 and -0.68, and a strut up towards the spine under the seat. Both
                // begin inside the crankcase, and at x 0.1 the arm's centre line lies outside the
                // rear wheel's half width of 0.075.
                frame.Mirrored(side =>
                    side.Tube(Palette.Slate, 0.03f, (0.1f, 0.44f, -0.08f), (0.1f, 0.36f, -0.5f), (0.09f, 0.32f, -0.68f))
                        .Tube(Palette.Slate, 0.025f, (0.1f, 0.42f, -0.08f), (0.1f, 0.8f, -0.4f))
                );
            })
            // An engine of a rounded crankcase and a finned cylinder leaning forward, and an exhaust that sweeps up
            // under the tail, clear of the rear wheel.
            .Trim(engine =>
            {
                // A cylinder stands upright unless turned, so the quarter turn about z lays this
                // one across the bike. It reaches 0.13 to each side and 0.15 round its centre, and
                // that bulk hides the ends of the frame's tubes.
                engine.Cylinder(Palette.Slate, 0.15f, 0.26f, (0f, 0.42f, 0.05f), turn: (0f, 0f, 90f));
                // Everything in the block is placed from this point and leans with it, its top 25
                // degrees forward. The row's cursors are at -0.09, -0.03, 0.03 and 0.09, and each
                // fin sits 0.09 below its own, so the fins lie at -0.18, -0.12, -0.06 and 0. The
                // core reaches up to 0.13, which leaves its top smooth above the fins.
                engine.At(
                    (0f, 0.62f, 0.2f),
                    block =>
                        block
                            .Row(4, (0f, 0.06f, 0f), fin =>
                                fin.Box(Palette.Concrete, (0.24f, 0.03f, 0.2f), (0f, -0.09f, 0f), bevel: 0.01f)
                            )
                            .Box(Palette.Slate, (0.16f, 0.26f, 0.14f), default, bevel: 0.03f),
                    turn: (25f, 0f, 0f)
                );
            })
            .Chrome(exhaust =>
                exhaust
                    .Tube(
                        Palette.Steel,
                        0.035f,
                        (0.05f, 0.6f, 0.28f),
                        (0.14f, 0.3f, 0.18f),
                        (0.2f, 0.3f, -0.12f),
                        (0.22f, 0.7f, -0.45f),
                        (0.22f, 0.8f, -0.7f)
                    )
                    .At(
                        (0.22f, 0.78f, -0.66f),
                        can => can.Cylinder(Palette.Steel, 0.06f, 0.3f, default),
                        turn: (80f, 0f, 0f)
                    )
            )
            .Lamps(Headlamp, (0.1f, 0.08f, 0.05f), (0f, 0.91f, 0.82f), isPair: false)
            .Beams((0f, 0.91f, 0.86f), reach: 8f, isPair: false)
            .Lamps(Taillamp, (0.14f, 0.06f, 0.05f), (0f, 0.86f, -0.84f), isPair: false)
            .Point(BikeRider.Seat, (0f, 1.04f, -0.3f));
}
