/*
 * Picks an easing by name; TweenCurves.GetCurve maps each one to its curve, and anything unmapped
 * to Linear.
 */
namespace HALDENUtilities.Tweening;

public enum TweenCurveType
{
    Linear,
    EaseInQuad,
    EaseOutQuad,
    EaseInOutQuad,
    EaseInCubic,
    EaseOutCubic,
    EaseInOutCubic,
    EaseInBack,
    EaseOutBack,
    EaseInOutBack,
    EaseInElastic,
    EaseOutElastic,
    EaseInOutElastic,
    EaseInBounce,
    EaseOutBounce,
    EaseInOutBounce,
}
