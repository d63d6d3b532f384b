/*
 * Models three public buildings as landmark drafts, each in a method that stands by itself. The
 * hospital and the laboratory start from wings, whose styles cover the walls, and then add solids
 * for entrances and roofs; the bunker is made of solids alone. Signs and doors are placed slightly
 * in front of the wall behind them, so that the two surfaces don't fight. Those offsets follow
 * from the size and position of the walls, so both have to change together.
 */
namespace Brightmoor.Content;

/// <summary>The hospital, the laboratory and the bunker. Each has its door towards +Z.</summary>
internal static class Institutions
{
    /// <summary>Metres of the half-width of a door frame's posts and bars.</summary>
    private const float DoorFrame = 0.09f;

    /// <summary>
    /// The tower is 26 deep and centred at -2, so its front wall is at 11; the glass sits at 11.1
    /// and the canopy reaches from 11 to 16. The emblems are placed 13.2 from the tower's centre,
    /// just outside its half depth of 13, on the front and the back. On the roof, the painted stems
    /// are 4 apart and 1 wide, so the bar of 3 exactly fills the gap.
    /// </summary>
    public static void Hospital(LandmarkDraft draft)
    {
        const float Roof = 36f;
        draft.Wing(LandmarkStyles.Clinic, Outlines.Rectangle(48f, 24f), 0f, 16f, at: (0f, 0f, -4f));
        draft.Wing(LandmarkStyles.Clinic, Outlines.Rectangle(24f, 26f), 0f, Roof, at: (0f, 0f, -2f));
        draft
            .Mesh.Block(Palette.Teal, (18f, 0.7f, 5f), on: (0f, 4.2f, 13.5f))
            .Mirrored(side => side.Rod(Palette.Ivory, (8.2f, 0f, 15.3f), (8.2f, 4.2f, 15.3f), 0.3f))
            .Glowing(2f, doors => doors.Plate(Palette.Glass, 8f, 3.4f, (0f, 1.7f, 11.1f)))
            // The glass doors' frame: four leaves under a fanlight, so that the entrance reads as doors, not a blank.
            .Row(5, (2f, 0f, 0f), post => post.Rod(Palette.Ivory, (-4f, 0f, 11.15f), (-4f, 3.4f, 11.15f), DoorFrame))
            .Rod(Palette.Ivory, (-4f, 3.4f, 11.15f), (4f, 3.4f, 11.15f), DoorFrame)
            .Rod(Palette.Ivory, (-4f, 2.6f, 11.15f), (4f, 2.6f, 11.15f), DoorFrame * 0.7f)
            .At((0f, 29f, -2f), tower => tower.Around(2, face => face.At((0f, 0f, 13.2f), Emblem)))
            .At((0f, Roof, -2f), pad =>
                pad.Lathe(Palette.Slate, (10f, 0f), (10f, 0.8f), (0f, 0.8f))
                    .Glowing(1.5f, paint =>
                        paint
                            .Lathe(Palette.SignalYellow, (8.6f, 0.9f), (7.8f, 0.9f))
                            .Row(2, (4f, 0f, 0f), stem => stem.Floor(Color.White, Outlines.Rectangle(1f, 7f), 0.9f))
                            .Floor(Color.White, Outlines.Rectangle(3f, 1f), 0.9f)
                    )
            );
    }

    public static void Laboratory(LandmarkDraft draft)
    {
        draft.Wing(
            LandmarkStyles.Institute,
            Outlines.Rectangle(44f, 32f, 6f, cornerSteps: 1),
            0f,
            12f,
            at: (0f, 0f, -2f)
        );
        // The upper wing starts at 12, on the roof of the lower one, and ends at 28, where the
        // dish's mast begins.
        draft.Wing(LandmarkStyles.Institute, Outlines.Rectangle(16f, 16f), 12f, 28f, at: (-10f, 0f, -6f));
        // The dome's drum has a radius of 8.6 around X 10, so it ends at 1.4 and clears the upper
        // wing, which stops at -2. The dish's profile goes out along its back, returns along the
        // hollow and ends in a thin spike at the centre. The porch's front is at 18, with the
        // glass 0.05 before it.
        draft
            .Mesh.At((10f, 12f, -2f), dome =>
                dome.Glowing(2f, drum => drum.Lathe(Palette.Plum.Brightened(1.5f), (8.6f, 0f), (8.6f, 1.4f)))
                    .Lathe(Palette.Ivory, (8.6f, 1.4f), (8f, 4.6f), (5.8f, 7.6f), (3f, 9.2f), (0f, 9.6f))
            )
            .Rod(Palette.Steel, (-10f, 28f, -6f), (-10f, 32f, -6f), 0.6f)
            .At(
                (-10f, 32f, -6f),
                dish =>
                    dish.Lathe(
                        Palette.Ivory,
                        (0f, -0.4f),
                        (3f, 0.3f),
                        (5f, 1.8f),
                        (2.8f, 0.6f),
                        (0.2f, 0.2f),
                        (0f, 3.6f)
                    ),
                turn: (40f, 30f, 0f)
            )
            .Stand(Palette.Slate, (10f, 5f, 4f), (0f, 0f, 16f))
            .Glowing(2f, doors => doors.Plate(Palette.Glass, 6f, 3.4f, (0f, 1.7f, 18.05f)));
    }

    public static void Bunker(LandmarkDraft draft)
    {
        var weathered = Color.Hex(0x98988C);
        // The body narrows to about 25.9 by 20.2 at its top, just enough to carry the turf of 25
        // by 19. The turf ends at 9.4, so the vents, which start at 9, are sunk into it. Two
        // leaves 4.8 wide, centred 2.5 either side, leave a dark gap of 0.2 between them. Seven
        // stripes of 0.8 at steps of 1.6 span 10.4, nearly the doorway's 10.6.
        draft
            .Mesh.Stand(weathered, (36f, 8f, 28f), (0f, 0f, -1f), taper: 0.72f)
            .Stand(Color.Hex(0x6C8858), (25f, 1.4f, 19f), (0f, 8f, -1f), taper: 0.8f)
            .Stand(Palette.Concrete, (14f, 7f, 8f), (0f, 0f, 11f))
            .Plate(Palette.Ink, 10.6f, 5.3f, (0f, 2.65f, 15.04f))
            .Mirrored(side =>
                side.Stand(Palette.Slate, (4.8f, 5f, 0.3f), (2.5f, 0f, 15.05f))
                    .At((7f, 9f, -4f), vent =>
                        vent.Lathe(Palette.Steel, (0.9f, 0f), (0.9f, 2.2f), (1.6f, 2.2f), (0f, 3.2f))
                    )
                    .Glowing(6f, lamp => lamp.Block(Palette.SignalRed, (0.5f, 0.5f, 0.4f), on: (6.1f, 4.4f, 15.1f)))
            )
            .Row(7, (1.6f, 0f, 0f), stripe => stripe.Plate(Palette.SignalYellow, 0.8f, 0.7f, (0f, 5.9f, 15.06f)));
    }

    /// <summary>
    /// Drawn around its own centre: the block starts 4.5 below and is 9 high. Its face is 0.25
    /// forward, so the two plates of the cross at 0.4 stay clear of it.
    /// </summary>
    private static void Emblem(MeshBuilder wall) =>
        wall.Glowing(1.6f, sign =>
            sign.Block(Palette.Teal, (9f, 9f, 0.5f), on: (0f, -4.5f, 0f))
                .Plate(Color.White, 6.4f, 2f, (0f, 0f, 0.4f))
                .Plate(Color.White, 2f, 6.4f, (0f, 0f, 0.4f))
        );
}
