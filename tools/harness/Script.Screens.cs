using Brightmoor.Content;
using Brightmoor.Game;
using HALDENGameOptions;
using HALDENUtilities.Translator;

namespace Brightmoor.Tools;

/// <summary>A screen, page or box that the walk brings up: how, how long it takes to stand, and how to put it away.</summary>
internal sealed record WalkedScreen(string Name, Action Show, float Settle = 1.2f, Action? Hide = null);

/// <summary>A scene of the walk, opened and made ready, and the screens that it shows one after the other.</summary>
internal sealed record WalkedScene(
    string Title,
    Action Open,
    IReadOnlyList<WalkedScreen> Screens,
    Action? Leave = null
);

// Every screen, page and box of the game, each brought up by the game's own code, in every language and at the smallest,
// common and widest sizes. The gallery draws what the walk shows, and lint checks it.
internal abstract partial class Script
{
    public static readonly Int2[] WalkSizes = [new(1024, 576), new(1920, 1080), new(3440, 1440)];

    public static readonly LanguageCode[] WalkLanguages = [LanguageCode.EN, LanguageCode.DE, LanguageCode.AR];

    /// <summary>The walk, scene by scene, in the order that a player meets them.</summary>
    protected IReadOnlyList<WalkedScene> ScreenWalk() =>
        [BootWalk(), MenuWalk(), LinksWalk(), PlayWalk(), MessagesWalk()];

    /// <summary>
    /// Opens the scene and, at each size, brings up each screen in each language, letting it stand before calling
    /// <paramref name="atEach"/>, and <paramref name="afterSize"/> once a size is done.
    /// </summary>
    protected void Walk(
        WalkedScene scene,
        Action<WalkedScreen, LanguageCode, Int2> atEach,
        Action<Int2>? afterSize = null
    )
    {
        scene.Open();
        foreach (var size in WalkSizes)
        {
            Host.Resize(size.X, size.Y);
            foreach (var screen in scene.Screens)
            {
                foreach (var language in WalkLanguages)
                {
                    UseLanguage(language);
                    screen.Show();
                    Run(screen.Settle);
                    atEach(screen, language, size);
                }

                screen.Hide?.Invoke();
            }

            afterSize?.Invoke(size);
        }

        UseLanguage(LanguageCode.EN);
        scene.Leave?.Invoke();
    }

    /// <summary>
    /// Text and subtitles both, as the boot's language panel sets them, so that the options' language rows and the
    /// language list say what the screen shows.
    /// </summary>
    protected static void UseLanguage(LanguageCode language)
    {
        GO_GameSettings.Set_SubtitleLanguageValue(language);
        GO_GameSettings.Set_TextLanguageValue(language);
        if (LanguageManager.CurrentLanguage != language)
        {
            LanguageManager.SaveLanguage(language);
        }
    }

    /// <summary>The menu of a player who has been here before, whose live backdrop stands behind the screens over it.</summary>
    protected void OpenMenu()
    {
        Preferences.SetInt(SplashScreenManager.PRIVACY_ACCEPTED_KEY, 1);
        Preferences.SetInt(InitialSetupManager.COMPLETED_KEY, 1);
        Open(MenuScene.SceneName);
    }

    private WalkedScene BootWalk() =>
        new(
            "boot",
            () =>
            {
                // The offline panel is built only where a probe is set. Nothing listens on the discard port, so the
                // probe that the boot sends is refused at once, and no request leaves the machine.
                Settings.Override(InternetChecker.ProbeSetting, "http://127.0.0.1:9");
                Open(BootScene.SceneName);
                Run(1f);
            },
            [new("Language", () =>
                {
                    OnlyBootPanel(BootPanel.Language);
                    The<SplashScreenManager>().RefreshLanguageLabel();
                }), new("Language list", ShowBootLanguageList, Hide: CloseLanguageLists), new("Privacy", () => OnlyBootPanel(BootPanel.Privacy)), new("Ad blocker", ShowPenaltyUnderWay), new("Textures", () => OnlyBootPanel(BootPanel.Textures)), new("Offline", ShowOffline, Hide: HideOffline)],
            Leave: () =>
            {
                // The checker outlives its scene; the walk's later scenes are of a machine with no probe set.
                The<InternetChecker>().Owner.DestroyNow();
                Settings.Override(InternetChecker.ProbeSetting, "");
            }
        );

    private enum BootPanel
    {
        None,
        Language,
        Privacy,
        AdBlocker,
        Textures,
    }

    private static void OnlyBootPanel(BootPanel shown)
    {
        var splash = The<SplashScreenManager>();
        (BootPanel Panel, SceneObject Owner)[] panels =
        [
            (BootPanel.Language, splash.LanguagePanel!.Owner),
            (BootPanel.Privacy, splash.PrivacyPanel!.Owner),
            (BootPanel.AdBlocker, splash.DnsDetectedPanel!),
            (BootPanel.Textures, splash.AssetLoadingPanel!),
        ];
        foreach (var (panel, owner) in panels)
        {
            owner.SetActive(panel == shown);
            if (owner.TryGet<CanvasGroup>(out var group))
            {
                group.Alpha = 1f;
            }
        }
    }

    /// <summary>The penalty part served, as a player waits through it.</summary>
    private static void ShowPenaltyUnderWay()
    {
        OnlyBootPanel(BootPanel.AdBlocker);
        var splash = The<SplashScreenManager>();
        splash.ShowPenaltyServed(0.4f * splash.DnsPenaltySeconds);
    }

    private static void ShowBootLanguageList()
    {
        CloseLanguageLists();
        OnlyBootPanel(BootPanel.Language);
        The<SplashScreenManager>().OpenLanguageList();
    }

    private static void CloseLanguageLists()
    {
        foreach (var list in Find.All<LanguageSelectorScreen>().ToList())
        {
            list.Close();
        }
    }

    private static void ShowOffline()
    {
        OnlyBootPanel(BootPanel.None);
        var checker = The<InternetChecker>();
        checker.SetMessage(checker._offlineMessage, InternetCode.Unreachable, networkCode: 0);
        checker._errorShown = false;
        checker.ShowError();
    }

    private static void HideOffline()
    {
        var checker = The<InternetChecker>();
        checker._noInternet!.SetActive(false);
        checker._errorShown = false;
        checker.HoldTime(false);
    }

    private WalkedScene MenuWalk()
    {
        MainMenuManager Menu() => The<MainMenuManager>();
        void Setup(int page)
        {
            Menu().SetScreen(Screens.InitialSetup, instant: true);
            The<InitialSetupManager>().GoToPage(page);
        }

        void SetupLanguageList()
        {
            CloseLanguageLists();
            Setup(0);
            The<InitialSetupManager>().Language.Button!.Click();
        }

        return new(
            "menu",
            OpenMenu,
            [
                new("Title", () => Menu().SetScreen(Screens.TouchToStart, instant: true)),
                new("Main menu", () => Menu().SetScreen(Screens.MainMenu, instant: true)),
                new("Chooser", () => Menu().SetScreen(Screens.PlayScreen, instant: true)),
                // Opened afresh in each language, as a player finds it, since its roll moves while it shows.
                new("Credits", () =>
                {
                    Menu().SetScreen(Screens.MainMenu, instant: true);
                    Menu().SetScreen(Screens.AboutUs, instant: true);
                }),
                new("Options", () => Menu().SetScreen(Screens.Options, instant: true)),
                new("Setup, languages", () => Setup(0)),
                new("Setup, language list", SetupLanguageList, Hide: CloseLanguageLists),
                new("Setup, subtitles", () => Setup(1)),
                new("Setup, presets", () => Setup(2)),
                new("Loading", () => Menu().SetScreen(Screens.LoadingScreen, instant: true)),
            ]
        );
    }

    /// <summary>The links that whoever installs the game may set, which the menu shows only then.</summary>
    private static readonly (GenericUIComponent.SocialLink Link, string Address)[] WalkedLinks =
    [
        (GenericUIComponent.SocialLink.Discord, "https://chat.brightmoor.example/invite"),
        (GenericUIComponent.SocialLink.Brightmoor_Youtube, "https://video.brightmoor.example/channel"),
        (GenericUIComponent.SocialLink.X, "https://news.brightmoor.example/"),
        (GenericUIComponent.SocialLink.OtherGameA, "https://store.brightmoor.example/another-game"),
        (GenericUIComponent.SocialLink.HALDEN_Website, "https://brightmoor.example/"),
    ];

    private WalkedScene LinksWalk()
    {
        static MainMenuManager Menu() => The<MainMenuManager>();
        static void SetLinks(bool set)
        {
            foreach (var (link, address) in WalkedLinks)
            {
                Settings.Override(GenericUIComponent.SettingOf(link), set ? address : "");
            }
        }

        return new(
            "links",
            () =>
            {
                SetLinks(true);
                OpenMenu();
            },
            [
                new("Main menu with links", () => Menu().SetScreen(Screens.MainMenu, instant: true)),
                new("Join us", () => Menu().SetScreen(Screens.JoinUs, instant: true)),
            ],
            Leave: () => SetLinks(false)
        );
    }

    private WalkedScene PlayWalk()
    {
        static PauseMenuManager Pause() => PauseMenuManager.Instance!;
        static VeskMenuManager Quick() => Pause().veskMenuManager!;
        static void Page(int tab)
        {
            Pause().SetPause(true, instant: true);
            Pause().OpenFromPauseScreen(tab);
        }

        static void Unpause()
        {
            Pause().SetPause(false, instant: true);
        }

        static void QuickMenu(int list, bool good)
        {
            var quick = Quick();
            quick.ToggleVeskMenu(true);
            quick.ToggleGoodEvil(good);
            quick.ToggleVeskMenuOptions(list);
        }

        static void CloseQuickMenu() => Quick().ToggleVeskMenu(false);

        static WalkedScreen Box(string name, Action add) =>
            new(
                name,
                () =>
                {
                    CelebrationBox.ClearAll();
                    CelebrationBox.ResetShared();
                    add();
                },
                Settle: 1f,
                Hide: CelebrationBox.ClearAll
            );

        List<WalkedScreen> screens =
        [
            new(
                "Play",
                () => GameplayHUD.Instance!.SetHeatUI(2),
                Settle: 0.4f,
                Hide: () => GameplayHUD.Instance!.SetHeatUI(0)
            ),
            new(
                "No signal",
                () => GameplayHUD.Instance!.SetMinimapNoise(true),
                Settle: 0.4f,
                Hide: () => GameplayHUD.Instance!.SetMinimapNoise(false)
            ),
            new("Quest", GameplayHUD.ShowQuestInstruction, Settle: 1f, Hide: GameplayHUD.ForceHideQuestInstruction),
            Box("Credits box", () => CelebrationBox.AddCredits("+250 ")),
            Box("Reputation box", () => CelebrationBox.AddReputation("-15 ")),
            Box("Completed box", CelebrationBox.AddCompleted),
            Box("Failed box", CelebrationBox.AddFailed),
            Box("Pursuit ended box", CelebrationBox.PursuitEnded),
            Box("Escape pursuit box", () => CelebrationBox.EscapePursuitToProceed(skipCooldown: true)),
            Box("Map unlocked box", CelebrationBox.MapUnlocked),
            Box("Force blow box", CelebrationBox.UseForceBlow),
            Box("Traversal box", CelebrationBox.TraversalUnlocked),
            Box("Chapter box", CelebrationBox.ChapterCompleted),
            new(
                "Progression",
                () =>
                {
                    GameplayHUD.SetProgression(60f);
                    GameplayHUD.ShowProgression(100f);
                },
                Settle: 5.5f,
                Hide: GameplayHUD.ForceHideProgression
            ),
            new("Mission failed", GameplayHUD.ShowMissionFailedScreen, Hide: GameplayHUD.HideMissionFailedScreen),
            new("Dead", () => GameplayHUD.SetDeadScreen(true), Hide: () => GameplayHUD.SetDeadScreen(false)),
            .. InstructionHolder
                .GetKeys()
                .Select(key => new WalkedScreen(
                    $"Tutorial {key}",
                    () =>
                    {
                        InstructionPanelManager.ClearAll();
                        InstructionPanelManager.Show(key);
                    },
                    Settle: 0.6f,
                    Hide: InstructionPanelManager.ClearAll
                )),
            new("Boss bar", ShowBossBar, Settle: 0.2f, Hide: HideBossBar),
            new("Paused", () => Pause().SetPause(true, instant: true), Settle: 0.6f),
            new("Map", () => Page(PauseMenuManager.MapTab), Settle: 0.6f),
            new(
                "Time of day",
                () =>
                {
                    Page(PauseMenuManager.MapTab);
                    Pause().SetTimeOfDayPanel(true);
                },
                Settle: 0.8f,
                Hide: () => Pause().SetTimeOfDayPanel(false, instant: true)
            ),
            new("Suits", () => Page(PauseMenuManager.SuitsTab), Settle: 0.8f),
            new("Skills", () => Page(PauseMenuManager.SkillsTab), Settle: 0.8f),
            new("Pause options", () => Page(PauseMenuManager.OptionsTab), Settle: 0.6f),
            new("Tutorials", () => Page(TutorialsPage.Tab), Settle: 0.6f, Hide: Unpause),
            new("Quick menu, beams", () => QuickMenu(VeskMenuManager.TAB_BEAM, good: true), Settle: 0.6f),
            new(
                "Quick menu, good finishers",
                () => QuickMenu(VeskMenuManager.TAB_INTERACTION, good: true),
                Settle: 0.6f
            ),
            new(
                "Quick menu, evil finishers",
                () => QuickMenu(VeskMenuManager.TAB_INTERACTION, good: false),
                Settle: 0.6f,
                Hide: () =>
                {
                    CloseQuickMenu();
                    Quick().ToggleGoodEvil(true);
                    Unpause();
                }
            ),
        ];
        return new(
            "play",
            () =>
            {
                // Free mode, so that the map page has its time-of-day panel.
                VariablePass.Current.FreeMode = true;
                Open(GameplayScene.SceneName);
                Run(3f);
                WaitUntil(() => !VeskState.Instance.cutsceneMode, within: 30f);

                // The controls come back only once the intro's letterbox has gone, so the first stop waits for them.
                WaitUntil(
                    () => GameplayHUD.Instance!.GameplayGroup!.Alpha >= GameplayHUD.ControlsOpacity - 0.01f,
                    within: 10f
                );
                StageQuest();
            },
            screens
        );
    }

    private static BossHealthBar? walkedBoss;

    private static void ShowBossBar()
    {
        if (walkedBoss != null)
        {
            HideBossBar();
        }

        // A boss named as the city's people are, so that the name has its translations.
        var name = VeskResource.Data.NPCGender_Speaker[^1];
        walkedBoss = new BossHealthBar { Name = name, Preset = HudBossBar.Preset };
        walkedBoss.Create(GameplayHUD.Instance!);
        walkedBoss.SetFill(620f, 1000f);
    }

    private static void HideBossBar()
    {
        walkedBoss!.Destroy();
        walkedBoss = null;
    }

    /// <summary>A banner as the quests give it, with a bar part filled, in the words of the flight tutorial.</summary>
    private static void StageQuest()
    {
        var flight = InstructionHolder.Get("Flight")!;
        QuestInstructionHUD.SetVisibleX(true);
        QuestInstructionHUD.SetData(
            new QuestInstructionData
            {
                Title = flight.Title,
                Description = flight.Description,
                Icon = Icons.Flight,
            }
        );
        QuestInstructionHUD.SetFillBar(true, 0.4f);
    }

    /// <summary>Every message of the registry, in its box.</summary>
    private WalkedScene MessagesWalk()
    {
        MessageBoxInstance? shown = null;
        return new(
            "messages",
            OpenMenuForMessages,
            [
                .. MessageAssets()
                    .Select(message => new WalkedScreen(
                        message.Name,
                        () =>
                        {
                            if (shown != null)
                            {
                                shown.Owner.DestroyNow();
                            }

                            shown = MessageBoxInstance.CreateMessageBox(message)!;
                        },
                        Settle: 0.5f,
                        Hide: () =>
                        {
                            shown!.Owner.DestroyNow();
                            shown = null;
                        }
                    )),
                Named("Purchase, a suit", box =>
                    OutfitMenuManager.NamePurchase(
                        box,
                        LongestNamed(
                            VeskResource.Data!.AllSuits.Where(suit => suit.IsPurchasable && suit.Credits > 0),
                            suit => suit.Name
                        )
                    )
                ),
                Named("Purchase, a skill", box =>
                    SkillMenuManager.NamePurchase(
                        box,
                        LongestNamed(
                            VeskResource.Data!.AllSkillGroups.SelectMany(group => group.Skills).OfType<SkillData>(),
                            skill => skill.Title
                        )
                    )
                ),
            ]
        );

        // The purchase's question over the page, naming what it buys: the suit for sale and the skill whose names run longest.
        WalkedScreen Named(string name, Action<MessageBoxInstance> names) =>
            new(
                name,
                () =>
                {
                    if (shown != null)
                    {
                        shown.Owner.DestroyNow();
                    }

                    shown = MessageBoxInstance.CreateMessageBox(VeskResource.Data!.PurchaseConfirmMessage)!;
                    names(shown);
                },
                Settle: 0.5f,
                Hide: () =>
                {
                    shown!.Owner.DestroyNow();
                    shown = null;
                }
            );

        static T LongestNamed<T>(IEnumerable<T> all, Func<T, Sentence?> name) =>
            all.MaxBy(item => name(item)?.TextOrEnglish(LanguageManager.CurrentLanguage).Length ?? 0)!;
    }

    /// <summary>The messages that content files in the registry.</summary>
    public static List<MessageBoxData> MessageAssets() =>
        [
            .. Resources
                .Names.Where(name =>
                    name.StartsWith(AssetManager.Folder + nameof(MessageHolder), StringComparison.Ordinal)
                )
                .Select(Resources.Load<IAssetHolder>)
                .SelectMany(holder => holder!.BuildAll())
                .Cast<MessageBoxData>(),
        ];

    /// <summary>Over the main menu, as a player meets a box, rather than over nothing.</summary>
    private void OpenMenuForMessages()
    {
        OpenMenu();
        The<MainMenuManager>().SetScreen(Screens.MainMenu, instant: true);
    }
}
