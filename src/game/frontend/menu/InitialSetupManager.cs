namespace Brightmoor.Game;

/// <summary>
/// The first launch's setup: a few pages on which the player picks languages, subtitles and presets, shown once. It
/// owns no settings of its own; finishing marks it done and returns to the screen that the player came from.
/// </summary>
public sealed partial class InitialSetupManager : Component
{
    public const string COMPLETED_KEY = "[SETUP] COMPLETED";

    public MainMenuManager? Menu;
    public Page[] Pages = [];

    /// <summary>Shows the setup on every start.</summary>
    public bool ForceShowOnStart;

    private Screens _returnScreen = Screens.TouchToStart;

    public static bool Completed
    {
        get => Preferences.GetInt(COMPLETED_KEY, 0) == 1;
        set
        {
            Preferences.SetInt(COMPLETED_KEY, value ? 1 : 0);
            Preferences.Flush();
        }
    }

    /// <summary>Set when the menu opened the setup by itself; it holds for the rest of the run, and keeps popups away.</summary>
    public static bool ShownOnBoot
    {
        get => State.ShownOnBoot;
        private set => State.ShownOnBoot = value;
    }

    public bool ShouldShowOnStart => ForceShowOnStart || !Completed;

    public int CurrentPage { get; private set; }

    private static SetupState State => EngineService.Of<SetupState>();

    public static void ClearCompleted() => Completed = false;

    public static void MarkShownOnBoot() => ShownOnBoot = true;

    public void Open()
    {
        Wire();
        if (Menu == null)
        {
            Menu = MainMenuManager.Instance;
        }

        if (Menu == null)
        {
            Log.Warning("[InitialSetupManager] No MainMenuManager to open the setup screen with.");
            return;
        }

        _returnScreen = Menu.CurrentScreen == Screens.InitialSetup ? Screens.MainMenu : Menu.CurrentScreen;
        Menu.SetScreen(Screens.InitialSetup);
    }

    public void OnScreenOpened(Screens returnTo)
    {
        Wire();
        _returnScreen = returnTo;
        GoToPage(0);
    }

    public void GoToPage(int index)
    {
        if (Pages.Length > 0)
        {
            CurrentPage = Math.Clamp(index, 0, Pages.Length - 1);
            for (var page = 0; page < Pages.Length; page++)
            {
                Pages[page].Root.OrNull()?.SetActive(page == CurrentPage);
            }

            // Confirm moves on, so that keys and pad go through the pages as the pointer does.
            if (Pages[CurrentPage].Next is Button next && next != null)
            {
                Focus.Current = next;
            }
        }

        Refresh();
    }

    public void Next()
    {
        if (CurrentPage >= Pages.Length - 1)
        {
            Continue();
        }
        else
        {
            GoToPage(CurrentPage + 1);
        }
    }

    public void Previous() => GoToPage(CurrentPage - 1);

    public void Continue()
    {
        Wire();
        SaveAllOptions();
        Completed = true;
        var menu = Menu != null ? Menu : MainMenuManager.Instance;
        menu.OrNull()?.SetScreen(_returnScreen);
    }

    protected override void OnCreate() => Wire();

    /// <summary>One page of the setup, shown only while it is the current one.</summary>
    public sealed class Page
    {
        public SceneObject? Root;
        public Button? Next;
        public Button? Back;
    }

    private sealed class SetupState : EngineService
    {
        public bool ShownOnBoot;
    }
}
