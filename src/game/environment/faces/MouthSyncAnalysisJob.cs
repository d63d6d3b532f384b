/*
 * Turns 512 samples of 16 kHz voice into viseme weights, a loudness and two formants in hertz.
 * Analyse keeps a fixed order: Prepare fills the real and imaginary buffers, Transform overwrites
 * them with the spectrum, Envelope smooths its power, and HighestBin, Refined and Weigh build on
 * that envelope. The owner fills the input fields beforehand and leaves them and Output alone
 * until the run is complete. The buffers are kept between runs, so one instance can't do two at
 * once.
 */
namespace Brightmoor.Game;

/// <summary>
/// Finds the first two formants in a window of voice and weighs the five visemes by how near each vowel lies to them.
/// One job belongs to one <see cref="MouthSync"/>, which has at most one of its runs in flight.
/// </summary>
public sealed class MouthSyncAnalysisJob : IJob
{
    /// <summary>
    /// Places 0 to 4 hold the weights of A, E, I, O and U, so this index has to follow VisemeCount.
    /// </summary>
    public const int OutLoudness = 5;
    public const int OutF1 = 6;
    public const int OutF2 = 7;
    public const int OutputLength = 8;

    private const float PreEmphasis = 0.97f;
    /// <summary>
    /// Bin 254 of 0 to 255, so that a peak here still has a right-hand neighbour for the parabola
    /// in Refined.
    /// </summary>
    private const int LastUsableBin = MouthSyncAnalysis.SpectrumBins - 2;

    public float[] Samples = [];
    public float[] Window = [];
    public float[] TwiddleCos = [];
    public float[] TwiddleSin = [];
    public float[] VowelF1 = [];
    public float[] VowelF2 = [];
    public int StartSample;
    public float Sensitivity;
    public float Contrast;
    public float SilenceThreshold;
    public float[] Output = [];

    private readonly float[] real = new float[MouthSyncAnalysis.FftSize];
    private readonly float[] imaginary = new float[MouthSyncAnalysis.FftSize];
    private readonly float[] envelope = new float[MouthSyncAnalysis.SpectrumBins];
    /// <summary>
    /// Element n is the summed power of the bins below n, hence one more element than bins.
    /// Doubles, because Envelope subtracts large running sums and single precision would lose small
    /// differences.
    /// </summary>
    private readonly double[] prefix = new double[MouthSyncAnalysis.SpectrumBins + 1];

    /// <summary>
    /// In bins of 31.25 Hz, F1 is sought from 6 to 35 and F2 from 29 to 102. The two ranges
    /// overlap, which Analyse allows for.
    /// </summary>
    private static int F1From => Bin(MouthSyncAnalysis.F1Min);

    private static int F1To => Bin(MouthSyncAnalysis.F1Max);

    private static int F2From => Bin(MouthSyncAnalysis.F2Min);

    private static int F2To => Bin(MouthSyncAnalysis.F2Max);

    /// <summary>
    /// The analysis is one indivisible piece of work, so the range plays no part.
    /// </summary>
    public void Run(int start, int end) => Analyse();

    public void Analyse()
    {
        // The early returns below count on everything they haven't written being 0.
        Array.Clear(Output);
        const int size = MouthSyncAnalysis.FftSize;
        if (Samples.Length < size)
        {
            return;
        }

        // Keeps the window inside the samples: a start of -256 becomes 0, and one too near the end
        // becomes the last 512 samples.
        var first = Math.Max(Math.Min(StartSample, Samples.Length - size), 0);
        var loudness = Prepare(first);
        Output[OutLoudness] = loudness;
        if (loudness <= SilenceThreshold)
        {
            return;
        }

        // Spreads the loudness above the threshold over 0 to 1, so that the mouth opens from
        // nothing: with a threshold of 0.02, a loudness of 0.51 gives 0.49 / 0.98 = 0.5.
        var gate = MathF.Min((loudness - SilenceThreshold) / MathF.Max(1f - SilenceThreshold, 0.0001f), 1f);
        if (gate <= 0f)
        {
            return;
        }

        Transform();
        Envelope();
        var f1Bin = HighestBin(F1From, F1To);
        // Starts at least two bins above F1, so that one peak in the overlap isn't taken for both:
        // an F1 at bin 35 moves the start from 29 to 37.
        var f2Bin = HighestBin(Math.Max(f1Bin + 2, F2From), F2To);
        var (f1, f2) = (Refined(f1Bin), Refined(f2Bin));
        (Output[OutF1], Output[OutF2]) = (f1, f2);
        // A sound that is loud enough but lacks either formant still opens the mouth, with A
        // taking the whole gate.
        if (f1 <= 0f || f2 <= 0f)
        {
            Output[0] = gate;
            return;
        }

        Weigh(f1, f2, gate);
    }

    private static int Bin(float hertz) =>
        (int)MathF.Round(hertz / MouthSyncAnalysis.BinWidth, MidpointRounding.ToEven);

    /// <summary>Fills the transform's input, and answers the loudness of the raw samples.</summary>
    private float Prepare(int first)
    {
        // The sample before the window, so that the first difference isn't a false jump.
        var previous = first > 0 ? Samples[first - 1] : 0f;
        var squares = 0.0;
        for (var i = 0; i < MouthSyncAnalysis.FftSize; i++)
        {
            var sample = Samples[first + i];
            // Taking off most of the previous sample weakens the low frequencies, a steady 1
            // becoming 0.03, so that they don't drown the higher formant. The window fades both
            // ends, as hard edges would smear the spectrum.
            real[i] = (sample - PreEmphasis * previous) * Window[i];
            imaginary[i] = 0f;
            previous = sample;
            squares += sample * sample;
        }

        return Maths.Saturate(MathF.Sqrt((float)(squares / MouthSyncAnalysis.FftSize)) * Sensitivity);
    }

    private void Transform()
    {
        const int size = MouthSyncAnalysis.FftSize;
        // The in-place transform needs its input in bit-reversed order. Here j counts in reversed
        // bits alongside i: with nine bits, 1 pairs with 256 and 3 with 384. Swapping only when i
        // is below j keeps a pair from being swapped back.
        for (int i = 1, j = 0; i < size; i++)
        {
            var bit = size >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }

            j ^= bit;
            if (i < j)
            {
                (real[i], real[j]) = (real[j], real[i]);
                (imaginary[i], imaginary[j]) = (imaginary[j], imaginary[i]);
            }
        }

        // Joins pairs of half-length transforms, from spans of 2 up to 512. The one table made for
        // 512 serves each span by its step: a span of 8 takes every 64th twiddle.
        for (var span = 2; span <= size; span <<= 1)
        {
            var half = span / 2;
            var step = size / span;
            for (var start = 0; start < size; start += span)
            {
                for (var k = 0; k < half; k++)
                {
                    var (w, even, odd) = (k * step, start + k, start + k + half);
                    var (wr, wi) = (TwiddleCos[w], TwiddleSin[w]);
                    var tr = wr * real[odd] - wi * imaginary[odd];
                    var ti = wr * imaginary[odd] + wi * real[odd];
                    (real[odd], imaginary[odd]) = (real[even] - tr, imaginary[even] - ti);
                    (real[even], imaginary[even]) = (real[even] + tr, imaginary[even] + ti);
                }
            }
        }
    }

    /// <summary>The power of each bin, averaged over its neighbours so that single harmonics don't pass for formants.</summary>
    private void Envelope()
    {
        const int bins = MouthSyncAnalysis.SpectrumBins;
        const int radius = MouthSyncAnalysis.EnvelopeRadius;
        prefix[0] = 0;
        for (var bin = 0; bin < bins; bin++)
        {
            prefix[bin + 1] = prefix[bin] + (real[bin] * real[bin] + imaginary[bin] * imaginary[bin]);
        }

        for (var bin = 0; bin < bins; bin++)
        {
            // Nine bins in the middle, fewer at the edges: bin 0 averages only 0 to 4, and the
            // divisor shrinks to 5 with it.
            var (from, to) = (Math.Max(0, bin - radius), Math.Min(bins - 1, bin + radius));
            envelope[bin] = (float)((prefix[to + 1] - prefix[from]) / (to - from + 1));
        }
    }

    /// <summary>-1 when no bin in the range is above 0.</summary>
    private int HighestBin(int from, int to)
    {
        (from, to) = (Math.Clamp(from, 1, LastUsableBin), Math.Clamp(to, 1, LastUsableBin));
        if (from >= to)
        {
            return -1;
        }

        var (best, found) = (0f, -1);
        for (var bin = from; bin <= to; bin++)
        {
            // Strictly greater, so the lowest bin wins a tie.
            if (envelope[bin] > best)
            {
                (best, found) = (envelope[bin], bin);
            }
        }

        return found;
    }

    /// <summary>In hertz, between bins by the parabola through the peak and its neighbours.</summary>
    private float Refined(int bin)
    {
        if (bin <= 0 || bin > LastUsableBin)
        {
            return 0f;
        }

        var (left, centre, right) = (envelope[bin - 1], envelope[bin], envelope[bin + 1]);
        var curve = (double)left + right - 2.0 * centre;
        // Neighbours of 1 and 3 round a peak of 4 give 0.5 * -2 / -4 = 0.25, so bin 16 becomes
        // 16.25 * 31.25, about 507.8 Hz. An almost straight line has no peak to solve for and
        // stays on the bin.
        var offset = Math.Abs(curve) < 1e-12 ? 0.0 : Math.Clamp(0.5 * (left - right) / curve, -0.5, 0.5);
        return (float)((bin + offset) * MouthSyncAnalysis.BinWidth);
    }

    private void Weigh(float f1, float f2, float gate)
    {
        Span<float> weights = stackalloc float[MouthSyncAnalysis.VisemeCount];
        var total = 0f;
        for (var vowel = 0; vowel < MouthSyncAnalysis.VisemeCount; vowel++)
        {
            // Logarithms make equal ratios equally far: twice a vowel's formant lies as far off as
            // half of it.
            var (near, far) = (MathF.Log(f1 / VowelF1[vowel]), MathF.Log(f2 / VowelF2[vowel]));
            var distance = MathF.Sqrt(near * near + far * far);
            // A higher Contrast favours the nearest vowel: at 3, half the distance weighs about
            // eight times as much. The small addend caps an exact hit at about 10000 instead of
            // dividing by 0.
            weights[vowel] = 1f / (MathF.Pow(distance, Contrast) + 0.0001f);
            total += weights[vowel];
        }

        for (var vowel = 0; vowel < MouthSyncAnalysis.VisemeCount; vowel++)
        {
            // Dividing by the total makes the five weights add up to the gate.
            Output[vowel] = weights[vowel] * gate / total;
        }
    }
}
