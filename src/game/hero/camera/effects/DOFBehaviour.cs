namespace Brightmoor.Game;

/// <summary>The values of a focus clip. When its clip pauses or ends, the focus goes back to its wide default.</summary>
public sealed class DOFBehaviour : TimelineBehaviour
{
    public float focusDistance = 10f;
    public float aperture = 2.8f;
    public float focalLength = 50f;

    protected override void OnPause(in TimelineFrame frame) => CamDOF.Instance.OrNull()?.SetDefault();

    protected override void OnDestroy() => CamDOF.Instance.OrNull()?.SetDefault();
}
