/*
 * Boots the game against a LoopbackServer in three scenarios: a refused probe and a network lost
 * in play, a probe that times out until the fallback passes, and blocked scripts that bring up the
 * countdown. Each scenario calls Serve, which points the checker's settings at a new server and
 * marks the first-launch steps as done, then sets its answers before opening the boot scene.
 * Server counts and the checker's error codes show which route was taken. The scenario that made
 * the server disposes it.
 */
using Brightmoor.Content;
using Brightmoor.Game;

namespace Brightmoor.Tools;

/// <summary>
/// The connection check against a web server on this machine, which the playtest starts and stops: a 204 lets the
/// boot go on, a 503 holds it until Retry succeeds, a time-out and the fallback, a network lost in play pauses it, and
/// one blocked advertising script costs nothing while two cost the countdown.
/// </summary>
internal sealed class NetworkGatePlaytest : FrontEndPlaytest
{
    private const string Probe = "/generate_204";
    private static readonly string[] Scripts = ["/pagead/js/adsbygoogle.js", "/aax2/apstag.js", "/en_US/fbevents.js"];

    protected override Action[] AfterRestarts => [TimeOutAndFallBack, PayTheCountdown];

    protected override void Play()
    {
        using var server = Serve();
        server.Answer(Probe, 503);
        Answer(server, blocked: 1);
        Open(BootScene.SceneName);
        var checker = The<InternetChecker>();
        WaitUntil(() => checker._errorShown, within: 15f);
        Expect(checker._debug!.textMesh!.Text.EndsWith("(E-202-503)", StringComparison.Ordinal));
        Shot("refused");

        server.Answer(Probe, 204);
        ClickOn(checker._retryButton!);
        WaitUntil(() => checker.isConnected && !checker._errorShown, within: 3f);
        WaitForMenu(Screens.TouchToStart, within: 10f);
        // One count for the first script shows that the check really ran, though its 404 did not
        // stop the boot.
        Expect(server.CountOf(Scripts[0]) == 1 && Find.First<SplashScreenManager>() == null);

        Scenes.Load(GameplayScene.SceneName);
        WaitUntil(() => Scenes.CurrentName == GameplayScene.SceneName, within: 30f);
        Run(2f);
        Host.Outside.IsNetworkReachable = false;
        // The loss is noticed at the checker's next periodic check, so the wait allows one full
        // interval and a second more.
        WaitUntil(() => KALOTimeManager.isInternalPaused && checker._errorShown, within: checker.checkInterval + 1f);
        Expect(checker._debug.textMesh.Text.EndsWith("(E-101)", StringComparison.Ordinal));
        Shot("lost-in-play");
        // The network must be back before Retry is clicked, or the check would fail again and play
        // would stay paused.
        Host.Outside.IsNetworkReachable = true;
        ClickOn(checker._retryButton!);
        WaitUntil(() => !KALOTimeManager.isInternalPaused, within: 3f);
    }

    /// <summary>A probe that never answers in time, six times over, after which the fallback is asked and passes.</summary>
    private void TimeOutAndFallBack()
    {
        using var server = Serve();
        // The status alone would pass; the delay outlasts the checker's wait, so the error is
        // E-201 and not a refusal.
        server.Answer(Probe, 204, delay: 6f);
        server.Answer("/", 200);
        Answer(server, blocked: 0);
        Open(BootScene.SceneName);
        var checker = The<InternetChecker>();
        WaitUntil(() => checker._errorShown, within: 20f);
        Expect(checker._debug!.textMesh!.Text.EndsWith("(E-201)", StringComparison.Ordinal));
        Shot("timed-out");
        // Each round waits for the retry to finish before clicking again. The bound of eight stops
        // a run that never connects; the exact number of probes is checked below.
        for (var retry = 0; retry < 8 && !checker.isConnected; retry++)
        {
            ClickOn(checker._retryButton!);
            WaitUntil(() => !checker._retrying, within: 10f);
        }

        Expect(checker.isConnected && server.CountOf("/") == 1 && server.CountOf(Probe) == 6);
        WaitForMenu(Screens.TouchToStart, within: 10f);
    }

    private void PayTheCountdown()
    {
        using var server = Serve();
        server.Answer(Probe, 204);
        Answer(server, blocked: 2);
        Open(BootScene.SceneName);
        var splash = The<SplashScreenManager>();
        WaitUntil(() => splash.DnsDetectedPanel!.IsActive, within: 20f);
        Run(10f);
        // Ten seconds in, the text reads 9 or 10 while more than fifty seconds are still to pass,
        // so the number shown rises with the time waited.
        Expect(splash.DnsPenaltyCountdown!.Text is "9" or "10");
        Shot("countdown");
        var seconds = WaitUntil(() => Scenes.CurrentName == MenuScene.SceneName, within: 70f);
        Expect(seconds > 50f);
    }

    /// <summary>
    /// Call it before opening the boot scene, and dispose the server it returns. Paths without an
    /// answer get 404, so each scenario sets its own.
    /// </summary>
    private LoopbackServer Serve()
    {
        var server = new LoopbackServer();
        Host.Outside.IsNetworkReachable = true;
        // With privacy accepted and setup completed, the boot can reach the title without a click
        // on either.
        Preferences.SetInt(SplashScreenManager.PRIVACY_ACCEPTED_KEY, 1);
        Preferences.SetInt(InitialSetupManager.COMPLETED_KEY, 1);
        Settings.Override(InternetChecker.ProbeSetting, server.Origin);
        // Probe and fallback share one origin and are told apart by path: the probe asks for
        // /generate_204, the fallback for /.
        Settings.Override(InternetChecker.FallbackSetting, server.Origin);
        // The setting takes one origin per script, joined by commas, so three scripts give the
        // same origin three times.
        Settings.Override(InternetChecker.AdScriptsSetting, string.Join(',', Scripts.Select(_ => server.Origin)));
        return server;
    }

    private static void Answer(LoopbackServer server, int blocked)
    {
        // Blocks from the front of the list: with blocked at 2, the first two scripts get 404 and
        // the third 200.
        for (var index = 0; index < Scripts.Length; index++)
        {
            server.Answer(Scripts[index], index < blocked ? 404 : 200);
        }
    }
}
