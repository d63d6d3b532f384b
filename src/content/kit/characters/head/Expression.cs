/*
 * Describes a face as offsets from rest, which FaceSculptor adds to its own measurements when it
 * places brows, lids and lips. Of turns a named shape into such offsets, and whatever a shape
 * doesn't mention stays at 0, its resting place. The lids are shares of the eye's opening, not
 * millimetres, and so sit apart from the positional values.
 */
namespace Brightmoor.Content;

/// <summary>How far each feature of a face has moved from rest, in millimetres unless it says otherwise.</summary>
internal readonly record struct Expression(
    float Jaw = 0f,
    float UpperLip = 0f,
    float LowerLip = 0f,
    float MouthWidth = 0f,
    float MouthCorners = 0f,
    float Pout = 0f,
    float Cheeks = 0f,
    float InnerBrow = 0f,
    float OuterBrow = 0f
)
{
    /// <summary>
    /// The default struct is all zeros, which is exactly the face at rest.
    /// </summary>
    public static Expression Neutral => default;

    /// <summary>The share of the eye that the upper lid covers; below 0 it stares.</summary>
    public float UpperLid { get; init; }

    /// <summary>
    /// The share covered from below. Together with UpperLid it should not pass 1, or the two lid
    /// edges cross.
    /// </summary>
    public float LowerLid { get; init; }

    /// <summary>
    /// Blink covers 0.85 from above and 0.15 from below, which add up to 1, so the lids just meet.
    /// MouthWidth applies to each half of the mouth: -16 for Cheeks narrows a half of 25 to 9. Any
    /// value without an arm of its own gets the last one, a smile with raised corners.
    /// </summary>
    public static Expression Of(FaceShape shape) =>
        shape switch
        {
            FaceShape.A => new(Jaw: 11f, UpperLip: 3f, LowerLip: 5f, MouthWidth: -2f, InnerBrow: 1f, OuterBrow: 1f),
            FaceShape.E => new(Jaw: 5f, UpperLip: 3f, LowerLip: 3f, MouthWidth: 3f, MouthCorners: 1f),
            FaceShape.I => new(Jaw: 1.5f, UpperLip: 2.5f, LowerLip: 3f, MouthWidth: 5f, MouthCorners: 1.5f),
            FaceShape.O => new(Jaw: 8f, UpperLip: 5f, LowerLip: 2f, MouthWidth: -10f, MouthCorners: -2f, Pout: 4f),
            FaceShape.U => new(Jaw: 3f, UpperLip: 3f, LowerLip: 1f, MouthWidth: -15f, MouthCorners: -2f, Pout: 8f),
            FaceShape.Blink => new(InnerBrow: -1f, OuterBrow: -1f) { UpperLid = 0.85f, LowerLid = 0.15f },
            FaceShape.Grin => new(UpperLip: 5f, LowerLip: 6f, MouthWidth: 6f, MouthCorners: -2f, InnerBrow: -3f)
            {
                LowerLid = 0.2f,
            },
            FaceShape.Cheeks => new(
                UpperLip: 2f,
                LowerLip: 2f,
                MouthWidth: -16f,
                MouthCorners: -2f,
                Pout: 7f,
                Cheeks: 13f
            )
            {
                LowerLid = 0.15f,
            },
            FaceShape.Anger => new(MouthWidth: -3f, MouthCorners: -7f, InnerBrow: -11f, OuterBrow: 3f)
            {
                UpperLid = 0.2f,
                LowerLid = 0.18f,
            },
            FaceShape.Fear => new(Jaw: 6f, UpperLip: 2f, LowerLip: 3f, MouthCorners: -7f, InnerBrow: 10f, OuterBrow: 1f)
            {
                UpperLid = -0.22f,
            },
            _ => new(
                UpperLip: 1f,
                LowerLip: 7f,
                MouthWidth: 6f,
                MouthCorners: 5f,
                Cheeks: 2f,
                InnerBrow: 3f,
                OuterBrow: 2f
            )
            {
                LowerLid = 0.16f,
            },
        };
}
