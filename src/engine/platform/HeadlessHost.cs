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
    /// <see cref="Clock.FrameCap"/> as the desktop keeps them; answers when each frame started and when the cap had it
    /// end, in seconds from the start of the run.
    /// </summary>
    public List<PacedFrame> RunInRealTime(double seconds)
    {
        var pacer = new FramePacer();
        var frames = new List<PacedFrame>();
        var lastStart = -1.0 / FrameRate;
        while (pacer.Now < seconds)
        {
            var start = pacer.Now;
            RunFrame(start - lastStart, draw: false);
            lastStart = start;
            pacer.KeepToCap(start, Clock.FrameCap);
            frames.Add(new PacedFrame(start, pacer.Due));
        }

        return frames;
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

/// <summary>A frame run in real time: when it started, and when the frame cap had it end (NaN without a cap).</summary>
public readonly record struct PacedFrame(double Start, double Due);
