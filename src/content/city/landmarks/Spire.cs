namespace Brightmoor.Content;

/// <summary>The tower that the skyline climbs to: ivory setbacks, a lantern in a gilded crown, and a needle.</summary>
internal static class Spire
{
    private const float Crown = 280f;

    private static readonly Color Gilt = Color.Hex(0xE8B858);

    private static readonly (float Width, float Chamfer, float Top)[] Tiers =
    [
        (56f, 0f, 16f),
        (44f, 6f, 128f),
        (36f, 6f, 200f),
        (28f, 6f, 248f),
        (19.3f, 5.65f, Crown),
    ];

    public static void Model(LandmarkDraft draft)
    {
        var bottom = 0f;
        foreach (var (width, chamfer, top) in Tiers)
        {
            draft.Wing(LandmarkStyles.Spire, Outlines.Rectangle(width, width, chamfer, cornerSteps: 1), bottom, top);
            if (chamfer > 0f)
            {
                Buttresses(draft.Mesh, width / 2f, width / 2f - chamfer, bottom, top);
            }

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

    private static void Buttresses(MeshBuilder mesh, float face, float offset, float bottom, float top) =>
        mesh.Around(4, side =>
            side.Mirrored(half =>
                half.Stand(Palette.Ivory, (1.8f, top - bottom + 2f, 1.8f), (offset, bottom, face))
                    .Glowing(1.6f, finial => finial.Stand(Gilt, (1.8f, 6f, 1.8f), (offset, top + 2f, face), taper: 0f))
            )
        );
}
