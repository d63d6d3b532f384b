/*
 * Each motion sits at a fixed point of a plane, and the two parameters give the point to sample.
 * Collect gets a raw influence for each motion, then divides by their total, so that the weights
 * handed down add up to the weight that came in.
 */
namespace Brightmoor.Engine.Animation;

/// <summary>A blend by two parameters, by gradient bands: a motion's influence falls to 0 on the way to each of the others.</summary>
internal sealed class PlaneBlend(MotionId x, MotionId y, (float X, float Y, Motion Motion)[] places)
    : Blend([.. places.Select(place => place.Motion)])
{
    private readonly Vector2[] points = [.. places.Select(place => new Vector2(place.X, place.Y))];

    internal override IEnumerable<MotionId> Parameters => base.Parameters.Append(x).Append(y);

    internal override void Collect(ParameterValues parameters, float weight, List<PlayingClip> clips)
    {
        var point = new Vector2(parameters[x], parameters[y]);
        Span<float> influences = stackalloc float[points.Length];
        var total = 0f;
        for (var index = 0; index < points.Length; index++)
        {
            total += influences[index] = Influence(points[index], point);
        }

        for (var index = 0; index < points.Length; index++)
        {
            if (influences[index] > 0f)
            {
                Motions[index].Collect(parameters, weight * influences[index] / total, clips);
            }
        }
    }

    /// <summary>
    /// The lowest value over all the others counts. With motions at (0, 0) and (1, 0), the point
    /// (0.25, 0) gives 0.75 and 0.25.
    /// </summary>
    private float Influence(Vector2 own, Vector2 point)
    {
        var influence = 1f;
        foreach (var other in points)
        {
            // Skips itself and any motion at the same place, whose zero span would make this 0 /
            // 0.
            if (other != own)
            {
                var span = other - own;
                influence = MathF.Min(influence, 1f - Vector2.Dot(point - own, span) / span.LengthSquared());
            }
        }

        return influence < LeastWeight ? 0f : influence;
    }
}
