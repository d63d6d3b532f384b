using System.Diagnostics;

namespace Brightmoor.Engine;

/// <summary>
/// Keeps a loop that runs in real time to a frame cap: a frame that ends early waits out the rest of its share of the
/// second. The wait sleeps while it is long and spins at its end, since a sleep overshoots by up to a millisecond.
/// </summary>
internal sealed class FramePacer
{
    /// <summary>Seconds before the end of a wait within which it spins rather than sleeps.</summary>
    private const double SpinTime = 0.002;

    private readonly Stopwatch stopwatch = Stopwatch.StartNew();

    /// <summary>Seconds since the pacer was made.</summary>
    public double Now => stopwatch.Elapsed.TotalSeconds;

    /// <summary>Waits until a frame that began at <paramref name="frameStart"/> has lasted its share; 0 or less for no cap.</summary>
    public void KeepToCap(double frameStart, int cap)
    {
        if (cap <= 0)
        {
            return;
        }

        var end = frameStart + 1.0 / cap;
        var spinner = default(SpinWait);
        for (var spare = end - Now; spare > 0.0; spare = end - Now)
        {
            if (spare > SpinTime)
            {
                Thread.Sleep(TimeSpan.FromSeconds(spare - SpinTime));
            }
            else
            {
                spinner.SpinOnce(sleep1Threshold: -1);
            }
        }
    }
}
