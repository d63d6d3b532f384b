namespace Brightmoor.Content;

/// <summary>How a leg is held: loose, by its angles in degrees, or with its foot at a place. Both sides read alike.</summary>
/// <param name="Swing">The thigh, forward.</param>
/// <param name="Knee">Folds the shin back.</param>
/// <param name="Point">Tips the toes down; on the ground, that lifts the heel.</param>
/// <param name="Spread">Away from the other leg; on the ground, it turns the toes out.</param>
public readonly record struct Leg(float Swing, float Knee, float Point = 0f, float Spread = 2f)
{
    /// <summary>Where the sole is, in metres from the ground under the hips: outward, up and forward.</summary>
    public Vector3 Foot { get; init; }

    /// <summary>From 0 to 1, how much <see cref="Foot"/> counts against the angles.</summary>
    public float Planted { get; init; }

    public static Leg On(float outward, float forward, float point = 0f, float toesOut = 8f, float lift = 0f) =>
        new(Swing: 0f, Knee: 0f, point, toesOut) { Foot = new Vector3(outward, lift, forward), Planted = 1f };

    public static Leg Between(Leg from, Leg to, float amount) =>
        new(
            float.Lerp(from.Swing, to.Swing, amount),
            float.Lerp(from.Knee, to.Knee, amount),
            float.Lerp(from.Point, to.Point, amount),
            float.Lerp(from.Spread, to.Spread, amount)
        )
        {
            // A loose leg has no place of its own to blend from.
            Foot = Vector3.Lerp(from.Planted > 0f ? from.Foot : to.Foot, to.Planted > 0f ? to.Foot : from.Foot, amount),
            Planted = Maths.Lerp(from.Planted, to.Planted, amount),
        };
}
