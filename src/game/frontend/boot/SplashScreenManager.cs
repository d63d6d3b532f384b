using HALDENGameOptions;
using HALDENUtilities.Translator;
using Penrow;

namespace Brightmoor.Game;

/// <summary>
/// The boot scene: it restores two settings, then walks the steps from the intro to the menu one after the other: the
/// first-launch language, the privacy agreement, the texture bundle, the connection and the ad-blocker penalty.
/// </summary>
public sealed partial class SplashScreenManager : Component
{
    public const string PRIVACY_ACCEPTED_KEY = "_PrivacyPolicy";

    private const float PanelInSpeed = 5f;
    private const float PanelOutSpeed = 3f;
    private const float BlackSpeed = 1.5f;
    private const float TextureFrameBudgetMs = 4f;
    private const int TextureConcurrency = 8;
    private const int MenuScene = 1;

    public TimelinePlayer? Intro;
    public SceneObject? AssetLoadingPanel;
    public Image? AssetLoadingProgressFill;
    public Lettra? AssetLoadingProgressContext;
    public CanvasGroup? LanguagePanel;
    public Button? LanguageButton;
    public Button? LanguageNextButton;
    public Lettra? LanguageLabel;
    public Template? LanguageSelectorPrefab;
    public bool LanguageAlsoSetsSubtitles = true;
    public CanvasGroup? PrivacyPanel;
    public CanvasGroup? Fader;
    public SceneObject? DnsDetectedPanel;
    public Image? DnsPenaltyFill;
    public Lettra? DnsPenaltyCountdown;

    /// <summary>Seconds.</summary>
    public float DnsPenaltySeconds = 60f;

    /// <summary>The least time that the texture panel stays up, in seconds.</summary>
    public float MinPanelSeconds = 2f;

    public bool KeepScreenAwake = true;
    public bool AlwaysShowPrivacyInEditor = true;
    public bool SimulateDnsBlockInEditor;

    private bool _agreed;
    private bool _languageConfirmed;
    private LanguageSelectorScreen? _languageList;

    /// <summary>Read afresh each time.</summary>
    public static bool PrivacyPending => Preferences.GetInt(PRIVACY_ACCEPTED_KEY, 0) == 0;

    /// <summary>Bound to the privacy panel's agree button.</summary>
    public void AgreePolicy() => _agreed = true;

    /// <summary>Bound to the panels' link buttons. Only web, mail and telephone addresses are handed on.</summary>
    public void OpenURL(string url) => Outside.OpenAddress(url);

    public void ConfirmLanguage() => _languageConfirmed = true;

    public void RefreshLanguageLabel()
    {
        if (LanguageLabel != null)
        {
            LanguageLabel.Text = LanguageDefinitions.ToNativeName(LanguageManager.CurrentLanguage);
        }
    }

    public void OpenLanguageList()
    {
        if (LanguageSelectorPrefab == null)
        {
            Log.Warning("[Splash] No language list prefab assigned, the row has nothing to open.");
            return;
        }

        if (_languageList != null)
        {
            return;
        }

        var list = LanguageSelectorPrefab.Instantiate(Owner).Require<LanguageSelectorScreen>();
        list.DestroyOnClose = true;
        list.OnClose.Raised += () => _languageList = null;
        _languageList = list;
        list.Open(LanguageManager.CurrentLanguage, PickLanguage);
    }

    protected override void OnCreate()
    {
        Hide(PrivacyPanel);
        Hide(LanguagePanel);
        LanguageButton.OrNull()?.Clicked.Add(this, static splash => splash.OpenLanguageList());
        LanguageNextButton.OrNull()?.Clicked.Add(this, static splash => splash.ConfirmLanguage());
        DnsDetectedPanel.OrNull()?.SetActive(false);
        AssetLoadingPanel.OrNull()?.SetActive(false);
    }

    protected override void OnStart()
    {
        // A desktop's display doesn't sleep under a running game, so KeepScreenAwake has nothing to do here.
        GO_DisplaySettings.RestoreFrameRate();
        GO_AudioSettings.RestoreMasterAudio();
        StartRoutine(Run());
    }

    private static void Hide(CanvasGroup? panel)
    {
        if (panel != null)
        {
            panel.SetAlphaX(0f, interactable: false, blockRaycast: false);
            panel.Owner.SetActive(false);
        }
    }

    private void PickLanguage(LanguageCode code)
    {
        GO_GameSettings.Set_TextLanguageValue(code);
        if (LanguageAlsoSetsSubtitles)
        {
            GO_GameSettings.Set_SubtitleLanguageValue(code);
        }

        RefreshLanguageLabel();
    }

    private Steps Run()
    {
        yield return Wait.Seconds(1f);

        // Behind the splash, once its first picture is up, so that the menu's first frames don't stall on its shaders.
        var warming = StartRoutine(MaterialWarmup.WarmScene(Scenes.Recipes[MenuScene].Name));
        yield return Wait.For(RequestTrackingAndConsent());
        yield return Wait.For(PlayIntro());
        yield return Wait.Seconds(0.5f);
        yield return Wait.For(SelectPreferredLanguage());
        yield return Wait.For(PrivacyPolicy());
        yield return Wait.For(LoadProtectedTextures());
        yield return Wait.For(WaitForInternet());
        yield return Wait.For(DnsPenalty());
        Intro.OrNull()?.Owner.SetActive(false);
        yield return Wait.Seconds(0.5f);
        yield return Wait.For(warming);
        yield return Wait.For(LoadMenu());
    }
}
