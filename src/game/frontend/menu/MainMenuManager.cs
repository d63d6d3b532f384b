/*
 * Owns the menu's current screen and the steps that change it. OnCreate builds the views, OnStart
 * hides them all and jumps to the first screen, and OnFrame then ticks views, music and input in
 * that order. SetScreen ignores a request, queues it or passes it to SwitchTo, which updates the
 * state, runs the screen's opening work, plays the camera clip and activates the canvas. From
 * there TickScreens does the fading, and _transitioning tells the other methods whether it is
 * done.
 */
using HALDENGameOptions;

namespace Brightmoor.Game;

/// <summary>
/// Decides which screen of the main menu shows. Each screen cross-fades by a weight while the menu camera plays its
/// clip; other code switches screens only through <see cref="SetScreen(Screens, bool)"/> and the open operations. All
/// of it runs on real time, so it works while the game's clock is held.
/// </summary>
public sealed partial class MainMenuManager : Component
{
    public const float SettleThreshold = 0.02f;
    public const float ClickableThreshold = 0.4f;
    /// <summary>
    /// The preferences key of the opening count; changing it starts players at 0 again, with new
    /// grace openings.
    /// </summary>
    public const string PLAY_SCREEN_ENTRY_KEY = "PLAY_SCREEN_ENTRIES";

    public ClipPlayer? Camera;
    public string TapToStartCameraAnimation = "";
    public CanvasGroup? TouchToStartPanel;
    public string InitialSetupCameraAnimation = "";
    public CanvasGroup? InitialSetupCanvas;
    public InitialSetupManager? InitialSetup;
    public string MainMenuCameraAnimation = "";
    public CanvasGroup? MainMenuCanvas;
    public UiRect? MainMenuBottomBar;
    public UiRect? MainMenuTopBar;
    public CanvasGroup? MainMenuCenterButtons;
    public string OptionsCameraAnimation = "";
    public GameOptionsManager? GameOptions;
    public CanvasGroup? OptionsCanvas;
    public Button? OptionsBackButton;
    public string PlayScreenAdPlacement = "PlayScreen";
    public int PlayScreenAdGraceEntries = 3;
    public KaloInterstitialAd? PlayScreenInterstitialAd;
    public KaloRewardedAd? PlayScreenRewardedAd;
    public SoundSource? TouchToStartMusic;
    public float TouchToStartMusicFadeOut = 1.5f;
    public SoundSource? MainMenuMusic;
    public float MainMenuMusicStartTime;
    public float MainMenuMusicFadeIn = 1.5f;
    public SimpleScreen[] ExtraScreens = [];
    /// <summary>
    /// The share of the remaining gap closed per second, not a duration: at 8 a fade settles in
    /// about half a second. Higher is faster.
    /// </summary>
    public float TransitionSpeed = 8f;
    public float CameraBlendTime = 0.35f;
    public float PopInScale = 1.1f;
    public float BottomBarOffset = -200f;
    public float TopBarOffset = 200f;
    public float CenterButtonsPopInScale = 0.9f;
    public float CenterButtonsFadeSpeed = 2f;
    public float CenterButtonsDelay = 0.15f;
    public Screens StartScreen = Screens.TouchToStart;
    public bool TapAnywhereToStart = true;
    /// <summary>
    /// Seconds of empty screen between the title's disappearance and the main menu's fade-in;
    /// negative values count as 0.
    /// </summary>
    public float TapToStartHandoverDelay = 0.75f;
    public float TapToStartCooldown = 0.5f;

    private readonly Dictionary<Screens, ScreenView> _screens = [];
    private bool _transitioning;
    private bool _started;
    private bool _allHidden;
    private float _tapToStartCooldown;
    /// <summary>
    /// There is one waiting slot, and a later request replaces an earlier one: if C and then D are
    /// asked for while B fades in, D follows B and C never opens.
    /// </summary>
    private bool _hasPending;
    private Screens _pendingScreen;
    private float _handoverHold;
    private bool _opensOnSetup;

    public static MainMenuManager? Instance
    {
        get => State.Instance.OrNull();
        private set => State.Instance = value;
    }

    public Screens CurrentScreen { get; private set; } = Screens.TouchToStart;

    /// <summary>
    /// Changes when a switch leads to a different screen, so reopening the current one does not
    /// overwrite it.
    /// </summary>
    public Screens PreviousScreen { get; private set; } = Screens.MainMenu;

    public bool IsTransitioning => _transitioning;

    /// <summary>
    /// Also true during the pause between title and main menu, and when no screen is registered.
    /// </summary>
    public bool AllScreensClear => _screens.Values.All(view => view.Weight <= 0f);

    private static MenuState State => EngineService.Of<MenuState>();

    public void SetScreen(Screens screen) => SetScreen(screen, instant: false);

    public void SetScreen(Screens screen, bool instant)
    {
        // Asking for the screen that already shows also withdraws a waiting request.
        if (_started && screen == CurrentScreen && !_transitioning)
        {
            _hasPending = false;
            return;
        }

        // Looked up before queueing, so a screen without a view never becomes the pending one.
        if (!_screens.TryGetValue(screen, out var view))
        {
            Log.Warning($"[MainMenuManager] {screen} has no canvas assigned yet, staying on {CurrentScreen}.");
            return;
        }

        // An instant switch, or one to a view without easing, does not wait: it interrupts the
        // running transition.
        if (_started && _transitioning && !instant && view.Speed > 0f)
        {
            (_hasPending, _pendingScreen) = (true, screen);
            return;
        }

        SwitchTo(screen, view, instant);
    }

    public void OpenMainMenu() => SetScreen(Screens.MainMenu);

    public void OpenPlayScreen() => SetScreen(Screens.PlayScreen);

    public void OpenOptions() => SetScreen(Screens.Options);

    public void OpenAboutUs() => SetScreen(Screens.AboutUs);

    public void OpenJoinUs() => SetScreen(Screens.JoinUs);

    public void OpenLuckyDraw() => SetScreen(Screens.LuckyDraw);

    public void OpenDailyRewards() => SetScreen(Screens.DailyRewards);

    public void OpenLoginPage() => SetScreen(Screens.LoginPage);

    public void OpenRedeem() => SetScreen(Screens.Redeem);

    public void OpenNotice() => SetScreen(Screens.Notice);

    public void OpenInitialSetup()
    {
        if (InitialSetup != null)
        {
            InitialSetup.Open();
        }
        else
        {
            SetScreen(Screens.InitialSetup);
        }
    }

    public void ToggleDailyRewards() =>
        SetScreen(CurrentScreen == Screens.DailyRewards ? Screens.MainMenu : Screens.DailyRewards);

    public bool IsScreenRegistered(Screens screen) => _screens.ContainsKey(screen);

    /// <summary>Every screen fades out, until the next switch that happens.</summary>
    public void FadeOutAllScreens()
    {
        (_hasPending, _allHidden, _handoverHold) = (false, true, 0f);
    }

    /// <summary>
    /// Leads to the main menu, not to PreviousScreen. On the options screen the first Back closes
    /// an open tab and the next one leaves, which is why the guarded case has to stand before the
    /// plain one.
    /// </summary>
    public void Back()
    {
        switch (CurrentScreen)
        {
            case Screens.TouchToStart or Screens.InitialSetup or Screens.MainMenu:
                return;
            case Screens.Options when GameOptions != null && GameOptions.isTabOpened:
                GameOptions.CloseTab(save: true);
                return;
            case Screens.Options:
                GameOptions.OrNull()?.SaveAll();
                SetScreen(Screens.MainMenu);
                return;
            default:
                SetScreen(Screens.MainMenu);
                return;
        }
    }

    public void PlayCameraClip(string clip) => PlayCameraAnimation(clip, instant: false);

    protected override void OnCreate()
    {
        Instance = this;
        KALOTimeManager.ForceResume();
        Mixer.Volume = Maths.Saturate(HALDENGameOptions.GO_AudioSettings.SavedMasterVolume);
        VariablePass.Current.StoryModePlus = false;
        // Has to run before OnStart, where opening the title may already set the volumes.
        ReadMusicVolumes();
        if (InitialSetup == null)
        {
            InitialSetup = Find.First<InitialSetupManager>(includeInactive: true);
        }

        BuildScreens();
        // The canvas is required too, because SetScreen refuses a screen without a view and the
        // menu would then start with nothing shown. The answer is kept for OnStart.
        _opensOnSetup = InitialSetup != null && InitialSetup.ShouldShowOnStart && InitialSetupCanvas != null;
        if (_opensOnSetup)
        {
            InitialSetupManager.MarkShownOnBoot();
        }
    }

    protected override void OnStart()
    {
        OptionsBackButton.OrNull()?.Clicked.Add(this, static menu => menu.Back());
        // Hides canvases that the scene left active, and puts every motion target in its hidden
        // pose.
        foreach (var view in _screens.Values)
        {
            Apply(view, 0f, 0f, force: true);
        }

        // Runs while _started is still false. CurrentScreen begins as TouchToStart, so with the
        // flag set, a start on the title would be taken for a screen already showing and never
        // open.
        SetScreen(_opensOnSetup ? Screens.InitialSetup : StartScreen, instant: true);
        _started = true;
        RequestOtherPromotion();
    }

    // TODO: the menu's promotion panel. Until there are promotions there is none to request.
    private void RequestOtherPromotion() { }

    protected override void OnFrame()
    {
        if (!_started)
        {
            return;
        }

        // Views come first, because they update _transitioning, which TickInput reads to accept or
        // refuse a tap.
        TickScreens(Clock.UnscaledDelta);
        TickMusic(Clock.UnscaledDelta);
        TickInput(Clock.UnscaledDelta);
    }

    protected override void OnDestroy()
    {
        // A manager that is no longer the registered one must not clear its successor.
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private void SwitchTo(Screens screen, ScreenView view, bool instant)
    {
        (_hasPending, _allHidden) = (false, false);
        if (CurrentScreen != screen)
        {
            PreviousScreen = CurrentScreen;
        }

        // Read before CurrentScreen is overwritten below. Other ways into the main menu get no
        // hold.
        var isHandover = !instant && screen == Screens.MainMenu && CurrentScreen == Screens.TouchToStart;
        _handoverHold = isHandover ? Math.Max(TapToStartHandoverDelay, 0f) : 0f;
        CurrentScreen = screen;
        _transitioning = !instant;
        // Comes after both screen properties are set, since the opening work reads PreviousScreen,
        // and before the canvas is activated.
        OnOpened(screen);
        PlayCameraAnimation(view.CameraAnimation, instant);
        // TickScreens skips views that are neither live nor current; this flag keeps the view
        // ticking through its later fade-out until its weight is 0.
        view.Live = true;
        view.Canvas.Owner.SetActive(true);
        if (instant)
        {
            // Every view gets its final weight here, the late group included, so nothing is left
            // to fade.
            foreach (var other in _screens.Values)
            {
                var weight = other == view ? 1f : 0f;
                Apply(other, weight, weight, force: true);
            }
        }
    }

    private void OnOpened(Screens screen)
    {
        switch (screen)
        {
            case Screens.TouchToStart:
                _tapToStartCooldown = Math.Max(TapToStartCooldown, 0f);
                StartTouchMusic();
                break;
            case Screens.InitialSetup when InitialSetup != null:
                InitialSetup.OnScreenOpened(_started ? PreviousScreen : Screens.TouchToStart);
                break;
            case Screens.MainMenu:
                // Covers the ways to the main menu that do not pass through Back, so an open tab
                // is still saved and closed.
                if (GameOptions != null && GameOptions.isTabOpened)
                {
                    GameOptions.CloseTab(save: true);
                }

                GameOptionsManager.StopVideo();
                break;
            // A menu that starts directly on the play screen does not count as an opening.
            case Screens.PlayScreen when _started:
                CountPlayScreenEntry();
                break;
            case Screens.Options:
                if (GameOptions != null)
                {
                    GameOptions.Owner.SetActive(true);
                    GameOptions.InitiateUIPanels();
                }
                break;
        }
    }

    /// <summary>
    /// Counts every opening of the play screen. After the grace openings, two in three show an interstitial and the
    /// third a rewarded ad where one is loaded; without ad units, none does.
    /// </summary>
    private void CountPlayScreenEntry()
    {
        // The count before this opening. With a grace of 3, values 0 to 2 show nothing, 3 and 4 an
        // interstitial, 5 a rewarded ad, and 6 begins the next round.
        var entries = Preferences.GetInt(PLAY_SCREEN_ENTRY_KEY, 0);
        // Stored before the grace check, or the count would never get past the grace openings.
        Preferences.SetInt(PLAY_SCREEN_ENTRY_KEY, entries + 1);
        Preferences.Flush();

        var grace = Math.Max(PlayScreenAdGraceEntries, 0);
        if (entries < grace)
        {
            return;
        }

        // If the rewarded ad is missing or not ready, its turn falls to the interstitial.
        if ((entries - grace) % 3 == 2 && PlayScreenRewardedAd != null && PlayScreenRewardedAd.IsReady)
        {
            PlayScreenRewardedAd.ShowRewardedAd(PlayScreenAdPlacement, null);
        }
        else
        {
            PlayScreenInterstitialAd.OrNull()?.TryShow(PlayScreenAdPlacement, null);
        }
    }

    private void PlayCameraAnimation(string clip, bool instant)
    {
        if (Camera == null || string.IsNullOrEmpty(clip))
        {
            return;
        }

        // An unknown clip leaves the camera as it is, and the screen switch goes on regardless.
        if (Camera.Find(clip) == null)
        {
            Log.Warning($"[MainMenuManager] The camera has no clip called '{clip}'.");
            return;
        }

        // A blend of 0 cuts straight to the clip, to match screens that appear at once.
        Camera.Play(clip, instant || CameraBlendTime <= 0f ? 0f : CameraBlendTime);
    }

    private sealed class MenuState : EngineService
    {
        public MainMenuManager? Instance;
    }
}
