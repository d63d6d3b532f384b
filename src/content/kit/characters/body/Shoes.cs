using static Brightmoor.Content.Detail;
using static Brightmoor.Engine.Animation.HumanBone;

namespace Brightmoor.Content;

/// <summary>The right shoe, lofted from toe to heel over a sole with an arch.</summary>
internal static class Shoes
{
    private const float SoleThickness = 0.018f;

    private static readonly (float Z, float HalfWidth, float Floor, float Top, Detail Needed)[] Cuts =
    [
        (0.215f, 0f, 0.01f, 0.032f, Far),
        (0.203f, 0.024f, 0.006f, 0.044f, Middle),
        (0.17f, 0.042f, 0.001f, 0.055f, Hero),
        (0.125f, 0.05f, 0f, 0.066f, Far),
        (0.07f, 0.046f, 0.004f, 0.1f, Near),
        (0.025f, 0.042f, 0.014f, 0.14f, Middle),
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
        new(1.04f, -1f),
        new(0f, -1f),
    ];
    private static readonly Vector2[] Plain = [new(0f, 1f), new(0.8f, 0.7f), new(1f, 0f), new(1f, -1f), new(0f, -1f)];
    private static readonly Vector2[] Wedge = [new(0f, 1f), new(1.1f, -1f), new(0f, -1f)];

    public static void Add(Sculpt sculpt, Physique physique, Finish upper, Finish sole)
    {
        var cuts = Cuts.Where(cut => cut.Needed <= sculpt.Detail).ToArray();
        var half = sculpt.Pick(Wedge, Wedge, Plain, Fine);
        var sides = (half.Length - 1) * 2;
        sculpt.Sheet(sides, cuts.Length - 1, PointAt, (side, _) =>
            MathF.Max(Outline(side).Y, Outline(side + 1).Y) > 0f ? upper : sole
        );

        Vector2 Outline(int side) => side < half.Length ? half[side] : half[sides - side] * new Vector2(-1f, 1f);

        SurfacePoint PointAt(int side, int index)
        {
            var (cut, point) = (cuts[index], Outline(side));
            var welt = cut.Floor + SoleThickness;
            var height = welt + point.Y * (point.Y > 0f ? cut.Top - welt : SoleThickness);
            return new SurfacePoint(
                new Vector3(physique.HipReach + point.X * cut.HalfWidth, height, cut.Z),
                Weighting
                    .Along(cut.Z, RightFoot, (0.135f, 0.035f, RightToes))
                    .SharedWith(RightLowerLeg, Falloff.Step(0.07f, 0.15f, height))
            );
        }
    }
}
