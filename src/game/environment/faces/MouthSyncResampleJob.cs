namespace Brightmoor.Game;

/// <summary>Resamples one channel by a windowed-sinc low-pass, one output sample for each item.</summary>
public sealed class MouthSyncResampleJob : IJob
{
    public float[] Source = [];
    public int SourceRate;
    public int TargetRate = MouthSyncAnalysis.AnalysisSampleRate;
    public int HalfTaps;

    /// <summary>A share of the source's rate.</summary>
    public float Cutoff;

    public float[] Target = [];

    public void Run(int start, int end)
    {
        for (var n = start; n < end; n++)
        {
            Target[n] = SampleAt(n);
        }
    }

    private float SampleAt(int n)
    {
        var position = (double)n * SourceRate / TargetRate;
        var first = (int)Math.Floor(position);
        var (sum, weight) = (0.0, 0.0);
        for (var k = -HalfTaps; k <= HalfTaps; k++)
        {
            var i = first + k;
            if (i < 0 || i >= Source.Length)
            {
                continue;
            }

            var x = 2.0 * Cutoff * (i - position);
            var sinc = Math.Abs(x) < 1e-6 ? 1.0 : Math.Sin(Math.PI * x) / (Math.PI * x);
            var u = (double)(k + HalfTaps) / (2 * HalfTaps);
            var blackman = 0.42 - 0.5 * Math.Cos(2 * Math.PI * u) + 0.08 * Math.Cos(4 * Math.PI * u);
            var coefficient = sinc * blackman;
            sum += coefficient * Source[i];
            weight += coefficient;
        }

        // Dividing by the taps' own sum keeps the gain at 1, also at the ends where some are missing.
        return weight > 1e-6 ? (float)(sum / weight) : 0f;
    }
}
