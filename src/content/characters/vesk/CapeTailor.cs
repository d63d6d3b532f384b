using static Brightmoor.Engine.Animation.HumanBone;

namespace Brightmoor.Content;

/// <summary>Models a lined cape as it hangs from Vesk's shoulders, and the body that it must stay outside of.</summary>
internal static class CapeTailor
{
    public const float Clearance = 0.018f;

    private const int Columns = 16;
    private const int Rows = 15;
    private const int PinnedRows = 2;
    private const float Pleats = 4f;
    private const float BorderWidth = 0.06f;
    private const float PipingWidth = 0.025f;

    /// <summary>The degrees round from the spine at which it is fastened.</summary>
    private const float Wrap = 72f;

    private static readonly BodyPart Trunk = new Anatomy(Physique.Heroic).Trunk;

    public static ClothPattern Cut(CapeCut cut)
    {
        var sculpt = new Sculpt(Detail.Hero, scale: 1f);
        sculpt.Sheet(
            Columns,
            Rows,
            (column, row) => PointAt(cut, Falloff.Across(column, Columns), row),
            (_, row) =>
                (Rows - row) switch
                {
                    1 => cut.Border,
                    2 => cut.Piping,
                    _ => cut.Outside,
                },
            cut.Lining
        );
        var pins = Enumerable
            .Range(0, (Columns + 1) * PinnedRows)
            .Select(pin => Yoke(Falloff.Across(pin / PinnedRows, Columns), pin % PinnedRows))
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

    /// <summary>The pinned rows, which lie on the shoulders.</summary>
    private static Vector3 Yoke(float across, int row)
    {
        var (height, wrap) =
            row == 0 ? (1.566f - 0.022f * across * across, Wrap + 8f) : (1.5f + 0.028f * across * across, Wrap - 8f);
        return Trunk.At(height, 180f - across * wrap, lift: row == 0 ? 0.02f : 0.03f).Position;
    }

    private static SurfacePoint PointAt(CapeCut cut, float across, int row)
    {
        var weights = Weighting.To(UpperChest);
        if (row < PinnedRows)
        {
            return new SurfacePoint(Yoke(across, row), weights);
        }

        var length = cut.Hem(across);
        var drop = (Rows - row) switch
        {
            0 => length,
            1 => length - BorderWidth,
            _ => (length - BorderWidth - PipingWidth)
                * MathF.Pow((row - PinnedRows + 1f) / (Rows - PinnedRows - 1), 1.2f),
        };
        var fold = MathF.Cos(across * Pleats * MathF.PI) * Falloff.Step(-0.1f, 0.9f, drop);
        var (sine, cosine) = MathF.SinCos(across * 1.1f);
        var top = Yoke(across, PinnedRows - 1);
        var hanging = new Vector3(
            sine / MathF.Sin(1.1f) * Maths.LerpUnclamped(0.2f, cut.Spread, drop / 1.2f),
            top.Y - drop,
            -0.07f - cosine * (0.085f + 0.12f * drop) - 0.035f * fold
        );
        var point = Vector3.Lerp(top with { Y = hanging.Y }, hanging, 1f - MathF.Exp(-drop * 16f));
        var shade = 0.93f + 0.07f * fold;
        return new SurfacePoint(point, weights) { Tint = new Color(shade, shade * shade, shade * shade) };
    }
}
