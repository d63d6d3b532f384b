/*
 * Builds a jet ski, a speedboat and a ferry, each as one chain of calls on the draft passed in;
 * nothing is returned, so the result is whatever the draft collects. Calls such as Paint, Enamel
 * and Trim take a callback that adds shapes to one layer, and lamps and named points end the
 * chain. In a shape, x runs across, y up and z towards the bow, and a Hull section reads as z,
 * bottom, top, width, listed from stern to bow. Parts meet only because their numbers agree, so
 * moving one means moving its neighbours. Only the ferry's rail is computed, by Railing, from
 * RailLine and the constants beside it.
 */
namespace Brightmoor.Content;

using static CarParts;

/// <summary>The boats of the harbour and the river. The origin lies at the waterline.</summary>
internal static class WaterDesigns
{
    /// <summary>
    /// A sit-down jet ski: a keel hull rounded off into a transom, a deck that runs out to a step at the stern, the seat,
    /// the cowl over the bars, and the nozzle of its jet low in the transom behind a black rubber rubbing strake.
    /// </summary>
    public static void JetSki(VehicleDraft ski) =>
        ski.Paint(hull =>
                hull.Hull(
                    White,
                    HullShape.Keel,
                    (-1.52f, -0.02f, 0.42f, 0.78f),
                    (-1.42f, -0.15f, 0.47f, 0.95f),
                    (-0.6f, -0.28f, 0.55f, 1.08f),
                    (0.6f, -0.3f, 0.6f, 1.0f),
                    (1.3f, -0.1f, 0.55f, 0.6f),
                    // The bow rakes up and narrows to a point under the deck's line.
                    (1.52f, 0.12f, 0.53f, 0.26f),
                    (1.7f, 0.4f, 0.5f, 0.03f)
                )
            )
            .Enamel(deck =>
                deck.Box(Palette.Ivory, (0.86f, 0.06f, 1.9f), (0f, 0.5f, -0.35f), bevel: 0.02f)
                    .Box(Palette.Ivory, (0.7f, 0.05f, 0.28f), (0f, 0.44f, -1.4f), bevel: 0.02f)
            )
            .Trim(strake =>
                strake
                    .Box(Palette.Ink, (0.84f, 0.07f, 0.05f), (0f, 0.36f, -1.53f), bevel: 0.02f)
                    .Mirrored(side => side.Box(Palette.Ink, (0.04f, 0.06f, 1.6f), (0.5f, 0.4f, -0.55f), bevel: 0.02f))
            )
            .Trim(nozzle =>
                nozzle
                    .Cylinder(Palette.Ink, 0.1f, 0.12f, (0f, 0.05f, -1.55f), turn: (90f, 0f, 0f))
                    .Cylinder(Palette.Slate, 0.06f, 0.13f, (0f, 0.05f, -1.56f), turn: (90f, 0f, 0f))
            )
            .Trim(seat => seat.Ellipsoid(Palette.Ink, (0.2f, 0.1f, 0.55f), (0f, 0.66f, -0.3f)))
            .Paint(cowl => cowl.Ellipsoid(White, (0.32f, 0.2f, 0.4f), (0f, 0.62f, 0.6f), turn: (-12f, 0f, 0f)))
            .Chrome(bars =>
                bars.Tube(Palette.Steel, 0.025f, (-0.32f, 0.88f, 0.42f), (0f, 0.84f, 0.5f), (0.32f, 0.88f, 0.42f))
            )
            .Chrome(post => post.Tube(Palette.Steel, 0.03f, (0f, 0.7f, 0.62f), (0f, 0.84f, 0.5f)))
            .Lamps(Headlamp, (0.12f, 0.06f, 0.05f), (0f, 0.6f, 1.08f), isPair: false)
            .Point("Jetski", (0f, 0.7f, -0.3f))
            .Point("Wake", (0f, 0f, -1.4f));

    /// <summary>
    /// The livery stripe repeats the hull's sections slightly wider, 2.49 over 2.45 at z -1.5, so
    /// that it stands about 0.02 proud on each side instead of lying in the hull's surface; widen
    /// the hull and the stripe must follow. Drive's x of 0.4 is half the seats' step of 0.8, which
    /// puts it at one seat of the pair, and Wake sits at the z of the aftmost hull section, -3.4.
    /// The side lamps differ in colour, red at negative x and green at positive x, so each has its
    /// own call.
    /// </summary>
    public static void Speedboat(VehicleDraft boat) =>
        boat.Paint(hull =>
                hull.Hull(
                    White,
                    HullShape.Keel,
                    (-3.4f, -0.3f, 0.7f, 2.2f),
                    (-1.5f, -0.55f, 0.8f, 2.45f),
                    (1.2f, -0.55f, 0.85f, 2.3f),
                    (2.7f, -0.25f, 0.85f, 1.5f),
                    (3.55f, 0.2f, 0.85f, 0.3f)
                )
            )
            .Livery(stripe =>
                stripe.Hull(
                    White,
                    HullShape.Keel,
                    (-3.42f, 0.35f, 0.5f, 2.24f),
                    (-1.5f, 0.35f, 0.5f, 2.49f),
                    (1.2f, 0.35f, 0.5f, 2.34f),
                    (2.7f, 0.4f, 0.55f, 1.56f)
                )
            )
            .Enamel(deck =>
                deck.Hull(
                    Palette.Ivory,
                    HullShape.Car,
                    (-3.3f, 0.7f, 0.86f, 2.05f),
                    (1.2f, 0.7f, 0.9f, 2.2f),
                    (2.7f, 0.7f, 0.9f, 1.4f),
                    (3.4f, 0.72f, 0.88f, 0.3f)
                )
            )
            .Trim(cockpit => cockpit.Box(Palette.Timber, (1.7f, 0.06f, 2.6f), (0f, 0.9f, -1.3f)))
            .Glass(screen =>
                screen.Hull(
                    Tinted,
                    HullShape.Cabin,
                    (0.3f, 0.86f, 1.35f, 1.9f, 0.8f),
                    (0.75f, 0.86f, 0.92f, 1.9f, 0.8f)
                )
            )
            .Trim(seats =>
                seats.Row(2, (0.8f, 0f, 0f), seat =>
                    seat.Box(Palette.Ivory, (0.6f, 0.45f, 0.55f), (0f, 1.12f, -0.5f), bevel: 0.08f)
                )
            )
            .Trim(bench => bench.Box(Palette.Ivory, (1.8f, 0.4f, 0.6f), (0f, 1.1f, -2.6f), bevel: 0.08f))
            .Trim(motor => motor.Box(Palette.Ink, (0.5f, 0.8f, 0.5f), (0f, 0.75f, -3.55f), bevel: 0.1f))
            .Lamps(Headlamp, (0.16f, 0.08f, 0.06f), (0f, 0.98f, 3.2f), isPair: false)
            .Lamps(Color.Hex(0xFF3030), (0.1f, 0.1f, 0.1f), (-1.0f, 0.95f, 1.5f), isPair: false)
            .Lamps(Color.Hex(0x30FF6A), (0.1f, 0.1f, 0.1f), (1.0f, 0.95f, 1.5f), isPair: false)
            .Point("Drive", (0.4f, 0.9f, -0.55f))
            .Point("Wake", (0f, 0f, -3.4f));

    /// <summary>
    /// The upper works stack by height: the cabin's base at 2.2 plus its 2.6 gives 4.8, where the
    /// bridge, the funnel and the Drive point start, so a taller cabin means raising them all, with
    /// their glass, cap and lamps. Each glass box is 0.1 wider than its walls but shorter along z,
    /// 6.5 by 13.2 against 6.4 by 14, so it shows as a strip down the sides and stays buried at the
    /// ends. Railing draws the positive x side only, and Mirrored supplies the other.
    /// </summary>
    public static void Ferry(VehicleDraft ferry) =>
        ferry
            .Paint(hull =>
                hull.Hull(
                    White,
                    HullShape.Keel,
                    (-14f, -1.4f, 2.0f, 7.6f),
                    (-10f, -2.0f, 2.1f, 8.2f),
                    (8f, -2.0f, 2.2f, 8.2f),
                    (12.5f, -1.2f, 2.5f, 6f),
                    // The stem rakes forward and closes to an edge.
                    (14.2f, -0.2f, 2.6f, 2.6f),
                    (15.2f, 1.1f, 2.65f, 0.12f)
                )
            )
            .Livery(band =>
                band.Hull(
                    White,
                    HullShape.Keel,
                    (-14.05f, 1.0f, 1.5f, 7.66f),
                    (-10f, 1.0f, 1.5f, 8.26f),
                    (8f, 1.0f, 1.5f, 8.26f),
                    (12.5f, 1.1f, 1.6f, 6.06f)
                )
            )
            .Enamel(deck =>
                deck.Hull(
                    Palette.Timber,
                    HullShape.Boxy,
                    (-13.6f, 2.1f, 2.2f, 7.4f),
                    (-10f, 2.1f, 2.2f, 8.0f),
                    (8f, 2.1f, 2.2f, 8.0f),
                    (12.2f, 2.1f, 2.2f, 5.9f),
                    (13.6f, 2.1f, 2.2f, 3.4f)
                )
            )
            .Enamel(cabin => cabin.Block(Palette.Ivory, (6.4f, 2.6f, 14f), (0f, 2.2f, -2.5f), bevel: 0.3f))
            .Glass(windows => windows.Box(Tinted, (6.5f, 1.0f, 13.2f), (0f, 3.7f, -2.5f), bevel: 0.2f))
            .Enamel(bridge => bridge.Block(Palette.Ivory, (5.0f, 2.0f, 4f), (0f, 4.8f, 1.5f), bevel: 0.25f))
            .Glass(screen => screen.Box(Tinted, (5.1f, 0.8f, 3.4f), (0f, 5.9f, 1.6f), bevel: 0.15f))
            .Livery(funnel =>
                funnel.Hull(
                    White,
                    HullShape.Car,
                    (-6.8f, 4.8f, 8.4f, 1.6f),
                    (-5f, 4.8f, 8.8f, 1.8f),
                    (-4.2f, 4.8f, 8.6f, 1.5f)
                )
            )
            .Trim(cap => cap.Box(Palette.Ink, (1.7f, 0.5f, 2.5f), (0f, 8.7f, -5.5f), bevel: 0.1f))
            .Near(near => near.Trim(rails => rails.Mirrored(Railing)))
            .Trim(boats =>
                boats.Mirrored(side => side.Ellipsoid(Palette.SignalRed, (0.6f, 0.35f, 1.8f), (3.6f, 5.1f, -6f)))
            )
            .Lamps(Lamplight, (0.3f, 0.3f, 0.3f), (0f, 7.2f, 3.4f), isPair: false)
            .Lamps(Color.Hex(0xFF3030), (0.3f, 0.3f, 0.3f), (-2.6f, 5.6f, 3.4f), isPair: false)
            .Lamps(Color.Hex(0x30FF6A), (0.3f, 0.3f, 0.3f), (2.6f, 5.6f, 3.4f), isPair: false)
            .Point("Drive", (0f, 4.8f, 2.6f))
            .Point("Wake", (0f, 0f, -14f));

    private static readonly Color Lamplight = Palette.Lamplight;

    /// <summary>Where the ferry's rail runs round one side of its deck, from the stern to the bow.</summary>
    private static readonly Vector2[] RailLine = [new(3.6f, -13.4f), new(3.9f, -10f), new(3.9f, 8f), new(2.85f, 12.2f)];

    /// <summary>
    /// Matches the underside of the deck sections in Ferry, which run from 2.1 to 2.2, so a post's
    /// foot is sunk 0.1 into the planking and leaves no gap. Change it together with those
    /// sections.
    /// </summary>
    private const float DeckTop = 2.1f;
    private const float RailTop = 3.1f;

    /// <summary>Metres, at most, between two posts of the rail.</summary>
    private const float PostSpacing = 1.8f;

    /// <summary>The ferry's rail on one side: a top rail and a middle one, on posts that stand on the deck.</summary>
    private static void Railing(MeshBuilder side)
    {
        // A RailLine point keeps z in its Y, so the height goes in between: (3.6, -13.4) at 3.1
        // becomes (3.6, 3.1, -13.4).
        Xyz[] At(float height) => [.. RailLine.Select(point => (point.X, height, point.Y))];
        // Thin enough that six sides round them are as good as sixteen.
        var sides = side.Sides;
        // The count belongs to the builder and not to one tube, so it must be set before the first
        // rail and holds for the posts too.
        side.Sides = 6;
        // The middle rail's height is the mean of the two constants, (2.1 + 3.1) / 2 = 2.6, and
        // follows if either changes.
        side.Tube(Palette.Steel, 0.045f, At(RailTop)).Tube(Palette.Steel, 0.03f, At((DeckTop + RailTop) / 2f));
        // Stops one short of the last point because each pass also reads the next: four points
        // make three segments.
        for (var segment = 0; segment < RailLine.Length - 1; segment++)
        {
            var (from, to) = (RailLine[segment], RailLine[segment + 1]);
            // Rounding up keeps the gaps within PostSpacing: the first segment is about 3.41 long,
            // 3.41 / 1.8 is 1.9, so it gets two gaps of about 1.71.
            var posts = (int)MathF.Ceiling(Vector2.Distance(from, to) / PostSpacing);
            // A segment's last post stands on the next one's first point, so only the first
            // segment starts at 0; otherwise corners would get two posts. The three segments give
            // 3, 10 and 3 posts.
            for (var post = segment == 0 ? 0 : 1; post <= posts; post++)
            {
                // The cast prevents integer division, which would put all but the last post at the
                // segment's start. The first two points of RailLine must differ, or this divides
                // zero by zero.
                var foot = Vector2.Lerp(from, to, (float)post / posts);
                side.Tube(Palette.Steel, 0.035f, (foot.X, DeckTop, foot.Y), (foot.X, RailTop, foot.Y));
            }
        }

        // Hands the builder back with the caller's count, so that shapes added to it afterwards
        // are not cut to six sides; a return placed above this would skip it.
        side.Sides = sides;
    }
}
