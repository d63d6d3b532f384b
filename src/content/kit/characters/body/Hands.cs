/*
 * Sculpts one right hand onto the wrist of a rest skeleton, and Person mirrors it for the left.
 * Add lays the palm as a closed sheet of rings, then from Near up runs AddFinger over the finger
 * bones, reading joint positions from the skeleton so that shape and rig agree. The skeleton must
 * be at the model's height, because the sculpt applies the person's scale itself.
 */
using static Brightmoor.Content.Detail;
using static Brightmoor.Engine.Animation.HumanBone;

namespace Brightmoor.Content;

/// <summary>The right hand: a palm with five jointed fingers, or a mitten from afar.</summary>
internal static class Hands
{
    /// <summary>Measured from the wrist.</summary>
    private static readonly Profile Palm = new(
        2.8f,
        new(-0.114f, 0f, 0.03f, -0.025f, Near),
        new(-0.1f, 0.014f, 0.045f, -0.043f, Near),
        new(-0.065f, 0.018f, 0.046f, -0.044f),
        new(-0.03f, 0.021f, 0.039f, -0.037f, Near),
        new(0.012f, 0.019f, 0.026f, -0.026f, Near)
    );

    /// <summary>
    /// Reaches 0.185 below the wrist, where the palm stops at 0.114, to stand in for the fingers
    /// that far levels lack.
    /// </summary>
    private static readonly Profile Mitten = new(
        2.4f,
        new(-0.185f, 0f, 0.015f, -0.005f, Far),
        new(-0.15f, 0.012f, 0.038f, -0.034f, Middle),
        new(-0.08f, 0.018f, 0.052f, -0.042f, Far),
        new(0.012f, 0.019f, 0.026f, -0.026f, Far)
    );

    /// <summary>Rings from the tip to the root: the distance from the knuckle in joints, and the share of the full radius.</summary>
    private static readonly (float Along, float Girth)[] FineFinger =
    [
        (2.8f, 0f),
        (2.62f, 0.7f),
        (2f, 0.86f),
        (1f, 1f),
        (0.1f, 1.08f),
        (-0.4f, 0.95f),
    ];

    /// <summary>
    /// Positions past 2 or below 0 run on beyond the joints: the first closes the tip, the last
    /// sinks the root into the palm.
    /// </summary>
    private static readonly (float Along, float Girth)[] PlainFinger =
    [
        (2.85f, 0f),
        (2.4f, 0.9f),
        (1f, 1.1f),
        (-0.3f, 1.15f),
    ];

    public static void Add(Sculpt sculpt, Skeleton unscaled, Finish palm, Finish fingers)
    {
        var wrist = JointOf(unscaled, RightHand);
        var shape = sculpt.Detail >= Near ? Palm : Mitten;
        var (sides, rings) = (sculpt.Pick(3, 4, 6, 10), shape.RingsAt(sculpt.Detail).ToArray());
        sculpt.Sheet(
            sides,
            rings.Length - 1,
            (side, ring) =>
                new SurfacePoint(
                    wrist + shape.PointAt(rings[ring], 360f * side / sides),
                    Weighting.Along(rings[ring], RightHand, (0f, 0.02f, RightLowerArm))
                ),
            palm
        );
        // Steps of three rely on HumanBone listing base, middle and tip together, finger after
        // finger.
        for (var finger = RightThumbBase; finger <= RightLittleBase && sculpt.Detail >= Near; finger += 3)
        {
            AddFinger(sculpt, unscaled, finger, palm, fingers);
        }
    }

    private static Vector3 JointOf(Skeleton skeleton, HumanBone bone) =>
        skeleton.RestMatrix(skeleton.IndexOf(bone)).Translation;

    private static void AddFinger(Sculpt sculpt, Skeleton skeleton, HumanBone first, Finish root, Finish tip)
    {
        var (knuckle, middle, last) = (
            JointOf(skeleton, first),
            JointOf(skeleton, first + 1),
            JointOf(skeleton, first + 2)
        );
        var (sides, rings) = sculpt.Detail == Hero ? (5, FineFinger) : (4, PlainFinger);
        // Tilts the rings square to the finger, which matters for the slanting thumb.
        var turn = Quaternion.Between(Vector3.Down, last - knuckle);
        // The root takes the palm's finish, so a glove can leave the fingertips bare. Of six rings
        // the first three count as tip, of four only the first.
        sculpt.Sheet(sides, rings.Length - 1, PointAt, (_, ring) => ring < rings.Length - 3 ? tip : root);

        SurfacePoint PointAt(int side, int ring)
        {
            var (along, girth) = rings[ring];
            // For the index finger the joints lie 0.038 and 0.066 below the knuckle, so 2.8 lands
            // at 0.066 + 0.8 × 0.028 = 0.088.
            var centre = along < 1f ? knuckle + (middle - knuckle) * along : middle + (last - middle) * (along - 1f);
            // The thumb thickens from 0.013 to 0.021 towards its root, before girth is applied.
            var radius = first == RightThumbBase ? 0.013f + 0.008f * Falloff.Step(1.2f, 0f, along) : 0.0115f;
            var (sine, cosine) = MathF.SinCos(MathF.Tau * side / sides);
            return new SurfacePoint(
                centre + turn * new Vector3(cosine, 0f, -sine) * (radius * girth),
                Weighting.Along(along, RightHand, (0f, 0.35f, first), (1f, 0.3f, first + 1), (2f, 0.3f, first + 2))
            );
        }
    }
}
