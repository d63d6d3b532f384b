/*
 * Counts the work of text processing, buffers, bidi and the array pool in static integers, which
 * callers pass by reference to Increment or TrackLargest. Both do nothing unless Enabled and
 * CountersEnabled are true. GetReport and ResetAllCounters go through the fields one by one
 * without a lock, so while other threads are working a report can mix moments and a reset can miss
 * a raise.
 */
namespace Penrow;

/// <summary>Counters of the text pipeline's work, raised from any thread while they are switched on.</summary>
public static class LettraDebug
{
    public static int TextProcessor_ProcessCount;
    public static int TextProcessor_EnsureShapingCount;
    public static int TextProcessor_DoFullShapingCount;

    /// <summary>
    /// Raised by the constructor of LettraBuffers and not lowered when an instance goes away. After
    /// a reset it counts only later instances.
    /// </summary>
    public static int Buffers_InstanceCount;
    /// <summary>
    /// Counts real rents only: EnsureRentBuffers returns before raising it when the buffers are
    /// already rented.
    /// </summary>
    public static int Buffers_RentCount;

    public static int Bidi_ProcessCount;
    public static int Bidi_BuildIsoRunSeqCount;
    public static int Bidi_BuildIsoRunSeqForParagraphCount;

    public static int Pool_TotalRents;
    /// <summary>
    /// Counts rents served from the calling thread's own spare. Those served from the shared queues
    /// go to Pool_SharedHits, so the two must be added to get the arrays reused.
    /// </summary>
    public static int Pool_PoolHits;
    public static int Pool_PoolMisses;
    public static int Pool_SharedHits;
    public static int Pool_TotalReturns;
    /// <summary>
    /// Too large means longer than 65536 elements, the largest size that the pool keeps (32
    /// &lt;&lt; 11).
    /// </summary>
    public static int Pool_ReturnRejectedTooLarge;
    /// <summary>
    /// The length fits no pool size exactly: an array of 100 falls in the bucket for 128 and is
    /// dropped.
    /// </summary>
    public static int Pool_ReturnRejectedWrongSize;
    public static int Pool_ReturnRejectedPoolFull;
    public static int Pool_CumulativeRents;
    public static int Pool_CumulativeReturns;
    public static int Pool_CumulativeAllocations;
    public static int Pool_LargestRentRequested;

    /// <summary>
    /// Starts false, so nothing is counted until it is set. CountersEnabled starts true, so setting
    /// this one is enough.
    /// </summary>
    public static bool Enabled { get; set; }

    public static bool ProfilerEnabled { get; set; } = true;

    public static bool CountersEnabled { get; set; } = true;

    /// <summary>Marks the start of a section for a profiler. None is attached, so it does nothing.</summary>
    public static void BeginSample(string name) { }

    /// <summary>Marks the end of the section that <see cref="BeginSample"/> began.</summary>
    public static void EndSample() { }

    /// <summary>
    /// Takes the field by reference so that the atomic add works on the counter itself and raises
    /// from several threads aren't lost. Past the largest int it wraps to negative without an
    /// exception.
    /// </summary>
    public static void Increment(ref int counter)
    {
        if (Enabled && CountersEnabled)
        {
            Interlocked.Increment(ref counter);
        }
    }

    public static void TrackLargest(ref int current, int value)
    {
        if (!Enabled || !CountersEnabled)
        {
            return;
        }

        // Retries until the stored value is at least the new one. With 100 stored and 300 offered,
        // if another thread writes 200 first, the exchange fails, 200 is read and 300 is tried
        // again. Had it written 500, the loop would end and keep 500.
        for (var seen = Volatile.Read(ref current); seen < value; seen = Volatile.Read(ref current))
        {
            Interlocked.CompareExchange(ref current, value, seen);
        }
    }

    public static void ResetAllCounters()
    {
        TextProcessor_ProcessCount = 0;
        TextProcessor_EnsureShapingCount = 0;
        TextProcessor_DoFullShapingCount = 0;
        Buffers_InstanceCount = 0;
        Buffers_RentCount = 0;
        Bidi_ProcessCount = 0;
        Bidi_BuildIsoRunSeqCount = 0;
        Bidi_BuildIsoRunSeqForParagraphCount = 0;
        Pool_TotalRents = 0;
        Pool_PoolHits = 0;
        Pool_PoolMisses = 0;
        Pool_SharedHits = 0;
        Pool_TotalReturns = 0;
        Pool_ReturnRejectedTooLarge = 0;
        Pool_ReturnRejectedWrongSize = 0;
        Pool_ReturnRejectedPoolFull = 0;
        Pool_CumulativeRents = 0;
        Pool_CumulativeReturns = 0;
        Pool_CumulativeAllocations = 0;
        Pool_LargestRentRequested = 0;
    }

    public static string GetReport()
    {
        // The share of rents that needed no new array: 6 own and 2 shared hits in 10 rents give
        // 80. The test for zero avoids a division by zero before the first rent.
        var efficiency = Pool_TotalRents > 0 ? (Pool_PoolHits + Pool_SharedHits) * 100f / Pool_TotalRents : 0f;
        var lines = $"""
            === Lettra Debug Report ===

                TextProcessor:
                  Process calls: {TextProcessor_ProcessCount}
                  EnsureShaping calls: {TextProcessor_EnsureShapingCount}
                  DoFullShaping calls: {TextProcessor_DoFullShapingCount}

                Buffers:
                  Instances: {Buffers_InstanceCount}
                  Rent calls: {Buffers_RentCount}

                BidiEngine:
                  Process calls: {Bidi_ProcessCount}
                  BuildIsoRunSeq calls: {Bidi_BuildIsoRunSeqCount}
                  BuildIsoRunSeqForParagraph calls: {Bidi_BuildIsoRunSeqForParagraphCount}

                ArrayPool:
                  Total rents: {Pool_TotalRents}
                  Pool hits: {Pool_PoolHits}
                  Pool misses: {Pool_PoolMisses}
                  Shared hits: {Pool_SharedHits}
                  Total returns: {Pool_TotalReturns}
                  Rejected (too large): {Pool_ReturnRejectedTooLarge}
                  Rejected (wrong size): {Pool_ReturnRejectedWrongSize}
                  Rejected (pool full): {Pool_ReturnRejectedPoolFull}
                  Cumulative rents: {Pool_CumulativeRents}
                  Cumulative returns: {Pool_CumulativeReturns}
                  Cumulative allocations: {Pool_CumulativeAllocations}
                  Largest rent requested: {Pool_LargestRentRequested}

                Pool efficiency: {efficiency:F1}%
            """;
        // A raw string takes its line breaks from the source file, so they are made CRLF to give
        // the same text on every platform. The break before the closing quotes isn't part of the
        // string, hence the ending added here.
        return lines.ReplaceLineEndings("\r\n") + "\r\n    ";
    }

    public static void LogReport() => Log.Info(GetReport());
}
