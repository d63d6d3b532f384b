/*
 * Builds the models of beach and dock props, each as a new PropModel with tints, levels from
 * detailed to plain, and solid boxes. The private helpers add shared pieces to the MeshBuilder
 * they are given: Gore makes one panel of the umbrella, and Shell and Ribs make up the container.
 * Parts under Tinted are painted in white shades so that the tint gives the colour, while the
 * others keep their own.
 */
namespace Brightmoor.Content;

/// <summary>What stands on the beach and in the docks.</summary>
internal static class WatersideProps
{
    private static readonly uint[] HolidayColors = [0xE06450, 0x38A8A0, 0xF0BC48, 0x4C7CC8, 0xF09060];

    /// <summary>
    /// Five pairs of gores, one tinted and one ivory turned by 36 degrees, close the circle: 5 * 2
    /// * 36 = 360. Both gores carry the same 0.3, one through sway and one through WithExtra, so
    /// that the edges they share are treated alike; change the two together. The far cone peaks at
    /// 2 + 0.55 = 2.55, as the gores do. The second solid box is the canopy, which leaves the space
    /// around the pole open.
    /// </summary>
    public static PropModel Umbrella() =>
        new PropModel("Umbrella", PropMaterials.Cloth)
            .Tinted(HolidayColors)
            .Level(
                20f,
                sides: 3,
                shade =>
                    shade
                        .Rod(Palette.Ivory, default, (0f, 2.65f, 0f), 0.035f)
                        .Around(5, pair =>
                            pair.Tinted(gore => Gore(gore, Color.White), sway: 0.3f)
                                .At(
                                    default,
                                    next => Gore(next.WithExtra(new Vector4(0f, 0.3f, 0f, 0f)), Palette.Ivory),
                                    turn: (0f, 36f, 0f)
                                )
                        ),
                shadows: true
            )
            .Level(75f, sides: 6, shade =>
                shade
                    .Rod(Palette.Ivory, default, (0f, 2.2f, 0f), 0.05f, sides: 3)
                    .Tinted(top => top.Cone(Color.White, 1.55f, 0.55f, on: (0f, 2f, 0f)))
            )
            .Solid((0.2f, 2f, 0.2f))
            .Solid((2.2f, 0.5f, 2.2f), on: (0f, 2f, 0f));

    /// <summary>
    /// The seat and back sheets share the edge at Y 0.28, Z -0.3, where the canvas folds. The long
    /// back rail passes through that same height at Z -0.3 and lies just outside the cloth, at X
    /// 0.32 against 0.3, so moving the fold means moving the rail.
    /// </summary>
    public static PropModel DeckChair() =>
        new PropModel("Deck chair", PropMaterials.Plain)
            .Tinted(HolidayColors)
            .Level(32f, sides: 3, chair =>
                chair
                    .Tinted(canvas =>
                        canvas
                            .Sheet(
                                Color.White,
                                (-0.3f, 0.32f, 0.9f),
                                (0.3f, 0.32f, 0.9f),
                                (0.3f, 0.28f, -0.3f),
                                (-0.3f, 0.28f, -0.3f)
                            )
                            .Sheet(
                                Color.White,
                                (-0.3f, 0.28f, -0.3f),
                                (0.3f, 0.28f, -0.3f),
                                (0.3f, 0.8f, -0.9f),
                                (-0.3f, 0.8f, -0.9f)
                            )
                    )
                    .Mirrored(side =>
                        side.Rod(Palette.Ivory, (0.32f, 0f, 0.02f), (0.32f, 0.82f, -0.92f), 0.035f, sides: 3)
                            .Rod(Palette.Ivory, (0.32f, 0.32f, 0.92f), (0.32f, 0.26f, -0.5f), 0.035f, sides: 3)
                            .Rod(Palette.Ivory, (0.32f, 0f, 0.85f), (0.32f, 0.32f, 0.75f), 0.035f, sides: 3)
                            .Rod(Palette.Ivory, (0.32f, 0f, -0.8f), (0.32f, 0.55f, -0.62f), 0.035f, sides: 3)
                    )
            )
            .Solid((0.7f, 0.6f, 1.8f), pool: 5);

    /// <summary>
    /// Ribs and door bars exist only in the nearest level, and the farthest also gives up its
    /// shadow. The bars stand at Z 6.03, just in front of the end wall at 12 / 2 = 6.
    /// </summary>
    public static PropModel Container() =>
        new PropModel("Container", PropMaterials.Plain)
            .Tinted(0xB85844, 0x4474A8, 0xDCA844, 0x48907C, 0xC8C8C0, 0xCC7C44, 0x587088, 0x984840)
            .Level(
                14f,
                sides: 3,
                box =>
                    Ribs(Shell(box))
                        .Row(4, (0.5f, 0f, 0f), bar => bar.Plate(Palette.Steel, 0.06f, 2.4f, (0f, 1.3f, 6.03f))),
                shadows: true
            )
            .Level(45f, sides: 3, box => Shell(box), shadows: true)
            .Level(100f, sides: 3, box => Shell(box))
            .Solid((2.5f, 2.6f, 12f), pool: 5);

    /// <summary>
    /// A triangle from the peak and a steeper panel below it. At both depths the half width is
    /// about 18 degrees seen from the pole (0.28 / 0.86 and 0.47 / 1.45), so a gore fills the 36
    /// degrees that Umbrella turns between neighbours.
    /// </summary>
    private static void Gore(MeshBuilder shade, Color color) =>
        shade
            .Sheet(color, (0f, 2.55f, 0f), (-0.28f, 2.35f, 0.86f), (0.28f, 2.35f, 0.86f))
            .Sheet(color, (-0.28f, 2.35f, 0.86f), (-0.47f, 2f, 1.45f), (0.47f, 2f, 1.45f), (0.28f, 2.35f, 0.86f));

    /// <summary>
    /// The corners on the ground are darkened to 0.84 and those at 2.6 keep full brightness, which
    /// shades the walls from bottom to top.
    /// </summary>
    private static MeshBuilder Shell(MeshBuilder box) =>
        box.Painted(
            (color, at, _) => color.Brightened(at.Y > 1f ? 1f : 0.84f),
            shaded => shaded.Tinted(shell => shell.Stand(Color.White, (2.5f, 2.6f, 12f)))
        );

    /// <summary>
    /// Covers both long walls. The quarter turn makes local X run along the container, and 1.27
    /// puts the ribs 0.02 outside the wall at 1.25. Fifteen ribs span 14 * 0.76 + 0.24 = 10.88 of
    /// the length of 12. The ivory panel lies another 0.02 out, in front of the ribs.
    /// </summary>
    private static MeshBuilder Ribs(MeshBuilder box) =>
        box.Around(2, side =>
            side.At(
                (1.27f, 1.3f, 0f),
                wall =>
                    wall.Tinted(ribs =>
                            ribs.Row(15, (0.76f, 0f, 0f), rib =>
                                rib.Plate(Color.White.Brightened(0.76f), 0.24f, 2.25f, default)
                            )
                        )
                        .Plate(Palette.Ivory, 2.2f, 0.6f, (-3.8f, 0.45f, 0.02f)),
                turn: (0f, 90f, 0f)
            )
        );
}
