namespace Brightmoor.Content;

/// <summary>How an arm is held, in degrees from hanging straight down with the palm to the thigh. Both sides read alike.</summary>
/// <param name="Swing">Forward; at 90 it points ahead, at 180 overhead.</param>
/// <param name="Spread">Away from the body.</param>
/// <param name="Elbow">Folds the forearm forward.</param>
/// <param name="Fist">From an open hand at 0 to a clenched one at 1.</param>
/// <param name="Twist">Rolls it inward, which brings a folded forearm across the body.</param>
/// <param name="Wrist">Bends the hand towards its palm.</param>
public readonly record struct Arm(
    float Swing = 0f,
    float Spread = 8f,
    float Elbow = 12f,
    float Fist = 0.3f,
    float Twist = 0f,
    float Wrist = 0f
)
{
    public static Arm Between(Arm from, Arm to, float amount) =>
        new(
            float.Lerp(from.Swing, to.Swing, amount),
            float.Lerp(from.Spread, to.Spread, amount),
            float.Lerp(from.Elbow, to.Elbow, amount),
            float.Lerp(from.Fist, to.Fist, amount),
            float.Lerp(from.Twist, to.Twist, amount),
            float.Lerp(from.Wrist, to.Wrist, amount)
        );
}
