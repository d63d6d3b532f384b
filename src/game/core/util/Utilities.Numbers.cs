using System.Diagnostics.CodeAnalysis;

namespace Brightmoor.Game;

public static partial class Utilities
{
    public const float GoldenRatio = 1.618034f;

    /// <summary>Maps -1..1 to 0..1.</summary>
    public static float ClampInverseOne(float t) => Maths.InverseLerp(-1f, 1f, t);

    /// <summary>Where the value lies between the two, without clamping.</summary>
    public static float ReverseLerp(float a, float b, float x) => (x - a) / (b - a);

    public static Vector3 RoundVector(Vector3 v, float precision = 100f) => Vector3.Round(v * precision) / precision;

    /// <summary>Draws from <paramref name="min"/> up to <paramref name="max"/>, and steps past the last draw.</summary>
    public static int RandomInt(ref int backup, int min, int max)
    {
        var draw = Rng.Shared.Range(min, max);
        return backup =
            draw != backup ? draw
            : draw + 1 < max ? draw + 1
            : min;
    }

    public static int PowerOfTwoToIndex(int value) => value == 0 ? 0 : 1 + int.Log2(Math.Max(value, 1));

    /// <summary>Consecutive indices give well separated hues.</summary>
    public static Color GetRandomColor(int index) =>
        Color.FromHsv(index * (GoldenRatio - 1f) % 1f, saturation: 0.8f, value: 0.45f);

    /// <summary>Directions spread evenly over a sphere, drooping a little, in random order.</summary>
    public static Vector3[] GetSpreadDirections(int count)
    {
        const float droop = 0.15f;
        const float jitter = 0.02f;
        var directions = new Vector3[Math.Max(count, 0)];
        for (var index = 0; index < count; index++)
        {
            var z = 1f - 2f * index / count;
            var (sine, cosine) = MathF.SinCos(index * MathF.Tau / GoldenRatio);
            var onSpiral = new Vector3(new Vector2(cosine, sine) * MathF.Sqrt(MathF.Max(0f, 1f - z * z)), z);
            directions[index] = (
                Maths.Slerp(onSpiral, Vector3.Down, droop) + Rng.Shared.InSphere() * jitter
            ).Normalized;
        }

        Rng.Shared.Shuffle(directions);
        return directions;
    }

    /// <summary>A new array without a randomly chosen share of the elements.</summary>
    [return: NotNullIfNotNull(nameof(array))]
    public static T[]? ArrayRemoveFraction<T>(T[]? array, float removeFraction, Action<T>? onRemove = null)
    {
        if (array is null or [])
        {
            return array;
        }

        List<T> kept = [.. array];
        for (var left = Maths.RoundToInt(array.Length * Maths.Saturate(removeFraction)); left > 0; left--)
        {
            var index = Rng.Shared.Range(0, kept.Count);
            onRemove?.Invoke(kept[index]);
            kept.RemoveAt(index);
        }

        return [.. kept];
    }
}
