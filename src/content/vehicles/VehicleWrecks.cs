using System.Collections.Concurrent;

namespace Brightmoor.Content;

/// <summary>
/// What a blast leaves of a vehicle: its far hull, with nobody aboard, crumpled, its roof caved in, its nose crushed and
/// dented all over; an aircraft's tail bent down and its rotors and propellers drooping; a railway car buckled, bowed and
/// twisted; an airship's envelope gone slack; a two-wheeler's frame bent, made of its near hull and wheels.
/// </summary>
public static class VehicleWrecks
{
    /// <summary>The share of its height by which the middle of a wreck's top caves in.</summary>
    private const float Sag = 0.09f;

    /// <summary>Metres, on a car.</summary>
    private const float DentDepth = 0.1f;

    /// <summary>Metres: a wreck up to this tall is dented at its own size, and a taller one as a car is, scaled up.</summary>
    private const float CarHeight = 1.6f;

    /// <summary>
    /// A road vehicle taller than a car, a bus, a van or a truck, whose long flat sides carry their windows almost flush:
    /// its hull is cut finer before it is bent, or its dents, drawn larger, would tilt a whole side through the glass.
    /// </summary>
    public static bool IsRefined(VehicleModel model) =>
        model.Kind == VehicleKind.Road && StyleOf(model) == Style.Car && model.Far.Body.Bounds.Size.Y > CarHeight;

    /// <summary>
    /// Metres, on a car: the longest edge left in a hull before it is bent, so that a long flat panel, such as a bus's
    /// side, dents as the glass and the posts before it do, rather than as one slab that cuts through them.
    /// </summary>
    private const float Finest = 0.2f;

    /// <summary>The share of its length, at the front, that a crash crushes.</summary>
    private const float Crush = 0.18f;

    /// <summary>The share of an aircraft's length, at the back, that bends down as its tail breaks.</summary>
    private const float Tail = 0.4f;

    private static readonly ConcurrentDictionary<string, Mesh> Hulls = [];

    /// <summary>The charred hull of a vehicle, and of the parts joined to it, such as an engine's nose.</summary>
    public static Mesh Hull(VehicleModel model, params VehicleModel[] joined) =>
        Hulls.GetOrAdd(string.Join('+', joined.Select(part => part.Name).Prepend(model.Name)), _ =>
        {
            VehicleModel[] parts = [model, .. joined];
            var bounds = BoundsOf(parts);
            var style = StyleOf(model);
            var grown = MathF.Max(bounds.Size.Y / CarHeight, 1f);
            var wreck = new MeshBuilder($"{model.Name} wreck")
                .Painted(
                    (color, at, _) => color.WithAlpha(Rise(at, bounds)),
                    charred =>
                        charred.Warped(
                            point => Crumpled(point, bounds, style),
                            mesh =>
                            {
                                foreach (var part in parts)
                                {
                                    // The wheels that the blast flings off leave their arches empty.
                                    var level = SourceOf(part);
                                    var flung = Flung(part);
                                    if (IsRefined(model))
                                    {
                                        mesh.AppendRefined(ShellOf(part), Finest * grown);
                                    }
                                    else
                                    {
                                        mesh.Append(ShellOf(part));
                                    }

                                    foreach (var wheel in level.Wheels.Where(wheel => !flung.Contains(wheel)))
                                    {
                                        mesh.At(wheel.Hub, at =>
                                            VehicleDraft.Wheel(at, wheel.Radius, wheel.Width, hasSpokes: false)
                                        );
                                    }

                                    foreach (var spinner in part.Far.Spinners)
                                    {
                                        mesh.Warped(
                                            point => Drooping(point, spinner.Pivot),
                                            rotor => rotor.At(spinner.Pivot, at => at.Append(spinner.Mesh))
                                        );
                                    }
                                }
                            }
                        )
                )
                .Build();
            // The third texture set says how tall the wreck is, for its char to be drawn to its size, and on the glass
            // how high up the windows a point lies, for the shards left in their frames to stand along their edges; it
            // and the fourth tell where the pillars stand, for shards to stand along them too.
            var frame = SourceOf(model).Frame;
            return wreck
                .SetUvs(2, GlassLevels(wreck, bounds.Size.Y, frame, bySection: IsRefined(model)))
                .SetUvs(3, Enumerable.Repeat(FrameEnds(frame), wreck.VertexCount).ToArray());
        });

    /// <summary>Metres along the length where no pillar stands.</summary>
    private const float NoPillar = 10000f;

    /// <summary>The places along the length of the rear window's foot and head and the windscreen's head and foot.</summary>
    private static Vector4 FrameEnds(WindowFrame? frame) =>
        frame is { } ends ? new Vector4(ends.Tail, ends.Back, ends.Front, ends.Screen) : Vector4.Zero;

    /// <summary>Where a point of a vehicle's body, or of the parts joined to it, lies once the blast has bent it.</summary>
    public static Vector3 Bent(Vector3 point, VehicleModel model, params VehicleModel[] joined) =>
        Crumpled(point, BoundsOf([model, .. joined]), StyleOf(model));

    /// <summary>The room that a wreck is bent within: its parts' far bodies, wheels and all.</summary>
    private static Bounds BoundsOf(VehicleModel[] parts) =>
        parts.Skip(1).Aggregate(parts[0].Far.Body.Bounds, (all, part) => all.Including(part.Far.Body.Bounds));

    /// <summary>
    /// The wreck's height on every vertex, and on the glass's how far it lies from the foot of the windows to their
    /// head, from 0 to 1; then the place along the length of the pillar between the windows, and the glass's half
    /// width at the belt, in millimetres, with the share of it left at the roof as its fraction.
    /// </summary>
    private static Vector4[] GlassLevels(Mesh wreck, float height, WindowFrame? frame, bool bySection)
    {
        var pillar = frame is { } pillars && float.IsFinite(pillars.Pillar) ? pillars.Pillar : NoPillar;
        var across = frame is { } glass
            ? MathF.Round(glass.Width / 2f * 1000f) + Math.Clamp(glass.Taper, 0f, 0.999f)
            : 0f;
        var isGlass = new bool[wreck.VertexCount];
        var (foot, head) = (float.MaxValue, float.MinValue);
        var sections = new Dictionary<int, (float Foot, float Head)>();
        for (var vertex = 0; vertex < wreck.VertexCount; vertex++)
        {
            isGlass[vertex] = wreck.Uv(1, vertex).Y > GlassGloss;
            if (isGlass[vertex])
            {
                var at = wreck.Positions[vertex];
                (foot, head) = (MathF.Min(foot, at.Y), MathF.Max(head, at.Y));
                var (low, high) = sections.GetValueOrDefault(SectionOf(at), (float.MaxValue, float.MinValue));
                sections[SectionOf(at)] = (MathF.Min(low, at.Y), MathF.Max(high, at.Y));
            }
        }

        var span = MathF.Max(head - foot, 0.01f);
        var levels = new Vector4[wreck.VertexCount];
        for (var vertex = 0; vertex < wreck.VertexCount; vertex++)
        {
            var at = wreck.Positions[vertex];
            var (from, extent) = (foot, span);
            // A long band of windows stands over a door's that drops lower, as on a bus: each cross-section of the
            // glass that is a window's full height runs from its own foot to its own head, or the shards along the
            // band's foot would be drawn as short as they are at the foot of the door.
            if (bySection && isGlass[vertex] && sections[SectionOf(at)] is var (low, high) && high - low > span * 0.4f)
            {
                (from, extent) = (low, high - low);
            }

            var level = isGlass[vertex] ? (at.Y - from) / extent : 0f;
            levels[vertex] = new Vector4(height, level, pillar, across);
        }

        return levels;

        static int SectionOf(Vector3 at) => (int)MathF.Round(at.Z * 100f);
    }

    /// <summary>The gloss above which the vehicle shader takes a finish for glass.</summary>
    private const float GlassGloss = 0.95f;

    /// <summary>
    /// The wheels that a blast tears off a road vehicle: a front one on the left and the rearmost on the right, so that
    /// each side of the wreck shows an empty arch. A two-wheeler keeps both of its own, and so does a vehicle with
    /// fewer than four.
    /// </summary>
    public static IReadOnlyList<WheelSpot> Flung(VehicleModel model)
    {
        var wheels = SourceOf(model).Wheels;
        if (model.Kind != VehicleKind.Road || IsTwoWheeler(model) || wheels.Count < 4)
        {
            return [];
        }

        var front = wheels.Where(wheel => wheel.Hub.X < 0f).MaxBy(wheel => wheel.Hub.Z);
        var back = wheels.Where(wheel => wheel.Hub.X > 0f).MinBy(wheel => wheel.Hub.Z);
        return [front, back];
    }

    /// <summary>The alpha at the top of a wreck: under a half, it marks a wreck, and how high up it a vertex lies.</summary>
    public const float TopAlpha = 0.49f;

    /// <summary>How a wreck is bent, beyond the crumpling that every one has.</summary>
    private enum Style
    {
        Car,
        Aircraft,

        /// <summary>A narrow two-wheeler: its frame bends, and it isn't crushed into lumps.</summary>
        Bike,

        /// <summary>A long car of the railway: it buckles in the middle, bows aside and twists as it leaves the rails.</summary>
        Rail,

        /// <summary>An airship, whose envelope goes slack: its top falls in, in folds, and slumps to one side.</summary>
        Envelope,

        /// <summary>
        /// A box on wheels, as a trailer is: it keeps its footprint, its roof caves in between its end frames, and its
        /// skin buckles in between the posts of its frame, which stand out as ridges.
        /// </summary>
        Box,
    }

    /// <summary>The aircraft that hang from a gas envelope.</summary>
    private static readonly HashSet<string> Envelopes = ["Airship"];

    /// <summary>The road vehicles that are a box on wheels.</summary>
    private static readonly HashSet<string> Boxes = ["Trailer"];

    private static Style StyleOf(VehicleModel model) =>
        model.Kind switch
        {
            VehicleKind.Air when Envelopes.Contains(model.Name) => Style.Envelope,
            VehicleKind.Air => Style.Aircraft,
            VehicleKind.Rail => Style.Rail,
            VehicleKind.Road when IsTwoWheeler(model) => Style.Bike,
            VehicleKind.Road when Boxes.Contains(model.Name) => Style.Box,
            _ => Style.Car,
        };

    /// <summary>Two wheels in line, one behind the other; a trailer's pair on one axle doesn't make it one.</summary>
    private static bool IsTwoWheeler(VehicleModel model) =>
        model.Kind == VehicleKind.Road
        && model.Near.Wheels.Count == 2
        && model.Near.Wheels.All(wheel => MathF.Abs(wheel.Hub.X) < 0.05f);

    /// <summary>
    /// The level that a wreck is made of: the far one, but a two-wheeler's near one with its wheels, since its frame is
    /// of thin tubes that the far level draws as coarse as lumps, and a wreck is seen close by.
    /// </summary>
    public static VehicleLevel SourceOf(VehicleModel model) => IsTwoWheeler(model) ? model.Near : model.Far;

    /// <summary>The shell that a wreck bends: its own design's, where it has one, or else that of its source level.</summary>
    public static Mesh ShellOf(VehicleModel model) => model.WreckShell ?? SourceOf(model).Shell;

    private static float Rise(Vector3 point, Bounds bounds) =>
        Maths.Saturate((point.Y - bounds.Min.Y) / MathF.Max(bounds.Size.Y, 0.01f)) * TopAlpha;

    private static Vector3 Crumpled(Vector3 point, Bounds bounds, Style style)
    {
        var (size, min) = (bounds.Size, bounds.Min);
        var along = (point.Z - min.Z) / size.Z;
        var high = Maths.Saturate((point.Y - min.Y) / size.Y * 2f - 1f);
        if (style == Style.Bike)
        {
            return Bent(point, bounds);
        }

        if (style == Style.Box)
        {
            return Buckled(point, bounds, along);
        }

        // The top caves in most in the middle, and the nose is pushed back and buckled up.
        var caved = high * Sag * size.Y * (1f - MathF.Pow(2f * along - 1f, 2f));
        var crushed = Maths.Saturate((along - (1f - Crush)) / Crush);
        var back = crushed * crushed * size.Z * Crush * 0.35f;
        // The buckle is one broad fold across the nose, and slight low down, so that the bumper, whose ends wrap round
        // the corners, bends with the bonnet instead of shearing into fins that stand up beside it.
        var buckle = crushed * MathF.Sin(point.X * 2.6f + 0.8f) * 0.07f * size.Y * (0.25f + 0.75f * high);

        // A wreck taller than a car is dented as a car is, drawn larger: dents a car's size are lost on a ship or an
        // airship, whose few sections turn them into random lumps.
        var grown = MathF.Max(size.Y / CarHeight, 1f);
        var dented = point / grown;
        var dent =
            MathF.Sin(dented.X * 4.1f + MathF.Sin(dented.Z * 2.3f))
            * MathF.Sin(dented.Z * 3.7f + dented.Y * 2.9f)
            * DentDepth
            * grown;
        var outward = new Vector3(point.X, 0f, 0f).Normalized;
        var crumpled =
            new Vector3(point.X, point.Y - caved + buckle, point.Z - back) + outward * dent + Vector3.Up * dent * 0.5f;
        if (style == Style.Rail)
        {
            return Derailed(crumpled, bounds, along);
        }

        if (style == Style.Envelope)
        {
            crumpled = Deflated(crumpled, bounds, along);
        }
        else if (style != Style.Aircraft)
        {
            return crumpled;
        }

        // An aircraft's tail snaps, kinking aside and drooping behind the break, though its fin still stands.
        var broken = Maths.Saturate((Tail - along) / Tail);
        return crumpled + new Vector3(size.Z * 0.07f, -size.Y * 0.12f, 0f) * (broken * broken);
    }

    /// <summary>A blade bent down the more, the farther it reaches from its hub, and curled back along its sweep.</summary>
    private static Vector3 Drooping(Vector3 point, Vector3 hub)
    {
        var reach = (point - hub).Flat;
        var far = reach.Length();
        var curl = Vector3.Cross(Vector3.Up, far > 0.01f ? reach / far : Vector3.Zero);
        return point + Vector3.Down * (far * far * 0.05f) + curl * (far * far * 0.04f);
    }

    /// <summary>
    /// A railway car thrown off its track: its back broken so that the middle sags and its ends lift, bowed aside in
    /// plan, its body twisted along its length, and its roof rippled where it folded.
    /// </summary>
    private static Vector3 Derailed(Vector3 point, Bounds bounds, float along)
    {
        var (size, min, centre) = (bounds.Size, bounds.Min, bounds.Center);
        var middle = 1f - MathF.Abs(2f * along - 1f);
        var high = Maths.Saturate((point.Y - min.Y) / size.Y);

        // The break: a V in the middle rather than a smooth bow, as a frame snaps.
        var sag = middle * size.Y * 0.04f;
        var bow = middle * middle * size.X * 0.14f;

        // The twist turns each section about the car's long axis, the more the farther from the break.
        var twist = (along - 0.5f) * 0.16f;
        var (sine, cosine) = MathF.SinCos(twist);
        var (x, y) = (point.X - centre.X, point.Y - centre.Y);
        var turned = new Vector2(x * cosine - y * sine, x * sine + y * cosine);

        // Folds in the roof and the upper sides, deepest at the break.
        var folds = MathF.Sin(point.Z * 2.6f) * high * high * size.Y * (0.015f + 0.03f * middle);
        return new Vector3(centre.X + turned.X + bow, centre.Y + turned.Y - sag - MathF.Abs(folds), point.Z);
    }

    /// <summary>
    /// A two-wheeler's wreck keeps its frame, wheels and tank whole, and bends: the fork folds back under the headstock,
    /// the front wheel is dished, the back half droops and skews aside, and the panels are dented lightly, for their size.
    /// </summary>
    private static Vector3 Bent(Vector3 point, Bounds bounds)
    {
        var (size, min) = (bounds.Size, bounds.Min);
        var along = (point.Z - min.Z) / size.Z;
        var front = Maths.Saturate((along - 0.6f) / 0.4f);
        var back = Maths.Saturate((0.45f - along) / 0.45f);
        var low = Maths.Saturate(1f - (point.Y - min.Y) / size.Y);

        // The fork pushed back, the more the lower, as a front wheel that struck first.
        var folded = front * low * size.Z * 0.12f;
        var dished = front * MathF.Sin((point.Y - min.Y) * 9f) * 0.03f;
        var drooped = back * back * size.Y * 0.12f;
        var skewed = back * back * size.Z * 0.06f;
        var dent = MathF.Sin(point.X * 23f + point.Z * 11f) * MathF.Sin(point.Y * 17f) * DentDepth * 0.2f;
        return new Vector3(point.X + dished + skewed, point.Y - drooped + dent, point.Z - folded);
    }

    /// <summary>
    /// An airship's burnt-out frame, fallen: its back broken, so that it kinks down in a V where the girders of its top
    /// snapped and takes the gondola down with it while its nose and tail stay up, and the tops of its rings pressed in,
    /// most in the middle, leaning aside.
    /// </summary>
    private static Vector3 Deflated(Vector3 point, Bounds bounds, float along)
    {
        var (size, min) = (bounds.Size, bounds.Min);
        var upper = Maths.Saturate(((point.Y - min.Y) / size.Y - 0.5f) * 2f);
        var middle = 1f - 0.6f * MathF.Pow(2f * along - 1f, 2f);
        var fallen = upper * upper * size.Y * 0.16f * middle;
        var kink = 1f - MathF.Abs(2f * along - 2f * BreakAlong);
        var broken = kink * kink * size.Y * 0.22f;
        return point + new Vector3(upper * size.Y * 0.06f, -fallen - broken, 0f);
    }

    /// <summary>The share of an airship's length, from its tail, at which its back breaks: where its frame snapped.</summary>
    private const float BreakAlong = 0.53f;

    /// <summary>
    /// A box on wheels burnt out: its footprint kept, its roof fallen in between the frames at its ends and most along
    /// its middle, and its skin buckled inwards, never out, between the posts of its frame, so that they show as ridges.
    /// </summary>
    private static Vector3 Buckled(Vector3 point, Bounds bounds, float along)
    {
        var (size, min, centre) = (bounds.Size, bounds.Min, bounds.Center);
        var high = Maths.Saturate((point.Y - min.Y) / size.Y);
        var across = Maths.Saturate(1f - MathF.Abs(point.X - centre.X) / MathF.Max(size.X / 2f, 0.01f));
        var ends = Maths.Saturate(MathF.Min(along, 1f - along) * 6f);
        var caved = high * high * ends * size.Y * (0.1f + 0.12f * across);
        // The posts stand at every other section of the skin; between them the panels bow in, each by its own amount.
        var panel = MathF.Floor(point.Z / 2.3f + 0.5f);
        var depth = 0.6f + 0.4f * MathF.Sin(panel * 2.7f + MathF.Sign(point.X) * 1.3f);
        var between = MathF.Abs(MathF.Sin(point.Z * MathF.PI / 2.3f));
        var bowed = between * depth * MathF.Sin(high * MathF.PI) * size.X * 0.06f;
        var inward = MathF.Sign(point.X - centre.X) * -(bowed * (1f - across * 0.5f));
        // The roof's edges sag a little between the posts too, so that its rails run wavy.
        var rippled = between * high * high * size.Y * 0.03f;
        return new Vector3(point.X + inward, point.Y - caved - rippled, point.Z);
    }
}
