/*
 * Feeds the graphics card's time to Weigh once a frame, and Weigh turns it into a render scale
 * between 0 and 1. OnFrame registers ScalerDelegate with RenderQuality if no scaler is set there,
 * and that delegate hands out the current scale. The scale, the target rate and the on/off switch
 * are static, so they are shared by all instances and outlive them. The last frame time and the
 * raise counter belong to the component.
 */
namespace Brightmoor.Game;

/// <summary>Keeps drawing within a frame's time: it lowers the render scale at once, and raises it slowly.</summary>
public sealed class DynamicResolution : Component
{
    private const int ScaleRaiseCounterLimit = 360;
    private const int ScaleRaiseCounterSmallIncrement = 3;
    private const int ScaleRaiseCounterBigIncrement = 10;

    // These are shares of the frame's budget.
    private const double HeadroomThreshold = 0.06;
    private const double DeltaThreshold = 0.035;
    private const float ScaleHeadroomClampMin = 0.1f;
    private const float ScaleHeadroomClampMax = 0.5f;

    private const float ScaleIncreaseBasis = 0.035f;
    private const float ScaleIncreaseSmallFactor = 0.25f;
    private const float ScaleIncreaseBigFactor = 1f;

    private static double DesiredFrameRate = 60;
    private static float CurrentScaleFactor = 1f;
    private static bool SystemEnabled = true;

    private double GPUFrameTime;
    private int ScaleRaiseCounter;

    private static double DesiredFrameTime => 1000 / DesiredFrameRate;

    public static float ScalerDelegate() => CurrentScaleFactor;

    public static void ResetScale() => CurrentScaleFactor = 1f;

    public static void Enable() => SystemEnabled = true;

    /// <summary>
    /// Goes back to full scale because OnFrame then returns early and can't move it; after Enable,
    /// OnFrame turns the measuring on again.
    /// </summary>
    public static void Disable() =>
        (SystemEnabled, CurrentScaleFactor, RenderStatistics.MeasuresGpuTime) = (false, 1f, false);

    /// <summary>Timer queries are part of every OpenGL that the game runs on.</summary>
    public static bool IsSupportedOnPlatform() => true;

    public static bool IsEnabled() => SystemEnabled;

    public static double GetTargetFramerate() => DesiredFrameRate;

    public static void SetTargetFramerate(double rate) => (DesiredFrameRate, CurrentScaleFactor) = (rate, 1f);

    /// <summary>Moves the scale by the time that the graphics card took for one more frame.</summary>
    public void Weigh(double milliseconds)
    {
        // Growth is 0 for the first frame, which has nothing to be compared with.
        var growth = GPUFrameTime != 0 ? (milliseconds - GPUFrameTime) / DesiredFrameTime : 0;
        var headroom = 1 - milliseconds / DesiredFrameTime;
        GPUFrameTime = milliseconds;
        // Growth larger than the headroom would overrun the budget if it happened again, so it
        // lowers the scale too. At 60 frames a second, going from 12 ms to 15 ms gives growth 0.18
        // and headroom 0.1, so the scale loses 0.18; a 20 ms frame has headroom -0.2 and loses
        // 0.2.
        if (headroom < 0 || headroom < growth)
        {
            ScaleRaiseCounter = 0;
            ChangeScale((float)(headroom < 0 ? headroom : -growth));
            return;
        }

        // It takes 36 falling frames or 120 steady ones with room to reach the limit. Frames that
        // earn nothing keep the count.
        ScaleRaiseCounter +=
            growth < 0 ? ScaleRaiseCounterBigIncrement
            : headroom > HeadroomThreshold && growth < DeltaThreshold ? ScaleRaiseCounterSmallIncrement
            : 0;
        if (ScaleRaiseCounter >= ScaleRaiseCounterLimit)
        {
            ScaleRaiseCounter = 0;
            var room = Maths.InverseLerp(ScaleHeadroomClampMin, ScaleHeadroomClampMax, (float)headroom);
            // Headroom of 0.3 lies midway between the clamps, so the factor is 0.625 and the raise
            // about 0.022.
            ChangeScale(ScaleIncreaseBasis * Maths.Lerp(ScaleIncreaseSmallFactor, ScaleIncreaseBigFactor, room));
        }
    }

    protected override void OnFrame()
    {
        if (!SystemEnabled)
        {
            return;
        }

        RenderQuality.DynamicScaler ??= ScalerDelegate;
        RenderStatistics.MeasuresGpuTime = true;
        if (RenderStatistics.GpuMilliseconds > 0)
        {
            Weigh(RenderStatistics.GpuMilliseconds);
        }
    }

    /// <summary>
    /// The static scale would otherwise stay lowered with nothing left to raise it.
    /// </summary>
    protected override void OnDestroy() => ResetScale();

    private static void ChangeScale(float change) => CurrentScaleFactor = Maths.Saturate(CurrentScaleFactor + change);
}
