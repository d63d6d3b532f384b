using System.Diagnostics;
using Brightmoor.Content;
using Brightmoor.Game;

namespace Brightmoor.Tools;

/// <summary>
/// A fixed route whose costs are held against budgets. Times are judged against the floor, which each row measures in
/// its own process. <c>MovingObjectsRow</c> is run as <c>bench --only moving-objects</c>.
/// </summary>
internal abstract class BenchRow : Script
{
    private const int FloorFrames = 90;

    private readonly List<Figure> figures = [];
    private double? floor;
    private double floorProcessor;

    /// <summary>The median milliseconds of a frame of the reference scene on this machine.</summary>
    protected double Floor => floor ??= MeasureFloor();

    /// <summary>Whether the row is left out of the whole bench, and run only by name.</summary>
    public virtual bool IsRunByNameOnly => false;

    /// <summary>Null if the route itself failed.</summary>
    public IReadOnlyList<Figure>? Run() => RunOnNewHost(new ScriptOptions(), Measure) ? figures : null;

    protected abstract void Measure();

    /// <summary>
    /// Flies the city's three routes and measures each with <paramref name="measure"/>, given its name, the camera and
    /// the speed at which to carry that camera. The hero flies the turbo route by input, with the game's camera behind
    /// him, so it is measured at a speed of 0; a script carries the camera along the street and over the skyline, each
    /// after ten frames to settle. The city's materials are warmed first, as the loading screen warms them before play:
    /// a cold scene compiled some hundred shaders in the turbo route's first drawn frames.
    /// </summary>
    protected void FlyCityRoutes(Action<string, SceneObject, float> measure)
    {
        // The options cap the rate for the desktop; a bench measures every frame.
        Clock.FrameCap = 0;
        GameManager.Instance.StartRoutine(MaterialWarmup.WarmScene(GameplayScene.SceneName));
        WaitUntil(() => MaterialWarmup.IsWarm(GameplayScene.SceneName), within: 60f);
        Run(3f);
        TakeOffIntoTurbo(TurboStart, heading: 0f);
        measure("turbo", Camera.Main!.Owner, 0f);
        ExpectUnhurt();
        Tap("Boost");
        Release("Turbo");

        StandBehindTheStreetRoute();
        var eye = CityTour.TakeCamera();
        foreach (var (name, from, towards, speed) in CarriedRoutes)
        {
            CityTour.CutTo(eye, from, towards);
            Sample(frames: 10, draw: true);
            measure(name, eye, speed);
        }
    }

    /// <summary>
    /// The people and the traffic live round the hero, not round the camera, so he stands a little behind the start of the
    /// street route, out of its sight, until the crowd has filled the street that the camera is carried along.
    /// </summary>
    private void StandBehindTheStreetRoute()
    {
        var (_, from, towards, _) = CarriedRoutes[0];
        StandOnGround(from - (towards - from).Normalized * BehindTheStreetRoute, heading: 0f);
        var city = CityAliveManager.Instance;
        if (city != null)
        {
            var crowd = city.PedestrianSpawner;
            WaitUntil(() => crowd.SpawnedCount >= crowd.MaxSpawn, within: CrowdFillTime, what: "the street's crowd");
        }
    }

    /// <summary>Metres behind the street route's first place at which the hero waits.</summary>
    private const float BehindTheStreetRoute = 12f;

    /// <summary>Seconds within which the crowd fills to its cap round the hero.</summary>
    private const float CrowdFillTime = 60f;

    /// <summary>The avenue's southern end, from which the hero takes off northwards along it.</summary>
    protected static readonly Vector3 TurboStart = new(0f, 0f, -400f);

    private static readonly (string Name, Vector3 From, Vector3 Towards, float Speed)[] CarriedRoutes =
    [
        ("street", new Vector3(0f, 2f, -200f), new Vector3(0f, 2f, 200f), 8f),
        ("skyline", new Vector3(-500f, 220f, -500f), Vector3.Zero, 30f),
    ];

    /// <summary>Stands the hero on the ground below a point, facing a heading, and flies him off into turbo by input.</summary>
    private void TakeOffIntoTurbo(Vector3 point, float heading)
    {
        StandOnGround(point, heading);
        Press("Boost");
        Run(1.5f);
        Press("Turbo");
        WaitUntil(() => VeskState.Instance.isFlightBoostAbs, what: "the hero at turbo", within: 3f);
        Run(0.5f);
    }

    /// <summary>Stands the hero on the ground below a point, facing a heading, with the camera behind him.</summary>
    protected void StandOnGround(Vector3 point, float heading)
    {
        var hero = GameManager.Instance.VeskController;
        var ground = Casts.Ray(point + Vector3.Up * 500f, Vector3.Down, out var hit, 1000f) ? hit.Point.Y : point.Y;
        hero.ResetForce();
        hero.SetPositionForced(point.SetY(ground) + Vector3.Up * HeroTemplate.HipHeight);
        hero.SetRotationForced(Quaternion.FromEuler(0f, heading, 0f));
        GameManager.Instance.CameraController.SuddenCenter();
        Run(0.5f);
    }

    private static void ExpectUnhurt() =>
        Expect(!VeskState.Instance.isCrashLanding, "the hero to fly the turbo route without a crash");

    /// <summary>
    /// Runs frames and measures each. Those that are drawn are waited for. What is given as the first frame's own work is
    /// done and counted in it, as play does what input asks of it within a frame.
    /// </summary>
    protected FrameCosts Sample(int frames, bool draw, Action? beforeEach = null, Action? inFirstFrame = null)
    {
        var costs = new FrameCosts(frames);
        var processorStart = ProcessorTime();
        var threadsStart = ThreadTimes.Now();
        for (var frame = 0; frame < frames; frame++)
        {
            beforeEach?.Invoke();
            var bytes = GC.GetTotalAllocatedBytes(precise: true);
            var waited = Jobs.WaitedForBackgroundWork;
            var start = Stopwatch.GetTimestamp();
            if (frame == 0)
            {
                inFirstFrame?.Invoke();
            }

            if (draw)
            {
                Host.StepDrawn();
            }
            else
            {
                Host.Step();
            }

            costs.Milliseconds[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            costs.Bytes[frame] = GC.GetTotalAllocatedBytes(precise: true) - bytes;
            costs.WaitedMilliseconds[frame] = (Jobs.WaitedForBackgroundWork - waited).TotalMilliseconds;
        }

        costs.ProcessorMilliseconds = (ProcessorTime() - processorStart).TotalMilliseconds / frames;
        costs.Threads = ThreadTimes.Now().Since(threadsStart);
        return costs;
    }

    /// <summary>Reports a figure, and holds it to a budget if one is given.</summary>
    protected void Report(string what, double value, string unit, double? budget = null) =>
        figures.Add(new Figure(Name, what, value, unit, budget));

    protected void ReportAgainstFloor(string what, double milliseconds, double? budget = null) =>
        Report($"{what} ({milliseconds:0.00} ms)", milliseconds / Floor, "× floor", budget);

    /// <summary>Reports a frame's processor time against the floor's, which a busy machine changes less than times.</summary>
    protected void ReportProcessorAgainstFloor(string what, in FrameCosts costs)
    {
        _ = Floor;
        var milliseconds = costs.ProcessorMilliseconds;
        Report($"{what} ({milliseconds:0.0} ms)", milliseconds / floorProcessor, "× floor's");
    }

    /// <summary>Reports a frame's processor time by the kind of thread that spent it, where the system tells.</summary>
    protected void ReportProcessorByThread(string what, in FrameCosts costs)
    {
        if (!ThreadTimes.AreShown)
        {
            return;
        }

        foreach (var kind in ThreadTimes.Kinds)
        {
            Report($"{what}: {kind}", costs.Threads[kind] / costs.Milliseconds.Length, "ms");
        }
    }

    private static TimeSpan ProcessorTime() => Process.GetCurrentProcess().TotalProcessorTime;

    private double MeasureFloor()
    {
        var processorStart = ProcessorTime();
        var milliseconds = FloorScene.MedianMilliseconds(FloorFrames);
        floorProcessor = (ProcessorTime() - processorStart).TotalMilliseconds / (FloorFrames + FloorScene.WarmUpFrames);
        Report("floor", milliseconds, "ms");
        Report("floor's processor time, all threads", floorProcessor, "ms");
        return milliseconds;
    }
}
