using System.Diagnostics;

namespace Brightmoor.Engine;

/// <summary>Runs the game in a native window, in real time.</summary>
public sealed class DesktopHost : Host
{
    /// <summary>The frame rate while the window is minimised, when nothing is drawn and so nothing else slows the loop.</summary>
    private const int SuspendedFrameCap = 20;

    /// <summary>The start of the line that the log gets when the window first shows a picture.</summary>
    public const string FirstPictureNote = "The first picture was shown";

    private readonly SdlWindow window;
    private readonly SdlEvents events;
    private readonly FramePacer pacer = new();
    private bool hasShownPicture;

    private unsafe DesktopHost(SdlWindow window, string dataFolder)
        : base(seed: DateTime.UtcNow.Ticks, dataFolder)
    {
        this.window = window;
        World = new DesktopWorld(window.Handle);
        events = new SdlEvents(window.Handle);
        events.Pump();
    }

    public override bool HasVirtualClock => false;

    internal override double RealTime => pacer.Now;

    internal override IOutsideWorld World { get; }

    /// <exception cref="PlatformException">There is no display, or no OpenGL 3.3.</exception>
    public static DesktopHost Open(string title, Int2 size, string dataFolder) =>
        new(SdlWindow.Open(title, size), dataFolder);

    /// <summary>Runs frames until the window is closed or the game quits.</summary>
    public void Run()
    {
        var app = EngineService.Of<AppState>();
        var syncs = app.WaitsForVerticalSync;
        SdlWindow.SetVerticalSync(syncs);
        var lastStart = RealTime;
        while (!app.IsQuitRequested)
        {
            if (syncs != app.WaitsForVerticalSync)
            {
                syncs = app.WaitsForVerticalSync;
                SdlWindow.SetVerticalSync(syncs);
            }

            var start = RealTime;
            events.Pump();
            RunFrame(start - lastStart, draw: !app.IsSuspended);
            if (IsDrawing)
            {
                window.Swap();
                NoteFirstPicture();
            }

            lastStart = start;
            pacer.KeepToCap(start, app.IsSuspended ? SuspendedFrameCap : Clock.FrameCap);
        }
    }

    private protected override void OnClosed() => window.Dispose();

    /// <summary>Counted from the start of the process, since the runtime's own start is part of a player's wait.</summary>
    private void NoteFirstPicture()
    {
        if (hasShownPicture)
        {
            return;
        }

        hasShownPicture = true;
        var seconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
        Log.Info($"{FirstPictureNote} {seconds:0.000} s after launch.");
    }
}
