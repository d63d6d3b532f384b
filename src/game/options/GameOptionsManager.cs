/*
 * Finds the five option pages below its owner and keeps pages, buttons, panels and containers in
 * arrays that share one tab index. Loading, applying, reverting and saving go through ForEachPage,
 * which reads Pages and so resolves them on first use; the rows are then refreshed where values
 * may have changed. The static methods reach the scene's manager through Resolve, while OnCreate
 * registers it in Instance and applies the saved options. A boot call and OnCreate share
 * _savedOptionsApplied, so whichever comes second does nothing. Language, suspend and quit events
 * are followed only between OnEnable and OnDisable.
 */
using Brightmoor.Engine.Rendering;
using Brightmoor.Game;
using HALDENUtilities.Assets;
using HALDENUtilities.Translator;

namespace HALDENGameOptions;

/// <summary>
/// Owns the options screen of a scene and is the way in to the saved options. When it is created it loads every saved
/// option and applies it; on first opening it builds one panel for each page and one row for each visible option.
/// </summary>
public sealed partial class GameOptionsManager : Component
{
    /// <summary>
    /// Sizes the panel and container arrays, so it must equal the number of entries listed for
    /// pages and buttons in ResolvePages.
    /// </summary>
    public const int TabCount = 5;

    public SceneObject? OptionsContainer;
    public SceneObject? GameOptionsContainer;
    public Button? GameSettings;
    public Button? DisplaySettings;
    public Button? AudioSettings;
    public Button? GraphicsSettings;
    public Button? ControlSettings;
    public SceneObject? GameSettingsPanel;
    public SceneObject? DisplaySettingsPanel;
    public SceneObject? AudioSettingsPanel;
    public SceneObject? GraphicsSettingsPanel;
    public SceneObject? ControlSettingsPanel;
    public UiRect? GameSettingsContainer;
    public UiRect? DisplaySettingsContainer;
    public UiRect? AudioSettingsContainer;
    public UiRect? GraphicsSettingsContainer;
    public UiRect? ControlSettingsContainer;
    public GO_GameSettings? GameSettingsPage;
    public GO_DisplaySettings? DisplaySettingsPage;
    public GO_AudioSettings? AudioSettingsPage;
    public GO_GraphicsSettings? GraphicsSettingsPage;
    public GO_ControlSettings? ControlSettingsPage;
    public PrefabSelector Container_Template = new();
    public PrefabSelector Button_Template = new();
    public PrefabSelector Slider_Template = new();
    public PrefabSelector Separator_Template = new();
    public PrefabSelector LanguageSelector = new();
    public SceneObject? PreviewContainer;
    public Component? DescriptionText;
    public Image? PreviewImage;
    public MessageSelector AmbientOcclusion_NotSupport = new();
    /// <summary>
    /// Gates OnCreate and ApplySavedOptionsOnBoot. ApplySavedOptions loads whatever this says.
    /// </summary>
    public bool LoadSettingsOnStart = true;
    public bool SaveOnChange = true;

    /// <summary>
    /// Set before the load starts, so a repeated call to ApplySavedOptionsOnce returns at once.
    /// </summary>
    private bool _savedOptionsApplied;
    /// <summary>
    /// While set, the next FlushSave flushes the store. SaveAll clears it too, because its own
    /// flush covers what was waiting.
    /// </summary>
    private bool _saveQueued;
    /// <summary>
    /// Null until ResolvePages has run. After that a single entry can still be null, where the
    /// scene has no such page.
    /// </summary>
    private GO_SettingsPage?[]? _pages;
    private Button?[] _buttons = [];
    private SceneObject?[] _panels = [];
    private UiRect?[] _containers = [];
    private bool _buttonsWired;
    private bool _panelsSpawned;
    /// <summary>
    /// Minus one means that no tab has been chosen, so test it before using it as an index.
    /// </summary>
    private int _currentTab = -1;

    public static GameOptionsManager? Instance { get; private set; }

    /// <summary>Whether the renderer can draw ambient occlusion. Where it says no, the option stays off and a box says why.</summary>
    public static Func<bool> RendererDrawsOcclusion { get; set; } = static () => AmbientOcclusionEffect.IsSupported;

    public bool Loaded { get; private set; }

    public List<GO_OptionRow> Rows { get; } = [];

    public int CurrentTab => _currentTab;

    public GO_SettingsPage?[] Pages
    {
        get
        {
            ResolvePages();
            return _pages!;
        }
    }

    public bool isTabOpened => GameOptionsContainer != null && GameOptionsContainer.IsActive;

    public bool SaveQueued => _saveQueued;

    /// <summary>
    /// The search takes in inactive objects, so a manager that has not registered itself in
    /// Instance is still found.
    /// </summary>
    public static GameOptionsManager? Resolve() =>
        Instance != null ? Instance : Find.First<GameOptionsManager>(includeInactive: true);

    /// <summary>Loads and applies every saved option again, also where that was done before.</summary>
    public static void ApplySavedOptions()
    {
        // Comes before the lookup, so it happens even in a scene without a manager.
        GO_DisplaySettings.ClearNativeScreenSize();
        var manager = Resolve();
        if (manager != null)
        {
            // Keeps a later OnCreate or boot call from loading everything a second time.
            manager._savedOptionsApplied = true;
            manager.ResolvePages();
            manager.LoadAndApplyAll();
        }
    }

    public static void ApplySavedOptionsOnBoot()
    {
        var manager = Resolve();
        if (manager != null && manager.LoadSettingsOnStart)
        {
            manager.ApplySavedOptionsOnce();
        }
    }

    /// <summary>Asked of our own renderer, which draws it from depth on every device that runs the game.</summary>
    public static bool AO_Support() => RendererDrawsOcclusion();

    public static void ShowAO_NotSupported()
    {
        // Without a manager, or with a blank message id, no box is shown.
        var manager = Resolve();
        if (manager != null && !string.IsNullOrWhiteSpace(manager.AmbientOcclusion_NotSupport.id))
        {
            MessageBoxInstance.CreateMessageBox(manager.AmbientOcclusion_NotSupport);
        }
    }

    /// <summary>
    /// Does its work once; later calls return at the first test. A page assigned in the scene is
    /// kept, and a missing one is searched for below the owner.
    /// </summary>
    public void ResolvePages()
    {
        if (_pages != null)
        {
            return;
        }

        GameSettingsPage = Found(GameSettingsPage);
        DisplaySettingsPage = Found(DisplaySettingsPage);
        AudioSettingsPage = Found(AudioSettingsPage);
        GraphicsSettingsPage = Found(GraphicsSettingsPage);
        ControlSettingsPage = Found(ControlSettingsPage);
        // The order here is the tab order and must match the buttons below: index 2 is audio in
        // both. The field is filled before ShowOptionsList runs, so reading Pages from there would
        // not start resolving again.
        _pages = [GameSettingsPage, DisplaySettingsPage, AudioSettingsPage, GraphicsSettingsPage, ControlSettingsPage];
        _buttons = [GameSettings, DisplaySettings, AudioSettings, GraphicsSettings, ControlSettings];
        _panels = new SceneObject?[TabCount];
        _containers = new UiRect?[TabCount];
        ShowOptionsList();
    }

    public void RefreshRows()
    {
        foreach (var row in Rows)
        {
            row.Refresh();
        }
    }

    /// <summary>
    /// Each page writes without flushing, so five pages cost one flush instead of five.
    /// </summary>
    public void SaveAll()
    {
        ForEachPage(static page => page.Save(flush: false));
        _saveQueued = false;
        Preferences.Flush();
    }

    public void LoadAll()
    {
        ForEachPage(static page => page.Load());
        RefreshRows();
    }

    public void ApplyAll() => ForEachPage(static page => page.ApplyChanges());

    /// <summary>
    /// Each page is loaded and applied before the next is loaded. An apply callback that reads a
    /// later page therefore sees the values that page held before.
    /// </summary>
    public void LoadAndApplyAll()
    {
        ForEachPage(static page => page.LoadAndApply());
        RefreshRows();
    }

    /// <summary>Applies the defaults at once. The store keeps the old values until the next save.</summary>
    public void RevertAllToDefault()
    {
        ForEachPage(static page => page.RevertToDefault());
        RefreshRows();
    }

    public void RevertCurrentTabToDefault()
    {
        // Gives null both when no tab is open and when the open tab has no page; either way
        // nothing is reverted.
        var page = _currentTab >= 0 ? Pages[_currentTab] : null;
        if (page != null)
        {
            page.RevertToDefault();
            RefreshRows();
        }
    }

    /// <summary>
    /// Saving first also empties the queue, so a FlushSave from OnDisable finds nothing left to do.
    /// </summary>
    public void SaveAndClose()
    {
        SaveAll();
        Owner.SetActive(false);
    }

    /// <summary>
    /// Flushes only what was already written to the store; it does not collect values from the
    /// pages.
    /// </summary>
    public void FlushSave()
    {
        if (_saveQueued)
        {
            Preferences.Flush();
        }

        _saveQueued = false;
    }

    protected override void OnCreate()
    {
        // Registered before anything is applied, so that code run by the apply callbacks can reach
        // the pages through it, as GO_ControlSettings.Live does.
        Instance = this;
        // Held until OnDestroy rather than OnDisable, so the window is followed while the options
        // screen is closed.
        Display.Resized += GO_DisplaySettings.FollowWindow;
        ResolvePages();
        if (LoadSettingsOnStart)
        {
            ApplySavedOptionsOnce();
        }
    }

    protected override void OnEnable()
    {
        LanguageManager.OnLanguageChanged += RefreshRowsIn;
        App.SuspendedChanged += FlushWhenSuspended;
        App.Quitting += FlushSave;
        InitiateUIPanels();
    }

    protected override void OnDisable()
    {
        LanguageManager.OnLanguageChanged -= RefreshRowsIn;
        App.SuspendedChanged -= FlushWhenSuspended;
        App.Quitting -= FlushSave;
        // Flushed here because the suspend and quit events no longer reach this manager once it is
        // disabled.
        FlushSave();
    }

    protected override void OnDestroy()
    {
        Display.Resized -= GO_DisplaySettings.FollowWindow;
        StopVideo();
        // Another manager may have registered itself since, for example when a new scene is
        // created before the old one is destroyed. Its registration must survive.
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private void ApplySavedOptionsOnce()
    {
        if (_savedOptionsApplied)
        {
            return;
        }

        _savedOptionsApplied = true;
        ResolvePages();
        LoadAndApplyAll();
    }

    private void RefreshRowsIn(LanguageCode language) => RefreshRows();

    private void FlushWhenSuspended(bool isSuspended)
    {
        if (isSuspended)
        {
            FlushSave();
        }
    }

    /// <summary>
    /// Runs in tab order and skips the pages that the scene lacks.
    /// </summary>
    private void ForEachPage(Action<GO_SettingsPage> action)
    {
        foreach (var page in Pages)
        {
            if (page != null)
            {
                action(page);
            }
        }
    }

    private T? Found<T>(T? page)
        where T : GO_SettingsPage => page != null ? page : Owner.GetBelow<T>(includeInactive: true);
}
