namespace Brightmoor.Engine;

/// <summary>
/// The time, in seconds. Game time obeys <see cref="Scale"/> and unscaled time does not; neither restarts with a scene.
/// Inside a physics step, <see cref="Now"/> and <see cref="Delta"/> are those of the step.
/// </summary>
public static class Clock
{
    public const float PhysicsStep = 0.02f;

    /// <summary>A longer frame counts as this long in game time, so that a stall is not paid back in physics steps.</summary>
    public const float LongestFrame = 0.2f;

    private const double ExactPhysicsStep = 0.02;

    private static double gameTime;
    private static double unscaledTime;
    private static long physicsSteps;
    private static float frameDelta;

    public static float Now => (float)ExactNow;

    public static double ExactNow => InPhysicsStep ? physicsSteps * ExactPhysicsStep : gameTime;

    public static float Delta => InPhysicsStep ? PhysicsStep : frameDelta;

    /// <summary>The length of the whole frame, also inside a physics step.</summary>
    public static float FrameDelta => frameDelta;

    public static float UnscaledNow => (float)unscaledTime;

    public static double ExactUnscaledNow => unscaledTime;

    public static float UnscaledDelta { get; private set; }

    /// <summary>The game time of the latest physics step.</summary>
    public static float PhysicsNow => (float)(physicsSteps * ExactPhysicsStep);

    /// <summary>How far this frame lies from the latest physics step to the next, from 0 to 1.</summary>
    public static float PhysicsBlend => Maths.Saturate((float)(gameTime / ExactPhysicsStep - physicsSteps));

    public static bool InPhysicsStep { get; private set; }

    /// <summary>The time since the host started, which also runs within a frame unless the host's clock is virtual.</summary>
    public static double RealNow => Host.Current.RealTime;

    public static int Frame { get; private set; }

    /// <summary>Takes effect in the next frame. At 0, frames go on but game time stands still and physics rests.</summary>
    public static float Scale
    {
        get;
        set => field = value > 0f ? value : 0f;
    } = 1f;

    /// <summary>The most frames a second that the desktop host runs; 0 or less for no limit.</summary>
    public static int FrameCap { get; set; }

    /// <summary>Above 0, every frame counts as one over this many seconds, however long it really took.</summary>
    public static int CaptureRate { get; set; }

    internal static void Reset()
    {
        (gameTime, unscaledTime, physicsSteps, frameDelta) = (0, 0, 0, 0f);
        (UnscaledDelta, InPhysicsStep, Frame) = (0f, false, 0);
        (Scale, FrameCap, CaptureRate) = (1f, 0, 0);
    }

    internal static void BeginFrame(double elapsed)
    {
        if (CaptureRate > 0)
        {
            elapsed = 1.0 / CaptureRate;
        }

        var scaled = Math.Min(elapsed, LongestFrame) * Scale;
        frameDelta = (float)scaled;
        gameTime += scaled;
        UnscaledDelta = (float)elapsed;
        unscaledTime += elapsed;
        Frame++;
    }

    /// <summary>Enters the next physics step if one is due, and leaves the last one otherwise.</summary>
    internal static bool NextPhysicsStep()
    {
        // The margin keeps rounding from making uneven frames at rates that divide into whole steps.
        InPhysicsStep = (physicsSteps + 1) * ExactPhysicsStep <= gameTime + 1e-9;
        if (InPhysicsStep)
        {
            physicsSteps++;
        }

        return InPhysicsStep;
    }
}
