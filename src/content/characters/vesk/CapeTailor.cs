using static Brightmoor.Content.Falloff;
using static Brightmoor.Engine.Animation.HumanBone;

namespace Brightmoor.Content;

/// <summary>
/// Models a lined cape as it hangs from Vesk's shoulders, and the body that it must stay outside of. Its collar lies
/// round the base of his neck and over the tops of his shoulders, so that his shoulders and the collar of his jacket
/// show; from there it falls in folds that deepen and spread towards the hem.
/// </summary>
internal static class CapeTailor
{
    public const float Clearance = 0.018f;

    /// <summary>A lined cape's two layers, which show at its edges and above all at the hem.</summary>
    public const float Thickness = 0.012f;

    /// <summary>
    /// The share of its width that it keeps as it streams. Left to close up, it would trail behind him in flight as a
    /// narrow strip along his spine; spread wider, its sides would stand up like wings.
    /// </summary>
    public const float HeldOpen = 0.85f;

    /// <summary>
    /// How stiffly its sides are bound, as a tailored cape's are: they flutter as it streams, but never roll over to show
    /// the lining on its back.
    /// </summary>
    public const float BoundEdges = 0.2f;

    /// <summary>
    /// How much longer than its cut fast air draws it out: cut to clear the ground as he stands, it trails past his feet
    /// in flight, with the swallow-tail showing beyond them.
    /// </summary>
    public const float StreamsLonger = 0.3f;

    private const int Columns = 20;
    private const int Rows = 17;
    private const int PinnedRows = 2;
    private const float BorderWidth = 0.06f;
    private const float PipingWidth = 0.025f;

    // The degrees round from the spine that the collar reaches, and the shoulder line below it.
    private const float CollarWrap = 85f;
    private const float ShoulderWrap = 38f;

    /// <summary>Half the width at the shoulder line, in metres.</summary>
    private const float ShoulderSpread = 0.13f;

    // The folds: how many ridges there are, how deep they fall at the hem, and how far down they have fully formed.
    private const float Folds = 3f;
    private const float FoldDepth = 0.045f;
    private const float FoldsFormed = 0.75f;

    /// <summary>How far the hem hangs out behind the shoulder line, for each metre of drop, clear of his back.</summary>
    private const float Flare = 0.04f;

    private static readonly Anatomy Body = new(Physique.Heroic);

    public static ClothPattern Cut(CapeCut cut)
    {
        var sculpt = new Sculpt(Detail.Hero, scale: 1f);
        sculpt.Sheet(
            Columns,
            Rows,
            (column, row) => PointAt(cut, Across(column, Columns), row),
            (_, row) =>
                (Rows - row) switch
                {
                    1 => cut.Border,
                    2 => cut.Piping,
                    _ => cut.Outside,
                },
            // The border is a binding, wrapped round the hem onto the lining too.
            (_, row) => Rows - row == 1 ? cut.Border : cut.Lining
        );
        var pins = Enumerable
            .Range(0, (Columns + 1) * PinnedRows)
            .Select(pin => Yoke(Across(pin / PinnedRows, Columns), pin % PinnedRows))
            .ToHashSet();
        return new ClothPattern(new Skin(sculpt.Build("Cape"), HumanRig.Standard), pins.Contains);
    }

    public static BodyCapsule[] Capsules(bool hasSkirt) =>
        [
            new(Hips, UpperChest, 0.115f, 0.115f),
            new(Head, Head, 0.125f, 0.125f) { FromOffset = new(0f, 0.1f, -0.015f), ToOffset = new(0f, 0.12f, -0.015f) },
            .. Side(1f, bone => bone, hasSkirt),
            .. Side(-1f, HumanRig.Opposite, hasSkirt),
        ];

    private static BodyCapsule[] Side(float side, Func<HumanBone, HumanBone> own, bool hasSkirt) =>
        [
            new(Hips, UpperChest, 0.115f, 0.11f)
            {
                FromOffset = new(0.06f * side, -0.04f, -0.01f),
                ToOffset = new(0.08f * side, 0f, 0f),
            },
            new(own(RightUpperLeg), own(RightLowerLeg), hasSkirt ? 0.145f : 0.11f, hasSkirt ? 0.17f : 0.075f),
            new(own(RightLowerLeg), own(RightFoot), 0.085f, 0.12f) { ToOffset = new(0f, -0.03f, 0.05f) },
            new(own(RightUpperArm), own(RightLowerArm), 0.082f, 0.056f) { FromOffset = Vector3.Down * 0.03f },
            new(own(RightLowerArm), own(RightHand), 0.06f, 0.05f) { ToOffset = Vector3.Down * 0.08f },
        ];

    /// <summary>
    /// The pinned rows: the collar round the base of his neck, and the line across his shoulder blades below it. Each
    /// lies on whichever is outermost there of his back and his jacket's collar, so that neither shows through.
    /// </summary>
    private static Vector3 Yoke(float across, int row)
    {
        var (height, wrap, lift) =
            row == 0 ? (1.556f, CollarWrap, 0.022f) : (1.49f + 0.012f * across * across, ShoulderWrap, 0.03f);
        var angle = 180f - across * wrap;
        var (back, collar) = (
            Body.Trunk.At(height, angle, lift).Position,
            Body.Collar.At(height, angle, lift).Position
        );
        return Reach(back) >= Reach(collar) ? back : collar;

        static float Reach(Vector3 point) => new Vector2(point.X, point.Z).Length();
    }

    private static SurfacePoint PointAt(CapeCut cut, float across, int row)
    {
        var weights = Weighting.To(UpperChest);
        if (row < PinnedRows)
        {
            var collarShade = row == 0 ? 0.9f : 0.86f;
            return new SurfacePoint(Yoke(across, row), weights) { Tint = Shade(collarShade) };
        }

        var length = cut.Hem(across);
        var drop = (Rows - row) switch
        {
            0 => length,
            1 => length - BorderWidth,
            _ => (length - BorderWidth - PipingWidth)
                * MathF.Pow((row - PinnedRows + 1f) / (Rows - PinnedRows - 1), 1.15f),
        };
        var top = Yoke(across, PinnedRows - 1);
        var opening = Step(0f, 1.1f, drop);
        var spread = Maths.Lerp(ShoulderSpread, cut.Spread, opening);

        // Round his back at the shoulders, flatter and farther out behind him towards the hem.
        var bend = Maths.Lerp(1.05f, 0.75f, opening);
        var (sine, cosine) = MathF.SinCos(across * bend);
        var depth = Maths.Lerp(0.1f, 0.16f, opening) + Flare * drop;
        var wrapForward = (1f - cosine) / (1f - MathF.Cos(bend)) * Maths.Lerp(0.1f, 0.07f, opening);
        var hanging = new Vector3(sine / MathF.Sin(bend) * spread, top.Y - drop, top.Z * 0.3f - depth + wrapForward);

        // Folds that start as soft ripples under the collar and fall into deep ridges and hollows at the hem.
        var fold = MathF.Cos(across * Folds * MathF.PI) * (1f - 0.25f * across * across);
        var formed = Step(0.02f, FoldsFormed, drop);
        hanging += new Vector3(0f, 0f, -FoldDepth * formed * fold);

        // It leaves the shoulder line at once, rather than sliding down his back.
        var point = Vector3.Lerp(top with { Y = hanging.Y }, hanging, 1f - MathF.Exp(-drop * 14f));
        var hollow = formed * (1f - fold) * 0.5f;
        var underCollar = 1f - 0.12f * MathF.Exp(-drop * 9f);
        return new SurfacePoint(point, weights) { Tint = Shade((1f - 0.2f * hollow) * underCollar) };
    }

    /// <summary>
    /// Shaded cloth warms a little as well as darkening, as dyed cloth does in a fold; warmed as far as its light falls,
    /// a pale cloth's hollows read as stains.
    /// </summary>
    private static Color Shade(float light) => new(light, MathF.Pow(light, 1.15f), MathF.Pow(light, 1.35f));
}
