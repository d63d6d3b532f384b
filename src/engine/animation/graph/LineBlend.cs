/*
 * Finds the two neighbouring stops around the parameter's value and passes the weight on to their
 * motions, split by how near the value lies to each.
 */
namespace Brightmoor.Engine.Animation;

/// <summary>A blend by one parameter, with its stops in rising order.</summary>
internal sealed class LineBlend(MotionId parameter, (float At, Motion Motion)[] stops)
    : Blend([.. stops.Select(stop => stop.Motion)])
{
    private readonly float[] places = [.. stops.Select(stop => stop.At)];

    internal override IEnumerable<MotionId> Parameters => base.Parameters.Append(parameter);

    internal override void Collect(ParameterValues parameters, float weight, List<PlayingClip> clips)
    {
        var value = parameters[parameter];
        var upper = 0;
        // With stops at 0, 1 and 3 and a value of 2, this ends at index 2, so the lower stop is 1
        // and the amount 0.5.
        while (upper < places.Length - 1 && places[upper] < value)
        {
            upper++;
        }

        var lower = Math.Max(upper - 1, 0);
        var amount = Maths.InverseLerp(places[lower], places[upper], value);
        // Snapping a tiny share to 0 or 1 skips that motion and gives its weight to the other, so
        // the sum is kept.
        amount =
            amount < LeastWeight ? 0f
            : amount > 1f - LeastWeight ? 1f
            : amount;
        if (amount < 1f)
        {
            Motions[lower].Collect(parameters, weight * (1f - amount), clips);
        }

        if (amount > 0f)
        {
            Motions[upper].Collect(parameters, weight * amount, clips);
        }
    }
}
