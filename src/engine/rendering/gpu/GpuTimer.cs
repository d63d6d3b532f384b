/*
 * Measures frames with a ring of four timer queries. Begin first collects finished results, then
 * starts a query if measuring is on and a slot is free; End closes it. The two counters only grow,
 * and their remainder by the ring's length picks the slot.
 */
using Silk.NET.OpenGL;

namespace Brightmoor.Engine.Rendering;

/// <summary>Times frames on the graphics card, reading each result a few frames later so as never to wait for it.</summary>
internal static class GpuTimer
{
    private const double NanosecondsPerMillisecond = 1e6;

    private static readonly uint[] Queries = new uint[4];
    private static long begun;
    private static long read;
    private static bool isRunning;

    public static void Begin()
    {
        ReadFinished();
        // With four results outstanding, this frame goes untimed instead of reusing a query that
        // is still pending.
        isRunning = RenderStatistics.MeasuresGpuTime && begun - read < Queries.Length;
        if (isRunning)
        {
            ref uint query = ref Queries[begun++ % Queries.Length];
            query = query == 0 ? Gpu.Api.GenQuery() : query;
            Gpu.Api.BeginQuery(GLEnum.TimeElapsed, query);
        }
    }

    public static void End()
    {
        if (isRunning)
        {
            Gpu.Api.EndQuery(GLEnum.TimeElapsed);
        }
    }

    private static void ReadFinished()
    {
        // Goes from oldest to newest and stops at the first unfinished one, so the newest finished
        // time is what remains.
        for (; read < begun; read++)
        {
            uint query = Queries[read % Queries.Length];
            Gpu.Api.GetQueryObject(query, GLEnum.QueryResultAvailable, out int isAvailable);
            if (isAvailable == 0)
            {
                return;
            }

            Gpu.Api.GetQueryObject(query, GLEnum.QueryResult, out ulong nanoseconds);
            RenderStatistics.GpuMilliseconds = nanoseconds / NanosecondsPerMillisecond;
        }
    }
}
