/*
 * Models a lighthouse with its beam, a pier and a dock crane out of simple solids. Lighthouse,
 * Pier and Crane each write into a draft and drop small parts when it is meant for a distant view,
 * while Beam makes a scene object that starts inactive. The sizes are worked out by hand so that
 * parts meet, so a change to one usually means moving its neighbours.
 */
namespace Brightmoor.Content;

/// <summary>The lighthouse, the pier and the dock cranes.</summary>
internal static class Harbour
{
    /// <summary>
    /// Between the foot of the lantern's glass at 34.8 and its top at 38, so that the beam comes
    /// out of the lamp.
    /// </summary>
    private const float LanternHeight = 36.5f;
    private const float PierLength = 180f;
    private const float PierWidth = 24f;

    private static readonly Color Planks = Color.Hex(0xB89470);
    private static readonly Color CranePaint = Color.Hex(0xE8A840);

    public static void Lighthouse(LandmarkDraft draft)
    {
        var mesh = draft.Mesh.Lathe(Palette.Concrete, (8.5f, -6f), (7.6f, 2f), (0f, 2.2f));
        for (var band = 0; band < 5; band++)
        {
            // Each band starts where the last one ended: the first runs from height 2 to 8.2 while
            // its radius shrinks from 5 to 4.58, which is the second one's foot. The fifth ends at
            // height 33 with a radius of 2.9, the radius at which the gallery begins.
            var (foot, radius) = (2f + band * 6.2f, 5f - band * 0.42f);
            mesh.Lathe(
                band % 2 == 0 ? Palette.Ivory : Palette.SignalRed,
                (radius, foot),
                (radius - 0.42f, foot + 6.2f)
            );
            if (!draft.IsFar)
            {
                // The lowest band gets a tall opening on the ground, the others a shorter one 2.4
                // up. Its front is only 0.05 inside the radius at the foot, and the wall has drawn
                // in by 0.16 at that height, so the slab shows.
                mesh.Around(2, side =>
                    side.Stand(
                        Palette.Slate,
                        (0.9f, band == 0 ? 2.4f : 1.5f, 0.6f),
                        (0f, foot + (band == 0 ? 0f : 2.4f), radius - 0.35f)
                    )
                );
            }
        }

        // The first profile climbs the outside of the gallery, crosses the top of its parapet and
        // comes down inside to the floor at 33.6 before it rises to the lantern. The order of the
        // points matters, as each is joined to the next.
        mesh.Lathe(
                Palette.Slate,
                (2.9f, 32f),
                (4.4f, 33.4f),
                (4.4f, 34.6f),
                (4.1f, 34.6f),
                (4.1f, 33.6f),
                (2.3f, 33.6f),
                (2.3f, 34.8f)
            )
            .Glowing(7f, lantern => lantern.Lathe(Palette.Lamplight, (2.1f, 34.8f), (2.1f, 38f)))
            .Around(6, bar => bar.Rod(Palette.Slate, (0f, 34.8f, 2.2f), (0f, 38f, 2.2f), 0.12f, sides: 3))
            .Lathe(Palette.SignalRed, (0f, 38f), (2.8f, 38f), (1.8f, 39.6f), (0.3f, 40.6f), (0f, 43f));
    }

    /// <summary>The lighthouse's two turning shafts of light, switched off.</summary>
    public static SceneObject Beam(SceneObject lighthouse)
    {
        // A shaft has its near end 2 from the axis and its far end 140, so the test at 10 makes
        // the one opaque and the other clear, and the light fades out in between.
        var shafts = new MeshBuilder("Beam")
            .Painted(
                (color, at, _) => color.WithAlpha(at.Length() < 10f ? 1f : 0f),
                beam =>
                    beam.Mirrored(side =>
                        side.Rod(Color.White, (2f, 0f, 0f), (140f, 0f, 0f), 1.3f, sides: 10, taper: 9f)
                    )
            )
            .Build();
        // The material is copied before its reach is set, which keeps that value out of the shared
        // one.
        var beam = shafts.Show(
            (0f, LanternHeight, 0f),
            PropMaterials.LightCone.Copy().Set("_Reach", 2500f),
            lighthouse
        );
        beam.Require<MeshRenderer>().Shadows = ShadowCasting.Off;
        // A turn takes 12 seconds, and with two opposite shafts a given spot is swept every 6.
        beam.Add(new Spinner { DegreesPerSecond = Vector3.Up * 30f });
        beam.SetActive(false);
        return beam;
    }

    public static void Pier(LandmarkDraft draft)
    {
        // Near by, the deck is 90 boards of 2 each; otherwise it is a single board of the full
        // 180.
        var boards = draft.IsNear ? 90 : 1;
        // Counts up as the row calls back, once for each board. The remainders run 0, 3, 2, 1 and
        // repeat, for a brightness of 1, 0.91, 0.94 and 0.97.
        var board = 0;
        // The timber's top lies at -0.1, just under the boards at 0, so the two surfaces don't
        // flicker through each other.
        draft
            .Mesh.Block(Palette.Timber, (PierWidth, 0.6f, PierLength), on: (0f, -0.7f, 0f))
            .Row(boards, (0f, 0f, PierLength / boards), deck =>
                deck.Floor(
                    Planks.Brightened(1f - 0.03f * (board++ * 3 % 4)),
                    Outlines.Rectangle(PierWidth, PierLength / boards)
                )
            )
            .At((0f, 0f, 76f), Pavilion)
            .Mirrored(side => side.At((PierWidth / 2f - 0.3f, 0f, 0f), edge => PierEdge(draft, edge)));
    }

    /// <summary>
    /// The boom rests on legs 30 high and reaches from -20 to 46 along Z. One stay runs from the
    /// peak at 48 to the boom's upper face at 32, the other down into the machine house. The cross
    /// beams are 15.3 wide because the legs stand 14 apart and are 1.3 thick.
    /// </summary>
    public static void Crane(LandmarkDraft draft)
    {
        draft
            .Mesh.Mirrored(side =>
                side.Row(2, (0f, 0f, 14f), leg => leg.Stand(CranePaint, (1.3f, 30f, 1.3f), (7f, 0f, 0f)))
                    .Stand(Palette.Slate, (1.7f, 1.6f, 17f), (7f, 0f, 0f))
                    .Block(CranePaint, (1.2f, 1.4f, 14f), on: (7f, 14f, 0f))
                    .Rod(CranePaint, (7f, 15f, -7f), (7f, 29f, 7f), 0.5f)
                    .Rod(CranePaint, (7f, 30f, 7f), (0f, 48f, 5f), 0.6f)
                    .Block(Palette.Ivory, (1f, 2f, 66f), on: (2f, 30f, 13f))
            )
            .Row(2, (0f, 0f, 14f), beam => beam.Block(CranePaint, (15.3f, 1.6f, 1.4f), on: (0f, 28.6f, 0f)))
            .Block(Palette.Teal, (7f, 4.5f, 10f), on: (0f, 32f, -12f))
            .Rod(Palette.Steel, (0f, 48f, 5f), (0f, 32f, 42f), 0.25f, sides: 3)
            .Rod(Palette.Steel, (0f, 48f, 5f), (0f, 36f, -15f), 0.25f, sides: 3)
            .Glowing(8f, beacon => beacon.Stand(Palette.SignalRed, (0.9f, 1f, 0.9f), (0f, 48f, 5f)));
        if (!draft.IsFar)
        {
            // The cables end at 17, the top of the spreader, which is 0.6 high and starts at 16.4;
            // the two have to move together.
            draft
                .Mesh.Row(9, (0f, 0f, 8f), tie => tie.Block(Palette.Ivory, (3f, 0.6f, 0.6f), on: (0f, 31f, 13f)))
                .Glowing(1.5f, cab => cab.Block(Palette.Glass, (2.6f, 2.4f, 3f), on: (0f, 27.6f, 20f)))
                .Row(2, (3f, 0f, 0f), cable => cable.Rod(Palette.Ink, (0f, 30f, 26f), (0f, 17f, 26f), 0.09f, sides: 3))
                .Block(Palette.SignalRed, (11f, 0.6f, 2.2f), on: (0f, 16.4f, 26f));
        }
    }

    /// <summary>
    /// Works from the rim of the deck, with negative X pointing inwards, so the piles stand 1 in
    /// from the edge. A row of zero leaves out the lamps or the posts at a distance, while the rail
    /// and piles remain.
    /// </summary>
    private static void PierEdge(LandmarkDraft draft, MeshBuilder edge)
    {
        edge.Block(Palette.Ivory, (0.2f, 0.16f, PierLength), on: (0f, 1f, 0f))
            .Row(10, (0f, 0f, 19.6f), pile =>
                pile.Rod(Palette.Slate, (-1f, CityMeasures.SeaBed, 0f), (-1f, -0.6f, 0f), 0.5f, sides: 4)
            )
            .Row(draft.IsFar ? 0 : 10, (0f, 0f, 19.6f), lamp =>
                lamp.Rod(Palette.Teal, default, (0f, 4.2f, 0f), 0.1f, sides: 3)
                    .Glowing(6f, globe =>
                        globe.Stand(Palette.Lamplight, (0.35f, 0.6f, 0.35f), (0f, 4.2f, 0f), taper: 1.5f)
                    )
            )
            .Row(draft.IsNear ? 60 : 0, (0f, 0f, 3f), post =>
                post.Rod(Palette.Ivory, default, (0f, 1f, 0f), 0.06f, sides: 3)
            );
    }

    /// <summary>
    /// The posts stand at 8.4, between the hall's wall at 6 and the eaves at 9.4. The first roof
    /// profile closes the underside at height 5, where the posts end.
    /// </summary>
    private static void Pavilion(MeshBuilder pavilion) =>
        pavilion
            .Glowing(1.2f, hall => hall.Lathe(Palette.Sand, sides: 8, crease: 0f, (6f, 0f), (6f, 5f)))
            .Around(8, post => post.Rod(Palette.Ivory, (0f, 0f, 8.4f), (0f, 5f, 8.4f), 0.25f))
            .Lathe(Palette.Ivory, sides: 8, crease: 0f, (0f, 5f), (9.4f, 5f), (9.4f, 5.6f))
            .Lathe(
                Palette.Teal,
                sides: 8,
                crease: 0f,
                (9.4f, 5.6f),
                (4.6f, 7.8f),
                (4.4f, 10f),
                (2.8f, 12.2f),
                (0.3f, 13.4f),
                (0f, 17f)
            );
}
