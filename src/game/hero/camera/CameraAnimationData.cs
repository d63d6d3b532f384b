namespace Brightmoor.Game;

/// <summary>An authored move of the orbit camera round the hero. Its curves run from 0 to 1; angles are in degrees.</summary>
public sealed class CameraAnimationData : Asset
{
    public float duration = 5f;

    /// <summary>Added to the hero's own yaw.</summary>
    public Curve yawCurve = Curve.Linear((0f, 0f), (1f, 180f));

    public Curve pitchCurve = Curve.Constant(15f);
    public Curve distanceCurve = Curve.Constant(5f);
    public Curve xOffsetCurve = Curve.Constant(0f);
    public Curve yOffsetCurve = Curve.Constant(0f);
    public Curve fovCurve = Curve.Constant(60f);
}
