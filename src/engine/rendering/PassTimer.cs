using System.Diagnostics;

namespace Brightmoor.Engine.Rendering;

/// <summary>
/// Splits a drawn frame's time between its passes. Each lap waits for the graphics card to finish, which slows the
/// frame a little but charges each pass with its own pixels, so it runs only while it is asked for.
/// </summary>
internal static class PassTimer
{
    private static readonly double[] Current = new double[Enum.GetValues<RenderPass>().Length];
    private static readonly int[] CurrentCalls = new int[Current.Length];
    private static readonly long[] CurrentTriangles = new long[Current.Length];
    private static long lapStarted;
    private static int callsAtLap;
    private static long trianglesAtLap;
    private static int depth;

    // Within a pass, what each shader or effect cost: a finer split, laid over the passes rather than beside them.
    private static readonly Dictionary<string, PassCost> CurrentParts = [];
    private static long partStarted;
    private static int callsAtPart;
    private static long trianglesAtPart;

    public static bool IsOn => RenderStatistics.MeasuresPasses && depth == 0;

    /// <summary>Whether the parts of passes are being timed.</summary>
    public static bool PartsAreOn => IsOn && RenderStatistics.MeasuresParts;

    /// <summary>Starts a lap; what passes until the next <see cref="Lap"/> is charged to the pass named there.</summary>
    public static void Start()
    {
        if (IsOn)
        {
            Gpu.Api.Finish();
            (lapStarted, callsAtLap, trianglesAtLap) = (
                Stopwatch.GetTimestamp(),
                RenderStatistics.CallsSoFar,
                RenderStatistics.TrianglesSoFar
            );
        }
    }

    public static void Lap(RenderPass finished)
    {
        if (!IsOn)
        {
            return;
        }

        Gpu.Api.Finish();
        var now = Stopwatch.GetTimestamp();
        Current[(int)finished] += Stopwatch.GetElapsedTime(lapStarted, now).TotalMilliseconds;
        CurrentCalls[(int)finished] += RenderStatistics.CallsSoFar - callsAtLap;
        CurrentTriangles[(int)finished] += RenderStatistics.TrianglesSoFar - trianglesAtLap;
        (lapStarted, callsAtLap, trianglesAtLap) = (now, RenderStatistics.CallsSoFar, RenderStatistics.TrianglesSoFar);
    }

    /// <summary>Charges all that runs inside to one pass, with no laps of its own, until the result is disposed.</summary>
    public static Whole Entire(RenderPass pass)
    {
        Start();
        depth++;
        return new Whole(pass, isCounted: true);
    }

    /// <summary>Starts timing a part of the current pass, such as one shader's batches or one image effect.</summary>
    public static void StartPart()
    {
        if (PartsAreOn)
        {
            Gpu.Api.Finish();
            (partStarted, callsAtPart, trianglesAtPart) = (
                Stopwatch.GetTimestamp(),
                RenderStatistics.CallsSoFar,
                RenderStatistics.TrianglesSoFar
            );
        }
    }

    /// <summary>Charges what passed since <see cref="StartPart"/> to the part named <paramref name="part"/>.</summary>
    public static void EndPart(string part)
    {
        if (!PartsAreOn)
        {
            return;
        }

        Gpu.Api.Finish();
        var milliseconds = Stopwatch.GetElapsedTime(partStarted).TotalMilliseconds;
        var sum = CurrentParts.GetValueOrDefault(part);
        CurrentParts[part] = new PassCost(
            sum.Milliseconds + milliseconds,
            sum.DrawCalls + RenderStatistics.CallsSoFar - callsAtPart,
            sum.Triangles + RenderStatistics.TrianglesSoFar - trianglesAtPart
        );
    }

    public static void EndFrame(bool wasDrawn)
    {
        if (wasDrawn)
        {
            for (var pass = 0; pass < Current.Length; pass++)
            {
                RenderStatistics.Passes[pass] = new PassCost(Current[pass], CurrentCalls[pass], CurrentTriangles[pass]);
            }

            RenderStatistics.Parts.Clear();
            foreach (var (part, cost) in CurrentParts)
            {
                RenderStatistics.Parts[part] = cost;
            }
        }

        CurrentParts.Clear();
        Array.Clear(Current);
        Array.Clear(CurrentCalls);
        Array.Clear(CurrentTriangles);
    }

    /// <summary>The default one charges nothing.</summary>
    public readonly struct Whole(RenderPass pass, bool isCounted) : IDisposable
    {
        public void Dispose()
        {
            if (isCounted)
            {
                depth--;
                Lap(pass);
            }
        }
    }
}
