/*
 * Turns two pause flags into one target alpha and applies it to the listed groups, either at once
 * or by a fade. OnEnable subscribes to the time manager's event and snaps to the present state,
 * and OnDisable unsubscribes and stops the fade. Both go through the same state as later events:
 * HandlePauseStateChanged picks the target, FadeTo steps towards it, and ApplyAlpha writes it.
 */
namespace Brightmoor.Game;

/// <summary>Hides canvas groups while the game is paused, and shows them again when play resumes.</summary>
public sealed class HideCanvasGroupOnPause : Component
{
    /// <summary>Empty means the group on the same object.</summary>
    public List<CanvasGroup> targets = [];

    public bool respondToPause = true;
    public bool respondToInternalPause = true;
    public float visibleAlpha = 1f;
    public bool autoCaptureVisibleAlpha = true;

    /// <summary>Alpha per second of unscaled time; 0 or less applies a change at once.</summary>
    public float fadeSpeed;

    public bool blockInteractionWhenHidden = true;

    private Routine? fade;

    public float CurrentAlpha => FirstTarget is CanvasGroup first ? first.Alpha : 0f;

    /// <summary>
    /// Skips null entries; the alpha of this one group stands for the whole list when a fade
    /// measures its progress.
    /// </summary>
    private CanvasGroup? FirstTarget => targets.FirstOrDefault(target => target != null);

    public void HandlePauseStateChanged(bool paused, bool internalPaused) =>
        HandlePauseStateChanged(paused, internalPaused, snap: false);

    public void HandlePauseStateChanged(bool paused, bool internalPaused, bool snap)
    {
        // Either kind of pause is enough to hide, but only if its own respond flag is on.
        var isHidden = respondToPause && paused || respondToInternalPause && internalPaused;
        var target = isHidden ? 0f : visibleAlpha;
        // A fade still running would go on writing its old target against the new one.
        fade?.Stop();
        fade = null;
        if (snap || fadeSpeed <= 0f)
        {
            ApplyAlpha(target);
        }
        else
        {
            fade = StartRoutine(FadeTo(target));
        }
    }

    protected override void OnCreate()
    {
        if (targets.Count == 0 && Owner.TryGet<CanvasGroup>(out var own))
        {
            targets.Add(own);
        }

        // The first group's authored alpha becomes the shown alpha for the whole list, replacing
        // the value set in visibleAlpha.
        if (autoCaptureVisibleAlpha && FirstTarget is CanvasGroup first)
        {
            visibleAlpha = first.Alpha;
        }
    }

    protected override void OnEnable()
    {
        KALOTimeManager.OnPauseStateChanged += HandlePauseStateChanged;
        // Pause changes are not heard while disabled, so the present state is read here, without a
        // fade.
        HandlePauseStateChanged(KALOTimeManager.isPaused, KALOTimeManager.isInternalPaused, snap: true);
    }

    protected override void OnDisable()
    {
        KALOTimeManager.OnPauseStateChanged -= HandlePauseStateChanged;
        fade?.Stop();
        fade = null;
    }

    private Steps FadeTo(float target)
    {
        while (!Maths.NearlyEqual(CurrentAlpha, target))
        {
            var step = fadeSpeed * Clock.UnscaledDelta;
            var alpha = CurrentAlpha;
            // The last step lands on the target instead of passing it: at speed 2 and a 0.1 s
            // frame the step is 0.2, so 0.3 goes to 0.1 and then to 0.
            ApplyAlpha(MathF.Abs(target - alpha) <= step ? target : alpha + MathF.Sign(target - alpha) * step);
            yield return Wait.Frame;
        }

        ApplyAlpha(target);
        fade = null;
    }

    private void ApplyAlpha(float alpha)
    {
        foreach (var target in targets)
        {
            if (target == null)
            {
                continue;
            }

            target.Alpha = alpha;
            // Input stays on through a fade out until alpha reaches exactly 0, and returns with
            // the first step of a fade in.
            if (blockInteractionWhenHidden)
            {
                (target.IsInteractable, target.BlocksPointer) = (alpha > 0f, alpha > 0f);
            }
        }
    }
}
