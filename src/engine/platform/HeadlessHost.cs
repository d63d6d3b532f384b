namespace Brightmoor.Engine;

/// <summary>
/// Runs the game for tests and tools: frame by frame on a virtual clock, from a seed, with scripted input, and drawing
/// only the frames that are asked for.
/// </summary>
public sealed partial class HeadlessHost : Host
{
    private readonly bool ownsDataFolder;

    /// <param name="dataFolder">By default a temporary one, which is deleted at the end.</param>
    public HeadlessHost(long seed = 1, string? dataFolder = null)
        : base(seed, dataFolder ?? Directory.CreateTempSubdirectory("brightmoor-").FullName) =>
        ownsDataFolder = dataFolder == null;

    public float FrameRate { get; set; } = 50f;

    public override bool HasVirtualClock => true;

    internal override double RealTime => Clock.ExactUnscaledNow;

    public void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            RunFrame(1.0 / FrameRate, draw: false);
        }
    }

    /// <summary>Runs the frames that fill this much unscaled time.</summary>
    public void Run(float seconds) => Step(Maths.RoundToInt(seconds * FrameRate));

    /// <summary>
    /// Runs undrawn frames for this many seconds of real time, each as long as it really lasted and kept to
    /// <see cref="Clock.FrameCap"/> as the desktop keeps them; answers the seconds from each frame's start to the next's.
    /// </summary>
    public List<double> RunInRealTime(double seconds)
    {
        var pacer = new FramePacer();
        var intervals = new List<double>();
        var lastStart = -1.0 / FrameRate;
        while (pacer.Now < seconds)
        {
            var start = pacer.Now;
            if (lastStart >= 0.0)
            {
                intervals.Add(start - lastStart);
            }

            RunFrame(start - lastStart, draw: false);
            lastStart = start;
            pacer.KeepToCap(start, Clock.FrameCap);
        }

        return intervals;
    }

    /// <summary>Runs one frame that took this long, as after a stall.</summary>
    public void Stall(float seconds) => RunFrame(seconds, draw: false);

    public void Resize(int width, int height) => EngineService.Of<AppState>().SetScreenSize(new Int2(width, height));

    public void SetFocus(bool hasFocus) => EngineService.Of<AppState>().SetFocus(hasFocus);

    public void SetSuspended(bool isSuspended) => EngineService.Of<AppState>().SetSuspended(isSuspended);

    private protected override void OnClosed()
    {
        if (ownsDataFolder)
        {
            Directory.Delete(DataFolder, recursive: true);
        }
    }
}
