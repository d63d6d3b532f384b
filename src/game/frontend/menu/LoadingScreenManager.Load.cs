/*
 * Runs the load as one routine, Load, which waits in turn for the fades, the warmup set, the scene
 * and the bar. Warm runs beside it and reports through _warmProgress and _warming, which Load
 * polls each frame to feed SetProgress. SwapCovers and RotateTips loop on their own from
 * ShowLoadingScreen until Load stops them, just before it lets the scene activate. StartLoading
 * sets IsLoading before Load starts, and here only a failed load clears it.
 */
namespace Brightmoor.Game;

// The load itself, the bar, and the covers and tips that pass the time.
public sealed partial class LoadingScreenManager
{
    private Steps Load()
    {
        if (MainMenu != null)
        {
            MainMenu.FadeOutAllScreens();
            if (!string.IsNullOrEmpty(StartCameraAnimation))
            {
                MainMenu.PlayCameraClip(StartCameraAnimation);
            }
        }

        LoadingStartSFX.OrNull()?.Play();
        if (DelayBeforeLoadingScreen > 0f)
        {
            yield return Wait.RealSeconds(DelayBeforeLoadingScreen);
        }

        yield return Wait.For(FadeBlack(toBlack: true, RevealFadeDuration));
        // Switched while the screen is black, then given a frame to draw before the black lifts.
        ShowLoadingScreen();
        yield return Wait.EndOfFrame;
        yield return Wait.For(FadeBlack(toBlack: false, RevealFadeDuration));

        var shownAt = Clock.UnscaledNow;
        // Must finish before Warm starts, which reads _warmupSet once.
        yield return Wait.For(LoadWarmupSet());
        var load = Scenes.LoadInBackground(SceneToLoad);
        if (load == null)
        {
            Log.Error($"[LoadingScreenManager] {SceneToLoad} could not be loaded. Is it in the scene list?");
            IsLoading = false;
            yield break;
        }

        // With activation held, the scene is waited for up to SceneLoad.Built and not to 1, so the
        // loop below divides by Built to get a full share.
        load.AllowActivation = false;
        (_warmProgress, _warming) = (0f, true);
        StartRoutine(Warm());
        // The slowest of the three decides: a scene built after 1 s and warmed after 2 s still
        // waits for a MinimumLoadingTime of 3 s.
        while (load.Progress < SceneLoad.Built || _warming || Clock.UnscaledNow - shownAt < MinimumLoadingTime)
        {
            SetProgress(Maths.Saturate(load.Progress / SceneLoad.Built), _warmProgress, shownAt);
            yield return Wait.Frame;
        }

        Progress = 1f;
        // The smoothed bar nears its target without quite reaching it, hence the threshold below
        // 1.
        while (_shownProgress < 0.999f)
        {
            DriveBar(1f);
            yield return Wait.Frame;
        }

        if (FadeMusicWithBlack && MainMenu != null)
        {
            MainMenu.FadeOutMainMenuMusic(FadeToBlackDuration);
        }

        yield return Wait.For(FadeBlack(toBlack: true, FadeToBlackDuration));
        if (BlackHoldDuration > 0f)
        {
            yield return Wait.RealSeconds(BlackHoldDuration);
        }

        _coverRoutine?.Stop();
        _tipRoutine?.Stop();
        load.AllowActivation = true;
    }

    private void ShowLoadingScreen()
    {
        if (MainMenu != null && MainMenu.IsScreenRegistered(Screens.LoadingScreen))
        {
            MainMenu.SetScreen(Screens.LoadingScreen, instant: true);
        }

        if (LoadingCanvas != null)
        {
            LoadingCanvas.Owner.SetActive(true);
            LoadingCanvas.SetVisibleX(true);
        }

        (Progress, _shownProgress) = (0f, 0f);
        SetFill(0f);
        if (CoverImage != null && _coverOrder != null)
        {
            CoverImage.Sprite = _coverOrder.GetNext();
            CoverImage.Color = CoverImage.Color.SetAlpha(1f);
        }

        NextTip();
        // The stored routine keeps a second showing from starting another loop, and a single cover
        // has nothing to swap with.
        if (_coverRoutine == null && Covers.Length >= 2)
        {
            _coverRoutine = StartRoutine(SwapCovers());
        }

        if (_tipRoutine == null && TipInterval > 0f && Tips.Length >= 2)
        {
            _tipRoutine = StartRoutine(RotateTips());
        }
    }

    private Steps FadeBlack(bool toBlack, float seconds)
    {
        if (BlackFader == null)
        {
            yield break;
        }

        BlackFader.Owner.SetActive(true);
        // An instant switch, which also keeps the division below from dividing by zero. Otherwise
        // 0.4 s becomes a speed of 2.5 per second.
        if (seconds <= 0f)
        {
            BlackFader.SetVisibleX(toBlack);
            yield break;
        }

        yield return Wait.For(Utilities.CanvasFaderCoroutine(BlackFader, fade: !toBlack, 1f / seconds));
    }

    /// <summary>
    /// Leaves _warmupSet null when the scene is already warm or has no set; Warm then finishes at
    /// once and the load goes on.
    /// </summary>
    private Steps LoadWarmupSet()
    {
        _warmupSet = null;
        if (MaterialWarmup.IsWarm(SceneToLoad))
        {
            yield break;
        }

        var name = SceneMaterialSet.ResourcePrefix + SceneToLoad;
        if (!Resources.Has(name))
        {
            Log.Warning(
                $"[LoadingScreenManager] No warmup set for {SceneToLoad}. The scene will load without one - run a build, or press Rebuild Warmup Sets in the Build Material Collector window."
            );
            yield break;
        }

        var request = Resources.LoadInBackground<SceneMaterialSet>(name);
        yield return Wait.For(request);
        _warmupSet = request.Result;
    }

    private Steps Warm()
    {
        if (_warmupSet != null)
        {
            yield return Wait.For(
                MaterialWarmup.WarmSet(_warmupSet, progress => _warmProgress = progress, WarmupBudgetMs)
            );
        }

        (_warming, _warmProgress) = (false, 1f);
    }

    /// <summary>Half scene and half shaders by default, never ahead of the time that the screen must stay up.</summary>
    private void SetProgress(float scene, float warm, float shownAt)
    {
        var share = Maths.Saturate(WarmupShareOfBar);
        // With a share of 0.5, warm at 0.2 and scene at 0.8 give 0.5; 1 s into a 3 s minimum, the
        // cap lowers that to 0.33.
        var amount = share * warm + (1f - share) * scene;
        if (MinimumLoadingTime > 0f)
        {
            amount = MathF.Min(amount, Maths.Saturate((Clock.UnscaledNow - shownAt) / MinimumLoadingTime));
        }

        Progress = MathF.Max(Progress, amount);
        DriveBar(Progress);
    }

    private void DriveBar(float target)
    {
        // Closes part of the gap each frame: at a smoothing of 4, a 0.1 s frame moves 0.5 towards
        // 1 by 0.4 of the gap, to 0.7. Saturate stops a long frame from overshooting.
        _shownProgress =
            BarSmoothing > 0f
                ? MathF.Max(
                    _shownProgress,
                    _shownProgress + (target - _shownProgress) * Maths.Saturate(BarSmoothing * Clock.UnscaledDelta)
                )
                : target;
        SetFill(_shownProgress);
    }

    private Steps SwapCovers()
    {
        while (true)
        {
            yield return Wait.RealSeconds(MathF.Max(CoverSwapInterval, 0.1f));
            if (CoverImage == null || _coverOrder == null)
            {
                continue;
            }

            if (CoverFadeDuration <= 0f)
            {
                CoverImage.Sprite = _coverOrder.GetNext();
                continue;
            }

            // The sprite changes at zero alpha, between two half-length fades, so a full cycle
            // lasts the interval plus the fade duration.
            yield return Wait.For(FadeCover(1f, 0f, CoverFadeDuration / 2f));
            CoverImage.Sprite = _coverOrder.GetNext();
            yield return Wait.For(FadeCover(0f, 1f, CoverFadeDuration / 2f));
        }
    }

    private Steps FadeCover(float from, float to, float seconds)
    {
        for (var left = seconds; left > 0f && CoverImage != null; left -= Clock.UnscaledDelta)
        {
            CoverImage.Color = CoverImage.Color.SetAlpha(to + (from - to) * Maths.Saturate(left / seconds));
            yield return Wait.Frame;
        }

        // The loop ends before it draws the last step, so the exact end value is set here.
        if (CoverImage != null)
        {
            CoverImage.Color = CoverImage.Color.SetAlpha(to);
        }
    }

    private Steps RotateTips()
    {
        while (true)
        {
            // The next-tip button does not restart this wait, so a tip picked by hand may be
            // replaced sooner than a full interval.
            yield return Wait.RealSeconds(MathF.Max(TipInterval, 0.5f));
            NextTip();
        }
    }
}
