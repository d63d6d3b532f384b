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
