/*
 * Checks the ad-block test of InternetChecker against a faked network. Check starts the routine on
 * a component and steps the host until the callback delivers an answer. The setting supplies the
 * script hosts, and the fake web answer decides which requests fail.
 */
using System.Net;

namespace Brightmoor.Game.Tests;

public sealed class ConnectionTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        host.Dispose();
    }

    [Fact]
    public void WithoutTheScriptsHostsTheAdBlockCheckSendsNothing()
    {
        host.Outside.IsNetworkReachable = true;
        Assert.False(InternetChecker.IsConfigured);
        Assert.False(Check());
        Assert.Empty(host.Outside.Requests);
    }

    /// <summary>
    /// One refusal of three is tolerated and two are enough for a blocker. Offline the answer is
    /// false and no request goes out, even with three refusals prepared.
    /// </summary>
    [Theory]
    [InlineData(true, 1, false)]
    [InlineData(true, 2, true)]
    [InlineData(false, 3, false)]
    public void TwoBlockedScriptsOfThreeMeanABlocker(bool isOnline, int blocked, bool expected)
    {
        Settings.Override(InternetChecker.AdScriptsSetting, "ads.test, tags.test, pixels.test");
        host.Outside.IsNetworkReachable = isOnline;
        var refused = 0;
        // The counter refuses the first requests with a 404 and lets the rest through, so the
        // number of failures is exact whichever host is asked first.
        host.Outside.WebAnswer = _ => new HttpResponseMessage(
            refused++ < blocked ? HttpStatusCode.NotFound : HttpStatusCode.OK
        );
        Assert.Equal(expected, Check());
        Assert.Equal(isOnline ? 3 : 0, host.Outside.Requests.Count);
    }

    /// <summary>
    /// The result stays null until the routine calls back, which separates "not yet" from false.
    /// After 200 frames without an answer it throws instead of hanging the test run.
    /// </summary>
    private bool Check()
    {
        var result = (bool?)null;
        var runner = new SceneObject("Runner").Add<Runner>();
        runner.StartRoutine(InternetChecker.IsAdblockDNSActive(blocked => result = blocked));
        for (var frame = 0; frame < 200 && result == null; frame++)
        {
            host.Step();
        }

        return result ?? throw new TimeoutException("The check never called back.");
    }

    private sealed class Runner : Component;
}
