/*
 * Builds a head's skin and features as grids of points laid on the skull. AddAll is the way in: it
 * lays the skin at whatever level of detail, then stops at Far or goes on to the features. A sheet
 * asks its callback for each column and row; the callback turns the column into a share across,
 * from -1 to 1, and gets a place from the skull. The skull carries the expression, while the grids
 * of skin, nose and ears take their size from the level of detail alone, so their vertices match
 * between expressions.
 */
using static Brightmoor.Content.Falloff;

namespace Brightmoor.Content;

/// <summary>
/// Models a head with its features. Whatever the expression, it makes the same vertices in the same order, and that is
/// where blend shapes come from.
/// </summary>
internal sealed partial class FaceSculptor(Sculpt sculpt, Skull skull, Looks looks, Physique physique)
{
    private const float Millimetre = Skull.Millimetre;

    private static readonly Color Blush = new(1f, 0.84f, 0.82f);
    private static readonly Color Hollow = new(0.8f, 0.7f, 0.72f);

    /// <summary>From the nostrils up to the brow.</summary>
    private static readonly (float Height, float HalfWidth, float Reach, Detail Needed)[] NoseRows =
    [
        (1.686f, 0.011f, -0.001f, Detail.Middle),
        (1.69f, 0.018f, 0.011f, Detail.Hero),
        (1.697f, 0.019f, 0.019f, Detail.Middle),
        (1.707f, 0.015f, 0.016f, Detail.Hero),
        (1.724f, 0.012f, 0.0095f, Detail.Near),
        (1.742f, 0.012f, 0.0045f, Detail.Hero),
        (1.762f, 0.015f, -0.001f, Detail.Middle),
    ];

    private readonly Finish skin = Finish.Skin(looks.Skin);

    /// <summary>A coarser head strays further from its true surface, so its features stand further off.</summary>
    private readonly float clearance = sculpt.Pick(0f, 2f, 1.4f, 0.9f) * Millimetre;

    private Expression Expression => skull.Expression;

    public void AddAll()
    {
        AddHead();
        if (sculpt.Detail == Detail.Far)
        {
            return;
        }

        AddNose();
        sculpt.BothSides(AddEar);
        // Eyes, brows and mouth can flatten to nothing in one expression and open in another.
        // Their collapsed faces must stay, or the vertices would no longer pair up between blend
        // shapes. It is switched off again below, so that later sheets on this sculpt are not
        // affected.
        sculpt.KeepsCollapsed = true;
        sculpt.BothSides(AddEye);
        sculpt.BothSides(AddBrow);
        AddMouth();
        sculpt.KeepsCollapsed = false;
    }

    private void AddHead()
    {
        var (columns, rings) = (sculpt.Pick(6, 10, 18, 24), skull.Profile.RingsAt(sculpt.Detail).ToArray());
        sculpt.Sheet(
            columns,
            rings.Length - 1,
            (column, ring) =>
            {
                // The columns crowd towards the face.
                var across = Across(column, columns);
                // Halfway across gives 180 * 0.5 * 0.7 = 63 degrees instead of 90, while the ends
                // stay at 180 and meet behind the head.
                var point = skull.Around(rings[ring], 180f * across * (0.6f + 0.4f * across * across));
                return point with { Tint = Complexion(point.Position) };
            },
            skin
        );
    }

    /// <summary>
    /// Takes a point already enlarged by Skull.Placed, so its heights differ from resting ones: the
    /// eyes' 1.735 arrives here as 1.7325.
    /// </summary>
    private Color Complexion(Vector3 point)
    {
        var (x, front) = (MathF.Abs(point.X), Step(0f, 0.05f, point.Z));
        var cheek = Bell(x, 0.055f, 0.025f) * Bell(point.Y, 1.7f, 0.022f) * front;
        var socket = Bell(x, 0.033f, 0.024f) * Bell(point.Y, 1.744f, 0.014f) * front;
        var underJaw = Step(1.64f, 1.605f, point.Y) * Step(0.085f, 0.05f, point.Z);
        // The beard's upper edge climbs towards the ears: it is full below 1.66 at the chin's
        // middle, but below 1.68 at 0.05 to the side.
        var beard = looks.HasBeard ? Step(1.69f, 1.66f, point.Y - 0.4f * x) * Step(-0.02f, 0.01f, point.Z) : 0f;
        // The tint multiplies the skin's colour, so dividing brows by skin brings out the brows'
        // colour. A channel of 0.3 over 0.6 gives 0.5; one lighter than the skin stops at 1 and
        // leaves the skin as it is.
        var whiskers = new Color(
            Share(looks.Brows.R, looks.Skin.R),
            Share(looks.Brows.G, looks.Skin.G),
            Share(looks.Brows.B, looks.Skin.B)
        );
        var tone =
            Color.Lerp(Color.White, Blush, 0.7f * cheek) * Color.Lerp(Color.White, Hollow, 0.5f * socket + underJaw);
        return Color.Lerp(tone, whiskers, 0.85f * beard);

        static float Share(float wanted, float given) => MathF.Min(wanted / given, 1f);
    }

    private void AddNose()
    {
        var rows = NoseRows.Where(row => row.Needed <= sculpt.Detail).ToArray();
        var columns = sculpt.Pick(2, 2, 4, 6);
        // Scales only how far the nose stands out, not its width. A man over 75 with Features at 0
        // gets 1.25, a young woman 0.8.
        var size = (physique.IsFemale ? 0.8f : 1f) + 0.25f * Step(40f, 75f, physique.Age) + 0.45f * physique.Features;
        sculpt.Sheet(
            columns,
            rows.Length - 1,
            (column, row) =>
            {
                var (across, (height, halfWidth, reach, _)) = (Across(column, columns), rows[row]);
                var ridge = MathF.Pow(Arch(across), 1.6f);
                // The ridge falls to 0 at both sides, where the last term sinks the sheet 0.6 mm
                // under the skin so that no gap shows. It calls the skull directly because the
                // clearance in OnFace would lift those edges off.
                var point = skull.OnFace(across * halfWidth, height, reach * size * ridge - 0.6f * Millimetre);
                // Sides and top borrow the face's own normal, so the shading runs on into the skin
                // without a seam; elsewhere null leaves the normal to the sheet.
                var isEdge = ridge == 0f || row == rows.Length - 1;
                return point with
                {
                    Normal = isEdge ? point.Normal : null,
                    Tint =
                        row == 0
                            ? Hollow
                            : Color.Lerp(
                                Complexion(point.Position),
                                Blush,
                                0.6f * ridge * Bell(height, 1.695f, 0.014f)
                            ),
                };
            },
            skin
        );
    }

    /// <summary>
    /// Models one ear, which BothSides repeats. The last ring has size 0 and closes the disc in a
    /// point. At Hero the first ring lies 12 mm inwards and forms the ear's back; the coarser ear
    /// is a shallow dome with no back, so it needs the lining.
    /// </summary>
    private void AddEar()
    {
        (float Size, float Out)[] rings =
            sculpt.Detail == Detail.Hero
                ? [(0.7f, -0.012f), (1f, 0.002f), (0.72f, 0.005f), (0f, -0.002f)]
                : [(1f, -0.002f), (0f, 0.004f)];
        var sides = sculpt.Pick(4, 4, 6, 8);
        var turn = Quaternion.FromEuler(0f, 62f, 0f) * Quaternion.FromEuler(0f, 0f, -14f);
        sculpt.Sheet(
            sides,
            rings.Length - 1,
            (side, ring) =>
            {
                var (sine, cosine) = MathF.SinCos(MathF.Tau * side / sides);
                var (size, outwards) = rings[ring];
                // An oval 25 mm from middle to top, broader above than below, as the width factor
                // runs from 0.017 at the top to 0.011 at the foot.
                var offset = new Vector3(cosine * size * (0.014f + 0.003f * sine), sine * size * 0.025f, outwards);
                // Placed knows nothing of the expression, so the ears stay still while the face
                // moves.
                return Skull.Placed(new Vector3(0.082f, 1.722f, -0.008f) + turn * offset) with
                {
                    Tint = size == 0f ? Hollow * Blush : Color.Lerp(Color.White, Blush, 0.5f),
                };
            },
            skin,
            lining: sculpt.Detail == Detail.Hero ? null : skin
        );
    }

    /// <summary>Lays a band on the face between two curves, each a function from -1 to 1 that gives x, y and lift.</summary>
    private void Band(int columns, Finish finish, params Func<float, Vector3>[] curves) =>
        sculpt.Sheet(columns, curves.Length - 1, (column, row) => OnFace(curves[row](Across(column, columns))), finish);

    /// <summary>Like the plain band, with each column tinted by where it lies across, from -1 to 1.</summary>
    private void Band(int columns, Finish finish, Func<float, Color> tint, params Func<float, Vector3>[] curves) =>
        sculpt.Sheet(
            columns,
            curves.Length - 1,
            (column, row) =>
            {
                var across = Across(column, columns);
                return OnFace(curves[row](across)) with { Tint = tint(across) };
            },
            finish
        );

    /// <summary>
    /// Z is a lift, not a depth, and the clearance comes on top: with a clearance of 2 mm, a lift
    /// of 1 mm stands 3 mm off the skin.
    /// </summary>
    private SurfacePoint OnFace(Vector3 place) => skull.OnFace(place.X, place.Y, clearance + place.Z);

    private static Vector3 Millimetres(float x, float y, float lift) => new Vector3(x, y, lift) * Millimetre;
}
