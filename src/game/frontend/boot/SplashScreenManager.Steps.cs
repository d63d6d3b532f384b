/*
 * Holds the boot's steps as routines that Run plays one at a time, and the small setters that they
 * share for bars and texts. A step whose panel or checker is missing mostly ends at once or goes
 * on without it, so a sparse scene still boots. The language and privacy steps wait on flags that
 * the panels' buttons set. Their order matters: both show only while PrivacyPending holds, and
 * PrivacyPolicy ends that by storing the acceptance, so the language must be asked first.
 */
using System.Globalization;
using HALDENUtilities.MaterialCollector;
using HALDENUtilities.Translator;

namespace Brightmoor.Game;

// The boot's steps, each a routine that Run waits for.
public sealed partial class SplashScreenManager
{
    /// <summary>
    /// Tracking permission is asked for on iOS alone. The advertising consent needs no dialog here, since no ads are
    /// served: it answers at once, not personalised.
    /// </summary>
    public static void ApplyConsentToAds()
    {
        const bool isPersonalised = false;
        Log.Info($"[Splash] Personalised ads consent: {isPersonalised}");
        AdsManager.SetConsent(isPersonalised);
    }

    private Steps RequestTrackingAndConsent()
    {
        Log.Info("[Splash] App Tracking Transparency skipped, the platform is not iOS.");
        yield return Wait.EndOfFrame;
        Log.Info("[Splash] Consent status: NotRequired");
        ApplyConsentToAds();
    }

    private Steps PlayIntro()
    {
        if (Intro == null)
        {
            yield break;
        }

        Intro.Owner.SetActive(true);
        Intro.Time = 0;
        Intro.Play();
        var duration = Intro.Duration;
        // Either condition ends the wait, so a timeline that stops early doesn't hold up the boot,
        // nor does one that still reports playing at its end.
        while (Intro.IsPlaying && Intro.Time < duration)
        {
            yield return Wait.Frame;
        }
    }

    private Steps SelectPreferredLanguage()
    {
        if (LanguagePanel == null || !PrivacyPending)
        {
            yield break;
        }

        // Cleared before the panel shows, so that an earlier press can't answer for this one.
        _languageConfirmed = false;
        RefreshLanguageLabel();
        LanguagePanel.Owner.SetActive(true);
        // Passing false for fade brings a group into view, and true takes it away; the other steps
        // use it the same way.
        yield return Wait.For(Utilities.CanvasFaderCoroutine(LanguagePanel, fade: false, PanelInSpeed));
        yield return Wait.Until(() => _languageConfirmed);
        // The list can still be open when the choice is confirmed, and would otherwise outlive its
        // panel.
        if (_languageList != null)
        {
            _languageList.Close();
        }

        yield return Wait.For(Utilities.CanvasFaderCoroutine(LanguagePanel, fade: true, PanelOutSpeed));
        LanguagePanel.Owner.SetActive(false);
    }

    private Steps PrivacyPolicy()
    {
        if (PrivacyPanel == null || !PrivacyPending)
        {
            yield break;
        }

        _agreed = false;
        PrivacyPanel.Owner.SetActive(true);
        yield return Wait.For(Utilities.CanvasFaderCoroutine(PrivacyPanel, fade: false, PanelInSpeed));
        yield return Wait.Until(() => _agreed);
        // Stored only once the player has agreed, and flushed at once. Quitting before this point
        // leaves PrivacyPending true, so the next launch asks for the language and the agreement
        // again.
        Preferences.SetInt(PRIVACY_ACCEPTED_KEY, 1);
        Preferences.Flush();
        yield return Wait.For(Utilities.CanvasFaderCoroutine(PrivacyPanel, fade: true, PanelOutSpeed));
        PrivacyPanel.Owner.SetActive(false);
    }

    private Steps LoadProtectedTextures()
    {
        // Unscaled, like the deltas below, so that the time scale doesn't stretch the panel's
        // least time.
        var shownAt = Clock.UnscaledNow;
        AssetLoadingPanel.OrNull()?.SetActive(true);
        SetFill(AssetLoadingProgressFill, 0f);
        SetStatus("");
        yield return Wait.For(
            TextureBundle.EnsureLoadedAsync(
                progress => SetFill(AssetLoadingProgressFill, progress),
                // The names and phases are English, so they show only to developers.
                App.IsDebugging
                    ? SetStatus
                    : null,
                TextureFrameBudgetMs,
                TextureConcurrency
            )
        );

        // If loading took 0.5 of the 2 seconds, 1.5 remain; if it took longer, the panel closes
        // without a further wait.
        var remaining = MinPanelSeconds - (Clock.UnscaledNow - shownAt);
        if (remaining > 0f)
        {
            // The bar glides on from where loading left it instead of jumping. From 0.4, halfway
            // through the remaining time, it stands at 0.4 + 0.6 * 0.5 = 0.7.
            var from = AssetLoadingProgressFill != null ? AssetLoadingProgressFill.FillAmount : 1f;
            for (var elapsed = 0f; elapsed < remaining; )
            {
                yield return Wait.Frame;
                elapsed += Clock.UnscaledDelta;
                SetFill(AssetLoadingProgressFill, from + (1f - from) * Maths.Saturate(elapsed / remaining));
            }
        }

        SetFill(AssetLoadingProgressFill, 1f);
        AssetLoadingPanel.OrNull()?.SetActive(false);
    }

    /// <summary>
    /// The menu stands in the city, which takes seconds to build, and far longer on a busy machine. A launch that asks
    /// nothing would show the bare backdrop all that while, so the loading panel stays up over the build, its bar
    /// following it, until the menu takes the boot scene's place.
    /// </summary>
    private Steps LoadMenu()
    {
        var load = Scenes.LoadInBackground(MenuScene);
        if (load == null)
        {
            yield break;
        }

        // LoadProtectedTextures has hidden the panel by now, and may have left its last status
        // text, which is cleared below.
        AssetLoadingPanel.OrNull()?.SetActive(true);
        SetStatus("");
        while (!load.IsDone)
        {
            SetFill(AssetLoadingProgressFill, load.Progress);
            yield return Wait.Frame;
        }
    }

    private Steps WaitForInternet()
    {
        var checker = InternetChecker.Instance;
        if (checker == null)
        {
            // Without a probe no checker is placed, and no request leaves the machine.
            Log.Info("[Splash] No InternetChecker in the scene, launching without a connection check.");
            yield break;
        }

        checker.LoopCheckStart();
        // Waits without a time limit until there is a connection. The null test lets the boot go
        // on if the checker is destroyed meanwhile.
        yield return Wait.Until(() => checker == null || checker.isConnected);
        yield return Wait.Seconds(1f);
    }

    private Steps DnsPenalty()
    {
        if (InternetChecker.Instance == null || DnsDetectedPanel == null)
        {
            yield break;
        }

        // Stays false unless the check's callback reports a block, so a check that ends without an
        // answer brings no penalty.
        var isBlocked = false;
        yield return Wait.For(InternetChecker.IsAdblockDNSActive(blocked => isBlocked = blocked));
        if (!isBlocked)
        {
            yield break;
        }

        // The panels are swapped while the screen is black, here and again after the countdown.
        yield return Wait.For(FadeToBlack());
        yield return Wait.Seconds(0.5f);
        DnsDetectedPanel.SetActive(true);
        AssetLoadingPanel.OrNull()?.SetActive(false);
        SetFill(DnsPenaltyFill, 0f);
        SetCountdown("");
        yield return Wait.EndOfFrame;
        yield return Wait.For(FadeFromBlack());
        // Counts up rather than down, in unscaled time, from 0 to DnsPenaltySeconds.
        for (var elapsed = 0f; elapsed < DnsPenaltySeconds; )
        {
            elapsed += Clock.UnscaledDelta;
            ShowPenaltyServed(elapsed);
            yield return Wait.Frame;
        }

        // Sets the finished state even when the loop never ran, as with a penalty of zero seconds.
        SetCountdown(Maths.RoundToInt(DnsPenaltySeconds).ToString(CultureInfo.InvariantCulture));
        SetFill(DnsPenaltyFill, 1f);
        yield return Wait.For(FadeToBlack());
        yield return Wait.Seconds(1f);
        DnsDetectedPanel.SetActive(false);
        yield return Wait.For(FadeFromBlack());
    }

    /// <summary>The penalty's panel as it stands once so many seconds of it are served: their whole count, and the bar.</summary>
    public void ShowPenaltyServed(float elapsed)
    {
        // Rounds down, so a second shows once it is fully served: 12.7 of 60 reads 12, with the
        // bar at about 0.21. The limit keeps a long last frame from showing more than the whole
        // penalty.
        SetCountdown(Maths.FloorToInt(MathF.Min(elapsed, DnsPenaltySeconds)).ToString(CultureInfo.InvariantCulture));
        SetFill(DnsPenaltyFill, Maths.Saturate(elapsed / DnsPenaltySeconds));
    }

    private Steps FadeToBlack()
    {
        if (Fader == null)
        {
            yield break;
        }

        // A fader that starts out inactive has to be switched on before its fade can be seen.
        // FadeFromBlack doesn't do this, so it relies on this step having come first.
        Fader.Owner.SetActive(true);
        yield return Wait.For(Utilities.CanvasFaderCoroutine(Fader, fade: false, BlackSpeed));
    }

    private Steps FadeFromBlack()
    {
        if (Fader != null)
        {
            yield return Wait.For(Utilities.CanvasFaderCoroutine(Fader, fade: true, BlackSpeed));
        }
    }

    private static void SetFill(Image? fill, float amount)
    {
        if (fill != null)
        {
            fill.FillAmount = amount;
        }
    }

    /// <summary>
    /// Also handed to the texture loader as its status callback when debugging.
    /// </summary>
    private void SetStatus(string status)
    {
        if (AssetLoadingProgressContext != null)
        {
            AssetLoadingProgressContext.Text = status;
        }
    }

    private void SetCountdown(string seconds)
    {
        if (DnsPenaltyCountdown != null)
        {
            DnsPenaltyCountdown.Text = seconds;
        }
    }
}
