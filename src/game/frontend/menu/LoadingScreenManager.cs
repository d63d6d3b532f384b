using HALDENTools;
using HALDENUtilities.Translator;

namespace Brightmoor.Game;

/// <summary>
/// Brings up the gameplay scene behind the loading screen: it hides the menu, shows covers, tips and a bar, warms the
/// scene's shaders while the scene builds with its activation held, and lets the scene take over only once the screen
/// has been up long enough and has faded to black.
/// </summary>
public sealed partial class LoadingScreenManager : Component
{
    public MainMenuManager? MainMenu;
    public SoundSource? LoadingStartSFX;
    public CanvasGroup? LoadingCanvas;
    public CanvasGroup? BlackFader;
    public string SceneToLoad = "Gameplay";
    public string StartCameraAnimation = "";

    /// <summary>Seconds.</summary>
    public float DelayBeforeLoadingScreen = 2f;

    public float RevealFadeDuration = 0.4f;
    public float MinimumLoadingTime = 3f;
    public Image? ProgressBar;
    public float WarmupShareOfBar = 0.5f;
    public float WarmupBudgetMs = 4f;

    /// <summary>Per second.</summary>
    public float BarSmoothing = 4f;

    public Image? CoverImage;
    public Sprite[] Covers = [];
    public float CoverSwapInterval = 2f;
    public float CoverFadeDuration = 0.35f;
    public LocalizedText? TipText;
    public Sentence[] Tips = [];
    public Button? NextTipButton;

    /// <summary>Seconds between tips; 0 or less leaves them to the button.</summary>
    public float TipInterval;

    public float FadeToBlackDuration = 1.5f;
    public bool FadeMusicWithBlack = true;
    public float BlackHoldDuration = 0.35f;

    private RandomShuffle<Sprite>? _coverOrder;
    private RandomShuffle<Sentence>? _tipOrder;
    private float _shownProgress;
    private float _warmProgress;
    private bool _warming;
    private SceneMaterialSet? _warmupSet;
    private Routine? _coverRoutine;
    private Routine? _tipRoutine;

    public static LoadingScreenManager? Instance
    {
        get => State.Instance.OrNull();
        private set => State.Instance = value;
    }

    public bool IsLoading { get; private set; }

    /// <summary>The bar's value before it is smoothed. It never goes back.</summary>
    public float Progress { get; private set; }

    private static LoadingState State => EngineService.Of<LoadingState>();

    public void StartLoading() => StartLoading(SceneToLoad);

    public void StartLoading(string sceneName)
    {
        if (IsLoading)
        {
            return;
        }

        if (string.IsNullOrEmpty(sceneName))
        {
            Log.Error("[LoadingScreenManager] No scene to load.");
            return;
        }

        (SceneToLoad, IsLoading) = (sceneName, true);
        StartRoutine(Load());
    }

    public void NextTip()
    {
        if (TipText != null && _tipOrder != null)
        {
            TipText.SetSentence(_tipOrder.GetNext());
        }
    }

    protected override void OnCreate()
    {
        Instance = this;
        _coverOrder = Covers.Length > 0 ? new RandomShuffle<Sprite>(Covers) : null;
        _tipOrder = Tips.Length > 0 ? new RandomShuffle<Sentence>(Tips) : null;
    }

    protected override void OnStart()
    {
        if (MainMenu == null)
        {
            MainMenu = MainMenuManager.Instance;
        }

        BlackFader.OrNull()?.SetAlphaX(0f, interactable: false, blockRaycast: false);
        SetFill(0f);
        NextTipButton.OrNull()?.Clicked.Add(this, static loading => loading.NextTip());
        if (LoadingCanvas != null)
        {
            StartRoutine(PrewarmCanvas(LoadingCanvas));
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>Lays the screen out once, unseen, so that its first real showing costs no layout.</summary>
    private static Steps PrewarmCanvas(CanvasGroup canvas)
    {
        canvas.SetAlphaX(0f, interactable: false, blockRaycast: false);
        canvas.Owner.SetActive(true);
        Utilities.RefreshAllLayouts(canvas.Owner.Get<UiRect>());
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        canvas.Owner.SetActive(false);
    }

    private void SetFill(float amount)
    {
        if (ProgressBar != null)
        {
            ProgressBar.FillAmount = amount;
        }
    }

    private sealed class LoadingState : EngineService
    {
        public LoadingScreenManager? Instance;
    }
}
