/*
 * Models the statue, the monument, the fountain and the kiosk as recipes that LandmarkModels runs
 * once for each level of detail and once more for the collider. A recipe adds its shapes to the
 * draft's mesh in a chain of builder calls, in metres from the centre of the base. Steps gives the
 * statue and the monument the same footing, Wing the statue its feathers, and Pool the fountain
 * its water. The collider is built at level 1, so details kept to the nearest level stay out of
 * it, while those left out only of the farthest are in it.
 */
namespace Brightmoor.Content;

/// <summary>What adorns the squares and parks.</summary>
internal static class Ornaments
{
    private static readonly Color Verdigris = Color.Hex(0x68A898);
    private static readonly Color Gilt = Color.Hex(0xE8B858);
    private static readonly Color Spray = Color.Hex(0xC8ECF4);

    /// <summary>The low kerbed step of pale stone that a fountain's basin stands on, a clean edge on the paving round it.</summary>
    private static readonly Color Apron = Color.Hex(0xEADFCB);

    private static readonly Color PoolWater = Color.Hex(0x50A8C0);
    private static readonly Color PoolDeep = Color.Hex(0x3F92B0);
    private static readonly Color PoolLight = Color.Hex(0x6CBCD0);

    /// <summary>Metres: the water's surface in the basin.</summary>
    private const float PoolLevel = 0.45f;

    /// <summary>Metres: the widest ring over which the pool's colour stays one.</summary>
    private const float PoolRingWidth = 0.08f;

    /// <summary>The heron of the city's arms, with its wings raised.</summary>
    public static void Statue(LandmarkDraft draft) =>
        Steps(draft.Mesh)
            .Stand(Palette.Sandstone, (7f, 8f, 7f), (0f, 1.2f, 0f), taper: 0.8f)
            .Block(Palette.Ivory, (6.6f, 0.8f, 6.6f), on: (0f, 9.2f, 0f))
            .At((0f, 10f, 0f), heron =>
                heron
                    .Ellipsoid(Verdigris, (1.7f, 1.9f, 4f), (0f, 8.4f, -0.4f), turn: (-32f, 0f, 0f))
                    .Tube(
                        Verdigris,
                        [
                            (new(0f, 9.4f, 1.6f), 1.2f),
                            (new(0f, 11.4f, 3.2f), 0.75f),
                            (new(0f, 13.2f, 2.6f), 0.55f),
                            (new(0f, 15f, 2.4f), 0.55f),
                            (new(0f, 16f, 3.3f), 0.75f),
                            (new(0f, 16.2f, 4.3f), 0.45f),
                        ]
                    )
                    .Rod(Gilt, (0f, 16.2f, 4.2f), (0f, 16.6f, 7.2f), 0.42f, taper: 0f)
                    .Mirrored(side =>
                        Wing(side.Tube(Verdigris, 0.24f, (0.8f, 0f, 0.4f), (0.8f, 3.6f, -0.5f), (0.7f, 7.4f, 0f)))
                    )
            );

    /// <summary>An obelisk that carries a gilded sun.</summary>
    public static void Monument(LandmarkDraft draft) =>
        Steps(draft.Mesh)
            .Stand(Palette.Sandstone, (6.4f, 4f, 6.4f), (0f, 1.2f, 0f), taper: 0.92f)
            .Around(4, side => side.Plate(Verdigris, 3f, 1.8f, (0f, 3.1f, 3.2f)))
            .Stand(Palette.Ivory, (4.4f, 28f, 4.4f), (0f, 5.2f, 0f), taper: 0.45f)
            .Glowing(1.6f, gilding =>
                gilding.At(
                    (0f, 36.4f, 0f),
                    sun =>
                        sun.Sphere(Gilt, 1.7f)
                            .Around(12, ray => ray.Rod(Gilt, (0f, 0f, 2f), (0f, 0f, 4f), 0.45f, taper: 0f)),
                    turn: (90f, 0f, 0f)
                )
            );

    /// <summary>
    /// Each profile takes up where the last one ends: the apron stops at radius 4.9, where the
    /// basin's wall rises, and the wall's inner face comes down at 4.4 to a height of 0.45, where
    /// the water begins. These heights are written out here, so a change to PoolLevel has to be
    /// carried into the wall, the foot of the column and the ends of the jets.
    /// </summary>
    public static void Fountain(LandmarkDraft draft)
    {
        draft
            .Mesh.Lathe(Apron, (6.4f, 0f), (6.4f, 0.07f), (6.25f, 0.11f), (4.9f, 0.11f))
            .Lathe(Palette.Sandstone, (4.9f, 0f), (4.9f, 0.7f), (4.4f, 0.7f), (4.4f, 0.45f))
            .Glowing(0.8f, Pool)
            .Lathe(
                Palette.Ivory,
                (0.9f, 0.45f),
                (0.4f, 1.6f),
                (2f, 2.3f),
                (0.3f, 2.3f),
                (0.25f, 3.2f),
                (1f, 3.6f),
                (0f, 3.6f)
            );
        if (draft.IsNear)
        {
            // This setting stays on the draft's builder after the block ends, so the jets come
            // last: anything added below them would find 6 sides at the nearest level instead of
            // 16.
            draft.Mesh.Sides = 6;
            draft.Mesh.Glowing(1f, water =>
                water
                    .Lathe(Spray, (0.08f, 3.6f), (0.2f, 4.6f), (0f, 4.9f))
                    .Around(8, jet =>
                        jet.Tube(Spray, 0.06f, (0f, 2.3f, 1.9f), (0f, 2.3f, 2.4f), (0f, 1.7f, 2.9f), (0f, 0.45f, 3.2f))
                    )
            );
        }
    }

    /// <summary>
    /// The basin's water, as a painter would lay it: light along the rim, where the jets fall and round the column, and
    /// deeper between, so that it reads as water stirred by the fountain rather than a flat blue sheet. The colours run
    /// into each other over thin rings, so that the water shades smoothly instead of lying in hard bands.
    /// </summary>
    private static void Pool(MeshBuilder water)
    {
        (float Radius, Color Color)[] stops =
        [
            (4.4f, PoolLight),
            (4.1f, PoolWater),
            (3.6f, PoolWater),
            (3.3f, PoolLight),
            (3.17f, Spray),
            (3.0f, PoolLight),
            (2.6f, PoolWater),
            (2.1f, PoolDeep),
            (1.6f, PoolWater),
            (1.25f, PoolLight),
            (0.9f, PoolWater),
            (0f, PoolWater),
        ];
        // Each pair of neighbouring stops bounds one span of water, so twelve stops make eleven
        // spans. The stops have to run from the rim inwards, because the ring count below comes
        // from outer radius minus inner.
        for (var stop = 0; stop + 1 < stops.Length; stop++)
        {
            var (outer, inner) = (stops[stop], stops[stop + 1]);
            // Rounding up keeps each ring no wider than the limit. From 4.4 to 4.1 the span is
            // 0.3, and 0.3 / 0.08 = 3.75 gives 4 rings of 0.075 each.
            var rings = Math.Max(1, (int)MathF.Ceiling((outer.Radius - inner.Radius) / PoolRingWidth));
            for (var ring = 0; ring < rings; ring++)
            {
                // One ring's end is the same fraction as the next one's start, so their edges meet
                // without a gap.
                var (from, to) = ((float)ring / rings, (ring + 1f) / rings);
                // A ring has one flat colour, taken at its middle. With 4 rings the blend is read
                // at 0.125, 0.375, 0.625 and 0.875 before it is eased.
                var color = Color.Lerp(outer.Color, inner.Color, Maths.Smooth((from + to) / 2f));
                water.Lathe(
                    color,
                    (Maths.Lerp(outer.Radius, inner.Radius, from), PoolLevel),
                    (Maths.Lerp(outer.Radius, inner.Radius, to), PoolLevel)
                );
            }
        }
    }

    public static void Kiosk(LandmarkDraft draft)
    {
        var green = Color.Hex(0x3C7868);
        draft
            .Mesh.Stand(green, (2.4f, 2.6f, 2.4f))
            .Lathe(Verdigris, sides: 8, crease: 0f, (0f, 2.6f), (2f, 2.6f), (1f, 3.2f), (0.15f, 3.6f), (0f, 4.3f));
        // The walls of the 2.4 wide stand lie 1.2 from its middle, so the plates at 1.22 hang just
        // clear of them and don't fight with them for the same plane.
        if (!draft.IsFar)
        {
            // The counter is kept outside both callbacks, so the colours carry on from one side to
            // the next. With five covers and four racks to a side, the first side ends on Cobalt
            // and the second begins with Apricot.
            Color[] covers = [Palette.SignalRed, Palette.Ivory, Palette.SignalYellow, Palette.Cobalt, Palette.Apricot];
            var cover = 0;
            draft
                .Mesh.Glowing(1.6f, hatch => hatch.Plate(Palette.Lamplight, 1.9f, 1f, (0f, 1.75f, 1.22f)))
                .Block(Palette.Timber, (2.2f, 0.08f, 0.4f), on: (0f, 1.15f, 1.35f))
                .Around(4, side =>
                    side.Row(4, (0.5f, 0f, 0f), rack =>
                        rack.Plate(covers[cover++ % covers.Length], 0.38f, 0.52f, (0f, 0.75f, 1.22f))
                    )
                );
        }
    }

    /// <summary>
    /// Three steps of 0.4 put the top at 1.2, which is the height at which the statue and the
    /// monument set their plinths. Each step is 2 narrower than the one below, which leaves a tread
    /// 1 wide all round.
    /// </summary>
    private static MeshBuilder Steps(MeshBuilder mesh) =>
        mesh.Stand(Palette.Concrete, (15f, 0.4f, 15f))
            .Stand(Palette.Concrete, (13f, 0.4f, 13f), (0f, 0.4f, 0f))
            .Stand(Palette.Concrete, (11f, 0.4f, 11f), (0f, 0.8f, 0f));

    /// <summary>
    /// Models one wing; the caller runs it inside Mirrored to get the pair. The feathers start near
    /// the shoulder and fan outwards, each shorter, darker and more tilted than the one before.
    /// </summary>
    private static void Wing(MeshBuilder heron)
    {
        const int Feathers = 6;
        for (var feather = 0; feather < Feathers; feather++)
        {
            // Falls from 6 to 3 over the six feathers. The last section stands at twice this
            // height, so the feathers are 12 long at first and 6 at the end, while their tilt goes
            // from 28 to 93 degrees.
            var reach = 6f - feather * 0.6f;
            heron.At(
                (1f, 9.2f, 0.4f - feather * 0.3f),
                root =>
                    root.Loft(
                        Verdigris.Brightened(1f - 0.03f * feather),
                        [Section(0f, 0.6f), Section(reach * 1.3f, 1.1f), Section(reach * 2f, 0.1f)]
                    ),
                turn: (-10f - feather * 3f, 0f, -28f - feather * 13f)
            );
        }

        // A flat ellipse lifted to a height along the feather. The point count is the same for
        // every section, so that the loft can join them point to point.
        static Vector3[] Section(float height, float width) =>
            [.. Outlines.Ellipse(width, width * 0.3f, 4).Select(point => point.AtHeight(height))];
    }
}
