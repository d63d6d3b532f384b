using System.Collections.Concurrent;
using System.Text;

namespace Penrow;

/// <summary>
/// Recycles arrays of one element type, safely from any thread: each thread keeps one spare array of each size in
/// front of queues that all threads share. Arrays are never cleared.
/// </summary>
public static class LettraArrayPool<T>
{
    private const int BucketCount = 12;
    private const int MinBucketShift = 5;
    private const int MinBucketSize = 1 << MinBucketShift;
    private const int MaxBucketSize = MinBucketSize << (BucketCount - 1);
    private const int MaxArraysPerShared = 1024;
    private const int NoBucket = -1;

    private static readonly ConcurrentQueue<T[]>[] sharedBuckets = new ConcurrentQueue<T[]>[BucketCount];
    private static readonly int[] sharedCounts = new int[BucketCount];

    [ThreadStatic]
    private static T[]?[]? threadLocalArrays;

    static LettraArrayPool()
    {
        for (var bucket = 0; bucket < BucketCount; bucket++)
        {
            sharedBuckets[bucket] = new ConcurrentQueue<T[]>();
        }

        LettraPoolStats.Register(() => Log.Info(GetStats()));
        LettraPoolStats.RegisterReset(ResetStats);
    }

    /// <summary>An array of at least the given length, holding whatever its last holder left in it.</summary>
    public static T[] Rent(int minimumLength)
    {
        LettraDebug.Increment(ref LettraDebug.Pool_TotalRents);
        LettraDebug.Increment(ref LettraDebug.Pool_CumulativeRents);
        LettraDebug.TrackLargest(ref LettraDebug.Pool_LargestRentRequested, minimumLength);

        var bucket = GetBucketIndex(minimumLength);
        if (bucket == NoBucket)
        {
            return Allocate(minimumLength);
        }

        var slots = EnsureThreadLocalInitialized();
        if (slots[bucket] is { } spare)
        {
            slots[bucket] = null;
            LettraDebug.Increment(ref LettraDebug.Pool_PoolHits);
            return spare;
        }

        if (sharedBuckets[bucket].TryDequeue(out var shared))
        {
            Interlocked.Decrement(ref sharedCounts[bucket]);
            LettraDebug.Increment(ref LettraDebug.Pool_SharedHits);
            return shared;
        }

        return Allocate(MinBucketSize << bucket);
    }

    /// <summary>Takes an array over, and silently drops one that it can't keep. Give an array back only once.</summary>
    public static void Return(T[]? array)
    {
        if (array is null)
        {
            return;
        }

        LettraDebug.Increment(ref LettraDebug.Pool_TotalReturns);
        LettraDebug.Increment(ref LettraDebug.Pool_CumulativeReturns);

        var bucket = GetBucketIndex(array.Length);
        if (bucket == NoBucket)
        {
            LettraDebug.Increment(ref LettraDebug.Pool_ReturnRejectedTooLarge);
        }
        else if (array.Length != MinBucketSize << bucket)
        {
            LettraDebug.Increment(ref LettraDebug.Pool_ReturnRejectedWrongSize);
        }
        else
        {
            Store(array, bucket);
        }
    }

    /// <summary>Drops the calling thread's spares and all shared arrays. Other threads keep their spares.</summary>
    public static void Clear()
    {
        threadLocalArrays.AsSpan().Clear();
        for (var bucket = 0; bucket < BucketCount; bucket++)
        {
            sharedBuckets[bucket].Clear();
            Volatile.Write(ref sharedCounts[bucket], 0);
        }
    }

    /// <summary>One line for each size: whether the calling thread holds a spare, and how many are shared.</summary>
    public static string GetStats()
    {
        var report = new StringBuilder($"LettraArrayPool<{typeof(T).Name}>:\n");
        for (var bucket = 0; bucket < BucketCount; bucket++)
        {
            var local = threadLocalArrays?[bucket] is null ? 0 : 1;
            report.Append($"  [{MinBucketSize << bucket}]: ThreadLocal={local} Shared={sharedCounts[bucket]}\n");
        }

        return report.ToString();
    }

    /// <summary>Does nothing: a pool has no statistics of its own. See <see cref="LettraDebug"/>.</summary>
    public static void ResetStats() { }

    /// <inheritdoc cref="ResetStats"/>
    public static void LogStats() { }

    private static void Store(T[] array, int bucket)
    {
        var slots = EnsureThreadLocalInitialized();
        if (slots[bucket] is null)
        {
            slots[bucket] = array;
        }
        else if (Volatile.Read(ref sharedCounts[bucket]) >= MaxArraysPerShared)
        {
            LettraDebug.Increment(ref LettraDebug.Pool_ReturnRejectedPoolFull);
        }
        else
        {
            sharedBuckets[bucket].Enqueue(array);
            Interlocked.Increment(ref sharedCounts[bucket]);
        }
    }

    private static T[] Allocate(int length)
    {
        LettraDebug.Increment(ref LettraDebug.Pool_PoolMisses);
        LettraDebug.Increment(ref LettraDebug.Pool_CumulativeAllocations);
        return new T[length];
    }

    private static int GetBucketIndex(int size) =>
        size switch
        {
            <= MinBucketSize => 0,
            > MaxBucketSize => NoBucket,
            _ => BitOperations.Log2((uint)(size - 1) >> MinBucketShift) + 1,
        };

    private static T[]?[] EnsureThreadLocalInitialized() => threadLocalArrays ??= new T[]?[BucketCount];
}
