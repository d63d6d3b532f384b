/*
 * Turns a Physique into five surfaces that skin and clothes are sculpted on, each pairing a
 * reshaped or fixed profile with a rule for bone weights. The constructor fits the static tables
 * to the body, then closes over the fitted profiles, and Person picks a surface by region and
 * mirrors paired pieces to the left. The tables hold the heroic figure: for Physique.Heroic the
 * Fit methods change nothing, so a table edit alters everyone and a Fit edit alters those who
 * differ from him. Heights are in model space and must agree with the joints in HumanRig, since
 * the weights change bones at those heights.
 */
using static Brightmoor.Content.Detail;
using static Brightmoor.Content.Falloff;
using static Brightmoor.Engine.Animation.HumanBone;

namespace Brightmoor.Content;

/// <summary>The surfaces of one body at the model's height. Its limbs are the right ones.</summary>
internal sealed class Anatomy
{
    /// <summary>Where the two legs have become the two halves of the trunk.</summary>
    public const float Waist = 1.04f;

    /// <summary>
    /// Person starts the bare neck at this height, which is also a section of the trunk table.
    /// </summary>
    public const float Neckline = 1.585f;
    /// <summary>
    /// The arm's profile closes to a point here, and the shoulder's share of its weights peaks
    /// here.
    /// </summary>
    public const float ShoulderTop = 1.538f;
    /// <summary>
    /// Just under the wrist joint at 0.935, and above the arm's lowest section at 0.92.
    /// </summary>
    public const float Wrist = 0.93f;
    public const float Ankle = 0.075f;

    /// <summary>
    /// Centres the inner-thigh shade, the blend of leg into trunk and the hips' hold on the
    /// midline, so moving it moves all three together.
    /// </summary>
    private const float Crotch = 0.87f;

    private static readonly Profile TrunkShape = new(
        2.35f,
        new(0.86f, 0.172f, 0.085f, -0.1f),
        new(0.95f, 0.168f, 0.092f, -0.118f, Near),
        new(1.04f, 0.15f, 0.092f, -0.098f, Middle),
        new(1.12f, 0.134f, 0.092f, -0.078f, Far),
        new(1.2f, 0.14f, 0.1f, -0.082f),
        new(1.29f, 0.16f, 0.116f, -0.098f, Near),
        new(1.37f, 0.176f, 0.128f, -0.112f, Far),
        new(1.44f, 0.186f, 0.114f, -0.114f, Near),
        new(1.49f, 0.208f, 0.088f, -0.102f, Middle),
        new(1.53f, 0.205f, 0.06f, -0.084f, Far),
        new(1.56f, 0.135f, 0.047f, -0.075f, Near),
        new(1.585f, 0.066f, 0.041f, -0.067f, Middle),
        new(1.625f, 0.051f, 0.041f, -0.061f, Near),
        new(1.7f, 0.053f, 0.04f, -0.062f)
    );

    private static readonly Profile ArmShape = new(
        2f,
        new(0.92f, 0.021f, 0.028f, -0.028f),
        new(0.99f, 0.029f, 0.034f, -0.033f, Near),
        new(1.08f, 0.042f, 0.046f, -0.044f),
        new(1.145f, 0.045f, 0.047f, -0.047f, Middle),
        new(1.195f, 0.041f, 0.039f, -0.047f, Far),
        new(1.24f, 0.043f, 0.044f, -0.046f, Near),
        new(1.32f, 0.055f, 0.064f, -0.06f, Middle),
        new(1.39f, 0.051f, 0.056f, -0.056f),
        new(1.45f, 0.066f, 0.07f, -0.07f, Near),
        new(1.495f, 0.061f, 0.066f, -0.066f, Far),
        new(1.525f, 0.04f, 0.046f, -0.046f, Near),
        new(ShoulderTop, 0f, 0f, 0f)
    );

    private static readonly Profile LegShape = new(
        2f,
        new(0.06f, 0.036f, 0.052f, -0.05f),
        new(0.15f, 0.034f, 0.038f, -0.042f, Middle),
        new(0.27f, 0.044f, 0.043f, -0.056f),
        new(0.385f, 0.057f, 0.05f, -0.076f, Middle),
        new(0.475f, 0.051f, 0.051f, -0.058f, Near),
        new(0.53f, 0.052f, 0.063f, -0.05f, Far),
        new(0.585f, 0.057f, 0.066f, -0.056f, Near),
        new(0.69f, 0.072f, 0.085f, -0.072f),
        new(0.8f, 0.082f, 0.096f, -0.085f, Middle),
        new(0.88f, 0.085f, 0.095f, -0.097f, Far),
        new(0.93f, 0.085f, 0.092f, -0.114f, Near),
        new(0.98f, 0.08f, 0.088f, -0.112f, Middle),
        new(1.06f, 0.07f, 0.085f, -0.09f)
    );

    private static readonly Profile CollarShape = new(
        2.1f,
        new(1.53f, 0.1f, 0.074f, -0.092f),
        new(1.58f, 0.083f, 0.062f, -0.085f, Near),
        new(1.62f, 0.085f, 0.066f, -0.09f),
        new(1.7f, 0.122f, 0.09f, -0.13f)
    );

    private static readonly Profile SkirtShape = new(
        2.3f,
        new(0.3f, 0.245f, 0.17f, -0.19f),
        new(0.6f, 0.22f, 0.145f, -0.16f, Middle),
        new(0.8f, 0.2f, 0.122f, -0.14f, Near),
        new(0.95f, 0.18f, 0.103f, -0.127f, Far),
        new(1.04f, 0.156f, 0.097f, -0.104f, Near),
        new(1.12f, 0.137f, 0.095f, -0.081f)
    );

    private readonly Physique physique;

    public Anatomy(Physique physique)
    {
        // Set first, because the Fit methods handed to Reshaped read it.
        this.physique = physique;
        // The skirt is fitted by the same rule as the trunk, so that it follows the wearer's belly
        // and hips.
        var (trunk, skirt) = (TrunkShape.Reshaped(FitTrunk), SkirtShape.Reshaped(FitTrunk));
        var (arm, leg) = (ArmShape.Reshaped(FitArm), LegShape.Reshaped(FitLeg));
        // The arm table is centred on its own axis; this moves it onto the shoulder, elbow and
        // wrist joints, which share this X and Z in HumanRig.
        var shoulder = new Vector3(physique.ShoulderReach, 0f, -0.01f);
        Trunk = new BodyPart(trunk, trunk.PointAt, WeighTrunk) { Shade = ShadeTrunk };
        Arm = new BodyPart(arm, (height, angle) => arm.PointAt(height, angle) + shoulder, WeighArm)
        {
            Shade = (height, angle) => 1f - 0.2f * Bell(angle, 270f, 55f) * Bell(height, 1.38f, 0.12f),
        };
        Leg = new BodyPart(leg, (height, angle) => LegPoint(leg, trunk, height, angle), WeighLeg)
        {
            Shade = (height, angle) => 1f - 0.22f * Bell(angle, 270f, 40f) * Bell(height, Crotch, 0.16f),
        };

        // Used as it stands, so a collar has one size for every build until the sculpt is scaled.
        Collar = new BodyPart(CollarShape, CollarShape.PointAt, WeighCollar);
        Skirt = new BodyPart(skirt, skirt.PointAt, WeighSkirt);
    }

    public BodyPart Trunk { get; }

    public BodyPart Arm { get; }

    public BodyPart Leg { get; }

    public BodyPart Collar { get; }

    public BodyPart Skirt { get; }

    /// <summary>
    /// A region without a case of its own gets the skirt, so a new Region needs a line here.
    /// </summary>
    public BodyPart this[Region region] =>
        region switch
        {
            Region.Trunk => Trunk,
            Region.Arm => Arm,
            Region.Leg => Leg,

            Region.Collar => Collar,
            _ => Skirt,
        };

    /// <summary>
    /// Angles arrive wrapped to 0 to 360, so folding them about 180 makes 90 and 270 both give 90,
    /// and one bell darkens both flanks. The last term darkens the neck.
    /// </summary>
    private static float ShadeTrunk(float height, float angle) =>
        1f
        - 0.2f * Bell(MathF.Abs(angle - 180f), 90f, 30f) * Bell(height, 1.33f, 0.12f)
        - 0.2f * Step(1.57f, 1.63f, height);

    /// <summary>
    /// Bones change near the spine's joints. The shoulder's share is zero within 0.08 of the
    /// middle, so choosing left or right by the sign of X leaves no jump there.
    /// </summary>
    private static BoneWeights WeighTrunk(Vector3 point) =>
        Weighting
            .Along(
                point.Y,
                Hips,
                (1.12f, 0.07f, Spine),
                (1.26f, 0.07f, Chest),
                (1.4f, 0.07f, UpperChest),
                (1.58f, 0.035f, Neck),
                (1.66f, 0.04f, Head)
            )
            .SharedWith(
                point.X > 0f ? RightShoulder : LeftShoulder,
                Step(0.08f, 0.2f, MathF.Abs(point.X)) * Step(1.34f, 1.48f, point.Y)
            );

    /// <summary>
    /// Names right bones only; the left arm comes from mirroring.
    /// </summary>
    private static BoneWeights WeighArm(Vector3 point) =>
        Weighting
            .Along(point.Y, RightHand, (0.935f, 0.02f, RightLowerArm), (1.195f, 0.05f, RightUpperArm))
            .SharedWith(RightShoulder, 0.35f * Step(1.46f, ShoulderTop, point.Y));

    /// <summary>
    /// Near the middle and above the crotch the hips take over, so that the mirrored halves stay
    /// together when the thighs swing apart.
    /// </summary>
    private static BoneWeights WeighLeg(Vector3 point) =>
        Weighting
            .Along(
                point.Y,
                RightFoot,
                (0.11f, 0.04f, RightLowerLeg),
                (0.53f, 0.06f, RightUpperLeg),
                (0.945f, 0.095f, Hips)
            )
            .SharedWith(Hips, Step(0.06f, 0.005f, point.X) * Step(Crotch - 0.06f, Crotch + 0.04f, point.Y));

    private static BoneWeights WeighCollar(Vector3 point) =>
        Weighting.To(UpperChest).SharedWith(Neck, 0.7f * Step(1.55f, 1.65f, point.Y));

    /// <summary>
    /// X blends the two thighs, and the hips' share grows from 0.15 at 0.8 and below to 1 at the
    /// waist; halfway, at 0.92, it is 0.575.
    /// </summary>
    private static BoneWeights WeighSkirt(Vector3 point) =>
        Weighting
            .Along(point.X, LeftUpperLeg, (0f, 0.1f, RightUpperLeg))
            .SharedWith(Hips, Maths.Lerp(0.15f, 1f, Step(0.8f, Waist, point.Y)));

    /// <summary>Towards the waist a leg swells into half of the trunk, so that the two join without a seam.</summary>
    private Vector3 LegPoint(Profile leg, Profile trunk, float height, float angle)
    {
        // Flattening the trunk's left half onto X = 0 gives this leg a closed half. The blend runs
        // from 0.79, all leg, to 0.93, all trunk.
        var round = leg.PointAt(height, angle) + Vector3.Right * physique.HipReach;
        var half = trunk.PointAt(height, angle);
        var point = Vector3.Lerp(
            round,
            half with
            {
                X = MathF.Max(half.X, 0f),
            },
            Step(Crotch - 0.08f, Crotch + 0.06f, height)
        );
        // Keeps a thigh on its own side, so that it meets its mirror image at the middle.
        return point with { X = MathF.Max(point.X, 0f) };
    }

    private Section FitTrunk(Section section)
    {
        var (height, build, softness) = (section.Height, physique.Build, 1f - physique.Muscle);
        var female = physique.IsFemale ? 1f : 0f;
        var shoulders = physique.ShoulderReach / Physique.Heroic.ShoulderReach - 1f;
        // Weight adds more than slightness takes away: at 1.14 the Shopkeeper gets 0.075 + 0.34 =
        // 0.415, the Student 0.075 - 0.05 - 0.17 = -0.145.
        var belly =
            Bell(height, 1.14f, 0.17f) * (0.1f * softness + (build > 0f ? 0.34f : 0.1f) * build - 0.17f * female);
        var hips = Step(1.12f, 0.97f, height) * (0.07f * female + 0.12f * build);
        var chest = Step(1.15f, 1.36f, height);
        var fitted = section.Scaled(
            1f + belly + hips + shoulders * chest,
            1f + belly + hips + 0.6f * shoulders * chest
        );
        var bust = female * 0.034f * Bell(height, 1.345f, 0.06f);
        // Only a positive belly pushes the front out further, by about 0.033 for 0.415.
        return fitted with { Front = fitted.Front + bust + MathF.Max(belly, 0f) * 0.08f };
    }

    private Section FitArm(Section section)
    {
        // Muscle 1 and build 0 give a man exactly 1, the table's own girth.
        var girth = 0.86f + 0.14f * physique.Muscle + 0.17f * physique.Build - (physique.IsFemale ? 0.1f : 0f);
        // Fades back to the table's girth towards the wrist, because the hand is modelled in one
        // size.
        girth = Maths.Lerp(1f, girth, Step(0.9f, 1.08f, section.Height));
        return section.Scaled(girth, girth);
    }

    private Section FitLeg(Section section)
    {
        // Build counts fully from 0.7 upwards and not at all below 0.1; muscle plays no part.
        var girth = 1f + 0.16f * physique.Build * Step(0.1f, 0.7f, section.Height);
        return section.Scaled(girth, girth);
    }
}
