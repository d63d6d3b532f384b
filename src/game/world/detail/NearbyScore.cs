namespace HALDENUtilities.LOD;

/// <summary>Picks the lowest of a set of scores, such as squared distances. The earlier of two equal ones wins.</summary>
public static class NearbyScore
{
    public const int MostPicked = 5;

    /// <summary>How many of the nearest to keep.</summary>
    public enum NearbyFilterType : byte
    {
        None,
        Top1,
        Top3,
        Top5,
    }

    /// <summary>-1 if there is none.</summary>
    public static int GetNearestIndex(ReadOnlySpan<float> scores)
    {
        Span<int> nearest = stackalloc int[1];
        GetNearest(scores, 1, nearest);
        return nearest[0];
    }

    /// <summary>-1 if there is none.</summary>
    public static int GetNearestIndex(ReadOnlySpan<Matrix4x4> matrices, Vector3 target)
    {
        var scores = new float[matrices.Length];
        Measure(matrices, target, scores);
        return GetNearestIndex(scores);
    }

    /// <summary>Writes the indexes of the one to five lowest scores, lowest first, and -1 where they run out.</summary>
    public static void GetNearest(ReadOnlySpan<float> scores, int count, Span<int> result)
    {
        var best = result[..Math.Clamp(count, 1, MostPicked)];
        best.Fill(-1);
        for (var index = 0; index < scores.Length; index++)
        {
            for (var slot = 0; slot < best.Length; slot++)
            {
                if (best[slot] < 0 || scores[index] < scores[best[slot]])
                {
                    best[slot..^1].CopyTo(best[(slot + 1)..]);
                    best[slot] = index;
                    break;
                }
            }
        }
    }

    internal static void Measure(ReadOnlySpan<Matrix4x4> matrices, Vector3 target, Span<float> scores)
    {
        for (var index = 0; index < matrices.Length; index++)
        {
            scores[index] = Vector3.DistanceSquared(matrices[index].Translation, target);
        }
    }

    /// <summary>Scores instances by their squared distance from the hero.</summary>
    public sealed class NearbyScoreJob(Matrix4x4[] matrices, Vector3 playerPos, float[] score) : IJob
    {
        public void Run(int start, int end) =>
            Measure(matrices.AsSpan(start..end), playerPos, score.AsSpan(start..end));
    }
}
