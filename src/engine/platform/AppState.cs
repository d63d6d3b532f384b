/*
 * Holds the window and lifecycle state behind the App and Display facades. The host reports
 * changes through the methods, which store the new value and then raise the matching event, so a
 * listener that reads the state back sees it updated. The settable properties raise nothing;
 * DesktopHost.Run polls the ones it needs between frames.
 */
namespace Brightmoor.Engine;

/// <summary>What the host has told the game about its window and its life.</summary>
internal sealed class AppState : EngineService
{
    public event Action<bool>? FocusChanged;
    public event Action<bool>? SuspendedChanged;
    public event Action? Quitting;
    public event Action? Resized;

    public bool HasFocus { get; private set; } = true;

    public bool IsSuspended { get; private set; }

    public bool IsDebugging { get; set; }

    public bool IsQuitRequested { get; set; }

    public bool IsQuitting { get; private set; }

    public Int2 ScreenSize { get; private set; } = new(1280, 720);

    public float ScreenScale { get; set; } = 1f;

    public Rect? SafeArea { get; set; }

    public IReadOnlyList<Rect> Cutouts { get; set; } = [];

    public bool KeepsScreenAwake { get; set; }

    public bool WaitsForVerticalSync { get; set; } = true;

    public void SetFocus(bool hasFocus)
    {
        if (hasFocus != HasFocus)
        {
            HasFocus = hasFocus;
            Faults.GuardEach(FocusChanged, hasFocus);
        }
    }

    public void SetSuspended(bool isSuspended)
    {
        if (isSuspended != IsSuspended)
        {
            IsSuspended = isSuspended;
            Faults.GuardEach(SuspendedChanged, isSuspended);
        }
    }

    public void SetScreenSize(Int2 size)
    {
        // Keeps both sides positive: after 1280x720, a report of 0x720 changes nothing and raises
        // nothing.
        if (size != ScreenSize && size is { X: > 0, Y: > 0 })
        {
            ScreenSize = size;
            Faults.GuardEach(Resized);
        }
    }

    /// <summary>
    /// Host.Dispose calls this before it destroys the scene, so listeners can still reach its
    /// objects.
    /// </summary>
    public void BeginQuitting()
    {
        IsQuitting = true;
        Faults.GuardEach(Quitting);
    }
}
