/*
 * Stores keys sorted by time, with no two at the same time, and reads values between them. Every
 * key enters through Add, which keeps that order; the binary search in CountUpTo and the divisions
 * by time differences depend on it. Evaluate wraps the time, finds the keys on either side and
 * blends them in Between. The factories add all their points first and set tangents afterwards,
 * since a slope needs both neighbours in place.
 */
namespace Brightmoor.Engine;

/// <summary>An editable cubic curve through keys, which are kept in order of time. With no keys it is 0.</summary>
public sealed class Curve
{
    [Authored]
    private readonly List<CurveKey> keys = [];

    public Curve() { }

    public Curve(params ReadOnlySpan<CurveKey> keys)
    {
        // Keys may come in any order; of two with the same time the first stays.
        foreach (var key in keys)
        {
            Add(key);
        }
    }

    public CurveWrap Wrap { get; set; }

    /// <summary>
    /// This is the live list, so later edits show through it.
    /// </summary>
    public IReadOnlyList<CurveKey> Keys => keys;

    public float EndTime => keys.Count == 0 ? 0f : keys[^1].Time;

    public static Curve Constant(float value) => new(new CurveKey(0f, value), new CurveKey(1f, value));

    public static Curve EaseInOut(float startTime, float startValue, float endTime, float endValue) =>
        new(new CurveKey(startTime, startValue), new CurveKey(endTime, endValue));

    /// <summary>Straight lines from point to point.</summary>
    public static Curve Linear(params ReadOnlySpan<(float Time, float Value)> points)
    {
        var curve = FromPoints(points);
        for (var index = 0; index < curve.keys.Count; index++)
        {
            curve.keys[index] = curve.keys[index] with
            {
                InTangent = curve.Slope(index - 1, index),
                OutTangent = curve.Slope(index, index + 1),
            };
        }

        return curve;
    }

    /// <summary>A smooth line through the points that is level at its ends and at every peak, so it never overshoots.</summary>
    public static Curve Through(params ReadOnlySpan<(float Time, float Value)> points)
    {
        var curve = FromPoints(points);
        for (var index = 0; index < curve.keys.Count; index++)
        {
            var before = curve.Slope(index - 1, index);
            var after = curve.Slope(index, index + 1);
            // The harmonic mean stays near the gentler slope: 1 and 3 give 6 / 4 = 1.5. Slopes of
            // opposite sign, or a zero at an end or a flat stretch, give 0, and the test also
            // keeps the divisor from being zero.
            curve.SetTangents(index, before * after > 0f ? 2f * before * after / (before + after) : 0f);
        }

        return curve;
    }

    /// <summary>Returns the key's index, or -1 when its time is taken.</summary>
    public int Add(CurveKey key)
    {
        var index = CountUpTo(key.Time);
        // A key with the same time can only be the last one counted.
        if (index > 0 && keys[index - 1].Time == key.Time)
        {
            return -1;
        }

        keys.Insert(index, key);
        return index;
    }

    /// <summary>Replaces a key, and returns its new index as <see cref="Add"/> does.</summary>
    public int Replace(int index, CurveKey key)
    {
        // The old key goes first, or Add would refuse a new one with the same time.
        keys.RemoveAt(index);
        return Add(key);
    }

    public void RemoveAt(int index) => keys.RemoveAt(index);

    public void Clear() => keys.Clear();

    /// <summary>Gives a key the slope of the line between its neighbours.</summary>
    public void SmoothTangents(int index) =>
        SetTangents(index, Slope(Math.Max(index - 1, 0), Math.Min(index + 1, keys.Count - 1)));

    public float Evaluate(float time)
    {
        // With fewer than two keys there is no span to wrap or blend over.
        if (keys.Count < 2)
        {
            return keys.Count == 0 ? 0f : keys[0].Value;
        }

        time = Wrapped(time);
        var next = CountUpTo(time);
        // Holds the first value before the curve, and the last value from the final key on.
        return next == 0 ? keys[0].Value
            : next == keys.Count ? keys[^1].Value
            : Between(keys[next - 1], keys[next], time);
    }

    private static Curve FromPoints(ReadOnlySpan<(float Time, float Value)> points)
    {
        var curve = new Curve();
        foreach (var (time, value) in points)
        {
            curve.Add(new CurveKey(time, value));
        }

        return curve;
    }

    private static float Between(CurveKey from, CurveKey to, float time)
    {
        // An infinite tangent on either side makes a step: the value holds until the next key. It
        // would also turn the sum below into NaN at the ends.
        if (float.IsInfinity(from.OutTangent) || float.IsInfinity(to.InTangent))
        {
            return from.Value;
        }

        var span = to.Time - from.Time;
        var done = (time - from.Time) / span;
        var left = 1f - done;
        // The tangents' part of a cubic Hermite curve. It is 0 at both keys, so the curve passes
        // through them. With slopes 1 and 0 over a span of 2, the middle gets 0.5 * 0.25 * 2 =
        // 0.25.
        var bend = (from.OutTangent * left - to.InTangent * done) * done * left * span;
        return Maths.SmoothLerp(from.Value, to.Value, done) + bend;
    }

    private float Wrapped(float time)
    {
        var start = keys[0].Time;
        return Wrap switch
        {
            CurveWrap.Loop => start + Maths.Wrap(time - start, EndTime - start),
            CurveWrap.Bounce => start + Maths.Bounce(time - start, EndTime - start),
            _ => time,
        };
    }

    /// <summary>
    /// Counts the keys at or before the time, which is also the index of the first later key. For
    /// keys at 0, 1 and 2, time 1 gives 2.
    /// </summary>
    private int CountUpTo(float time)
    {
        var low = 0;
        var high = keys.Count;
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = keys[middle].Time <= time ? (middle + 1, high) : (low, middle);
        }

        return low;
    }

    /// <summary>
    /// Gives 0 where a neighbour is missing, which levels the outer side of the end keys, and for
    /// equal indexes, as when SmoothTangents meets a lone key.
    /// </summary>
    private float Slope(int from, int to) =>
        from < 0 || to >= keys.Count || from == to
            ? 0f
            : (keys[to].Value - keys[from].Value) / (keys[to].Time - keys[from].Time);

    private void SetTangents(int index, float slope) =>
        keys[index] = keys[index] with { InTangent = slope, OutTangent = slope };
}
