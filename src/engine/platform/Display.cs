namespace Brightmoor.Engine;

/// <summary>The window's drawing area, in pixels from its bottom left.</summary>
public static class Display
{
    private const float StandardDotsPerInch = 96f;

    public static event Action Resized
    {
        add => State.Resized += value;
        remove => State.Resized -= value;
    }

    public static Int2 Size => State.ScreenSize;

    public static int Width => Size.X;

    public static int Height => Size.Y;

    public static float DotsPerInch => StandardDotsPerInch * State.ScreenScale;

    /// <summary>The area that no notch or rounded corner covers.</summary>
    public static Rect SafeArea => State.SafeArea ?? new Rect(0f, 0f, Width, Height);

    public static IReadOnlyList<Rect> Cutouts => State.Cutouts;

    /// <summary>Keeps the system from dimming or locking the screen.</summary>
    public static bool StaysAwake
    {
        get => State.KeepsScreenAwake;
        set => State.KeepsScreenAwake = value;
    }

    /// <summary>Whether each picture waits for the screen's refresh. Off, only <see cref="Clock.FrameCap"/> limits the rate.</summary>
    public static bool WaitsForVerticalSync
    {
        get => State.WaitsForVerticalSync;
        set => State.WaitsForVerticalSync = value;
    }

    private static AppState State => EngineService.Of<AppState>();

    /// <summary>Pretends to a screen with cutouts, since desktops report none. Null gives the whole area back.</summary>
    public static void SimulateCutouts(Rect? safeArea, params Rect[] cutouts) =>
        (State.SafeArea, State.Cutouts) = (safeArea, cutouts);
}
