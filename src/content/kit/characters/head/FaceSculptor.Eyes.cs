/*
 * Builds one eye and its brow as thin sheets stacked on the face, kept apart by small lifts.
 * AddEye lays the white, then a single dark disc at Middle detail, or the iris and lids at finer
 * levels; AddBrow stands alone. Lids, white and discs all take their limits from Opening, which
 * applies the current Expression to the resting shape, so they move together when the eye closes.
 * Across runs from -1 at the inner corner to 1 at the outer.
 */
using static Brightmoor.Content.Falloff;

namespace Brightmoor.Content;

// An eye is laid on the face in layers, and each layer is cut off where the lids are.
internal sealed partial class FaceSculptor
{
    // In millimetres.
    private const float EyeHalfWidth = 18.5f;
    /// <summary>
    /// Wider than the gap between the lids leaves room for, so the lids trim the disc even at rest.
    /// </summary>
    private const float IrisRadius = 10.2f;
    private const float PupilRadius = 5.2f;

    /// <summary>
    /// The point from which lids, iris and brow are measured.
    /// </summary>
    private static readonly Vector3 EyeOrigin = new(Skull.EyeCentre, 0f);
    private static readonly Vector2 IrisCentre = new(-1f, 1.8f);
    private static readonly Finish EyeWhite = new(Color.Hex(0xFBF7F4))
    {
        Softness = 0.8f,
        Glow = 0.1f,
        Blaze = 0.5f,
    };
    private static readonly Finish Pupil = new(Color.Hex(0x17111C)) { Softness = 1f, Blaze = 1f };
    private static readonly Finish Glint = new(Color.White) { Glow = 1.2f, Blaze = 1f };
    private static readonly Finish Lashes = new(Color.Hex(0x2B1C28)) { Softness = 1f };

    /// <summary>
    /// Shared by the white and the lid bands, so that their edges bend at the same places.
    /// </summary>
    private int EyeColumns => sculpt.Pick(2, 2, 4, 8);

    /// <summary>
    /// The top row of the white is tinted darker, as if shaded by the upper lid.
    /// </summary>
    private void AddEye()
    {
        var rows = sculpt.Pick(1, 1, 2, 3);
        sculpt.Sheet(
            EyeColumns,
            rows,
            (column, row) =>
            {
                var (across, up) = (Across(column, EyeColumns), (float)row / rows);
                return OnFace(Vector3.Lerp(LowerLid(across, 0f, 0f), UpperLid(across, 0f, 0f), up)) with
                {
                    Tint = row < rows ? Color.White : new Color(0.7f, 0.68f, 0.76f),
                };
            },
            EyeWhite
        );
        // One disc in the pupil's finish, at the iris's full radius, stands for both at this size.
        if (sculpt.Detail == Detail.Middle)
        {
            Disc(IrisCentre, 4, 2f, (IrisRadius, Pupil));
            return;
        }

        AddIris();
        AddLids();
    }

    private void AddIris()
    {
        var iris = Pupil with { Color = looks.Eyes, Glow = 0.05f };
        if (sculpt.Detail == Detail.Near)
        {
            Disc(IrisCentre, 8, 1.2f, (IrisRadius, iris.Shaded(0.7f)), (PupilRadius, Pupil));
            return;
        }

        // Each finish fills from its own radius in to the next: a dark rim from 10.2 to 9, colour
        // from 9 to 5.2, then pupil to the centre. The glint is lifted 0.5 higher to stay in
        // front.
        Disc(IrisCentre, 12, 1f, (IrisRadius, iris.Shaded(0.4f)), (IrisRadius - 1.2f, iris), (PupilRadius, Pupil));
        Disc(IrisCentre + new Vector2(2.6f, 3f), 6, 1.5f, (1.8f, Glint));
    }

    private void AddLids()
    {
        var weight = physique.IsFemale ? 1.35f : 1f;
        // Starts 0.3 mm below the lid's edge, so no white shows between the two.
        Band(EyeColumns, Lashes, across => UpperLid(across, -0.3f, 1.6f), across => LashLine(across, weight));
        if (sculpt.Detail == Detail.Hero)
        {
            // Skin tinted towards the hollow colour, which sets the lid apart from the face around
            // it.
            var lid = skin with { Color = looks.Skin * Color.Lerp(Color.White, Hollow, 0.6f) };
            Band(EyeColumns, lid, across => UpperLid(across, 0f, 1.2f), Crease);
            Band(
                EyeColumns,
                lid.Shaded(0.85f),
                across => LowerLid(across, -1f, 0.3f),
                across => LowerLid(across, 0.2f, 1.3f)
            );
        }
    }

    /// <summary>
    /// Follows the brow from its inner end to its outer, raised by a blend of the two brow offsets.
    /// Anger, with -11 inside and 3 outside, lowers the middle by 4.
    /// </summary>
    private void AddBrow()
    {
        var thickness = physique.IsFemale ? 4f : 7.6f;
        var finish = new Finish(looks.Brows) { Softness = 1f };
        Band(sculpt.Pick(2, 2, 3, 6), finish, across => Edge(across, 0f), across => Edge(across, 1f));

        Vector3 Edge(float across, float up)
        {
            var outwards = (across + 1f) / 2f;
            var arch = 15f + 7f * Step(-0.3f, 0.65f, outwards) - 3.5f * Step(0.6f, 1.1f, outwards);
            var moved = Maths.Lerp(Expression.InnerBrow, Expression.OuterBrow, outwards);
            // Tapers to 15% at the outer end, so 7.6 mm becomes about 1.1.
            var depth = thickness * (1f - 0.85f * Step(0.45f, 1f, outwards));
            return EyeOrigin + Millimetres(across * 22f + 1.5f * up, arch + moved + depth * up, 1.8f);
        }
    }

    /// <summary>Rings of colour from the outside in.</summary>
    private void Disc(Vector2 centre, int sides, float lift, params (float Radius, Finish Finish)[] rings) =>
        sculpt.Sheet(
            sides,
            rings.Length,
            (side, ring) =>
            {
                var (sine, cosine) = MathF.SinCos(MathF.Tau * side / sides);
                // The sheet has one more line of vertices than there are rings; that last one has
                // radius 0 and closes the disc at its centre.
                var point = centre + new Vector2(cosine, sine) * (ring < rings.Length ? rings[ring].Radius : 0f);
                var (low, high) = Opening(point.X / EyeHalfWidth);
                // Darker at the top, 0.55, than at the bottom, 1.15, with 0.85 at the centre.
                var shade = 0.85f - 0.3f * sine * (ring < rings.Length ? 1f : 0f);
                // Vertices beyond a lid are pulled onto its edge rather than dropped, so a closing
                // eye flattens the disc.
                return OnFace(EyeOrigin + Millimetres(point.X, Maths.Clamp(point.Y, low, high), lift)) with
                {
                    Tint = rings.Length > 1 ? new Color(shade, shade, shade) : Color.White,
                };
            },
            (_, ring) => rings[ring].Finish
        );

    /// <summary>
    /// At the corners the arch is 0 and both edges meet at the tilt, 1.8 mm up outside and 1.8 down
    /// inside.
    /// </summary>
    private static (float Low, float High) RestingOpening(float across)
    {
        var tilt = 1.8f * across;
        var upper = 10.2f * MathF.Pow(Arch(across), 0.65f) * (1f - 0.14f * across);
        return (tilt - 7f * MathF.Pow(Arch(across), 0.8f) * (1f + 0.15f * across), tilt + upper);
    }

    /// <summary>
    /// Both lids take their share of the resting gap, independently of each other. With edges at -7
    /// and 10, shares of 0.18 below and 0.2 above give -3.94 and 6.6.
    /// </summary>
    private (float Low, float High) Opening(float across)
    {
        var (low, high) = RestingOpening(across);
        return (low + (high - low) * Expression.LowerLid, high - (high - low) * Expression.UpperLid);
    }

    private Vector3 UpperLid(float across, float above, float lift) =>
        EyeOrigin + Millimetres(across * EyeHalfWidth, Opening(across).High + above, lift);

    private Vector3 LowerLid(float across, float above, float lift) =>
        EyeOrigin + Millimetres(across * EyeHalfWidth, Opening(across).Low + above, lift);

    /// <summary>
    /// Thickens outwards from 1.2 to 3 mm times the weight, and reaches past the outer corner by
    /// 2.4 times the weight.
    /// </summary>
    private Vector3 LashLine(float across, float weight) =>
        UpperLid(across, (2.1f + 0.9f * across) * weight, 1.8f) + Millimetres((0.8f + 1.6f * across) * weight, 0f, 0f);

    /// <summary>
    /// Taking the higher of the two openings holds the crease still while the eye shuts, so the lid
    /// stretches down from it, yet lifts it when the eye stares.
    /// </summary>
    private Vector3 Crease(float across)
    {
        var height = MathF.Max(RestingOpening(across).High, Opening(across).High) + 2f + 2.4f * Arch(across);
        return EyeOrigin + Millimetres(across * (EyeHalfWidth + 1f), height, 0.3f);
    }
}
