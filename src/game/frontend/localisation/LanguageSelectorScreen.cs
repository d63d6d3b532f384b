/*
 * Builds one row per language by copying a template, and passes a pick to the callback given to
 * Open and then to OnLanguageSelect. Open and OnStart both lead to Initiate, which builds only
 * once, until Rebuild clears the rows. A click on a row only reports the code; SelectAndApply also
 * stores it and puts it in force. _buttons and _codes run in step with
 * LanguageDefinitions.AllCodes, hidden rows included, so one index fits all three.
 */
using Penrow;

namespace HALDENUtilities.Translator;

/// <summary>
/// The scrolling list of the languages, each under its own name. It reports the pick and leaves it to the caller what
/// to set. Rows of the languages that no sentence is translated into yet stay hidden, since they would show no text.
/// </summary>
public sealed class LanguageSelectorScreen : Component
{
    public Button? BackButton;

    /// <summary>The row that is copied, and hidden once rows exist. Its first child holds the label.</summary>
    public Button? Template;

    public Wiring<LanguageCode> OnLanguageSelect { get; } = new();

    public Wiring OnClose { get; } = new();

    /// <summary>The rows' parent; the template's own when unset.</summary>
    public SceneObject? Container;

    public bool CloseOnSelect = true;
    /// <summary>
    /// Also makes a pick close the screen, even when CloseOnSelect is false.
    /// </summary>
    public bool DestroyOnClose;
    public bool FocusSelected = true;

    private readonly List<Button> _buttons = [];
    private readonly List<LanguageCode> _codes = [];
    private Action<LanguageCode>? _callback;
    private bool _built;

    /// <summary>
    /// Setting this alone leaves the focus where it is; SetSelected moves it too.
    /// </summary>
    public LanguageCode Selected { get; set; }

    public IReadOnlyList<LanguageCode> Codes => _codes;

    public IReadOnlyList<Button> Rows => _buttons;

    public void Open() => Open(LanguageManager.CurrentLanguage, null);

    public void Open(LanguageCode code) => Open(code, null);

    /// <summary>
    /// The rows must exist before Focus, which looks for the code among them. The callback replaces
    /// any earlier one, and null clears it.
    /// </summary>
    public void Open(LanguageCode code, Action<LanguageCode>? callback)
    {
        _callback = callback;
        Selected = code;
        Owner.SetActive(true);
        Initiate();
        Focus();
    }

    public void SetSelected(LanguageCode code)
    {
        Selected = code;
        Focus();
    }

    public void Select(LanguageCode code)
    {
        var closeAfter = CloseOnSelect || DestroyOnClose;
        Selected = code;
        var callback = _callback;
        if (closeAfter)
        {
            // Cleared before the call, so a callback that itself calls Select isn't run again. A
            // screen that stays open keeps it for the next pick.
            _callback = null;
        }

        callback?.Invoke(code);
        OnLanguageSelect.Raise(code);
        if (closeAfter)
        {
            Close();
        }
        else
        {
            Focus();
        }
    }

    /// <summary>
    /// Counts hidden rows too, and ignores an index out of range.
    /// </summary>
    public void Select(int index)
    {
        if (index >= 0 && index < LanguageDefinitions.AllCodes.Length)
        {
            Select(LanguageDefinitions.AllCodes[index]);
        }
    }

    public void SelectAndApply(LanguageCode code)
    {
        Select(code);
        // By now the pick is reported and the screen may have closed. With no manager found, even
        // an inactive one, the language isn't stored.
        if (Find.First<LanguageManager>(includeInactive: true) != null)
        {
            LanguageManager.SetLanguage(code);
        }
    }

    public void Close()
    {
        _callback = null;
        // Handlers run before the owner is destroyed or hidden.
        OnClose.Raise();
        if (DestroyOnClose)
        {
            Owner.Destroy();
        }
        else
        {
            Owner.SetActive(false);
        }
    }

    public void Rebuild()
    {
        foreach (var button in _buttons)
        {
            button.Owner.Destroy();
        }

        _built = false;
        _buttons.Clear();
        _codes.Clear();
        // Initiate subscribes again, and without this one click would call Close twice.
        BackButton.OrNull()?.Clicked.Raised -= Close;
        Initiate();
    }

    public void Initiate()
    {
        if (_built)
        {
            return;
        }

        if (Template == null)
        {
            Log.Error("[LanguageSelectorScreen] Template is not assigned, no language buttons can be spawned.");
            // _built stays false, so a later call can still build once a template is set.
            return;
        }

        _built = true;
        BackButton.OrNull()?.Clicked.Raised += Close;
        var parent = Container != null ? Container : Template.Owner.Parent!;
        Template.Owner.SetActive(false);
        foreach (var code in LanguageDefinitions.AllCodes)
        {
            var row = Template.Owner.Instantiate(parent);
            row.Name = $"Language_{code}";
            row.LocalScale = Vector3.One;
            row.SetActive(SentenceCatalogue.Languages.Contains(code));
            Label(row, LanguageDefinitions.ToNativeName(code));
            var button = row.Require<Button>();
            button.Clicked.Raised += () => Select(code);
            _buttons.Add(button);
            _codes.Add(code);
        }
    }

    protected override void OnStart() => Initiate();

    /// <summary>A native name never changes with the language, so the label leaves its sentence.</summary>
    private static void Label(SceneObject row, string name)
    {
        var target = row.Children.Count > 0 ? row.Children[0] : row;
        var label = target.Get<Lettra>();
        if (label == null)
        {
            label = row.GetBelow<Lettra>(includeInactive: true);
        }

        if (label == null)
        {
            return;
        }

        if (label.Owner.TryGet<LocalizedText>(out var localized))
        {
            // Otherwise the next language change would write the sentence over the name.
            localized.Sentence = null;
        }

        label.Text = name;
    }

    private void Focus()
    {
        var index = _codes.IndexOf(Selected);
        if (FocusSelected && index >= 0)
        {
            // Written in full because the plain name Focus means this method here. An unlisted
            // code gives index -1 and leaves the focus alone.
            Brightmoor.Engine.UI.Focus.Current = _buttons[index];
        }
    }
}
