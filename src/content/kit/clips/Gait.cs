namespace Brightmoor.Content;

/// <summary>A walk or a run, worked out from its speed so that a planted foot keeps pace with the ground.</summary>
/// <param name="Speed">Metres a second.</param>
/// <param name="Seconds">For two steps.</param>
/// <param name="Vigour">0 strolls and 1 sprints.</param>
public sealed record Gait(float Speed, float Seconds, float Vigour)
{
    /// <summary>The share of the lap for which a foot is down. Under a half, there is a moment of flight.</summary>
    private float Stance => Mix(0.56f, 0.2f);

    /// <summary>The left foot lands at the start of the lap, and the right one half-way.</summary>
    public Move ToMove(string name, Func<Pose, Pose> style) =>
        Move.Loop(name, Seconds, lap => style(PoseAt(lap)))
            .Event(0.01f, "Footstep")
            .Event(Seconds / 2f + 0.01f, "Footstep");

    private float Mix(float strolling, float sprinting) => float.Lerp(strolling, sprinting, Vigour);

    private Pose PoseAt(float lap)
    {
        var leftAhead = Move.Wave(lap, lag: Mix(-0.25f, -0.36f));

        // A walker vaults over the standing leg, while a runner sinks into it.
        var midStance = float.CosPi(4f * (lap - Stance / 2f));
        return new Pose
        {
            Hips = (
                -Mix(0.018f, 0.008f) * Move.Wave(lap),
                Mix(-0.045f, -0.07f) + Mix(0.026f, -0.045f) * midStance,
                Mix(0f, 0.08f)
            ),
            Body = (Mix(2f, 17f), Mix(6f, 11f) * leftAhead, -2f * Move.Wave(lap)),
            Back = (Mix(-1f, 5f), Mix(-12f, -30f) * leftAhead, 3f * Move.Wave(lap)),
            Head = (Mix(0f, -17f) + midStance, Mix(6f, 18f) * leftAhead, 0f),
            LeftArm = ArmAt(-leftAhead),
            RightArm = ArmAt(leftAhead),
            LeftLeg = LegAt(lap),
            RightLeg = LegAt((lap + 0.5f) % 1f),
        };
    }

    private Arm ArmAt(float ahead) =>
        new(
            Mix(-2f, 4f) + Mix(22f, 58f) * ahead,
            Spread: Mix(9f, 14f),
            Mix(22f, 88f) + Mix(12f, 20f) * ahead,
            Fist: Mix(0.35f, 1f),
            Twist: 12f
        );

    private Leg LegAt(float phase)
    {
        var travel = Speed * Seconds * Stance;
        var (front, back) = (travel * Mix(0.44f, 0.42f), -travel * Mix(0.56f, 0.58f));
        var (landing, leaving) = (Mix(-16f, 6f), Mix(42f, 58f));
        var track = Mix(0.09f, 0.06f);
        if (phase < Stance)
        {
            var through = phase / Stance;
            var roll =
                landing * Maths.InverseLerp(0.22f, 0f, through)
                + leaving * MathF.Pow(Maths.InverseLerp(0.5f, 1f, through), 2f);
            return Leg.On(track, float.Lerp(front, back, through), roll, toesOut: 4f);
        }

        // The foot goes on backward as it leaves and reaches too far before it lands, more so in a run.
        var swing = (phase - Stance) / (1f - Stance);
        var forward = Maths.SmoothLerp(back, front, swing) - Mix(0.06f, 0.27f) * float.SinPi(2f * swing);
        var lift = Mix(0.07f, 0.5f) * float.SinPi(MathF.Pow(swing, 0.75f));
        var point =
            Maths.SmoothLerp(leaving, landing, swing) + Mix(0f, 60f) * float.SinPi(Maths.Saturate(swing * 1.6f));
        return Leg.On(track, forward, point, toesOut: 4f, lift);
    }
}
