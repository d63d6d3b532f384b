namespace Brightmoor.Content;

/// <summary>The key poses that the people's moves start from and return to. Plainer than the hero's, and softer.</summary>
internal static class PedestrianPoses
{
    public static readonly Pose AtEase = new()
    {
        Hips = (0.01f, -0.015f, 0f),
        Body = (1f, -3f, 1f),
        Back = (-2f, 3f, -1f),
        Head = (2f, 0f, 0f),
        Arms = new(Swing: 2f, Spread: 9f, Elbow: 14f, Fist: 0.3f, Twist: 8f),
        LeftLeg = Leg.On(0.12f, 0.03f, toesOut: 10f),
        RightLeg = Leg.On(0.11f, -0.04f, toesOut: 14f),
    };

    /// <summary>Hands clasped to the chest, shoulders up and the head drawn in.</summary>
    public static readonly Pose Cowering = new()
    {
        Hips = (0f, -0.16f, -0.06f),
        Body = (14f, 0f, 0f),
        Back = (18f, 0f, 0f),
        Head = (-6f, 0f, 0f),
        Arms = new(Swing: 58f, Spread: -6f, Elbow: 128f, Fist: 0.7f, Twist: 40f),
        LeftLeg = Leg.On(0.15f, 0.1f, toesOut: -6f),
        RightLeg = Leg.On(0.14f, -0.12f, point: 12f, toesOut: 4f),
    };

    /// <summary>Both arms flung up, up on the toes.</summary>
    public static readonly Pose Jubilant = new()
    {
        Hips = (0f, 0.02f, 0f),
        Body = (-4f, 0f, 0f),
        Back = (-10f, 0f, 0f),
        Head = (-18f, 0f, 0f),
        Arms = new(Swing: 160f, Spread: 24f, Elbow: 18f, Fist: 0.9f, Twist: -30f),
        Legs = Leg.On(0.14f, 0f, point: 10f, toesOut: 12f),
    };

    /// <summary>Leaning in with a fist shaken at the sky.</summary>
    public static readonly Pose Jeering = new()
    {
        Hips = (0f, -0.04f, 0.04f),
        Body = (6f, 12f, 0f),
        Back = (-6f, -8f, 0f),
        Head = (-20f, -6f, 0f),
        LeftArm = new(Swing: -12f, Spread: 14f, Elbow: 50f, Fist: 0.6f),
        RightArm = new(Swing: 150f, Spread: 10f, Elbow: 40f, Fist: 1f, Twist: 30f),
        LeftLeg = Leg.On(0.14f, 0.14f, toesOut: 6f),
        RightLeg = Leg.On(0.12f, -0.12f, toesOut: 16f),
    };

    /// <summary>A phone held up in both hands at arm's length, looking up at the screen.</summary>
    public static readonly Pose Snapping = new()
    {
        Hips = (0f, -0.01f, -0.02f),
        Body = (-2f, 0f, 0f),
        Back = (-6f, 0f, 0f),
        Head = (-10f, 0f, 0f),
        LeftArm = new(Swing: 74f, Spread: -12f, Elbow: 40f, Fist: 0.15f, Twist: 20f),
        RightArm = new(Swing: 76f, Spread: -10f, Elbow: 38f, Fist: 0.35f, Twist: 20f),
        LeftLeg = Leg.On(0.13f, 0.06f, toesOut: 8f),
        RightLeg = Leg.On(0.12f, -0.06f, toesOut: 12f),
    };

    /// <summary>Crouched, arms over the head, as if something were falling.</summary>
    public static readonly Pose Ducking = new()
    {
        Hips = (0f, -0.42f, -0.12f),
        Body = (34f, 0f, 0f),
        Back = (22f, 0f, 0f),
        Head = (20f, 0f, 0f),
        Arms = new(Swing: 150f, Spread: -20f, Elbow: 120f, Fist: 0.5f, Twist: 50f),
        LeftLeg = Leg.On(0.18f, 0.14f, toesOut: 14f),
        RightLeg = Leg.On(0.18f, -0.1f, point: 24f, toesOut: 18f),
    };

    /// <summary>Flat on the face after a fall, limbs loose.</summary>
    public static readonly Pose Sprawled = new()
    {
        Hips = (0f, -0.86f, 0.3f),
        Body = (86f, 0f, 4f),
        Head = (-30f, 50f, 0f),
        LeftArm = new(Swing: 70f, Spread: 40f, Elbow: 60f, Fist: 0.2f),
        RightArm = new(Swing: 20f, Spread: 60f, Elbow: 20f, Fist: 0.2f),
        LeftLeg = new(Swing: -4f, Knee: 20f, Point: 50f, Spread: 12f),
        RightLeg = new(Swing: 2f, Knee: 6f, Point: 55f, Spread: 6f),
    };

    /// <summary>Sitting upright, as on a seat, thighs level and shins down.</summary>
    public static readonly Pose Seated = new()
    {
        Hips = (0f, -0.5f, -0.05f),
        Body = (-4f, 0f, 0f),
        Back = (-2f, 0f, 0f),
        Arms = new(Swing: 46f, Spread: 6f, Elbow: 44f, Fist: 0.7f, Twist: 20f),
        Legs = new(Swing: 88f, Knee: 86f, Point: 4f, Spread: 6f),
    };

    public static Pose Adrift(Pose pose, float lap, float degrees) =>
        pose.Plus(
            back: (degrees * Move.Wave(lap), degrees * 0.6f * Move.Wave(lap, lag: 0.3f), 0f),
            head: (degrees * Move.Wave(lap, lag: 0.15f), degrees * 2f * Move.Wave(lap, lag: 0.4f), 0f)
        );
}
