/*
 * Holds the authored intensity and threshold of one bloom, and copies them into a new behaviour
 * whenever NewBehaviour is called.
 */
namespace Brightmoor.Game;

/// <summary>One bloom on a <see cref="BloomTrack"/>.</summary>
public sealed class BloomClip : TimelineClip
{
    public BloomBehaviour BloomValue = new();

    public override bool CanHold => true;

    protected override TimelineBehaviour NewBehaviour(TimelinePlayer player) =>
        new BloomBehaviour { intensity = BloomValue.intensity, threshold = BloomValue.threshold };
}
