/*
 * Binds the setup pages' rows and choice groups to options of the options screen, and redraws what
 * they show. Wire runs once: it finds the menu and the options screen, hooks up the page buttons
 * and gives each row or group its option through Bind and BindOption. A click then goes through
 * Step, PickLanguage or Pick, which change the option and end in Changed, and that flushes the
 * preferences and calls Refresh. Refresh reads the options again and writes labels, preview and
 * highlights, so the display holds no choice of its own.
 */
using HALDENGameOptions;
using HALDENUtilities.Translator;
using Penrow;

namespace Brightmoor.Game;

// The rows and groups of the pages, which write through their options, and the live subtitle preview.
public sealed partial class InitialSetupManager
{
    public ValueRow Language = new();
    public ValueRow SubtitleLanguage = new();
    public ValueRow Subtitles = new();
    public ValueRow SubtitleSize = new();
    public Lettra? SubtitlePreview;
    public Sentence? SubtitlePreviewLine;
    public SceneObject? SubtitlePreviewRoot;
    /// <summary>
    /// Multiplies the player's subtitle size for the preview; RefreshPreview raises anything lower
    /// to 0.01, so zero or a negative scale still gives a positive factor.
    /// </summary>
    public float SubtitlePreviewScale = 1f;
    public ChoiceGroup GraphicsPreset = new();
    public ChoiceGroup ColorPreset = new();
    public float SelectedAlpha = 0.3f;
    public float UnselectedAlpha;

    /// <summary>The language list, which the language rows open.</summary>
    public Template? LanguageSelector;

    /// <summary>The options screen whose pages the rows write through; the first one found when unset.</summary>
    public GameOptionsManager? Options;

    private bool _wired;
    /// <summary>
    /// Null until the first refresh, which therefore always sets the preview's active state,
    /// whatever the scene was saved with.
    /// </summary>
    private bool? _previewShown;

    public void Refresh()
    {
        ShowLanguage(Language);
        ShowLanguage(SubtitleLanguage);
        ShowValue(Subtitles);
        ShowValue(SubtitleSize);
        RefreshPreview();
        Highlight(GraphicsPreset);
        Highlight(ColorPreset);
    }

    /// <summary>
    /// Language changes go unheard while this is disabled, so enabling it must also refresh.
    /// </summary>
    protected override void OnEnable()
    {
        LanguageManager.OnLanguageChanged += OnLanguageChanged;
        Refresh();
    }

    protected override void OnDisable() => LanguageManager.OnLanguageChanged -= OnLanguageChanged;

    private void OnLanguageChanged(LanguageCode _) => Refresh();

    /// <summary>
    /// Reached from creation, opening and finishing alike, whichever comes first. The flag matters
    /// because handlers are added and not replaced: a second pass would make one click on Next turn
    /// two pages.
    /// </summary>
    private void Wire()
    {
        if (_wired)
        {
            return;
        }

        _wired = true;
        if (Menu == null)
        {
            Menu = MainMenuManager.Instance;
        }

        for (var index = 0; index < Pages.Length; index++)
        {
            // The handler needs its own copy, since a for loop's variable is shared by all its
            // closures. With three pages, index ends at 3, and each Back button would go to page
            // 2.
            var page = index;
            Pages[index].Next.OrNull()?.Clicked.Raised += () => Next();
            if (index > 0)
            {
                Pages[index].Back.OrNull()?.Clicked.Raised += () => GoToPage(page - 1);
            }
        }

        if (Options == null)
        {
            Options = Find.First<GameOptionsManager>(includeInactive: true);
        }

        // The page buttons are already hooked up here, so the player can still go through the
        // setup and finish it without an options screen.
        if (Options == null)
        {
            Log.Warning(
                "[InitialSetupManager] No GameOptionsManager in the scene, the setup screen has nothing to write to."
            );
        }
        else
        {
            Options.ResolvePages();
        }

        Bind(Language, PickLanguage);
        Bind(SubtitleLanguage, PickLanguage);
        Bind(Subtitles, Step);
        Bind(SubtitleSize, Step);
        Bind(GraphicsPreset);
        Bind(ColorPreset);
        ClaimPreview();
    }

    /// <summary>
    /// Needs both a button and an option; without either, no handler is added. That is why the
    /// click methods may use row.Option without a null check.
    /// </summary>
    private void Bind(ValueRow row, Action<ValueRow> onClick)
    {
        if (row.Button == null)
        {
            return;
        }

        if (row.Option == null)
        {
            Log.Warning(
                $"[InitialSetupManager] The page holding {row.Button.Owner.Name} is missing, that row is left dead."
            );
            return;
        }

        if (row.ValueText == null)
        {
            // A value label that was not assigned is looked for on the button's first child, or on
            // the button itself if it has no children. A LocalizedText there wins over a plain
            // Lettra anywhere below the button.
            var target = row.Button.Owner.Children.Count > 0 ? row.Button.Owner.Children[0] : row.Button.Owner;
            row.ValueText = target.Get<LocalizedText>().OrNull() ?? (Component?)row.Button.Owner.GetBelow<Lettra>(true);
        }

        // Bound to the options screen's own option, the row's choice is the one that screen holds and saves again.
        BindOption(row.Option);
        row.Button.Clicked.Raised += () => onClick(row);
    }

    private void Bind(ChoiceGroup group)
    {
        if (group.Buttons.Length == 0 || group.Option == null)
        {
            return;
        }

        BindOption(group.Option);

        for (var index = 0; index < group.Buttons.Length; index++)
        {
            var choice = index;
            group.Buttons[index].OrNull()?.Clicked.Raised += () => Pick(group, choice);
        }
    }

    /// <summary>Finds the options page's own option of that key, so that the row writes and applies through it.</summary>
    private void BindOption(SetupOption option)
    {
        var page = Options.OrNull()?.Pages.FirstOrDefault(page => page != null && page.PageKey == option.PageKey);
        // Wire has already warned that the options screen is missing, so this does not warn again
        // for each option.
        if (Options == null)
        {
            return;
        }

        if (page == null)
        {
            Log.Warning($"[InitialSetupManager] The page holding {option.Key} is missing, that row is left dead.");
            return;
        }

        option.Bound = page.Find(option.Key);
        if (option.Bound == null)
        {
            Log.Warning($"[InitialSetupManager] {option.PageKey} has no {option.Key} option, that row is left dead.");
        }
    }

    /// <summary>The preview follows the subtitle language, not the interface's, so its label gives up its sentence.</summary>
    private void ClaimPreview()
    {
        if (SubtitlePreview != null && SubtitlePreview.Owner.TryGet<LocalizedText>(out var localized))
        {
            // A preview line that was assigned beforehand wins over the label's own sentence.
            if (SubtitlePreviewLine == null)
            {
                SubtitlePreviewLine = localized.Sentence;
            }

            localized.Enabled = false;
        }
    }

    private void Step(ValueRow row)
    {
        row.Option!.Cycle(1);
        Changed();
    }

    /// <summary>
    /// Opens the list at the current language and saves when a code is picked. Without a selector
    /// template, or with one that lacks the screen component, a click steps to the next language
    /// instead.
    /// </summary>
    private void PickLanguage(ValueRow row)
    {
        var option = row.Option!;
        var list = LanguageSelector != null ? LanguageSelector.Instantiate().Get<LanguageSelectorScreen>() : null;
        if (list == null)
        {
            Step(row);
            return;
        }

        list.DestroyOnClose = true;
        // The option's index is cast straight to LanguageCode and back, so the option's order must
        // match the enum's numeric values.
        list.Open((LanguageCode)option.Index, code =>
        {
            option.SetIndex((int)code);
            Changed();
        });
    }

    private void Pick(ChoiceGroup group, int index)
    {
        group.Option!.SetIndex(index);
        Changed();
    }

    /// <summary>
    /// Refreshes everything and not just the clicked row, because the subtitle rows also change the
    /// preview.
    /// </summary>
    private void Changed()
    {
        Preferences.Flush();
        Refresh();
    }

    /// <summary>
    /// Writes to a plain label, since a language's own name is the same in every interface
    /// language. ShowValue is its counterpart for localised labels.
    /// </summary>
    private static void ShowLanguage(ValueRow row)
    {
        if (row.Option is SetupOption option && row.ValueText is Lettra label && label != null)
        {
            label.Text = LanguageDefinitions.ToNativeName((LanguageCode)option.Index);
        }
    }

    private static void ShowValue(ValueRow row)
    {
        if (row is { Option: SetupOption option, ValueText: LocalizedText text } && option.ValueSentence != null)
        {
            text.SetSentence(option.ValueSentence);
        }
    }

    private void RefreshPreview()
    {
        if (SubtitlePreview == null)
        {
            return;
        }

        // Index 0 means subtitles are off and hides the preview; without an option the preview
        // stays visible.
        var isShown = Subtitles.Option == null || Subtitles.Option.Index != 0;
        if (_previewShown != isShown)
        {
            _previewShown = isShown;
            (SubtitlePreviewRoot != null ? SubtitlePreviewRoot : SubtitlePreview.Owner).SetActive(isShown);
        }

        if (!isShown)
        {
            return;
        }

        var size = SubtitleSize.Option != null ? SubtitleSize.Option.Index : 1;
        SubtitlePreview.FontSize = SubtitlePlayer.FontSizeOf(size) * Math.Max(SubtitlePreviewScale, 0.01f);
        if (SubtitlePreviewLine != null)
        {
            // The preview takes the row's language, or the subtitle player's stored one if the row
            // has no option. TextOrEnglish falls back to English, where GetSentence would show a
            // "Missing" text.
            var language =
                SubtitleLanguage.Option != null
                    ? (LanguageCode)SubtitleLanguage.Option.Index
                    : SubtitlePlayer.LoadLanguage();
            SubtitlePreview.Text = SubtitlePreviewLine.TextOrEnglish(language);
        }
    }

    /// <summary>
    /// Changes just the alpha, so each graphic keeps its colour. A group without an option shows
    /// all its buttons as unselected.
    /// </summary>
    private void Highlight(ChoiceGroup group)
    {
        for (var index = 0; index < group.Buttons.Length; index++)
        {
            if (group.HighlightOf(index) is Graphic highlight)
            {
                var isChosen = group.Option != null && group.Option.Index == index;
                highlight.Color = highlight.Color.SetAlpha(isChosen ? SelectedAlpha : UnselectedAlpha);
            }
        }
    }

    /// <summary>
    /// Continue calls this before it marks the setup completed. The flush runs even without an
    /// options screen.
    /// </summary>
    private void SaveAllOptions()
    {
        if (Options != null)
        {
            Options.SaveAll();
        }

        Preferences.Flush();
    }

    /// <summary>A row whose button steps its option or opens the language list.</summary>
    public sealed class ValueRow
    {
        public Button? Button;

        /// <summary>A localised label for the value, or a plain label for a language's own name.</summary>
        public Component? ValueText;

        public SetupOption? Option;

        public bool Valid => Option != null && Button != null;
    }

    /// <summary>Buttons of which the one that matches its option's index is highlighted.</summary>
    public sealed class ChoiceGroup
    {
        public Button[] Buttons = [];
        public Graphic[] Highlights = [];
        public SetupOption? Option;

        public int Count => Buttons.Length;

        public bool Valid => Option != null && Buttons.Length > 0;

        /// <summary>
        /// Prefers the highlight assigned at that index, then the button's own target graphic. With
        /// three buttons and one highlight, index 0 gives Highlights[0], index 1 gives
        /// Buttons[1].Target and index 3 gives null. The index must not be negative.
        /// </summary>
        public Graphic? HighlightOf(int index) =>
            index < Highlights.Length && Highlights[index] != null ? Highlights[index]
            : index < Buttons.Length && Buttons[index] != null ? Buttons[index].Target
            : null;
    }
}
