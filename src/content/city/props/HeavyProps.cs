/*
 * Builds the model of one length of elevated track, with its origin near rail level and everything
 * below at negative heights. Track describes two levels of detail and the solid shapes. Both
 * levels start from the same Viaduct, so the outline does not change when the near level's rails,
 * sleepers, ribs and braces drop out. Solids are given as separate boxes, so a change to the deck
 * or legs must be made there too.
 */
namespace Brightmoor.Content;

/// <summary>The railway's viaduct.</summary>
internal static class HeavyProps
{
    /// <summary>
    /// Rows along the track divide this by their own count to get the spacing, so the two numbers
    /// of a row must change together for it to fill the piece evenly.
    /// </summary>
    private const float Length = CityMeasures.TrackLength;
    /// <summary>
    /// Distance of each leg from the centre line. Legs, braces, feet, cross-beam and leg solids all
    /// use it, and so move together.
    /// </summary>
    private const float LegOffset = 6.2f;
    /// <summary>
    /// How far the legs reach below the origin. The leg solids are 1.6 shorter, so they end where
    /// the deck's solid begins.
    /// </summary>
    private const float LegDepth = 16f;

    private static readonly Color Girder = Color.Hex(0x5C8480);

    /// <summary>
    /// The near level lasts to 22 and the plain one to 100. The deck's solid runs from -1.6 up to
    /// -0.2, the height of the floor that Viaduct lays.
    /// </summary>
    public static PropModel Track() =>
        new PropModel("Track", PropMaterials.Plain)
            .Level(
                22f,
                sides: 4,
                track =>
                    Viaduct(track)
                        // Cross girders between the two under the deck, as seen from the street below.
                        .Row(10, (0f, 0f, Length / 10f), brace =>
                            brace.Block(Girder.Brightened(0.7f), (3f, 0.32f, 0.26f), on: (0f, -1.92f, 0f))
                        )
                        .Row(20, (0f, 0f, Length / 20f), sleeper =>
                            sleeper.Panel(Palette.Timber, 2.6f, 0.4f, (0f, -0.16f, 0f), turn: (90f, 0f, 0f))
                        )
                        .Mirrored(side =>
                            side.Stand(Palette.Steel, (0.12f, 0.18f, Length), (0.75f, -0.18f, 0f))
                                .Block(Girder.Brightened(1.15f), (0.35f, 0.3f, Length), on: (2.15f, -0.2f, 0f))
                                // The sleepers' ends, out past the deck's edge under the kerb.
                                .Row(20, (0f, 0f, Length / 20f), end =>
                                    end.Block(Palette.Timber, (0.3f, 0.2f, 0.4f), on: (2.3f, -0.4f, 0f))
                                )
                                .Rod(Girder, (LegOffset, -4.8f, 0f), (3.4f, -2.2f, 0f), 0.25f)
                                .Stand(Palette.Concrete, (1.1f, 0.9f, 1.1f), (LegOffset, -CityMeasures.RailHeight, 0f))
                                .Row(10, (0f, 0f, Length / 10f), rib =>
                                    rib.Panel(
                                        Girder.Brightened(0.75f),
                                        0.2f,
                                        1.2f,
                                        (2.23f, -0.9f, 0f),
                                        turn: (0f, -90f, 0f)
                                    )
                                )
                        ),
                shadows: true
            )
            .Level(100f, sides: 4, track => Viaduct(track), shadows: true)
            .Solid((4.4f, 1.4f, Length), on: (0f, -1.6f, 0f), pool: 5)
            .Solid((0.7f, LegDepth - 1.6f, 0.7f), on: (LegOffset, -LegDepth, 0f))
            .Solid((0.7f, LegDepth - 1.6f, 0.7f), on: (-LegOffset, -LegDepth, 0f));

    /// <summary>
    /// Parts overlap slightly so that no gap shows: the cross-beam's top at -1.5 enters the deck,
    /// whose underside is at -1.6, and the legs end 0.1 inside the beam. The lighter band stands
    /// out 0.1 beyond the deck's side at 2.2, which keeps the two surfaces from flickering against
    /// each other.
    /// </summary>
    private static MeshBuilder Viaduct(MeshBuilder track) =>
        track
            .Block(Girder, (4.4f, 1.3f, Length), on: (0f, -1.6f, 0f))
            .Floor(Color.Hex(0x847C74), Outlines.Rectangle(3.9f, Length), height: -0.2f)
            .Block(Girder, (LegOffset * 2f + 1f, 0.9f, 0.8f), on: (0f, -2.4f, 0f))
            .Mirrored(side =>
                side.Rod(Girder, (LegOffset, -LegDepth, 0f), (LegOffset, -2.3f, 0f), 0.42f)
                    // A deep girder under each edge, and the deck's edge a lighter band along it, so that from below
                    // the viaduct reads as a built bridge and not one slab.
                    .Block(Girder.Brightened(0.85f), (0.45f, 0.5f, Length), on: (1.72f, -2.1f, 0f))
                    .Block(Girder.Brightened(1.2f), (0.12f, 0.36f, Length), on: (2.24f, -1.66f, 0f))
            );
}
