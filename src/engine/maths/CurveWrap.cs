namespace Brightmoor.Engine;

/// <summary>What a <see cref="Curve"/> does beyond its first and last keys.</summary>
public enum CurveWrap
{
    Hold,
    Loop,
    Bounce,
}
