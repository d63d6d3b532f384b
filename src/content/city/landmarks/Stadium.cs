/*
 * Builds the bowl from rings that share one rounded outline, each drawn in by an inset and lifted
 * to a height. Ring makes such an outline, Band skins a closed surface through several, and Model
 * works from the outer wall over the roof and down the seats to the pitch. Each band starts at the
 * inset and height where its neighbour ended, so a changed pair has to be changed in both. The
 * Glowing callbacks ignore their argument and draw through the captured mesh, so they rely on it
 * being the same builder.
 */
namespace Brightmoor.Content;

/// <summary>A bowl of seats round a striped pitch, under a white ring of roof.</summary>
internal static class Stadium
{
    private const float HalfLength = 62f;
    private const float HalfWidth = 55f;
    private const float Squareness = 2.25f;
    private const float Turf = 0.15f;

    public static void Model(LandmarkDraft draft)
    {
        var mesh = draft.Mesh;
        var points = draft.IsFar ? 20 : 40;
        Band(Palette.Concrete, (6f, 0f), (6f, 6f));
        mesh.Glowing(0.9f, _ => Band(Palette.Glass.Brightened(0.75f), (6f, 6f), (4.5f, 12f)));
        Band(Palette.Ivory, (4.5f, 12f), (3.4f, 12.4f), (2.6f, 17f));
        mesh.Glowing(1.2f, _ => Band(Palette.Teal, (2.6f, 17f), (1.6f, 22f)));
        Band(Palette.Steel, (1.6f, 22f), (0f, 23f));
        Canopy(mesh, [Ring(0f, 23f), Ring(3f, 27f), Ring(9f, 29f), Ring(16f, 29.2f)], hasRibs: draft.IsNear);
        mesh.Glowing(5f, _ => Band(Color.White, (16f, 29.2f), (15.6f, 28.2f)));
        Band(Palette.Steel, (15.6f, 28.2f), (4f, 24f), (4f, 21f));
        mesh.Glowing(0.45f, _ => Seats(draft.IsFar ? 2 : 8));
        mesh.Glowing(0.55f, _ => Pitch(draft, Ring(26f, Turf)));
        if (!draft.IsFar)
        {
            // Both rings have the same number of points, so each foot pairs with the head at the
            // same place on the outline.
            foreach (var (foot, head) in Ring(1.5f, 0f).Zip(Ring(0.4f, 23f)))
            {
                mesh.Rod(Palette.Ivory, foot, head, 0.55f);
            }
        }

        void Seats(int tiers)
        {
            for (var tier = 0; tier < tiers; tier++)
            {
                // The shares of the slope, from inset 4 and height 21 down to 26 and 1, at which
                // this tier starts and ends. Of 8 tiers the first ends at 0.125, which puts its
                // tread at inset 6.05 and height 18.5.
                var (upper, lower) = ((float)tier / tiers, (tier + 1f) / tiers);
                var color = (tier * 2 < tiers ? Palette.Teal : Palette.Apricot).Brightened(tier % 2 == 0 ? 1f : 0.86f);
                var tread = (Inset: 4f + 22f * lower - 0.7f, Height: 21f - 20f * lower);
                Band(color, (4f + 22f * upper, 21f - 20f * upper), tread);
                // The tread runs level to where the next tier starts. The last one drops to 0
                // instead, below the turf, whose edge has the same inset of 26.
                Band(Palette.Concrete, tread, (tread.Inset + 0.7f, tier == tiers - 1 ? 0f : tread.Height));
            }
        }

        void Band(Color color, params (float Inset, float Height)[] profile) =>
            mesh.Skin(
                color,
                [.. profile.Select(point => Ring(point.Inset, point.Height))],
                isClosed: true,
                crease: 40f
            );

        Vector3[] Ring(float inset, float height) =>
            [
                .. Outlines
                    .Squircle(HalfLength - inset, HalfWidth - inset, Squareness, points)
                    .Select(point => point.AtHeight(height)),
            ];
    }

    /// <summary>Panels of two whites that run from the eaves to the rim.</summary>
    private static void Canopy(MeshBuilder mesh, Vector3[][] rings, bool hasRibs)
    {
        // The count is 20 or 40. It has to be even, or two Ivory panels would meet where the last
        // joins the first.
        var panels = rings[0].Length;
        for (var panel = 0; panel < panels; panel++)
        {
            var color = panel % 2 == 0 ? Palette.Ivory : Color.Hex(0xB4C4CC);
            mesh.Skin(
                color,
                [.. rings.Select(ring => new[] { ring[panel], ring[(panel + 1) % panels] })],
                isClosed: false
            );
            for (var ring = 1; hasRibs && ring < rings.Length; ring++)
            {
                mesh.Rod(Palette.Steel, rings[ring - 1][panel], rings[ring][panel], 0.3f, sides: 3);
            }
        }
    }

    private static void Pitch(LandmarkDraft draft, Vector3[] edge)
    {
        var mesh = draft.Mesh.Face(Palette.Leaf, edge);
        if (draft.IsFar)
        {
            return;
        }

        mesh.Row(5, (12f, 0f, 0f), stripe => stripe.Floor(Palette.Grass, Outlines.Rectangle(6f, 38f), Turf + 0.05f))
            .Lathe(Color.White, (6f, Turf + 0.1f), (5.6f, Turf + 0.1f))
            .Row(3, (27f, 0f, 0f), line => line.Floor(Color.White, Outlines.Rectangle(0.4f, 38f), Turf + 0.1f))
            .Row(2, (0f, 0f, 38f), line => line.Floor(Color.White, Outlines.Rectangle(54f, 0.4f), Turf + 0.1f))
            .Mirrored(end =>
                end.Rod(Color.White, (27f, 2.6f, -3.6f), (27f, 2.6f, 3.6f), 0.12f)
                    .Row(2, (0f, 0f, 7.2f), post => post.Rod(Color.White, (27f, 0f, 0f), (27f, 2.6f, 0f), 0.12f))
            );
    }
}
