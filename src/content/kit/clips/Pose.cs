namespace Brightmoor.Content;

/// <summary>
/// A whole figure's pose. Turns are in degrees: bent forward, turned to the right, and tipped to the left. Write one as a
/// change to another: <c>Pose.Standing with { Head = (0f, 30f, 0f) }</c>.
/// </summary>
public sealed record Pose
{
    public static Pose Standing { get; } = new();

    /// <summary>Metres from where the hips are at rest.</summary>
    public Xyz Hips { get; init; }

    /// <summary>The turn of everything about the hips. The tip comes last, so it banks a figure that lies in the air.</summary>
    public Xyz Body { get; init; }

    /// <summary>Shared along the spine.</summary>
    public Xyz Back { get; init; }

    /// <summary>Shared between neck and head.</summary>
    public Xyz Head { get; init; }

    public Arm LeftArm { get; init; } = new(Swing: 0f);

    public Arm RightArm { get; init; } = new(Swing: 0f);

    public Leg LeftLeg { get; init; } = Leg.On(0.11f, 0f);

    public Leg RightLeg { get; init; } = Leg.On(0.11f, 0f);

    public Arm Arms
    {
        init => (LeftArm, RightArm) = (value, value);
    }

    public Leg Legs
    {
        init => (LeftLeg, RightLeg) = (value, value);
    }

    /// <summary>An amount beyond 0..1 overshoots.</summary>
    public static Pose Between(Pose from, Pose to, float amount) =>
        new()
        {
            Hips = Vector3.Lerp(from.Hips, to.Hips, amount),
            Body = Vector3.Lerp(from.Body, to.Body, amount),
            Back = Vector3.Lerp(from.Back, to.Back, amount),
            Head = Vector3.Lerp(from.Head, to.Head, amount),
            LeftArm = Arm.Between(from.LeftArm, to.LeftArm, amount),
            RightArm = Arm.Between(from.RightArm, to.RightArm, amount),
            LeftLeg = Leg.Between(from.LeftLeg, to.LeftLeg, amount),
            RightLeg = Leg.Between(from.RightLeg, to.RightLeg, amount),
        };

    public Pose Mirrored()
    {
        var otherWay = new Vector3(1f, -1f, -1f);
        return new()
        {
            Hips = Hips.Value with { X = -Hips.Value.X },
            Body = Body.Value * otherWay,
            Back = Back.Value * otherWay,
            Head = Head.Value * otherWay,
            LeftArm = RightArm,
            RightArm = LeftArm,
            LeftLeg = RightLeg,
            RightLeg = LeftLeg,
        };
    }

    /// <summary>This pose with more of each turn and shift.</summary>
    public Pose Plus(Xyz hips = default, Xyz body = default, Xyz back = default, Xyz head = default) =>
        this with
        {
            Hips = Hips.Value + hips.Value,
            Body = Body.Value + body.Value,
            Back = Back.Value + back.Value,
            Head = Head.Value + head.Value,
        };
}
