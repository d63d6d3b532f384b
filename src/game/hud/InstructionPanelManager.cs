/*
 * Queues instructions and plays them through one routine, building a fresh panel from the preset
 * for each. The static calls go through the current instance to Enqueue, which starts ShowQueued
 * if no run is under way. That routine drains the queue, waiting for each panel's okay before it
 * goes on. The queue, active panel and routine handle are shared with ClearEverything, which ends
 * a run early.
 */
namespace Brightmoor.Game;

/// <summary>Shows queued tutorial instructions one at a time, by default with the game paused for the whole run.</summary>
public sealed class InstructionPanelManager : Component
{
    private static InstructionPanelManager? current;

    public Template PanelPreset = null!;
    public UiRect? Parent;
    public float fadeInDuration = 0.25f;
    public float fadeOutDuration = 0.2f;
    public float timeInBetween = 0.3f;
    public bool pauseGameWhileShowing = true;

    private readonly Queue<InstructionData> _queue = new();
    private InstructionPanel? _active;
    private Routine? _routine;

    public static InstructionPanelManager? Instance => current.OrNull();

    /// <summary>
    /// False in the gap between two panels, although the run and its pause go on.
    /// </summary>
    public static bool IsShowing => Instance.OrNull() is { } manager && manager._active != null;

    public static void Show(InstructionData? data)
    {
        if (Instance.OrNull() is not { } manager)
        {
            Log.Error("[InstructionPanelManager] No instance in the scene, the instruction was dropped.");
            return;
        }

        manager.Enqueue(data);
    }

    public static void Show(params InstructionData?[] all)
    {
        foreach (var data in all)
        {
            Show(data);
        }
    }

    /// <summary>
    /// A key for which the holder returns null is skipped without a log.
    /// </summary>
    public static void Show(string key)
    {
        if (InstructionHolder.Get(key) is { } data)
        {
            Show(data);
        }
    }

    public static void Show(params string[] keys)
    {
        foreach (var key in keys)
        {
            Show(key);
        }
    }

    public static void ClearAll() => Instance.OrNull()?.ClearEverything();

    protected override void OnCreate() => current = this;

    protected override void OnDisable()
    {
        if (_routine != null || _active != null)
        {
            ReleasePause();
        }
    }

    protected override void OnDestroy()
    {
        // A manager created later has already taken the field in OnCreate, and must not be cleared
        // by the older one.
        if (current == this)
        {
            current = null;
        }
    }

    private void Enqueue(InstructionData? data)
    {
        if (data == null)
        {
            return;
        }

        _queue.Enqueue(data);
        // A run under way picks up the new entry itself, so three calls in a row give one routine
        // and three panels.
        _routine ??= StartRoutine(ShowQueued());
    }

    private Steps ShowQueued()
    {
        if (pauseGameWhileShowing)
        {
            KALOTimeManager.SetInternalPause(true);
        }

        while (_queue.TryDequeue(out var data))
        {
            var root = Parent != null ? Parent : Owner.Require<UiRect>();
            var panel = PanelPreset.Instantiate(root.Owner).Require<InstructionPanel>();
            _active = panel;
            panel.Init(data);
            Utilities.RefreshAllLayouts(root);
            yield return Wait.EndOfFrame;
            Utilities.RefreshAllLayouts(root);
            panel.PlayVideo();
            yield return Wait.For(panel.AnimateIn(fadeInDuration));
            yield return Wait.For(panel.WaitForOkay());
            // The panel may be destroyed during the wait. The run then ends, and entries still
            // queued stay there until the next Enqueue.
            if (panel == null)
            {
                break;
            }

            yield return Wait.For(panel.AnimateOut(fadeOutDuration));
            panel.StopVideo();
            panel.Owner.Destroy();
            _active = null;
            // Real time, as the game may be paused. The gap follows the last panel too, so the
            // pause outlasts it by timeInBetween.
            yield return Wait.RealSeconds(timeInBetween);
        }

        (_active, _routine) = (null, null);
        ReleasePause();
    }

    private void ClearEverything()
    {
        // Stopping the routine skips its closing steps, so they are repeated below.
        _routine?.Stop();
        _routine = null;
        _queue.Clear();
        if (_active != null)
        {
            _active.StopVideo();
            _active.Owner.Destroy();
        }

        _active = null;
        ReleasePause();
    }

    private void ReleasePause()
    {
        if (pauseGameWhileShowing && KALOTimeManager.isInternalPaused)
        {
            KALOTimeManager.SetInternalPause(false);
        }
    }
}
