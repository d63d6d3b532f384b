/*
 * Offers the shake's own duration as the clip's content length, and makes no behaviour when there
 * is no shake to sample.
 */
namespace Brightmoor.Game;

/// <summary>One shake on a <see cref="ShakeTrack"/>.</summary>
public sealed class ShakeClip : TimelineClip
{
    public ShakeTransformEventData? shakeData;

    public override bool Blends => false;

    protected override double ContentLength => shakeData?.duration ?? DefaultDuration;

    protected override TimelineBehaviour? NewBehaviour(TimelinePlayer player) =>
        shakeData == null ? null : new ShakeBehaviour(shakeData, (float)Duration);
}
