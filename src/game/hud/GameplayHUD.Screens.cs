/*
 * Runs the progression panel and the two screens that stop play. ShowProgression sets a target and
 * makes sure that a RunProgression routine is going; the routine waits for the celebration boxes,
 * slides the panel in, fills the bar, holds, slides out and then calls what WhenProgressionHidden
 * has collected. HideProgressionNow cuts this short and does the clean-up itself. The two screens
 * share a path: CoverPlay, switching the object, PlayScreenIntro, then TakeInternalPause. Since
 * they pause the game, their intros run on unscaled time, as the panel does.
 */
using Penrow;

namespace Brightmoor.Game;

// The chapter progression panel, and the mission-failed and dead screens, which each take the screen for a while. The
// panel and the celebration boxes take turns: each waits while the other is busy.
public sealed partial class GameplayHUD
{
    public const float PROGRESSION_ANIM_TIME = 1f;
    public const float PROGRESSION_START_DELAY = 1f;
    public const float PROGRESSION_REVEAL_DELAY = 0.75f;
    public const float PROGRESSION_HOLD_TIME = 2.5f;
    public const float PROGRESSION_FULL = 100f;
    public const float PROGRESSION_FILL_SPEED = 15f;
    public const string PROGRESSION_AUDIO_CATEGORY = "Interface";
    public const string PROGRESSION_AUDIO_ID = "ProgressBar";
    public const float SCREEN_INTRO_TIME = 1f;
    public const float SCREEN_INTRO_START_SCALE = 1.5f;

    private const float FailedSoundVolume = 0.5f;

    public UiRect? ProgressionRect;
    public Slider? ProgressionSlider;
    public Image? ProgressionIcon;
    public ParticleEmitter? ProgressionIncreasingEffect;
    public ParticleEmitter? ProgressionFullEffect;
    public Lettra? ProgressionPercentText;
    public Sprite? ProgressionIconUnrevealed;
    public Sprite? ProgressionIconRevealed;

    /// <summary>The panel's vertical position when hidden, then when shown.</summary>
    public Vector2 Progression_Y_Position = new(-500f, 0f);

    public SceneObject? MissionFailedScreen;
    public SceneObject? DeadScreen;
    public Button? ReviveButton;
    public Button[] ToMainMenuButtons = [];

    private readonly List<Action> _progressionHidden = [];
    private float _progressionShown;
    private float _progressionTarget;
    /// <summary>
    /// True once a full bar has been celebrated, or was set full without the panel; it also decides
    /// which icon shows. ApplyProgression clears it when the value is below 100, so that reaching
    /// 100 again is celebrated again.
    /// </summary>
    private bool _progressionFullPlayed;
    private bool _progressionOnScreen;
    private bool _progressionSlidingOut;
    private Routine? _progressionRoutine;
    private SoundSource? _progressionFillAudio;
    /// <summary>
    /// Holds the sound of either screen, mission failed or dead, so that starting one ends the
    /// other.
    /// </summary>
    private SoundSource? _missionFailedAudio;
    private Routine? _missionFailedIntro;
    private Routine? _deadScreenIntro;

    /// <summary>
    /// False while the routine is still waiting for the celebration boxes. If that counted as busy,
    /// the boxes would wait for the panel and the panel for the boxes.
    /// </summary>
    public static bool IsProgressionBusy => Instance.OrNull() is { _progressionOnScreen: true };

    public static bool IsMissionFailedScreenUp =>
        Instance.OrNull() is { MissionFailedScreen: { } screen } && screen != null && screen.IsSwitchedOn;

    public static bool IsDeadScreenUp => Instance.OrNull() is { DeadScreen: { } screen } && IsUp(screen);

    /// <summary>Announces a new value, from 0 to 100, with the panel.</summary>
    public static void ShowProgression(float target) => Instance.OrNull()?.AnnounceProgression(target);

    /// <summary>The same, with new icons where they are given.</summary>
    public static void ShowProgression(float target, Sprite? unrevealed, Sprite? revealed)
    {
        if (Instance.OrNull() is { } hud)
        {
            hud.ProgressionIconUnrevealed = unrevealed ?? hud.ProgressionIconUnrevealed;
            hud.ProgressionIconRevealed = revealed ?? hud.ProgressionIconRevealed;
            hud.AnnounceProgression(target);
        }
    }

    /// <summary>Announces the running chapter's progress, if a chapter is running.</summary>
    public static void ShowMainQuestProgression()
    {
        if (MainQuestProgress.ActiveChapter.OrNull() is { } chapter)
        {
            // Progress01 is a share of the chapter, so 0.4 is announced as 40.
            ShowProgression(chapter.Progress01 * PROGRESSION_FULL);
        }
    }

    /// <summary>Sets the value without showing the panel.</summary>
    public static void SetProgression(float value)
    {
        if (Instance.OrNull() is { } hud)
        {
            // Shown value and target move together, which leaves nothing to fill; 150 becomes 100
            // in both. A bar set straight to full counts as already celebrated, so a later panel
            // shows the revealed icon without playing the effect.
            hud._progressionShown = hud._progressionTarget = Maths.Clamp(value, 0f, PROGRESSION_FULL);
            hud._progressionFullPlayed = hud._progressionShown >= PROGRESSION_FULL;
            hud.ApplyProgression();
        }
    }

    public static void ResetProgression() => SetProgression(0f);

    public static void ForceHideProgression() => Instance.OrNull()?.HideProgressionNow();

    /// <summary>Runs a callback once the panel has gone: at once, if it isn't up.</summary>
    public static void WhenProgressionHidden(Action? callback)
    {
        if (callback == null)
        {
            return;
        }

        // The test is for the routine, not for the panel on screen, so a callback also waits when
        // the panel has been announced but is still held back by the boxes.
        if (Instance.OrNull() is { _progressionRoutine: not null } hud)
        {
            hud._progressionHidden.Add(callback);
        }
        else
        {
            callback();
        }
    }

    public static void SetMissionFailedScreen(bool enable) => Instance.OrNull()?.ShowMissionFailed(enable);

    public static void ShowMissionFailedScreen() => SetMissionFailedScreen(true);

    public static void HideMissionFailedScreen() => SetMissionFailedScreen(false);

    public static void SetDeadScreen(bool enable) => Instance.OrNull()?.ShowDead(enable);

    /// <summary>Shows the dead screen after some seconds of game time.</summary>
    public static void SetDeadScreen(float delay)
    {
        if (Instance.OrNull() is { } hud)
        {
            hud.CallAfter(delay, () => hud.ShowDead(true));
        }
    }

    /// <summary>The revive button's answer: the ad offers' revive, or without them the hero comes back at once.</summary>
    public static void RequestRevive()
    {
        if (GameplayAd.Instance.OrNull() is { } offers)
        {
            offers.WatchReviveAd();
        }
        else if (VeskState.TryGetInstance(out var hero))
        {
            hero.Revive();
        }
    }

    private static void ToMainMenu()
    {
        if (GameManager.IsInitiated)
        {
            GameManager.Instance.FadeToMainMenu(1.5f);
        }
    }

    private void WireScreenButtons()
    {
        foreach (var button in ToMainMenuButtons)
        {
            button.Clicked.Add(this, static _ => ToMainMenu());
        }

        ReviveButton.OrNull()?.Clicked.Add(this, static _ => RequestRevive());
    }

    private void AnnounceProgression(float target)
    {
        _progressionTarget = Maths.Clamp(target, 0f, PROGRESSION_FULL);
        // No second routine starts beside a running one, which reads the target anew at each step
        // of the filling and the hold.
        _progressionRoutine ??= StartRoutine(RunProgression());
    }

    private void ApplyProgression()
    {
        ProgressionSlider.OrNull()?.SetSilently(_progressionShown);
        // Halves go to the even number: 62.5 shows as 62% and 63.5 as 64%.
        ProgressionPercentText.OrNull()?.Text = $"{MathF.Round(_progressionShown, MidpointRounding.ToEven):0}%";
        if (_progressionShown < PROGRESSION_FULL)
        {
            _progressionFullPlayed = false;
        }

        var icon = _progressionFullPlayed ? ProgressionIconRevealed : ProgressionIconUnrevealed;
        if (ProgressionIcon != null && icon != null)
        {
            ProgressionIcon.Sprite = icon;
        }
    }

    private void SetProgressionRect(float progress)
    {
        if (ProgressionRect != null)
        {
            var (hidden, shown) = (Progression_Y_Position.X, Progression_Y_Position.Y);
            var position = ProgressionRect.AnchoredPosition;
            ProgressionRect.AnchoredPosition = position with { Y = Maths.SmoothLerp(hidden, shown, progress) };
        }
    }

    /// <summary>
    /// The arguments are shares of the way in, so 0 to 1 slides the panel in and 1 to 0 slides it
    /// out. MoveTowards stops at exactly 1, so the last step lands on the end position whatever the
    /// frame time.
    /// </summary>
    private Steps AnimateProgressionRect(float from, float to)
    {
        SetProgressionRect(from);
        for (var t = 0f; t < 1f; )
        {
            yield return Wait.Frame;
            t = Maths.MoveTowards(t, 1f, Clock.UnscaledDelta / PROGRESSION_ANIM_TIME);
            SetProgressionRect(Maths.LerpUnclamped(from, to, t));
        }
    }

    /// <summary>
    /// Counts unscaled time, so that the panel's delays go on while game time stands still. Zero or
    /// less ends without waiting a frame.
    /// </summary>
    private static Steps WaitUnscaled(float seconds)
    {
        for (var left = seconds; left > 0f; left -= Clock.UnscaledDelta)
        {
            yield return Wait.Frame;
        }
    }

    private Steps RunProgression()
    {
        while (CelebrationBox.IsBusy)
        {
            yield return Wait.Frame;
        }

        _progressionOnScreen = true;
        _progressionSlidingOut = false;
        ProgressionRect.OrNull()?.Owner.SetActive(true);
        ApplyProgression();
        PlayProgressionSound(3);
        yield return Wait.For(AnimateProgressionRect(0f, 1f));
        yield return Wait.For(WaitUnscaled(PROGRESSION_START_DELAY));
        // Goes round again when the target changes during the hold. From 40 to 70 the fill takes
        // 30 / 15 = 2 seconds, then the panel holds for 2.5; a new target ends the hold and the
        // bar fills on from where it is.
        do
        {
            yield return Wait.For(FillProgression());
            PlayProgressionSound(1);
            if (_progressionShown >= PROGRESSION_FULL && !_progressionFullPlayed)
            {
                yield return Wait.For(WaitUnscaled(PROGRESSION_REVEAL_DELAY));
                // Has to be set before ApplyProgression, which picks the revealed icon by it. It
                // also keeps another round at 100 from playing the effect again.
                _progressionFullPlayed = true;
                ApplyProgression();
                PlayEffect(ProgressionFullEffect);
                PlayProgressionSound(2);
            }

            for (var hold = PROGRESSION_HOLD_TIME; hold > 0f && IsProgressionSettled; hold -= Clock.UnscaledDelta)
            {
                yield return Wait.Frame;
            }
        } while (!IsProgressionSettled);

        StopFillLoop();
        _progressionSlidingOut = true;
        PlayProgressionSound(4);
        yield return Wait.For(AnimateProgressionRect(1f, 0f));
        ProgressionRect.OrNull()?.Owner.SetActive(false);
        (_progressionOnScreen, _progressionRoutine, _progressionSlidingOut) = (false, null, false);
        // Comes after the routine field is cleared, so that a callback that announces new progress
        // gets a new routine, and one that calls WhenProgressionHidden is answered at once.
        FlushProgressionHidden();
    }

    private bool IsProgressionSettled => Maths.NearlyEqual(_progressionShown, _progressionTarget);

    private Steps FillProgression()
    {
        if (IsProgressionSettled)
        {
            yield break;
        }

        PlayEffect(ProgressionIncreasingEffect);
        StartFillLoop();
        while (!IsProgressionSettled)
        {
            var step = Clock.UnscaledDelta * PROGRESSION_FILL_SPEED;
            _progressionShown = Maths.MoveTowards(_progressionShown, _progressionTarget, step);
            ApplyProgression();
            yield return Wait.Frame;
        }

        ProgressionIncreasingEffect.OrNull()?.StopEmitting();
        StopFillLoop();
    }

    /// <summary>
    /// A stopped routine can't finish its own work, so whatever it may have left on is ended here:
    /// the effect, the sound loop, the panel and the waiting callbacks. The bar keeps the value it
    /// had reached, not the target.
    /// </summary>
    private void HideProgressionNow()
    {
        _progressionRoutine?.Stop();
        (_progressionRoutine, _progressionOnScreen, _progressionSlidingOut) = (null, false, false);
        ProgressionIncreasingEffect.OrNull()?.StopEmitting();
        StopFillLoop();
        SetProgressionRect(0f);
        ProgressionRect.OrNull()?.Owner.SetActive(false);
        if (ProgressionSlider != null)
        {
            (ProgressionSlider.Min, ProgressionSlider.Max) = (0f, PROGRESSION_FULL);
        }

        ApplyProgression();
        FlushProgressionHidden();
    }

    private void FlushProgressionHidden()
    {
        // Goes through a copy of a list already emptied, so a callback may add another without
        // disturbing the loop, and none is called twice.
        var waiting = _progressionHidden.ToArray();
        _progressionHidden.Clear();
        foreach (var callback in waiting)
        {
            callback();
        }
    }

    private static void PlayEffect(ParticleEmitter? effect)
    {
        if (effect != null)
        {
            effect.Owner.SetActive(true);
            effect.Play();
        }
    }

    private static void PlayProgressionSound(int index) =>
        AudioUtils.PlayAudioUnpausable(PROGRESSION_AUDIO_CATEGORY, PROGRESSION_AUDIO_ID, index);

    private void StartFillLoop()
    {
        // The field holds a single loop; one still playing would be lost to StopFillLoop if it
        // were overwritten.
        StopFillLoop();
        _progressionFillAudio = AudioUtils.PlayAudioLoop(PROGRESSION_AUDIO_CATEGORY, PROGRESSION_AUDIO_ID, 0);
        // The bar fills on unscaled time, so its sound has to go on through a pause as well.
        _progressionFillAudio.IgnoresPause = true;
    }

    private void StopFillLoop()
    {
        _progressionFillAudio.OrNull()?.Owner.Destroy();
        _progressionFillAudio = null;
    }

    private void ShowMissionFailed(bool enable)
    {
        // wasUp has to be read before SetActive changes the screen; read afterwards it would match
        // enable, and CoverPlay would do nothing.
        CoverPlay(enable, wasUp: IsUp(MissionFailedScreen), blurs: true);
        MissionFailedScreen.OrNull()?.SetActive(enable);
        PlayScreenIntro(MissionFailedScreen, enable, ref _missionFailedIntro);
        TakeInternalPause(enable, failedSound: 1);
    }

    private void ShowDead(bool enable)
    {
        CoverPlay(enable, wasUp: IsUp(DeadScreen), blurs: false);
        DeadScreen.OrNull()?.SetActive(enable);
        if (ReviveButton != null)
        {
            ReviveButton.Owner.SetActive(!VeskState.Instance.RevivedOnce);
            ReviveButton.IsInteractable = true;
        }

        PlayScreenIntro(DeadScreen, enable, ref _deadScreenIntro);
        TakeInternalPause(enable, failedSound: 0);
        if (enable)
        {
            // Comes after the revive button has been switched on or off, since the choice depends
            // on it. A hero who has already been revived gets the first main-menu button, or no
            // focus if there are none.
            Focus.Current =
                ReviveButton != null && ReviveButton.Owner.IsActive ? ReviveButton : ToMainMenuButtons.FirstOrDefault();
        }
    }

    private static bool IsUp(SceneObject? screen) => screen != null && screen.IsSwitchedOn;

    /// <summary>
    /// A screen that stops play takes the controls and the banner away, as the pause screen does, and gives them back
    /// when it goes; asking for what is already so changes nothing. The dead screen leaves the picture sharp, since the
    /// camera is showing the fallen hero.
    /// </summary>
    private static void CoverPlay(bool enable, bool wasUp, bool blurs)
    {
        if (enable == wasUp)
        {
            return;
        }

        if (blurs)
        {
            GameManager.SetBlur(enable);
        }

        HideGameplayUI(enable);
    }

    private void TakeInternalPause(bool enable, int failedSound)
    {
        if (enable)
        {
            PlayFailedAudio(failedSound);
            KALOTimeManager.SetInternalPause(true);
        }
        else
        {
            StopFailedAudio();
            // Hiding a screen while no internal pause is on leaves the time manager alone.
            if (KALOTimeManager.isInternalPaused)
            {
                KALOTimeManager.SetInternalPause(false);
            }
        }
    }

    /// <summary>
    /// Each screen passes its own slot, so stopping an intro that is still running doesn't touch
    /// the other screen's. The CanvasGroup on the screen's first child is what gets animated;
    /// without one the screen appears with no intro.
    /// </summary>
    private void PlayScreenIntro(SceneObject? screen, bool enable, ref Routine? slot)
    {
        slot?.Stop();
        slot = null;
        if (enable && screen is { Children: [var first, ..] } && first.Get<CanvasGroup>().OrNull() is { } group)
        {
            slot = StartRoutine(ScreenIntro(group));
        }
    }

    private static Steps ScreenIntro(CanvasGroup group)
    {
        // The loop has no condition because t = 1 still has to be applied before it ends. The
        // first pass comes before any wait and puts the group at alpha 0 and scale 1.5; at an
        // eased value of 0.5 the scale is 1.25.
        for (var t = 0f; ; t = Maths.MoveTowards(t, 1f, Clock.UnscaledDelta / SCREEN_INTRO_TIME))
        {
            var eased = Maths.Smooth(t);
            group.Alpha = eased;
            group.Owner.LocalScale = Vector3.One * Maths.LerpUnclamped(SCREEN_INTRO_START_SCALE, 1f, eased);
            if (t >= 1f)
            {
                yield break;
            }

            yield return Wait.Frame;
        }
    }

    private void PlayFailedAudio(int index)
    {
        StopFailedAudio();
        var sound = AudioUtils.PlayAudioUnpausable("Interface", "Failed", index, FailedSoundVolume);
        _missionFailedAudio = sound;
        StartRoutine(ForgetWhenDone(sound));
    }

    private Steps ForgetWhenDone(SoundSource sound)
    {
        while (sound != null && sound.IsPlaying)
        {
            yield return Wait.Frame;
        }

        sound.OrNull()?.Owner.Destroy();
        // A newer sound may have taken the field in the meantime, so it is cleared only if it
        // still holds this one.
        if (_missionFailedAudio == sound)
        {
            _missionFailedAudio = null;
        }
    }

    private void StopFailedAudio()
    {
        _missionFailedAudio.OrNull()?.Owner.Destroy();
        _missionFailedAudio = null;
    }
}
