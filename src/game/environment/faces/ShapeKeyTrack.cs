namespace Brightmoor.Game;

/// <summary>A cutscene's expressions, bound to a face's <see cref="ShapeKeyAnimatorMediator"/>; they blend over its animation.</summary>
public sealed class ShapeKeyTrack : Track
{
    /// <summary>Holds weights for slots from a time, easing in and out over a share of the stretch.</summary>
    public ShapeKeyTrack Shows(double at, double seconds, params (int Slot, float Weight)[] weights)
    {
        var ease = Math.Min(0.25, seconds / 4);
        Add(
            new ShapeKeyClip
            {
                Start = at,
                Duration = seconds,
                EaseIn = ease,
                EaseOut = ease,
                Weights = weights.ToDictionary(pair => pair.Slot, pair => pair.Weight),
            }
        );
        return this;
    }

    protected override TrackMixer NewMixer(TimelinePlayer player) => new ShapeKeyMixerBehaviour();
}
