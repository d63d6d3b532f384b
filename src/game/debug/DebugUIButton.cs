using Penrow;

namespace HALDENUtilities.Debugging;

/// <summary>
/// One button of the debug panel: a cycling selector of named options. Each click applies the option under the cursor,
/// names it on the label and moves the cursor on, back to the first after the last.
/// </summary>
public sealed class DebugUIButton
{
    /// <summary>Shows the option's name smaller and grey after the prefix. It is left open on purpose.</summary>
    public const string OptionMarkup = "<size=80%><color=grey>";

    private readonly List<Action?> _actions = [];
    private readonly List<string> _actionNames = [];
    private PlainLabel? _text;
    private Button? _button;
    private int _currentActionIndex;
    private bool _initialized;
    private string _prefix = "";

    /// <summary>The label as it stands.</summary>
    public string Label => _text == null ? "" : _text.Text;

    /// <summary>How many options it cycles through.</summary>
    public int OptionCount => _actions.Count;

    public Button? Button => _button;

    public void Initialize(Button button, string initialText, string prefix)
    {
        _button = button;
        _text = button.Owner.GetBelow<PlainLabel>(includeInactive: true);
        if (_text == null)
        {
            Log.Error(
                $"[DebugUIButton] {button.Owner} has no PlainLabel among its children, so it can't show its options."
            );
            return;
        }

        _prefix = prefix;
        _text.Text = prefix + OptionMarkup + initialText;
        button.Clicked.Raised += OnClick;
        _initialized = true;
    }

    /// <summary>Appends an option; it returns itself, so that options can be chained.</summary>
    public DebugUIButton AddAction(string actionName, Action? action)
    {
        if (!_initialized)
        {
            Log.Error("[DebugUIButton] Initialize must be called before adding actions.");
            return this;
        }

        _actionNames.Add(actionName);
        _actions.Add(action);
        return this;
    }

    public void OnClick()
    {
        if (_actions.Count == 0)
        {
            return;
        }

        _actions[_currentActionIndex]?.Invoke();
        if (_text != null)
        {
            _text.Text = _prefix + OptionMarkup + _actionNames[_currentActionIndex];
        }

        _currentActionIndex = (_currentActionIndex + 1) % _actions.Count;
    }

    public void Cleanup()
    {
        if (_button != null)
        {
            _button.Clicked.Raised -= OnClick;
        }
    }
}
