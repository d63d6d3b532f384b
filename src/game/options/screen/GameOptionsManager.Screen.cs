/*
 * Builds the options screen from templates and runs it. InitiateUIPanels resolves the pages,
 * spawns a panel per tab, wires the tab buttons and fills the panels with rows; SetTab then shows
 * one panel and tells the pages which of them is visible. Rows report back through OnRowSelected
 * and OnRowChanged, which update the description and the focus and, after a change, save. The
 * arrays _pages, _panels, _containers and _buttons are all indexed by the same tab number, so
 * their order must agree.
 */
using HALDENUtilities.Assets;
using HALDENUtilities.Translator;

namespace HALDENGameOptions;

// The screen: panels and rows made from templates, the tabs, the description panel and the save queue.
public sealed partial class GameOptionsManager
{
    /// <summary>
    /// The position here is the tab number. EnsurePanels relies on the same order when it hands the
    /// spawned panels to the named fields and when it lists them in _panels, so a new or moved tab
    /// has to change in all of these places.
    /// </summary>
    private static readonly string[] PanelNames =
    [
        "GameSettings",
        "DisplaySettings",
        "AudioSettings",
        "GraphicsSettings",
        "ControlSettings",
    ];

    /// <summary>Builds the screen once; until its templates exist, later calls try again.</summary>
    public void InitiateUIPanels()
    {
        if (Loaded)
        {
            return;
        }

        ResolvePages();
        if (!EnsurePanels())
        {
            Log.Warning(
                "[GameOptionsManager] No panels spawned, check GameOptionsContainer and Container_Template.",
                this
            );
            return;
        }

        // Must be set before SetTab below, which calls InitiateUIPanels again; with Loaded still
        // false the two would call each other without end.
        Loaded = true;
        WireTabButtons();
        for (var tab = 0; tab < TabCount; tab++)
        {
            BuildPage(_pages![tab], _containers[tab]);
        }

        // A negative current tab becomes tab 0, while a rebuild keeps the tab that was chosen
        // before. ShowOptionsList then hides the tabs again, so building ends on the options list
        // and not on an open tab.
        SetTab(Math.Max(_currentTab, 0));
        ShowOptionsList();
    }

    public void OpenTab(int tab)
    {
        SetTab(tab);
        if (OptionsContainer != null)
        {
            OptionsContainer.SetActive(false);
        }

        if (GameOptionsContainer != null)
        {
            GameOptionsContainer.SetActive(true);
        }
    }

    public void SetTab(int tab)
    {
        // Lets a tab be chosen before the screen exists. On the nested call from InitiateUIPanels,
        // Loaded is already true and this returns at once.
        InitiateUIPanels();
        ResolvePages();
        // No panels could be made yet, so the requested tab is dropped and _currentTab stays as it
        // was.
        if (_panels.Length == 0)
        {
            return;
        }

        // Numbers out of range go to the nearest tab: with five tabs, 7 becomes 4 and -1 becomes
        // 0.
        _currentTab = Math.Clamp(tab, 0, TabCount - 1);
        for (var index = 0; index < TabCount; index++)
        {
            var isSelected = index == _currentTab;
            var panel = _panels[index];
            if (panel != null)
            {
                panel.SetActive(isSelected);
            }

            var page = _pages![index];
            if (page != null)
            {
                if (isSelected)
                {
                    page.OnPageShown();
                }
                else
                {
                    // Called for each unselected page on every switch, including pages that were
                    // hidden already, so OnPageHidden has to bear repeated calls.
                    page.OnPageHidden();
                }
            }
        }

        ShowDescription(FirstShown(_pages![_currentTab]));
        var selected = _panels[_currentTab];
        if (selected != null)
        {
            ScrollToTop(selected);
        }
    }

    /// <summary>
    /// With save false, FlushSave is not called and the tab is only left.
    /// </summary>
    public void CloseTab(bool save = true)
    {
        if (save)
        {
            FlushSave();
        }

        ShowOptionsList();
    }

    public void ShowOptionsList()
    {
        if (GameOptionsContainer != null)
        {
            GameOptionsContainer.SetActive(false);
        }

        if (PreviewContainer != null)
        {
            PreviewContainer.SetActive(false);
        }

        if (OptionsContainer != null)
        {
            OptionsContainer.SetActive(true);
        }

        // The pages may not be resolved yet, in which case there is nobody to tell.
        foreach (var page in _pages ?? [])
        {
            if (page != null)
            {
                page.OnPageHidden();
            }
        }
    }

    /// <summary>Builds everything again from new options at their stored values. Nothing is applied.</summary>
    public void ForceReInitiate()
    {
        // The old rows are bound to the old options, so they are forgotten before new pages are
        // resolved.
        Rows.Clear();
        _pages = null;
        ResolvePages();
        EnsurePanels();
        for (var tab = 0; tab < TabCount; tab++)
        {
            _pages![tab].OrNull()?.Build(force: true);
            var container = _containers[tab];
            if (container != null)
            {
                var children = container.Owner.Children;
                // Runs from the end because detaching a child takes it out of the list; going
                // forwards would skip every second one. Detaching before destroying also empties
                // the container before new rows are added to it.
                for (var index = children.Count - 1; index >= 0; index--)
                {
                    var child = children[index];
                    child.SetParent(null);
                    child.Destroy();
                }
            }
        }

        // Opens the guard in InitiateUIPanels so that the rows are built again. The panels and the
        // button handlers are kept, since _panelsSpawned and _buttonsWired remain set.
        Loaded = false;
        InitiateUIPanels();
    }

    /// <summary>Opens the list of languages over everything; false where it can't, so that the row steps instead.</summary>
    public bool OpenLanguageSelector(int current, Action<int> picked)
    {
        if (string.IsNullOrWhiteSpace(LanguageSelector.id))
        {
            return false;
        }

        var copy = PrefabExtensions.SpawnSelector(
            LanguageSelector.category,
            LanguageSelector.id,
            Vector3.Zero,
            Quaternion.Identity,
            index: LanguageSelector.index
        );
        if (copy == null)
        {
            return false;
        }

        var screen = copy.GetBelow<LanguageSelectorScreen>(includeInactive: true);
        if (screen == null)
        {
            Log.Warning("[GameOptionsManager] LanguageSelector prefab has no LanguageSelectorScreen on it.", this);
            // The copy is already in the scene, so it has to be removed before giving up.
            copy.Destroy();
            return false;
        }

        // A new copy is spawned on each call, so each one must go away when it closes.
        screen.DestroyOnClose = true;
        screen.Open((LanguageCode)current, code => picked((int)code));
        return true;
    }

    /// <summary>
    /// Spawns the panels on the first call that finds the container and template, and looks up the
    /// row containers on every successful call. True doesn't promise that each panel exists: single
    /// entries can be null, and users of the arrays check for that.
    /// </summary>
    private bool EnsurePanels()
    {
        if (!_panelsSpawned)
        {
            if (GameOptionsContainer == null || string.IsNullOrWhiteSpace(Container_Template.id))
            {
                return false;
            }

            // Set before the loop, so a panel that fails to spawn is not tried again and its tab
            // stays empty.
            _panelsSpawned = true;
            SceneObject?[] fields = new SceneObject?[TabCount];
            for (var tab = 0; tab < TabCount; tab++)
            {
                var panel = GameOptionsContainer.SpawnChildSelector(Container_Template);
                if (panel == null)
                {
                    Log.Error("Panel is Null!", this);
                    continue;
                }

                panel.Name = PanelNames[tab] + "_Panel";
                panel.LocalScale = Vector3.One;
                // Panels start hidden; SetTab shows the selected one.
                panel.SetActive(false);
                fields[tab] = panel;
            }

            (GameSettingsPanel, DisplaySettingsPanel, AudioSettingsPanel, GraphicsSettingsPanel, ControlSettingsPanel) =
                (fields[0], fields[1], fields[2], fields[3], fields[4]);
        }

        _panels =
        [
            GameSettingsPanel,
            DisplaySettingsPanel,
            AudioSettingsPanel,
            GraphicsSettingsPanel,
            ControlSettingsPanel,
        ];
        _containers = [.. _panels.Select(RowContainerOf)];
        (
            GameSettingsContainer,
            DisplaySettingsContainer,
            AudioSettingsContainer,
            GraphicsSettingsContainer,
            ControlSettingsContainer
        ) = (_containers[0], _containers[1], _containers[2], _containers[3], _containers[4]);
        return true;
    }

    /// <summary>A panel's rows go in its first child's first child.</summary>
    private static UiRect? RowContainerOf(SceneObject? panel) =>
        panel != null && panel.Children.Count > 0 && panel.Children[0].Children.Count > 0
            ? panel.Children[0].Children[0].Get<UiRect>()
            : null;

    private void WireTabButtons()
    {
        // A rebuild comes through here again. A second handler on the same button would open the
        // tab twice per click.
        if (_buttonsWired)
        {
            return;
        }

        _buttonsWired = true;
        for (var tab = 0; tab < TabCount; tab++)
        {
            // The handlers need a copy of their own, because a for loop has one variable for all
            // its rounds. Capturing tab itself would make each button open TabCount, the value
            // after the loop.
            var opened = tab;
            var button = _buttons[tab];
            if (button != null)
            {
                button.Clicked.Raised += () => OpenTab(opened);
            }
        }
    }

    private void BuildPage(GO_SettingsPage? page, UiRect? container)
    {
        if (page == null || container == null)
        {
            return;
        }

        page.Load();
        foreach (var option in page.Options)
        {
            if (option.isHidden)
            {
                continue;
            }

            // The order decides when flags overlap: an option that is both separator and slider
            // gets the separator template. One that is neither gets the button template.
            var template =
                option.isSeparator ? Separator_Template
                : option.isSlider ? Slider_Template
                : Button_Template;
            var copy = string.IsNullOrWhiteSpace(template.id) ? null : container.Owner.SpawnChildSelector(template);
            if (copy == null)
            {
                continue;
            }

            copy.SetActive(true);
            // Separators are only shown. They get no GO_OptionRow, so they are absent from Rows
            // and raise no row events.
            if (!option.isSeparator)
            {
                var row = new GO_OptionRow();
                row.Bind(option, copy, OnRowSelected, OnRowChanged);
                Rows.Add(row);
            }
        }
    }

    /// <summary>The option whose description shows, so that the screen can mark its row as the one chosen.</summary>
    public GO_Option? DescribedOption { get; private set; }

    private void OnRowSelected(GO_OptionRow row)
    {
        ShowDescription(row.Option);
        FocusRow(row);
    }

    private void OnRowChanged(GO_OptionRow row)
    {
        RefreshRows();
        ShowDescription(row.Option);
        FocusRow(row);
        SaveChanged(row.Option);
    }

    /// <summary>
    /// The row that the description speaks of is the one that shows as chosen: a click on its label or its value, or a
    /// value picked from a list that it opened, moves the focus to it, unless the focus is in it already.
    /// </summary>
    private static void FocusRow(GO_OptionRow row)
    {
        if (row.LabelButton == null || row.Root == null)
        {
            return;
        }

        var current = Focus.Current;
        // Focus that is already inside the row stays where it is, so using a control in the row
        // doesn't throw the player back to its label.
        if (current == null || !current.Owner.IsWithin(row.Root))
        {
            Focus.Current = row.LabelButton;
        }
    }

    /// <summary>Choices are flushed at once; slider values wait for the tab to close.</summary>
    private void SaveChanged(GO_Option? option)
    {
        if (!SaveOnChange || option == null)
        {
            return;
        }

        // An option with a page is saved through that page, which is told whether to flush. One
        // without a page saves itself, and the flush is done here.
        if (option.Page != null)
        {
            option.Page.Save(flush: option.isChoice);
        }
        else
        {
            option.Save();
            if (option.isChoice)
            {
                Preferences.Flush();
            }
        }

        _saveQueued = option.isSlider;
    }

    /// <summary>
    /// Each part hides when its content is null. An option with a preview but no description shows
    /// the container and the image without the text, and a null option hides everything.
    /// </summary>
    private void ShowDescription(GO_Option? option)
    {
        DescribedOption = option;
        var description = option?.Description;
        var preview = option?.Preview;
        if (PreviewContainer != null)
        {
            PreviewContainer.SetActive(description != null || preview != null);
        }

        if (DescriptionText != null)
        {
            GO_UIText.Set(DescriptionText, description, "");
            DescriptionText.Owner.SetActive(description != null);
        }

        if (PreviewImage != null)
        {
            PreviewImage.Sprite = preview;
            PreviewImage.Owner.SetActive(preview != null);
        }
    }

    /// <summary>
    /// Gives SetTab the option to describe when a tab opens. Separators and hidden options are
    /// passed over, and null comes back when nothing else is left or there is no page.
    /// </summary>
    private static GO_Option? FirstShown(GO_SettingsPage? page)
    {
        if (page == null)
        {
            return null;
        }

        foreach (var option in page.Options)
        {
            if (!option.isSeparator && !option.isHidden)
            {
                return option;
            }
        }

        return null;
    }

    private static void ScrollToTop(SceneObject panel)
    {
        var view = panel.GetBelow<ScrollView>(includeInactive: true);
        if (view != null)
        {
            // Movement left over from an earlier scroll is stopped first, as it could carry the
            // view away from the top again. A vertical position of 1 is the top.
            view.StopMoving();
            (view.VerticalPosition, view.HorizontalPosition) = (1f, 0f);
        }
    }
}
