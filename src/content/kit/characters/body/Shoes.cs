using static Brightmoor.Content.Detail;
using static Brightmoor.Engine.Animation.HumanBone;

namespace Brightmoor.Content;

/// <summary>The right shoe, lofted from toe to heel over a sole with an arch.</summary>
internal static class Shoes
{
    /// <summary>The sole under the ball of the foot, and the heel block under the heel, which is deeper.</summary>
    private const float SoleThickness = 0.018f;
    private const float HeelThickness = 0.03f;
    private const float HeelShade = 0.6f;

    private static readonly (float Z, float HalfWidth, float Floor, float Top, Detail Needed)[] Cuts =
    [
        (0.215f, 0f, 0.01f, 0.032f, Far),
        (0.203f, 0.024f, 0.006f, 0.044f, Middle),
        (0.17f, 0.042f, 0.001f, 0.055f, Hero),
        (0.125f, 0.05f, 0f, 0.066f, Far),
        (0.07f, 0.046f, 0.006f, 0.1f, Near),
        (0.025f, 0.04f, 0.016f, 0.14f, Middle),
        (0.015f, 0.042f, 0f, 0.14f, Hero),
        (-0.04f, 0.042f, 0f, 0.125f, Far),
        (-0.066f, 0.026f, 0f, 0.08f, Near),
        (-0.073f, 0f, 0f, 0.055f, Far),
    ];

    // Half an outline from the top down: the share of the width, and that of the upper's height; below 0 is the sole.
    private static readonly Vector2[] Fine =
    [
        new(0f, 1f),
        new(0.55f, 0.88f),
        new(0.92f, 0.48f),
        new(1f, 0f),
        // The sole flares out past the upper, so that it reads as its own edge from below and from the side.
        new(1.1f, -1f),
        new(0f, -1f),
    ];
    private static readonly Vector2[] Plain = [new(0f, 1f), new(0.8f, 0.7f), new(1f, 0f), new(1f, -1f), new(0f, -1f)];
    private static readonly Vector2[] Wedge = [new(0f, 1f), new(1.1f, -1f), new(0f, -1f)];

    public static void Add(Sculpt sculpt, Physique physique, Finish upper, Finish sole)
    {
        var cuts = Cuts.Where(cut => cut.Needed <= sculpt.Detail).ToArray();
        var half = sculpt.Pick(Wedge, Wedge, Plain, Fine);
        var sides = (half.Length - 1) * 2;
        // The heel block a shade darker than the sole in front of it, so that the two read apart from below.
        var heel = sculpt.Detail >= Near ? sole.Shaded(HeelShade) : sole;
        sculpt.Sheet(sides, cuts.Length - 1, PointAt, (side, row) => MathF.Max(Outline(side).Y, Outline(side + 1).Y)
            > 0f
                ? upper
            : cuts[row].Z <= 0.015f ? heel
            : sole);

        Vector2 Outline(int side) => side < half.Length ? half[side] : half[sides - side] * new Vector2(-1f, 1f);

        SurfacePoint PointAt(int side, int index)
        {
            var (cut, point) = (cuts[index], Outline(side));
            // A heel block of its own under the heel, which the arch steps up from.
            var thickness = cut.Z <= 0.015f && sculpt.Detail >= Near ? HeelThickness : SoleThickness;
            var welt = cut.Floor + thickness;
            var height = welt + point.Y * (point.Y > 0f ? cut.Top - welt : thickness);
            return new SurfacePoint(
                new Vector3(physique.HipReach + point.X * cut.HalfWidth, height, cut.Z),
                Weighting
                    .Along(cut.Z, RightFoot, (0.135f, 0.035f, RightToes))
                    .SharedWith(RightLowerLeg, Falloff.Step(0.07f, 0.15f, height))
            );
        }
    }
}
