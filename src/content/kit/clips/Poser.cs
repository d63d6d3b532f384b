/*
 * Turns a pose's degrees and foot places into bone rotations, written into the bones it is given.
 * Apply sets the hips, shares out the back and head turns, then holds each limb, with a side of -1
 * for left and 1 for right. Plant solves a grounded leg from where the hips have put the thigh, so
 * the hips must be set before the legs.
 */
using static Brightmoor.Engine.Animation.HumanBone;

namespace Brightmoor.Content;

/// <summary>Puts a <see cref="Pose"/> on a skeleton of <see cref="HumanRig"/>'s kind: unturned at rest, with its limbs straight down.</summary>
internal readonly struct Poser(SkeletonPose bones)
{
    private const float FingerCurl = 88f;
    private const float ThumbCurl = 32f;
    private const int FingerJoints = 15;
    private const int ThumbJoints = 3;

    /// <summary>The collarbone's degrees for each that the arm is raised above the level, and for each that it swings.</summary>
    private const float Shrug = 0.18f;
    private const float Reach = 0.1f;

    // Where the foot rolls, in metres ahead of the ankle.
    private const float Ball = 0.13f;
    private const float Heel = -0.06f;

    public void Apply(Pose pose)
    {
        var body = pose.Body.Value;
        // Adds to what is there, so the bones must come in with the hips at rest.
        bones.HipsPosition += pose.Hips.Value;
        bones[Hips] = Quaternion.FromEuler(0f, 0f, body.Z) * Quaternion.FromEuler(body.X, body.Y, 0f);
        Share(pose.Back, Spine, Chest, UpperChest);
        Share(pose.Head, Neck, Head);
        Hold(pose.LeftArm, side: -1f);
        Hold(pose.RightArm, side: 1f);
        Hold(pose.LeftLeg, side: -1f);
        Hold(pose.RightLeg, side: 1f);
    }

    private static HumanBone On(float side, HumanBone left) => side < 0f ? left : HumanRig.Opposite(left);

    private static Quaternion Pitch(float degrees) => Quaternion.FromEuler(degrees, 0f, 0f);

    private static Quaternion Roll(float degrees) => Quaternion.FromEuler(0f, 0f, degrees);

    private Vector3 RestOf(HumanBone bone) => bones.Skeleton.RestMatrix(bones.Skeleton.IndexOf(bone)).Translation;

    private Placement Now(HumanBone bone) => bones.InRig(bones.Skeleton.IndexOf(bone));

    private void Share(Vector3 degrees, params ReadOnlySpan<HumanBone> chain)
    {
        foreach (var bone in chain)
        {
            // Each bone also carries the turns below it, so the parts add up: a back bent by 30
            // gives its three bones 10 each.
            bones[bone] = Quaternion.FromEuler(degrees / chain.Length);
        }
    }

    private void Hold(Arm arm, float side)
    {
        var upper = Pitch(-arm.Swing) * Roll(side * arm.Spread) * Quaternion.FromEuler(0f, -side * arm.Twist, 0f);
        // Only the angle beyond 70 from straight down counts: an arm at 120 gives 50, which lifts
        // the collarbone by 50 * 0.18 = 9 degrees.
        var raised = MathF.Max((upper * Vector3.Down).AngleTo(Vector3.Down) - 70f, 0f);
        var collarbone = Quaternion.FromEuler(
            0f,
            -side * Reach * Maths.Clamp(arm.Swing, -60f, 90f),
            side * Shrug * raised
        );
        bones[On(side, LeftShoulder)] = collarbone;
        // Takes the collarbone's turn out again, or it would carry the arm past its angles.
        bones[On(side, LeftUpperArm)] = collarbone.Inverted * upper;
        bones[On(side, LeftLowerArm)] = Pitch(-MathF.Max(arm.Elbow, 0f));
        bones[On(side, LeftHand)] = Roll(-side * arm.Wrist);
        // Relies on the hand's bones following LeftThumbBase in order, the thumb's three first.
        for (var joint = 0; joint < FingerJoints; joint++)
        {
            var curl = Maths.Saturate(arm.Fist) * (joint < ThumbJoints ? ThumbCurl : FingerCurl);
            var turn = joint < ThumbJoints ? Quaternion.FromEuler(curl * 0.7f, 0f, -side * curl) : Roll(-side * curl);
            bones[On(side, LeftThumbBase + joint)] = turn;
        }
    }

    private void Hold(Leg leg, float side)
    {
        var (thigh, shin, foot) = (On(side, LeftUpperLeg), On(side, LeftLowerLeg), On(side, LeftFoot));
        var loose = (
            Thigh: Pitch(-leg.Swing) * Roll(side * leg.Spread),
            Shin: Pitch(MathF.Max(leg.Knee, 0f)),
            Foot: Pitch(leg.Point)
        );
        // Plant leaves its answer in the bones, where the blend below reads it back as its planted
        // end.
        if (leg.Planted > 0f)
        {
            Plant(leg, side);
        }

        bones[thigh] = Maths.Slerp(loose.Thigh, bones[thigh], leg.Planted);
        bones[shin] = Maths.Slerp(loose.Shin, bones[shin], leg.Planted);
        bones[foot] = Maths.Slerp(loose.Foot, bones[foot], leg.Planted);
    }

    private void Plant(Leg leg, float side)
    {
        var (thigh, shin, foot) = (On(side, LeftUpperLeg), On(side, LeftLowerLeg), On(side, LeftFoot));
        var heading = Quaternion.FromEuler(0f, side * leg.Spread, 0f);
        var sole = heading * Pitch(leg.Point);
        var pivot = Vector3.Forward * (leg.Point > 0f ? Ball : Heel);
        // Rolls the foot about a pivot that stays put. At a Point of 0 the pivot cancels out, and
        // the ankle is at its rest height straight above Foot.
        var ankle =
            leg.Foot with { X = side * leg.Foot.X } + heading * pivot + sole * (Vector3.Up * RestOf(foot).Y - pivot);

        // The knee bends on its own hinge, and the thigh then aims the whole leg, so the shin never twists.
        var (upper, lower) = (RestOf(shin) - RestOf(thigh), RestOf(foot) - RestOf(shin));
        var toAnkle = ankle - Now(thigh).Position;
        // By the law of cosines, 1 is a straight leg; with thigh and shin both 0.4 long and the
        // ankle 0.566 away, it is about 0, a right angle.
        var cosine =
            (toAnkle.LengthSquared() - upper.LengthSquared() - lower.LengthSquared())
            / (2f * upper.Length() * lower.Length());
        // The clamp keeps the leg straight when the place is out of reach. Any bend seen from the
        // side at rest is taken off, since the shin's turn adds to it.
        bones[shin] = Pitch(
            MathF.Acos(Maths.Clamp(cosine, -0.95f, 1f)) * Maths.RadiansToDegrees
                - upper.SignedAngleTo(lower with { X = upper.X }, Vector3.Right)
        );
        var kneeWay = Vector3.Cross(toAnkle, heading * Vector3.Right);
        // Swings the bent leg's line from hip to ankle onto toAnkle, knee towards the heading; it
        // reads the shin, which must be set first.
        var aim =
            Quaternion.Facing(toAnkle, kneeWay)
            * Quaternion.Facing(upper + bones[shin] * lower, Vector3.Forward).Inverted;
        bones[thigh] = bones[Hips].Inverted * aim;
        // Undoes the turns of thigh and shin, so the sole keeps its angle to the ground.
        bones[foot] = (aim * bones[shin]).Inverted * sole;
        // Bends the toes back by as much as the heel tips up, fading out by a lift of 0.08: at
        // 0.04, a Point of 40 gives 20.
        bones[On(side, LeftToes)] = Pitch(
            -MathF.Max(leg.Point, 0f) * leg.Planted * Maths.InverseLerp(0.08f, 0f, leg.Foot.Y)
        );
    }
}
