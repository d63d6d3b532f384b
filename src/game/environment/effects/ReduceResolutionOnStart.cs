namespace Brightmoor.Game;

/// <summary>On a phone, draws the picture at a share of the screen's size and caps the frame rate, once.</summary>
public sealed class ReduceResolutionOnStart : Component
{
    /// <summary>The screen's size when the component was made, in pixels.</summary>
    [Transient]
    public int resH;

    [Transient]
    public int resW;

    /// <summary>A percentage of the screen's size.</summary>
    public int Resolution = 80;

    public int frameRate = 30;

    private static bool IsPhone => OperatingSystem.IsAndroid() || OperatingSystem.IsIOS();

    /// <summary>The size drawn, in whole pixels: 2400 by 1080 at 80 gives 1920 by 864.</summary>
    public static Int2 Reduced(Int2 screen, int percent) => new(screen.X * percent / 100, percent * screen.Y / 100);

    protected override void OnCreate()
    {
        if (!IsPhone)
        {
            return;
        }

        (resW, resH) = (Display.Width, Display.Height);
        var reduced = Reduced(new Int2(resW, resH), Resolution);

        // The window always fills a phone's screen, so a smaller picture is drawn and enlarged to it.
        RenderQuality.RenderScale = resW > 0 ? (float)reduced.X / resW : 1f;
        Clock.FrameCap = frameRate;
    }
}
