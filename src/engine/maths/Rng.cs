namespace Brightmoor.Engine;

/// <summary>A random generator that gives the same numbers for the same seed on every system.</summary>
public sealed class Rng(long seed)
{
    private const int FloatSteps = (1 << 24) - 1;

    private static Rng seeds = new(0);

    private ulong state = (ulong)seed;

    /// <summary>The game's own generator, seeded by the host. Main thread only.</summary>
    public static Rng Shared { get; private set; } = new(0);

    /// <summary>A new generator whose seed derives from the host's.</summary>
    public static Rng Fresh()
    {
        lock (seeds)
        {
            return seeds.Fork();
        }
    }

    /// <summary>A new generator seeded from this one, for work whose draws must not disturb it.</summary>
    public Rng Fork() => new((long)Next());

    /// <summary>From 0 to 1, both included.</summary>
    public float Value() => (Next() >> 40) / (float)FloatSteps;

    /// <summary>Both limits are included.</summary>
    public float Range(float min, float max) => Maths.LerpUnclamped(min, max, Value());

    /// <summary>The second limit is left out, unless the two are equal.</summary>
    public int Range(int min, int max) =>
        min == max ? min : (int)(min + (long)(Next() >> 1) % ((long)max - min) * Math.Sign((long)max - min));

    public bool Chance(float probability) => (Next() >> 40) < probability * (FloatSteps + 1);

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public void Shuffle<T>(IList<T> items)
    {
        for (var index = items.Count - 1; index > 0; index--)
        {
            var other = Range(0, index + 1);
            (items[index], items[other]) = (items[other], items[index]);
        }
    }

    public Vector2 OnCircle()
    {
        var (sine, cosine) = MathF.SinCos(Range(0f, MathF.Tau));
        return new Vector2(cosine, sine);
    }

    public Vector2 InCircle() => OnCircle() * MathF.Sqrt(Value());

    public Vector3 OnSphere()
    {
        var height = Range(-1f, 1f);
        return (OnCircle() * MathF.Sqrt(1f - height * height)).AtHeight(height);
    }

    public Vector3 InSphere() => OnSphere() * MathF.Cbrt(Value());

    public Quaternion Rotation()
    {
        var share = Value();
        var first = OnCircle() * MathF.Sqrt(share);
        var second = OnCircle() * MathF.Sqrt(1f - share);
        return new Quaternion(first.X, first.Y, second.X, second.Y);
    }

    internal static void Reseed(long hostSeed)
    {
        seeds = new Rng(hostSeed);
        Shared = seeds.Fork();
    }

    // The SplitMix64 sequence.
    private ulong Next()
    {
        var bits = state += 0x9E3779B97F4A7C15;
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        return bits ^ (bits >> 31);
    }
}
