namespace Brightmoor.Game;

/// <summary>
/// The overlay shown while something waits on the network or the disk. It counts the requests for it, so that it stays
/// up while any caller still waits, and it lasts across scenes.
/// </summary>
public static class LoadingCanvas
{
    public static bool IsShowing => State.Overlay != null;

    public static void Show()
    {
        State.Waits = State.Overlay == null ? 1 : State.Waits + 1;
        if (State.Overlay != null)
        {
            return;
        }

        var template = Resources.Load<VeskResource>(VeskResource.ResourceName)?.LoaderCanvas;
        if (template == null)
        {
            Log.Warning(
                "[LoadingCanvas] VeskResource.LoaderCanvas is not assigned, so nothing is shown while waiting."
            );
            return;
        }

        var overlay = template.Instantiate();
        overlay.Name = template.Name;
        overlay.KeepAcrossScenes();
        State.Overlay = overlay;
    }

    public static void Hide()
    {
        var before = State.Waits;
        State.Waits = Math.Max(0, before - 1);
        if (before <= 1)
        {
            Clear();
        }
    }

    public static void Clear()
    {
        State.Waits = 0;
        State.Overlay.Destroy();
        State.Overlay = null;
    }

    private static OverlayState State => EngineService.Of<OverlayState>();

    private sealed class OverlayState : EngineService
    {
        public SceneObject? Overlay;
        public int Waits;
    }
}
