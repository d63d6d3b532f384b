using Brightmoor.Engine.Timelines;

namespace Brightmoor.Game;

/// <summary>A stretch of a baked fracture on a <see cref="FractureCellVATTrack"/>; none plays the player's own asset.</summary>
public sealed class FractureCellVATClip : TimelineClip
{
    private const double ShortestClip = 0.0001;

    public FractureCellVATAsset? asset { get; init; }

    protected override double ContentLength =>
        asset == null
            ? DefaultDuration
            : Math.Max(ShortestClip, Math.Max(0, asset.frameCount - 1) / Math.Max(1f, asset.fps));

    protected override TimelineBehaviour NewBehaviour(TimelinePlayer player) => new FractureCellVATBehaviour(asset);
}
