namespace Brightmoor.Content;

/// <summary>The key poses that the hero's moves start from and come back to. Each must be known by its outline, from behind.</summary>
internal static class VeskPoses
{
    public static readonly Pose Proud = new()
    {
        Hips = (0f, -0.02f, 0f),
        Body = (2f, -6f, 0f),
        Back = (-7f, 6f, 0f),
        Head = (3f, 0f, 0f),
        Arms = new(Swing: -5f, Spread: 15f, Elbow: 24f, Fist: 0.75f, Twist: 20f),
        LeftLeg = Leg.On(0.16f, 0.04f, toesOut: 12f),
        RightLeg = Leg.On(0.16f, -0.05f, toesOut: 16f),
    };

    public static readonly Pose Hover = new()
    {
        Body = (3f, 0f, 0f),
        Back = (-9f, 0f, 0f),
        Head = (6f, 0f, 0f),
        Arms = new(Swing: -8f, Spread: 24f, Elbow: 26f, Fist: 0.45f, Twist: 10f),
        LeftLeg = new(Swing: 34f, Knee: 78f, Point: 48f, Spread: 4f),
        RightLeg = new(Swing: 1f, Knee: 10f, Point: 52f, Spread: 1f),
    };

    /// <summary>Arms swept back like a swift's wings.</summary>
    public static readonly Pose Cruise = new()
    {
        Body = (76f, 0f, 0f),
        Back = (-16f, 0f, 0f),
        Head = (-46f, 0f, 0f),
        Arms = new(Swing: -14f, Spread: 38f, Elbow: 14f, Fist: 0.15f, Twist: -20f),
        LeftLeg = new(Swing: 16f, Knee: 56f, Point: 55f, Spread: 3f),
        RightLeg = new(Swing: -4f, Knee: 6f, Point: 60f, Spread: 1f),
    };

    /// <summary>
    /// Streamlined: one fist ahead past his head, the other arm along his side just clear of the cape, legs straight and
    /// together with the toes pointed. Seen from behind at speed, it must still read as a man and not as a cape.
    /// </summary>
    public static readonly Pose Turbo = new()
    {
        Body = (82f, 0f, 6f),
        Back = (-12f, 0f, 4f),
        Head = (-64f, 0f, -4f),
        LeftArm = new(Swing: -16f, Spread: 16f, Elbow: 6f, Fist: 1f, Twist: -10f),
        RightArm = new(Swing: 178f, Spread: 36f, Elbow: 4f, Fist: 1f, Twist: 60f),
        LeftLeg = new(Swing: 8f, Knee: 16f, Point: 70f, Spread: 1f),
        RightLeg = new(Swing: 6f, Knee: 12f, Point: 72f, Spread: 0f),
    };

    /// <summary>
    /// A flier flaring: chest thrown back, knees drawn up and forward, arms reaching forward and down with the palms
    /// turned out, pushing against the air.
    /// </summary>
    public static readonly Pose Flaring = new()
    {
        Body = (-34f, 0f, 0f),
        Back = (-6f, 0f, 0f),
        Head = (26f, 0f, 0f),
        Arms = new(Swing: 46f, Spread: 24f, Elbow: 48f, Fist: 0f, Wrist: -64f, Twist: -24f),
        LeftLeg = new(Swing: 96f, Knee: 104f, Point: 24f, Spread: 26f),
        RightLeg = new(Swing: 74f, Knee: 82f, Point: 20f, Spread: 22f),
    };

    public static readonly Pose Crouch = new()
    {
        Hips = (0f, -0.46f, -0.1f),
        Body = (38f, 0f, 0f),
        Back = (16f, 0f, 0f),
        Head = (-48f, 0f, 0f),
        Arms = new(Swing: -42f, Spread: 26f, Elbow: 30f, Fist: 1f),
        LeftLeg = Leg.On(0.2f, 0.1f, toesOut: 14f),
        RightLeg = Leg.On(0.2f, -0.16f, point: 28f, toesOut: 14f),
    };

    /// <summary>
    /// One knee and one fist on the ground, chest and head up, the other arm out to the side: his back slopes so little that
    /// the cape falls behind him to the ground instead of over him.
    /// </summary>
    public static readonly Pose Kneel = new()
    {
        Hips = (0f, -0.6f, 0f),
        Body = (30f, -10f, -8f),
        Back = (14f, -6f, -16f),
        Head = (-40f, 10f, 12f),
        LeftArm = new(Swing: 6f, Spread: 62f, Elbow: 20f, Fist: 0.2f),
        RightArm = new(Swing: 44f, Spread: 2f, Elbow: 0f, Fist: 1f),
        LeftLeg = Leg.On(0.2f, 0.34f, toesOut: 20f),
        RightLeg = Leg.On(0.1f, -0.3f, point: 74f, toesOut: 0f),
    };

    public static readonly Pose Guard = new()
    {
        Hips = (0f, -0.12f, 0f),
        Body = (8f, 22f, 0f),
        Back = (6f, 6f, 0f),
        Head = (-8f, -26f, 0f),
        LeftArm = new(Swing: 48f, Spread: 16f, Elbow: 104f, Fist: 1f, Twist: 18f),
        RightArm = new(Swing: 18f, Spread: 18f, Elbow: 122f, Fist: 1f, Twist: 22f),
        LeftLeg = Leg.On(0.14f, 0.26f, toesOut: 0f),
        RightLeg = Leg.On(0.2f, -0.28f, point: 22f, toesOut: 30f),
    };

    /// <summary>Thrown back by a blow.</summary>
    public static readonly Pose Reeling = new()
    {
        Body = (-38f, 12f, 8f),
        Back = (28f, 0f, 0f),
        Head = (26f, -10f, 0f),
        LeftArm = new(Swing: 72f, Spread: 42f, Elbow: 40f, Fist: 0.1f),
        RightArm = new(Swing: 50f, Spread: 56f, Elbow: 24f, Fist: 0.1f),
        LeftLeg = new(Swing: 42f, Knee: 58f, Point: 30f, Spread: 12f),
        RightLeg = new(Swing: 20f, Knee: 24f, Point: 34f, Spread: 9f),
    };

    /// <summary>A pose with its limbs adrift in the air, each a little behind the last.</summary>
    public static Pose Adrift(Pose pose, float lap, float degrees, int waves = 1) =>
        pose with
        {
            LeftArm = pose.LeftArm with { Spread = pose.LeftArm.Spread + degrees * Move.Wave(lap, waves, lag: 0.15f) },
            RightArm = pose.RightArm with
            {
                Spread = pose.RightArm.Spread + degrees * Move.Wave(lap, waves, lag: 0.22f),
            },
            LeftLeg = pose.LeftLeg with { Knee = pose.LeftLeg.Knee + 2f * degrees * Move.Wave(lap, waves, lag: 0.3f) },
            RightLeg = pose.RightLeg with { Swing = pose.RightLeg.Swing + degrees * Move.Wave(lap, waves, lag: 0.45f) },
        };
}
