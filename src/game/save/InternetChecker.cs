using HALDENUtilities.Translator;

namespace Brightmoor.Game;

/// <summary>
/// Makes sure that the game has a connection, and puts up a panel that pauses play when it has none. Its addresses are
/// settings, empty by default: the boot scene holds a checker only when a probe is set, and without the advertising
/// scripts' hosts the ad-block check sends nothing.
/// </summary>
public sealed class InternetChecker : Component
{
    public const string ProbeSetting = "connectivity-probe";
    public const string FallbackSetting = "connectivity-fallback";

    /// <summary>The three hosts of the advertising scripts, separated by commas.</summary>
    public const string AdScriptsSetting = "ad-script-hosts";

    public const long PrimaryExpectedCode = 204;
    public const long FallbackExpectedCode = 200;

    private const string PrimaryPath = "/generate_204";
    private const string FallbackPath = "/";
    private const float ProbeTimeout = 5f;
    private const float ScriptTimeout = 3f;
    private const float RetryPause = 1f;
    private const int FailuresBeforeFallback = 5;
    private const int FirstErrorStatus = 400;

    private static readonly string[] ScriptPaths =
    [
        "/pagead/js/adsbygoogle.js",
        "/aax2/apstag.js",
        "/en_US/fbevents.js",
    ];

    /// <summary>Seconds of real time between two rounds of the check.</summary>
    public float checkInterval = 15f;

    public bool isConnected;

    public SceneObject? _noInternet;
    public SceneObject? _loading;
    public LocalizedLettra? _debug;
    public Button? _retryButton;
    public Sentence? _offlineMessage;
    public Sentence? _checkFailedMessage;

    public bool _errorShown;
    public bool _retrying;

    public static InternetChecker? Instance => State.Instance.OrNull();

    /// <summary>Whether a probe is set, without which a scene has no checker.</summary>
    public static bool IsConfigured => PrimarySite.Length > 0;

    public static string PrimarySite => AddressOf(Settings.Get(ProbeSetting), "http://", PrimaryPath);

    /// <summary>Empty when none is set, and then the check keeps to the probe.</summary>
    public static string FallbackSite => AddressOf(Settings.Get(FallbackSetting), "https://", FallbackPath);

    /// <summary>The scripts whose hosts are set, in the order in which they are tried.</summary>
    public static IReadOnlyList<string> TestUrls =>
        [
            .. Settings
                .Get(AdScriptsSetting)
                .Split(',', StringSplitOptions.TrimEntries)
                .Zip(ScriptPaths, (host, path) => AddressOf(host, "https://", path))
                .Where(address => address.Length > 0),
        ];

    public static int attempt
    {
        get => State.Attempt;
        set => State.Attempt = value;
    }

    private static ProbeState State => EngineService.Of<ProbeState>();

    /// <summary>Probes until the game ends; while the panel is up only <see cref="Retry"/> probes.</summary>
    public void LoopCheckStart() => StartRoutine(CheckLoop());

    /// <summary>
    /// Calls back with true when two or more of the advertising scripts can't be fetched. Without their hosts it sends
    /// nothing, and without a connection it counts nothing, since offline is not blocked.
    /// </summary>
    public static Steps IsAdblockDNSActive(Action<bool> callback)
    {
        var failures = 0;
        var urls = Outside.IsNetworkReachable ? TestUrls : [];
        foreach (var url in urls)
        {
            yield return Wait.For(TestSingleUrl(url, blocked => failures += blocked ? 1 : 0));
        }

        callback(failures > 1);
    }

    public void Retry()
    {
        if (!_retrying)
        {
            _retrying = true;
            StartRoutine(Retrying());
        }
    }

    /// <summary>Holds the game while the panel is up; releasing clears only a pause that is set.</summary>
    public void HoldTime(bool hold)
    {
        if (hold || KALOTimeManager.isInternalPaused)
        {
            KALOTimeManager.SetInternalPause(hold);
        }
    }

    public Steps CheckInternet(bool forceCheck)
    {
        if (forceCheck)
        {
            isConnected = false;
        }
        else if (IsShown(_loading) || _errorShown)
        {
            yield break;
        }

        if (!Outside.IsNetworkReachable)
        {
            ShowError();
            SetMessage(_offlineMessage, InternetCode.Unreachable, networkCode: 0);
            yield break;
        }

        if (isConnected)
        {
            yield break;
        }

        yield return Wait.For(
            CheckInternetConnection(success =>
            {
                if (success)
                {
                    isConnected = true;
                }
                else
                {
                    ShowError();
                }
            })
        );
    }

    public Steps CheckInternetConnection(Action<bool> callback)
    {
        Log.Info("Checking Internet from server...");
        if (State.Attempt > FailuresBeforeFallback && FallbackSite.Length > 0)
        {
            (State.RequestSite, State.ExpectedCode, State.Attempt) = (FallbackSite, FallbackExpectedCode, 0);
        }

        var site = State.RequestSite.Length > 0 ? State.RequestSite : PrimarySite;
        var request = WebRequest.Get(site, ProbeTimeout);
        yield return Wait.For(request);
        if (request.Outcome == WebOutcome.Success && request.Status == State.ExpectedCode)
        {
            callback(true);
            (State.RequestSite, State.ExpectedCode, State.Attempt) = (PrimarySite, PrimaryExpectedCode, 0);
            yield break;
        }

        callback(false);
        State.Attempt++;
        Log.Warning(
            $"[InternetChecker] Check failed for {site}. Result: {request.Outcome}. Status: {request.Status}. Error: {request.Error}"
        );
        var isRefused = request.Status >= FirstErrorStatus;
        SetMessage(
            _checkFailedMessage,
            isRefused ? InternetCode.BadResponse : InternetCode.RequestFailed,
            isRefused ? request.Status : 0
        );
    }

    public static Steps TestSingleUrl(string url, Action<bool> callback)
    {
        var request = WebRequest.Head(url, ScriptTimeout);
        yield return Wait.For(request);
        var isBlocked = request.Outcome != WebOutcome.Success;
        if (isBlocked)
        {
            Log.Warning(
                $"[AdBlockDetector] Network Request FAILED for {url}. Result: {request.Outcome}. Error: {request.Error}"
            );
        }

        callback(isBlocked);
    }

    public void ShowError()
    {
        if (_errorShown)
        {
            return;
        }

        (isConnected, _errorShown) = (false, true);
        _noInternet.OrNull()?.SetActive(true);
        HoldTime(true);
    }

    /// <summary>Puts the sentence on the panel, with the error's code on a line of its own.</summary>
    public void SetMessage(Sentence? sentence, InternetCode code, int networkCode)
    {
        if (_debug == null || sentence == null)
        {
            return;
        }

        _debug.tail =
            code == InternetCode.None ? ""
            : networkCode == 0 ? $"\n(E-{(int)code})"
            : $"\n(E-{(int)code}-{networkCode})";
        _debug.SetSentence(sentence);
    }

    protected override void OnCreate()
    {
        if (Instance != null && Instance != this)
        {
            Owner.Destroy();
            return;
        }

        State.Instance = this;
        SetMessage(_offlineMessage, InternetCode.Unreachable, networkCode: 0);
        Owner.KeepAcrossScenes();
    }

    protected override void OnStart() => _retryButton.OrNull()?.Clicked.Add(this, static checker => checker.Retry());

    protected override void OnDestroy()
    {
        if (State.Instance == this)
        {
            State.Instance = null;
        }
    }

    private static bool IsShown(SceneObject? node) => node != null && node.IsSwitchedOn;

    /// <summary>An address from a setting: a bare host gets the scheme. Empty when the setting is.</summary>
    private static string AddressOf(string origin, string scheme, string path) =>
        origin.Length == 0
            ? ""
            : (origin.Contains("://", StringComparison.Ordinal) ? origin : scheme + origin).TrimEnd('/') + path;

    private Steps CheckLoop()
    {
        while (true)
        {
            yield return Wait.For(CheckInternet(forceCheck: false));
            yield return Wait.RealSeconds(checkInterval);
        }
    }

    private Steps Retrying()
    {
        _loading.OrNull()?.SetActive(true);
        _noInternet.OrNull()?.SetActive(false);
        yield return Wait.For(CheckInternet(forceCheck: true));
        yield return Wait.RealSeconds(RetryPause);
        if (isConnected)
        {
            _errorShown = false;
            _noInternet.OrNull()?.SetActive(false);
            HoldTime(false);
        }
        else
        {
            _errorShown = true;
            _noInternet.OrNull()?.SetActive(true);
        }

        _loading.OrNull()?.SetActive(false);
        _retrying = false;
    }

    private sealed class ProbeState : EngineService
    {
        public InternetChecker? Instance;
        public string RequestSite = "";
        public long ExpectedCode = PrimaryExpectedCode;
        public int Attempt;
    }
}
