/*
 * Models the station, the tunnel mouth, the hangar, the control tower and the bus shelter, as
 * recipes that LandmarkModels runs for each level of detail and for the collider. The station and
 * the hangar take their roofs from Vault, which skins between two curves from Arch. Both curves
 * take their step count from the builder's Sides, so the roofs grow coarser with distance. Only
 * the control tower has a facade.
 */
namespace Brightmoor.Content;

/// <summary>Where trains, planes and buses stop.</summary>
internal static class Terminals
{
    /// <summary>
    /// The height of the platform's top. The roof, columns and lamps are measured from it, so they
    /// rise and fall with the rails.
    /// </summary>
    private const float Platform = CityMeasures.RailHeight + 0.8f;

    private static readonly Color Ironwork = Color.Hex(0x5C8480);

    public static void Station(LandmarkDraft draft)
    {
        draft.Mesh.Mirrored(side =>
            side.Block(Palette.Concrete, (5.4f, 1.2f, 50f), on: (5.1f, Platform - 1.2f, 0f))
                .Stand(Palette.Ivory, (0.25f, 1.2f, 50f), (7.7f, Platform, 0f))
                .Row(4, (0f, 0f, 15f), column =>
                    column.Rod(Ironwork, (6.2f, 0f, 0f), (6.2f, Platform + 5.2f, 0f), 0.35f)
                )
        );
        // Five bays of 9.6 cover 48 of the platform's 50. The remainder of a negative odd bay is
        // -1, so the test against 0 still gives Teal to -2, 0 and 2 and Ivory to -1 and 1.
        for (var bay = -2; bay <= 2; bay++)
        {
            var color = bay % 2 == 0 ? Palette.Teal : Palette.Ivory;
            draft.Mesh.At((0f, Platform + 4f, bay * 9.6f), roof => Vault(roof, color, 8.4f, 3.6f, 9.6f));
        }

        if (!draft.IsFar)
        {
            draft.Mesh.Mirrored(side =>
                side.Floor(
                        Palette.SignalYellow,
                        [new(2.6f, -25f), new(2.6f, 25f), new(3f, 25f), new(3f, -25f)],
                        Platform + 0.03f
                    )
                    .Glowing(4f, lamps =>
                        lamps.Block(Palette.Lamplight, (0.3f, 0.15f, 44f), on: (5.4f, Platform + 4.8f, 0f))
                    )
                    .Glowing(0.5f, lift => lift.Stand(Palette.Glass, (1.3f, Platform + 3f, 2.6f), (8.7f, 0f, 0f)))
                    .Block(Ironwork, (1.6f, 0.4f, 3f), on: (8.7f, Platform + 3f, 0f))
            );
        }
    }

    public static void TunnelMouth(LandmarkDraft draft)
    {
        // The upper half of a circle is raised by 3 and every point of the lower half is flattened
        // to -0.3, which makes an arch 6.8 high with a straight foot. Negating X reverses the
        // direction in which the outline runs, and with it the side that the face shows. At 15.1
        // it stands 0.1 in front of the sandstone, whose front is at 15.
        Vector3[] opening =
        [
            .. Outlines
                .Ellipse(3.8f, 3.8f, 16)
                .Select(point => new Vector3(-point.X, point.Y >= 0f ? point.Y + 3f : -0.3f, 15.1f)),
        ];
        draft
            .Mesh.Stand(Palette.Concrete, (13f, 21f, 28f), (0f, -12f, -1f))
            .Stand(Palette.Sandstone, (16f, 22f, 2f), (0f, -12f, 14f))
            .Block(Palette.Ivory, (17f, 0.8f, 3f), on: (0f, 10f, 14f))
            .Face(Color.Black, opening)
            .Mirrored(side => side.Stand(Palette.Ivory, (1.8f, 22f, 1f), (6.4f, -12f, 15.2f)));
    }

    /// <summary>
    /// The roof's bays are 7.4 long but 8 apart, which leaves gaps of 0.6 at -8, 0 and 8. The three
    /// ribs sit there, 0.8 long and slightly larger, and so cover the gaps. The end wall's sheet
    /// uses the same arch and the same Sides as the roof, so that their edges match at each level
    /// of detail.
    /// </summary>
    public static void Hangar(LandmarkDraft draft) =>
        draft
            .Mesh.Row(4, (0f, 0f, 8f), bay =>
                bay.At((0f, 6f, 0f), roof => Vault(roof, Color.Hex(0xB8C4CC), 20f, 9f, 7.4f))
            )
            .Row(3, (0f, 0f, 8f), rib => rib.At((0f, 6f, 0f), roof => Vault(roof, Palette.Cobalt, 20.2f, 9.3f, 0.8f)))
            .Sheet(
                Palette.Steel,
                [.. Arch(20f, 9f, draft.Mesh.Sides).Select(point => (Xyz)new Vector3(point.X, point.Y + 6f, -15.6f))]
            )
            .Stand(Palette.Concrete, (40f, 6f, 0.6f), (0f, 0f, -15.6f))
            .Mirrored(side =>
                side.Stand(Palette.Concrete, (0.8f, 6f, 31.4f), (19.6f, 0f, 0f))
                    .Stand(Palette.Cobalt, (5f, 7f, 0.5f), (16.8f, 0f, 15.6f))
            )
            .Glowing(4f, lamps => lamps.Block(Palette.Lamplight, (0.5f, 0.2f, 26f), on: (0f, 13.8f, 0f)));

    /// <summary>
    /// The parts are stacked by height, each starting where the last one ends: the block at 8, the
    /// shaft and its collar at 30, the cab at 33.4 and the mast at 41. To make one taller, move all
    /// that stands on it.
    /// </summary>
    public static void ControlTower(LandmarkDraft draft)
    {
        draft.Wing(LandmarkStyles.Institute, Outlines.Rectangle(11f, 11f), 0f, 8f);
        draft
            .Mesh.Lathe(Palette.Ivory, sides: 8, crease: 0f, (3.2f, 8f), (2.3f, 26f), (5f, 29f), (5f, 30f))
            .Glowing(2f, cab => cab.Lathe(Palette.Sea, sides: 8, crease: 0f, (5f, 30f), (6f, 33.4f)))
            .Lathe(
                Palette.SignalRed,
                sides: 8,
                crease: 0f,
                (6f, 33.4f),
                (6.4f, 33.5f),
                (6.4f, 34.2f),
                (0.2f, 35.4f),
                (0.1f, 41f)
            )
            .Glowing(8f, beacon => beacon.Stand(Palette.SignalRed, (0.6f, 0.6f, 0.6f), (0f, 41f, 0f)));
    }

    public static void BusShelter(LandmarkDraft draft)
    {
        draft
            .Mesh.Block(Palette.Teal, (4.1f, 0.14f, 1.5f), on: (0f, 2.5f, 0f))
            .Block(Palette.Glass, (3.8f, 1.9f, 0.05f), on: (0f, 0.4f, -0.62f));
        // From afar only the roof and the glass remain. The outer posts stand at 1.9 either way,
        // on the edges of the 3.8 wide pane.
        if (!draft.IsFar)
        {
            draft
                .Mesh.Row(3, (1.9f, 0f, 0f), post =>
                    post.Rod(Palette.Slate, (0f, 0f, -0.62f), (0f, 2.5f, -0.62f), 0.07f)
                )
                .Glowing(1.6f, poster => poster.Stand(Palette.Apricot, (0.12f, 2.5f, 1.1f), (1.9f, 0f, 0f)))
                .Stand(Palette.Timber, (2.6f, 0.08f, 0.42f), (-0.3f, 0.45f, -0.36f));
        }
    }

    /// <summary>
    /// Gives steps + 1 points from the right foot over the top to the left foot, with both feet at
    /// height 0. With 10 steps, step 5 is the crown at (0, rise). The count must be above zero,
    /// since it divides.
    /// </summary>
    private static IEnumerable<Vector2> Arch(float halfWidth, float rise, int steps) =>
        Enumerable
            .Range(0, steps + 1)
            .Select(step => float.SinCosPi((float)step / steps))
            .Select(angle => new Vector2(angle.CosPi * halfWidth, angle.SinPi * rise));

    /// <summary>A length of barrel roof along Z, with its underside.</summary>
    private static void Vault(MeshBuilder roof, Color color, float halfWidth, float rise, float length)
    {
        Vector3[] Rib(float along) => [.. Arch(halfWidth, rise, roof.Sides).Select(point => new Vector3(point, along))];

        // Swapping the two ribs turns the second skin over, so that the roof also shows from
        // below.
        roof.Skin(color, [Rib(-length / 2f), Rib(length / 2f)], isClosed: false)
            .Skin(color, [Rib(length / 2f), Rib(-length / 2f)], isClosed: false);
    }
}
