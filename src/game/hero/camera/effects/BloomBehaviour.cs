namespace Brightmoor.Game;

/// <summary>The values of a bloom clip. When its clip pauses or ends, the bloom goes back to its base at once.</summary>
public sealed class BloomBehaviour : TimelineBehaviour
{
    public float intensity = 5f;
    public float threshold = 1f;

    protected override void OnPause(in TimelineFrame frame) => CamBloom.Instance.OrNull()?.SetDefault();

    protected override void OnDestroy() => CamBloom.Instance.OrNull()?.SetDefault();
}
