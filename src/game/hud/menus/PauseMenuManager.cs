using HALDENGameOptions;
using HALDENUtilities.Sequencing;
using Penrow;

namespace Brightmoor.Game;

/// <summary>
/// The one owner of pausing from the interface: it stops the game, blurs the picture, hides the HUD, and shows the pause
/// screen or a page of the general menu. All that it animates runs on unscaled time.
/// </summary>
public sealed partial class PauseMenuManager : DispatchedComponent
{
    public const int MapTab = 0;
    public const int SuitsTab = 1;
    public const int SkillsTab = 2;
    public const int OptionsTab = 3;

    private const float SoundVolume = 0.4f;
    private const float OpeningRate = 6f;
    private const float LowerContentRise = 100f;
    private const float CenterContentGrowth = 0.2f;
    private const float TabShade = 0.9f;
    private const string VeskMenuButton = "VeskMenu";

    private static PauseMenuManager? current;
    private static bool _timeOfDayAvailable;

    /// <summary>The hero quick menu, which opens over the paused game.</summary>
    public VeskMenuManager? veskMenuManager;

    /// <summary>The traversal challenges' menu, where the scene has one; closed when the pause changes or a page opens.</summary>
    public TraversalChallengeManager? traversalChallengeManager;

    /// <summary>The tutorial page, where the scene has one.</summary>
    public TutorialMenuManager? tutorialMenu;

    /// <summary>The options screen, which is the options page; found in the scene when it isn't set.</summary>
    public GameOptionsManager? gameOptions;
    public SkillMenuManager? skillMenu;
    public OutfitMenuManager? outfitMenu;
    public SuitCustomRenderer? suitCustomRenderer;

    public CanvasGroup PauseMenuGroup = null!;
    public UiRect? CenterContent;
    public UiRect? LowerContent;
    public SceneObject PauseMenu = null!;

    /// <summary>Resume, then Options.</summary>
    public Button[] PauseScreenButton = [];
    public Button? MainMenuButton;
    public UiRect? QuestInstruction;
    public AudioSelector? OpenAudio;
    public AudioSelector? CloseAudio;
    public MessageSelector? LeaveMessage;
    public FocusPanel? PauseFocus;

    public SceneObject GeneralMenu = null!;

    /// <summary>The markup colour of the reputation's figure: a name or a #RRGGBB code.</summary>
    public string ReputationInk = "red";

    /// <summary>The plate and ink of a tab, then of the open one; the screens set them to their theme.</summary>
    public Color TabPlate = Color.Black.WithAlpha(TabShade);
    public Color TabInk = Color.White;
    public Color ChosenTabPlate = Color.White;
    public Color ChosenTabInk = Color.Black.WithAlpha(TabShade);
    public LocalizedText? GeneralMenuHeader;

    /// <summary>The header's horizontal position when hidden, then when shown.</summary>
    public Vector2 GeneralMenuHeaderOffset;
    public Button? BackButton;
    public SceneObject? CreditsPanel;

    /// <summary>One button, page, header and character view for each page; a missing page leaves a gap in its place.</summary>
    public Button?[] Tabs = [];
    public SceneObject?[] TabGroups = [];
    public Sentence?[] TabHeaders = [];
    public int[] TabCharacterSenario = [];
    public SceneObject? CharacterPanel;
    public MessageSelector? CutsceneTabMessage;

    public Image? ReputationFill;
    public LocalizedLettra? ReputationText;
    public Image? ReputationPeople;
    public Sprite? PeopleCheer;
    public Sprite? PeopleAngry;

    private CanvasGroup? headerGroup;
    private UiRect? headerRect;

    public static PauseMenuManager? Instance => current.OrNull();

    public bool Pause { get; private set; }

    public int CurrentTab { get; private set; } = -1;

    public bool isInMapView => CurrentTab == MapTab;

    public bool isInOptionView => CurrentTab == OptionsTab;

    /// <summary>Whether the map page may show its time-of-day section, as in free mode. It outlives the scene.</summary>
    public static void SetTimeOfDayAvailable(bool available)
    {
        _timeOfDayAvailable = available;
        Instance.OrNull()?.EvaluateTimeOfDaySection();
    }

    public void TogglePause() => SetPause(!Pause);

    /// <param name="instant">Shows the pause screen at once, where it would otherwise fade in.</param>
    public void SetPause(bool pause, bool instant = false)
    {
        if (!pause && CurrentTab == OptionsTab && gameOptions != null && gameOptions.isTabOpened)
        {
            Log.Info("Closed Tab");
            gameOptions.CloseTab(true);
            return;
        }

        var wasPaused = Pause;
        Pause = pause;
        KALOTimeManager.SetPause(pause);
        if (wasPaused != pause)
        {
            AudioUtils.PlayAudioUnpausable(pause ? OpenAudio : CloseAudio, SoundVolume);
        }

        GeneralMenu.SetActive(false);
        HidePages();
        PauseMenu.SetActive(pause);
        GameOptionsManager.StopVideo();
        CloseQuickMenu();
        MinimapRenderer.SwitchMiniMode(!pause);

        PauseMenuGroup.SetVisibleX(pause);
        if (pause)
        {
            PauseMenuGroup.Alpha = instant ? 1f : 0f;
            UpdateLayouts();
            GameManager.SetBlur(true);
            GameplayHUD.HideGameplayUI(true);
            RefreshReputation();
            Utilities.RefreshAllLayouts(QuestInstruction);
            Focus.Current = PauseScreenButton.FirstOrDefault();
        }
        else
        {
            GameManager.SetBlur(false);
            GameplayHUD.HideGameplayUI(false);
        }

        SetTimeOfDayPanel(false, instant: true);
        CurrentTab = -1;
        EvaluateTimeOfDaySection();
    }

    /// <summary>Opens a page of the general menu. A page that the game doesn't have yet opens nothing.</summary>
    public void SetTab(int tab)
    {
        if (tab == CurrentTab || tab < 0 || tab >= TabGroups.Length || TabGroups[tab] == null)
        {
            return;
        }

        if (tab == SuitsTab && VeskState.TryGetInstance(out var hero) && hero.cutsceneMode)
        {
            SetPause(true, instant: true);
            MessageBoxInstance.CreateMessageBox(CutsceneTabMessage);
            return;
        }

        CurrentTab = tab;
        var page = TabGroups[tab]!;

        // A page with a frame of its own, such as the options screen, stands without the general menu's.
        GeneralMenu.SetActive(page.IsWithin(GeneralMenu));
        PauseMenu.SetActive(false);
        CloseOptionsTab();
        tutorialMenu.OrNull()?.ResetSelectionAndScroll();
        GameOptionsManager.StopVideo();
        ResetCharacterPages();
        CloseQuickMenu();
        PaintTabs(tab);
        EvaluateTimeOfDaySection();
        GeneralMenuHeader.OrNull()?.SetSentence(TabHeaders.ElementAtOrDefault(tab));
        headerGroup.OrNull()?.Alpha = 0f;
        CreditsPanel.OrNull()?.SetActive(tab is SuitsTab or SkillsTab);
        var view = tab < TabCharacterSenario.Length ? TabCharacterSenario[tab] : -1;
        CharacterPanel.OrNull()?.SetActive(view >= 0);
        ShowCharacter(view);
        outfitMenu.OrNull()?.SelectSuit(SuitEquip.EquippedIndex, true);
        Focus.Current = Tabs.ElementAtOrDefault(tab);
    }

    public void OpenOutfitSection() => OpenFromPauseScreen(SuitsTab);

    public void OpenSkillSection(string? skillId = null)
    {
        OpenFromPauseScreen(SkillsTab);
        skillMenu.OrNull()?.SelectAndScrollTo(skillId);
    }

    /// <summary>A page button of the pause screen.</summary>
    public void OpenFromPauseScreen(int tab)
    {
        SetPause(true, instant: true);
        SetTab(tab);
    }

    public void OnMinimapClick()
    {
        SetPause(true, instant: true);
        SetTab(MapTab);
    }

    public void OnOptionsClick()
    {
        AudioUtils.PlayAudioUnpausable(OpenAudio, SoundVolume);
        SetPause(true, instant: true);
        SetTab(OptionsTab);
    }

    /// <summary>Asks first, since the story's progress since its last step is lost.</summary>
    public void OnMainMenuClick()
    {
        var box = MessageBoxInstance.CreateMessageBox(LeaveMessage);
        box.OrNull()?.OnOkayClick.Add(this, static _ => LeaveToMainMenu());
    }

    protected override void OnCreate()
    {
        current = this;
        GameSave.onReputationChange += OnReputationChanged;
    }

    protected override void OnStart()
    {
        LinkOptions();
        SetPause(false, instant: true);
        if (
            GameplayHUD.Instance is { GameplayMinimap: { } minimap }
            && minimap.Owner.Get<Button>().OrNull() is { } open
        )
        {
            open.Clicked.Add(this, static menu => menu.OnMinimapClick());
        }

        for (var index = 0; index < Tabs.Length; index++)
        {
            var tab = index;
            Tabs[index].OrNull()?.Clicked.Add(this, menu => menu.SetTab(tab));
        }

        CurrentTab = -1;
        PauseMenu.SetActive(false);
        GeneralMenu.SetActive(false);
        BackButton.OrNull()?.Clicked.Add(this, static menu => menu.SetPause(false));
        PauseScreenButton.ElementAtOrDefault(0).OrNull()?.Clicked.Add(this, static menu => menu.SetPause(false));
        PauseScreenButton.ElementAtOrDefault(1).OrNull()?.Clicked.Add(this, static menu => menu.OnOptionsClick());
        MainMenuButton.OrNull()?.Clicked.Add(this, static menu => menu.OnMainMenuClick());
        PauseFocus.OrNull()?.BackPressed.Add(this, static menu => menu.SetPause(false));
        CharacterPanel.OrNull()?.SetActive(false);
        ShowCharacter(-1);
        headerGroup = GeneralMenuHeader.OrNull()?.Owner.GetOrAdd<CanvasGroup>();
        headerRect = GeneralMenuHeader.OrNull()?.Owner.Get<UiRect>();
        SetUpTimeOfDay();
        RefreshReputation();
    }

    protected override void OnFrame()
    {
        if (Input.WasPressed("Pause") && !Focus.ConsumedBack && CanTogglePause())
        {
            SetPause(!Pause);
        }

        if (veskMenuManager != null && Input.WasPressed(VeskMenuButton))
        {
            ToggleQuickMenu(veskMenuManager);
        }

        if (Pause)
        {
            ReturnFromClosedPage();
            UpdateLayouts();
        }

        UpdateTimeOfDay();
        outfitMenu.OrNull()?.TickSuitTrial();
    }

    protected override void OnDestroy()
    {
        GameSave.onReputationChange -= OnReputationChanged;
        if (current == this)
        {
            current = null;
        }
    }

    /// <summary>
    /// The quick-menu button closes the quick menu, and opens it only in play with nothing else on top: never over a
    /// page of the pause menu, a box or a tutorial, nor in a cutscene.
    /// </summary>
    private void ToggleQuickMenu(VeskMenuManager quick)
    {
        if (quick.isActive)
        {
            quick.ToggleVeskMenu(false);
        }
        else if (!Pause && CanTogglePause() && !(VeskState.TryGetInstance(out var hero) && hero.cutsceneMode))
        {
            quick.ToggleVeskMenu(true);
        }
    }

    private void CloseQuickMenu()
    {
        if (veskMenuManager != null && veskMenuManager.isActive)
        {
            veskMenuManager.CloseFromPauseMenu();
        }

        if (traversalChallengeManager != null && traversalChallengeManager.isMenuActive)
        {
            traversalChallengeManager.HideTraversalMenu();
        }
    }

    private void LinkOptions()
    {
        if (gameOptions == null)
        {
            var page = TabGroups.ElementAtOrDefault(OptionsTab).OrNull();
            gameOptions = page != null ? page.GetBelow<GameOptionsManager>(includeInactive: true) : null;
            if (gameOptions == null)
            {
                gameOptions = GameOptionsManager.Resolve();
            }
        }

        var hasOptions = gameOptions != null && OptionsTab < TabGroups.Length;
        if (hasOptions && TabGroups[OptionsTab] == null)
        {
            TabGroups[OptionsTab] = gameOptions!.Owner;
        }

        PauseScreenButton.ElementAtOrDefault(1).OrNull()?.Owner.SetActive(hasOptions);
    }

    /// <summary>Every page that opens finds the skills at the first and the top.</summary>
    private void ResetCharacterPages()
    {
        if (skillMenu != null)
        {
            skillMenu.SelectSkill(0, 0, true);
            skillMenu.ScrollToTop();
        }
    }

    /// <summary>The character preview in a view, or off for a page without him.</summary>
    private void ShowCharacter(int view)
    {
        if (suitCustomRenderer == null)
        {
            return;
        }

        suitCustomRenderer.Enable = view >= 0;
        if (view >= 0)
        {
            suitCustomRenderer.SwitchView(view);
        }
    }

    private void CloseOptionsTab()
    {
        if (gameOptions != null && gameOptions.isTabOpened)
        {
            gameOptions.CloseTab(true);
        }
    }

    private void HidePages()
    {
        CloseOptionsTab();
        foreach (var page in TabGroups)
        {
            page.OrNull()?.SetActive(false);
        }
    }

    /// <summary>A page that closes itself, as the options screen does with its own Back, leads back to the pause screen.</summary>
    private void ReturnFromClosedPage()
    {
        if (CurrentTab >= 0 && TabGroups.ElementAtOrDefault(CurrentTab).OrNull() is { IsSwitchedOn: false })
        {
            SetPause(true, instant: true);
        }
    }

    private static void LeaveToMainMenu()
    {
        if (GameManager.IsInitiated)
        {
            GameManager.Instance.FadeToMainMenu(1.5f);
        }
    }

    /// <summary>
    /// The key opens the pause screen only in play, and closes it only while it is the topmost panel: the dead and
    /// failed screens, a message box or a tutorial keep it for themselves. Nor does it open while a black fader is
    /// still lifting, since the faders run on game time and a pause would hold the screen black.
    /// </summary>
    private bool CanTogglePause()
    {
        var top = Focus.TopPanel;
        return Pause
            ? top == null || top == PauseFocus
            : top == null && !KALOTimeManager.isInternalPaused && FaderIntro.IsPictureClear;
    }

    private void PaintTabs(int chosen)
    {
        for (var index = 0; index < Tabs.Length; index++)
        {
            TabGroups.ElementAtOrDefault(index).OrNull()?.SetActive(index == chosen);
            if (Tabs[index].OrNull() is { } tab)
            {
                var isChosen = index == chosen;
                tab.Target.OrNull()?.Color = isChosen ? ChosenTabPlate : TabPlate;
                PaintInk(tab, isChosen ? ChosenTabInk : TabInk);
            }
        }
    }

    /// <summary>Gives a button's icon and label one ink, leaving its plate and focus ring alone.</summary>
    private static void PaintInk(Button button, Color ink)
    {
        foreach (var graphic in button.Owner.GetAllBelow<Graphic>())
        {
            var isRing = button.FocusMark != null && graphic.Owner.IsWithin(button.FocusMark);
            if (graphic != button.Target && !isRing)
            {
                graphic.Color = ink;
            }
        }
    }

    private void UpdateLayouts()
    {
        var step = Maths.Saturate(OpeningRate * Clock.UnscaledDelta);
        PauseMenuGroup.Alpha += step * (1f - PauseMenuGroup.Alpha);
        var opened = Maths.Saturate(PauseMenuGroup.Alpha);
        LowerContent.OrNull()?.AnchoredPosition = new Vector2(0f, -LowerContentRise + LowerContentRise * opened);
        CenterContent
            .OrNull()
            ?.Owner.LocalScale = Vector3.One * (1f + CenterContentGrowth - CenterContentGrowth * opened);
        if (headerGroup != null && headerRect != null)
        {
            headerGroup.Alpha += step * (1f - headerGroup.Alpha);
            var (hidden, shown) = (GeneralMenuHeaderOffset.X, GeneralMenuHeaderOffset.Y);
            headerRect.AnchoredPosition = headerRect.AnchoredPosition with
            {
                X = hidden + (shown - hidden) * Maths.Saturate(headerGroup.Alpha),
            };
        }
    }

    private void OnReputationChanged(int reputation) => RefreshReputation();

    private void RefreshReputation()
    {
        var reputation = GameSave.Reputation;
        if (ReputationFill != null)
        {
            ReputationFill.Fill = reputation < 0 ? ImageFill.FromRight : ImageFill.FromLeft;
            ReputationFill.FillAmount = MathF.Abs(reputation) / (float)GameSave.MaxReputation;
            // The fill grows out of the middle of the scale, into its evil half or its good one: over the whole scale,
            // a good standing would grow from the evil end.
            var half = ReputationFill.Owner.Require<UiRect>();
            (half.AnchorMin, half.AnchorMax) =
                reputation < 0 ? (Vector2.Zero, new Vector2(0.5f, 1f)) : (new Vector2(0.5f, 0f), Vector2.One);
        }

        if (ReputationText != null)
        {
            // Kept apart from the words, a minus stays before the digits in a sentence that reads from the right.
            ReputationText.tail = $" <color={ReputationInk}>\u2066{reputation}\u2069</color>";
            ReputationText.SetSentence(ReputationText.Sentence);
        }

        ReputationPeople.OrNull()?.Sprite = reputation < 0 ? PeopleAngry : PeopleCheer;
    }
}
