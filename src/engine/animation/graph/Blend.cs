namespace Brightmoor.Engine.Animation;

/// <summary>Motions mixed by float parameters and kept in phase: all begin and end together. Blends may be nested.</summary>
public abstract class Blend : Motion
{
    /// <summary>A motion with less weight than this is left out.</summary>
    private protected const float LeastWeight = 1e-4f;

    private protected Blend(Motion[] motions)
    {
        ArgumentOutOfRangeException.ThrowIfZero(motions.Length);
        Motions = motions;
    }

    public override IEnumerable<MotionClip> Clips => Motions.SelectMany(motion => motion.Clips).Distinct();

    internal override IEnumerable<MotionId> Parameters => Motions.SelectMany(motion => motion.Parameters);

    private protected Motion[] Motions { get; }

    /// <summary>Mixes the two motions on either side of the parameter's value.</summary>
    public static Blend Along(MotionId parameter, params (float At, Motion Motion)[] stops) =>
        new LineBlend(parameter, [.. stops.OrderBy(stop => stop.At)]);

    /// <summary>Mixes the motions round a point. They may lie anywhere, and each plays alone at its own place.</summary>
    public static Blend Across(MotionId x, MotionId y, params (float X, float Y, Motion Motion)[] places) =>
        new PlaneBlend(x, y, places);
}
