using Brightmoor.Engine.Timelines;

namespace Brightmoor.Game;

/// <summary>One playback of a <see cref="FractureCellVATClip"/>.</summary>
public sealed class FractureCellVATBehaviour(FractureCellVATAsset? asset) : TimelineBehaviour
{
    public FractureCellVATAsset? asset { get; } = asset;
}
