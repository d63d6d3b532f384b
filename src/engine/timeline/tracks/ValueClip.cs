namespace Brightmoor.Engine.Timelines;

/// <summary>A curve over local time, on a <see cref="ValueTrack"/>.</summary>
public sealed class ValueClip(Curve curve) : TimelineClip
{
    public Curve Curve => curve;

    protected override double ContentLength => curve.EndTime;

    public override bool CanHold => true;
}
