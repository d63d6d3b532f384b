namespace Brightmoor.Game;

/// <summary>A cutscene's track of camera shakes.</summary>
public sealed class ShakeTrack : Track
{
    public ShakeTrack Play(ShakeTransformEventData shake, double at)
    {
        Add(new ShakeClip { shakeData = shake, Start = at });
        return this;
    }
}
