/*
 * Ties one option to the widgets of its row and carries values both ways. Bind finds the labels
 * and the slider or button and subscribes to their events; Refresh then writes the option into the
 * widgets. CycleValue and OnSliderChanged take the player's input to the option and report it
 * through the changed callback. Until Bind has run, Option is null and these methods return
 * without doing anything.
 */
using HALDENUtilities.Translator;
using Penrow;

namespace HALDENGameOptions;

/// <summary>
/// One row of the options screen, bound to a copy of a row template. The root is a button that selects the row; its
/// child 0 holds the title and child 1 the value, as a slider or as a button that steps the choice.
/// </summary>
public sealed class GO_OptionRow
{
    private Button? _labelButton;
    private Component? _labelText;
    private Button? _valueButton;
    private Slider? _valueSlider;
    private Component? _valueText;
    private Action<GO_OptionRow>? _onSelected;
    private Action<GO_OptionRow>? _onChanged;
    /// <summary>
    /// True while Refresh writes to the widgets, so that a Changed event raised by that write is
    /// not taken for the player's input.
    /// </summary>
    private bool _refreshing;

    public GO_Option? Option { get; private set; }

    public SceneObject? Root { get; private set; }

    public Slider? ValueSlider => _valueSlider;

    public Button? ValueButton => _valueButton;

    public Button? LabelButton => _labelButton;

    /// <summary>The label that shows the value, for tests and pictures.</summary>
    public string ValueShown => _valueText != null && _valueText.Owner.TryGet<Lettra>(out var label) ? label.Text : "";

    /// <summary>A localised label on the side's first child, then any below it, then any plain label.</summary>
    public static Component? FindText(SceneObject side)
    {
        // A side without children is searched itself.
        var first = side.Children.Count > 0 ? side.Children[0] : side;
        var own = first.Get<LocalizedText>();
        if (own != null)
        {
            return own;
        }

        var below = side.GetBelow<LocalizedText>(includeInactive: true);
        return below != null ? below : side.GetBelow<Lettra>(includeInactive: true);
    }

    /// <summary>
    /// Call it once for each row. Handlers are added and never removed here, so binding the same
    /// widgets twice would step the choice twice on one click.
    /// </summary>
    public void Bind(
        GO_Option option,
        SceneObject root,
        Action<GO_OptionRow>? onSelected,
        Action<GO_OptionRow>? onChanged
    )
    {
        (Option, Root, _onSelected, _onChanged) = (option, root, onSelected, onChanged);
        // A template with fewer than two children leaves that side null, and the row goes without
        // it.
        var labelSide = root.Children.Count > 0 ? root.Children[0] : null;
        var valueSide = root.Children.Count > 1 ? root.Children[1] : null;
        if (labelSide != null)
        {
            _labelButton = root.Get<Button>();
            _labelText = FindText(labelSide);
            if (_labelButton != null)
            {
                _labelButton.Clicked.Raised += Select;
            }
        }

        if (valueSide != null)
        {
            _valueSlider = valueSide.Get<Slider>();
            // A slider takes precedence; the button is looked for only where there is none.
            if (_valueSlider == null)
            {
                _valueButton = valueSide.Get<Button>();
            }

            _valueText = FindText(valueSide);
            if (_valueButton != null)
            {
                _valueButton.Clicked.Raised += CycleValue;
            }

            // The range is set before the handler is added, so a Changed event raised by clamping
            // to the new range cannot overwrite the option's value.
            if (_valueSlider != null)
            {
                (_valueSlider.Step, _valueSlider.Min, _valueSlider.Max) = (option.Step, option.Min, option.Max);
                _valueSlider.Changed.Raised += OnSliderChanged;
            }
        }

        Refresh();
    }

    public void Refresh()
    {
        if (Option == null || Root == null)
        {
            return;
        }

        _refreshing = true;
        GO_UIText.Set(_labelText, Option.Label, Option.Key ?? "");
        if (Option.isChoice)
        {
            GO_UIText.Set(_valueText, Option.GetValueSentence(), Option.GetValueText());
        }
        else if (Option.isSlider)
        {
            // Writes only a real difference, which spares the slider a needless change event.
            if (_valueSlider != null && !IsClose(_valueSlider.Value, Option.Value))
            {
                _valueSlider.Value = Option.Value;
            }

            GO_UIText.SetRaw(_valueText, Option.GetValueText());
        }

        _refreshing = false;
    }

    public void Select() => _onSelected?.Invoke(this);

    public void CycleValue()
    {
        if (Option == null)
        {
            return;
        }

        // A picker takes over the click and gets ValueChangedExternally as its callback, which
        // does the refresh and the report that are skipped here.
        if (Option.Picker != null)
        {
            Option.Picker(Option, ValueChangedExternally);
            return;
        }

        Option.Cycle();
        Refresh();
        _onChanged?.Invoke(this);
    }

    public void ValueChangedExternally()
    {
        Refresh();
        _onChanged?.Invoke(this);
    }

    public void OnSliderChanged(float value)
    {
        if (_refreshing || Option == null)
        {
            return;
        }

        Option.SetValue(value, fromPlayer: true);
        // Only the text is rewritten; the slider is left where the player put it.
        GO_UIText.SetRaw(_valueText, Option.GetValueText());
        _onChanged?.Invoke(this);
    }

    /// <summary>
    /// The tolerance grows with the values but never falls below 1e-6: it is 0.000001 for values
    /// near 0.5 and 0.0002 near 200.
    /// </summary>
    private static bool IsClose(float a, float b) =>
        MathF.Abs(a - b) <= 1e-6f * MathF.Max(1f, MathF.Max(MathF.Abs(a), MathF.Abs(b)));
}
