namespace Brightmoor.Game;

/// <summary>The tables that every lip sync's spectrum analysis shares: the window, the twiddles and the five vowels.</summary>
public static class MouthSyncAnalysis
{
    public const int VisemeCount = 5;
    public const int AnalysisSampleRate = 16000;
    public const int FftSize = 512;
    public const int SpectrumBins = FftSize / 2;
    public const float BinWidth = (float)AnalysisSampleRate / FftSize;
    public const int EnvelopeRadius = 4;

    /// <summary>In hertz, where the first two formants of a voice are looked for.</summary>
    public const float F1Min = 200f;
    public const float F1Max = 1100f;
    public const float F2Min = 900f;
    public const float F2Max = 3200f;

    /// <summary>In hertz, the first formant of A, E, I, O and U.</summary>
    public static readonly float[] VowelF1Source = [730f, 530f, 270f, 570f, 300f];

    /// <summary>In hertz, the second formant of A, E, I, O and U.</summary>
    public static readonly float[] VowelF2Source = [1090f, 1840f, 2290f, 840f, 870f];

    private static readonly Lock gate = new();
    private static bool tablesReady;
    private static float[] window = [];
    private static float[] twiddleCos = [];
    private static float[] twiddleSin = [];
    private static float[] vowelF1 = [];
    private static float[] vowelF2 = [];

    public static float[] Window => Ready(ref window);

    public static float[] TwiddleCos => Ready(ref twiddleCos);

    public static float[] TwiddleSin => Ready(ref twiddleSin);

    public static float[] VowelF1 => Ready(ref vowelF1);

    public static float[] VowelF2 => Ready(ref vowelF2);

    public static void EnsureTables()
    {
        lock (gate)
        {
            if (tablesReady)
            {
                return;
            }

            var hann = new float[FftSize];
            for (var i = 0; i < FftSize; i++)
            {
                hann[i] = 0.5f * (1f - MathF.Cos(2f * MathF.PI * i / (FftSize - 1)));
            }

            var (cosines, sines) = (new float[SpectrumBins], new float[SpectrumBins]);
            for (var k = 0; k < SpectrumBins; k++)
            {
                var angle = -2.0 * Math.PI * k / FftSize;
                (cosines[k], sines[k]) = ((float)Math.Cos(angle), (float)Math.Sin(angle));
            }

            (window, twiddleCos, twiddleSin) = (hann, cosines, sines);
            (vowelF1, vowelF2) = ([.. VowelF1Source], [.. VowelF2Source]);
            tablesReady = true;
        }
    }

    /// <summary>Lets the tables go; a later analysis builds them again.</summary>
    public static void DisposeTables()
    {
        lock (gate)
        {
            (window, twiddleCos, twiddleSin, vowelF1, vowelF2) = ([], [], [], [], []);
            tablesReady = false;
        }
    }

    private static float[] Ready(ref float[] table)
    {
        EnsureTables();
        return table;
    }
}
