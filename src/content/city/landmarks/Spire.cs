namespace Brightmoor.Content;

/// <summary>The tower that the skyline climbs to: a stone podium, setbacks of glass, a lantern in a gilded crown, and a needle.</summary>
internal static class Spire
{
    private const float PodiumWidth = 56f;
    private const float PodiumHeight = 16f;
    private const float Crown = 280f;

    private static readonly Color Gilt = Color.Hex(0xE8B858);

    private static readonly (float Width, float Chamfer, float Top)[] Tiers =
    [
        (44f, 6f, 128f),
        (36f, 6f, 200f),
        (28f, 6f, 248f),
        (19.3f, 5.65f, Crown),
    ];

    public static void Model(LandmarkDraft draft)
    {
        draft.Wing(LandmarkStyles.Podium, Outlines.Rectangle(PodiumWidth, PodiumWidth), 0f, PodiumHeight);
        if (!draft.IsFar)
        {
            draft.Mesh.Around(4, side =>
                side.At((0f, 0f, PodiumWidth / 2f), front => Portal(Colonnade(front, draft.IsSolid), draft.IsSolid))
            );
        }

        var bottom = PodiumHeight;
        foreach (var (width, chamfer, top) in Tiers)
        {
            draft.Wing(LandmarkStyles.Spire, Outlines.Rectangle(width, width, chamfer, cornerSteps: 1), bottom, top);
            Buttresses(draft.Mesh, width / 2f, width / 2f - chamfer, bottom, top);
            bottom = top;
        }

        draft
            .Mesh.Glowing(2.2f, lantern =>
                lantern.Lathe(
                    Palette.Lamplight,
                    sides: 8,
                    crease: 0f,
                    (5f, Crown),
                    (7f, Crown + 10f),
                    (2f, Crown + 30f)
                )
            )
            .Glowing(0.6f, gilding =>
                gilding
                    .Around(8, rib =>
                        rib.Rod(Gilt, (0f, Crown, 8.4f), (0f, Crown + 12f, 8.8f), 0.8f)
                            .Rod(Gilt, (0f, Crown + 11.8f, 8.8f), (0f, Crown + 36f, 0.8f), 0.8f, taper: 0.6f)
                    )
                    .Lathe(
                        Gilt,
                        sides: 6,
                        crease: 70f,
                        (2f, Crown + 30f),
                        (2.4f, Crown + 37f),
                        (1f, Crown + 40f),
                        (0.3f, Crown + 74f)
                    )
            )
            .Glowing(8f, beacon => beacon.Cone(Palette.SignalRed, 0.8f, 2f, on: (0f, Crown + 74f, 0f)));
    }

    /// <summary>
    /// Piers on either side of the portal, hung with the city's banners. The banners are wider than the piers and hang
    /// clear of them, so they are left out of the solid shape, where they would make a pocket at each side of a pier.
    /// </summary>
    private static MeshBuilder Colonnade(MeshBuilder front, bool isSolid) =>
        front.Mirrored(half =>
            half.Stand(Palette.Ivory, (1.6f, PodiumHeight - 1f, 1.6f), (27.6f, 0f, -0.4f))
                .At((16f, 0f, 0f), bays => bays.Row(2, (8f, 0f, 0f), pier => Pier(pier, isSolid)))
        );

    private static void Pier(MeshBuilder pier, bool isSolid)
    {
        pier.Stand(Palette.Sandstone, (1.6f, 1.4f, 1.8f)).Stand(Palette.Ivory, (1.2f, PodiumHeight - 1f, 1.4f));
        if (!isSolid)
        {
            pier.Block(Gilt, (2.4f, 0.16f, 0.2f), on: (0f, 13f, 0.85f))
                .Glowing(0.5f, banner =>
                    banner
                        .Sheet(
                            Palette.Teal,
                            (-1f, 13f, 0.85f),
                            (1f, 13f, 0.85f),
                            (1f, 6.6f, 0.85f),
                            (0f, 5.6f, 0.85f),
                            (-1f, 6.6f, 0.85f)
                        )
                        .Cylinder(Gilt, radius: 0.6f, length: 0.08f, at: (0f, 11f, 0.88f), turn: (90f, 0f, 0f))
                );
        }
    }

    /// <summary>
    /// Glass doors under a gilded sun. The jambs and the sun stand a hand's breadth proud of the doors, so they are left
    /// out of the solid shape, where the hero would catch on them.
    /// </summary>
    private static void Portal(MeshBuilder front, bool isSolid)
    {
        front
            .Stand(Palette.Ivory, (15f, PodiumHeight + 2.4f, 2f))
            .Stand(Palette.Ivory, (9f, 1.4f, 2f), (0f, PodiumHeight + 2.4f, 0f))
            .Plate(Color.Hex(0x34788C), 11.6f, 12.2f, (0f, 10.3f, 1.04f))
            .Glowing(1.4f, doors => doors.Plate(Palette.Lamplight, 11.6f, 4.2f, (0f, 2.1f, 1.04f)))
            .Block(Gilt, (13.4f, 0.6f, 1.2f), on: (0f, 4.2f, 1.4f))
            .Mirrored(side => side.Stand(Palette.Sandstone, (1.3f, PodiumHeight + 1f, 0.7f), (6.5f, 0f, 1.2f)));
        if (isSolid)
        {
            return;
        }

        front
            .Row(7, (1.93f, 0f, 0f), jamb => jamb.Stand(Palette.Timber, (0.24f, 4.2f, 0.2f), (0f, 0f, 1.05f)))
            .Glowing(1.2f, gilding =>
                gilding.At(
                    (0f, 10.3f, 1.1f),
                    sun =>
                        sun.Cylinder(Gilt, radius: 1.9f, length: 0.4f)
                            .Around(16, ray =>
                                ray.Rod(Gilt, (0f, 0f, 2.3f), (0f, 0f, 5.3f), 0.36f, sides: 3, taper: 0.1f)
                            ),
                    turn: (90f, 0f, 0f)
                )
            );
    }

    private static void Buttresses(MeshBuilder mesh, float face, float offset, float bottom, float top) =>
        mesh.Around(4, side =>
            side.Mirrored(half =>
                half.Stand(Palette.Ivory, (1.8f, top - bottom + 2f, 1.8f), (offset, bottom, face))
                    .Glowing(1.6f, finial => finial.Stand(Gilt, (1.8f, 6f, 1.8f), (offset, top + 2f, face), taper: 0f))
            )
        );
}
