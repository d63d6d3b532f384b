namespace Brightmoor.Tools;

/// <summary>The time and the managed allocation of each frame of a route.</summary>
internal sealed class FrameCosts(int frames)
{
    public double[] Milliseconds { get; } = new double[frames];

    public double[] Bytes { get; } = new double[frames];

    /// <summary>What of each frame the headless host spent waiting for background work that had not ended.</summary>
    public double[] WaitedMilliseconds { get; } = new double[frames];

    /// <summary>Each frame's time less its waiting, which a player's frame, on the desktop host, never has.</summary>
    public double[] WorkMilliseconds => [.. Milliseconds.Zip(WaitedMilliseconds, (whole, waited) => whole - waited)];

    public double MedianMilliseconds => Percentile(Milliseconds, 50);

    public double MedianBytes => Percentile(Bytes, 50);

    /// <summary>
    /// The mean processor time of a frame, summed over all the threads, the renderer's too, whose workers also spend
    /// some of it waiting. Other work on the machine changes it less than the time that a frame takes.
    /// </summary>
    public double ProcessorMilliseconds { get; set; }

    /// <summary>The milliseconds of processor time that each kind of thread spent over the whole route.</summary>
    public Dictionary<string, double> Threads { get; set; } = [];

    public static double Percentile(IEnumerable<double> values, int percent)
    {
        var sorted = values.Order().ToList();
        return sorted[(sorted.Count - 1) * percent / 100];
    }
}
