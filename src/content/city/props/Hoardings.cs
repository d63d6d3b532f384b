/*
 * Builds the three billboard models, each with its levels of detail and a solid box. The roof
 * model gets its board from Poster in both levels, and the wall and corner models get their lit
 * panels from Screen, so a change in either helper reaches all its users. The solids repeat the
 * housings' sizes as plain numbers and have to be kept in step by hand.
 */
namespace Brightmoor.Content;

/// <summary>The billboards: a poster on a roof, a screen on a wall, and a screen wrapped round a corner.</summary>
internal static class Hoardings
{
    /// <summary>
    /// Glow of the printed posters only; Screen sets its own, lower value.
    /// </summary>
    private const float LampGlow = 0.9f;

    /// <summary>
    /// The far level swaps the braced legs for two thicker ones, which end 0.1 inside the board.
    /// The solid covers the board alone, from 2.3 upwards, and leaves the legs out.
    /// </summary>
    public static PropModel OnRoof() =>
        new PropModel("Billboard", PropMaterials.Poster)
            .Level(
                30f,
                sides: 4,
                board =>
                    Poster(board)
                        .Block(Palette.Steel, (11.4f, 0.1f, 1.8f), on: (0f, 2.2f, 0f))
                        .Row(3, (4.4f, 0f, 0f), leg =>
                            leg.Rod(Palette.Slate, (0f, 0f, 0.8f), (0f, 2.3f, 0f), 0.14f)
                                .Rod(Palette.Slate, (0f, 0f, -0.8f), (0f, 2.3f, 0f), 0.14f)
                                .Rod(Palette.Slate, (0f, 8.3f, -1f), (0f, 8.3f, 1f), 0.06f, sides: 3)
                        ),
                shadows: true
            )
            .Level(100f, sides: 3, board =>
                Poster(board)
                    .Mirrored(side => side.Rod(Palette.Slate, (4.4f, 0f, 0f), (4.4f, 2.4f, 0f), 0.3f, sides: 3))
            )
            .Solid((11.6f, 6f, 0.5f), on: (0f, 2.3f, 0f));

    /// <summary>
    /// The solid equals the housing that Screen makes for a width of 12: 12.4 by 6.4 by 0.6. The
    /// housing starts at Z = 0, so the origin belongs on the wall's surface.
    /// </summary>
    public static PropModel OnWall() =>
        new PropModel("Screen", PropMaterials.Screen)
            .Level(100f, sides: 4, screen => Screen(screen, width: 12f))
            .Solid((12.4f, 6.4f, 0.6f), on: (0f, 0f, 0.3f));

    /// <summary>
    /// Each screen is moved 4.6 sideways and then turned 45 degrees about the corner. Its housing
    /// is 10.4 wide, so the inner end passes the corner by 0.6 and the two wings close without a
    /// gap.
    /// </summary>
    public static PropModel OnCorner() =>
        new PropModel("Corner screen", PropMaterials.Screen)
            .Level(100f, sides: 4, screens =>
                screens
                    .At(
                        default,
                        wing => wing.At((4.6f, 0f, 0f), screen => Screen(screen, width: 10f)),
                        turn: (0f, 45f, 0f)
                    )
                    .At(
                        default,
                        wing => wing.At((-4.6f, 0f, 0f), screen => Screen(screen, width: 10f)),
                        turn: (0f, -45f, 0f)
                    )
            )
            .Solid((6f, 5.4f, 3.6f), on: (0f, 0f, -1f));

    /// <summary>
    /// The picture is centred on the board at 2.3 + 3 = 5.3 and leaves a rim of 0.2 all round. It
    /// lies 0.07 in front of the board's face, so that the two do not flicker, and is repeated on
    /// the other side.
    /// </summary>
    private static MeshBuilder Poster(MeshBuilder board) =>
        board
            .Block(Palette.Ivory, (11.6f, 6f, 0.3f), on: (0f, 2.3f, 0f))
            .Pictured(1, LampGlow, faces =>
                faces.Around(2, face => face.Plate(Color.White, 11.2f, 5.6f, (0f, 5.3f, 0.22f)))
            );

    /// <summary>
    /// A lit panel in a slate housing. Its back carries the same advert, so that a screen seen from behind or through
    /// its holes is never a dark slab.
    /// </summary>
    private static void Screen(MeshBuilder screen, float width) =>
        screen
            .Block(Palette.Slate, (width + 0.4f, width / 2f + 0.4f, 0.6f), on: (0f, 0f, 0.3f))
            .Pictured(1, glow: 0.4f, face =>
                face.Plate(Color.White, width, width / 2f, (0f, width / 4f + 0.2f, 0.68f))
                    .At(
                        default,
                        back => back.Plate(Color.White, width, width / 2f, (0f, width / 4f + 0.2f, 0.08f)),
                        turn: (0f, 180f, 0f)
                    )
            );
}
