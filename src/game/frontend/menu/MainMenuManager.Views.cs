/*
 * Builds a ScreenView for each screen that has a canvas, then eases its weight between 0 (hidden)
 * and 1 (shown). TickScreens first lets the outgoing screens fall to 0, holds the incoming one
 * back meanwhile, and then lets it rise. Apply turns the weights into alpha, click blocking and
 * motion. TickScreens also decides when a transition is over, which is when a screen queued by
 * SetScreen gets its turn.
 */
namespace Brightmoor.Game;

// The screens' views: how they are registered, and how their weights ease every frame.
public sealed partial class MainMenuManager
{
    private void BuildScreens()
    {
        _screens.Clear();
        var touch = Register(Screens.TouchToStart, TapToStartCameraAnimation, TouchToStartPanel, TransitionSpeed);
        AddMotion(touch, TouchToStartPanel, ScreenView.Motion.Scale, PopInScale);

        var main = Register(Screens.MainMenu, MainMenuCameraAnimation, MainMenuCanvas, TransitionSpeed);
        AddMotion(main, MainMenuBottomBar, ScreenView.Motion.AnchoredY, BottomBarOffset);
        AddMotion(main, MainMenuTopBar, ScreenView.Motion.AnchoredY, TopBarOffset);
        AddLate(main, MainMenuCenterButtons, CenterButtonsDelay);
        // Being late, this motion follows LateWeight, so the buttons pop in after the rest of the
        // menu has arrived.
        AddMotion(main, MainMenuCenterButtons, ScreenView.Motion.Scale, CenterButtonsPopInScale, late: true);

        var options = Register(Screens.Options, OptionsCameraAnimation, OptionsCanvas, TransitionSpeed);
        AddMotion(options, OptionsCanvas, ScreenView.Motion.Scale, PopInScale);

        // The first registration of a screen wins. An extra that repeats the title, main menu or
        // options is ignored if those have canvases, but an extra for InitialSetup comes before
        // the built-in one and takes its place.
        foreach (var extra in ExtraScreens)
        {
            var view = Register(extra.Screen, extra.CameraAnimation, extra.Canvas, extra.TransitionSpeed);
            AddMotion(view, extra.Content, ScreenView.Motion.Scale, PopInScale);
        }

        var setup = Register(Screens.InitialSetup, InitialSetupCameraAnimation, InitialSetupCanvas, TransitionSpeed);
        AddMotion(setup, InitialSetupCanvas, ScreenView.Motion.Scale, PopInScale);
    }

    /// <summary>
    /// Returns null when there is no canvas or the screen is taken; AddMotion and AddLate accept
    /// that null and do nothing.
    /// </summary>
    private ScreenView? Register(Screens screen, string cameraAnimation, CanvasGroup? canvas, float speed)
    {
        if (canvas == null)
        {
            return null;
        }

        if (_screens.ContainsKey(screen))
        {
            Log.Warning($"[MainMenuManager] {screen} is set up twice, the second one is ignored.");
            return null;
        }

        return _screens[screen] = new ScreenView(screen, cameraAnimation ?? "", canvas, speed);
    }

    private static void AddMotion(
        ScreenView? view,
        Component? target,
        ScreenView.Motion motion,
        float offset,
        bool late = false
    )
    {
        if (view != null && target != null && target.Owner.TryGet<UiRect>(out var rect))
        {
            // The current position and scale are recorded as the rest pose, so this has to run
            // before Apply first moves the target.
            view.Motions.Add(new(rect, motion, offset, rect.AnchoredPosition, rect.Owner.LocalScale, late));
        }
    }

    private static void AddLate(ScreenView? view, CanvasGroup? late, float delay)
    {
        if (view != null)
        {
            (view.Late, view.LateDelay) = (late, Math.Max(delay, 0f));
        }
    }

    /// <summary>
    /// After FadeOutAllScreens no view is current, though CurrentScreen keeps its value, so every
    /// weight heads for 0.
    /// </summary>
    private bool IsCurrent(ScreenView view) => !_allHidden && view.Screen == CurrentScreen;

    private void TickScreens(float delta)
    {
        var othersShowing = _screens.Values.Any(view => !IsCurrent(view) && view.Weight > 0f);
        var gate = 0f;
        if (!othersShowing)
        {
            gate = 1f;
            // The hold starts counting once the other screens are gone, so the handover delay is
            // an empty pause after the title's fade, not part of it.
            if (_handoverHold > 0f)
            {
                _handoverHold -= delta;
                gate = 0f;
            }
        }

        var moved = false;
        foreach (var view in _screens.Values)
        {
            var isCurrent = IsCurrent(view);
            if (!view.Live && !isCurrent)
            {
                continue;
            }

            // An easing view covers a share of the remaining gap: speed 8 at 0.016 seconds closes
            // 12.8 percent of it. A speed of 0 or less jumps to the target in one frame and does
            // not wait for the other screens to leave, only for the hold.
            var (step, target) =
                view.Speed > 0f
                    ? (view.Speed * delta, isCurrent ? gate : 0f)
                    : (1f, isCurrent && _handoverHold <= 0f ? 1f : 0f);
            view.Weight += (target - view.Weight) * Maths.Saturate(step);
            // Easing alone only creeps towards its target, so the last 0.02 is snapped. The exact
            // 0 and 1 matter: deactivation, the gate and the late group compare against them.
            if (MathF.Abs(target - view.Weight) < SettleThreshold)
            {
                view.Weight = target;
            }
            else
            {
                moved = true;
            }

            TickLate(view, delta);
            Apply(view, view.Weight, view.LateWeight, force: false);
            if (!isCurrent && view.Weight <= 0f)
            {
                view.Live = false;
                view.Canvas.Owner.SetActive(false);
            }
        }

        if (moved)
        {
            _transitioning = true;
            return;
        }

        // No movement does not yet mean settled. During the hold the incoming view rests at 0 with
        // a target of 0, and IsSettled, which wants it at 1, keeps the transition open. Late
        // groups are not considered, so the menu can count as settled while its center buttons
        // still fade in.
        var isSettled = IsSettled();
        _transitioning = !isSettled;
        if (isSettled && _hasPending)
        {
            // _transitioning is already false here, so SetScreen does not queue the request again.
            _hasPending = false;
            SetScreen(_pendingScreen, instant: false);
        }
    }

    private bool IsSettled() => _screens.Values.All(view => Maths.NearlyEqual(view.Weight, IsCurrent(view) ? 1f : 0f));

    private void TickLate(ScreenView view, float delta)
    {
        if (view.Late == null)
        {
            return;
        }

        // The delay runs down once the screen itself is fully in. At the default fade speed of 2
        // the group then takes just under two seconds to reach 0.98 and snap to 1.
        if (IsCurrent(view) && view.Weight >= 1f)
        {
            if (view.LateWait > 0f)
            {
                view.LateWait -= delta;
                return;
            }

            view.LateWeight += (1f - view.LateWeight) * Maths.Saturate(CenterButtonsFadeSpeed * delta);
            view.LateWeight = view.LateWeight > 0.98f ? 1f : view.LateWeight;
            return;
        }

        // Rearmed on each frame in which the screen is not fully shown, so the next opening waits
        // the whole delay again.
        view.LateWait = view.LateDelay;
        view.LateWeight -= view.LateWeight * Maths.Saturate(TransitionSpeed * delta);
        view.LateWeight = view.LateWeight < 0.02f ? 0f : view.LateWeight;
    }

    private void Apply(ScreenView view, float weight, float lateWeight, bool force)
    {
        (view.Weight, view.LateWeight) = (weight, lateWeight);
        // An outgoing screen stops catching clicks at once, even while still visible, and an
        // incoming one starts above 0.4, before its fade ends.
        var blocks = IsCurrent(view) && weight > ClickableThreshold;
        view.Canvas.SetAlphaX(weight, interactable: weight > 0f, blockRaycast: blocks);
        // Forcing also sets the active state from the weight. The per-frame path leaves that to
        // TickScreens and SwitchTo.
        if (force)
        {
            view.Live = weight > 0f;
            view.Canvas.Owner.SetActive(view.Live);
        }

        if (view.Late != null)
        {
            view.Late.SetAlphaX(lateWeight, interactable: lateWeight > 0f, blockRaycast: blocks && lateWeight > 0.4f);
            if (force)
            {
                view.LateWait = lateWeight >= 1f ? 0f : view.LateDelay;
            }
        }

        foreach (var entry in view.Motions)
        {
            if (entry.Target == null)
            {
                continue;
            }

            var share = Maths.Saturate(entry.Late ? lateWeight : weight);
            switch (entry.Motion)
            {
                case ScreenView.Motion.Scale:
                    // Offset is the scale at weight 0: with 1.1 the target starts 10 percent
                    // larger, is at 1.05 halfway and reaches its rest scale at 1.
                    entry.Target.Owner.LocalScale = entry.RestScale * (entry.Offset + (1f - entry.Offset) * share);
                    break;
                case ScreenView.Motion.AnchoredY:
                    // Offset is the distance from rest at weight 0: the bottom bar's -200 has
                    // shrunk to -150 at weight 0.25.
                    entry.Target.AnchoredPosition = entry.RestPosition + new Vector2(0f, entry.Offset * (1f - share));
                    break;
                case ScreenView.Motion.AnchoredX:
                    entry.Target.AnchoredPosition = entry.RestPosition + new Vector2(entry.Offset * (1f - share), 0f);
                    break;
            }
        }
    }
}
