using System.Diagnostics;

namespace Brightmoor.Engine;

/// <summary>
/// Keeps a loop that runs in real time to a frame cap. Each frame is due a share of the second after the one before
/// it was due, so a frame that woke late is made up by a shorter wait for the next, and the rate holds to the cap on a
/// busy machine too; a frame that ends more than a share behind starts the count afresh rather than rushing to catch
/// up. The wait sleeps while it is long and spins at its end, since a sleep overshoots by up to a millisecond.
/// </summary>
internal sealed class FramePacer
{
    /// <summary>Seconds before the end of a wait within which it spins rather than sleeps.</summary>
    private const double SpinTime = 0.002;

    private readonly Stopwatch stopwatch = Stopwatch.StartNew();
    private double due = double.NaN;
    private int dueCap;

    /// <summary>Seconds since the pacer was made.</summary>
    public double Now => stopwatch.Elapsed.TotalSeconds;

    /// <summary>When, on <see cref="Now"/>'s count, the last frame kept to a cap was due to end; NaN if it had none.</summary>
    public double Due => due;

    /// <summary>Waits until the frame that began at <paramref name="frameStart"/> is due to end; 0 or less for no cap.</summary>
    public void KeepToCap(double frameStart, int cap)
    {
        if (cap <= 0)
        {
            due = double.NaN;
            return;
        }

        var share = 1.0 / cap;
        var isCounting = cap == dueCap && !double.IsNaN(due) && frameStart - due <= share;
        (due, dueCap) = (isCounting ? due + share : frameStart + share, cap);
        var spinner = default(SpinWait);
        for (var spare = due - Now; spare > 0.0; spare = due - Now)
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
