/*
 * Turns easing formulas into sampled curves when the class is first used, so that evaluating one
 * later reads keys and runs no formula. The private functions are ease-in shapes that start at 0
 * and end at 1, and Reversed and BothWays derive the other two forms from them. Bounce is the
 * exception: it is written as an ease-out, so its ease-in is the reversed one. GetCurve picks a
 * curve by its enum value, and Evaluate reads it at a time.
 */
namespace HALDENUtilities.Tweening;

/// <summary>The standard easings as curves, which all callers share.</summary>
public static class TweenCurves
{
    private const int Spans = 32;
    private const float Overshoot = 1.70158f;
    /// <summary>
    /// Larger because BothWays halves the ease: the dip of about 0.2 that this gives becomes 0.1,
    /// the same as Overshoot gives one-sided.
    /// </summary>
    private const float TwoSidedOvershoot = 2.5949094f;

    public static readonly Curve Linear = Curve.Linear((0f, 0f), (1f, 1f));
    public static readonly Curve EaseInQuad = BuildCurve(Quad);
    public static readonly Curve EaseOutQuad = BuildCurve(Reversed(Quad));
    public static readonly Curve EaseInOutQuad = BuildCurve(BothWays(Quad));
    public static readonly Curve EaseInCubic = BuildCurve(Cubic);
    public static readonly Curve EaseOutCubic = BuildCurve(Reversed(Cubic));
    public static readonly Curve EaseInOutCubic = BuildCurve(BothWays(Cubic));
    public static readonly Curve EaseInBack = BuildCurve(Back(Overshoot));
    public static readonly Curve EaseOutBack = BuildCurve(Reversed(Back(Overshoot)));
    public static readonly Curve EaseInOutBack = BuildCurve(BothWays(Back(TwoSidedOvershoot)));
    public static readonly Curve EaseInElastic = BuildCurve(Elastic);
    public static readonly Curve EaseOutElastic = BuildCurve(Reversed(Elastic));
    public static readonly Curve EaseInOutElastic = BuildCurve(BothWays(Elastic));
    public static readonly Curve EaseInBounce = BuildCurve(Reversed(Bounce));
    public static readonly Curve EaseOutBounce = BuildCurve(Bounce);
    public static readonly Curve EaseInOutBounce = BuildCurve(BothWays(Reversed(Bounce)));

    public static float Evaluate(TweenCurveType type, float t) => GetCurve(type).Evaluate(t);

    /// <summary>
    /// A new enum member needs an arm here, or it quietly eases as Linear.
    /// </summary>
    public static Curve GetCurve(TweenCurveType type) =>
        type switch
        {
            TweenCurveType.EaseInQuad => EaseInQuad,
            TweenCurveType.EaseOutQuad => EaseOutQuad,
            TweenCurveType.EaseInOutQuad => EaseInOutQuad,
            TweenCurveType.EaseInCubic => EaseInCubic,
            TweenCurveType.EaseOutCubic => EaseOutCubic,
            TweenCurveType.EaseInOutCubic => EaseInOutCubic,
            TweenCurveType.EaseInBack => EaseInBack,
            TweenCurveType.EaseOutBack => EaseOutBack,
            TweenCurveType.EaseInOutBack => EaseInOutBack,
            TweenCurveType.EaseInElastic => EaseInElastic,
            TweenCurveType.EaseOutElastic => EaseOutElastic,
            TweenCurveType.EaseInOutElastic => EaseInOutElastic,
            TweenCurveType.EaseInBounce => EaseInBounce,
            TweenCurveType.EaseOutBounce => EaseOutBounce,
            TweenCurveType.EaseInOutBounce => EaseInOutBounce,
            _ => Linear,
        };

    /// <summary>Samples a function from 0 to 1. The keys are level, so the curve never overshoots between them.</summary>
    public static Curve BuildCurve(Func<float, float> easeFunc) =>
        new([
            .. Enumerable
                .Range(0, Spans + 1)
                .Select(index => (float)index / Spans)
                .Select(time => new CurveKey(time, easeFunc(time))),
        ]);

    /// <summary>A ball that falls to 1 and bounces three times.</summary>
    public static float Bounce(float t)
    {
        // This is 2.75 squared, so the first fall reaches 1 at t = 1/2.75. The arcs meet there:
        // the second gives 7.5625 * (0.5/2.75)² + 0.75 = 1.
        const float gravity = 7.5625f;
        var (apexTime, apex) = (t * 2.75f) switch
        {
            < 1f => (0f, 0f),
            < 2f => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return gravity * Quad(t - apexTime / 2.75f) + apex;
    }

    private static float Quad(float t) => t * t;

    private static float Cubic(float t) => t * t * t;

    /// <summary>
    /// The ends are returned as they are, since the formula gives about -0.001 at 0.
    /// </summary>
    private static float Elastic(float t) =>
        t is 0f or 1f ? t : -MathF.Pow(2f, 10f * (t - 1f)) * float.SinPi(5f * (t - 1.1f));

    private static Func<float, float> Back(float overshoot) => t => t * t * ((overshoot + 1f) * t - overshoot);

    /// <summary>
    /// Mirrors the ease in time and value: Quad at 0.25 becomes 1 - 0.75² = 0.4375.
    /// </summary>
    private static Func<float, float> Reversed(Func<float, float> ease) => t => 1f - ease(1f - t);

    /// <summary>
    /// Squeezes the ease into the first half and its mirror into the second: Quad gives 0.125 at
    /// 0.25 and 0.875 at 0.75. At 0.5 the second branch gives 0.5, so the halves join.
    /// </summary>
    private static Func<float, float> BothWays(Func<float, float> easeIn) =>
        t => t < 0.5f ? easeIn(2f * t) / 2f : 1f - easeIn(2f - 2f * t) / 2f;
}
